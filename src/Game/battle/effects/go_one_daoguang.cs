using System.Numerics;
using Engine;
using Engine.World;

namespace Coms;

/// <summary>
/// One blade flash: scaled to the attack's radius, turned by a small random angle whose sign alternates from one flash
/// to the next across the whole game, and optionally shifted at random.
/// </summary>
#pragma warning disable IDE1006 // the template names the component this way
public class go_one_daoguang : Component
#pragma warning restore IDE1006
{
    /// <summary>The sign of the previous flash's turn, shared by every flash.</summary>
    public static bool s_dgLastAngleFlip;

    public CmPngFramePlayer? framePlayer;
    public SpriteRenderer? spr;
    public SceneObject? manualScaler;
    public float radius = 1f;
    public float sec = 1f;
    public float speedUp = 1f;
    public bool dgRandAngle = true;
    public bool dgAngleAutoFlip = true;
    public float dgRandAngleMin = 5f;
    public float dgRandAngleMax = 25f;
    public Vector3 dgRandOffset = Vector3.Zero;

    protected override void OnCreate()
    {
        if (spr is not null)
        {
            spr.Sprite = null;
        }
        framePlayer?.Pause();
    }

    protected override void OnStart()
    {
        if (framePlayer is not null)
        {
            framePlayer.totalSec = speedUp != 0f ? sec / speedUp : sec;
            framePlayer.Restart();
        }
        var t = (manualScaler ?? SceneObject).Transform;
        t.LocalScale = new Vector3(radius);
        if (dgRandAngle && dgAngleAutoFlip)
        {
            float angle;
            if (s_dgLastAngleFlip)
            {
                angle = -GameRandom.Range(dgRandAngleMin, dgRandAngleMax);
                s_dgLastAngleFlip = false;
            }
            else
            {
                angle = GameRandom.Range(dgRandAngleMin, dgRandAngleMax);
                s_dgLastAngleFlip = true;
            }
            t.LocalEulerAngles = new Vector3(0f, angle, 0f);
        }
        if (dgRandOffset != Vector3.One)
        {
            static float R(float c) => c > 0f ? GameRandom.Range(-c, c) : 0f;
            t.LocalPosition = new Vector3(R(dgRandOffset.X), R(dgRandOffset.Y), R(dgRandOffset.Z));
        }
    }
}
