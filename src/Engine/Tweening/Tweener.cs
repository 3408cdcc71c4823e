namespace Engine.Tweening;

/// <summary>A tween of one value (or one transform property) from a start to an end.</summary>
public abstract class Tweener : Tween
{
    /// <summary>The curve used where none is set (<see cref="Ease.Unset"/>).</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    private protected Tweener(float duration)
    {
        this.duration = float.IsFinite(duration) ? Math.Max(0f, duration) : 0f;
        Ease = DefaultEase;
    }

    /// <summary>The end value is an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>The duration given was a speed in units per second; the real duration is found at the start.</summary>
    public bool IsSpeedBased { get; internal set; }

    internal override void PrepareForNesting()
    {
        if (IsSpeedBased)
        {
            EngineLog.Warning("a speed-based tween in a sequence uses its speed as its duration");
            IsSpeedBased = false;
        }
        base.PrepareForNesting();
    }

    /// <summary>The eased fraction of a timeline position.</summary>
    private protected float Eased(float timeline)
    {
        var f = duration > 0f ? timeline / duration : 1f;
        return EaseCurve.Evaluate(Ease, f, EaseOvershoot, EasePeriod);
    }

    /// <summary>For a speed-based tween: the duration from the distance to cover.</summary>
    private protected void ApplySpeed(float distance)
    {
        if (IsSpeedBased)
        {
            duration = duration > 0f ? distance / duration : 0f;
            IsSpeedBased = false;
        }
    }
}
