/*
 * Exercises a player's skills against the real design tables: starting skills, slot moves, reset,
 * upgrade checks and costs, the random raise, passive attributes and formula values. Each test
 * loads the tables, opens a PlayerScope and then loads a slot, and the two using variables are
 * disposed in reverse order. Learn and Give write straight into the save data, so a test can start
 * from a chosen level or purse without passing the checks it is about to examine. Two tests also
 * edit loaded table rows in place, which the skill code sees at once.
 */
using Game.Tests.core;

namespace Game.Tests.player;

[Collection(StaticStateCollection.Name)]
public class CSkillMgrTests
{
    /// <summary>
    /// Replaces the saved entry for each id, so no cost, job or prerequisite is tested here. Level
    /// 0 is allowed and gives a skill that has an entry but counts as unlearned.
    /// </summary>
    private static void Learn(CPlayerData player, params (string Id, int Level)[] skills)
    {
        foreach (var (id, level) in skills)
        {
            player.skillMgr.skillSaveData.skills[id] = new CSkillData(id, level);
        }
    }

    /// <summary>
    /// The bag key is the item id and level joined by an underscore, so "26_1" is item 26 at level
    /// 1. The whole stack is replaced, and 0 books leaves an entry with a count of 0.
    /// </summary>
    private static void Give(CPlayerData player, int gold, int books)
    {
        player.SetGold(gold);
        player.bagMgr.GetItemsData()["26_1"] = new CItemData("26", 1, books);
    }

    /// <summary>
    /// Slot 10 carries the potion only in the full equipped list. The skill list leaves it out, and
    /// the save list leaves out both the potion and the normal attack. A save entry is id, level
    /// and formula value, so a fresh first skill reads "ws_1|1|0".
    /// </summary>
    [Theory]
    [InlineData("1", "ws_0", "ws_1")]
    [InlineData("2", "lr_0", "lr_1")]
    [InlineData("3", "fs_0", "fs_1")]
    public void A_new_character_has_its_normal_attack_its_first_skill_and_the_potion_for_the_battle(string job, string normal, string first)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot(jobDId: job);

        var slots = player.GetSkillAllEquipedList();

