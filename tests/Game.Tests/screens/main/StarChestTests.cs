/*
 * Follows the star chests of dungeon 20 from the map marker to the older dungeon screen, and
 * checks the small icon texts and the preview order. The screen tests enter the map area, write
 * floor results straight into the player's data with Won, then open the screen with OpenOld or
 * wake the marker through redPointMgr. Data has to be written before the screen or marker reads
 * it. The last three tests need no scene and call the item classes directly.
 */
using Engine.UI;
using Game.Tests.core;
using Game.Tests.shell;

namespace Game.Tests.screens.main;

/// <summary>
/// The three-star chests where the player meets them: the town's marker on the map and the older dungeon screen with
/// its chest, badges and tips; and the small icons that show drops and materials.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class StarChestTests
{
    /// <summary>
    /// Turns a floor's place in the main story, counted from 1, into the level number that the
    /// saved data and the screens use.
    /// </summary>
    private static int Level(int key) => CDungeonStageTable.MainStory.ParseLevel(CDungeonStageTable.MainStory.GetFloorByIndex(key)!);

    /// <summary>Main-story floors 1..n won with the given stars (the chests untaken).</summary>
    private static CInstanceData Won(params int[] stars)
    {
        var player = CMain.playerData!;
        player.SetInstanceUseKeyConfig("20", true);
        var data = player.GetInstance("20")!;
        for (var key = 1; key <= stars.Length; key++)
        {
            // Puts a new record in place of any old one, so bTakeStarReward starts out false and
            // the chest is untaken.
            data.levelData[Level(key)] = new CInstanceLevelData { star = stars[key - 1] };
            // Ends at the last floor given: Won(3, 3, 2) stores floors 1 to 3 and leaves maxLevel
            // at the level of floor 3.
            data.maxLevel = Level(key);
        }
        return data;
    }

    /// <summary>
    /// A level of 0 names no floor and leaves the choice to the screen. The wait after opening lets
    /// the screen settle before a test clicks on it.
    /// </summary>
    private static CInstanceUI OpenOld(ShellScope scope, int level)
    {
        CUIHelper.CreateInstanceUI(20, level, "Building_ZhuXian");
        var ui = scope.StepUntil(() => CUI.GetUI<CInstanceUI>(CUI.LAYER_UI_LAYER1), "the older dungeon screen");
        scope.Wait(0.4f);
        return ui;
    }

    [Fact]
    public void A_dungeon_towns_marker_counts_its_ready_chests_and_a_tap_grants_one()
    {
        using var scope = new ShellScope();
        var view = WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        var town = (CMapTown)view.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian")!;
        Assert.Null(town.mapRewardItem);

        // Only floors with three stars have a chest ready, so 3, 3, 2 gives a marker of 2, and 1
        // after one is taken.
        Won(3, 3, 2);
        // Won changes the data without telling anyone; this call makes the marker catch up.
        player.redPointMgr.StarRewardCallback("20");
        scope.Step();
        Assert.Equal("2", town.mapRewardItem!.CountText());
        var gold = player.GetGold();

        scope.Wait(0.6f);
        scope.Click((RectTransform)town.mapRewardItem.Transform);
        scope.Step(2);

        Assert.NotNull(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        Assert.Equal("1", town.mapRewardItem!.CountText());
        // Asked from level 0, this covers the floors above it, so it finds the one chest left
        // whichever of the two was granted.
        Assert.Single(player.GetInstanceHaveStarRewardRightLevel("20", 0));
        Assert.True(player.GetGold() >= gold);
    }

    [Fact]
    public void The_map_points_an_arrow_down_at_each_marker_of_the_open_area_and_the_next_press_takes_it_away()
    {
        using var scope = new ShellScope();
        var view = WorldMapTests.PlayInArea(scope);
        var town = (CMapTown)view.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian")!;
        Won(3);
        CMain.playerData!.redPointMgr.StarRewardCallback("20");
        scope.Step();
        var map = CUI.GetUI<CMapUI>(CUI.LAYER_ENTRY_LAYER)!;

        map.PointToMapRewardItem("Area1");
        scope.Step();
        var arrow = town.arrow!;
        // Towns without a marker must get no arrow, although they lie in the same area.
        Assert.All(view.mapItems.OfType<CMapTown>().Where(t => t != town), t => Assert.Null(t.arrow));
        // A picture of an arrow pointing down, not turned: it stands over the marker and points at it.
        var image = arrow.imageArrow!;
        Assert.Equal(Engine.Art.PlaceholderArt.GetSprite("ui3_big_arrow_UD", Engine.Art.ArtKind.GuideArrowDown), image.Sprite);
        Assert.Equal(0f, image.Transform.LocalEulerAngles.Z, 3);
        var marker = ((RectTransform)town.mapRewardItem!.Transform).GetWorldCorners();
        Assert.True(image.Transform.Position.Y > marker.Max(c => c.Y), "the arrow stands over the marker");
        // The arrow stands over the middle of the marker: corners at 100 and 140 put it at 120,
        // give or take 1.
        Assert.Equal((marker.Min(c => c.X) + marker.Max(c => c.X)) / 2f, image.Transform.Position.X, 1f);

        scope.Click(town.mapRewardItem);
        scope.Step();
        // The arrow was kept in a local so that both can be checked: the object is gone, and the
        // town has let go of it.
        Assert.True(arrow.IsDestroyed);
        Assert.Null(town.arrow);
    }

    [Fact]
    public void A_towns_marker_goes_when_its_count_drops_to_0_and_a_count_for_a_destroyed_town_only_logs()
    {
        using var scope = new ShellScope(logLevel: 3);
        var view = WorldMapTests.PlayInArea(scope);
        var player = CMain.playerData!;
        var town = (CMapTown)view.mapItems.Find(i => i.mapItemKey == "Building_ZhuXian")!;
        // Sets the count directly, without any chest behind it, so the marker is tested on its
        // number alone.
        player.SetRedPointNum(CRedPointType.MapReward, "20", 1, false);
        scope.Step();
        Assert.NotNull(town.mapRewardItem);
        player.SetRedPointNum(CRedPointType.MapReward, "20", 0, false);
        scope.Step();
        Assert.Null(town.mapRewardItem);

        // Closing the area destroys its towns. The count set afterwards finds no town to show it
        // and must end in a log line, not an exception.
        view.CloseArea();
        scope.Step();
        player.SetRedPointNum(CRedPointType.MapReward, "20", 3, false);
        Assert.Contains(scope.Log.Lines, l => l.Message.Contains("CMapTown不存在", StringComparison.Ordinal));
    }

    /// <summary>
    /// With nothing won the screen opens on floor 1. Two stars on floor 1 leave no chest ready, so
    /// it moves on to floor 2. Three stars leave an untaken chest, so it stays on floor 1.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0 }, 1)]
    [InlineData(1, new[] { 2 }, 2)]
    [InlineData(1, new[] { 3 }, 1)]
    public void The_older_screen_moves_on_from_a_settled_floor_and_stays_on_an_untaken_chest(int key, int[] stars, int shownKey)
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        // Zero stars stand for a floor not won, so no record is written at all.
        if (stars[0] > 0)
        {
            Won(stars);
        }
        var ui = OpenOld(scope, key == 0 ? 0 : Level(key));

        Assert.Equal(Level(shownKey), ui.instanceLevel);
        Assert.Equal(shownKey + "层", ui.txtLevel!.Content);
        // The effect belongs to a chest that can be taken, so it is expected only when the floor
        // shown has three stars.
        var three = stars[0] == 3 && shownKey == 1;
        Assert.Equal(three, ui.tranEffect!.SceneObject.ActiveSelf);
        Assert.True(ui.tranStarRewardPanel!.SceneObject.ActiveSelf);
        Assert.Equal(shownKey > 1, ui.IsButtonShown(CInstanceUI.ButtonPrev));
    }

    [Fact]
    public void The_highest_floor_with_one_star_shows_its_tip_and_the_next_arrow_says_two_stars_are_needed()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        Won(3, 1);
        var ui = OpenOld(scope, Level(2));
        Assert.Equal(1, ui.ShownStarTip());

        // The star buttons show their own tip and hide the others; the tip stays until the next release.
        scope.Click((RectTransform)ui.buttons[CInstanceUI.ButtonStarTip0 + 2].Transform);
        Assert.Equal(2, ui.ShownStarTip());
        // Further frames without a press show that the tip does not go away by itself.
        scope.Step(3);
        Assert.Equal(2, ui.ShownStarTip());

        scope.Click((RectTransform)ui.buttons[CInstanceUI.ButtonNext].Transform);
        scope.Step(2);
        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_NO_STAR_GO_NEXTLEVEL), WorldMapTests.Toasts());
        Assert.False(ui.IsDestroyed);
        // The same click that raised the message also closed the tip; -1 means that none is shown.
        Assert.Equal(-1, ui.ShownStarTip());
    }

    [Fact]
    public void The_badges_count_the_chests_below_and_above_and_lead_to_the_nearest_of_them()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        Won(2, 2, 3, 2, 1, 2, 3, 2);
        var ui = OpenOld(scope, Level(5));
        Assert.Equal(Level(5), ui.instanceLevel);
        // Floors 3 and 7 are the ones with three stars, so from floor 5 there is one chest on each
        // side. True asks for the left badge, the lower floors.
        Assert.Equal((1, 1), (ui.BadgeCount(true), ui.BadgeCount(false)));

        scope.Click((RectTransform)ui.tranLeftRewardTips!);
        // The badge opens a new screen in place of the old one. The old one is ruled out by
        // reference, so the wait cannot end on it.
        var left = scope.StepUntil(() => CUI.GetUI<CInstanceUI>(CUI.LAYER_UI_LAYER1) is { IsDestroyed: false } u && u != ui ? u : null, "the floor on the left");
        Assert.Equal((Level(3), "left"), (left.instanceLevel, left.dir));
        Assert.True(ui.IsDestroyed);
        scope.Wait(0.4f);

        // Taking the three-star chest grants it and hides the chest.
        scope.Click((RectTransform)left.imageReward!.Transform);
        scope.Step(2);
        Assert.NotNull(CUI.GetUI<CRewardUI>(CUI.LAYER_UI_COVER));
        Assert.False(left.tranStarRewardPanel!.SceneObject.ActiveSelf);
        Assert.True(CMain.playerData!.GetInstanceLevelData("20", Level(3))!.bTakeStarReward);

        // Closing the last of the chain takes the one backdrop with it.
        left.Exit();
        scope.Step(2);
        Assert.Empty(CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!.Children);
    }

    [Fact]
    public void A_chest_with_fewer_than_three_stars_shows_its_contents_beside_it()
    {
        using var scope = new ShellScope();
        WorldMapTests.PlayInArea(scope);
        // One star is too few for the next floor, so the screen stays on floor 1, where two stars
        // would have moved it to floor 2.
        Won(1);
        var ui = OpenOld(scope, Level(1));
        Assert.Equal(Level(1), ui.instanceLevel);

        scope.Click((RectTransform)ui.imageReward!.Transform);
        var panel = scope.StepUntil(() => CUI.GetUI<CInstanceStarRewardUI>(CUI.LAYER_UI_LAYER2), "the chest's contents");
        scope.Step(2);
        Assert.NotEmpty(panel.Items());
        Assert.All(panel.Items(), i => Assert.StartsWith("x", i.txtCount!.Content, StringComparison.Ordinal));
        // Looking at the contents must not take the chest.
        Assert.False(CMain.playerData!.GetInstanceLevelData("20", Level(1))!.bTakeStarReward);
        // Every reward of the chest (the first floor's holds five) lies on the panel's frame, none below it.
        Assert.Equal(CMain.playerData.GetStarReward("20", Level(1))!.Count, panel.Items().Count);
        var frame = ((RectTransform)panel.tranContentPanel!).GetWorldCorners();
        Assert.All(panel.Items(), i =>
        {
            var item = ((RectTransform)i.Transform).GetWorldCorners();
            // Half a unit of slack on each edge keeps rounding from failing the test.
            Assert.True(item.Min(c => c.Y) >= frame.Min(c => c.Y) - 0.5f && item.Max(c => c.Y) <= frame.Max(c => c.Y) + 0.5f, i.txtName!.Content + " lies outside the panel");
        });
    }

    /// <summary>
    /// Too few owned shows red and enough shows green. When nothing is needed only the count is
    /// left, and a count of 1 is not written.
    /// </summary>
    [Theory]
    [InlineData(3, 5, "<color=red>3</color>/5")]
    [InlineData(5, 5, "<color=green>5</color>/5")]
    [InlineData(1, 0, "")]
    [InlineData(4, 0, "4")]
    public void A_material_icon_shows_owned_against_needed(int owned, int needed, string shown) =>
        Assert.Equal(shown, new CInstanceMatItem { itemCount = owned, needCount = needed }.CountText());

    /// <summary>
    /// The text is the whole multiplier times 100, not the part above one: 1.25 gives +125%. At
    /// most two decimals are kept, and none when they would be zero.
    /// </summary>
    [Theory]
    [InlineData(1.25f, "+125%")]
    [InlineData(1.5f, "+150%")]
    [InlineData(1.3333f, "+133.33%")]
    public void A_drop_preview_shows_its_extra_share(float mul, string shown) => Assert.Equal(shown, CInstanceRewardPreviewItem.PercentText(mul));

    /// <summary>
    /// The gem comes before the equipment here because it does so in the list. Random entries move
    /// ahead of the rest, but neither group is sorted.
    /// </summary>
    [Fact]
    public void The_preview_puts_random_equipment_and_gems_first_each_group_in_its_order()
    {
        CRewardDataEx R(CEnum.ITEMTYPE t, string id) => new(new CRewardData((int)t, id, 1, 0, 1));
        var list = new List<CRewardDataEx> { R(CEnum.ITEMTYPE.COIN, "1"), R(CEnum.ITEMTYPE.ITEMRANDOMGEM, "a"), R(CEnum.ITEMTYPE.METAL, "5"), R(CEnum.ITEMTYPE.ITEMRANDOMEQUIPMENT, "b") };
        Assert.Equal(["a", "b", "1", "5"], CInstanceUI.OrderPreview(list).Select(r => r.reward.id));
    }
}
