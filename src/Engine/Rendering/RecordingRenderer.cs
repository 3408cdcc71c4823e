/*
 * Appends one Call to Calls for each drawing or clip method, so a test can run drawing code and
 * then read the list in order. Pushed clips live on a stack whose top is CurrentClip, and each
 * record takes that value as it is made. A change of clip therefore affects later records only.
 * Reset empties both the list and the stack, so one instance can serve several runs.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// A renderer that draws nothing and records every call, so that tests can check what would be on the
/// screen: each call keeps the clip rectangle in force when it was made (null when none).
/// </summary>
public sealed class RecordingRenderer(int width = 1280, int height = 720, IFontMetrics? fonts = null) : IRenderer, IBlendRenderer
{
    /// <summary>
    /// The innermost clip is last. Each entry is already cut by those below it, so the last one
    /// alone is the clip in force.
    /// </summary>
    private readonly List<Rect> clips = [];

    public enum CallKind
    {
        Clear,
        Quad,
        Fill,
        Mesh,
        Text,
        PushClip,
        PopClip,
    }

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>
    /// Resolved again at each access: the fonts given at construction win, then those of the
    /// current engine host, then the approximate ones.
    /// </summary>
    public IFontMetrics Fonts => fonts ?? EngineHost.Current?.Fonts ?? ApproxFontMetrics.Instance;

    public List<Call> Calls { get; } = [];

    /// <summary>The text calls' strings, in drawing order.</summary>
    public IEnumerable<string> Texts => Calls.Where(c => c.Kind == CallKind.Text).Select(c => c.Text!);

    public Rect? CurrentClip => clips.Count > 0 ? clips[^1] : null;

    /// <summary>The blending in force; every call keeps it.</summary>
    public BlendMode Blend { get; set; }

    public void Reset()
    {
        Calls.Clear();
        clips.Clear();
        Blend = BlendMode.Alpha;
    }

    public void Clear(Color color) => Calls.Add(new Call(CallKind.Clear, color, CurrentClip));

    public void DrawQuad(Texture texture, Rect source, Vector2 bottomLeft, Vector2 topLeft, Vector2 topRight, Vector2 bottomRight, Color tint) =>
        Calls.Add(new Call(CallKind.Quad, tint, CurrentClip)
        {
            Blend = Blend,
            Texture = texture,
            Source = source,
            Corners = [bottomLeft, topLeft, topRight, bottomRight],
            Rect = Bounds(bottomLeft, topLeft, topRight, bottomRight),
        });

    public void FillRect(Rect rect, Color color) => Calls.Add(new Call(CallKind.Fill, color, CurrentClip) { Rect = rect });

    public void DrawMesh(Texture? texture, ReadOnlySpan<MeshVertex> vertices, ReadOnlySpan<int> indices)
    {
        var corners = new Vector2[vertices.Length];
        for (var i = 0; i < vertices.Length; i++)
        {
            corners[i] = vertices[i].Position;
        }
        // A span cannot be kept in a record, so vertices and indices are copied and the caller may
        // reuse its buffers. The call's colour is the first vertex's; an empty mesh gets a clear
        // colour and a default rectangle.
        Calls.Add(new Call(CallKind.Mesh, vertices.Length > 0 ? vertices[0].Color : Color.Clear, CurrentClip)
        {
            Blend = Blend,
            Texture = texture,
            Corners = corners,
            Vertices = vertices.ToArray(),
            Indices = indices.ToArray(),
            Rect = corners.Length > 0 ? Bounds(corners) : default,
        });
    }

    public void DrawText(string text, Vector2 topLeft, float size, Color color, bool bold = false) =>
        Calls.Add(new Call(CallKind.Text, color, CurrentClip) { Text = text, TopLeft = topLeft, Size = size, Bold = bold });

    public void PushClip(Rect rect)
    {
        // With 0..100 in force on both axes, pushing a rectangle at (50, 50) of size 100 by 100
        // leaves (50, 50) of size 50 by 50.
        var r = clips.Count > 0 ? clips[^1].Intersect(rect) : rect;
        clips.Add(r);
        // Rect keeps the rectangle as asked for, while Clip holds the cut result.
        Calls.Add(new Call(CallKind.PushClip, Color.Clear, r) { Rect = rect });
    }

    public void PopClip()
    {
        if (clips.Count > 0)
        {
            clips.RemoveAt(clips.Count - 1);
        }
        // A pop is recorded even when the stack is empty, and its Clip is the one that applies
        // after the pop.
        Calls.Add(new Call(CallKind.PopClip, Color.Clear, CurrentClip));
    }

    /// <summary>
    /// Needs at least one point, since the first seeds both corners; DrawMesh checks for an empty
    /// mesh before calling.
    /// </summary>
    private static Rect Bounds(params ReadOnlySpan<Vector2> points)
    {
        var min = points[0];
        var max = points[0];
        foreach (var p in points)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>One recorded call. <see cref="Rect"/> is the screen area it covers (the pushed rectangle
    /// for a clip); <see cref="Clip"/> the clip in force.</summary>
    public sealed record Call(CallKind Kind, Color Color, Rect? Clip)
    {
        public BlendMode Blend { get; init; }

        public Texture? Texture { get; init; }

        public Rect Source { get; init; }

        public Rect Rect { get; init; }

        /// <summary>
        /// Bottom left, top left, top right, bottom right for a quad; the vertex positions in order
        /// for a mesh. Record equality compares arrays by reference, so compare their elements
        /// instead.
        /// </summary>
        public Vector2[] Corners { get; init; } = [];

        public MeshVertex[] Vertices { get; init; } = [];

        public int[] Indices { get; init; } = [];

        public string? Text { get; init; }

        public Vector2 TopLeft { get; init; }

        public float Size { get; init; }

        public bool Bold { get; init; }
    }
}
