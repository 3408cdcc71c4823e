/// <summary>The module "charHistory.dat": gold gained, gold spent and advertisements watched, saturating at their largest values.</summary>
public class CCharHistoryMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CCharHistorySaveData charHistorySaveData;

    public CCharHistoryMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        charHistorySaveData = new CCharHistorySaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "charHistory.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => charHistorySaveData;

    public override Type GetSaveObjectType() => typeof(CCharHistorySaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CCharHistorySaveData data)
        {
            data.charHistoryData ??= new CCharHistoryData();
            charHistorySaveData = data;
        }
    }

    public override long GetSaveUnqueId() => charHistorySaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        charHistorySaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), charHistorySaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => charHistorySaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => charHistorySaveData.deveiceId = deviceId;

    public long GetHistoryTotalUseGold() => charHistorySaveData.charHistoryData.totalUseGold;

    public void UpdateHistoryTotalUseGold(long gold)
    {
        var data = charHistorySaveData.charHistoryData;
        data.totalUseGold = AddSaturated(data.totalUseGold, gold);
        SaveData();
    }

    public long GetHistoryTotalGetGold() => charHistorySaveData.charHistoryData.totalGetGold;

    public void UpdateHistoryTotalGetGold(long gold)
    {
        var data = charHistorySaveData.charHistoryData;
        data.totalGetGold = AddSaturated(data.totalGetGold, gold);
        SaveData();
    }

    public int GetHistoryTotalPlayAdCount() => charHistorySaveData.charHistoryData.totalPlayAdCount;

    public void UpdateHistoryTotalPlayAdCount(int count)
    {
        var data = charHistorySaveData.charHistoryData;
        data.totalPlayAdCount = (int)Math.Min(int.MaxValue, (long)data.totalPlayAdCount + count);
        SaveData();
    }

    public void ClearHistoryData()
    {
        charHistorySaveData.charHistoryData = new CCharHistoryData();
        SaveData();
    }

    private static long AddSaturated(long total, long amount) => long.MaxValue - total < amount ? long.MaxValue : total + amount;
}
