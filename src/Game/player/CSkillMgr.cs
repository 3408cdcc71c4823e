using System.Globalization;
using arpg2;

/// <summary>
/// The skill book, module "skill.dat": the learned skills with their levels and the five skill slots, with the
/// rules for raising a skill (job, level cap, total level, prerequisite, cost) and for putting it into a slot.
/// </summary>
public class CSkillMgr : CBaseSaveMgr
{
    public CPlayerData playerData;

    public CSkillSaveData skillSaveData;

    public CSkillMgr(CPlayerData playerData)
    {
        this.playerData = playerData;
        skillSaveData = new CSkillSaveData(CUtil.GetDeviceId());
        UseRecord(playerData, "skill.dat", () => ref skillSaveData);
    }

    protected override void OnRecordLoaded()
    {
        skillSaveData.skills ??= [];
        skillSaveData.equipedSkills ??= [];
    }

    public CSkillData? GetSkill(string skillDId) => skillSaveData.skills.GetValueOrDefault(skillDId);

    public int GetSkillLevel(string skillDId) => GetSkill(skillDId)?.skillLevel ?? 0;

    public string GetSkillDId(int skillNo) => skillSaveData.equipedSkills.GetValueOrDefault(skillNo) ?? string.Empty;

    public List<CSkillData> GetSkillList() => [.. skillSaveData.skills.Values];

    /// <summary>Slot to skill, by slot, for each slot whose skill is learned.</summary>
    public SortedDictionary<int, CSkillData> GetSkillEquipedList()
    {
        var map = new SortedDictionary<int, CSkillData>();
        foreach (var (slot, id) in skillSaveData.equipedSkills)
        {
            if (GetSkill(id) is { } skill)
            {
                map[slot] = skill;
            }
        }
        return map;
    }

    /// <summary>"id|level|formula value" of the slots in order, leaving out the normal attack.</summary>
    public List<string> GetSkillEquipSaveList()
    {
        var list = new List<string>();
        foreach (var slot in skillSaveData.equipedSkills.Keys.Order())
        {
            var id = skillSaveData.equipedSkills[slot];
            if (CSkillDefine.IsNormalSkill(id))
            {
                continue;
            }
            list.Add(string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}", id, GetSkillLevel(id), GetSkillFormulaValue(id)));
        }
        return list;
    }

    /// <summary>The number the description shows: the sum of |Power| at the named skills' levels over a formula of two or more terms.</summary>
    public float GetSkillFormulaValue(string skillDId)
    {
        var formula = CSkillTreeDesignData.GetData(skillDId)?.Formula;
        if (string.IsNullOrEmpty(formula) || !formula.Contains('+', StringComparison.Ordinal))
        {
            return 0f;
        }
        var sum = 0f;
        foreach (var term in formula.Split('+'))
        {
            CUtil.SplitStringAsFunctionString(term, out var name, out var args);
            var param = args is { Length: > 0 } ? CSkillParamDesignData.GetData(args[0]) : null;
            var id = CSkillDefine.GetSkillDIdBySkillName(name);
            if (param is null || id.Length == 0 || GetSkill(id) is not { skillLevel: > 0 } skill)
            {
                continue;
            }
            if (skill.skillLevel < param.Power.Count)
            {
                sum += MathF.Abs(CUtil.FloatParse(param.Power[skill.skillLevel], 0f));
            }
        }
        return sum;
    }

    public bool IsSkillEquiped(string skillDId) => skillSaveData.equipedSkills.ContainsValue(skillDId);

    public int GetEquipSkillNo(string skillDId)
    {
        foreach (var (slot, id) in skillSaveData.equipedSkills)
        {
            if (id == skillDId)
            {
                return slot;
            }
        }
        return -1;
    }

    /// <summary>A learned, active skill above level 0, into slots 1 to 5; slot 1 only while it is empty.</summary>
    public bool CheckCanEquipSkill(int skillNo, string skillDId, int skillLevel)
    {
        if (CSkillTreeDesignData.GetData(skillDId) is null || GetSkill(skillDId) is null)
        {
            return false;
        }
        if (skillNo < 1 || skillNo > CSkillDefine.maxSkillSlotCount || CSkillDefine.IsPassiveSkill(skillDId))
        {
            return false;
        }
        if (skillNo == CSkillDefine.normalSkillSlot && skillSaveData.equipedSkills.ContainsKey(skillNo))
        {
            CDebug.LogError("normal skill has equiped");
            return false;
        }
        return skillLevel != 0;
    }

    public List<CSkillData> GetCanEquipSkillList(int skillNo) =>
        GetSkillList().FindAll(s => !CSkillDefine.IsNormalSkill(s.skillDId) && CheckCanEquipSkill(skillNo, s.skillDId, s.skillLevel));

    public List<string> GetCanEquipSkillIdList(int skillNo) => GetCanEquipSkillList(skillNo).ConvertAll(s => s.skillDId);

