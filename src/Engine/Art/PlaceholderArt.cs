using System.Collections.Concurrent;
using System.Numerics;
using Engine.Rendering;

namespace Engine.Art;

/// <summary>
/// Sprites painted in code from their name and kind, so that every picture the game names exists without
/// committed art. The same name and kind always give the same pixels; each sprite is painted once and
/// cached. Names are read for keywords in English or pinyin (a pictogram, a job, a colour; see the kinds),
/// and whatever a name does not say is chosen from its hash. Nine-slice kinds carry their borders.
/// </summary>
public static class PlaceholderArt
{
    public const string MissingName = "miss_texture";

    public const int IconSize = 128;

    private static readonly Color[] QualityColors =
    [
        Color.FromBytes(166, 166, 166), Color.FromBytes(120, 206, 79), Color.FromBytes(0, 135, 255), Color.FromBytes(192, 63, 190),
        Color.FromBytes(255, 240, 30), Color.FromBytes(255, 0, 30), Color.FromBytes(200, 0, 30), Color.FromBytes(240, 153, 12),
    ];

    private static readonly ConcurrentDictionary<(ArtKind, string, int), Lazy<Sprite>> Cache = new();

    private static readonly ConcurrentDictionary<(ArtKind, string, Pictogram), Lazy<Sprite>> Icons = new();

    /// <summary>The checkerboard of a missing picture, named "miss_texture".</summary>
    public static Sprite Missing => GetSprite(MissingName, ArtKind.Missing);

    public static int CachedCount => Cache.Count + Icons.Count;

    /// <summary>The colour of quality 1 to 8 (clamped).</summary>
    public static Color QualityColor(int quality) => QualityColors[Math.Clamp(quality, 1, QualityColors.Length) - 1];

    /// <summary>The sprite of a name; icons and monsters take their quality from a trailing number of
    /// the name ("..._quality0" to "..._quality7" are qualities 1 to 8), else quality 1.</summary>
    public static Sprite GetSprite(string name, ArtKind kind) => GetSprite(name, kind, 0);

    /// <summary>The sprite of a name at a quality of 1 to 8; 0 reads it from the name.</summary>
    public static Sprite GetSprite(string name, ArtKind kind, int quality)
    {
        name ??= string.Empty;
        var q = quality > 0 ? Math.Min(quality, QualityColors.Length) : QualityFromName(name);
        return Cache.GetOrAdd((kind, name, q), key => new Lazy<Sprite>(() => Paint(key.Item2, key.Item1, key.Item3))).Value;
    }

    /// <summary>An item or equipment icon of a name that says nothing of its piece (an artifact's own picture), drawn
    /// with the pictogram the caller knows it for; quality from the name as above.</summary>
    public static Sprite GetIcon(string name, ArtKind kind, Pictogram pictogram)
    {
        name ??= string.Empty;
        return Icons.GetOrAdd((kind, name, pictogram), key => new Lazy<Sprite>(() => PaintIcon(key.Item2, key.Item1, QualityFromName(key.Item2), key.Item3))).Value;
    }

    /// <summary>Paints side by side those of the pictures not painted yet, so that a strip of frames asked for at once costs
    /// the main thread about one picture's painting instead of the sum; the cache hands them out afterwards.</summary>
    public static void Warm(IEnumerable<(string Name, ArtKind Kind)> pictures)
    {
        var missing = pictures.Select(p => (Name: p.Name ?? string.Empty, p.Kind)).Distinct()
            .Where(p => !Cache.ContainsKey((p.Kind, p.Name, QualityFromName(p.Name)))).ToArray();
        if (missing.Length > 1)
        {
            Parallel.ForEach(missing, p => GetSprite(p.Name, p.Kind));
        }
    }

    /// <summary>The pictogram an item or equipment icon of this name shows.</summary>
    public static Pictogram PictogramOf(string name, ArtKind kind = ArtKind.Item) => ArtNames.PictogramOf(name ?? string.Empty, kind == ArtKind.Equipment);

