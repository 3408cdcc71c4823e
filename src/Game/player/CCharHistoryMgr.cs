/// <summary>The module "charHistory.dat": gold gained, gold spent and advertisements watched, saturating at their largest values.</summary>
public class CCharHistoryMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CCharHistorySaveData charHistorySaveData;

    public CCharHistoryMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        charHistorySaveData = new CCharHistorySaveData(CUtil.GetDeviceId());
        // The lambda hands the base a reference to the field itself, so a loaded record replaces
        // charHistorySaveData in place.
        UseRecord(playerData, "charHistory.dat", () => ref charHistorySaveData);
    }

    protected override void OnRecordLoaded()
    {
        // A record loaded without its totals object starts from zeros, since the getters and
        // updates dereference it unchecked.
        charHistorySaveData.charHistoryData ??= new CCharHistoryData();
    }

    /// <summary>The totals only grow from 0: a negative one is damage, and adding to it would wrap.</summary>
    protected override string? CheckSaveObject(object saveObject) =>
        base.CheckSaveObject(saveObject) ?? (saveObject is CCharHistorySaveData { charHistoryData: { } d }
            && (d.totalGetGold < 0 || d.totalUseGold < 0 || d.totalPlayAdCount < 0)
            ? $"a history total is negative ({d.totalGetGold}, {d.totalUseGold}, {d.totalPlayAdCount})"
            : null);

    public long GetHistoryTotalUseGold() => charHistorySaveData.charHistoryData.totalUseGold;

    public void UpdateHistoryTotalUseGold(long gold)
    {
        // The totals object is a class, so changing it through this local changes the record;
        // SaveData then only marks the module for the next write pass.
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
        // The sum is taken as long so it cannot wrap before the cap: 2147483647 + 1 gives
        // 2147483648, stored as 2147483647.
        data.totalPlayAdCount = (int)Math.Min(int.MaxValue, (long)data.totalPlayAdCount + count);
        SaveData();
    }

    public void ClearHistoryData()
    {
        charHistorySaveData.charHistoryData = new CCharHistoryData();
        SaveData();
    }

    /// <summary>
    /// Compares the room left instead of the sum, which could wrap; a total of at least 0 keeps the
    /// subtraction in range. With 5 left, adding 5 lands exactly on long.MaxValue and adding 10 is
    /// capped there.
    /// </summary>
    private static long AddSaturated(long total, long amount) => long.MaxValue - total < amount ? long.MaxValue : total + amount;
}
