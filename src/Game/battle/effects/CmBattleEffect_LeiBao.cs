/*
 * PlayParts starts the swelling and blinking and opens a 0.5 s window through bStart. While it is
 * open, OnUpdate spawns a spark in each quadrant and uses lastTime to space the volleys. A
 * callback closes the window, so the burst finishes without new sparks.
 */
using System.Numerics;
using arpg2;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>
/// A thunder burst: it swells and blinks for a second, and in its first half second throws four sparks, one per
/// quadrant, every 0.2 s of battle time.
/// </summary>
public class CmBattleEffect_LeiBao : CmBattleEffectMember
{
    private static readonly Vector2[] Quadrants = [new(1f, 1f), new(-1f, 1f), new(-1f, -1f), new(1f, -1f)];

    public SpriteRenderer? srEffectBlack;
    public bool bStart;
    public float lastTime;

    protected override float Life => 1f;

    protected override void OnCreate()
    {
        base.OnCreate();
        srEffectBlack ??= Transform.FindDeep("srEffectBlack")?.SceneObject.GetComponent<SpriteRenderer>();
    }

    protected override void PlayParts()
    {
        bStart = true;
        // Holds half size for 0.6 s, swells to full in 0.1 s and vanishes in 0.01 s, ending at
        // 0.71 s of the 1 s life.
        Scaler(new Vector3(0.5f, 0.5f, 0f), (new Vector3(0.5f, 0.5f, 0f), 0.6f), (new Vector3(1f, 1f, 0f), 0.1f), (V(0f), 0.01f));
        Blink(srEffect);
        Blink(srEffectBlack);
        CmBattleEffectExec.Create(Transform).AppendCallback(0.5f, _ => bStart = false, null);
    }

    private void Blink(SpriteRenderer? sr)
    {
        if (sr is null)
        {
            return;
        }
        var f = sr.SceneObject.AddComponent<CmSequenceFader>();
        f.spr = sr;
        Keys(f, true, new Vector3(1f, 1f, 0f), (V(0f), 0.1f), (new Vector3(1f, 1f, 0f), 0.1f));
    }

    protected override void OnUpdate()
    {
        if (!bStart || CssTimeCenter.timeSinceStartup < lastTime + 0.2f)
        {
            return;
        }
        lastTime = CssTimeCenter.timeSinceStartup;
        var reach = radius / 3f;
        foreach (var q in Quadrants)
        {
            var x = GameRandom.Range(0f, reach);
            var y = GameRandom.Range(0f, reach);
            var p = new Vector3(x * q.X, y * q.Y, 0f);
            // Normalizing a zero vector would give NaN, so a point at the centre falls back to
            // straight up.
            var dir = p.LengthSquared() > 1e-12f ? Vector3.Normalize(p) : Vector3.UnitY;
            if (Spawn("CmBattleEffect_ShanDian2") is not { } spark)
            {
                continue;
            }
            var at = dir * GameRandom.Range(0.1f, 0.2f);
            var d = Vector3.Distance(at, p);
            spark.Transform.LocalPosition = at;
            // The spark runs from near the centre to p and is scaled by that distance: 0.5 apart
            // gives 0.03 by 0.05.
            spark.Transform.LocalScale = new Vector3(0.06f * d, 0.1f * d, 1f);
            spark.Transform.LocalEulerAngles = SMath.DirToEulerAngle(SMath.CalcDir(at, p));
        }
    }
}
