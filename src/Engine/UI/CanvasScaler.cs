using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Scales its canvas with the screen: the scale factor is the smaller of width / reference width and
/// height / reference height, so the reference layout always fits. It is worked out again when the
/// screen's size changes; a factor the game set by hand on top (a multiplier) is kept across changes.
/// </summary>
public sealed class CanvasScaler : UIBehaviour
{
    private Vector2 referenceResolution = new(1920f, 1080f);
    private int lastWidth = -1;
    private int lastHeight = -1;
    private float lastComputed = -1f;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            referenceResolution = value;
            lastWidth = -1;
        }
    }

    /// <summary>The factor the screen's size gives, before any multiplier of the game.</summary>
    public float ComputeScaleFactor()
    {
        var rx = referenceResolution.X > 0f ? referenceResolution.X : 1920f;
        var ry = referenceResolution.Y > 0f ? referenceResolution.Y : 1080f;
        var s = MathF.Min(Screen.Width / rx, Screen.Height / ry);
        return s > 0f && float.IsFinite(s) ? s : 1f;
    }

    protected internal override void OnCreate()
    {
        if (GetComponent<Canvas>() is { } c)
        {
            Apply(c);
        }
    }

    internal void Apply(Canvas canvas)
    {
        if (Screen.Width == lastWidth && Screen.Height == lastHeight)
        {
            return;
        }
        lastWidth = Screen.Width;
        lastHeight = Screen.Height;
        var computed = ComputeScaleFactor();
        var multiplier = lastComputed > 0f ? canvas.ScaleFactor / lastComputed : 1f;
        lastComputed = computed;
        canvas.ScaleFactor = computed * multiplier;
    }
}
