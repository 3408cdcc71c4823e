/// <summary>
/// The player data of a monster: only a hero, an equipment store, worn equipment and a skill book. It has no
/// save slot, writes nothing and keeps no event bus.
/// </summary>
public class CMonsterData : CPlayerData
{
    public CMonsterData()
    {
        Init();
    }

    public static CMonsterData CreateMonsterData(string jobDId)
    {
        var monster = new CMonsterData();
        monster.heroMgr.InitHero(jobDId);
        return monster;
    }

    public override void Init()
    {
        heroMgr = new CHeroMgr(this);
        equipMgr = new CEquipMgr(this);
        equipWearMgr = new CEquipWearMgr(this);
        skillMgr = new CSkillMgr(this);
    }

    public static new bool IsInstance() => false;

    public static new CPlayerData? GetInstance() => null;

    public static new CPlayerFileMgr? GetPlayerFileMgr() => null;

    public new int GetSaveSlotId() => -1;

    public static new string GetSaveFileNamePrefix(int saveSlotId) => string.Empty;

    public new string GetSaveFileName(string fileName) => string.Empty;

    public static new string GetSaveFileName(int saveSlotId, string fileName) => string.Empty;

    public new void InitData()
    {
    }

    public new void ClearData()
    {
    }

    public new int LoadData(int saveSlotId) => 0;

    public new void SaveData()
    {
    }

    public new int LoadModuleData() => 0;

    public new void SaveModuleDataImmediate()
    {
    }

    public new void TrySaveModuleData()
    {
    }

    public new void Update()
    {
    }

    public new void DayUpdate()
    {
    }

    public new void WeekUpdate()
    {
    }
}
