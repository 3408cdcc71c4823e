using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// Plays the clips of its <see cref="Controller"/> on its object, on the game clock (times
/// <see cref="Speed"/>): one clip at a time, or two while a cross-fade runs, the outgoing one still moving
/// and weighed down to nothing over the fade. Events of the playing clip (not of the one fading out) are
/// told to every <see cref="IAnimationEventHandler"/> on the object as playback passes their time, in
/// time order; an event at the very end of a clip that does not loop is told when the clip ends. A handler
/// that starts another clip stops the rest of the old clip's events of that frame.
/// </summary>
public sealed class Animator : Component
{
    private const float Nudge = 1e-5f;
    private readonly HashSet<string> reported = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Transform?> targets = new(StringComparer.Ordinal);
    private AnimatorController? controller;
    private AnimationClip? from;
    private float fromTime;
    private float fadeLength;
    private float fadeElapsed;
    private int playVersion;
    private float speed = 1f;

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            targets.Clear();
            from = null;
            CurrentClip = null;
            if (value is { Clips.Count: > 0 })
            {
                Start(value.Clips[0], 0f);
            }
        }
    }

    /// <summary>Playback rate; 0 holds the pose. Negative values count as 0.</summary>
    public float Speed
    {
        get => speed;
        set => speed = float.IsFinite(value) ? MathF.Max(0f, value) : 1f;
    }

    public AnimationClip? CurrentClip { get; private set; }

    /// <summary>Seconds into the current clip (within one loop).</summary>
    public float Time { get; private set; }

    public float NormalizedTime => CurrentClip is { } c ? Time / c.Length : 0f;

    public bool IsInTransition => from is not null;

    /// <summary>A clip is playing and has not reached the end of a single run.</summary>
    public bool IsPlaying => CurrentClip is { } c && (c.Loop || Time < c.Length);

    public bool HasClip(string clipName) => controller?.Find(clipName) is not null;

    /// <summary>Starts a clip at once from a point of it (0..1); false, logged once per name, when there is no such clip.</summary>
    public bool Play(string clipName, float normalizedTime = 0f)
    {
        if (Resolve(clipName) is not { } clip)
        {
            return false;
        }
        from = null;
        Start(clip, Math.Clamp(float.IsFinite(normalizedTime) ? normalizedTime : 0f, 0f, 1f) * clip.Length);
        Apply();
        return true;
    }

    /// <summary>Moves to a clip over <paramref name="duration"/> seconds of game time; a clip already playing
    /// (and not fading out) goes on as it is. No fade time plays at once.</summary>
    public bool CrossFade(string clipName, float duration)
    {
        if (Resolve(clipName) is not { } clip)
        {
            return false;
        }
        if (clip == CurrentClip && from is null)
        {
            return true;
        }
        if (!(duration > 0f) || CurrentClip is null)
        {
            return Play(clipName);
        }
        from = CurrentClip;
        fromTime = Time;
        fadeLength = duration;
        fadeElapsed = 0f;
        Start(clip, 0f);
        return true;
    }

    public void Stop()
    {
        from = null;
        CurrentClip = null;
        playVersion++;
    }

    /// <summary>Moves playback by <paramref name="seconds"/> (before the speed) and sets the pose; the frame
    /// loop calls it with the game time step.</summary>
    public void Advance(float seconds)
    {
        if (CurrentClip is not { } clip || !(seconds > 0f) || speed <= 0f)
        {
            return;
        }
        var step = seconds * speed;
        if (from is { } old)
        {
            fadeElapsed += step;
            fromTime = old.Loop ? (fromTime + step) % old.Length : MathF.Min(old.Length, fromTime + step);
            if (fadeElapsed >= fadeLength)
            {
                from = null;
            }
        }
        var start = Time;
        var end = start + step;
        var version = playVersion;
        if (clip.Loop)
        {
            Time = end % clip.Length;
            Apply();
            // Each pass over the end fires the rest of this run, then the next run from its start.
            var runStart = start;
            while (end > runStart && version == playVersion)
            {
                var runEnd = MathF.Min(end, clip.Length);
                Fire(clip, runStart, runEnd, includeEnd: false, version);
                end -= clip.Length;
                runStart = 0f;
            }
            return;
        }
        if (start >= clip.Length)
        {
            Apply();
            return;
        }
        Time = MathF.Min(end, clip.Length);
        Apply();
        Fire(clip, start, Time, includeEnd: Time >= clip.Length, version);
    }

    protected internal override void OnUpdate() => Advance(Engine.Time.DeltaTime);

    private AnimationClip? Resolve(string clipName)
    {
        if (controller?.Find(clipName) is { } clip)
        {
            return clip;
        }
        if (reported.Add(clipName ?? string.Empty))
        {
            EngineLog.Warning("no clip '" + clipName + "' in the animator of " + Name + (controller is null ? " (no controller)" : " (" + controller.Name + ")"));
        }
        return null;
    }

    private void Start(AnimationClip clip, float time)
    {
        CurrentClip = clip;
        Time = time;
        playVersion++;
    }

    private void Fire(AnimationClip clip, float start, float end, bool includeEnd, int version)
    {
        foreach (var e in clip.Events)
        {
            if (version != playVersion)
            {
                return;
            }
            // Windows of frames follow on without gaps or overlap; nudged by a hair, so that time summed
            // from float steps (0.05 twice is a little short of 0.1) does not hold an event a frame back.
            var lower = start <= 0f ? float.NegativeInfinity : start + Nudge;
            var upper = end + Nudge;
            if (e.Time < lower || e.Time > upper || (e.Time == upper && !includeEnd))
            {
                continue;
            }
            foreach (var c in SceneObject.GetComponents<Component>())
            {
                if (c is IAnimationEventHandler h && c.IsActiveAndEnabled)
                {
                    try
                    {
                        h.OnAnimationEvent(e);
                    }
                    catch (Exception ex) when (!Lifecycle.RethrowExceptions)
                    {
                        EngineLog.Error(c.GetType().Name + " on " + c.Name + " failed on the animation event " + e.Name + ": " + ex.Message);
                    }
                }
            }
        }
    }

    // The pose: every track of the playing clip, mixed with the outgoing clip's while a fade runs.
    private void Apply()
    {
        if (CurrentClip is not { } clip)
        {
            return;
        }
        var w = from is null ? 1f : Math.Clamp(fadeElapsed / fadeLength, 0f, 1f);
        foreach (var track in clip.Tracks)
        {
            var value = track.Sample(Time);
            if (from is { } old && FindTrack(old, track) is { } oldTrack)
            {
                value = Vector3.Lerp(oldTrack.Sample(fromTime), value, w);
            }
            Set(track, value);
        }
        if (from is { } fading)
        {
            // What only the outgoing clip moves stays where it put it, so nothing jumps.
            foreach (var track in fading.Tracks)
            {
                if (FindTrack(clip, track) is null)
                {
                    Set(track, track.Sample(fromTime));
                }
            }
        }
    }

    private static AnimationTrack? FindTrack(AnimationClip clip, AnimationTrack like)
    {
        foreach (var t in clip.Tracks)
        {
            if (t.Property == like.Property && t.Path == like.Path)
            {
                return t;
            }
        }
        return null;
    }

    private void Set(AnimationTrack track, Vector3 value)
    {
        if (!targets.TryGetValue(track.Path, out var target) || (target is not null && target.IsDestroyed))
        {
            target = track.Path.Length == 0 ? Transform : Transform.Find(track.Path);
            if (target is null)
            {
                return; // looked for again next time: the rig may be built later
            }
            targets[track.Path] = target;
        }
        if (target is null)
        {
            return;
        }
        switch (track.Property)
        {
            case AnimatedProperty.LocalPosition:
                target.LocalPosition = value;
                break;
            case AnimatedProperty.LocalEulerAngles:
                target.LocalEulerAngles = value;
                break;
            default:
                target.LocalScale = value;
                break;
        }
    }
}
