/*
 * Tests how CUIHelper turns a reward into a detail popup: which popup a reward kind opens, where
 * it is placed, when it closes, and how a reward id becomes equipment data. Most tests place an
 * icon on the first UI layer, attach a handler or call a create method, then inspect the panels on
 * the cover layer. Canvas and design tables are static state, so the tests depend on a scope or on
 * finally blocks to put them back.
 */
using arpg2;
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.items;
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.ui;

[Collection(StaticStateCollection.Name)]
public class CUIHelperDetailsTests
{
    /// <summary>
    /// Creates the tap target. The position is set in world space after placement, so x and y are
    /// the icon's coordinates whatever the layer's scale, and the image gives the pointer something
    /// to hit.
    /// </summary>
    private static RectTransform Icon(float x, float y = 540f)
    {
        var icon = CUIBuild.Place("Icon", CUI.canvas!.GetLayer(CUI.LAYER_UI_LAYER1)!, Vector2.Zero, new Vector2(120f, 120f));
        icon.Position = new Vector3(x, y, 0f);
        CUIBuild.Image(icon, Engine.Rendering.Color.White);
        return icon;
    }

    /// <summary>
    /// Icons live on another layer, so this list holds just the panels that were opened on the
    /// cover layer.
    /// </summary>
    private static List<CPanel> Popups() => [.. CUI.GetUIs<CPanel>(CUI.LAYER_UI_COVER)];

    /// <summary>
    /// Columns are reward kind, id, expected popup type and a summary of what it shows. An
    /// equipment id packs level, type and quality, so 10_1_5 is level 10, type 1, quality 5. BUFF_3
    /// yields skill level 3 and a bare BUFF yields 0. An empty popup name means that the tap opens
    /// nothing.
    /// </summary>
    public static TheoryData<int, string, string, string> Kinds => new()
    {
        { 1, "10_1_5", "CEquipDetailUI", "equip 10 1 5" },
        { 2, "1", "CItemDetailUI", "item 1" },
        { 3, "5", "CItemDetailUI", "item 5" },
        { 4, "10", "CItemDetailUI", "item 10" },
        { 5, "22", "CItemDetailUI", "item 22" },
        { 6, "15", "CGemItemDetailUI", "gem 15 -1" },
        { 7, "30", "CItemDetailUI", "item 30" },
        { 8, "26", "CItemDetailUI", "item 26" },
        { 9, "40", "CItemDetailUI", "item 40 quality 4" },
        { 10, "41", "CItemDetailUI", "item 41 quality 4" },
        { 11, "42", "CItemDetailUI", "item 42" },
        { 12, "44", "CItemDetailUI", "item 44" },
        { 8888, "BUFF_3", "CBuffItemDetailUI", "buff 3" },
        { 8888, "BUFF", "CBuffItemDetailUI", "buff 0" },
        { 8888, "EXP_3", "", "" },
        { 13, "1", "", "" },
        { 1, "1_x_5", "", "" },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_tap_opens_the_popup_of_the_rewards_kind(int kind, string id, string popup, string shows)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = Icon(400f);
        // The same count 2, quality 4 and level 3 go to each case. Quality reaches the item popup
        // only for kinds 9 and 10; the other item kinds show none.
        var reward = new CRewardData(kind, id, 2, 4, 3);

        CUIHelper.AddItemClickHandler(icon.SceneObject, reward, "right", true);
        var clicker = icon.SceneObject.GetComponent<CImageClicker>()!;
        Assert.Equal(0.95f, clicker.scale);
        // The handler is attached by kind and, for 8888, by the BUFF prefix, without checking the
        // rest of the id. So 1_x_5 has a handler yet opens nothing when tapped, while EXP_3 has no
        // handler.
        Assert.Equal(kind is >= 1 and <= 12 || (kind == 8888 && id.StartsWith("BUFF", StringComparison.Ordinal)), clicker.cacheCallbackFunc is not null);
        UiTestDriver.Click(scope.Host, icon);

        var opened = Popups();
        if (popup.Length == 0)
        {
            Assert.Empty(opened);
            return;
        }
        Assert.True(opened.Count == 1, string.Join(",", opened.Select(o => o.GetType().Name)));
        var ui = opened[0];
        Assert.Equal(popup, ui.GetType().Name);
        // Reduces the differing popup types to one comparable string. A quality of zero is left
        // out, and a gem reports its slot index, -1 for a gem that comes from a reward.
        var seen = ui switch
        {
            CItemDetailUI item => $"item {item.itemData!.itemDId}" + (item.quality > 0 ? $" quality {item.quality}" : ""),
            CGemItemDetailUI gem => $"gem {gem.equipGem!.itemData!.itemDId} {gem.equipGem.slotIndex}",
            CBuffItemDetailUI buff => $"buff {buff.skillLevel}",
            CEquipDetailUI equip => $"equip {equip.equipData!.equipLevel} {equip.equipData.equipTypeId} {equip.equipData.equipQuality}",
            _ => "?",
        };
        Assert.Equal(shows, seen);
        if (ui is CItemDetailUI { } itemUi)
        {
            Assert.Equal((3, 2, kind != 8888), (itemUi.itemData!.itemLevel, itemUi.itemData.itemCount, itemUi.useItemGroupConfig));
        }
    }

