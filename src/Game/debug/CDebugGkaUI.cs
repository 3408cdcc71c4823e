using System.Globalization;
using Engine;

/// <summary>
/// The GM floor picker of the main-story dungeon: buttons for floors 5 to 245; a first click logs the floor's
/// reward previews, a second click on the same floor enters it.
/// </summary>
public class CDebugGkaUI : CDebugFloorPanel
{
    /// <summary>The main-story dungeon's entrance row key, which is also its dungeon id.</summary>
    public const string MainStoryDungeon = "20";

    public const int Floors = 49;

    public int gkaSelected;

    protected override int FloorButtons => Floors;

    public static void CreateDebugUI() => Open<CDebugGkaUI>();

    [CTemplate("CDebugGkaUI")]
    private static SceneObject BuildTemplate() => CDebugFloorPicker.Build<CDebugGkaUI>("CDebugGkaUI", "主线关卡", Floors, 7);

    protected override void OnClickFloor(int index)
    {
        var floor = 5 * index;
        if (floor == gkaSelected)
        {
            CDebugFloorRoad.Enter(MainStoryDungeon, floor, false);
            return;
        }
        gkaSelected = floor;
        foreach (var preview in arpg2.SRewardManager.GKA_RewardPreview(MainStoryDungeon, floor))
        {
            preview.Dump();
        }
        var job = CMain.playerData is { } player ? CHeroDefine.GetJobCodeEn(player.GetHeroJobId()) : string.Empty;
        foreach (var reward in arpg2.SRewardManager.GKA_PerfectChestPreview(MainStoryDungeon, floor, job) ?? [])
        {
            CRewardDataEx.Dump(reward);
        }
        CDebug.LogFormat("gka selected:{0}", floor.ToString(CultureInfo.InvariantCulture));
    }
}
