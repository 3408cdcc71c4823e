/*
 * Checks how the engine maps, sorts, culls and draws world objects, by reading back the calls a
 * recording renderer receives. The constructor places an orthographic camera on a headless 1280 by
 * 720 host so that one world unit covers 100 pixels, and the pixel numbers in the tests follow
 * from that scale. A test builds objects, steps the host when time matters, then draws one frame
 * into a fresh recorder and compares points, names or counts. The host and the main camera are
 * reached through static state, so each test starts its own host and disposes of it.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Tweening;
using Engine.World;

namespace Engine.Tests.World;

/// <summary>
/// Classes of one xunit collection do not run in parallel with each other, which keeps two hosts
/// from being live at once within it.
/// </summary>
[Collection(HostCollection.Name)]
public sealed class WorldRenderingTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host is up before the first scene
    /// object is made.
    /// </summary>
    private readonly EngineHost host = TestHost.Start(1280, 720);
    private readonly Camera camera;

    public WorldRenderingTests()
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        camera = obj.AddComponent<Camera>();
        // Half the view's height in units: 3.6 up and 3.6 down over 720 pixels gives 100 pixels
        // per unit, and 1280 pixels then show 6.4 units to each side.
        camera.OrthographicSize = 3.6f;
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The texture carries the object's name, which lets DrawnNames tell sprites apart. At 100
    /// pixels per unit its 100 by 50 pixels make a quad of 1 by 0.5 units.
    /// </summary>
    private SpriteRenderer Sprite(string name, Vector3 at, string layer = "Default", int order = 0)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, new Texture(name, 100, 50));
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    /// <summary>
    /// A new recorder for each frame keeps the calls of an earlier draw out of the counts.
    /// </summary>
    private RecordingRenderer Draw()
    {
        var rec = new RecordingRenderer();
        host.Draw(rec);
        return rec;
    }

    [Theory]
    [InlineData(0f, 0f, 640f, 360f)]
    [InlineData(1f, 0.5f, 740f, 410f)]
    [InlineData(-6.4f, -3.6f, 0f, 0f)]
    [InlineData(6.4f, 3.6f, 1280f, 720f)]
    public void World_and_screen_points_round_trip(float x, float y, float sx, float sy)
    {
        var s = camera.WorldToScreenPoint(new Vector3(x, y, 0f));
        Assert.Equal(sx, s.X, 2);
        Assert.Equal(sy, s.Y, 2);
        // Z is the depth from the camera, at z -10, to the point's plane at z 0.
        // ScreenToWorldPoint needs it to land on the same plane.
        Assert.Equal(10f, s.Z, 4);
        var back = camera.ScreenToWorldPoint(s);
        Assert.Equal(x, back.X, 3);
        Assert.Equal(y, back.Y, 3);
        Assert.Equal(0f, back.Z, 3);
        var v = camera.WorldToViewportPoint(new Vector3(x, y, 0f));
        Assert.Equal(new Vector3(x, y, 0f), Round(camera.ViewportToWorldPoint(v)));
    }

    [Fact]
    public void A_moved_and_turned_camera_maps_through_its_transform()
    {
        camera.Transform.Position = new Vector3(5f, 2f, -10f);
        camera.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        // The camera turned a quarter to the left shows the world turned to the right: +x points down.
        var s = camera.WorldToScreenPoint(new Vector3(6f, 2f, 0f));
        // The point lies one unit to the camera's right in the world; after the quarter turn that
        // is one unit down, so y is 360 - 100 = 260 and x stays at the centre.
        Assert.Equal(640f, s.X, 2);
        Assert.Equal(260f, s.Y, 2);
        Assert.Equal(new Vector3(6f, 2f, 0f), Round(camera.ScreenToWorldPoint(s)));
        // The middle of the viewport at depth 10 is the camera's own x and y, with z -10 + 10 = 0.
        Assert.Equal(new Vector3(5f, 2f, 0f), Round(camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f))));
    }

    [Fact]
    public void The_main_camera_is_the_latest_enabled_one()
    {
        Assert.Same(camera, Camera.Main);
        var copy = new SceneObject("copy").AddComponent<Camera>();
        Assert.Same(copy, Camera.Main);
        copy.Enabled = false;
        Assert.Same(camera, Camera.Main);
        // The copy still exists but is disabled, so with the first camera destroyed there is none
        // left to choose.
        SceneObject.DestroyImmediate(camera.SceneObject);
        Assert.Null(Camera.Main);
    }

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_creation()
    {
        // Created out of drawing order on purpose. "scene" with order 100 still comes before
        // "monster low" with -1, as the layer outranks the order; the two players tie on both and
        // keep their creation order.
        Sprite("text", Vector3.Zero, "BattleText");
        Sprite("monster high", Vector3.Zero, "Monster", 5);
        Sprite("monster low", Vector3.Zero, "Monster", -1);
        Sprite("scene", Vector3.Zero, "Scene", 100);
        Sprite("player a", Vector3.Zero, "Player");
        Sprite("player b", Vector3.Zero, "Player");
        Sprite("default", Vector3.Zero);
        var rec = Draw();
        Assert.Equal(RecordingRenderer.Kind.Clear, rec.Calls[0].Kind);
        Assert.Equal(["default", "scene", "monster low", "monster high", "player a", "player b", "text"], DrawnNames(rec));
    }

    [Fact]
    public void Sprites_outside_the_view_are_culled_and_hidden_ones_are_not_drawn()
    {
        // The right edge of the view is at 6.4. A sprite one unit wide at 6.5 spans 6 to 7 and
        // overlaps it; at 8 it spans 7.5 to 8.5 and misses.
        var seen = Sprite("seen", new Vector3(6.5f, 0f, 0f));
        var gone = Sprite("gone", new Vector3(8f, 0f, 0f));
        var hidden = Sprite("hidden", Vector3.Zero);
        hidden.SceneObject.SetActive(false);
        // In the middle of the view by x and y, but ten units behind the camera.
        var behind = Sprite("behind", new Vector3(0f, 0f, -20f));
        Assert.Equal(["seen"], DrawnNames(Draw()));
        Assert.True(seen.WasVisible);
        Assert.False(gone.WasVisible || hidden.WasVisible || behind.WasVisible);
    }

    [Fact]
    public void A_sprite_quad_follows_pivot_scale_rotation_and_flip()
    {
        var r = Sprite("s", new Vector3(1f, 0f, 0f));
        r.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        var q = Draw().Of(RecordingRenderer.Kind.Quad).Single().Points;
        // 100 x 50 pixels at 100 per unit, centred: 2 x 0.5 units after the scale; 100 pixels per unit on screen.
        Assert.Equal([new(640f, 335f), new(640f, 385f), new(840f, 385f), new(840f, 335f)], q.Select(Round));

        r.FlipX = true;
        var flipped = Draw().Of(RecordingRenderer.Kind.Quad).Single().Points;
        // The flip swaps the corner positions, so the first corner moves from the left edge at 640
        // to the right edge at 840.
        Assert.Equal(new Vector2(840f, 335f), Round(flipped[0]));

        r.FlipX = false;
        r.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        var turned = Draw().Of(RecordingRenderer.Kind.Quad).Single().Points;
        // The first corner's offset of (-1, -0.25) units turns to (0.25, -1): 740 + 25 and 360 -
        // 100.
        Assert.Equal(new Vector2(765f, 260f), Round(turned[0]));
    }

    [Fact]
    public void Sliced_and_tiled_sprites_split_into_pieces()
    {
        var r = Sprite("panel", Vector3.Zero);
        r.Sprite = new Sprite("panel", new Texture("panel", 100, 50), border: new Vector4(10f, 10f, 10f, 10f));
        r.DrawMode = SpriteDrawMode.Sliced;
        // 300 by 200 pixels around the screen's centre, so the panel starts at 640 - 150 = 490 and
        // 360 - 100 = 260. The borders cut it into three columns and three rows.
        r.Size = new Vector2(3f, 2f);
        var pieces = Draw().Of(RecordingRenderer.Kind.Quad).ToList();
        Assert.Equal(9, pieces.Count);
        // The bottom-left corner piece keeps its 10 pixels at 100 per unit.
        Assert.Equal(new Vector2(490f, 260f), Round(pieces[0].Points[0]));
        Assert.Equal(new Vector2(500f, 270f), Round(pieces[0].Points[2]));

        r.Sprite = new Sprite("tile", new Texture("tile", 100, 50));
        r.DrawMode = SpriteDrawMode.Tiled;
        // A tile is 1 by 0.5 units, so 2.5 by 1 needs three columns and two rows, six quads.
        r.Size = new Vector2(2.5f, 1f);
        Assert.Equal(6, Draw().Of(RecordingRenderer.Kind.Quad).Count());
    }

    [Fact]
    public void Meshes_trails_and_texts_draw_where_their_objects_are()
    {
        var meshObj = new SceneObject("mesh");
        var mr = meshObj.AddComponent<MeshRenderer>();
        mr.Mesh = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)],
            Triangles = [0, 1, 2, 0, 2, 1],
        };
        // The trail sets no layer and is drawn before this one, which is why the trail is
        // meshes[0] and the triangle meshes[1].
        mr.SortingLayerName = "FlyObject";

        var mover = new SceneObject("blade");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.5f;
        trail.StartWidth = 0.2f;
        // Ten steps of 0.05 s fill the trail's half second; the last position is 9 * 0.2 = 1.8.
        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position = new Vector3(i * 0.2f, 0f, 0f);
            host.Step(1, 0.05f);
        }

        var textObj = new SceneObject("label");
        textObj.Transform.Position = new Vector3(-1f, 1f, 0f);
        var text = textObj.AddComponent<WorldText>();
        text.Text = "Hit";
        text.FontSize = 0.4f;
        text.SortingLayerName = "BattleText";

        var rec = Draw();
        var meshes = rec.Of(RecordingRenderer.Kind.Mesh).ToList();
        Assert.Equal(2, meshes.Count);
        Assert.Equal([new(640f, 360f), new(740f, 360f), new(640f, 460f)], meshes[1].Points.Select(Round));
        var band = meshes[0];
        Assert.True(band.Points.Length >= 12, "the trail keeps about half a second of points");
        // The band begins at its newest end, x 1.8, and its first point lies half the width of 0.2
        // units, 10 pixels, off the path.
        Assert.Equal(1.8f * 100f + 640f, band.Points[0].X, 1);
        Assert.Equal(10f, band.Points[0].Y - 360f, 1);

        var t = rec.Of(RecordingRenderer.Kind.Text).Single();
        Assert.Equal("Hit", t.Text);
        Assert.Equal(40f, t.Size, 3);
        var width = 3 * 0.55f * 40f;
        // The object's point is (540, 460) on screen. The width is 66 pixels, so the centred text
        // begins 33 to the left, at 507.
        Assert.Equal(new Vector2(540f - (width / 2f), 460f + 25f), Round(t.Points[0]));
        Assert.Equal(RecordingRenderer.Kind.Text, rec.Calls[^1].Kind);
    }

    [Fact]
    public void A_text_with_a_shadow_draws_the_shadow_first_down_and_right_then_the_text_on_its_anchor()
    {
        var label = new SceneObject("label").AddComponent<WorldText>();
        label.Text = "铁剑";
        label.FontSize = 0.4f;
        label.Anchor = WorldTextAnchor.LowerCenter;
        label.Color = Color.White;
        label.ShadowColor = new Color(0f, 0f, 0f, 0.85f);

        var texts = Draw().Of(RecordingRenderer.Kind.Text).ToList();

        Assert.Equal(2, texts.Count);
        var (shadow, text) = (texts[0], texts[1]);
        // The alphas tell the two calls apart: the shadow has to be the first, or it would cover
        // the text.
        Assert.Equal((0.85f, 1f), (shadow.Color.A, text.Color.A));
        Assert.True(shadow.Points[0].X > text.Points[0].X && shadow.Points[0].Y < text.Points[0].Y, "down and right of the text");
        // Resting on its point: the text's top edge lies a line above the object, at the screen's centre.
        Assert.True(text.Points[0].Y > 360f);

        // A shadow colour with zero alpha switches the shadow off, leaving a single text call.
        label.ShadowColor = new Color(0f, 0f, 0f, 0f);
        Assert.Single(Draw().Of(RecordingRenderer.Kind.Text));
    }

    [Fact]
    public void A_trail_forgets_old_points_and_clears_on_request()
    {
        var mover = new SceneObject("shot");
        var trail = mover.AddComponent<TrailRenderer>();
        trail.Time = 0.2f;
        for (var i = 0; i < 10; i++)
        {
            mover.Transform.Position = new Vector3(i, 0f, 0f);
            host.Step(1, 0.05f);
        }
        // A lifetime of 0.2 s holds four steps of 0.05 s; the range leaves room for a fifth point
        // on the boundary.
        Assert.InRange(trail.PointCount, 4, 5);
        trail.Emitting = false;
        // Half a second without new points outlasts the lifetime, so the trail empties by age
        // alone.
        host.Step(10, 0.05f);
        Assert.Equal(0, trail.PointCount);
        trail.Emitting = true;
        host.Step(1, 0.05f);
        trail.Clear();
        Assert.Equal(0, trail.PointCount);
    }

    [Fact]
    public void An_unknown_sorting_layer_falls_back_to_default()
    {
        // The capture has to be open before Sprite assigns the unknown layer, or the warning would
        // be missed.
        using var logs = EngineLog.Capture();
        var r = Sprite("x", Vector3.Zero, "Nope");
        Assert.Equal("Default", r.SortingLayerName);
        Assert.Single(logs.Warnings);
    }

    [Fact]
    public void A_faded_sprite_tween_changes_only_alpha()
    {
        var r = Sprite("fader", Vector3.Zero);
        r.Color = new Color(1f, 0.5f, 0.25f);
        Engine.Tweening.Tweens.Fade(r, 0f, 0.5f);
        // 30 steps of 1/60 s add up to the tween's half second, so it has reached its end value.
        host.Step(30, 1f / 60f);
        Assert.Equal(new Color(1f, 0.5f, 0.25f, 0f), r.Color);
        // A sprite faded to zero alpha produces no quad.
        Assert.Empty(DrawnNames(Draw()));
    }

    private static List<string> DrawnNames(RecordingRenderer rec) =>
        [.. rec.Of(RecordingRenderer.Kind.Quad).Select(c => c.Texture!.Name)];

    /// <summary>
    /// Brings float results to two decimals for pixels, three for world units below, so they can be
    /// compared by exact equality.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 3), MathF.Round(v.Y, 3), MathF.Round(v.Z, 3));
}
