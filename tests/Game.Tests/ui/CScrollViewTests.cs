/*
 * Tests CScrollView, a grid list that fills itself over several frames, through a ProbePanel that
 * records each hook call in calls and each click in itemClicks. Most tests start with List, which
 * shows view 0 of container 0; the first frame then lays down placeholders, and later frames
 * replace those in view with items from the panel's creation hook. The visible range is zero-based
 * with an exclusive end, while creation and update hooks count from 1. Other tests cover pooling,
 * rebuilds, empty cells, containers and pointer input. Frames are stepped by hand, so the number
 * of steps is part of what is tested.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CScrollViewTests
{
    /// <summary>The probe screen on layer 8 with its list in cells of 100 and spacing 20 (steps of 120: 5 columns, 6 rows in view).</summary>
    private static (ProbePanel Panel, CScrollView View) List(UiScope ui, int count, bool useIcons = false, Action<ProbePanel, CScrollView>? before = null)
    {
        var panel = CUI.Create<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1);
        panel.useIcons = useIcons;
        // Entry i is the string d followed by i, counted from 1, so an item's data reveals which
        // place it was made for.
        panel.data = [.. Enumerable.Range(1, count).Select(i => (object?)("d" + i))];
        var container = panel.GetScrollViewContainer(0)!;
        container.SetGridLayout(100f, 100f, 20f, 20f, 0f, 0f);
        var view = container.GetScrollView(0)!;
        // Runs after the grid is laid out but before the list is shown, so that settings such as
        // the fill mode already hold for the first fill.
        before?.Invoke(panel, view);
        panel.ShowScrollView(0, 0);
        return (panel, view);
    }

    /// <summary>
    /// Keeps the order of the calls, so a test can check the sequence in which items were made as
    /// well as their number.
    /// </summary>
    private static List<int> Created(ProbePanel panel) => [.. panel.calls.Where(c => c.Hook == "created").Select(c => c.IItem)];

    private static List<Transform> Children(CScrollView view) => [.. view.tranScrollContent!.Children];

    /// <summary>
    /// The frames go: 200 placeholders and no items, then items 1 to 20, then the 10 left of the 30
    /// in view. Three further frames must add nothing, as the rest is out of view.
    /// </summary>
    [Fact]
    public void A_list_of_200_makes_placeholders_at_once_then_20_items_a_frame_for_the_visible_30_with_1_based_indices()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 200);

        ui.Step();
        Assert.Equal(200, view.tranScrollContent!.ChildCount);
        Assert.True(view.IsRefreshed());
        Assert.Empty(Created(panel));
        Assert.Equal((0, 30), (view.iFirstVisibleItem, view.iLastVisibleItem));

        ui.Step();
        Assert.Equal(Enumerable.Range(1, 20), Created(panel));
        ui.Step();
        Assert.Equal(Enumerable.Range(1, 30), Created(panel));
        ui.Step(3);
        Assert.Equal(30, Created(panel).Count);

        var children = Children(view);
        // An item takes over the child position of its placeholder, so the place among the
        // children tells which kind each entry has become.
        Assert.All(children.Take(30), c => Assert.NotNull(c.SceneObject.GetComponent<CImage>()));
        Assert.All(children.Skip(30), c => Assert.NotNull(c.SceneObject.GetComponent<CScrollView.CPerpareImage>()));
        Assert.Equal(["d1", "d30"], new[] { panel.calls[0].P, panel.calls[29].P });
    }

    [Fact]
    public void Scrolling_makes_the_items_that_come_into_view_each_at_its_own_place_and_hides_those_that_leave()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 200);
        ui.Step(4);
        var viewport = (RectTransform)view.scrollRect!.ViewRect;
        var centre = UiTestDriver.CenterOf(viewport);

        // Drag the list up by a good part of its height, through the real pointer path.
        UiTestDriver.Drag(ui.Host, centre - new Vector2(0f, 200f), centre + new Vector2(0f, 200f), steps: 8);
        // Leaves time for the list to come to rest and for the newly visible items, made in
        // batches, to be finished.
        ui.Step(90);

        Assert.True(view.iFirstVisibleItem > 0);
        Assert.True(Created(panel).Count > 30);
        var children = Children(view);
        foreach (var (hook, iItem, p) in panel.calls.Where(c => c.Hook == "created"))
        {
            // The number passed to the hook belongs to the place in the list, not to the order of
            // creation, so it must match the data even after a jump.
            Assert.Equal("d" + iItem, p);
        }
        // The end of the range can lie past the last child, hence the Min.
        for (var i = view.iFirstVisibleItem; i < Math.Min(view.iLastVisibleItem, children.Count); i++)
        {
            Assert.NotNull(children[i].SceneObject.GetComponent<CImage>());
            Assert.Equal(1f, children[i].SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        }
        // An item out of view turns transparent but stays active and keeps its place among the
        // children.
        Assert.Equal(0f, children[0].SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        Assert.True(children[0].SceneObject.ActiveSelf);
        // The drag began on top of the list, and must not count as a click on an item.
        Assert.Empty(panel.itemClicks);
    }

    [Fact]
    public void Items_closed_into_the_pool_come_back_to_the_next_list_instead_of_new_ones()
    {
        using var ui = new UiScope();
        CUIObjectPool.CreateUIObjectPool();
        var (panel, view) = List(ui, 12, useIcons: true);
        ui.Step(3);
        // Taken before recycling, so the second list's icons can be compared with these very
        // objects.
        var first = view.tranScrollContent!.SceneObject.GetComponentsInChildren<CSimpleItemIcon>();
        Assert.Equal(12, first.Count);

        view.RecyleListItem<CSimpleItemIcon>(CUIObjectPool.SimpleItemIconName, null);
        panel.SceneObject.SetActive(false);
        Assert.Equal(12, CUIObjectPool.objectPool!.pool[CUIObjectPool.SimpleItemIconName].Count);
        var (_, again) = List(ui, 5, useIcons: true);
        ui.Step(3);

        var reused = again.tranScrollContent!.SceneObject.GetComponentsInChildren<CSimpleItemIcon>();
        Assert.Equal(5, reused.Count);
        Assert.All(reused, icon => Assert.Contains(icon, first));
        // A reused icon already carries its clicker from the first list; a second one would report
        // each click twice.
        Assert.All(reused, icon => Assert.Single(icon.SceneObject.GetComponents<CScrollViewClicker>()));
        // Of the 12 pooled icons the new list took 5, which leaves 7.
        Assert.Equal(7, CUIObjectPool.objectPool.pool[CUIObjectPool.SimpleItemIconName].Count);
    }

    [Fact]
    public void After_recycling_nothing_more_is_made_while_scrolling()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 200);
        ui.Step(2);
        // Recycled after the first batch of 20, while 10 visible items are still due. Neither
        // those nor the ones at the new position may be made afterwards.
        view.RecyleListItem<CImage>("CImage", _ => { });
        view.SetFirstVisibleItemIndex(10);
        ui.Step(5);

        Assert.Equal(20, Created(panel).Count);
    }

    /// <summary>
    /// With a limit of 30 the first filling frame makes 31, one past it; with 5, below the usual
    /// batch, it still makes 20.
    /// </summary>
    [Theory]
    [InlineData(30, 31)]
    [InlineData(5, 20)]
    public void Replacements_beyond_the_limit_are_allowed_once_for_the_first_fill(int firstTime, int made)
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 200, before: (_, v) => v.SetAddOptOnceLimitFirstTime(firstTime));
        var viewport = (RectTransform)view.scrollRect!.ViewRect;
        // Five more rows come into view (600 / 120). With the normal 30 visible cells the count
        // could not reach 31.
        viewport.SizeDelta += new Vector2(0f, 600f);

        // The first frame makes the placeholders, so the second is the one filling frame that is
        // measured.
        ui.Step(2);

        Assert.Equal(made, Created(panel).Count);
    }

    [Fact]
    public void In_synchronous_mode_the_items_are_made_before_the_first_frame_and_an_empty_list_stays_unrefreshed()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 3, before: (_, v) => v.DisableAsync(true));
        // After one frame the asynchronous mode would have made no item yet, so finding all three
        // here shows the difference. IsRefreshed stays false in this mode.
        ui.Step();
        Assert.Equal([1, 2, 3], Created(panel));
        Assert.False(view.IsRefreshed());

        var (emptyPanel, emptyView) = List(ui, 0);
        ui.Step(2);
        Assert.False(emptyView.IsRefreshed());
        // An empty first showing must not block the list: shown again with data, it fills as
        // usual.
        emptyPanel.data = ["late"];
        emptyPanel.ShowScrollView(0, 0);
        ui.Step(2);
        Assert.Equal([1], Created(emptyPanel));
    }

    [Fact]
    public void A_creator_that_returns_nothing_keeps_the_placeholder_and_says_which_screen()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 3);
        // Can still be set here, because the hook is first called in a later frame.
        panel.returnNothing = true;
        ui.Step(4);

        Assert.Equal([1, 2, 3], Created(panel));
        Assert.All(Children(view), c => Assert.NotNull(c.SceneObject.GetComponent<CScrollView.CPerpareImage>()));
        // Three errors after four frames: each failed entry is reported once and not tried again
        // in the following frames.
        Assert.Equal(3, ui.Log.Errors.Count(e => e == "OnScrollItemCreated函数没有设置返回值ret, 可能出错的地方: ProbePanel "));

        // A rebuild gives the kept placeholders their new data and the list tries again.
        panel.returnNothing = false;
        panel.data = ["x", "y", "z"];
        // With true the rebuild is spread over the coming frames, so its result is checked after
        // stepping; with false, as in the next test, it is complete on return.
        panel.UpdateScrollView(0, 0, true);
        ui.Step(3);
        // Skips the three failed calls, which were recorded as well.
        Assert.Equal(["x", "y", "z"], panel.calls.Skip(3).Select(c => c.P));
        Assert.All(Children(view), c => Assert.NotNull(c.SceneObject.GetComponent<CImage>()));
    }

    [Fact]
    public void A_rebuild_updates_what_stays_adds_what_is_new_and_removes_the_rest_from_the_end()
    {
        using var ui = new UiScope();
        var (panel, _) = List(ui, 5);
        ui.Step(3);
        panel.calls.Clear();

        panel.data = ["a", "b", "c"];
        panel.UpdateScrollView(0, 0, false);
        // Kept entries are updated first, then the surplus goes from the end. The deletion hook
        // counts from 0, so 4 and 3 are the fifth and fourth items, while updates count from 1.
        Assert.Equal([("updated", 1, (object?)"a"), ("updated", 2, "b"), ("updated", 3, "c"), ("deleted", 4, null), ("deleted", 3, null)], panel.calls);

        panel.calls.Clear();
        panel.data = ["a", "b", "c", "d"];
        panel.UpdateScrollView(0, 0, false);
        Assert.Equal(("created", 4, (object?)"d"), panel.calls[^1]);
        Assert.Equal(4, panel.GetScrollViewChildCount(0, 0));
    }

    [Fact]
    public void In_an_empty_grid_a_missing_entry_becomes_an_empty_cell_and_an_entry_there_again_an_item_in_the_same_place()
    {
        using var ui = new UiScope();
        // The list starts empty because List fills in real strings; the data with a gap is set
        // afterwards and shown again.
        var (panel, view) = List(ui, 0, before: (_, v) => v.ShowGrid());
        panel.data = ["a", null, "c"];
        panel.ShowScrollView(0, 0);
        ui.Step();
        // Before the items are made, the gap already shows the empty-grid picture, fully opaque.
        // Two frames later the placeholder has become an empty cell.
        var placeholder = view.tranScrollContent!.GetChild(1).SceneObject.GetComponent<CScrollView.CPerpareImage>()!;
        Assert.Equal("ui3_bag_emptygrid", placeholder.Sprite!.Name);
        Assert.Equal(1f, placeholder.Color.A);
        ui.Step(2);
        Assert.Equal("CScrollViewEmptyGrid", view.tranScrollContent.GetChild(1).SceneObject.Name);

        panel.data = ["a", "b", null];
        panel.UpdateScrollView(0, 0, false);
        var names = Children(view).Select(c => c.SceneObject.Name).ToList();
        Assert.Equal(["CImage", "CImage", "CScrollViewEmptyGrid"], names);
        Assert.Contains(("created", 2, (object?)"b"), panel.calls);
        // The third item, which lost its entry, is reported with the zero-based index 2; the item
        // made for b has the index 2 counted from 1, its place.
        Assert.Contains(("deleted", 2, (object?)null), panel.calls);
    }

    [Fact]
    public void An_item_that_fills_an_empty_cell_in_a_rebuild_made_later_gets_the_index_of_its_own_place()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 0, before: (_, v) => v.ShowGrid());
        panel.data = [null, null, null];
        panel.ShowScrollView(0, 0);
        ui.Step(3);
        Assert.All(Children(view), c => Assert.Equal("CScrollViewEmptyGrid", c.SceneObject.Name));

        panel.data = ["a", null, "c"];
        panel.UpdateScrollView(0, 0, true);
        ui.Step(3);

        // Sorted by index, since the order of creation does not matter here. The third entry must
        // arrive as 3, although it is the second item made.
        Assert.Equal([("created", 1, (object?)"a"), ("created", 3, "c")], panel.calls.Where(c => c.Hook == "created").OrderBy(c => c.IItem));
        Assert.Equal(["CImage", "CScrollViewEmptyGrid", "CImage"], Children(view).Select(c => c.SceneObject.Name));
    }

    [Fact]
    public void A_horizontal_list_of_two_rows_sees_whole_columns_from_its_scroll_position()
    {
        using var ui = new UiScope();
        var holder = RectTransform.Create("Holder", ui.Layer(CUI.LAYER_UI_LAYER1));
        holder.SizeDelta = new Vector2(610f, 300f);

        var h = CUI.Create<CScrollView>("CScrollViewH", holder);
        h.gridSize = new Vector2(100f, 100f);
        h.gridSpacing = new Vector2(20f, 20f);
        h.UpdateGridLayout();
        h.SetHorizontalRow(2);
        for (var i = 0; i < 40; i++)
        {
            h.AsyncAddToContent(i);
        }
        ui.Step();
        var width = h.scrollRect!.ViewRect.Rect.Width;
        // Columns are 120 apart and hold two items each. A partly visible column counts in full,
        // hence the Ceiling; the width is read from the view instead of assuming the holder's 610.
        Assert.Equal((0, (int)MathF.Ceiling(width / 120f) * 2), (h.iFirstVisibleItem, h.iLastVisibleItem));

        h.tranScrollContent!.LocalPosition = h.tranScrollContent.LocalPosition with { X = -250f };
        h.SetViewScroll();
        ui.Step();
        // At 250 to the left, two whole columns (240) are gone, so the first visible item is 2 * 2
        // = 4. The right edge is counted from the start of the content, hence width + 250.
        Assert.Equal((2 * 2, (int)MathF.Ceiling((width + 250f) / 120f) * 2), (h.iFirstVisibleItem, h.iLastVisibleItem));
    }

    [Fact]
    public void A_narrow_list_has_one_column_and_going_to_the_top_of_a_two_way_list_moves_only_the_vertical_position()
    {
        using var ui = new UiScope();
        var (_, view) = List(ui, 10);
        ((RectTransform)view.Transform.Parent!).SizeDelta = new Vector2(50f, 720f);
        UiTestDriver.Step(ui.Host);
        // Computed after a frame, so that the new width has reached the layout. A width of 50 does
        // not fit even one cell of 100, and the count must still be 1, not 0.
        view.SetColumnCount();
        Assert.Equal(1, view.GetColumnCount());

        view.scrollRect!.Horizontal = true;
        view.scrollRect.HorizontalNormalizedPosition = 0.25f;
        view.GoScrollTop();
        // A normalized vertical position of 1 is the top and 0 the bottom.
        Assert.Equal(1f, view.scrollRect.VerticalNormalizedPosition, 3);
        Assert.False(view.IsScrollBottom());
    }

    [Fact]
    public void A_container_shows_one_view_at_a_time_and_never_drops_a_view()
    {
        using var ui = new UiScope();
        var panel = CUI.Create<ProbePanel>(ProbePanel.TemplateName, CUI.LAYER_UI_LAYER1);
        var container = panel.GetScrollViewContainer(0)!;
        Assert.True(CUI.IsFakeHided(Assert.Single(container.scrollViews).Transform));
        // Grows to two views, then asks for one: the count stays at two, and existing views keep
        // their places and indices.
        container.ChangeScrollViewCount(2);
        container.ChangeScrollViewCount(1);
        Assert.Equal(2, container.scrollViews.Count);
        Assert.All(container.scrollViews, v => Assert.Equal(0, v.iContainer));
        Assert.Equal(1, container.scrollViews[1].iScrollView);

        container.ShowScrollView(1);
        Assert.True(CUI.IsFakeHided(container.scrollViews[0].Transform));
        Assert.True(CUI.IsFakeShowed(container.scrollViews[1].Transform));
        // An index of -1 hides each view, and asking for a view past the end gives null.
        container.ShowScrollView(-1);
        Assert.All(container.scrollViews, v => Assert.True(CUI.IsFakeHided(v.Transform)));
        Assert.Null(container.GetScrollView(2));
    }

    /// <summary>
    /// The limit for a still hand is 10 pixels inclusive: 10 still clicks, 10.5 does not. Past it
    /// the item returns to full size while the pointer is still down, and the release is ignored.
    /// </summary>
    [Fact]
    public void A_list_item_pressed_and_moved_10_pixels_still_clicks_and_moved_further_is_let_go_unclicked()
    {
        using var ui = new UiScope();
        var (panel, view) = List(ui, 3, useIcons: true);
        ui.Step(3);
        var item = (RectTransform)view.tranScrollContent!.GetChild(0);
        var at = UiTestDriver.CenterOf(item);

        UiTestDriver.Press(ui.Host, at);
        Assert.Equal(0.95f, item.LocalScale.X, 3);
        UiTestDriver.MoveTo(ui.Host, at + new Vector2(10f, 0f));
        UiTestDriver.Release(ui.Host);
        Assert.Equal("Click", Assert.Single(panel.itemClicks).Kind);
        Assert.Equal([(object?)1], panel.itemClicks[0].Params);
        // The pause keeps the next press from pairing with the click before it as a double click.
        UiTestDriver.Wait(ui.Host, 0.5f);

        UiTestDriver.Press(ui.Host, at);
        UiTestDriver.MoveTo(ui.Host, at + new Vector2(0f, 10.5f));
        Assert.Equal(1f, item.LocalScale.X, 3);
        UiTestDriver.Release(ui.Host);
        Assert.Single(panel.itemClicks);

        UiTestDriver.Wait(ui.Host, 0.5f);
        UiTestDriver.Click(ui.Host, at);
        UiTestDriver.Wait(ui.Host, 0.1f);
        UiTestDriver.Click(ui.Host, at);
        UiTestDriver.RightClick(ui.Host, at);
        // The first entry is the click from the start of the test. Of the two clicks 0.1 s apart,
        // the first counts as Click and the second as DClick, with no extra Click for it.
        Assert.Equal(["Click", "Click", "DClick", "RClick"], panel.itemClicks.Select(c => (string)c.Kind!));
    }
}
