using System.Numerics;
using Engine.Rendering;
using static Engine.Art.Sdf;

namespace Engine.Art;

/// <summary>
/// The picture glyphs of floating battle numbers: one sprite per character of <see cref="Characters"/>, in
/// that order; the five styles lie in rows of one texture, so numbers of every style are one batch. The letters come from the running host's
/// font when it can hand out glyphs (the window's font); without one the digits and signs are drawn from
/// strokes and the words as framed marks. Style 1 is white with a dark rim, for tinting by the number's
/// colour; styles 2 to 5 are coloured (critical gold, heal green, mana blue, miss grey).
/// </summary>
public static class DamageGlyphs
{
    public const string Characters = "0123456789+-,闪避暴击溅射格挡曝瀑爆吸收反伤";

    /// <summary>The sheet's resource name.</summary>
    public const string SheetName = "Pngs/image_text";

    public const int StyleCount = 5;

    public const int GlyphHeight = 64;

    private static readonly Dictionary<IGlyphRasterizer, Sprite[][]> Sheets = [];
    private static Sprite[][]? stroked;
    private static readonly Lock Gate = new();

    private static readonly (Color Top, Color Bottom, Color Rim, float RimWidth)[] Styles =
    [
        (Color.White, Color.FromBytes(225, 225, 225), Color.FromBytes(20, 16, 18), 3f),
        (Color.FromBytes(255, 244, 120), Color.FromBytes(255, 140, 20), Color.FromBytes(110, 20, 10), 4f),
        (Color.FromBytes(200, 255, 190), Color.FromBytes(60, 200, 70), Color.FromBytes(10, 60, 20), 3f),
        (Color.FromBytes(200, 230, 255), Color.FromBytes(60, 130, 255), Color.FromBytes(10, 24, 80), 3f),
        (Color.FromBytes(235, 235, 240), Color.FromBytes(160, 164, 176), Color.FromBytes(40, 40, 48), 2f),
    ];

    /// <summary>The sheet of a style (1..5, clamped): sprite i is the glyph of character i.</summary>
    public static IReadOnlyList<Sprite> Sheet(int style = 1)
    {
        style = Math.Clamp(style, 1, StyleCount);
        var font = EngineHost.Current?.Fonts as IGlyphRasterizer;
        lock (Gate)
        {
            Sprite[][]? sheets;
            if (font is null)
            {
                sheets = stroked ??= Paint(null);
            }
            else if (!Sheets.TryGetValue(font, out sheets))
            {
                sheets = Paint(font);
                Sheets[font] = sheets;
            }
            return sheets[style - 1];
        }
    }

    /// <summary>The glyph of a character, or null for one the sheet lacks.</summary>
    public static Sprite? Glyph(char c, int style = 1)
    {
        var i = Characters.IndexOf(c);
        return i < 0 ? null : Sheet(style)[i];
    }

    // Every style's row of glyphs on one texture, style 1 at the top.
    private static Sprite[][] Paint(IGlyphRasterizer? font)
    {
        var letters = Characters.Select(ch => Coverage(ch, font)).ToList();
        var rows = new List<List<(float[] Alpha, int W, int H)>>();
        foreach (var (_, _, _, rimWidth) in Styles)
        {
            var pad = (int)MathF.Ceiling(rimWidth) + 1;
            rows.Add([.. letters.Select(l => Rim(l.Alpha, l.W, l.H, pad))]);
        }
        var width = rows.Max(r => r.Sum(g => g.W + 2));
        var rowHeight = rows.Max(r => r.Max(g => g.H)) + 2;
        var texture = new Texture(SheetName, width, rowHeight * rows.Count);
        var sheets = new Sprite[rows.Count][];
        for (var s = 0; s < rows.Count; s++)
        {
            var (top, bottom, rim, _) = Styles[s];
            var y0 = s * rowHeight;
            var x0 = 0;
            sheets[s] = new Sprite[Characters.Length];
            for (var i = 0; i < rows[s].Count; i++)
            {
                var (alpha, w, h) = rows[s][i];
                for (var y = 0; y < h; y++)
                {
                    var fill = Color.Lerp(top, bottom, (float)y / Math.Max(1, h - 1));
                    for (var x = 0; x < w; x++)
                    {
                        var a = alpha[(y * w) + x];
                        if (a <= 0f)
                        {
                            continue;
                        }
                        // Alpha above 1 marks the letter itself, up to 1 its rim.
                        var c = a > 1f ? Color.Lerp(rim, fill, MathF.Min(1f, a - 1f)) : rim.WithAlpha(a);
                        texture.SetPixel(x0 + 1 + x, y0 + y, c);
                    }
                }
                sheets[s][i] = new Sprite(Characters[i].ToString(), texture, new Rect(x0 + 1, y0, w, h));
                x0 += w + 2;
            }
        }
        return sheets;
    }

