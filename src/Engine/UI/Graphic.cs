using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of everything a canvas draws. One graphic per object; it fills the object's rectangle. The
/// drawn colour is <see cref="Color"/> times the widget tint, times the canvas groups' alpha; the grey
/// look draws it desaturated.
/// </summary>
public abstract class Graphic : UIBehaviour
{
    private bool reportedFailure;

    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer can hit it; a hit graphic takes the pointer's events.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Draws desaturated (the grey look of disabled buttons and locked icons).</summary>
    public bool Grey { get; set; }

    /// <summary>Draws its picture as a white silhouette (tinted by its colour), for flashes.</summary>
    public bool PureWhite { get; set; }

    /// <summary>A tint set by the widget that uses this graphic (a button's state colour).</summary>
    public Color TintColor { get; set; } = Color.White;

    /// <summary>An extra alpha set by the widget that uses this graphic (a toggle's mark).</summary>
    public float FadeAlpha { get; set; } = 1f;

    /// <summary>Whether everything it draws lies inside its rectangle, so that it can be skipped when the
    /// rectangle is off the screen or clipped away.</summary>
    protected internal virtual bool StaysInsideRect => true;

    /// <summary>Whether a hit of the rectangle at <paramref name="screenPoint"/> counts.</summary>
    public virtual bool IsRaycastLocationValid(Vector2 screenPoint) => true;

    /// <summary>Gives the object the natural size of what it shows.</summary>
    public virtual void SetNativeSize()
    {
    }

    internal void DrawTo(UiDrawContext context)
    {
        try
        {
            OnDraw(context);
        }
        catch (Exception e) when (!Lifecycle.RethrowExceptions)
        {
            if (!reportedFailure)
            {
                reportedFailure = true;
                EngineLog.Error(GetType().Name + " on " + Name + " failed to draw: " + e);
            }
        }
    }

    protected abstract void OnDraw(UiDrawContext context);

    /// <summary>The colour to draw <paramref name="baseColor"/> with under the current groups and tint.</summary>
    protected Color FinalColor(UiDrawContext context, Color baseColor)
    {
        var c = baseColor * TintColor;
        c = c with { A = c.A * context.Alpha * FadeAlpha };
        if (Grey)
        {
            var l = (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);
            c = new Color(l, l, l, c.A);
        }
        return c;
    }

    /// <summary>The texture to draw: its white or grey copy when that look is on.</summary>
    protected Texture TextureFor(Texture texture) => PureWhite ? SilhouetteCache.Get(texture) : Grey ? GreyTextureCache.Get(texture) : texture;

    /// <summary>Draws a part of a texture (or plain colour without one) over a rectangle of local space.</summary>
    protected void DrawLocalQuad(UiDrawContext context, Texture? texture, Rect source, Rect local, Color color)
    {
        if (local.Width <= 0f || local.Height <= 0f || color.A <= 0f)
        {
            return;
        }
        var m = Transform.LocalToWorld;
        var bl = Project(local.XMin, local.YMin, m);
        var tl = Project(local.XMin, local.YMax, m);
        var tr = Project(local.XMax, local.YMax, m);
        var br = Project(local.XMax, local.YMin, m);
        if (texture is not null)
        {
            context.Renderer.DrawQuad(TextureFor(texture), source, bl, tl, tr, br, color);
            return;
        }
        if (m.M12 == 0f && m.M21 == 0f)
        {
            context.Renderer.FillRect(Rect.FromMinMax(Vector2.Min(bl, tr), Vector2.Max(bl, tr)), color);
            return;
        }
        Span<MeshVertex> v = stackalloc MeshVertex[4];
        v[0] = new MeshVertex(bl, Vector2.Zero, color);
        v[1] = new MeshVertex(tl, Vector2.Zero, color);
        v[2] = new MeshVertex(tr, Vector2.Zero, color);
        v[3] = new MeshVertex(br, Vector2.Zero, color);
        ReadOnlySpan<int> quad = [0, 1, 2, 0, 2, 3];
        context.Renderer.DrawMesh(null, v, quad);
    }

    /// <summary>A local point in screen pixels.</summary>
    protected Vector2 ToScreen(Vector2 local) => Project(local.X, local.Y, Transform.LocalToWorld);

    internal static Vector2 Project(float x, float y, Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);
}
