namespace Engine.Rendering;

/// <summary>Glyph measurements of the game's one font, so that layout can run without a window.</summary>
public interface IFontMetrics
{
    /// <summary>Horizontal advance of one character at a pixel size.</summary>
    float Advance(int codePoint, float size, bool bold = false);

    /// <summary>Distance between two baselines.</summary>
    float LineHeight(float size);

    /// <summary>Distance from the top of a line to its baseline.</summary>
    float Ascent(float size);
}
