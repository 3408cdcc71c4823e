using Engine.Rendering;

namespace Engine.UI;

/// <summary>What a graphic draws with: the renderer, the alpha its canvas groups give, and the clip
/// rectangle of the masks above it (screen pixels; null when nothing clips).</summary>
public sealed class UiDrawContext
{
    internal UiDrawContext()
    {
    }

    public IRenderer Renderer { get; internal set; } = null!;

    /// <summary>Product of the alphas of the canvas groups above the graphic.</summary>
    public float Alpha { get; internal set; } = 1f;

    public Rect? Clip { get; internal set; }

    public IFontMetrics Fonts => UiRuntime.Fonts;
}
