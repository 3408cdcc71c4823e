/*
 * Keeps static lists of renderers, masks, colliders and cameras, and draws the renderers in one
 * pass of the running host. Adding, and asking for the main camera or the colliders, first goes
 * through Sync, which empties the lists and registers Draw again when the current host has
 * changed. Draw picks the camera, sorts the active renderers, places the mask windows and then
 * lets each renderer draw itself. The mask windows are filled only for the length of that loop.
 */
using Engine.Rendering;

namespace Engine.World;

/// <summary>
/// The enabled cameras, renderers and colliders of the running host, and the world draw pass (order 0,
/// before the UI). A new host starts empty.
/// </summary>
internal static class WorldRegistry
{
    private static readonly List<WorldRenderer> Renderers = [];
    private static readonly List<BoxCollider> ColliderList = [];
    private static readonly List<Camera> Cameras = [];
    private static readonly List<WorldRenderer> DrawList = [];
    private static readonly List<SpriteMask> Masks = [];
    private static readonly List<MaskWindow> Windows = [];
    private static EngineHost? host;
    private static IDisposable? pass;
    private static long nextSequence;

    /// <summary>
    /// The count starts at 1 and Sync does not reset it, so numbers stay unique across hosts.
    /// WorldRenderer.OnCreate takes one as the last tie-breaker of the sort in Draw.
    /// </summary>
    public static long NextSequence() => ++nextSequence;

    public static void Add(WorldRenderer r)
    {
        // Must come before the add: run afterwards, a change of host would clear the new entry
        // together with the old ones.
        Sync();
        if (!Renderers.Contains(r))
        {
            Renderers.Add(r);
        }
    }

    public static void Remove(WorldRenderer r) => Renderers.Remove(r);

    public static void Add(SpriteMask m)
    {
        Sync();
        if (!Masks.Contains(m))
        {
            Masks.Add(m);
        }
    }

    public static void Remove(SpriteMask m) => Masks.Remove(m);

    /// <summary>The windows of the enabled masks in this world pass.</summary>
    public static List<MaskWindow> MaskWindows => Windows;

    public static void Add(BoxCollider c)
    {
        Sync();
        if (!ColliderList.Contains(c))
        {
            ColliderList.Add(c);
        }
    }

    public static void Remove(BoxCollider c) => ColliderList.Remove(c);

    public static void Add(Camera c)
    {
        Sync();
        // Adding a camera again moves it to the end of the list, where MainCamera looks first.
        Cameras.Remove(c);
        Cameras.Add(c);
    }

    public static void Remove(Camera c) => Cameras.Remove(c);

    public static Camera? MainCamera()
    {
        Sync();
        // Walks backwards so the camera added last wins; with A then B added and B inactive, A is
        // returned.
        for (var i = Cameras.Count - 1; i >= 0; i--)
        {
            if (Cameras[i].IsActiveAndEnabled)
            {
                return Cameras[i];
            }
        }
        return null;
    }

    public static BoxCollider[] Colliders()
    {
        Sync();
        // Returns a copy, so a caller can enable or disable colliders while looping over it.
        return [.. ColliderList];
    }

    /// <summary>Draws the world through the main camera: clear to its background, then every renderer
    /// in sorting order.</summary>
    public static void Draw(IRenderer renderer)
    {
        var camera = MainCamera();
        if (camera is null)
        {
            // Without a camera the pass leaves before the clear, and each WasVisible keeps its
            // earlier value.
            return;
        }
        renderer.Clear(camera.BackgroundColor);
        var view = camera.View(renderer.Width, renderer.Height);
        // The loop below runs over this separate list, so a renderer that is enabled or disabled
        // during drawing changes Renderers without breaking the enumeration.
        DrawList.Clear();
        foreach (var r in Renderers)
        {
            if (r.IsActiveAndEnabled)
            {
                DrawList.Add(r);
            }
        }
        // List.Sort is not stable, so the creation sequence settles ties and keeps equal renderers
        // from swapping between frames. Layer 0 with order 5 still draws before layer 1 with order
        // -3.
        DrawList.Sort(static (a, b) =>
            a.SortingLayer != b.SortingLayer ? a.SortingLayer.CompareTo(b.SortingLayer)
            : a.SortingOrder != b.SortingOrder ? a.SortingOrder.CompareTo(b.SortingOrder)
            : a.sequence.CompareTo(b.sequence));
        PlaceMasks(view);
        var blender = renderer as IBlendRenderer;
        foreach (var r in DrawList)
        {
            try
            {
                var blend = r.EffectiveMaterial.Blend;
                // Blend is set only when it differs from the current mode, so neighbours with the
                // same blend cause no state change.
                if (blender is not null && blender.Blend != blend)
                {
                    blender.Blend = blend;
                }
                r.WasVisible = r.Draw(renderer, view);
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                // A renderer that throws counts as not visible, and the loop goes on with the next
                // one.
                r.WasVisible = false;
                EngineLog.Error(r.GetType().Name + " on " + r.Name + " failed to draw: " + e.Message);
            }
        }
        DrawList.Clear();
        Windows.Clear();
        // Hands the renderer back in Alpha mode, so passes drawn later do not inherit the last
        // material's blend.
        if (blender is not null && blender.Blend != BlendMode.Alpha)
        {
            blender.Blend = BlendMode.Alpha;
        }
    }

    private static void PlaceMasks(in WorldView view)
    {
        Windows.Clear();
        foreach (var m in Masks)
        {
            if (!m.IsActiveAndEnabled)
            {
                continue;
            }
            var (min, max) = m.LocalWindow;
            // A window without width or height covers nothing and is left out.
            if (max.X <= min.X || max.Y <= min.Y)
            {
                continue;
            }
            var t = m.Transform.LocalToWorld;
            // The four corners are transformed one by one, in order around the outline, because a
            // rotated mask is no longer an upright box on screen. lo and hi enclose them: a 2 by 2
            // window turned 45 degrees gets a box about 2.83 units wide.
            var a = view.ToScreen2(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(min.X, min.Y, 0f), t));
            var b = view.ToScreen2(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(min.X, max.Y, 0f), t));
            var c = view.ToScreen2(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(max.X, max.Y, 0f), t));
            var d = view.ToScreen2(System.Numerics.Vector3.Transform(new System.Numerics.Vector3(max.X, min.Y, 0f), t));
            var lo = System.Numerics.Vector2.Min(System.Numerics.Vector2.Min(a, b), System.Numerics.Vector2.Min(c, d));
            var hi = System.Numerics.Vector2.Max(System.Numerics.Vector2.Max(a, b), System.Numerics.Vector2.Max(c, d));
            Windows.Add(new MaskWindow(m, a, b, c, d, lo, hi));
        }
    }

    private static void Sync()
    {
        var current = EngineHost.Current;
        if (ReferenceEquals(current, host))
        {
            return;
        }
        // The old pass goes first, so Draw is never registered with two hosts. With no current
        // host the lists stay empty and no pass is added.
        pass?.Dispose();
        pass = null;
        Renderers.Clear();
        Masks.Clear();
        ColliderList.Clear();
        Cameras.Clear();
        host = current;
        if (host is not null)
        {
            pass = host.AddDrawPass(0, Draw);
        }
    }
}
