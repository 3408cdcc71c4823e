using System.Numerics;

namespace Engine.Rendering;

/// <summary>One vertex handed to a renderer: screen pixels with y up, texture coordinates 0..1 with v down.</summary>
public record struct MeshVertex(Vector2 Position, Vector2 Uv, Color Color);
