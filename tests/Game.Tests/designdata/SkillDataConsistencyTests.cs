/*
 * Checks the shipped skill, skill tree, job, summon, buff and attribute tables against each other
 * and against fixed lists of the words the rules accept. A test takes the real data, adds a
 * message to a list for a broken rule and, in most cases, ends with AssertNone, which shows the
 * list in one failure. The lists at the top are part of the rules: a new keyword, formula or scope
 * in the data fails until it is added there. CheckPerLevel, CheckAttribute and CheckEffectNumbers
 * hold the rules that several tables have in common.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using arpg2;
using Coms;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

/// <summary>
/// The lint of the skill, job, attribute, task, buff, potion and debug tables over the shipped data:
/// every name one of these tables gives is defined where it belongs. Each test lists every offence
/// it finds as "table key: what is wrong".
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed partial class SkillDataConsistencyTests
{
    /// <summary>The highest skill level the per-level rows must reach.</summary>
    private const int MaxSkillLevel = 30;

    /// <summary>
    /// IsKnownKeyword compares these by whole text, so a keyword with anything added before or
    /// after is unknown.
    /// </summary>
    private static readonly string[] CastKeywords =
    [
        "施法冲锋", "施法后撤", "施法瞬移", "施法上BUFF", "施法上护盾", "施法给宿主上BUFF", "施法给宿主叠加BUFF", "施法召唤SP", "施法放置SP",
        "施法召唤BUFSP", "施法同时射出", "施法连续射出", "施法使用道具", "累计格挡值转换为伤害", "施法上限时属性", "弹射", "施法回血", "施法回魔",
    ];

    private static readonly string[] HitKeywordsExact = ["击中击退", "击中推怪", "击中击晕", "击中拉怪"];
    /// <summary>
    /// These count when they appear anywhere inside a keyword, so a longer keyword built around one
    /// is accepted. The 暴击 forms need entries of their own, because 击中暴击上DOT does not contain
    /// 击中上DOT.
    /// </summary>
    private static readonly string[] HitKeywordsContained = ["击中上DEBUFF", "击中暴击上DEBUFF", "击中上DOT", "击中暴击上DOT", "击中放置SP"];
    private static readonly string[] BirthKeywords = ["出生上被动", "出生上复杂被动", "出生上BUFF"];
    /// <summary>
    /// Effects whose first parameter is the name of a skill_summons row. A keyword added here must
    /// also be in one of the lists above to count as known.
    /// </summary>
    private static readonly string[] SummonKeywords = ["施法召唤SP", "施法放置SP", "施法召唤BUFSP", "施法同时射出", "施法连续射出", "击中放置SP"];
    /// <summary>
    /// Effects whose first parameter is a buff, which needs both a normal_buff_list row and an
    /// attribute of the same name.
    /// </summary>
    private static readonly string[] BuffKeywords = ["施法上BUFF", "击中上DEBUFF", "击中暴击上DEBUFF", "击中上DOT", "击中暴击上DOT", "出生上BUFF"];
    /// <summary>
    /// Effects whose first parameter is an attribute name and needs no buff row.
    /// </summary>
    private static readonly string[] AttributeKeywords = ["施法上护盾", "施法上限时属性", "出生上被动", "出生上复杂被动"];
    private static readonly string[] CastDirections = ["无方向", "朝向最近敌人", "朝向最近魔攻敌人"];
    /// <summary>
    /// The empty entry lets a skill leave Cast目标 blank.
    /// </summary>
    private static readonly string[] CastTargets = ["", "碰撞目标", "允许无目标", "覆盖范围内随机单一目标", "自己"];
    private static readonly string[] ScopeNames = ["圆形", "扇形", "直线", "全屏", "自己", "前方", "随机单体", "位置"];
    /// <summary>
    /// How a new value x joins the present value v. The empty formula means plain setting, and it
    /// is the one choice open to attributes that are not of type Float.
    /// </summary>
    private static readonly string[] CombineFormulas = ["", "v+=x", "v+=0.01*x", "v-=x", "v-=0.01*x", "v=max(v,x)", "v*=(1+0.01*x)", "v*=(1-0.01*x)", "push"];
    private static readonly string[] CalcFormulas = ["", "v+=0.01*x", "v-=0.01*x", "v*=(1+0.01*x)", "v*=(1-0.01*x)", "v*=0.01*x", "v+=x", "v-=x", "v+=heroLv*x"];

    /// <summary>Attribute names that the battle, the hero conversion and the drop rules read or write by name.</summary>
    private static readonly string[] FixedAttributeNames =
    [
        "生命", "最大生命值", "魔法", "最大魔法值", "物攻", "魔攻", "物防", "魔防", "攻速", "移动速度", "冷却缩减", "攻击距离增加", "拾取范围",
        "生命恢复", "魔法恢复", "恢复最大生命值百分比", "流血伤害", "流血最大生命值百分比", "受击恢复怒气值", "最后恢复生命时间戳",
        "最后恢复魔法时间戳", "无限生命", "前摇", "后摇", "晕眩", "禁止转向", "造成伤害自释放", "飞行完毕自释放", "免疫控制",
        "被动:导电", "被动:雷电击中击晕", "被动:快速射击SP贯穿几率", "被动:燃尽斩杀", "被动:高血易伤", "被动:燃烧", "被动:低血加闪避线",
        "被动:低血加闪避量", "被动:火属性暴击几率提升", "破防", "元素抗性", "破魔", "普通攻击伤害系数", "斩击伤害", "伤害增强", "伤害减免",
        "物理伤害增强", "物理伤害减免", "法术伤害增强", "法术伤害减免", "近战类伤害增强", "近战类伤害减免", "远程类伤害增强", "远程类伤害减免",
        "近战物理伤害增强", "近战物理伤害减免", "远程物理伤害增强", "远程物理伤害减免", "远程法术伤害增强", "远程法术伤害减免", "雷属性增伤",
        "铁壁伤害减免", "受到的伤害提升", "易伤", "火属性易伤", "暴击几率", "暴击抵抗", "被暴击几率提升", "暴击伤害增强", "暴击伤害减免",
        "法术伤害吸收量", "格挡伤害百分比", "格挡", "人物等级x格挡", "格挡反伤之格挡剩余值", "格挡反伤", "闪避", "反伤", "荆棘反伤", "溅射",
        "伤害溅射", "节能", "体力", "力量", "敏捷", "智力", "耐力", "体力百分比", "力量百分比", "敏捷百分比", "智力百分比", "耐力百分比", "怒气",
        "能量", "攻击力", "防御力", "攻击力提升", "防御力提升", "最大生命提升", "最大魔法提升", "最大怒气提升", "最大能量提升", "生命恢复速度",
        "魔法恢复速度", "怒气恢复", "怒气恢复速度", "能量恢复", "能量恢复速度", "技能范围增加", "反伤提升", "反伤防御力百分比", "溅射提升",
        "格挡增强", "宝石掉落几率", "装备掉落几率", "经验值获得数量", "金币掉落数量", "强化石掉落几率", "洗练石掉落几率", "血瓶掉落几率",
        "技能书掉落几率",
    ];

    /// <summary>
    /// The reward kinds CheckRewardString accepts for tasks and debug presets. Kinds that derive an
    /// item from the quality also have an offset there, so a new one of that sort needs both
    /// entries.
    /// </summary>
    private static readonly string[] RewardKinds = ["Item", "金币", "Gold", "经验值", "Exp", "活力", "血瓶", "技能书", "强化石", "洗练石", "钥匙", "宝石", "随机装备", "随机宝石", "随机魂石", "装备", "宝箱"];

    /// <summary>
    /// Builds a sector shape from each job skill's angle and asks ScopeRender3D for its picture; a
    /// null sprite is an offence. The radius is the same for all shapes, so the angle is what tells
    /// them apart.
    /// </summary>
    [Fact]
    public void Every_aimed_sector_skill_of_a_job_has_an_aiming_picture()
    {
        using var t = SkillTables.RealData();
        var wrong = CSkillsDesignData.arrayDesignData.Values
            // The normal attack is never aimed by hand.
            .Where(r => r.Job.Length > 0 && r.AttackScope == "扇形" && r.AttackCatalog != "基础普攻")
            .Where(r => ScopeRender3D.PictureOf(new StShape { shapeType = ShapeType.Sector, angle = CUtil.SafeFloatParse(r.Angle, 0f), radius = 5f }).Sprite is null)
            .Select(r => $"skills {r._Key}: a sector of {r.Angle} degrees, which no aiming picture shows")
            .ToList();
        Assert.Empty(wrong);
    }

    /// <summary>
    /// Loads each skill's configuration and follows the skill_param keys it names: its power row,
    /// its ParamTable and the effect parameters that change with level. An unfilled level is thus
    /// found here and not when a skill reaches it.
    /// </summary>
    [Fact]
    public void Every_skill_loads_its_configuration_and_reads_every_parameter_at_every_level()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        // The opposite direction of the main loop: an effect row whose skill does not exist would
        // not be visited there.
        foreach (var key in CSkillEffectDesignData.GetKeys().Where(k => CSkillsDesignData.GetData(k) is null))
        {
            wrong.Add($"skill_effect {key}: no skills row");
        }
        foreach (var (name, row) in CSkillsDesignData.arrayDesignData)
        {
            var conf = SSkillConfigHelper.GetSkillConfig(name);
            if (conf is null)
            {
                wrong.Add($"skills {name}: no configuration (skill_effect row missing or an empty effect)");
                // Everything further down reads conf, so a skill that doesn't load gets this one
                // message and no more.
                continue;
            }
            // Monster skills need numbers for level 1 alone; the others are checked up to
            // MaxSkillLevel.
            var levels = IsMonsterSkill(row) ? 1 : MaxSkillLevel;
            if (conf.powerDetail is null)
            {
                wrong.Add($"skills {name}: power row '{row.PowerTable}' missing");
            }
            else
            {
                CheckPerLevel(wrong, $"skills {name} power", conf.powerDetail._Key, levels);
            }
            CheckSkillRow(wrong, name, row, conf);
            // Entries of the two lists belong together by position, the attribute in SkillWord and
            // its per-level values in ParamTable, so the counts must agree.
            if (row.SkillWord.Count != row.ParamTable.Count)
            {
                wrong.Add($"skills {name}: {row.SkillWord.Count} SkillWord entries for {row.ParamTable.Count} ParamTable entries");
            }
            foreach (var p in row.ParamTable)
            {
                CheckPerLevel(wrong, $"skills {name} ParamTable", p, levels);
            }
            foreach (var e in conf.additionalEffectConfigs)
            {
                if (!IsKnownKeyword(e.aeKeyword))
                {
                    wrong.Add($"skill_effect {name}: the battle knows no keyword '{e.aeKeyword}'");
                }
                for (var i = 0; i < e.GetParamCount(); i++)
                {
                    // Parameters used as written are names or mode words and have no skill_param
                    // row. Empty parameters are passed over as not given.
                    if (!IsPlainParameter(e.aeKeyword, i) && e.GetParamConfStr(i).Length > 0)
                    {
                        CheckPerLevel(wrong, $"skill_effect {name} {e.aeKeyword} parameter {i}", e.GetParamConfStr(i), levels);
                    }
                }
            }
        }
        AssertNone(wrong);
    }

    /// <summary>
    /// Checks each tree node by itself, then that five particular nodes exist, and last how the
    /// skills behind two of them behave.
    /// </summary>
    [Fact]
    public void Every_tree_node_names_a_skill_that_loads_and_describes_itself_with_existing_parameters()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        var jobs = CCodeDictProcessData.arrayCodeEnToEnumByPrefix["JOB"];
        foreach (var (id, row) in CSkillTreeDesignData.arrayDesignData)
        {
            if (SSkillConfigHelper.GetSkillConfig(row.Skill) is null)
            {
                wrong.Add($"skill_tree {id}: skill '{row.Skill}' does not load");
            }
            // A node may have no job. If it names one, the job needs both a JOB code and a
            // job_series row.
            if (row.Job.Length > 0 && (!jobs.ContainsKey(row.Job) || CJobSeriesDesignData.GetData(row.Job) is null))
            {
                wrong.Add($"skill_tree {id}: job '{row.Job}' has no job_series row");
            }
            if (row.Image.Length == 0)
            {
                wrong.Add($"skill_tree {id}: no icon");
            }
            if (!int.TryParse(row.Condition, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
            {
                wrong.Add($"skill_tree {id}: Condition '{row.Condition}' is no whole number");
            }
            var basic = id.EndsWith("_0", StringComparison.Ordinal);
            // The two sides must agree: ws_0 with an empty cost passes, ws_1 with an empty cost is
            // reported, and so is ws_0 with a cost. Nodes whose id starts with sp_ are free to do
            // either.
            if (basic != (row.UpgradeCost.Length == 0) && !id.StartsWith("sp_", StringComparison.Ordinal))
            {
                wrong.Add($"skill_tree {id}: a basic attack has no upgrade cost and every other node has one");
            }
            if (row.UpgradeCost.Length > 0 && !(int.TryParse(row.UpgradeCost, NumberStyles.Integer, CultureInfo.InvariantCulture, out var cost) && cost >= 1))
            {
                wrong.Add($"skill_tree {id}: UpgradeCost '{row.UpgradeCost}'");
            }
            if (row.PreCondition.Length > 0 && CSkillTreeDesignData.GetListByIndex(row.PreCondition) is null)
            {
                wrong.Add($"skill_tree {id}: PreCondition '{row.PreCondition}' is no node");
            }
            if (row.Formula.Length > 0)
            {
                // A formula is a sum of terms in function form, skill(parameter). The skill must
                // have a tree node, and the first argument must be a skill_param key.
                foreach (var term in row.Formula.Split('+'))
                {
                    CUtil.SplitStringAsFunctionString(term, out var skill, out var ps);
                    if (CSkillTreeDesignData.GetDataByIndex(skill) is null || ps is null || CSkillParamDesignData.GetData(ps[0]) is null)
                    {
                        wrong.Add($"skill_tree {id}: formula term '{term}'");
                    }
                }
            }
            foreach (Match m in PlaceholderPattern().Matches(row.Describe))
            {
                var key = m.Groups[1].Value;
                var keys = key == "组合参数" ? [] : key.Split('x');
                // {组合参数} is filled from Formula and needs one. A node with a Formula may use no
                // other placeholder. Without a Formula, {AxB} is split at each x, and both A and B
                // must be skill_param keys.
                if (key == "组合参数" ? row.Formula.Length == 0 : row.Formula.Length > 0 || keys.Any(k => CSkillParamDesignData.GetData(k) is null))
                {
                    wrong.Add($"skill_tree {id}: placeholder {{{key}}} is not filled");
                }
            }
        }
        // These ids are required by name. The lines after AssertNone read sp_ui_1 and sp_ui_2
        // without a null check, which holds because a missing one has already failed the test.
        foreach (var id in new[] { "ws_0", "lr_0", "fs_0", "sp_ui_1", "sp_ui_2" })
        {
            if (CSkillTreeDesignData.GetData(id) is null)
            {
                wrong.Add($"skill_tree {id}: missing");
            }
        }
        AssertNone(wrong);

        var potion = SSkillConfigHelper.GetSkillConfig(CSkillTreeDesignData.GetData("sp_ui_1")!.Skill)!;
        Assert.True(potion.IsContainSpecialEff("施法使用道具"));
        // The potion skill uses an item and must not count as a damage skill; CheckSkillRow
        // applies the same rule to all active skills that have a power row.
        Assert.False(potion.IsMakeDamageSkill(1));
        var video = SSkillConfigHelper.GetSkillConfig(CSkillTreeDesignData.GetData("sp_ui_2")!.Skill)!;
        Assert.Equal("Passive", video.detail.AttackMode);
        Assert.Contains(video.additionalEffectConfigs, e => e.aeKeyword == "出生上BUFF");
    }

    /// <summary>
    /// Checks the three jobs across job_series, job_desc, hero images and the skill tree, then
    /// plays through the list of skills that level-ups raise.
    /// </summary>
    [Fact]
    public void Every_job_has_its_rows_and_a_tree_of_actives_and_passives_that_level_ups_can_follow()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        string[] expected = ["Warrior", "Hunter", "Mage"];
        // The order matters as well as the names: the loop uses the position to pick the basic
        // attack from basics and to form the job number, so Warrior is 1, Hunter 2 and Mage 3.
        Assert.Equal(expected, CJobSeriesDesignData.GetKeys());
        Assert.Equal(expected, CJobDescDesignData.GetKeys());
        Assert.Equal(expected, CHeroImageDesignData.GetKeys());
        string[] basics = ["ws_0", "lr_0", "fs_0"];
        for (var j = 0; j < expected.Length; j++)
        {
            var code = expected[j];
            var row = CJobSeriesDesignData.GetData(code)!;
            var cn = CCodeDictProcessData.EnToCn(code);
            // The job map must accept both the English code and the number as text, so Hunter and
            // 2 have to give the same Chinese name.
            if (SJobConfigHelper.JobDidStringToJobCn(code) != cn || SJobConfigHelper.JobDidStringToJobCn((j + 1).ToString(CultureInfo.InvariantCulture)) != cn)
            {
                wrong.Add($"job_series {code}: the job maps do not give {cn}");
            }
            Check(wrong, CCodeDictProcessData.GetCodeEnumByCodeCn("EC", CCodeDictProcessData.EnToCn(row.EquipCatalog)) is >= 1 and <= 3, $"job_series {code}: EquipCatalog {row.EquipCatalog}");
            Check(wrong, row.AttackMode is "Melee" or "Range", $"job_series {code}: AttackMode {row.AttackMode}");
            Check(wrong, CCodeDictProcessData.GetCodeEnumByCodeCn("CA", row.JobMainAttr) is 2 or 3 or 4, $"job_series {code}: JobMainAttr {row.JobMainAttr}");
            Check(wrong, row.PhyOrMagic is "物攻" or "魔攻", $"job_series {code}: PhyOrMagic {row.PhyOrMagic}");
            Check(wrong, row.EngryCatalog is "魔法" or "怒气" or "能量" && CUtil.FloatParse(row.EngryBaseValue, 0) > 0, $"job_series {code}: energy");
            CUtil.FloatParse(row.EngryRecovery, 0);
            Check(wrong, CJobDescDesignData.GetData(code)!.Describe.Length > 0 && CHeroImageDesignData.GetData(code)!.Image.Length > 0, $"job {code}: description or battle picture");

            // A job without a tree becomes an empty list, so the checks below report it instead of
            // failing on null.
            var tree = SSkillTreeConfigHelper.GetListByJobEn(code) ?? [];
            var nodes = tree.Where(n => n._Key != basics[j]).ToList();
            var passives = nodes.Count(n => CSkillsDesignData.GetData(n.Skill)?.AttackMode == "Passive");
            Check(wrong, tree.Any(n => n._Key == basics[j]), $"skill_tree: {code} has no basic attack {basics[j]}");
            // The basic attack is left out of these counts. Eight nodes with two passives pass, as
            // six remain; eight with five passives fail, as three remain. A node whose skill has
            // no row counts as not passive.
            Check(wrong, nodes.Count >= 8 && passives >= 2 && nodes.Count - passives >= 4, $"skill_tree: {code} has {nodes.Count} nodes, {passives} passive");
            foreach (var id in row.InitSkillDid.Where(id => id.Length > 0))
            {
                // The node test comes first, so the skill is looked up only for an id that is in
                // this job's tree.
                Check(wrong, tree.Any(n => n._Key == id) && CSkillsDesignData.GetData(SSkillTreeConfigHelper.GetData(id)!.Skill)!.AttackMode != "Passive",
                    $"job_series {code}: initial skill {id} is no active node of the job");
            }
            wrong.AddRange(FollowLearnSkill(code, row, tree));
        }
        AssertNone(wrong);
    }

    /// <summary>Each level-up raises the next listed skill for free; the raise must pass the tree's conditions when it comes.</summary>
    private static IEnumerable<string> FollowLearnSkill(string code, CJobSeriesDesignDataDetail row, List<CSkillTreeDesignDataDetail> tree)
    {
        const int cap = 20;
        // Initial skills begin at level 1. An id listed twice throws here, since a dictionary
        // takes a key once.
        var levels = row.InitSkillDid.Where(id => id.Length > 0).ToDictionary(id => id, _ => 1);
        for (var i = 0; i < row.LearnSkill.Count; i++)
        {
            var id = row.LearnSkill[i];
            var node = tree.FirstOrDefault(n => n._Key == id);
            var level = levels.GetValueOrDefault(id);
            // Condition is compared with the sum of all skill levels so far. With one initial
            // skill and three accepted raises the sum is 4, so a node with Condition 5 can't be
            // raised yet.
            var total = levels.Values.Sum();
            var pre = node?.PreCondition ?? string.Empty;
            // A required skill counts as done at the cap of 20, not when it is first learned.
            // PreCondition is turned into a node key through the index; if that finds nothing, the
            // level is 0 and the condition is not met.
            var preDone = pre.Length == 0 || levels.GetValueOrDefault(CSkillTreeDesignData.GetDataByIndex(pre)?._Key ?? string.Empty) >= cap;
            // The null test must stay first, because node.Condition is read further along the same
            // expression. Basic attacks may not be raised at all.
            if (node is null || id.EndsWith("_0", StringComparison.Ordinal) || level >= cap || total < int.Parse(node.Condition, CultureInfo.InvariantCulture) || !preDone)
            {
                yield return $"job_series {code}: LearnSkill entry {i} ({id}, hero level {i + 2}) cannot be raised then";
                // A refused raise adds no level, so later entries are judged against the lower sum
                // and one bad entry can bring more messages after it. Entry 0 belongs to hero
                // level 2, hence i + 2 in the text.
                continue;
            }
            levels[id] = level + 1;
        }
    }

    /// <summary>
    /// Follows the names in skill effects to summons, buffs and attributes, then goes back from the
    /// summon, render, sound and buff tables to find rows that nothing uses or that are malformed.
    /// </summary>
    [Fact]
    public void Every_summon_buff_and_attribute_a_skill_names_exists()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        // Filled while the skills are walked and read in the summon loop below, so the skill loop
        // has to finish first.
        var summons = new HashSet<string>(StringComparer.Ordinal);
        foreach (var (name, _) in CSkillsDesignData.arrayDesignData)
        {
            var conf = SSkillConfigHelper.GetSkillConfig(name);
            if (conf is null)
            {
                // Skipped without a message, since the test that loads every skill reports it.
                continue;
            }
            foreach (var row in conf.detail.SkillWord)
            {
                CheckAttribute(wrong, $"skills {name} SkillWord", row);
            }
            foreach (var e in conf.additionalEffectConfigs)
            {
                var first = e.GetParamConfStr(0);
                if (SummonKeywords.Any(k => Matches(e.aeKeyword, k)))
                {
                    summons.Add(first);
                    Check(wrong, CSkillSummonsDesignData.GetData(first) is not null, $"skill_effect {name}: summon '{first}' has no skill_summons row");
                }
                if (BuffKeywords.Any(k => Matches(e.aeKeyword, k)))
                {
                    // Two bleed variants name a way to compute damage and share one buff, so both
                    // are checked as 流血伤害.
                    var buff = first == "流血攻击力伤害" || first == "流血攻击力百分比" ? "流血伤害" : first;
                    CheckAttribute(wrong, $"skill_effect {name} buff", buff);
                    Check(wrong, CNormalBuffListDesignData.GetData(buff) is not null, $"skill_effect {name}: buff '{buff}' has no normal_buff_list row");
                }
                if (AttributeKeywords.Contains(e.aeKeyword))
                {
                    CheckAttribute(wrong, $"skill_effect {name} {e.aeKeyword}", first);
                }
            }
        }
        foreach (var (key, row) in CSkillSummonsDesignData.arrayDesignData)
        {
            // Together with the check in the skill loop this makes the link two-way: no skill
            // names a missing summon, and no summon row is left without a skill.
            Check(wrong, summons.Contains(key), $"skill_summons {key}: no skill summons it");
            Check(wrong, row.Skill.Length == 0 || SSkillConfigHelper.GetSkillConfig(row.Skill) is not null, $"skill_summons {key}: skill '{row.Skill}' does not load");
            CUtil.FloatParse(row.BodyRadius, 0);
            SLSkill.SplitAdditionalEffectString(row.SpawnLogicString, out var spawn, out var ps);
            if (spawn == "飞行")
            {
                // Each flight parameter is a skill_param key and must have values up to
                // MaxSkillLevel, whoever summons it.
                foreach (var p in ps!)
                {
                    CheckPerLevel(wrong, $"skill_summons {key} 飞行", p, MaxSkillLevel);
                }
            }
            else
            {
                // Flight is the one spawn logic accepted; without it the cell must be empty.
                Check(wrong, row.SpawnLogicString.Length == 0, $"skill_summons {key}: spawn logic '{row.SpawnLogicString}'");
            }
            // Removes the three known release words and then the separators, so whatever is left
            // is unknown. 造成伤害自释放|飞行完毕自释放 shrinks to a single | and then to nothing, which passes.
            var dead = row.DeadLogicString.Replace("造成伤害自释放", "", StringComparison.Ordinal).Replace("飞行完毕自释放", "", StringComparison.Ordinal).Replace("施法完毕自释放", "", StringComparison.Ordinal);
            Check(wrong, dead.Trim('|').Length == 0, $"skill_summons {key}: unknown death logic '{row.DeadLogicString}'");
            // Release at the end of a flight needs the 飞行 spawn logic, or that moment would never
            // come.
            Check(wrong, !row.DeadLogicString.Contains("飞行完毕自释放", StringComparison.Ordinal) || spawn == "飞行", $"skill_summons {key}: released after a flight it never makes");
        }
        foreach (var key in CSkillRenderDesignData.GetKeys().Concat(CSkillSoundDesignData.GetKeys()))
        {
            Check(wrong, CSkillsDesignData.GetData(key) is not null || CSkillSummonsDesignData.GetData(key) is not null, $"skill_render/skill_sound {key}: no skill or summon of that name");
        }
        foreach (var (key, row) in CSkillRenderDesignData.arrayDesignData)
        {
            // The last argument is how many leading parameters must be numbers; it differs by
            // column.
            CheckEffectNumbers(wrong, key, row.AreaEffect, 2);
            CheckEffectNumbers(wrong, key, row.AreaTargetEffect, 2);
            CheckEffectNumbers(wrong, key, row.AreaRandomShootEffect, 3);
            CheckEffectNumbers(wrong, key, row.AreaRandomPlayEffect, 1);
            CheckEffectNumbers(wrong, key, row.BeHitEffect, 1);
        }
        foreach (var (key, row) in CSkillSoundDesignData.arrayDesignData)
        {
            CUtil.FloatParse(row.发射音量, 1);
            CUtil.FloatParse(row.命中音量, 1);
            Check(wrong, row.ShootSound.Length + row.HitSound.Length > 0, $"skill_sound {key}: no sound");
        }
        foreach (var (key, row) in CNormalBuffListDesignData.arrayDesignData)
        {
            // A buff's key doubles as an attribute name, so a buff row without a registered
            // attribute is an offence.
            CheckAttribute(wrong, "normal_buff_list", key);
            Check(wrong, row.Type is "BUFF" or "DEBUFF" && row.Describe.Length > 0 && row.Name.Length > 0 && row.Image.Length > 0, $"normal_buff_list {key}: kind, tip, name or icon");
        }
        AssertNone(wrong);
    }

    /// <summary>
    /// Checks that the attributes named by rules and by the code dictionary are registered, then
    /// that each definition is consistent in type, formulas, limits and default.
    /// </summary>
    [Fact]
    public void Every_attribute_that_a_rule_names_is_registered_with_a_valid_definition()
    {
        using var t = SkillTables.RealData();
        var wrong = new List<string>();
        foreach (var name in FixedAttributeNames)
        {
            CheckAttribute(wrong, "battle and hero rules", name);
        }
        foreach (var prefix in new[] { "CA", "BA" })
        {
            foreach (var row in CCodeDictDesignData.GetListByIndex(prefix)!)
            {
                CheckAttribute(wrong, "code_dict " + row._Key, row.codeCN);
            }
        }
        foreach (var (key, row) in CAttrValueConfDesignData.arrayDesignData)
        {
            // row holds the cells as text and r the parsed form that the helper keeps. The indexer
            // throws if the helper lacks a key of the table.
            var r = CsAttrValueConfHelper.allRows[key];
            Check(wrong, r.valueType is "Float" or "Int" or "Bool" or "String", $"attr_value_conf {key}: type '{r.valueType}'");
            Check(wrong, CombineFormulas.Contains(r.combineFormula), $"attr_value_conf {key}: combine formula '{r.combineFormula}'");
            Check(wrong, CalcFormulas.Contains(r.calcFormula), $"attr_value_conf {key}: calc formula '{r.calcFormula}'");
            // Combine formulas do arithmetic on numbers, so Int, Bool and String attributes must
            // leave theirs empty.
            Check(wrong, r.valueType == "Float" || r.combineFormula.Length == 0, $"attr_value_conf {key}: a {r.valueType} value can only be set");
            Check(wrong, r.belongsTo.All(b => b.Length > 0 && CAttrValueConfDesignData.GetData(b) is not null), $"attr_value_conf {key}: belongs to an unknown attribute");
            // Matters only when both limits are set; equal limits are allowed and fix the value.
            Check(wrong, !r.limitMin || !r.limitMax || r.minFloatValue <= r.maxFloatValue, $"attr_value_conf {key}: limits cross");
            // Both sides should come from the same cell, so they are compared exactly, without a
            // tolerance.
            Check(wrong, r.valueType != "Float" || r.defaultFloatValue == CUtil.FloatParse(row.默认Value, 0), $"attr_value_conf {key}: default");
            Check(wrong, row.Word投放 is "" or "装备词条" or "神器词条", $"attr_value_conf {key}: Word投放 '{row.Word投放}'");
        }
        AssertNone(wrong);

        // The values the battle starts from before anything is written.
        Assert.Equal(1f, CsAttrValueConfHelper.GetRow("攻速")!.defaultFloatValue);
        Assert.Equal(5f, CsAttrValueConfHelper.GetRow("移动速度")!.defaultFloatValue);
        Assert.Equal(["攻速"], CsAttrValueConfHelper.GetRow("攻速加成")!.belongsTo);
    }

    /// <summary>
    /// A skill without a job counts as a monster's, except for the two named here, which have no
    /// job either but must still have numbers up to MaxSkillLevel.
    /// </summary>
    private static bool IsMonsterSkill(CSkillsDesignDataDetail row) => row.Job.Length == 0 && row._Key != "使用血瓶" && row._Key != "观影祝福";

    /// <summary>
    /// Checks the cells of one skill row. Number formats, job, mode and element apply to all
    /// skills; the rules on casting, scope, flight and cooldown follow the early return for
    /// passives.
    /// </summary>
    private static void CheckSkillRow(List<string> wrong, string name, CSkillsDesignDataDetail row, CsSkillConfig conf)
    {
        var where = "skills " + name;
        // An empty cell is accepted in these columns, so the check is on the format alone;
        // Cooldown and the flight columns get stricter rules below.
        foreach (var (column, cell) in new[] { ("Cooldown", row.Cooldown), ("Cost", row.Cost), ("PreShake", row.PreShake), ("BackShake", row.BackShake), ("Angle", row.Angle), ("Radius", row.Radius), ("LimitAngle", row.LimitAngle), ("LimitRadius", row.LimitRadius), ("FlySpeed", row.FlySpeed), ("FlyTime", row.FlyTime) })
        {
            Check(wrong, cell.Length == 0 || float.TryParse(cell, NumberStyles.Float, CultureInfo.InvariantCulture, out _), $"{where}: {column} '{cell}'");
        }
        Check(wrong, row.打击Times.Length == 0 || int.TryParse(row.打击Times, NumberStyles.Integer, CultureInfo.InvariantCulture, out _), $"{where}: 打击Times");
        Check(wrong, row.Job.Length == 0 || CJobSeriesDesignData.GetData(row.Job) is not null, $"{where}: Job '{row.Job}'");
        Check(wrong, CCodeDictProcessData.GetCodeEnum("AM", row.AttackMode) > 0, $"{where}: AttackMode '{row.AttackMode}'");
        Check(wrong, row.ElementType == "无" || CCodeDictProcessData.GetCodeEnum("ELE", row.ElementType) > 0, $"{where}: ElementType '{row.ElementType}'");
        if (row.AttackMode == "Passive")
        {
            return;
        }
        Check(wrong, CastDirections.Contains(row.Cast方向), $"{where}: Cast方向 '{row.Cast方向}'");
        Check(wrong, CastTargets.Contains(row.Cast目标), $"{where}: Cast目标 '{row.Cast目标}'");
        Check(wrong, ScopeNames.Contains(row.AttackScope) && (row.LimitScope.Length == 0 || ScopeNames.Contains(row.LimitScope)), $"{where}: scope");
        // The rule runs one way: scope 自己 demands target 自己, but that target may go with other
        // scopes.
        Check(wrong, row.AttackScope != "自己" || row.Cast目标 == "自己", $"{where}: a self scope finds targets only as 自己");
        // Without a power row the skill is treated as making no damage here; the missing row is
        // reported by the caller.
        var damages = conf.powerDetail is not null && conf.IsMakeDamageSkill(1);
        // One positive value of the two is enough.
        Check(wrong, !damages || CUtil.FloatParse(row.FlySpeed, 0) > 0 || CUtil.FloatParse(row.FlyTime, 0) > 0, $"{where}: a damage skill needs FlySpeed or FlyTime");
        Check(wrong, !damages || !conf.IsContainSpecialEff("施法使用道具"), $"{where}: an item skill makes damage");
        Check(wrong, row.Cooldown.Length > 0 && CUtil.FloatParse(row.Cooldown, 0) > 0, $"{where}: an active skill without cooldown");
    }

    /// <summary>
    /// Checks that a skill_param row has a number at each index from 0 to levels. As index 0 counts
    /// too, a level of 30 needs 31 entries and a monster skill with level 1 needs two; entries
    /// beyond that are ignored.
    /// </summary>
    private static void CheckPerLevel(List<string> wrong, string where, string key, int levels)
    {
        var row = CSkillParamDesignData.GetData(key);
        if (row is null)
        {
            wrong.Add($"{where}: skill_param '{key}' missing");
            return;
        }
        if (row.Power.Count < levels + 1 || row.Power.Take(levels + 1).Any(v => v.Length == 0 || !float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out _)))
        {
            wrong.Add($"{where}: skill_param '{key}' has no number for every level up to {levels}");
        }
    }

    private static void CheckAttribute(List<string> wrong, string where, string name)
    {
        if (CsAttrValueConfHelper.allRows.ContainsKey(name))
        {
            return;
        }
        wrong.Add($"{where}: attribute '{name}' is not in attr_value_conf");
    }

    /// <summary>
    /// An empty cell means no effect and passes. Otherwise the first count parameters must be
    /// numbers, and further ones may hold anything.
    /// </summary>
    private static void CheckEffectNumbers(List<string> wrong, string key, string cell, int count)
    {
        if (cell.Length == 0)
        {
            return;
        }
        SLSkill.SplitAdditionalEffectString(cell, out _, out var ps);
        Check(wrong, ps is not null && ps.Length >= count && ps.Take(count).All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out _)),
            $"skill_render {key}: '{cell}' needs {count} numbers");
    }

    /// <summary>
    /// Joins the messages with line breaks, so one run shows all collected offences and not just
    /// the first.
    /// </summary>
    private static void AssertNone(List<string> wrong) => Assert.True(wrong.Count == 0, string.Join("\n", wrong));

    /// <summary>
    /// The message is built before the call even when ok is true, so the expressions inside it must
    /// also work for rows that pass.
    /// </summary>
    private static void Check(List<string> wrong, bool ok, string what)
    {
        if (!ok)
        {
            wrong.Add(what);
        }
    }

    /// <summary>
    /// Whole text decides for most keywords; the contained ones also match inside a longer keyword,
    /// the same way IsKnownKeyword treats them.
    /// </summary>
    private static bool Matches(string keyword, string known) => keyword == known || (HitKeywordsContained.Contains(known) && keyword.Contains(known, StringComparison.Ordinal));

    /// <summary>
    /// The two level-setting keywords are recognised by their ending, so any text may stand in
    /// front of them.
    /// </summary>
    private static bool IsKnownKeyword(string k) =>
        k.EndsWith("按等级设置CD", StringComparison.Ordinal) || k.EndsWith("按等级设置MP", StringComparison.Ordinal)
        || CastKeywords.Contains(k) || HitKeywordsExact.Contains(k) || BirthKeywords.Contains(k) || k == "必中"
        || HitKeywordsContained.Any(h => k.Contains(h, StringComparison.Ordinal));

    /// <summary>Parameters that the battle uses as written (a buff, attribute or summon name, a mode word); the others are read per level.</summary>
    private static bool IsPlainParameter(string keyword, int index) =>
        (index == 0 && keyword is not ("施法冲锋" or "施法后撤" or "施法瞬移" or "弹射" or "击中击退" or "击中击晕" or "击中拉怪")
            && !keyword.EndsWith("按等级设置CD", StringComparison.Ordinal) && !keyword.EndsWith("按等级设置MP", StringComparison.Ordinal))
        || (index == 2 && keyword == "施法同时射出");

    /// <summary>
    /// Finds text in braces and captures what is inside: {次数} gives 次数 in group 1. Empty braces
    /// don't match, and a capture ends at the first closing brace.
    /// </summary>
    [GeneratedRegex("{([^}]+)}")]
    private static partial Regex PlaceholderPattern();
}
