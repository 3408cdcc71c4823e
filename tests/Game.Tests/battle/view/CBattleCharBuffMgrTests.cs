/*
 * Checks how a unit's view keeps its buffs, grouped by the cast that brought them, and how the
 * hero's buff bar shows them. The first test feeds a bare manager directly; the others enter a
 * battle, pause it and send spawn and buff messages, reading the managers straight after each
 * dispatch. The pause keeps the fight from adding buffs of its own between the messages. Buff
 * names are built as skill, buff and cast joined by underscores, and the cast part becomes the key
 * in the manager.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.core;

namespace Game.Tests.battle.view;

/// <summary>The views' buff managers: casts in text order, the combine rule, a newer cast taking a skill's buff over.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class CBattleCharBuffMgrTests
{
    /// <summary>
    /// A runtime id for the spawned unit, not a monster type; a test that needs a second unit takes
    /// the next number.
    /// </summary>
    private const int Goblin = 3001;

    /// <summary>
    /// Each time is compared with the one before it. In 5, 5, 8 the last differs from its
    /// predecessor, so one mismatch is enough to keep the cast apart; a single buff has nothing to
    /// match.
    /// </summary>
    [Theory]
    [InlineData(new[] { 5f, 5f }, true)]
    [InlineData(new[] { 5f, 8f }, false)]
    [InlineData(new[] { 5f }, false)]
    [InlineData(new[] { 5f, 5f, 8f }, false)]
    [InlineData(new[] { 8f, 5f, 5f }, false)]
    // A time of 0 or less before a record matches whatever follows it; after one it does not.
    [InlineData(new[] { 0f, 8f }, true)]
    [InlineData(new[] { -1f, 5f, 5f }, true)]
    [InlineData(new[] { 5f, 0f }, false)]
    public void A_cast_is_combined_when_it_has_two_or_more_buffs_whose_times_match_their_predecessors(float[] times, bool combined)
    {
        // The manager works on a bare object, so no battle is started for this rule.
        var go = new SceneObject("unit");
        try
        {
            var mgr = go.AddComponent<CBattleCharBuffMgr>();
            for (var i = 0; i < times.Length; i++)
            {
                mgr.AddBuff("7", "斩击", "buff" + i, BuffType.Buff, times[i], 1, 0f);
            }

            Assert.Equal(combined, mgr.IsCombineBuffIcon("7"));
            // Every record of the cast carries the flag, whichever was added last.
            Assert.All(mgr.buffs["7"], b => Assert.Equal(combined, b.bCombineBuff));
            // A cast the manager does not know reads as not combined instead of throwing.
            Assert.False(mgr.IsCombineBuffIcon("8"));
        }
        finally
        {
            SceneObject.DestroyImmediate(go);
        }
    }

    private static MsgSpawn Spawn(int rid, UnitType type) => new()
    {
        rid = rid,
        unitType = type,
        name = "m" + rid,
        bodyRadius = 1f,
        position = new StPosition { pos = new Vector3(3f, 0f, 0f), fdir = Defines.ArpgForward },
        acnClient = new Dictionary<string, float>(StringComparer.Ordinal) { ["生命"] = 100f, ["最大生命值"] = 100f },
    };

    /// <summary>
    /// The defaults give two buffs of one cast the same 5 seconds, which is what makes them
    /// combine. Skill 斩击, buff 伤害减免 and cast 7 give the name 斩击_伤害减免_7.
    /// </summary>
    private static MsgBuff Buff(int rid, string skill, string buff, string cast, BuffOpt opt = BuffOpt.New, float sec = 5f, int cnt = 1) =>
        new() { rid = rid, buffName = skill + "_" + buff + "_" + cast, srcSkillName = skill, opt = opt, sec = sec, cnt = cnt, buffType = BuffType.Buff };

    [Fact]
    public void A_newer_cast_of_a_skill_takes_its_buff_over_a_stack_updates_its_record_and_removals_empty_the_manager()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        battle.DispatchMsgObject(Spawn(Goblin, UnitType.Monster));
        var mgr = battle.GetChar(Goblin)!.battleCharBuffMgr!;

        battle.DispatchMsgObject(Buff(Goblin, "斩击", "伤害减免", "7"));
        battle.DispatchMsgObject(Buff(Goblin, "斩击", "攻速加成", "7"));
        Assert.Equal(["伤害减免", "攻速加成"], mgr.buffs["7"].Select(b => b.buffName));
        // Both buffs last 5 seconds, so the cast is combined.
        Assert.True(mgr.buffs["7"][0].bCombineBuff);

        // The second cast (rid 10) replaces the first cast's copy of the buff it brings; the other buff stays.
        var level = CMain.logLevel;
        // The line with the buff count, checked below, is looked for in the log, so the level is
        // set for this one dispatch and put back even if it throws.
        CMain.logLevel = 3;
        try
        {
            battle.DispatchMsgObject(Buff(Goblin, "斩击", "伤害减免", "10"));
        }
        finally
        {
            CMain.logLevel = level;
        }
        // Keys are in text order, so 10 comes before 7.
        Assert.Equal(["10", "7"], mgr.buffs.Keys);
        Assert.Equal(["攻速加成"], mgr.buffs["7"].Select(b => b.buffName));
        // With one buff left the old cast can no longer be combined, so the flag on the remaining
        // record has to be cleared.
        Assert.False(mgr.buffs["7"][0].bCombineBuff);
        Assert.Equal("10", mgr.skillNameToSkillRId["斩击"]);
        Assert.Contains(scope.Shell.Log.Lines, l => l.Message == "当前buff数量:2");

        // Another stack from the same cast is the same record, not a second icon.
        battle.DispatchMsgObject(Buff(Goblin, "斩击", "伤害减免", "10", BuffOpt.AddCount, sec: 6f, cnt: 2));
        var record = Assert.Single(mgr.buffs["10"]);
        // The message's count and time replace the record's: 2 stacks and 6 seconds, not a sum
        // with the earlier 1 and 5.
        Assert.Equal((2, 6f, "10", "斩击"), (record.buffCount, record.buffTime, record.useSkillRid, record.skillName));
        // No frame has passed since the dispatch, so a restarted record carries exactly the
        // present battle time.
        Assert.Equal(CssTimeCenter.timeSinceStartup, record.startTick);

        battle.DispatchMsgObject(Buff(Goblin, "斩击", "伤害减免", "10", BuffOpt.Remove));
        // The cast's last buff takes its key with it, and the skill's entry goes too because it
        // named this cast. Cast 7 still holds its other buff at this point.
        Assert.False(mgr.buffs.ContainsKey("10"));
        Assert.False(mgr.skillNameToSkillRId.ContainsKey("斩击"));
        battle.DispatchMsgObject(Buff(Goblin, "斩击", "攻速加成", "7", BuffOpt.Remove));
        Assert.Empty(mgr.buffs);
        // Removing what is not there changes nothing.
        battle.DispatchMsgObject(Buff(Goblin, "斩击", "攻速加成", "7", BuffOpt.Remove));
        Assert.Empty(mgr.buffs);
    }

    [Fact]
    public void The_hero_and_monsters_carry_a_manager_and_words_on_their_own_view_and_a_summon_neither()
    {
        using var scope = new BattleSceneScope();
        var battle = scope.Enter();
        battle.SetBattlePause(true);
        battle.DispatchMsgObject(Spawn(Goblin, UnitType.Monster));
        battle.DispatchMsgObject(Spawn(Goblin + 1, UnitType.PlayerGhost));
        var hero = battle.pPlayer!;
        var monster = battle.GetChar(Goblin)!;
        var ghost = battle.GetChar(Goblin + 1)!;

        foreach (var bc in new[] { hero, monster })
        {
            Assert.Same(bc.GetComponent<CBattleCharBuffMgr>(), bc.battleCharBuffMgr);
            Assert.Same(bc.Transform, bc.piaoZiMgr!.bcTran);
        }
        // A summon has no manager and no words, so a buff message for it must pass without effect
        // and without an error.
        Assert.Null(ghost.battleCharBuffMgr);
        Assert.Null(ghost.GetComponent<CBattleCharPiaoZiMgr>());
        battle.DispatchMsgObject(Buff(Goblin + 1, "斩击", "伤害减免", "7"));
        Assert.Empty(ghost.SceneObject.GetComponentsInChildren<Coms.PiaoZiEffect3D>());
    }

    [Fact]
    public void The_heros_bar_follows_buff_messages_and_a_cast_left_with_one_buff_is_shown_by_that_buffs_own_row()
    {
        using var h = new hud.HudScope();
        var battle = h.Battle;
        var hero = battle.pPlayer!;
        h.Step(3);
        // Drops whatever buffs the hero already carries, so that the bar holds only the cast sent
        // below.
        hero.battleCharBuffMgr!.buffs.Clear();
        battle.DispatchMsgObject(Buff(hero.logicRid, "斩击", "伤害增强", "41", sec: 6f));
        battle.DispatchMsgObject(Buff(hero.logicRid, "斩击", "伤害减免", "41", sec: 6f));
        h.Step();
        var bar = h.Hud.buffBar!;
        // Two buffs of 6 seconds each combine into one icon, titled with the skill's name.
        var combined = Assert.Single(bar.buffBarIcons);
        Assert.Equal("斩击", combined.buffShowName);

        battle.DispatchMsgObject(Buff(hero.logicRid, "斩击", "伤害增强", "41", BuffOpt.Remove));
        // The bar is read only after a frame, unlike the managers, which are read right after the
        // message.
        h.Step();
        // One buff is never combined: the icon takes the buff row's title.
        var single = Assert.Single(bar.buffBarIcons);
        // The title comes from the buff's table row and differs from the buff name 伤害减免 in the
        // message.
        Assert.Equal("减伤", single.buffShowName);
    }
}
