/*
 * Cross-checks the world tables by following names from one table into another through their
 * static lookups. A test first loads a WorldFixture and keeps it until its end, since the checks
 * read the static tables and not the fixture. Most rules go through Check, which adds a line to a
 * shared list instead of throwing, and AssertNone fails once at the end with what was collected. A
 * few tests with a single exact expectation assert directly. Because checking goes on after a
 * problem, later steps must guard against values that an earlier step has already reported.
 */
using System.Globalization;
using arpg2;
using Engine.Input;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// The shipped world data checked like code: every monster, skill, affix, formation, dungeon, town function and
/// chest that one of these tables names exists where it is defined, and every floor of every dungeon finds the
/// batches it spawns. Each test lists every problem it finds (table, row, column) before it fails.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class WorldDataConsistencyTests
{
    /// <summary>
    /// Keys of dungeon_entrance. The tests walk this list and not the table, so a dungeon whose row
    /// is missing is reported instead of being passed over.
    /// </summary>
    private static readonly string[] DungeonIds = ["20", "21", "22", "23", "28", "29", "30"];
    /// <summary>
    /// The order matters: position j here names the job of weight j in 随机职业几率 and of template j
    /// drawn for a batch. Reordering the array would put the wrong job into the messages.
    /// </summary>
    private static readonly string[] MonsterJobs = ["战士", "猎人", "法师"];
    /// <summary>
    /// Joined with a job, these form the row keys of the two monster growth tables, for example
    /// 普通怪物战士, so the spelling must match the start of those keys exactly.
    /// </summary>
    private static readonly string[] Qualities = ["普通怪物", "精英怪物", "首领怪物"];

    /// <summary>
    /// The kind is the text before the parenthesis of a reward string and is compared with exact
    /// case. Some kinds are accepted under two spellings, such as 金币 and Gold.
    /// </summary>
    private static readonly HashSet<string> RewardKinds =
        ["Item", "金币", "Gold", "经验值", "Exp", "活力", "血瓶", "技能书", "强化石", "洗练石", "钥匙", "宝石", "随机宝石", "随机装备", "随机魂石", "装备", "宝箱"];

    /// <summary>Highest quality parameter of the kinds that turn it into an item number (quality + offset).</summary>
    private static readonly Dictionary<string, int> MaxItemQuality = new() { ["血瓶"] = 5, ["技能书"] = 4, ["强化石"] = 5, ["洗练石"] = 5, ["钥匙"] = 2 };

    [Fact]
    public void Monster_templates_skills_and_affixes_named_by_the_spawn_tables_exist()
    {
        using var w = Load();
        AssertNone(MonsterTemplateProblems());
    }

    /// <summary>
    /// Proves that the check can fail, since a check that looped over nothing would also report
    /// nothing. The asserts look for single messages and not for the whole list, because so small a
    /// fixture may break other rules as well.
    /// </summary>
    [Fact]
    public void The_monster_check_fails_on_a_small_broken_fixture_and_on_a_table_without_rows()
    {
        using var w = WorldFixture.Empty();
        var headers = CMonsterPoolDesignData.arrayColumnHeader;
        // The name, job and three speeds are valid, so the row's planted fault is the default
        // attack "bite", which no monster_skill_pool row defines.
        w.Table("monster_pool", headers, DesignDataSandbox.Row(headers, "m1", ("Name", "狼"), ("Job", "战士"), ("移动速度", "1"), ("攻击速度", "1"), ("冷却缩减", "0"), ("默认普攻tid", "bite")));
        w.Table("dungeon_monster_affix_pool", CDungeonMonsterAffixPoolDesignData.arrayColumnHeader, "a1,g,坚韧(1`x)");
        w.Load();

        var bad = MonsterTemplateProblems();

        // The broken cells by table, row and column; the empty tables by name instead of a silent pass.
        Assert.Contains("monster_pool m1 技能: bite", bad);
        // The cell is written with a backtick because a comma would end it in the table text; the
        // reader turns the backtick into a comma, so the message shows (1,x).
        Assert.Contains("dungeon_monster_affix_pool a1 Word: 坚韧(1,x)", bad);
        Assert.Contains("monster_skill_pool: no rows, so nothing of it was checked", bad);
        Assert.Contains("formation_pool: no rows, so nothing of it was checked", bad);
        // The colon makes this match only the "no rows" message. A broken cell is reported as
        // "monster_pool m1 ...", with a space after the table name, and does not trip it.
        Assert.DoesNotContain(bad, b => b.StartsWith("monster_pool:", StringComparison.Ordinal));
    }

    /// <summary>What is wrong with the monster templates and what they name; a table without rows is one of the problems.</summary>
    private static List<string> MonsterTemplateProblems()
    {
        var bad = new List<string>();
        // The row counts come first because the loops below run zero times on an empty table and
        // would leave no trace of it.
        RequireRows(bad, "monster_pool", CMonsterPoolDesignData.arrayDesignData.Count);
        RequireRows(bad, "monster_skill_pool", CMonsterSkillPoolDesignData.arrayDesignData.Count);
        RequireRows(bad, "dungeon_monster_affix_pool", CDungeonMonsterAffixPoolDesignData.arrayDesignData.Count);
        RequireRows(bad, "formation_pool", CFormationPoolDesignData.arrayDesignData.Count);
        foreach (var (key, m) in CMonsterPoolDesignData.arrayDesignData)
        {
            Check(bad, MonsterJobs.Contains(m.Job), "monster_pool", key, "Job", m.Job);
            Check(bad, m.Name.Length > 0, "monster_pool", key, "Name", m.Name);
            // The default attack is checked together with the skill list and reported under the
            // same column name, 技能. Empty ids are skipped, so a template without a default attack
            // passes here.
            foreach (var tid in m.技能列表tids.Append(m.默认普攻tid).Where(t => t.Length > 0))
            {
                Check(bad, CMonsterSkillPoolDesignData.GetData(tid) is not null, "monster_pool", key, "技能", tid);
            }
            foreach (var affix in m.必含词缀.Where(a => a.Length > 0))
            {
                Check(bad, CDungeonMonsterAffixPoolDesignData.GetData(affix) is not null, "monster_pool", key, "必含词缀", affix);
            }
            // A dungeon kind is the name of a dungeon, found through the index of dungeon_entrance
            // and not by its numeric key.
            foreach (var kind in m.适用副本类型)
            {
                Check(bad, CDungeonEntranceDesignData.GetDataByIndex(kind) is not null, "monster_pool", key, "适用副本类型", kind);
            }
            Check(bad, IsNumber(m.移动速度) && IsNumber(m.攻击速度) && IsNumber(m.冷却缩减), "monster_pool", key, "速度", m.移动速度 + "/" + m.攻击速度);
        }
        foreach (var (key, s) in CMonsterSkillPoolDesignData.arrayDesignData)
        {
            Check(bad, MonsterJobs.Contains(s.推荐职业), "monster_skill_pool", key, "推荐职业", s.推荐职业);
            // Only asks that the skill name is filled in. Whether the skills table has a row of
            // that name is checked by the test for names into the skill, attribute and artifact
            // tables.
            Check(bad, s.技能名称.Length > 0 && IsNumber(s.冷却时间) && IsNumber(s.首次释放延迟), "monster_skill_pool", key, "技能名称", s.技能名称);
        }
        foreach (var (key, a) in CDungeonMonsterAffixPoolDesignData.arrayDesignData)
        {
            foreach (var word in a.Word)
            {
                // Splits a word such as 坚韧(1,2) into the name 坚韧 and the parameters "1" and "2".
                // Exactly two numbers are required, so 坚韧(1,x), 坚韧(1) and a bare 坚韧 are all
                // reported.
                CUtil.SplitStringAsFunctionString(word, out var name, out var p);
                Check(bad, name.Length > 0 && p is { Length: 2 } && IsNumber(p[0]) && IsNumber(p[1]), "dungeon_monster_affix_pool", key, "Word", word);
            }
        }
        foreach (var (key, f) in CFormationPoolDesignData.arrayDesignData)
        {
            Check(bad, IsNumber(f.权值) && f.预制体.Length > 0, "formation_pool", key, "权值", f.权值);
            foreach (var kind in f.适用副本类型)
            {
                Check(bad, CDungeonEntranceDesignData.GetDataByIndex(kind) is not null, "formation_pool", key, "适用副本类型", kind);
            }
        }
        // Three qualities times three jobs give nine keys, each needed in both tables, so 18
        // lookups. They start from the constants because a missing row could not be noticed by
        // walking the tables.
        foreach (var quality in Qualities)
        {
            foreach (var job in MonsterJobs)
            {
                Check(bad, CDungeonMonsterGrowDesignData.GetData(quality + job) is not null, "dungeon_monster_grow", quality + job, "row", "missing");
                Check(bad, CDungeonMonsterInitattrDesignData.GetData(quality + job) is not null, "dungeon_monster_initattr", quality + job, "row", "missing");
            }
        }
        return bad;
    }

    [Fact]
    public void Every_batch_names_dungeons_templates_and_a_job_template_for_every_job_it_can_draw()
    {
        using var w = Load();
        var bad = new List<string>();
        foreach (var (key, b) in COneBatchPoolDesignData.arrayDesignData)
        {
            foreach (var name in b.阵型分组)
            {
                Check(bad, CDungeonEntranceDesignData.GetDataByIndex(name) is not null, "one_batch_pool", key, "阵型分组", name);
            }
            var range = b.等级范围;
            // The order of the conditions is a guard: the count protects the two indexes, and
            // IsInt protects Int, which throws on other text. A range of one level, such as 5|5,
            // is valid.
            Check(bad, range.Count == 2 && IsInt(range[0]) && IsInt(range[1]) && Int(range[0]) <= Int(range[1]), "one_batch_pool", key, "等级范围", string.Join("|", range));
            // The group must be one of the three qualities and also have a positive number in the
            // code dictionary; either alone is not enough.
            Check(bad, Qualities.Contains(b.怪物分组) && CCodeDictProcessData.CnToEnum(b.怪物分组) > 0, "one_batch_pool", key, "怪物分组", b.怪物分组);
            Check(bad, IsInt(b.最小怪物数) && IsInt(b.最大怪物数) && Int(b.最小怪物数) >= 1 && Int(b.最小怪物数) <= Int(b.最大怪物数), "one_batch_pool", key, "怪物数", b.最小怪物数 + ".." + b.最大怪物数);
            Check(bad, Float(b.最小距离) <= Float(b.最大距离) && Float(b.开始角度) <= Float(b.结束角度), "one_batch_pool", key, "距离/角度", b.最小距离 + ".." + b.最大距离);
            Check(bad, new[] { b.每只怪奖励, b.每只怪物占位, b.每只怪物血量, b.每只怪占用时间, b.怪物大小 }.All(IsNumber), "one_batch_pool", key, "数值", "not a number");
            foreach (var tid in b.可选怪物池id)
            {
                Check(bad, CMonsterPoolDesignData.GetData(tid) is not null, "one_batch_pool", key, "可选怪物池id", tid);
            }
            var weights = b.随机职业几率;
            // A single weight may be 0, which means that the job is not drawn, but the sum must be
            // above 0 so that at least one job can be.
            Check(bad, weights.Count == 3 && weights.All(IsNumber) && weights.Sum(Float) > 0, "one_batch_pool", key, "随机职业几率", string.Join("|", weights));
            var templates = SMonsterPoolConfigHelper.RandomGetBatchTemplates(b);
            // With weights 0.5|1.5|0 a template is needed for 战士 and 猎人 but not for 法师. The upper
            // bound uses the real count because a list of the wrong length was only reported above
            // and still reaches this loop.
            for (var j = 0; j < Math.Min(3, weights.Count); j++)
            {
                if (IsNumber(weights[j]) && Float(weights[j]) > 0)
                {
                    Check(bad, templates[j] is not null, "one_batch_pool", key, "可选怪物池id", "no template of " + MonsterJobs[j]);
                }
            }
        }
        AssertNone(bad);
    }

    [Fact]
    public void Every_dungeon_has_its_entrance_its_floors_and_batches_for_every_floor_level()
    {
        using var w = Load();
        var bad = new List<string>();
        foreach (var id in DungeonIds)
        {
            var entrance = CDungeonEntranceDesignData.GetData(id);
            Check(bad, entrance is not null, "dungeon_entrance", id, "row", "missing");
            if (entrance is null)
            {
                // Nothing below can be checked without the entrance row, so the loop goes on with
                // the next dungeon and the missing row stays the one problem reported for this id.
                continue;
            }
            var byName = CDungeonStageTable.ByDungeonName(entrance.Name);
            // The name and the id are two ways to the same stage table and must agree. Renaming a
            // dungeon in dungeon_entrance alone would break the way by name.
            Check(bad, byName is not null && byName == CDungeonStageTable.ByDungeonId(id), "dungeon_entrance", id, "Name", entrance.Name);
            Check(bad, CRandomZixuanChestRatetblDesignData.GetData(id) is { } rate && IsNumber(rate.通关对应副本刷出几率) && IsNumber(rate.通关其他副本刷出几率),
                "random_zixuan_chest_ratetbl", id, "row", "missing or not a number");
            // Affix groups matter only to a dungeon whose monsters get affixes. One group with
            // rows is enough; the others may be empty.
            if (CUtil.IntParse(entrance.怪物词缀数, 0) > 0)
            {
                Check(bad, entrance.怪物Word组.Any(g => CDungeonMonsterAffixPoolDesignData.GetListByIndex(g) is { Count: > 0 }), "dungeon_entrance", id, "怪物Word组", string.Join("|", entrance.怪物Word组));
            }
            if (byName is null)
            {
                continue;
            }
            var floors = byName.GetFloors();
            Check(bad, floors.Count > 0, byName.TableName, "-", "rows", "none");
            for (var i = 0; i < floors.Count; i++)
            {
                var f = floors[i];
                // Floor keys must run 1, 2, 3 without a gap and in table order. With keys 1, 2, 4
                // the third floor is reported as "4 key: expected 3".
                Check(bad, f._Key == (i + 1).ToString(CultureInfo.InvariantCulture), byName.TableName, f._Key, "key", "expected " + (i + 1));
                CheckFloor(bad, byName, entrance, f);
            }
        }
        AssertNone(bad);
    }

    [Fact]
    public void The_main_story_rises_floor_by_floor_to_the_hero_level_cap()
    {
        using var w = Load();
        var levels = CDungeonStageTable.MainStory.GetFloors().Select(f => Int(f.Level)).ToList();
        var cap = CLevelLimitDesignData.GetCurrOpenLevel(CLevelLimitDesignData.HeroLevelKey, 0);

        Assert.Equal(1, levels[0]);
        // Pairs each level with the next one and asks for a strict rise: 1, 2, 3 passes, while 1,
        // 2, 2 fails on its last pair.
        Assert.True(levels.Zip(levels.Skip(1)).All(p => p.Second > p.First), "main-story floor levels must rise");
        // Ties the last floor to the hero level that is currently open. Raising the cap means
        // adding floors, and adding floors above it means raising the cap.
        Assert.Equal(cap, levels[^1]);
        Assert.InRange(cap, 1, CLevelLimitDesignData.GetMaxLevel(CLevelLimitDesignData.HeroLevelKey, 0));
        foreach (var key in new[] { CLevelLimitDesignData.HeroLevelKey, CLevelLimitDesignData.EquipLevelKey, CLevelLimitDesignData.SkillLevelKey })
        {
            Assert.InRange(CLevelLimitDesignData.GetCurrOpenLevel(key, -1), 1, CLevelLimitDesignData.GetMaxLevel(key, 0));
        }
    }

    [Fact]
    public void Reward_strings_of_floors_chests_videos_and_shelves_name_known_kinds_items_and_chests()
    {
        using var w = Load();
        var bad = new List<string>();
        foreach (var table in AllStageTables())
        {
            foreach (var f in table.GetFloors())
            {
                CheckRewards(bad, table.TableName, f._Key, "宝箱Reward", [f.宝箱Reward]);
                // The entry cost is written in the same form as a reward and shares its check. An
                // empty cost means no cost and is left out, whereas the chest reward above is
                // passed on even when empty.
                CheckRewards(bad, table.TableName, f._Key, "进入消耗", f.进入消耗.Length > 0 ? [f.进入消耗] : []);
            }
        }
        foreach (var (key, c) in CChestRewardConfDesignData.arrayDesignData)
        {
            // A chest may leave out the cell of an armour class, so empty cells are dropped here.
            // The entries of Other are checked as they stand.
            CheckRewards(bad, "chest_reward_conf", key, "Plate/Leather/Cloth", new[] { c.Plate, c.Leather, c.Cloth }.Where(s => s.Length > 0));
            CheckRewards(bad, "chest_reward_conf", key, "Other", c.Other);
        }
        foreach (var (key, c) in CChestOpenRewardsDesignData.arrayDesignData)
        {
            Check(bad, c.奖励.Count > 0 && c.算法.Length > 0, "chest_open_rewards", key, "奖励", "empty");
            CheckRewards(bad, "chest_open_rewards", key, "奖励", c.奖励);
        }
        foreach (var (key, r) in CRewardFilmConfDesignData.arrayDesignData)
        {
            // The row is read through the helper by hero level, which gives groups of cells; they
            // are flattened so that one check covers them all. The key must be an integer,
            // otherwise Int throws.
            var cells = SRewardFilmConfigHelper.GetConfWithHeroLv(Int(key)).SelectMany(p => p).ToList();
            Check(bad, cells.All(c => c.Length > 0), "reward_film_conf", key, "奖励", "an empty cell");
            CheckRewards(bad, "reward_film_conf", key, "奖励", cells);
        }
        foreach (var (key, s) in CShopSellListDesignData.arrayDesignData)
        {
            // A shelf key has the form type_number. A key such as 3_10 is split into 3, for which
            // the code dictionary must have the row ITEMTYPE3, and 10, which must be an integer.
            var parts = key.Split('_');
            Check(bad, parts.Length == 2 && CCodeDictDesignData.GetData("ITEMTYPE" + parts[0]) is not null && IsInt(parts[1]), "shop_sell_list", key, "key", key);
            CheckRewards(bad, "shop_sell_list", key, "货架", s.货架);
        }
        AssertNone(bad);
    }

    [Fact]
    public void Chest_opening_rows_cover_every_chest_item_and_level_and_video_rows_every_fifth_level()
    {
        using var w = Load();
        // 14 chest items with levels 1 to 300 make 4200 keys, from 44_1 to 60_300. A new chest
        // item has to be added here to be covered.
        var chestItems = new[] { 44, 45, 46, 47, 48, 49, 50, 51, 52, 53, 54, 55, 56, 60 };
        var missing = chestItems.SelectMany(item => Enumerable.Range(1, 300).Select(lv => item + "_" + lv))
            .Where(k => CChestOpenRewardsDesignData.GetData(k) is null).ToList();
        Assert.Empty(missing);
        // Compares whole sequences: the keys must be exactly 5, 10, 15 up to 300, in that order
        // and with no row besides.
        Assert.Equal(Enumerable.Range(1, 60).Select(i => (i * 5).ToString(CultureInfo.InvariantCulture)), CRewardFilmConfDesignData.GetKeys());
        foreach (var (key, row) in CChestOpenRewardsDesignData.arrayDesignData)
        {
            // The key repeats two columns of its own row. A lookup uses the key, so a row copied
            // without changing both columns would contradict the key it is found by.
            Assert.Equal(key, row.资源箱枚举值 + "_" + row.等级);
        }
    }

    [Fact]
    public void World_map_nodes_offer_known_functions_that_open_with_a_level_condition()
    {
        using var w = Load();
        var bad = new List<string>();
        // The first row is compared, not just its presence, so moving another area above Area1
        // fails the test.
        Assert.Equal("Area1", CWorldmapAreaConfDesignData.GetKeys()[0]);
        foreach (var (key, node) in CWorldmapTownConfDesignData.arrayDesignData)
        {
            Check(bad, key.StartsWith("Town_", StringComparison.Ordinal) || key.StartsWith("Building_", StringComparison.Ordinal) || key.StartsWith("Dun_", StringComparison.Ordinal),
                "worldmap_town_conf", key, "key", key);
            Check(bad, CWorldmapAreaConfDesignData.GetData(node.AreaKey) is not null, "worldmap_town_conf", key, "AreaKey", node.AreaKey);
            Check(bad, IsCondition(node.OpenCondition), "worldmap_town_conf", key, "OpenCondition", node.OpenCondition);
            Check(bad, node.FunctionString.Count > 0 && node.BuildingName.Length > 0, "worldmap_town_conf", key, "FunctionString", "empty");
            foreach (var func in node.FunctionString)
            {
                // A function is named by its text in the SYS group of the code dictionary. It
                // needs both a positive number there and a row of its own in
                // worldmap_townsystem_conf.
                var sys = CCodeDictProcessData.GetCodeEnumByCodeCn("SYS", func);
                Check(bad, sys > 0, "worldmap_town_conf", key, "FunctionString", func);
                Check(bad, CWorldmapTownsystemConfDesignData.GetData(func) is not null, "worldmap_townsystem_conf", func, "row", "missing");
                // Systems 19 to 30 open the dungeon screen of that id, which needs an entrance row.
                if (sys is >= 19 and <= 30)
                {
                    Check(bad, CDungeonEntranceDesignData.GetData(sys.ToString(CultureInfo.InvariantCulture)) is not null, "worldmap_town_conf", key, "FunctionString", func + " has no dungeon");
                }
            }
        }
        foreach (var (key, f) in CWorldmapTownsystemConfDesignData.arrayDesignData)
        {
            Check(bad, CCodeDictProcessData.GetCodeEnumByCodeCn("SYS", key) > 0, "worldmap_townsystem_conf", key, "key", key);
            Check(bad, IsCondition(f.OpenCondition) && f.TitleImage.Length > 0, "worldmap_townsystem_conf", key, "OpenCondition", f.OpenCondition);
        }
        // Every dungeon the player can reach has a node that offers it first, so its chest markers have a place.
        foreach (var id in new[] { "20", "23", "28", "29", "30" })
        {
            var name = CCodeDictProcessData.GetCodeCn("SYS", Int(id));
            // Only the first function of a node counts. A dungeon offered second or later on some
            // node would still be reported.
            Check(bad, CWorldmapTownConfDesignData.arrayDesignData.Values.Any(n => n.FunctionString.FirstOrDefault() == name), "worldmap_town_conf", "-", "FunctionString", name + " is no node's first function");
        }
        AssertNone(bad);
    }

    [Fact]
    public void Settings_hold_every_key_the_code_reads_with_defaults_choices_and_keys_that_parse()
    {
        using var w = Load();
        var bad = new List<string>();
        string[] codeKeys =
        [
            "音乐", "音效", "帧率设置", "画面质量", "分辨率", "战斗速度", "技能轮盘灵敏度", "固定摇杆位置", "显示掉落物品名称", "自动施法", "智能施法", "AI自动控制",
            "显示目标血量百分比", "显示游戏帧数", "移动", "选中", "技能_0", "技能_1", "技能_2", "技能_3", "技能_4", "技能_10",
        ];
        // These keys are looked up by fixed text, so renaming a row in the table has to be matched
        // here and where the setting is read.
        foreach (var key in codeKeys)
        {
            Check(bad, CSettingDesignData.GetData(key) is not null, "setting", key, "row", "missing");
        }
        string[] groups = ["画面设置", "功能设置", "控制设置", "音效设置"];
        foreach (var (key, s) in CSettingDesignData.arrayDesignData)
        {
            Check(bad, groups.Contains(s.Group) && s.Name.Length > 0, "setting", key, "Group", s.Group);
            // A selection entry has the form label@value. The default and the conditions of other
            // settings refer to the label, so the part before the @ is kept.
            var labels = s.Selection.Select(e => e.Split('@')[0]).ToList();
            switch (s.Type)
            {
                case "单选":
                case "开关":
                    // For a choice or a switch the default must be one of the labels, not a value.
                    // A switch must also have exactly two entries, which the next check adds.
                    Check(bad, s.Selection.All(e => e.Contains('@', StringComparison.Ordinal)) && labels.Contains(s.DefaultSelection), "setting", key, "DefaultSelection", s.DefaultSelection);
                    Check(bad, s.Type != "开关" || s.Selection.Count == 2, "setting", key, "Selection", "a switch has two entries");
                    break;
                case "滑动":
                    // A slider has two entries, each with exactly one @ and a number after it. Its
                    // default is a plain number and not a label, unlike that of a choice.
                    Check(bad, s.Selection.Count == 2 && s.Selection.All(e => e.Split('@') is [_, var v] && IsNumber(v)) && IsNumber(s.DefaultSelection), "setting", key, "Selection", string.Join("|", s.Selection));
                    break;
                case "快捷键":
                    // A shortcut lists one or two key names that the input layer can parse,
                    // without any @. It is accepted only in the group 控制设置.
                    Check(bad, s.Selection.Count is >= 1 and <= 2 && s.Selection.All(k => Input.TryParseKey(k, out _)) && s.Group == "控制设置", "setting", key, "Selection", string.Join("|", s.Selection));
                    break;
                default:
                    bad.Add($"setting {key} Type: {s.Type}");
                    break;
            }
            if (s.Condition.Count > 0)
            {
                // A condition is a pair: the key of another setting and one of that setting's
                // labels. Renaming a label therefore breaks the settings that depend on it.
                var other = CSettingDesignData.GetData(s.Condition[0]);
                Check(bad, s.Condition.Count == 2 && other is not null && other.Selection.Select(e => e.Split('@')[0]).Contains(s.Condition[1]), "setting", key, "Condition", string.Join("|", s.Condition));
            }
        }
        // The comparison includes the order, so inserting or moving a row of this group in the
        // table fails here too. A group without rows gives null and not an empty list.
        Assert.Equal(["技能轮盘灵敏度", "固定摇杆位置", "移动", "选中", "技能_0", "技能_1", "技能_2", "技能_3", "技能_4", "技能_10"],
            CSettingDesignData.GetListByIndex("控制设置")!.Select(r => r._Key));
        Assert.Null(CSettingDesignData.GetListByIndex("网络设置"));
        AssertNone(bad);
    }

    [Fact]
    public void Dungeon_information_rows_belong_to_dungeons_and_number_their_tips_without_gaps()
    {
        using var w = Load();
        var bad = new List<string>();
        foreach (var (name, rows) in CDungeonIntroduceDesignData.arrayDesignDataGroupBy)
        {
            Check(bad, CDungeonEntranceDesignData.GetDataByIndex(name) is not null, "dungeon_introduce", name, "玩法名称", name);
            var labels = rows.Select(r => r.标签文本).ToList();
            Check(bad, labels.Distinct().Count() == labels.Count, "dungeon_introduce", name, "标签文本", "a label twice");
            // Reads the number after the prefix, so !Tips:3 gives 3. The numbers must be 1, 2, 3
            // in row order: 1 and 3 alone fail against 1 and 2. A dungeon without tips passes, as
            // both sequences are empty.
            var tips = labels.Where(l => l.StartsWith("!Tips:", StringComparison.Ordinal)).Select(l => Int(l["!Tips:".Length..])).ToList();
            Check(bad, tips.SequenceEqual(Enumerable.Range(1, tips.Count)), "dungeon_introduce", name, "!Tips:", string.Join(",", tips));
        }
        foreach (var id in DungeonIds)
        {
            var name = CDungeonEntranceDesignData.GetData(id)?.Name;
            Check(bad, CDungeonIntroduceDesignData.GetListByIndex(name) is { Count: > 0 }, "dungeon_introduce", id, "玩法名称", "no rows for " + name);
        }
        AssertNone(bad);
    }

    /// <summary>
    /// Names into tables that the other data developers author (skills, attributes, equipment artifacts). Each part
    /// compares only once the target table has rows, so the check runs fully when all the data is together.
    /// </summary>
    [Fact]
    public void Names_into_the_skill_attribute_and_artifact_tables_resolve_once_those_tables_are_authored()
    {
        using var w = Load();
        var bad = new List<string>();
        // With no skills loaded each name would be reported as missing, so the comparison waits
        // for the first row. From then on all names must resolve.
        if (CSkillsDesignData.arrayDesignData.Count > 0)
        {
            foreach (var (key, s) in CMonsterSkillPoolDesignData.arrayDesignData)
            {
                Check(bad, CSkillsDesignData.GetData(s.技能名称) is not null, "monster_skill_pool", key, "技能名称", s.技能名称);
            }
        }
        if (CAttrValueConfDesignData.arrayDesignData.Count > 0)
        {
            foreach (var (key, a) in CDungeonMonsterAffixPoolDesignData.arrayDesignData)
            {
                foreach (var word in a.Word)
                {
                    // Only the name is used here; the two parameters are checked with the monster
                    // templates.
                    CUtil.SplitStringAsFunctionString(word, out var name, out _);
                    Check(bad, CAttrValueConfDesignData.GetData(name) is not null, "dungeon_monster_affix_pool", key, "Word", name);
                }
            }
        }
        if (CEquipSssDesignData.arrayDesignData.Count > 0 || CItemsDesignData.arrayDesignData.Count > 0)
        {
            foreach (var name in NamedEquipment())
            {
                // A piece of equipment may be known in either of two places: by name in the index
                // of the artifact table, or as an EP entry of the code dictionary. One of them is
                // enough.
                Check(bad, CEquipSssDesignData.GetListByIndex(name) is { Count: > 0 } || CCodeDictProcessData.GetCodeEnumByCodeCn("EP", name) > 0, "reward", name, "装备", name);
            }
        }
        AssertNone(bad);
    }

    /// <summary>
    /// The caller owns the fixture and must hold it in a using for the whole test, even though the
    /// variable is not read again: the tables it loaded are what the checks look at.
    /// </summary>
    private static WorldFixture Load()
    {
        var w = WorldFixture.RealData();
        w.LoadAsIs();
        return w;
    }

    /// <summary>
    /// Checks one floor in two stages: first its own cells, then whether the batch pool can supply
    /// it at its level. The second stage runs only when the cells it needs can be parsed.
    /// </summary>
    private static void CheckFloor(List<string> bad, CDungeonStageTable table, CDungeonEntranceDesignDataDetail entrance, CDungeonMainstoryConfDesignDataDetail f)
    {
        var where = table.TableName;
        Check(bad, IsInt(f.Level) && Int(f.Level) >= 1, where, f._Key, "Level", f.Level);
        string[] numbers = [f.总占位Value, f.精英怪, f.生命MulValue, f.攻击MulValue, f.防御MulValue, f.Exp奖励倍数, f.金币Reward倍数, f.Equip奖励倍数, f.强化石Reward倍数,
            f.洗练石Reward倍数, f.宝石Reward倍数, f.技能书Reward倍数, f.药水Reward倍数, f.钥匙Reward倍数];
        Check(bad, numbers.All(IsNumber) && IsInt(f.首领首发), where, f._Key, "数值", "not a number");
        Check(bad, f.宝箱Reward.Length > 0, where, f._Key, "宝箱Reward", "empty");
        // These four cells are parsed below. Bad ones are already in the list, so leaving here
        // keeps the later parsing from throwing or from adding misleading batch problems.
        if (!IsInt(f.Level) || !IsNumber(f.精英怪) || !IsNumber(f.总占位Value) || !IsInt(f.首领首发))
        {
            return;
        }
        var level = Int(f.Level);
        // A floor that names its formation is checked against that one batch of the dungeon. The
        // rules on boss, normal and elite batches are then skipped.
        if (f.指定阵型ID.Length > 0)
        {
            Check(bad, SOneBatchPoolConfigHelper.GetDetail(entrance.Name, f.指定阵型ID) is not null, where, f._Key, "指定阵型ID", f.指定阵型ID);
            return;
        }
        var batches = SOneBatchPoolConfigHelper.GetDetails(entrance.Name, level);
        bool Has(string quality) => batches.Any(b => b.怪物分组 == quality);
        var bossRule = Int(f.首领首发);
        // Every floor has a boss batch; ordinary batches fill the seats unless every batch is a boss batch.
        Check(bad, Has("首领怪物"), where, f._Key, "batches", $"no boss batch for {entrance.Name} level {level}");
        // With 首领首发 0, 10 seats and 1 elite, the level needs boss, normal and elite batches. With
        // 0 elites the last one is not needed, and with 首领首发 2 the boss batch alone is enough.
        if (bossRule != 2 && Float(f.总占位Value) > 0)
        {
            Check(bad, Has("普通怪物"), where, f._Key, "batches", $"no normal batch for {entrance.Name} level {level}");
            if (Float(f.精英怪) > 0)
            {
                Check(bad, Has("精英怪物"), where, f._Key, "batches", $"no elite batch for {entrance.Name} level {level}");
            }
        }
    }

    /// <summary>
    /// Checks strings of the form kind(first,count,third,name). The kind decides what the first
    /// part means and whether a name is looked up; at least the first two parts must be there.
    /// </summary>
    private static void CheckRewards(List<string> bad, string table, string key, string column, IEnumerable<string> entries)
    {
        foreach (var entry in entries)
        {
            CUtil.SplitStringAsFunctionString(entry, out var kind, out var p);
            if (!RewardKinds.Contains(kind) || p is null || p.Length < 2)
            {
                bad.Add($"{table} {key} {column}: '{entry}' is no reward string");
                // The rest of the loop reads the first two parameters by position, so an entry
                // without them must stop here.
                continue;
            }
            // Item is the one kind whose first parameter is the name of an item and not a number,
            // so it is checked apart and skips the rules below.
            if (kind == "Item")
            {
                Check(bad, CCodeDictProcessData.GetCodeEnumByCodeCn("ITEM", p[0]) > 0 && IsInt(p[1]) && Int(p[1]) > 0, table, key, column, entry);
                continue;
            }
            // The third parameter may be missing, empty or an integer. Leaving it empty is how an
            // entry gives a name in fourth place without a third value.
            Check(bad, IsInt(p[0]) && IsInt(p[1]) && Int(p[1]) > 0 && (p.Length < 3 || p[2].Length == 0 || IsInt(p[2])), table, key, column, entry);
            // Kinds absent from the dictionary have no upper limit here. For 钥匙 the limit is 2, so
            // a first parameter of 1 or 2 passes and 3 is reported.
            if (MaxItemQuality.TryGetValue(kind, out var max) && IsInt(p[0]))
            {
                Check(bad, Int(p[0]) >= 1 && Int(p[0]) <= max, table, key, column, entry + " quality out of range");
            }
            var name = p.Length > 3 ? p[3] : string.Empty;
            if (kind == "宝箱")
            {
                // A chest is looked up even if its name was left out, in which case the name is
                // empty. A gem is looked up only when it is named.
                Check(bad, CChestRewardConfDesignData.GetData(name) is not null, table, key, column, entry + " names no chest");
            }
            if (kind == "宝石" && name.Length > 0)
            {
                var gem = CCodeDictProcessData.GetCodeEnumByCodeCn("ITEM", name);
                // Being an item is not enough: the number found must lie from 15 to 21, so the
                // name of another item is reported too.
                Check(bad, gem is >= 15 and <= 21, table, key, column, entry + " names no gem");
            }
        }
    }

    /// <summary>The item names of every "装备" reward entry in the world tables.</summary>
    private static IEnumerable<string> NamedEquipment()
    {
        // Draws on the two chest tables and yields names lazily, so the tables must stay loaded
        // while the result is walked. A name used by several entries comes back once for each.
        var cells = CChestRewardConfDesignData.arrayDesignData.Values.SelectMany(c => c.Other.Concat([c.Plate, c.Leather, c.Cloth]))
            .Concat(CChestOpenRewardsDesignData.arrayDesignData.Values.SelectMany(c => c.奖励));
        foreach (var cell in cells)
        {
            CUtil.SplitStringAsFunctionString(cell, out var kind, out var p);
            if (kind == "装备" && p is { Length: > 3 } && p[3].Length > 0)
            {
                yield return p[3];
            }
        }
    }

    private static IEnumerable<CDungeonStageTable> AllStageTables() =>
        [CDungeonStageTable.MainStory, CDungeonStageTable.Training, CDungeonStageTable.Wood, CDungeonStageTable.BigMiJing, CDungeonStageTable.YiShou, CDungeonStageTable.DaTanXian];

    /// <summary>
    /// An empty condition passes, and so does 等级_10. 任务_新手 fails on its first part, 等级_五 on its
    /// number, and 等级_1_2 because it splits into three parts.
    /// </summary>
    private static bool IsCondition(string condition) =>
        condition.Length == 0 || (condition.Split('_') is ["等级", var lv] && IsInt(lv));

    /// <summary>
    /// The message gives the full count but lists only the first 50 problems, so one broken column
    /// cannot flood the output.
    /// </summary>
    private static void AssertNone(List<string> bad) => Assert.True(bad.Count == 0, bad.Count + " problems:\n" + string.Join("\n", bad.Take(50)));

    private static void RequireRows(List<string> bad, string table, int rows)
    {
        if (rows == 0)
        {
            bad.Add(table + ": no rows, so nothing of it was checked");
        }
    }

    /// <summary>
    /// Records a problem and returns, so code after a call cannot assume that the condition held.
    /// The value is built by the caller even when the check passes, so that expression must not
    /// throw on bad data.
    /// </summary>
    private static void Check(List<string> bad, bool ok, string table, string key, string column, string value)
    {
        if (!ok)
        {
            bad.Add($"{table} {key} {column}: {value}");
        }
    }

    /// <summary>
    /// Uses the invariant culture, so the point is the decimal sign on any machine. Empty text and
    /// 1,000 are not numbers here; 1.5 and -2 are.
    /// </summary>
    private static bool IsNumber(string s) => float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out _);

    private static bool IsInt(string s) => int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>
    /// Throws on text that is no integer, which ends the test at once and loses the collected list;
    /// cells that may be wrong go through IsInt first.
    /// </summary>
    private static int Int(string s) => int.Parse(s, CultureInfo.InvariantCulture);

    /// <summary>
    /// Text that is no number counts as 0, so sums and comparisons can run over a cell without
    /// throwing.
    /// </summary>
    private static float Float(string s) => IsNumber(s) ? float.Parse(s, CultureInfo.InvariantCulture) : 0f;
}
