using System.Numerics;

namespace Coms;

/// <summary>The strike of one bolt of a lightning storm, upright whatever the storm's turn.</summary>
public class CmBattleEffect_ShanDianBoom : CmBattleEffectMember
{
    protected override bool NoRadius => true;

    protected override float Life => 0.15f;

    protected override void AfterBaseStart() => Transform.LocalEulerAngles = Vector3.Zero;
}
