using System.Runtime.InteropServices;
using Engine.Input;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Sees every mouse button press as SDL queues it. The mouse is otherwise read once per frame, so a
/// press and release between two reads (a quick click, a touchpad tap) would never be seen held.
/// </summary>
internal sealed partial class MouseButtonWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint MouseButtonDown = 0x401;
    private const int ButtonOffset = 16;

    // SDL keeps a plain function pointer: the delegate must live as long as the watch.
    private static readonly EventFilter Callback = OnEvent;
    private static readonly nint CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);

    private readonly object gate = new();
    private readonly bool[] pressedSinceRead = new bool[3];
    private GCHandle self;
    private bool attached;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userData, nint sdlEvent);

    public void Attach()
    {
        if (attached)
        {
            return;
        }
        self = GCHandle.Alloc(this);
        try
        {
            AddEventWatch(CallbackPointer, GCHandle.ToIntPtr(self));
            attached = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Without SDL's own entry points the per-frame reading is all there is.
            self.Free();
        }
    }

    public void Dispose()
    {
        if (!attached)
        {
            return;
        }
        DelEventWatch(CallbackPointer, GCHandle.ToIntPtr(self));
        self.Free();
        attached = false;
    }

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

    private static int OnEvent(nint userData, nint sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == MouseButtonDown && GCHandle.FromIntPtr(userData).Target is MouseButtonWatch watch)
        {
            watch.Pressed(Marshal.ReadByte(sdlEvent, ButtonOffset));
        }
        return 1;
    }

    [DllImport(Sdl, EntryPoint = "SDL_AddEventWatch")]
    private static extern void AddEventWatch(nint filter, nint userData);

    [DllImport(Sdl, EntryPoint = "SDL_DelEventWatch")]
    private static extern void DelEventWatch(nint filter, nint userData);
}
