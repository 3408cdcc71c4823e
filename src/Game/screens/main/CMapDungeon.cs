/// <summary>A dungeon entrance of an area view; its name is the node row's building name.</summary>
public class CMapDungeon : CMapItem
{
    public string dunName = string.Empty;

    protected override void OnStart()
    {
        base.OnStart();
        if (CWorldmapTownConfDesignData.GetData(mapItemKey) is { } row)
        {
            dunName = row.BuildingName;
        }
        else
        {
            CDebug.LogErrorFormat("undefined mapItemKey:{0}", mapItemKey);
        }
    }
}
