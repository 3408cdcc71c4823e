/// <summary>The module "hero.dat": the hero's job, level and experience, area and advertisement buff.</summary>
public class CHeroMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CHeroSaveData heroSaveData;

    /// <summary>Last level cap read outside GM mode.</summary>
    public int heroMaxLevel;

    public bool bHeroLevelChange;

    public CHeroMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        heroSaveData = new CHeroSaveData(CUtil.GetDeviceId());
    }

    public override string GetShortSaveFileName() => "hero.dat";

    public override string GetSaveFileName() => playerData.GetSaveFileName(GetShortSaveFileName());

    public override object? GetSaveObject() => heroSaveData;

    public override Type GetSaveObjectType() => typeof(CHeroSaveData);

    public override void SetSaveObject(object? saveObject)
    {
        if (saveObject is CHeroSaveData data)
        {
            heroSaveData = data;
        }
    }

    public override long GetSaveUnqueId() => heroSaveData.unqueSaveId;

    public override void UpdateSaveUnqueId()
    {
        heroSaveData.unqueSaveId++;
        playerData.UpdateSaveUnqueIdByFileName(GetShortSaveFileName(), heroSaveData.unqueSaveId);
    }

    public override string GetSaveDeviceId() => heroSaveData.deveiceId ?? string.Empty;

    public override void SetSaveDeviceId(string deviceId) => heroSaveData.deveiceId = deviceId;

    public CHeroData? GetHero() => heroSaveData.heroData;

    /// <summary>First-time setup of a hero without a job; harmless on every later load.</summary>
    public void InitHero(string jobDId)
    {
        var hero = heroSaveData.heroData;
        if (hero is null)
        {
            CDebug.LogError("heroData is null");
            return;
        }
        if (!string.IsNullOrEmpty(hero.jobDId))
        {
            return;
        }
        hero.jobDId = jobDId;
        hero.level = 1;
        hero.exp = 0;
        hero.jobLevel = 1;
        hero.jobExp = 0;
        SaveData();
    }

    public bool IsInit() => heroSaveData.heroData?.isInit ?? false;

    public void SetInitFinish()
    {
        if (heroSaveData.heroData is { } hero)
        {
            hero.isInit = true;
            SaveData();
        }
    }

    public string GetHeroJobId() => heroSaveData.heroData?.jobDId ?? string.Empty;

    public int GetHeroLevel() => heroSaveData.heroData?.level ?? -1;

    public int GetHeroExp() => heroSaveData.heroData?.exp ?? -1;

    public int GetHeroJobLevel() => heroSaveData.heroData?.jobLevel ?? -1;

    public int GetHeroJobExp() => heroSaveData.heroData?.jobExp ?? -1;

    public bool GetHeroLevelFlag() => bHeroLevelChange;

    public void SetHeroLevelFlag(bool flag) => bHeroLevelChange = flag;
}
