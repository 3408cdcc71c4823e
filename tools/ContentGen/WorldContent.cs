namespace ContentGen;

/// <summary>The world data: monsters and spawn batches, dungeons and their floors, chests, the world map and settings.</summary>
internal static class WorldContent
{
    public static void Write(string folder)
    {
        MonsterContent.Write(folder);
        MonsterBatches.Write(folder);
        DungeonContent.Write(folder);
        DungeonChests.Write(folder);
        WorldMapContent.Write(folder);
    }
}
