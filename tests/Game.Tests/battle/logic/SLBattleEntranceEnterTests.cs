/*
 * Runs the real path from a saved character to a prepared battle. Enter loads the tables and a
 * save slot, joins floor 3 of dungeon 20, lets RunPrepare queue the spawns, and hands the battle
 * to the test's callback. The tests then read the spawn queue, kill monsters through
 * SLBattleDeadLogic, or run a frame.
 */
using arpg2;
using Game.Tests.core;
using Game.Tests.designdata;
using Game.Tests.player;

namespace Game.Tests.battle.logic;

/// <summary>Entering the joined floor of a loaded character on the shipped tables.</summary>
[Collection(StaticStateCollection.Name)]
public sealed class SLBattleEntranceEnterTests
{
    /// <summary>
    /// These helpers hold static state built from the tables, so it is dropped before a run and
    /// again after it; otherwise one test's rows would reach the next.
    /// </summary>
    private static void Reset()
    {
        SkillTables.ResetHelpers();
        SOneBatchPoolConfigHelper.ResetForTests();
        SMonsterPoolConfigHelper.ResetForTests();
        SMonsterSkillPoolConfigHelper.ResetForTests();
    }

    /// <summary>
    /// The callback runs while the tables and both scopes are still alive, so the checks must be
    /// done inside it. The using variables are disposed at the end of the try block, before the
    /// Reset in finally.
    /// </summary>
    private static void Enter(bool withoutBatches, Action<LBattle, BattleScope> check)
    {
        Reset();
        try
        {
            using var tables = RealTables.Load();
            using var scope = new PlayerScope();
            var pd = scope.LoadSlot();
            Assert.Equal(0, pd.JoinInstance("20", 3, true));
            if (withoutBatches)
            {
                // Has to happen before RunPrepare, which picks the batches from these rows.
                COneBatchPoolDesignData.arrayDesignData.Clear();
            }
            using var s = new BattleScope();
            // The shipped attribute definitions in place of the scope's own: the hero carries all of them.
            CsAttrValueConfHelper.allRows.Clear();
            CsAttrValueConfHelper.Init();
            s.Bat.RunPrepare();
            check(s.Bat, s);
        }
        finally
        {
            Reset();
        }
    }

    /// <summary>
    /// The queue starts with the player at tick 0, and the entries after it are monsters, the first
    /// at FirstBatchOffset. The monsters take the floor's level, 3, and their rewards add up to the
    /// total that the win check later compares against.
    /// </summary>
    [Fact]
    public void The_floor_gives_the_battle_its_dungeon_a_player_due_now_and_its_monsters_in_batches()
    {
        Enter(false, (bat, s) =>
        {
            Assert.Equal(("主线副本", "关卡本", 20, 3), (bat.dunName, bat.dunType, bat.dunDid, bat.dunLevel));
            var events = new List<EventSpawn>();
            bat.spawnEvents.ForEachEvent(e => events.Add((EventSpawn)e));
            Assert.Equal(UnitType.Player, events[0].unit.unitType);
            Assert.Equal(0f, events[0].tickB);
            Assert.Equal("Warrior", events[0].unit.job);
            Assert.True(SLAttr.GetFloat(events[0].unit, "生命") > 0f);
            var monsters = events.Skip(1).Select(e => e.unit).ToList();
            Assert.Equal(bat.dunMonsterCnt, monsters.Count);
            Assert.All(monsters, m => Assert.Equal((UnitType.Monster, 3), (m.unitType, m.level)));
            Assert.Equal(SLBattleEntrance.FirstBatchOffset, events[1].tickB);
            Assert.Equal(monsters.Sum(m => m.rewardMul), bat.totalMonsterRewardValue, 3);
            Assert.Empty(s.Log.Errors);
        });
    }

    /// <summary>
    /// The first monster dies while the player list is empty, so its message carries null rewards.
    /// The player joins only then, and the remaining deaths have to yield gold and experience
    /// items.
    /// </summary>
    [Fact]
    public void Killed_monsters_drop_the_loot_of_the_floor_for_the_player_and_nothing_without_one()
    {
        Enter(false, (bat, s) =>
        {
            var events = new List<EventSpawn>();
            bat.spawnEvents.ForEachEvent(e => events.Add((EventSpawn)e));
            var monsters = events.Skip(1).Select(e => e.unit).ToList();
            SLBattleDeadLogic.DoMonsterDead(bat, monsters[0]);
            bat.players.Add(events[0].unit);
            foreach (var m in monsters.Skip(1))
            {
                SLBattleDeadLogic.DoMonsterDead(bat, m);
            }
            var deaths = new List<MsgDead>();
            // Empties the queue until PopMsg returns null and keeps only the deaths, since other
            // messages may lie between them.
            while (bat.renderMsgDeque.PopMsg() is { } msg)
            {
                if (msg is MsgDead d)
                {
                    deaths.Add(d);
                }
            }
            Assert.Equal(monsters.Count, deaths.Count);
            Assert.Null(deaths[0].rewards);
            var loot = deaths.Skip(1).SelectMany(d => d.rewards!).ToList();
            Assert.Contains(loot, r => r.id == ((int)CEnum.ITEM.GOLD).ToString() && r.count > 0);
            Assert.Contains(loot, r => r.id == ((int)CEnum.ITEM.EXPITEM).ToString() && r.count > 0);
        });
    }

    /// <summary>
    /// With no batch rows the monster count is 0. That is logged as an error but does not stop the
    /// battle, and the first frame ends in a win.
    /// </summary>
    [Fact]
    public void A_floor_that_cannot_spawn_a_monster_is_reported_and_won_at_once()
    {
        Enter(true, (bat, s) =>
        {
            Assert.Equal(0, bat.dunMonsterCnt);
            Assert.Contains(s.Log.Errors, e => e.Contains("刷不出任何怪物", StringComparison.Ordinal));
            BattleScope.Advance(1f / 60f);
            bat.RunOneFrame();
            Assert.Equal(BattleResult.Win, bat.result);
        });
    }
}
