using Engine;
using Game.Tests.core;

namespace Game.Tests.shell;

/// <summary>Switching between the main and the battle scene through the overlay, on the real scenes.</summary>
[Collection(StaticStateCollection.Name)]
public class CChangeSceneUI2Tests
{
    /// <summary>Boots, makes a warrior and plays it, as the character list does.</summary>
    internal static ArpgMainScene BootAndPlay(ShellScope scope)
    {
        scope.Boot();
        Assert.True(CMain.playerFileMgr!.CreatePlayerFile("1", out var slot));
        Assert.Equal(0, CMain.LoadData(slot));
        var main = ArpgMainScene.GetScene()!;
        CMain.isChangeScene = false;
        main.CreateMainUI(true);
        scope.Step();
        return main;
    }

    private static int SceneRoots(string name) => SceneManager.ActiveScene.GetRootObjects().Count(r => r.Name == name);

    [Fact]
    public void A_round_trip_to_the_battle_scene_fades_holds_the_load_and_runs_the_queued_work_once_in_order()
    {
        using var scope = new ShellScope();
        BootAndPlay(scope);
        Assert.Null(CUI.GetUI<CChangeSceneFinishUI>(CUI.LAYER_TIPS));
        var ran = new List<string>();
        CMain.changeSceneCallbacks.Add(() => ran.Add("first"));
        CMain.changeSceneCallbacks.Add(() =>
        {
            ran.Add("second");
            CMain.changeSceneCallbacks.Add(() => ran.Add("next time"));
        });

        var overlay = CUI.StartChangeSceneUI2();
        Assert.NotNull(overlay);
        Assert.Null(CUI.StartChangeSceneUI2());
        overlay!.SwitchToBattleScene();
        overlay.SwitchToBattleScene();
        var loader = overlay.loadSceneAsyncMgr;
        scope.Step();
        Assert.Equal(1, SceneRoots("CLoadSceneAsyncMgr"));

        // The scene stays until the mask is opaque and the held load has waited its 0.35 s.
        scope.Wait(0.3f);
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
        Assert.True(loader!.IsLoadFinish());
        Assert.InRange(overlay.imageMask!.Color.A, 0.8f, 1f);
        var frames = 0;
        while (SceneManager.ActiveScene.Name == CSceneNames.MainScene && frames < 120)
        {
            scope.Step();
            frames++;
        }
        Assert.Equal(CSceneNames.BattleScene, SceneManager.ActiveScene.Name);
        Assert.Empty(ran);

        // No floor was joined, so the battle scene goes straight back, and the main panels are built from scratch.
        var topBar = scope.StepUntil(() => CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER), "the main panels");
        Assert.Equal(CSceneNames.MainScene, SceneManager.ActiveScene.Name);
        Assert.Equal(["first", "second"], ran);
        Assert.Single(CMain.changeSceneCallbacks);
        Assert.Null(CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER));
        var fadeOut = CUI.GetUI<CChangeSceneFinishUI>(CUI.LAYER_TIPS);
        Assert.NotNull(fadeOut);
        scope.Wait(0.5f);
        Assert.False(fadeOut!);
        Assert.True(topBar);
        Assert.Equal(["first", "second"], ran);
    }
}
