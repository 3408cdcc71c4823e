using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Engine.MonoGame;

/// <summary>One long-lived thread that runs the windows handed to it, one at a time, while each caller waits.</summary>
internal static class WindowThread
{
    private static readonly BlockingCollection<Action> Work = [];
    private static readonly Lock Gate = new();
    private static Thread? thread;

    public static bool IsCurrent => thread is not null && ReferenceEquals(Thread.CurrentThread, thread);

    public static int Invoke(Func<int> run)
    {
        Start();
        var result = 0;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        Work.Add(() =>
        {
            try
            {
                result = run();
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    private static void Start()
    {
        lock (Gate)
        {
            if (thread is not null)
            {
                return;
            }
            // The game's main thread has a large stack; the windows' thread gets as much.
            thread = new Thread(() =>
            {
                foreach (var item in Work.GetConsumingEnumerable())
                {
                    item();
                }
            }, 16 * 1024 * 1024)
            {
                IsBackground = true,
                Name = "windows",
            };
            thread.Start();
        }
    }
}
