/// <summary>A module manager for activities that no activity uses: the facade neither creates nor registers it.</summary>
public class CActivityMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CActivitySaveData activitySaveData;

    public CActivityMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        activitySaveData = new CActivitySaveData { deveiceId = CUtil.GetDeviceId(), unqueSaveId = 0 };
        UseRecord(playerData, "activity.dat", () => ref activitySaveData);
    }

    public bool IsActivityOpen(string activityDId) => false;
}
