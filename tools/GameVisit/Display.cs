using System.Globalization;
using System.Runtime.InteropServices;

namespace GameVisit;

/// <summary>
/// One connection to the X display, held while the start-up runs go on. An X server whose last client leaves
/// resets itself (a virtual screen recompiles its keyboard map), and the next client's connection waits for
/// that, about 45 ms here. On a desktop the window manager and the panel stay connected, so a player never
/// waits for it; without this hold every run but the first would count it.
/// </summary>
internal sealed partial class DisplayHold : IDisposable
{
    private nint display;

    private DisplayHold(nint display) => this.display = display;

    /// <summary>Null where there is no X display to hold (none set, or no X library).</summary>
    public static DisplayHold? Open()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }
        try
        {
            var d = XOpenDisplay(0);
            return d == 0 ? null : new DisplayHold(d);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    public void Dispose()
    {
        if (display != 0)
        {
            _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport("libX11.so.6")]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport("libX11.so.6")]
    private static partial int XCloseDisplay(nint display);
}

/// <summary>
/// The floor under the game's first frame: this process opens a window the way the game's platform layer
/// does (the same SDL library, the same subsystems, an OpenGL context), clears it once and presents it, and
/// prints when. Nothing of the game runs, so the time from the launch to that present is what the runtime,
/// the window system and the GL driver cost on this machine before any of our own work.
/// </summary>
internal static partial class BareWindow
{
    public const string Flag = "--bare-window";

    // SDL_INIT_VIDEO | JOYSTICK | HAPTIC | GAMECONTROLLER: what the platform layer starts.
    private const uint Subsystems = 0x20 | 0x200 | 0x1000 | 0x2000;
    private const uint WindowOpenGl = 0x2;
    private const uint WindowShown = 0x4;
    private const int Centred = 0x2FFF0000;
    private const uint ColorBufferBit = 0x4000;
    private const string Sdl = "libSDL2-2.0.so.0";
    private const string Gl = "libGL.so.1";

    /// <summary>Runs in the child: prints "presented {UTC ticks}" after the first present, or why not.</summary>
    public static int Run(int width, int height)
    {
        try
        {
            return Present(width, height);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Console.WriteLine("no bare window: " + e.Message);
            return 1;
        }
    }

    private static int Present(int width, int height)
    {
        if (Init(Subsystems) != 0)
        {
            Console.WriteLine("no SDL video: " + Marshal.PtrToStringUTF8(GetError()));
            return 1;
        }
        var window = CreateWindow("GameVisit bare window", Centred, Centred, width, height, WindowOpenGl | WindowShown);
        var context = window == 0 ? 0 : CreateContext(window);
        if (context == 0)
        {
            Console.WriteLine("no GL window: " + Marshal.PtrToStringUTF8(GetError()));
            Quit();
            return 1;
        }
        ClearColor(0.1f, 0.1f, 0.12f, 1f);
        Clear(ColorBufferBit);
        SwapWindow(window);
        var presented = DateTime.UtcNow.Ticks;
        Console.WriteLine("presented " + presented.ToString(CultureInfo.InvariantCulture));
        DeleteContext(context);
        DestroyWindow(window);
        Quit();
        return 0;
    }

    [LibraryImport(Sdl, EntryPoint = "SDL_Init")]
    private static partial int Init(uint flags);

    [LibraryImport(Sdl, EntryPoint = "SDL_GetError")]
    private static partial nint GetError();

    [LibraryImport(Sdl, EntryPoint = "SDL_CreateWindow", StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint CreateWindow(string title, int x, int y, int w, int h, uint flags);

    [LibraryImport(Sdl, EntryPoint = "SDL_GL_CreateContext")]
    private static partial nint CreateContext(nint window);

    [LibraryImport(Sdl, EntryPoint = "SDL_GL_SwapWindow")]
    private static partial void SwapWindow(nint window);

    [LibraryImport(Sdl, EntryPoint = "SDL_GL_DeleteContext")]
    private static partial void DeleteContext(nint context);

    [LibraryImport(Sdl, EntryPoint = "SDL_DestroyWindow")]
    private static partial void DestroyWindow(nint window);

    [LibraryImport(Sdl, EntryPoint = "SDL_Quit")]
    private static partial void Quit();

    [LibraryImport(Gl, EntryPoint = "glClearColor")]
    private static partial void ClearColor(float r, float g, float b, float a);

    [LibraryImport(Gl, EntryPoint = "glClear")]
    private static partial void Clear(uint mask);
}
