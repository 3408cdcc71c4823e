namespace arpg2;

/// <summary>
/// The process-wide cache of skill configurations: the tables are read and the effect strings split
/// once per skill, at its first query, so a cast reads one map entry.
/// </summary>
public static class SSkillConfigHelper
{
    public static readonly Dictionary<string, CsSkillConfig> secondCacheConfigs = new(StringComparer.Ordinal);

    /// <summary>
    /// The configuration of a skill, built and cached at the first query; null, and nothing cached, when
    /// the skill has no skills or no skill_effect row (or an effect entry that cannot be split).
    /// </summary>
    public static CsSkillConfig? GetSkillConfig(string? skillName)
    {
        if (string.IsNullOrEmpty(skillName))
        {
            CDebug.LogError("请不要传入空skillName");
            skillName = string.Empty;
        }
        if (secondCacheConfigs.TryGetValue(skillName, out var cached))
        {
            return cached;
        }
        var detail = CSkillsDesignData.GetData(skillName);
        var effectDetail = CSkillEffectDesignData.GetData(skillName);
        if (effectDetail is null || detail is null)
        {
            return null;
        }
        var conf = new CsSkillConfig
        {
            detail = detail,
            effectDetail = effectDetail,
            powerDetail = CSkillParamDesignData.GetData(detail.PowerTable.Length > 0 ? detail.PowerTable : "无"),
        };
        conf._GenParamsDetail();
        if (!conf._GenAddiEffectParamsDetail())
        {
            return null;
        }
        secondCacheConfigs.Add(skillName, conf);
        return conf;
    }

    /// <summary>Parameter <paramref name="paramIndex"/> of the first effect with the keyword, at the level; 0.0001 when the skill or the keyword is missing.</summary>
    public static float GetSkillSpecialEffectParamFloat(string skillName, int skillLevel, string keyword, int paramIndex)
    {
        var conf = GetSkillConfig(skillName);
        if (conf is null)
        {
            return 0.0001f;
        }
        foreach (var e in conf.additionalEffectConfigs)
        {
            if (e.aeKeyword == keyword)
            {
                return e.GetParamFloat(paramIndex, skillLevel);
            }
        }
        return 0.0001f;
    }

    internal static void ResetForTests() => secondCacheConfigs.Clear();
}
