using System.Numerics;
using Coms;
using Engine;
using Engine.Rendering;
using Engine.World;

/// <summary>A sweeping slash made a little different each time: its speed, its second keyframe, optionally its angle and place, its size and trails.</summary>
#pragma warning disable IDE1006 // the templates name the component this way
public class go_random_huizhan1dao : Component
#pragma warning restore IDE1006
{
    public CmSequenceRotater? roter;
    public List<TrailRenderer> trailRenderers = [];
    public float scaleSize = 1f;
    public float trailWidthMul = 1f;
    public bool randAngle;
    public float yAngle;
    public float speed = 1f;
    // Written as byte values: read as channels of 0..1 they would all be out of range and draw opaque white.
    public Color startColor = Color.FromBytes(255, 255, 255, 100);
    public Color endColor = Color.FromBytes(255, 255, 255, 20);

    protected override void OnStart()
    {
        if (roter is not null)
        {
            // A speed of zero or less would stop the slash for good; it keeps its own pace then.
            if (speed > 0f)
            {
                for (var i = 0; i < roter.secs.Count; i++)
                {
                    roter.secs[i] /= speed;
                }
            }
            if (roter.points.Count > 1)
            {
                roter.points[1] += new Vector3(GameRandom.Range(-15, 45), 0f, 0f);
            }
            if (randAngle)
            {
                var a = GameRandom.Range(-45f, 45f);
                var b = GameRandom.Range(-5f, 5f);
                for (var i = 0; i < roter.points.Count; i++)
                {
                    roter.points[i] += new Vector3(0f, a, b);
                }
                roter.Transform.LocalPosition = new Vector3(GameRandom.Range(-0.2f, 0.2f), GameRandom.Range(-0.2f, 0.2f), 0f);
            }
            if (scaleSize != 1f)
            {
                roter.Transform.LocalScale = Vector3.One * scaleSize;
            }
        }
        foreach (var trail in SceneObject.GetComponentsInChildren<TrailRenderer>(true))
        {
            trail.WidthMultiplier = trailWidthMul * scaleSize;
            trail.StartColor = startColor;
            trail.EndColor = endColor;
        }
    }
}