    // The letter's coverage, GlyphHeight rows tall, on its baseline.
    private static (float[] Alpha, int W, int H) Coverage(char ch, IGlyphRasterizer? font)
    {
        const int h = GlyphHeight;
        var ascii = ch < 128;
        var w = ascii ? (ch == ',' ? 18 : 40) : h;
        if (font is not null && font.TryRasterize(ch, h * 0.9f, out var cov, out var gw, out var gh, out var top))
        {
            w = Math.Max(ascii ? gw + 4 : h, gw);
            var alpha = new float[w * h];
            var baseline = (int)(h * 0.86f);
            var ox = (w - gw) / 2;
            var oy = baseline - top;
            for (var y = 0; y < gh; y++)
            {
                for (var x = 0; x < gw; x++)
                {
                    var ty = oy + y;
                    if (ty >= 0 && ty < h)
                    {
                        alpha[(ty * w) + ox + x] = cov[(y * gw) + x] / 255f;
                    }
                }
            }
            return (alpha, w, h);
        }
        var c = new ArtCanvas(w, h);
        foreach (var stroke in Strokes(ch, w, h))
        {
            c.Fill(stroke, Color.White);
        }
        var t = c.ToTexture(ch.ToString());
        var a = new float[w * h];
        for (var i = 0; i < a.Length; i++)
        {
            a[i] = t.Pixels[(i * 4) + 3] / 255f;
        }
        return (a, w, h);
    }

    // Digits and signs as seven-segment strokes; a word as a framed mark with strokes from its code.
    private static IEnumerable<Sdf.Shape> Strokes(char ch, int w, int h)
    {
        var t = MathF.Max(4f, w * 0.16f);
        float l = w * 0.2f, r = w * 0.8f, top = h * 0.14f, mid = h * 0.5f, bot = h * 0.86f;
        var seg = new Dictionary<char, Sdf.Shape>
        {
            ['a'] = Capsule(new(l, top), new(r, top), t),
            ['b'] = Capsule(new(r, top), new(r, mid), t),
            ['c'] = Capsule(new(r, mid), new(r, bot), t),
            ['d'] = Capsule(new(l, bot), new(r, bot), t),
            ['e'] = Capsule(new(l, mid), new(l, bot), t),
            ['f'] = Capsule(new(l, top), new(l, mid), t),
            ['g'] = Capsule(new(l, mid), new(r, mid), t),
        };
        var on = ch switch
        {
            '0' => "abcdef",
            '1' => "bc",
            '2' => "abged",
            '3' => "abgcd",
            '4' => "fgbc",
            '5' => "afgcd",
            '6' => "afgedc",
            '7' => "abc",
            '8' => "abcdefg",
            '9' => "abcdfg",
            '-' => "g",
            _ => string.Empty,
        };
        foreach (var s in on)
        {
            yield return seg[s];
        }
        if (ch == '+')
        {
            yield return Capsule(new(l, mid), new(r, mid), t);
            yield return Capsule(new(w * 0.5f, h * 0.28f), new(w * 0.5f, h * 0.72f), t);
        }
        else if (ch == ',')
        {
            yield return Capsule(new(w * 0.55f, h * 0.78f), new(w * 0.4f, h * 0.95f), t);
        }
        else if (ch >= 128)
        {
            yield return Ring(new Vector2(w * 0.5f, h * 0.5f), w * 0.38f, t * 0.6f);
            var bits = ArtNames.Hash(ch.ToString());
            for (var i = 0; i < 4; i++)
            {
                var y = h * (0.3f + (i * 0.13f));
                var x0 = w * (0.3f + (((bits >> (i * 2)) & 1) * 0.1f));
                var x1 = w * (0.7f - (((bits >> ((i * 2) + 1)) & 1) * 0.1f));
                yield return Capsule(new(x0, y), new(x1, y), t * 0.6f);
            }
        }
    }

    // Grows a rim of pad pixels round the letter: letter pixels come out as 1 + coverage, rim pixels up to 1.
    private static (float[] Alpha, int W, int H) Rim(float[] letter, int w, int h, int pad)
    {
        var ow = w + (2 * pad);
        var oh = h + (2 * pad);
        var outA = new float[ow * oh];
        for (var y = 0; y < oh; y++)
        {
            for (var x = 0; x < ow; x++)
            {
                var best = 0f;
                for (var dy = -pad; dy <= pad; dy++)
                {
                    var sy = y - pad + dy;
                    if (sy < 0 || sy >= h)
                    {
                        continue;
                    }
                    for (var dx = -pad; dx <= pad; dx++)
                    {
                        var sx = x - pad + dx;
                        if (sx < 0 || sx >= w || (dx * dx) + (dy * dy) > pad * pad)
                        {
                            continue;
                        }
                        best = MathF.Max(best, letter[(sy * w) + sx]);
                    }
                }
                var own = x >= pad && y >= pad && x < w + pad && y < h + pad ? letter[((y - pad) * w) + (x - pad)] : 0f;
                outA[(y * ow) + x] = own > 0.02f ? 1f + own : best;
            }
        }
        return (outA, ow, oh);
    }
}
