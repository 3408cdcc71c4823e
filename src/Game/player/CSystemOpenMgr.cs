/// <summary>The module "sysopen.dat". No rule opens a system yet, so the list stays empty and the file unwritten.</summary>
public class CSystemOpenMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSystemOpenSaveData sysOpenSaveData;

    public CSystemOpenMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        sysOpenSaveData = new CSystemOpenSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "sysopen.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => sysOpenSaveData;

    public override Type GetSaveObjectType() => typeof(CSystemOpenSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CSystemOpenSaveData data)
        {
            data.openSystems ??= [];
            sysOpenSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => sysOpenSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        sysOpenSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), sysOpenSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => sysOpenSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => sysOpenSaveData.deveiceId = deviceId;

    public bool IsSystemOpen(int systemIndex) => sysOpenSaveData.openSystems.Contains(systemIndex);

    /// <summary>Appends the number once; does not mark the module.</summary>
    public void AddSystemOpen(int systemIndex)
    {
        if (!sysOpenSaveData.openSystems.Contains(systemIndex))
        {
            sysOpenSaveData.openSystems.Add(systemIndex);
        }
    }

    /// <summary>The systems opened by this check: none, as no opening rule exists.</summary>
    public List<int> CheckSystemOpen() => [];
}
