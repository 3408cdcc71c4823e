/*
 * Fills this object with trail children at start, then tweens the object itself, so one tween
 * carries them all. Position and width come from Between, and the trail template supplies the
 * material and sorting layer.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.World;

/// <summary>The trail bench: a few trails of random width at random places, all sliding to the right.</summary>
public class DesignTrails : Component
{
    public int settingTrailCount = 1;
    public float settingTrailMinWidth = 0.1f;
    public float settingTrailMaxWidth = 0.2f;
    public bool settingRandomCoord = true;
    public Vector3 settingMinCoord;
    public Vector3 settingMaxCoord;
    public bool restart;
    public List<TrailRenderer>? trails;

    protected override void OnStart()
    {
        // A list that is already set stops the building, but the slide below still runs.
        if (trails is null && settingTrailCount > 0)
        {
            trails = [];
            for (var i = 0; i < settingTrailCount; i++)
            {
                var pos = settingRandomCoord
                    ? new Vector3(Between(settingMinCoord.X, settingMaxCoord.X), Between(settingMinCoord.Y, settingMaxCoord.Y), Between(settingMinCoord.Z, settingMaxCoord.Z))
                    : Vector3.Zero;
                var width = Between(settingTrailMinWidth, settingTrailMaxWidth);
                // A failed build uses up its turn, so the list can end up shorter than
                // settingTrailCount.
                if (CUtil.SafeInstantiateResource("Prefabs/PrefabTrail1", Transform)?.GetComponent<TrailRenderer>() is not { } trail)
                {
                    continue;
                }
                trail.Time = 0.1f;
                (trail.StartWidth, trail.EndWidth) = (width, width);
                trail.Transform.LocalPosition = pos;
                trails.Add(trail);
            }
        }
        Tweens.LocalMoveX(Transform, 10f, 0.2f);
    }

    /// <summary>
    /// Accepts the bounds in either order, and equal bounds give that value without a random draw:
    /// (0.2, 0.1) draws between 0.1 and 0.2.
    /// </summary>
    private static float Between(float a, float b) => a == b ? a : GameRandom.Range(MathF.Min(a, b), MathF.Max(a, b));
}
