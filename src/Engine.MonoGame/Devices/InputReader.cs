using System.Text;
using Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Vector2 = System.Numerics.Vector2;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Reads keyboard and mouse once per engine frame into an <see cref="InputState"/>: held keys and
/// buttons, the pointer in y-up back-buffer pixels, wheel notches since the last frame, and the text
/// the window's text input delivered since then. The same state object is filled every frame, so reading
/// allocates nothing while nothing is typed.
/// </summary>
internal sealed class InputReader
{
    private const float WheelStepsPerNotch = 120f;

    private readonly StringBuilder typed = new();
    private readonly InputState state = new();
    private readonly MouseButtonWatch buttons = new();
    private readonly TextInputWatch text = new();
    // Keys that went down since the last read: one let go again before it (a quick tap) still counts.
    private readonly HashSet<Keys> keysDown = [];
    private Keys[] pressed = new Keys[8];
    private int lastWheel;
    private bool wheelKnown;

    public void Attach(GameWindow window)
    {
        window.TextInput += OnTextInput;
        window.KeyDown += OnKeyDown;
        buttons.Attach();
        text.Attach();
    }

    public void Detach(GameWindow window)
    {
        window.TextInput -= OnTextInput;
        window.KeyDown -= OnKeyDown;
        buttons.Dispose();
        text.Dispose();
    }

    public InputState Read(int backBufferWidth, int backBufferHeight, int windowWidth, int windowHeight)
    {
        state.Held.Clear();
        var keyboard = Keyboard.GetState();
        var count = keyboard.GetPressedKeyCount();
        if (count > pressed.Length)
        {
            pressed = new Keys[Math.Max(count, pressed.Length * 2)];
        }
        keyboard.GetPressedKeys(pressed);
        for (var i = 0; i < count; i++)
        {
            var code = KeyMap.ToKeyCode(pressed[i]);
            if (code != KeyCode.None)
            {
                state.Held.Add(code);
            }
        }
        var mouse = Mouse.GetState();
        if (mouse.LeftButton == ButtonState.Pressed)
        {
            state.Held.Add(KeyCode.Mouse0);
        }
        if (mouse.RightButton == ButtonState.Pressed)
        {
            state.Held.Add(KeyCode.Mouse1);
        }
        if (mouse.MiddleButton == ButtonState.Pressed)
        {
            state.Held.Add(KeyCode.Mouse2);
        }
        buttons.Collect(state.Held, state.Tapped);
        foreach (var k in keysDown)
        {
            var code = KeyMap.ToKeyCode(k);
            if (code != KeyCode.None && !state.Held.Contains(code))
            {
                state.Tapped.Add(code);
            }
        }
        keysDown.Clear();
        state.PointerPosition = ToBackBuffer(mouse.X, mouse.Y, backBufferWidth, backBufferHeight, windowWidth, windowHeight);
        var wheel = mouse.ScrollWheelValue;
        state.Scroll = wheelKnown ? (wheel - lastWheel) / WheelStepsPerNotch : 0f;
        lastWheel = wheel;
        wheelKnown = true;
        text.Collect(typed);
        state.Typed = typed.Length > 0 ? typed.ToString() : string.Empty;
        typed.Clear();
        return state;
    }

    /// <summary>Window pixels (y down) to back-buffer pixels with y up; the bottom row is 0.</summary>
    internal static Vector2 ToBackBuffer(int x, int y, int backBufferWidth, int backBufferHeight, int windowWidth, int windowHeight)
    {
        var sx = windowWidth > 0 ? backBufferWidth / (float)windowWidth : 1f;
        var sy = windowHeight > 0 ? backBufferHeight / (float)windowHeight : 1f;
        return new Vector2(x * sx, backBufferHeight - 1 - (y * sy));
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e) => keysDown.Add(e.Key);

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Enter and tab arrive as key presses; backspace is kept as typed too, since only the typed text
        // repeats while the key is held, and an input field deletes once for a press seen both ways.
        // Printable text comes whole from SDL's own events where those can be watched.
        if (e.Character == '\b' || (!text.Attached && !char.IsControl(e.Character)))
        {
            typed.Append(e.Character);
        }
    }
}
