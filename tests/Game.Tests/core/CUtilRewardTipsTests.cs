/*
 * Checks the texts that CUtil, CEquipDefine and CItemDefine build for rewards, qualities and item
 * names, with their colour tags. The names and colours come from the tables that the constructor
 * loads through ForgeTables into a sandbox. Dispose resets the item caches while that sandbox
 * still exists, and then disposes it.
 */
using Game.Tests.items;
using Game.Tests.TestSupport;

namespace Game.Tests.core;

[Collection(DesignDataCollection.Name)]
public sealed class CUtilRewardTipsTests : IDisposable
{
    /// <summary>
    /// Created before the constructor body runs, which needs it for loading the tables.
    /// </summary>
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public CUtilRewardTipsTests() => ForgeTables.Load(box);

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    /// <summary>
    /// The count is written into the text for type 2 and added as " x2" for types 6 and 7, while
    /// type 1 shows a level. For the id 5_21_2_-1_0 the level 5 and the colour of quality 2 come
    /// from the id, not from the 8 and 7 passed along. An id that cannot be read or found gives an
    /// empty tip.
    /// </summary>
    [Theory]
    [InlineData(2, "1", 500, 0, 1, "获得<color=#00FF00>500</color><color=#FFFFFF>金币</color>")]
    [InlineData(6, "15", 2, 0, 3, "获得<color=#C61EFF>3级红宝石</color> x2")]
    [InlineData(7, "30", 4, 5, 1, "获得<color=#FFFFFF>生命药水</color> x4")]
    [InlineData(1, "1001", 1, 2, 9, "获得<color=#C80000>试炼之刃</color>(等级9)")]
    [InlineData(1, "5_21_2_-1_0", 1, 7, 8, "获得<color=#1ED000>板甲头盔</color>(等级5)")]
    [InlineData(1, "a_b", 1, 2, 5, "")]
    [InlineData(3, "404", 1, 0, 1, "")]
    public void A_reward_tip_names_the_reward_in_its_colour_with_its_count_or_level(int type, string id, int count, int quality, int level, string tip) =>
        Assert.Equal(tip, CUtil.GetPopRewardTips(new CRewardData(type, id, count, quality, level)));

    [Fact]
    public void The_reward_tips_pop_one_by_one_and_skip_rewards_without_a_tip()
    {
        using var scope = new CoreScope(logLevel: 2);

        CUtil.ShowRewardUI2([new CRewardData(2, "1", 5, 0, 1), new CRewardData(1, "a_b", 1, 2, 5), new CRewardData(3, "5", 2, 0, 1)]);

        // The popups are read back from the warnings. The middle reward has no tip, so two lines
        // remain, in the order of the rewards.
        Assert.Equal(["PopupTips: 获得<color=#00FF00>5</color><color=#FFFFFF>金币</color>", "PopupTips: 获得<color=#1ED000>铁锭</color> x2"],
            scope.Log.Warnings.Where(l => l.Contains("PopupTips", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Only the field after the first colon counts: spaces and a plus sign around the number are
    /// accepted, and further fields are ignored. A text without the prefix comes back unchanged.
    /// </summary>
    [Theory]
    [InlineData("EquipQuality:4", "<color=#C61EFF>精良</color>")]
    [InlineData("EquipQuality:2:extra", "<color=#1ED000>普通</color>")]
    [InlineData("EquipQuality: 4 ", "<color=#C61EFF>精良</color>")]
    [InlineData("EquipQuality:+2", "<color=#1ED000>普通</color>")]
    [InlineData("主线副本", "主线副本")]
    public void A_quality_condition_of_a_task_reads_as_the_coloured_quality(string cond, string text) =>
        Assert.Equal(text, CUtil.TranslateTaskCondParamToStringCn(cond));

    [Fact]
    public void Item_and_equipment_names_take_the_colour_of_their_quality()
    {
        var piece = CEquipDefine.MakeEquipData(5, 21, 4, false, 2, 1f);
        piece.equipId = "12";

        Assert.Equal("<color=#C61EFF>板甲头盔</color>", CEquipDefine.GetEquipNameWithQualityColor(piece));
        Assert.Equal("<color=#A6A6A6>单手剑</color>", CEquipDefine.GetEquipNameWithQualityColor(1, 1, 3));
        var icon = CEquipDefine.GetIconStringId(piece);
        // The first three arguments of MakeEquipData form the design id, while the runtime id is
        // the equipId set above.
        Assert.Equal((1, "5_21_4", "12"), (icon.typeId, icon.designId, icon.runtimeId));
        Assert.Same(piece, icon.userdata);
        Assert.Equal("1001", CEquipDefine.GetIconStringId(CEquipDefine.MakeEquipData("1001", 3, 0, 0f)!).designId);
        Assert.Equal(("C61EFF", "FFFFFF", "FFFFFF", "FFFF1E"), (CUtil.ColorHex(CItemDefine.GetItemNameColor("15", 0)), CUtil.ColorHex(CItemDefine.GetItemNameColor("30", 5)),
            CUtil.ColorHex(CItemDefine.GetItemNameColor("404", 5)), CUtil.ColorHex(CItemDefine.GetItemNameColor("40", 5))));
        Assert.Equal("<color=#1ED000>普通</color>", CUtil.EquipQualityIntToEquipQualityCn(2));
    }
}
