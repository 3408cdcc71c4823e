/*
 * Feeds a strip of category tabs through the panel's scroll view and keeps one of them checked.
 * OnStart fills menuList and calls ShowScrollView; OnScrollViewCreated then filters the entries
 * and OnScrollItemCreated builds one CBagTabCtrlItem for each. A tap runs through ClickTabMenu,
 * which moves the check and then invokes cbClickMenu. The shown types and the initial type are
 * read only while the tabs are being made, so they have to be set before that.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The category tabs above the bag and warehouse grids: all, equipment, gems and other items. A tap on a tab other
/// than the checked one checks it and reports its menu type to the owning grid.
/// </summary>
public class CBagTabCtrl : CPanel
{
    public delegate void TabBarUICallBack(int menuType);

    /// <summary>The grid's tabs; MAT has no tab of its own.</summary>
    public static class MenuType
    {
        public const int NONE = 0;
        public const int EQUIP = 1;
        public const int MAT = 2;
        public const int GEM = 3;
        public const int OTHER = 4;
    }

    public TabBarUICallBack? cbClickMenu;

    public List<(int MenuType, string Caption, string Icon)> menuList = [];

    public CBagTabCtrlItem? checkTabBarItem;

    public int initMenuType;

    public List<int> listShowMenuTypes = [];

    /// <summary>
    /// Null until the tab for NONE is made, and it stays null when the shown types leave that tab
    /// out.
    /// </summary>
    public CBagTabCtrlItem? firstTabItem;

    /// <summary>
    /// Keeps the latest text, so that one set before the tab exists is still written when
    /// OnScrollItemCreated makes it.
    /// </summary>
    public string firstTabStr = string.Empty;

    public void SetInitMenuType(int menuType) => initMenuType = menuType;

    /// <summary>
    /// Copies the array, so later changes by the caller do not reach the strip.
    /// </summary>
    public void SetShowTabMenu(int[] menuTypes) => listShowMenuTypes = [.. menuTypes];

    public void SetFirstTabText(string txt)
    {
        firstTabStr = txt;
        if (firstTabItem?.text is { } text)
        {
            text.Content = txt;
        }
    }

    /// <summary>
    /// Compares menu types rather than instances. The check moves before the callback runs, so a
    /// handler that asks GetCheckedMenuType already gets the new tab.
    /// </summary>
    public void ClickTabMenu(CBagTabCtrlItem tab)
    {
        if (checkTabBarItem is not null && checkTabBarItem.menuType == tab.menuType)
        {
            return;
        }
        SetCheckTabBarItem(tab);
        cbClickMenu?.Invoke(tab.menuType);
    }

    /// <summary>
    /// Acts like a tap, callback included; without a tab of that type nothing happens.
    /// </summary>
    public void ClickTabMenu(int menuType)
    {
        if (FindTab(menuType) is { } tab)
        {
            ClickTabMenu(tab);
        }
    }

    /// <summary>
    /// With nothing checked this gives 0, the same value as NONE.
    /// </summary>
    public int GetCheckedMenuType() => checkTabBarItem?.menuType ?? 0;

    /// <summary>
    /// Moves the check without invoking cbClickMenu, so the owning grid is not told.
    /// </summary>
    public void SetCheckedMenuType(int menuType)
    {
        if (FindTab(menuType) is { } tab)
        {
            SetCheckTabBarItem(tab);
        }
    }

    /// <summary>
    /// The old tab is unchecked first, so passing the tab that is already checked leaves it
    /// checked; null leaves none checked.
    /// </summary>
    public void SetCheckTabBarItem(CBagTabCtrlItem? tab)
    {
        checkTabBarItem?.SetCheck(false);
        checkTabBarItem = tab;
        tab?.SetCheck(true);
    }

    public void SetLeftAlignTabBarItem(CBagTabCtrlItem? tab) => SetCheckTabBarItem(tab);

    /// <summary>The tab of that menu type, once the tabs are made.</summary>
    public CBagTabCtrlItem? FindTab(int menuType) =>
        GetScrollViewContainer(0)?.GetScrollView(0)?.tranScrollContent?.SceneObject.GetComponentsInChildren<CBagTabCtrlItem>().Find(t => t.menuType == menuType);

    public override void OnClickButton(int index)
    {
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer == 0 ? CTabBarUI.ShownEntries(menuList, static e => e.MenuType, listShowMenuTypes) : [];

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p)
    {
        if (iContainer != 0 || p is not ValueTuple<int, string, string> entry)
        {
            return null;
        }
        var tab = CUI.Create<CBagTabCtrlItem>("CBagTabCtrlItem", tranParent);
        tab.menuType = entry.Item1;
        if (tab.imageIcon is not null)
        {
            tab.imageIcon.Sprite = CUI.GetSprite(entry.Item3);
        }
        CUI.AddScrollViewClicker(tab.SceneObject, 0.95f, (_, _) => ClickTabMenu(tab));
        // Goes straight to SetCheckTabBarItem instead of ClickTabMenu, so the initial check does
        // not make the grid refresh.
        if (tab.menuType == initMenuType)
        {
            SetCheckTabBarItem(tab);
        }
        // The item hides its text in OnCreate; only this tab turns it on again, with whatever
        // SetFirstTabText stored so far.
        if (tab.menuType == MenuType.NONE)
        {
            firstTabItem = tab;
            if (tab.text is not null)
            {
                tab.text.SceneObject.SetActive(true);
                tab.text.Content = firstTabStr;
            }
        }
        return tab.Transform;
    }

    [CTemplate("CBagTabCtrl")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CBagTabCtrl");
        root.SizeDelta = new Vector2(830f, 80f);
        var holder = CUIBuild.Stretch("scrollViewContainer", root);
        var container = holder.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var bar = root.SceneObject.AddComponent<CBagTabCtrl>();
        bar.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    protected override void OnStart()
    {
        menuList.Add((MenuType.NONE, CTranslateText.GetShowText("全部"), "ui3_mi_beibao"));
        menuList.Add((MenuType.EQUIP, CTranslateText.GetShowText("装备"), "ui3_ii_suijizhuangbei"));
        menuList.Add((MenuType.GEM, CTranslateText.GetShowText("宝石"), "ui3_ii_suijibaoshi"));
        menuList.Add((MenuType.OTHER, CTranslateText.GetShowText("其他"), "ui3_ii_yidui_zahuo"));
        var container = GetScrollViewContainer(0);
        // Matches the size in the tab's template: four tabs of 207 come to 828 and fit the root's
        // width of 830.
        container?.SetGridLayout(207f, 75f, 0f, 0f, 0f, 0f);
        if (container?.GetScrollView(0) is { } view)
        {
            view.DisableScroll();
            view.DisableAsync(true);
        }
        // Needs the filled menuList, since the tabs are made from it.
        ShowScrollView(0, 0);
        if (container?.GetScrollView(0)?.gridLayoutGroup is { } grid)
        {
            grid.ChildAlignment = TextAnchor.MiddleRight;
        }
    }
}
