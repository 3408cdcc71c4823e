/*
 * Pins down how the design tables turn text into rows, using several table classes that share the
 * same static interface. Each loading test writes text into a sandbox, calls LoadData or the
 * complete CDesignData.LoadDesignData, then reads rows back by key or group. The cases cover list
 * cells, grouping, repeated loads, a table that borrows another's row type, and what remains after
 * a load fails. Rows live in static state, so every loading test opens its own sandbox before
 * writing.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class DesignTableTests
{
    /// <summary>
    /// Trailing bars are removed before splitting, so "|||" shrinks to an empty text and gives one
    /// empty entry, while a cell that was empty from the start gives no entries. Spaces are kept as
    /// they are.
    /// </summary>
    [Theory]
    [InlineData("a|b||", new[] { "a", "b" })]
    [InlineData("a||b", new[] { "a", "", "b" })]
    [InlineData("|||", new[] { "" })]
    [InlineData("", new string[0])]
    [InlineData(" a |b", new[] { " a ", "b" })]
    public void List_cells_lose_trailing_bars_and_keep_inner_empty_entries(string cell, string[] expected)
    {
        Assert.Equal(expected, CSkillParamDesignData.MakeList(cell));
        Assert.Equal(expected.ToHashSet(), CSkillParamDesignData.MakeHash(cell));

        // The same cell also goes through a real load as a ":list" column, so the loader and
        // MakeList have to agree.
        using var box = DesignDataSandbox.Empty();
        box.WriteTable("skill_param", DesignDataSandbox.Csv("ParamName,Power:list", "p," + cell));
        CSkillParamDesignData.LoadData();
        Assert.Equal(expected, CSkillParamDesignData.GetData("p")!.Power);
    }

    [Fact]
    public void MakeList2_splits_records_then_fields()
    {
        // Semicolons separate records and bars separate fields. The closing semicolon adds no
        // empty third record, so "a|b;c;" gives two.
        Assert.Equal([["a", "b"], ["c"]], CSkillParamDesignData.MakeList2("a|b;c;"));
        Assert.Empty(CSkillParamDesignData.MakeList2(""));
    }

    [Fact]
    public void Rows_load_in_text_order_with_lists_and_groups_in_order_of_first_appearance()
    {
        using var box = DesignDataSandbox.Empty();
        var h = CTaskDesignData.arrayColumnHeader;
        string Row(string key, string group, string rewards) => DesignDataSandbox.Row(h, key, ("Group:index", group), ("奖励:list", rewards), ("Name", "n" + key));
        // The first group returns in the third row, so a group must gather rows that are not
        // adjacent while its place in the key order stays that of its first row.
        box.WriteTable("task", DesignDataSandbox.TableText(h, Row("t1", "每日任务", "a|b|"), Row("t2", "每周任务", ""), Row("t3", "每日任务", "c")));
        CTaskDesignData.LoadData();

        Assert.Equal(["t1", "t2", "t3"], CTaskDesignData.GetKeys());
        Assert.Equal(["a", "b"], CTaskDesignData.GetData("t1")!.奖励);
        Assert.Empty(CTaskDesignData.GetData("t2")!.奖励);
        Assert.Equal(["每日任务", "每周任务"], CTaskDesignData.arrayDesignDataGroupBy.Keys);
        Assert.Equal(["t1", "t3"], CTaskDesignData.GetListByIndex("每日任务")!.Select(r => r._Key));
        // A lookup by group gives the group's first row, and it is the same object the key lookup
        // returns, not a copy.
        Assert.Same(CTaskDesignData.GetData("t1"), CTaskDesignData.GetDataByIndex("每日任务"));
        Assert.Null(CTaskDesignData.GetListByIndex("新手任务"));
        Assert.Null(CTaskDesignData.GetDataByIndex("新手任务"));
        Assert.Null(CTaskDesignData.GetData("t9"));
        // A null key counts as a miss and must not throw.
        Assert.Null(CTaskDesignData.GetData(null));
    }

    [Fact]
    public void LoadData_of_a_filled_table_reads_nothing_and_a_table_without_group_finds_no_group()
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteTable("exp_upgrade", DesignDataSandbox.Csv("Level,Exp", "1,100"));
        CExpUpgradeDesignData.LoadData();
        // The text gains a second row between the two loads. Had the second LoadData read it, the
        // keys would be "1" and "2"; the single key shows that a filled table is left alone.
        box.WriteTable("exp_upgrade", DesignDataSandbox.Csv("Level,Exp", "1,100", "2,200"));
        CExpUpgradeDesignData.LoadData();

        Assert.Equal(["1"], CExpUpgradeDesignData.GetKeys());
        Assert.Null(CExpUpgradeDesignData.GetListByIndex());
        Assert.Null(CExpUpgradeDesignData.GetDataByIndex());
    }

    [Fact]
    public void A_derived_row_table_reads_the_columns_of_its_base_under_its_own_resource()
    {
        using var box = DesignDataSandbox.Empty();
        var h = CDungeonMainstoryConfDesignData.arrayColumnHeader;
        string Row(string key, string level) => DesignDataSandbox.Row(h, key, ("Level:index", level), ("精英怪", "0.5"));
        // Only the wood table's own resource is written. Its rows therefore cannot have come from
        // the main-story table, which has no resource here and must still be empty after its
        // LoadData.
        box.WriteTable("dungeon_wood_conf__dungeon_mainstory_conf", DesignDataSandbox.TableText(h, Row("1", "10"), Row("2", "10"), Row("3", "12")));
        CDungeonWoodConfDesignData.LoadData();
        CDungeonMainstoryConfDesignData.LoadData();

        // The assignment to the main-story row type is part of the check, since it compiles only
        // if wood rows derive from it. Floors 1 and 2 share level 10, and the lookup returns the
        // first.
        CDungeonMainstoryConfDesignDataDetail floor = CDungeonWoodConfDesignData.GetDataByIndex("10")!;
        Assert.Equal(("1", "0.5"), (floor._Key, floor.精英怪));
        Assert.Equal(2, CDungeonWoodConfDesignData.GetListByIndex("10")!.Count);
        Assert.Empty(CDungeonMainstoryConfDesignData.arrayDesignData);
    }

    [Fact]
    public void A_missing_column_stops_a_table_with_rows_but_not_a_header_only_one()
    {
        using var box = DesignDataSandbox.Empty();
        // With only a header there is no row from which the absent Value column would be read, so
        // this load must pass.
        box.WriteTable("attr_ref_system", DesignDataSandbox.Csv("Key,Other"));
        CAttrRefSystemDesignData.LoadData();

        box.WriteTable("attr_curve_table", DesignDataSandbox.Csv("Key,Other", "1,x"));
        var e = Assert.Throws<CDesignDataException>(CAttrCurveTableDesignData.LoadData);
        Assert.Equal(("EncryptedXmlTables/attr_curve_table", 2, "1", "Value"), (e.Table, e.Line, e.RowKey, e.Column));
    }

    [Fact]
    public void A_short_row_keeps_the_rows_before_it()
    {
        using var box = DesignDataSandbox.Empty();
        // The Mage row ends after three cells, so reading it fails at Def. The Warrior row before
        // it was complete and stays in the table.
        box.WriteTable("job_desc", DesignDataSandbox.TableText(CJobDescDesignData.arrayColumnHeader, "Warrior,f,1,2,3,Y,Y,d", "Mage,f,1"));
        var e = Assert.Throws<CDesignDataException>(CJobDescDesignData.LoadData);
        Assert.Equal(("Mage", "Def"), (e.RowKey, e.Column));
        Assert.Equal(["Warrior"], CJobDescDesignData.GetKeys());
    }

    [Fact]
    public void A_fatal_error_stops_the_load_in_order_and_is_logged_once()
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteTable("code_dict", DesignDataSandbox.TableText(CCodeDictDesignData.arrayColumnHeader, "CA1,CA,1,体力,Vit,,体力,Vit,D"));
        box.WriteTable("tips", DesignDataSandbox.Csv("Code,codeEN,showCN,showEN", "1,A,甲,a", "1,B,乙,b"));
        // This table holds a row, so finding it empty afterwards shows that the load stopped
        // before reaching it rather than finding nothing to read.
        box.WriteTable("worldmap_area_conf", DesignDataSandbox.TableText(CWorldmapAreaConfDesignData.arrayColumnHeader, "a,1,2,3,4,5,6"));
        using var log = EngineLog.Capture();

        var e = Assert.Throws<CDesignDataException>(CDesignData.LoadDesignData);

        Assert.Equal(("EncryptedXmlTables/tips", 3, "1"), (e.Table, e.Line, e.RowKey));
        Assert.Single(CCodeDictDesignData.arrayDesignData);
        // Unlike the short-row case above, the tips table keeps nothing, not even its well-formed
        // first row.
        Assert.Empty(CTipsDesignData.arrayDesignData);
        Assert.Empty(CWorldmapAreaConfDesignData.arrayDesignData);
        Assert.False(CDesignData.loaded);
        Assert.Contains(e.Message, log.Errors);
        // The tables before tips (2 to 16) have no resource here: each says so and stays empty.
        Assert.Equal(15, log.Errors.Count(l => l.StartsWith("can not read file ", StringComparison.Ordinal)));
    }
}
