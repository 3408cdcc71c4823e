using System.Runtime.InteropServices;

namespace Game.Tests.TestSupport;

/// <summary>
/// Real pointer and key events on the X display the window runs on (the virtual screen of the test run), so the
/// window backend reads them as it reads a person's mouse and keyboard. The window sits at the screen's origin.
/// Each event waits until the display has taken it, so the game's next frame reads it however busy the machine is;
/// a flush alone let a starved display hand a press over frames late, or together with its release.
/// </summary>
internal static partial class XTestInput
{
    private const string X11 = "libX11.so.6";
    private const string Xtst = "libXtst.so.6";

    private static nint display;

    /// <summary>Whether there is a display to send to (a run without one cannot use this).</summary>
    public static bool Available()
    {
        if (display != 0)
        {
            return true;
        }
        try
        {
            display = XOpenDisplay(null);
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        return display != 0;
    }

    /// <summary>Moves the pointer to a point in y-up window pixels of a window <paramref name="height"/> high.</summary>
    public static void MoveTo(float x, float y, int height)
    {
        XTestFakeMotionEvent(display, -1, (int)MathF.Round(x), height - 1 - (int)MathF.Round(y), 0);
        XSync(display, 0);
    }

    /// <summary>X numbers the buttons left 1, middle 2, right 3.</summary>
    public static void Button(uint button, bool down)
    {
        XTestFakeButtonEvent(display, button, down ? 1 : 0, 0);
        XSync(display, 0);
    }

    /// <summary>A key by its X key symbol name ("a", "q").</summary>
    public static void Key(string keysym, bool down)
    {
        var code = XKeysymToKeycode(display, XStringToKeysym(keysym));
        XTestFakeKeyEvent(display, code, down ? 1 : 0, 0);
        XSync(display, 0);
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string? name);

    [LibraryImport(X11)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XStringToKeysym(string name);

    [LibraryImport(X11)]
    private static partial uint XKeysymToKeycode(nint display, nuint keysym);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, nuint delay);

    [LibraryImport(Xtst)]
    private static partial int XTestFakeKeyEvent(nint display, uint keycode, int isPress, nuint delay);
}
