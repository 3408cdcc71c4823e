namespace Coms;

/// <summary>A flaming slash that lasts until its flight ends it.</summary>
public class CmBattleEffect_HuoYanZhan : CmBattleEffectMember
{
    protected override float Life => 999f;
}
