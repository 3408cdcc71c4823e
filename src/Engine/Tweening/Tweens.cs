using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>
/// Makes tweens and sequences and queries the ones that play. Every tween made here plays by itself
/// from the host's next tween advance (see <see cref="Tween"/>). The shortcuts for transforms and
/// renderers are in the other parts of this class; anything else is a getter/setter tween with a target,
/// for example <c>Tweens.To(() => image.Alpha, a => image.Alpha = a, 0f, 0.3f).SetTarget(image)</c>.
/// </summary>
public static partial class Tweens
{
    /// <summary>Tweens and sequences that play by themselves and are not yet killed or complete.</summary>
    public static int LiveCount => TweenRegistry.Count;

    /// <summary>An empty sequence; it plays from the next advance, once its steps are added.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    public static ValueTweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Register(new ValueTweener<float>(getter, setter, end, duration, TweenMaths.Float));

    public static ValueTweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Register(new ValueTweener<Vector2>(getter, setter, end, duration, TweenMaths.Vector2));

    public static ValueTweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Register(new ValueTweener<Vector3>(getter, setter, end, duration, TweenMaths.Vector3));

    public static ValueTweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Register(new ValueTweener<Color>(getter, setter, end, duration, TweenMaths.Color));

    /// <summary>Slerps a rotation.</summary>
    public static ValueTweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Register(new ValueTweener<Quaternion>(getter, setter, end, duration, TweenMaths.Quaternion));

    /// <summary>A float from <paramref name="from"/> to <paramref name="to"/>, handed to
    /// <paramref name="onUpdate"/> every frame.</summary>
    public static ValueTweener<float> Float(float from, float to, float duration, Action<float> onUpdate)
    {
        ArgumentNullException.ThrowIfNull(onUpdate);
        var value = from;
        return Register(new ValueTweener<float>(() => value, v =>
        {
            value = v;
            onUpdate(v);
        }, to, duration, TweenMaths.Float));
    }

    /// <summary>Kills the playing tweens and sequences whose target is <paramref name="target"/> (for a
    /// scene object, also those of its components); returns how many.</summary>
    public static int Kill(object target, bool complete = false)
    {
        ArgumentNullException.ThrowIfNull(target);
        var n = 0;
        foreach (var t in TweenRegistry.Snapshot())
        {
            if (!t.killed && t.parent is null && Matches(t.Target, target))
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public static int KillAll(bool complete = false)
    {
        var n = 0;
        foreach (var t in TweenRegistry.Snapshot())
        {
            if (!t.killed && t.parent is null)
            {
                t.Kill(complete);
                n++;
            }
        }
        return n;
    }

    public static bool IsTweening(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        foreach (var t in TweenRegistry.Snapshot())
        {
            if (!t.killed && !t.complete && t.parent is null && Matches(t.Target, target))
            {
                return true;
            }
        }
        return false;
    }

    private static bool Matches(object? tweenTarget, object target) =>
        ReferenceEquals(tweenTarget, target) || (target is SceneObject o && tweenTarget is Component c && ReferenceEquals(c.owner, o));

    private static T Register<T>(T tween)
        where T : Tween
    {
        TweenRegistry.Add(tween);
        return tween;
    }
}
