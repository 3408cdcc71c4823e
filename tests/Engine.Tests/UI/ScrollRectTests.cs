/*
 * Exercises a scrolling list through dragging, the wheel, inertia, elastic edges, normalized
 * positions and a linked scrollbar. ListScene builds the same list for each test and records the
 * vertical value of each change event. Content 1000 high in a view 200 high leaves 800 to scroll:
 * ContentY runs from 0 at the top to 800 at the bottom, while the normalized position runs the
 * other way, from 1 to 0. The collection keeps these tests from running in parallel with others
 * that use the static EventSystem.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiTestDriver;
using Kind = Engine.Rendering.RecordingRenderer.CallKind;

namespace Engine.Tests.UI;

[Collection(UiCollection.Name)]
public sealed class ScrollRectTests
{
    /// <summary>A 200 x 200 view at (0, 300) over a column of ten 100-high items (1000 high).</summary>
    private sealed class ListScene : IDisposable
    {
        public ListScene(ScrollMovementType movement = ScrollMovementType.Clamped, bool inertia = false)
        {
            Ui = new UiFixture();
            var view = Ui.Box("View", 0f, 300f, 200f, 200f);
            UiFixture.ImageOn(view, Color.Clear);
            Scroll = view.SceneObject.AddComponent<ScrollRect>();
            Content = RectTransform.Create("Content", view);
            // Anchored to the view's top edge with the pivot at its own top left, the content has
            // an anchored Y of 0 at the top of the list, and a positive Y moves it up. The items
            // are laid out the same way inside it.
            Content.AnchorMin = new Vector2(0f, 1f);
            Content.AnchorMax = new Vector2(1f, 1f);
            Content.Pivot = new Vector2(0f, 1f);
            Content.SizeDelta = new Vector2(0f, 1000f);
            for (var i = 0; i < 10; i++)
            {
                var item = RectTransform.Create("Item" + i, Content);
                item.AnchorMin = new Vector2(0f, 1f);
                item.AnchorMax = new Vector2(1f, 1f);
                item.Pivot = new Vector2(0f, 1f);
                item.SizeDelta = new Vector2(0f, 100f);
                item.AnchoredPosition = new Vector2(0f, -100f * i);
                // The index is stored in the red channel, plus one so that item 0 differs from a
                // fill with no red. DrawnItems subtracts the one again.
                UiFixture.ImageOn(item, Color.FromBytes((byte)(i + 1), 0, 0));
                Items.Add(item);
            }
            Scroll.Content = Content;
            Scroll.Horizontal = false;
            Scroll.MovementType = movement;
            Scroll.Inertia = inertia;
            Scroll.OnValueChanged.AddListener(v => Changes.Add(v.Y));
            // This step must not raise a change event: the test of normalized positions expects
            // Changes to hold only what it caused itself.
            Ui.Host.Step();
        }

        public UiFixture Ui { get; }

        public ScrollRect Scroll { get; }

        public RectTransform Content { get; }

        public List<RectTransform> Items { get; } = [];

        public List<float> Changes { get; } = [];

        public EngineHost Host => Ui.Host;

        public float ContentY => Content.AnchoredPosition.Y;

        /// <summary>
        /// Reads the visible items back from the recorded fills, in drawing order. Fills without
        /// red, such as the view's clear image, are left out.
        /// </summary>
        public List<int> DrawnItems() =>
            Ui.Draw().Calls.Where(c => c.Kind == Kind.Fill && c.Color.R8 > 0).Select(c => c.Color.R8 - 1).ToList();

        public void Dispose() => Ui.Dispose();
    }

    [Fact]
    public void Viewport_clips_the_content_for_drawing_and_hits()
    {
        using var s = new ListScene();
        var calls = s.Ui.Draw().Calls;
        var push = Assert.Single(calls, c => c.Kind == Kind.PushClip);
        Assert.Equal(new Rect(0f, 300f, 200f, 200f), push.Rect);
        // Item 2 spans 200 to 300 on screen and only touches the view's lower edge, so it is not
        // drawn at all.
        Assert.Equal([0, 1], s.DrawnItems());
        Assert.All(calls.Where(c => c.Kind == Kind.Fill && c.Color.R8 > 0), c => Assert.Equal(push.Rect, c.Clip));

        Assert.Equal("Item1", EventSystem.RaycastObject(new Vector2(50f, 350f))?.Name);
        Assert.Null(EventSystem.RaycastObject(new Vector2(50f, 250f))); // item 2 lies there, clipped away
    }

    [Fact]
    public void Dragging_moves_the_content_with_the_pointer_and_clamps_at_the_ends()
    {
        using var s = new ListScene();
        Assert.Equal(1f, s.Scroll.VerticalNormalizedPosition);

        Drag(s.Host, new Vector2(100f, 350f), new Vector2(100f, 500f), steps: 5);
        // The content moves by the full 150 of the drag, with nothing lost before the drag starts.
        // The normalized position is then 1 - 150 / 800 = 0.8125.
        Assert.Equal(150f, s.ContentY);
        Assert.Equal(0.8125f, s.Scroll.VerticalNormalizedPosition, 4);
        // The view now shows 150 to 350 of the content, so items 1 and 3 are cut in half but still
        // drawn.
        Assert.Equal([1, 2, 3], s.DrawnItems());

        // The pointer travels 1140 from a content position of 150, well past the limit of 800.
        Drag(s.Host, new Vector2(100f, 350f), new Vector2(100f, 490f + 1000f), steps: 5);
        Assert.Equal(800f, s.ContentY);
        Assert.Equal(0f, s.Scroll.VerticalNormalizedPosition, 4);

        Drag(s.Host, new Vector2(100f, 490f), new Vector2(100f, -2000f), steps: 5);
        Assert.Equal(0f, s.ContentY);
        Assert.NotEmpty(s.Changes);
    }

    [Fact]
    public void Elastic_edges_give_way_and_spring_back()
    {
        using var s = new ListScene(ScrollMovementType.Elastic);
        Press(s.Host, new Vector2(100f, 400f));
        // The first pass leaves the pointer where it was pressed, and the next five pull it down
        // by 100 in all. Without resistance the content would be at -100, outside the range
        // checked below.
        for (var y = 400f; y >= 300f; y -= 20f)
        {
            State(s.Host).PointerPosition = new Vector2(100f, y);
            Step(s.Host);
        }
        Assert.InRange(s.ContentY, -99f, -1f); // pulled down past the top, with resistance
        Release(s.Host);
        Wait(s.Host, 1f);
        Assert.Equal(0f, s.ContentY, 1);
    }

    [Fact]
    public void Inertia_keeps_a_released_list_gliding_and_slowing()
    {
        using var s = new ListScene(ScrollMovementType.Clamped, inertia: true);
        Drag(s.Host, new Vector2(100f, 320f), new Vector2(100f, 420f), steps: 2);
        var atRelease = s.ContentY;
        Step(s.Host, 5);
        var later = s.ContentY;
        Assert.True(later > atRelease, "the content keeps moving after the release");
        Wait(s.Host, 6f);
        var stopped = s.ContentY;
        Step(s.Host, 10);
        // Exact equality and a zero velocity require the glide to come to a real stop, not just to
        // become very slow.
        Assert.Equal(stopped, s.ContentY);
        Assert.Equal(Vector2.Zero, s.Scroll.Velocity);
    }

    [Fact]
    public void Wheel_scrolls_by_the_sensitivity()
    {
        using var s = new ListScene();
        UiTestDriver.Scroll(s.Host, new Vector2(100f, 400f), -2f);
        // Two notches down move 40, so the default sensitivity is 20 per notch. One notch up at 50
        // would then give -10.
        Assert.Equal(40f, s.ContentY);
        s.Scroll.ScrollSensitivity = 50f;
        UiTestDriver.Scroll(s.Host, new Vector2(100f, 400f), 1f);
        Assert.Equal(0f, s.ContentY); // clamped at the top
    }

    [Fact]
    public void Normalized_position_and_scrolling_a_child_into_view_move_the_content()
    {
        using var s = new ListScene();
        s.Scroll.VerticalNormalizedPosition = 0f;
        Assert.Equal(800f, s.ContentY);
        s.Scroll.NormalizedPosition = new Vector2(0f, 0.5f);
        Assert.Equal(400f, s.ContentY);

        s.Scroll.VerticalNormalizedPosition = 1f;
        // Item 5 covers 500 to 600 of the content and lies below the view, so the list moves just
        // far enough to show it at the bottom edge: 600 - 200 = 400.
        s.Scroll.ScrollTo(s.Items[5]);
        Assert.Equal(new Rect(0f, 300f, 200f, 100f), s.Items[5].WorldRect);
        // Item 2 starts at 200, above the part now shown, so it is lined up with the top edge and
        // the content goes to 200.
        s.Scroll.ScrollTo(s.Items[2]);
        Assert.Equal(new Rect(0f, 400f, 200f, 100f), s.Items[2].WorldRect);
        s.Scroll.ScrollTo(s.Items[3]);
        Assert.Equal(new Rect(0f, 400f, 200f, 100f), s.Items[2].WorldRect); // already visible: no move
        // There is one entry for each move and none for the last call. The two scrolls that moved
        // give 1 - 400 / 800 = 0.5 and 1 - 200 / 800 = 0.75.
        Assert.Equal([0f, 0.5f, 1f, 0.5f, 0.75f], s.Changes.Select(v => MathF.Round(v, 4)));
    }

    [Fact]
    public void A_button_in_the_list_clicks_when_tapped_but_not_when_the_list_is_dragged()
    {
        using var s = new ListScene();
        var button = s.Items[1].SceneObject.AddComponent<Button>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        Click(s.Host, new Vector2(100f, 350f));
        Assert.Equal(1, clicks);

        // The button moves along with the pointer and spans 370 to 470 at the release, so 420 is
        // still over it. The click is missing because the list took the drag, not because the
        // finger left the button.
        Drag(s.Host, new Vector2(100f, 350f), new Vector2(100f, 420f), steps: 3);
        Assert.Equal(1, clicks);
        Assert.Equal(70f, s.ContentY);
    }

    [Fact]
    public void Scrollbar_follows_the_content_and_moves_it()
    {
        using var s = new ListScene();
        var barRt = UiFixture.Box("Bar", s.Ui.Root, 210f, 300f, 20f, 200f);
        UiFixture.ImageOn(barRt);
        var handle = RectTransform.Create("Handle", barRt);
        handle.StretchToParent();
        UiFixture.ImageOn(handle);
        var bar = barRt.SceneObject.AddComponent<Scrollbar>();
        bar.HandleRect = handle;
        bar.Direction = SliderDirection.BottomToTop;
        s.Scroll.VerticalScrollbar = bar;
        Step(s.Host);
        // The size is the visible share, 200 / 1000. The handle is then 40 of the bar's 200 high
        // and, at value 1, ends at the top: 300 + 200 - 40 = 460.
        Assert.Equal(0.2f, bar.Size, 4);
        Assert.Equal(1f, bar.Value, 4);
        Assert.Equal(new Rect(210f, 460f, 20f, 40f), handle.WorldRect);

        // The content is read without another step, so setting the bar's value must move it at
        // once.
        bar.Value = 0f;
        Assert.Equal(800f, s.ContentY);
    }
}
