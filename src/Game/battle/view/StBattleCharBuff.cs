using arpg2;

/// <summary>One buff as the view shows it, copied from the logic's buff messages.</summary>
public class StBattleCharBuff
{
    public string useSkillRid = string.Empty;
    public string skillName = string.Empty;
    public string buffName = string.Empty;
    public BuffType buffType;
    public float buffTime;
    public int buffCount;
    public float buffValue;
    public float startTick;
    public bool bCombineBuff;
}
