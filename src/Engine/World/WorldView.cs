/*
 * Builds, from a camera's pose and scale, one matrix from world to pixels and its inverse, and
 * answers visibility questions in that pixel space. The projection is orthographic: depth does not
 * change size.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>One camera's projection onto a pixel grid (y up).</summary>
internal readonly struct WorldView
{
    private readonly Matrix4x4 worldToScreen;
    private readonly Matrix4x4 screenToWorld;

    public WorldView(Vector3 position, Quaternion rotation, float pixelsPerUnit, int width, int height, float near, float far)
    {
        PixelsPerUnit = pixelsPerUnit;
        Width = width;
        Height = height;
        Near = near;
        Far = far;
        // System.Numerics multiplies row vectors, so the left matrix applies first: rotate, then
        // move.
        var cameraToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(cameraToWorld, out var worldToCamera);
        // z keeps scale 1, so depth stays in world units and can be compared with Near and Far. At
        // 100 pixels per unit on 800 by 600, a point 1 right and 2 up of an unrotated camera lands
        // on (500, 500).
        var toPixels = Matrix4x4.CreateScale(pixelsPerUnit, pixelsPerUnit, 1f) * Matrix4x4.CreateTranslation(width / 2f, height / 2f, 0f);
        worldToScreen = worldToCamera * toPixels;
        Matrix4x4.Invert(worldToScreen, out screenToWorld);
    }

    public float PixelsPerUnit { get; }

    public int Width { get; }

    public int Height { get; }

    public float Near { get; }

    public float Far { get; }

    public Rect Bounds => new(0f, 0f, Width, Height);

    /// <summary>Pixels, and the depth in front of the camera as z.</summary>
    public Vector3 ToScreen(Vector3 world) => Vector3.Transform(world, worldToScreen);

    public Vector2 ToScreen2(Vector3 world)
    {
        var p = Vector3.Transform(world, worldToScreen);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>
    /// Undoes ToScreen, so z must be the depth in world units, not a pixel value.
    /// </summary>
    public Vector3 ToWorld(Vector3 screen) => Vector3.Transform(screen, screenToWorld);

    /// <summary>
    /// Both ends are included.
    /// </summary>
    public bool InDepth(float depth) => depth >= Near && depth <= Far;

    /// <summary>Whether a box of screen points touches the screen.</summary>
    public bool Touches(Vector2 min, Vector2 max) => max.X >= 0f && min.X <= Width && max.Y >= 0f && min.Y <= Height;
}
