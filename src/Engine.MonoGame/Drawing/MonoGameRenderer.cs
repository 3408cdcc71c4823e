using System.Numerics;
using System.Runtime.InteropServices;
using Engine.MonoGame.Fonts;
using Engine.Rendering;
using FontStashSharp.Interfaces;
using Microsoft.Xna.Framework.Graphics;
using EColor = Engine.Rendering.Color;
using Texture = Engine.Rendering.Texture;
using TextureFilter = Engine.Rendering.TextureFilter;
using XColor = Microsoft.Xna.Framework.Color;
using XRectangle = Microsoft.Xna.Framework.Rectangle;
using XVector2 = Microsoft.Xna.Framework.Vector2;
using XVector3 = Microsoft.Xna.Framework.Vector3;

namespace Engine.MonoGame.Drawing;

/// <summary>
/// Draws the engine's calls with MonoGame. A frame's calls are kept until it ends; then, walking them from
/// the last to the first, a draw that opaque draws after it cover entirely is left out, and a large
/// picture that they cover in part is cut down to the pieces still seen (<see cref="CoverageMask"/>).
/// What is left is drawn in call order, so painter's order holds, in batches that run while texture,
/// filter and clip stay the same; small textures and plain fills share atlas pages
/// (<see cref="TextureAtlas"/>), so most of a frame needs few batches. The projection maps the engine's
/// y-up pixels straight onto the back buffer; colours are premultiplied on the way in.
/// </summary>
internal sealed partial class MonoGameRenderer : IRenderer, IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 65536;

    // Only pictures at least this large are cut into pieces; the pieces follow a grid of this side.
    private const int SplitArea = 64 * 64;
    private const int Cell = 8;

    // Opaque draws at least this large go with blending off.
    private const int OpaqueDrawArea = 256 * 256;

    // Vertices of two frames closer than this draw the same pixels.
    private const float SamePosition = 1f / 512f;
    private const float SameUv = 1f / 65536f;

    private readonly GraphicsDevice device;
    private readonly CjkFont font;
    private readonly BasicEffect effect;
    private readonly TextureAtlas atlas;
    private readonly TextureCache<GpuTexture> textures;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Rect> clips = new();
    private readonly CoverageMask coverage = new();
    private readonly Dictionary<(int Id, int Version, int X, int Y, int W, int H), ShownPart> shownParts = [];
    private readonly List<PixelRect> pieces = [];
    // Screen rectangles the frame's translucent-edged pictures surely cover opaquely (Item.FirstCore).
    private readonly List<PixelRect> cores = [];
    private Item[] items = new Item[1024];
    private int itemCount;
    // The frame's vertices as the calls gave them (a mesh's indices count from its first vertex).
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private int[] indices = new int[6144];
    private int vertexCount;
    private int indexCount;
    // One batch on its way to the device.
    private VertexPositionColorTexture[] batchVertices = new VertexPositionColorTexture[4096];
    private int[] batchIndices = new int[6144];
    private int batchVertexCount;
    private int batchIndexCount;
    private Texture2D? batchTexture;
    private SamplerState batchSampler = SamplerState.LinearClamp;
    private PixelRect batchClip;
    private Texture2D? useTexture;
    private SamplerState useSampler = SamplerState.LinearClamp;
    private BlendState useBlend = BlendState.AlphaBlend;
    private BlendState batchBlend = BlendState.AlphaBlend;
    private int submittedItems;
    private PixelRect clipPixels;
    private byte[] scratch = [];
    // The last frame drawn, to tell a frame that would draw the same picture.
    private Item[] lastItems = [];
    private VertexPositionColorTexture[] lastVertices = [];
    private int[] lastIndices = [];
    private int lastItemCount = -1;
    private int lastVertexCount;
    private int lastIndexCount;
    private int lastWidth;
    private int lastHeight;
    private bool texturesChanged = true;
    private int drawCalls;
    private double pixels;

    public MonoGameRenderer(GraphicsDevice device, CjkFont font)
    {
        this.device = device;
        this.font = font;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // The first page: pictures on top, the regular face's glyphs in the 256 rows below (a screen's text
        // takes about 100; more glyphs go to pages of the font's own).
        atlas = new TextureAtlas(device, firstPageRows: 512, otherRows: 256);
        font.ShareGlyphPage(atlas.FirstPage, atlas.FirstPageRows);
        textures = new TextureCache<GpuTexture>(Upload, Update, Free);
    }

    private enum ItemKind : byte
    {
        Quad,
        Mesh,
        Clear,
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IFontMetrics Fonts => font;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    internal int CachedTextureCount => textures.Count;

    /// <summary>Batches drawn in the last whole frame.</summary>
    internal int DrawCalls { get; private set; }

    /// <summary>Pixels the triangles of the last whole frame cover inside their clip, overdraw counted
    /// each time: what the rasterizer shades. Clears are not counted. A frame not drawn again
    /// (<see cref="Redrawn"/> false) keeps the figure of the drawn one it repeats.</summary>
    internal long PixelsShaded { get; private set; }

    /// <summary>Whether the last frame was drawn; false when it repeated the picture before it.</summary>
    internal bool Redrawn { get; private set; }

    /// <summary>Draws of the last whole frame left out or cut down because later opaque draws cover them.</summary>
    internal int DrawsCulled { get; private set; }

    /// <summary>Starts a frame: a black back buffer, full-screen clip, y-up projection, premultiplied blending.</summary>
    public void BeginFrame()
    {
        Width = device.PresentationParameters.BackBufferWidth;
        Height = device.PresentationParameters.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, Width, Height);
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, Width, 0, Height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        useBlend = BlendState.AlphaBlend;
        batchBlend = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        clips.Clear();
        clipPixels = new PixelRect(0, 0, Width, Height);
        itemCount = 0;
        submittedItems = 0;
        cores.Clear();
        vertexCount = 0;
        indexCount = 0;
        drawCalls = 0;
        pixels = 0;
    }

    /// <summary>
    /// Ends a frame: leaves out what is covered, draws the rest and lets the texture cache sweep. A frame that
    /// would draw exactly what the last drawn one did is not drawn again unless <paramref name="mustDraw"/>:
    /// returns false then, and the back buffer is not to be presented, so the screen keeps showing that picture.
    /// </summary>
    public bool EndFrame(bool mustDraw = true)
    {
        if (clips.Count > 0)
        {
            EngineLog.Warning("a frame ended with " + clips.Count + " clip rectangles still pushed");
            clips.Clear();
        }
        // A frame whose first part was drawn already (for a capture) is drawn to its end.
        var draw = mustDraw || submittedItems > 0 || texturesChanged || !SameAsLastDrawn();
        texturesChanged = false;
        if (draw)
        {
            Cull();
            Submit();
            KeepAsLastDrawn();
            PixelsShaded = (long)Math.Round(pixels);
        }
        textures.EndFrame();
        if (draw)
        {
            DrawCalls = drawCalls;
        }
        Redrawn = draw;
        return draw;
    }

    /// <summary>Whether this frame's calls are those of the last frame drawn, to the byte.</summary>
    private bool SameAsLastDrawn()
    {
        if (itemCount != lastItemCount || vertexCount != lastVertexCount || indexCount != lastIndexCount || Width != lastWidth || Height != lastHeight)
        {
            return false;
        }
        for (var i = 0; i < itemCount; i++)
        {
            ref var a = ref items[i];
            ref var b = ref lastItems[i];
            if (a.Kind != b.Kind || !ReferenceEquals(a.Texture, b.Texture) || !ReferenceEquals(a.Sampler, b.Sampler) || !ReferenceEquals(a.Blend, b.Blend) || a.Clip != b.Clip
                || a.VertexCount != b.VertexCount || a.IndexCount != b.IndexCount || a.Color != b.Color)
            {
                return false;
            }
        }
        if (!indices.AsSpan(0, indexCount).SequenceEqual(lastIndices.AsSpan(0, indexCount)))
        {
            return false;
        }
        if (MemoryMarshal.AsBytes(vertices.AsSpan(0, vertexCount)).SequenceEqual(MemoryMarshal.AsBytes(lastVertices.AsSpan(0, vertexCount))))
        {
            return true;
        }
        // A layout settling in float rounding moves things by far less than a pixel's rasterizing precision.
        for (var i = 0; i < vertexCount; i++)
        {
            ref var a = ref vertices[i];
            ref var b = ref lastVertices[i];
            if (a.Color != b.Color || MathF.Abs(a.Position.X - b.Position.X) > SamePosition || MathF.Abs(a.Position.Y - b.Position.Y) > SamePosition
                || MathF.Abs(a.TextureCoordinate.X - b.TextureCoordinate.X) > SameUv || MathF.Abs(a.TextureCoordinate.Y - b.TextureCoordinate.Y) > SameUv)
            {
                return false;
            }
        }
        return true;
    }

    private void KeepAsLastDrawn()
    {
        if (lastItems.Length < itemCount)
        {
            lastItems = new Item[items.Length];
        }
        if (lastVertices.Length < vertexCount)
        {
            lastVertices = new VertexPositionColorTexture[vertices.Length];
        }
        if (lastIndices.Length < indexCount)
        {
            lastIndices = new int[indices.Length];
        }
        Array.Copy(items, lastItems, itemCount);
        Array.Copy(vertices, lastVertices, vertexCount);
        Array.Copy(indices, lastIndices, indexCount);
        lastItemCount = itemCount;
        lastVertexCount = vertexCount;
        lastIndexCount = indexCount;
        lastWidth = Width;
        lastHeight = Height;
    }

    public void Clear(EColor color)
    {
        ref var item = ref NewItem(ItemKind.Clear, null);
        item.Color = Premultiply(color);
        item.Touched = clipPixels;
    }

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, EColor tint)
    {
        var c = Premultiply(tint);
        if (c.A == 0 && !OpaqueBlending)
        {
            return; // draws nothing
        }
        var gpu = textures.Get(texture);
        Use(gpu.Texture, texture.Filter);
        var firstItem = itemCount;
        // Under opaque blending clear texels draw black, so there the whole quad is drawn.
        var shown = OpaqueBlending ? null : Shown(texture, source);
        if (shown is { Whole: false } && DrawShown(gpu, shown, source, bottomLeft, topLeft, topRight, bottomRight, c))
        {
            AddCores(firstItem, shown, source, bottomLeft, topLeft, topRight, bottomRight, c);
            return;
        }
        var u0 = gpu.U(source.X);
        var v0 = gpu.V(source.Y);
        var u1 = gpu.U(source.XMax);
        var v1 = gpu.V(source.YMax);
        if (AddQuad(Vertex(bottomLeft, u0, v1, c), Vertex(topLeft, u0, v0, c), Vertex(topRight, u1, v0, c), Vertex(bottomRight, u1, v1, c)) is { } at
            && items[at].Splittable && (OpaqueBlending || (AlphaBlending && c.A == byte.MaxValue && shown is { Opaque: true })))
        {
            items[at].Opaque = true;
        }
        if (shown is not null)
        {
            AddCores(firstItem, shown, source, bottomLeft, topLeft, topRight, bottomRight, c);
        }
    }

    /// <summary>Keeps, on the first item of an upright picture drawn with an opaque tint under alpha blending, the
    /// screen pixels its opaque cells surely cover, so that what lies under them is left out too. A cell is taken
    /// in by a texel each way, since a filtered sample reads the texels beside it, and only pixels whose centre
    /// lies inside are kept.</summary>
    private void AddCores(int firstItem, ShownPart shown, Rect source, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, XColor c)
    {
        if (itemCount <= firstItem || shown.Cores.Length == 0 || c.A != byte.MaxValue || !AlphaBlending || items[firstItem].Opaque
            || bl.X != tl.X || br.X != tr.X || bl.Y != br.Y || tl.Y != tr.Y || source.Width <= 0f || source.Height <= 0f)
        {
            return;
        }
        var first = cores.Count;
        foreach (var core in shown.Cores)
        {
            var x0 = MathF.Max(source.XMin, core.X0 + 1f);
            var x1 = MathF.Min(source.XMax, core.X1 - 1f);
            var y0 = MathF.Max(source.YMin, core.Y0 + 1f);
            var y1 = MathF.Min(source.YMax, core.Y1 - 1f);
            if (x1 <= x0 || y1 <= y0)
            {
                continue;
            }
            var sx0 = bl.X + ((br.X - bl.X) * (x0 - source.XMin) / source.Width);
            var sx1 = bl.X + ((br.X - bl.X) * (x1 - source.XMin) / source.Width);
            var sy0 = bl.Y + ((tl.Y - bl.Y) * (source.YMax - y1) / source.Height);
            var sy1 = bl.Y + ((tl.Y - bl.Y) * (source.YMax - y0) / source.Height);
            var r = PixelRect.Inside(MathF.Min(sx0, sx1), MathF.Min(sy0, sy1), MathF.Max(sx0, sx1), MathF.Max(sy0, sy1)).Intersect(clipPixels);
            if (!r.IsEmpty)
            {
                cores.Add(r);
            }
        }
        items[firstItem].FirstCore = first;
        items[firstItem].CoreCount = cores.Count - first;
    }

    /// <summary>Draws only what shows of a quad's picture (<see cref="ShownPart"/>), mapped as the whole quad
    /// would map it: the box of what shows, or for a large upright quad the pieces. A quad that is not a
    /// parallelogram is drawn whole, since its two triangles do not map it linearly. False when the quad is to be
    /// drawn whole.</summary>
    private bool DrawShown(GpuTexture gpu, ShownPart shown, Rect source, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, XColor c)
    {
        if (shown.Empty)
        {
            return true;
        }
        var across = br - bl;
        var up = tl - bl;
        if (Vector2.DistanceSquared(bl + across + up, tr) > 1e-6f * MathF.Max(1f, across.LengthSquared() + up.LengthSquared()))
        {
            return false;
        }
        var upright = across.Y == 0f && up.X == 0f;
        var boxArea = MathF.Abs(Cross(bl, br, tl)) * shown.Box.Area / MathF.Max(1f, source.Width * source.Height);
        if (upright && boxArea >= SplitArea && shown.PieceArea * 8 <= shown.Box.Area * 7)
        {
            foreach (var piece in shown.Pieces)
            {
                AddPiece(gpu, piece, source, bl, tl, br, upright, c);
            }
            return true;
        }
        if (shown.Box == shown.Region)
        {
            return false;
        }
        AddPiece(gpu, shown.Box, source, bl, tl, br, upright, c);
        return true;
    }

    /// <summary>The part of a parallelogram quad that maps <paramref name="piece"/> of its source. Edges on the
    /// source's own edges keep the quad's corners exactly, and pieces meeting inside share their edges bit for bit.</summary>
    private void AddPiece(GpuTexture gpu, TexelRect piece, Rect source, Vector2 bl, Vector2 tl, Vector2 br, bool upright, XColor c)
    {
        var x0 = MathF.Max(source.XMin, piece.X0);
        var x1 = MathF.Min(source.XMax, piece.X1);
        var y0 = MathF.Max(source.YMin, piece.Y0);
        var y1 = MathF.Min(source.YMax, piece.Y1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        // Along the quad: s from the source's left edge, t from its bottom (its largest y).
        var s0 = (x0 - source.XMin) / source.Width;
        var s1 = (x1 - source.XMin) / source.Width;
        var t0 = (source.YMax - y1) / source.Height;
        var t1 = (source.YMax - y0) / source.Height;
        Vector2 At(float s, float t) => upright
            ? new Vector2(Along(bl.X, br.X, s), Along(bl.Y, tl.Y, t))
            : bl + ((br - bl) * s) + ((tl - bl) * t);
        var u0 = gpu.U(x0);
        var u1 = gpu.U(x1);
        var v0 = gpu.V(y0);
        var v1 = gpu.V(y1);
        AddQuad(Vertex(At(s0, t0), u0, v1, c), Vertex(At(s0, t1), u0, v0, c), Vertex(At(s1, t1), u1, v0, c), Vertex(At(s1, t0), u1, v1, c));
    }

    private static float Along(float a, float b, float f) => f <= 0f ? a : f >= 1f ? b : a + ((b - a) * f);

    /// <summary>What shows of a texture's region; worked out once per region and version.</summary>
    private ShownPart Shown(Texture texture, Rect source)
    {
        var x0 = Math.Clamp((int)MathF.Floor(source.XMin), 0, texture.Width);
        var y0 = Math.Clamp((int)MathF.Floor(source.YMin), 0, texture.Height);
        var x1 = Math.Clamp((int)MathF.Ceiling(source.XMax), 0, texture.Width);
        var y1 = Math.Clamp((int)MathF.Ceiling(source.YMax), 0, texture.Height);
        var key = (texture.Id, texture.Version, x0, y0, x1 - x0, y1 - y0);
        if (shownParts.TryGetValue(key, out var known))
        {
            return known;
        }
        if (shownParts.Count > 4096)
        {
            shownParts.Clear();
        }
        var part = ShownPart.Of(texture, new TexelRect(x0, y0, x1, y1));
        shownParts[key] = part;
        return part;
    }

    public void FillRect(Rect rect, EColor color)
    {
        var c = Premultiply(color);
        if (c.A == 0 && !OpaqueBlending)
        {
            return;
        }
        var (u, v) = UseWhite();
        if (AddQuad(
            Vertex(new Vector2(rect.XMin, rect.YMin), u, v, c),
            Vertex(new Vector2(rect.XMin, rect.YMax), u, v, c),
            Vertex(new Vector2(rect.XMax, rect.YMax), u, v, c),
            Vertex(new Vector2(rect.XMax, rect.YMin), u, v, c)) is { } at && (OpaqueBlending || (AlphaBlending && c.A == byte.MaxValue)))
        {
            items[at].Opaque = items[at].Splittable;
        }
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> meshVertices, ReadOnlySpan<int> meshIndices)
    {
        if (meshVertices.Length == 0 || meshIndices.Length < 3)
        {
            return;
        }
        if (meshVertices.Length > MaxVertices)
        {
            EngineLog.Warning("a mesh of " + meshVertices.Length + " vertices is too large to draw");
            return;
        }
        var gpu = texture is null ? null : textures.Get(texture);
        var (wu, wv) = gpu is null ? UseWhite() : default;
        if (gpu is not null)
        {
            Use(gpu.Texture, texture!.Filter);
        }
        EnsureFrame(meshVertices.Length, meshIndices.Length);
        ref var item = ref NewItem(ItemKind.Mesh, useTexture);
        item.FirstVertex = vertexCount;
        item.FirstIndex = indexCount;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var mv in meshVertices)
        {
            vertices[vertexCount++] = gpu is null
                ? Vertex(mv.Position, wu, wv, Premultiply(mv.Color))
                : Vertex(mv.Position, gpu.NormalizedU(mv.Uv.X), gpu.NormalizedV(mv.Uv.Y), Premultiply(mv.Color));
            min = Vector2.Min(min, mv.Position);
            max = Vector2.Max(max, mv.Position);
        }
        var area = 0f;
        for (var i = 0; i + 2 < meshIndices.Length; i += 3)
        {
            if ((uint)meshIndices[i] >= (uint)meshVertices.Length || (uint)meshIndices[i + 1] >= (uint)meshVertices.Length || (uint)meshIndices[i + 2] >= (uint)meshVertices.Length)
            {
                continue; // a bad index would read another draw's vertices
            }
            indices[indexCount++] = meshIndices[i];
            indices[indexCount++] = meshIndices[i + 1];
            indices[indexCount++] = meshIndices[i + 2];
            area += MathF.Abs(Cross(meshVertices[meshIndices[i]].Position, meshVertices[meshIndices[i + 1]].Position, meshVertices[meshIndices[i + 2]].Position)) * 0.5f;
        }
        item.VertexCount = meshVertices.Length;
        item.IndexCount = indexCount - item.FirstIndex;
        item.Bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        item.Area = area;
        item.Touched = PixelRect.Touched(min.X, min.Y, max.X, max.Y).Intersect(clipPixels);
        if (item.IndexCount == 0 || item.Touched.IsEmpty)
        {
            itemCount--;
        }
    }

    public void DrawText(string text, Vector2 topLeft, float size, EColor color, bool bold = false)
    {
        if (string.IsNullOrEmpty(text) || size <= 0f || color.A <= 0f)
        {
            return;
        }
        var spriteFont = font.SpriteFont(size, bold);
        // Whole pixels keep glyphs sharp; the rasterizer lays out downwards from the line's top.
        var at = new XVector2(MathF.Round(topLeft.X), MathF.Round(Height - topLeft.Y));
        var c = Premultiply(color);
        spriteFont.DrawText(this, text, at, c);
        if (font.FakesBold(bold))
        {
            spriteFont.DrawText(this, text, at + new XVector2(1, 0), c);
        }
    }

    public void PushClip(Rect rect)
    {
        var current = clips.Count > 0 ? clips.Peek() : new Rect(0, 0, Width, Height);
        var clip = current.Intersect(rect);
        clips.Push(clip);
        SetClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            EngineLog.Warning("PopClip without PushClip");
            return;
        }
        clips.Pop();
        SetClip(clips.Count > 0 ? clips.Peek() : new Rect(0, 0, Width, Height));
    }

    /// <summary>Glyph quads from the font rasterizer; its positions are y-down.</summary>
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Use(texture, TextureFilter.Linear);
        AddQuad(FlipY(bottomLeft), FlipY(topLeft), FlipY(topRight), FlipY(bottomRight));
    }

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
        effect.Dispose();
        rasterizer.Dispose();
        addLight.Dispose();
    }

    private static XColor Premultiply(EColor c)
    {
        var a = Math.Clamp(c.A, 0f, 1f);
        return new XColor(ToByte(c.R * a), ToByte(c.G * a), ToByte(c.B * a), ToByte(a));
    }

    // Rounded, so a colour made from bytes comes out as the same bytes.
    private static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static VertexPositionColorTexture Vertex(Vector2 p, float u, float v, XColor c) =>
        new(new XVector3(p.X, p.Y, 0f), c, new XVector2(u, v));

    private VertexPositionColorTexture FlipY(VertexPositionColorTexture v) =>
        new(new XVector3(v.Position.X, Height - v.Position.Y, 0f), v.Color, v.TextureCoordinate);

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => ((b.X - a.X) * (c.Y - a.Y)) - ((b.Y - a.Y) * (c.X - a.X));

    private static Vector2 Pos(in VertexPositionColorTexture v) => new(v.Position.X, v.Position.Y);

    /// <summary>The atlas's white square; gives the texture coordinate of its centre.</summary>
    private (float U, float V) UseWhite()
    {
        var w = atlas.White;
        Use(w.Texture, TextureFilter.Linear);
        return (w.U(w.Width * 0.5f), w.V(w.Height * 0.5f));
    }

    private void Use(Texture2D texture, TextureFilter filter)
    {
        useTexture = texture;
        useSampler = filter == TextureFilter.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
    }

    private ref Item NewItem(ItemKind kind, Texture2D? texture)
    {
        if (itemCount == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }
        ref var item = ref items[itemCount++];
        item = new Item { Kind = kind, Texture = texture, Sampler = useSampler, Blend = useBlend, Clip = clipPixels };
        return ref item;
    }

    private void EnsureFrame(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        }
        if (indexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
        }
    }

    /// <summary>Keeps a quad of the frame; returns its item, or null when it lies outside the clip.</summary>
    private int? AddQuad(VertexPositionColorTexture bl, VertexPositionColorTexture tl, VertexPositionColorTexture tr, VertexPositionColorTexture br)
    {
        var a = Pos(bl);
        var b = Pos(tl);
        var c = Pos(tr);
        var d = Pos(br);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        var touched = PixelRect.Touched(min.X, min.Y, max.X, max.Y).Intersect(clipPixels);
        if (touched.IsEmpty)
        {
            return null;
        }
        EnsureFrame(4, 0);
        var at = itemCount;
        ref var item = ref NewItem(ItemKind.Quad, useTexture);
        item.FirstVertex = vertexCount;
        item.VertexCount = 4;
        vertices[vertexCount++] = bl;
        vertices[vertexCount++] = tl;
        vertices[vertexCount++] = tr;
        vertices[vertexCount++] = br;
        item.Bounds = new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        item.Area = (MathF.Abs(Cross(a, b, c)) + MathF.Abs(Cross(a, c, d))) * 0.5f;
        item.Touched = touched;
        // Upright, mapped straight and of one colour: any part of it can be drawn as a quad of its own.
        item.Splittable = a.X == b.X && c.X == d.X && a.Y == d.Y && b.Y == c.Y && a.X != d.X && a.Y != b.Y
            && bl.TextureCoordinate.X == tl.TextureCoordinate.X && tr.TextureCoordinate.X == br.TextureCoordinate.X
            && bl.TextureCoordinate.Y == br.TextureCoordinate.Y && tl.TextureCoordinate.Y == tr.TextureCoordinate.Y
            && bl.Color == tl.Color && tl.Color == tr.Color && tr.Color == br.Color;
        return at;
    }

    // A draw hides what is under it with opaque blending always, adding light never, alpha blending when
    // its tint and picture are opaque.
    private bool OpaqueBlending => ReferenceEquals(useBlend, BlendState.Opaque);

    private bool AlphaBlending => ReferenceEquals(useBlend, BlendState.AlphaBlend);

    /// <summary>From the last draw to the first: what later opaque draws cover is left out or cut down.</summary>
    private void Cull()
    {
        coverage.Reset(Width, Height);
        pieces.Clear();
        var culled = 0;
        var screen = new PixelRect(0, 0, Width, Height);
        for (var i = itemCount - 1; i >= submittedItems; i--)
        {
            ref var item = ref items[i];
            if (item.Kind == ItemKind.Clear)
            {
                if (item.Clip == screen)
                {
                    coverage.Fill(screen);
                }
                continue;
            }
            if (coverage.IsCovered(item.Touched))
            {
                item.Dropped = true;
                culled++;
                FillCores(ref item);
                continue;
            }
            // Cut only where a good part is hidden: the cells cost more than the pixels they save otherwise.
            if (item.Kind == ItemKind.Quad && item.Splittable && item.Touched.Area >= SplitArea && coverage.CountCovered(item.Touched) * 8 >= item.Touched.Area)
            {
                Split(ref item);
                if (item.PieceCount > 0)
                {
                    culled++;
                }
            }
            if (item.Opaque)
            {
                var b = item.Bounds;
                coverage.Fill(PixelRect.Inside(b.XMin, b.YMin, b.XMax, b.YMax).Intersect(item.Clip));
            }
            FillCores(ref item);
        }
        DrawsCulled = culled;
    }

    /// <summary>Marks the opaque cells of a picture (kept on its first item) as covering what lies under them. Also
    /// when that item itself is hidden: each of those pixels is then drawn opaque by another part of the picture,
    /// or hidden by something later.</summary>
    private void FillCores(ref Item item)
    {
        for (var k = item.FirstCore; k < item.FirstCore + item.CoreCount; k++)
        {
            coverage.Fill(cores[k]);
        }
    }

    /// <summary>Cuts a partly covered quad into row runs of grid cells still seen; no pieces when none is covered.</summary>
    private void Split(ref Item item)
    {
        var t = item.Touched;
        var first = pieces.Count;
        var anyCovered = false;
        for (var y = FloorTo(t.Y0); y < t.Y1; y += Cell)
        {
            var y0 = Math.Max(t.Y0, y);
            var y1 = Math.Min(t.Y1, y + Cell);
            var runStart = -1;
            for (var x = FloorTo(t.X0); x < t.X1; x += Cell)
            {
                var x0 = Math.Max(t.X0, x);
                var x1 = Math.Min(t.X1, x + Cell);
                var covered = coverage.IsCovered(new PixelRect(x0, y0, x1, y1));
                anyCovered |= covered;
                if (!covered && runStart < 0)
                {
                    runStart = x0;
                }
                else if (covered && runStart >= 0)
                {
                    pieces.Add(new PixelRect(runStart, y0, x0, y1));
                    runStart = -1;
                }
            }
            if (runStart >= 0)
            {
                pieces.Add(new PixelRect(runStart, y0, t.X1, y1));
            }
        }
        if (!anyCovered)
        {
            pieces.RemoveRange(first, pieces.Count - first);
            return;
        }
        item.FirstPiece = first;
        item.PieceCount = pieces.Count - first;
    }

    private static int FloorTo(int v) => (int)Math.Floor(v / (double)Cell) * Cell;

    /// <summary>Draws what is left of the frame (since the last part drawn) in call order.</summary>
    private void Submit()
    {
        batchClip = new PixelRect(0, 0, Width, Height);
        device.ScissorRectangle = new XRectangle(0, 0, Width, Height);
        if (submittedItems == 0)
        {
            // After a present the back buffer is undefined, and some GL drivers attach the fresh one only on
            // a call that checks the framebuffer: a frame whose state matched the last (one texture, no clear)
            // drew into the old buffer and the picture came out black. Clearing first is that check.
            device.Clear(ClearOptions.Target, XColor.Black, 1f, 0);
        }
        for (var i = submittedItems; i < itemCount; i++)
        {
            ref var item = ref items[i];
            if (item.Dropped)
            {
                continue;
            }
            switch (item.Kind)
            {
                case ItemKind.Clear:
                    Flush();
                    ApplyScissor(item.Clip);
                    device.Clear(ClearOptions.Target, item.Color, 1f, 0);
                    break;
                case ItemKind.Mesh:
                    Batch(item.Texture!, item.Sampler, item.Blend, item.Clip, item.VertexCount, item.IndexCount);
                    var first = batchVertexCount;
                    Array.Copy(vertices, item.FirstVertex, batchVertices, batchVertexCount, item.VertexCount);
                    batchVertexCount += item.VertexCount;
                    for (var k = 0; k < item.IndexCount; k++)
                    {
                        batchIndices[batchIndexCount++] = first + indices[item.FirstIndex + k];
                    }
                    CountPixels(item.Area, item.Bounds, item.Clip);
                    break;
                default:
                    if (item.PieceCount == 0)
                    {
                        EmitQuad(ref item, vertices[item.FirstVertex], vertices[item.FirstVertex + 1], vertices[item.FirstVertex + 2], vertices[item.FirstVertex + 3]);
                        CountPixels(item.Area, item.Bounds, item.Clip);
                    }
                    else
                    {
                        for (var p = item.FirstPiece; p < item.FirstPiece + item.PieceCount; p++)
                        {
                            EmitPiece(ref item, pieces[p]);
                        }
                    }
                    break;
            }
        }
        Flush();
        submittedItems = itemCount;
    }

    /// <summary>Draws the frame's calls so far, so that the back buffer holds them (a capture reads it); later
    /// calls cannot hide these any more.</summary>
    private void SubmitSoFar()
    {
        if (submittedItems == itemCount && submittedItems > 0)
        {
            return;
        }
        Cull();
        Submit();
    }

    /// <summary>The part of an upright quad over <paramref name="piece"/>, its texture coordinates interpolated.</summary>
    private void EmitPiece(ref Item item, PixelRect piece)
    {
        var bl = vertices[item.FirstVertex];
        var tl = vertices[item.FirstVertex + 1];
        var br = vertices[item.FirstVertex + 3];
        var b = item.Bounds;
        var x0 = Math.Max(b.XMin, piece.X0);
        var x1 = Math.Min(b.XMax, piece.X1);
        var y0 = Math.Max(b.YMin, piece.Y0);
        var y1 = Math.Min(b.YMax, piece.Y1);
        if (x1 <= x0 || y1 <= y0)
        {
            return;
        }
        float U(float x) => bl.TextureCoordinate.X + ((x - bl.Position.X) / (br.Position.X - bl.Position.X) * (br.TextureCoordinate.X - bl.TextureCoordinate.X));
        float V(float y) => bl.TextureCoordinate.Y + ((y - bl.Position.Y) / (tl.Position.Y - bl.Position.Y) * (tl.TextureCoordinate.Y - bl.TextureCoordinate.Y));
        var c = bl.Color;
        EmitQuad(ref item,
            Vertex(new Vector2(x0, y0), U(x0), V(y0), c),
            Vertex(new Vector2(x0, y1), U(x0), V(y1), c),
            Vertex(new Vector2(x1, y1), U(x1), V(y1), c),
            Vertex(new Vector2(x1, y0), U(x1), V(y0), c));
        CountPixels((x1 - x0) * (y1 - y0), new Rect(x0, y0, x1 - x0, y1 - y0), item.Clip);
    }

    private void EmitQuad(ref Item item, VertexPositionColorTexture bl, VertexPositionColorTexture tl, VertexPositionColorTexture tr, VertexPositionColorTexture br)
    {
        Batch(item.Texture!, item.Sampler, DrawnBlend(ref item), item.Clip, 4, 6);
        var i = batchVertexCount;
        batchVertices[batchVertexCount++] = bl;
        batchVertices[batchVertexCount++] = tl;
        batchVertices[batchVertexCount++] = tr;
        batchVertices[batchVertexCount++] = br;
        batchIndices[batchIndexCount++] = i;
        batchIndices[batchIndexCount++] = i + 1;
        batchIndices[batchIndexCount++] = i + 2;
        batchIndices[batchIndexCount++] = i;
        batchIndices[batchIndexCount++] = i + 2;
        batchIndices[batchIndexCount++] = i + 3;
    }

    /// <summary>An opaque picture or fill comes out the same under alpha blending and with blending off, since
    /// it lets nothing of the screen through; a ground or backdrop is drawn with blending off, which spares the
    /// rasterizer reading the screen under it. Smaller ones keep their batch: each switch of blending costs the
    /// driver more than blending a panel does.</summary>
    private static BlendState DrawnBlend(ref Item item) =>
        item.Opaque && item.Touched.Area >= OpaqueDrawArea && ReferenceEquals(item.Blend, BlendState.AlphaBlend) ? BlendState.Opaque : item.Blend;

    /// <summary>Makes room in the batch for a draw of this texture, filter and clip, drawing the batch first when they change.</summary>
    private void Batch(Texture2D texture, SamplerState sampler, BlendState blend, PixelRect clip, int moreVertices, int moreIndices)
    {
        if (!ReferenceEquals(texture, batchTexture) || !ReferenceEquals(sampler, batchSampler) || !ReferenceEquals(blend, batchBlend) || clip != batchClip || batchVertexCount + moreVertices > MaxVertices)
        {
            Flush();
            batchTexture = texture;
            batchSampler = sampler;
            if (!ReferenceEquals(blend, batchBlend))
            {
                batchBlend = blend;
                device.BlendState = blend;
            }
            if (clip != batchClip)
            {
                ApplyScissor(clip);
            }
        }
        if (batchVertexCount + moreVertices > batchVertices.Length)
        {
            Array.Resize(ref batchVertices, Math.Max(batchVertices.Length * 2, batchVertexCount + moreVertices));
        }
        if (batchIndexCount + moreIndices > batchIndices.Length)
        {
            Array.Resize(ref batchIndices, Math.Max(batchIndices.Length * 2, batchIndexCount + moreIndices));
        }
    }

    /// <summary>Draws the batch.</summary>
    private void Flush()
    {
        if (batchIndexCount > 0 && batchTexture is not null)
        {
            drawCalls++;
            effect.Texture = batchTexture;
            device.SamplerStates[0] = batchSampler;
            foreach (var pass in effect.CurrentTechnique.Passes)
            {
                pass.Apply();
                device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, batchVertices, 0, batchVertexCount, batchIndices, 0, batchIndexCount / 3);
            }
        }
        batchVertexCount = 0;
        batchIndexCount = 0;
    }

    /// <summary>Adds what a shape of <paramref name="area"/> within <paramref name="bounds"/> shades inside
    /// the clip: exact for rectangles, in proportion to the clipped part of the bounds otherwise.</summary>
    private void CountPixels(float area, Rect bounds, PixelRect clip)
    {
        var full = bounds.Width * bounds.Height;
        if (area <= 0f || full <= 0f)
        {
            return;
        }
        var inside = new Rect(clip.X0, clip.Y0, clip.X1 - clip.X0, clip.Y1 - clip.Y0).Intersect(bounds);
        pixels += area * Math.Min(1f, inside.Width * inside.Height / full);
    }

    private void SetClip(Rect clip)
    {
        var x0 = Math.Clamp((int)MathF.Round(clip.XMin), 0, Width);
        var x1 = Math.Clamp((int)MathF.Round(clip.XMax), 0, Width);
        var y0 = Math.Clamp((int)MathF.Round(clip.YMin), 0, Height);
        var y1 = Math.Clamp((int)MathF.Round(clip.YMax), 0, Height);
        clipPixels = new PixelRect(x0, y0, Math.Max(x0, x1), Math.Max(y0, y1));
    }

    private void ApplyScissor(PixelRect clip)
    {
        batchClip = clip;
        // Scissor rectangles are y-down.
        device.ScissorRectangle = new XRectangle(clip.X0, Height - clip.Y1, clip.X1 - clip.X0, clip.Y1 - clip.Y0);
    }

    private GpuTexture Upload(Texture texture)
    {
        texturesChanged = true;
        var pixels = Premultiplied(texture);
        if (atlas.Add(texture.Width, texture.Height, pixels) is { } slot)
        {
            return slot;
        }
        var own = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        own.SetData(pixels, 0, texture.Pixels.Length);
        return new GpuTexture(own, 0, 0, texture.Width, texture.Height);
    }

    private void Update(GpuTexture gpu, Texture texture)
    {
        texturesChanged = true;
        var pixels = Premultiplied(texture);
        if (gpu.Page >= 0)
        {
            atlas.Write(gpu, pixels);
            return;
        }
        gpu.Texture.SetData(pixels, 0, texture.Pixels.Length);
    }

    private void Free(GpuTexture gpu)
    {
        texturesChanged = true;
        if (gpu.Page >= 0)
        {
            atlas.Release(gpu);
            return;
        }
        gpu.Texture.Dispose();
    }

    private byte[] Premultiplied(Texture texture)
    {
        var src = texture.Pixels;
        if (scratch.Length < src.Length)
        {
            scratch = new byte[src.Length];
        }
        // Premultiplied, so that linear filtering does not bleed the colour of transparent pixels.
        for (var i = 0; i < src.Length; i += 4)
        {
            var a = src[i + 3];
            scratch[i] = (byte)((src[i] * a + 127) / 255);
            scratch[i + 1] = (byte)((src[i + 1] * a + 127) / 255);
            scratch[i + 2] = (byte)((src[i + 2] * a + 127) / 255);
            scratch[i + 3] = a;
        }
        return scratch;
    }

    /// <summary>One call of the frame, kept until the frame ends. A kind of draw with state of its own (another
    /// blend, a mask, a material) must keep its place in the order and never count as opaque.</summary>
    private struct Item
    {
        public ItemKind Kind;
        public Texture2D? Texture;
        public SamplerState Sampler;
        public BlendState Blend;
        public PixelRect Clip;
        public int FirstVertex;
        public int VertexCount;
        public int FirstIndex;
        public int IndexCount;
        public Rect Bounds;
        public float Area;
        // The pixels it may shade, inside its clip.
        public PixelRect Touched;
        public bool Opaque;
        public bool Splittable;
        public bool Dropped;
        public int FirstPiece;
        public int PieceCount;
        public int FirstCore;
        public int CoreCount;
        public XColor Color;
    }
}
