using Engine.Serialization;

/// <summary>One learned skill and its level.</summary>
[SaveRecord]
public class CSkillData
{
    public string skillDId;

    public int skillLevel;

    public CSkillData(string skillDId, int skillLevel)
    {
        this.skillDId = skillDId;
        this.skillLevel = skillLevel;
    }

    public OrderedDictionary<string, float> GetSkillAttrList()
    {
        var list = new OrderedDictionary<string, float>(StringComparer.Ordinal);
        FillSkillAttrList(ref list, false);
        return list;
    }

    /// <summary>
    /// Adds the attributes of a passive skill at its level (the parameter table's Power entry of the level) to the
    /// list, in the skill's order, each reported to the special sums as the source "技能:" and the skill's name;
    /// nothing for an active skill, level 0, a hidden skill when <paramref name="checkAttrShow"/>, or a weapon
    /// condition the loaded hero does not meet.
    /// </summary>
    public void FillSkillAttrList(ref OrderedDictionary<string, float> skillAttrList, bool checkAttrShow) =>
        FillSkillAttrList(CMain.playerData, skillAttrList, checkAttrShow);

    /// <summary>As the other form, with the weapon conditions tested on <paramref name="player"/>.</summary>
    public void FillSkillAttrList(CPlayerData? player, OrderedDictionary<string, float> skillAttrList, bool checkAttrShow)
    {
        if (CSkillTreeDesignData.GetData(skillDId) is not { } tree || CSkillsDesignData.GetData(tree.Skill) is not { } skill
            || !CSkillDefine.IsPassiveSkill(skill) || skillLevel == 0)
        {
            return;
        }
        if (checkAttrShow && !string.Equals(skill.Visible?.ToUpperInvariant(), "Y", StringComparison.Ordinal))
        {
            return;
        }
        if (!IsSkillCondition(player, skill.Condition))
        {
            return;
        }
        for (var i = 0; i < skill.SkillWord.Count; i++)
        {
            var attr = skill.SkillWord[i];
            var table = i < skill.ParamTable.Count ? skill.ParamTable[i] : string.Empty;
            if (CSkillParamDesignData.GetData(table) is not { } param)
            {
                CDebug.LogError(table);
                continue;
            }
            var value = skillLevel < param.Power.Count ? CUtil.FloatParse(param.Power[skillLevel], 0f) : 0f;
            SAttrSpecialSum.Sum("技能:" + tree.Skill, attr, value);
            CPlayerDefine.AddAttrValue(skillAttrList, attr, value);
        }
    }

    /// <summary>Whether a passive skill's weapon condition holds for the loaded hero; any condition other than the four named ones always does.</summary>
    public static bool IsSkillCondition(string? cond) => IsSkillCondition(CMain.playerData, cond);

    public static bool IsSkillCondition(CPlayerData? player, string? cond) => cond switch
    {
        "装备剑" => player?.IsEquipedSword() ?? false,
        "装备双手剑" => player?.IsEquipedTwoHandSword() ?? false,
        "装备盾" => player?.IsEquipedShield() ?? false,
        "装备副手武器" => player?.IsEquipedSecondHandWeapon() ?? false,
        _ => true,
    };
}
