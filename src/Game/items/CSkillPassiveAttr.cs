using arpg2;

/// <summary>
/// The attributes that learned passive skills add to the hero's sums: the skill's attribute words at its
/// level, reported to the special sums as the source "技能:" and the skill's name.
/// </summary>
public static class CSkillPassiveAttr
{
    /// <summary>Every learned skill in the book's order; passive skills are left out while the debug switch says so.</summary>
    public static void FillSkillAttrList(this CSkillMgr skillMgr, OrderedDictionary<string, float> skillAttrList, bool checkAttrShow)
    {
        foreach (var skill in skillMgr.skillSaveData.skills.Values)
        {
            if (SConfig.DebugDisablePassiveSkill && IsPassiveSkill(skill.skillDId))
            {
                continue;
            }
            FillSkillAttrList(skillMgr.playerData, skill, skillAttrList, checkAttrShow);
        }
    }

    /// <summary>One skill's passive attributes; nothing for an active skill, level 0, a hidden one when asked, or an unmet condition.</summary>
    public static void FillSkillAttrList(CPlayerData playerData, CSkillData skill, OrderedDictionary<string, float> skillAttrList, bool checkAttrShow)
    {
        if (CSkillTreeDesignData.GetData(skill.skillDId) is not { } tree || CSkillsDesignData.GetData(tree.Skill) is not { } row || !IsPassiveSkill(row))
        {
            return;
        }
        if (skill.skillLevel == 0 || (checkAttrShow && row.Visible.ToUpperInvariant() != "Y") || !IsSkillCondition(playerData, row.Condition))
        {
            return;
        }
        for (var i = 0; i < row.SkillWord.Count; i++)
        {
            var name = row.SkillWord[i];
            var paramName = i < row.ParamTable.Count ? row.ParamTable[i] : string.Empty;
            if (CSkillParamDesignData.GetData(paramName) is not { } param)
            {
                CDebug.LogError(paramName);
                continue;
            }
            var value = skill.skillLevel < param.Power.Count ? CUtil.FloatParse(param.Power[skill.skillLevel], 0f) : 0f;
            SAttrSpecialSum.Sum("技能:" + tree.Skill, name, value);
            CPlayerDefine.AddAttrValue(skillAttrList, name, value);
        }
    }

    private static bool IsPassiveSkill(CSkillsDesignDataDetail row) =>
        row.AttackMode == CCodeDictProcessData.GetCodeEn(CDesignData.GetSkillAttackModePrefix(), (int)CEnum.AM.PASSIVE);

    private static bool IsPassiveSkill(string skillDId) =>
        CSkillTreeDesignData.GetData(skillDId) is { } tree && CSkillsDesignData.GetData(tree.Skill) is { } row && IsPassiveSkill(row);

    /// <summary>The weapon a passive skill asks for: sword, two-handed sword, shield or off-hand weapon; anything else always holds.</summary>
    private static bool IsSkillCondition(CPlayerData playerData, string cond) => cond switch
    {
        "装备剑" => WornType(playerData, CEnum.EP.WEAPON) == 1,
        "装备双手剑" => WornType(playerData, CEnum.EP.WEAPON) == 2,
        "装备盾" => WornType(playerData, CEnum.EP.SECONDWEAPON) == 7,
        "装备副手武器" => WornType(playerData, CEnum.EP.SECONDWEAPON) == 8,
        _ => true,
    };

    private static int WornType(CPlayerData playerData, CEnum.EP part) => playerData.equipWearMgr.GetEquipByPartId((int)part, 0)?.equipTypeId ?? -1;
}
