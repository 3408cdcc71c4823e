/*
 * Checks which units a skill may hit: the nearest one, those inside a scope, those chosen before
 * or at the cast, and those hidden by a skill line's hit limit. Each test places units in a fresh
 * BattleScope, builds a skill with Skill() and compares the result with the very unit objects it
 * placed. Hit counts live in the StSkillLO passed to a query, so they must be added before the
 * query that should respect them. Order matters in the expected lists, because results follow the
 * order of the battle's unit lists.
 */
using System.Numerics;
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLFindTargetTests
{
    /// <summary>
    /// For a line scope the angle acts as the width; point, round, full and self scopes get 0 here.
    /// The target text selects the targeting rule, and null stands for a skill without one.
    /// </summary>
    private static StSkill Skill(ScopeType type, float radius, float angle, string? target = null, int shots = 1) =>
        new() { name = "技", castTargetString = target, multiShootCount = shots, scope = new StScope { scopeType = type, radius = radius, angle = angle } };

    [Fact]
    public void The_nearest_is_the_earliest_of_equal_distances_and_the_unit_itself_is_left_out()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var right = s.Add(UnitType.Monster, 3f, 0f);
        var left = s.Add(UnitType.Monster, -3f, 0f);
        // Both monsters are 3 away, so list order decides; reversing the list below flips the
        // answer.
        Assert.Same(right, SLFindTarget.FindNearestHostileTarget(s.Bat, player, null));
        s.Bat.monsters.Reverse();
        Assert.Same(left, SLFindTarget.FindNearestHostileTarget(s.Bat, player, null));
        // The asking unit stands in the list at distance 0 and is passed over, which leaves the
        // other one, 6 away. When it is the sole entry the result is null.
        Assert.Same(right, SLFindTarget.PopupNearestOne(s.Bat, left, s.Bat.monsters, 100f));
        Assert.Null(SLFindTarget.PopupNearestOne(s.Bat, left, [left], 100f));
        // This overload measures from a bare position, so there is no unit to leave out: left is 1
        // away, right is 5.
        Assert.Same(left, SLFindTarget.PopupNearestOne(s.Bat, new Vector3(-2f, 0f, 0f), s.Bat.monsters));
    }

    [Theory]
    [InlineData(10f, true)]
    [InlineData(10.001f, false)]
    public void A_nearest_unit_exactly_at_the_limit_is_found(float distance, bool found)
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var m = s.Add(UnitType.Monster, distance, 0f);
        // The limit is inclusive: 10 is found, 10.001 is not.
        Assert.Equal(found ? m : null, SLFindTarget.PopupNearestOne(s.Bat, player, s.Bat.monsters, 10f));
    }

    [Theory]
    [InlineData(105f, true)]
    [InlineData(107f, false)]
    public void Magic_attackers_count_a_hundred_units_nearer(float magicDistance, bool magicWins)
    {
        using var s = new BattleScope();
        // Whether a monster counts as a magic attacker comes from its job's row in this static
        // table, so both jobs need a row before the search.
        CJobSeriesDesignData.arrayDesignData["Mage"] = new CJobSeriesDesignDataDetail { _Key = "Mage", PhyOrMagic = "魔攻" };
        CJobSeriesDesignData.arrayDesignData["Warrior"] = new CJobSeriesDesignDataDetail { _Key = "Warrior", PhyOrMagic = "物攻" };
        try
        {
            var player = s.Add(UnitType.Player);
            var warrior = s.Add(UnitType.Monster, 6f, 0f);
            warrior.job = "Warrior";
            var mage = s.Add(UnitType.Monster, magicDistance, 0f);
            mage.job = "Mage";
            // The warrior is 6 away. A mage at 105 counts as 5 and wins; at 107 it counts as 7 and
            // loses.
            Assert.Same(magicWins ? mage : warrior, SLFindTarget.FindNearestHostileTarget_MagFirst(s.Bat, player, Skill(ScopeType.Round, 1f, 0f), null));
        }
        finally
        {
            // The table outlives the battle, so it is emptied even when the assertion fails;
            // otherwise these jobs would leak into later tests.
            CJobSeriesDesignData.arrayDesignData.Clear();
        }
    }

    [Fact]
    public void A_line_runs_ahead_of_the_caster_and_a_sector_opens_around_its_facing()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        // This and the next monster differ in size alone. The line below is 2 wide, so 1 to each
        // side: at 1.5 sideways a size of 0.6 reaches in (0.9), a size of 0.4 does not (1.1).
        var wide = s.Add(UnitType.Monster, 1.5f, 9f, 0.6f);
        s.Add(UnitType.Monster, 1.5f, 9f, 0.4f);
        var ahead = s.Add(UnitType.Monster, 0f, 4f, 0.5f);
        var behind = s.Add(UnitType.Monster, 0f, -2f, 1f);
        var side = s.Add(UnitType.Monster, 4f, 0f, 0.5f);

        Assert.Equal(new[] { wide, ahead }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Line, 10f, 2f), null));
        Assert.Equal(new[] { ahead }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Sector, 5f, 60f), null));
        // The angle is the full opening. 240 degrees gives 120 to each side, which takes in the
        // unit at 90 but not the one behind at 180; 60 degrees gives 30 and leaves just the one
        // ahead.
        Assert.Equal(new[] { ahead, side }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Sector, 5f, 240f), null));
        // Turning the caster turns the sector with it, so the unit on the right becomes the one
        // hit.
        player.position.fdir = new Vector3(1f, 0f, 0f);
        Assert.Equal(new[] { side }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Sector, 5f, 60f), null));
        // A round scope ignores facing, and units 4 away are inside a radius of 4.
        Assert.Equal(new[] { ahead, behind, side }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Round, 4f, 0f), null));
    }

    [Fact]
    public void A_point_scope_takes_the_nearest_in_reach_and_area_less_scopes_take_nobody()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var near = s.Add(UnitType.Monster, 0f, -3f, 1f);
        // The monster is 3 away with size 1, so its edge lies at 2: radius 2 reaches it, 1.9 does
        // not. It stands behind the caster, so facing plays no part.
        Assert.Equal(new[] { near }, SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Point, 2f, 0f), null));
        Assert.Empty(SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Point, 1.9f, 0f), null));
        Assert.Empty(SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Full, 99f, 0f), null));
        // The same uncovered scope gives an empty list from TargetsInScope but null from
        // FindTargetsExecCast, so callers must handle both.
        Assert.Null(SLFindTarget.FindTargetsExecCast(s.Bat, player, Skill(ScopeType.Full, 99f, 0f), null));
        Assert.Empty(SLFindTarget.TargetsInScope(s.Bat, player, Skill(ScopeType.Self, 99f, 0f), null));
        // Single also proves that the point and full queries above logged nothing.
        Assert.EndsWith(":【逻辑Error】TargetsInScope 不应该 ScopeType.Self", Assert.Single(s.Log.Errors));
    }

    [Theory]
    [InlineData(null, 2f, true)]
    [InlineData("碰撞目标", 2f, false)]
    [InlineData("碰撞目标", 9f, true)]
    [InlineData("覆盖范围内随机单一目标", 2f, true)]
    [InlineData("允许无目标", 9f, false)]
    [InlineData("未知的", 9f, false)]
    public void The_target_before_a_cast_follows_the_cast_target_text(string? text, float radius, bool found)
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var m = s.Add(UnitType.Monster, 8f, 0f);
        // The monster is 8 away. Without a text, or with the random-target text, it is found even
        // at radius 2; with 碰撞目标 it must lie within the radius. 允许无目标 gives null quietly, an
        // unknown text gives null and an error.
        Assert.Equal(found ? m : null, SLFindTarget.FindTargetBeforeCast(s.Bat, player, Skill(ScopeType.Round, radius, 0f, text), null));
        Assert.Same(player, SLFindTarget.FindTargetBeforeCast(s.Bat, player, Skill(ScopeType.Round, radius, 0f, "自己"), null));
        // The count covers both calls, so aiming at oneself logs nothing either.
        Assert.Equal(text == "未知的" ? 1 : 0, s.Log.Errors.Count());
    }

    [Fact]
    public void Random_single_targets_are_independent_picks_among_the_covered_enemies()
    {
        using var s = new BattleScope(seed: 99);
        var player = s.Add(UnitType.Player);
        var a = s.Add(UnitType.Monster, 1f, 0f);
        var b = s.Add(UnitType.Monster, -1f, 0f);
        s.Add(UnitType.Monster, 50f, 0f);
        // The expected picks are drawn first from the same random state, which is then put back.
        // The code under test must therefore make one Range(0, 2) draw per shot, with the
        // candidates in list order; the monster at 50 is no candidate. Three shots at two
        // candidates must repeat one.
        var state = GameRandom.State;
        var expected = Enumerable.Range(0, 3).Select(_ => GameRandom.Range(0, 2) == 0 ? a : b).ToList();
        GameRandom.State = state;

        var picks = SLFindTarget.FindTargetsExecCast(s.Bat, player, Skill(ScopeType.Round, 3f, 0f, "覆盖范围内随机单一目标", 3), null);

        Assert.Equal(expected, picks);
        Assert.Equal(new[] { player }, SLFindTarget.FindTargetsExecCast(s.Bat, player, Skill(ScopeType.Round, 3f, 0f, "自己"), null));
    }

    [Fact]
    public void A_target_counted_up_to_the_line_limit_is_invisible_to_every_query_of_that_line()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var friend = s.Add(UnitType.Player, 1f, 0f);
        var a = s.Add(UnitType.Monster, 1f, 0f);
        var b = s.Add(UnitType.Monster, 2f, 0f);
        var line = new StSkillLO { sameSkillHitSameTargetLimit = 1 };
        // One recorded hit reaches the limit of 1, so a and friend are hidden from queries made
        // with this line.
        StSkillLO.AddSkillShootSameTargetCount(s.Bat, [a, friend], line);
        var skill = Skill(ScopeType.Round, 5f, 0f);

        Assert.Equal(new[] { b }, SLFindTarget.FindTargetAroundEnemy(s.Bat, player, skill, line));
        Assert.Same(b, SLFindTarget.FindNearestHostileTarget(s.Bat, player, line));
        // With no friend left the result is null, not an empty list. The caster itself is not
        // among its friends.
        Assert.Null(SLFindTarget.FindTargetAroundFriend(s.Bat, player, 5f, line));
        Assert.Equal(new[] { friend }, SLFindTarget.FindTargetAroundFriend(s.Bat, player, 5f, null));
        // Here the edge is outside: a friend 1 away is not found with a reach of 1.
        Assert.Null(SLFindTarget.FindTargetAroundFriend(s.Bat, player, 1f, null));
        Assert.Null(SLFindTarget.GetHostileUnitList(s.Bat, BattleScope.New(UnitType.Unknow), null));
    }

    [Fact]
    public void Without_limits_the_filter_hands_back_the_same_list_and_with_a_limit_of_3_a_third_count_hides_the_target()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player);
        var a = s.Add(UnitType.Monster, 1f, 0f);
        var free = new StSkillLO();
        StSkillLO.AddSkillShootSameTargetCount(s.Bat, [a], free);
        // Without a limit nothing is counted and the battle's own list comes back, not a copy, so
        // changing the result would change the battle.
        Assert.Same(s.Bat.monsters, StSkillLO.FilterTargetWithSkillLO(s.Bat, player, s.Bat.monsters, free));
        Assert.Empty(free.dictDict);

        var line = new StSkillLO { sameSkillHitSameTargetLimit = 3 };
        for (var i = 0; i < 3; i++)
        {
            // The target stays visible after 0, 1 and 2 counts and disappears after the third.
            Assert.Equal(new[] { a }, StSkillLO.FilterTargetWithSkillLO(s.Bat, player, s.Bat.monsters, line));
            StSkillLO.AddSkillShootSameTargetCount(s.Bat, [a], line);
        }
        Assert.Empty(StSkillLO.FilterTargetWithSkillLO(s.Bat, player, s.Bat.monsters, line)!);

        var ghostLine = new StSkillLO { sameGhostHitSameTargetLimit = 1 };
        var ghost = s.Add(UnitType.PlayerGhost);
        // Ghost hits are counted for the ghost that made them: it no longer sees the target, while
        // the player using the same line still does.
        StSkillLO.AddGhostShootSameTargetCount(s.Bat, ghost, [a], ghostLine);
        Assert.Empty(StSkillLO.FilterTargetWithSkillLO(s.Bat, ghost, s.Bat.monsters, ghostLine)!);
        Assert.Equal(new[] { a }, StSkillLO.FilterTargetWithSkillLO(s.Bat, player, s.Bat.monsters, ghostLine));
    }

    [Fact]
    public void A_ground_point_counts_by_its_offset_against_the_reach()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player, 10f, 10f);
        var skill = Skill(ScopeType.Round, 5f, 0f);
        // The position is an offset from the caster, not a map point: (3, 4) has length 5 and just
        // fits, though as a map point it would be about 9.2 from the player at (10, 10).
        Assert.True(SLFindTarget.IsPositionInScopeRound(s.Bat, player, skill, new StPosition { pos = new Vector3(3f, 4f, 0f) }));
        Assert.False(SLFindTarget.IsPositionInScopeRound(s.Bat, player, skill, new StPosition { pos = new Vector3(3f, 4.1f, 0f) }));
    }
}
