/// <summary>The module "sysopen.dat". No rule opens a system yet, so the list stays empty and the file unwritten.</summary>
public class CSystemOpenMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSystemOpenSaveData sysOpenSaveData;

    public CSystemOpenMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        sysOpenSaveData = new CSystemOpenSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "sysopen.dat", () => ref sysOpenSaveData);
    }

    protected override void OnRecordLoaded()
    {
        sysOpenSaveData.openSystems ??= [];
    }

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
