/*
 * Checks how buffs stack, expire and reach both the attribute sums and the view. AddBuff puts an
 * entry in the unit's buffMgr under skill and attribute name and contributes its stacked value to
 * that attribute. Advancing the clock alone leaves the entry in place: CsBuffMgr.Loop, or
 * SLBattleBuffLoop.Work for the battle, has to run to remove it. Each application and removal is
 * also announced as a MsgBuff.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class CsBuffMgrTests
{
    /// <summary>
    /// Keeps the buff messages in the order they were sent and leaves out the other kinds.
    /// </summary>
    private static List<MsgBuff> Buffs(BattleScope s) => [.. s.DrainView().OfType<MsgBuff>()];

    [Fact]
    public void Reapplying_adds_a_stack_up_to_the_maximum_and_restarts_the_whole_stack()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("物攻", 100f));
        var sums = new List<float>();
        for (var i = 0; i < 4; i++)
        {
            // The id differs each time but the skill and attribute do not, so all four calls land
            // on one entry. The fourth finds the stack at its maximum of 3 and adds nothing to the
            // sum.
            CsBuffMgr.AddBuff(s.Bat, u, 10 + i, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 3);
            sums.Add(SLAttr.GetSumFloat(u, "物攻"));
            BattleScope.Advance(1f);
        }
        Assert.Equal(new[] { 110f, 120f, 130f, 130f }, sums);
        var buff = Assert.Single(u.buffMgr.dict.Values);
        Assert.Equal((3, 3), (buff.buffCount, buff.maxBuffCount));

        // The last application came at 3 s; the stack ends at 8 s, not 5 s after the first.
        BattleScope.Advance(3.5f);
        // The clock stood at 4 s after the loop and is now at 7.5 s, half a second before the end.
        SLBattleBuffLoop.Work(s.Bat);
        Assert.Single(u.buffMgr.dict);
        BattleScope.Advance(0.5f);
        SLBattleBuffLoop.Work(s.Bat);
        Assert.Empty(u.buffMgr.dict);
        Assert.Equal(100f, SLAttr.GetSumFloat(u, "物攻"));
    }

    [Fact]
    public void The_view_hears_the_old_instance_removed_before_the_new_one_with_its_stacks_and_total()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        CsBuffMgr.AddBuff(s.Bat, u, 7, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 3);
        CsBuffMgr.AddBuff(s.Bat, u, 8, "战吼", "物攻提升", BuffType.Buff, 10f, 4f, 3);
        var msgs = Buffs(s);
        // The id is part of the name sent to the view, so the restarted stack counts as a new
        // instance and the old one must be removed first. The removal carries zeros; the new one
        // carries 2 stacks, their total of 20 and its own 4 seconds.
        Assert.Equal(
            new[] { ("战吼_物攻提升_7", BuffOpt.New, 1, 10f, 5f), ("战吼_物攻提升_7", BuffOpt.Remove, 0, 0f, 0f), ("战吼_物攻提升_8", BuffOpt.New, 2, 20f, 4f) },
            msgs.Select(m => (m.buffName, m.opt, m.cnt, m.buffValue, m.sec)));
        Assert.All(msgs, m => Assert.Equal((u.rid, "战吼", 0), (m.rid, m.srcSkillName, m.srcSkillLevel)));
    }

    [Fact]
    public void One_buff_name_from_two_skills_gives_two_entries_that_end_on_their_own()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("物攻", 100f));
        // Keys include the skill, so the two do not stack or replace each other: both add to the
        // sum, 100 + 10 + 5. At 1 s only the first has ended, leaving 105.
        CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 1f, 1);
        CsBuffMgr.AddBuff(s.Bat, u, 2, "怒吼", "物攻提升", BuffType.Buff, 5f, 2f, 1);
        Assert.Equal(115f, SLAttr.GetSumFloat(u, "物攻"));
        BattleScope.Advance(1f);
        CsBuffMgr.Loop(u.buffMgr, s.Bat, u);
        Assert.Equal(("怒吼_物攻提升", 105f), (Assert.Single(u.buffMgr.dict).Key, SLAttr.GetSumFloat(u, "物攻")));
    }

    [Fact]
    public void A_lower_maximum_clamps_the_stacks_and_a_0_second_buff_ends_at_the_next_loop()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster, attrs: ("物攻", 100f));
        for (var i = 0; i < 3; i++)
        {
            CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 5);
        }
        // The maximum of the latest call applies: the three stacks from before are cut to 2, which
        // lowers the bonus from 30 to 20.
        CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 5f, 2);
        Assert.Equal((2, 120f), (u.buffMgr.dict["战吼_物攻提升"].buffCount, SLAttr.GetSumFloat(u, "物攻")));

        // Zero seconds ends the buff at once, but the entry stays until Loop runs; the -1 one
        // after it has no end.
        CsBuffMgr.AddBuff(s.Bat, u, 1, "灼", "火属性易伤", BuffType.Debuff, 10f, 0f, 1);
        CsBuffMgr.AddBuff(s.Bat, u, 1, "光环", "易伤", BuffType.Debuff, 10f, -1f, 1);
        CsBuffMgr.Loop(u.buffMgr, s.Bat, u);
        Assert.Equal(new[] { "战吼_物攻提升", "光环_易伤" }, u.buffMgr.dict.Keys);
        // Far beyond the 5 seconds of 战吼, so only the buff without an end is left.
        BattleScope.Advance(1000f);
        CsBuffMgr.Loop(u.buffMgr, s.Bat, u);
        Assert.Equal(new[] { "光环_易伤" }, u.buffMgr.dict.Keys);
    }

    [Fact]
    public void A_dead_unit_still_in_the_battle_loses_its_buffs_when_they_run_out()
    {
        using var s = new BattleScope();
        var u = s.Add(UnitType.Monster);
        CsBuffMgr.AddBuff(s.Bat, u, 1, "战吼", "物攻提升", BuffType.Buff, 10f, 1f, 1);
        // Death does not clear the buffs or take the unit out of the loop; the entry still goes by
        // its time, and the view is told of the removal.
        u.dead = true;
        BattleScope.Advance(1f);
        SLBattleBuffLoop.Work(s.Bat);
        Assert.Empty(u.buffMgr.dict);
        Assert.Equal(BuffOpt.Remove, Buffs(s)[^1].opt);
    }
}
