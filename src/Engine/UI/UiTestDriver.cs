using System.Numerics;
using System.Runtime.CompilerServices;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Drives the pointer and the keyboard of a headless host through the real input path: every call
/// runs frames with an input state, as a backend would hand them over. Buttons stay held between
/// calls until released; frames run by the host itself (without input) release everything, so tests
/// that hold a button step frames with <see cref="Step"/>.
/// </summary>
public static class UiTestDriver
{
    public const float FrameTime = 1f / 60f;

    private static readonly ConditionalWeakTable<EngineHost, InputState> States = [];

    /// <summary>The input state the driver hands to <paramref name="host"/> (held keys, pointer position).</summary>
    public static InputState State(EngineHost host) => States.GetValue(host, static _ => new InputState());

    /// <summary>Runs frames with the current input state.</summary>
    public static void Step(EngineHost host, int frames = 1, float dt = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame(host, dt);
        }
    }

    /// <summary>Runs frames until <paramref name="seconds"/> have passed, with the current input state.</summary>
    public static void Wait(EngineHost host, float seconds, float dt = FrameTime) =>
        Step(host, Math.Max(1, (int)MathF.Ceiling((seconds / dt) - 1e-4f)), dt);

    public static void MoveTo(EngineHost host, Vector2 screenPoint)
    {
        State(host).PointerPosition = screenPoint;
        Frame(host, FrameTime);
    }

    /// <summary>Puts the pointer at the point and holds the button down (one frame).</summary>
    public static void Press(EngineHost host, Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        var s = State(host);
        s.PointerPosition = screenPoint;
        s.Held.Add(Key(button));
        Frame(host, FrameTime);
    }

    /// <summary>Lets the button go where the pointer is (one frame).</summary>
    public static void Release(EngineHost host, PointerButton button = PointerButton.Left)
    {
        State(host).Held.Remove(Key(button));
        Frame(host, FrameTime);
    }

    /// <summary>Moves the pointer to the point and lets the button go there (one frame).</summary>
    public static void Release(EngineHost host, Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        var s = State(host);
        s.PointerPosition = screenPoint;
        s.Held.Remove(Key(button));
        Frame(host, FrameTime);
    }

    /// <summary>Press and release at the point (two frames).</summary>
    public static void Click(EngineHost host, Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        Press(host, screenPoint, button);
        Release(host, button);
    }

    /// <summary>Press and release at the point between two frames, as a quick click or a touchpad tap arrives (one frame).</summary>
    public static void Tap(EngineHost host, Vector2 screenPoint, PointerButton button = PointerButton.Left)
    {
        var s = State(host);
        s.PointerPosition = screenPoint;
        s.Tapped.Add(Key(button));
        Frame(host, FrameTime);
        s.Tapped.Remove(Key(button));
    }

    /// <summary>Clicks the middle of a rectangle.</summary>
    public static void Click(EngineHost host, RectTransform target, PointerButton button = PointerButton.Left) =>
        Click(host, CenterOf(target), button);

    public static void RightClick(EngineHost host, Vector2 screenPoint) => Click(host, screenPoint, PointerButton.Right);

    /// <summary>Two clicks at the point, the second release two frames after the first.</summary>
    public static void DoubleClick(EngineHost host, Vector2 screenPoint)
    {
        Click(host, screenPoint);
        Click(host, screenPoint);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/>
    /// frames and releases there.</summary>
    public static void Drag(EngineHost host, Vector2 from, Vector2 to, int steps = 10, PointerButton button = PointerButton.Left)
    {
        Press(host, from, button);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            State(host).PointerPosition = Vector2.Lerp(from, to, i / (float)steps);
            Frame(host, FrameTime);
        }
        Release(host, button);
    }

    /// <summary>Puts finger <paramref name="id"/> down at the point (one frame); other fingers stay as they are.</summary>
    public static void TouchDown(EngineHost host, int id, Vector2 screenPoint)
    {
        SetTouch(State(host), id, screenPoint);
        Frame(host, FrameTime);
    }

    /// <summary>Moves a finger that is down (one frame).</summary>
    public static void TouchMove(EngineHost host, int id, Vector2 screenPoint) => TouchDown(host, id, screenPoint);

    /// <summary>Lifts a finger where it is (one frame).</summary>
    public static void TouchUp(EngineHost host, int id)
    {
        State(host).Touches.RemoveAll(t => t.Id == id);
        Frame(host, FrameTime);
    }

    /// <summary>Fingers 0, 1, ... go down at the starts of <paramref name="paths"/> in one frame, move together
    /// to the ends in <paramref name="steps"/> frames and are lifted together.</summary>
    public static void DragTogether(EngineHost host, (Vector2 From, Vector2 To)[] paths, int steps = 10)
    {
        var s = State(host);
        for (var f = 0; f < paths.Length; f++)
        {
            SetTouch(s, f, paths[f].From);
        }
        Frame(host, FrameTime);
        steps = Math.Max(1, steps);
        for (var i = 1; i <= steps; i++)
        {
            for (var f = 0; f < paths.Length; f++)
            {
                SetTouch(s, f, Vector2.Lerp(paths[f].From, paths[f].To, i / (float)steps));
            }
            Frame(host, FrameTime);
        }
        s.Touches.RemoveAll(t => t.Id >= 0 && t.Id < paths.Length);
        Frame(host, FrameTime);
    }

    private static void SetTouch(InputState s, int id, Vector2 at)
    {
        var i = s.Touches.FindIndex(t => t.Id == id);
        if (i >= 0)
        {
            s.Touches[i] = new TouchPoint(id, at);
        }
        else
        {
            s.Touches.Add(new TouchPoint(id, at));
        }
    }

    /// <summary>Turns the wheel over the point by <paramref name="notches"/> (positive: away from the user).</summary>
    public static void Scroll(EngineHost host, Vector2 screenPoint, float notches)
    {
        var s = State(host);
        s.PointerPosition = screenPoint;
        s.Scroll = notches;
        Frame(host, FrameTime);
        s.Scroll = 0f;
    }

    /// <summary>Types text in one frame.</summary>
    public static void Type(EngineHost host, string text)
    {
        var s = State(host);
        s.Typed = text;
        Frame(host, FrameTime);
        s.Typed = string.Empty;
    }

    /// <summary>Presses and releases a key (two frames).</summary>
    public static void Key(EngineHost host, KeyCode key)
    {
        KeyDown(host, key);
        KeyUp(host, key);
    }

    /// <summary>Presses a key and holds it (one frame).</summary>
    public static void KeyDown(EngineHost host, KeyCode key)
    {
        State(host).Held.Add(key);
        Frame(host, FrameTime);
    }

    /// <summary>Releases a held key (one frame).</summary>
    public static void KeyUp(EngineHost host, KeyCode key)
    {
        State(host).Held.Remove(key);
        Frame(host, FrameTime);
    }

    /// <summary>The screen point at the middle of a rectangle.</summary>
    public static Vector2 CenterOf(RectTransform target)
    {
        UiRuntime.Prepare();
        return target.LocalPointToScreenPoint(target.Rect.Center);
    }

    private static KeyCode Key(PointerButton button) => button switch
    {
        PointerButton.Right => KeyCode.Mouse1,
        PointerButton.Middle => KeyCode.Mouse2,
        _ => KeyCode.Mouse0,
    };

    private static void Frame(EngineHost host, float dt) => host.Frame(dt, State(host).Clone());
}
