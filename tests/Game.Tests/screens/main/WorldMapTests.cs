/*
 * Plays a warrior into the stored area and checks the world map, its area views, node menus and
 * dungeon entrances through taps and direct calls. Apart from the theory on road flag names, the
 * tests open a ShellScope and call PlayInArea, then act, let frames pass with Step, Wait or
 * StepUntil, and read the result back from the UI layers through CUI. The frame-counting tests
 * take one Step as 1/60 s. Screen, CMain, CUI and the configuration tables are static, so tests
 * that change the window size or a table row put it back in a finally block.
 */
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>The world map and its area views on a played warrior, driven through the pointer.</summary>
[Collection(StaticStateCollection.Name)]
public class WorldMapTests
{
    /// <summary>A warrior played, the character list gone, and the stored area's view up.</summary>
    internal static CMapArea PlayInArea(ShellScope scope)
    {
        // BootAndPlay comes first because CUI, CMain.playerData and the map exist for a test only
        // once the game is booted and a character is played.
        CChangeSceneUI2Tests.BootAndPlay(scope);
        if (CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is { } list)
        {
            // The list sits in the same entry layer as the map and its menus. DestroyImmediate
            // takes it out at once, so no later lookup or tap in that layer meets it.
            SceneObject.DestroyImmediate(list.SceneObject);
        }
        // Waiting for the view alone would not do: the tests look nodes up right away, so the wait
        // goes on (null) until mapItems is filled.
        var view = scope.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { mapItems.Count: > 0 } v ? v : null, "the area view");
        // The nodes' first frame: name plates and red points.
        scope.Step();
        return view;
    }

    /// <summary>
    /// Reads the texts of the tips now under the container, in child order, and gives an empty list
    /// while no container exists. Earlier toasts may still be among them, so callers use Contains
    /// where one was raised before.
    /// </summary>
    internal static List<string> Toasts() =>
        CUI.GetUI<CPopupTipsContainer3>(CUI.LAYER_TIPS) is { } c ? [.. c.SceneObject.GetComponentsInChildren<CPopupTips>().Select(t => t.ttxt!.Content)] : [];

    /// <summary>
    /// The key must match exactly. An unknown key yields null in spite of the "!", and the test
    /// then fails where it uses the node.
    /// </summary>
    private static CMapItem Node(CMapArea view, string key) => view.mapItems.Find(i => i.mapItemKey == key)!;

    /// <summary>
    /// The bar button is tapped 0, 4 or 6 frames after the town, so the town's own reaction is
    /// still under way when the screen opens.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "CHeroUI")]
    [InlineData(0, 4, "CHeroUI")]
    [InlineData(3, 0, "CBagUI")]
    [InlineData(3, 6, "CBagUI")]
    public void A_bar_screen_opened_while_a_tapped_town_still_bounces_stays_the_only_screen(int button, int frames, string expected)
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        scope.Wait(1f);
        scope.Click((RectTransform)Node(view, "Building_ZhuXian").Transform);
        scope.Step(frames);
        scope.Click((RectTransform)CUI.GetUI<CBottomBarUI>(CUI.LAYER_UI_COVER)!.buttons[button].Transform);
        // Leaves time for anything the town's tap still had pending to come through; reading the
        // layer earlier would miss a late second screen.
        scope.Wait(1f);

        // The blur backdrop shares the layer with the screens and is left out. Comparing the whole
        // list fails on a second screen as well as on the same screen opened twice.
        var screens = CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children.Select(c => c.SceneObject.Name).Where(n => n != "CGaussianBlurLayer");
        Assert.Equal([expected], screens);
    }

    [Fact]
    public void A_screen_opened_from_the_town_menu_hides_the_menu_until_it_closes()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        scope.Wait(1f);
        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        // The menu can be found before its buttons are built, so the wait also asks for more than
        // one button.
        var menu = scope.StepUntil(() => CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER) is { } m && m.Buttons().Count > 1 ? m : null, "the town menu");
        scope.Wait(1f);
        var group = menu.GetComponent<CanvasGroup>();

        scope.Click((RectTransform)menu.Buttons()[0].tranContentPanel!);
        var hero = scope.StepUntil(() => CUI.GetUI<CHeroUI>(CUI.LAYER_UI_LAYER1), "the hero screen");
        Assert.NotNull(group);
        // The menu is hidden through its CanvasGroup, not destroyed: alpha 0 makes it invisible
        // and BlocksRaycasts false lets taps pass through it. The same group is read again after
        // Back, which shows that this very menu returns.
        Assert.Equal((0f, false), (group!.Alpha, group.BlocksRaycasts));

        hero.Back();
        scope.Step();
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
    }

    [Theory]
    [InlineData(2520, 1080)] // 21:9
    [InlineData(1024, 768)] // 4:3
    [InlineData(1080, 2400)] // a tall phone
    public void After_the_window_is_resized_the_area_and_the_world_map_still_cover_it(int width, int height)
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        // Screen is static and outlives the test, so its size and safe area are kept here and
        // restored in the finally block even when an assertion fails.
        var saved = (Screen.Width, Screen.Height, Screen.SafeArea);
        try
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = (width, height, new Engine.Rendering.Rect(0f, 0f, width, height));
            scope.Step(2);
            AssertCovers(view.tranBg!, "the area's background");

            view.QuitArea();
            // Gives the zoom-out time to end: the map is measured at its resting scale, and isZoom
            // has to be false by then.
            scope.Wait(1.5f);
            var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;
            AssertCovers(map.tranBg!, "the world map");
            Assert.False(map.isZoom);
        }
        finally
        {
            (Screen.Width, Screen.Height, Screen.SafeArea) = saved;
        }

        static void AssertCovers(RectTransform bg, string what)
        {
            // All four edges must reach the window's, with half a unit allowed for rounding. At
            // 1080 x 2400 the picture has to span from at most 0.5 to at least 1079.5 across and
            // from at most 0.5 to at least 2399.5 upwards.
            var r = bg.WorldRect;
            Assert.True(r.XMin <= 0.5f && r.YMin <= 0.5f && r.XMax >= Screen.Width - 0.5f && r.YMax >= Screen.Height - 0.5f, $"{what} {r} leaves the {Screen.Width} x {Screen.Height} window bare");
        }
    }

    [Fact]
    public void The_stored_area_opens_zoomed_without_a_mask_and_quitting_zooms_out_under_it_and_blinks_the_area()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;
        Assert.Equal("Area1", view.areaId);
        Assert.Null(CUI.GetUI<CMapTransitionUI>(CUI.LAYER_UI_COVER));
        // While an area is open the map stays alive behind it, enlarged and with alpha 0. Its
        // scale is noted now to be compared after quitting.
        var zoomed = map.Transform.LocalScale.X;
        Assert.Equal(0f, map.SceneObject.GetComponent<CanvasGroup>()!.Alpha);

        view.QuitArea();
        scope.Step();
        Assert.NotNull(CUI.GetUI<CMapTransitionUI>(CUI.LAYER_UI_COVER));
        // Long enough for the zoom-out to end; the area view must be gone and the map opaque by
        // then.
        scope.Wait(1.1f);
        Assert.Null(CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER));
        Assert.Equal(1f, map.SceneObject.GetComponent<CanvasGroup>()!.Alpha);
        // The enlarged scale divided by ZoomFactor must give the resting scale, to three decimals.
        // A zoom that stopped early or started from another scale would miss it.
        Assert.Equal(zoomed / CMapUI.ZoomFactor, map.Transform.LocalScale.X, 3);
        Assert.False(map.isZoom);
        // The blink: the area's picture fades out and back.
        var area = map.FindArea("Area1")!.GetComponent<Image>()!;
        scope.Wait(0.25f);
        Assert.True(area.Color.A < 0.5f, "the area left blinks");

        // Two quick taps on two areas: the first zooms, the second is ignored.
        scope.Click((RectTransform)map.FindArea("Area2")!.Transform);
        scope.Click((RectTransform)map.FindArea("Area3")!.Transform);
        var opened = scope.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER), "the area view");
        // The area was below half alpha a moment ago, so full alpha here shows that opening
        // another area ends the blink and restores the picture.
        Assert.Equal(1f, area.Color.A);
        Assert.Equal("Area2", opened.areaId);
        Assert.Equal("Area2", CMain.playerData!.GetHeroAreaId());
        // Had the second tap counted, a view of Area3 would stand beside or in place of this one.
        Assert.Single(CUI.GetUIs<CMapArea>(CUI.LAYER_ENTRY_LAYER));
    }

    [Fact]
    public void On_the_desktop_a_tap_near_an_areas_edge_opens_it_as_well_as_one_in_its_middle()
    {
        using var scope = new ShellScope();
        // The desktop map is drawn larger than its layout: the tap's release test has to see that scale too.
        scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        // The configuration is written before PlayInArea boots the game, so the map is built with
        // the desktop setting.
        PlayInArea(scope).QuitArea();
        scope.Wait(1.6f);
        var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;
        var area = map.FindArea("Area2")!;
        var corners = ((RectTransform)area.Transform).GetWorldCorners();
        var (left, right) = (corners.Min(c => c.X), corners.Max(c => c.X));
        var y = (corners.Min(c => c.Y) + corners.Max(c => c.Y)) / 2f;
        // The outermost point of the middle line the area's own picture takes.
        var x = right;
        // Walks left from the right corner in steps of 2 until a raycast hits the area itself,
        // because the rectangle's edge may be transparent or covered by something else. It ends at
        // the left corner if nothing hits.
        while (x > left && EventSystem.RaycastObject(new System.Numerics.Vector2(x, y)) != area)
        {
            x -= 2f;
        }
        // Guards the search: had no point hit, x would have run down to the left edge and the tap
        // below would prove nothing.
        Assert.True(x > (left + right) / 2f, "the area's picture reaches right of its middle");

        // Steps 4 units in from the outermost hit, which keeps the tap on the picture yet far from
        // its middle.
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(x - 4f, y));

        Assert.Equal("Area2", scope.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER), "the area view").areaId);
    }

    [Fact]
    public void Nodes_pulse_in_turn_every_2_s_and_rest_one_period_before_starting_again()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        var n = view.mapItems.Count;
        var firstPulse = new Dictionary<int, List<float>>();
        var was = new bool[n];
        var t = 0f;
        // Runs for n + 2.5 periods of 2 s. With 6 nodes that is 1020 frames or 17 s: enough for
        // node 0 to pulse again 14 s after its first pulse, too short for a third pulse at 28 s.
        for (var frame = 0; frame < (int)(60 * 2 * (n + 2.5f)); frame++)
        {
            scope.Step();
            t += 1f / 60f;
            for (var i = 0; i < n; i++)
            {
                var now = view.mapItems[i].isIdleAni;
                // Counts the change from rest to pulse, not each frame of a pulse, so one pulse
                // adds one time to the list.
                if (now && !was[i])
                {
                    (firstPulse.TryGetValue(i, out var l) ? l : firstPulse[i] = []).Add(t);
                }
                was[i] = now;
            }
        }
        var start = firstPulse[0][0];
        // Node i is due 2 x i seconds after node 0, and the upper limit grows by 0.02 s per
        // period, a little over one frame. For node 3 the range is 5.99 to 6.07 s.
        for (var i = 0; i < n; i++)
        {
            // A frame at most is lost per period: the timer restarts from 0 once it reached 2 s.
            Assert.InRange(firstPulse[i][0] - start, (2f * i) - 0.01f, (2f * i) + (0.02f * i) + 0.01f);
        }
        // After the last node a period of rest; then the first node again.
        Assert.Equal(2, firstPulse[0].Count);
        // The rest adds one period to the n pulses, so node 0 returns after n + 1 periods: with 6
        // nodes, between 13.99 and 14.15 s.
        Assert.InRange(firstPulse[0][1] - start, (2f * (n + 1)) - 0.01f, (2f * (n + 1)) + (0.02f * (n + 1)) + 0.01f);
    }

    [Fact]
    public void The_wind_front_crosses_the_screen_at_300_units_a_second_and_each_tree_swings_once_a_pass()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        Assert.NotEmpty(view.mapTrees);
        var swings = view.mapTrees.ToDictionary(t => t, _ => 0);
        // Starts from the present state, so a tree already swinging when the count begins is not
        // taken for a new swing.
        var was = view.mapTrees.ToDictionary(t => t, t => t.isAni);
        // The time the front needs for one crossing: about 4.27 s on a 1280 wide screen. The loop
        // runs two crossings less two frames, about 510 frames there, so that a third pass adds no
        // swing.
        var pass = Screen.Width / 300f;
        for (var frame = 0; frame < (int)(60 * 2 * pass) - 2; frame++)
        {
            scope.Step();
            foreach (var tree in view.mapTrees)
            {
                if (tree.isAni && !was[tree])
                {
                    swings[tree]++;
                }
                was[tree] = tree.isAni;
            }
        }
        // Exactly 2 for each tree: 1 would mean a pass missed it, 3 that one pass set it off
        // twice.
        Assert.All(swings, s => Assert.Equal(2, s.Value));
        Assert.InRange(view.windX, 0f, Screen.Width);
    }

    [Fact]
    public void A_road_flag_leads_under_the_mask_to_the_area_its_name_ends_with()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        var flag = Node(view, "RoadFlag_2");

        scope.Click((RectTransform)flag.Transform);
        Assert.Same(flag, view.checkMapItem);
        scope.Step();
        Assert.NotNull(CUI.GetUI<CMapTransitionUI>(CUI.LAYER_UI_COVER));
        // The areaId pattern tells the new view from the old one, which can still be found while
        // the mask is closing.
        var next = scope.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { areaId: "Area2", mapItems.Count: > 0 } v ? v : null, "the next area");
        Assert.True(view.IsDestroyed);
        Assert.Equal("Area2", CMain.playerData!.GetHeroAreaId());
        // Area2 has flags for both neighbours, so the road can be followed back to Area1 and on to
        // Area3.
        Assert.Contains(next.mapItems, i => i.mapItemKey == "RoadFlag_1");
        Assert.Contains(next.mapItems, i => i.mapItemKey == "RoadFlag_3");
    }

    /// <summary>
    /// The whole text after the underscore counts, not just the last digit: "RoadFlag_12" gives
    /// "Area12". A key without an underscore gives an empty string.
    /// </summary>
    [Theory]
    [InlineData("RoadFlag_3", "Area3")]
    [InlineData("RoadFlag_12", "Area12")]
    [InlineData("RoadFlag", "")]
    public void A_road_flag_names_its_area_after_the_underscore(string key, string area) => Assert.Equal(area, CMapRoadFlag.TargetArea(key));

    [Fact]
    public void Jumping_to_a_node_of_the_open_area_marks_it_with_the_red_arrow_without_a_transition()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;

        // Area1 is the area already open, so the node is selected in the present view and no mask
        // is raised.
        map.JumpToAreaItem("Area1", "Town_ChenXi");
        scope.Step();

        Assert.Null(CUI.GetUI<CMapTransitionUI>(CUI.LAYER_UI_COVER));
        var town = Node(view, "Town_ChenXi");
        Assert.Same(town, view.checkMapItem);
        Assert.Equal("arrow", town.tranSelect!.SceneObject.Name);
        // An area id the map cannot open and an empty one must both leave the present view
        // standing.
        map.JumpToAreaItem("Area9", "Town_ChenXi");
        map.JumpToAreaItem(string.Empty, "Town_ChenXi");
        scope.Step();
        Assert.False(view.IsDestroyed);
    }

    [Fact]
    public void A_node_marked_as_its_area_opens_keeps_its_size_through_later_taps()
    {
        using var scope = new ShellScope();
        PlayInArea(scope);
        var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;

        // A task leads to a node of another area: it is marked while the new view lays out its nodes.
        map.JumpToAreaItem("Area2", "Building_MiJing");
        var next = scope.StepUntil(() => CUI.GetUI<CMapArea>(CUI.LAYER_ENTRY_LAYER) is { areaId: "Area2", mapItems.Count: > 0 } v ? v : null, "the next area");
        scope.Wait(1f);
        var marked = Node(next, "Building_MiJing");
        Assert.NotNull(marked.tranSelect);

        // oldScale is checked together with the present scale. If it had been taken while the
        // mark's pulse was enlarging the node, this tap would leave the node at a wrong size for
        // good.
        scope.Click((RectTransform)marked.Transform);
        scope.Wait(0.5f);
        // Squashed and back to the size it had, as its neighbours.
        Assert.All(next.mapItems, i => Assert.Equal((System.Numerics.Vector3.One, System.Numerics.Vector3.One), (i.oldScale, i.Transform.LocalScale)));
    }

    [Fact]
    public void A_node_above_the_heros_level_says_so_and_opens_no_menu_a_town_lists_its_functions_and_each_checks_its_own()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        // The refusals below rest on level 1: the smithy node asks for level 5 and the warehouse
        // for level 3.
        Assert.Equal(1, CMain.playerData!.GetHeroLevel());

        scope.Click((RectTransform)Node(view, "Building_TieJiangPu").Transform);
        scope.Wait(0.3f);
        Assert.Null(CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER));
        // Compares the whole list, so the refusal must be said once and nothing else with it.
        Assert.Equal(["英雄达到5级后开放"], Toasts());

        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        scope.Wait(0.5f);
        var menu = CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)!;
        Assert.Equal("晨曦镇", menu.txtCityName!.Content);
        Assert.Equal("Town_ChenXi", menu.buildingImageName);
        var buttons = menu.Buttons();
        Assert.Equal(["角色", "英雄装备", "技能", "背包", "仓库"], buttons.Select(b => b.Label));
        // Slid in, 0.04 s apart, back to their places.
        Assert.All(menu.tranAniObjects, t => Assert.Equal(1f, t.SceneObject.GetComponent<CanvasGroup>()!.Alpha));

        // The warehouse opens at hero level 3: refused, the menu stays.
        scope.Click((RectTransform)buttons[4].tranContentPanel!);
        scope.Step(2);
        // Contains, not Equal, as the toast of the first refusal may still be on screen.
        Assert.Contains("英雄达到3级后开放", Toasts());
        // No screen and no backdrop may be left behind by the refused function.
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);

        // The skills open through the router over their backdrop; the menu stays behind them.
        scope.Click((RectTransform)buttons[2].tranContentPanel!);
        scope.StepUntil(() => CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1), "the skill screen");
        Assert.False(menu.IsDestroyed);
    }

    [Fact]
    public void A_second_node_tapped_while_the_first_still_bounces_leaves_one_menu_which_the_empty_area_closes()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        // Two frames leave the first node in the middle of its bounce when the second is tapped.
        scope.Step(2);
        scope.Click((RectTransform)Node(view, "Building_ZaHuoPu").Transform);
        scope.Wait(0.5f);

        // Single fails if both nodes open a menu; the title then shows that the later tap won.
        var menu = Assert.Single(CUI.GetUIs<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER));
        Assert.Equal("杂货铺", menu.txtCityName!.Content);
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(Screen.Width * 0.55f, Screen.Height * 0.12f));
        // The buttons slide out before the menu is destroyed, so it still exists right after the
        // tap.
        scope.Wait(0.6f);
        Assert.Empty(CUI.GetUIs<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER));
    }

    [Fact]
    public void A_tap_on_the_empty_area_slides_the_buttons_out_last_first_and_closes_the_menu()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        scope.Wait(0.5f);
        var menu = CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)!;
        // The groups are collected before the tap because the menu and its buttons are destroyed
        // at the end.
        var groups = menu.tranAniObjects.Select(t => t.SceneObject.GetComponent<CanvasGroup>()!).ToList();

        // An empty spot of the area, away from nodes, trees and bars.
        UiTestDriver.Click(scope.Host, new System.Numerics.Vector2(Screen.Width * 0.55f, Screen.Height * 0.12f));
        // Four frames are about 0.07 s: enough for the last button to begin fading, too short for
        // the first one to have its turn.
        scope.Step(4);
        Assert.True(groups[^1].Alpha < 1f, "the last button leaves first");
        Assert.Equal(1f, groups[0].Alpha);
        scope.Wait(0.6f);
        Assert.True(menu.IsDestroyed);
    }

    [Fact]
    public void A_dungeon_entrance_opens_the_dungeon_screen_for_players_and_the_floor_picker_only_in_gm_mode()
    {
        using var scope = new ShellScope(logLevel: 3);
        var view = PlayInArea(scope);
        // An entrance of the test's own: a node row and an object named like it.
        CWorldmapTownConfDesignData.arrayDesignData["Dun_Test"] = new CWorldmapTownConfDesignDataDetail { _Key = "Dun_Test", AreaKey = "Area1", BuildingName = "试炼之门", FunctionString = ["主线副本"] };
        try
        {
            var node = CUIBuild.Place("Dun_Test", view.tranAreaPanel!, new System.Numerics.Vector2(0f, 420f), new System.Numerics.Vector2(160f, 160f));
            CUIBuild.Image(node, Engine.Rendering.Color.White, "Building_ZhuXian");
            // InitArea runs a second time to pick up the added object. The list is emptied first
            // so that entries of the first run do not stay beside the new ones.
            view.mapItems.Clear();
            view.InitArea();
            scope.Step(2);
            // The cast is a check too: an object named "Dun_Test" has to become a CMapDungeon, not
            // a town node.
            var dungeon = (CMapDungeon)view.mapItems.Find(i => i.mapItemKey == "Dun_Test")!;
            Assert.Equal("试炼之门", dungeon.dunName);

            scope.Click(node);
            scope.Wait(0.5f);
            var button = CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)!.Buttons().Single();
            Assert.Equal("主线副本(主线副本)", button.Label);
            scope.Click((RectTransform)button.tranContentPanel!);
            var screen = scope.StepUntil(() => CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1), "the dungeon screen");
            Assert.Equal("20", screen.instanceDId);
            Assert.Empty(CUI.GetUIs<CDebugGkaUI>(CUI.LAYER_UI_LAYER1));
            // Closes the dungeon screen so that the same menu button can be tapped again, now in
            // GM mode, and the two results compared.
            screen.Exit();
            scope.Step();

            CMain.GMSuperMode = true;
            scope.Click((RectTransform)button.tranContentPanel!);
            scope.Step(2);
            Assert.Null(CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1));
            Assert.NotNull(CUI.GetUI<CDebugGkaUI>(CUI.LAYER_UI_LAYER1));
        }
        finally
        {
            // The table is static; a row left in it would show up in the tests that run after this
            // one.
            CWorldmapTownConfDesignData.arrayDesignData.Remove("Dun_Test");
        }
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void The_hidden_tree_taps_open_the_gm_console_only_where_the_configuration_allows_them(bool allowed, int opened)
    {
        using var scope = new ShellScope(logLevel: 3);
        // Written before the boot, since the assertion below expects CMain.allowGMTaps to have
        // taken the value from this file.
        scope.WriteGameConfig(allowed ? """{ "AllowGMTaps": true }""" : "{}");
        var view = PlayInArea(scope);
        Assert.Equal(allowed, CMain.allowGMTaps);
        // Trees in the order of GmTrees, so the indices tapped below are places in that list.
        // After the stray tap on tree 1 the sequence is tree 0 three times, tree 1 twice and tree
        // 2 once.
        var trees = CMapTree.GmTrees.Select(n => view.mapTrees.Find(t => t.SceneObject.Name == n)!).ToList();

        // A wrong order first: the second tree before the first, then the whole sequence.
        foreach (var i in (int[])[1, 0, 0, 0, 1, 1, 2])
        {
            scope.Click((RectTransform)trees[i].Transform);
            scope.Step();
        }

        Assert.Equal(opened, CUI.GetUIs<CGMDebug>(CUI.LAYER_MSG_BOX).Length);
        // The console opens; GM mode itself is the console's code word.
        Assert.False(CMain.GMSuperMode);
    }

    [Fact]
    public void In_gm_mode_the_top_bars_area_button_shows_while_an_area_is_open_and_leaves_it()
    {
        using var scope = new ShellScope();
        CMain.GMSuperMode = true;
        var view = PlayInArea(scope);
        var bar = CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER)!;
        // The bar can start folded. Its area button cannot be seen or tapped then, so the menu is
        // unfolded first with button 1.
        if (bar.bHideMenu)
        {
            scope.Click((RectTransform)bar.buttons[1].Transform);
            scope.Step();
        }
        Assert.True(bar.buttons[3].ActiveSelf);

        scope.Click((RectTransform)bar.buttons[3].Transform);
        scope.Step(2);

        Assert.True(view.IsDestroyed);
        Assert.False(bar.buttons[3].ActiveSelf);
        Assert.NotNull(CUI.GetUI<CMapTransitionUI>(CUI.LAYER_UI_COVER));
    }

    /// <summary>
    /// Brings an angle into the range from -180 up to, but not including, 180, so a sway to the
    /// left reads as a small negative number. 354 gives 894 % 360 = 174, less 180 = -6; an input of
    /// -6 gives -6 as well.
    /// </summary>
    private static float Z(Transform t) => ((t.LocalEulerAngles.Z % 360f) + 540f) % 360f - 180f;

    [Fact]
    public void The_select_marker_is_the_white_arrow_standing_on_the_nodes_top_edge_and_bobs_5_units_a_second()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        var town = Node(view, "Town_ChenXi");
        // Puts the red arrow up first, so that the select marker has something to replace.
        town.DoRemindAni();
        var red = town.tranSelect!;

        town.DoSelectAni();
        // Measured before the node's pulse (from the remind) scales it.
        var node = ((RectTransform)town.Transform).GetWorldCorners();
        var marker = (RectTransform)town.tranSelect!;
        var foot = marker.GetWorldCorners();
        var y = marker.LocalPosition.Y;
        scope.Step();

        // Destruction may wait for the end of the frame, so a pending red arrow counts as gone
        // here and is left out of the count below.
        Assert.True(red.IsDestroyed || red.SceneObject.IsDestroyPending);
        Assert.Single(view.Transform.Children, c => c.SceneObject.Name == "arrow" && !c.SceneObject.IsDestroyPending);
        Assert.Equal(Engine.Rendering.Color.White, marker.SceneObject.GetComponent<Image>()!.Color);
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), marker.Pivot);
        // The pivot is the marker's bottom centre, so its lowest corner must meet the node's
        // highest and both must share a middle, each to one decimal.
        Assert.Equal(node.Max(c => c.Y), foot.Min(c => c.Y), 1);
        Assert.Equal(node.Average(c => c.X), foot.Average(c => c.X), 1);
        // Up 5 units in 0.5 s, down in 0.5 s, again and again.
        scope.Wait(0.5f - (1f / 60f));
        // The frame stepped above and this wait make up 0.5 s, the top of the bob. 5 units over 30
        // frames average 0.17 a frame, so a tolerance of 0.3 allows for about one frame of drift.
        Assert.Equal(y + 5f, marker.LocalPosition.Y, 0.3f);
        scope.Wait(0.5f);
        Assert.Equal(y, marker.LocalPosition.Y, 0.3f);
        scope.Wait(0.5f);
        Assert.Equal(y + 5f, marker.LocalPosition.Y, 0.3f);

        town.RemoveSelectAni();
        Assert.Null(town.tranSelect);
    }

    [Fact]
    public void An_auto_swing_waits_a_random_pause_then_sways_6_degrees_each_way_every_2_s_for_ever_and_the_wind_leaves_it_alone()
    {
        using var scope = new ShellScope();
        var view = PlayInArea(scope);
        // The resting angle can only be read from a tree the wind is not swinging at that moment.
        var tree = scope.StepUntil(() => view.mapTrees.Find(t => !t.isAni), "a tree at rest");
        var rest = Z(tree.Transform);

        tree.DoAutoSwingAni();
        // The second call is deliberate: it must not start another sway on top of the first, which
        // would push the angle past 6 degrees.
        tree.DoAutoSwingAni();
        var start = -1f;
        var low = new float[4];
        var high = new float[4];
        var t = 0f;
        // Covers the longest pause and four full periods of 2 s after it, with 0.2 s to spare.
        while (t < CMapTree.AutoSwingMaxPause + 8.2f)
        {
            scope.Step();
            t += 1f / 60f;
            var d = Z(tree.Transform) - rest;
            if (start < 0f && MathF.Abs(d) > 1e-3f)
            {
                start = t;
            }
            // Sorts each frame into its period since the sway began: 5.1 s after the start is
            // period 2. After a short pause the loop outlasts four periods, and frames from 8 s on
            // are left out here but still checked against the limits below.
            if (start >= 0f && (int)((t - start) / 2f) is var period and < 4)
            {
                (low[period], high[period]) = (MathF.Min(low[period], d), MathF.Max(high[period], d));
            }
            Assert.InRange(d, -6.05f, 6.05f);
        }
        // The start is seen on the first frame that moves the tree, so two frames are allowed on
        // top of the longest pause.
        Assert.InRange(start, 0f, CMapTree.AutoSwingMaxPause + (1f / 30f));
        // Each period reaches both sides once and nothing builds up: the sway of one swing stacked on another would.
        Assert.All(low, l => Assert.InRange(l, -6.05f, -5.7f));
        Assert.All(high, h => Assert.InRange(h, 5.7f, 6.05f));
        Assert.True(tree.isAni);
        Assert.False(tree.isWing, "the wind's swing is not started on a swaying tree");

        tree.SetInWing(true);
        Assert.True(tree.isWing);
        tree.SetInWing(false);
        Assert.False(tree.isWing);
    }

    [Theory]
    [InlineData("0|-10", -10f)]
    [InlineData("", 0f)]
    // Any other form leaves the name plate at the node's lower edge instead of stopping the area view.
    [InlineData("0|下", 0f)]
    [InlineData("0|", 0f)]
    [InlineData("0|-10|5", 0f)]
    public void A_name_plate_is_shifted_by_its_two_numbers_and_stays_at_the_lower_edge_for_any_other_form(string cell, float shift)
    {
        using var scope = new ShellScope(logLevel: 3);
        var view = PlayInArea(scope);
        var node = (CMapTown)Node(view, "Building_TieJiangPu");
        var row = CWorldmapTownConfDesignData.GetData("Building_TieJiangPu")!;
        var saved = row.FixTitlePosition;
        // InitName reads the shared row, so the cell is set before the call and restored
        // afterwards.
        row.FixTitlePosition = cell;
        try
        {
            node.InitName();

            // The shift is in the view's own units and is scaled to world units: "0|-10" at a
            // scale of 1.5 puts the plate 15 below the node's lower edge. Cells that cannot be
            // read count as a shift of 0.
            var expected = CUtil.GetMinPosY((RectTransform)node.Transform) + (shift * node.mapArea!.Transform.LossyScale.Y);
            Assert.Equal(expected, node.mapTownTitle!.Transform.Position.Y, 3);
            Assert.Equal(node.Transform.Position.X, node.mapTownTitle.Transform.Position.X, 3);
        }
        finally
        {
            row.FixTitlePosition = saved;
        }
    }

    [Theory]
    [InlineData("Town_ChenXi", -1)]
    [InlineData("Building_ZhuXian", 20)]
    [InlineData("Building_LianWuChang", 23)]
    [InlineData("Building_MiJing", 28)]
    [InlineData("Building_DaTanXian", 30)]
    [InlineData("Building_Test", 29)]
    [InlineData("Building_Nowhere", -1)]
    public void A_towns_dungeon_is_its_first_function_that_names_a_dungeon_entrance(string key, int dungeon)
    {
        using var scope = new ShellScope(logLevel: 3);
        PlayInArea(scope);
        // A shop first, an empty entry, then a dungeon.
        CWorldmapTownConfDesignData.arrayDesignData["Building_Test"] = new CWorldmapTownConfDesignDataDetail { _Key = "Building_Test", AreaKey = "Area1", FunctionString = ["商店", string.Empty, "异兽巢穴", "主线副本"] };
        try
        {
            // A bare object outside the map is enough, because the town finds its table row by the
            // object's name. "Building_Nowhere" has no row and must give -1.
            var town = new SceneObject(key).AddComponent<CMapTown>();
            // For "Building_Test" the shop and the empty entry are passed over, the third entry
            // gives 29, and the fourth is not reached.
            Assert.Equal(dungeon, town.GetTownDunEnum());
            SceneObject.DestroyImmediate(town.SceneObject);
        }
        finally
        {
            CWorldmapTownConfDesignData.arrayDesignData.Remove("Building_Test");
        }
    }

    [Fact]
    public void The_menus_dungeon_callback_opens_the_dungeon_screen_with_the_nodes_picture()
    {
        using var scope = new ShellScope(logLevel: 3);
        var view = PlayInArea(scope);
        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        scope.Wait(0.5f);
        var menu = CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)!;

        // A text that is not a number must open nothing and must not throw.
        menu.CreateDunFunc("二十");
        scope.Step(2);
        Assert.Null(CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1));

        menu.CreateDunFunc((int)CEnum.SYS.BIGDUN);
        var screen = scope.StepUntil(() => CUI.GetUI<CInstanceExUI>(CUI.LAYER_UI_LAYER1), "the dungeon screen");
        // The picture is that of the node whose menu is open, although Town_ChenXi names no
        // dungeon of its own.
        Assert.Equal(("28", "Town_ChenXi"), (screen.instanceDId, screen.BuildingImage));
    }

    [Fact]
    public void The_menus_direct_join_enters_floor_4_unchecked_in_gm_mode_only_and_a_dungeon_without_it_says_why()
    {
        using var scope = new ShellScope(logLevel: 3);
        var view = PlayInArea(scope);
        var player = CMain.playerData!;
        var vp = player.GetVP();
        scope.Click((RectTransform)Node(view, "Town_ChenXi").Transform);
        scope.Wait(0.5f);
        var menu = CUI.GetUI<CMapMenuUI>(CUI.LAYER_ENTRY_LAYER)!;

        // Outside GM mode the call must change nothing: no dungeon entered, no VP spent and
        // bSlowSave still false.
        menu.JoinInstance((int)CEnum.SYS.MAINDUN);
        Assert.Equal((string.Empty, vp, false), (player.GetCurrInstanceId(), player.GetVP(), player.bSlowSave));

        CMain.GMSuperMode = true;
        // An id without a dungeon, passed as text this time, is answered with the message of code
        // -1, and again no VP is spent.
        menu.JoinInstance("99");
        scope.Step();
        Assert.Contains(CTipsCode.GetTipsMsg(-1), Toasts());
        Assert.Equal((string.Empty, vp), (player.GetCurrInstanceId(), player.GetVP()));

        menu.JoinInstance((int)CEnum.SYS.MAINDUN);
        // Entering sets the dungeon and floor 4 and takes exactly 1 VP, measured against the
        // amount read at the start.
        Assert.Equal(("20", 4, vp - 1), (player.GetCurrInstanceId(), player.GetCurrInstanceLevel(), player.GetVP()));
        Assert.True(player.bSlowSave);
        Assert.NotNull(CUI.GetUI<CChangeSceneUI2>(CUI.LAYER_TIPS));
        Assert.Contains(scope.Log.Infos, l => l.Contains("写死进入第4关", StringComparison.Ordinal));
    }
}
