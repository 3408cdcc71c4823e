/*
 * Drives one character per job through creation, a first floor, its rewards and two reloads, using
 * the same static entry points as the game. The battle itself is not simulated: the test raises
 * the kill and pass events that the task code listens to, then calls the finishing methods. After
 * the rewards are taken and saved, Take flattens the player into a Snapshot, and both reloads are
 * compared with that one snapshot. Tables must be loaded before the scope, and the slot created
 * before it is loaded.
 */
using Game.Tests.core;
using static CActionListener;

namespace Game.Tests.player;

/// <summary>A new character of each job on the shipped data, through a first battle, a save and two reloads.</summary>
[Collection(StaticStateCollection.Name)]
public class NewCharacterEndToEndTests
{
    /// <summary>
    /// Lists are flattened to strings because record equality would compare list members by
    /// reference, not by content.
    /// </summary>
    private sealed record Snapshot(long Gold, int Vp, string Tasks, string Skills, string Bag, string Dungeon, string TaskRewards, string Worn);

    /// <summary>
    /// Tasks and bag items are sorted by id, so a different order after loading does not matter.
    /// Skills, levels and worn equipment keep their own order, which makes that order part of what
    /// a reload must preserve.
    /// </summary>
    private static Snapshot Take(CPlayerData p) => new(
        p.GetGold(),
        p.GetVP(),
        string.Join(";", p.GetNewCommerTaskList().Concat(p.GetDayTaskList()).OrderBy(t => t.taskId, StringComparer.Ordinal).Select(t => $"{t.taskId}:{t.taskDId}:{t.taskProgress}:{t.isTaskFinish}:{t.isTaskReward}")),
        string.Join(";", p.GetSkillEquipedList().Select(s => $"{s.Key}:{s.Value.skillDId}:{s.Value.skillLevel}")),
        string.Join(";", p.bagMgr.GetItemsData().OrderBy(i => i.Key, StringComparer.Ordinal).Select(i => $"{i.Key}:{i.Value.itemCount}")),
        string.Join(";", p.GetInstance("20")!.levelData.Select(l => $"{l.Key}:{l.Value.star}:{l.Value.bTakeStarReward}")) + "|" + p.GetInstanceMaxLevel("20"),
        string.Join(";", p.GetDayTaskList().OrderBy(t => t.taskId, StringComparer.Ordinal).Select(t => t.taskId + "=" + string.Join(",", t.taskRewards.Select(r => $"{r.rewardType}/{r.id}/{r.count}/{r.level}")))),
        string.Join(";", p.GetEquipSaveList().Select(id => p.GetEquip(id)!).Select(e => $"{e.equipId}:{e.equipTypeId}:{e.equipQuality}:{e.equipLevel}:{e.GetEquipWordCount()}")));

    [Theory]
    [InlineData("1")]
    [InlineData("2")]
    [InlineData("3")]
    public void A_new_character_plays_its_first_floor_and_keeps_everything_over_reloads(string job)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        CMain.playerFileMgr = CPlayerFileMgr.InitPlayerFileMgr();
        Assert.True(CMain.playerFileMgr.CreatePlayerFile(job, out var slot));
        Assert.Equal(0, CMain.LoadData(slot));
        var player = CMain.playerData!;
        var series = CJobSeriesDesignData.GetData(CHeroDefine.GetJobCodeEn(job))!;

        // Order matters here: the job's normal skill comes first, then the initial skills in table
        // order.
        Assert.Equal([CSkillDefine.GetNormalSkillDId(job), .. series.InitSkillDid], player.GetSkillEquipedList().Values.Select(s => s.skillDId));
        Assert.All(player.GetSkillList(), s => Assert.Equal(1, s.skillLevel));
        // The job's starting gear is worn, none of it left in the bag.
        var gear = CInitHeroEquipConfDesignData.GetData(CHeroDefine.GetJobCodeEn(job))!.Equip类型.Select(e => e[..e.IndexOf('(', StringComparison.Ordinal)]);
        // Both sides are sorted, so this compares which types are worn, duplicates included, and
        // not their slots.
        Assert.Equal(gear.Order(), player.GetEquipWearList().Select(e => CEquipDefine.GetEquipTypeName(e.equipTypeId)).Order());
        Assert.Empty(player.bagMgr.GetEquipIdsData());
        Assert.Equal(100, player.GetVP());
        Assert.Equal(["nt_01"], player.GetNewCommerTaskList().Select(t => t.taskDId));
        // The daily tasks are checked only after the host has run some frames.
        scope.Host.Step(30);
        Assert.Equal(12, player.GetDayTaskList().Count);
        // The daily group deals its gold and materials to its dynamic tasks; they are stored with them.
        Assert.Contains(player.GetDayTaskList(), t => t.taskRewards.Count > 0);