        Assert.Equal([(1, normal, 1), (2, first, 1), (10, "sp_ui_1", 1)], slots.Select(s => (s.Key, s.Value.skillDId, s.Value.skillLevel)));
        Assert.DoesNotContain(player.GetSkillList(), s => s.skillDId == "sp_ui_1");
        Assert.Equal([first + "|1|0"], player.GetSkillEquipSaveList());
    }

    [Fact]
    public void Slot_1_takes_a_skill_only_while_empty_and_a_slotted_skill_moves_displacing_the_other()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // ws_7 is a passive skill and ws_4 has level 0, so both can be refused below for a reason
        // other than the slot.
        Learn(player, ("ws_2", 1), ("ws_3", 1), ("ws_5", 1), ("ws_7", 1), ("ws_4", 0));

        Assert.False(player.EquipSkill(1, "ws_2"));
        Assert.Contains("normal skill has equiped", scope.Log.Errors);
        Assert.False(player.EquipSkill(4, "ws_7"));
        Assert.False(player.EquipSkill(4, "ws_4"));
        // Slot 6 is refused because the slots for learned skills run from 1 to 5.
        Assert.False(player.EquipSkill(6, "ws_2"));
        Assert.True(player.EquipSkill(3, "ws_2"));
        // Slots 1 to 3 are taken by ws_0, ws_1 and ws_2, so 4 is the first free one.
        Assert.Equal(4, player.GetCanEquipSkillNo(-1));

        // ws_1 sits in 2 and ws_2 in 3: moving ws_1 to 3 leaves 2 empty and ws_2 in no slot.
        Assert.True(player.EquipSkill(3, "ws_1"));
        Assert.Equal(("", "ws_1", -1), (player.skillMgr.GetSkillDId(2), player.skillMgr.GetSkillDId(3), player.GetEquipSkillNo("ws_2")));

        // A swap needs a skill in both slots. Slot 2 is empty after the move above, so the swap
        // fails until ws_2 is put there.
        Assert.False(player.SwapSkill(2, 3));
        Assert.True(player.EquipSkill(2, "ws_2"));
        Assert.True(player.SwapSkill(2, 3));
        Assert.Equal(("ws_1", "ws_2"), (player.skillMgr.GetSkillDId(2), player.skillMgr.GetSkillDId(3)));

        Assert.True(player.EquipSkill(4, "ws_3"));
        // Once slot 1 is emptied it takes an ordinary skill as well. ws_0 goes to 5 and ws_3 moves
        // from 4 to 1, which makes 4 the only free slot. ws_5 then fills it, and the search for a
        // free slot answers -1.
        Assert.True(player.skillMgr.UnEquipSkill(1));
        Assert.True(player.EquipSkill(5, "ws_0"));
        Assert.True(player.EquipSkill(1, "ws_3"));
        Assert.Equal(4, player.GetCanEquipSkillNo(-1));
        Assert.True(player.EquipSkill(4, "ws_5"));
        Assert.Equal(-1, player.GetCanEquipSkillNo(-1));
        Assert.Equal(["ws_3", "ws_1", "ws_2", "ws_5", "ws_0"], player.GetSkillEquipedList().Values.Select(s => s.skillDId));
    }

    [Fact]
    public void A_reset_keeps_only_the_normal_attack_in_slot_1()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Learn(player, ("ws_2", 3), ("ws_3", 2));
        Assert.True(player.EquipSkill(3, "ws_2"));
        Assert.True(player.EquipSkill(4, "ws_3"));

        Assert.True(player.ResetAllSkill());

        Assert.Equal(["ws_0"], player.GetSkillList().Select(s => s.skillDId));
        Assert.Equal([(1, "ws_0")], player.GetSkillEquipedList().Select(s => (s.Key, s.Value.skillDId)));
        // The total is 0 while ws_0 is still learned, so the normal attack adds nothing to it.
        Assert.Equal(0, player.GetSkillTotalLevel());
    }

    /// <summary>
    /// The answers are 0 for allowed, -1 for a rule that forbids the upgrade, -32 for a skill at
    /// its cap of 20 and -33 for a cost that can't be paid. Order matters: ws_9 at 20 answers -32
    /// though its prerequisite ws_1 is only at 1, so the cap is tested before the prerequisite.
    /// ws_2 costs 200 gold and one book, hence the rows with 199 gold and with no book.
    /// </summary>
    public static TheoryData<string, (string Id, int Level)[], int, int, string, int> UpgradeChecks() => new()
    {
        { "no tree row", [], 0, 0, "xx_1", -1 },
        { "another job's skill", [], 0, 0, "lr_1", -1 },
        { "at the cap before every later test", [("ws_9", 20)], 0, 0, "ws_9", -32 },
        { "a normal attack", [], 9999, 9, "ws_0", -1 },
        { "total level below the condition", [("ws_2", 1)], 9999, 9, "ws_3", -1 },
        { "total level reached", [("ws_2", 2)], 9999, 9, "ws_3", 0 },
        { "prerequisite below the cap", [("ws_2", 20)], 99999, 9, "ws_9", -1 },
        { "prerequisite at the cap, nothing to pay with", [("ws_1", 20)], 0, 0, "ws_9", -33 },
        { "one gold short", [], 199, 1, "ws_2", -33 },
        { "one book short", [], 200, 0, "ws_2", -33 },
        { "cost held", [], 200, 1, "ws_2", 0 },
    };

    [Theory]
    [MemberData(nameof(UpgradeChecks))]
    public void The_upgrade_check_answers_with_its_first_failing_step(string name, (string Id, int Level)[] skills, int gold, int books, string skill, int expected)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Learn(player, skills);
        Give(player, gold, books);

        // Assert.True is used for its message, which names the failing row.
        Assert.True(expected == player.CheckCanUpgradeSkill(skill), name);
        // Passing false skips the cost step alone: -33 becomes 0, while -1 and -32 stay as they
        // are.
        Assert.Equal(expected == -33 ? 0 : expected, player.skillMgr.CheckCanUpgradeSkill(skill, false));
    }

    [Fact]
    public void Another_jobs_skill_is_refused_with_an_error_line()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        Assert.False(player.skillMgr.AddSkill("lr_2", 1));
        Assert.Equal(-1, player.CheckCanUpgradeSkill("lr_2"));
        // AddSkill and CheckCanUpgradeSkill each log the same line once, which makes two.
        Assert.Equal(2, scope.Log.Errors.Count(l => l == "非本职业技能, jobId:1 ,skillDId:lr_2"));
    }

    /// <summary>
    /// The level given is the current one, so level 0 is priced from the row of level 1. Each cost
    /// reads item, level, count: "26:1:2" is two of item 26 at level 1. A normal attack and a level
    /// past the end of the table both give null.
    /// </summary>
    [Theory]
    [InlineData("ws_1", 0, "1:1:200|26:1:1")]
    [InlineData("ws_6", 2, "1:1:2320|26:1:2")]
    [InlineData("ws_6", 10, "1:1:18540|27:1:2")]
    [InlineData("ws_0", 0, null)]
    [InlineData("ws_1", 99, null)]
    public void An_upgrade_costs_the_next_levels_row_times_the_skills_multiplier(string skill, int level, string? expected)
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        var cost = player.GetSkillUpgradeMaterial(skill, level);

        Assert.Equal(expected, cost is null ? null : string.Join("|", cost.Select(c => string.Join(":", c))));
    }

    [Fact]
    public void A_paid_upgrade_learns_the_skill_and_a_refused_one_takes_nothing()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        // The first upgrade takes 200 of the 300 gold and the only book. The second is refused for
        // want of a book and must leave the 100 gold alone. The third passes false, so it raises
        // the skill without paying.
        Give(player, 300, 1);

        Assert.Equal(0, player.skillMgr.UpgradeSkill("ws_2", true));
        Assert.Equal((1, 100L, 0), (player.skillMgr.GetSkillLevel("ws_2"), player.GetGold(), player.GetBagItemCount("26", 1)));
        Assert.Equal(-33, player.skillMgr.UpgradeSkill("ws_2", true));
        Assert.Equal((1, 100L), (player.skillMgr.GetSkillLevel("ws_2"), player.GetGold()));
        Assert.Equal(0, player.skillMgr.UpgradeSkill("ws_2", false));
        Assert.Equal((2, 100L), (player.skillMgr.GetSkillLevel("ws_2"), player.GetGold()));
    }

    [Fact]
    public void A_level_up_raises_one_of_the_lowest_raisable_skills_and_never_one_above_level_9()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();

        // The normal attack is never raised; ws_1 is at 1, ws_2 is unlearned (0): the lowest group is ws_2 alone.
        Assert.Equal("ws_2", player.skillMgr.RandomUpgradeOneSkill());

        Learn(player, ("ws_1", 10), ("ws_2", 10));
        // The pick among equals is random, so only membership is asserted. ws_9 is missing because
        // it needs ws_1 at 20, and ws_1 is at 10.
        Assert.Contains(player.skillMgr.RandomUpgradeOneSkill(), new[] { "ws_3", "ws_4", "ws_5", "ws_6", "ws_7", "ws_8", "ws_10" });
        Learn(player, [.. new[] { "ws_3", "ws_4", "ws_5", "ws_6", "ws_7", "ws_8", "ws_10" }.Select(id => (id, 10))]);
        Assert.Null(player.skillMgr.RandomUpgradeOneSkill());
    }

    [Fact]
    public void Passive_skills_add_their_level_values_and_a_condition_or_visibility_can_keep_them_out()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Learn(player, ("ws_7", 2), ("ws_2", 5));
        var list = new OrderedDictionary<string, float> { ["暴击几率"] = 1f };

        // The passive values are added to what the list already holds: 1 + 1.5 gives 2.5, and the
        // attribute not yet present is appended with 7. The active ws_2 adds nothing, even at
        // level 5.
        player.skillMgr.FillSkillAttrList(ref list, false);
        Assert.Equal([new("暴击几率", 2.5f), new("暴击伤害增强", 7f)], list.ToArray<KeyValuePair<string, float>>());

        // This is the loaded row itself, so each change below takes effect without a reload.
        var row = CSkillsDesignData.GetData("武器精通")!;
        row.Visible = "y";
        Assert.Equal(2, player.skillMgr.GetSkill("ws_7")!.GetSkillAttrList().Count);
        var shown = new OrderedDictionary<string, float>();
        // Passing true keeps only attributes whose row is marked visible. GetSkillAttrList ignores
        // that mark but does apply the row's Condition.
        player.skillMgr.FillSkillAttrList(ref shown, true);
        Assert.Equal(2, shown.Count);
        row.Visible = string.Empty;
        shown.Clear();
        player.skillMgr.FillSkillAttrList(ref shown, true);
        Assert.Empty(shown);

        // The warrior starts with a one-handed sword and a shield.
        row.Condition = "装备盾";
        Assert.Equal(2, player.skillMgr.GetSkill("ws_7")!.GetSkillAttrList().Count);
        row.Condition = "装备双手剑";
        Assert.Empty(player.skillMgr.GetSkill("ws_7")!.GetSkillAttrList());
    }

    [Fact]
    public void The_formula_value_sums_the_named_skills_values_at_their_levels()
    {
        using var tables = RealTables.Load();
        using var scope = new PlayerScope();
        var player = scope.LoadSlot();
        Learn(player, ("ws_1", 2), ("ws_2", 3));
        var tree = CSkillTreeDesignData.GetData("ws_1")!;

        tree.Formula = "斩击(武器精通:暴击几率)+旋风斩(武器精通:暴击伤害)+冲锋(武器精通:暴击伤害)";
        Assert.Equal(10.5f, player.GetSkillFormulaValue("ws_1"));
        // Only slotted skills are saved, so ws_2 is absent even though it adds to the formula of
        // ws_1.
        Assert.Equal(["ws_1|2|10.5"], player.GetSkillEquipSaveList());

        tree.Formula = "斩击(武器精通:暴击几率)";
        // One term alone yields 0 here, although the same term opens the formula above that gives
        // 10.5.
        Assert.Equal(0f, player.GetSkillFormulaValue("ws_1"));
    }
}
