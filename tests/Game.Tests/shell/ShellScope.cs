using arpg2;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.shell;

/// <summary>
/// The real game headless: the shipped tables, a fresh data folder (or a given one, for a second run), a headless host
/// on a manual clock, and the three scenes registered. Everything the boot sets up is cleared on entry and on dispose.
/// </summary>
internal sealed class ShellScope : IDisposable
{
    private readonly DesignDataSandbox tables;
    private readonly StaticStateScope state;
    private readonly string[] previousUrls = CServerTime.urlList;
    private readonly float previousTimeOut = CServerTime.timeOut;
    private readonly bool previousPc = CMain.isPlatformPC;
    private readonly int width;
    private readonly int height;

    /// <param name="ownTables">An empty content folder of the sandbox's key instead of the shipped tables.</param>
    /// <param name="width">The screen's width (and <paramref name="height"/> its height) in pixels.</param>
    public ShellScope(int logLevel = 1, bool ownTables = false, int width = 1280, int height = 720)
    {
        (this.width, this.height) = (width, height);
        tables = ownTables ? DesignDataSandbox.Empty() : DesignDataSandbox.RealData();
        state = new StaticStateScope(logLevel);
        // The saves take the test key; the tables need the sandbox's.
        SerializeHelper.UseKeyForTests(ownTables ? DesignDataSandbox.TestKey : DesignDataSandbox.BuildKey());
        Clear();
        Clock = new ManualClock();
        Host = StartHost(state.Folder);
    }

    public ManualClock Clock { get; }

    public EngineHost Host { get; private set; }

    public ThreadLog Log => state.Log;

    public string Folder => state.Folder;

    /// <summary>The content folder of the tables (see the constructor).</summary>
    internal DesignDataSandbox Tables => tables;

    /// <summary>Writes the game's configuration file into the data folder (before <see cref="Boot"/>).</summary>
    public void WriteGameConfig(string json) => File.WriteAllText(Path.Combine(Folder, CGameConfig.FileName), json);

    /// <summary>Enters the boot scene as the desktop executable does.</summary>
    public void EnterBootScene()
    {
        CSceneNames.RegisterAll();
        SceneManager.LoadScene(CSceneNames.LoadScene);
    }

    /// <summary>Enters the boot scene and steps frames until the character list is up.</summary>
    public CPlayerFileUI Boot()
    {
        EnterBootScene();
        var list = StepUntil(() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER), "the character list");
        // The cards come a few per frame.
        Step(3);
        return list;
    }

    /// <summary>Quits the running game (the quit callbacks write the saves) and starts a new process on the same folder.</summary>
    public void Restart()
    {
        Host.Quit();
        Host.Dispose();
        Clear();
        Host = StartHost(Folder);
    }

    /// <summary>
    /// Runs the game in a real window instead of the headless host (under a virtual screen) and keeps the picture of
    /// frame <paramref name="frames"/>; <paramref name="setup"/> enters the scene. The headless host comes back after.
    /// </summary>
    public void RunInWindow(Action<EngineHost> setup, int frames, string pngPath)
    {
        Host.Dispose();
        Clear();
        try
        {
            Engine.MonoGame.Snapshot.Capture(1280, 720, setup, frames, pngPath);
        }
        finally
        {
            Clear();
            Host = StartHost(Folder);
        }
    }

    /// <summary>
    /// Runs the game in a real window (under a virtual screen) until the scene's script pushes a quit, or for at most
    /// <paramref name="maxFrames"/> frames; the headless host comes back after. False when the frames ran out.
    /// </summary>
    public bool RunInWindowUntilQuit(Action<EngineHost> setup, int maxFrames)
    {
        Host.Dispose();
        Clear();
        var frames = 0;
        var window = EngineHost.Start(new EngineHostOptions { ScreenWidth = 1280, ScreenHeight = 720 });
        try
        {
            var code = Engine.MonoGame.Backend.Run(window, new Engine.MonoGame.BackendOptions
            {
                Title = "Playthrough",
                FixedDeltaTime = 1 / 60f,
                ScreenshotAfterFrames = maxFrames,
                ScreenshotPath = Path.Combine(Folder, "last-frame.png"),
                Audio = false,
                Setup = h =>
                {
                    h.AddDrawPass(0, _ => frames++);
                    setup(h);
                },
            });
            Assert.True(code == Engine.MonoGame.Backend.ExitOk, Engine.MonoGame.Backend.LastError);
            return frames < maxFrames;
        }
        finally
        {
            window.Dispose();
            Clear();
            Host = StartHost(Folder);
        }
    }

    public void Step(int frames = 1) => UiTestDriver.Step(Host, frames);

    public void Wait(float seconds) => UiTestDriver.Wait(Host, seconds);

    public void Click(RectTransform target) => UiTestDriver.Click(Host, target);

    public void Click(Component target) => Click((RectTransform)target.Transform);

    /// <summary>Steps frames until <paramref name="probe"/> gives a live object; fails after 10 s of game time.</summary>
    public T StepUntil<T>(Func<T?> probe, string what)
        where T : class
    {
        for (var i = 0; i < 600; i++)
        {
            if (probe() is { } found && (found is not Component c || c))
            {
                return found;
            }
            Step();
        }
        Assert.Fail(what + " did not appear; log:\n" + string.Join("\n", Log.Lines.Select(l => l.Message)));
        return null;
    }

    public void Dispose()
    {
        Host.Dispose();
        Clear();
        CServerTime.urlList = previousUrls;
        CServerTime.timeOut = previousTimeOut;
        CMain.isPlatformPC = previousPc;
        state.Dispose();
        tables.Dispose();
    }

    private EngineHost StartHost(string folder) =>
        EngineHost.Start(new EngineHostOptions { Clock = Clock, DataFolder = folder, Seed = 7, RethrowExceptions = true, ScreenWidth = width, ScreenHeight = height });

    /// <summary>What one run of the process leaves in statics: the root's services, the tables and the lookups over them.</summary>
    private static void Clear()
    {
        CMain.instance = null;
        CMain.resources = null;
        CMain.tweenSafer = null;
        CMain.audios = null;
        CMain.mediationAdManager = null;
        CMain.playerData = null;
        CMain.playerFileMgr = null;
        CMain.GMSuperMode = false;
        CMain.allowGMTaps = false;
        CMain.LocalTimeMode = false;
        CMain.isChangeScene = false;
        CMain.changeSceneCallbacks = [];
        CMain.startServerTime = DateTime.MinValue;
        CMain.fixPassedTime = 0f;
        CResources.instance = null;
        CUI.canvas = null;
        CUIObjectPool.objectPool = null;
        CAudioHelper.Reset();
        CActionListener.Clear();
        CBootDesignData.ResetForTests();
        CDesignData.ResetForTests();
        CsAttrValueConfHelper.ResetForTests();
        SSkillTreeConfigHelper.ResetForTests();
        SMonsterPoolConfigHelper.ResetForTests();
        SMonsterSkillPoolConfigHelper.ResetForTests();
        SFormationPoolConfigHelper.ResetForTests();
    }
}
