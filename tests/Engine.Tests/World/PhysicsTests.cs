/*
 * Checks ray casts against box colliders, from screen points through the camera and from rays
 * built by hand. The camera sits at z -10 and looks along +z with 100 pixels to a unit, so screen
 * point (640, 360) is the world origin and y grows upwards. Boxes behave as flat rectangles at
 * their object's z. Each test has its own host, so colliders do not carry over.
 */
using System.Numerics;
using Engine.Tests.Tweening;
using Engine.World;

namespace Engine.Tests.World;

[Collection(HostCollection.Name)]
public sealed class PhysicsTests : IDisposable
{
    private readonly EngineHost host = TestHost.Start(1280, 720);
    private readonly Camera camera;

    public PhysicsTests()
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = 3.6f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Size and offset are in the object's local space, so its scale and rotation apply to both.
    /// </summary>
    private static BoxCollider Box(string name, Vector3 at, Vector2 size, Vector2 offset = default)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var c = o.AddComponent<BoxCollider>();
        c.Size = size;
        c.Offset = offset;
        return c;
    }

    [Theory]
    [InlineData(640f, 360f, true)]
    [InlineData(740f, 360f, true)]
    [InlineData(741f, 360f, false)]
    [InlineData(690f, 460f, true)]
    [InlineData(690f, 461f, false)]
    public void A_screen_point_hits_the_box_under_it(float sx, float sy, bool hits)
    {
        // The box covers x and y from 0 to 1, which is 640 to 740 and 360 to 460 on the screen.
        // Points on the edge hit, and one pixel further misses.
        Box("slab", new Vector3(0.5f, 0.5f, 0.5f), new Vector2(1f, 1f), new Vector2(0f, 0f));
        Assert.Equal(hits, Physics.Raycast(camera, new Vector2(sx, sy), out var hit, 100f));
        if (hits)
        {
            Assert.Equal((sx - 640f) / 100f, hit.Point.X, 3);
            Assert.Equal((sy - 360f) / 100f, hit.Point.Y, 3);
            Assert.Equal(0.5f, hit.Point.Z, 4);
            // The slab is at z 0.5, so a distance of 10.2 puts the ray's start at z -9.7, 0.3 in
            // front of the camera.
            Assert.Equal(10.2f, hit.Distance, 3);
            Assert.Equal("slab", hit.SceneObject.Name);
        }
    }

    [Fact]
    public void Offset_scale_and_rotation_move_the_box()
    {
        var c = Box("turned", new Vector3(2f, 0f, 0f), new Vector2(2f, 0.5f), new Vector2(1f, 0f));
        // Local x runs from 0 to 2 with the offset, 0 to 3 once scaled by 1.5, and then points
        // upwards. With the offset ignored, y would span -1.5 to 1.5 and the first and last rays
        // below would swap results.
        c.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        c.Transform.LocalScale = new Vector3(1.5f, 1f, 1f);
        // Local x now points up the world's y; the box spans y 0..3 and x 1.75..2.25.
        Assert.True(Physics.Raycast(new Ray(new Vector3(2.2f, 2.9f, -5f), Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.3f, 2.9f, -5f), Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(2.2f, -0.1f, -5f), Vector3.UnitZ), out _));
    }

    [Fact]
    public void The_nearest_box_wins_then_the_one_drawn_on_top()
    {
        Box("far", new Vector3(0f, 0f, 1f), new Vector2(4f, 4f));
        var low = Box("low", Vector3.Zero, new Vector2(4f, 4f));
        var high = Box("high", Vector3.Zero, new Vector2(4f, 4f));
        // Ties with low and high at z 0 but has no renderer, so it ranks behind both, though ahead
        // of the box at z 1.
        Box("later", Vector3.Zero, new Vector2(4f, 4f));
        var lowR = low.SceneObject.AddComponent<SpriteRenderer>();
        lowR.SortingLayerName = "Monster";
        var highR = high.SceneObject.AddComponent<SpriteRenderer>();
        highR.SortingLayerName = "Monster";
        highR.SortingOrder = 3;
        var ray = camera.ScreenPointToRay(new Vector2(640f, 360f));
        Assert.True(Physics.Raycast(ray, out var hit));
        Assert.Equal("high", hit.SceneObject.Name);
        Assert.Equal(["high", "low", "later", "far"], Physics.RaycastAll(ray).Select(h => h.SceneObject.Name));

        // Two ways to take a box out of the cast: switching off the collider and deactivating its
        // object.
        high.Enabled = false;
        low.SceneObject.SetActive(false);
        Assert.True(Physics.Raycast(ray, out hit));
        Assert.Equal("later", hit.SceneObject.Name);
    }

    [Fact]
    public void Rays_miss_beyond_their_length_behind_their_origin_and_along_the_plane()
    {
        Box("slab", new Vector3(0f, 0f, 0.5f), new Vector2(100f, 100f));
        // The slab is 10.2 away, just beyond the length of 10. The next ray starts past the slab
        // and points away; the third lies in its plane and never crosses it.
        Assert.False(Physics.Raycast(camera, new Vector2(640f, 360f), out _, 10f));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 0f, 1f), Vector3.UnitZ), out _));
        Assert.False(Physics.Raycast(new Ray(new Vector3(0f, 0f, 0.5f), Vector3.UnitX), out _));
        Assert.True(Physics.Raycast(camera, new Vector2(1280f, 0f), out var hit, 100f));
        // X and Y are rounded because comparing vectors is exact; Z has to be exactly 0.5.
        Assert.Equal(new Vector3(6.4f, -3.6f, 0.5f), new Vector3(MathF.Round(hit.Point.X, 3), MathF.Round(hit.Point.Y, 3), hit.Point.Z));
    }
}
