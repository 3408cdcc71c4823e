using System.Globalization;

/// <summary>
/// The module "hero.dat": the hero's job, level and experience, area and advertisement buff, with the rules
/// of experience and levels under the level cap.
/// </summary>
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
        UseRecord(playerData, "hero.dat", () => ref heroSaveData);
    }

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

    /// <summary>The hero level cap, read anew: the highest level in GM mode, else the level open now (remembered).</summary>
    public int GetHeroMaxLevel()
    {
        var row = CLevelLimitDesignData.GetData("英雄等级");
        if (CMain.GMSuperMode)
        {
            return row is null ? 0 : CUtil.IntParse(row.最大等级, 0);
        }
        if (row is not null)
        {
            heroMaxLevel = CUtil.IntParse(row.目前开放, 0);
        }
        return heroMaxLevel;
    }

    public int GetConfigExp(string exp) => CHeroDefine.ReadExp(exp);

    /// <summary>
    /// Adds experience and takes every level it pays for, the surplus carried over; at the cap the bar stays
    /// full. False, with nothing added, when the current level has no experience row.
    /// </summary>
    public bool AddHeroExp(int exp, out int upLevel)
    {
        upLevel = 0;
        var hero = heroSaveData.heroData;
        if (hero is null)
        {
            return false;
        }
        var row = CExpUpgradeDesignData.GetData(hero.level.ToString(CultureInfo.InvariantCulture));
        if (row is null)
        {
            return false;
        }
        // A reward that would overflow the bar counts as the most it can hold, so it is never lost.
        hero.exp = (int)Math.Clamp((long)hero.exp + exp, int.MinValue, int.MaxValue);
        while (row is not null && hero.exp >= GetConfigExp(row.Exp))
        {
            var need = GetConfigExp(row.Exp);
            if (hero.level + 1 > GetHeroMaxLevel())
            {
                hero.exp = Math.Min(hero.exp, need);
                break;
            }
            HeroLevelUp(1, hero.exp - need);
            upLevel++;
            // A level the table does not price ends the climb; the experience stays gathered.
            row = CExpUpgradeDesignData.GetData(hero.level.ToString(CultureInfo.InvariantCulture));
        }
        SaveData();
        return true;
    }

    /// <summary>Moves the level by <paramref name="upLevel"/> (a negative one lowers it), clamped to the cap, and sets the experience.</summary>
    public void HeroLevelUp(int upLevel, int exp)
    {
        if (heroSaveData.heroData is not { } hero)
        {
            return;
        }
        hero.level += upLevel;
        hero.exp = exp;
        var max = GetHeroMaxLevel();
        if (hero.level > max)
        {
            hero.level = max;
        }
        SaveData();
        bHeroLevelChange = true;
    }

    public void SetHeroLevelAndexp(int level, int exp)
    {
        if (heroSaveData.heroData is not { } hero)
        {
            return;
        }
        hero.level = Math.Min(level, GetHeroMaxLevel());
        hero.exp = exp;
        SaveData();
        bHeroLevelChange = true;
    }

    /// <summary>The experience still to gain up to a full bar at the cap.</summary>
    public long GetLeftAddExp()
    {
        var level = GetHeroLevel();
        long sum = 0;
        for (var l = level; l <= GetHeroMaxLevel(); l++)
        {
            if (CExpUpgradeDesignData.GetData(l.ToString(CultureInfo.InvariantCulture)) is { } row)
            {
                sum += GetConfigExp(row.Exp);
            }
        }
        return sum - GetHeroExp();
    }

    /// <summary>Changes the job; level, experience, areas and buff stay.</summary>
    public bool HeroChangeJob(string newJobDId)
    {
        if (heroSaveData.heroData is not { } hero || string.IsNullOrEmpty(newJobDId))
        {
            return false;
        }
        hero.jobDId = newJobDId;
        SaveData();
        return true;
    }

    public string GetHeroAreaId() => heroSaveData.heroData?.areaId ?? string.Empty;

    public void SetHeroAreaId(string areaId)
    {
        if (heroSaveData.heroData is not { } hero || string.IsNullOrEmpty(areaId) || hero.areaId == areaId)
        {
            return;
        }
        hero.areaId = areaId;
        SaveData();
    }

    public List<string>? GetOpenAreaList() => heroSaveData.heroData?.openAreas;

    public void UpdateOpenAreaId(string areaId)
    {
        if (heroSaveData.heroData is not { } hero || string.IsNullOrEmpty(areaId))
        {
            return;
        }
        hero.openAreas ??= [];
        if (!hero.openAreas.Contains(areaId))
        {
            hero.openAreas.Add(areaId);
            SaveData();
        }
    }

    public CBaseAttrData? GetHeroAttrData()
    {
        if (heroSaveData.heroData is not { } hero)
        {
            CDebug.LogError("heroData is null");
            return null;
        }
        CDebug.LogFormat("GetHeroAttrData, jobDId:{0}, level:{1}", hero.jobDId, hero.level);
        return CHeroDefine.GetHeroBaseAttrData(hero.jobDId ?? string.Empty, hero.level);
    }

    public void FillHeroAttrList(OrderedDictionary<string, float> attrList)
    {
        if (heroSaveData.heroData is not { } hero)
        {
            CDebug.LogError("heroData is null");
            return;
        }
        hero.FillHeroAttrList(attrList);
    }

    public int GetAdBuff() => heroSaveData.heroData?.adBuff ?? 0;

    public void SetAdBuff(int adBuffId)
    {
        if (heroSaveData.heroData is { } hero)
        {
            hero.adBuff = adBuffId;
            SaveData();
        }
    }

    public void ClearAdBuff() => SetAdBuff(0);

    public int GetHeroMaxJobLevel()
    {
        CDebug.LogError("过期函数 GetHeroMaxJobLevel");
        return 0;
    }

    public bool AddHeroJobExp(int jobExp, out int upLevel)
    {
        CDebug.LogError("过期函数 AddHeroJobExp");
        upLevel = 0;
        return false;
    }

    /// <summary>Retired: any job level above the retired maximum 0 falls back to it.</summary>
    public void HeroJobLevelUp(int upLevel, int jobExp)
    {
        if (heroSaveData.heroData is not { } hero)
        {
            return;
        }
        hero.jobLevel += upLevel;
        hero.jobExp = jobExp;
        if (hero.jobLevel > GetHeroMaxJobLevel())
        {
            hero.jobLevel = GetHeroMaxJobLevel();
        }
        SaveData();
    }

    public bool GetHeroLevelFlag() => bHeroLevelChange;

    public void SetHeroLevelFlag(bool flag) => bHeroLevelChange = flag;
}