    /// <summary>Active skills other than the normal attack, above level 0, in no slot.</summary>
    public List<string> GetCanEquipSkillIdListExceptUsed() =>
        GetSkillList().FindAll(s => !CSkillDefine.IsPassiveSkill(s.skillDId) && !CSkillDefine.IsNormalSkill(s.skillDId)
            && !IsSkillEquiped(s.skillDId) && s.skillLevel > 0).ConvertAll(s => s.skillDId);

    public bool IsExistSkillCanEquipExceptUsed() => GetCanEquipSkillIdListExceptUsed().Count > 0;

    /// <summary>The first empty slot among 2 to 5; <paramref name="defaultSlotNo"/> when all are taken.</summary>
    public int GetCanEquipSkillNo(int defaultSlotNo)
    {
        for (var slot = CSkillDefine.normalSkillSlot + 1; slot <= CSkillDefine.maxSkillSlotCount; slot++)
        {
            if (!skillSaveData.equipedSkills.ContainsKey(slot))
            {
                return slot;
            }
        }
        return defaultSlotNo;
    }

    /// <summary>Puts a skill into a slot, taking it out of any other and displacing the slot's skill.</summary>
    public bool EquipSkill(int skillNo, string skillDId)
    {
        if (!CheckCanEquipSkill(skillNo, skillDId, GetSkillLevel(skillDId)))
        {
            return false;
        }
        UnEquipSkill(skillDId);
        UnEquipSkill(skillNo);
        skillSaveData.equipedSkills[skillNo] = skillDId;
        SaveData();
        return true;
    }

    public bool UnEquipSkill(int skillNo)
    {
        if (!skillSaveData.equipedSkills.Remove(skillNo))
        {
            return false;
        }
        SaveData();
        return true;
    }

    public bool UnEquipSkill(string skillDId)
    {
        var slot = GetEquipSkillNo(skillDId);
        return slot == -1 || UnEquipSkill(slot);
    }

    public bool SwapSkill(int skillNo, int targetSkillNo)
    {
        var first = GetSkillDId(skillNo);
        var second = GetSkillDId(targetSkillNo);
        if (first.Length == 0 || second.Length == 0)
        {
            return false;
        }
        UnEquipSkill(skillNo);
        UnEquipSkill(targetSkillNo);
        EquipSkill(skillNo, second);
        EquipSkill(targetSkillNo, first);
        return true;
    }

    /// <summary>Forgets every skill but the normal attacks and empties slots 2 to 5; levels are not refunded.</summary>
    public bool ResetAllSkill()
    {
        foreach (var id in skillSaveData.skills.Keys.Where(k => !CSkillDefine.IsNormalSkill(k)).ToList())
        {
            skillSaveData.skills.Remove(id);
        }
        for (var slot = CSkillDefine.normalSkillSlot + 1; slot <= CSkillDefine.maxSkillSlotCount; slot++)
        {
            skillSaveData.equipedSkills.Remove(slot);
        }
        SaveData();
        return true;
    }

    public int GetSkillTotalLevel() => GetSkillList().Where(s => !CSkillDefine.IsNormalSkill(s.skillDId)).Sum(s => s.skillLevel);

    public int GetAllSkillPoint() => playerData.heroMgr.GetHeroJobLevel();

    /// <summary>Only reported: no operation spends or checks skill points.</summary>
    public int GetLeftSkillPoint() => playerData.heroMgr.GetHeroJobLevel() - GetSkillTotalLevel();

