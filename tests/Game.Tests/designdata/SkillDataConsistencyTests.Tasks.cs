/*
 * Checks the shipped task, potion and debug rows, and the names they share with the equipment,
 * gem, monster and item tables. A test takes the real data, walks the tables row by row, adds one
 * message per broken rule to a list and hands that list to AssertNone. Task rows go on to
 * CheckTaskRewards, which passes function-style rewards to CheckRewardString; both resolve item
 * names through ItemNumber. RewardKinds, Check, CheckAttribute and the placeholder pattern are
 * shared with the skill tests of the same class. Several cross-table blocks are skipped while the
 * table they compare against is empty.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using arpg2;

namespace Game.Tests.designdata;

/// <summary>Tasks, potions, debug presets, and the names these tables take from the other data developers' tables.</summary>
public sealed partial class SkillDataConsistencyTests
{
    /// <summary>
    /// The accepted values of a task's Group. The newcomer group (新手任务) has rules of its own below:
    /// it needs no Ratio, may not use a pooled reward and must form a single chain.
    /// </summary>
    private static readonly string[] TaskGroups = ["新手任务", "每日任务", "每周任务"];

    /// <summary>
    /// Walks the task table once for the rules that a single row can break, then checks the order
    /// of the newcomer tasks, which needs the whole group. What Condition has to hold depends on
    /// Type, and what 奖励 has to hold depends on IsDynamicReward.
    /// </summary>
    [Fact]
    public void Every_task_names_existing_tasks_items_dungeons_and_screens_with_rewards_of_its_kind()
    {
        // Taken before the first table is read and held until the test ends, because the reads
        // below go through static table classes.
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        var sysCn = CCodeDictProcessData.arrayCodeCnToEnumByPrefix["SYS"];
        foreach (var (id, row) in CTaskDesignData.arrayDesignData)
        {
            var where = "task " + id;
            Check(wrong, TaskGroups.Contains(row.Group), $"{where}: group '{row.Group}'");
            var type = CCodeDictProcessData.GetCodeEnum("TASKTYPE", row.Type);
            Check(wrong, type > 0, $"{where}: type '{row.Type}'");
            Check(wrong, int.TryParse(row.Times, NumberStyles.Integer, CultureInfo.InvariantCulture, out var times) && times > 0, $"{where}: Times '{row.Times}'");
            // Newcomer tasks may leave Ratio empty or unreadable; the daily and weekly ones must
            // give a number.
            Check(wrong, row.Group == "新手任务" || float.TryParse(row.Ratio, NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"{where}: Ratio '{row.Ratio}'");
            // An unknown predecessor yields null, which differs from the row's group, so this one
            // comparison catches both a missing task and one from another group.
            Check(wrong, row.前置任务.Length == 0 || CTaskDesignData.GetData(row.前置任务)?.Group == row.Group, $"{where}: 前置任务 '{row.前置任务}'");
            Check(wrong, row.Name.Length > 0 && row.Describe.Length > 0, $"{where}: name or description");
            foreach (Match m in PlaceholderPattern().Matches(row.Describe))
            {
                var n = m.Groups[1].Value;
                // A description may use {次数} or a numbered {条件n}, where n counts from 1. With two
                // conditions {条件2} passes and {条件3} is reported. The text after 条件 must be a whole
                // number, since int.Parse throws on anything else.
                Check(wrong, n == "次数" || (n.StartsWith("条件", StringComparison.Ordinal) && int.Parse(n[2..], CultureInfo.InvariantCulture) <= row.Condition.Count), $"{where}: placeholder {{{n}}}");
            }
            // An empty string stands in for a missing first condition, so the cases below can look
            // it up without indexing an empty list.
            var cond = row.Condition.Count > 0 ? row.Condition[0] : string.Empty;
            // Types without a case here, such as PlayAd, get no check of their condition.
            switch (row.Type)
            {
                case "KillInstanceMonster":
                    // This condition is the rest of a SYS key in the code dictionary, while
                    // PassInstance below gives the Chinese name of a SYS entry. The two forms are
                    // not interchangeable.
                    Check(wrong, CCodeDictDesignData.GetData("SYS" + cond) is not null, $"{where}: dungeon '{cond}'");
                    break;
                case "PassInstance":
                    Check(wrong, sysCn.ContainsKey(cond), $"{where}: system '{cond}'");
                    break;
                case "OpenUi":
                    // Only the skill screen reports that it opened; a task on another screen could never finish.
                    Check(wrong, cond == "技能", $"{where}: screen '{cond}', which never reports its opening");
                    break;
                case "GetItem":
                case "HaveItem":
                    Check(wrong, ItemNumber(cond) > 0, $"{where}: item '{cond}'");
                    break;
                case "HaveAndWearQhEquip":
                case "HaveAndWearXlEquip":
                    // Exactly two conditions are required, and both must parse; All alone would
                    // accept an empty list.
                    Check(wrong, row.Condition.Count == 2 && row.Condition.All(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)), $"{where}: two whole numbers");
                    break;
                case "HaveAndWearGemEquip":
                case "HaveSkill":
                    Check(wrong, int.TryParse(cond, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"{where}: a whole number");
                    break;
                case "EquipSkill":
                case "UpgradeSkill":
                    // The condition is optional for these two types; a name that is given must be
                    // found in the skill tree.
                    Check(wrong, cond.Length == 0 || CSkillTreeDesignData.GetListByIndex(cond) is not null, $"{where}: skill '{cond}'");
                    break;
            }
            CheckTaskRewards(wrong, where, row);
        }

        // The newcomer list is one chain from nt_01 through every newcomer task.
        var newcomer = CTaskDesignData.GetListByIndex("新手任务")!;
        // Maps a predecessor to the task that follows it. ToDictionary throws on a repeated key,
        // so two newcomer tasks with the same predecessor, or two without one, fail the test here.
        var next = newcomer.ToDictionary(r => r.前置任务, r => r._Key);
        var chain = new List<string> { "nt_01" };
        // Follows the links until no task names the last one as its predecessor. If one row has
        // 前置任务 nt_01, its key is added next, then the row that names that key, and so on.
        while (next.TryGetValue(chain[^1], out var n))
        {
            chain.Add(n);
        }
        // Row offences are reported before the chain is compared, because a failed assertion ends
        // the test and would hide the rest of the list.
        AssertNone(wrong);
        Assert.Equal(string.Empty, CTaskDesignData.GetData("nt_01")!.前置任务);
        // The comparison is ordered: the newcomer rows must stand in the table in chain order. A
        // task that the chain doesn't reach makes the lengths differ and fails too.
        Assert.Equal(newcomer.Select(r => r._Key), chain);

        // The group index must return the weekly tasks complete and in table order, and a group
        // without rows must give null instead of an empty list.
        Assert.Equal(CTaskDesignData.arrayDesignData.Values.Where(r => r.Group == "每周任务").Select(r => r._Key), CTaskDesignData.GetListByIndex("每周任务")!.Select(r => r._Key));
        Assert.Null(CTaskDesignData.GetListByIndex("成长任务"));
    }

    /// <summary>
    /// IsDynamicReward decides how 奖励 is read: nothing fixed for a pooled reward, reward strings, a
    /// video reward index, a buff id, or by default item names paired with the counts in 数量.
    /// </summary>
    private static void CheckTaskRewards(List<string> wrong, string where, CTaskDesignDataDetail row)
    {
        switch (row.IsDynamicReward)
        {
            case "Y":
                Check(wrong, row.Group != "新手任务" && row.奖励.Count == 0, $"{where}: a pooled reward needs a daily or weekly task and no fixed rewards");
                break;
            case "CRewardData":
            case "TASK_VP":
                Check(wrong, row.奖励.Count > 0, $"{where}: no reward");
                // Empty entries are skipped here, though the count above includes them.
                foreach (var r in row.奖励.Where(r => r.Length > 0))
                {
                    CheckRewardString(wrong, where, r);
                }
                break;
            case "FilmDay":
                // The count is tested first so that the index 0 is read only when an entry exists.
                // The number must lie from 1 to 10, both included.
                Check(wrong, row.奖励.Count > 0 && int.TryParse(row.奖励[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var i) && i is >= 1 and <= 10, $"{where}: video reward index");
                Check(wrong, row.Type == "PlayAd", $"{where}: a video reward for a task that is no video");
                break;
            case "BUFF":
                Check(wrong, row.奖励.Count > 0 && int.TryParse(row.奖励[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"{where}: buff id");
                Check(wrong, row.Type == "PlayAd", $"{where}: a buff reward for a task that is no video");
                break;
            default:
                // 奖励 and 数量 are parallel lists: entry k of one belongs to entry k of the other, so
                // their lengths must match.
                Check(wrong, row.奖励.Count > 0 && row.奖励.Count == row.数量.Count, $"{where}: {row.奖励.Count} rewards for {row.数量.Count} counts");
                // When the lengths differ, that is already reported above; stopping at the shorter
                // list keeps both indexes in range while the complete pairs are still checked.
                for (var k = 0; k < Math.Min(row.奖励.Count, row.数量.Count); k++)
                {
                    Check(wrong, ItemNumber(row.奖励[k]) > 0, $"{where}: reward item '{row.奖励[k]}'");
                    Check(wrong, int.TryParse(row.数量[k], NumberStyles.Integer, CultureInfo.InvariantCulture, out var c) && c > 0, $"{where}: count '{row.数量[k]}'");
                }
                break;
        }
    }

    /// <summary>A reward string's kind is one the reward rules read, with its two required numbers and, where it derives an item from the quality, an item that exists.</summary>
    private static void CheckRewardString(List<string> wrong, string where, string text)
    {
        // Splits the text into a kind and its parameters. An unknown kind or fewer than two
        // parameters ends the check at once, because the code below reads ps[0] and ps[1] without
        // asking again.
        CUtil.SplitStringAsFunctionString(text, out var kind, out var ps);
        if (!RewardKinds.Contains(kind) || ps is null || ps.Length < 2)
        {
            wrong.Add($"{where}: reward '{text}'");
            return;
        }
        // This kind names its item directly in the first parameter, so it has to leave before that
        // parameter is parsed as a number.
        if (kind == "Item")
        {
            Check(wrong, ItemNumber(ps[0]) > 0, $"{where}: reward item '{ps[0]}'");
            return;
        }
        // A failed parse leaves quality at 0, but ok is false by then and the later steps can only
        // keep it false.
        var ok = int.TryParse(ps[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var quality) & int.TryParse(ps[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
        // These five kinds find their item by adding the quality to a fixed offset. A 强化石 reward
        // of quality 3 gives 3 + 4 = 7, so the row ITEM7 must exist. The -1 marks kinds that
        // derive no item this way, and the lookup is skipped for them.
        var offset = kind switch { "血瓶" => 29, "技能书" => 25, "强化石" => 4, "洗练石" => 9, "钥匙" => 41, _ => -1 };
        if (offset >= 0)
        {
            ok &= CCodeDictDesignData.GetData("ITEM" + (quality + offset).ToString(CultureInfo.InvariantCulture)) is not null;
        }
        // The fourth parameter of a gem reward is optional. If it is filled it must name an item
        // numbered 15 to 21, the same range the debug gem table is held to below.
        if (kind == "宝石" && ps.Length > 3 && ps[3].Length > 0)
        {
            ok &= ItemNumber(ps[3]) is >= 15 and <= 21;
        }
        Check(wrong, ok, $"{where}: reward '{text}'");
    }

    /// <summary>The item number of a code-dictionary item name, optionally after a level and "级"; -1 when there is none.</summary>
    private static int ItemNumber(string name)
    {
        // For a name such as 5级X the lookup uses X alone, so the level itself is not verified. A
        // name that doesn't fit the pattern is looked up whole. The -1 for an unknown name fails
        // the callers' tests for a positive number and for a range.
        var m = Regex.Match(name, @"(\d+)级(\w+)");
        return CCodeDictProcessData.arrayCodeCnToEnumByPrefix["ITEM"].GetValueOrDefault(m.Success ? m.Groups[2].Value : name, -1);
    }

    /// <summary>
    /// Checks the potion rows first, then the debug tables one after another, mostly by looking up
    /// the name a cell holds. The key list of debug_job_goto is asserted directly, so a wrong one
    /// ends the test before the collected offences are shown.
    /// </summary>
    [Fact]
    public void Potions_and_debug_presets_name_existing_items_jobs_plans_and_skills()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        var jobCn = new[] { "战士", "猎人", "法师" };
        foreach (var (key, row) in CPotionEffectDesignData.arrayDesignData)
        {
            var n = int.Parse(key, CultureInfo.InvariantCulture);
            Check(wrong, n is 25 or (>= 30 and <= 39), $"potion_effect {key}: no potion item");
            // Keys 35 to 39 are excused from healing; 25 and 30 to 34 must restore more than 0.
            // Key 32 therefore needs a positive 恢复Hp, and key 36 doesn't.
            Check(wrong, n is >= 35 and <= 39 || CUtil.FloatParse(row.恢复Hp, 0) > 0, $"potion_effect {key}: a health potion that heals nothing");
        }
        foreach (var (key, row) in CDebugJobsDesignData.arrayDesignData)
        {
            Check(wrong, jobCn.Contains(row.Job), $"debug_jobs {key}: job '{row.Job}'");
            Check(wrong, CManualConfSkillGroupDesignData.GetData(row.Skill方案) is not null, $"debug_jobs {key}: skill plan '{row.Skill方案}'");
            // These cells may be empty, unlike the debug_job_goto cells further down, which must
            // all hold a whole number.
            foreach (var cell in new[] { row.Level, row.Equip品质, row.Equip强化等级, row.宝石Level, row.Word等级, row.技能Level })
            {
                Check(wrong, cell.Length == 0 || int.TryParse(cell, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"debug_jobs {key}: '{cell}' is no whole number");
            }
            // The lookup takes the two prefixes and the name joined into one text and must give
            // back this row. The joined text therefore has to be unique among the presets, or one
            // of them can't be found.
            Check(wrong, SJobConfigHelper.GetJobDetailWithFullPrefix(row.前缀 + row.次前缀 + row.Name) == row, $"debug_jobs {key}: the preset is not found by its name");
            Check(wrong, SJobConfigHelper.GetJobCanEquipTypeList(row.Job) is { Count: > 0 }, $"debug_jobs {key}: the job wears nothing");
        }
        foreach (var (key, row) in CManualConfSkillGroupDesignData.arrayDesignData)
        {
            // Slot skills and tree skills follow the same rule, so both lists are checked in one
            // pass; the limit of four below counts the slot list alone.
            foreach (var name in CUtil.SplitString(row.Skill槽配置, ',').Concat(CUtil.SplitString(row.Skill树配置, ',')))
            {
                Check(wrong, CSkillTreeDesignData.GetListByIndex(name) is not null, $"manual_conf_skill_group {key}: skill '{name}' is no tree node");
            }
            Check(wrong, CUtil.SplitString(row.Skill槽配置, ',').Length <= 4, $"manual_conf_skill_group {key}: more skills than slots 2 to 5");
        }
        // The keys must be exactly 1 to 100, in that order, with no gap.
        Assert.Equal(Enumerable.Range(1, 100).Select(l => l.ToString(CultureInfo.InvariantCulture)), CDebugJobGotoDesignData.GetKeys());
        foreach (var (key, row) in CDebugJobGotoDesignData.arrayDesignData)
        {
            Check(wrong, new[] { row.装备品质, row.强化等级, row.洗练等级, row.宝石等级, row.技能等级 }.All(c => int.TryParse(c, NumberStyles.Integer, CultureInfo.InvariantCulture, out _)), $"debug_job_goto {key}");
        }
        foreach (var (key, row) in CDebugConfsDesignData.arrayDesignData)
        {
            Check(wrong, int.TryParse(row.角色等级, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"debug_confs {key}: level");
            // Debug presets use the same reward strings as tasks and so go through the same check,
            // here without skipping empty entries.
            foreach (var r in row.奖励)
            {
                CheckRewardString(wrong, "debug_confs " + key, r);
            }
        }
        foreach (var (key, row) in CDebugPluginGemDesignData.arrayDesignData)
        {
            Check(wrong, jobCn.Contains(key), $"debug_plugin_gem {key}: no job");
            // All eleven parts must carry a gem. A name that is not found gives -1 and falls
            // outside the range.
            foreach (var gem in new[] { row.part1, row.part2, row.part3, row.part4, row.part5, row.part6, row.part7, row.part8, row.part9, row.part10, row.part11 })
            {
                Check(wrong, ItemNumber(gem) is >= 15 and <= 21, $"debug_plugin_gem {key}: gem '{gem}'");
            }
        }
        foreach (var (key, row) in CDebugXilianWordDesignData.arrayDesignData)
        {
            Check(wrong, jobCn.Contains(key), $"debug_xilian_word {key}: no job");
            foreach (var w in new[] { row.atkword1, row.atkword2, row.atkword3, row.atkword4, row.defword1, row.defword2, row.defword3, row.defword4 })
            {
                CheckAttribute(wrong, "debug_xilian_word " + key, w);
            }
        }
        foreach (var (key, row) in CDebugZeroGoldSellItemDesignData.arrayDesignData)
        {
            // The key is the number part of an ITEM code, and the Chinese name in that code's row
            // must equal the Item cell. A missing code gives null and is reported as well.
            Check(wrong, CCodeDictDesignData.GetData("ITEM" + key)?.codeCN == row.Item, $"debug_zero_gold_sell_item {key}: item '{row.Item}'");
            Check(wrong, CCodeDictProcessData.GetCodeEnum("ITEMTYPE", row.Type) > 0, $"debug_zero_gold_sell_item {key}: type '{row.Type}'");
        }
        AssertNone(wrong);
    }

    /// <summary>
    /// Names that come from the equipment, word, gem, monster and item tables of the other data sets.
    /// Those tables are empty until their content is merged; a check runs over the rows that exist.
    /// </summary>
    [Fact]
    [Trait("Data", "CrossSet")]
    public void Names_shared_with_the_equipment_world_and_item_tables_agree()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        foreach (var (key, row) in CWordListDesignData.arrayDesignData)
        {
            CheckAttribute(wrong, "word_list " + key, row.Attr);
        }
        // With an empty word table each name would look unknown, so the comparison waits until
        // there are rows.
        if (CWordListDesignData.arrayDesignData.Count > 0)
        {
            var words = CWordListDesignData.arrayDesignData.Values.Select(w => w.Attr).ToHashSet();
            // An attribute with a Word投放 mark must be given by at least one word.
            foreach (var (key, row) in CAttrValueConfDesignData.arrayDesignData.Where(r => r.Value.Word投放.Length > 0))
            {
                Check(wrong, words.Contains(key), $"attr_value_conf {key}: marked {row.Word投放} without a word");
            }
            foreach (var (key, row) in CDebugXilianWordDesignData.arrayDesignData)
            {
                foreach (var w in new[] { row.atkword1, row.atkword2, row.atkword3, row.atkword4, row.defword1, row.defword2, row.defword3, row.defword4 })
                {
                    Check(wrong, words.Contains(w), $"debug_xilian_word {key}: no word of '{w}'");
                }
            }
        }
        foreach (var (key, row) in CGemAttrDesignData.arrayDesignData)
        {
            // A filled cell has the form name+value, and only the name is checked: 物攻+10 is looked
            // up as 物攻.
            foreach (var cell in new[] { row.RedGem, row.GreenGem, row.BlueGem, row.YellowGem, row.PurpleGem, row.BlackGem, row.WhiteGem }.Where(c => c.Length > 0))
            {
                CheckAttribute(wrong, "gem_attr " + key, cell.Split('+')[0]);
            }
        }
        foreach (var (key, row) in CMonsterSkillPoolDesignData.arrayDesignData)
        {
            Check(wrong, SSkillConfigHelper.GetSkillConfig(row.技能名称) is not null, $"monster_skill_pool {key}: skill '{row.技能名称}' does not load");
        }
        foreach (var (key, row) in CDungeonMonsterAffixPoolDesignData.arrayDesignData)
        {
            foreach (var w in row.Word)
            {
                CUtil.SplitStringAsFunctionString(w, out var name, out _);
                CheckAttribute(wrong, "dungeon_monster_affix_pool " + key, name);
                // The attribute's combine formula must be empty, meaning the value is set and not
                // added. An unknown name fails here too, on top of the message from
                // CheckAttribute.
                Check(wrong, CsAttrValueConfHelper.allRows.TryGetValue(name, out var a) && a.combineFormula.Length == 0, $"dungeon_monster_affix_pool {key}: '{name}' adds on top of its base, an affix would count twice");
            }
        }
        if (CEquipTypeListDesignData.arrayDesignData.Count > 0)
        {
            var types = CEquipTypeListDesignData.arrayDesignData.Values.Select(r => r.EquipType).ToHashSet();
            foreach (var (key, row) in CJobSeriesDesignData.arrayDesignData)
            {
                foreach (var n in row.CanEquipCn.Where(n => !types.Contains(n)))
                {
                    wrong.Add($"job_series {key}: wears the unknown type '{n}'");
                }
            }
        }
        foreach (var (key, row) in CDebugJobsDesignData.arrayDesignData)
        {
            Check(wrong, CManualConfGemGroupDesignData.GetListByIndex(row.宝石方案) is not null, $"debug_jobs {key}: gem plan '{row.宝石方案}'");
            Check(wrong, CManualConfWordGroupDesignData.GetListByIndex(row.Word方案) is not null, $"debug_jobs {key}: word plan '{row.Word方案}'");
        }
        // Gathers the reward strings of tasks and debug presets so that chest and equipment names
        // are checked alike in both.
        var rewards = CTaskDesignData.arrayDesignData.Values.Where(r => r.IsDynamicReward is "CRewardData" or "TASK_VP").SelectMany(r => r.奖励)
            .Concat(CDebugConfsDesignData.arrayDesignData.Values.SelectMany(r => r.奖励));
        foreach (var r in rewards)
        {
            CUtil.SplitStringAsFunctionString(r, out var kind, out var ps);
            // The null-forgiving ps leans on rewards having parameters, a rule that
            // CheckRewardString enforces in the other two tests. A chest must name its row in the
            // fourth parameter.
            if (kind == "宝箱" && CChestRewardConfDesignData.arrayDesignData.Count > 0)
            {
                Check(wrong, ps!.Length > 3 && CChestRewardConfDesignData.GetData(ps[3]) is not null, $"reward '{r}': no chest of that name");
            }
            // The fourth parameter is optional here, unlike for a chest. It may be the key of an
            // artifact or the Chinese name of an EP part.
            if (kind == "装备" && ps!.Length > 3 && ps[3].Length > 0 && CEquipSssDesignData.arrayDesignData.Count > 0)
            {
                Check(wrong, CEquipSssDesignData.arrayDesignData.Values.Any(a => a.Key == ps[3]) || CCodeDictProcessData.GetCodeEnumByCodeCn("EP", ps[3]) > 0, $"reward '{r}': no artifact or part of that name");
            }
        }
        foreach (var key in CPotionEffectDesignData.GetKeys())
        {
            Check(wrong, CItemsDesignData.GetData(key)?.Type == "Potion", $"potion_effect {key}: no potion in items");
        }
        AssertNone(wrong);
    }
}
