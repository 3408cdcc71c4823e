/// <summary>The module "setting.dat": per-character settings. It has no write counter, so the load never compares it.</summary>
public class CSettingMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSettingSaveData settingSaveData;

    public CSettingMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        settingSaveData = new CSettingSaveData(CUtil.GetDeviceId());
    }

    /// <summary>The stored values of a numbered setting, or null.</summary>
    public string[]? GetSettingData(int key) => settingSaveData.settings.GetValueOrDefault(key);

    /// <summary>Sets or adds a numbered setting and marks the module changed.</summary>
    public bool SaveSettingData(int key, string[] values)
    {
        settingSaveData.settings[key] = values;
        return SaveData();
    }

    public override string GetShortSaveFileName() => "setting.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => settingSaveData;

    public override Type GetSaveObjectType() => typeof(CSettingSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CSettingSaveData data)
        {
            data.settings ??= [];
            settingSaveData = data;
        }
    }

    /// <summary>-1 exempts the file from the load's counter check.</summary>
    public override long GetSaveUnqueId() => -1;

    public override void UpdateSaveUnqueId()
    {
    }

    public override string GetSaveDeviceId() => settingSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => settingSaveData.deveiceId = deviceId;
}
