using System.Numerics;
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// An orthographic camera looking along its forward (+z) with its up (+y) to the top of the screen, so an
/// unturned camera shows the x-y plane with +x to the right and +y up. <see cref="OrthographicSize"/> is
/// half the view's height in world units; the width follows the screen's aspect. Screen points are pixels
/// with the origin at the bottom left; viewport points run 0..1. The z of a screen or viewport point is the
/// depth in front of the camera. The world pass draws through <see cref="Main"/> only.
/// </summary>
public sealed class Camera : Component
{
    private float orthographicSize = 5f;

    /// <summary>The camera enabled most recently that is still active; null when there is none.</summary>
    public static Camera? Main => WorldRegistry.MainCamera();

    public float OrthographicSize
    {
        get => orthographicSize;
        set => orthographicSize = float.IsFinite(value) && value > 1e-4f ? value : orthographicSize;
    }

    public Color BackgroundColor { get; set; } = Color.FromBytes(25, 27, 32);

    /// <summary>Nearest and farthest depth drawn.</summary>
    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000f;

    public int PixelWidth => Math.Max(1, Screen.Width);

    public int PixelHeight => Math.Max(1, Screen.Height);

    public float Aspect => (float)PixelWidth / PixelHeight;

    public Vector3 WorldToScreenPoint(Vector3 world) => View(PixelWidth, PixelHeight).ToScreen(world);

    public Vector3 ScreenToWorldPoint(Vector3 screen) => View(PixelWidth, PixelHeight).ToWorld(screen);

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var s = WorldToScreenPoint(world);
        return new Vector3(s.X / PixelWidth, s.Y / PixelHeight, s.Z);
    }

    public Vector3 ViewportToWorldPoint(Vector3 viewport) =>
        ScreenToWorldPoint(new Vector3(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z));

    /// <summary>The ray from the near plane through a screen point, along the camera's forward.</summary>
    public Ray ScreenPointToRay(Vector2 screen) =>
        new(ScreenToWorldPoint(new Vector3(screen, NearClip)), Transform.Forward);

    internal WorldView View(int width, int height) =>
        new(Transform.Position, Transform.Rotation, height / (2f * orthographicSize), width, height, NearClip, FarClip);

    protected internal override void OnEnable() => WorldRegistry.Add(this);

    protected internal override void OnDisable() => WorldRegistry.Remove(this);
}
