using System.Numerics;
using arpg2;
using Engine.Input;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The desktop's move key around the leave dialog, which pauses the battle and drops its orders.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class MovePauseTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_move_key_let_go_behind_the_leave_dialog_stops_the_hero_after_continue(bool releaseWhilePaused)
    {
        using var scope = new BattleSceneScope();
        CMain.isPlatformPC = true;
        var battle = scope.Enter();
        scope.StepUntilFadedIn();
        SConfig.OpenPlayerAI = false;
        var hero = (CBattlePlayer)battle.pPlayer!;
        var state = UiTestDriver.State(scope.Shell.Host);
        var target = hero.playerCamera!.WorldToScreenPoint(hero.Transform.Position + new Vector3(0f, -3f, 0f));
        var ground = new Vector2(target.X, target.Y);
        UiTestDriver.MoveTo(scope.Shell.Host, ground);
        state.Held.Add(KeyCode.Mouse1);
        scope.Shell.Step(20);
        // The left button on the leave button while the move key is still held.
        scope.Shell.Click((RectTransform)CUI.GetUI<UIBattleToolBar>(CUI.LAYER_SCENE_UI)!.goExit!.Transform);
        var dialog = scope.Shell.StepUntil(() => CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER), "the dialog");
        if (releaseWhilePaused)
        {
            UiTestDriver.MoveTo(scope.Shell.Host, ground);
            scope.Shell.Step();
            state.Held.Remove(KeyCode.Mouse1);
            scope.Shell.Step(3);
        }
        scope.Shell.Click((RectTransform)dialog.buttons[CDialogButtons.Cancel].Transform);
        if (!releaseWhilePaused)
        {
            UiTestDriver.MoveTo(scope.Shell.Host, ground);
            scope.Shell.Step();
            state.Held.Remove(KeyCode.Mouse1);
        }

        // What was left of the walk to the release point is over after 2 s; then the hero stands.
        scope.Shell.Wait(2f);
        var at = hero.Transform.LocalPosition;
        scope.Shell.Wait(3f);
        var moved = Vector3.Distance(at, hero.Transform.LocalPosition);
        Assert.True(moved < 0.5f, $"the hero walked on {moved:0.00} with no key held");
    }
}
