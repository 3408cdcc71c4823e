using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.TestSupport;

/// <summary>A renderer that keeps the text lines a frame draws, with where they go.</summary>
internal sealed class TextRecorder(int width, int height) : IRenderer
{
    public List<(string Text, Vector2 TopLeft, float Size)> Lines { get; } = [];

    public int Width => width;

    public int Height => height;

    public IFontMetrics Fonts => Engine.EngineHost.Current!.Fonts;

    public void Clear(Color color)
    {
        Lines.Clear();
        Textures.Clear();
    }

    /// <summary>The names of the textures drawn as quads, in order.</summary>
    public List<string> Textures { get; } = [];

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint) =>
        Textures.Add(texture.Name);

    public void FillRect(Rect rect, Color color)
    {
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false) => Lines.Add((text, topLeft, size));

    public void PushClip(Rect rect)
    {
    }

    public void PopClip()
    {
    }

    /// <summary>The box a drawn line covers, by the same metrics the layout used.</summary>
    public Rect Box((string Text, Vector2 TopLeft, float Size) line)
    {
        var w = 0f;
        foreach (var r in line.Text.EnumerateRunes())
        {
            w += Fonts.Advance(r.Value, line.Size);
        }
        var h = Fonts.LineHeight(line.Size);
        return new Rect(line.TopLeft.X, line.TopLeft.Y - h, w, h);
    }
}
