/*
 * Checks the messages that battle logic sends to the view. Most tests build a BattleScope, add
 * units, call a send helper and then read what arrived with DrainView, which hands over only
 * messages whose time has come. Silence is checked as well, by draining after calls that should
 * send nothing. The last test goes through SLBattle.SendMsgMerge and the main loop's merge pass,
 * which gathers heals before they reach the view.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLBattleMsgHelperTests
{
    /// <summary>
    /// Grades stop at III. In the last row four equal affixes give one III and a fresh ungraded
    /// name, and the graded name comes after 坚韧 although its first copy stood before it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "狂暴" }, new[] { "狂暴" })]
    [InlineData(new[] { "狂暴", "狂暴" }, new[] { "狂暴II" })]
    [InlineData(new[] { "狂暴", "狂暴", "狂暴" }, new[] { "狂暴III" })]
    [InlineData(new[] { "狂暴", "坚韧", "狂暴", "狂暴", "狂暴" }, new[] { "坚韧", "狂暴III", "狂暴" })]
    public void Repeated_affixes_reach_the_view_as_graded_names(string[] affixes, string[] shown) =>
        Assert.Equal(shown, SLBattleMsgHelper.MergeAffixes([.. affixes]));

    /// <summary>
    /// Four calls leave two messages: a normal hit of 0 is silent, a splash of -3 is logged instead
    /// of sent, and a dodge passes with 0 because the view still has to show it. The critical call
    /// takes its power before the damage, hence 2 and then 80.
    /// </summary>
    [Fact]
    public void Damage_numbers_of_0_show_nothing_but_a_dodge_and_negative_ones_are_an_error()
    {
        using var s = new BattleScope();
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster);
        SLBattleMsgHelper.SendMsgDamageNormal(s.Bat, a, d, 0f, "x");
        SLBattleMsgHelper.SendMsgDamageSplash(s.Bat, a, d, -3f, "x");
        SLBattleMsgHelper.SendMsgDamageDodge(s.Bat, a, d, 0f, "x");
        SLBattleMsgHelper.SendMsgDamageCri(s.Bat, a, d, 2f, 80f, "x");
        var msgs = s.DrainView().Cast<MsgDamage>().Select(m => (m.dmgNumType, m.dmg, m.criPower));
        Assert.Equal(new[] { (DamageNumberType.Dod, 0f, 0f), (DamageNumberType.Cri, 80f, 2f) }, msgs);
        Assert.Equal("伤害如果为负值,应该使用Heal -3", Assert.Single(s.Log.Errors));
    }

    [Fact]
    public void Cooldown_and_mp_messages_are_for_the_player_only()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var monster = s.Add(UnitType.Monster);
        SLBattleMsgHelper.SendMsgSkillEnterCD(s.Bat, monster, 0, 3f);
        SLBattleMsgHelper.SendMsgMpChanged(s.Bat, monster, -5f);
        SLBattleMsgHelper.SendMsgMpChanged(s.Bat, player, 0f);
        SLBattleMsgHelper.SendMsgSkillEnterCD(s.Bat, player, 1, 3f);
        // A single message proves three silent calls: both for the monster, and the player's MP
        // change of 0.
        Assert.IsType<MsgSkillEnterCD>(Assert.Single(s.DrainView()));
    }

    [Fact]
    public void A_spawn_message_carries_the_units_numbers_and_copies_of_its_skills()
    {
        using var s = new BattleScope();
        // Moving the clock to 2 before spawning lets the check on tickB tell the current time from
        // a default of 0.
        BattleScope.Advance(2f);
        var u = s.Add(UnitType.Monster, 3f, 4f, 2f, ("最大生命值", 500f), ("生命", 400f), ("攻击距离增加", -1f), ("拾取范围", 2f));
        u.level = 7;
        u.position.fdir = new Vector3(1f, 0f, 0f);
        u.skills.Add(new StSkill { name = "咬", skillCarryItemId = 30 });
        u.monsterPrefixs = ["狂暴", "狂暴"];
        SLBattleMsgHelper.SendMsgSpawn(s.Bat, u);

        var msg = Assert.IsType<MsgSpawn>(Assert.Single(s.DrainView()));
        Assert.Equal((2f, u.rid, 2f, new Vector3(3f, 4f, 0f), new Vector3(1f, 0f, 0f)), (msg.tickB, msg.rid, msg.bodyRadius, msg.position.pos, msg.position.fdir));
        Assert.Equal(new[] { "生命", "最大生命值", "魔法", "最大魔法值", "攻速", "等级", "攻击距离增加", "拾取范围" }, msg.acnClient.Keys);
        // Values follow the key order above. The range bonus of -1 goes out as 0, the level comes
        // from the unit's field and not from an attribute, and attack speed reads 1 although it
        // was not set here.
        Assert.Equal(new[] { 400f, 500f, 0f, 0f, 1f, 7f, 0f, 2f }, msg.acnClient.Values);
        var copy = Assert.Single(msg.shotcutSkills);
        Assert.NotSame(u.skills[0], copy);
        Assert.Equal(("咬", 0), (copy.name, copy.skillCarryItemId));
        Assert.Equal(new[] { "狂暴II" }, msg.affixStrings);
    }

    [Fact]
    public void A_cast_names_its_real_targets_and_an_extra_shot_waits_for_its_delay()
    {
        using var s = new BattleScope();
        BattleScope.Advance(1f);
        var a = s.Add(UnitType.Player);
        var d = s.Add(UnitType.Monster);
        var skill = new StSkill { index = 2 };
        // The delay of 0.2 keeps this message out of the first drain although it was sent first;
        // it arrives once the clock has moved by that much.
        SLBattleMsgHelper.SendMsgShootOnly(s.Bat, a.rid, d.rid, skill, Vector3.Zero, Vector3.UnitY, 0.2f, -1);
        SLBattleMsgHelper.SendMsgUseSkill(s.Bat, a, skill, [d, BattleScope.New(UnitType.Unknow)], 0.5f);
        SLBattleMsgHelper.SendMsgMoveSetPosition(s.Bat, a, Vector3.One, Vector3.UnitY);

        var now = s.DrainView();
        Assert.Equal(new[] { typeof(MsgUseSkill), typeof(MsgMoveSetPosition) }, now.Select(m => m.GetType()));
        // The unit of type Unknow was passed as a target too, but its rid is left out of the
        // message.
        Assert.Equal(new[] { d.rid }, ((MsgUseSkill)now[0]).dstRids);
        // The set-position message carries time 0, not the current clock of 1.
        Assert.Equal(0f, now[1].tickB);
        BattleScope.Advance(0.2f);
        Assert.IsType<MsgShoot>(Assert.Single(s.DrainView()));
    }

    [Fact]
    public void The_merge_pass_sends_the_players_due_self_heals_as_one()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        SLBattle.SendMsgMerge(s.Bat, new MsgHeal { srcRid = player.rid, dstRid = player.rid, value = 5f });
        SLBattle.SendMsgMerge(s.Bat, new MsgHeal { srcRid = player.rid, dstRid = player.rid, value = 7f });
        // Stamped for time 9 while the clock is at 0, this heal is not due and stays out of the
        // sum 5 + 7 = 12.
        SLBattle.SendMsgMerge(s.Bat, new MsgHeal { srcRid = player.rid, dstRid = player.rid, value = 100f, tickB = 9f });
        SLBattle_MainLoop.F_MergeRenderMessages(s.Bat);
        Assert.Equal(12f, Assert.IsType<MsgHeal>(Assert.Single(s.DrainView())).value);

        // Only some message types can be merged. A damage message is reported by type name, and
        // the pass sends nothing for it.
        SLBattle.SendMsgMerge(s.Bat, new MsgDamage());
        BattleScope.Advance(10f);
        SLBattle_MainLoop.F_MergeRenderMessages(s.Bat);
        Assert.Empty(s.DrainView());
        Assert.Equal("MsgDamage 消息不支持合并->发送", Assert.Single(s.Log.Errors));
    }
}
