/*
 * Drives start-up headlessly through a ShellScope: a test enters the boot scene, steps frames by
 * hand, then reads the outcome from static state such as CMain, CUI and SceneManager and from the
 * captured log. The cases cover the order in which services appear, the loading screen's tiles, a
 * second entry into the boot scene, a broken table, a clock server that fails and then answers,
 * and the warning about failed saves. Configuration and tables are written before the boot scene
 * is entered, because start-up reads them. The shared static state is why the class sits in the
 * static-state collection, whose tests do not run in parallel with each other.
 */
using System.Diagnostics;
using Engine;
using Engine.UI;
using Game.Tests.core;
using Game.Tests.TestSupport;

namespace Game.Tests.shell;

/// <summary>Start-up through the boot scene on the shipped tables, headless.</summary>
[Collection(StaticStateCollection.Name)]
public class ArpgLoadSceneTests
{
    /// <summary>
    /// Direct children only, in sibling order, so the result can be compared as a sequence.
    /// </summary>
    private static List<string> ChildNames(Component root) =>
        [.. Enumerable.Range(0, root.Transform.ChildCount).Select(i => root.Transform.GetChild(i).SceneObject.Name)];

    /// <summary>
    /// The checks depend on the exact frame: one group runs before any step, one after the first
    /// and one after the second. An extra step near the top would let late services pass as early
    /// ones.
    /// </summary>
    [Fact]
    public void Creating_the_boot_scene_brings_every_service_up_under_one_persistent_root_in_order()
    {
        using var scope = new ShellScope();
        scope.EnterBootScene();

        // Everything of the creation step has run before the first frame.
        var root = Assert.IsType<CMain>(CMain.GetInstance());
        Assert.Equal("CMain", root.SceneObject.Name);
        Assert.Same(SceneManager.PersistentScene, root.SceneObject.Scene);
        var names = ChildNames(root);
        // The filter keeps just these three names, so their relative order is fixed while other
        // children may stand between them.
        Assert.Equal(["CResources", "CTweenSafer", "CAudio"], names.Where(n => n is "CResources" or "CTweenSafer" or "CAudio"));
        Assert.Same(CMain.resources, root.Transform.Find("CResources")!.SceneObject.GetComponent<CResources>());
        Assert.NotNull(CMain.tweenSafer);
        Assert.NotNull(CMain.audios);
        Assert.NotNull(CUIObjectPool.objectPool);
        Assert.NotNull(CMain.mediationAdManager);
        Assert.True(CBootDesignData.IsBuilt);
        Assert.NotEmpty(CJobDescDesignData.arrayDesignData);
        Assert.NotNull(CMain.playerFileMgr);
        // The configuration's desktop defaults: offline clock, phone variants.
        Assert.True(CMain.LocalTimeMode);
        Assert.False(CMain.isPlatformPC);
        // No canvas yet proves that the checks above saw the creation step alone.
        Assert.Null(CUI.canvas);

        // Before the first frame: the canvas, then the loading screen with its one work item.
        scope.Step();
        Assert.NotNull(CUI.canvas);
        Assert.Equal("CCanvas", CUI.canvas!.SceneObject.Name);
        var loading = CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS);
        Assert.NotNull(loading);
        Assert.Single(loading!.hardWorks);
        scope.Step();
        Assert.Equal("版本:" + CGameVersion.Version, loading.versionText!.Content);

