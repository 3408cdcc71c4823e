using arpg2;
using Engine;

/// <summary>
/// Start-up's design-data step: all tables, the code dictionary and the derived maps, then the five derived battle
/// configurations, built once per run. The desktop begins the work on a worker thread before its window opens, so
/// that it overlaps the window's own set-up (with the template list, the loading screen's pictures and the fixed
/// sounds on another);
/// the boot scene then only waits for the result. Without an early start
/// the boot scene does the work itself. A data error reaches the boot scene as the <see cref="CDesignDataException"/>.
/// </summary>
public static class CBootDesignData
{
    private static readonly Lock Gate = new();
    private static Task? preload;
    private static bool built;
    private static bool failed;

    /// <summary>True once every step has run without a data error.</summary>
    public static bool IsBuilt
    {
        get
        {
            lock (Gate)
            {
                return built;
            }
        }
    }

    /// <summary>True once a step has met a data error: the start ended on the error screen.</summary>
    public static bool Failed
    {
        get
        {
            lock (Gate)
            {
                return failed;
            }
        }
    }

    /// <summary>Starts the work in the background; nothing when it was started or done already.</summary>
    public static void BeginPreload()
    {
        lock (Gate)
        {
            if (built || preload is not null)
            {
                return;
            }
            preload = Task.Run(BuildAll);
        }
        // The template list and the loading screen's pictures are ready before the boot scene asks for them.
        Task.Run(static () =>
        {
            try
            {
                CTemplateRegistry.RegisterAll();
                CLoadingUI.PrepareArt();
                // The music takes the loading screen a frame per piece to make; made here, the preload finds it ready.
                CAudioHelper.PrepareFixedSounds();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                // The boot scene does the same work again and meets the error there.
                EngineLog.Warning("start-up warm-up: " + e.Message);
            }
        });
    }

    /// <summary>Waits for the background work, or does it now; throws the data error it met.</summary>
    public static void EnsureBuilt()
    {
        Task? pending;
        lock (Gate)
        {
            if (built)
            {
                return;
            }
            pending = preload;
            preload = null;
        }
        if (pending is not null)
        {
            pending.GetAwaiter().GetResult();
        }
        else
        {
            BuildAll();
        }
    }

    // The load checks the tables, so a step should never fail on them; if one still does, start-up ends on the
    // error screen like for any data error instead of going on with half of the data built.
    private static void Step(string name, Action step)
    {
        try
        {
            step();
        }
        catch (CDesignDataException)
        {
            MarkFailed();
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var error = new CDesignDataException(name, "处理设计数据时出错: " + e.GetType().Name + ": " + e.Message, inner: e);
            EngineLog.Error(error.Message);
            MarkFailed();
            throw error;
        }
    }

    /// <summary>Forgets that the data was built (tests that load tables of their own).</summary>
    internal static void ResetForTests()
    {
        lock (Gate)
        {
            preload = null;
            built = false;
            failed = false;
        }
    }

    private static void MarkFailed()
    {
        lock (Gate)
        {
            failed = true;
        }
    }

    private static void BuildAll()
    {
        Step("LoadDesignData", CDesignData.LoadDesignData);
        Step("ProcessDesignData", CDesignData.ProcessDesignData);
        Step(nameof(CsAttrValueConfHelper), CsAttrValueConfHelper.Init);
        Step(nameof(SSkillTreeConfigHelper), SSkillTreeConfigHelper.Init);
        Step(nameof(SMonsterPoolConfigHelper), SMonsterPoolConfigHelper.Init);
        Step(nameof(SMonsterSkillPoolConfigHelper), SMonsterSkillPoolConfigHelper.Init);
        Step(nameof(SFormationPoolConfigHelper), SFormationPoolConfigHelper.Init);
        lock (Gate)
        {
            built = true;
            failed = false;
        }
    }
}
