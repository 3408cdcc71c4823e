/*
 * Covers the path of a queued monster into the battle: SLMonster.SendEventSpawn queues it, and
 * SLBattleSpawnLoop.Work sends a position marker 0.4 seconds ahead and later adds the unit. Queue
 * creates and queues a monster, and StepTo moves the clock one frame at a time, running Work and
 * collecting the view's messages with their times. Work also pulls a distant batch closer when no
 * monsters are on the field.
 */
using System.Numerics;
using arpg2;
using Game.Tests.TestSupport;

namespace Game.Tests.battle.logic;

[Collection(DesignDataCollection.Name)]
public sealed class SLBattleSpawnLoopTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Before the spawn, spawnTickB holds a wait in seconds counted from now, and x is an offset
    /// from the player. Spawning replaces both with the real clock time and the real position.
    /// </summary>
    private static StUnit Queue(BattleScope s, float offset, float x)
    {
        var m = BattleScope.New(UnitType.Monster, x, 0f, 0.7f, ("最大生命值", 10f), ("生命", 10f));
        m.spawnTickB = offset;
        SLMonster.SendEventSpawn(s.Bat, m);
        return m;
    }

    // Steps the spawn part frame by frame until the clock passes the time; the view's messages are collected.
    private static void StepTo(BattleScope s, float until, List<(float Clock, MsgObject Msg)> seen, Action? eachFrame = null)
    {
        // Half a frame of margin absorbs float error in the summed clock; without it a clock just
        // short of the target could run one frame too many.
        while (CssTimeCenter.timeSinceStartup + (Frame / 2f) < until)
        {
            BattleScope.Advance(Frame);
            SLBattleSpawnLoop.Work(s.Bat);
            eachFrame?.Invoke();
            seen.AddRange(s.DrainView().Select(m => (CssTimeCenter.timeSinceStartup, m)));
        }
    }

    [Fact]
    public void A_batch_is_marked_around_the_player_four_tenths_before_it_enters_there_in_queue_order()
    {
        using var s = new BattleScope();
        var player = s.Add(UnitType.Player, 10f, 0f);
        // A wait of 2 is not longer than the shortest pulled-in wait in the theory below, so the
        // empty field does not move this batch.
        var a = Queue(s, 2f, 3f);
        var b = Queue(s, 2f, -3f);
        var seen = new List<(float Clock, MsgObject Msg)>();
        float? spawnClock = null;
        StepTo(s, 1.55f, seen);
        Assert.Empty(seen);

        StepTo(s, 1.65f, seen);
        var marks = seen.Select(x => x.Msg).OfType<MsgBeforeSpawnPosition>().ToList();
        Assert.Equal([new Vector3(13f, 0f, 0f), new Vector3(7f, 0f, 0f)], marks.Select(m => m.pos));
        Assert.All(marks, m => Assert.Equal(0.7f, m.bodyRadius));
        // A due event is noticed at the next step, so it may be up to one frame late; the small
        // slack below covers rounding.
        Assert.InRange(seen[0].Clock, 1.6f - 1e-4f, 1.6f + Frame);
        Assert.Empty(s.Bat.monsters);

        // The player moves after the marker was sent. The monsters must still enter at 13 and 7,
        // so the place is fixed when it is marked.
        player.position.pos = new Vector3(20f, 0f, 0f);
        // The null-coalescing assignment keeps the clock of the first frame that has monsters and
        // ignores later ones.
        StepTo(s, 2.1f, seen, () => spawnClock ??= s.Bat.monsters.Count > 0 ? CssTimeCenter.timeSinceStartup : null);
        Assert.Equal([a, b], s.Bat.monsters);
        Assert.InRange(spawnClock!.Value, 2f - 1e-4f, 2f + Frame);
        Assert.Equal(new Vector3(13f, 0f, 0f), a.position.pos);
        Assert.Equal(spawnClock, a.spawnTickB);
        Assert.Equal(2, seen.Select(x => x.Msg).OfType<MsgSpawn>().Count());
    }

    /// <summary>
    /// An empty field shortens the wait to at most 2 seconds at dungeon level 3 and 3 seconds at
    /// level 7. A wait of 2.5 at level 7 is already shorter and stays.
    /// </summary>
    [Theory]
    [InlineData(3, 10f, 2f)]
    [InlineData(7, 10f, 3f)]
    [InlineData(7, 2.5f, 2.5f)]
    public void A_batch_pulled_in_by_an_empty_field_is_marked_and_enters_at_its_new_time(int dunLevel, float wait, float expectedWait)
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player);
        s.Bat.dunLevel = dunLevel;
        BattleScope.Advance(5f);
        var now = CssTimeCenter.timeSinceStartup;
        var m = Queue(s, wait, 0f);
        var later = Queue(s, wait + 4f, 0f);

        SLBattleSpawnLoop.Work(s.Bat);
        var events = new List<EventObject>();
        s.Bat.spawnEvents.ForEachEvent(events.Add);
        Assert.Equal(now + expectedWait, events[0].tickB, 4);
        // The later batch moves by the same amount, so the gap of 4 seconds is kept: waits of 10
        // and 14 become 2 and 6 at level 3.
        Assert.Equal(now + expectedWait + 4f, events[1].tickB, 4);
        var countDown = s.DrainView().OfType<MsgCountDown>().ToList();
        // The countdown message is sent only if the batch was really moved, and it carries the new
        // time.
        if (expectedWait < wait)
        {
            Assert.Equal(now + expectedWait, Assert.Single(countDown).startTick, 4);
        }
        else
        {
            Assert.Empty(countDown);
        }

        // The marker follows the moved time.
        var seen = new List<(float Clock, MsgObject Msg)>();
        // These two stops lie 0.05 seconds on either side of the marker's time.
        StepTo(s, now + expectedWait - 0.45f, seen);
        Assert.Empty(seen.Select(x => x.Msg).OfType<MsgBeforeSpawnPosition>());
        StepTo(s, now + expectedWait - 0.35f, seen);
        Assert.Single(seen.Select(x => x.Msg).OfType<MsgBeforeSpawnPosition>());
        StepTo(s, now + expectedWait + 0.05f, seen);
        Assert.Equal([m], s.Bat.monsters);
        Assert.DoesNotContain(later, s.Bat.monsters);
    }

    [Fact]
    public void A_monster_skill_waits_for_its_first_use_delay_after_the_spawn()
    {
        using var s = new BattleScope();
        s.Add(UnitType.Player);
        var m = Queue(s, 1f, 0f);
        m.skills.Add(new StSkill { name = "咬", cd = 5f, initDelayCdTick = 2f });
        var seen = new List<(float Clock, MsgObject Msg)>();
        StepTo(s, 1.05f, seen);
        var now = m.spawnTickB;
        // The end is the spawn time plus the first delay of 2, and the start is set back so that
        // the span equals the full cooldown: 2 - 5 = -3.
        Assert.Equal((now - 3f, now + 2f), (m.skills[0].cdTickB, m.skills[0].cdTickE));
    }

    /// <summary>
    /// With no player to measure from, the position stays the raw offset of 2. The unit lands in
    /// units but not in monsters, and the error about order is logged.
    /// </summary>
    [Fact]
    public void A_monster_due_before_any_player_is_listed_but_never_joins_the_monsters()
    {
        using var s = new BattleScope();
        var m = Queue(s, 0f, 2f);
        SLBattleSpawnLoop.Work(s.Bat);
        Assert.Contains(m, s.Bat.units);
        Assert.Empty(s.Bat.monsters);
        Assert.Equal(new Vector3(2f, 0f, 0f), m.position.pos);
        Assert.Contains("怪物的刷出, 必须在玩家角色出现后", s.Log.Errors);
    }
}
