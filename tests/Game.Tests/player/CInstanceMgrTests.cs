/*
 * Checks the dungeon rules reached through CPlayerData: which levels open, what a join costs, what
 * a finish or quit records, and how star chests and bonus levels are granted. A test loads the
 * design tables first and, where it needs a player, opens a PlayerScope and loads a slot. Join
 * moves the clock on before it calls JoinInstance, and Win is an unchecked join followed by
 * FinishInstance, so a test can reach a high level without clearing the lower ones.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CInstanceMgrTests
{
    /// <summary>
    /// Seconds past PlayerScope.Start, raised by 2 for each join. xUnit builds a new instance for
    /// each case, so it starts at 0 every time.
    /// </summary>
    private int seconds;

    /// <summary>Moves the game clock two seconds on, so joins are never too close together.</summary>
    private void Later() => PlayerScope.SetGameTime(PlayerScope.Start.AddSeconds(seconds += 2));

    private int Join(CPlayerData player, string instanceDId, int level, bool unchecked_ = false)
    {
        Later();
        return player.JoinInstance(instanceDId, level, unchecked_);
    }

    /// <summary>
    /// Skips the level progress check but still demands 0, so a join refused for another reason
    /// fails here and not in a later assert.
    /// </summary>
    private void Win(CPlayerData player, string instanceDId, int level, int star)
    {
        Assert.Equal(0, Join(player, instanceDId, level, true));
        player.FinishInstance(star);
    }

    [Fact]
    public void A_fresh_dungeon_opens_its_first_level_and_the_next_only_after_two_stars()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // With no record for the dungeon, the getters answer with defaults: no level cleared, key
        // use switched on, no current run.
        Assert.Equal((0, true, 0, 0), (player.GetInstanceMaxLevel("20"), player.GetInstanceUseKeyConfig("20"), player.GetCurrInstanceLevel(), player.GetCurrInstancePassedTime()));
        Assert.Equal(-1, Join(player, "20", 2));
        Assert.Equal(1, player.GetInstanceMaxLevelCanChallenge("20"));

        Assert.Equal(0, Join(player, "20", 1));
        player.FinishInstance(1);
        // One star finishes level 1 but does not open level 2. The two-star finish below does, and
        // level 3 stays shut because level 2 is only joined, not finished.
        Assert.Equal(-1, Join(player, "20", 2));
        Assert.Equal(1, player.GetInstanceMaxLevelCanChallenge("20"));

        Assert.Equal(0, Join(player, "20", 1));
        player.FinishInstance(2);
        Assert.Equal(2, player.GetInstanceMaxLevelCanChallenge("20"));
        Assert.Equal(0, Join(player, "20", 2));
        Assert.Equal(-1, Join(player, "20", 3));
    }

    /// <summary>
    /// The checked join of "22" accepts 60 on a fresh player but refuses 15, so what counts there
    /// is whether the table has the level. For "20" the table ends at 60, so 61 is refused even
    /// unchecked.
    /// </summary>
    [Theory]
    [InlineData("22", 60, false, 0)]
    [InlineData("22", 15, false, -1)]
    [InlineData("20", 40, true, 0)]
    [InlineData("20", 61, true, -1)]
    public void The_wood_stake_dungeon_and_an_unchecked_join_open_every_level_the_table_has(string instanceDId, int level, bool unchecked_, int expected)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        Assert.Equal(expected, Join(player, instanceDId, level, unchecked_));
    }

    /// <summary>
    /// Each row leaves the later conditions failing too, so the code returned shows which check
    /// runs first: full bag (-51), closed level (-1), join too soon (-53), no stamina (-65).
    /// </summary>
    [Theory]
    [InlineData(true, false, true, true, -51)]
    [InlineData(false, false, true, true, -1)]
    [InlineData(false, true, true, true, -53)]
    [InlineData(false, true, false, true, -65)]
    public void A_refused_join_reports_the_first_check_in_order_and_spends_nothing(bool bagFull, bool open, bool tooEarly, bool noStamina, int expected)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.bagMgr.GetItemsData()["42_1"] = new CItemData("42", 1, 2);
        if (bagFull)
        {
            // The empty size is read once, before the list grows, so exactly one id is added for
            // each free place.
            player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(1, player.GetBagEmptySize()).Select(i => "e" + i));
        }
        if (noStamina)
        {
            player.SetVP(0);
        }
        if (tooEarly)
        {
            PlayerScope.SetGameTime(PlayerScope.Start.AddDays(1));
            // Half a second is inside the refused gap, while the 2 seconds that Later adds are
            // outside it. The clock is set first because joinTime is taken from it.
            player.instanceMgr.instanceSaveData.joinTime = CServerTime.GetServerTime().AddSeconds(-0.5);
        }

        // Level 18 follows 15 in this dungeon, so it is closed to a player who has not cleared 15,
        // while 15 is open from the start.
        Assert.Equal(expected, player.JoinInstance("28", open ? 15 : 18, false));

        Assert.Null(player.GetInstance("28"));
        Assert.Equal(2, player.GetBagItemCount("42", 1));
        Assert.Equal(noStamina ? 0 : 100, player.GetVP());
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
    }

    /// <summary>
    /// The last row has key use on but no key held: the join still succeeds, spends only stamina
    /// and reports that no key was used.
    /// </summary>
    [Theory]
    [InlineData(2, true, 1, true)]
    [InlineData(2, false, 2, false)]
    [InlineData(0, true, 0, false)]
    public void A_join_spends_one_stamina_and_a_key_when_the_player_chose_to_and_holds_one(int keys, bool useKey, int keysLeft, bool keySpent)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        if (keys > 0)
        {
            // The bag is keyed by the item's first two constructor arguments joined with an
            // underscore, which is how GetBagItemCount("42", 1) finds this entry.
            player.bagMgr.GetItemsData()["42_1"] = new CItemData("42", 1, keys);
        }
        player.SetInstanceUseKeyConfig("28", useKey);

        Assert.Equal(0, Join(player, "28", 15));

        Assert.Equal((keysLeft, keySpent, 99), (player.GetBagItemCount("42", 1), player.GetCurrInstanceUseKey(), player.GetVP()));
        Assert.Equal(("28", 15, 15), (player.GetCurrInstanceId(), player.GetCurrInstanceLevel(), player.GetInstanceLastChallageLevel("28")));
    }

    [Fact]
    public void A_quit_ends_the_run_and_gives_nothing_back()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Assert.Equal(0, Join(player, "20", 1));
        // The run began at the current value of seconds, so 75.6 seconds have passed. The expected
        // 75 shows the fraction is cut off; rounding would give 76.
        PlayerScope.SetGameTime(PlayerScope.Start.AddSeconds(seconds + 75.6));
        Assert.Equal(75, player.GetCurrInstancePassedTime());

        Assert.True(player.QuitInstance());

        // The saved fields go back to an empty id and level -1, while the getters below report 0
        // for no run. Stamina stays at 99, so the point spent is not returned.
        Assert.Equal((string.Empty, -1, false, 99), (player.instanceMgr.instanceSaveData.currInstanceDId, player.instanceMgr.instanceSaveData.currInstanceLevel, player.GetCurrInstanceUseKey(), player.GetVP()));
        Assert.Equal((0, 0), (player.GetCurrInstanceLevel(), player.GetCurrInstancePassedTime()));
        Assert.Equal(0, player.GetInstanceMaxLevel("20"));
        // With no current run a finish must record nothing. The dungeon record made by the join
        // remains, but without level data.
        player.FinishInstance(3);
        Assert.Empty(player.GetInstance("20")!.levelData);
    }

    [Fact]
    public void A_finish_keeps_the_best_stars_and_the_highest_level()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        // The second win must not lower level 12 from 3 stars to 2, and the win on level 5 must
        // not lower the maximum from 12. Level data keeps the order of first wins, hence 12 before
        // 5.
        Win(player, "20", 12, 3);
        Win(player, "20", 12, 2);
        Win(player, "20", 5, 1);

        Assert.Equal(12, player.GetInstanceMaxLevel("20"));
        Assert.Equal([(12, 3), (5, 1)], player.GetInstance("20")!.levelData.Select(l => (l.Key, l.Value.star)));
        Assert.Equal(string.Empty, player.GetCurrInstanceId());
    }

    [Fact]
    public void A_star_chest_is_granted_once_and_only_for_three_stars()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        Win(player, "20", 1, 3);
        Win(player, "20", 2, 2);
        Assert.Equal(1, player.GetExistStarRewardCount("20"));
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.MapReward, "20"));

        Assert.False(player.TakeStarReward("20", 2, out var none));
        Assert.Empty(none);
        Assert.True(player.TakeStarReward("20", 1, out var rewards));

        Assert.Contains(rewards, r => r.rewardType == 2 && r.id == "1" && r.count == 260);
        Assert.Equal(260, player.GetGold());
        Assert.True(player.GetDayTaskList().Single(t => t.taskDId == "dt_08").isTaskFinish);
        // Both overloads must refuse now: level 1 is already taken and level 2 has only two stars,
        // so gold stays at 260.
        Assert.False(player.TakeStarReward("20", 1, out _));
        Assert.False(player.TakeStarReward("20", out _));
        Assert.Equal(260, player.GetGold());
        Assert.Equal(0, player.GetExistStarRewardCount("20"));
    }

    [Fact]
    public void A_star_chest_that_builds_no_reward_is_not_used_up_and_reports_no_success()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.ResetDayTask();
        Win(player, "20", 3, 3);
        var floor = CDungeonMainstoryConfDesignData.GetData("3")!;
        var chest = floor.宝箱Reward;
        // This text names a chest that does not exist, so no reward can be built. The level must
        // then stay untaken and the day task unfinished, or the player would lose the chest for
        // nothing.
        floor.宝箱Reward = "宝箱(0,1,0,没有这个宝箱)";

        Assert.False(player.TakeStarReward("20", 3, out var rewards));

        Assert.Empty(rewards);
        Assert.False(player.GetInstanceLevelData("20", 3)!.bTakeStarReward);
        Assert.False(player.GetDayTaskList().Single(t => t.taskDId == "dt_08").isTaskFinish);
        // An empty chest text means there is nothing to collect, so the three-star level is not
        // counted as ready.
        floor.宝箱Reward = string.Empty;
        Assert.Equal(0, player.GetExistStarRewardCount("20"));
        floor.宝箱Reward = chest;
        Assert.True(player.TakeStarReward("20", 3, out _));
    }

    [Fact]
    public void Ready_chests_are_listed_left_and_right_of_a_level()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Levels 9 and 5 have three stars and so a chest each. Level 7 has two stars and must
        // appear in neither list, although it lies between them.
        Win(player, "20", 9, 3);
        Win(player, "20", 7, 2);
        Win(player, "20", 5, 3);

        Assert.True(player.IsExistStarReward("20", out var first));
        Assert.Equal(9, first);
        Assert.Equal([5], player.GetInstanceHaveStarRewardLeftLevel("20", 9));
        Assert.Equal([9], player.GetInstanceHaveStarRewardRightLevel("20", 5));
    }

    [Fact]
    public void A_bonus_level_is_a_three_star_level_from_10_never_the_one_just_won_and_winning_it_uses_it_up()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Win(player, "20", 5, 3);
        Win(player, "20", 10, 3);
        Win(player, "20", 11, 2);
        Win(player, "20", 12, 3);
        player.heroMgr.GetHero()!.level = 9;
        // A chance of 1 takes luck out of the test, so the 0 below comes from the hero being level
        // 9.
        player.RandomInstanceRewardLevel("20", 12, 1f);
        Assert.Equal(0, player.GetInstanceRewardLevel("20"));

        player.heroMgr.GetHero()!.level = 10;
        // From hero level 10 a bonus level can be set. Level 5 is too low, 11 has two stars and 12
        // was just won, so 10 is the only candidate.
        player.RandomInstanceRewardLevel("20", 12, 1f);
        Assert.Equal(10, player.GetInstanceRewardLevel("20"));
        Assert.True(player.IsNewInstanceRewardLevel("20"));
        player.SetNewInstanceRewardLevel("20", false);
        Assert.False(player.IsNewInstanceRewardLevel("20"));

        Win(player, "20", 10, 3);
        Assert.Equal(0, player.GetInstanceRewardLevel("20"));
        Assert.Equal([(12, "60", 1)], player.GetInstanceRewardLevelRewards().Select(r => (r.rewardType, r.id!, r.count)));
        // A dungeon without a record gives -1, while 0 means the record exists but has no bonus
        // level.
        Assert.Equal(-1, player.GetInstanceRewardLevel("23"));
    }

    [Fact]
    public void A_win_may_set_bonus_levels_in_the_other_dungeons_with_the_won_dungeons_chance()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.heroMgr.GetHero()!.level = 30;
        Win(player, "20", 10, 3);
        Win(player, "23", 10, 3);
        // The chance is read from the row of the won dungeon, "20". At 1 the draw for "23" is
        // certain, and 10 is its only level won; "20" itself is left out and "28" has no record.
        CRandomZixuanChestRatetblDesignData.GetData("20")!.通关其他副本刷出几率 = "1";

        player.RandomOtherInstanceRewardLevel("20");

        Assert.Equal((0, 10), (player.GetInstanceRewardLevel("20"), player.GetInstanceRewardLevel("23")));
        Assert.Equal(-1, player.GetInstanceRewardLevel("28"));
    }

    /// <summary>
    /// Levels and floor indexes differ: "20" starts at level 0 so both match, while "28" steps 15,
    /// 18, 21 and level 18 has index 2. A missing neighbour, level or dungeon gives -1.
    /// </summary>
    [Theory]
    [InlineData("20", 0, 0, -1, 1)]
    [InlineData("20", 60, 60, 59, -1)]
    [InlineData("20", 61, -1, -1, -1)]
    [InlineData("28", 18, 2, 15, 21)]
    [InlineData("99", 1, -1, -1, -1)]
    public void A_level_has_its_floor_index_and_the_levels_before_and_after(string instanceDId, int level, int index, int pre, int next)
    {
        using var tables = RealTables.Load();

        CInstanceDefine.GetInstanceConfigLevel(instanceDId, level, out var i, out var p, out var n);

        Assert.Equal((index, pre, next), (i, p, n));
    }
}
