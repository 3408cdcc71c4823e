using System.Globalization;

/// <summary>Skill slots, the skills of fixed meaning and what the skill tables say of a skill.</summary>
public static class CSkillDefine
{
    /// <summary>The slot of the normal attack.</summary>
    public const int normalSkillSlot = 1;

    public const int maxSkillSlotCount = 5;

    /// <summary>The slot number under which the potion skill goes to the battle.</summary>
    public const int potionSkillNo = 10;

    public const string potionSkillDId = "sp_ui_1";

    public static string GetSkillAttackModeShowName(string attackModeCodeEn) =>
        CodeShowName(CDesignData.GetSkillAttackModePrefix(), CCodeDictProcessData.GetCodeEnum(CDesignData.GetSkillAttackModePrefix(), attackModeCodeEn));

    public static string GetSkillElementTypeShowName(string elementTypeCodeEn) =>
        CodeShowName(CDesignData.GetElementTypePrefix(), CCodeDictProcessData.GetCodeEnum(CDesignData.GetElementTypePrefix(), elementTypeCodeEn));

    /// <summary>The level cap, the same for every skill: 目前开放 of the limit "技能等级" (0 without the row).</summary>
    public static int GetMaxSkillLevel(string? skillDId) => CLevelLimitDesignData.GetCurrOpenLevel(CLevelLimitDesignData.SkillLevelKey, 0);

    public static bool IsPassiveSkill(CSkillsDesignDataDetail skillConfig) =>
        skillConfig.AttackMode == CCodeDictProcessData.GetCodeEn(CDesignData.GetSkillAttackModePrefix(), (int)CEnum.AM.PASSIVE);

    public static bool IsPassiveSkill(string? skillDId) =>
        CSkillTreeDesignData.GetData(skillDId) is { } tree && CSkillsDesignData.GetData(tree.Skill) is { } skill && IsPassiveSkill(skill);

    /// <summary>A job's normal attack: any id ending in "_0".</summary>
    public static bool IsNormalSkill(string? skillDId) => skillDId is not null && skillDId.EndsWith("_0", StringComparison.Ordinal);

    public static bool IsItemSkill(string? skillDId) => skillDId == potionSkillDId;

    public static string GetPotionSkillDId() => potionSkillDId;

    public static bool IsPhySkill(string? skillDId) =>
        CSkillTreeDesignData.GetData(skillDId) is { } tree && CSkillsDesignData.GetData(tree.Skill) is { } skill
        && skill.ElementType == CCodeDictProcessData.GetCodeEn(CDesignData.GetElementTypePrefix(), (int)CEnum.ELE.PHY);

    public static bool IsJobSkill(string? jobDId, string? skillDId) =>
        CSkillTreeDesignData.GetData(skillDId) is { } tree && tree.Job == CHeroDefine.GetJobCodeEn(jobDId);

    /// <summary>The book a level is raised with: levels 0 to 2 item 26, 3 to 5 item 27, 6 to 9 item 28; -1 otherwise.</summary>
    public static int GetUpgradeSkillBookEnum(int skillLevel) => skillLevel switch
    {
        >= 0 and <= 2 => (int)CEnum.ITEM.SKILLBOOK1,
        >= 3 and <= 5 => (int)CEnum.ITEM.SKILLBOOK2,
        >= 6 and <= 9 => (int)CEnum.ITEM.SKILLBOOK3,
        _ => -1,
    };

    /// <summary>The normal attack of a job: "ws_0", "lr_0", "fs_0" for jobs 1 to 3; "" for any other.</summary>
    public static string GetNormalSkillDId(string? jobDId) =>
        int.TryParse(jobDId, NumberStyles.Integer, CultureInfo.InvariantCulture, out var job) ? job switch
        {
            1 => "ws_0",
            2 => "lr_0",
            3 => "fs_0",
            _ => string.Empty,
        } : string.Empty;

    /// <summary>The id of the first skill-tree row of that skill name; "" when none.</summary>
    public static string GetSkillDIdBySkillName(string? skillName) => CSkillTreeDesignData.GetDataByIndex(skillName)?._Key ?? string.Empty;

    private static string CodeShowName(string prefix, int codeEnum) => CPlayerDefine.GetCodeShowName(prefix, codeEnum);
}
