using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the pointer into UI events once per frame, in the host's pointer phase (after input, before
/// the updates). The mouse stands for one touch: Mouse0 is the primary button, Mouse1 the right one.
/// Each event goes to the topmost object under the pointer, or to its nearest ancestor with a handler
/// for that event (every handler component on that object receives it). A click is a release on the
/// object that took the press; a second click on it within <see cref="DoubleClickTime"/> has a click
/// count of 2. Dragging another object than the one pressed (a list under a button) cancels the click.
/// </summary>
public static class EventSystem
{
    private static readonly PointerEventData[] Buttons =
    [
        new(PointerButton.Left),
        new(PointerButton.Right),
        new(PointerButton.Middle),
    ];

    private static readonly KeyCode[] Keys = [KeyCode.Mouse0, KeyCode.Mouse1, KeyCode.Mouse2];
    private static readonly Action<IPointerDownHandler, PointerEventData> Down = static (h, d) => h.OnPointerDown(d);
    private static readonly Action<IPointerUpHandler, PointerEventData> Up = static (h, d) => h.OnPointerUp(d);
    private static readonly Action<IPointerClickHandler, PointerEventData> Click = static (h, d) => h.OnPointerClick(d);
    private static readonly Action<IPointerEnterHandler, PointerEventData> Enter = static (h, d) => h.OnPointerEnter(d);
    private static readonly Action<IPointerExitHandler, PointerEventData> Exit = static (h, d) => h.OnPointerExit(d);
    private static readonly Action<IInitializePotentialDragHandler, PointerEventData> InitDrag = static (h, d) => h.OnInitializePotentialDrag(d);
    private static readonly Action<IBeginDragHandler, PointerEventData> BeginDrag = static (h, d) => h.OnBeginDrag(d);
    private static readonly Action<IDragHandler, PointerEventData> Dragged = static (h, d) => h.OnDrag(d);
    private static readonly Action<IEndDragHandler, PointerEventData> EndDrag = static (h, d) => h.OnEndDrag(d);
    private static readonly Action<IScrollHandler, PointerEventData> Scrolled = static (h, d) => h.OnScroll(d);

    private static List<SceneObject> hovered = [];
    private static List<SceneObject> nextHovered = [];
    private static Vector2 lastPosition;
    private static bool hasLastPosition;

    /// <summary>Seconds between two releases that make a double click.</summary>
    public static float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>Pixels a pressed pointer moves before a drag begins.</summary>
    public static float DragThreshold { get; set; } = 10f;

    /// <summary>The widget that took the last press (an input field being edited, for instance).</summary>
    public static Selectable? Selected { get; private set; }

    /// <summary>The object under the pointer at the last pointer phase.</summary>
    public static SceneObject? HoveredObject { get; private set; }

    /// <summary>Whether any button is dragging something.</summary>
    public static bool IsDragging => Buttons[0].Dragging || Buttons[1].Dragging || Buttons[2].Dragging;

    /// <summary>Whether the pointer is over a UI object that takes hits now (the world's input gate asks this).</summary>
    public static bool IsPointerOverUI() => RaycastObject(Input.Input.PointerPosition) is not null;

    /// <summary>The topmost UI object that takes hits at a screen point, or null.</summary>
    public static SceneObject? RaycastObject(Vector2 screenPoint)
    {
        UiRuntime.Prepare();
        return UiRaycaster.Raycast(screenPoint)?.SceneObject;
    }

    /// <summary>Moves the selection; the old widget hears it is deselected, the new one that it is selected.</summary>
    public static void SetSelected(Selectable? selectable)
    {
        if (selectable is not null && selectable.IsDestroyed)
        {
            selectable = null;
        }
        if (Selected == selectable)
        {
            return;
        }
        var old = Selected;
        Selected = selectable;
        if (old is not null && !old.IsDestroyed)
        {
            Guard(old, static s => s.OnDeselected());
        }
        if (selectable is not null)
        {
            Guard(selectable, static s => s.OnSelected());
        }
    }

    internal static void Reset()
    {
        for (var i = 0; i < Buttons.Length; i++)
        {
            Buttons[i] = new PointerEventData(Buttons[i].Button);
        }
        hovered.Clear();
        nextHovered.Clear();
        hasLastPosition = false;
        Selected = null;
        HoveredObject = null;
        DoubleClickTime = 0.3f;
        DragThreshold = 10f;
    }

    internal static void Process()
    {
        var pos = Input.Input.PointerPosition;
        var delta = hasLastPosition ? pos - lastPosition : Vector2.Zero;
        lastPosition = pos;
        hasLastPosition = true;
        var hit = UiRaycaster.Raycast(pos)?.SceneObject;
        HoveredObject = hit;
        for (var b = 0; b < Buttons.Length; b++)
        {
            var d = Buttons[b];
            d.Position = pos;
            d.Delta = delta;
            d.Hit = hit;
            d.ScrollDelta = Vector2.Zero;
            d.Used = false;
        }
        UpdateHover(hit, Buttons[0]);
        for (var b = 0; b < Buttons.Length; b++)
        {
            var d = Buttons[b];
            var key = Keys[b];
            if (Input.Input.GetKeyDown(key))
            {
                Press(d, hit);
                if (Input.Input.GetKeyUp(key))
                {
                    // Pressed and released between two frames: still a click.
                    Release(d, hit);
                }
            }
            else if (Input.Input.GetKeyUp(key))
            {
                Release(d, hit);
            }
            else if (Input.Input.GetKey(key))
            {
                ProcessDrag(d);
            }
        }
        var scroll = Input.Input.Scroll;
        if (scroll != 0f && hit is not null)
        {
            var d = Buttons[0];
            d.ScrollDelta = new Vector2(0f, scroll);
            ExecuteHierarchy(hit, d, Scrolled);
        }
    }

