/*
 * Checks the buff bars of the hero and of the targeted monster in a real battle. The tests clear
 * the buffs a unit already has, add their own through Buff, and then raise the player flag or set
 * the monster target and step, since the bar rebuilds its icons only when told to. Masks are
 * measured against battle time, so Buff back-dates the start to place a buff part-way through its
 * run. Tips are opened and closed by pressing and releasing an icon.
 */
using System.Numerics;
using arpg2;
using Engine.UI;
using Game.Tests.core;

namespace Game.Tests.battle.view.hud;

/// <summary>The buff bars rebuilt from the unit views' buffs, their masks on the battle clock and the held tip.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class UIBattleBuffBarTests
{
    /// <summary>
    /// The order of removal shows in the first case: XBUFSPA gives X only if BUFSPA goes first.
    /// With the capital A removed first, XBUFSP would be left and match neither suffix.
    /// </summary>
    [Theory]
    [InlineData("XBUFSPA", "X")]
    [InlineData("AXE", "XE")]
    [InlineData("斩击SPA", "斩击")]
    [InlineData("旋风斩", "旋风斩")]
    public void A_buff_icon_is_titled_by_its_skill_without_BUFSPA_SPA_and_every_capital_A(string skill, string title) =>
        Assert.Equal(title, UIBattleBuffBar.IconSkillName(skill));

    /// <summary>
    /// Adds a buff and moves its start back by startedAgo seconds of battle time. Single throws if
    /// the same cast holds the same skill and buff twice, so each pair may be added once per cast.
    /// </summary>
    private static void Buff(HudScope h, CBattleChar unit, string cast, string skill, string buff, float sec, int count, float value, float startedAgo = 0f)
    {
        var mgr = unit.battleCharBuffMgr!;
        mgr.AddBuff(cast, skill, buff, BuffType.Buff, sec, count, value);
        mgr.buffs[cast].Single(b => b.skillName == skill && b.buffName == buff).startTick = CssTimeCenter.timeSinceStartup - startedAgo;
    }

    /// <summary>A dozen buffs on the hero: every icon stays on screen, inside its bar, clear of the status panel and of
    /// the target panel, in both variants of the HUD.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Many_buffs_stay_inside_their_bar_clear_of_the_status_and_target_panels(bool pc)
    {
        using var h = new HudScope(pc);
        var bar = h.Hud.buffBar!;
        var player = h.Battle.pPlayer!;
        h.Step(3);
        player.battleCharBuffMgr!.buffs.Clear();
        // One buff from each of a dozen skills: a newer cast of a skill would take its buffs over.
        var skills = CSkillTreeDesignData.arrayDesignDataGroupBy.Keys.Take(12).ToList();
        // Fails early if the design data has fewer than 12 skills, as the bar would then not be
        // filled as far as the test intends.
        Assert.Equal(12, skills.Count);
        for (var i = 0; i < skills.Count; i++)
        {
            Buff(h, player, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), skills[i], "伤害增强", 30f, 99, 20f);
        }
        h.Hud.RaisePlayerBuffFlag();
        h.Step(2);

        Assert.Equal(12, bar.buffBarIcons.Count);
        var screen = ((RectTransform)CUI.canvas!.Transform).WorldRect;
        var box = ((RectTransform)bar.Transform).WorldRect;
        var status = ((RectTransform)h.Hud.hpmpBar!.Transform).WorldRect;
        var target = ((RectTransform)h.Hud.monsterHpBar!.Transform).WorldRect;
        foreach (var icon in bar.buffBarIcons)
        {
            var r = ((RectTransform)icon.Transform).WorldRect;
            Assert.True(r.XMin >= screen.XMin && r.XMax <= screen.XMax && r.YMin >= screen.YMin && r.YMax <= screen.YMax, $"icon {r} off screen {screen}");
            // The half unit of slack allows for rounding in the layout; the screen check above has
            // none.
            Assert.True(r.XMin >= box.XMin - 0.5f && r.XMax <= box.XMax + 0.5f && r.YMin >= box.YMin - 0.5f && r.YMax <= box.YMax + 0.5f, $"icon {r} outside its bar {box}");
            Assert.False(r.Overlaps(status), $"icon {r} lies on the status panel {status}");
            Assert.False(r.Overlaps(target), $"icon {r} lies on the target panel {target}");
        }
    }

    [Fact]
    public void A_flagged_bar_rebuilds_once_with_masks_from_the_time_left_skipping_expired_and_unknown_buffs_and_a_pause_freezes_them()
    {
        using var h = new HudScope();
        var bar = h.Hud.buffBar!;
        var player = h.Battle.pPlayer!;
        h.Step(3);
        player.battleCharBuffMgr!.buffs.Clear();
        // 5.8 s of 10 s have passed, so the mask is filled to 5.8 / 10 = 0.58. Count 3 and value
        // 20 come back as the icon's number and the 20% in its tip.
        Buff(h, player, "1", "斩击", "伤害增强", 10f, 3, 20f, startedAgo: 5.8f);
        // This buff ran out a second ago (2 s long, begun 3 s ago). The next two drop out as well,
        // one for its unknown skill name and one for its duration of 0, which leaves a single
        // icon.
        Buff(h, player, "2", "旋风斩", "攻速加成", 2f, 1, 0f, startedAgo: 3f);
        Buff(h, player, "3", "no such skill", "伤害减免", 10f, 1, 5f);
        Buff(h, player, "4", "旋风斩", "伤害减免", 0f, 1, 5f);

        h.Hud.RaisePlayerBuffFlag();
        h.Step();

        var icon = Assert.Single(bar.buffBarIcons);
        Assert.Equal(0.58f, icon.cdImage!.FillAmount, 2);
        Assert.Equal("增伤", icon.buffShowName);
        Assert.Equal("造成的伤害提高20%", icon.strTips);
        Assert.Equal("3", icon.txtCount!.Content);
        Assert.Equal(UIBattleBuffBar.BuffBorder.R, icon.imageBoder!.Color.R);
        var first = icon;
        h.Step(5);
        // The same object after five more frames shows that the bar was not rebuilt without a new
        // flag.
        Assert.Same(first, bar.buffBarIcons[0]);

        h.Battle.SetBattlePause(true);
        h.Wait(5f);
        // Had the mask kept running, 5.8 + 5 s would have passed the 10 s and filled it.
        Assert.Equal(0.58f, icon.cdImage.FillAmount, 1);
        h.Battle.SetBattlePause(false);
        // After the pause, 5.8 + 4.3 = 10.1 s is just past the end, so the mask is full and the
        // icon finished.
        h.Wait(4.3f);
        Assert.Equal(1f, icon.cdImage.FillAmount, 2);
        Assert.True(icon.isFinish);
    }

    [Fact]
    public void A_cast_whose_buffs_run_equally_long_shows_one_icon_with_every_description_and_the_held_icon_shows_the_tip()
    {
        using var h = new HudScope();
        var bar = h.Hud.buffBar!;
        var player = h.Battle.pPlayer!;
        h.Step(3);
        player.battleCharBuffMgr!.buffs.Clear();
        // All three share cast, skill and duration, which is what merges them into one icon; their
        // texts are joined in the order they were added.
        Buff(h, player, "7", "斩击", "伤害增强", 6f, 1, 10f);
        Buff(h, player, "7", "斩击", "攻速加成", 6f, 1, 0f);
        Buff(h, player, "7", "斩击", "伤害减免", 6f, 1, 5f);
        h.Hud.RaisePlayerBuffFlag();
        h.Step(2);

        var icon = Assert.Single(bar.buffBarIcons);
        Assert.Equal("造成的伤害提高10%\n攻击速度提高{0}%受到的伤害降低5%\n", icon.strTips);

        var at = ((RectTransform)icon.Transform).WorldRect.Center;
        UiTestDriver.Press(h.Host, at);
        var tips = CUI.GetUI<UIBattleBuffTips>(CUI.LAYER_TIPS);
        Assert.NotNull(tips);
        // The tip shows the icon's text without the closing line break.
        Assert.Equal("造成的伤害提高10%\n攻击速度提高{0}%受到的伤害降低5%", tips.txtTips!.Content);
        Assert.Equal("斩击", tips.txtName!.Content);
        Assert.Equal("right", tips.dir);
        h.Step();
        // To the right of the finger, on screen.
        Assert.True(((RectTransform)tips.Transform).WorldRect.XMin > at.X);
        UiTestDriver.Release(h.Host);
        h.Step();
        Assert.Null(CUI.GetUI<UIBattleBuffTips>(CUI.LAYER_TIPS));
    }

    [Fact]
    public void The_target_monsters_bar_follows_the_monster_the_panel_shows_and_empties_when_it_dies()
    {
        using var h = new HudScope();
        var monster = h.Scope.Shell.StepUntil(() => h.Battle.listChars.FirstOrDefault(c => c.unitType == UnitType.Monster && !c.dying), "a monster");
        // The pause keeps the fight from changing the monster's buffs or position while they are
        // set up.
        h.Battle.SetBattlePause(true);
        monster.battleCharBuffMgr!.buffs.Clear();
        Buff(h, monster, "9", "斩击", "伤害减免", 5f, 1, 5f);
        monster.Transform.LocalPosition = h.Battle.pPlayer!.Transform.LocalPosition + new Vector3(3f, 0f, 0f);

        h.Hud.SetMonsterTarget([monster.logicRid]);
        h.Battle.SetBattlePause(false);
        h.Step();

        var panel = h.Hud.monsterHpBar!;
        Assert.Equal(monster.logicRid, panel.targetRid);
        Assert.Equal(1f, panel.canvasGroup!.Alpha);
        Assert.Equal(monster.SceneObject.Name, panel.txtName!.Content);
        var bar = h.Hud.monsterBuffBar!;
        Assert.Equal(monster.logicRid, bar.rid);
        Assert.Single(bar.buffBarIcons);
        Assert.False(bar.buffBarIcons[0].bPlayerBuffBar);

        monster.SetAttrFloat("生命", 0f);
        // No frame is stepped before the checks, so this call itself must hide the panel, reset
        // the target to -1 and empty the bar.
        h.Hud.UpdateMonsterTarget(monster.logicRid);
        Assert.Equal(0f, panel.canvasGroup.Alpha);
        Assert.Equal(-1, panel.targetRid);
        Assert.Empty(bar.buffBarIcons);
    }
}
