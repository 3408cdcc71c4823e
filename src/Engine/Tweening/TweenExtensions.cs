namespace Engine.Tweening;

/// <summary>Settings for tweens and sequences; each returns the tween so that calls chain. Settings
/// that shape the timeline (delay, loops, speed) are ignored once the tween has started.</summary>
public static class TweenExtensions
{
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tween
    {
        if (!tween.started && tween.parent is null)
        {
            tween.Delay = float.IsFinite(seconds) ? Math.Max(0f, seconds) : 0f;
            tween.delayElapsed = 0f;
            tween.delayDone = tween.Delay <= 0f;
        }
        return tween;
    }

    /// <summary><paramref name="loops"/> -1 loops for ever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType? loopType = null)
        where T : Tween
    {
        if (!tween.started && tween.parent is null)
        {
            tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
            if (loopType is { } lt)
            {
                tween.LoopType = Enum.IsDefined(lt) ? lt : LoopType.Restart;
            }
        }
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease, float? overshoot = null, float? period = null)
        where T : Tween
    {
        var e = EaseCurve.FromNumber((int)ease);
        tween.Ease = e != Ease.Unset ? e : tween is Sequence ? Ease.Linear : Tweener.DefaultEase;
        if (overshoot is { } o)
        {
            tween.EaseOvershoot = o;
        }
        if (period is { } p)
        {
            tween.EasePeriod = p;
        }
        return tween;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public static T SetRelative<T>(this T tween, bool relative = true)
        where T : Tweener
    {
        if (!tween.started)
        {
            tween.IsRelative = relative;
        }
        return tween;
    }

    /// <summary>The duration given is a speed (units, or degrees for rotations, per second).</summary>
    public static T SetSpeedBased<T>(this T tween, bool speedBased = true)
        where T : Tweener
    {
        if (!tween.started && tween.parent is null)
        {
            tween.IsSpeedBased = speedBased;
        }
        return tween;
    }

    /// <summary>Advance by unscaled frame time.</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true)
        where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>With false a completed tween stays active (and registered) until killed, so it can be
    /// restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill)
        where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Once, when the tween first starts (after its delay).</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>Every frame the tween moves.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>At the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onStepComplete = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>When the tween is killed, by a call or by completing; not when its target is lost.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }
}
