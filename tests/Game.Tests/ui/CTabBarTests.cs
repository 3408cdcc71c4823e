/*
 * Tests the tab bars: which tabs they make, which one is chosen, and when the owner's callback is
 * told. A bar builds its tabs in its first frame from settings given before it, so the Bar helper
 * creates it, runs the caller's setup and only then steps. The tests then pick tabs by click or by
 * call and compare the reported types with the checked one.
 */
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CTabBarTests
{
    /// <summary>
    /// The setup must run before the step; what it sets afterwards would miss the building of the
    /// tabs.
    /// </summary>
    private static T Bar<T>(UiScope ui, string template, Action<T>? setUp = null)
        where T : CTabBarUI, new()
    {
        var bar = CUI.Create<T>(template, ui.Layer(CUI.LAYER_UI_LAYER1));
        setUp?.Invoke(bar);
        ui.Step();
        return bar;
    }

    private static List<CTabBarItem> Tabs(CTabBarUI bar) =>
        bar.GetScrollViewContainer(0)!.GetScrollView(0)!.tranScrollContent!.SceneObject.GetComponentsInChildren<CTabBarItem>();

    [Fact]
    public void The_bag_bar_makes_its_three_tabs_at_once_in_order_and_a_pick_of_another_tab_reports_its_type()
    {
        using var ui = new UiScope();
        var picked = new List<int>();
        var bar = Bar<CBagTabBarUI>(ui, "CBagTabBarUI", b =>
        {
            // ITEM is type 2. It is chosen from the start, but an initial choice is not reported
            // to the callback.
            b.SetInitMenuType(CBagTabBarUI.MenuType.ITEM);
            b.cbClickMenu = picked.Add;
        });

        var tabs = Tabs(bar);
        Assert.Equal(["装备", "道具", "宝石"], tabs.Select(t => t.textMenu!.Content));
        Assert.Equal([1, 2, 3], tabs.Select(t => t.menuType));
        Assert.Equal(2, bar.GetCheckedMenuType());
        Assert.Empty(picked);

        // Four picks lead to two reports. The first click reports 3, and the second hits the tab
        // already chosen. Then type 1 is reported, and type 9 has no tab, so it changes nothing.
        UiTestDriver.Click(ui.Host, (RectTransform)tabs[2].Transform);
        UiTestDriver.Wait(ui.Host, 0.5f);
        UiTestDriver.Click(ui.Host, (RectTransform)tabs[2].Transform);
        bar.ClickTabMenu(1);
        bar.ClickTabMenu(9);

        Assert.Equal([3, 1], picked);
        Assert.Equal(1, bar.GetCheckedMenuType());
        Assert.True(tabs[0].imgChecked!.SceneObject.ActiveSelf);
        Assert.False(tabs[2].imgChecked!.SceneObject.ActiveSelf);
        Assert.Equal("宝石", bar.GetMenuName(3));
        Assert.Equal(string.Empty, bar.GetMenuName(7));
    }

    [Fact]
    public void Without_a_tab_of_the_first_type_nothing_is_chosen_and_only_the_shown_types_get_tabs()
    {
        using var ui = new UiScope();
        var picked = new List<int>();
        var bar = Bar<CBagTabBarUI>(ui, "CBagTabBarUI", b =>
        {
            b.SetShowTabMenu([1, 3]);
            b.cbClickMenu = picked.Add;
        });

        Assert.Equal([1, 3], Tabs(bar).Select(t => t.menuType));
        Assert.Equal(0, bar.GetCheckedMenuType());
        // Setting the checked type moves the mark silently, while ClickTabMenu also calls back.
        bar.SetCheckedMenuType(3);
        Assert.Equal(3, bar.GetCheckedMenuType());
        Assert.Empty(picked);
        bar.ClickTabMenu(1);
        Assert.Equal([1], picked);
    }

    [Fact]
    public void A_plain_bar_shows_the_entries_its_owner_gave_before_its_first_frame()
    {
        using var ui = new UiScope();
        var bar = Bar<CTabBarUI>(ui, "CTabBarUI", b =>
        {
            b.menuList.Add((5, "每日"));
            b.menuList.Add((6, "每周"));
        });
        // Added after the tabs were built, so even another frame must not show it.
        bar.menuList.Add((7, "来晚了"));
        ui.Step();

        Assert.Equal(["每日", "每周"], Tabs(bar).Select(t => t.textMenu!.Content));
        Assert.False(bar.GetScrollViewContainer(0)!.GetScrollView(0)!.scrollRect!.Vertical);
    }
}
