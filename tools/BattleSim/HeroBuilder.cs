using System.Globalization;
using arpg2;

namespace BattleSim;

/// <summary>
/// Builds the hero of a simulation through the player facade in the current data folder: a new character
/// of the job, raised to the level (with the skills a level-up grants), wearing a normal-quality piece of
/// its level on every part; or a debug preset. The battle then reads it as it reads any loaded slot.
/// </summary>
public static class HeroBuilder
{
    /// <summary>The quality of reference gear: "普通", the quality the starting equipment has.</summary>
    public const int NormalQuality = 2;

    /// <summary>Creates and loads the character; null with a reason when the facade refuses.</summary>
    public static CPlayerData? Build(SimOptions options, out string error)
    {
        error = string.Empty;
        var jobDId = options.JobDId;
        var level = options.Level;
        CDebugJobsDesignDataDetail? preset = null;
        if (options.Preset.Length > 0)
        {
            preset = CDebugJobsDesignData.GetData(options.Preset) ?? SJobConfigHelper.GetJobDetailWithFullPrefix(options.Preset);
            if (preset is null)
            {
                error = "no debug preset " + options.Preset;
                return null;
            }
            jobDId = CCodeDictProcessData.CnToEnum(preset.Job).ToString(CultureInfo.InvariantCulture);
            level = CUtil.SafeIntParse(preset.Level, level);
        }
        CMain.playerFileMgr = CPlayerFileMgr.InitPlayerFileMgr();
        if (!CMain.playerFileMgr.CreatePlayerFile(jobDId, out var slot))
        {
            error = "the character could not be created";
            return null;
        }
        var result = CMain.LoadData(slot);
        if (result != 0 || CMain.playerData is not { } pd)
        {
            error = "the character could not be loaded: " + result.ToString(CultureInfo.InvariantCulture);
            return null;
        }
        RaiseLevelPastCap(pd, level);
        if (preset is not null)
        {
            ApplyPreset(pd, preset);
        }
        else if (options.Gear == "level")
        {
            WearGear(pd, pd.GetHeroLevel(), NormalQuality, 0);
        }
        return pd;
    }

    /// <summary>The level-up, where levels above the cap open now are reached the way the GM tools reach them.</summary>
    public static void RaiseLevelPastCap(CPlayerData pd, int level)
    {
        var gm = CMain.GMSuperMode;
        CMain.GMSuperMode = level > pd.GetHeroMgr().GetHeroMaxLevel();
        try
        {
            RaiseLevel(pd, level);
        }
        finally
        {
            CMain.GMSuperMode = gm;
        }
    }

    /// <summary>The facade's level-up, with the skills a level-up grants.</summary>
    public static void RaiseLevel(CPlayerData pd, int level)
    {
        var up = level - pd.GetHeroLevel();
        if (up > 0)
        {
            pd.HeroLevelUp(up, 0);
        }
    }

    /// <summary>
    /// One piece of the level and quality on every part the job can wear (two-handed weapons left out, two
    /// rings), without words or sockets and at the lowest power, replacing what is worn.
    /// </summary>
    public static void WearGear(CPlayerData pd, int level, int quality, int upgradeLevel)
    {
        var jobCn = CHeroDefine.GetJobShowName(pd.GetHeroJobId());
        var wear = pd.GetEquipWearMgr();
        foreach (var worn in wear.GetEquipedList())
        {
            if (worn.equipId is { } id)
            {
                wear.UnEquip(id);
            }
        }
        foreach (var typeName in SJobConfigHelper.GetJobCanEquipTypeList(jobCn) ?? [])
        {
            if (SEquipConfigHelper.EquipTypeCnToOneTwoHand(typeName) == 2)
            {
                continue;
            }
            var typeId = SEquipConfigHelper.EquipTypeCnToInt(typeName);
            var part = CEquipDefine.GetEquipPartId(typeId);
            var sub = wear.IsEquipWearByPartId(part, 0) ? 1 : 0;
            if (part < 0 || wear.IsEquipWearByPartId(part, sub) || (sub == 1 && part != (int)CEnum.EP.RING))
            {
                continue;
            }
            var equip = CEquipDefine.MakeEquipData(level, typeId, quality, false, 0, 1f);
            equip.equipUpgradeLevel = upgradeLevel;
            if (pd.GetEquipMgr().AddEquip(equip, out var equipId))
            {
                wear.Equip(equipId, part, sub);
            }
        }
    }

    /// <summary>A debug_jobs preset, built by the job preset builder.</summary>
    public static void ApplyPreset(CPlayerData pd, CDebugJobsDesignDataDetail preset) =>
        SJobCreator.CreateJobApplyToPlayer(pd, preset.前缀 + preset.次前缀 + preset.Name, pd.GetHeroLevel());
}
