using System.Globalization;

/// <summary>Questions about jobs, answered from the design tables.</summary>
public static class CHeroDefine
{
    /// <summary>The highest hero level whose reaching still upgrades a skill.</summary>
    public const int heroUpgradeRandomSkillLevel = 15;

    /// <summary>Experience shown as needed at a level that has no row.</summary>
    public const int missingLevelExp = 999999;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The EN code of a job id ("1" gives "Warrior"); "" for an id that is not a number.</summary>
    public static string GetJobCodeEn(string? jobDId) =>
        int.TryParse(jobDId, NumberStyles.Integer, Invariant, out var job)
            ? CCodeDictProcessData.GetCodeEn(CDesignData.GetJobPrefix(), job)
            : string.Empty;

    public static int GetJobEnum(string jobCodeEn) => CCodeDictProcessData.GetCodeEnum(CDesignData.GetJobPrefix(), jobCodeEn);

    public static string GetJobShowName(string jobDId) =>
        int.TryParse(jobDId, NumberStyles.Integer, Invariant, out var job) ? CPlayerDefine.GetCodeShowName(CDesignData.GetJobPrefix(), job) : string.Empty;

    public static string GetJobShowNameByCodeEn(string jobCodeEn) => CPlayerDefine.GetCodeShowName(CDesignData.GetJobPrefix(), GetJobEnum(jobCodeEn));

    public static int GetHeroEquipCatalogId(string jobDId) =>
        Series(jobDId, "GetHeroEquipCatalogId error, jobDId:{0}") is { } row ? CEquipDefine.GetEquipCatalogEnumByCodeEn(row.EquipCatalog) : 0;

    public static string GetHeroEquipCatalogEn(string jobDId) => Series(jobDId, "GetHeroEquipCatalogEn error, jobDId:{0}")?.EquipCatalog ?? string.Empty;

    /// <summary>"魔法", "怒气" or "能量".</summary>
    public static string GetHeroEngryCatalog(string jobDId) => Series(jobDId, "GetHeroEngryCatalog error, jobDId:{0}")?.EngryCatalog ?? string.Empty;

    /// <summary>The Chinese name of the job's main base attribute.</summary>
    public static string GetHeroMainAttr(string jobDId) => Series(jobDId, "GetHeroMainAttr error, jobDId:{0}")?.JobMainAttr ?? string.Empty;

    /// <summary>The EN code ("Str", "Agi", "Int" ...) of the job's main base attribute.</summary>
    public static string GetHeroMainAttrEn(string jobDId) => CCodeDictProcessData.CnToEn(GetHeroMainAttr(jobDId));

    public static string GetHeroAttackType(string jobDId) => Series(jobDId, "GetHeroAttackType error, jobDId:{0}")?.PhyOrMagic ?? string.Empty;

    public static string GetHeroHImage(string jobDId) => Series(jobDId, "GetHeroHImage error, jobDId:{0}")?.HImage ?? string.Empty;

    public static string GetHeroMImage(string jobDId) => Series(jobDId, "GetHeroMImage error, jobDId:{0}")?.MImage ?? string.Empty;

    public static bool IsJobOpen(string jobDId) => Desc(jobDId, "IsJobOpen error, jobDId:{0}") is { } row && IsJobOpen(row);

    public static bool IsJobOpen(CJobDescDesignDataDetail row) => row.Enable == "Y";

    public static bool IsJobVisable(string jobDId) => Desc(jobDId, "IsJobVisable error, jobDId:{0}") is { } row && IsJobVisable(row);

    public static bool IsJobVisable(CJobDescDesignDataDetail row) => row.Visible == "Y";

    /// <summary>The base attributes of the job at the level; null, with an error line, without the rows.</summary>
    public static CBaseAttrData? GetHeroBaseAttrData(string jobDId, int level)
    {
        var code = CCodeDictDesignData.GetData(CDesignData.GetJobPrefix() + jobDId);
        if (code is null)
        {
            CDebug.LogErrorFormat("codedict data is not exist. key:JOB{0}", jobDId);
            return null;
        }
        var key = code.codeEN + "_" + level.ToString(Invariant);
        var row = CJobLevelAttrDesignData.GetData(key);
        if (row is null)
        {
            CDebug.LogErrorFormat("job data is not exist. jobLevelKey:{0}", key);
            return null;
        }
        return new CBaseAttrData
        {
            _vit = ParseFloat(row.Vit),
            _str = ParseFloat(row.Str),
            _agi = ParseFloat(row.Agi),
            _int = ParseFloat(row.Int),
            _fir = ParseFloat(row.Fir),
        };
    }

    /// <summary>Experience needed at the level to reach the next one; 999999 when the level has no row.</summary>
    public static int GetHeroUpgradeConfigExp(int level) =>
        CExpUpgradeDesignData.GetData(level.ToString(Invariant)) is { } row ? ReadExp(row.Exp) : missingLevelExp;

    public static int GetHeroUpgradeConfigJobExp(int jobLevel)
    {
        CDebug.LogError("过期函数 GetHeroUpgradeConfigJobExp");
        return 0;
    }

    /// <summary>An experience cell: a decimal number truncated toward zero, else a whole number.</summary>
    public static int ReadExp(string exp) =>
        float.TryParse(exp, NumberStyles.Float, Invariant, out var f) ? (int)f : int.Parse(exp, NumberStyles.Integer, Invariant);

    private static float ParseFloat(string cell) => float.Parse(cell, NumberStyles.Float, Invariant);

    private static CJobSeriesDesignDataDetail? Series(string jobDId, string error)
    {
        var row = CJobSeriesDesignData.GetData(GetJobCodeEn(jobDId));
        if (row is null)
        {
            CDebug.LogErrorFormat(error, jobDId);
        }
        return row;
    }

    private static CJobDescDesignDataDetail? Desc(string jobDId, string error)
    {
        var row = CJobDescDesignData.GetData(GetJobCodeEn(jobDId));
        if (row is null)
        {
            CDebug.LogErrorFormat(error, jobDId);
        }
        return row;
    }
}
