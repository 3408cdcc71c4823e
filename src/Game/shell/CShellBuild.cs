using System.Numerics;
using Engine;
using Engine.Art;
using Engine.Rendering;
using Engine.UI;

/// <summary>The steps the shell's and the main bars' templates are built from, beside the interface's own.</summary>
internal static class CShellBuild
{
    public static readonly Color Gold = Color.FromBytes(250, 220, 150);

    public static readonly Color Parchment = Color.FromBytes(236, 226, 204);

    public static readonly Color DimText = Color.FromBytes(200, 196, 210);

    /// <summary>A child anchored at a point of its parent (0..1 each way), with its own pivot there.</summary>
    public static RectTransform Anchored(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size) =>
        AnchoredAt(name, parent, anchor, position, size);

    /// <summary>A template's root anchored at a point of the layer it will be put on.</summary>
    public static RectTransform AnchoredRoot(string name, Vector2 anchor, Vector2 position, Vector2 size) =>
        AnchoredAt(name, null, anchor, position, size);

    private static RectTransform AnchoredAt(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = RectTransform.Create(name, parent);
        rt.AnchorMin = anchor;
        rt.AnchorMax = anchor;
        rt.Pivot = anchor;
        rt.AnchoredPosition = position;
        rt.SizeDelta = size;
        return rt;
    }

    /// <summary>A text of its own object, centred at <paramref name="position"/>.</summary>
    public static Text Label(Transform parent, string name, Vector2 position, Vector2 size, string content, int fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var text = CUIBuild.Text(CUIBuild.Place(name, parent, position, size), content, fontSize, color, alignment);
        text.RichText = true;
        // A line of the CJK font is taller than its size; a label box fitted to the size still shows it.
        text.VerticalOverflow = VerticalWrapMode.Overflow;
        return text;
    }

    /// <summary>
    /// The sprite of a name. The loading screen is built before any atlas has loaded, so until one has, the
    /// placeholder art of the name's kind answers instead of the missing-picture checkerboard.
    /// </summary>
    public static Sprite Sprite(string spriteName)
    {
        if ((CMain.resources is not { } loader || loader.cacheAtlas.Count == 0) && PlaceholderSprite(spriteName) is { } placeholder)
        {
            return placeholder;
        }
        return CUI.GetSprite(spriteName);
    }

    /// <summary>The placeholder art of the name's kind; null for a name that is no sprite of the game.</summary>
    public static Sprite? PlaceholderSprite(string spriteName) =>
        CSpriteKinds.Of(spriteName) is { } kind && kind != ArtKind.Missing ? PlaceholderArt.GetSprite(spriteName, kind) : null;

    /// <summary>An image of the named sprite, sliced when the sprite has borders.</summary>
    public static Image Image(RectTransform rt, Color color, string spriteName) => Image(rt, color, Sprite(spriteName));

    /// <summary>A picture that takes no taps.</summary>
    public static Image Picture(RectTransform rt, string spriteName, Color? color = null) => Picture(rt, Sprite(spriteName), color);

    internal static Image Picture(RectTransform rt, Sprite sprite, Color? color)
    {
        var image = Image(rt, color ?? Color.White, sprite);
        image.RaycastTarget = false;
        return image;
    }

    private static Image Image(RectTransform rt, Color color, Sprite sprite)
    {
        var image = CUIBuild.Image(rt, color);
        image.Sprite = sprite;
        image.Type = sprite.HasBorder ? ImageType.Sliced : ImageType.Simple;
        return image;
    }

    /// <summary>
    /// Covers the parent's rectangle (whatever size the canvas gives it) with copies of a seamless tile, so a ground
    /// picture keeps its grain instead of being stretched. A <paramref name="shade"/> laid over the ground is painted
    /// into a copy of the tile rather than drawn as a second layer over the whole screen, which would cost a screen
    /// of pixels a frame.
    /// </summary>
    public static void Tiles(RectTransform parent, string spriteName, float tile, Color tint, Color? shade = null)
    {
        var fill = parent.SceneObject.AddComponent<CTileFill>();
        fill.spriteName = spriteName;
        fill.tile = tile;
        fill.tint = tint;
        fill.shade = shade;
        // The reference layout at once; a wider canvas gets more tiles at its first frame.
        fill.Fill(new Vector2(1920f, 1080f));
    }

    private static readonly Dictionary<(Sprite, Color, Color), Sprite> ShadedTiles = [];

