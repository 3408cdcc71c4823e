using System.Numerics;
using Engine.Animation;

/// <summary>
/// The block figure's animation states, "cubeman_" + job + "_stay", "_walk", "_hit" and "_attack", in one
/// controller: the body bobs, the arms swing, a hit knocks the body back, and an attack winds the weapon arm
/// up, swings it with its trail and releases the hit half way, then recovers.
/// </summary>
public static class CCubemanClips
{
    public const string ControllerName = "cubeman";

    /// <summary>The jobs the figure has states for: the three heroes, the warrior's two other looks and monsters.</summary>
    public static readonly string[] Jobs = ["warrior", "warrior2", "warrior3", "hunter", "mage", "monster"];

    public const float AttackLength = 0.6f;
    public const float ShootTime = 0.3f;

    private static readonly Vector3 BodyAt = new(0f, 0.5f, 0f);
    private static readonly Vector3 RightHandAt = new(1f, 0.75f, 0.25f);
    private static readonly Vector3 LeftHandAt = new(-1f, 0.75f, 0.25f);

    private static bool registered;

    /// <summary>Registers the controller once; the figure loads it when its animator has none.</summary>
    public static void Register()
    {
        if (registered)
        {
            return;
        }
        registered = true;
        AnimationLibrary.Register(ControllerName, Make);
    }

    public static AnimatorController Make()
    {
        var controller = new AnimatorController(ControllerName);
        foreach (var job in Jobs)
        {
            controller.Add(Stay(job)).Add(Walk(job)).Add(Hit(job)).Add(Attack(job));
        }
        return controller;
    }

    private static AnimationClip Stay(string job)
    {
        var clip = new AnimationClip("cubeman_" + job + "_stay", 1.2f, loop: true);
        clip.Track("b", AnimatedProperty.LocalPosition).Key(0f, BodyAt).Key(0.6f, BodyAt + new Vector3(0f, 0.06f, 0f)).Key(1.2f, BodyAt);
        return clip;
    }

    private static AnimationClip Walk(string job)
    {
        var clip = new AnimationClip("cubeman_" + job + "_walk", 0.6f, loop: true);
        clip.Track("b", AnimatedProperty.LocalPosition).Key(0f, BodyAt).Key(0.15f, BodyAt + new Vector3(0f, 0.12f, 0f)).Key(0.3f, BodyAt)
            .Key(0.45f, BodyAt + new Vector3(0f, 0.12f, 0f)).Key(0.6f, BodyAt);
        clip.Track("b/c", AnimatedProperty.LocalEulerAngles).Key(0f, new Vector3(30f, 0f, 0f)).Key(0.3f, new Vector3(-30f, 0f, 0f)).Key(0.6f, new Vector3(30f, 0f, 0f));
        clip.Track("b/d", AnimatedProperty.LocalEulerAngles).Key(0f, new Vector3(-30f, 0f, 0f)).Key(0.3f, new Vector3(30f, 0f, 0f)).Key(0.6f, new Vector3(-30f, 0f, 0f));
        return clip;
    }

    private static AnimationClip Hit(string job)
    {
        var clip = new AnimationClip("cubeman_" + job + "_hit", 0.3f);
        clip.Track("b", AnimatedProperty.LocalPosition).Key(0f, BodyAt).Key(0.08f, BodyAt + new Vector3(0f, 0f, -0.25f)).Key(0.3f, BodyAt);
        clip.Track("b", AnimatedProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(0.08f, new Vector3(-12f, 0f, 0f)).Key(0.3f, Vector3.Zero);
        clip.Event(0.05f, nameof(CAnimation.DoHitBoom));
        return clip;
    }

    /// <summary>Wind-up to 0.3 s (the weapon arm back, its trail on from 0.15 s), the hit released at 0.3 s, recovery to the end.</summary>
    private static AnimationClip Attack(string job)
    {
        var clip = new AnimationClip("cubeman_" + job + "_attack", AttackLength);
        clip.Track("b/d", AnimatedProperty.LocalEulerAngles).Key(0f, Vector3.Zero).Key(0.15f, new Vector3(-100f, 0f, 0f))
            .Key(ShootTime, new Vector3(80f, 0f, 0f)).Key(AttackLength, Vector3.Zero);
        clip.Track("b/d", AnimatedProperty.LocalPosition).Key(0f, LeftHandAt).Key(ShootTime, LeftHandAt + new Vector3(0f, 0f, 0.3f)).Key(AttackLength, LeftHandAt);
        clip.Track("b/c", AnimatedProperty.LocalPosition).Key(0f, RightHandAt).Key(AttackLength, RightHandAt);
        clip.Event(0.15f, nameof(CAnimation.OnWeaponTrailStart));
        clip.Event(ShootTime, nameof(CAnimation.OnAttackDoShoot));
        clip.Event(AttackLength, nameof(CAnimation.OnAttackFinish));
        return clip;
    }
}
