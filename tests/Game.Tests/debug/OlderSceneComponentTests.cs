/*
 * Exercises older scene parts: the sun's presets, the scene-change bar and its switch, the slot
 * load and boot of the older root, the tiled floor and the dungeon list. Each test opens the scope
 * that its subject needs, builds the objects by hand, steps frames and reads the public state.
 * Much of that state is static and shared, such as the instances, the player data and the
 * services, so the classes join one collection, and the boot test puts back the root's statics
 * itself.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Engine.World;
using Game.Tests.core;
using Game.Tests.player;

namespace Game.Tests.debug;

/// <summary>The older root's slot load, the light presets by hour and the older scene-change bar.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderSceneComponentTests
{
    /// <summary>
    /// The rows sit on the edges of the presets: day from 6 to 15, evening from 16 to 19, night
    /// from 20 to 5. The remainder keeps its sign, so 25 is stored as 1 but -3 stays -3, and a
    /// negative hour still has to fall into the night preset.
    /// </summary>
    [Theory]
    [InlineData(25, 10f, -10f, 0f)]
    [InlineData(-3, 10f, -10f, 0f)]
    [InlineData(5, 10f, -10f, 0f)]
    [InlineData(6, 45f, -45f, 1f)]
    [InlineData(15, 45f, -45f, 1f)]
    [InlineData(16, 30f, 65f, 1f)]
    [InlineData(19, 30f, 65f, 1f)]
    [InlineData(20, 10f, -10f, 0f)]
    public void The_sun_follows_the_hour(int hour, float rx, float ry, float intensity)
    {
        using var scope = new CoreScope();
        var sun = CSunLight.GetInstance();
        Assert.True(CSunLight.IsValidInstance());
        // Leaves the light off, so that the later check can tell whether setting the hour turns it
        // on.
        sun.ShootNothing();
        sun.SetSun(hour);
        Assert.Equal(hour % 24, sun.hour);
        Assert.Equal(intensity, sun.intensity);
        var e = sun.Transform.LocalEulerAngles;
        Assert.Equal(rx, e.X, 2);
        // Angles may be read back in the range 0 to 360, where -10 appears as 350, so they are
        // folded back before comparing.
        Assert.Equal(ry, e.Y > 180f ? e.Y - 360f : e.Y, 2);
        // The hour leaves the light switched as it was.
        Assert.False(sun.isLightOn);
        CSunLight.DestroySunLight();
        // The instance survives this call: asking again returns the same object and not a new one.
        Assert.Same(sun, CSunLight.GetInstance());
    }

    /// <summary>
    /// A total of 0 gives 0% and must not divide. For 37 of 100 the full width of 200 becomes 74,
    /// and the icon moves from -100 to -26, staying at the end of the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "0%", 0f)]
    [InlineData(37, 100, "37%", 74f)]
    [InlineData(10, 10, "100%", 200f)]
    public void The_bar_shows_a_whole_percentage(int value, int total, string text, float width)
    {
        using var scope = new CoreScope();
        var ui = RectTransform.Create("cs").SceneObject.AddComponent<CChangeSceneUI>();
        ui.percentText = RectTransform.Create("t").SceneObject.AddComponent<Text>();
        ui.progress100 = RectTransform.Create("b").SceneObject.AddComponent<Image>();
        // This image is the measure for 100%: its width is scaled and its height is taken over
        // unchanged by the progress image.
        ui.progress100.RectTransform.SizeDelta = new Vector2(200f, 20f);
        ui.progress = RectTransform.Create("p").SceneObject.AddComponent<Image>();
        ui.imageIcon = RectTransform.Create("h").SceneObject.AddComponent<Image>();
        ui.imagePos = new Vector3(-100f, 5f, 0f);
        ui.SetPercent(value, total);
        Assert.Equal(text, ui.percentText.Content);
        Assert.Equal(new Vector2(width, 20f), ui.progress.RectTransform.SizeDelta);
        Assert.Equal(new Vector3(-100f + width, 5f, 0f), ui.imageIcon.RectTransform.LocalPosition);
    }

    [Fact]
    public void A_switch_through_the_older_cover_fills_its_bar_in_ten_frames_and_then_reaches_its_scene()
    {
        using var scope = new Game.Tests.shell.ShellScope();
        Game.Tests.shell.CChangeSceneUI2Tests.BootAndPlay(scope);
        var cover = CUI.StartChangeSceneUI();
        Assert.NotNull(cover);
        cover!.SwitchToBattleScene();
        // The second request comes while the first is under way and changes nothing: the battle
        // scene is still the one reached.
        cover.SwitchToMainScene();
        var loader = cover.loadSceneAsyncMgr!;

        scope.Step(5);
        // Five frames bring the counter to 50, which is 10 a frame, so the bar is full after ten.
        Assert.Equal(50, cover.okCnt);
        var frames = 0;
        // The limit of 240 frames turns a switch that never ends into a failed assertion instead
        // of a hanging test.
        while (SceneManager.ActiveScene.Name == CSceneNames.MainScene && frames < 240)
        {
            scope.Step();
            frames++;
        }

        Assert.True(loader.IsLoadFinish());
        Assert.Equal(CSceneNames.BattleScene, SceneManager.ActiveScene.Name);
    }

    [Fact]
    public void The_older_root_stops_on_a_slot_that_does_not_load()
    {
        using var scope = new PlayerScope();
        // Writes a complete slot to disk first, so that the same slot can be loaded once and then
        // spoiled.
        scope.LoadSlot(initData: false).SaveModuleDataImmediate();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        var away = new Vector3(1f, 2f, 3f);
        camera.Transform.Position = away;

        // A slot that loads gets the finish: the camera takes its default place.
        Assert.Equal(0, CMainBackup.LoadData(0));
        Assert.NotNull(CMain.playerData);
        Assert.NotEqual(away, camera.Transform.Position);

        // Moving the camera away again makes a second set-up visible, and clearing the log ties
        // the error found below to the failing load.
        camera.Transform.Position = away;
        // Three bytes are no valid character file, so the load returns a negative code, where
        // success returned 0.
        File.WriteAllBytes(scope.PathOf("sav000/char.dat"), [1, 2, 3]);
        scope.Log.Clear();
        Assert.True(CMainBackup.LoadData(0) < 0);

        // No facade, and the scene set-up of a loaded slot did not run.
        Assert.Null(CMain.playerData);
        Assert.Equal(away, camera.Transform.Position);
        Assert.Contains(scope.Log.Errors, l => l.StartsWith("CMainBackup LoadData 0 失败", StringComparison.Ordinal));
    }
}

/// <summary>The older root's own boot: its services, the editing groups, the loading screen and the slot list.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderRootBootTests
{
    /// <summary>
    /// Adding the component already registers the instance, switches off the editing groups and
    /// creates the services, as the checks before the first step show. The loading screen then
    /// needs frames to reach the slot list.
    /// </summary>
    [Fact]
    public void The_older_root_boots_its_own_services_and_ends_on_the_slot_list()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        CUI.CreateCanvas();
        // The groups must exist before the root does, because it looks for them by name while
        // booting. The object named "other" shows that the rest of the scene is left active.
        var editing = CMainBackup.EditingGroups.Select(n => new SceneObject(n)).ToList();
        var live = new SceneObject("other");
        CMain.LocalTimeMode = true;
        var root = new SceneObject("CMainBackup").AddComponent<CMainBackup>();
        try
        {
            Assert.Same(root, CMainBackup.GetInstance());
            Assert.All(editing, g => Assert.False(g.ActiveSelf));
            Assert.True(live.ActiveSelf);
            Assert.NotNull(CMainBackup.resources);
            Assert.NotNull(CMainBackup.audios);
            Assert.NotNull(CMainBackup.playerFileMgr);
            // The older root has a file manager of its own and does not share the one of CMain.
            Assert.NotSame(CMain.playerFileMgr, CMainBackup.playerFileMgr);

            // Waits for the slot list, but at most 600 frames or ten seconds of game time; if it
            // never comes, the assertion after the loop fails.
            for (var i = 0; i < 600 && CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is null; i++)
            {
                scope.Host.Step(1, 1f / 60f);
            }
            Assert.NotNull(CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER));
            Assert.True(Screen.NeverSleep);
            var button = CUI.GetLayer(CUI.LAYER_DEBUG_INFO)!.SceneObject.GetComponentsInChildren<Text>().Single(t => t.Content == CMainBackup.EnterBattleText);
            Assert.NotNull(button);
        }
        finally
        {
            // These statics outlive the test and would reach the next one in the collection, so
            // they are cleared even when an assertion fails.
            CMainBackup.InitInstance(null);
            CMainBackup.resources = null;
            CMainBackup.audios = null;
            CMainBackup.playerFileMgr = null;
            Screen.NeverSleep = false;
        }
    }
}

/// <summary>The older tiled floor and the older dungeon list.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class OlderFloorAndListTests
{
    /// <summary>
    /// Tiles are 10 units wide and keyed by column and row. What is needed and what is dropped
    /// follow different distances, so a player who moves back and forth does not make tiles come
    /// and go.
    /// </summary>
    [Fact]
    public void The_tiled_floor_keeps_the_tiles_near_the_player_and_drops_only_far_ones()
    {
        using var scope = new CoreScope();
        var camera = new SceneObject("cam").AddComponent<Camera>();
        camera.OrthographicSize = 5f;
        // The delegate reads this variable on each call, so assigning to it moves the player.
        var at = Vector3.Zero;
        var floor = SceneBackground3D.Create();
        floor.playerCoord = () => at;
        scope.Host.Step(1, 1f / 60f);
        var first = floor.sprs.Keys.Order().ToList();
        // Range takes a start and a count: columns -2 to 2 and rows -1 to 1, 15 tiles. Both sides
        // are sorted because a dictionary promises no order.
        var expected = (from i in Enumerable.Range(-2, 5) from j in Enumerable.Range(-1, 3) select SceneBackground3D.Key(i, j)).Order().ToList();
        Assert.Equal(expected, first);
        Assert.Equal(new Vector3(-20f, 10f, 0f), floor.sprs[SceneBackground3D.Key(-2, 1)].Transform.LocalPosition);

        at = new Vector3(5f, 0f, 0f);
        // Refreshes the floor at once, without waiting for its timer. At x = 5 the needed columns
        // shrink to -1 to 2, 12 tiles.
        floor.Hard();
        Assert.Equal(
            (from i in Enumerable.Range(-1, 4) from j in Enumerable.Range(-1, 3) select SceneBackground3D.Key(i, j)).Order(),
            floor.tmpKeepKeys.Order());
        // Column -2 lies 25 away: no longer kept, but not yet beyond 27.5, so it stays.
        Assert.True(floor.sprs.ContainsKey(SceneBackground3D.Key(-2, 0)));

        // Column -2 is now 40 away, past 27.5, and goes, while column 4, at x = 40, has been laid.
        at = new Vector3(20f, 0f, 0f);
        CssTimeCenterStep(scope, 0.25f);
        Assert.False(floor.sprs.ContainsKey(SceneBackground3D.Key(-2, 0)));
        Assert.True(floor.sprs.ContainsKey(SceneBackground3D.Key(4, 0)));
    }

    // The floor's timer runs on the battle clock.
    private static void CssTimeCenterStep(CoreScope scope, float seconds)
    {
        // Both clocks have to advance together: stepping the host alone would not bring the
        // floor's timer forward.
        for (var t = 0f; t < seconds; t += 1f / 60f)
        {
            arpg2.CssTimeCenter.AddDeltaTime(1f / 60f);
            scope.Host.Step(1, 1f / 60f);
        }
    }

    /// <summary>
    /// Type 1 fills the list with nine entries and type 2 leaves it empty. Three frames may make at
    /// most three entries; the twenty after that are enough for all nine.
    /// </summary>
    [Theory]
    [InlineData(1, 9)]
    [InlineData(2, 0)]
    public void The_older_dungeon_list_makes_one_entry_a_frame_for_the_main_story_only(int dungeonType, int count)
    {
        using var scope = new CoreScope();
        scope.AddCanvas();
        var ui = CUI.Create<CInstanceListUI>(CInstanceListUI.Template, CUI.LAYER_UI_LAYER1);
        ui.dungeonType = dungeonType;
        scope.Host.Step(3, 1f / 60f);
        int Made() => ui.SceneObject.GetComponentsInChildren<CInstanceListItem>().Count;
        Assert.True(Made() <= 3);
        scope.Host.Step(20, 1f / 60f);
        // Every entry has its place; those in view are made (the list holds four rows of 200).
        Assert.Equal(count, ui.GetScrollViewChildCount(0, 0));
        // Nine places but four visible rows give four items; for the empty list both numbers are
        // 0.
        Assert.Equal(Math.Min(count, 4), Made());
        // The first button closes the list. Two frames later the object is destroyed, which its
        // truth value shows.
        UiTestDriver.Click(scope.Host, (RectTransform)ui.buttons[0].Transform);
        scope.Host.Step(2, 1f / 60f);
        Assert.False(ui);
    }
}
