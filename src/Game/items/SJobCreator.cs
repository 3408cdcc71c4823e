using System.Globalization;

namespace arpg2;

/// <summary>
/// A balance tool: from a preset of the debug tables it builds a whole character of a job at a level (base
/// attributes, a full set of generated gear with upgrades, gems and words, learned and slotted skills) and
/// computes its battle attributes as a battle would get them; it can also dress the loaded slot so.
/// </summary>
public static class SJobCreator
{
    /// <summary>One built character.</summary>
    public class CsJob
    {
        public int lv;
        public string jobCn = string.Empty;
        public CHeroData hd = new();
        public List<CEquipData> equipDataList = [];
        public List<CSkillData> skillDataList = [];
        public List<CSkillData> skillDataEquipedList = [];

        /// <summary>Slot entries that are no skill-tree skill.</summary>
        public List<string> skillOnlyInBattle = [];

        public OrderedDictionary<string, float> resultAcn = new(StringComparer.Ordinal);
    }

    public static readonly Dictionary<string, string> jobNameToSkillHeader = new(StringComparer.Ordinal)
    {
        ["战士"] = "ws_",
        ["猎人"] = "lr_",
        ["法师"] = "fs_",
    };

    /// <summary>Row i and entry j of a gem or word plan stand for these parts; 0 is no part.</summary>
    private static readonly int[][] PlanGrid =
    [
        [(int)CEnum.EP.WEAPON, (int)CEnum.EP.SECONDWEAPON, (int)CEnum.EP.GLOVE],
        [(int)CEnum.EP.HEAD, (int)CEnum.EP.CLOTHES, (int)CEnum.EP.TROUSERS],
        [(int)CEnum.EP.SHOULDER, (int)CEnum.EP.BELT, (int)CEnum.EP.SHOES],
        [(int)CEnum.EP.NECKLACE, (int)CEnum.EP.RING, 0],
    ];

    /// <summary>The character of the preset with its battle attributes; null without the preset.</summary>
    public static CsJob? CreateJob(string fullPrefix, int level)
    {
        if (CreateJobWithCsv(fullPrefix, level) is not { } job)
        {
            return null;
        }
        SAttrSpecialSum.BeginSum();
        foreach (var equip in job.equipDataList)
        {
            equip.FillEquipAttrList(job.resultAcn, true);
        }
        foreach (var skill in job.skillDataList)
        {
            skill.FillSkillAttrList(ref job.resultAcn, false);
        }
        SAttrSpecialSum.EndSum(job.resultAcn);
        var code = CCodeDictProcessData.CnToEn(job.jobCn);
        CPlayerDefine.InitJobAttr(code, job.resultAcn);
        CPlayerDefine.AttrExChange(code, job.resultAcn, false);
        return job;
    }

    public static void CreateJobApplyToPlayer(string fullPrefix, int level) => CreateJobApplyToPlayer(CMain.playerData, fullPrefix, level);

    /// <summary>Dresses the slot as the preset: its gear worn and its skills learned and slotted. The job stays; experience becomes 0.</summary>
    public static void CreateJobApplyToPlayer(CPlayerData? player, string fullPrefix, int level)
    {
        if (player is null || CreateJob(fullPrefix, level) is not { } job)
        {
            return;
        }
        player.RemoveAllResource();
        player.ResetAllSkill();
        player.SetHeroLevelAndexp(job.lv, 0);
        foreach (var equip in job.equipDataList)
        {
            if (player.equipMgr.AddEquip(equip, out var id))
            {
                player.equipWearMgr.Equip(id);
            }
        }
        foreach (var skill in job.skillDataList)
        {
            if (!CSkillDefine.IsNormalSkill(skill.skillDId))
            {
                player.skillMgr.AddSkill(skill.skillDId, skill.skillLevel);
            }
        }
        var slot = 2;
        foreach (var skill in job.skillDataEquipedList)
        {
            if (!CSkillDefine.IsNormalSkill(skill.skillDId))
            {
                player.EquipSkill(slot++, skill.skillDId);
            }
        }
    }

    /// <summary>Steps 1 to 6 from the preset found by its full prefix; null, with an error line, without it.</summary>
    public static CsJob? CreateJobWithCsv(string keyword, int lv)
    {
        if (SJobConfigHelper.GetJobDetailWithFullPrefix(keyword) is not { } row)
        {
            CDebug.LogErrorFormat("无法获得Job模板: {0}", keyword);
            return null;
        }
        return CreateJobWithCsv(row, row.Job, lv);
    }

