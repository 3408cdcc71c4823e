using Engine;
using Engine.UI;
using Game.Tests.shell;

namespace Game.Tests.debug;

/// <summary>A played warrior in the real main scene, and the input steps the GM tools are driven with.</summary>
internal static class DebugWorld
{
    public static CPlayerData Play(ShellScope scope, bool gm)
    {
        // Before the main scene's bars are made, so they show the GM controls.
        CMain.GMSuperMode = gm;
        CChangeSceneUI2Tests.BootAndPlay(scope);
        scope.Step();
        return CMain.playerData!;
    }

    /// <summary>Clicks into the emptied field and types the text, as a player does.</summary>
    public static void Type(ShellScope scope, InputField field, string text)
    {
        field.Text = string.Empty;
        scope.Click(field);
        scope.Step();
        UiTestDriver.Type(scope.Host, text);
        scope.Step();
    }

    /// <summary>Opens the list and clicks entry <paramref name="index"/>.</summary>
    public static void Choose(ShellScope scope, Dropdown list, int index)
    {
        scope.Click(list);
        scope.Step();
        var item = list.ItemRect(index)!;
        // A long list scrolls: the wheel brings the option into view first.
        var view = list.ListRect!.WorldRect;
        for (var turns = 0; turns < 1000 && !view.Contains(UiTestDriver.CenterOf(item)); turns++)
        {
            UiTestDriver.Scroll(scope.Host, view.Center, UiTestDriver.CenterOf(item).Y < view.YMin ? -1f : 1f);
        }
        scope.Click(item);
        scope.Step();
    }

    public static void Choose(ShellScope scope, Dropdown list, Func<string, bool> which) =>
        Choose(scope, list, list.Options.ToList().FindIndex(o => which(o.Text)));

    public static void ClickButton(ShellScope scope, Transform? panel, int number)
    {
        scope.Click((RectTransform)CDebugControls.Button(panel, number)!);
        scope.Step();
    }

    public static void ClickButton(ShellScope scope, CPanel panel, int index)
    {
        scope.Click((RectTransform)panel.buttons[index].Transform);
        scope.Step();
    }

    public static List<string> Toasts() =>
        CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS) is { } c ? [.. c.SceneObject.GetComponentsInChildren<CPopupTips>().Select(t => t.ttxt!.Content)] : [];

    /// <summary>Every toast shown since the log was cleared (toasts are logged as warnings).</summary>
    public static List<string> ToastLog(ShellScope scope) =>
        [.. scope.Log.Warnings.Where(w => w.StartsWith("PopupTips: ", StringComparison.Ordinal)).Select(w => w["PopupTips: ".Length..])];

    /// <summary>Confirms the open message box, on whichever layer it was put.</summary>
    public static void Confirm(ShellScope scope, bool ok)
    {
        var box = SceneManager.ActiveScene.GetRootObjects().SelectMany(r => r.GetComponentsInChildren<CConfirmDialog>()).Last(d => d);
        scope.Click((RectTransform)box.buttons[ok ? CDialogButtons.Ok : CDialogButtons.Cancel].Transform);
        scope.Step(2);
    }

    /// <summary>Clicks top-bar button <paramref name="index"/>, unfolding the bar first when it is folded.</summary>
    public static void TopBar(ShellScope scope, int index)
    {
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        if (!bar.buttons[2].ActiveInHierarchy)
        {
            ClickButton(scope, bar, 1);
        }
        ClickButton(scope, bar, index);
        scope.Step(2);
    }
}
