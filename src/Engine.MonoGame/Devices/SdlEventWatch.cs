using System.Runtime.InteropServices;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Sees SDL's events as SDL queues them, before the graphics library reads them once per frame.
/// Without SDL's own entry points nothing is seen and <see cref="Attached"/> stays false.
/// </summary>
internal abstract partial class SdlEventWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";

    // SDL keeps a plain function pointer: the delegate must live as long as any watch.
    private static readonly EventFilter Callback = OnEvent;
    private static readonly nint CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);

    private GCHandle self;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userData, nint sdlEvent);

    public bool Attached { get; private set; }

    public void Attach()
    {
        if (Attached)
        {
            return;
        }
        self = GCHandle.Alloc(this);
        try
        {
            AddEventWatch(CallbackPointer, GCHandle.ToIntPtr(self));
            Attached = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            self.Free();
        }
    }

    public void Dispose()
    {
        if (!Attached)
        {
            return;
        }
        DelEventWatch(CallbackPointer, GCHandle.ToIntPtr(self));
        self.Free();
        Attached = false;
    }

    /// <summary>One event, on the thread that pumps SDL's queue; the first four bytes are its type.</summary>
    protected abstract void Seen(nint sdlEvent);

    private static int OnEvent(nint userData, nint sdlEvent)
    {
        if (GCHandle.FromIntPtr(userData).Target is SdlEventWatch watch)
        {
            watch.Seen(sdlEvent);
        }
        return 1;
    }

    [LibraryImport(Sdl, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(nint filter, nint userData);

    [LibraryImport(Sdl, EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(nint filter, nint userData);
}
