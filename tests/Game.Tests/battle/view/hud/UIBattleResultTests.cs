/*
 * Plays the end of a battle from the result message to the screens that open back in the main
 * scene. Result pushes the message and dispatches it at once, and Open then steps frames until the
 * result screen exists, so waits after Open count from the screen's appearance, not from the
 * message. Later tests click the screen's buttons, which leave the battle and queue callbacks in
 * CMain.changeSceneCallbacks, and check which screens stand open once the main scene is reached. A
 * flag of 1 is a win and 2 a loss throughout.
 */
using arpg2;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view.hud;

/// <summary>The end of a battle: the delay before the result screen, its stars, tips and rewards, and the screens its buttons queue.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UIBattleResultTests
{
    /// <summary>
    /// A tick of 0 makes the message due already, and dispatching it here instead of stepping a
    /// frame lets a caller measure the delay from this very moment.
    /// </summary>
    private static void Result(HudScope h, int flag, int stars, List<CRewardData>? rewards)
    {
        h.Battle.plBattle!.renderMsgDeque.PushMsg(new MsgBattleResult { tickB = 0f, flag = flag, starScore = stars, starScoreRewards = rewards });
        h.Battle.DispatchDueMessages();
    }

    private static UIBattleResult Open(HudScope h, int flag, int stars, List<CRewardData>? rewards)
    {
        Result(h, flag, stars, rewards);
        return h.Scope.Shell.StepUntil(() => CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER), "the result screen");
    }

    /// <summary>
    /// A tip line counts as ticked if its source text names the tick sprite or one of its images
    /// shows it; either is enough.
    /// </summary>
    private static bool Ticked(UIBattleResult ui, int line) => ui.tipsLines[line].origTexts.Any(t => t.Contains("ui3_gou2", StringComparison.Ordinal))
        || ui.tipsLines[line].imgs.Any(i => i.Sprite?.Name == "ui3_gou2");

    [Theory]
    [InlineData(1, 1f, 3f)]
    [InlineData(1, 2f, 1.5f)]
    [InlineData(2, 1f, 1.5f)]
    [InlineData(2, 2f, 0.75f)]
    public void The_result_screen_opens_after_3_s_on_a_win_and_1_5_s_on_a_loss_of_game_time_divided_by_the_speed(int flag, float speed, float delay)
    {
        using var h = new HudScope();
        CssTimeCenter.speed = speed;

        Result(h, flag, flag == 1 ? 2 : 0, null);
        // Looks 0.05 s before and 0.05 s after the expected moment. A loss at double speed is due
        // at 1.5 / 2 = 0.75 s, so it must be absent at 0.70 and present at 0.80.
        h.Wait(delay - 0.05f);
        Assert.Null(CUI.GetUI<UIBattleResult>(CUI.LAYER_UI_COVER));
        h.Wait(0.1f);

        var ui = CUI.GetUI<UIBattleResultM>(CUI.LAYER_UI_COVER);
        Assert.NotNull(ui);
        Assert.Equal(flag, ui.winLoseValue);
        Assert.Equal(flag, h.Hud.battleFinishFlag);
        // A loss stops the battle behind the screen; a win runs on.
        Assert.Equal(flag == 2, h.Battle.bPauseFlag);
    }

    [Fact]
    public void A_3_star_win_lights_its_stars_at_0_3_0_5_and_0_7_s_ticks_both_tips_shows_the_divider_and_no_ad_button()
    {
        using var h = new HudScope();
        var ui = Open(h, 1, 3, [new CRewardData((int)CEnum.ITEMTYPE.COIN, "1", 500, 0, 1)]);
        // Reads the colour afresh on each call, so the same helper follows a star through its
        // fade.
        float Alpha(int i) => ui.stars[i].Color.A;

        // The four waits add up to 0.25, 0.45, 0.65 and 0.85 s, which places a look before the
        // first star and one after each star's start. Keep the sum in mind when changing one of
        // them, as the later looks move along.
        h.Wait(0.25f);
        Assert.Equal(0f, Alpha(0));
        Assert.False(Ticked(ui, 0));
        h.Wait(0.2f);
        Assert.Equal(1f, Alpha(0), 2);
        Assert.True(Alpha(1) < 1f);
        h.Wait(0.2f);
        Assert.Equal(1f, Alpha(1), 2);
        Assert.True(Ticked(ui, 0));
        Assert.False(Ticked(ui, 1));
        // The divider is still hidden while the second tip is unticked; both have appeared by the
        // next look.
        Assert.False(ui.tranSplitLine!.SceneObject.ActiveSelf);
        h.Wait(0.2f);

        Assert.Equal(1f, Alpha(2), 2);
        Assert.True(Ticked(ui, 1));
        Assert.True(ui.tranSplitLine.SceneObject.ActiveSelf);
        Assert.False(ui.tranAdButton!.SceneObject.ActiveSelf);
        Assert.True(ui.winPanel!.SceneObject.ActiveSelf);
        Assert.False(ui.losePanel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_1_star_win_ticks_no_tip_and_pops_in_the_ad_button_and_a_loss_shows_two_suggestions_without_stars()
    {
        // The win's scope is disposed at the end of its block, before the loss starts a battle of
        // its own.
        using (var h = new HudScope())
        {
            var ui = Open(h, 1, 1, null);
            h.Wait(1f);
            Assert.Equal(1f, ui.stars[0].Color.A, 2);
            Assert.Equal(0f, ui.stars[1].Color.A);
            Assert.False(Ticked(ui, 0) || Ticked(ui, 1));
            Assert.True(ui.tranAdButton!.SceneObject.ActiveSelf);
            // A scale of 1 means that the pop-in has run to its end and the button is at full
            // size.
            Assert.Equal(1f, ui.tranAdButton.LocalScale.X, 2);
        }

        using (var h = new HudScope())
        {
            var ui = Open(h, 2, 0, null);
            h.Wait(1f);
            Assert.All(ui.stars, s => Assert.Equal(0f, s.Color.A));
            Assert.Equal(["调整装备", "升级技能"], ui.loseSuggestNodes.Select(n => n.suggestText!.Content));
            Assert.True(ui.losePanel!.SceneObject.ActiveSelf);
            Assert.False(ui.winPanel!.SceneObject.ActiveSelf);
            Assert.True(ui.tranAdButton!.SceneObject.ActiveSelf);
            // The suggestions stand clear of the (unlit) star row and the tips, which a loss shows too.
            var shown = ui.stars.Select(s => ((RectTransform)s.Transform.Parent!).WorldRect).Concat(ui.tipsLines.Select(t => ((RectTransform)t.Transform).WorldRect));
            foreach (var node in ui.loseSuggestNodes)
            {
                var button = ((RectTransform)node.button!.Transform).WorldRect;
                Assert.DoesNotContain(shown, r => r.Overlaps(button));
            }
        }
    }

    [Fact]
    public void The_rewards_are_merged_and_sorted_by_kind_quality_level_and_id_as_text_and_pop_in_one_by_one()
    {
        using var h = new HudScope();
        var metal = (int)CEnum.ITEMTYPE.METAL;
        List<CRewardData> rewards =
        [
            new(metal, "5", 2, 0, 1),
            new((int)CEnum.ITEMTYPE.COIN, "1", 300, 0, 1),
            new(metal, "5", 3, 0, 1),
            new(metal, "9", 1, 0, 1),
            new(metal, "10", 1, 0, 1),
            new(metal, "2", 1, 0, 1),
            new(metal, "7", 1, 0, 2),
        ];

        // The two entries of "5" become one with a count of 2 + 3 = 5. The coin leads, "7" comes
        // next for its level of 2, and the rest go by id as text, which puts "10" before "2".
        var sorted = UIBattle.SortRewards(rewards);
        Assert.Equal(["1", "7", "10", "2", "5", "9"], sorted.Select(r => r.id));
        Assert.Equal(5, sorted.Single(r => r.id == "5").count);

        var ui = Open(h, 1, 3, rewards);
        h.Wait(0.5f);
        // Collects the icons in the order of the scroll view's children, so the comparison below
        // covers the order on screen and not just the contents.
        var icons = Enumerable.Range(0, ui.GetScrollViewChildCount(0, 0)).Select(i => ui.GetScrollViewChild(0, 0, i)!.SceneObject.GetComponent<CRewardItem>()!).ToList();
        Assert.Equal(sorted.Select(r => r.id), icons.Select(i => i.rewardData!.id));
        // The second icon starts 0.08 s after the first, which gives the one-by-one effect.
        Assert.Equal(0.98f, icons[0].delayAniTime, 3);
        Assert.Equal(1.06f, icons[1].delayAniTime, 3);
        // One row: the frame is as high as a row and its margins.
        Assert.Equal(1420f, ui.contentPanel!.SizeDelta.X);
        Assert.Equal(170f, ui.contentPanel.SizeDelta.Y);
        Assert.Equal(235f, UIBattleResult.FrameSize(9, 8, 130, 130, 20, 20).Y);
    }

    [Fact]
    public void Leaving_a_win_with_a_free_choice_chest_by_exit_offers_the_chest_in_the_main_scene()
    {
        using var h = new HudScope();
        var ui = Open(h, 1, 3, [new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 1, 0, 1)]);
        h.Wait(0.3f);
        Assert.True(ui.bExistZiXuanChest);

        // The click starts the way out, but the chest offer appears in the main scene, so the test
        // must get there and give it a few frames first.
        h.Scope.Shell.Click((RectTransform)ui.buttons[UIBattleResult.ButtonExit].Transform);
        h.Scope.StepUntilMainScene();
        h.Step(3);

        var tips = CUI.GetUI<CItemUseTipsUI>(CUI.LAYER_UI_COVER);
        Assert.NotNull(tips);
        Assert.Equal(("60", 1, 1), (tips.rewardData!.id, tips.rewardData.count, tips.rewardData.level));
    }

    [Fact]
    public void Leaving_by_the_ad_button_opens_the_daily_tasks_on_their_buff_first_then_the_chest()
    {
        using var h = new HudScope();
        // One star is needed here, since a three-star win hides the ad button.
        var ui = Open(h, 1, 1, [new CRewardData((int)CEnum.ITEMTYPE.ITEMCHEST, "60", 1, 0, 1)]);
        h.Wait(0.6f);

        h.Scope.Shell.Click(ui.tranAdButton!);
        // Both screens are waiting as callbacks, one for the tasks and one for the chest. They sit
        // on different layers, so both can be found afterwards, and the queue must be empty by
        // then.
        Assert.Equal(2, CMain.changeSceneCallbacks.Count);
        h.Scope.StepUntilMainScene();
        h.Step(3);

        Assert.NotNull(CUI.GetUI<CTaskUI>(CUI.LAYER_UI_LAYER1));
        Assert.NotNull(CUI.GetUI<CItemUseTipsUI>(CUI.LAYER_UI_COVER));
        Assert.Empty(CMain.changeSceneCallbacks);
    }

    [Fact]
    public void A_loss_suggestion_leaves_and_queues_its_screen_through_the_route_table()
    {
        using var h = new HudScope();
        var ui = Open(h, 2, 0, null);
        h.Wait(0.3f);

        // Node 1 is the "升级技能" suggestion, hence the skill screen expected below.
        h.Scope.Shell.Click((RectTransform)ui.loseSuggestNodes[1].button!.Transform);
        Assert.Single(CMain.changeSceneCallbacks);
        h.Scope.StepUntilMainScene();
        h.Step(3);

        Assert.NotNull(CUI.GetUI<CSkillUI>(CUI.LAYER_UI_LAYER1));
        // An empty instance id shows that the player has really left the battle and not just
        // changed screens.
        Assert.Equal(string.Empty, h.Scope.Player.GetCurrInstanceId());
    }
}
