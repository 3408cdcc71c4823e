using System.Numerics;

namespace Engine.Animation;

/// <summary>
/// One property of one object over a clip: keys of time and value, sampled straight between keys and held
/// before the first and after the last. <see cref="Path"/> names the object by child names from the
/// animator's object ("b/c"; empty for the object itself).
/// </summary>
public sealed class AnimationTrack(string path, AnimatedProperty property)
{
    private readonly List<(float Time, Vector3 Value)> keys = [];

    public string Path { get; } = path ?? string.Empty;

    public AnimatedProperty Property { get; } = property;

    public IReadOnlyList<(float Time, Vector3 Value)> Keys => keys;

    /// <summary>Adds a key, kept in time order; a second key at the same time replaces the first.</summary>
    public AnimationTrack Key(float time, Vector3 value)
    {
        var i = keys.FindIndex(k => k.Time >= time);
        if (i < 0)
        {
            keys.Add((time, value));
        }
        else if (keys[i].Time == time)
        {
            keys[i] = (time, value);
        }
        else
        {
            keys.Insert(i, (time, value));
        }
        return this;
    }

    public Vector3 Sample(float time)
    {
        if (keys.Count == 0)
        {
            return Vector3.Zero;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Count; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                return t1 <= t0 ? v1 : Vector3.Lerp(v0, v1, (time - t0) / (t1 - t0));
            }
        }
        return keys[^1].Value;
    }
}
