namespace arpg2;

/// <summary>
/// The gathered configuration of one skill: its skills, skill_effect and power rows and its additional
/// effects already split. Built once by <see cref="SSkillConfigHelper"/> and shared read-only.
/// </summary>
public class CsSkillConfig
{
    public CSkillsDesignDataDetail detail = null!;
    public CSkillEffectDesignDataDetail effectDetail = null!;
    public CSkillParamDesignDataDetail? powerDetail;
    public List<CSkillParamDesignDataDetail?> paramsDetail = [];
    public List<CsAdditionalEffectConfig> additionalEffectConfigs = [];

    public bool IsContainSpecialEff(string effName)
    {
        foreach (var e in additionalEffectConfigs)
        {
            if (e.aeKeyword == effName)
            {
                return true;
            }
        }
        return false;
    }

    public CsAdditionalEffectConfig GetSpecialEff(int index) => additionalEffectConfigs[index];

    /// <summary>The power at a level, in percent: entry <paramref name="level"/> of the power row (empty gives 0).</summary>
    public float GetSkillPower(int level)
    {
        if (powerDetail is null)
        {
            CDebug.LogErrorFormat("技能 {0} 没有威力配置 {1}", detail._Key, detail.PowerTable);
            throw new CDesignDataException(CSkillParamDesignData.strFileName, "技能 " + detail._Key + " 没有威力配置", rowKey: detail.PowerTable);
        }
        var text = CsAdditionalEffectConfig.PowerAt(powerDetail, level);
        // Read on every hit: the number of each level's text is kept, as one object so that battles run side
        // by side on the shared configuration never see a text with another's number.
        var memos = powerMemos;
        if (memos is null || memos.Length <= level)
        {
            memos = powerMemos = new PowerMemo?[powerDetail.Power.Count];
        }
        if (memos[level] is { } memo && ReferenceEquals(memo.Text, text))
        {
            return memo.Value;
        }
        var value = CUtil.FloatParse(text, 0f);
        memos[level] = new PowerMemo(text, value);
        return value;
    }

    private sealed record PowerMemo(string Text, float Value);

    private PowerMemo?[]? powerMemos;

    /// <summary>A skill makes damage at a level when its power there is above 0.</summary>
    public bool IsMakeDamageSkill(int level) => GetSkillPower(level) > 0f;

    /// <summary>The rows of the non-empty ParamTable entries, in order; an absent row stays as a null entry.</summary>
    public void _GenParamsDetail()
    {
        foreach (var key in detail.ParamTable)
        {
            if (key.Length > 0)
            {
                paramsDetail.Add(CSkillParamDesignData.GetData(key));
            }
        }
    }

    /// <summary>
    /// One record per AdditionalEffect entry, in order. An entry that is empty or made of "(" alone gives
    /// no parameters; the skill is then refused (false) with an error, since its effects would shift.
    /// </summary>
    public bool _GenAddiEffectParamsDetail()
    {
        for (var i = 0; i < effectDetail.AdditionalEffect.Count; i++)
        {
            SLSkill.SplitAdditionalEffectString(effectDetail.AdditionalEffect[i], out var name, out var outParams);
            if (outParams is null)
            {
                CDebug.LogErrorFormat("技能 {0} 的第{1}个附加效果是空的: '{2}'", effectDetail._Key, i + 1, effectDetail.AdditionalEffect[i]);
                return false;
            }
            var conf = new CsAdditionalEffectConfig(name);
            conf.paramKeyword.AddRange(outParams);
            additionalEffectConfigs.Add(conf);
        }
        return true;
    }
}
