/*
 * Checks how a canvas scales, orders, hides and clips what it draws. Each test builds a small tree
 * of boxes with UiFixture, draws it into a recording renderer and compares the recorded calls, so
 * order and clipping are read from the list and not from pixels. The fixture brings its own host
 * and canvas, and is disposed when the test ends.
 */
using Engine.Rendering;
using Engine.UI;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class CanvasTests
{
    [Fact]
    public void Scaler_fits_the_reference_resolution_and_keeps_a_manual_multiplier()
    {
        using var ui = new UiFixture(1280, 720, scaler: true);
        // Both axes agree at this size: 1280 / 1920 = 720 / 1080 = 2/3, and 1280 / (2/3) gives
        // back the reference width of 1920.
        Assert.Equal(2f / 3f, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(1920f, ui.Canvas.Size.X, 2);
        Assert.Equal(1080f, ui.Canvas.Size.Y, 2);

        ui.Canvas.ScaleFactor *= 0.8f;
        Screen.Width = 2560;
        Screen.Height = 1080;
        // The scaler picks up the new screen size only when the host steps.
        ui.Host.Step();
        // min(2560 / 1920, 1080 / 1080) = 1, times the kept 0.8.
        Assert.Equal(0.8f, ui.Canvas.ScaleFactor, 5);
        Assert.Equal(2560f / 0.8f, ui.Canvas.Size.X, 2);

        var box = ui.Box("Box", 100f, 100f, 100f, 100f);
        // World rectangles are in screen units, so position and size are both multiplied by 0.8.
        Assert.Equal(new Rect(80f, 80f, 80f, 80f), box.WorldRect);
    }

    [Fact]
    public void Drawing_goes_depth_first_in_sibling_order_and_canvases_by_sort_order_above_the_world()
    {
        using var ui = new UiFixture();
        ui.Host.AddDrawPass(0, r => r.Clear(Color.Black));
        var a = ui.Box("A", 0f, 0f, 10f, 10f);
        UiFixture.ImageOn(a, Color.FromBytes(1, 0, 0));
        UiFixture.ImageOn(UiFixture.Box("A1", a, 0f, 0f, 5f, 5f), Color.FromBytes(2, 0, 0));
        UiFixture.ImageOn(ui.Box("B", 0f, 0f, 10f, 10f), Color.FromBytes(3, 0, 0));
        var otherRoot = RectTransform.Create("Overlay");
        var overlay = otherRoot.SceneObject.AddComponent<Canvas>();
        UiFixture.ImageOn(UiFixture.Box("O", otherRoot, 0f, 0f, 10f, 10f), Color.FromBytes(4, 0, 0));
        var under = RectTransform.Create("Under");
        under.SceneObject.AddComponent<Canvas>().SortOrder = -5;
        UiFixture.ImageOn(UiFixture.Box("U", under, 0f, 0f, 10f, 10f), Color.FromBytes(5, 0, 0));

        // The red channel serves as an identity and 0 stands for the clear. The canvas with order
        // -5 comes before the fixture's own, and A's child comes straight after A, before its
        // sibling B.
        Assert.Equal([0, 5, 1, 2, 3, 4], Order(ui.Draw()));

        overlay.SortOrder = -10;
        a.SetAsLastSibling();
        // The overlay at -10 now precedes the canvas at -5, and A moves behind B together with its
        // child.
        Assert.Equal([0, 4, 5, 3, 1, 2], Order(ui.Draw()));

        static List<int> Order(RecordingRenderer r) =>
            r.Calls.Where(c => c.Kind is Kind.Clear or Kind.Fill).Select(c => c.Kind == Kind.Clear ? 0 : (int)c.Color.R8).ToList();
    }

    [Fact]
    public void Inactive_objects_and_disabled_graphics_are_not_drawn()
    {
        using var ui = new UiFixture();
        var a = ui.Box("A", 0f, 0f, 10f, 10f);
        var img = UiFixture.ImageOn(a);
        UiFixture.ImageOn(UiFixture.Box("Child", a, 0f, 0f, 5f, 5f));
        Assert.Equal(2, ui.Draw().Calls.Count);
        // Disabling a graphic hides only that graphic and its child is still drawn, while
        // deactivating the object hides the child too.
        img.Enabled = false;
        Assert.Single(ui.Draw().Calls);
        a.SceneObject.SetActive(false);
        Assert.Empty(ui.Draw().Calls);
        ui.Canvas.Enabled = false;
        // The active child would be drawn again here, so the empty list is due to the disabled
        // canvas alone.
        a.SceneObject.SetActive(true);
        Assert.Empty(ui.Draw().Calls);
    }

    [Fact]
    public void Rect_masks_clip_their_children_and_nest_by_intersection()
    {
        using var ui = new UiFixture();
        var outer = ui.Box("Outer", 0f, 0f, 100f, 100f);
        outer.SceneObject.AddComponent<RectMask>();
        var inner = UiFixture.Box("Inner", outer, 50f, 50f, 100f, 100f);
        inner.SceneObject.AddComponent<RectMask>();
        UiFixture.ImageOn(UiFixture.Box("Seen", inner, 0f, 0f, 20f, 20f));
        UiFixture.ImageOn(UiFixture.Box("Hidden", inner, 60f, 60f, 20f, 20f));
        UiFixture.ImageOn(ui.Box("Free", 300f, 300f, 10f, 10f));

        var calls = ui.Draw().Calls;
        // The box named Hidden starts at 50 + 60 = 110, outside the outer mask's 100, and leaves
        // no call at all. Both clips are popped before the free box is drawn.
        Assert.Equal([Kind.PushClip, Kind.PushClip, Kind.Fill, Kind.PopClip, Kind.PopClip, Kind.Fill], calls.Select(c => c.Kind));
        // The inner mask spans 50 to 150 and the outer one 0 to 100, which leaves 50 to 100 on
        // each axis.
        Assert.Equal(new Rect(50f, 50f, 50f, 50f), calls[2].Clip);
        Assert.Null(calls[5].Clip);
    }
}
