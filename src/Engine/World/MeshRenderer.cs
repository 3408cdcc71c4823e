/*
 * Projects a mesh's vertices to screen points on each draw and sends them to the renderer as one
 * indexed triangle list. Draw makes the cheap refusals first, then checks the arrays, then
 * projects every vertex while gathering the screen bounds it needs for the visibility test. True
 * is returned only after a draw call.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>Draws a <see cref="Mesh"/> with a texture (its material's, or plain colour without one), tinted by
/// <see cref="Color"/> and the material. A mesh whose arrays do not fit together is not drawn, and logged once.</summary>
public sealed class MeshRenderer : WorldRenderer
{
    private MeshVertex[] buffer = [];
    private Mesh? warned;

    public Mesh? Mesh { get; set; }

    public Texture? Texture { get; set; }

    public Color Color { get; set; } = Color.White;

    internal override bool Draw(IRenderer renderer, in WorldView view)
    {
        var material = EffectiveMaterial;
        var tint = material.Apply(Color);
        if (Mesh is not { } mesh || mesh.Triangles.Length == 0 || tint.A <= 0f)
        {
            return false;
        }
        if (!mesh.IsValid)
        {
            // Only the last bad mesh is remembered, so swapping between two bad ones logs at each
            // swap.
            if (!ReferenceEquals(warned, mesh))
            {
                warned = mesh;
                EngineLog.Warning("mesh on " + Name + " does not fit together and is not drawn");
            }
            return false;
        }
        var n = mesh.Vertices.Length;
        // The buffer only grows, at least doubling, so redraws stop allocating. Entries past n may
        // be left from a larger mesh.
        if (buffer.Length < n)
        {
            buffer = new MeshVertex[Math.Max(n, buffer.Length * 2)];
        }
        var m = Transform.LocalToWorld;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < n; i++)
        {
            var p = view.ToScreen2(Vector3.Transform(mesh.Vertices[i], m));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
            var uv = mesh.Uvs.Length == n ? mesh.Uvs[i] : Vector2.Zero;
            var c = mesh.Colors.Length == n ? mesh.Colors[i] * tint : tint;
            buffer[i] = new MeshVertex(p, uv, c);
        }
        // A valid mesh with triangles has at least one vertex, so the bounds are set here.
        if (!view.Touches(min, max))
        {
            return false;
        }
        renderer.DrawMesh(Texture ?? material.Texture, buffer.AsSpan(0, n), mesh.Triangles);
        return true;
    }
}
