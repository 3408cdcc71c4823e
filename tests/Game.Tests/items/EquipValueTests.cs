/*
 * Checks the numbers shown for a piece: its base values, the bonus from upgrades, the score per
 * job and the lines for display. The tests build pieces through Piece with a fixed power, so
 * nothing random enters the results. Base values come first, the upgrade bonus is worked out from
 * them, and the score is taken from the sum. The small item tables are loaded for each test case
 * and released in Dispose.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class EquipValueTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public EquipValueTests() => ItemsTables.Load(box);

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    /// <summary>A piece of a type with every power 1, at a level and quality, without slots or words.</summary>
    private static CEquipData Piece(int typeId, int level, int quality, float power = 1f, int upgrade = 0)
    {
        // Zero slots and a power above 0 switch off both draws, and a power of 1 leaves the base
        // values unscaled. The upgrade level is no argument of the maker and has to be set
        // afterwards.
        var equip = CEquipDefine.MakeEquipData(level, typeId, quality, false, 0, power);
        equip.equipUpgradeLevel = upgrade;
        return equip;
    }

    /// <summary>
    /// The steps come from an integer division, so level 19 still has (19 - 10) / 10 = 0 and level
    /// 20 is the first with 1; level 25 has no more than that.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f)]
    [InlineData(19, 0f, 0f)]
    [InlineData(20, 1f, 5f)]
    [InlineData(25, 1f, 5f)]
    public void A_value_is_the_floored_product_of_quality_power_and_the_grown_base(int level, float steps, float grow10)
    {
        var values = Piece(1, level, 4, 1.2f).GetEquipBaseAttrList(false);

        // floor(1.5 × 1.2 × (base + growth per 10 × steps + growth per level × level)), steps = max(0, (level - 10) / 10)
        Assert.Equal(MathF.Floor(1.5f * 1.2f * (2f + (0f * steps) + (1f * level))), values["力量"]);
        // At level 19 this is 1.5 × 1.2 × (10 + 0 + 38) = 86.4, floored to 86. The floor is taken
        // once, on the whole product.
        Assert.Equal(MathF.Floor(1.5f * 1.2f * (10f + (grow10 * steps) + (2f * level))), values["物攻"]);
        Assert.Equal(SEquipAttrExHelper.arrayAttrNames.Take(5).Concat(["生命", "魔法", "怒气", "能量", "物攻", "物防", "魔攻", "魔防", "攻速"]), values.Keys);
        // A value the type lacks is still in the list as 0, so a reader can index by name.
        Assert.Equal(0f, values["体力"]);
    }

    [Fact]
    public void The_upgrade_series_rises_by_at_least_one_per_level_in_single_precision()
    {
        // The series holds the base followed by one entry per level, eleven in all for ten levels.
        Assert.Equal([10f, 11f, 12f, 13f, 14f, 15f, 16f, 17f, 18f, 19f, 20f], CEquipDefine._GetEachQhValue(10f, 10));
        Assert.Equal([100f, 104f, 110f], CEquipDefine._GetEachQhValue(100f, 2));
        // GetQhValue is the bonus alone: the last entry of the series less the base, here 20 - 10.
        // GetBaseAddQhValue includes the base.
        Assert.Equal(10f, CEquipDefine.GetQhValue(10f, 10));
        Assert.Equal(4f, CEquipDefine.GetQhValue(100f, 1));
        Assert.Equal(100f, CEquipDefine.GetBaseAddQhValue(100f, 0));
        Assert.Equal(0f, CEquipDefine.GetQhValue(100f, 0));
        // The least rise of one does not apply to a base of 0 or below, so upgrades never give a
        // piece a value it did not have.
        Assert.Equal(0f, CEquipDefine.GetBaseAddQhValue(0f, 5));
        Assert.Equal(0f, CEquipDefine.GetQhValue(-3f, 2));
    }

    [Fact]
    public void An_upgraded_piece_adds_the_bonus_over_its_base_values()
    {
        var equip = Piece(21, 1, 2, upgrade: 2);

        // 板甲头盔 at level 1: 体力 2, 生命 22, 物防 4, 魔防 2
        Assert.Equal([2f, 22f, 4f, 2f], new[] { "体力", "生命", "物防", "魔防" }.Select(n => equip.GetEquipBaseAttrList(false)[n]));
        // Two levels with the least rise of 1 each give 2 on all four values, even on 22.
        Assert.Equal([2f, 2f, 2f, 2f], new[] { "体力", "生命", "物防", "魔防" }.Select(n => equip.GetEquipUpgradeAttrList(false)[n]));
        Assert.Equal(24f, equip.GetEquipAttrList(false)["生命"]);
        Assert.Equal(4f, equip.GetEquipBaseAddUpAttrList(false)["体力"]);
        // Without upgrades the list is empty rather than full of zeros.
        Assert.Empty(Piece(21, 1, 2).GetEquipUpgradeAttrList(false));
    }

    [Theory]
    [InlineData("Warrior", 0, 23)]
    [InlineData("Hunter", 0, 24)]
    [InlineData("Mage", 0, 35)]
    [InlineData("Priest", 0, 11)]
    [InlineData("Warrior", 1, 28)]
    public void The_score_weighs_the_base_values_after_upgrade_by_job(string job, int upgrade, int expected)
    {
        // 全能: 体力 1, 力量 2, 敏捷 3, 智力 4, 耐力 5, 生命 8, 物防 6, 物攻 10, 魔攻 20, 魔防 7, 攻速 3
        var equip = Piece(99, 0, 2, upgrade: upgrade);
        // The word must not change the score: the same piece without it also scores 23 for a
        // Warrior in the cache test below.
        equip.equipWordList = [new CEquipWord("wd_crit", 3, 1)];

        Assert.Equal(expected, SEquipScoreHelper.CalcScore(job, equip));
    }

    [Fact]
    public void The_score_is_cached_until_it_is_computed_again()
    {
        var equip = Piece(99, 0, 2);
        Assert.Equal(23f, equip.GetBattlePower("Warrior"));

        equip.equipUpgradeLevel = 1;
        // The old 23 comes back after the change, so code that alters a piece has to call
        // CalcBattlePower2 before the new score is seen.
        Assert.Equal(23f, equip.GetBattlePower("Warrior"));
        equip.CalcBattlePower2("Warrior");
        Assert.Equal(28f, equip.GetBattlePower("Warrior"));
    }

    [Fact]
    public void Display_keeps_the_table_order_and_leaves_out_zero_and_unknown_names()
    {
        ItemsTables.Write(box, "attr_ex_white_text_sort_show", CAttrExWhiteTextSortShowDesignData.arrayColumnHeader, "物攻,1,物攻 +{0:0}", "体力,2,体力 +{0:0}", "生命,3,生命 +{0:0}");
        // The constructor has already loaded this table, so it is cleared and read again to take
        // in the rows just written.
        CAttrExWhiteTextSortShowDesignData.ClearData();
        CAttrExWhiteTextSortShowDesignData.LoadData();
        // The order differs from the table on purpose, with one value of 0 and one name the table
        // does not have.
        var dict = new Dictionary<string, float> { ["体力"] = 3f, ["生命"] = 0f, ["物攻"] = 12.4f, ["闪避"] = 5f };

        // The row's format rounds to whole numbers, so 12.4 is shown as +12.
        Assert.Equal([new("物攻", "物攻 +12"), new("体力", "体力 +3")], SEquipAttrExHelper.SortToShow(dict));
        Assert.Equal(["物攻", "体力"], SEquipAttrExHelper.ValueToShow(dict).Keys);
    }
}
