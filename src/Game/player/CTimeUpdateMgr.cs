/// <summary>The module "timeupdate.dat": asked every 30 frames whether a new day or week has begun.</summary>
public class CTimeUpdateMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CTimeUpdateSaveData timeUpdateSaveData;

    public CTimeUpdateMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        timeUpdateSaveData = new CTimeUpdateSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "timeupdate.dat", () => ref timeUpdateSaveData);
    }

    protected override void OnRecordLoaded()
    {
        timeUpdateSaveData.timeUpdateData ??= new CTimeUpdateData();
    }

    /// <summary>True once per calendar day: the date moved on, forward in time.</summary>
    public bool UpdateDayTime()
    {
        var now = CServerTime.GetServerTime();
        var data = timeUpdateSaveData.timeUpdateData;
        if (now.Date == data.lastDayUpdateTime.Date || now <= data.lastDayUpdateTime)
        {
            return false;
        }
        data.lastDayUpdateTime = now;
        SaveData();
        CDebug.LogFormat("UpdateDayTime Finished, {0}", data.lastDayUpdateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    /// <summary>True when the Monday of the current week differs from that of the last reset (either direction).</summary>
    public bool UpdateWeekTime()
    {
        var now = CServerTime.GetServerTime();
        var data = timeUpdateSaveData.timeUpdateData;
        if (CUtil.GetWeekFirstDay(now) == CUtil.GetWeekFirstDay(data.lastWeekUpdateTime))
        {
            return false;
        }
        data.lastWeekUpdateTime = now;
        SaveData();
        CDebug.LogFormat("UpdateWeekTime Finished, {0}", data.lastWeekUpdateTime.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        return true;
    }

    public void DayUpdate() => UpdateDayUpdateHeroLevel();

    public void UpdateDayUpdateHeroLevel()
    {
        timeUpdateSaveData.timeUpdateData.dayUpdateHeroLevel = playerData.GetHeroLevel();
        SaveData();
    }

    public int GetDayUpdateHeroLevel() => timeUpdateSaveData.timeUpdateData.dayUpdateHeroLevel;
}
