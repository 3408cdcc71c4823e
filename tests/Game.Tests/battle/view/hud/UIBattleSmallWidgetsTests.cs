/*
 * Covers the small parts of the battle HUD, from pure text helpers to widgets run in a live
 * battle. The text tests call static methods directly; the others open a HudScope, drive a widget
 * by its own calls, by clicks or by changing the battle's fields, and then step frames so that the
 * widget can react. The pause screen and the potion row are created by hand, so those tests also
 * set the callbacks or the battle reference they need before the first click. Several checks
 * compare CssTimeCenter.timeSinceStartup, the game clock, which stands still while the battle is
 * paused.
 */
using System.Numerics;
using arpg2;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view.hud;

/// <summary>The countdown banner, the progress bar and its times, the target panel's texts and choice, the pause screen and the potion row.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UIBattleSmallWidgetsTests
{
    /// <summary>
    /// Seconds are cut, not rounded: 125.9 becomes 125, which is 2 minutes and 5 seconds. Minutes
    /// do not turn into hours, so 3600 gives 60:00.
    /// </summary>
    [Theory]
    [InlineData(0f, "0:00")]
    [InlineData(59.99f, "0:59")]
    [InlineData(125.9f, "2:05")]
    [InlineData(3600f, "60:00")]
    public void The_battle_time_shows_whole_minutes_and_two_digit_seconds(float seconds, string text) =>
        Assert.Equal(text, UIBattleProgressBar.TimeText(seconds));

    /// <summary>
    /// 1 of 300 is 0.33 percent and shows as 1%, so a living target does not read 0%. The rows for
    /// 7 and 56 percent guard the rounding: 7 / 100 * 100 comes out slightly above 7 in double
    /// arithmetic, and a plain ceiling would show 8%. Real numbers are cut instead, so 0.2 shows as
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(1d, 300d, false, "1%")]
    [InlineData(300d, 300d, false, "100%")]
    [InlineData(-5d, 300d, false, "0%")]
    [InlineData(56d, 100d, false, "56%")]
    [InlineData(7d, 100d, false, "7%")]
    [InlineData(168d, 300d, false, "56%")]
    [InlineData(0.2d, 100d, true, "0/100")]
    [InlineData(25000d, 250000d, true, "25K/250K")]
    public void The_target_hp_shows_a_rounded_up_percentage_or_the_whole_numbers(double hp, double max, bool real, string text) =>
        Assert.Equal(text, UIBattleMonsterHp.HpText(hp, max, real));

    /// <summary>
    /// Two spaces follow each affix, the last of a line included, and line breaks stand between
    /// pairs, so the text does not end with one.
    /// </summary>
    [Fact]
    public void Five_affixes_stand_two_to_a_line_on_three_lines() =>
        Assert.Equal("a  b  \nc  d  \ne  ", UIBattleMonsterHp.AffixText(["a", "b", "c", "d", "e"]));

    [Fact]
    public void A_spawn_countdown_of_3_s_counts_3_2_1_shows_the_message_for_0_and_closes_4_s_later_with_its_callback()
    {
        using var h = new HudScope();
        var banner = h.Hud.battleCountDown!;
        var called = 0;
        var seen = new List<string>();
        var format = CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_COUNT_DOWN);

        h.Hud.SetBattleMonsterSpawnCountDown(3f, () => called++);
        Assert.Equal(1f, banner.canvasGroup!.Alpha);
        // Ends at the callback, or after 300 frames if it never comes, so a broken countdown fails
        // the assertions instead of hanging the run.
        for (var i = 0; i < 60 * 5 && called == 0; i++)
        {
            // Records a text when it differs from the last one, which leaves one entry per number
            // however many frames it stays.
            if (seen.Count == 0 || seen[^1] != banner.txtTips!.Content)
            {
                seen.Add(banner.txtTips!.Content);
            }
            h.Step();
        }

        Assert.Equal([string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 3), string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 2), string.Format(System.Globalization.CultureInfo.InvariantCulture, format, 1), format], seen);
        Assert.Equal(1, called);
        Assert.Equal(0f, banner.canvasGroup.Alpha);
        Assert.InRange(CssTimeCenter.timeSinceStartup, 3.9f, 5f);
        // Another second of frames proves that the callback is not repeated after the banner has
        // closed.
        h.Wait(1f);
        Assert.Equal(1, called);
    }

    [Fact]
    public void The_progress_bar_blinks_once_when_the_floor_is_full_and_freezes_when_the_battle_ends()
    {
        using var h = new HudScope();
        var bar = h.Hud.progressBar!;
        h.Step(70);
        Assert.Equal(UIBattleProgressBar.TimeText(1f), bar.txtTime!.Content);
        var bat = h.Battle.plBattle!;

        // Reaching the total fills the bar. Doubling the sum afterwards keeps it past full for
        // further frames, which must not add a second scaler.
        bat.sumMonsterRewardValue = bat.totalMonsterRewardValue;
        h.Step();
        bat.sumMonsterRewardValue = bat.totalMonsterRewardValue * 2f;
        h.Step(3);
        Assert.True(bar.bProgressFinish);
        Assert.Single(bar.progressBar!.SceneObject.GetComponents<UIBattleSequenceScaler>());

        h.Battle.nFinishFlag = 1;
        var frozen = bar.txtTime.Content;
        // The wait is longer than two seconds, so a clock that still ran would have changed the
        // text.
        h.Wait(2.5f);
        Assert.Equal(frozen, bar.txtTime.Content);
    }

    [Fact]
    public void Of_the_targets_the_nearest_living_monster_is_chosen_and_one_999_away_never()
    {
        using var h = new HudScope();
        // The pattern yields null until two living monsters exist, which makes StepUntil go on
        // stepping.
        var monsters = h.Scope.Shell.StepUntil(() => h.Battle.listChars.Where(c => c.unitType == UnitType.Monster && !c.dying).ToList() is { Count: >= 2 } l ? l : null, "two monsters");
        // Paused so that the fighters do not walk away from the positions set below.
        h.Battle.SetBattlePause(true);
        var (a, b) = (monsters[0], monsters[1]);
        var at = h.Battle.pPlayer!.Transform.LocalPosition;
        a.Transform.LocalPosition = at + new Vector3(3f, 0f, 0f);
        b.Transform.LocalPosition = at + new Vector3(0f, 5f, 0f);
        var panel = h.Hud.monsterHpBar!;

        // The farther monster comes first in the list, so taking the first entry would fail. The
        // unknown id is logged and passed over.
        Assert.Equal(a.logicRid, panel.FindNearestTarget([b.logicRid, a.logicRid, 424242]));
        Assert.Contains("id====424242", h.Scope.Shell.Log.Errors);
        a.SetAttrFloat("生命", 0f);
        // The dead monster is still the nearer one at 3 against 5, so this shows that living
        // counts before distance.
        Assert.Equal(b.logicRid, panel.FindNearestTarget([a.logicRid, b.logicRid]));
        b.Transform.LocalPosition = at + new Vector3(999f, 0f, 0f);
        // With one monster dead and the other at exactly 999, no target is left, and -1 says so.
        Assert.Equal(-1, panel.FindNearestTarget([a.logicRid, b.logicRid]));
    }

    [Fact]
    public void The_pause_screen_asks_before_quitting_a_running_battle_cancel_stays_paused_and_resume_runs_it_again()
    {
        using var h = new HudScope();
        var pause = CUI.Create<UIBattlePauseUI>("UIBattlePauseUI", CUI.LAYER_UI_COVER);
        pause.pBattle = h.Battle;
        var closed = 0;
        pause.closeCB = () => closed++;
        h.Step(2);

        h.Scope.Shell.Click((RectTransform)pause.goExit!.Transform);
        Assert.True(h.Battle.bPauseFlag);
        var dialog = CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER);
        Assert.NotNull(dialog);
        Assert.Contains(CTipsCode.GetTipsMsg(CEnum.TIPS.INSTANCE_QUIT_CONFIRM), dialog.textMsg!.Content, StringComparison.Ordinal);
        h.Scope.Shell.Click((RectTransform)dialog.buttons[CDialogButtons.Cancel].Transform);
        h.Step(2);
        Assert.True(h.Battle.bPauseFlag);
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        var clock = CssTimeCenter.timeSinceStartup;
        // The clock must be exactly equal after half a second of frames, which shows that
        // cancelling left game time stopped.
        h.Wait(0.5f);
        Assert.Equal(clock, CssTimeCenter.timeSinceStartup);

        h.Scope.Shell.Click((RectTransform)pause.goResume!.Transform);
        h.Step(2);
        Assert.False(h.Battle.bPauseFlag);
        Assert.Equal(1, closed);
        Assert.Null(CUI.GetUI<UIBattlePauseUI>(CUI.LAYER_UI_COVER));
        h.Wait(0.5f);
        Assert.True(CssTimeCenter.timeSinceStartup > clock);
    }

    [Fact]
    public void After_the_battle_the_pause_screens_exit_quits_at_once_and_resume_does_nothing()
    {
        using var h = new HudScope();
        var pause = CUI.Create<UIBattlePauseUI>("UIBattlePauseUI", CUI.LAYER_UI_COVER);
        pause.pBattle = h.Battle;
        // A flag other than 0 marks the battle as over. The same clicks then behave differently:
        // resume leaves the screen open, and exit skips the question.
        h.Hud.battleFinishFlag = 2;
        h.Step(2);

        h.Scope.Shell.Click((RectTransform)pause.goResume!.Transform);
        Assert.NotNull(CUI.GetUI<UIBattlePauseUI>(CUI.LAYER_UI_COVER));
        h.Scope.Shell.Click((RectTransform)pause.goExit!.Transform);
        Assert.Null(CUI.GetUI<CConfirmDialog>(CUI.LAYER_UI_COVER));
        h.Scope.StepUntilMainScene();
        Assert.Equal(string.Empty, h.Scope.Player.GetCurrInstanceId());
    }

    [Fact]
    public void The_potion_row_offers_the_other_kinds_a_choice_reports_its_kind_and_any_release_closes_it()
    {
        using var h = new HudScope();
        var bar = CUI.Create<UIBattleItemBarM>("UIBattleItemBarM", CUI.LAYER_UI_COVER);
        ((RectTransform)bar.Transform).AnchoredPosition = new Vector2(0f, -100f);
        var chosen = new List<int>();
        bar.selectItemCB = k => chosen.Add((int)k!);
        // The keys are the kinds. Kind 1 is passed to InitUI as the current one and gets no icon,
        // and kind 3 names an unknown item and gets none either, so a single icon for kind 2
        // remains.
        var list = new SortedDictionary<int, CItemData> { [1] = new("31", 1, 2), [2] = new("36", 1, 1), [3] = new("no such item", 1, 1) };

        bar.InitUI(list, 1);
        h.Step();
        var icons = bar.tranItemPanel!.SceneObject.GetComponentsInChildren<UIBattleItemBarIconM>();
        var icon = Assert.Single(icons);
        h.Scope.Shell.Click((RectTransform)icon.Transform);

        // The callback receives the key 2, not the item id "36".
        Assert.Equal([2], chosen);
        h.Step();
        // The release that made the choice also closes the row, without a further call from the
        // test.
        Assert.Null(CUI.GetUI<UIBattleItemBar>(CUI.LAYER_UI_COVER));
    }
}