    public static CsJob? CreateJobWithCsv(CDebugJobsDesignDataDetail row, string jobCn, int lv)
    {
        if (!jobNameToSkillHeader.ContainsKey(jobCn))
        {
            CDebug.LogErrorFormat("无法获得Job模板: {0}", jobCn);
            return null;
        }
        var job = CreateClass(jobCn, lv);
        CalcJobAttr(job);
        CalcJobEquipAttr(job, row);
        CalcJobEquipGemAttr(job, row);
        CalcJobEquipWordAttr(job, row);
        CalcJobSkillAttr(job, row);
        return job;
    }

    public static CsJob CreateClass(string jobCn, int lv) => new()
    {
        jobCn = jobCn,
        lv = lv,
        hd = new CHeroData { jobDId = CCodeDictProcessData.CnToEnum(jobCn).ToString(CultureInfo.InvariantCulture), level = lv },
    };

    /// <summary>The job's base attributes at the level, outside the summing pass.</summary>
    public static void CalcJobAttr(CsJob job) => job.hd.FillHeroAttrList(job.resultAcn);

    /// <summary>One generated piece per equippable type of the job, without words and gems; two-handed pieces are left out.</summary>
    public static void CalcJobEquipAttr(CsJob job, CDebugJobsDesignDataDetail row)
    {
        foreach (var name in SJobConfigHelper.GetJobCanEquipTypeList(job.jobCn) ?? [])
        {
            var type = SConfigKeyNameHelper.CnToEnum(name);
            if (type == -1)
            {
                CDebug.LogErrorFormat("无法获得 {0} 对应的Enum", name);
                continue;
            }
            var equip = CEquipDefine.MakeEquipData(job.lv, type, SubCalcEqupQuality(job, CUtil.SafeIntParse(row.Equip品质, 0)), false, -1, 0f);
            if (equip.isTwoHand)
            {
                continue;
            }
            equip.equipUpgradeLevel = SubCalcEquipQhLevel(job, CUtil.SafeIntParse(row.Equip强化等级, 0));
            equip.equipWordList = [];
            equip.equipGemList = [];
            job.equipDataList.Add(equip);
        }
    }

    /// <summary>The gem plan's gems per part, one socket each, where the part takes them.</summary>
    public static void CalcJobEquipGemAttr(CsJob job, CDebugJobsDesignDataDetail row)
    {
        var plan = PlanNames(CManualConfGemGroupDesignData.GetListByIndex(row.宝石方案)?.ConvertAll(r => r.宝石配置));
        if (plan is null)
        {
            return;
        }
        var gemLevel = SubCalcEquipGemLevel(job, CUtil.SafeIntParse(row.宝石Level, 0));
        foreach (var equip in job.equipDataList)
        {
            var part = equip.confEquipPartId;
            if (!plan.TryGetValue(part, out var names))
            {
                continue;
            }
            equip.equipSlotNum = names.Count;
            for (var slot = 0; slot < names.Count; slot++)
            {
                var id = SConfigKeyNameHelper.CnToEnum(names[slot]).ToString(CultureInfo.InvariantCulture);
                if (!CEquipDefine.IsEquipPartCanMountGem(part, id))
                {
                    CDebug.LogTempFormat("不能镶嵌该宝石 {0}", names[slot]);
                    continue;
                }
                if (gemLevel != 0)
                {
                    equip.equipGemList!.Add(new CEquipGem(new CItemData(id, gemLevel, 1), slot));
                }
            }
        }
    }

    /// <summary>The word plan's words per part at the plan's word level, where the part may carry them.</summary>
    public static void CalcJobEquipWordAttr(CsJob job, CDebugJobsDesignDataDetail row)
    {
        var plan = PlanNames(CManualConfWordGroupDesignData.GetListByIndex(row.Word方案)?.ConvertAll(r => r.Word配置));
        if (plan is null)
        {
            return;
        }
        var wordLevel = SubCalcEquipXlLevel(job, CUtil.SafeIntParse(row.Word等级, 0));
        if (wordLevel <= 0)
        {
            return;
        }
        var mainAttr = CJobSeriesDesignData.GetData(CCodeDictProcessData.CnToEn(job.jobCn))?.JobMainAttr ?? string.Empty;
        foreach (var equip in job.equipDataList)
        {
            var part = equip.confEquipPartId;
            if (!plan.TryGetValue(part, out var names))
            {
                continue;
            }
            foreach (var raw in names)
            {
                var name = raw.Contains("主属性", StringComparison.Ordinal) ? raw.Replace("主属性", mainAttr, StringComparison.Ordinal) : raw;
                if (SWordConfigHelper.GetWordConfig(name) is not { } word)
                {
                    CDebug.LogErrorFormat("无法找到词条 {0} 的配置", name);
                    continue;
                }
                var allowed = CEquipDefine.GetConfigWordList(part, equip.equipTypeId, equip.equipLevel, null, out _);
                if (allowed.Count == 0)
                {
                    CDebug.LogErrorFormat("无法找到部件 {0} 的词条列表", part);
                    continue;
                }
                if (allowed.Contains(word.sKey))
                {
                    equip.equipWordList!.Add(new CEquipWord(word.sKey, wordLevel, equip.equipLevel));
                }
            }
        }
    }

