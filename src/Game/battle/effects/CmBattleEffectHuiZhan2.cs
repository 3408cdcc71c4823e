/*
 * Animates a slash by layering three motions over totalSec: each trail spins, their common part
 * rises, and the outer pivot swings. The players are attached once at start, to objects that are
 * found by name unless already assigned.
 */
using System.Numerics;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>A returning slash whose trails spin and rise while the whole swings from one side to the other.</summary>
public class CmBattleEffectHuiZhan2 : CmBattleEffectObject
{
    public Transform? zeroRoter;
    public Transform? effPart1;

    protected override void OnStart()
    {
        base.OnStart();
        zeroRoter ??= Transform.Find("zeroRoter");
        effPart1 ??= Transform.FindDeep("effPart1");
        // The floor keeps every step longer than zero when totalSec is zero or negative.
        var t = MathF.Max(totalSec, 0.001f);
        if (effPart1 is not null)
        {
            effPart1.LocalScale = new Vector3(0.3f);
            foreach (var trail in effPart1.SceneObject.GetComponentsInChildren<TrailRenderer>(true))
            {
                trail.WidthMultiplier = radius * 0.3f;
                var spin = trail.SceneObject.AddComponent<CmSequenceRotater>();
                spin.AddPoint(Vector3.Zero);
                spin.AddPoint(new Vector3(120f), t);
            }
            var rise = effPart1.SceneObject.AddComponent<CmSequenceMover>();
            rise.AddPoint(Vector3.Zero);
            rise.AddPoint(new Vector3(0f, 0.1f, 0f), t * 0.5f);
            // The second half climbs 0.2 against 0.1 in the first, so the rise speeds up.
            rise.AddPoint(new Vector3(0f, 0.3f, 0f), t * 0.5f);
        }
        if (zeroRoter is not null)
        {
            var swing = zeroRoter.SceneObject.AddComponent<CmSequenceRotater>();
            swing.AddPoint(new Vector3(0f, 45f, 0f));
            swing.AddPoint(new Vector3(0f, 0f, 60f), t * 0.3f);
            // Repeating the same angle holds the pose: with totalSec 1 the swing arrives at 0.3,
            // waits until 0.5 and crosses to the other side by 1.
            swing.AddPoint(new Vector3(0f, 0f, 60f), t * 0.2f);
            swing.AddPoint(new Vector3(0f, 0f, -60f), t * 0.5f);
        }
    }
}
