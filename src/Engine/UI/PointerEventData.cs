using System.Numerics;

namespace Engine.UI;

/// <summary>What a pointer event carries: positions in screen pixels (y up), the button, and the
/// objects the press and the drag went to. Each pointer (a mouse button, a finger) has its own.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer ids of the mouse's buttons; fingers have their own ids, 0 and up.</summary>
    public const int MouseLeftId = -1;
    public const int MouseRightId = -2;
    public const int MouseMiddleId = -3;

    internal PointerEventData(PointerButton button, int pointerId)
    {
        Button = button;
        PointerId = pointerId;
    }

    public PointerButton Button { get; }

    /// <summary>Which pointer: a mouse button's id (negative) or a finger's.</summary>
    public int PointerId { get; }

    /// <summary>Where the pointer is now.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the button went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Wheel movement in notches (y positive away from the user).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>Clicks in a row on the same object, each release within the double-click time of the last.</summary>
    public int ClickCount { get; internal set; }

    public bool IsDoubleClick => ClickCount >= 2;

    /// <summary>Real time of the last click, in seconds.</summary>
    public double ClickTime { get; internal set; }

    /// <summary>The topmost object under the pointer (its graphic's object), or null.</summary>
    public SceneObject? Hit { get; internal set; }

    /// <summary>The object that took the press.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object under the pointer when it was pressed.</summary>
    public SceneObject? RawPointerPress { get; internal set; }

    /// <summary>The object that takes the drag.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>A press still counts as a click on release (dragging something else cancels it).</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Set by a handler to say it has dealt with the event; nothing else reads it.</summary>
    public bool Used { get; set; }

    internal SceneObject? LastClickTarget { get; set; }
}
