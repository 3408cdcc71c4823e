namespace Engine.Tweening;

/// <summary>The arithmetic a value tween needs of its value type.</summary>
internal abstract class TweenMath<T>
    where T : struct
{
    /// <summary>Unclamped, so that overshooting curves go past the end.</summary>
    public abstract T Lerp(T a, T b, float t);

    public abstract T Add(T a, T b);

    /// <summary>The change that <see cref="Add"/> turns <paramref name="from"/> into <paramref name="to"/> with.</summary>
    public abstract T Subtract(T to, T from);

    public abstract T Scale(T change, float k);

    /// <summary>What a speed-based tween divides by its speed.</summary>
    public abstract float Distance(T a, T b);
}
