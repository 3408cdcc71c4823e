namespace Engine.Tweening;

/// <summary>
/// Tweens a value through a getter and a setter: the start is read when the tween starts (after its
/// delay), the setter is called with the eased value every frame.
/// </summary>
public sealed class ValueTweener<T> : Tweener
    where T : struct
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly TweenMath<T> math;
    private readonly Func<T>? endAtStart;
    private T endValue;
    private T start;
    private T end;
    private T change;
    private bool fromSet;

    internal ValueTweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenMath<T> math, Func<T>? endAtStart = null)
        : base(duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.math = math;
        this.endAtStart = endAtStart;
    }

    public T StartValue => start;

    public T EndValue => end;

    /// <summary>Plays backward: from the given end value to the value the target has now. The target
    /// takes the given value at once. With <paramref name="relative"/> the given value is an offset.</summary>
    public ValueTweener<T> From(bool relative = false)
    {
        if (started || killed)
        {
            return this;
        }
        var now = getter();
        start = relative ? math.Add(now, endValue) : endValue;
        endValue = now;
        IsRelative = false;
        fromSet = true;
        setter(start);
        return this;
    }

    /// <summary>Plays from <paramref name="from"/> to the end value instead of from the current value.</summary>
    public ValueTweener<T> From(T from)
    {
        if (started || killed)
        {
            return this;
        }
        start = from;
        fromSet = true;
        setter(start);
        return this;
    }

    private protected override void Startup()
    {
        if (!fromSet)
        {
            start = getter();
        }
        if (endAtStart is not null)
        {
            endValue = endAtStart();
        }
        end = IsRelative ? math.Add(start, endValue) : endValue;
        change = math.Subtract(end, start);
        ApplySpeed(math.Distance(start, end));
    }

    private protected override void Render(int loopIndex, float from, float to, bool fireCallbacks)
    {
        if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        var e = Eased(to);
        if (LoopType == LoopType.Incremental && loopIndex > 0)
        {
            var offset = math.Scale(change, loopIndex);
            setter(math.Lerp(math.Add(start, offset), math.Add(end, offset), e));
            return;
        }
        setter(math.Lerp(start, end, e));
    }
}
