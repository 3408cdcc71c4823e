using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A whirlwind: one spinning blade under its rotater.</summary>
public class CmBattleEffect_XuanFengZhan2 : CmBattleEffectMember
{
    public Transform? rotater;

    protected override bool NoRadius => true;

    protected override float Life => 999f;

    // Looked up when first needed: the template adds the child after the component.
    private Transform? RotaterChild => rotater ??= Transform.Find("rotater");

    protected override void PlayParts() => Spawn("CmBattleEffect_XuanFengZhanDaoGuang", RotaterChild);

    /// <summary>Two blades back to back: the rotater set to angle 0, the second blade turned half round.</summary>
    protected void Swing()
    {
        Blade();
        if (RotaterChild is { } r)
        {
            // One setter kept on the child, not a new one per swing.
            var set = r.SceneObject.GetComponent<CmSequenceRotater>() ?? r.SceneObject.AddComponent<CmSequenceRotater>();
            set.ClearPoint();
            Keys(set, false, V(0f)).Restart();
        }
        if (Blade() is { } second)
        {
            Keys(second.SceneObject.AddComponent<CmSequenceRotater>(), false, new Vector3(0f, 0f, -180f));
        }
    }

    private CmBattleEffectObject? Blade()
    {
        if (Spawn("CmBattleEffect_XuanFengZhanDaoGuang", RotaterChild) is not { } b)
        {
            return null;
        }
        b.Transform.LocalScale = Vector3.One;
        b.Transform.LocalPosition = Vector3.Zero;
        return b;
    }
}
