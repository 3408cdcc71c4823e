/*
 * Animates the tint of sprites and world text through getter and setter lambdas that capture the
 * object. The null check runs at the call, because the lambdas would otherwise fail only once the
 * tween reads them. SetTarget then ties the tween to the object, which is how Kill and IsTweening
 * find it.
 */
using Engine.Rendering;
using Engine.World;

namespace Engine.Tweening;

/// <summary>Renderer shortcuts; each tween's target is the renderer.</summary>
public static partial class Tweens
{
    /// <summary>Alpha of the tint to <paramref name="alpha"/> (0 transparent, 1 opaque).</summary>
    public static ValueTweener<float> Fade(SpriteRenderer renderer, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        // Rereads the colour on each write and replaces only A, so changes made to red, green and
        // blue meanwhile survive.
        return To(() => renderer.Color.A, a => renderer.Color = renderer.Color with { A = a }, alpha, duration).SetTarget(renderer);
    }

    public static ValueTweener<Color> Color(SpriteRenderer renderer, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(renderer);
        return To(() => renderer.Color, c => renderer.Color = c, color, duration).SetTarget(renderer);
    }

    public static ValueTweener<float> Fade(WorldText text, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        return To(() => text.Color.A, a => text.Color = text.Color with { A = a }, alpha, duration).SetTarget(text);
    }

    public static ValueTweener<Color> Color(WorldText text, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(text);
        return To(() => text.Color, c => text.Color = c, color, duration).SetTarget(text);
    }
}
