/*
 * Gives tests a way to address grid cells by item or piece id and to press buttons and dialogs as
 * a player would. Find turns an id into an index, Cell turns the index into a click target, and
 * Confirm builds on Dialog and ClickButton.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.screens.inventory;

/// <summary>Reaching the workshop screens' cells, buttons and dialogs through the pointer.</summary>
internal static class WorkshopScreens
{
    public static RectTransform Cell(CPanel grid, int i) => (RectTransform)grid.GetScrollViewChild(0, 0, i)!;

    /// <summary>
    /// Hidden cells and cells without an id are dropped, so a position in this list need not be the
    /// grid index that Cell expects.
    /// </summary>
    public static List<CStringId> Cells(CPanel grid) =>
        [.. Enumerable.Range(0, grid.GetScrollViewChildCount(0, 0))
            .Select(i => grid.GetScrollViewChild(0, 0, i)?.SceneObject.GetComponent<CSimpleItemIcon>())
            .Where(c => c is { sid: not null, SceneObject.ActiveSelf: true })
            .Select(c => c!.sid!)];

    /// <summary>The index of the first cell showing that design id (an item) or that piece.</summary>
    public static int Find(CPanel grid, string id) =>
        Enumerable.Range(0, grid.GetScrollViewChildCount(0, 0)).First(i =>
            grid.GetScrollViewChild(0, 0, i)?.SceneObject.GetComponent<CSimpleItemIcon>()?.sid is { } sid && (sid.designId == id || sid.runtimeId == id));

    public static void Tap(EngineHost host, RectTransform target) => UiTestDriver.Tap(host, UiTestDriver.CenterOf(target));

    public static void ClickButton(EngineHost host, CPanel panel, int index)
    {
        UiTestDriver.Click(host, (RectTransform)panel.buttons[index].Transform);
        UiTestDriver.Step(host, 2);
    }

    /// <summary>
    /// A missing clicker counts as not enabled, since null == true is false.
    /// </summary>
    public static bool Enabled(CPanel panel, int index) => panel.GetButtonClicker(index)?.IsEnabled() == true;

    /// <summary>
    /// Fails when no dialog is open or when two are; one that is already being destroyed is
    /// ignored.
    /// </summary>
    public static CConfirmDialog Dialog() => Assert.Single(CUI.GetUIs<CConfirmDialog>(CUI.LAYER_UI_COVER), d => !d.SceneObject.IsDestroyPending);

    /// <summary>Sets the dialog's slider and presses OK through the pointer.</summary>
    public static void Confirm(EngineHost host, float? slider = null)
    {
        var dialog = Dialog();
        if (slider is { } v)
        {
            dialog.slider!.Value = v;
        }
        ClickButton(host, dialog, CDialogButtons.Ok);
    }

    /// <summary>The rewards summed by item id.</summary>
    public static Dictionary<string, long> Sum(IEnumerable<CRewardData> rewards) =>
        rewards.GroupBy(r => r.id!).ToDictionary(g => g.Key, g => g.Sum(r => (long)r.count));

    /// <summary>
    /// Toasts are counted from the warning log, where one entry must hold both "PopupTips" and the
    /// text.
    /// </summary>
    public static int Toasts(Game.Tests.items.ItemsWorld world, string text) =>
        world.Scope.Log.Warnings.Count(w => w.Contains("PopupTips", StringComparison.Ordinal) && w.Contains(text, StringComparison.Ordinal));
}
