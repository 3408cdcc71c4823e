using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// A band left behind a moving object: while <see cref="Emitting"/> it records its world position after
/// each frame's updates once it has moved <see cref="MinVertexDistance"/>, each point lives
/// <see cref="Time"/> seconds of game time, and the band runs from the object (start width and colour) to
/// the oldest point (end width and colour), facing the camera. A trail made visible again starts afresh.
/// </summary>
public sealed class TrailRenderer : WorldRenderer
{
    private readonly List<(Vector3 Position, double Born)> points = [];
    private MeshVertex[] vertices = [];
    private int[] indices = [];
    private Vector2[] screen = [];
    private float[] along = [];

    /// <summary>How long a point lives, in seconds.</summary>
    public float Time { get; set; } = 5f;

    public float StartWidth { get; set; } = 1f;

    public float EndWidth { get; set; }

    public float WidthMultiplier { get; set; } = 1f;

    public Color StartColor { get; set; } = Color.White;

    public Color EndColor { get; set; } = Color.White;

    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    /// <summary>Drawn over the band, u along it (0 at the object), v across; plain colour without one.</summary>
    public Texture? Texture { get; set; }

    /// <summary>Recorded points still alive (the object's own position is not one of them).</summary>
    public int PointCount
    {
        get
        {
            Expire();
            return points.Count;
        }
    }

    public void Clear() => points.Clear();

    protected internal override void OnEnable()
    {
        points.Clear();
        base.OnEnable();
    }

    protected internal override void OnLateUpdate()
    {
        Expire();
        if (!Emitting)
        {
            return;
        }
        var p = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, p) >= MathF.Max(0f, MinVertexDistance))
        {
            points.Add((p, Engine.Time.GameTime));
        }
    }

    internal override bool Draw(IRenderer renderer, in WorldView view)
    {
        Expire();
        var head = Emitting ? 1 : 0;
        var n = points.Count + head;
        if (n < 2)
        {
            return false;
        }
        if (screen.Length < n)
        {
            screen = new Vector2[n * 2];
            along = new float[n * 2];
            vertices = new MeshVertex[n * 4];
            indices = new int[n * 12];
        }
        // Index 0 is the newest end of the band.
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        var last = Vector3.Zero;
        var length = 0f;
        for (var i = 0; i < n; i++)
        {
            var world = head == 1 && i == 0 ? Transform.Position : points[points.Count - 1 - (i - head)].Position;
            if (i > 0)
            {
                length += Vector3.Distance(world, last);
            }
            last = world;
            along[i] = length;
            screen[i] = view.ToScreen2(world);
            min = Vector2.Min(min, screen[i]);
            max = Vector2.Max(max, screen[i]);
        }
        var pad = MathF.Max(StartWidth, EndWidth) * WidthMultiplier * view.PixelsPerUnit;
        if (length <= 1e-6f || !view.Touches(min - new Vector2(pad), max + new Vector2(pad)))
        {
            return false;
        }
        var material = EffectiveMaterial;
        var texture = Texture ?? material.Texture;
        // u runs along the band, repeated by the material's tiling and moved by its scroll; a texture cannot
        // wrap inside an atlas, so the band is cut where u passes a whole number and every piece runs 0..1.
        var tiling = material.Tiling;
        var offset = -(float)((material.ScrollSpeed * Engine.Time.GameTime) % 1.0);
        const float v = 0f;
        var pairs = 0;
        var k = 0;
        var normal = Vector2.UnitY;
        var lastU = 0f;
        var pieceBase = 0f;
        Vector2 lastPos = default, lastNormal = default;
        float lastHalf = 0f;
        Color lastColor = default;
        for (var i = 0; i < n; i++)
        {
            var dir = screen[Math.Min(i + 1, n - 1)] - screen[Math.Max(i - 1, 0)];
            if (dir.LengthSquared() > 1e-8f)
            {
                dir = Vector2.Normalize(dir);
                normal = new Vector2(-dir.Y, dir.X);
            }
            var f = along[i] / length;
            var half = (StartWidth + ((EndWidth - StartWidth) * f)) * WidthMultiplier * view.PixelsPerUnit * 0.5f;
            var c = material.Apply(Color.Lerp(StartColor, EndColor, f));
            var u = (f * tiling) + offset;
            if (i == 0)
            {
                pieceBase = MathF.Floor(u);
            }
            else
            {
                for (var whole = pieceBase + 1f; whole < u - 1e-5f; whole += 1f)
                {
                    var t = (whole - lastU) / (u - lastU);
                    var p = Vector2.Lerp(lastPos, screen[i], t);
                    var nn = Vector2.Lerp(lastNormal, normal, t);
                    var hh = lastHalf + ((half - lastHalf) * t);
                    var cc = Color.Lerp(lastColor, c, t);
                    AddPair(ref pairs, p, nn, hh, cc, 1f, v, ref k, join: true);
                    AddPair(ref pairs, p, nn, hh, cc, 0f, v, ref k, join: false);
                    pieceBase = whole;
                }
            }
            AddPair(ref pairs, screen[i], normal, half, c, u - pieceBase, v, ref k, join: i > 0);
            (lastU, lastPos, lastNormal, lastHalf, lastColor) = (u, screen[i], normal, half, c);
        }
        renderer.DrawMesh(texture, vertices.AsSpan(0, 2 * pairs), indices.AsSpan(0, k));
        return true;
    }

    // Two vertices across the band; joined to the pair before by two triangles unless a new piece starts.
    private void AddPair(ref int pairs, Vector2 at, Vector2 normal, float half, Color color, float u, float v, ref int k, bool join)
    {
        if (vertices.Length < (pairs + 1) * 2)
        {
            Array.Resize(ref vertices, vertices.Length * 2 + 8);
        }
        if (join && indices.Length < k + 6)
        {
            Array.Resize(ref indices, indices.Length * 2 + 12);
        }
        vertices[2 * pairs] = new MeshVertex(at + (normal * half), new Vector2(u, v), color);
        vertices[(2 * pairs) + 1] = new MeshVertex(at - (normal * half), new Vector2(u, v + 1f), color);
        if (join && pairs > 0)
        {
            var a = 2 * (pairs - 1);
            indices[k++] = a;
            indices[k++] = a + 1;
            indices[k++] = a + 2;
            indices[k++] = a + 1;
            indices[k++] = a + 3;
            indices[k++] = a + 2;
        }
        pairs++;
    }

    private void Expire()
    {
        var now = Engine.Time.GameTime;
        var life = MathF.Max(0f, Time);
        var drop = 0;
        while (drop < points.Count && now - points[drop].Born > life)
        {
            drop++;
        }
        if (drop > 0)
        {
            points.RemoveRange(0, drop);
        }
    }
}
