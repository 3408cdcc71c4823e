using System.Globalization;

/// <summary>
/// The floors of one dungeon: one of the six stage tables, chosen by the dungeon's id or by its name (the
/// <c>Name</c> of its entrance row). All six share the main-story columns, so every floor reads as a main-story row.
/// Floors are keyed by their index ("1" up, no gaps) and grouped by their <c>Level</c>.
/// </summary>
public sealed class CDungeonStageTable
{
    public static readonly CDungeonStageTable MainStory = new(
        "dungeon_mainstory_conf", CDungeonMainstoryConfDesignData.GetData, CDungeonMainstoryConfDesignData.GetDataByIndex,
        () => CDungeonMainstoryConfDesignData.arrayDesignData.Values, () => CDungeonMainstoryConfDesignData.arrayDesignData.Count);

    public static readonly CDungeonStageTable Training = new(
        "dungeon_training_conf", CDungeonTrainingConfDesignData.GetData, CDungeonTrainingConfDesignData.GetDataByIndex,
        () => CDungeonTrainingConfDesignData.arrayDesignData.Values, () => CDungeonTrainingConfDesignData.arrayDesignData.Count);

    public static readonly CDungeonStageTable Wood = new(
        "dungeon_wood_conf", CDungeonWoodConfDesignData.GetData, CDungeonWoodConfDesignData.GetDataByIndex,
        () => CDungeonWoodConfDesignData.arrayDesignData.Values, () => CDungeonWoodConfDesignData.arrayDesignData.Count);

    public static readonly CDungeonStageTable BigMiJing = new(
        "dungeon_bigmijing_conf", CDungeonBigmijingConfDesignData.GetData, CDungeonBigmijingConfDesignData.GetDataByIndex,
        () => CDungeonBigmijingConfDesignData.arrayDesignData.Values, () => CDungeonBigmijingConfDesignData.arrayDesignData.Count);

    public static readonly CDungeonStageTable YiShou = new(
        "dungeon_yishou_conf", CDungeonYishouConfDesignData.GetData, CDungeonYishouConfDesignData.GetDataByIndex,
        () => CDungeonYishouConfDesignData.arrayDesignData.Values, () => CDungeonYishouConfDesignData.arrayDesignData.Count);

    public static readonly CDungeonStageTable DaTanXian = new(
        "dungeon_datanxian_conf", CDungeonDatanxianConfDesignData.GetData, CDungeonDatanxianConfDesignData.GetDataByIndex,
        () => CDungeonDatanxianConfDesignData.arrayDesignData.Values, () => CDungeonDatanxianConfDesignData.arrayDesignData.Count);

    private readonly Func<string?, CDungeonMainstoryConfDesignDataDetail?> getData;
    private readonly Func<string?, CDungeonMainstoryConfDesignDataDetail?> getDataByLevel;
    private readonly Func<IEnumerable<CDungeonMainstoryConfDesignDataDetail>> rows;
    private readonly Func<int> count;

    private CDungeonStageTable(
        string tableName,
        Func<string?, CDungeonMainstoryConfDesignDataDetail?> getData,
        Func<string?, CDungeonMainstoryConfDesignDataDetail?> getDataByLevel,
        Func<IEnumerable<CDungeonMainstoryConfDesignDataDetail>> rows,
        Func<int> count)
    {
        TableName = tableName;
        this.getData = getData;
        this.getDataByLevel = getDataByLevel;
        this.rows = rows;
        this.count = count;
    }

    /// <summary>The name of the table whose columns every stage table has, then its own ("dungeon_wood_conf").</summary>
    public string TableName { get; }

    /// <summary>The stage table of a dungeon name, compared as exact text; null for any other name, without a log line.</summary>
    public static CDungeonStageTable? ByDungeonName(string? dungeonName) => dungeonName switch
    {
        "主线副本" => MainStory,
        "训练场副本" => Training,
        "木桩挑战" => Wood,
        "秘境探险" => BigMiJing,
        "异兽巢穴" => YiShou,
        "大探险" => DaTanXian,
        _ => null,
    };

    /// <summary>The stage table of a dungeon id (its SYS number as text); any other id is logged as "undefined duntype:{0}".</summary>
    public static CDungeonStageTable? ByDungeonId(string? dungeonId)
    {
        var table = dungeonId switch
        {
            "20" or "21" => MainStory,
            "22" => Wood,
            "23" => Training,
            "28" => BigMiJing,
            "29" => YiShou,
            "30" => DaTanXian,
            _ => null,
        };
        if (table is null)
        {
            CDebug.LogErrorFormat("undefined duntype:{0}", dungeonId);
        }
        return table;
    }

    /// <summary>The floor whose key is the index in decimal, or null.</summary>
    public CDungeonMainstoryConfDesignDataDetail? GetFloorByIndex(int index) => getData(Text(index));

    /// <summary>The first floor, in file order, whose <c>Level</c> is the level in decimal, or null.</summary>
    public CDungeonMainstoryConfDesignDataDetail? GetFloorByLevel(int level) => getDataByLevel(Text(level));

    public int GetFloorCount() => count();

    /// <summary>A new list of every floor in file order.</summary>
    public List<CDungeonMainstoryConfDesignDataDetail> GetFloors() => [.. rows()];

    /// <summary>The <c>Level</c> of the first floor in file order (0 when empty); -1 for a table without floors.</summary>
    public int GetFirstLevel()
    {
        foreach (var row in rows())
        {
            return ParseLevel(row);
        }
        return -1;
    }

    /// <summary>
    /// The index of the floor of that level: 0 for level 0 (the place before the first floor), -1 when no floor has
    /// the level or its key is no number.
    /// </summary>
    public int GetFloorIndexOfLevel(int level)
    {
        if (level == 0)
        {
            return 0;
        }
        var row = GetFloorByLevel(level);
        return row is null ? -1 : SCellParse.Int(row._Key, -1, TableName, row._Key, "key");
    }

    /// <summary>The floor before the one of that level, or null (none before index 1, none for an unknown level).</summary>
    public CDungeonMainstoryConfDesignDataDetail? GetPrevFloor(int level)
    {
        var index = GetFloorIndexOfLevel(level);
        return index > 1 ? GetFloorByIndex(index - 1) : null;
    }

    /// <summary>The floor after the one of that level; level 0 gives the first floor; null after the last or for an unknown level.</summary>
    public CDungeonMainstoryConfDesignDataDetail? GetNextFloor(int level)
    {
        var index = GetFloorIndexOfLevel(level);
        return index >= 0 ? GetFloorByIndex(index + 1) : null;
    }

    /// <summary>A floor's <c>Level</c> as a number, 0 when empty or unreadable.</summary>
    public int ParseLevel(CDungeonMainstoryConfDesignDataDetail row) => SCellParse.Int(row.Level, 0, TableName, row._Key, "Level");

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
