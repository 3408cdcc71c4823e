namespace arpg2;

/// <summary>The nine drop multipliers of a dungeon level, as the drop preview and the kill roll read them; all 0 at creation.</summary>
public class CsDungeonRewardMul
{
    public float goldMul;
    public float expMul;
    public float equipMul;
    public float qhStoneMul;
    public float xlStoneMul;
    public float gemMul;
    public float skillBookMul;
    public float hpPotionMul;
    public float yaoshiMul;

    /// <summary>The entrance row sets none of the multipliers.</summary>
    public void InitWithDungeonEntranceMuls(CDungeonEntranceDesignDataDetail? detail)
    {
        if (detail is null)
        {
            CDebug.LogError("CDungeonEntranceDesignDataDetail 不存在");
        }
    }

    /// <summary>Multiplies each multiplier by the stage row's column of its kind (0 when empty).</summary>
    public void ModifyWithDungeonGkaMuls(CDungeonMainstoryConfDesignDataDetail? detail)
    {
        if (detail is null)
        {
            CDebug.LogError("CDungeonMainstoryConfDesignDataDetail 不存在");
            return;
        }
        Multiply(detail);
    }

    public void ModifyWithDungeonGkaMuls(CDungeonTrainingConfDesignDataDetail? detail)
    {
        if (detail is null)
        {
            CDebug.LogError("CDungeonTrainingConfDesignDataDetail 不存在");
            return;
        }
        Multiply(detail);
    }

    private void Multiply(CDungeonMainstoryConfDesignDataDetail detail)
    {
        goldMul *= CUtil.SafeFloatParse(detail.金币Reward倍数, 0f);
        expMul *= CUtil.SafeFloatParse(detail.Exp奖励倍数, 0f);
        equipMul *= CUtil.SafeFloatParse(detail.Equip奖励倍数, 0f);
        qhStoneMul *= CUtil.SafeFloatParse(detail.强化石Reward倍数, 0f);
        xlStoneMul *= CUtil.SafeFloatParse(detail.洗练石Reward倍数, 0f);
        gemMul *= CUtil.SafeFloatParse(detail.宝石Reward倍数, 0f);
        skillBookMul *= CUtil.SafeFloatParse(detail.技能书Reward倍数, 0f);
        hpPotionMul *= CUtil.SafeFloatParse(detail.药水Reward倍数, 0f);
        yaoshiMul *= CUtil.SafeFloatParse(detail.钥匙Reward倍数, 0f);
    }
}
