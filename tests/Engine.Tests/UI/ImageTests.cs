/*
 * Checks what images send to the renderer and which points on them take pointer hits. Drawing
 * tests set up an Image or RawImage in a UiFixture, draw into a recording renderer and compare the
 * kind, rectangle, source region and colour of the recorded calls. Hit tests go through
 * EventSystem.RaycastObject instead. Screen rectangles have y pointing up while texture rows count
 * from the top, so many expected source rectangles are flipped vertically.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

/// <summary>
/// Keeps these tests from running at the same time as the other UI tests of the collection.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class ImageTests
{
    /// <summary>
    /// Draws afresh at each call, so a property changed between two calls shows in the second
    /// result. Only quads, fills and meshes are kept; other recorded calls would upset the counts.
    /// </summary>
    private static List<RecordingRenderer.Call> Drawn(UiFixture ui) =>
        ui.Draw().Calls.Where(c => c.Kind is Kind.Quad or Kind.Fill or Kind.Mesh).ToList();

    [Fact]
    public void Simple_image_draws_its_sprite_region_over_the_rectangle()
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 10f, 20f, 100f, 50f), new Color(1f, 0f, 0f, 0.5f));
        var tex = new Texture("atlas", 64, 64);
        img.Sprite = new Sprite("part", tex, new Rect(8f, 16f, 32f, 16f));
        var call = Assert.Single(Drawn(ui));
        Assert.Equal(Kind.Quad, call.Kind);
        Assert.Same(tex, call.Texture);
        Assert.Equal(new Rect(8f, 16f, 32f, 16f), call.Source);
        // The corners run bottom left, top left, top right, bottom right, for a box from (10, 20)
        // to (110, 70).
        Assert.Equal([new Vector2(10f, 20f), new Vector2(10f, 70f), new Vector2(110f, 70f), new Vector2(110f, 20f)], call.Corners);
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), call.Color);

        img.SetNativeSize();
        // The native size is that of the sprite's region, 32 x 16, and not of the 64 x 64 texture.
        Assert.Equal(new Vector2(32f, 16f), img.RectTransform.Rect.Size);
    }

    [Fact]
    public void Image_without_sprite_fills_its_colour_and_turned_ones_draw_a_quad_mesh()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("Img", 0f, 0f, 100f, 50f);
        UiFixture.ImageOn(rt, Color.Green);
        var call = Assert.Single(Drawn(ui));
        Assert.Equal(Kind.Fill, call.Kind);
        Assert.Equal(new Rect(0f, 0f, 100f, 50f), call.Rect);

        // A turned rectangle no longer lines up with the axes, so a plain fill cannot show it and
        // four free vertices are needed.
        rt.LocalEulerAngles = new Vector3(0f, 0f, 30f);
        var mesh = Assert.Single(Drawn(ui));
        Assert.Equal(Kind.Mesh, mesh.Kind);
        Assert.Null(mesh.Texture);
        Assert.Equal(4, mesh.Vertices.Length);
    }

    [Fact]
    public void Sliced_image_draws_nine_quads_with_fixed_corners()
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 100f, 60f));
        // A border of 10 on each side of a 30 x 30 sprite leaves a 10 x 10 centre to stretch.
        img.Sprite = UiFixture.MakeSprite("frame", 30, 30, new Vector4(10f, 10f, 10f, 10f));
        img.Type = ImageType.Sliced;
        var quads = Drawn(ui);
        Assert.Equal(9, quads.Count);
        Assert.All(quads, q => Assert.Equal(Kind.Quad, q.Kind));
        Assert.Equal(new Rect(0f, 0f, 10f, 10f), quads[0].Rect);
        Assert.Equal(new Rect(0f, 20f, 10f, 10f), quads[0].Source); // bottom-left corner: the last rows
        // Index 4 is the centre: 100 - 20 = 80 wide and 60 - 20 = 40 high. Indices 0 and 8 are the
        // bottom left and top right corners, which keep their 10 x 10 size.
        Assert.Equal(new Rect(10f, 10f, 80f, 40f), quads[4].Rect);
        Assert.Equal(new Rect(10f, 10f, 10f, 10f), quads[4].Source);
        Assert.Equal(new Rect(90f, 50f, 10f, 10f), quads[8].Rect);
        Assert.Equal(new Rect(20f, 0f, 10f, 10f), quads[8].Source);

        // Narrower than both borders: the corners share the width.
        img.RectTransform.SizeDelta = new Vector2(10f, 60f);
        var narrow = Drawn(ui);
        // The borders want 10 + 10 = 20 units but have 10, so each is halved to 5. The height of
        // 60 is enough, so the vertical border stays 10.
        Assert.Equal(new Rect(0f, 0f, 5f, 10f), narrow[0].Rect);
    }

    /// <summary>
    /// Origin 0 is the left or bottom edge and 1 the right or top. A quarter of 100 is 25 wide, so
    /// from the right it starts at x = 75.
    /// </summary>
    public static TheoryData<FillMethod, int, float, Rect> LinearFills => new()
    {
        { FillMethod.Horizontal, 0, 0.25f, new Rect(0f, 0f, 25f, 40f) },
        { FillMethod.Horizontal, 1, 0.25f, new Rect(75f, 0f, 25f, 40f) },
        { FillMethod.Vertical, 0, 0.5f, new Rect(0f, 0f, 100f, 20f) },
        { FillMethod.Vertical, 1, 0.5f, new Rect(0f, 20f, 100f, 20f) },
    };

    [Theory]
    [MemberData(nameof(LinearFills))]
    public void Linear_fills_crop_from_their_origin(FillMethod method, int origin, float amount, Rect want)
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 100f, 40f));
        // A 20 x 8 sprite over 100 x 40 units gives 5 units per pixel on both axes, hence the
        // divisions by 5 below.
        img.Sprite = UiFixture.MakeSprite("bar", 20, 8);
        img.Type = ImageType.Filled;
        img.FillMethod = method;
        img.FillOrigin = origin;
        img.FillAmount = amount;
        var call = Assert.Single(Drawn(ui));
        Assert.Equal(want, call.Rect);
        // The source is the same part of the sprite (rows counted from the top).
        var srcWant = new Rect(want.X / 5f, (40f - want.YMax) / 5f, want.Width / 5f, want.Height / 5f);
        // For the lower half, YMax is 20, so the source starts at row (40 - 20) / 5 = 4 and takes
        // the last 4 of 8 rows.
        Assert.Equal(srcWant, call.Source);
    }

    [Theory]
    [InlineData(2, true, 0.25f, 50f, 50f, 50f, 50f)] // from the top, clockwise: the upper right quarter
    [InlineData(0, true, 0.5f, 0f, 0f, 50f, 100f)] // from the bottom, clockwise: the left half
    [InlineData(0, false, 0.5f, 50f, 0f, 50f, 100f)] // counter-clockwise: the right half
    public void Radial_fill_draws_a_pie_from_its_origin(int origin, bool clockwise, float amount, float x, float y, float w, float h)
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 100f, 100f));
        img.Sprite = UiFixture.MakeSprite("cd", 10, 10);
        img.Type = ImageType.Filled;
        img.FillMethod = FillMethod.Radial360;
        img.FillOrigin = origin;
        img.FillClockwise = clockwise;
        img.FillAmount = amount;
        var mesh = Assert.Single(Drawn(ui));
        Assert.Equal(Kind.Mesh, mesh.Kind);
        // The pie is checked through the bounds of its mesh, to three decimals because the
        // vertices may carry rounding errors.
        Assert.Equal(x, mesh.Rect.X, 3);
        Assert.Equal(y, mesh.Rect.Y, 3);
        Assert.Equal(w, mesh.Rect.Width, 3);
        Assert.Equal(h, mesh.Rect.Height, 3);

        // An amount of zero has to leave out the draw call altogether, not send an empty mesh.
        img.FillAmount = 0f;
        Assert.Empty(Drawn(ui));
    }

    [Fact]
    public void Preserve_aspect_fits_the_sprite_inside_the_rectangle()
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 100f, 100f));
        img.Sprite = UiFixture.MakeSprite("wide", 200, 100);
        img.PreserveAspect = true;
        img.RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, this position keeps the rectangle over 0 to 100 on both
        // axes.
        img.RectTransform.AnchoredPosition = new Vector2(50f, 50f);
        // The 200 x 100 sprite is scaled by 0.5 to fit the width, giving 100 x 50. The 50 units
        // left over are split, so it starts at y = 25.
        Assert.Equal(new Rect(0f, 25f, 100f, 50f), Assert.Single(Drawn(ui)).Rect);
    }

    [Fact]
    public void Grey_look_draws_a_desaturated_copy_made_once()
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 10f, 10f));
        var sprite = UiFixture.MakeSprite("red", 2, 2, fill: Color.Red);
        img.Sprite = sprite;
        img.Grey = true;
        var first = Assert.Single(Drawn(ui)).Texture!;
        var second = Assert.Single(Drawn(ui)).Texture!;
        // The grey version is a separate texture, so other users of the sprite keep their colours.
        // Getting the same object on the second draw shows that it is not rebuilt each time.
        Assert.NotSame(sprite.Texture, first);
        Assert.Same(first, second);
        var px = first.GetPixel(0, 0);
        Assert.Equal(px.R8, px.G8);
        Assert.Equal(px.G8, px.B8);
        // Pure red gives 0.299 * 255 = 76.2 with the usual luma weights, whereas a plain average
        // would give 85.
        Assert.Equal(76, px.R8);
    }

    [Fact]
    public void Alpha_hit_threshold_ignores_transparent_pixels()
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 100f, 100f));
        var sprite = UiFixture.MakeSprite("half", 10, 10);
        // Clears columns 0 to 4. At 10 units per pixel, x = 20 falls in clear column 2 and x = 80
        // in opaque column 8.
        for (var y = 0; y < 10; y++)
        {
            for (var x = 0; x < 5; x++)
            {
                sprite.Texture.SetPixel(x, y, Color.Clear);
            }
        }
        img.Sprite = sprite;
        // Until a threshold is set, the clear half takes hits like the rest.
        Assert.Equal("Img", EventSystem.RaycastObject(new Vector2(20f, 50f))?.Name);
        img.AlphaHitTestMinimumThreshold = 0.1f;
        Assert.Null(EventSystem.RaycastObject(new Vector2(20f, 50f)));
        Assert.Equal("Img", EventSystem.RaycastObject(new Vector2(80f, 50f))?.Name);
    }

    /// <summary>
    /// At x = 40 the column works out as 40 / 40 * 4 = 4, which already belongs to the neighbour;
    /// the last own column is 3. At y = 0 the same happens with the rows.
    /// </summary>
    [Theory]
    [InlineData(false, 40f, 20f)] // right edge of a sprite with an opaque neighbour on its right
    [InlineData(true, 20f, 0f)] // bottom edge of a sprite with an opaque neighbour below it
    public void Alpha_hit_on_the_edge_of_an_atlas_sprite_reads_that_sprite(bool stacked, float x, float y)
    {
        using var ui = new UiFixture();
        var img = UiFixture.ImageOn(ui.Box("Img", 0f, 0f, 40f, 40f));
        // Two 4 x 4 sprites side by side or one above the other; the shown one is fully transparent.
        var tex = new Texture("atlas", stacked ? 4 : 8, stacked ? 8 : 4);
        for (var py = 0; py < tex.Height; py++)
        {
            for (var px = 0; px < tex.Width; px++)
            {
                // The half that the sprite does not use is opaque, so reading one pixel too far
                // would turn the miss into a hit.
                tex.SetPixel(px, py, (stacked ? py >= 4 : px >= 4) ? Color.White : Color.Clear);
            }
        }
        img.Sprite = new Sprite("clear", tex, new Rect(0f, 0f, 4f, 4f));
        img.AlphaHitTestMinimumThreshold = 0.1f;

        Assert.Null(EventSystem.RaycastObject(new Vector2(x, y)));
        Assert.Null(EventSystem.RaycastObject(new Vector2(20f, 20f)));
    }

    /// <summary>
    /// The uv origin is at the bottom while rows count from the top. In the second case v = 0.5
    /// with height 0.5 is the upper half, which gives rows 0 to 16 of 32.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f, 0.5f, 1f, 32f, 0f, 32f, 32f)]
    [InlineData(0f, 0.5f, 1f, 0.5f, 0f, 0f, 64f, 16f)]
    public void Raw_image_draws_the_uv_rect_of_its_texture(float u, float v, float uw, float vh, float sx, float sy, float sw, float sh)
    {
        using var ui = new UiFixture();
        var raw = ui.Box("Raw", 0f, 0f, 50f, 50f).SceneObject.AddComponent<RawImage>();
        raw.Texture = new Texture("pic", 64, 32);
        raw.UvRect = new Rect(u, v, uw, vh);
        var call = Assert.Single(Drawn(ui));
        Assert.Equal(new Rect(sx, sy, sw, sh), call.Source);
        raw.SetNativeSize();
        // The native size follows the uv rectangle, so half of the texture gives half of its size.
        Assert.Equal(new Vector2(sw, sh), raw.RectTransform.Rect.Size);
    }

    [Fact]
    public void Canvas_group_alpha_multiplies_down_the_tree_unless_a_group_ignores_its_parents()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 100f, 100f);
        panel.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        UiFixture.ImageOn(UiFixture.Box("A", panel, 0f, 0f, 10f, 10f), new Color(1f, 1f, 1f, 0.5f));
        var inner = UiFixture.Box("Inner", panel, 20f, 0f, 10f, 10f);
        UiFixture.ImageOn(inner);
        var g = inner.SceneObject.AddComponent<CanvasGroup>();
        g.Alpha = 0.8f;
        g.IgnoreParentGroups = true;
        var fills = Drawn(ui);
        // A multiplies its own 0.5 by the panel's 0.5. Inner ignores the panel, so its opaque
        // image is scaled by 0.8 alone.
        Assert.Equal(0.25f, fills[0].Color.A);
        Assert.Equal(0.8f, fills[1].Color.A);

        // At zero alpha A is no longer drawn at all, while Inner, cut off from the panel's group,
        // remains as the single call.
        panel.SceneObject.GetComponent<CanvasGroup>()!.Alpha = 0f;
        Assert.Single(Drawn(ui));
    }
}
