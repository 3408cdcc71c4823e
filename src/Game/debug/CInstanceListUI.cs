/*
 * Builds a window with a close button and one scrolling grid, and fills the grid through the
 * panel's scroll view callbacks. OnStart sets the grid up and asks for view 0 of container 0;
 * OnScrollViewCreated supplies the data and OnScrollItemCreated makes an entry object for a datum.
 * Closing destroys the panel and brings the main UI back.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>The older dungeon list: nine entries for the main story, one made per frame.</summary>
public class CInstanceListUI : CPanel
{
    public const string Template = "CInstanceListUI";
    public const string ItemTemplate = "CInstanceListItem";

    public int dungeonType = 1;

    protected override void OnStart()
    {
        if (GetScrollViewContainer(0)?.GetScrollView(0) is { } view)
        {
            view.SetAsyncOptOnceLimit(1);
            // The cell of 1120 by 200 matches the root size in BuildItemTemplate; change both
            // together. This setup comes before ShowScrollView so that it is in place when filling
            // starts.
            GetScrollViewContainer(0)!.SetGridLayout(1120f, 200f, 10f, 10f, 10f, 10f);
            view.AutoFixPaddingX();
        }
        ShowScrollView(0, 0);
    }

    public override void OnClickButton(int index)
    {
        if (index != 0)
        {
            return;
        }
        DestroySelf();
        ArpgMainScene.GetScene()?.ShowMainUI(true);
    }

    /// <summary>
    /// The data are the numbers 1 to 9; another dungeonType, container or view gets an empty list,
    /// not null.
    /// </summary>
    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer == 0 && iScrollView == 0 && dungeonType == 1 ? [.. Enumerable.Range(1, 9).Select(static n => (object?)n)] : [];

    /// <summary>
    /// The datum p is not used, so the entries look alike.
    /// </summary>
    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        CUI.Create<CInstanceListItem>(ItemTemplate, tranParent).Transform;

    [CTemplate(Template)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(Template);
        root.SizeDelta = new Vector2(1200f, 900f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CInstanceListUI>();
        // Added first, this button has index 0, the one index OnClickButton answers to.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(520f, 400f), new Vector2(110f, 76f), "关闭", "ui3_button1").SceneObject);
        var list = CUIBuild.Place("list", root, new Vector2(0f, -40f), new Vector2(1160f, 780f));
        var container = list.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    [CTemplate(ItemTemplate)]
    private static SceneObject BuildItemTemplate()
    {
        var root = CUIBuild.Root(ItemTemplate);
        root.SizeDelta = new Vector2(1120f, 200f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        root.SceneObject.AddComponent<CInstanceListItem>();
        return root.SceneObject;
    }
}
