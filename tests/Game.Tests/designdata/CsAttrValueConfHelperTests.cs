/*
 * Checks how CsAttrValueConfHelper turns rows of attr_value_conf into typed records. Fixture
 * writes the table, loads it and calls Init, which parses and registers the rows; the tests then
 * read records through GetRow. Init may run only once for a set of rows, so a test that needs a
 * failing Init builds its own tables.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CsAttrValueConfHelperTests
{
    /// <summary>
    /// Builds a row from named cells only, so a test states just the columns it is about.
    /// </summary>
    private static string Row(string key, params (string Column, string Value)[] cells) => DesignDataSandbox.Row(CAttrValueConfDesignData.arrayColumnHeader, key, cells);

    private static SkillTables Fixture()
    {
        var t = SkillTables.Empty();
        // One row per default type, plus one with no default and one with an unknown type. 开关
        // comes first, which the second-registration test depends on.
        t.Write("attr_value_conf", CAttrValueConfDesignData.arrayColumnHeader,
            Row("开关", ("默认类型", "Bool"), ("默认Value", "0.5")),
            Row("关", ("默认类型", "Bool"), ("默认Value", "0")),
            Row("空关", ("默认类型", "Bool")),
            Row("上限", ("默认类型", "Float"), ("默认Value", "2.5"), ("最大Value", "100"), ("组合Formula", "v+=x"), ("运算Formula", "v*=0.01*x"), ("Type", "战斗")),
            Row("加成", ("默认类型", "Float"), ("棣Belong", "上限`开关`"), ("组合Formula", "v*=(1+0.01*x)"), ("调试打印", "上限")),
            Row("整数", ("默认类型", "Int"), ("默认Value", "7"), ("最小Value", "-1"), ("调试打印", "整数")),
            Row("文字", ("默认类型", "String"), ("默认Value", "被动:燃烧(1)")),
            Row("未知", ("默认类型", "Double"), ("默认Value", "3")));
        CAttrValueConfDesignData.LoadData();
        CsAttrValueConfHelper.Init();
        return t;
    }

    [Fact]
    public void Rows_become_records_with_typed_defaults_limits_and_owners()
    {
        using var t = Fixture();
        // A Bool default is true for any number other than zero shown here, so 0.5 is true, while
        // 0 and a blank cell are false.
        Assert.True(CsAttrValueConfHelper.GetRow("开关")!.defaultBoolValue);
        Assert.False(CsAttrValueConfHelper.GetRow("关")!.defaultBoolValue);
        Assert.False(CsAttrValueConfHelper.GetRow("空关")!.defaultBoolValue);

        var max = CsAttrValueConfHelper.GetRow("上限")!;
        // A limit applies only if its cell is filled: the row sets a maximum and no minimum.
        Assert.Equal((false, true, 100f, 2.5f), (max.limitMin, max.limitMax, max.maxFloatValue, max.defaultFloatValue));
        Assert.Equal(("v+=x", "v*=0.01*x", "战斗", "Float"), (max.combineFormula, max.calcFormula, max.catalog, max.valueType));
        Assert.Empty(max.belongsTo);

        var add = CsAttrValueConfHelper.GetRow("加成")!;
        // The closing separator in the cell adds no empty owner.
        Assert.Equal(["上限", "开关"], add.belongsTo);
        // Debug output is on only if the cell holds the attribute's own name; here it names 上限,
        // while 整数 names itself.
        Assert.False(add.debugLog);

        var n = CsAttrValueConfHelper.GetRow("整数")!;
        // Only the default field matching the declared type is filled, so the float default stays
        // 0 although the cell says 7.
        Assert.Equal((7, 0f, true, -1f, true), (n.defaultIntValue, n.defaultFloatValue, n.limitMin, n.minFloatValue, n.debugLog));
        Assert.Equal("被动:燃烧(1)", CsAttrValueConfHelper.GetRow("文字")!.defaultStringValue);
        Assert.Null(max.defaultStringValue);

        var unknown = CsAttrValueConfHelper.GetRow("未知")!;
        // Double is not a known type: the cell's 3 is ignored and the record keeps empty defaults.
        Assert.Equal((0f, 0, false, (string?)null), (unknown.defaultFloatValue, unknown.defaultIntValue, unknown.defaultBoolValue, unknown.defaultStringValue));
        Assert.Empty(CsAttrValueConfHelper.GetMustCreates());
    }

    [Fact]
    public void An_unregistered_name_is_reported_every_time_it_is_asked_for()
    {
        using var t = Fixture();
        using var log = EngineLog.Capture();
        Assert.Null(CsAttrValueConfHelper.GetRow("没有"));
        Assert.Null(CsAttrValueConfHelper.GetRow("没有"));
        // Two requests give two lines, so a miss is not remembered.
        Assert.Equal(["未注册的属性: 没有", "未注册的属性: 没有"], log.Errors);
    }

    [Fact]
    public void A_fraction_as_an_int_default_stops_with_an_error_naming_the_row()
    {
        using var t = SkillTables.Empty();
        t.Write("attr_value_conf", CAttrValueConfDesignData.arrayColumnHeader,
            Row("层数", ("默认类型", "Int"), ("默认Value", "1.5")));
        CAttrValueConfDesignData.LoadData();

        // LoadData has accepted the cell as text; the number is parsed only in Init, which
        // therefore throws.
        var e = Assert.Throws<CDesignDataException>(CsAttrValueConfHelper.Init);

        Assert.Equal(("层数", "默认Value", "1.5"), (e.RowKey, e.Column, e.Cell));
    }

    [Fact]
    public void A_second_registration_stops_with_a_clear_data_error()
    {
        using var t = Fixture();
        // Fixture has already registered the rows, so the second Init collides on the first one.
        var e = Assert.Throws<CDesignDataException>(CsAttrValueConfHelper.Init);
        Assert.Equal("开关", e.RowKey);
    }
}
