using System.Numerics;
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
/// Draws the engine's calls with MonoGame. Triangles are batched while texture, filter and clip stay
/// the same and flushed in call order, so painter's order holds; small textures and plain fills share
/// atlas pages (<see cref="TextureAtlas"/>), so most of a frame needs few batches. The projection maps
/// the engine's y-up pixels straight onto the back buffer; colours are premultiplied on the way in.
/// </summary>
internal sealed partial class MonoGameRenderer : IRenderer, IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 65536;

    private readonly GraphicsDevice device;
    private readonly CjkFont font;
    private readonly BasicEffect effect;
    private readonly TextureAtlas atlas;
    private readonly TextureCache<GpuTexture> textures;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Rect> clips = new();
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private int[] indices = new int[6144];
    private int vertexCount;
    private int indexCount;
    private Texture2D? batchTexture;
    private SamplerState batchSampler = SamplerState.LinearClamp;
    private byte[] scratch = [];
    private int drawCalls;

    public MonoGameRenderer(GraphicsDevice device, CjkFont font)
    {
        this.device = device;
        this.font = font;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        // The lower half of the first page takes the regular face's glyphs.
        atlas = new TextureAtlas(device, firstPageRows: TextureAtlas.PageHeight / 2);
        font.ShareGlyphPage(atlas.FirstPage, atlas.FirstPageRows);
        textures = new TextureCache<GpuTexture>(Upload, Update, Free);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IFontMetrics Fonts => font;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    internal int CachedTextureCount => textures.Count;

    /// <summary>Batches drawn in the last whole frame.</summary>
    internal int DrawCalls { get; private set; }

    /// <summary>Starts a frame: a black back buffer, full-screen clip, y-up projection, premultiplied blending.</summary>
    public void BeginFrame()
    {
        Width = device.PresentationParameters.BackBufferWidth;
        Height = device.PresentationParameters.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, Width, Height);
        // After a present the back buffer is undefined, and some GL drivers attach the fresh one only on
        // a call that checks the framebuffer: a frame whose state matched the last (one texture, no clear)
        // drew into the old buffer and the picture came out black. Clearing here is that check.
        device.Clear(XColor.Black);
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, Width, 0, Height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        clips.Clear();
        device.ScissorRectangle = new XRectangle(0, 0, Width, Height);
        drawCalls = 0;
    }

    /// <summary>Ends a frame: draws what is batched and lets the texture cache sweep.</summary>
    public void EndFrame()
    {
        Flush();
        if (clips.Count > 0)
        {
            EngineLog.Warning("a frame ended with " + clips.Count + " clip rectangles still pushed");
            clips.Clear();
        }
        textures.EndFrame();
        DrawCalls = drawCalls;
    }

    public void Clear(EColor color)
    {
        Flush();
        device.Clear(Premultiply(color));
    }

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, EColor tint)
    {
        var gpu = textures.Get(texture);
        Use(gpu.Texture, texture.Filter);
        var u0 = gpu.U(source.X);
        var v0 = gpu.V(source.Y);
        var u1 = gpu.U(source.XMax);
        var v1 = gpu.V(source.YMax);
        var c = Premultiply(tint);
        AddQuad(
            Vertex(bottomLeft, u0, v1, c),
            Vertex(topLeft, u0, v0, c),
            Vertex(topRight, u1, v0, c),
            Vertex(bottomRight, u1, v1, c));
    }

    public void FillRect(Rect rect, EColor color)
    {
        var (u, v) = UseWhite();
        var c = Premultiply(color);
        AddQuad(
            Vertex(new Vector2(rect.XMin, rect.YMin), u, v, c),
            Vertex(new Vector2(rect.XMin, rect.YMax), u, v, c),
            Vertex(new Vector2(rect.XMax, rect.YMax), u, v, c),
            Vertex(new Vector2(rect.XMax, rect.YMin), u, v, c));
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
        // The texture first: changing it flushes, and the new vertices start after that.
        var gpu = texture is null ? null : textures.Get(texture);
        var (wu, wv) = gpu is null ? UseWhite() : default;
        if (gpu is not null)
        {
            Use(gpu.Texture, texture!.Filter);
        }
        Reserve(meshVertices.Length, meshIndices.Length - (meshIndices.Length % 3));
        var first = vertexCount;
        foreach (var mv in meshVertices)
        {
            vertices[vertexCount++] = gpu is null
                ? Vertex(mv.Position, wu, wv, Premultiply(mv.Color))
                : Vertex(mv.Position, gpu.NormalizedU(mv.Uv.X), gpu.NormalizedV(mv.Uv.Y), Premultiply(mv.Color));
        }
        for (var i = 0; i + 2 < meshIndices.Length; i += 3)
        {
            if ((uint)meshIndices[i] >= (uint)meshVertices.Length || (uint)meshIndices[i + 1] >= (uint)meshVertices.Length || (uint)meshIndices[i + 2] >= (uint)meshVertices.Length)
            {
                continue; // a bad index would read another draw's vertices
            }
            indices[indexCount++] = first + meshIndices[i];
            indices[indexCount++] = first + meshIndices[i + 1];
            indices[indexCount++] = first + meshIndices[i + 2];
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
        ApplyClip(clip);
    }

    public void PopClip()
    {
        if (clips.Count == 0)
        {
            EngineLog.Warning("PopClip without PushClip");
            return;
        }
        clips.Pop();
        ApplyClip(clips.Count > 0 ? clips.Peek() : new Rect(0, 0, Width, Height));
    }

    /// <summary>Glyph quads from the font rasterizer; its positions are y-down.</summary>
    void IFontStashRenderer2.DrawQuad(Texture2D texture, ref VertexPositionColorTexture topLeft, ref VertexPositionColorTexture topRight, ref VertexPositionColorTexture bottomLeft, ref VertexPositionColorTexture bottomRight)
    {
        Use(texture, TextureFilter.Linear);
        AddQuad(FlipY(bottomLeft), FlipY(topLeft), FlipY(topRight), FlipY(bottomRight));
    }

    /// <summary>Draws what is batched.</summary>
    public void Flush()
    {
        if (indexCount == 0 || batchTexture is null)
        {
            vertexCount = 0;
            indexCount = 0;
            return;
        }
        drawCalls++;
        effect.Texture = batchTexture;
        device.SamplerStates[0] = batchSampler;
        foreach (var pass in effect.CurrentTechnique.Passes)
        {
            pass.Apply();
            device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, vertices, 0, vertexCount, indices, 0, indexCount / 3);
        }
        vertexCount = 0;
        indexCount = 0;
    }

    public void Dispose()
    {
        textures.Dispose();
        atlas.Dispose();
        effect.Dispose();
        rasterizer.Dispose();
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

    /// <summary>Batches with the atlas's white square and gives the texture coordinate of its centre.</summary>
    private (float U, float V) UseWhite()
    {
        var w = atlas.White;
        Use(w.Texture, TextureFilter.Linear);
        return (w.U(w.Width * 0.5f), w.V(w.Height * 0.5f));
    }

    private void Use(Texture2D texture, TextureFilter filter)
    {
        var sampler = filter == TextureFilter.Point ? SamplerState.PointClamp : SamplerState.LinearClamp;
        if (!ReferenceEquals(texture, batchTexture) || !ReferenceEquals(sampler, batchSampler))
        {
            Flush();
            batchTexture = texture;
            batchSampler = sampler;
        }
    }

    private void AddQuad(VertexPositionColorTexture bl, VertexPositionColorTexture tl, VertexPositionColorTexture tr, VertexPositionColorTexture br)
    {
        Reserve(4, 6);
        var i = vertexCount;
        vertices[vertexCount++] = bl;
        vertices[vertexCount++] = tl;
        vertices[vertexCount++] = tr;
        vertices[vertexCount++] = br;
        indices[indexCount++] = i;
        indices[indexCount++] = i + 1;
        indices[indexCount++] = i + 2;
        indices[indexCount++] = i;
        indices[indexCount++] = i + 2;
        indices[indexCount++] = i + 3;
    }

    private void Reserve(int moreVertices, int moreIndices)
    {
        if (vertexCount + moreVertices > MaxVertices)
        {
            Flush(); // same texture and clip: order is kept
        }
        if (vertexCount + moreVertices > vertices.Length)
        {
            Array.Resize(ref vertices, Math.Max(vertices.Length * 2, vertexCount + moreVertices));
        }
        if (indexCount + moreIndices > indices.Length)
        {
            Array.Resize(ref indices, Math.Max(indices.Length * 2, indexCount + moreIndices));
        }
    }

    private void ApplyClip(Rect clip)
    {
        Flush();
        // Scissor rectangles are y-down.
        var x0 = Math.Clamp((int)MathF.Round(clip.XMin), 0, Width);
        var x1 = Math.Clamp((int)MathF.Round(clip.XMax), 0, Width);
        var y0 = Math.Clamp((int)MathF.Round(Height - clip.YMax), 0, Height);
        var y1 = Math.Clamp((int)MathF.Round(Height - clip.YMin), 0, Height);
        device.ScissorRectangle = new XRectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    private GpuTexture Upload(Texture texture)
    {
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
}
