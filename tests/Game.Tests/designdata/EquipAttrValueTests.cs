/*
 * Checks how SEquipAttrExHelper turns attribute powers into final values for a type, level and
 * quality. WriteType fills the base, growth, random and quality multiplier tables and loads them,
 * and Powers supplies the input for the conversion.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class EquipAttrValueTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public void Dispose() => box.Dispose();

    private void WriteType(string b, string g10, string g1, string rand, string mul)
    {
        var headers = CAttrXmlTableDesignData.arrayColumnHeader;
        // Atk and Mp receive the same figure, so attributes that draw on either column share one
        // expected value.
        string Row(string atk) => DesignDataSandbox.Row(headers, "长剑", ("Atk", atk), ("Mp", atk));
        ItemTableFixture.Write(box, "equip_base_attr_ex__attr_xml_table", headers, Row(b));
        ItemTableFixture.Write(box, "equip_base_attr_ex_grow10__attr_xml_table", headers, Row(g10));
        ItemTableFixture.Write(box, "equip_base_attr_ex_grow1__attr_xml_table", headers, Row(g1));
        ItemTableFixture.Write(box, "equip_base_attr_ex_rand__attr_xml_table", headers, Row(rand));
        ItemTableFixture.Write(box, "equip_attr_ex_quality_mul", CEquipAttrExQualityMulDesignData.arrayColumnHeader, "4," + mul);
        ItemTableFixture.Load(box);
    }

    /// <summary>
    /// Every known attribute name gets an entry, but only four have a power; the rest are zero and
    /// must come out as zero.
    /// </summary>
    private static Dictionary<string, float> Powers(float power) =>
        SEquipAttrExHelper.arrayAttrNames.ToDictionary(n => n, n => n is "物攻" or "魔法" or "怒气" or "能量" ? power : 0f);

    /// <summary>
    /// Level 25 has one full ten above 10, so 1.8 × (10 + 2 + 25) = 66.6 gives 66. Levels 19 and 20
    /// sit on either side of the first such step: 1.8 × 29 = 52.2 and 1.8 × 32 = 57.6.
    /// </summary>
    [Theory]
    [InlineData(25, 66f)]
    [InlineData(19, 52f)]
    [InlineData(20, 57f)]
    [InlineData(35, 88f)]
    public void The_value_is_the_floor_of_multiplier_times_power_times_base_and_growth(int level, float expected)
    {
        WriteType("10", "2", "1", "1.3", "1.5");

        var values = SEquipAttrExHelper.RecoverAttrPowerToAttrValue(Powers(1.2f), "长剑", level, 4);

        // floor(1.5 × 1.2 × (10 + 2k + L)), k = max(0, (L - 10) / 10)
        Assert.Equal(expected, values["物攻"]);
        Assert.Equal(expected, values["怒气"]);
        Assert.Equal(0f, values["体力"]);
    }

    [Fact]
    public void A_missing_type_row_leaves_the_powers_and_a_missing_quality_gives_zero()
    {
        WriteType("10", "2", "1", "1.3", "1.5");

        // Without a type row the power comes back as it was, not even rounded down. Quality 8 has
        // no multiplier row, which makes the value zero.
        Assert.Equal(1.2f, SEquipAttrExHelper.RecoverAttrPowerToAttrValue(Powers(1.2f), "短剑", 25, 4)["物攻"]);
        Assert.Equal(0f, SEquipAttrExHelper.RecoverAttrPowerToAttrValue(Powers(1.2f), "长剑", 25, 8)["物攻"]);
    }
}
