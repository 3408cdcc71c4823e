/*
 * Checks what happens when a battle ends, from the result message down to the save and the
 * screens. Most tests open a BattleSceneScope, enter a battle and note the gold; Result then
 * pushes a result message into the battle's render queue and dispatches it at once. The assertions
 * read the player's data, the recorded HUD calls and the cover-layer result screen, whose exit
 * button leads back to the main scene. Gold has to be read before Result, because the booking
 * happens inside that call.
 */
using arpg2;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>Booking a battle's result into the save through the player facade, and leaving the battle from the result screen.</summary>
[Collection(StaticStateCollection.Name)]
public class CBattleResultTests
{
    /// <summary>
    /// The message carries time 0, so it is already due when the queue is dispatched. The booking
    /// is therefore complete on return, and callers can assert without running a frame.
    /// </summary>
    private static void Result(CBattle battle, int flag, int stars, List<CRewardData>? rewards)
    {
        // Through the queue, as the logic sends it.
        battle.plBattle!.renderMsgDeque.PushMsg(new MsgBattleResult { tickB = 0f, flag = flag, starScore = stars, starScoreRewards = rewards });
        battle.DispatchDueMessages();
    }

    /// <summary>
    /// Follows one win all the way: booking, result screen, exit, restart and reload from the same
    /// slot.
    /// </summary>
    [Fact]
    public void A_won_chest_floor_books_stars_chest_and_rewards_raises_the_pass_leaves_and_survives_a_reload()
    {
        using var scope = new BattleSceneScope();
        var passed = new List<object>();
        // Collects the arguments of every raise, so the later comparison with a single id fails on
        // a second raise as well as on a wrong dungeon.
        CActionListener.RegisterListener(CActionListener.ActionType.PassInstance, (_, args) => passed.AddRange(args));
        // Makes floor 1, the one being played, the chest floor. With 5 here, as in the next test,
        // no chest is granted.
        scope.Player.GetInstance(BattleSceneScope.MainStory)!.rewardLevel = 1;
        var hud = RecordingHudLink.Create();
        var battle = scope.Enter(hud);
        var gold = scope.Player.GetGold();
        var slot = scope.Player.GetSaveSlotId();

        Result(battle, 1, 3, [new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 500, 0, 1)]);

        Assert.Equal(1, battle.nFinishFlag);
        var data = scope.Player.GetInstance(BattleSceneScope.MainStory)!;
        Assert.Equal(1, data.maxLevel);
        Assert.Equal(3, data.GetLevelData(1)!.star);
        Assert.Equal(string.Empty, scope.Player.GetCurrInstanceId());
        Assert.Equal(gold + 500, scope.Player.GetGold());
        Assert.Equal([BattleSceneScope.MainStory], passed);
        // The chest floor was won: its chest is shown and granted with the star rewards.
        Assert.Contains(hud.ResultRewards!, r => r.rewardType == (int)CEnum.ITEMTYPE.ITEMCHEST && r.id == "60");
        // The first level and experience are the HUD's own start.
        Assert.Equal(["SetLevelAndExp", "SetLevelAndExp", "SetBattleResultRewards", "RemoveAllPlayerBuffIcons", "SetBattleFinish 1 3"], hud.Calls.Where(c => !c.StartsWith("Update", StringComparison.Ordinal)));

