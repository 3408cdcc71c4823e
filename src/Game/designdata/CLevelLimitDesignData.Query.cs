/// <summary>The level caps by name: the cap in force and the highest level the data supports.</summary>
public static partial class CLevelLimitDesignData
{
    public const string HeroLevelKey = "英雄等级";
    public const string EquipLevelKey = "装备等级";
    public const string SkillLevelKey = "技能等级";

    /// <summary>目前开放 of the row as an integer (empty counts as 0); <paramref name="defaultValue"/> without the row.</summary>
    public static int GetCurrOpenLevel(string key, int defaultValue)
    {
        var row = GetData(key);
        return row is null ? defaultValue : SCellParse.Int(row.目前开放, 0, "level_limit", key, "目前开放");
    }

    /// <summary>最大等级 of the row as an integer (empty counts as 0); <paramref name="defaultValue"/> without the row.</summary>
    public static int GetMaxLevel(string key, int defaultValue)
    {
        var row = GetData(key);
        return row is null ? defaultValue : SCellParse.Int(row.最大等级, 0, "level_limit", key, "最大等级");
    }
}
