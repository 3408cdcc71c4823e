using System.Numerics;
using Engine.Art;
using Engine.Rendering;

namespace Coms;

/// <summary>
/// The battle view's own flat pictures, painted in code at the sizes the aiming logic relies on: at 100 pixels a unit
/// the round and sector pictures are 5 units across and centred, the rectangle 2.5 by 2.5 units standing on the
/// middle of its near edge, the sectors opening toward +y. White, so the renderer's colour tints them. Also the
/// drops' round frame. They stand in wherever the general lookup has no picture of that name.
/// </summary>
public static class SBattleViewArt
{
    private const int Across = 500;
    private static readonly Dictionary<string, Sprite> Painted = new(StringComparer.Ordinal);
    private static readonly Lock Gate = new();

    public static IReadOnlyList<string> Names { get; } = ["scope_round", "scope_sector_60", "scope_sector_90", "scope_sector_120", "scope_rect", "wudi_round"];

    /// <summary>The picture of a name: <paramref name="found"/> unless it is the missing picture and the name is one of ours.</summary>
    public static Sprite Resolve(string name, Sprite found) =>
        found.Name == PlaceholderArt.MissingName && Get(name) is { } own ? own : found;

    /// <summary>Our picture of a name, or null for a name that is not ours.</summary>
    public static Sprite? Get(string name)
    {
        if (!Names.Contains(name))
        {
            return null;
        }
        lock (Gate)
        {
            if (!Painted.TryGetValue(name, out var sprite))
            {
                sprite = Paint(name);
                Painted[name] = sprite;
            }
            return sprite;
        }
    }

    private static Sprite Paint(string name)
    {
        switch (name)
        {
            case "scope_rect":
                return new Sprite(name, Texture(name, 250, 250, (x, y) => RectAlpha(x, y, 250)), pivot: new Vector2(0.5f, 0f));
            case "wudi_round":
                return new Sprite(name, Texture(name, 72, 72, (x, y) => FrameAlpha(x, y, 72)));
            default:
                var half = name == "scope_round" ? 180f : int.Parse(name["scope_sector_".Length..], System.Globalization.CultureInfo.InvariantCulture) / 2f;
                return new Sprite(name, Texture(name, Across, Across, (x, y) => SectorAlpha(x, y, half)));
        }
    }

    private static Texture Texture(string name, int w, int h, Func<float, float, (float Alpha, float Shade)> at)
    {
        var px = new byte[w * h * 4];
        for (var row = 0; row < h; row++)
        {
            for (var col = 0; col < w; col++)
            {
                // Rows of the texture run top to bottom; y is up from the bottom edge.
                var (a, shade) = at(col + 0.5f, h - row - 0.5f);
                var i = ((row * w) + col) * 4;
                var v = (byte)(255f * shade);
                px[i] = v;
                px[i + 1] = v;
                px[i + 2] = v;
                px[i + 3] = (byte)(255f * Math.Clamp(a, 0f, 1f));
            }
        }
        return new Texture(name, w, h, px);
    }

    // A pale fill, a brighter band near the rim and a crisp rim line, with one pixel of smoothing.
    private static (float, float) Edge(float inside)
    {
        if (inside < -1f)
        {
            return (0f, 1f);
        }
        var smooth = Math.Clamp(inside + 1f, 0f, 1f);
        var a = inside < 6f ? 0.9f : inside < 40f ? 0.32f + (0.25f * (1f - ((inside - 6f) / 34f))) : 0.3f;
        return (a * smooth, 1f);
    }

    private static (float, float) SectorAlpha(float x, float y, float halfAngle)
    {
        var c = Across / 2f;
        var dx = x - c;
        var dy = y - c;
        var r = MathF.Sqrt((dx * dx) + (dy * dy));
        var inside = c - 1f - r;
        if (halfAngle < 180f)
        {
            // Distance to the two straight sides of the wedge, which opens toward +y.
            var angle = MathF.Atan2(dx, dy) * 180f / MathF.PI;
            var off = MathF.Abs(angle) - halfAngle;
            var side = off > 0f ? -r * MathF.Sin(MathF.Min(off, 90f) * MathF.PI / 180f) : r * MathF.Sin(MathF.Min(-off, 90f) * MathF.PI / 180f);
            inside = MathF.Min(inside, side);
        }
        return Edge(inside);
    }

    private static (float, float) RectAlpha(float x, float y, int size) =>
        Edge(MathF.Min(MathF.Min(x, size - x), MathF.Min(y, size - y)) - 1f);

    // The drops' frame: a dark disc in a light ring.
    private static (float, float) FrameAlpha(float x, float y, int size)
    {
        var c = size / 2f;
        var r = MathF.Sqrt(((x - c) * (x - c)) + ((y - c) * (y - c)));
        var edge = Math.Clamp(c - r, 0f, 1f);
        return r > c - 6f ? (edge, 1f) : (0.75f, 0.18f);
    }
}
