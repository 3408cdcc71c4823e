/*
 * Follows tasks through their life: made by the load or by a day or week reset, advanced through
 * Listen, claimed with SendTaskReward, then removed, renewed or followed by the next. Rewards are
 * either fixed by the table row or, for rows marked "Y", dealt as shares of a CTaskReward pool in
 * which the last task takes what is left. Tests that need their own rows replace the task table
 * before loading the slot, and tests about time move the game clock through PlayerScope. Claims go
 * by taskId, which is unique to a task, while taskDId names the table row and can occur twice.
 */
using Game.Tests.core;
using static CActionListener;

namespace Game.Tests.player;

/// <summary>
/// The task table and the game clock are static, so a test running beside these could change them
/// halfway through.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CTaskMgrTests
{
    [Fact]
    public void A_new_character_gets_the_first_newcomer_task_and_each_claim_opens_the_next()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Assert.Equal(["nt_01"], player.GetNewCommerTaskList().Select(t => t.taskDId));
        var first = player.GetNewCommerTaskList()[0];
        // A claim on an unfinished task is refused, and the out list is then empty, not null.
        Assert.False(player.SendTaskReward(first.taskId, out var none));
        Assert.Empty(none);

        Listen(ActionType.KillInstanceMonster, "20", "哥布林战士", 10);
        Assert.True(first.isTaskFinish);
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskNewCommerReward));
        // Finishing nt_01 is not enough to open nt_02. The prerequisite counts as met only after
        // the claim.
        Assert.False(player.IsPreTaskFinish("nt_02"));

        Assert.True(player.SendTaskReward(first.taskId, out var rewards));
        // The tuples read type, id, count, level: 1000 gold, then five of item 30 at level 1.
        Assert.Equal([(2, "1", 1000, 1), (7, "30", 5, 1)], rewards.Select(r => (r.rewardType, r.id!, r.count, r.level)));
        Assert.Equal(1000, player.GetGold());
        Assert.Equal(5, player.GetBagItemCount("30", 1));
        Assert.True(player.IsTaskFinishByDId("nt_01"));
        // The claimed task has left the open list, so its row id is kept in the delete list. That
        // is how the player still knows that nt_01 is done.
        Assert.True(player.taskMgr.IsInDeleteTaskList("nt_01"));
        Assert.Equal(["nt_02"], player.GetNewCommerTaskList().Select(t => t.taskDId));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.TaskNewCommerReward));
        // The old taskId no longer claims anything, so the gold stays at 1000.
        Assert.False(player.SendTaskReward(first.taskId, out _));
        Assert.Equal(1000, player.GetGold());
    }

    [Fact]
    public void A_renewed_task_comes_back_with_a_new_id_and_its_first_count()
    {
        using var tables = RealTables.Load();
        // The after value "新建" makes a claim create the task anew. With dynamic "BUFF" the reward
        // "1" is not looked up as an item but comes out as type 8888 with the id "BUFF_1".
        RealTables.ReplaceTasks(
            TaskRows.Row("ad", "PlayAd", group: "每日任务", times: "1", after: "新建", dynamic: "BUFF", rewards: "1"),
            TaskRows.Row("to", "UpgradeLevelTo", group: "每日任务", times: "5", after: "新建"));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        var ad = player.GetDayTaskList().Single(t => t.taskDId == "ad");
        var to = player.GetDayTaskList().Single(t => t.taskDId == "to");
        Listen(ActionType.PlayAd, "BUFF");
        // The level is set directly, so the raise that follows is what makes the task recount. It
        // finds 6 and stops at Times, which is 5.
        player.heroMgr.GetHero()!.level = 6;
        Listen(ActionType.UpgradeLevel, 5);

        Assert.True(player.SendTaskReward(ad.taskId, out var rewards));
        Assert.True(player.SendTaskReward(to.taskId, out _));

        Assert.Equal([(8888, "BUFF_1")], rewards.Select(r => (r.rewardType, r.id!)));
        var fresh = player.GetDayTaskList();
        Assert.Equal(2, fresh.Count);
        Assert.All(fresh, t => Assert.DoesNotContain(t.taskId, new[] { ad.taskId, to.taskId }));
        Assert.Equal(0, fresh.Single(t => t.taskDId == "ad").taskProgress);
        // The renewed level task recounts as soon as it is made and is finished at once, because
        // the hero is still at level 6. The advertisement task only counts raises, so it starts
        // again from 0.
        Assert.Equal((5, true), (fresh.Single(t => t.taskDId == "to").taskProgress, fresh.Single(t => t.taskDId == "to").isTaskFinish));
    }

    [Fact]
    public void Fixed_rewards_skip_unknown_items_and_come_at_level_1_unless_a_level_is_named()
    {
        using var tables = RealTables.Load();
        // Rewards and counts are paired by position. The unknown second name is dropped together
        // with its count of 1, so the third reward still gets 2. A level prefix sets the item's
        // level, and without one it is 1.
        RealTables.ReplaceTasks(TaskRows.Row("r", "QhEquip", times: "1", rewards: "铁锭|不存在的东西|3级绿晶石|副本钥匙", counts: "5|1|2|2"));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var task = player.GetNewCommerTaskList().Single();

        Assert.Equal([(3, "5", 5, 1), (4, "10", 2, 3), (11, "42", 2, 1)], player.GetTaskRewards(task.taskId).Select(r => (r.rewardType, r.id!, r.count, r.level)));
        Assert.Contains("GetEnum error, codeCN:不存在的东西", scope.Log.Errors);

        // Keys granted at level 1 are the ones a dungeon join spends.
        Listen(ActionType.QiangHuaEquip);
        Assert.True(player.SendTaskReward(task.taskId, out _));
        Assert.Equal(5, player.GetBagItemCount("5", 1));
        Assert.Equal(2, player.GetBagItemCount("42", 1));
    }

    [Fact]
    public void After_a_reload_every_task_is_found_again_by_its_type()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        player.ResetWeekTask();
        // Ids are sorted within each type, so the comparison after the reload does not depend on
        // the order of the lists.
        var before = player.taskMgr.taskMapping.ToDictionary(m => m.Key, m => m.Value.Select(t => t.taskId).Order().ToList());
        var dealt = player.GetDayTaskList().ToDictionary(t => t.taskId, t => t.taskConditions.ToList());
        // The second LoadSlot reads what was saved, so the tasks dealt above must be written
        // first.
        player.TrySaveModuleData();

        var again = scope.LoadSlot();

        Assert.Equal(before, again.taskMgr.taskMapping.ToDictionary(m => m.Key, m => m.Value.Select(t => t.taskId).Order().ToList()));
        Assert.Equal(dealt, again.GetDayTaskList().ToDictionary(t => t.taskId, t => t.taskConditions.ToList()));
        // The id counter has to survive as well, or a task made after the reload could get the id
        // of a saved one.
        Assert.Equal(player.taskMgr.taskSaveData.taskUnqueId, again.taskMgr.taskSaveData.taskUnqueId);
    }

    /// <summary>
    /// A share of 15200.7 is cut to 15000 and leaves 177000 of the 192000 in the pool. Below a
    /// thousand only the fraction is dropped, so 999.9 gives 999. A share of 192000.5 is more than
    /// the pool holds, so the task gets no gold and the pool is untouched.
    /// </summary>
    [Theory]
    [InlineData(15200.7f, false, 15000, 177000)]
    [InlineData(999.9f, false, 999, 191001)]
    [InlineData(192000.5f, false, 0, 192000)]
    public void A_dynamic_task_takes_its_gold_share_rounded_to_thousands(float value, bool last, int gold, int poolLeft)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var row = TaskRows.Row("d", "QhEquip", group: "每日任务", dynamic: "Y", cond: "x|y");
        var task = new CTaskData("d", "99", 16);
        var pool = new CTaskReward { goldCount = 192000, metalCount = 10, crystalCount = 6, gemCount = 2 };

        player.taskMgr.InitTaskCondAndReward(row, task, value, pool, last);

        Assert.Equal(["x", "y"], task.taskConditions);
        Assert.Equal(gold == 0 ? [] : [(2, "1", gold)], task.taskRewards.Select(r => (r.rewardType, r.id!, r.count)));
        // Metal, crystal and gems stay in the pool, because only the last task receives them.
        Assert.Equal((poolLeft, 10, 6, 2), (pool.goldCount, pool.metalCount, pool.crystalCount, pool.gemCount));
    }

    [Fact]
    public void The_last_dynamic_task_takes_the_rest_of_the_gold_and_all_stones_and_gems()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.heroMgr.GetHero()!.level = 25;
        var task = new CTaskData("d", "99", 16);
        var pool = new CTaskReward { goldCount = 177500, metalCount = 10, crystalCount = 6, gemCount = 2 };

        // With the last flag set, the share of 50000 is ignored and the task takes the pool's gold
        // cut to thousands, 177000 of 177500.
        player.taskMgr.InitTaskCondAndReward(TaskRows.Row("d", "QhEquip", dynamic: "Y"), task, 50000f, pool, true);

        Assert.Equal(
            [(2, "1", 177000, 1), (3, "9", 10, 1), (4, "14", 6, 1)],
            task.taskRewards.Take(3).Select(r => (r.rewardType, r.id!, r.count, r.level)));
        // Rewards are appended as gold, metal, crystal, gem, so the gem is at index 3. Its id is
        // not fixed, and only the item type is checked.
        var gem = task.taskRewards[3];
        Assert.Equal((6, 2, 1), (gem.rewardType, gem.count, gem.level));
        Assert.Equal("Gem", CItemsDesignData.GetData(gem.id)!.Type);
        // The last task does not deduct what it takes, so the pool still shows 177500 afterwards.
        Assert.Equal(177500, pool.goldCount);
    }

    [Theory]
    [InlineData(5)]
    [InlineData(25)]
    [InlineData(45)]
    public void Every_reward_of_a_claimed_daily_or_weekly_task_lands_in_the_bag_at_any_hero_level(int heroLevel)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.SetHeroLevelAndexp(heroLevel, 0);
        player.ResetDayTask();
        player.ResetWeekTask();

        var lost = new List<string>();
        var stones = 0;
        // ToList makes a copy, since a claim removes or renews tasks while the loop is running.
        foreach (var task in player.GetDayTaskList().Concat(player.GetWeekTaskList()).ToList())
        {
            var rewards = player.GetTaskRewards(task.taskId).Where(r => r.rewardType is (int)CEnum.ITEMTYPE.METAL or (int)CEnum.ITEMTYPE.CRYSTAL).ToList();
            stones += rewards.Count;
            var before = rewards.Select(r => player.GetBagItemCount(r.id!, r.level)).ToList();
            // The flag is set by hand, so the claim can be tested without meeting each task's own
            // condition.
            task.isTaskFinish = true;
            Assert.True(player.SendTaskReward(task.taskId, out _));
            // Each count from before the claim is paired with its reward. A reward is reported
            // when the bag did not grow by exactly its count at that level.
            lost.AddRange(rewards.Zip(before).Where(x => player.GetBagItemCount(x.First.id!, x.First.level) != x.Second + x.First.count)
                .Select(x => $"{task.taskDId}: item {x.First.id} level {x.First.level} x{x.First.count}"));
        }
        // Without this check the test would also pass if no task had given metal or crystal.
        Assert.True(stones > 0);
        Assert.Empty(lost);
    }

    [Fact]
    public void The_daily_refresh_makes_every_daily_row_and_deals_the_dynamic_ones()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        player.ResetDayTask();

        var tasks = player.GetDayTaskList();
        Assert.Equal(CTaskDesignData.GetListByIndex("每日任务")!.Select(r => r._Key).Order(), tasks.Select(t => t.taskDId).Order());
        // Only rows marked "Y" store conditions and rewards on the task itself. For other rows
        // both lists stay empty after the refresh.
        Assert.All(tasks.Where(t => t.IsDynamicReward == "Y"), t => Assert.Equal(t.GetConfig()!.Condition, t.taskConditions));
        Assert.All(tasks.Where(t => t.IsDynamicReward != "Y"), t => Assert.Empty(t.taskConditions));
        Assert.All(tasks.Where(t => t.IsDynamicReward != "Y"), t => Assert.Empty(t.taskRewards));
    }

    [Fact]
    public void With_the_shipped_rows_every_dynamic_daily_task_of_a_new_day_gets_gold_and_the_pool_is_not_overdrawn()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var unpaid = 0;
        // The deal varies from one reset to the next, so fifty are tried. Each reset replaces the
        // unfinished tasks, which is why there are 8 dynamic ones each time and not a growing
        // number.
        for (var day = 0; day < 50; day++)
        {
            player.ResetDayTask();
            var dynamic = player.GetDayTaskList().Where(t => t.IsDynamicReward == "Y").ToList();
            Assert.Equal(8, dynamic.Count);
            unpaid += dynamic.Count(t => !t.taskRewards.Any(r => r.rewardType == (int)CEnum.ITEMTYPE.COIN && r.count > 0));
            Assert.InRange(dynamic.SelectMany(t => t.taskRewards).Where(r => r.rewardType == (int)CEnum.ITEMTYPE.COIN).Sum(r => r.count), 1, 192000);
        }
        Assert.Equal(0, unpaid);
    }

    [Fact]
    public void The_daily_pool_is_shared_out_whole_when_every_row_is_dynamic()
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks([.. Enumerable.Range(1, 10).Select(i => TaskRows.Row("d" + i, "QhEquip", group: "每日任务", dynamic: "Y"))]);
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.heroMgr.GetHero()!.level = 12;

        // Each share is 0.9 of the 192000 pool. Once the first task has taken 172000, the next
        // eight ask for more than the 20000 left and get no gold, and the last takes that
        // remainder.
        player.ResetDayTask();

        var all = player.GetDayTaskList().SelectMany(t => t.taskRewards).ToList();
        // Each share is 172800: the first visited takes 172000, the last the remaining 20000.
        Assert.Equal([172000, 20000], all.Where(r => r.rewardType == 2).Select(r => r.count).OrderDescending());
        // Single holds because the stones and gems go to one task, the last.
        Assert.Equal((10, 1), (all.Single(r => r.rewardType == 3).count, all.Single(r => r.rewardType == 3).level));
        Assert.Equal(6, all.Single(r => r.rewardType == 4).count);
        Assert.Equal(2, all.Single(r => r.rewardType == 6).count);
    }

    [Fact]
    public void A_reset_keeps_a_finished_unclaimed_task_beside_a_fresh_one_of_its_row()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        var kept = player.GetDayTaskList().Single(t => t.taskDId == "dt_04");
        // Three raises finish dt_04. It is left unclaimed on purpose, since the reset drops
        // unfinished tasks and keeps those with a reward waiting.
        Listen(ActionType.QiangHuaEquip);
        Listen(ActionType.QiangHuaEquip);
        Listen(ActionType.QiangHuaEquip);
        Assert.True(kept.isTaskFinish);

        player.ResetDayTask();

        var rows = player.GetDayTaskList().Where(t => t.taskDId == "dt_04").ToList();
        Assert.Equal(2, rows.Count);
        Assert.Contains(kept, rows);
        Assert.Equal(0, rows.Single(t => t != kept).taskProgress);
        // The two tasks share a taskDId, so the claim has to name the taskId to pay the kept one.
        Assert.True(player.SendTaskReward(kept.taskId, out _));
    }

    /// <summary>
    /// With 5 rows each is used, and with 12 only 8 are drawn, none twice. The gold adds up to
    /// 3584000 in both cases, because the last task takes whatever the others leave.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(12, 8)]
    public void The_weekly_reset_draws_at_most_eight_distinct_rows(int rows, int expected)
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks([.. Enumerable.Range(1, rows).Select(i => TaskRows.Row("w" + i, "QhEquip", group: "每周任务", dynamic: "Y"))]);
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Loading a character makes no weekly tasks. They come only with the reset.
        Assert.Empty(player.GetWeekTaskList());

        player.ResetWeekTask();

        var ids = player.GetWeekTaskList().Select(t => t.taskDId).ToList();
        Assert.Equal(expected, ids.Distinct().Count());
        Assert.Equal(expected, ids.Count);
        Assert.Equal(3584000, player.GetWeekTaskList().SelectMany(t => t.taskRewards).Where(r => r.rewardType == 2).Sum(r => r.count));
    }

    [Fact]
    public void The_day_check_makes_the_first_daily_tasks_and_the_week_change_makes_no_weekly_tasks()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Assert.Empty(player.GetDayTaskList());

        player.DayUpdate();
        // The clock has to move a full week before WeekUpdate can see a change. Even then it deals
        // nothing to a player who had no weekly tasks.
        PlayerScope.SetGameTime(PlayerScope.Start.AddDays(7));
        player.WeekUpdate();

        Assert.Equal(12, player.GetDayTaskList().Count);
        Assert.Empty(player.GetWeekTaskList());
    }

    /// <summary>
    /// The wait must be exceeded, not just reached: 25 seconds is still too early and 26 is enough.
    /// </summary>
    [Theory]
    [InlineData(25, false)]
    [InlineData(26, true)]
    public void An_advertisement_task_waits_25_seconds_after_the_last_advertisement(int seconds, bool canPlay)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.UpdateLastPlayAdTime();
        // Deals the daily rows, so that IsAnyAdTaskCanPlay has an advertisement task to find.
        player.ResetDayTask();

        PlayerScope.SetGameTime(PlayerScope.Start.AddSeconds(seconds));

        Assert.Equal(canPlay, player.IsAdTaskCanPlay());
        Assert.Equal(canPlay, player.IsAnyAdTaskCanPlay());
    }

    [Fact]
    public void The_daily_screen_adds_rows_that_have_no_task_yet()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        var removed = player.GetDayTaskList().Single(t => t.taskDId == "dt_03");
        // Takes the task out directly, without a claim, which leaves its table row with no task.
        player.taskMgr.GetDayTaskOper().RemoveTask(removed.taskId);

        player.CheckDayTaskAndAddNewConfigTask();

        var tasks = player.GetDayTaskList();
        Assert.Equal(12, tasks.Count);
        var back = tasks.Single(t => t.taskDId == "dt_03");
        Assert.Equal(["训练场副本"], back.taskConditions);
        // The task comes back with its condition but without rewards, since this path adds the
        // missing row and deals no share of the day's pool.
        Assert.Empty(back.taskRewards);
    }
}
