using arpg2;
using Coms;
using Engine;
using Game.Tests.shell;

namespace Game.Tests.battle.view;

/// <summary>
/// The real game headless with a warrior played and floor 1 of the main story joined, as the dungeon screen would
/// leave it, and the battle scene entered. The battle switches and clock are put back on dispose.
/// </summary>
internal sealed class BattleSceneScope : IDisposable
{
    public const string MainStory = "20";

    /// <summary>A window run's first steps: the character list is up, the slot is played, the main scene's bars are made and five frames pass.</summary>
    public static Func<bool>[] IntoMainScene(int slot) =>
    [
        () => CUI.GetUI<CPlayerFileUI>(CUI.LAYER_ENTRY_LAYER) is not null,
        () => CMain.LoadData(slot) == 0,
        () =>
        {
            ArpgMainScene.GetScene()!.CreateMainUI(true);
            return true;
        },
        Game.Tests.TestSupport.StepScript.Frames(5),
    ];

    private readonly (float Speed, float BattleSpeed, bool AutoCast, bool AutoMoveClose, bool Ai, bool RealHp) saved =
        (CssTimeCenter.speed, SConfig.BattleSpeed, SConfig.AutoCast, SConfig.AutoMoveClose, SConfig.OpenPlayerAI, SConfig.OpenShowRealHp);

    /// <param name="join">False: the warrior is played but no floor joined (a run may be joined only once a while).</param>
    /// <param name="play">False: nothing is booted; the test makes and plays its own characters.</param>
    public BattleSceneScope(bool join = true, bool play = true)
    {
        Shell = new ShellScope();
        if (!play)
        {
            Player = null!;
            return;
        }
        CChangeSceneUI2Tests.BootAndPlay(Shell);
        Player = CMain.playerData!;
        if (!join)
        {
            return;
        }
        Assert.Equal(0, Player.JoinInstance(MainStory, 1, false));
        Player.TrySaveModuleData();
        Player.SetSlowSave(true);
    }

    public ShellScope Shell { get; }

    public CPlayerData Player { get; }

    public EngineHost Host => Shell.Host;

    /// <summary>Enters the battle scene at once and steps until the driver has its logic battle and the hero's view.</summary>
    public CBattle Enter(UIBattle? hud = null)
    {
        CMain.SwitchToBattleScene();
        var battle = Shell.StepUntil(() => CBattle.GetBattle() is { plBattle: not null, pPlayer: not null } b ? b : null, "the battle driver and the hero");
        if (hud is not null)
        {
            hud.pBattle = battle;
            battle.pBattleUI = hud;
        }
        return battle;
    }

    /// <summary>
    /// Steps until the scene's fade-in, which covers the screen and takes the pointer, is gone, and two frames more, so
    /// that taps reach the battle's own controls.
    /// </summary>
    public void StepUntilFadedIn()
    {
        for (var i = 0; i < 600 && CUI.GetUI<CChangeSceneFinishUI>(CUI.LAYER_TIPS) is not null; i++)
        {
            Shell.Step();
        }
        Shell.Step(2);
    }

    /// <summary>Once the battle has its result: steps until the result screen is up and taps its exit button.</summary>
    public UIBattleResult LeaveByResultScreen()
    {
        var result = Shell.StepUntil(() => CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER), "the result screen");
        Shell.Click((Engine.UI.RectTransform)result.buttons[UIBattleResult.ButtonExit].Transform);
        return result;
    }

    /// <summary>Steps until the main scene is back, after the overlay.</summary>
    public void StepUntilMainScene() =>
        Shell.StepUntil(() => SceneManager.ActiveScene.Name == CSceneNames.MainScene ? CUI.GetUI<CTopBarUI>(CUI.LAYER_ENTRY_LAYER) : null, "the main scene");

    public void Dispose()
    {
        Shell.Dispose();
        (CssTimeCenter.speed, SConfig.BattleSpeed, SConfig.AutoCast, SConfig.AutoMoveClose, SConfig.OpenPlayerAI, SConfig.OpenShowRealHp) = saved;
        CssTimeCenter.ResetForTests();
        CssTimeCenter.speed = saved.Speed;
        CBattleMonster.sortOrderAdd = 0;
        // The caches a battle fills from the tables, which the shell's scope does not know.
        SSkillConfigHelper.ResetForTests();
        SJobConfigHelper.ResetForTests();
        SOneBatchPoolConfigHelper.ResetForTests();
        SLBattleCalc.ResetForTests();
        SLBattleMsgLoop.ResetForTests();
        SLBattleRuntimeId.ResetForTests();
        SRewardManager.ResetForTests();
        SBattleFPS.ResetForTests();
        UseSkillLayer3D.AutoCast = false;
    }
}
