namespace Engine.Animation;

/// <summary>
/// A named motion: tracks of object properties and events at given times over <see cref="Length"/> seconds;
/// a looping clip starts again at its end, a clip that does not loop holds its last pose.
/// </summary>
public sealed class AnimationClip(string name, float length, bool loop = false)
{
    private readonly List<AnimationTrack> tracks = [];
    private readonly List<AnimationEvent> events = [];

    public string Name { get; } = name ?? string.Empty;

    /// <summary>At least a thousandth of a second, so that time always moves through it.</summary>
    public float Length { get; } = float.IsFinite(length) ? MathF.Max(0.001f, length) : 0.001f;

    public bool Loop { get; set; } = loop;

    public IReadOnlyList<AnimationTrack> Tracks => tracks;

    /// <summary>In time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationTrack Track(string path, AnimatedProperty property)
    {
        var t = new AnimationTrack(path, property);
        tracks.Add(t);
        return t;
    }

    /// <summary>Adds an event; a time outside the clip is moved to its nearer end.</summary>
    public AnimationClip Event(float time, string name, string parameter = "")
    {
        var e = new AnimationEvent(Math.Clamp(float.IsFinite(time) ? time : 0f, 0f, Length), name ?? string.Empty, parameter ?? string.Empty);
        var i = events.FindIndex(x => x.Time > e.Time);
        events.Insert(i < 0 ? events.Count : i, e);
        return this;
    }
}