    /// <summary>0 when the skill may go up one level; the first failing step decides the code otherwise.</summary>
    public int CheckCanUpgradeSkill(string skillDId, bool checkMaterial)
    {
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree)
        {
            return -1;
        }
        if (!IsHeroJobSkill(skillDId))
        {
            return -1;
        }
        var level = GetSkillLevel(skillDId);
        var cap = CSkillDefine.GetMaxSkillLevel(skillDId);
        if (level >= cap)
        {
            return CTipsCode.ErrorCode(CEnum.TIPS.SKILL_MAX_LEVEL);
        }
        if (CSkillDefine.IsNormalSkill(skillDId) || GetSkillTotalLevel() < CUtil.IntParse(tree.Condition, 0))
        {
            return -1;
        }
        if (!string.IsNullOrEmpty(tree.PreCondition))
        {
            if (CSkillTreeDesignData.GetListByIndex(tree.PreCondition) is not { Count: > 0 } pre || GetSkillLevel(pre[0]._Key) < cap)
            {
                return -1;
            }
        }
        if (!checkMaterial)
        {
            return 0;
        }
        if (GetSkillUpgradeMaterial(skillDId, level) is not { } cost)
        {
            return -1;
        }
        return playerData.IsExistAllItems(cost) ? 0 : CTipsCode.ErrorCode(CEnum.TIPS.SKILL_UPGRADE_NOT_MATRIEAL);
    }

    /// <summary>True when some skill of the hero's job tree, not a normal attack, can be raised and paid for now.</summary>
    public bool IsExistSkillCanUpgrade() =>
        JobTree().Exists(row => !CSkillDefine.IsNormalSkill(row._Key) && CheckCanUpgradeSkill(row._Key, true) == 0);

    /// <summary>
    /// The cost of going from <paramref name="skillLevel"/> to the next level: gold and the three books of the cost
    /// row, each times the skill's multiplier, as (item, "1", count); null without a cost row or a multiplier.
    /// </summary>
    public List<string[]>? GetSkillUpgradeMaterial(string skillDId, int skillLevel)
    {
        var cost = CCostUpgradeSkillDesignData.GetData((skillLevel + 1).ToString(CultureInfo.InvariantCulture));
        var tree = CSkillTreeDesignData.GetData(skillDId);
        if (cost is null || tree is null || string.IsNullOrEmpty(tree.UpgradeCost))
        {
            return null;
        }
        var mul = CUtil.IntParse(tree.UpgradeCost, 0);
        var list = new List<string[]>();
        foreach (var (cell, item) in new[] { (cost.Gold, CEnum.ITEM.GOLD), (cost.SkillBook1, CEnum.ITEM.SKILLBOOK1), (cost.SkillBook2, CEnum.ITEM.SKILLBOOK2), (cost.SkillBook3, CEnum.ITEM.SKILLBOOK3) })
        {
            if (string.IsNullOrEmpty(cell))
            {
                continue;
            }
            var count = mul * CUtil.IntParse(cell, 0);
            if (count >= 1)
            {
                list.Add([((int)item).ToString(CultureInfo.InvariantCulture), "1", count.ToString(CultureInfo.InvariantCulture)]);
            }
        }
        return list;
    }

    /// <summary>Raises a skill one level (learning it on the first raise), paying its cost when asked.</summary>
    public int UpgradeSkill(string skillDId, bool checkMaterial)
    {
        var result = CheckCanUpgradeSkill(skillDId, checkMaterial);
        if (result < 0)
        {
            return result;
        }
        if (checkMaterial)
        {
            var cost = GetSkillUpgradeMaterial(skillDId, GetSkillLevel(skillDId));
            if (cost is null || !playerData.IsExistAllItems(cost) || !playerData.DeductAllItems(cost))
            {
                return CTipsCode.ErrorCode(CEnum.TIPS.SKILL_UPGRADE_NOT_MATRIEAL);
            }
        }
        if (GetSkill(skillDId) is not { } skill)
        {
            skill = new CSkillData(skillDId, 0);
            skillSaveData.skills[skillDId] = skill;
        }
        skill.skillLevel++;
        SaveData();
        return 0;
    }

    /// <summary>Learns a skill of the hero's job that is not learned yet.</summary>
    public bool AddSkill(string skillDId, int skillLevel)
    {
        if (!IsHeroJobSkill(skillDId) || GetSkill(skillDId) is not null)
        {
            return false;
        }
        skillSaveData.skills[skillDId] = new CSkillData(skillDId, skillLevel);
        SaveData();
        return true;
    }

    /// <summary>The skill a level-up raises for free: one of the lowest-level raisable skills (at most level 9); null when none.</summary>
    public string? RandomUpgradeOneSkill()
    {
        var kept = new List<(CSkillTreeDesignDataDetail Row, int Level)>();
        foreach (var row in JobTree())
        {
            var level = GetSkillLevel(row._Key);
            if (CheckCanUpgradeSkill(row._Key, false) >= 0 && level <= 9)
            {
                kept.Add((row, level));
            }
        }
        if (kept.Count == 0)
        {
            return null;
        }
        var lowest = kept.Min(k => k.Level);
        var group = kept.FindAll(k => k.Level == lowest);
        var offered = string.Concat(group.Select(k => string.Format(CultureInfo.InvariantCulture, "{0}Lv.{1}  ", k.Row.Skill, k.Level)));
        CDebug.LogTempFormat("随机得到此次选一个{0}级技能进行提升>> {1}", lowest, offered);
        var chosen = group[CUtil.Rand(0, group.Count)].Row;
        CDebug.LogTempFormat("最终自动升级>> {0}", chosen.Skill);
        return chosen._Key;
    }

    public string? UpgradeOneSkillWithJobSeriesConf() => null;

    /// <summary>The passive attributes of every learned skill in the book's order, added to the list (weapon conditions tested on this slot's hero).</summary>
    public void FillSkillAttrList(ref OrderedDictionary<string, float> skillAttrList, bool checkAttrShow)
    {
        foreach (var skill in skillSaveData.skills.Values)
        {
            if (SConfig.DebugDisablePassiveSkill && CSkillDefine.IsPassiveSkill(skill.skillDId))
            {
                continue;
            }
            skill.FillSkillAttrList(playerData, skillAttrList, checkAttrShow);
        }
    }

    private bool IsHeroJobSkill(string skillDId)
    {
        var jobId = playerData.heroMgr.GetHeroJobId();
        if (CSkillDefine.IsJobSkill(jobId, skillDId))
        {
            return true;
        }
        CDebug.LogErrorFormat("非本职业技能, jobId:{0} ,skillDId:{1}", jobId, skillDId);
        return false;
    }

    private List<CSkillTreeDesignDataDetail> JobTree()
    {
        SSkillTreeConfigHelper.Init();
        return SSkillTreeConfigHelper.GetListByJobEn(CHeroDefine.GetJobCodeEn(playerData.heroMgr.GetHeroJobId())) ?? [];
    }
}
