using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// A window for sprites: a sprite renderer set to <see cref="SpriteMaskInteraction.VisibleInsideMask"/> whose
/// sorting place lies in the mask's range shows only where the mask's sprite is (and nowhere when no
/// mask's range holds it). The window is the rectangle of the mask sprite's pixels whose alpha is above
/// <see cref="AlphaCutoff"/>, placed like a sprite renderer would place it; it draws nothing itself.
/// The range: with <see cref="IsCustomRangeActive"/>, the places above (back layer, back order) up to and
/// including (front layer, front order); without it, every sprite.
/// </summary>
public sealed class SpriteMask : Component
{
    private static readonly ConditionalWeakTable<Sprite, Bounds> Opaque = [];
    private int frontLayer;
    private int backLayer;

    public Sprite? Sprite { get; set; }

    /// <summary>Alpha 0..1 a pixel must exceed to belong to the window.</summary>
    public float AlphaCutoff { get; set; }

    public bool IsCustomRangeActive { get; set; }

    public int FrontSortingOrder { get; set; }

    public int BackSortingOrder { get; set; }

    public int FrontSortingLayer
    {
        get => frontLayer;
        set => frontLayer = value >= 0 && value < SortingLayers.Names.Count ? value : 0;
    }

    public int BackSortingLayer
    {
        get => backLayer;
        set => backLayer = value >= 0 && value < SortingLayers.Names.Count ? value : 0;
    }

    /// <summary>Sets both ends' layer by name; an unknown name is logged and gives "Default".</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(frontLayer);
        set
        {
            var i = SortingLayers.IndexOf(value);
            if (i < 0)
            {
                EngineLog.Warning("unknown sorting layer '" + value + "' on mask " + Name + "; using Default");
                i = 0;
            }
            frontLayer = i;
            backLayer = i;
        }
    }

    /// <summary>Whether a renderer at this sorting place is in the range.</summary>
    public bool Holds(int layer, int order)
    {
        if (!IsCustomRangeActive)
        {
            return true;
        }
        var aboveBack = layer != backLayer ? layer > backLayer : order > BackSortingOrder;
        var belowFront = layer != frontLayer ? layer < frontLayer : order <= FrontSortingOrder;
        return aboveBack && belowFront;
    }

    /// <summary>The window in local units; empty when there is no sprite or no pixel above the cut-off.</summary>
    public (Vector2 Min, Vector2 Max) LocalWindow
    {
        get
        {
            if (Sprite is not { } s)
            {
                return (Vector2.Zero, Vector2.Zero);
            }
            var b = OpaqueBounds(s, AlphaCutoff);
            if (b.Empty)
            {
                return (Vector2.Zero, Vector2.Zero);
            }
            var size = new Vector2(s.Width, s.Height);
            var origin = -s.Pivot * size / s.PixelsPerUnit;
            // Region rows run down; local y runs up.
            var min = origin + (new Vector2(b.X0, s.Height - b.Y1) / s.PixelsPerUnit);
            var max = origin + (new Vector2(b.X1, s.Height - b.Y0) / s.PixelsPerUnit);
            return (min, max);
        }
    }

    protected internal override void OnEnable() => WorldRegistry.Add(this);

    protected internal override void OnDisable() => WorldRegistry.Remove(this);

    // Pixel bounds inside the sprite's region, x0..x1 and y0..y1 (rows down), of alpha above the cut-off.
    private static Bounds OpaqueBounds(Sprite s, float cutoff)
    {
        if (Opaque.TryGetValue(s, out var b) && b.Version == s.Texture.Version && b.Cutoff == cutoff)
        {
            return b;
        }
        var t = s.Texture;
        var rx = Math.Clamp((int)MathF.Floor(s.Region.X), 0, t.Width);
        var ry = Math.Clamp((int)MathF.Floor(s.Region.Y), 0, t.Height);
        var rw = Math.Clamp((int)MathF.Ceiling(s.Region.Width), 0, t.Width - rx);
        var rh = Math.Clamp((int)MathF.Ceiling(s.Region.Height), 0, t.Height - ry);
        var limit = (int)MathF.Floor(Math.Clamp(cutoff, 0f, 1f) * 255f);
        int x0 = int.MaxValue, y0 = int.MaxValue, x1 = -1, y1 = -1;
        for (var y = 0; y < rh; y++)
        {
            var row = ((ry + y) * t.Width) + rx;
            for (var x = 0; x < rw; x++)
            {
                if (t.Pixels[((row + x) * 4) + 3] > limit)
                {
                    x0 = Math.Min(x0, x);
                    x1 = Math.Max(x1, x);
                    y0 = Math.Min(y0, y);
                    y1 = Math.Max(y1, y);
                }
            }
        }
        b = x1 < 0 ? new Bounds(0, 0, 0, 0, true, t.Version, cutoff) : new Bounds(x0, y0, x1 + 1, y1 + 1, false, t.Version, cutoff);
        Opaque.AddOrUpdate(s, b);
        return b;
    }

    private sealed record Bounds(int X0, int Y0, int X1, int Y1, bool Empty, int Version, float Cutoff);
}
