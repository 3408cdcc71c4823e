namespace Engine.Tweening;

/// <summary>
/// A timeline of tweens, pauses and callbacks. Steps are laid out before the sequence starts: once it has
/// played a frame it is locked and further additions are refused. Nested tweens are owned by the sequence
/// (they leave the registry and cannot be controlled alone); their delays become offsets on the timeline.
/// A callback step runs when the playhead passes its time, in either direction (yoyo loops included).
/// A nested tween whose target is destroyed is skipped; the sequence itself stops only when its own target
/// goes. Incremental loops play as restart loops.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Step> steps = [];
    private float lastTweenStart;
    private int nextOrder;
    private bool freshPass = true;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    public int StepCount => steps.Count;

    /// <summary>Adds a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts with the last tween added.</summary>
    public Sequence Join(Tween tween) => Insert(lastTweenStart, tween);

    /// <summary>Adds a tween at the start and moves everything else back by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }
        tween.PrepareForNesting();
        Shift(tween.Delay + tween.Duration());
        Add(0f, tween);
        lastTweenStart = 0f;
        return this;
    }

    /// <summary>Adds a tween at a time of the timeline.</summary>
    public Sequence Insert(float atSeconds, Tween tween)
    {
        if (!CanAdd(tween))
        {
            return this;
        }
        tween.PrepareForNesting();
        atSeconds = Math.Max(0f, atSeconds);
        Add(atSeconds, tween);
        lastTweenStart = atSeconds;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (Locked())
        {
            return this;
        }
        duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (Locked())
        {
            return this;
        }
        Shift(Math.Max(0f, seconds));
        return this;
    }

    /// <summary>A step that takes no time and calls <paramref name="callback"/>.</summary>
    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atSeconds, Action callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (Locked())
        {
            return this;
        }
        atSeconds = Math.Max(0f, atSeconds);
        steps.Add(new Step(atSeconds, 0f, null, callback, nextOrder++));
        duration = Math.Max(duration, atSeconds);
        return this;
    }

    private protected override void Startup()
    {
        steps.Sort(static (a, b) => a.Start != b.Start ? a.Start.CompareTo(b.Start) : a.Order.CompareTo(b.Order));
        freshPass = true;
    }

    private protected override void Render(int loopIndex, float from, float to, bool fireCallbacks)
    {
        var moved = moves;
        if (Ease != Ease.Linear && duration > 0f)
        {
            from = EaseCurve.Evaluate(Ease, from / duration, EaseOvershoot, EasePeriod) * duration;
            to = EaseCurve.Evaluate(Ease, to / duration, EaseOvershoot, EasePeriod) * duration;
        }
        if (to >= from)
        {
            var includeFrom = freshPass;
            freshPass = false;
            foreach (var s in steps)
            {
                if (s.Start > to || Interrupted(moved))
                {
                    break;
                }
                if (s.Callback is not null)
                {
                    if (fireCallbacks && (s.Start > from || (includeFrom && s.Start == from)))
                    {
                        s.Callback();
                    }
                    continue;
                }
                if (s.Start + s.Length < from)
                {
                    continue;
                }
                s.Tween!.GotoNested(Math.Min(to - s.Start, s.Length), fireCallbacks);
            }
            return;
        }
        for (var i = steps.Count - 1; i >= 0 && !Interrupted(moved); i--)
        {
            var s = steps[i];
            if (s.Start > from)
            {
                continue;
            }
            if (s.Callback is not null)
            {
                if (fireCallbacks && s.Start >= to && s.Start < from)
                {
                    s.Callback();
                }
                continue;
            }
            if (s.Start + s.Length < to || !s.Tween!.started)
            {
                continue;
            }
            s.Tween.GotoNested(Math.Clamp(to - s.Start, 0f, s.Length), false);
        }
    }

    private protected override void OnLoopRestart()
    {
        Render(completedLoops, duration, 0f, false);
        freshPass = true;
    }

    private protected override void OnRewound() => freshPass = true;

    private protected override void OnKilled() => KillNested();

    private void KillNested()
    {
        foreach (var s in steps)
        {
            if (s.Tween is { } t)
            {
                t.killed = true;
                if (t is Sequence inner)
                {
                    inner.KillNested();
                }
            }
        }
    }

    private bool Locked()
    {
        if (started || killed || parent is not null)
        {
            EngineLog.Warning("a sequence that has started or is nested takes no more steps");
            return true;
        }
        return false;
    }

    private bool CanAdd(Tween? tween)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (Locked())
        {
            return false;
        }
        if (tween.killed || tween.started || tween.parent is not null || ReferenceEquals(tween, this) || Contains(tween, this))
        {
            EngineLog.Warning("only a fresh tween that is in no sequence can be added to a sequence");
            return false;
        }
        return true;
    }

    private static bool Contains(Tween tween, Sequence seq)
    {
        if (tween is not Sequence inner)
        {
            return false;
        }
        foreach (var s in inner.steps)
        {
            if (ReferenceEquals(s.Tween, seq) || (s.Tween is not null && Contains(s.Tween, seq)))
            {
                return true;
            }
        }
        return false;
    }

    private void Add(float at, Tween tween)
    {
        tween.parent = this;
        var start = at + tween.Delay;
        var length = tween.Duration();
        steps.Add(new Step(start, length, tween, null, nextOrder++));
        duration = Math.Max(duration, start + length);
    }

    private void Shift(float by)
    {
        for (var i = 0; i < steps.Count; i++)
        {
            steps[i] = steps[i] with { Start = steps[i].Start + by };
        }
        lastTweenStart += by;
        duration += by;
    }

    private readonly record struct Step(float Start, float Length, Tween? Tween, Action? Callback, int Order);
}
