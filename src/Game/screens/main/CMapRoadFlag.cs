/// <summary>A road sign of an area view; the number after "_" in its name is the area it leads to.</summary>
public class CMapRoadFlag : CMapItem
{
    public string roadFlagName = string.Empty;

    /// <summary>The area a flag's key leads to ("RoadFlag_3" to "Area3"); empty for a key without "_".</summary>
    public static string TargetArea(string key)
    {
        var parts = key.Split('_');
        return parts.Length < 2 ? string.Empty : "Area" + parts[1];
    }
}
