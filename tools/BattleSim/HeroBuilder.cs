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
        // Levels above the cap open now are reached the way the GM tools reach them.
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

    /// <summary>
    /// The facade's own level-up when this build has it; otherwise the hero manager's level change and the
    /// learning a level-up grants (one skill per level reached up to 15: the job's LearnSkill entry, then a
    /// random raisable skill), each newly learned skill put into the first free slot.
    /// </summary>
    public static void RaiseLevel(CPlayerData pd, int level)
    {
        var from = pd.GetHeroLevel();
        var up = level - from;
        if (up <= 0)
        {
            return;
        }
        if (typeof(CPlayerData).GetMethod("HeroLevelUp", [typeof(int), typeof(int)]) is { } facadeLevelUp)
        {
            facadeLevelUp.Invoke(pd, [up, 0]);
            return;
        }
        pd.GetHeroMgr().HeroLevelUp(up, 0);
        if (from >= 15)
        {
            return;
        }
        var series = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(pd.GetHeroJobId()));
        var skills = pd.GetSkillMgr();
        for (var n = from + 1; n <= Math.Min(pd.GetHeroLevel(), 15); n++)
        {
            var id = series is not null && n - 2 >= 0 && n - 2 < series.LearnSkill.Count ? series.LearnSkill[n - 2] : skills.RandomUpgradeOneSkill();
            if (string.IsNullOrEmpty(id) || skills.UpgradeSkill(id, false) != 0)
            {
                continue;
            }
            var free = skills.GetCanEquipSkillNo(-1);
            if (free != -1 && !skills.IsSkillEquiped(id))
            {
                pd.EquipSkill(free, id);
            }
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

    /// <summary>
    /// A debug_jobs preset: the builder of the item rules when this build has it; otherwise gear of the
    /// preset's quality and upgrade level and the plan's skills at the preset's skill level (no gems or words).
    /// </summary>
    public static void ApplyPreset(CPlayerData pd, CDebugJobsDesignDataDetail preset)
    {
        var fullPrefix = preset.前缀 + preset.次前缀 + preset.Name;
        var level = pd.GetHeroLevel();
        if (Type.GetType("arpg2.SJobCreator, Game")?.GetMethod("CreateJobApplyToPlayer", [typeof(string), typeof(int)]) is { } builder)
        {
            builder.Invoke(null, [fullPrefix, level]);
            return;
        }
        var goto_ = CDebugJobGotoDesignData.GetData(level.ToString(CultureInfo.InvariantCulture));
        int Pick(string configured, string? byLevel) => CUtil.SafeIntParse(configured, 0) is > 0 and var v ? v : CUtil.SafeIntParse(byLevel ?? string.Empty, 0);
        WearGear(pd, level, Math.Max(1, Pick(preset.Equip品质, goto_?.装备品质)), Pick(preset.Equip强化等级, goto_?.强化等级));
        var skillLevel = Math.Max(1, Pick(preset.技能Level, goto_?.技能等级));
        if (CManualConfSkillGroupDesignData.GetData(preset.Skill方案) is not { } plan)
        {
            return;
        }
        var skills = pd.GetSkillMgr();
        foreach (var name in Names(plan.Skill树配置).Concat(Names(plan.Skill槽配置)))
        {
            if (SkillId(name) is { } id)
            {
                skills.AddSkill(id, skillLevel);
                if (skills.GetSkill(id) is { } s)
                {
                    s.skillLevel = Math.Max(s.skillLevel, skillLevel);
                }
            }
        }
        var slot = CSkillDefine.normalSkillSlot + 1;
        foreach (var name in Names(plan.Skill槽配置))
        {
            if (SkillId(name) is { } id && slot <= CSkillDefine.maxSkillSlotCount && pd.EquipSkill(slot, id))
            {
                slot++;
            }
        }
        skills.SaveData();
    }

    private static string[] Names(string list) => list.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static string? SkillId(string skillName) =>
        CSkillTreeDesignData.GetListByIndex(skillName) is { Count: > 0 } rows ? rows[0]._Key : null;
}