        scope.StepUntil(() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER), "the character list");
        var infos = scope.Log.Infos.ToList();
        // These are prefixes, because some lines go on with values that vary, such as the vSync
        // count.
        string[] milestones = ["ArpgLoadScene Start", "QualityLevel:3, vSyncCount:", "CLoadingUI Start", "ArpgMainScene Start"];
        var at = milestones.Select(m => infos.FindIndex(l => l.StartsWith(m, StringComparison.Ordinal))).ToList();
        // Has to come before the order check: a missing line gives -1, and a list such as -1, 4,
        // 9, 12 would still count as sorted.
        Assert.DoesNotContain(-1, at);
        Assert.Equal(at.Order(), at);
        Assert.Equal(SceneManager.PersistentScene, CMain.instance!.SceneObject.Scene);
        Assert.Empty(scope.Log.Errors);
    }

    [Theory]
    [InlineData(1280, 720, false)]
    [InlineData(800, 720, false)]
    [InlineData(1024, 768, false)]
    [InlineData(2560, 1080, false)]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    public void The_loading_screens_ground_is_its_own_picture_at_any_window_shape(int width, int height, bool desktop)
    {
        using var scope = new ShellScope(width: width, height: height);
        if (desktop)
        {
            scope.WriteGameConfig("""{ "IsPlatformPC": true }""");
        }
        scope.EnterBootScene();
        scope.Step(3);

        var loading = CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS)!;
        // Collects the images below each tile fill, so the check covers the pieces the ground is
        // laid from.
        var tiles = loading.SceneObject.GetComponentsInChildren<CTileFill>().SelectMany(f => f.SceneObject.GetComponentsInChildren<Image>()).ToList();
        // Without this, a screen with no tiles at all would pass the next check.
        Assert.NotEmpty(tiles);
        Assert.DoesNotContain(tiles, t => t.Sprite?.Name == Engine.Art.PlaceholderArt.MissingName);
    }

    [Fact]
    public void Entering_the_boot_scene_again_makes_no_second_root()
    {
        using var scope = new ShellScope();
        scope.Boot();
        var root = CMain.instance;
        var resources = CMain.resources;

        SceneManager.LoadScene(CSceneNames.LoadScene);
        scope.StepUntil(() => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER), "the character list again");

        Assert.Same(root, CMain.instance);
        Assert.Same(resources, CMain.resources);
        // Counts roots by name as well, since a second root could exist while the static instance
        // still points to the first.
        Assert.Single(SceneManager.PersistentScene.GetRootObjects(), r => r.Name == "CMain");
    }

    [Fact]
    public void A_broken_table_ends_start_up_on_a_screen_naming_the_table_and_where()
    {
        using var scope = new ShellScope(ownTables: true);
        // The job table with one key twice; every other table is missing.
        scope.Tables.WriteTable("jobdesc", "ID,Visible\nWarrior,Y\nWarrior,Y\n");

        scope.EnterBootScene();
        scope.Step(5);

        // The expected table and message come from the recorded error and not from fixed text, so
        // the test holds the screen to whatever start-up actually stopped on.
        var error = ArpgLoadScene.GetScene()!.GetDataError();
        Assert.NotNull(error);
        var screen = CUI.GetUI<CDataErrorUI>(CUI.LAYER_TIPS);
        Assert.NotNull(screen);
        Assert.Contains(error!.Table, screen!.txtWhere!.Content, StringComparison.Ordinal);
        Assert.Equal(error.Message, screen.txtMessage!.Content);
        Assert.Null(CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS));
        // The loading screen never ran: its screen was loaded for it, not reported as missing from the preload list.
        Assert.DoesNotContain(scope.Log.Errors, l => l.Contains(nameof(CDataErrorUI), StringComparison.Ordinal));
        // Sixty more frames give a start-up that wrongly went on the time to leave the scene.
        scope.Step(60);
        Assert.Equal(CSceneNames.LoadScene, SceneManager.ActiveScene.Name);
    }

    /// <summary>Steps frames until <paramref name="done"/>; the clock requests run on other threads, so real time passes too.</summary>
    private static void StepWhileWaiting(ShellScope scope, Func<bool> done)
    {
        // The limit is real time, not game time, because the frames stepped here advance much
        // faster than the requests.
        var deadline = Stopwatch.StartNew();
        while (!done() && deadline.Elapsed < TimeSpan.FromSeconds(20))
        {
            scope.Step();
            // Yields to the threads that serve and send the requests; without it the loop would
            // spin through frames while they wait.
            Thread.Sleep(2);
        }
        // Asks once more after the loop, so a condition met by the last step still counts, and
        // puts the log in the failure text.
        Assert.True(done(), "timed out; log:\n" + string.Join("\n", scope.Log.Lines.Select(l => l.Message)));
    }

    [Fact]
    public void Without_a_clock_server_the_loading_screen_says_so_and_a_retry_goes_on_once_one_answers()
    {
        using var scope = new ShellScope(logLevel: 2);
        using var down = LoopbackHttpServer.Answering(404);
        using var up = LoopbackHttpServer.Answering(200, date: "Thu, 17 Dec 2026 18:10:11 GMT");
        // With two dollar signs, double braces mark the inserted address and single braces stay
        // plain JSON.
        scope.WriteGameConfig($$"""{ "LocalTimeMode": false, "TimeServers": ["{{down.Url}}"] }""");

        scope.EnterBootScene();
        StepWhileWaiting(scope, () => CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS)?.goRetry?.ActiveSelf == true);
        var loading = CUI.GetUI<CLoadingUI>(CUI.LAYER_TIPS)!;

        Assert.Equal(ArpgLoadScene.NetworkFailedText, loading.txtTips!.Content);
        Assert.Contains(scope.Log.Warnings, l => l.Contains(ArpgLoadScene.NetworkFailedText, StringComparison.Ordinal));
        // The division drops fractions, so 199 of 200 steps would give 99. A result of 100 means
        // that every step is done and only the clock holds the screen back.
        Assert.Equal(100, loading.okCnt * 100 / loading.totalCnt);
        // Two seconds is well past the 0.35 s finish delay, so a screen that ignored the failure
        // would have moved on by now.
        scope.Wait(2f);
        Assert.Equal(CSceneNames.LoadScene, SceneManager.ActiveScene.Name);
        // One request after the wait shows that nothing is retried until the player asks.
        Assert.Single(down.Requests);

        // The server comes back; the player taps the retry button.
        CServerTime.urlList = [up.Url];
        scope.Click((RectTransform)loading.goRetry!.Transform);
        StepWhileWaiting(scope, () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null);

        Assert.Single(up.Requests);
        // The Date header is in GMT while the game keeps time in its own zone: for a zone of UTC+8
        // the expected value would be 02:10:11 on the 18th.
        var served = TimeZoneInfo.ConvertTimeFromUtc(new DateTime(2026, 12, 17, 18, 10, 11, DateTimeKind.Utc), CServerTime.localTimeZone);
        Assert.Equal(served, CMain.startServerTime);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_player_is_told_once_on_screen_when_progress_cannot_be_saved()
    {
        using var scope = new ShellScope(logLevel: 2);
        scope.Boot();
        // Two files fail within one frame, then one of them again after the popup has appeared;
        // all three reports must lead to a single warning.
        CSaveFailures.Failed("sav000/bag.dat");
        CSaveFailures.Failed("sav000/char.dat");
        scope.Step(2);
        CSaveFailures.Failed("sav000/bag.dat");
        scope.Step(2);
        Assert.Single(scope.Log.Warnings, l => l == "PopupTips: " + CSaveFailures.BlockedText);
    }
}
