using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>
/// Shortcuts for the UI widgets. Each tween's target is the widget, so a widget that is destroyed
/// (with its object or on its own) stops its tween without a callback.
/// </summary>
public static class UiTweens
{
    /// <summary>Alpha of an image, raw image or text (its rich-text runs follow it) to
    /// <paramref name="alpha"/>, 0 transparent to 1 opaque.</summary>
    public static ValueTweener<float> Fade(Graphic graphic, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color.A, a => graphic.Color = graphic.Color with { A = a }, alpha, duration).SetTarget(graphic);
    }

    /// <summary>Alpha of a whole widget tree.</summary>
    public static ValueTweener<float> Fade(CanvasGroup group, float alpha, float duration)
    {
        ArgumentNullException.ThrowIfNull(group);
        return Tweens.To(() => group.Alpha, a => group.Alpha = a, alpha, duration).SetTarget(group);
    }

    /// <summary>Colour of an image or text, alpha included.</summary>
    public static ValueTweener<Color> Color(Graphic graphic, Color color, float duration)
    {
        ArgumentNullException.ThrowIfNull(graphic);
        return Tweens.To(() => graphic.Color, c => graphic.Color = c, color, duration).SetTarget(graphic);
    }

    /// <summary>The rectangle's size delta (its size when the anchors meet).</summary>
    public static ValueTweener<Vector2> Size(RectTransform rect, Vector2 size, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.SizeDelta, s => rect.SizeDelta = s, size, duration).SetTarget(rect);
    }

    public static ValueTweener<Vector2> AnchorMove(RectTransform rect, Vector2 position, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition, p => rect.AnchoredPosition = p, position, duration).SetTarget(rect);
    }

    public static ValueTweener<float> AnchorMoveX(RectTransform rect, float x, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition.X, v => rect.AnchoredPosition = rect.AnchoredPosition with { X = v }, x, duration).SetTarget(rect);
    }

    public static ValueTweener<float> AnchorMoveY(RectTransform rect, float y, float duration)
    {
        ArgumentNullException.ThrowIfNull(rect);
        return Tweens.To(() => rect.AnchoredPosition.Y, v => rect.AnchoredPosition = rect.AnchoredPosition with { Y = v }, y, duration).SetTarget(rect);
    }

    /// <summary>Fill amount of a filled image, 0 to 1.</summary>
    public static ValueTweener<float> FillAmount(Image image, float amount, float duration)
    {
        ArgumentNullException.ThrowIfNull(image);
        return Tweens.To(() => image.FillAmount, v => image.FillAmount = v, amount, duration).SetTarget(image);
    }
}