    /// <summary>
    /// A copy of an opaque tile that, drawn with <paramref name="tint"/>, shows what the tile with that tint shows under
    /// <paramref name="shade"/>: t * tint * (1 - a) + shade * a = (t * (1 - a) + shade * a / tint) * tint.
    /// </summary>
    public static Sprite Shaded(Sprite tileSprite, Color tint, Color shade)
    {
        lock (ShadedTiles)
        {
            if (ShadedTiles.TryGetValue((tileSprite, tint, shade), out var known))
            {
                return known;
            }
        }
        var src = tileSprite.Texture;
        var r = tileSprite.Region;
        int x0 = (int)r.X, y0 = (int)r.Y, w = Math.Max(1, (int)r.Width), h = Math.Max(1, (int)r.Height);
        var a = shade.A;
        var add = new[] { Add(shade.R, tint.R), Add(shade.G, tint.G), Add(shade.B, tint.B) };
        float Add(float s, float t) => t > 0f ? s * a / t : 0f;
        var pixels = new byte[w * h * 4];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var from = (((y0 + y) * src.Width) + x0 + x) * 4;
                var to = ((y * w) + x) * 4;
                for (var c = 0; c < 3; c++)
                {
                    var v = (src.Pixels[from + c] / 255f * (1f - a)) + add[c];
                    pixels[to + c] = (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);
                }
                pixels[to + 3] = src.Pixels[from + 3];
            }
        }
        var shaded = new Sprite(tileSprite.Name, new Texture(tileSprite.Name + " shaded", w, h, pixels) { Filter = src.Filter });
        lock (ShadedTiles)
        {
            ShadedTiles.TryAdd((tileSprite, tint, shade), shaded);
        }
        return shaded;
    }

    /// <summary>
    /// The opaque colour a plain <paramref name="overlay"/> shows over the body of a panel frame of <paramref name="frameTint"/>:
    /// drawn opaque, the frame's centre under it is never drawn. The body's colour is read down the middle of the frame picture.
    /// </summary>
    public static Color OverFrame(Color overlay, Color frameTint)
    {
        var frame = Sprite("ui3_win_frame_bg");
        var t = frame.Texture;
        var r = frame.Region;
        var x = Math.Clamp((int)(r.X + (r.Width / 2f)), 0, t.Width - 1);
        float red = 0f, green = 0f, blue = 0f;
        var y0 = (int)(r.Y + frame.Border.W);
        var y1 = (int)(r.YMax - frame.Border.Y);
        var n = 0;
        for (var y = Math.Max(0, y0); y < Math.Min(t.Height, y1); y++, n++)
        {
            var c = t.GetPixel(x, y);
            red += c.R;
            green += c.G;
            blue += c.B;
        }
        n = Math.Max(1, n);
        var a = overlay.A;
        return new Color(
            (red / n * frameTint.R * (1f - a)) + (overlay.R * a),
            (green / n * frameTint.G * (1f - a)) + (overlay.G * a),
            (blue / n * frameTint.B * (1f - a)) + (overlay.B * a));
    }

    /// <summary>A plain panel of <paramref name="overlay"/> laid on the body of a white panel frame, drawn opaque in the
    /// colour it shows there (<see cref="OverFrame"/>), so that the frame's body under it is never drawn; a fade of
    /// its group shows the same colours as the see-through panel would.</summary>
    public static Image OnFrame(RectTransform rt, Color overlay) => CUIBuild.Image(rt, OverFrame(overlay, Color.White));

    /// <summary>A framed panel picture (sliced) filling <paramref name="rt"/>.</summary>
    public static Image Frame(RectTransform rt, Color tint) => Image(rt, tint, "ui3_win_frame_bg");

    /// <summary>A red dot at the top right corner of <paramref name="parent"/>, hidden.</summary>
    public static Image RedPoint(RectTransform parent)
    {
        var dot = Anchored("imageRedPoint", parent, new Vector2(1f, 1f), new Vector2(6f, 6f), new Vector2(30f, 30f));
        var image = Picture(dot, "round_red_point", Color.FromBytes(230, 40, 40));
        dot.SceneObject.SetActive(false);
        return image;
    }

    /// <summary>A button picture with a caption; its object is the one a panel lists among its buttons.</summary>
    public static RectTransform Button(string name, Transform parent, Vector2 position, Vector2 size, string caption, int fontSize, string sprite = "ui3_button2")
    {
        var rt = CUIBuild.Place(name, parent, position, size);
        Image(rt, Color.White, sprite);
        var label = CUIBuild.Text(CUIBuild.Stretch("Text", rt), caption, fontSize, Color.White);
        label.Bold = true;
        label.VerticalOverflow = VerticalWrapMode.Overflow;
        return rt;
    }
}