        // The result screen opens 3 s later; its exit button leaves the battle.
        scope.Host.StepSeconds(2.5f);
        Assert.Null(CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER));
        var result = scope.Shell.StepUntil(() => CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER), "the result screen");
        scope.Shell.Click((Engine.UI.RectTransform)result.buttons[UIBattleResult.ButtonExit].Transform);
        scope.StepUntilMainScene();
        Assert.False(scope.Player.bSlowSave);

        // Restarting and booting drops the state in memory, so the values below can only come from
        // the saved slot. The slot id was read earlier for this reason.
        scope.Shell.Restart();
        scope.Shell.Boot();
        Assert.Equal(0, CMain.LoadData(slot));
        var reloaded = CMain.playerData!;
        Assert.Equal(3, reloaded.GetInstance(BattleSceneScope.MainStory)!.GetLevelData(1)!.star);
        Assert.Equal(gold + 500, reloaded.GetGold());
        Assert.Equal(string.Empty, reloaded.GetCurrInstanceId());
    }

    /// <summary>
    /// Floor 1 is won while the chest waits on floor 5, and the reward list is null. The two stars
    /// are still booked, so the star record does not depend on there being rewards.
    /// </summary>
    [Fact]
    public void A_won_floor_that_is_not_the_chest_floor_without_star_rewards_grants_and_shows_nothing()
    {
        using var scope = new BattleSceneScope();
        scope.Player.GetInstance(BattleSceneScope.MainStory)!.rewardLevel = 5;
        var hud = RecordingHudLink.Create();
        var battle = scope.Enter(hud);
        var gold = scope.Player.GetGold();

        Result(battle, 1, 2, null);

        Assert.Null(hud.ResultRewards);
        Assert.Equal(gold, scope.Player.GetGold());
        Assert.Equal(2, scope.Player.GetInstance(BattleSceneScope.MainStory)!.GetLevelData(1)!.star);
    }

    [Fact]
    public void A_lost_floor_only_quits_the_dungeon_and_the_loss_screen_after_its_delay_leaves_the_battle()
    {
        using var scope = new BattleSceneScope();
        var passed = 0;
        CActionListener.RegisterListener(CActionListener.ActionType.PassInstance, (_, _) => passed++);
        var hud = RecordingHudLink.Create();
        var battle = scope.Enter(hud);
        var gold = scope.Player.GetGold();

        // A loss is sent with 500 coins on purpose: the gold must stay the same, which shows that
        // the flag decides and not the presence of a list.
        Result(battle, 2, 0, [new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 500, 0, 1)]);

        Assert.Equal(2, battle.nFinishFlag);
        Assert.Equal(string.Empty, scope.Player.GetCurrInstanceId());
        Assert.Equal(0, scope.Player.GetInstance(BattleSceneScope.MainStory)!.maxLevel);
        // A lost floor leaves no level record at all, rather than one with 0 stars.
        Assert.Null(scope.Player.GetInstance(BattleSceneScope.MainStory)!.GetLevelData(1));
        Assert.Equal(gold, scope.Player.GetGold());
        Assert.Equal(0, passed);
        Assert.DoesNotContain("SetBattleResultRewards", hud.Calls);
        Assert.Contains("SetBattleFinish 2 0", hud.Calls);
        // The loss screen is already open after 1.6 s, where a win still shows nothing at 2.5 s.
        scope.Host.StepSeconds(1.6f);
        var result = CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER)!;
        Assert.Equal(2, result.winLoseValue);
        scope.Shell.Click((Engine.UI.RectTransform)result.buttons[UIBattleResult.ButtonExit].Transform);
        scope.StepUntilMainScene();
        Assert.False(scope.Player.bSlowSave);
    }

    /// <summary>
    /// No result message is sent here, so the cleanup must come from leaving the scene itself.
    /// </summary>
    [Fact]
    public void Leaving_the_scene_mid_battle_leaves_the_dungeon_and_the_slow_save()
    {
        using var scope = new BattleSceneScope();
        scope.Enter();
        scope.Host.Step(10);
        Assert.True(scope.Player.bSlowSave);

        CMain.SwitchToMainScene();
        scope.StepUntilMainScene();

        Assert.Equal(string.Empty, scope.Player.GetCurrInstanceId());
        Assert.False(scope.Player.bSlowSave);
    }

    /// <summary>
    /// An unknown id gives 0 instead of throwing, so a caller cannot tell it from a dungeon whose
    /// rate is 0.
    /// </summary>
    [Theory]
    [InlineData("20", 0.15f)]
    [InlineData("21", 0f)]
    [InlineData("no such dungeon", 0f)]
    public void The_chest_rate_of_a_dungeon_is_its_row_or_0_without_one(string dunDid, float rate)
    {
        using var scope = new BattleSceneScope();
        Assert.Equal(rate, CBattle.ChestRate(dunDid));
    }
}
