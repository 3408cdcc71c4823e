using arpg2;

/// <summary>One buff as the view shows it, copied from the logic's buff messages; kept by the view's buff manager.</summary>
public class StBattleCharBuff
{
    public string useSkillRid = string.Empty;
    public string skillName = string.Empty;
    public string buffName = string.Empty;
    public BuffType buffType;
    public float buffTime;
    public int buffCount;
    public float buffValue;

    /// <summary>The battle clock when the buff was added.</summary>
    public float startTick;

    /// <summary>The HUD shows the cast's buffs as one icon.</summary>
    public bool bCombineBuff;
}
