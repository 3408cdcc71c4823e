namespace ContentGen;

/// <summary>The world data: monsters and spawn batches, dungeons and their floors, chests, the world map and settings.</summary>
internal static class WorldContent
{
    /// <summary>Writes every world table into the tables folder.</summary>
    public static void Generate(string tablesFolder)
    {
        MonsterContent.Write(tablesFolder);
        MonsterBatches.Write(tablesFolder);
        DungeonContent.Write(tablesFolder);
        DungeonChests.Write(tablesFolder);
        WorldMapContent.Write(tablesFolder);
    }
}
