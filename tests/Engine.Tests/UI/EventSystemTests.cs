/*
 * Checks how pointer input is turned into events: which object is hit, which ancestor handles the
 * event, and in what order the calls arrive. A typical test builds boxes in a UiFixture, adds an
 * image so that a box can be hit, attaches a recording component, and then plays gestures through
 * UiTestDriver, which advances the fixture's host. The recorded strings are compared as a whole
 * sequence, so an extra or misplaced event fails as surely as a missing one. Some tests skip the
 * gestures and ask EventSystem.RaycastObject directly.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;
using static Engine.UI.UiTestDriver;

namespace Engine.Tests.UI;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because
/// EventSystem, Time and Input are reached through static members.
/// </summary>
[Collection(UiCollection.Name)]
public sealed class EventSystemTests
{
    /// <summary>
    /// The button covers x 100 to 200 and y 100 to 150, so (150, 120) is inside it and (500, 500)
    /// is not. The caller owns the returned fixture and has to dispose it.
    /// </summary>
    private static (UiFixture Ui, EventLog Log) OneButton()
    {
        var ui = new UiFixture();
        var button = ui.Box("Button", 100f, 100f, 100f, 50f);
        UiFixture.ImageOn(button);
        return (ui, button.SceneObject.AddComponent<EventLog>());
    }

    [Fact]
    public void Click_sends_enter_down_up_click_in_order()
    {
        var (ui, log) = OneButton();
        // A deconstructed variable cannot itself be declared with using, so this second name for
        // the same fixture disposes it when the test ends.
        using var host = ui;
        Click(ui.Host, new Vector2(150f, 120f));
        MoveTo(ui.Host, new Vector2(500f, 500f));
        Assert.Equal(["Enter:Button", "Down:Button", "Up:Button", "Click1:Button", "Exit:Button"], log.Events);
    }

    [Fact]
    public void A_press_and_release_between_two_frames_is_a_click_and_two_taps_a_double_click()
    {
        var (ui, log) = OneButton();
        using var host = ui;
        var p = new Vector2(150f, 120f);
        Tap(ui.Host, p);
        Assert.Equal(["Enter:Button", "Down:Button", "Up:Button", "Click1:Button"], log.Events);
        // Three idle frames keep the second release well inside the double-click window.
        Step(ui.Host, 3);
        Tap(ui.Host, p);
        Assert.Equal("Click2:Button", log.Events[^1]);
        // A tap on empty space adds no click entry, so the filtered list below still holds just
        // two.
        Tap(ui.Host, new Vector2(500f, 500f));
        Assert.Equal(["Click1:Button", "Click2:Button"], log.Events.Where(e => e.StartsWith("Click", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Both rows assume 60 frames a second: 15 / 60 = 0.25 s and 18 / 60 = 0.3 s.
    /// </summary>
    [Theory]
    [InlineData(15, 2)] // 0.25 s between the releases
    [InlineData(18, 1)] // 0.3 s: too late
    public void Second_release_within_the_window_is_a_double_click(int framesBetween, int secondCount)
    {
        var (ui, log) = OneButton();
        using var host = ui;
        var p = new Vector2(150f, 120f);
        Click(ui.Host, p);
        // The second click's press and release take two frames of their own.
        Step(ui.Host, framesBetween - 2);
        // For 15 frames between releases, 13 idle frames have passed and this click adds the other
        // two.
        Click(ui.Host, p);
        Assert.Equal(["Click1:Button", $"Click{secondCount}:Button"], log.Events.Where(e => e.StartsWith("Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void Double_click_and_right_click_are_told_apart()
    {
        var (ui, log) = OneButton();
        using var host = ui;
        var p = new Vector2(150f, 120f);
        DoubleClick(ui.Host, p);
        RightClick(ui.Host, p);
        // The right click follows at once on the same object yet counts from 1, so the count is
        // not carried over from the left button.
        Assert.Equal(["Click1:Button", "Click2:Button", "Click1R:Button"], log.Events.Where(e => e.StartsWith("Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_click_on_another_object_starts_a_new_count()
    {
        using var ui = new UiFixture();
        var events = new List<string>();
        foreach (var (name, x) in new[] { ("A", 0f), ("B", 200f) })
        {
            var rt = ui.Box(name, x, 0f, 100f, 100f);
            UiFixture.ImageOn(rt);
            // One shared list shows the clicks on A and B in the order they happened.
            rt.SceneObject.AddComponent<EventLog>().Events = events;
        }
        Click(ui.Host, new Vector2(50f, 50f));
        Click(ui.Host, new Vector2(250f, 50f));
        // The second click on B counts 2, while the one before it counted 1 although it came just
        // as soon after the click on A.
        Click(ui.Host, new Vector2(250f, 50f));
        Assert.Equal(["Click1:A", "Click1:B", "Click2:B"], events.Where(e => e.StartsWith("Click", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_button_that_destroys_its_panel_on_click_leaves_the_pointer_working()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 300f, 300f);
        UiFixture.ImageOn(panel);
        var close = UiFixture.Box("Close", panel, 0f, 0f, 100f, 100f);
        UiFixture.ImageOn(close);
        // The listener destroys the clicked button together with its parent while the click is
        // still being delivered, so the event system is left with a pressed and hovered object
        // that no longer exists.
        close.SceneObject.AddComponent<Button>().OnClick.AddListener(() => SceneObject.DestroyImmediate(panel.SceneObject));
        var back = ui.Box("Back", 0f, 0f, 600f, 600f);
        // Back is created last and would lie over the panel, so it is moved to the bottom to let
        // the first click reach Close.
        back.SetAsFirstSibling();
        UiFixture.ImageOn(back);
        var log = back.SceneObject.AddComponent<EventLog>();

        Click(ui.Host, new Vector2(50f, 50f));
        Assert.True(panel.SceneObject.IsDestroyed);
        // The same point now hits Back, because the panel above it is gone. This fails if the
        // pointer still holds on to the destroyed objects.
        Click(ui.Host, new Vector2(50f, 50f));
        Assert.Contains("Click1:Back", log.Events);
    }

    [Fact]
    public void Release_off_the_pressed_object_sends_up_but_no_click()
    {
        var (ui, log) = OneButton();
        using var host = ui;
        Press(ui.Host, new Vector2(150f, 120f));
        MoveTo(ui.Host, new Vector2(400f, 400f));
        Release(ui.Host);
        // Exit comes before Up because the pointer leaves during the move, and Up still goes to
        // the object that was pressed. Drag entries are filtered out since this long move also
        // starts a drag on the button.
        Assert.Equal(["Enter:Button", "Down:Button", "Exit:Button", "Up:Button"], log.Events.Where(e => !e.Contains("Drag", StringComparison.Ordinal)));
    }

    [Fact]
    public void Events_bubble_to_the_nearest_ancestor_that_handles_them()
    {
        using var ui = new UiFixture();
        var outer = ui.Box("Outer", 0f, 0f, 400f, 400f);
        var middle = UiFixture.Box("Middle", outer, 0f, 0f, 300f, 300f);
        var inner = UiFixture.Box("Inner", middle, 0f, 0f, 100f, 100f);
        // Only Inner has an image, so it is the object hit. It has no handlers of its own, which
        // forces the search upwards.
        UiFixture.ImageOn(inner);
        var outerLog = outer.SceneObject.AddComponent<EventLog>();
        var middleTrigger = middle.SceneObject.AddComponent<EventTrigger>();
        var middleEvents = new List<string>();
        middleTrigger.AddListener(EventTriggerType.PointerDown, _ => middleEvents.Add("down"));

        Click(ui.Host, new Vector2(50f, 50f));

        // The trigger on the middle object takes the press and the click; the outer one only sees hover.
        Assert.Equal(["down"], middleEvents);
        // Outer gets no click although Middle listens for PointerDown alone: having the trigger
        // component is enough to stop the click there. Enter is different, as it goes to ancestors
        // too.
        Assert.Equal(["Enter:Outer"], outerLog.Events);
    }

    [Fact]
    public void Topmost_hit_wins_by_canvas_order_then_sibling_order()
    {
        using var ui = new UiFixture();
        var under = ui.Box("Under", 0f, 0f, 200f, 200f);
        var over = ui.Box("Over", 50f, 50f, 200f, 200f);
        UiFixture.ImageOn(under);
        UiFixture.ImageOn(over);
        // A second root canvas lets canvas order be tested apart from sibling order.
        var otherRoot = RectTransform.Create("Canvas2");
        var other = otherRoot.SceneObject.AddComponent<Canvas>();
        var top = UiFixture.Box("Top", otherRoot, 150f, 150f, 200f, 200f);
        UiFixture.ImageOn(top);

        // Under covers 0 to 200, Over 50 to 250 and Top 150 to 350 on both axes. So (100, 100)
        // lies in the first two, (20, 20) in Under alone and (160, 160) in all three.
        Assert.Equal("Over", EventSystem.RaycastObject(new Vector2(100f, 100f))?.Name);
        Assert.Equal("Under", EventSystem.RaycastObject(new Vector2(20f, 20f))?.Name);
        Assert.Equal("Top", EventSystem.RaycastObject(new Vector2(160f, 160f))?.Name);

        // A lower sort order puts the whole second canvas beneath the first, so Top loses a point
        // that it covers.
        other.SortOrder = -1;
        Assert.Equal("Over", EventSystem.RaycastObject(new Vector2(160f, 160f))?.Name);

        // Within one canvas the later sibling is on top, so moving Over to the front of the list
        // puts it below Under.
        over.SetAsFirstSibling();
        Assert.Equal("Under", EventSystem.RaycastObject(new Vector2(100f, 100f))?.Name);
    }

    [Fact]
    public void Raycast_target_flag_canvas_groups_and_masks_decide_what_is_hit()
    {
        using var ui = new UiFixture();
        var back = ui.Box("Back", 0f, 0f, 400f, 400f);
        UiFixture.ImageOn(back);
        var panel = ui.Box("Panel", 0f, 0f, 200f, 200f);
        var front = UiFixture.ImageOn(UiFixture.Box("Front", panel, 0f, 0f, 100f, 100f), Color.Clear);
        var p = new Vector2(50f, 50f);

        Assert.Equal("Front", EventSystem.RaycastObject(p)?.Name); // transparent still takes hits

        front.RaycastTarget = false;
        Assert.Equal("Back", EventSystem.RaycastObject(p)?.Name);
        front.RaycastTarget = true;

        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        // The group sits on the parent, yet it takes Front out of the raycast, so the hit falls
        // through to Back.
        group.BlocksRaycasts = false;
        Assert.Equal("Back", EventSystem.RaycastObject(p)?.Name);

        var inner = front.SceneObject.AddComponent<CanvasGroup>();
        // Front's own group now cuts off the panel's setting, and Front can be hit again while the
        // panel still blocks nothing.
        inner.IgnoreParentGroups = true;
        Assert.Equal("Front", EventSystem.RaycastObject(p)?.Name);
        group.BlocksRaycasts = true;

        // A mask hides the part of its children outside its rectangle from the pointer.
        var mask = ui.Box("Mask", 300f, 300f, 50f, 50f);
        mask.SceneObject.AddComponent<RectMask>();
        // The offset is relative to the mask at (300, 300), so Big spans 200 to 400 while the mask
        // shows only 300 to 350. The point (310, 310) is in both; (250, 250) is in Big but outside
        // the mask.
        var big = UiFixture.Box("Big", mask, -100f, -100f, 200f, 200f);
        UiFixture.ImageOn(big);
        Assert.Equal("Big", EventSystem.RaycastObject(new Vector2(310f, 310f))?.Name);
        Assert.Equal("Back", EventSystem.RaycastObject(new Vector2(250f, 250f))?.Name);

        // This test never moves the pointer, so its position is unknown here and the answer is
        // compared with a raycast at that position instead of a fixed value.
        Assert.True(EventSystem.IsPointerOverUI() == (EventSystem.RaycastObject(Engine.Input.Input.PointerPosition) is not null));
        // Hiding the three top boxes also takes their children out of the raycast, which leaves
        // nothing at the point.
        panel.SceneObject.SetActive(false);
        back.SceneObject.SetActive(false);
        mask.SceneObject.SetActive(false);
        Assert.Null(EventSystem.RaycastObject(p));
    }

    [Fact]
    public void Drag_begins_past_the_threshold_and_ends_after_the_release()
    {
        var (ui, log) = OneButton();
        using var host = ui;
        // The path is 80 px in 4 steps and ends at x = 190, still on the button. That is why a
        // click is sent even after a drag, between Up and EndDrag.
        Drag(ui.Host, new Vector2(110f, 120f), new Vector2(190f, 120f), steps: 4);
        var drags = log.Events.Where(e => !e.StartsWith("Enter", StringComparison.Ordinal) && !e.StartsWith("Exit", StringComparison.Ordinal)).ToList();
        // 20 px per step: the first step passes the 10 px threshold.
        Assert.Equal(["Down:Button", "BeginDrag:Button", "Drag:Button:20", "Drag:Button:20", "Drag:Button:20", "Drag:Button:20", "Up:Button", "Click1:Button", "EndDrag:Button"], drags);
    }

    [Fact]
    public void Dragging_an_ancestor_cancels_the_press_of_the_child()
    {
        using var ui = new UiFixture();
        var list = ui.Box("List", 0f, 0f, 400f, 400f);
        var listLog = list.SceneObject.AddComponent<DragOnly>();
        var item = UiFixture.Box("Item", list, 0f, 0f, 100f, 100f);
        UiFixture.ImageOn(item);
        var itemLog = item.SceneObject.AddComponent<ClickOnly>();

        // The item cannot handle drags, so the drag goes to the list. The release at y = 90 is
        // still over the item, which means that the missing click comes from the drag and not from
        // where the pointer ended.
        Drag(ui.Host, new Vector2(50f, 50f), new Vector2(50f, 90f), steps: 2);
        Assert.Equal(["Down", "Up"], itemLog.Events);
        Assert.Equal(["Begin", "Drag", "Drag", "End"], listLog.Events);

        // A plain click afterwards works again, so the cancelled press leaves nothing behind.
        Click(ui.Host, new Vector2(50f, 50f));
        Assert.Equal(["Down", "Up", "Down", "Up", "Click"], itemLog.Events);
    }

    [Fact]
    public void Wheel_goes_to_the_scroll_handler_under_the_pointer()
    {
        var (ui, log) = OneButton();
        using var host = ui;
        Scroll(ui.Host, new Vector2(150f, 120f), 2f);
        // Nothing lies at this point, so the scroll is dropped and does not go to the last object
        // that took one.
        Scroll(ui.Host, new Vector2(600f, 600f), 1f);
        Assert.Equal(["Scroll:Button:2"], log.Events.Where(e => e.StartsWith("Scroll", StringComparison.Ordinal)));
    }

    [Fact]
    public void Enter_and_exit_reach_every_object_between_old_and_new_targets()
    {
        using var ui = new UiFixture();
        var panel = ui.Box("Panel", 0f, 0f, 300f, 300f);
        UiFixture.ImageOn(panel);
        var a = UiFixture.Box("A", panel, 0f, 0f, 100f, 100f);
        UiFixture.ImageOn(a);
        var b = UiFixture.Box("B", panel, 200f, 0f, 100f, 100f);
        UiFixture.ImageOn(b);
        var events = new List<string>();
        foreach (var rt in new[] { panel, a, b })
        {
            rt.SceneObject.AddComponent<EventLog>().Events = events;
        }

        MoveTo(ui.Host, new Vector2(50f, 50f));
        MoveTo(ui.Host, new Vector2(250f, 50f));
        MoveTo(ui.Host, new Vector2(150f, 250f));

        // Entering goes from the hit object outwards, A before Panel. Moving from A to B leaves
        // their common parent Panel alone, and the last move onto Panel itself only exits B,
        // because Panel was already entered.
        Assert.Equal(["Enter:A", "Enter:Panel", "Exit:A", "Enter:B", "Exit:B"], events);
    }

    [Fact]
    public void Pointer_events_arrive_before_the_updates_of_the_same_frame()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("Button", 0f, 0f, 100f, 100f);
        UiFixture.ImageOn(rt);
        var button = rt.SceneObject.AddComponent<Button>();
        var watcher = rt.SceneObject.AddComponent<FrameWatcher>();
        // The click stores the current frame number, and the watcher's update looks for that
        // number. If updates ran first, the frame count would have moved on by the next update and
        // the two values would never meet.
        button.OnClick.AddListener(() => watcher.ClickedInFrame = Time.FrameCount);
        Click(ui.Host, new Vector2(50f, 50f));
        Assert.Equal(watcher.ClickedInFrame, watcher.SeenInFrame);
    }

    [Fact]
    public void Event_trigger_forwards_each_kind_to_its_listeners()
    {
        using var ui = new UiFixture();
        var rt = ui.Box("Target", 0f, 0f, 100f, 100f);
        UiFixture.ImageOn(rt);
        var trigger = rt.SceneObject.AddComponent<EventTrigger>();
        var seen = new List<EventTriggerType>();
        // The loop variable is new in each round, so each listener records its own kind. Listening
        // to the full enum also makes any unexpected event show up in the list.
        foreach (var type in Enum.GetValues<EventTriggerType>())
        {
            trigger.AddListener(type, _ => seen.Add(type));
        }
        // A single step of 50 px both begins the drag and delivers the first Drag. It ends inside
        // the box, so PointerClick follows.
        Drag(ui.Host, new Vector2(10f, 10f), new Vector2(60f, 10f), steps: 1);
        Scroll(ui.Host, new Vector2(60f, 10f), 1f);
        MoveTo(ui.Host, new Vector2(500f, 500f));
        Assert.Equal(
            [
                EventTriggerType.PointerEnter, EventTriggerType.PointerDown, EventTriggerType.InitializePotentialDrag,
                EventTriggerType.BeginDrag, EventTriggerType.Drag, EventTriggerType.PointerUp, EventTriggerType.PointerClick,
                EventTriggerType.EndDrag, EventTriggerType.Scroll, EventTriggerType.PointerExit,
            ],
            seen);
    }

    /// <summary>
    /// The two start values differ on purpose: if no click arrives, -1 and -2 are unequal and the
    /// test fails.
    /// </summary>
    private sealed class FrameWatcher : Component
    {
        public int ClickedInFrame { get; set; } = -1;

        public int SeenInFrame { get; private set; } = -2;

        protected internal override void OnUpdate()
        {
            if (ClickedInFrame == Time.FrameCount)
            {
                SeenInFrame = Time.FrameCount;
            }
        }
    }

    /// <summary>
    /// Handles drags but no presses, so a press on a child stays with the child while its drag ends
    /// up here.
    /// </summary>
    private sealed class DragOnly : UIBehaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public List<string> Events { get; } = [];

        public void OnBeginDrag(PointerEventData eventData) => Events.Add("Begin");

        public void OnDrag(PointerEventData eventData) => Events.Add("Drag");

        public void OnEndDrag(PointerEventData eventData) => Events.Add("End");
    }

    /// <summary>
    /// Handles presses but no drags, which lets a drag started on it pass to an ancestor.
    /// </summary>
    private sealed class ClickOnly : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
    {
        public List<string> Events { get; } = [];

        public void OnPointerDown(PointerEventData eventData) => Events.Add("Down");

        public void OnPointerUp(PointerEventData eventData) => Events.Add("Up");

        public void OnPointerClick(PointerEventData eventData) => Events.Add("Click");
    }
}
