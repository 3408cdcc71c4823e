/*
 * Checks how sprite masks, materials and trails turn into draw calls, without looking at pixels.
 * Each test gets a fresh host with a camera, builds its scene through the Sprite and UpperHalfMask
 * helpers, and calls Draw, which runs one pass into a recording renderer. The assertions then read
 * the recorded calls: a plain sprite arrives as a quad, while a masked sprite or a trail arrives
 * as a mesh. Textures carry the name given to their sprite, which is how a call is traced back to
 * its object.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Tweening;
using Engine.World;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.World;

[Collection(HostCollection.Name)]
public sealed class MaskAndMaterialTests : IDisposable
{
    private readonly EngineHost host = TestHost.Start(1280, 720);

    /// <summary>
    /// Runs before each test, as xUnit makes a new instance every time. The world origin lands on
    /// screen point (640, 360), which the expected coordinates below rely on.
    /// </summary>
    public MaskAndMaterialTests()
    {
        var obj = new SceneObject("camera");
        obj.Transform.Position = new Vector3(0f, 0f, -10f);
        obj.AddComponent<Camera>().OrthographicSize = 3.6f; // 100 pixels a unit
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Fills the pixels the predicate accepts and leaves the rest fully clear; without a predicate
    /// the whole picture is filled. Row 0 is the top of the picture, so y &lt; 50 of 100 means the
    /// upper half.
    /// </summary>
    private static Texture Solid(string name, int w, int h, Func<int, int, bool>? opaque = null)
    {
        var t = new Texture(name, w, h);
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                t.SetPixel(x, y, opaque is null || opaque(x, y) ? Color.FromBytes(200, 40, 40) : Color.Clear);
            }
        }
        return t;
    }

    /// <summary>
    /// The picture is 100 x 100, one unit square, with a texture of its own so that calls can be
    /// told apart by texture name.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Vector3 at, int order, bool masked)
    {
        var o = new SceneObject(name);
        o.Transform.Position = at;
        var r = o.AddComponent<SpriteRenderer>();
        r.Sprite = new Sprite(name, Solid(name, 100, 100));
        r.SortingOrder = order;
        r.MaskInteraction = masked ? SpriteMaskInteraction.VisibleInsideMask : SpriteMaskInteraction.None;
        return r;
    }

    // A mask over the upper half of a 1 x 1 unit square at the origin: a 100 x 100 picture whose lower half is clear.
    private static SpriteMask UpperHalfMask(int front = 1, int back = 0)
    {
        var m = new SceneObject("mask").AddComponent<SpriteMask>();
        m.Sprite = new Sprite("hp_arc_mask", Solid("hp_arc_mask", 100, 100, (_, y) => y < 50));
        m.IsCustomRangeActive = true;
        // The range leaves out the back and takes in the front, so the defaults 0 and 1 hold order
        // 1 alone. Masked sprites in these tests use order 1 to be inside.
        m.FrontSortingOrder = front;
        m.BackSortingOrder = back;
        return m;
    }

    /// <summary>
    /// The full name is needed: this namespace has a RecordingRenderer of its own, which would win
    /// over the using. Each call starts an empty recording, so two draws in one test never mix.
    /// </summary>
    private Engine.Rendering.RecordingRenderer Draw()
    {
        var rec = new Engine.Rendering.RecordingRenderer();
        host.Draw(rec);
        return rec;
    }

    [Theory]
    [InlineData(0, 0, false)] // at the back end: outside
    [InlineData(0, 1, true)]
    [InlineData(0, 3, true)] // at the front end: inside
    [InlineData(0, 4, false)]
    [InlineData(1, -50, false)] // a higher layer is in front of the whole range
    public void The_range_runs_above_the_back_up_to_the_front(int layer, int order, bool held)
    {
        var m = UpperHalfMask(front: 3, back: 0);
        Assert.Equal(held, m.Holds(layer, order));
        // Without the custom range the mask holds every row's layer and order, including those
        // refused just above.
        m.IsCustomRangeActive = false;
        Assert.True(m.Holds(layer, order));
    }

    [Fact]
    public void A_masked_sprite_shows_only_inside_the_window_and_others_are_untouched()
    {
        UpperHalfMask();
        var bar = Sprite("hp_arc_full", Vector3.Zero, 1, masked: true);
        Sprite("hp_arc_bg", Vector3.Zero, 0, masked: false);
        bar.Transform.EulerAngles = new Vector3(0f, 0f, 90f); // 50 % lost: turned a quarter

        var rec = Draw();
        // The mask cuts the geometry itself, so the masked bar comes out as a mesh and the
        // untouched background stays a quad. The kind of call alone shows which sprite was cut.
        var quad = Assert.Single(rec.Calls, c => c.Kind == Kind.Quad);
        Assert.Equal("hp_arc_bg", quad.Texture!.Name);
        var mesh = Assert.Single(rec.Calls, c => c.Kind == Kind.Mesh);
        Assert.Equal("hp_arc_full", mesh.Texture!.Name);
        // The window is the upper half of the square on the screen: y 360..410, x 590..690.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.Y, 359.99f, 410.01f));
        // The square spans -0.5 to 0.5 units, 50 pixels either side of 640; the extra 0.01 allows
        // for float rounding.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Position.X, 589.99f, 690.01f));
        // With the bar turned a quarter, the window's edge runs across the picture's own x axis,
        // so the cut has to work out new Uv.X values, and these must stay within the picture.
        Assert.All(mesh.Vertices, v => Assert.InRange(v.Uv.X, 0f, 1f));
        Assert.True(bar.WasVisible);
    }

    [Theory]
    [InlineData(2, true)] // in front of the range
    [InlineData(0, false)] // at the back end
    public void A_masked_sprite_outside_every_range_draws_nothing(int order, bool makeMask)
    {
        // Without a mask in the scene, a sprite that asks to be inside one is hidden too, not
        // drawn whole. The row with a mask uses order 2, just past the front end at 1.
        if (makeMask)
        {
            UpperHalfMask();
        }
        var bar = Sprite("bar", Vector3.Zero, order, masked: true);
        Assert.DoesNotContain(Draw().Calls, c => c.Kind is Kind.Mesh or Kind.Quad);
        Assert.False(bar.WasVisible);
    }

    [Fact]
    public void A_mask_without_opaque_pixels_or_switched_off_hides_its_sprites()
    {
        var m = UpperHalfMask();
        Sprite("bar", Vector3.Zero, 1, masked: true);
        // Proves that the sprite shows at first, so that the empty draws below are down to the
        // change made to the mask.
        Assert.Single(Draw().Calls, c => c.Kind == Kind.Mesh);
        m.Enabled = false;
        Assert.DoesNotContain(Draw().Calls, c => c.Kind == Kind.Mesh);
        m.Enabled = true;
        // The mask is on again and its range still fits, but with no opaque pixel there is no
        // window to show through.
        m.Sprite = new Sprite("empty", Solid("empty", 10, 10, (_, _) => false));
        Assert.DoesNotContain(Draw().Calls, c => c.Kind == Kind.Mesh);
    }

    [Fact]
    public void Unknown_material_names_give_the_default_with_one_log_line()
    {
        using var log = EngineLog.Capture();
        var a = MaterialLibrary.Load("Materials/no_such_material");
        var b = MaterialLibrary.Load("Materials/no_such_material");
        Assert.Same(Material.Default, a);
        Assert.Same(a, b);
        // Two loads of the same missing name, yet one warning: a lookup made every frame must not
        // flood the log.
        Assert.Single(log.Warnings, w => w.Contains("no_such_material", StringComparison.Ordinal));

        // Registering does not run the factory; Load does. The exception stays inside Load, which
        // warns and hands out the default.
        MaterialLibrary.Register("Tests/broken", () => throw new InvalidOperationException("no texture"));
        Assert.Same(Material.Default, MaterialLibrary.Load("Tests/broken"));
        Assert.Single(log.Warnings, w => w.Contains("Tests/broken", StringComparison.Ordinal));

        // The shared default stays as it is.
        a.Tint = Color.Red;
        a.Blend = BlendMode.Additive;
        // The variable a is Material.Default itself, so both writes above must have no effect and
        // must not throw. Otherwise one caller's tint would colour everything that uses the
        // default.
        Assert.Equal(Color.White, Material.Default.Tint);
        Assert.Equal(BlendMode.Alpha, Material.Default.Blend);
    }

    [Fact]
    public void A_registered_name_is_made_once_and_shared()
    {
        var made = 0;
        MaterialLibrary.Register("Tests/glow", () =>
        {
            made++;
            return new Material("Tests/glow") { Blend = BlendMode.Additive };
        });
        // The factory counts its runs: two loads must give one object from one run.
        Assert.Same(MaterialLibrary.Load("Tests/glow"), MaterialLibrary.Load("Tests/glow"));
        Assert.Equal(1, made);
        Assert.True(MaterialLibrary.Contains("Tests/glow"));
    }

    [Fact]
    public void Additive_renderers_switch_the_blending_and_the_pass_ends_in_alpha()
    {
        var glow = Sprite("glow", Vector3.Zero, 1, masked: false);
        glow.Material = new Material("glow") { Blend = BlendMode.Additive, Tint = new Color(1f, 0.5f, 0.5f) };
        Sprite("unit", new Vector3(2f, 0f, 0f), 0, masked: false);

        var rec = Draw();
        var quads = rec.Calls.Where(c => c.Kind == Kind.Quad).ToList();
        // The glow was created first but has order 1, so the unit with order 0 is drawn before it.
        // Sorting decides the sequence, and the blending has to switch between the two.
        Assert.Equal([("unit", BlendMode.Alpha), ("glow", BlendMode.Additive)], quads.Select(q => (q.Texture!.Name, q.Blend)));
        Assert.Equal(new Color(1f, 0.5f, 0.5f), quads[1].Color);
        // The last quad was additive, so alpha here means the pass put the blending back; whatever
        // is drawn next would otherwise be added to the picture.
        Assert.Equal(BlendMode.Alpha, rec.Blend);
    }

    [Fact]
    public void A_flash_lays_a_white_silhouette_over_the_picture()
    {
        var hit = Sprite("unit", Vector3.Zero, 0, masked: false);
        hit.Material = new Material("flash") { Flash = 0.75f };
        var quads = Draw().Calls.Where(c => c.Kind == Kind.Quad).ToList();
        // One quad for the picture and a second in the same place for the flash, whose strength of
        // 0.75 becomes the second quad's alpha.
        Assert.Equal(2, quads.Count);
        Assert.Equal(quads[0].Corners, quads[1].Corners);
        var white = quads[1].Texture!;
        // The same pixel is (200, 40, 40) in the sprite's picture, so the silhouette has a texture
        // of its own and is not a tint, which could not turn that red white.
        Assert.Equal(Color.FromBytes(255, 255, 255, 255), white.GetPixel(5, 5));
        Assert.Equal(0.75f, quads[1].Color.A, 3);
    }

    [Fact]
    public void A_scrolling_trail_texture_is_cut_into_pieces_that_each_run_within_the_texture()
    {
        var o = new SceneObject("trail");
        var trail = o.AddComponent<TrailRenderer>();
        // Long enough that no point of the trail expires in the one second or so the test plays.
        trail.Time = 10f;
        trail.Material = new Material("Pngs/Materials/white") { Texture = Solid("trail_tex", 32, 8), Tiling = 2f, ScrollSpeed = 0.5f };
        foreach (var x in new[] { 0f, 1f, 2f, 3f, 4f })
        {
            o.Transform.Position = new Vector3(x, 0f, 0f);
            host.Frame(0.1f);
        }
        var first = Assert.Single(Draw().Calls, c => c.Kind == Kind.Mesh);
        Assert.Equal("trail_tex", first.Texture!.Name);
        // Tiling 2 would take Uv.X past 1. Keeping every vertex within 0 to 1 means the repeat
        // comes from cutting the strip, not from the renderer wrapping the texture. Five points
        // with two vertices each make 10, and two cuts with at least one extra pair each make 14.
        Assert.All(first.Vertices, v => Assert.InRange(v.Uv.X, 0f, 1f));
        // Twice along its length and shifted by the scroll: three pieces, so two cuts of a doubled pair each.
        Assert.True(first.Vertices.Length >= 14, "only " + first.Vertices.Length + " vertices");
        host.Frame(0.5f);
        var later = Assert.Single(Draw().Calls, c => c.Kind == Kind.Mesh);
        // The object has not moved since the first draw, so the change in Uv.X comes from the
        // scroll.
        Assert.NotEqual(first.Vertices[0].Uv.X, later.Vertices[0].Uv.X);
    }
}
