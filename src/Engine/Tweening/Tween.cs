namespace Engine.Tweening;

/// <summary>
/// What tweeners and sequences share: delay, loops, callbacks, target and the play state.
/// A new tween plays by itself from the next tween advance of the host (once per frame, after the
/// updates) unless it is put into a sequence, which then plays it as a step. When it completes or is
/// killed it leaves the registry, so nothing keeps a finished tween alive. A tween whose target (a
/// component or scene object) is destroyed stops silently: no callback runs.
/// Control calls on a killed tween, or on one nested in a sequence, do nothing.
/// </summary>
public abstract class Tween
{
    internal Sequence? parent;
    internal bool killed;
    internal bool started;
    internal bool complete;
    internal bool playing = true;
    internal int completedLoops;
    internal float position;
    internal float duration;
    internal float delayElapsed;
    internal bool delayDone;
    internal Action? onStart;
    internal Action? onUpdate;
    internal Action? onStepComplete;
    internal Action? onComplete;
    internal Action? onKill;

    // A control call made from a callback while the tween advances: a completion waits until the advance
    // is over (else the end would be played again from inside itself), and any jump of the playhead makes
    // the advance stop where the call left it.
    internal int moves;
    private int advancing;
    private bool pendingComplete;
    private bool pendingCompleteCallbacks;
    private bool pendingKill;

    private const float EndTolerance = 1e-5f;

    private protected Tween()
    {
    }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    public float EaseOvershoot { get; internal set; } = EaseCurve.DefaultOvershoot;

    public float EasePeriod { get; internal set; }

    /// <summary>The object the tween animates; when it is a destroyed component or scene object, the
    /// tween stops.</summary>
    public object? Target { get; internal set; }

    /// <summary>Advances by unscaled frame time, so a time scale of 0 does not stop it.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>Killed (and released) as soon as it completes; on by default.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>Not yet killed (by a call, by completing with auto-kill, or by a lost target).</summary>
    public bool IsActive => !killed;

    public bool IsPlaying => !killed && playing && !complete;

    public bool IsComplete => complete;

    public bool IsNested => parent is not null;

    public int CompletedLoops => complete ? Math.Max(Loops, 1) : completedLoops;

    /// <summary>Length of one loop, or of all of them (infinity for endless loops); delays excluded.</summary>
    public float Duration(bool includeLoops = true)
    {
        if (!includeLoops)
        {
            return duration;
        }
        return Loops < 0 ? float.PositiveInfinity : duration * Math.Max(Loops, 1);
    }

    /// <summary>Time played, in the current loop or since the start; delays excluded.</summary>
    public float Elapsed(bool includeLoops = true) => includeLoops ? (completedLoops * duration) + position : position;

    public void Pause()
    {
        if (Controllable())
        {
            playing = false;
        }
    }

    public void Play()
    {
        if (Controllable())
        {
            playing = true;
        }
    }

    /// <summary>Back to the start (values too) and playing.</summary>
    public void Restart(bool includeDelay = true)
    {
        if (!Controllable())
        {
            return;
        }
        Rewind(includeDelay);
        playing = true;
    }

