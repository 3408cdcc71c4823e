/*
 * Fades out and back in over a looping 1 s cycle; the fader sits on the effect's own object but is
 * pointed at srEffect.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A critical blow's pulse.</summary>
public class CmBattleEffect_ZhiMingDaJi : CmBattleEffectMember
{
    protected override float ScaleFactor => 0.82f;

    protected override float Life => 999f;

    protected override void PlayParts()
    {
        var f = SceneObject.AddComponent<CmSequenceFader>();
        f.spr = srEffect;
        Keys(f, true, new Vector3(1f, 1f, 0f), (V(0f), 0.5f), (new Vector3(1f, 1f, 0f), 0.5f));
    }
}
