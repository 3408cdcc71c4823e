/*
 * Draws a rectangle's picture and answers layout and pointer questions about the same picture.
 * OnDraw computes the final colour and the area from DrawRect, then hands over to a plain quad,
 * DrawSliced or DrawFilled, which in turn leaves radial fills to DrawRadial.
 * IsRaycastLocationValid goes the other way, from a screen point back to a sprite pixel, and
 * shares DrawRect, SliceEdges and the source edge methods with drawing so that hits match what is
 * seen. Local space has y pointing up while texture rows run down, so each path that picks source
 * pixels flips y.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Draws a sprite over the rectangle: simple (stretched, or fitted with preserve aspect), sliced
/// (nine-slice by the sprite's border) or filled (horizontal, vertical or radial by fill amount).
/// Without a sprite it fills the rectangle with its colour.
/// </summary>
public class Image : Graphic, ILayoutElement
{
    private Sprite? sprite;
    private float fillAmount = 1f;

    public Sprite? Sprite
    {
        get => sprite;
        set
        {
            if (sprite == value)
            {
                return;
            }
            sprite = value;
            // The preferred size comes from the sprite, so a new sprite can change the layout
            // around it.
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Simple and filled images keep the sprite's proportions inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>0 to 1: how much of a filled image shows.</summary>
    public float FillAmount
    {
        get => fillAmount;
        // NaN and both infinities become 0, so positive infinity empties the image rather than
        // filling it.
        set => fillAmount = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/>.</summary>
    public int FillOrigin { get; set; }

    /// <summary>Radial fills turn clockwise (otherwise counter-clockwise).</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>Hits on pixels whose alpha is below this do not count; 0 takes the whole rectangle.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    public float MinWidth => 0f;

    /// <summary>
    /// Read from the sprite on each call, which is why the two calculate methods have nothing to
    /// do. Without a sprite the image asks for no room.
    /// </summary>
    public float PreferredWidth => sprite?.Width ?? 0f;

    public float FlexibleWidth => -1f;

    public float MinHeight => 0f;

    public float PreferredHeight => sprite?.Height ?? 0f;

    public float FlexibleHeight => -1f;

    public int LayoutPriority => 0;

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    public override void SetNativeSize()
    {
        if (sprite is null)
        {
            return;
        }
        var rt = RectTransform;
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, sprite.Width);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, sprite.Height);
    }

    /// <summary>
    /// Maps the point to local space, then to sprite units, then to a texture pixel, and compares
    /// that pixel's own alpha with the threshold; the image's colour and tint are not part of it.
    /// </summary>
    public override bool IsRaycastLocationValid(Vector2 screenPoint)
    {
        if (AlphaHitTestMinimumThreshold <= 0f || sprite is null)
        {
            return true;
        }
        if (AlphaHitTestMinimumThreshold > 1f)
        {
            return false;
        }
        if (!RectTransform.ScreenPointToLocalPoint(screenPoint, out var p))
        {
            return false;
        }
        var r = DrawRect();
        float sx, sy;
        if (Type == ImageType.Sliced && sprite.HasBorder)
        {
            SliceEdges(r, out var xs, out var ys);
            // A sliced image is stretched unevenly, so each axis is mapped back through the slice
            // the point lies in.
            sx = MapSlice(p.X, xs, SourceXs());
            sy = MapSlice(p.Y, ys, SourceYs());
        }
        else
        {
            if (r.Width <= 0f || r.Height <= 0f)
            {
                return false;
            }
            // In proportion to the drawn area: 100 units into a width of 200 on a sprite 50 wide
            // reads position 25.
            sx = (p.X - r.XMin) / r.Width * sprite.Width;
            sy = (p.Y - r.YMin) / r.Height * sprite.Height;
        }
        // A point on the right or bottom edge reads the sprite's last pixel, not its neighbour's in an atlas.
        var tex = sprite.Texture;
        var reg = sprite.Region;
        var px = Math.Clamp((int)reg.X + Math.Clamp((int)sx, 0, (int)reg.Width - 1), 0, tex.Width - 1);
        // Here sy counts from the bottom and rows count from the top. In a region 64 high, sy 0
        // gives 64, clamped to the last row 63, and sy 64 gives row 0.
        var py = Math.Clamp((int)reg.Y + Math.Clamp((int)(reg.Height - sy), 0, (int)reg.Height - 1), 0, tex.Height - 1);
        return tex.GetPixel(px, py).A >= AlphaHitTestMinimumThreshold;
    }

    protected override void OnDraw(UiDrawContext context)
    {
        var color = FinalColor(context, Color);
        if (color.A <= 0f)
        {
            return;
        }
        var s = sprite;
        var r = DrawRect();
        if (s is null)
        {
            if (Type == ImageType.Filled)
            {
                DrawFilled(context, null, r, color);
                return;
            }
            DrawLocalQuad(context, null, default, r, color);
            return;
        }
        switch (Type)
        {
            // A sliced image whose sprite has no border fails this guard and is stretched by the
            // default case.
            case ImageType.Sliced when s.HasBorder:
                DrawSliced(context, s, r, color);
                break;
            case ImageType.Filled:
                DrawFilled(context, s, r, color);
                break;
            default:
                DrawLocalQuad(context, s.Texture, s.Region, r, color);
                break;
        }
    }

    /// <summary>
    /// The area the picture covers: the full rectangle, or the largest one inside it with the
    /// sprite's proportions. Sliced images and sprites without a positive size take the full
    /// rectangle.
    /// </summary>
    private Rect DrawRect()
    {
        var r = RectTransform.Rect;
        if (!PreserveAspect || sprite is null || Type == ImageType.Sliced || sprite.Width <= 0f || sprite.Height <= 0f)
        {
            return r;
        }
        var aspect = sprite.Width / sprite.Height;
        var pivot = RectTransform.Pivot;
        if (r.Width / r.Height > aspect)
        {
            var w = r.Height * aspect;
            // The pivot shares out the room left over. A 100 by 50 sprite in a 300 by 100
            // rectangle becomes 200 wide, and a pivot of 0.5 puts 50 on each side.
            return new Rect(r.X + ((r.Width - w) * pivot.X), r.Y, w, r.Height);
        }
        var h = r.Width / aspect;
        return new Rect(r.X, r.Y + ((r.Height - h) * pivot.Y), r.Width, h);
    }

    private void DrawSliced(UiDrawContext context, Sprite s, Rect r, Color color)
    {
        SliceEdges(r, out var xs, out var ys);
        var sxs = SourceXs();
        var sys = SourceYs();
        var reg = s.Region;
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var dest = new Rect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]);
                var sw = sxs[i + 1] - sxs[i];
                var sh = sys[j + 1] - sys[j];
                // A slice without source pixels has nothing to show; slices with an empty
                // destination are dropped by DrawLocalQuad.
                if (sw <= 0f || sh <= 0f)
                {
                    continue;
                }
                // Slices are counted from the bottom, the region from the top. With a height of 30
                // and borders of 10, the bottom row (j = 0) starts at 30 - 10 = 20.
                var src = new Rect(reg.X + sxs[i], reg.Y + (reg.Height - sys[j + 1]), sw, sh);
                DrawLocalQuad(context, s.Texture, src, dest, color);
            }
        }
    }

    /// <summary>
    /// The four slice edges per axis in local space, in rising order. Needs a sprite; its border
    /// holds left, bottom, right and top in X, Y, Z and W.
    /// </summary>
    private void SliceEdges(Rect r, out Vector4 xs4, out Vector4 ys4)
    {
        var b = sprite!.Border;
        float left = b.X, bottom = b.Y, right = b.Z, top = b.W;
        // Borders wider than the rectangle shrink together rather than overlap.
        if (left + right > r.Width && left + right > 0f)
        {
            // Keeps the ratio of the two borders: 30 and 10 in a width of 20 become 15 and 5,
            // leaving no middle. The source edges are not scaled, so the border pictures are
            // squeezed.
            var k = r.Width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.Height && bottom + top > 0f)
        {
            var k = r.Height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        xs4 = new Vector4(r.XMin, r.XMin + left, r.XMax - right, r.XMax);
        ys4 = new Vector4(r.YMin, r.YMin + bottom, r.YMax - top, r.YMax);
    }

    private Vector4 SourceXs()
    {
        var s = sprite!;
        return new Vector4(0f, s.Border.X, s.Width - s.Border.Z, s.Width);
    }

    private Vector4 SourceYs()
    {
        var s = sprite!;
        return new Vector4(0f, s.Border.Y, s.Height - s.Border.W, s.Height);
    }

    /// <summary>
    /// Finds the slice of dest that holds v and carries its relative position over to src. With
    /// dest 0, 10, 90, 100 and src 0, 10, 20, 30, a v of 50 lies halfway through the middle slice
    /// and gives 15. Values past the end use the last slice, and the result can leave the sprite,
    /// so the caller clamps it. An empty slice gives its start.
    /// </summary>
    private static float MapSlice(float v, Vector4 dest, Vector4 src)
    {
        for (var i = 0; i < 3; i++)
        {
            if (v <= dest[i + 1] || i == 2)
            {
                var span = dest[i + 1] - dest[i];
                var t = span > 0f ? (v - dest[i]) / span : 0f;
                return src[i] + (t * (src[i + 1] - src[i]));
            }
        }
        return src[3];
    }

    private void DrawFilled(UiDrawContext context, Sprite? s, Rect r, Color color)
    {
        var f = fillAmount;
        if (f <= 0f)
        {
            return;
        }
        var tex = s?.Texture;
        var reg = s?.Region ?? default;
        // A full image needs no cropping, and radial fills are spared the mesh.
        if (f >= 1f)
        {
            DrawLocalQuad(context, tex, reg, r, color);
            return;
        }
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    var w = r.Width * f;
                    var fromRight = FillOrigin == 1;
                    var dest = new Rect(fromRight ? r.XMax - w : r.XMin, r.Y, w, r.Height);
                    // The source is cut by the same share as the destination, so the picture is
                    // uncovered rather than squeezed: 0.25 of a 200 wide image shows 50 units with
                    // a quarter of the region.
                    var sw = reg.Width * f;
                    var src = new Rect(fromRight ? reg.XMax - sw : reg.X, reg.Y, sw, reg.Height);
                    DrawLocalQuad(context, tex, src, dest, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    var h = r.Height * f;
                    var fromTop = FillOrigin == 1;
                    var dest = new Rect(r.X, fromTop ? r.YMax - h : r.YMin, r.Width, h);
                    var sh = reg.Height * f;
                    // Source rows run top-down: the bottom of the sprite is the end of its region.
                    var src = new Rect(reg.X, fromTop ? reg.Y : reg.YMax - sh, reg.Width, sh);
                    DrawLocalQuad(context, tex, src, dest, color);
                    break;
                }
            default:
                DrawRadial(context, tex, reg, r, color, f);
                break;
        }
    }

    /// <summary>
    /// Builds a triangle fan from the centre to points on the rectangle's edge: the start, the
    /// corners the sweep passes, and the end. Without the corners a straight chord would cut them
    /// off. On a square, a quarter filled clockwise from the bottom gives the bottom middle, the
    /// lower left corner and the left middle, so two triangles.
    /// </summary>
    private void DrawRadial(UiDrawContext context, Texture? tex, Rect reg, Rect r, Color color, float f)
    {
        // Angles are in radians, 0 pointing right and growing counter-clockwise. The mask wraps
        // other origins into 0 to 3, so 5 acts as 1.
        var start = (FillOrigin & 3) switch
        {
            1 => 0f,
            2 => MathF.PI * 0.5f,
            3 => MathF.PI,
            _ => -MathF.PI * 0.5f,
        };
        var sweep = f * MathF.PI * 2f * (FillClockwise ? -1f : 1f);
        var c = r.Center;
        var hw = r.Width * 0.5f;
        var hh = r.Height * 0.5f;
        // At most a start, four corners and an end are stored, so 6 points, 7 vertices and 15
        // indices fit the buffers.
        Span<Vector2> pts = stackalloc Vector2[8];
        var n = 0;
        pts[n++] = Boundary(start);
        // Corners passed on the way, in the direction of the sweep.
        var cornerAngle = MathF.Atan2(hh, hw);
        Span<float> corners = [cornerAngle, MathF.PI - cornerAngle, MathF.PI + cornerAngle, (2f * MathF.PI) - cornerAngle];
        // Angular distance from the start to a in the direction of the sweep. The remainder keeps
        // the sign of its operand in C#, so negative results are raised by a full turn.
        float Rel(float a)
        {
            var d = FillClockwise ? start - a : a - start;
            d %= 2f * MathF.PI;
            return d < 0f ? d + (2f * MathF.PI) : d;
        }
        var total = MathF.Abs(sweep);
        Span<float> rel = stackalloc float[4];
        for (var i = 0; i < 4; i++)
        {
            rel[i] = Rel(corners[i]);
        }
        // The fan needs its points in sweep order, which depends on the origin and direction.
        rel.Sort();
        for (var i = 0; i < 4; i++)
        {
            // Corners that coincide with the start or end are left out, since they would only add
            // triangles without area.
            if (rel[i] > 1e-5f && rel[i] < total - 1e-5f)
            {
                pts[n++] = Boundary(start + (FillClockwise ? -rel[i] : rel[i]));
            }
        }
        pts[n++] = Boundary(start + sweep);

        var m = Transform.LocalToWorld;
        // Texture coordinates are fractions of the whole texture, not of the region; 1 stands in
        // as the divisor when there is no texture.
        var texW = tex?.Width ?? 1;
        var texH = tex?.Height ?? 1;
        Span<MeshVertex> verts = stackalloc MeshVertex[9];
        verts[0] = Vertex(c);
        for (var i = 0; i < n; i++)
        {
            verts[i + 1] = Vertex(pts[i]);
        }
        Span<int> idx = stackalloc int[24];
        var k = 0;
        for (var i = 1; i < n; i++)
        {
            idx[k++] = 0;
            idx[k++] = i;
            idx[k++] = i + 1;
        }
        context.Renderer.DrawMesh(tex is null ? null : TextureFor(tex), verts[..(n + 1)], idx[..k]);

        // Follows a ray from the centre to the nearer of the side it meets horizontally and the
        // one it meets vertically. With half sizes 100 and 50 at 45 degrees the distances are
        // 141.4 and 70.7, so it ends 50 right and 50 up. A ray nearly parallel to a side ignores
        // that side instead of dividing by almost zero.
        Vector2 Boundary(float a)
        {
            var dx = MathF.Cos(a);
            var dy = MathF.Sin(a);
            var tx = MathF.Abs(dx) > 1e-6f ? hw / MathF.Abs(dx) : float.MaxValue;
            var ty = MathF.Abs(dy) > 1e-6f ? hh / MathF.Abs(dy) : float.MaxValue;
            var t = MathF.Min(tx, ty);
            return new Vector2(c.X + (dx * t), c.Y + (dy * t));
        }

        MeshVertex Vertex(Vector2 p)
        {
            var fx = r.Width > 0f ? (p.X - r.XMin) / r.Width : 0f;
            var fy = r.Height > 0f ? (p.Y - r.YMin) / r.Height : 0f;
            // Uses 1 - fy because fy grows upwards while the region's rows run down.
            var uv = new Vector2((reg.X + (fx * reg.Width)) / texW, (reg.Y + ((1f - fy) * reg.Height)) / texH);
            return new MeshVertex(Project(p.X, p.Y, m), uv, color);
        }
    }
}
