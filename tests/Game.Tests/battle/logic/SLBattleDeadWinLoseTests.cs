/*
 * Checks how a battle step removes the dead and decides the result. Most tests put units with
 * chosen health straight into a BattleScope, set the floor's monster count and reward total by
 * hand, and then run SLBattleDeadLoop followed by SLBattleWinLoseLoop. The outcome is read from
 * the battle's fields and from the messages drained for the view. Since the dead pass comes first,
 * the win check sees the kills of the same step.
 */
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLBattleDeadWinLoseTests
{
    /// <summary>
    /// Maximum health is fixed at 100, so hp also reads as a percentage. The reward is what a kill
    /// adds towards the floor's total.
    /// </summary>
    private static StUnit Hp(BattleScope s, UnitType type, float hp, float reward = 1f)
    {
        var u = s.Add(type, attrs: [("最大生命值", 100f), ("生命", hp)]);
        u.rewardMul = reward;
        return u;
    }

    /// <summary>
    /// The order matters: the result is judged on the units and kill sums that the dead pass leaves
    /// behind.
    /// </summary>
    private static void EndOfStep(BattleScope s)
    {
        SLBattleDeadLoop.Work(s.Bat);
        SLBattleWinLoseLoop.Work(s.Bat);
    }

    /// <summary>
    /// The limits belong to the better side: exactly 150 still earns 3 stars and exactly 180 still
    /// earns 2. A time of 1 or less earns only 1.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(1f, 1)]
    [InlineData(1.01f, 3)]
    [InlineData(150f, 3)]
    [InlineData(150.01f, 2)]
    [InlineData(180f, 2)]
    [InlineData(180.01f, 1)]
    public void Stars_follow_the_time_taken(float elapsed, int stars)
    {
        using var s = new BattleScope();
        BattleScope.Advance(2f);
        // A start other than 0 shows that the elapsed time is measured from it. CalcStarScore also
        // stores the finish tick, 2 + elapsed.
        s.Bat.dunStartTick = 2f;
        BattleScope.Advance(elapsed);
        Assert.Equal(stars, SLBattleWinLoseLoop.CalcStarScore(s.Bat));
        Assert.Equal(2f + elapsed, s.Bat.dunFinishTick, 3);
    }

    [Fact]
    public void Killing_the_last_monster_wins_once_with_its_stars()
    {
        using var s = new BattleScope();
        Hp(s, UnitType.Player, 50f);
        var m = Hp(s, UnitType.Monster, 0f);
        (s.Bat.dunMonsterCnt, s.Bat.totalMonsterRewardValue) = (1, 1f);
        BattleScope.Advance(30f);
        EndOfStep(s);
        Assert.Equal(BattleResult.Win, s.Bat.result);
        Assert.DoesNotContain(m, s.Bat.units);
        Assert.Equal((1, 1f), (s.Bat.sumKillCnt, s.Bat.sumKillBodys));
        var result = Assert.Single(s.DrainView().OfType<MsgBattleResult>());
        Assert.Equal((1, 3, 30f), (result.flag, result.starScore, result.tickB));
    }

    /// <summary>
    /// Both fall in one pass and the win takes precedence over the loss, whichever unit was added
    /// first.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_hero_and_the_last_monster_falling_in_one_step_is_a_win_whatever_their_order(bool heroFirst)
    {
        using var s = new BattleScope();
        if (heroFirst)
        {
            Hp(s, UnitType.Player, 0f);
            Hp(s, UnitType.Monster, 0f);
        }
        else
        {
            Hp(s, UnitType.Monster, 0f);
            Hp(s, UnitType.Player, 0f);
        }
        (s.Bat.dunMonsterCnt, s.Bat.totalMonsterRewardValue) = (1, 1f);
        BattleScope.Advance(10f);
        EndOfStep(s);
        Assert.Empty(s.Bat.units);
        Assert.Equal(BattleResult.Win, s.Bat.result);
    }

    /// <summary>
    /// A loss is sent with flag 2, where a win has 1, and with null rewards, not an empty list.
    /// </summary>
    [Fact]
    public void A_fallen_hero_with_monsters_left_loses_without_stars()
    {
        using var s = new BattleScope();
        Hp(s, UnitType.Player, 0f);
        Hp(s, UnitType.Monster, 10f);
        s.Bat.dunMonsterCnt = 1;
        EndOfStep(s);
        Assert.Equal(BattleResult.Lose, s.Bat.result);
        var result = Assert.Single(s.DrainView().OfType<MsgBattleResult>());
        Assert.Equal((2, 0, null), (result.flag, result.starScore, result.starScoreRewards));
    }

    /// <summary>
    /// The two dead monsters are adjacent, so a removal that skips the next entry would leave one
    /// behind. The summon at 0 health stays, while the one with 10 health goes because its kill
    /// tick of 1 is reached.
    /// </summary>
    [Fact]
    public void Neighbours_dying_together_all_leave_in_one_pass_and_summons_leave_by_lifetime_not_hp()
    {
        using var s = new BattleScope();
        Hp(s, UnitType.Player, 50f);
        var a = Hp(s, UnitType.Monster, 0f);
        var b = Hp(s, UnitType.Monster, 0f);
        var c = Hp(s, UnitType.Monster, 5f);
        var emptyGhost = Hp(s, UnitType.PlayerGhost, 0f);
        var expired = Hp(s, UnitType.PlayerGhost, 10f);
        (expired.autoKill, expired.killTickE) = (true, 1f);
        (s.Bat.dunMonsterCnt, s.Bat.totalMonsterRewardValue) = (3, 3f);
        BattleScope.Advance(1f);
        SLBattleDeadLoop.Work(s.Bat);
        Assert.DoesNotContain(a, s.Bat.units);
        Assert.DoesNotContain(b, s.Bat.units);
        Assert.DoesNotContain(expired, s.Bat.ghosts);
        Assert.Equal([c], s.Bat.monsters);
        Assert.Contains(emptyGhost, s.Bat.ghosts);
        // Two monsters and the expired summon each send one message.
        Assert.Equal(3, s.DrainView().OfType<MsgDead>().Count());
    }

    /// <summary>
    /// The kill is worth 2 and meets the total of 2, so the waiting spawn is dropped from both
    /// queues although 3 monsters were announced. The living one keeps the result open for now.
    /// </summary>
    [Fact]
    public void Reaching_the_floors_reward_value_cancels_waiting_batches_and_sweeps_the_field()
    {
        using var s = new BattleScope();
        Hp(s, UnitType.Player, 50f);
        Hp(s, UnitType.Monster, 0f, reward: 2f);
        var alive = Hp(s, UnitType.Monster, 100f, reward: 1f);
        var waiting = BattleScope.New(UnitType.Monster);
        waiting.spawnTickB = 30f;
        SLMonster.SendEventSpawn(s.Bat, waiting);
        (s.Bat.dunMonsterCnt, s.Bat.totalMonsterRewardValue) = (3, 2f);

        EndOfStep(s);
        Assert.Equal(0, s.Bat.spawnEvents.EventCount());
        Assert.Equal(0, s.Bat.spawnEventsContainerClone.EventCount());
        Assert.True(s.Bat.GMSaoDanging);
        Assert.Equal(BattleResult.None, s.Bat.result);

        // During the sweep this recovery tick is what brings the survivor down; the next step then
        // removes it and wins with 2 kills.
        SLUnit.ExecHpRecoveryPerSecond(s.Bat, alive);
        EndOfStep(s);
        Assert.Equal(BattleResult.Win, s.Bat.result);
        Assert.Equal(2, s.Bat.sumKillCnt);
    }

    /// <summary>
    /// No monster count or reward is set, so the first frame already meets the win condition.
    /// </summary>
    [Fact]
    public void A_floor_without_monsters_is_won_at_the_first_step()
    {
        using var s = new BattleScope();
        Hp(s, UnitType.Player, 50f);
        BattleScope.Advance(1f / 60f);
        s.Bat.RunOneFrame();
        Assert.Equal(BattleResult.Win, s.Bat.result);
    }
}
