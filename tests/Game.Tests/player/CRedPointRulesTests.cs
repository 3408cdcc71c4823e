/*
 * Checks when a player's red points, counted marks held in a tree of paths, light and go out: for
 * bag items, dungeons, star chests, tasks, the newcomer pointer and skill slots. A test loads a
 * slot, changes the player, and then lets the marks catch up by calling UpdateRedPointData or a
 * callback, raising an action through Listen, or stepping frames. GetRedPointNum reads a count and
 * gives 0 for an absent node too, so IsExistRedPointData is used to tell a removed node from one
 * kept at 0. The real tables are loaded before the scope and the player that use them.
 */
using Game.Tests.core;
using static CActionListener;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CRedPointRulesTests
{
    /// <summary>
    /// Turns the tuples into rewards and sends them in one call. A test that wants the marks right
    /// after it calls UpdateRedPointData, which handles what has arrived since the last update as
    /// one frame.
    /// </summary>
    private static void Grant(CPlayerData player, params (CEnum.ITEMTYPE Type, string Id, int Count)[] items) =>
        player.SendRewardsNotLimit([.. items.Select(i => new CRewardData((int)i.Type, i.Id, i.Count, 0, 1))]);

    [Fact]
    public void New_items_of_a_frame_are_marked_under_their_tab_and_the_tabs_sum_up()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Grant(player, (CEnum.ITEMTYPE.GEM, "15", 1), (CEnum.ITEMTYPE.GEM, "16", 1));
        // Closes the first frame. The potion then arrives in a second one, and the gem marks must
        // survive it.
        player.UpdateRedPointData();
        Grant(player, (CEnum.ITEMTYPE.POTION, "30", 5));
        player.UpdateRedPointData();

        Assert.Equal(["15", "16"], player.redPointMgr.GetRedPointData(CRedPointType.BagGem)!.childrenDatas.Keys);
        Assert.Equal(["30"], player.redPointMgr.GetRedPointData(CRedPointType.BagOther)!.childrenDatas.Keys);
        // Gems 15 and 16 and potion 30 make three. The potion stack of five adds one, because a
        // mark counts kinds of item and not pieces.
        Assert.Equal(3, player.GetRedPointNum(CRedPointType.BagAll));
        Assert.Equal(3, player.GetRedPointNum(CRedPointType.Bag));

        // A frame's new metal hides a new gem of the same frame for good.
        Grant(player, (CEnum.ITEMTYPE.METAL, "5", 1), (CEnum.ITEMTYPE.GEM, "17", 1));
        player.UpdateRedPointData();
        // The second update shows that the gem is not merely delayed to the next frame.
        player.UpdateRedPointData();
        Assert.True(player.IsExistRedPointData(CRedPointType.BagOther, "5"));
        Assert.False(player.IsExistRedPointData(CRedPointType.BagGem, "17"));
    }

    [Fact]
    public void Taking_some_of_a_stack_removes_the_items_mark()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Grant(player, (CEnum.ITEMTYPE.POTION, "30", 5));
        player.UpdateRedPointData();
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.BagOther, "30"));

        Assert.True(player.DeductAllItem("30", 1, 1));
        player.UpdateRedPointData();

        // The child node itself is gone, not just set to 0, and the bag's sum follows it down.
        Assert.False(player.IsExistRedPointData(CRedPointType.BagOther, "30"));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.Bag));
    }

    [Fact]
    public void The_first_fill_marks_what_is_new_in_the_bag()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Grant(player, (CEnum.ITEMTYPE.GEM, "15", 1), (CEnum.ITEMTYPE.GEM, "16", 1), (CEnum.ITEMTYPE.POTION, "30", 5));
        player.TrySaveModuleData();
        // Loads the saved slot as a new player, so its marks can only come from InitRedPointData
        // and not from the frame updates of the first one.
        var again = scope.LoadSlot();

        again.InitRedPointData();

        Assert.Equal(2, again.GetRedPointNum(CRedPointType.BagGem));
        Assert.Equal(1, again.GetRedPointNum(CRedPointType.BagOther));
        // Two gems and one potion stack add up to three at the top.
        Assert.Equal(3, again.GetRedPointNum(CRedPointType.Bag));
    }

    [Fact]
    public void A_keyed_dungeon_lights_on_the_map_once_the_hero_may_enter_it_and_holds_its_key()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.heroMgr.GetHero()!.level = 14;
        Grant(player, (CEnum.ITEMTYPE.ITEMKEY, "42", 1));
        player.UpdateRedPointData();
        // The key is in the bag, but at level 14 the dungeon has no node yet.
        Assert.False(player.IsExistRedPointData(CRedPointType.MapTown, "28"));

        player.heroMgr.GetHero()!.level = 15;
        // Setting the level field directly raises no action, so the test raises the level-up
        // itself to have the map points checked again.
        Listen(ActionType.UpgradeLevel, 1);

        Assert.Equal(1, player.GetRedPointNum(CRedPointType.MapTown, "28"));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.MapTown, "29"));
        Assert.True(player.DeductAllItem("42", 1, 1));
        player.UpdateRedPointData();
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.MapTown, "28"));
        // Losing the key sets the count to 0 but keeps the node, unlike a bag item, whose node is
        // removed.
        Assert.True(player.IsExistRedPointData(CRedPointType.MapTown, "28"));
    }

    [Fact]
    public void The_map_counts_ready_star_chests_and_each_take_lowers_it()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var dungeon = player.instanceMgr.CreateInstanceData("28");
        // These levels are written straight into the data, which is why StarRewardCallback is
        // called by hand afterwards. Stars of 3, 3 and 2 give two chests ready to take.
        dungeon.levelData[15] = new CInstanceLevelData { star = 3 };
        dungeon.levelData[18] = new CInstanceLevelData { star = 3 };
        dungeon.levelData[21] = new CInstanceLevelData { star = 2 };

        player.redPointMgr.StarRewardCallback("28");
        Assert.Equal(2, player.GetRedPointNum(CRedPointType.MapReward, "28"));
        // Each take lowers the count without another callback from the test: 2, then 1, and then
        // the node is removed. A further take returns false.
        Assert.True(player.TakeStarReward("28", out _));
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.MapReward, "28"));
        Assert.True(player.TakeStarReward("28", out _));

        Assert.False(player.IsExistRedPointData(CRedPointType.MapReward, "28"));
        Assert.False(player.TakeStarReward("28", out _));
    }

    [Fact]
    public void Task_points_follow_finishing_and_claiming()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // The day's tasks are dealt before the marks are first counted, so the 0 below means that
        // none is finished.
        player.ResetDayTask();
        player.InitRedPointData();
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.TaskDayReward));

        // This one action finishes task dt_08. The reward point goes to 1 and its parent TaskDay
        // takes the same sum.
        Listen(ActionType.TakeStarChest);

        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskDayReward));
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskDay));
        // Claiming needs the taskId of this player's task, so it is looked up through the table id
        // taskDId.
        var task = player.GetDayTaskList().Single(t => t.taskDId == "dt_08");
        Assert.True(player.SendTaskReward(task.taskId, out _));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.TaskDayReward));
    }

    [Fact]
    public void The_newcomer_pointer_waits_while_anything_else_is_lit()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Lights an unrelated point by hand. While it is lit, the pointer update leaves its node
        // without children.
        player.SetRedPointNum(CRedPointType.TaskDayReward, 1);

        player.redPointMgr.UpdateNewCommerArrowPointerData();
        Assert.Empty(player.redPointMgr.GetRedPointData(CRedPointType.TaskNewCommerPointer)!.childrenDatas);

        player.SetRedPointNum(CRedPointType.TaskDayReward, 0);
        // Steps exactly up to frame 60, by which the pointer is placed without a direct call. The
        // difference must be positive, so set-up has to take fewer than 60 frames.
        scope.Host.Step(60 - Engine.Time.FrameCount);

        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskNewCommerPointer, "nt_01"));
        Listen(ActionType.KillInstanceMonster, "20", "哥布林战士", 10);
        // Progress on the task puts the pointer out, yet its node stays at 0.
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.TaskNewCommerPointer, "nt_01"));
        Assert.True(player.IsExistRedPointData(CRedPointType.TaskNewCommerPointer, "nt_01"));
    }

    /// <summary>
    /// At level 14 the task is pointed at whatever its fight value. At 15 a task with fight 2 loses
    /// the pointer, while one with fight 1, the start of a chain, keeps it.
    /// </summary>
    [Theory]
    [InlineData(14, "2", true)]
    [InlineData(15, "2", false)]
    [InlineData(15, "1", true)]
    public void From_level_15_the_pointer_retires_unless_the_best_task_starts_its_chain(int heroLevel, string fight, bool pointed)
    {
        using var tables = RealTables.Load();
        // The rows must be replaced after the tables are loaded and before the slot is, so that
        // the player gets its tasks from them.
        RealTables.ReplaceTasks(TaskRows.Row("n1", "QhEquip", fight: fight));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.heroMgr.GetHero()!.level = heroLevel;

        player.redPointMgr.InitNewCommerArrowPointerData();

        Assert.Equal(pointed, player.IsExistRedPointData(CRedPointType.TaskNewCommerPointer, "n1"));
    }

    [Fact]
    public void The_pointer_goes_on_the_task_the_ordering_puts_first()
    {
        using var tables = RealTables.Load();
        // A new hero already meets a level goal of 1, so "done" is finished at once and goes first
        // despite its order of 3. Of the unfinished two, "near" needs 1 and "slow" needs 9, so
        // "near" goes next although "slow" has the lower order.
        RealTables.ReplaceTasks(
            TaskRows.Row("slow", "QhEquip", times: "9", order: "1"),
            TaskRows.Row("near", "QhEquip", times: "1", order: "2"),
            TaskRows.Row("done", "UpgradeLevelTo", times: "1", order: "3"));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        player.redPointMgr.InitNewCommerArrowPointerData();
        Assert.Equal(["done"], player.redPointMgr.GetRedPointData(CRedPointType.TaskNewCommerPointer)!.childrenDatas.Keys);

        // Claiming the reward moves the pointer by itself; the test makes no other update call.
        Assert.True(player.SendTaskReward(player.GetNewCommerTaskList().Single(t => t.taskDId == "done").taskId, out _));
        Assert.Equal(["near"], player.redPointMgr.GetRedPointData(CRedPointType.TaskNewCommerPointer)!.childrenDatas.Keys);
    }

    [Fact]
    public void The_slot_point_lights_while_a_free_slot_and_an_unslotted_active_skill_exist()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        player.InitRedPointData();
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.SkillEquip));

        // Added directly to the skill data, so nothing is notified and the callback has to be
        // called by hand.
        player.skillMgr.skillSaveData.skills["ws_2"] = new CSkillData("ws_2", 1);
        player.redPointMgr.EquipSkillCallback();
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.Skill));

        // With ws_2 in slot 3 no active skill is left unslotted, so the point goes out; taking it
        // off lights the point again. Both calls refresh the count themselves.
        Assert.True(player.EquipSkill(3, "ws_2"));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.Skill));
        Assert.True(player.UnEquipSkill(3));
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.SkillEquip));
    }

    [Fact]
    public void Points_without_a_node_read_0_whatever_the_state()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Books, gold, the ad flag and fresh day tasks set up a state in which upgrade or ad marks
        // might be expected.
        Grant(player, (CEnum.ITEMTYPE.BOOK, "26", 50));
        player.ModifyGold(100000);
        player.UpdateShowAdRedPoint(true);
        player.ResetDayTask();

        player.InitRedPointData();
        // Gives checks that run on a frame count a chance to set something as well.
        scope.Host.Step(60);

        Assert.Equal(0, player.GetRedPointNum(CRedPointType.SkillUpgrade));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.BagEquipWear));
        Assert.Equal(0, player.GetRedPointNum(CRedPointType.TaskDayPlayAd));
        // MapTown is a built path, unlike the three above; here it is only the child "9" that must
        // not exist.
        Assert.False(player.IsExistRedPointData(CRedPointType.MapTown, "9"));
    }
}
