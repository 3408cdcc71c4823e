/*
 * Follows a shot from its cast to its landing. SLSkill.FlightSec sets the time in flight,
 * SendEventShoot queues the shot, and SLBattleShootLoop.Work resolves those whose arrival has
 * passed, possibly queueing a bounce. Casts are queued as EasyworkUseSkill events and turned into
 * shots by SLBattleSkillLoop.Work. Since units can die or leave between queueing and handling, the
 * tests change them in that gap and then advance the clock.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

/// <summary>Shots and casts around units that die or leave, and shots of skills without flight data.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class SLBattleShootLoopTests
{
    /// <summary>
    /// The distance is 5, so a speed of 10 takes 0.5 seconds. With both values set, a cast uses the
    /// time of 0.3 and a bounce the 0.5 from its speed; with one missing, each falls back to the
    /// other.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true, 0f)]
    [InlineData(0f, 0f, false, 0f)]
    [InlineData(0.3f, 0f, false, 0.3f)]
    [InlineData(0.3f, 10f, true, 0.3f)]
    [InlineData(0.3f, 10f, false, 0.5f)]
    [InlineData(0f, 10f, true, 0.5f)]
    public void A_cast_flies_its_time_first_a_bounce_its_speed_first_and_without_either_a_shot_lands_at_once(float ftime, float fspd, bool cast, float expected) =>
        Assert.Equal(expected, SLSkill.FlightSec(new StSkill { ftime = ftime, fspd = fspd }, 5f, cast), 5);

    /// <summary>
    /// The caller owns the returned fixture and must dispose it, which is why each test puts it in
    /// a using after taking the tuple apart. The parameter 秒 of 2 is the stun length named in the
    /// skill's effect.
    /// </summary>
    private static (SkillFixture F, StUnit A, StUnit D, StSkill Skill) Setup()
    {
        var f = new SkillFixture();
        SkillFixture.Param("秒", 2f);
        var a = f.S.Add(UnitType.Player, attrs: [("最大生命值", 100f), ("生命", 100f), ("物攻", 30f)]);
        var d = f.S.Add(UnitType.Monster, 0f, 2f, attrs: [("最大生命值", 1000f), ("生命", 1000f)]);
        var skill = SkillFixture.Skill(power: 100f, effects: ["击中击晕(秒)"]);
        return (f, a, d, skill);
    }

    [Fact]
    public void A_shot_lands_at_its_arrival_and_one_at_a_target_that_died_in_flight_does_nothing()
    {
        var (f, a, d, skill) = Setup();
        using var _ = f;
        var fallen = f.S.Add(UnitType.Monster, 0f, 3f, attrs: [("最大生命值", 10f), ("生命", 10f)]);
        SLBattleEventHelper.SendEventShoot(f.Bat, a, d, skill, 0f, 0.5f, 0f, StSkillLO.Create());
        SLBattleEventHelper.SendEventShoot(f.Bat, a, fallen, skill, 0f, 0.5f, 0f, StSkillLO.Create());
        // Death comes after the shot was queued, so the check has to happen on landing and not on
        // sending.
        fallen.dead = true;

        BattleScope.Advance(0.4f);
        SLBattleShootLoop.Work(f.Bat);
        Assert.Equal(1000f, SLAttr.GetFloat(d, "生命"));

        // The clock is now at 0.6, past the arrival at 0.5. Both shots leave the queue, but only
        // the living target loses health and is stunned.
        BattleScope.Advance(0.2f);
        SLBattleShootLoop.Work(f.Bat);
        Assert.True(SLAttr.GetFloat(d, "生命") < 1000f);
        Assert.Equal(2f, SLAttr.GetSumFloat(d, "晕眩"));
        Assert.Equal(10f, SLAttr.GetFloat(fallen, "生命"));
        Assert.Equal(0f, SLAttr.GetSumFloat(fallen, "晕眩"));
        Assert.Equal(0, f.Bat.shootEvents.EventCount());
    }

    [Fact]
    public void A_bounce_of_a_skill_with_only_a_flight_time_flies_that_time_to_the_nearest_ally_of_the_one_hit()
    {
        var (f, a, d, skill) = Setup();
        using var _ = f;
        var near = f.S.Add(UnitType.Monster, 1f, 2f, attrs: [("最大生命值", 1000f), ("生命", 1000f)]);
        f.S.Add(UnitType.Monster, 6f, 2f, attrs: [("最大生命值", 1000f), ("生命", 1000f)]);
        skill.ftime = 0.3f;
        var lo = StSkillLO.Create();
        lo.ejectionCount = 1;
        // With a limit of 1 and the first target already counted below, the bounce cannot pick
        // that target again. The neighbours stand 1 and 6 away from it, so the nearer one is
        // expected.
        lo.sameSkillHitSameTargetLimit = 1;
        StSkillLO.AddSkillShootSameTargetCount(f.Bat, [d], lo);
        SLBattleEventHelper.SendEventShoot(f.Bat, a, d, skill, 0f, 0f, 0f, lo);
        BattleScope.Advance(0.01f);
        SLBattleShootLoop.Work(f.Bat);

        EventShoot? next = null;
        f.Bat.shootEvents.ForEachEvent(e => next = (EventShoot)e);
        Assert.NotNull(next);
        Assert.Same(near, next.shoot.dstUnit);
        Assert.Equal(0.3f, next.tickE - next.tickB, 5);
        // The one bounce allowed has been spent, so the queued shot cannot bounce further.
        Assert.Equal(0, lo.ejectionCount);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_caster_that_died_or_left_before_its_cast_casts_nothing(bool left)
    {
        var (f, a, d, skill) = Setup();
        using var _ = f;
        a.skills.Add(skill);
        SLBattle.SendEvent(f.Bat, EasyworkUseSkill.Create(a.rid, 0, null));
        a.dead = true;
        if (left)
        {
            // Leaving means removal from both the list and the rid dictionary; the other case
            // keeps the dead unit registered.
            f.Bat.units.Remove(a);
            f.Bat.dictUnits.Remove(a.rid);
        }
        SLBattleSkillLoop.Work(f.Bat);
        Assert.Equal(0, f.Bat.shootEvents.EventCount());
        Assert.Empty(f.S.DrainView().OfType<MsgUseSkill>());

        // The same cast by a living caster shoots.
        a.dead = false;
        // Restores the entry if the caster had left and rewrites the same one otherwise. The units
        // list is not restored, so the cast has to work from the rid alone.
        f.Bat.dictUnits[a.rid] = a;
        SLBattle.SendEvent(f.Bat, EasyworkUseSkill.Create(a.rid, 0, null));
        SLBattleSkillLoop.Work(f.Bat);
        Assert.Equal(1, f.Bat.shootEvents.EventCount());
        // The caster stands at the origin, so the target's normalized position is the direction it
        // must face after casting.
        Assert.Equal(Vector3.Normalize(d.position.pos), a.position.fdir);
    }
}
