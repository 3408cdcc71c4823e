using System.Runtime.InteropServices;
using System.Text;

namespace Engine.MonoGame.Devices;

/// <summary>
/// Takes the committed text of SDL's text input events as SDL queues them. The window's own text event hands
/// on one UTF-16 unit per character and drops every character outside the basic plane (rarer Chinese
/// characters among them), so the text is decoded here from SDL's UTF-8 instead.
/// </summary>
internal sealed partial class TextInputWatch : IDisposable
{
    private const string Sdl = "libSDL2-2.0.so.0";
    private const uint TextInput = 0x303;
    private const int TextOffset = 12;
    private const int TextSize = 32;

    // SDL keeps a plain function pointer: the delegate must live as long as the watch.
    private static readonly EventFilter Callback = OnEvent;
    private static readonly nint CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);

    private readonly object gate = new();
    private readonly StringBuilder text = new();
    private GCHandle self;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilter(nint userData, nint sdlEvent);

    /// <summary>False where SDL's entry points are missing; the window's text event is all there is then.</summary>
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

    /// <summary>Adds the text committed since the last call to <paramref name="into"/>.</summary>
    public void Collect(StringBuilder into)
    {
        lock (gate)
        {
            into.Append(text);
            text.Clear();
        }
    }

    internal void Committed(ReadOnlySpan<byte> utf8)
    {
        var end = utf8.IndexOf((byte)0);
        var s = Encoding.UTF8.GetString(end >= 0 ? utf8[..end] : utf8);
        lock (gate)
        {
            foreach (var c in s)
            {
                // Editing keys come as key presses; a decoding failure gives no character.
                if (!char.IsControl(c) && c != '\uFFFD')
                {
                    text.Append(c);
                }
            }
        }
    }

    private static unsafe int OnEvent(nint userData, nint sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent) == TextInput && GCHandle.FromIntPtr(userData).Target is TextInputWatch watch)
        {
            watch.Committed(new ReadOnlySpan<byte>((byte*)sdlEvent + TextOffset, TextSize));
        }
        return 1;
    }

    [LibraryImport(Sdl, EntryPoint = "SDL_AddEventWatch")]
    private static partial void AddEventWatch(nint filter, nint userData);

    [LibraryImport(Sdl, EntryPoint = "SDL_DelEventWatch")]
    private static partial void DelEventWatch(nint filter, nint userData);
}
