using System.Text;

/// <summary>Spawn-point roads per map, from an earlier town design; kept as a registry only.</summary>
public static class CMapLink
{
    public static Dictionary<string, List<string>> mapRoadGridIds = [];

    public static void Init()
    {
    }

    /// <summary>Adds the map's roads; a map id is taken once, later calls for it are ignored.</summary>
    public static void AddRoadGridIds(string mapId, List<string> roadGridIds)
    {
        if (!mapRoadGridIds.TryAdd(mapId, roadGridIds))
        {
            return;
        }
        var sb = new StringBuilder("[这个功能已经没用了] ").Append("城镇").Append(mapId).Append("刷怪点:");
        foreach (var id in roadGridIds)
        {
            sb.Append(id).Append('|');
        }
        CDebug.Log(sb.ToString());
    }

    public static List<string>? GetLink(string mapId) => mapRoadGridIds.GetValueOrDefault(mapId);
}