        // Entering the floor costs one stamina, hence 99 further down.
        Assert.Equal(0, player.JoinInstance("20", 1, false));
        player.TrySaveModuleData();
        // Slow saving stays on for the whole battle and is switched off before the results are
        // checked.
        player.SetSlowSave(true);
        Assert.Equal(99, player.GetVP());

        // The battle driver's road: each kill, then the win, the bonus-level rolls and the pass.
        for (var i = 0; i < 10; i++)
        {
            // Two separate events go out per kill, one for the monster alone and one tied to the
            // current instance. Ten rounds bring both nt_01 and dt_01 to exactly 10, so neither
            // task counts a kill twice.
            Listen(ActionType.KillMonster, "哥布林战士", 1);
            Listen(ActionType.KillInstanceMonster, player.GetCurrInstanceId(), "哥布林战士", 1);
        }
        var rate = CUtil.FloatParse(CRandomZixuanChestRatetblDesignData.GetData("20")!.通关对应副本刷出几率, 0f);
        player.FinishInstance(3);
        player.RandomInstanceRewardLevel("20", 1, rate);
        player.RandomOtherInstanceRewardLevel("20");
        Listen(ActionType.PassInstance, "20");
        player.SetSlowSave(false);

        // Single also proves that finishing nt_01 does not yet bring its successor; nt_02 replaces
        // it once the reward is sent.
        var nt01 = player.GetNewCommerTaskList().Single();
        Assert.Equal((10, true), (nt01.taskProgress, nt01.isTaskFinish));
        Assert.Equal(10, player.GetDayTaskList().Single(t => t.taskDId == "dt_01").taskProgress);
        Assert.Equal(1, player.GetDayTaskList().Single(t => t.taskDId == "dt_02").taskProgress);
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.MapReward, "20"));

        Assert.True(player.TakeStarReward("20", out var chest));
        Assert.Contains(chest, r => r.rewardType == 2 && r.id == "1" && r.count == 260);
        Assert.True(player.SendTaskReward(nt01.taskId, out _));
        Assert.Equal(1260, player.GetGold());
        Assert.Equal(["nt_02"], player.GetNewCommerTaskList().Select(t => t.taskDId));
        Assert.True(player.GetDayTaskList().Single(t => t.taskDId == "dt_08").isTaskFinish);
        // Saved before the snapshot is taken, with nothing changed in between, so file and
        // snapshot describe the same state.
        CMain.SaveNow();
        var saved = Take(player);

        Assert.Equal(0, CMain.LoadData(slot));
        // Read again from CMain after loading, so the checks look at the loaded data and not at
        // the earlier variable.
        var first = CMain.playerData!;
        // Running frames after the load shows that the updates neither deal new daily tasks nor
        // change stamina or gold.
        scope.Host.Step(30);
        Assert.Equal(saved, Take(first));
        // The claimed chest must stay claimed, or a reload would pay it out again.
        Assert.False(first.TakeStarReward("20", out _));
        Assert.True(first.IsTaskFinishByDId("nt_01"));
        CMain.SaveNow();

        Assert.Equal(0, CMain.LoadData(slot));
        // Compared with the first snapshot, not with the first reload, so a loss in either round
        // trip shows.
        Assert.Equal(saved, Take(CMain.playerData!));
        // The slot index keeps its own copy of the equipped skills, which must agree with the
        // player's save.
        Assert.Equal(CMain.playerData!.GetSkillEquipSaveList(), CMain.playerFileMgr.GetPlayerFileData(slot)!.skills);
    }
}
