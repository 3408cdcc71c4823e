/*
 * Checks how the upgrade and reroll helpers form a cost key, find the row and turn it into a
 * material list. Each test fills only the cost table it needs, and the fixture loads the set
 * before a helper is asked.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CostTableTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance per test, so every test has its own sandbox.
    /// </summary>
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// A level rounds up to the next ten, so 35 gives 40 and 40 itself would stay; above 100 the
    /// bracket stays at 100.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(10, 10)]
    [InlineData(11, 20)]
    [InlineData(35, 40)]
    [InlineData(91, 100)]
    [InlineData(100, 100)]
    [InlineData(150, 100)]
    public void Levels_fall_into_brackets_of_ten_up_to_one_hundred(int level, int bracket) =>
        Assert.Equal(bracket, SCostQiangHuaHelper.GetLevelBracket(level));

    [Fact]
    public void Keys_join_bracket_quality_name_and_target()
    {
        // Needed even without cost rows: the key takes the quality name from the loaded code
        // dictionary, as 4 gives 精良.
        ItemTableFixture.Load(box);

        Assert.Equal("40级精良+3", SCostQiangHuaHelper.GetCostKey(35, 4, 3));
        Assert.Equal("40级精良洗练", SCostXiLianHelper.GetCostKey(35, 4));
    }

    [Fact]
    public void An_upgrade_step_is_priced_from_its_row_and_platinum_is_charged_only_when_set()
    {
        ItemTableFixture.Write(box, "cost_qianghua", CCostQianghuaDesignData.arrayColumnHeader,
            "10级普通+1,10,普通,1,500,2,", "10级普通+10,10,普通,10,9000,12,3", "100级普通+1,100,普通,1,7000,5,0");
        ItemTableFixture.Load(box);

        var first = SCostQiangHuaHelper.GetCost(1, 2, 1)!;
        Assert.Equal((500L, 2, 0), (first.gold, first.materialAmount, first.extentItemCount1));
        // Gold is listed as item 1 and stones as item 5; the blank last cell adds no third entry.
        Assert.Equal([("1", 1, 500L), ("5", 1, 2L)], SCostQiangHuaHelper.GetMaterialList(first));
        Assert.Equal([("1", 1, 9000L), ("5", 1, 12L), ("9", 1, 3L)], SCostQiangHuaHelper.GetMaterialList(SCostQiangHuaHelper.GetCost(10, 2, 10)!));
        // Level 150 uses the row of bracket 100, whose 0 counts as not set.
        Assert.Equal(2, SCostQiangHuaHelper.GetMaterialList(SCostQiangHuaHelper.GetCost(150, 2, 1)!).Count);
    }

    [Fact]
    public void An_unpriced_step_is_refused_with_a_tips_code_and_an_error_line()
    {
        ItemTableFixture.Write(box, "cost_xilian", CCostXilianDesignData.arrayColumnHeader, "10级普通洗练,10,普通,普通,300,1,");
        ItemTableFixture.Load(box);
        using var log = EngineLog.Capture();

        Assert.Equal(-(int)CEnum.TIPS.EQUIP_CANNOT_UPGRADE, SCostQiangHuaHelper.GetCost(5, 2, 1, out var upgrade));
        Assert.Null(upgrade);
        Assert.Null(SCostQiangHuaHelper.GetCost(5, 2, 1));
        // Level 15 falls into bracket 20, but the only row is for bracket 10.
        Assert.Equal(-(int)CEnum.TIPS.EQUIP_CANNOT_CHANGEWORD, SCostXiLianHelper.GetCost(15, 2, out var reroll));
        Assert.Null(reroll);
        // Zero means success, and the out argument then holds the row.
        Assert.Equal(0, SCostXiLianHelper.GetCost(5, 2, out reroll));
        Assert.Equal([("1", 1, 300L), ("10", 1, 1L)], SCostXiLianHelper.GetMaterialList(reroll!));
        Assert.Contains("cost_xilian 缺少 20级普通洗练", log.Errors);
    }
}
