using System.Numerics;
using Engine;

/// <summary>
/// A row of tabs, one per menu entry (type, name), shown as the items of view (0, 0); picking another tab reports
/// its menu type. The entries must be in <see cref="menuList"/> before the bar's first frame.
/// </summary>
public class CTabBarUI : CPanel
{
    public delegate void TabBarUICallBack(int menuType);

    public TabBarUICallBack? cbClickMenu;

    public List<(int MenuType, string Name)> menuList = [];

    public CTabBarItem? checkTabBarItem;

    public int initMenuType;

    /// <summary>When not empty, only these menu types are shown.</summary>
    public List<int> listShowMenuTypes = [];

    public virtual void SetInitMenuType(int menuType) => initMenuType = menuType;

    public void SetShowTabMenu(int[] menuTypes) => listShowMenuTypes = [.. menuTypes];

    /// <summary>The player's pick: a tab of the chosen type again changes nothing; another is chosen and reported.</summary>
    public void ClickTabMenu(CTabBarItem tabBarItem)
    {
        if (checkTabBarItem is not null && checkTabBarItem.menuType == tabBarItem.menuType)
        {
            return;
        }
        Check(tabBarItem);
        cbClickMenu?.Invoke(tabBarItem.menuType);
    }

    public void ClickTabMenu(int menuType)
    {
        if (FindTab(menuType) is { } tab)
        {
            ClickTabMenu(tab);
        }
    }

    /// <summary>Chooses the tab without reporting it.</summary>
    public void SetCheckedMenuType(int menuType)
    {
        if (FindTab(menuType) is { } tab)
        {
            Check(tab);
        }
    }

    public int GetCheckedMenuType() => checkTabBarItem?.menuType ?? 0;

    public string GetMenuName(int menuType)
    {
        foreach (var (type, name) in menuList)
        {
            if (type == menuType)
            {
                return CTranslateText.GetShowText(name);
            }
        }
        return string.Empty;
    }

    public override void OnClickButton(int index)
    {
    }

    public override List<object?> OnScrollViewCreated(int iContainer, int iScrollView) =>
        iContainer == 0 ? ShownEntries(menuList, static e => e.MenuType, listShowMenuTypes) : [];

    /// <summary>The entries whose menu type is shown: all of them while no type is named.</summary>
    public static List<object?> ShownEntries<T>(List<T> entries, Func<T, int> menuType, List<int> shownTypes)
    {
        var list = new List<object?>();
        foreach (var entry in entries)
        {
            if (shownTypes.Count == 0 || shownTypes.Contains(menuType(entry)))
            {
                list.Add(entry);
            }
        }
        return list;
    }

    public override Transform? OnScrollItemCreated(Transform tranParent, int iContainer, int iScrollView, int iItem, object? p) =>
        iContainer == 0 && p is ValueTuple<int, string> entry ? CreateTabBarItem(entry, tranParent).Transform : null;

    /// <summary>The tabs are made at once, in the order of the entries.</summary>
    protected override void OnStart()
    {
        GetScrollViewContainer(0)?.SetGridLayout(80f, 120f, 0f, 10f, 0f, 0f);
        if (GetScrollViewContainer(0)?.GetScrollView(0) is { } view)
        {
            view.DisableScroll();
            view.DisableAsync(true);
        }
        ShowScrollView(0, 0);
    }

    [CTemplate("CTabBarUI")]
    private static SceneObject BuildTemplate() => BuildBar<CTabBarUI>("CTabBarUI");

    internal static SceneObject BuildBar<T>(string name)
        where T : CTabBarUI, new()
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(600f, 130f);
        var holder = CUIBuild.Stretch("scrollViewContainer", root);
        var container = holder.SceneObject.AddComponent<CScrollViewContainer>();
        container.scrollViewPadding = Vector2.Zero;
        var bar = root.SceneObject.AddComponent<T>();
        bar.scrollViewContainers.Add(container);
        return root.SceneObject;
    }

    private CTabBarItem CreateTabBarItem((int MenuType, string Name) entry, Transform tranParent)
    {
        var item = CUI.Create<CTabBarItem>("CTabBarItem", tranParent);
        if (item.textMenu is not null)
        {
            item.textMenu.Content = CTranslateText.GetShowText(entry.Name);
        }
        item.menuType = entry.MenuType;
        CUI.AddScrollViewClicker(item.SceneObject, 0.95f, (_, _) => ClickTabMenu(item));
        if (entry.MenuType == initMenuType)
        {
            Check(item);
        }
        return item;
    }

    private CTabBarItem? FindTab(int menuType)
    {
        var content = GetScrollViewContainer(0)?.GetScrollView(0)?.tranScrollContent;
        return content?.SceneObject.GetComponentsInChildren<CTabBarItem>().Find(t => t.menuType == menuType);
    }

    private void Check(CTabBarItem tab)
    {
        checkTabBarItem?.SetCheck(false);
        checkTabBarItem = tab;
        tab.SetCheck(true);
    }
}