    /// <summary>Back to the start (values too) and paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!Controllable())
        {
            return;
        }
        moves++;
        pendingComplete = false;
        if (started)
        {
            GotoElapsed(0f, false);
            OnRewound();
        }
        complete = false;
        playing = false;
        if (includeDelay)
        {
            delayElapsed = 0f;
            delayDone = Delay <= 0f;
        }
    }

    /// <summary>Jumps to the end. Endless tweens cannot complete and are left alone.</summary>
    public void Complete(bool withCallbacks = true)
    {
        if (!Controllable() || Loops < 0 || complete)
        {
            return;
        }
        if (advancing > 0)
        {
            pendingComplete = true;
            pendingCompleteCallbacks = withCallbacks;
            return;
        }
        moves++;
        if (!started && !Begin())
        {
            return;
        }
        delayDone = true;
        GotoElapsed(Duration(), withCallbacks);
        if (!complete && !killed)
        {
            Finish(withCallbacks);
        }
    }

    /// <summary>Stops the tween where it is. Its completion callback runs only when
    /// <paramref name="complete"/> asks to jump to the end first; the kill callback always runs.</summary>
    public void Kill(bool complete = false)
    {
        if (killed || parent is not null)
        {
            return;
        }
        if (complete)
        {
            Complete(true);
            if (killed)
            {
                return;
            }
            if (pendingComplete)
            {
                pendingKill = true;
                return;
            }
        }
        KillNow(true);
    }

    /// <summary>Jumps to a time (loops included, delay excluded) without running callbacks; reaching the
    /// end completes the tween.</summary>
    public void Goto(float elapsed, bool andPlay = false)
    {
        if (!Controllable())
        {
            return;
        }
        if (!started && !Begin())
        {
            return;
        }
        moves++;
        pendingComplete = false;
        delayDone = true;
        complete = false;
        GotoElapsed(Math.Max(0f, elapsed), false);
        if (!killed)
        {
            playing = andPlay && !complete;
        }
    }

    /// <summary>Captures start values; false when the target is already gone.</summary>
    private protected abstract void Startup();

    /// <summary>Shows the state between two timeline positions of one loop (yoyo already mirrored).</summary>
    private protected abstract void Render(int loopIndex, float from, float to, bool fireCallbacks);

    /// <summary>Called when a loop starts again from the beginning.</summary>
    private protected virtual void OnLoopRestart()
    {
    }

    private protected virtual void OnRewound()
    {
    }

    private protected virtual void OnKilled()
    {
    }

    /// <summary>Lets a sequence lay the tween out; speed-based tweens cannot be nested.</summary>
    internal virtual void PrepareForNesting()
    {
        if (Loops < 0)
        {
            EngineLog.Warning("an endless tween in a sequence plays once");
            Loops = 1;
        }
        delayDone = true;
    }

    internal bool TargetAlive() => Target switch
    {
        Component c => c,
        SceneObject o => o,
        _ => true,
    };

    /// <summary>One frame of a root tween.</summary>
    internal void Update(float dt)
    {
        if (killed || !playing || complete)
        {
            return;
        }
        if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        if (!delayDone)
        {
            delayElapsed += dt;
            if (delayElapsed < Delay)
            {
                return;
            }
            dt = delayElapsed - Delay;
            delayDone = true;
        }
        if (!started && !Begin())
        {
            return;
        }
        GotoElapsed(Elapsed() + dt, true);
    }

    /// <summary>Moves a nested tween to a local time of its parent sequence.</summary>
    internal void GotoNested(float elapsed, bool fireCallbacks)
    {
        if (killed)
        {
            return;
        }
        if (!started)
        {
            if (!Begin())
            {
                return;
            }
        }
        else if (!TargetAlive())
        {
            KillNow(false);
            return;
        }
        GotoElapsed(elapsed, fireCallbacks);
    }

    internal void GotoElapsed(float target, bool fire)
    {
        advancing++;
        try
        {
            Advance(target, fire);
        }
        finally
        {
            advancing--;
        }
        if (advancing == 0 && pendingComplete)
        {
            var withCallbacks = pendingCompleteCallbacks;
            var kill = pendingKill;
            pendingComplete = false;
            pendingKill = false;
            Complete(withCallbacks);
            if (kill && !killed)
            {
                KillNow(true);
            }
        }
    }

    private void Advance(float target, bool fire)
    {
        var moved = moves;
        var total = Duration();
        if (target > total)
        {
            target = total;
        }
        if (complete && target >= total)
        {
            return;
        }
        if (target < Elapsed())
        {
            JumpBack(target);
            return;
        }
        if (duration <= 0f)
        {
            // Nothing to play; an endless loop of nothing would never end.
            Render(0, 0f, 0f, fire);
            if (Interrupted(moved))
            {
                return;
            }
            if (fire)
            {
                onStepComplete?.Invoke();
            }
            if (!Interrupted(moved))
            {
                Finish(fire);
            }
            return;
        }
        while (!Interrupted(moved))
        {
            var loopStart = completedLoops * duration;
            var to = target - loopStart;
            // Frame times summed in floats drift; a hair short of the end is the end.
            if (to < duration - (EndTolerance * Math.Max(1f, duration)))
            {
                RenderSegment(completedLoops, position, to, fire);
                if (Interrupted(moved))
                {
                    return;
                }
                position = to;
                if (fire)
                {
                    onUpdate?.Invoke();
                }
                return;
            }
            RenderSegment(completedLoops, position, duration, fire);
            if (Interrupted(moved))
            {
                return;
            }
            position = duration;
            var last = Loops >= 0 && completedLoops + 1 >= Math.Max(Loops, 1);
            if (last)
            {
                if (fire)
                {
                    onUpdate?.Invoke();
                    if (Interrupted(moved))
                    {
                        return;
                    }
                    onStepComplete?.Invoke();
                }
                if (!Interrupted(moved))
                {
                    Finish(fire);
                }
                return;
            }
            if (fire)
            {
                onStepComplete?.Invoke();
                if (Interrupted(moved))
                {
                    return;
                }
            }
            completedLoops++;
            position = 0f;
            if (LoopType != LoopType.Yoyo && !killed)
            {
                OnLoopRestart();
            }
        }
    }

    internal void KillNow(bool withCallback)
    {
        if (killed)
        {
            return;
        }
        killed = true;
        playing = false;
        OnKilled();
        if (withCallback)
        {
            onKill?.Invoke();
        }
    }

    /// <summary>Startup before the first frame: start values, the start callback.</summary>
    private bool Begin()
    {
        if (!TargetAlive())
        {
            KillNow(false);
            return false;
        }
        started = true;
        Startup();
        onStart?.Invoke();
        return !killed;
    }

    private void Finish(bool fire)
    {
        complete = true;
        playing = false;
        if (fire)
        {
            onComplete?.Invoke();
        }
        if (AutoKill && parent is null && !killed)
        {
            KillNow(true);
        }
    }

    private void RenderSegment(int loop, float from, float to, bool fire)
    {
        if (LoopType == LoopType.Yoyo && loop % 2 == 1)
        {
            Render(loop, duration - from, duration - to, fire);
        }
        else
        {
            Render(loop, from, to, fire);
        }
    }

    private void JumpBack(float target)
    {
        var oldLoop = completedLoops;
        var oldTimeline = Timeline(oldLoop, position);
        var loop = duration > 0f ? (int)(target / duration) : 0;
        if (Loops >= 0)
        {
            loop = Math.Min(loop, Math.Max(Loops, 1) - 1);
        }
        var pos = target - (loop * duration);
        completedLoops = loop;
        position = pos;
        complete = false;
        Render(loop, oldTimeline, Timeline(loop, pos), false);
    }

    private float Timeline(int loop, float pos) => LoopType == LoopType.Yoyo && loop % 2 == 1 ? duration - pos : pos;

    private bool Controllable() => !killed && parent is null;

    /// <summary>Killed, or moved by a control call from a callback since <paramref name="moved"/> was read.</summary>
    internal bool Interrupted(int moved) => killed || moves != moved;
}
