using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Text at a world point, always facing the camera (the object's rotation is ignored). <see cref="FontSize"/>
/// is the em size in world units, multiplied by the object's world y scale; lines are split at '\n' and
/// aligned by <see cref="Anchor"/>.
/// </summary>
public sealed class WorldText : WorldRenderer
{
    public string Text { get; set; } = string.Empty;

    public float FontSize { get; set; } = 0.5f;

    public Color Color { get; set; } = Color.White;

    public bool Bold { get; set; }

    public WorldTextAnchor Anchor { get; set; } = WorldTextAnchor.MiddleCenter;

    /// <summary>A copy of the text drawn first, a little down and right, so it reads over busy ground; none when clear.</summary>
    public Color ShadowColor { get; set; } = new(0f, 0f, 0f, 0f);

    internal override bool Draw(IRenderer renderer, in WorldView view)
    {
        if (string.IsNullOrEmpty(Text) || Color.A <= 0f)
        {
            return false;
        }
        var origin = view.ToScreen(Transform.Position);
        var size = FontSize * MathF.Abs(Transform.LossyScale.Y) * view.PixelsPerUnit;
        if (!view.InDepth(origin.Z) || size < 0.5f)
        {
            return false;
        }
        var fonts = renderer.Fonts;
        var lines = Text.Split('\n');
        var widths = new float[lines.Length];
        var blockWidth = 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (var rune in lines[i].EnumerateRunes())
            {
                widths[i] += fonts.Advance(rune.Value, size, Bold);
            }
            blockWidth = MathF.Max(blockWidth, widths[i]);
        }
        var lineHeight = fonts.LineHeight(size);
        var blockHeight = lineHeight * lines.Length;
        var a = (int)Anchor;
        var column = a % 3;
        var row = a / 3;
        var top = origin.Y + (row == 0 ? 0f : row == 1 ? blockHeight / 2f : blockHeight);
        var left = origin.X - (column == 0 ? 0f : column == 1 ? blockWidth / 2f : blockWidth);
        if (!view.Touches(new Vector2(left, top - blockHeight), new Vector2(left + blockWidth, top)))
        {
            return false;
        }
        var shadow = ShadowColor.A > 0f ? MathF.Max(1f, size * 0.08f) : 0f;
        for (var i = 0; i < lines.Length; i++)
        {
            var x = left + (column == 0 ? 0f : column == 1 ? (blockWidth - widths[i]) / 2f : blockWidth - widths[i]);
            var at = new Vector2(x, top - (i * lineHeight));
            if (shadow > 0f)
            {
                renderer.DrawText(lines[i], at + new Vector2(shadow, -shadow), size, ShadowColor, Bold);
            }
            renderer.DrawText(lines[i], at, size, Color, Bold);
        }
        return true;
    }
}