    /// <summary>The plan's slot skills (learned and slotted) and tree skills (learned); normal attacks at level 1.</summary>
    public static void CalcJobSkillAttr(CsJob job, CDebugJobsDesignDataDetail row)
    {
        job.skillDataList = [];
        job.skillDataEquipedList = [];
        job.skillOnlyInBattle = [];
        var skillLevel = SubCalcSkillLevel(job, CUtil.SafeIntParse(row.技能Level, 0));
        if (CManualConfSkillGroupDesignData.GetData(row.Skill方案) is not { } plan)
        {
            return;
        }
        foreach (var name in Split(plan.Skill槽配置))
        {
            if (CSkillTreeDesignData.GetListByIndex(name) is not [var tree, ..])
            {
                CDebug.LogFormat("添加 仅在battle中 生效的技能 {0}", name);
                job.skillOnlyInBattle.Add(name);
                continue;
            }
            CDebug.LogTempFormat("装备技能 '{0}'", name);
            var skill = new CSkillData(tree._Key, CSkillDefine.IsNormalSkill(tree._Key) ? 1 : skillLevel);
            job.skillDataList.Add(skill);
            job.skillDataEquipedList.Add(skill);
        }
        foreach (var name in Split(plan.Skill树配置))
        {
            if (CSkillTreeDesignData.GetListByIndex(name) is not [var tree, ..])
            {
                CDebug.LogErrorFormat("技能树中没有技能 {0}", name);
                continue;
            }
            job.skillDataList.Add(new CSkillData(tree._Key, CSkillDefine.IsNormalSkill(tree._Key) ? 1 : skillLevel));
        }
    }

    public static int SubCalcEqupQuality(CsJob job, int value) => value > 0 ? value : Goto(job, r => r.装备品质);

    public static int SubCalcEquipQhLevel(CsJob job, int value) => value > 0 ? value : Goto(job, r => r.强化等级);

    public static int SubCalcEquipXlLevel(CsJob job, int value) => value > 0 ? value : Goto(job, r => r.洗练等级);

    public static int SubCalcEquipGemLevel(CsJob job, int value) => value > 0 ? value : Goto(job, r => r.宝石等级);

    public static int SubCalcSkillLevel(CsJob job, int value) => value > 0 ? value : Goto(job, r => r.技能等级);

    public static void DumpJobAcn(CsJob job)
    {
    }

    public static void DumpJobAcnWithTips(CsJob job)
    {
    }

    private static int Goto(CsJob job, Func<CDebugJobGotoDesignDataDetail, string> column)
    {
        if (CDebugJobGotoDesignData.GetData(job.lv.ToString(CultureInfo.InvariantCulture)) is not { } row)
        {
            CDebug.LogErrorFormat("debug_job_goto 缺少等级 {0}", job.lv);
            return 0;
        }
        return CUtil.SafeIntParse(column(row), 0);
    }

    /// <summary>The names of a plan by part: row i, entry j of the grid, each entry split at ","; null without rows.</summary>
    private static Dictionary<int, List<string>>? PlanNames(List<List<string>>? rows)
    {
        if (rows is null || rows.Count == 0)
        {
            return null;
        }
        var map = new Dictionary<int, List<string>>();
        for (var i = 0; i < rows.Count && i < PlanGrid.Length; i++)
        {
            for (var j = 0; j < rows[i].Count && j < PlanGrid[i].Length; j++)
            {
                if (PlanGrid[i][j] != 0 && rows[i][j].Length > 0)
                {
                    map[PlanGrid[i][j]] = Split(rows[i][j]);
                }
            }
        }
        return map;
    }

    private static List<string> Split(string text) => [.. (text ?? string.Empty).Split(',').Where(s => s.Length > 0)];
}
