using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;

namespace Engine.Tests.MonoGame;

/// <summary>Puts device events into SDL's queue, so tests drive the window's real input path.</summary>
internal static partial class SdlEvents
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const int EventSize = 56;

    public static void Quit() => Push(Event(0x100));

    /// <summary>A key event; <paramref name="repeat"/> marks the presses the system repeats while a key is held.</summary>
    public static void Key(bool down, int keySym, bool repeat = false)
    {
        var e = Event(down ? 0x300u : 0x301u);
        e[12] = (byte)(down ? 1 : 0);
        e[13] = (byte)(repeat ? 1 : 0);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), keySym);
        Push(e);
    }

    public static void Text(string text)
    {
        var e = Event(0x303);
        Encoding.UTF8.GetBytes(text).CopyTo(e.AsSpan(12, 31));
        Push(e);
    }

    /// <summary>A mouse button event; SDL numbers the buttons left 1, middle 2, right 3.</summary>
    public static void MouseButton(bool down, byte button)
    {
        var e = Event(down ? 0x401u : 0x402u);
        e[16] = button;
        e[17] = (byte)(down ? 1 : 0);
        e[18] = 1;
        Push(e);
    }

    /// <summary>Moves the pointer over the window drawing with GL, at window pixels (y down), as a real mouse would.</summary>
    public static void MoveTo(int x, int y) => WarpMouseInWindow(GlCurrentWindow(), x, y);

    public static void Wheel(int notches)
    {
        var e = Event(0x403);
        BinaryPrimitives.WriteInt32LittleEndian(e.AsSpan(20), notches);
        BinaryPrimitives.WriteSingleLittleEndian(e.AsSpan(32), notches);
        Push(e);
    }

    [LibraryImport(Sdl, EntryPoint = "SDL_PushEvent")]
    private static partial int PushEvent(byte[] e);

    [LibraryImport(Sdl, EntryPoint = "SDL_WarpMouseInWindow")]
    private static partial void WarpMouseInWindow(IntPtr window, int x, int y);

    [LibraryImport(Sdl, EntryPoint = "SDL_GL_GetCurrentWindow")]
    private static partial IntPtr GlCurrentWindow();

    private static byte[] Event(uint type)
    {
        var e = new byte[EventSize];
        BinaryPrimitives.WriteUInt32LittleEndian(e, type);
        return e;
    }

    private static void Push(byte[] e) => Assert.Equal(1, PushEvent(e));
}
