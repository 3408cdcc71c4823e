namespace Engine.Tweening;

/// <summary>
/// The tweens that play by themselves (not nested), advanced once per frame in the host's tween phase.
/// It belongs to the running host: a new host starts with an empty registry. Killed and completed tweens
/// are dropped at the end of each advance.
/// </summary>
internal static class TweenRegistry
{
    private static readonly List<Tween> Live = [];
    private static EngineHost? host;

    public static int Count
    {
        get
        {
            Sync();
            var n = 0;
            foreach (var t in Live)
            {
                if (!t.killed && t.parent is null)
                {
                    n++;
                }
            }
            return n;
        }
    }

    public static void Add(Tween tween)
    {
        Sync();
        Live.Add(tween);
    }

    public static List<Tween> Snapshot()
    {
        Sync();
        return [.. Live];
    }

    /// <summary>Binds the registry to the running host, dropping what an earlier host left.</summary>
    private static void Sync()
    {
        var current = EngineHost.Current;
        if (ReferenceEquals(current, host))
        {
            return;
        }
        if (host is not null)
        {
            host.TweenPhase -= Advance;
        }
        Live.Clear();
        host = current;
        if (host is not null)
        {
            host.TweenPhase += Advance;
        }
    }

    private static void Advance()
    {
        var dt = Time.DeltaTime;
        var unscaled = Time.UnscaledDeltaTime;
        // Tweens made during this advance wait for the next one.
        var n = Live.Count;
        for (var i = 0; i < n; i++)
        {
            var t = Live[i];
            if (t.killed || t.parent is not null)
            {
                continue;
            }
            try
            {
                t.Update(t.IsUnscaled ? unscaled : dt);
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                EngineLog.Error("tween failed and was killed: " + e);
                t.KillNow(false);
            }
        }
        Live.RemoveAll(static t => t.killed || t.parent is not null);
    }
}
