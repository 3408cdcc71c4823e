using System.Collections.Concurrent;

namespace Engine;

/// <summary>Callbacks that arrive from other threads wait here and run at the start of the next frame.</summary>
public static class MainThread
{
    private static readonly ConcurrentQueue<Action> Queue = new();

    public static void Post(Action action) => Queue.Enqueue(action);

    public static int PendingCount => Queue.Count;

    internal static void Drain()
    {
        // Only what was queued before this frame began; posts made while draining wait a frame.
        var n = Queue.Count;
        while (n-- > 0 && Queue.TryDequeue(out var a))
        {
            try
            {
                a();
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                EngineLog.Error("posted callback failed: " + e);
            }
        }
    }

    internal static void Reset() => Queue.Clear();
}
