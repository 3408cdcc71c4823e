using Engine;

namespace arpg2;

/// <summary>Stand-in for the battle skill bar: only the members the HUD root calls, doing nothing.</summary>
public class UIBattleSkillBar : Component
{
    public CBattle? pBattle;

    public bool AutoCast;

    public virtual void ShowItemSkillHpLessAni(int hp, int maxhp)
    {
    }

    public virtual void AutoUseItem(int hp, int maxhp)
    {
    }

    public virtual void UseSkillCallback(int skillIndex, float shakeTime)
    {
    }

    public virtual void CancelUseSkillCallback(int skillIndex)
    {
    }

    public virtual void ShowSkillCD(int skillIndex, float sec)
    {
    }

    public virtual void CheckSkillEnoughMp()
    {
    }

    public virtual void UpdateItemSkill(int itemType, string itemDId)
    {
    }
}
