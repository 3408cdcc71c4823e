using Engine;

/// <summary>
/// Files that could not be written in this run. A read-only data folder fails every save pass, once a
/// frame: each file's failure is logged once, later tries stay quiet until it is written again, and
/// the first failure of the run raises <see cref="SavingBlocked"/> so the player is told once.
/// </summary>
public static class CSaveFailures
{
    /// <summary>What the player is told when progress cannot be saved.</summary>
    public const string BlockedText = "存档无法写入，游戏进度将不会被保存";

    private static readonly HashSet<string> Failing = [];
    private static bool told;

    /// <summary>Raised once per run, at the first file that cannot be written.</summary>
    public static event Action? SavingBlocked;

    /// <summary>Records a failed write; true when this file had been written (or not tried) before, so the failure is logged.</summary>
    public static bool Failed(string file)
    {
        bool first;
        bool tell;
        lock (Failing)
        {
            first = Failing.Add(file);
            tell = !told;
            told = true;
        }
        if (tell)
        {
            try
            {
                SavingBlocked?.Invoke();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                EngineLog.Error("the save failure notice failed: " + e.Message);
            }
        }
        return first;
    }

    /// <summary>Records a successful write: a later failure of the file is logged again.</summary>
    public static void Succeeded(string file)
    {
        lock (Failing)
        {
            Failing.Remove(file);
        }
    }

    /// <summary>Whether some file failed and has not been written since.</summary>
    public static bool AnyFailing
    {
        get
        {
            lock (Failing)
            {
                return Failing.Count > 0;
            }
        }
    }

    internal static void Reset()
    {
        lock (Failing)
        {
            Failing.Clear();
            told = false;
        }
    }
}
