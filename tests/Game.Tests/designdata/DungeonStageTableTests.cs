/*
 * Exercises CDungeonStageTable, which picks a stage table from a dungeon id or name and then
 * answers questions about its floors. The two theories look only at which table is chosen, so they
 * need no rows. The floor test writes two stage tables, runs the complete load and queries through
 * the chosen table.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>Floors of a dungeon found by its id or its name, by level, by index and as neighbours.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class DungeonStageTableTests
{
    private static readonly IReadOnlyList<string> Stage = CDungeonMainstoryConfDesignData.arrayColumnHeader;

    /// <summary>
    /// Ids 20 and 21 both lead to the main-story table, so an id cannot be recovered from the table
    /// it selects.
    /// </summary>
    [Theory]
    [InlineData("20", "dungeon_mainstory_conf")]
    [InlineData("21", "dungeon_mainstory_conf")]
    [InlineData("22", "dungeon_wood_conf")]
    [InlineData("23", "dungeon_training_conf")]
    [InlineData("28", "dungeon_bigmijing_conf")]
    [InlineData("29", "dungeon_yishou_conf")]
    [InlineData("30", "dungeon_datanxian_conf")]
    public void A_dungeon_id_chooses_its_stage_table(string id, string table)
    {
        Assert.Equal(table, CDungeonStageTable.ByDungeonId(id)?.TableName);
    }

    /// <summary>
    /// Names are compared without trimming: a trailing space is enough to miss. A null name gives
    /// null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("主线副本", "dungeon_mainstory_conf")]
    [InlineData("训练场副本", "dungeon_training_conf")]
    [InlineData("木桩挑战", "dungeon_wood_conf")]
    [InlineData("秘境探险", "dungeon_bigmijing_conf")]
    [InlineData("异兽巢穴", "dungeon_yishou_conf")]
    [InlineData("大探险", "dungeon_datanxian_conf")]
    [InlineData("主线副本 ", null)]
    [InlineData("职业副本", null)]
    [InlineData(null, null)]
    public void A_dungeon_name_chooses_its_stage_table_by_exact_text(string? name, string? table)
    {
        Assert.Equal(table, CDungeonStageTable.ByDungeonName(name)?.TableName);
    }

    [Fact]
    public void An_unknown_dungeon_id_is_logged_and_finds_no_table()
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();

        Assert.Null(CDungeonStageTable.ByDungeonId("19"));

        Assert.Equal(["undefined duntype:19"], log.Errors);
    }

    [Fact]
    public void Floors_are_found_by_level_first_in_file_order_by_index_and_as_neighbours()
    {
        using var box = DesignDataSandbox.Empty();
        // Level 5 appears twice and level 4 not at all, which gives the lookups below a duplicate
        // and a gap to deal with.
        box.WriteTable("dungeon_mainstory_conf", DesignDataSandbox.TableText(Stage,
            Floor("1", "3"), Floor("2", "5"), Floor("3", "5"), Floor("4", "8")));
        box.WriteTable("dungeon_wood_conf__dungeon_mainstory_conf", DesignDataSandbox.TableText(Stage, Floor("1", "10")));
        CDesignData.LoadDesignData();
        var main = CDungeonStageTable.ByDungeonName("主线副本")!;

        // Positions start at 1, and the keys here equal the positions, so index 3 is the row with
        // key 3.
        Assert.Equal("3", main.GetFloorByIndex(3)?._Key);
        Assert.Equal("2", main.GetFloorByLevel(5)?._Key);
        Assert.Null(main.GetFloorByLevel(4));
        Assert.Equal(4, main.GetFloorCount());
        Assert.Equal(["1", "2", "3", "4"], main.GetFloors().Select(f => f._Key));
        Assert.Equal(3, main.GetFirstLevel());
        // Level 0 acts as the place before the first floor and leads to floor 1, although no floor
        // has that level. Any other missing level, such as 4 below, has no next floor.
        Assert.Equal("1", main.GetNextFloor(0)?._Key);
        Assert.Null(main.GetPrevFloor(3));
        // Level 5 resolves to its first row, floor 2. Its neighbours are therefore floor 1 and
        // floor 3, even though floor 3 is also level 5.
        Assert.Equal("1", main.GetPrevFloor(5)?._Key);
        Assert.Equal("3", main.GetNextFloor(5)?._Key);
        Assert.Null(main.GetNextFloor(8));
        Assert.Null(main.GetNextFloor(4));
        Assert.Equal(-1, main.GetFloorIndexOfLevel(4));

        // The derived tables read as main-story rows; the main story's id 21 reads the main story too.
        Assert.IsType<CDungeonWoodConfDesignDataDetail>(CDungeonStageTable.ByDungeonId("22")!.GetFloorByLevel(10));
        Assert.Same(main.GetFloorByIndex(4), CDungeonStageTable.ByDungeonId("21")!.GetFloorByIndex(4));
        // This dungeon's table has no resource here, so it stays empty. Its first level is then -1
        // and its floor list is empty rather than null.
        Assert.Equal(-1, CDungeonStageTable.ByDungeonName("大探险")!.GetFirstLevel());
        Assert.Empty(CDungeonStageTable.ByDungeonName("大探险")!.GetFloors());
    }

    private static string Floor(string key, string level) => DesignDataSandbox.Row(Stage, key, ("Level:index", level));
}
