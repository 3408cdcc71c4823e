using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Sees every mouse button press as SDL queues it. The mouse is otherwise read once per frame, so a
/// press and release between two reads (a quick click, a touchpad tap) would never be seen held.
/// </summary>
internal sealed class MouseButtonWatch : SdlEventWatch
{
    private const uint MouseButtonDown = 0x401;
    private const int ButtonOffset = 16;

    private readonly object gate = new();
    private readonly bool[] pressedSinceRead = new bool[3];

    /// <summary>Adds to <paramref name="tapped"/> each button pressed since the last call that is not held now.</summary>
    public void Collect(HashSet<KeyCode> held, HashSet<KeyCode> tapped)
    {
        tapped.Clear();
        lock (gate)
        {
            for (var b = 0; b < pressedSinceRead.Length; b++)
            {
                var key = KeyFor(b);
                if (pressedSinceRead[b] && !held.Contains(key))
                {
                    tapped.Add(key);
                }
                pressedSinceRead[b] = false;
            }
        }
    }

    internal void Pressed(int sdlButton)
    {
        // SDL numbers the buttons left 1, middle 2, right 3.
        var b = sdlButton switch { 1 => 0, 3 => 1, 2 => 2, _ => -1 };
        if (b < 0)
        {
            return;
        }
        lock (gate)
        {
            pressedSinceRead[b] = true;
        }
    }

    private static KeyCode KeyFor(int b) => b switch { 0 => KeyCode.Mouse0, 1 => KeyCode.Mouse1, _ => KeyCode.Mouse2 };

    protected override void Seen(nint sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown)
        {
            Pressed(Marshal.ReadByte(sdlEvent, ButtonOffset));
        }
    }
}
