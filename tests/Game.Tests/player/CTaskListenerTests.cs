/*
 * Checks how an action raised through Listen changes the progress of open tasks. Most cases are
 * Rule records: the test replaces the task table with one row built from the rule, loads a player,
 * runs Arrange, then Raise, and compares the progress of the single newcomer task. The table has
 * to be replaced before the slot is loaded, because newcomer tasks are made during the load. The
 * helpers at the end return actions that write into the player's save data, which the recounting
 * task types then read. The remaining tests cover prerequisites, the stop at Times and recounts
 * that change nothing.
 */
using Game.Tests.core;
using static CActionListener;

namespace Game.Tests.player;

/// <summary>
/// Listen takes no player and reaches the loaded one through static state, so these tests share a
/// collection with the other player tests, and xUnit runs them one after another.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class CTaskListenerTests
{
    /// <summary>One counting rule: a single open newcomer task of the type and condition, the player's state, one raise.</summary>
    public sealed record Rule(string Name, string Type, string Cond, Action<CPlayerData> Arrange, Action<CPlayerData> Raise, int Expected, string Dynamic = "")
    {
        /// <summary>
        /// The runner shows this text for each case. Without the override a record would print its
        /// members, including the two delegates.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// For rules whose result depends on the raise alone, or on what a new character already has.
    /// </summary>
    private static readonly Action<CPlayerData> Nothing = _ => { };

    /// <summary>Changes every worn piece (the warrior starts in a sword, a shield and a chest piece).</summary>
    private static Action<CPlayerData> Worn(Action<CEquipData> change) => p => p.GetEquipWearList().ForEach(change);

    /// <summary>
    /// A gem counts when its level is at least the one in the condition. With condition 3, the
    /// sword's gems of level 3 and 1 and the chest piece's gem of level 5 give 2, and the shield's
    /// null gem list counts as none. With condition 1, one level 2 gem on each of the three worn
    /// pieces gives 3.
    /// </summary>
    private static CEquipGem Gem(int level) => new(new CItemData("15", level, 1), 0);

    /// <summary>
    /// The types fall into two families. Some add what the raise carries, so three levels gained
    /// give 3. Others use the raise only as a signal and recount from the player: with the hero set
    /// to level 7, a raise of 1 level gives 7. A recount may also listen to an action about
    /// something else, as when HaveItem for iron is refreshed by a gain of item 30. The last group
    /// expects 0 after a broad run of raises, which shows that those types react to none of them.
    /// </summary>
    public static TheoryData<Rule> Rules() =>
    [
        new("kill: the named monster counts its number", "KillMonster", "哥布林战士", Nothing, _ => Listen(ActionType.KillMonster, "哥布林战士", 2), 2),
        new("kill: another monster counts nothing", "KillMonster", "哥布林战士", Nothing, _ => Listen(ActionType.KillMonster, "哥布林学徒", 2), 0),
        new("dungeon kill: any monster of the dungeon", "KillInstanceMonster", "20", Nothing, _ => Listen(ActionType.KillInstanceMonster, "20", "哥布林学徒", 1), 1),
        new("dungeon kill: another dungeon", "KillInstanceMonster", "20", Nothing, _ => Listen(ActionType.KillInstanceMonster, "23", "木制傀儡", 1), 0),
        new("dungeon kill: the named monster only", "KillInstanceMonster", "20|哥布林战士", Nothing, _ => Listen(ActionType.KillInstanceMonster, "20", "哥布林学徒", 1), 0),
        new("pass: the dungeon's Chinese name", "PassInstance", "主线副本", Nothing, _ => Listen(ActionType.PassInstance, "20"), 1),
        new("pass: another dungeon", "PassInstance", "主线副本", Nothing, _ => Listen(ActionType.PassInstance, "23"), 0),
        new("levels gained add up", "UpgradeLevel", string.Empty, Nothing, _ => Listen(ActionType.UpgradeLevel, 3), 3),
        new("level reached recounts the hero level", "UpgradeLevelTo", string.Empty, p => p.heroMgr.GetHero()!.level = 7, _ => Listen(ActionType.UpgradeLevel, 1), 7),
        new("item gained at any level", "GetItem", "初级生命药水", Nothing, _ => Listen(ActionType.GetItem, "30", 2, 5), 5),
        new("item gained at the named level only", "GetItem", "3级铁锭", Nothing, _ => Listen(ActionType.GetItem, "5", 1, 4), 0),
        new("item gained at the named level", "GetItem", "3级铁锭", Nothing, _ => Listen(ActionType.GetItem, "5", 3, 4), 4),
        new("items held: bag and warehouse together", "HaveItem", "1级铁锭", Hold("5", 1, 3, 2), _ => Listen(ActionType.GetItem, "30", 1, 1), 5),
        new("equipment gained of the quality", "GetEquip", "优秀", Nothing, _ => Listen(ActionType.GetEquip, 5, 3, 2), 2),
        new("equipment gained of another part", "GetEquip", "优秀|武器", Nothing, _ => Listen(ActionType.GetEquip, 5, 3, 2), 0),
        new("any piece worn", "UseEquip", string.Empty, Nothing, _ => Listen(ActionType.UseEquip, 5), 1),
        new("a piece of another part worn", "UseEquip", "武器", Nothing, _ => Listen(ActionType.UseEquip, 5), 0),
        new("the named skill slotted", "EquipSkill", "斩击", Nothing, _ => Listen(ActionType.EquipSkill, "ws_1"), 1),
        new("another skill slotted", "EquipSkill", "斩击", Nothing, _ => Listen(ActionType.EquipSkill, "ws_2"), 0),
        new("any skill raised", "UpgradeSkill", string.Empty, Nothing, _ => Listen(ActionType.UpgradeSkill, "ws_2"), 1),
        new("another skill raised", "UpgradeSkill", "斩击", Nothing, _ => Listen(ActionType.UpgradeSkill, "ws_2"), 0),
        new("upgrade", "QhEquip", string.Empty, Nothing, _ => Listen(ActionType.QiangHuaEquip), 1),
        new("word change", "XlEquip", string.Empty, Nothing, _ => Listen(ActionType.XiLianEquip), 1),
        new("gem mounted", "XqEquip", string.Empty, Nothing, _ => Listen(ActionType.XiangQianEquip), 1),
        new("gems combined", "GemCombine", string.Empty, Nothing, _ => Listen(ActionType.GemCombine), 1),
        new("star chest taken", "TakeStarChest", string.Empty, Nothing, _ => Listen(ActionType.TakeStarChest), 1),
        new("the named screen opened", "OpenUi", "技能", Nothing, _ => Listen(ActionType.OpenUI, 3), 1),
        new("another screen opened", "OpenUi", "技能", Nothing, _ => Listen(ActionType.OpenUI, 4), 0),
        new("a plain advertisement", "PlayAd", string.Empty, Nothing, _ => Listen(ActionType.PlayAd), 1),
        new("a plain task ignores a buff advertisement", "PlayAd", string.Empty, Nothing, _ => Listen(ActionType.PlayAd, "BUFF"), 0),
        new("a buff task hears a buff advertisement", "PlayAd", string.Empty, Nothing, _ => Listen(ActionType.PlayAd, "BUFF"), 1, "BUFF"),
        new("a buff task ignores a plain advertisement", "PlayAd", string.Empty, Nothing, _ => Listen(ActionType.PlayAd), 0, "BUFF"),
        new("upgraded pieces worn: none worn", "HaveAndWearQhEquip", "5|3", Nothing, _ => Listen(ActionType.UseEquip, 1), 0),
        new("upgraded pieces worn: the starting sword raised", "HaveAndWearQhEquip", "5|2", Worn(e => e.equipUpgradeLevel = e.equipTypeId == 1 ? 5 : 4), _ => Listen(ActionType.QiangHuaEquip), 1),
        new("rerolled pieces worn: every word of the quality", "HaveAndWearXlEquip", "1|2", Nothing, _ => Listen(ActionType.UseEquip, 1), 3),
        new("rerolled pieces worn: a piece without words counts", "HaveAndWearXlEquip", "2|1",
            Worn(e => e.equipWordList = e.equipTypeId == 1 ? [] : [new CEquipWord("暴击几率", 1, 1)]), _ => Listen(ActionType.XiLianEquip), 1),
        new("gems worn: the gems of the level on worn pieces", "HaveAndWearGemEquip", "3",
            Worn(e => e.equipGemList = e.equipTypeId == 1 ? [Gem(3), Gem(1)] : e.equipTypeId == 7 ? [Gem(5)] : null), _ => Listen(ActionType.XiangQianEquip), 2),
        new("gems worn: recounted when a gem comes out", "HaveAndWearGemEquip", "1", Worn(e => e.equipGemList = [Gem(2)]), _ => Listen(ActionType.UnXiangQianEquip), 3),
        new("skills at a level, normal attack left out", "HaveSkill", "3", LearnSkills(("ws_0", 5), ("ws_1", 3), ("ws_2", 2), ("ws_3", 4)), _ => Listen(ActionType.UpgradeSkill, "ws_1"), 2),
        new("skills recounted on a free raise", "HaveSkill", "3", LearnSkills(("ws_2", 3)), _ => Listen(ActionType.RandomUpgradeSkill, "ws_2"), 1),
        new("advertisements watched", "HistoryPlayAdCount", string.Empty, p => p.UpdateHistoryTotalPlayAdCount(4), _ => Listen(ActionType.PlayAd), 4),
        new("gold gained in all", "HistoryGetGold", string.Empty, Nothing, p => p.ModifyGold(500), 500),
        new("gold used in all", "HistoryUseGold", string.Empty, p => p.ModifyGold(500), p => p.ModifyGold(-200), 200),
        new("main story floors passed", "HistoryMainDunPass", string.Empty, Won("20", 3), _ => Listen(ActionType.PassInstance, "20"), 3),
        new("secret realm floors passed: the floor index of the level", "HistoryBigDunPass", string.Empty, Won("28", 18), _ => Listen(ActionType.PassInstance, "28"), 2),
        new("beast lair floors passed", "HistoryYiShouDunPass", string.Empty, Won("29", 30), _ => Listen(ActionType.PassInstance, "29"), 2),
        new("training floors passed", "HistoryTrainDunPass", string.Empty, Won("23", 15), _ => Listen(ActionType.PassInstance, "23"), 3),
        new("arrive area hears nothing", "ArriveArea", string.Empty, Nothing, RaiseEverything, 0),
        new("job level hears nothing", "UpgradeJobLevel", string.Empty, Nothing, RaiseEverything, 0),
        new("job level reached hears nothing", "UpgradeJobLevelTo", string.Empty, Nothing, RaiseEverything, 0),
        new("equipment held hears nothing", "HaveEquip", string.Empty, Nothing, RaiseEverything, 0),
        new("rebuild hears nothing", "CzEquip", string.Empty, Nothing, RaiseEverything, 0),
        new("merge hears nothing", "JcEquip", string.Empty, Nothing, RaiseEverything, 0),
        new("quality raise hears nothing", "CcEquip", string.Empty, Nothing, RaiseEverything, 0),
        new("material combine hears nothing", "MaterialCombine", string.Empty, Nothing, RaiseEverything, 0),
    ];

    /// <summary>
    /// Progress stops at the row's Times, so the largest expectation here, 500 gold gained, holds
    /// only while the default Times of TaskRows.Row is at least 500.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_task_type_counts_by_its_rule(Rule rule)
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks(TaskRows.Row("t1", rule.Type, cond: rule.Cond, dynamic: rule.Dynamic));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // Arrange has to come first, since a recount reads the state at the moment of the raise.
        // It may raise actions too: the rule for gold used gains 500 here and still expects only
        // the 200 spent afterwards.
        rule.Arrange(player);

        // The player is passed in for the gold rules, where ModifyGold itself sets off the
        // counting and no Listen call is made by the test.
        rule.Raise(player);

        // Single throws if the replaced table yields more or fewer than one newcomer task, so a
        // stray row can't go unnoticed.
        Assert.Equal(rule.Expected, player.GetNewCommerTaskList().Single().taskProgress);
    }

    [Fact]
    public void A_task_behind_a_finished_but_unclaimed_prerequisite_gains_nothing()
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks(TaskRows.Row("a", "QhEquip", times: "1"), TaskRows.Row("b", "QhEquip", pre: "a"));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        // Both tasks are of the same type, so this one raise would count for each. Task a needs
        // one and finishes, while b stays at 0 because its prerequisite is finished but not yet
        // claimed.
        Listen(ActionType.QiangHuaEquip);
        var tasks = player.GetNewCommerTaskList();

        Assert.True(tasks.Single(t => t.taskDId == "a").isTaskFinish);
        Assert.Equal(0, tasks.Single(t => t.taskDId == "b").taskProgress);
        Assert.False(player.IsPreTaskFinish("b"));
    }

    [Fact]
    public void Progress_stops_at_Times_and_a_finished_task_keeps_it()
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks(TaskRows.Row("lv", "UpgradeLevel", times: "5"), TaskRows.Row("have", "HaveItem", times: "5", cond: "1级铁锭"));
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        var level = player.GetNewCommerTaskList().Single(t => t.taskDId == "lv");
        var have = player.GetNewCommerTaskList().Single(t => t.taskDId == "have");

        // 4 + 3 makes 7, but progress is held at Times, which is 5, and the task is finished.
        Listen(ActionType.UpgradeLevel, 4);
        Listen(ActionType.UpgradeLevel, 3);
        Assert.Equal((5, true), (level.taskProgress, level.isTaskFinish));
        // Only the first task is finished at this point, so the red point shows 1.
        Assert.Equal(1, player.GetRedPointNum(CRedPointType.TaskNewCommerReward));

        // A recount may go down until the task is finished, and never after.
        player.bagMgr.GetItemsData()["5_1"] = new CItemData("5", 1, 3);
        Listen(ActionType.GetItem, "5", 1, 3);
        Assert.Equal(3, have.taskProgress);
        player.bagMgr.GetItemsData()["5_1"].itemCount = 1;
        // The count in the raise is ignored and the bag is read again: the raise says 0 while the
        // bag holds 1, and progress becomes 1. Later a bag of 9 is held at 5 and finishes the
        // task, after which an empty stack can't lower it.
        Listen(ActionType.GetItem, "5", 1, 0);
        Assert.Equal(1, have.taskProgress);
        player.bagMgr.GetItemsData()["5_1"].itemCount = 9;
        Listen(ActionType.GetItem, "5", 1, 8);
        player.bagMgr.GetItemsData()["5_1"].itemCount = 0;
        Listen(ActionType.GetItem, "5", 1, 0);
        Assert.Equal((5, true), (have.taskProgress, have.isTaskFinish));
    }

    [Fact]
    public void A_recount_to_the_same_value_marks_nothing()
    {
        using var tables = RealTables.Load();
        RealTables.ReplaceTasks(TaskRows.Row("to", "UpgradeLevelTo"));
        using var scope = new PlayerScope(logLevel: 3);
        var player = scope.LoadSlot();
        // Saving first clears the marks left by the load, so the check of IsSaveMarked below
        // speaks for the raise alone.
        player.TrySaveModuleData();
        // Nothing has been raised yet. A task that recounts takes its first value when it is made,
        // here the starting hero level of 1.
        Assert.Equal(1, player.GetNewCommerTaskList().Single().taskProgress);

        Listen(ActionType.UpgradeLevel, 1);

        Assert.False(player.taskMgr.IsSaveMarked());
        // The hero is still at level 1, so the recount finds 1 again and stops before it marks the
        // module for saving.
        Assert.Contains("UpdateProgress, taskProgress == newProgress, 1", scope.Log.Infos);
    }

    /// <summary>
    /// Puts one stack in the bag and one in the warehouse under the same id and level key. The rule
    /// that uses it holds 3 and 2 and expects 5.
    /// </summary>
    private static Action<CPlayerData> Hold(string itemDId, int level, int bag, int warehouse) => p =>
    {
        p.bagMgr.GetItemsData()[itemDId + "_" + level] = new CItemData(itemDId, level, bag);
        p.wareHouseMgr.GetItemsData()[itemDId + "_" + level] = new CItemData(itemDId, level, warehouse);
    };

    /// <summary>
    /// Writes skill levels directly, so no raise happens before the rule's own. With condition 3,
    /// the skills at 3 and 4 count, the one at 2 does not, and ws_0 is left out in spite of its
    /// level 5.
    /// </summary>
    private static Action<CPlayerData> LearnSkills(params (string Id, int Level)[] skills) => p =>
    {
        foreach (var (id, level) in skills)
        {
            p.skillMgr.skillSaveData.skills[id] = new CSkillData(id, level);
        }
    };

    /// <summary>
    /// Creates the dungeon's record and sets the highest level won without a fight. The task types
    /// read that number differently: 3 in dungeon 20 counts as 3, while 18 in dungeon 28 and 30 in
    /// dungeon 29 count as 2, and 15 in dungeon 23 counts as 3.
    /// </summary>
    private static Action<CPlayerData> Won(string instanceDId, int maxLevel) => p => p.instanceMgr.CreateInstanceData(instanceDId).maxLevel = maxLevel;

    /// <summary>
    /// The rules that expect 0 are only as strong as this list. It covers the action types used by
    /// the other rules and adds UnUseEquip, so a new action type belongs here too.
    /// </summary>
    private static void RaiseEverything(CPlayerData player)
    {
        Listen(ActionType.KillMonster, "哥布林战士", 1);
        Listen(ActionType.KillInstanceMonster, "20", "哥布林战士", 1);
        Listen(ActionType.PassInstance, "20");
        Listen(ActionType.UpgradeLevel, 1);
        Listen(ActionType.GetItem, "5", 1, 1);
        Listen(ActionType.GetEquip, 1, 3, 1);
        Listen(ActionType.UseEquip, 1);
        Listen(ActionType.UnUseEquip);
        Listen(ActionType.EquipSkill, "ws_1");
        Listen(ActionType.UpgradeSkill, "ws_1");
        Listen(ActionType.RandomUpgradeSkill, "ws_1");
        Listen(ActionType.QiangHuaEquip);
        Listen(ActionType.XiLianEquip);
        Listen(ActionType.XiangQianEquip);
        Listen(ActionType.UnXiangQianEquip);
        Listen(ActionType.GemCombine);
        Listen(ActionType.TakeStarChest);
        Listen(ActionType.OpenUI, 3);
        Listen(ActionType.PlayAd);
        // Gold is changed through the player, because that is what feeds the gold tasks. The gain
        // comes first so that there is something to spend.
        player.ModifyGold(10);
        player.ModifyGold(-5);
    }
}
