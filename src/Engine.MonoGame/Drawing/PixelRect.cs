namespace Engine.MonoGame.Drawing;

/// <summary>Whole pixels [X0, X1) x [Y0, Y1) of the back buffer, y up like the engine's.</summary>
internal readonly record struct PixelRect(int X0, int Y0, int X1, int Y1)
{
    public bool IsEmpty => X1 <= X0 || Y1 <= Y0;

    public long Area => IsEmpty ? 0 : (long)(X1 - X0) * (Y1 - Y0);

    public PixelRect Intersect(PixelRect o) => new(Math.Max(X0, o.X0), Math.Max(Y0, o.Y0), Math.Min(X1, o.X1), Math.Min(Y1, o.Y1));

    // The rasterizer snaps corners to a sub-pixel grid: an edge may move this far either way.
    private const float Snap = 1f / 64f;

    /// <summary>The pixels a shape over [x0, x1] x [y0, y1] may shade: every pixel whose centre lies inside or on the
    /// edge, the edges moved out by the rasterizer's snapping.</summary>
    public static PixelRect Touched(float x0, float y0, float x1, float y1) =>
        new(Ceil(x0 - 0.5f - Snap), Ceil(y0 - 0.5f - Snap), Floor(x1 - 0.5f + Snap) + 1, Floor(y1 - 0.5f + Snap) + 1);

    /// <summary>The pixels a rectangle over (x0, x1) x (y0, y1) surely shades: every pixel whose centre lies strictly
    /// inside, the edges moved in by the rasterizer's snapping.</summary>
    public static PixelRect Inside(float x0, float y0, float x1, float y1) =>
        new(Floor(x0 - 0.5f + Snap) + 1, Floor(y0 - 0.5f + Snap) + 1, Ceil(x1 - 0.5f - Snap), Ceil(y1 - 0.5f - Snap));

    private static int Floor(float v) => (int)Math.Clamp(MathF.Floor(v), -1e8f, 1e8f);

    private static int Ceil(float v) => (int)Math.Clamp(MathF.Ceiling(v), -1e8f, 1e8f);
}
