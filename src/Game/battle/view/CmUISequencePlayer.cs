using System.Numerics;
using Engine;

namespace Coms;

/// <summary>
/// Plays keyframes of three numbers on the engine's game time, linearly from one to the next, starting when the
/// object is first enabled; with <see cref="repeat"/> it starts again from the first keyframe after the last.
/// </summary>
public abstract class CmUISequencePlayer : Component
{
    public bool repeat;

    public bool isStarted;

    public bool isPaused;

    public bool isFinished;

    public double startTime;

    /// <summary>Each keyframe's value and the seconds from the keyframe before it (0 for the first).</summary>
    public List<(Vector3 Value, float Sec)> points = [];

    /// <summary>A keyframe reached at once: the start point.</summary>
    public void AddPoint(Vector3 value) => points.Add((value, 0f));

    /// <summary>A keyframe reached <paramref name="sec"/> seconds after the one before (the current value starts when there is none).</summary>
    public void AddPoint(Vector3 value, float sec)
    {
        if (sec == 0f)
        {
            CDebug.LogError("sec为0, 应该使用另外一个单参数的AddPoint");
            return;
        }
        if (points.Count == 0)
        {
            points.Add((Current(), 0f));
        }
        points.Add((value, sec));
    }

    /// <summary>Plays again from the first keyframe, which is applied at once.</summary>
    public void Restart()
    {
        isStarted = true;
        isPaused = false;
        isFinished = false;
        startTime = Time.GameTime;
        if (points.Count > 0)
        {
            Apply(points[0].Value);
        }
    }

    protected abstract Vector3 Current();

    protected abstract void Apply(Vector3 value);

    protected override void OnStart() => Restart();

    protected override void OnUpdate()
    {
        if (!isStarted || isPaused || isFinished || points.Count == 0)
        {
            return;
        }
        var total = 0f;
        foreach (var (_, sec) in points)
        {
            total += sec;
        }
        var t = (float)(Time.GameTime - startTime);
        if (t >= total)
        {
            if (repeat && total > 0f)
            {
                t %= total;
                startTime = Time.GameTime - t;
            }
            else
            {
                Apply(points[^1].Value);
                isFinished = true;
                return;
            }
        }
        for (var i = 1; i < points.Count; i++)
        {
            var (value, sec) = points[i];
            if (t <= sec)
            {
                Apply(Vector3.Lerp(points[i - 1].Value, value, t / sec));
                return;
            }
            t -= sec;
        }
        Apply(points[^1].Value);
    }
}
