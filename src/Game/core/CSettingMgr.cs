/// <summary>The module "setting.dat": per-character settings. It has no write counter, so the load never compares it.</summary>
public class CSettingMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSettingSaveData settingSaveData;

    public CSettingMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        settingSaveData = new CSettingSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "setting.dat", () => ref settingSaveData, countsWrites: false);
    }

    protected override void OnRecordLoaded()
    {
        settingSaveData.settings ??= [];
    }

    /// <summary>The stored values of a numbered setting, or null.</summary>
    public string[]? GetSettingData(int key) => settingSaveData.settings.GetValueOrDefault(key);

    /// <summary>Sets or adds a numbered setting and marks the module changed.</summary>
    public bool SaveSettingData(int key, string[] values)
    {
        settingSaveData.settings[key] = values;
        return SaveData();
    }

}
