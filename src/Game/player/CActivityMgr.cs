/// <summary>A module manager for activities that no activity uses: the facade neither creates nor registers it.</summary>
public class CActivityMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CActivitySaveData activitySaveData;

    public CActivityMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        activitySaveData = new CActivitySaveData { deveiceId = CUtil.GetDeviceId(), unqueSaveId = 0 };
    }

    public override string GetShortSaveFileName() => "activity.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => activitySaveData;

    public override Type GetSaveObjectType() => typeof(CActivitySaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CActivitySaveData data)
        {
            activitySaveData = data;
        }
    }

    public override long GetSaveUnqueId() => activitySaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        activitySaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), activitySaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => activitySaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => activitySaveData.deveiceId = deviceId;

    public bool IsActivityOpen(string activityDId) => false;
}