    /// <summary>Paints without the cache.</summary>
    public static Sprite Paint(string name, ArtKind kind, int quality)
    {
        name ??= string.Empty;
        var color = QualityColor(quality);
        switch (kind)
        {
            case ArtKind.Item:
            case ArtKind.Equipment:
                return PaintIcon(name, kind, quality, ArtNames.PictogramOf(name, kind == ArtKind.Equipment));
            case ArtKind.Skill:
                return new Sprite(name, SkillPainter.Paint(name, IconSize));
            case ArtKind.Hero:
                return new Sprite(name, UnitPainter.Hero(name, IconSize));
            case ArtKind.Monster:
                return new Sprite(name, UnitPainter.Monster(name, color, IconSize));
            case ArtKind.Ground:
                return new Sprite(name, SurfacePainter.Ground(name, IconSize));
            case ArtKind.Button:
                return new Sprite(name, SurfacePainter.Button(name, out var bb), border: bb);
            case ArtKind.Panel:
                return new Sprite(name, SurfacePainter.Panel(name, out var pb), border: pb);
            case ArtKind.BarBackground:
                return new Sprite(name, SurfacePainter.BarBackground(name, out var gb), border: gb);
            case ArtKind.BarFill:
                return new Sprite(name, SurfacePainter.BarFill(name, out var fb), border: fb);
            case ArtKind.QualityFrame:
                return new Sprite(name, SurfacePainter.QualityFrame(name, color, IconSize, out var qb), border: qb);
            case ArtKind.Effect:
                return new Sprite(name, EffectPainter.Effect(name, IconSize));
            case ArtKind.EffectFrame:
                return new Sprite(name, FramePainter.Frame(name, IconSize));
            case ArtKind.Trail:
                return new Sprite(name, EffectPainter.Trail(name, 128, 32));
            case ArtKind.WorldMap:
                return new Sprite(name, MapPainter.WorldMap(name, 1024, 576));
            case ArtKind.MapArea:
                return new Sprite(name, MapPainter.Area(name, 256, 144));
            case ArtKind.MapAreaView:
                return new Sprite(name, MapPainter.AreaView(name, 256, 144));
            case ArtKind.MapTree:
                return new Sprite(name, MapPainter.TreeCrown(name, 96));
            case ArtKind.Road:
                return new Sprite(name, MapPainter.Road(name, 64, 16));
            case ArtKind.TownNode:
                return new Sprite(name, MapPainter.TownNode(name, IconSize));
            case ArtKind.Building:
                return new Sprite(name, MapPainter.Building(name, IconSize));
            case ArtKind.BattleBackground:
                return new Sprite(name, MapPainter.BattleBackground(name, 256));
            case ArtKind.Buff:
                return new Sprite(name, EffectPainter.Buff(name, 96));
            case ArtKind.RingBar:
                // Pivoted on the ring's centre, so that turning the fill about its object turns it round the ring.
                return new Sprite(name, EffectPainter.RingArc(name, IconSize), pivot: new Vector2(0.5f, 0f));
            case ArtKind.TickBox:
                return new Sprite(name, MarkPainter.TickBox(name, true, 64));
            case ArtKind.EmptyTickBox:
                return new Sprite(name, MarkPainter.TickBox(name, false, 64));
            case ArtKind.GuideArrow:
                return new Sprite(name, MarkPainter.Arrow(name, IconSize));
            case ArtKind.GuideRing:
                return new Sprite(name, MarkPainter.Ring(name, IconSize));
            case ArtKind.GuideArrowDown:
                return new Sprite(name, MarkPainter.VerticalArrow(name, true, IconSize));
            case ArtKind.GuideArrowUp:
                return new Sprite(name, MarkPainter.VerticalArrow(name, false, IconSize));
            default:
                return new Sprite(name, SurfacePainter.Checkerboard(name));
        }
    }

    /// <summary>
    /// The sheet of rich text's &lt;sprite=N&gt;: 0 a diamond, 1 a gold coin, 6 a critical hit's burst, 10 and 11 the
    /// green and red arrows of a gain and a loss, 12 and 13 the chevrons of a "more" button closed and open.
    /// </summary>
    public static IReadOnlyList<Sprite?> InlineSprites => Inline.Value;

    private static readonly Lazy<Sprite?[]> Inline = new(static () =>
    {
        const int size = 64;
        var sheet = new Sprite?[14];
        Sprite Of(string name, Texture t) => new(name, t);
        sheet[0] = Of("inline_diamond", MarkPainter.Pictogram("inline_diamond", Pictogram.Diamond, size));
        sheet[1] = Of("inline_gold", MarkPainter.Pictogram("inline_gold", Pictogram.Coin, size));
        sheet[6] = Of("inline_crit", MarkPainter.Burst("inline_crit", size));
        sheet[10] = Of("inline_up", MarkPainter.ChangeArrow("inline_up", true, Color.FromBytes(150, 255, 120), Color.FromBytes(30, 160, 20), size));
        sheet[11] = Of("inline_down", MarkPainter.ChangeArrow("inline_down", false, Color.FromBytes(255, 140, 120), Color.FromBytes(190, 30, 20), size));
        sheet[12] = Of("inline_more", MarkPainter.Chevron("inline_more", true, size));
        sheet[13] = Of("inline_less", MarkPainter.Chevron("inline_less", false, size));
        return sheet;
    });

    /// <summary>Forgets every painted sprite (they are painted again on the next request).</summary>
    public static void ClearCache()
    {
        Cache.Clear();
        Icons.Clear();
    }

    private static Sprite PaintIcon(string name, ArtKind kind, int quality, Pictogram pictogram)
    {
        var seed = ArtNames.Hash(((int)kind).ToString(System.Globalization.CultureInfo.InvariantCulture) + ":" + name);
        var canvas = new ArtCanvas(IconSize, IconSize);
        var painter = new IconPainter(canvas, seed);
        painter.Frame(QualityColor(quality));
        painter.Draw(pictogram, name);
        return new Sprite(name, canvas.ToTexture(name));
    }

    private static int QualityFromName(string name)
    {
        if (!name.Contains("quality", StringComparison.OrdinalIgnoreCase))
        {
            return 1;
        }
        var n = ArtNames.TrailingNumber(name);
        return n >= 0 && n < QualityColors.Length ? n + 1 : 1;
    }

    internal static Vector4 Border(float all) => new(all, all, all, all);
}