    private static void Press(PointerEventData d, SceneObject? hit)
    {
        d.PressPosition = d.Position;
        d.EligibleForClick = true;
        d.Dragging = false;
        d.RawPointerPress = hit;
        if (d.Button == PointerButton.Left)
        {
            SetSelected(FindInParents<Selectable>(hit));
        }
        var press = ExecuteHierarchy(hit, d, Down) ?? GetHandler<IPointerClickHandler>(hit);
        d.PointerPress = press;
        d.PointerDrag = GetHandler<IDragHandler>(hit);
        if (d.PointerDrag is { } drag)
        {
            Execute(drag, d, InitDrag);
        }
    }

    private static void Release(PointerEventData d, SceneObject? hit)
    {
        var press = d.PointerPress;
        if (press is not null)
        {
            Execute(press, d, Up);
        }
        var clickTarget = GetHandler<IPointerClickHandler>(hit);
        if (press is not null && press == clickTarget && d.EligibleForClick && !press.IsDestroyed)
        {
            var now = Time.UnscaledTime;
            d.ClickCount = d.LastClickTarget == press && now - d.ClickTime < DoubleClickTime - 1e-6 ? d.ClickCount + 1 : 1;
            d.ClickTime = now;
            d.LastClickTarget = press;
            Execute(press, d, Click);
        }
        if (d.PointerDrag is { } drag && d.Dragging)
        {
            Execute(drag, d, EndDrag);
        }
        d.PointerPress = null;
        d.RawPointerPress = null;
        d.PointerDrag = null;
        d.Dragging = false;
        d.EligibleForClick = false;
    }

    private static void ProcessDrag(PointerEventData d)
    {
        if (d.PointerDrag is not { } drag || drag.IsDestroyed)
        {
            return;
        }
        var began = false;
        if (!d.Dragging && Vector2.DistanceSquared(d.Position, d.PressPosition) >= DragThreshold * DragThreshold)
        {
            d.Dragging = true;
            began = true;
            Execute(drag, d, BeginDrag);
        }
        if (!d.Dragging || (!began && d.Delta == Vector2.Zero))
        {
            return;
        }
        if (d.PointerPress is { } press && press != drag)
        {
            // The drag belongs to something else (a list under a button): the press ends without a click.
            Execute(press, d, Up);
            d.EligibleForClick = false;
            d.PointerPress = null;
            d.RawPointerPress = null;
        }
        Execute(drag, d, Dragged);
    }

    private static void UpdateHover(SceneObject? hit, PointerEventData d)
    {
        nextHovered.Clear();
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            nextHovered.Add(t.SceneObject);
        }
        for (var i = 0; i < hovered.Count; i++)
        {
            var o = hovered[i];
            if (!nextHovered.Contains(o) && !o.IsDestroyed)
            {
                Execute(o, d, Exit);
            }
        }
        for (var i = 0; i < nextHovered.Count; i++)
        {
            var o = nextHovered[i];
            if (!hovered.Contains(o))
            {
                Execute(o, d, Enter);
            }
        }
        (hovered, nextHovered) = (nextHovered, hovered);
    }

    private static T? FindInParents<T>(SceneObject? start)
        where T : Component
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.components)
            {
                if (c is T found && LayoutUtility.IsLive(c))
                {
                    return found;
                }
            }
        }
        return null;
    }

    /// <summary>The nearest object from <paramref name="start"/> up that has a live handler of the kind.</summary>
    internal static SceneObject? GetHandler<T>(SceneObject? start)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject))
            {
                return t.SceneObject;
            }
        }
        return null;
    }

    private static bool HasHandler<T>(SceneObject o)
    {
        var list = o.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is T && LayoutUtility.IsLive(list[i]))
            {
                return true;
            }
        }
        return false;
    }

    private static SceneObject? ExecuteHierarchy<T>(SceneObject? start, PointerEventData d, Action<T, PointerEventData> call)
    {
        var target = GetHandler<T>(start);
        if (target is not null)
        {
            Execute(target, d, call);
        }
        return target;
    }

    private static void Execute<T>(SceneObject target, PointerEventData d, Action<T, PointerEventData> call)
    {
        var list = target.components;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c is not T h || !LayoutUtility.IsLive(c))
            {
                continue;
            }
            try
            {
                call(h, d);
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                EngineLog.Error(c.GetType().Name + " on " + c.Name + " failed in a pointer event: " + e);
            }
        }
    }

    private static void Guard(Selectable s, Action<Selectable> call)
    {
        try
        {
            call(s);
        }
        catch (Exception e) when (!Lifecycle.RethrowExceptions)
        {
            EngineLog.Error(s.GetType().Name + " on " + s.Name + " failed on selection: " + e);
        }
    }
}
