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

    public Dictionary<string, float> GetSkillAttrList()
    {
        var list = new Dictionary<string, float>();
        FillSkillAttrList(ref list, false);
        return list;
    }

    /// <summary>
    /// Adds the attributes of a passive skill at its level (the parameter table's Power entry of the level) to the
    /// list; nothing for an active skill, level 0, a hidden skill when <paramref name="checkAttrShow"/>, or an
    /// equipment condition not met.
    /// </summary>
    public void FillSkillAttrList(ref Dictionary<string, float> skillAttrList, bool checkAttrShow)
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
        if (!IsSkillCondition(skill.Condition))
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
            // Not yet reported to the per-source special sums (SAttrSpecialSum): they come with the attribute rules.
            skillAttrList[attr] = skillAttrList.GetValueOrDefault(attr) + value;
        }
    }

    /// <summary>Whether a passive skill's equipment condition holds; any condition other than the four named ones always does.</summary>
    public static bool IsSkillCondition(string? cond)
    {
        var player = CMain.playerData;
        return cond switch
        {
            "装备剑" => player?.IsEquipedSword() ?? false,
            "装备双手剑" => player?.IsEquipedTwoHandSword() ?? false,
            "装备盾" => player?.IsEquipedShield() ?? false,
            "装备副手武器" => player?.IsEquipedSecondHandWeapon() ?? false,
            _ => true,
        };
    }
}
