using Engine;

namespace Coms;

/// <summary>A whirlwind: one spinning blade under its rotater.</summary>
public class CmBattleEffect_XuanFengZhan2 : CmBattleEffectMember
{
    public Transform? rotater;

    protected override bool NoRadius => true;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        rotater ??= Transform.Find("rotater");
        Spawn("CmBattleEffect_XuanFengZhanDaoGuang", rotater);
    }
}
