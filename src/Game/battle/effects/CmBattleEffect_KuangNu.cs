/*
 * Plays frames, scale, turn and fade keys side by side over 0.3 s, mirroring the picture by a
 * negative X scale at 0.15 s.
 */
using System.Numerics;
using Engine;

namespace Coms;

/// <summary>A frenzied slash that flips halfway.</summary>
public class CmBattleEffect_KuangNu : CmBattleEffectMember
{
    /// <summary>
    /// Rolled once per instance, so repeated reads of ScaleFactor agree.
    /// </summary>
    private readonly float factor = GameRandom.Range(0.8f, 1.2f);

    protected override float ScaleFactor => factor;

    protected override float Life => 0.3f;

    protected override void AfterBaseStart()
    {
        var lean = GameRandom.Value < 0.5f ? GameRandom.Range(-45, -30) : GameRandom.Range(30, 45);
        Transform.LocalEulerAngles += new Vector3(0f, 0f, lean);
    }

    /// <summary>
    /// Seconds at full opacity; the rest of the 0.3 s fades out, so an override must stay below
    /// 0.3.
    /// </summary>
    protected virtual float FadeHold => 0.25f;

    protected override void PlayParts()
    {
        Frames("frs_daoguang", 0.15f, true, false, 1, 2, 3, 4);
        Scaler(V(1f), (V(1f), 0.149f), (new Vector3(-1f, 1f, 1f), 0.001f), (new Vector3(-1f, 1f, 1f), 0.149f), (V(0f), 0.001f));
        Rotater(false, V(0f), (V(0f), 0.1499f), (new Vector3(0f, 0f, 45f), 0.0009f), (new Vector3(0f, 0f, 45f), 0.1499f));
        Fader(false, 1f, (1f, FadeHold), (0f, 0.3f - FadeHold));
    }
}