    /// <summary>
    /// At 400 both sides have room, so the requested side is used with a gap of 5. At 1240 a
    /// right-hand popup would leave the screen and flips left; at 60 a left-hand one flips right. A
    /// flipped popup touches the icon with no gap.
    /// </summary>
    [Theory]
    [InlineData(400f, "right", true, 5f)]
    [InlineData(1240f, "right", false, 0f)]
    [InlineData(400f, "left", false, 5f)]
    [InlineData(60f, "left", true, 0f)]
    public void A_popup_sits_beside_its_icon_and_takes_the_other_side_without_gap_when_it_would_leave_the_screen(float x, string dir, bool right, float gap)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = Icon(x);

        var ui = (RectTransform)CUIHelper.CreateItemDetailUI(icon.SceneObject, new CRewardData(3, "5", 1, 0, 1), dir, false).Transform;

        // The gap is in the popup's own units, so it must be scaled to compare with world edges.
        var scaledGap = gap * ui.LossyScale.X;
        if (right)
        {
            Assert.Equal(CUtil.GetMaxPosX(icon) + scaledGap, CUtil.GetMinPosX(ui), 2);
        }
        else
        {
            Assert.Equal(CUtil.GetMinPosX(icon) - scaledGap, CUtil.GetMaxPosX(ui), 2);
        }
        // Vertically the popup is centred on the icon whichever side it takes.
        Assert.Equal(icon.Position.Y, (CUtil.GetMinPosY(ui) + CUtil.GetMaxPosY(ui)) / 2f, 2);
    }

    [Fact]
    public void Only_equipment_item_and_gem_popups_count_as_open_and_are_closed_together()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = Icon(400f);
        Assert.False(CUIHelper.IsOpenDetailUI());

        // The buff popup comes first to show that it does not count as open; the gem popup then
        // turns the answer to true.
        CUIHelper.CreateBuffItemDetailUI(icon.SceneObject, new CRewardData(8888, "BUFF_2", 1, 0, 1), "right", false);
        Assert.False(CUIHelper.IsOpenDetailUI());
        CUIHelper.CreateGemItemDetailUI(icon.SceneObject, new CRewardData(6, "15", 1, 0, 1), "left", false);
        Assert.True(CUIHelper.IsOpenDetailUI());
        CUIHelper.CreateDetailUI(icon.SceneObject, new CRewardData(3, "5", 1, 0, 1));
        CUIHelper.CreateDetailUI(icon.SceneObject, new CRewardData(12, "44", 1, 0, 1));
        // Three panels are on the layer after these four create calls, the buff popup among them.
        Assert.Equal(3, Popups().Count);

        CUIHelper.DestroyDetailUI();
        // Destruction is complete only after a frame. The buff popup survives, because the joint
        // close covers the same popup types as the open check.
        scope.Host.Step();

        Assert.Equal(["CBuffItemDetailUI"], Popups().Select(p => p.GetType().Name));
        Assert.False(CUIHelper.IsOpenDetailUI());
    }

    /// <summary>
    /// The release that ends the opening tap must not also close the popup, or it would vanish at
    /// once. Both mouse and touch are run, because the popup has to notice a release from either.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_opened_by_a_tap_stays_for_that_tap_and_closes_at_the_next_release(bool finger)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var icon = Icon(400f);
        CUIHelper.AddItemClickHandler(icon.SceneObject, new CRewardData(3, "5", 1, 0, 1), "right", false);

        if (finger)
        {
            UiTestDriver.TouchDown(scope.Host, 0, UiTestDriver.CenterOf(icon));
            UiTestDriver.TouchUp(scope.Host, 0);
        }
        else
        {
            UiTestDriver.Click(scope.Host, icon);
        }
        scope.Host.Step();
        var popup = Assert.Single(Popups());
        if (finger)
        {
            // A different finger presses elsewhere. Pressing alone leaves the popup open; only
            // lifting the finger closes it.
            UiTestDriver.TouchDown(scope.Host, 1, new Vector2(1200f, 60f));
            UiTestDriver.Step(scope.Host);
            Assert.False(popup.SceneObject.IsDestroyPending || popup.IsDestroyed);
            UiTestDriver.TouchUp(scope.Host, 1);
        }
        else
        {
            UiTestDriver.Click(scope.Host, new Vector2(1200f, 60f));
        }
        scope.Host.Step();

        Assert.True(popup.IsDestroyed);
    }

    [Fact]
    public void A_list_clicker_keeps_its_press_scale_and_gets_the_popup()
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var fresh = Icon(400f);
        var listed = Icon(400f, 300f);
        CUI.AddScrollViewClicker(listed.SceneObject, 0.8f, null);

        // With no clicker present one is added at scale 0.95; an existing one is reused and keeps
        // its 0.8.
        CUIHelper.AddItemScrollViewClickHandler(fresh.SceneObject, new CRewardData(3, "5", 1, 0, 1), "right", false);
        CUIHelper.AddItemScrollViewClickHandler(listed.SceneObject, new CRewardData(6, "15", 1, 0, 1), "right", false);
        CUIHelper.AddCompareEquipClickHandler(fresh.SceneObject, new CRewardData(3, "5", 1, 0, 1), Vector3.Zero, "right");

        Assert.Equal((0.95f, 0.8f), (fresh.SceneObject.GetComponent<CScrollViewClicker>()!.scale, listed.SceneObject.GetComponent<CScrollViewClicker>()!.scale));
        Assert.Null(fresh.SceneObject.GetComponent<CImageClicker>());
        // Calling the callback directly skips the pointer, so just the handler attached to the
        // listed icon is exercised.
        listed.SceneObject.GetComponent<CScrollViewClicker>()!.CallCallback(null);
        Assert.IsType<CGemItemDetailUI>(Assert.Single(Popups()));
    }

    [Fact]
    public void Shop_equipment_opens_beside_the_worn_piece_of_its_part_or_alone()
    {
        using var world = new ItemsWorld();
        var player = world.Load("1");
        CUI.CreateCanvas();
        try
        {
            // Both parts are emptied first so that starting gear cannot take part: the test puts
            // on its own piece for the comparison, and the ring later needs to have nothing worn
            // beside it.
            player.equipWearMgr.UnEquipByPartId(1, 0);
            player.equipWearMgr.UnEquipByPartId(11, 0);
            player.equipMgr.AddEquip(CEquipDefine.MakeEquipData(1, 1, 2, false, 0, 1f), out var wornId);
            Assert.True(player.equipWearMgr.Equip(wornId));
            var icon = Icon(900f);
            var offered = CEquipDefine.MakeEquipData(5, 1, 4, false, 0, 1f);
            var ring = CEquipDefine.MakeEquipData(5, 53, 4, false, 0, 1f);

            // The id is empty because the actual piece travels in userData, and the popup shows
            // that piece.
            CUIHelper.AddCompareEquipClickHandler(icon.SceneObject, new CRewardData(1, string.Empty, 1, 4, 5) { userData = offered }, icon.Position, "right");
            icon.SceneObject.GetComponent<CImageClicker>()!.CallCallback(null);

            var pair = CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER);
            Assert.Equal(2, pair.Length);
            // The order matters: the worn piece is first and marked as equipped, the offered one
            // second.
            Assert.Equal((wornId, true), (pair[0].equipData!.equipId, pair[0].bEquiped));
            Assert.Equal((offered, false), (pair[1].equipData, pair[1].bEquiped));
            var line = icon.Position.X - (30f * icon.LossyScale.X * pair[0].Transform.LossyScale.X);
            Assert.Equal(line, CUtil.GetMaxPosX((RectTransform)pair[0].Transform), 2);
            Assert.Equal(line, CUtil.GetMinPosX((RectTransform)pair[1].Transform), 2);
            // Immediate removal keeps the pair out of the next lookup, which expects a single
            // popup.
            foreach (var p in pair)
            {
                SceneObject.DestroyImmediate(p.SceneObject);
            }

            var left = Icon(300f);
            // With nothing to compare, the popup falls back to the ordinary placement, 5 scaled
            // units right of the icon.
            CUIHelper.CreateCompareEquipDetailUI(left.SceneObject, new CRewardData(1, string.Empty, 1, 4, 5) { userData = ring }, left.Position, "right");
            var single = Assert.Single(CUI.GetUIs<CEquipDetailUI>(CUI.LAYER_UI_COVER));
            Assert.False(single.bEquiped);
            Assert.Equal(CUtil.GetMaxPosX(left) + (5f * single.Transform.LossyScale.X), CUtil.GetMinPosX((RectTransform)single.Transform), 2);
        }
        finally
        {
            // The canvas was created directly, without a CoreScope, so the static reference is
            // cleared here even when an assertion fails.
            CUI.canvas = null;
        }
    }

    /// <summary>
    /// Level, type and quality come from the packed id, so the reward's own level 99 and quality 0
    /// are ignored. A fourth segment, as in 20_53_2_1, changes none of the three.
    /// </summary>
    [Theory]
    [InlineData("10_3_5", 10, 3, 5)]
    [InlineData("20_53_2_1", 20, 53, 2)]
    public void A_packed_id_becomes_a_bare_piece(string id, int level, int typeId, int quality)
    {
        var equip = CUIHelper.RewardDataToEquipData(new CRewardData(1, id, 1, 0, 99))!;

        Assert.Equal((null, level, typeId, quality), (equip.equipDId, equip.equipLevel, equip.equipTypeId, equip.equipQuality));
        // The word list must be empty but not null, and both attribute objects must exist.
        Assert.Empty(equip.equipWordList!);
        Assert.NotNull(equip.equipBaseAttrData);
        Assert.NotNull(equip.equipAttrData);
    }

    [Fact]
    public void An_artifact_has_quality_7_the_rewards_level_and_its_known_words_in_cell_order()
    {
        using var box = DesignDataSandbox.RealData();
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        // Lookups are reset before and after, so that entries built from other tables neither
        // reach this test nor outlive it.
        ItemTableFixture.ResetLookups();
        try
        {
            var equip = CUIHelper.RewardDataToEquipData(new CRewardData(1, "1001", 1, 0, 12))!;
            // Rebuilds the expected words from the table itself: cells in order, pairs without a
            // word config dropped, quality -1 for a positive value and 999 otherwise. A value of 1
            // gives -1 and 0 gives 999.
            var expected = CEquipSssDesignData.GetData("1001")!.Word
                .SelectMany(cell => SCsv.ConvertCsvCellList(cell)!)
                .Where(p => SWordConfigHelper.GetWordConfig(p.Key) is not null)
                .Select(p => (SWordConfigHelper.GetWordConfig(p.Key)!.sKey, (int)p.Value > 0 ? -1 : 999))
                .ToList();

            Assert.Equal(("1001", 1, 7, 12), (equip.equipDId, equip.equipTypeId, equip.equipQuality, equip.equipLevel));
            // The fixed count keeps the comparison from passing on two empty lists.
            Assert.Equal(4, expected.Count);
            Assert.Equal(expected, equip.equipWordList!.Select(w => (w.equipWordDId, w.quality)));
            Assert.All(equip.equipWordList!, w => Assert.Equal(("1001", 12), (w.equipDId, w.equipLevel)));
            // An unknown id and an empty one both give null, so callers have to check the result.
            Assert.Null(CUIHelper.RewardDataToEquipData(new CRewardData(1, "9999", 1, 0, 1)));
            Assert.Null(CUIHelper.RewardDataToEquipData(new CRewardData(1, string.Empty, 1, 0, 1)));
        }
        finally
        {
            ItemTableFixture.ResetLookups();
        }
    }
}
