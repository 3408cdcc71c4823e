using System.Numerics;
using arpg2;
using Engine;

namespace Coms;

/// <summary>
/// Plays keyframes of three numbers, linearly from one to the next, and hands each value to
/// <see cref="OnDoTransform"/>; subclasses move, scale, turn, colour or fade what they sit on. It reads the battle
/// clock, so it slows, speeds up and stops with the battle; <see cref="CmUITweener"/> reads the game time instead.
/// It starts itself before its first frame; <see cref="Restart"/> plays it again from the first keyframe. At most one
/// segment ends per frame, the rest of the frame's time going to the next segment in the next frame. A tweener whose
/// object is being destroyed neither moves nor calls its hooks again.
/// </summary>
public class CmTweener : Component
{
    public float sumFinishFrameTick;
    public bool _started;
    public float _startTick;
    public bool _paused;
    public float _pauseTick;
    public float _totalSec;
    public bool _finish;
    public int _curIndex;
    public List<Vector3> points = [];

    /// <summary>For each keyframe, the seconds to reach it from the one before (0 for the first).</summary>
    public List<float> secs = [];

    public bool repeat;

    public bool IsFinished => _finish;

    /// <summary>The clock playback is timed by.</summary>
    public virtual float GetTimeSinceStartup() => CssTimeCenter.timeSinceStartup;

    /// <summary>The clock a pause is stamped with.</summary>
    public virtual float GetTimeNowTick() => CssTimeCenter.timeSinceStartup;

    /// <summary>A keyframe reached at once: the start point.</summary>
    public void AddPoint(Vector3 point)
    {
        points.Add(point);
        secs.Add(0f);
    }

    /// <summary>A keyframe reached <paramref name="sec"/> seconds after the one before; the current value is the start when there is none.</summary>
    public void AddPoint(Vector3 point, float sec)
    {
        if (sec == 0f)
        {
            CDebug.LogError("sec为0, 应该使用另外一个单参数的AddPoint");
        }
        if (points.Count == 0)
        {
            AddPoint(OnGetTransform());
        }
        points.Add(point);
        secs.Add(sec);
    }

    public void ClearPoint()
    {
        points.Clear();
        secs.Clear();
    }

    public int GetFrameCount() => points.Count;

    /// <summary>Plays from the first keyframe, which is applied at once; a pending pause is dropped.</summary>
    public virtual void Restart()
    {
        sumFinishFrameTick = 0f;
        _started = true;
        _startTick = GetTimeSinceStartup();
        _paused = false;
        _pauseTick = 0f;
        _totalSec = SumAllSecs();
        _finish = false;
        _curIndex = 0;
        OnCurIndexChanged(0);
        if (points.Count > 0)
        {
            OnDoTransform(points[0]);
        }
    }

    public void Pause()
    {
        _paused = true;
        if (_pauseTick <= 0f)
        {
            _pauseTick = GetTimeNowTick();
        }
    }

    public void Resume() => _paused = false;

    public virtual float SumAllSecs()
    {
        var sum = 0f;
        foreach (var s in secs)
        {
            sum += s;
        }
        return sum;
    }

    /// <summary>Seconds into the current segment; the first call after a pause takes the paused span out for good.</summary>
    public float CalcSecPassed()
    {
        var now = GetTimeSinceStartup();
        if (_pauseTick > 0f)
        {
            _startTick += now - _pauseTick;
            _pauseTick = 0f;
        }
        return now - _startTick - sumFinishFrameTick;
    }

    /// <summary>Whether the object (or one it hangs under) is destroyed or is to be at the end of this frame.</summary>
    public static bool IsGoing(Component c)
    {
        if (!c)
        {
            return true;
        }
        for (var t = c.Transform; t is not null; t = t.Parent)
        {
            if (t.SceneObject.IsDestroyPending || t.SceneObject.IsDestroyed)
            {
                return true;
            }
        }
        return false;
    }

    protected virtual void OnDoTransform(Vector3 value)
    {
    }

    protected virtual Vector3 OnGetTransform() => Vector3.Zero;

    protected virtual void OnCurIndexChanged(int index)
    {
    }

    /// <summary>One frame of playback; the frame player and the flipper have their own.</summary>
    protected virtual void OnTick()
    {
        if (_finish || _paused || _curIndex + 1 >= points.Count)
        {
            return;
        }
        var passed = CalcSecPassed();
        var seg = secs[_curIndex + 1];
        var from = points[_curIndex];
        var to = points[_curIndex + 1];
        // A zero-length segment is simply reached.
        var ratio = seg > 0f ? MathF.Min(passed, seg) / seg : 1f;
        // A reached keyframe is applied as given: from + (to - from) may miss it by a rounding step.
        OnDoTransform(ratio >= 1f ? to : from + ((to - from) * ratio));
        if (ratio < 1f)
        {
            return;
        }
        _curIndex += 1;
        OnCurIndexChanged(_curIndex);
        sumFinishFrameTick += seg;
        if (_curIndex + 1 < points.Count)
        {
            return;
        }
        if (repeat)
        {
            Restart();
            if (passed > seg)
            {
                // The overrun belongs to the new loop.
                _startTick -= passed - seg;
            }
        }
        else
        {
            _finish = true;
        }
    }

    protected override void OnStart() => Restart();

    protected sealed override void OnUpdate()
    {
        if (!_started || IsGoing(this))
        {
            return;
        }
        OnTick();
    }
}
