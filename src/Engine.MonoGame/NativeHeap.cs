using System.Runtime.InteropServices;

namespace Engine.MonoGame;

/// <summary>
/// How far the C heap is trimmed. The software renderer frees and takes again a few megabytes every frame;
/// with the C library's default threshold each such free at the top of the heap goes back to the system, and
/// the next frame faults every page of it in again, which costs about as much as the engine's whole frame.
/// Up to <see cref="KeptBytes"/> freed at the top stay for the next frame instead.
/// </summary>
internal static partial class NativeHeap
{
    public const int KeptBytes = 32 << 20;

    // M_TRIM_THRESHOLD of the GNU C library's mallopt.
    private const int TrimThreshold = -1;

    private static int done;

    public static void KeepFreedTop()
    {
        if (!OperatingSystem.IsLinux() || Interlocked.Exchange(ref done, 1) == 1)
        {
            return;
        }
        try
        {
            _ = SetOption(TrimThreshold, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own trimming stays.
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int SetOption(int param, int value);
}
