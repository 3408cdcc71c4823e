using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// Triangles built in code: positions in the local space of the renderer's object, texture coordinates
/// 0..1 with v down (as <see cref="MeshVertex"/>), colours per vertex (white when not given) and triangle
/// indices, three per triangle. Both windings are drawn.
/// </summary>
public sealed class Mesh
{
    public Vector3[] Vertices { get; set; } = [];

    /// <summary>One per vertex, or empty for (0, 0) everywhere.</summary>
    public Vector2[] Uvs { get; set; } = [];

    /// <summary>One per vertex, or empty for white.</summary>
    public Color[] Colors { get; set; } = [];

    public int[] Triangles { get; set; } = [];

    /// <summary>Whether the arrays fit together: index count a multiple of three, every index a vertex,
    /// uvs and colours empty or one per vertex.</summary>
    public bool IsValid
    {
        get
        {
            if (Triangles.Length % 3 != 0 || (Uvs.Length != 0 && Uvs.Length != Vertices.Length) || (Colors.Length != 0 && Colors.Length != Vertices.Length))
            {
                return false;
            }
            foreach (var i in Triangles)
            {
                if ((uint)i >= (uint)Vertices.Length)
                {
                    return false;
                }
            }
            return true;
        }
    }

    public void Clear()
    {
        Vertices = [];
        Uvs = [];
        Colors = [];
        Triangles = [];
    }
}
