/*
 * Shows a window whose variable parts all come from a CWindowAS, which must be assigned before the
 * window starts. BuildTemplate makes the frame and registers the close button and the two scroll
 * containers; the rest of the class addresses them by the order in which they were added.
 * OnWindowStart sets up the title, layers and close button, then asks for the tab strip and the
 * first list. OnScrollViewCreated supplies the data of a view, and OnScrollItemCreated passes each
 * entry to the script to be drawn.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A generic tabbed window: a tab strip (container 0) and one list per tab (container 1), whose contents and looks
/// come from its script.
/// </summary>
public class CWindowA : CPanel
{
    public const string Template = "CWindowA";

    public Text? titleText;
    public CWindowAS? script;

    protected override void OnStart() => OnWindowStart();

    /// <summary>Shows the title, takes over the screen layers when asked, and fills the tab strip and the first tab.</summary>
    public virtual void OnWindowStart()
    {
        if (script is null)
        {
            CDebug.LogError("CWindowA: 没有脚本, 请用 CWindowAS.Init 打开");
            return;
        }
        if (titleText is not null)
        {
            // The title is copied once; a later CWindowAS.SetTitle changes only the script's
            // field, not the text on screen.
            titleText.Content = script.title;
        }
        if (script.clearOtherUIwhenOpen && CUI.canvas is { } canvas && canvas)
        {
            canvas.CleanUILayersWithout(Transform);
            SetDestroyCallback(() =>
            {
                // The canvas is looked up again on closing, because the one captured at opening
                // may be gone by then.
                if (CUI.canvas is { } c && c)
                {
                    c.ShowLayer(CUI.LAYER_ENTRY_LAYER);
                }
            });
        }
        SetBlackAsBack();
        // With the flag set, button 0 gets no handler here, and closing is left to whoever set it.
        if (!script.useExtendButtonCallback)
        {
            SetButtonCallback(0, (_, _) => SceneObject.Destroy(SceneObject), null);
        }
        if (script.tabTexts.Count > 0 && GetScrollViewContainer(0) is { } tabs)
        {
            tabs.SetGridLayout(80f, 80f, 0f, 0f, 3f, 3f);
            if (tabs.GetScrollView(0)?.scrollRect is { } rect)
            {
                rect.Horizontal = false;
                rect.Vertical = false;
            }
            ShowScrollView(0, 0);
        }
        // CWindowAS.Init shows this list before it fills tabItemDatas, so the list has to be
        // refreshed for the entries to appear.
        RefreshScrollView(1, 0);
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView)
    {
        if (script is null)
        {
            return [];
        }
        if (iContainer == 0)
        {
            return [.. script.tabTexts.Select(t => (object?)new CStringId(0, string.Empty, string.Empty, t))];
        }
        // An index outside tabItemDatas gives an empty list instead of an exception. The spread
        // makes a new list, so changing the result does not alter the script's data.
        return iContainer == 1 && iScrollView >= 0 && iScrollView < script.tabItemDatas.Count ? [.. script.tabItemDatas[iScrollView]] : [];
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (script is null)
        {
            return null;
        }
        // The lists number their items from 1; tabs and items are numbered from 0 like the views.
        if (iContainer == 0)
        {
            var tab = script.OnCreateTabStyle(tranParent, iItem - 1, p);
            CDebug.LogFormat("OnCreateTabStyle 返回 {0}", tab?.SceneObject.Name ?? "null");
            return tab;
        }
        return script.OnCreateItemStyle(tranParent, iScrollView, iItem - 1, p);
    }

    [CTemplate(Template)]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root(Template);
        root.SizeDelta = new Vector2(1100f, 760f);
        CUIBuild.Image(root, Color.White, "ui3_win_frame_bg").Type = ImageType.Sliced;
        var ui = root.SceneObject.AddComponent<CWindowA>();
        var title = CUIBuild.Place("titleText", root, new Vector2(0f, 335f), new Vector2(600f, 60f));
        ui.titleText = CUIBuild.Text(title, string.Empty, 40, CUIBuild.DialogTitleColor);
        ui.titleText.RichText = true;
        // Added first, which makes it the button 0 that OnWindowStart binds.
        ui.buttons.Add(CUIBuild.PanelButton("close", root, new Vector2(480f, 335f), new Vector2(100f, 70f), "关闭", "ui3_button1").SceneObject);
        var strip = CUIBuild.Place("tabs", root, new Vector2(0f, 250f), new Vector2(1000f, 90f));
        var tabs = strip.SceneObject.AddComponent<CScrollViewContainer>();
        tabs.scrollViewPadding = Vector2.Zero;
        // The order of the two Add calls gives the container numbers: the strip becomes 0 and the
        // lists 1. Swapping them would send tab data to the lists.
        ui.scrollViewContainers.Add(tabs);
        var list = CUIBuild.Place("lists", root, new Vector2(0f, -80f), new Vector2(1000f, 560f));
        var lists = list.SceneObject.AddComponent<CScrollViewContainer>();
        lists.scrollViewPadding = Vector2.Zero;
        ui.scrollViewContainers.Add(lists);
        return root.SceneObject;
    }
}
