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
/// the same and flushed in call order, so painter's order holds. The projection maps the engine's
/// y-up pixels straight onto the back buffer; colours are premultiplied on the way in.
/// </summary>
internal sealed class MonoGameRenderer : IRenderer, IFontStashRenderer2, IDisposable
{
    private const int MaxVertices = 65536;

    private readonly GraphicsDevice device;
    private readonly CjkFont font;
    private readonly BasicEffect effect;
    private readonly Texture2D white;
    private readonly TextureCache<Texture2D> textures;
    private readonly RasterizerState rasterizer = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private readonly Stack<Rect> clips = new();
    private VertexPositionColorTexture[] vertices = new VertexPositionColorTexture[4096];
    private int[] indices = new int[6144];
    private int vertexCount;
    private int indexCount;
    private Texture2D? batchTexture;
    private SamplerState batchSampler = SamplerState.LinearClamp;
    private byte[] scratch = [];

    public MonoGameRenderer(GraphicsDevice device, CjkFont font)
    {
        this.device = device;
        this.font = font;
        effect = new BasicEffect(device) { TextureEnabled = true, VertexColorEnabled = true, LightingEnabled = false };
        white = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        white.SetData([XColor.White]);
        textures = new TextureCache<Texture2D>(Upload, Update, static t => t.Dispose());
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public IFontMetrics Fonts => font;

    GraphicsDevice IFontStashRenderer2.GraphicsDevice => device;

    internal int CachedTextureCount => textures.Count;

    /// <summary>Starts a frame: full-screen clip, y-up projection, premultiplied blending.</summary>
    public void BeginFrame()
    {
        Width = device.PresentationParameters.BackBufferWidth;
        Height = device.PresentationParameters.BackBufferHeight;
        device.Viewport = new Viewport(0, 0, Width, Height);
        effect.World = Microsoft.Xna.Framework.Matrix.Identity;
        effect.View = Microsoft.Xna.Framework.Matrix.Identity;
        effect.Projection = Microsoft.Xna.Framework.Matrix.CreateOrthographicOffCenter(0, Width, 0, Height, -1, 1);
        device.BlendState = BlendState.AlphaBlend;
        device.DepthStencilState = DepthStencilState.None;
        device.RasterizerState = rasterizer;
        clips.Clear();
        device.ScissorRectangle = new XRectangle(0, 0, Width, Height);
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
    }

    public void Clear(EColor color)
    {
        Flush();
        device.Clear(Premultiply(color));
    }

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, EColor tint)
    {
        Use(textures.Get(texture), texture.Filter);
        var u0 = source.X / texture.Width;
        var v0 = source.Y / texture.Height;
        var u1 = source.XMax / texture.Width;
        var v1 = source.YMax / texture.Height;
        var c = Premultiply(tint);
        AddQuad(
            Vertex(bottomLeft, u0, v1, c),
            Vertex(topLeft, u0, v0, c),
            Vertex(topRight, u1, v0, c),
            Vertex(bottomRight, u1, v1, c));
    }

    public void FillRect(Rect rect, EColor color)
    {
        Use(white, TextureFilter.Point);
        var c = Premultiply(color);
        AddQuad(
            Vertex(new Vector2(rect.XMin, rect.YMin), 0, 1, c),
            Vertex(new Vector2(rect.XMin, rect.YMax), 0, 0, c),
            Vertex(new Vector2(rect.XMax, rect.YMax), 1, 0, c),
            Vertex(new Vector2(rect.XMax, rect.YMin), 1, 1, c));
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
        if (texture is null)
        {
            Use(white, TextureFilter.Point);
        }
        else
        {
            Use(textures.Get(texture), texture.Filter);
        }
        Reserve(meshVertices.Length, meshIndices.Length - (meshIndices.Length % 3));
        var first = vertexCount;
        foreach (var v in meshVertices)
        {
            vertices[vertexCount++] = Vertex(v.Position, v.Uv.X, v.Uv.Y, Premultiply(v.Color));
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
        white.Dispose();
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

    private Texture2D Upload(Texture texture)
    {
        var gpu = new Texture2D(device, texture.Width, texture.Height, false, SurfaceFormat.Color);
        Update(gpu, texture);
        return gpu;
    }

    private void Update(Texture2D gpu, Texture texture)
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
        gpu.SetData(scratch, 0, src.Length);
    }
}
