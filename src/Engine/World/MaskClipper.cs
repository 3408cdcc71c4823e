using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Cuts a textured quad of screen points down to a mask's window (a convex quad) and draws what is left as
/// triangles, so that masking needs no stencil buffer and the batch is not broken. The world pass runs on
/// one thread, so the scratch buffers are shared.
/// </summary>
internal static class MaskClipper
{
    private const int MaxPoints = 16;
    private static readonly Vector2[] PosA = new Vector2[MaxPoints];
    private static readonly Vector2[] UvA = new Vector2[MaxPoints];
    private static readonly Vector2[] PosB = new Vector2[MaxPoints];
    private static readonly Vector2[] UvB = new Vector2[MaxPoints];
    private static readonly MeshVertex[] Vertices = new MeshVertex[MaxPoints];
    private static readonly int[] Indices = new int[(MaxPoints - 2) * 3];

    /// <summary>Draws the part of the quad (corners bottom-left, top-left, top-right, bottom-right, with the
    /// matching texture coordinates 0..1) inside the window; false when nothing is left.</summary>
    public static bool Draw(IRenderer renderer, Texture texture, in MaskWindow w, ReadOnlySpan<Vector2> corners, ReadOnlySpan<Vector2> uvs, Color color)
    {
        var n = 4;
        for (var i = 0; i < 4; i++)
        {
            PosA[i] = corners[i];
            UvA[i] = uvs[i];
        }
        ReadOnlySpan<Vector2> clip = [w.A, w.B, w.C, w.D];
        var area = 0f;
        for (var i = 0; i < 4; i++)
        {
            area += Cross(clip[i], clip[(i + 1) % 4]);
        }
        if (MathF.Abs(area) < 1e-6f)
        {
            return false;
        }
        var sign = MathF.Sign(area);
        var (pos, uv, outPos, outUv) = (PosA, UvA, PosB, UvB);
        for (var e = 0; e < 4 && n > 0; e++)
        {
            var a = clip[e];
            var b = clip[(e + 1) % 4];
            var m = 0;
            for (var i = 0; i < n; i++)
            {
                var p = pos[i];
                var q = pos[(i + 1) % n];
                var dp = sign * Cross(b - a, p - a);
                var dq = sign * Cross(b - a, q - a);
                if (dp >= 0f && m < MaxPoints)
                {
                    outPos[m] = p;
                    outUv[m++] = uv[i];
                }
                if ((dp >= 0f) != (dq >= 0f) && m < MaxPoints)
                {
                    var t = dp / (dp - dq);
                    outPos[m] = Vector2.Lerp(p, q, t);
                    outUv[m++] = Vector2.Lerp(uv[i], uv[(i + 1) % n], t);
                }
            }
            n = m;
            (pos, uv, outPos, outUv) = (outPos, outUv, pos, uv);
        }
        if (n < 3)
        {
            return false;
        }
        for (var i = 0; i < n; i++)
        {
            Vertices[i] = new MeshVertex(pos[i], uv[i], color);
        }
        var k = 0;
        for (var i = 1; i + 1 < n; i++)
        {
            Indices[k++] = 0;
            Indices[k++] = i;
            Indices[k++] = i + 1;
        }
        renderer.DrawMesh(texture, Vertices.AsSpan(0, n), Indices.AsSpan(0, k));
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b) => (a.X * b.Y) - (a.Y * b.X);
}
