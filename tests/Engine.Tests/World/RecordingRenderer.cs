/*
 * Stands in for a real renderer by turning each drawing call into a Call record on one list, which
 * tests read through Calls or, by kind, through Of. Nothing is drawn, and clip calls leave no
 * trace. The list only grows, so one instance used for several frames holds them all in sequence.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.World;

/// <summary>A renderer that keeps every call, in call order, for tests to read.</summary>
internal sealed class RecordingRenderer(int width = 1280, int height = 720) : IRenderer
{
    public enum Kind
    {
        Clear,
        Quad,
        Mesh,
        Text,
    }

    /// <summary>
    /// Points depends on the call: four corners for a textured quad, two for a filled rectangle,
    /// one for text, none for a clear.
    /// </summary>
    public sealed record Call(Kind Kind, Texture? Texture, Vector2[] Points, Color Color, string? Text = null, float Size = 0f, int Indices = 0);

    public List<Call> Calls { get; } = [];

    public int Width => width;

    public int Height => height;

    public IFontMetrics Fonts => ApproxFontMetrics.Instance;

    /// <summary>
    /// Evaluated lazily over the live list, so a kept result also sees later calls.
    /// </summary>
    public IEnumerable<Call> Of(Kind kind) => Calls.Where(c => c.Kind == kind);

    public void Clear(Color color) => Calls.Add(new Call(Kind.Clear, null, [], color));

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint) =>
        Calls.Add(new Call(Kind.Quad, texture, [bottomLeft, topLeft, topRight, bottomRight], tint));

    /// <summary>
    /// Shares Kind.Quad with DrawQuad; the null texture tells them apart.
    /// </summary>
    public void FillRect(Rect rect, Color color) => Calls.Add(new Call(Kind.Quad, null, [rect.Min, rect.Max], color));

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        // A span cannot be stored in a record, so the positions are copied. Of the colours only
        // the first vertex's is kept, and of the indices only their number.
        var pts = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            pts[i] = vertices[i].Position;
        }
        Calls.Add(new Call(Kind.Mesh, texture, pts, vertices.Length > 0 ? vertices[0].Color : Color.Clear, Indices: indices.Length));
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false) =>
        Calls.Add(new Call(Kind.Text, null, [topLeft], color, text, size));

    public void PushClip(Rect rect)
    {
    }

    public void PopClip()
    {
    }
}
