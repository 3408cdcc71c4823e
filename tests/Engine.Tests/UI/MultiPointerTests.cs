/*
 * Drives two pads side by side with scripted fingers and a mouse, and checks that each pointer's
 * press, drag and release reach the pad it was pressed on. The tests build the pads with TwoPads,
 * send input through the UiTestDriver helpers, then compare what each PadLog recorded. Pointer ids
 * are part of the recorded names, so an event under the wrong id fails the comparison just as one
 * out of order does.
 */
using System.Numerics;
using Engine.UI;
using static Engine.UI.UiTestDriver;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit runs the classes of one collection one after another, which matters because the tests read
/// EventSystem through static members.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class MultiPointerTests
{
    private sealed class PadLog : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public Dictionary<int, Vector2> Moved { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("Down" + eventData.PointerId);

        public void OnPointerUp(PointerEventData eventData) => Events.Add("Up" + eventData.PointerId);

        public void OnPointerClick(PointerEventData eventData) => Events.Add("Click" + eventData.PointerId);

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("Begin" + eventData.PointerId);

        /// <summary>
        /// Sums the deltas per pointer, starting from zero for an id not seen before, so the total
        /// does not depend on how many steps a drag is cut into. Drags stay out of Events for the
        /// same reason.
        /// </summary>
        public void OnDrag(PointerEventData eventData) =>
            Moved[eventData.PointerId] = Moved.GetValueOrDefault(eventData.PointerId) + eventData.Delta;

        public void OnEndDrag(PointerEventData eventData) => Events.Add("End" + eventData.PointerId);
    }

    private static (UiFixture Ui, PadLog Left, PadLog Right) TwoPads()
    {
        var ui = new UiFixture();
        var left = ui.Box("Joystick", 0f, 0f, 400f, 400f);
        UiFixture.ImageOn(left);
        var right = ui.Box("SkillPad", 800f, 0f, 400f, 400f);
        UiFixture.ImageOn(right);
        return (ui, left.SceneObject.AddComponent<PadLog>(), right.SceneObject.AddComponent<PadLog>());
    }

    [Fact]
    public void Two_fingers_drag_two_pads_at_once_each_with_its_own_events()
    {
        var (ui, left, right) = TwoPads();
        // A deconstruction cannot be a using declaration, so a second local takes over disposing
        // the fixture.
        using var host = ui;
        DragTogether(ui.Host, [(new Vector2(200f, 200f), new Vector2(300f, 250f)), (new Vector2(1000f, 200f), new Vector2(900f, 100f))], steps: 8);

        // Click comes between Up and End because the drag ends over the pad it began on: (300,
        // 250) is still inside the 400 by 400 box.
        Assert.Equal(["Down0", "Begin0", "Up0", "Click0", "End0"], left.Events);
        Assert.Equal(["Down1", "Begin1", "Up1", "Click1", "End1"], right.Events);
        Assert.Equal(new Vector2(100f, 50f), left.Moved[0]);
        Assert.Equal(new Vector2(-100f, -100f), right.Moved[1]);
        Assert.False(left.Moved.ContainsKey(1));
        Assert.False(right.Moved.ContainsKey(0));
        Assert.Equal(0, EventSystem.TouchCount);
        Assert.False(EventSystem.IsDragging);
    }

    [Fact]
    public void A_held_mouse_drag_goes_on_while_a_finger_taps_elsewhere()
    {
        var (ui, left, right) = TwoPads();
        using var host = ui;
        Press(ui.Host, new Vector2(200f, 200f));
        State(ui.Host).PointerPosition = new Vector2(260f, 200f);
        Step(ui.Host);
        TouchDown(ui.Host, 5, new Vector2(1000f, 200f));
        // The mouse moves while finger 5 is down. Its parts of 60, 20 and 20 must still sum to 100
        // on the left pad.
        State(ui.Host).PointerPosition = new Vector2(280f, 200f);
        TouchUp(ui.Host, 5);
        State(ui.Host).PointerPosition = new Vector2(300f, 200f);
        Step(ui.Host);
        Assert.True(EventSystem.IsDragging);
        Release(ui.Host);

        Assert.Equal(["Down5", "Up5", "Click5"], right.Events);
        Assert.Equal(["Down-1", "Begin-1", "Up-1", "Click-1", "End-1"], left.Events);
        Assert.Equal(new Vector2(100f, 0f), left.Moved[PointerEventData.MouseLeftId]);
    }

    [Fact]
    public void Lifting_one_finger_ends_only_its_own_press()
    {
        var (ui, left, right) = TwoPads();
        using var host = ui;
        TouchDown(ui.Host, 0, new Vector2(200f, 200f));
        TouchDown(ui.Host, 1, new Vector2(1000f, 200f));
        TouchMove(ui.Host, 0, new Vector2(240f, 200f));
        TouchUp(ui.Host, 1);
        TouchMove(ui.Host, 0, new Vector2(260f, 200f));
        Assert.Equal(1, EventSystem.TouchCount);
        TouchUp(ui.Host, 0);

        // Finger 1 never moved, so its press has no Begin or End. Finger 0 goes on afterwards,
        // from 240 to 260, for a total of 60.
        Assert.Equal(["Down1", "Up1", "Click1"], right.Events);
        Assert.Equal(["Down0", "Begin0", "Up0", "Click0", "End0"], left.Events);
        Assert.Equal(new Vector2(60f, 0f), left.Moved[0]);
    }

    [Fact]
    public void A_finger_lifted_over_another_pad_does_not_click_either()
    {
        var (ui, left, right) = TwoPads();
        using var host = ui;
        TouchDown(ui.Host, 3, new Vector2(200f, 200f));
        TouchMove(ui.Host, 3, new Vector2(1000f, 200f));
        TouchUp(ui.Host, 3);
        Assert.DoesNotContain("Click3", left.Events);
        // The right pad stays empty although the finger is lifted over it, because the press began
        // on the left one.
        Assert.Empty(right.Events);
    }
}
