namespace ContentGen;

/// <summary>
/// attr_value_conf. Attributes the battle writes as a state (health, swings, flags, passive texts) and
/// the base numbers of a unit (attack, defence, speeds, which monster affixes rewrite as "sum + a, then
/// x b") have an empty combine formula: a write sets the base value. Everything a buff, a shield, a
/// passive or a hero attribute adds has an additive or multiplying formula, so contributions stack and
/// expire on their own. Buffs on the base numbers go through the "加成" names, which belong to them.
/// </summary>
internal static partial class SkillContent
{
    /// <summary>Attribute names that random equipment words grant (word_list Attr); they are marked 装备词条.</summary>
    private static readonly HashSet<string> WordAttrs = new(StringComparer.Ordinal)
    {
        "体力", "力量", "敏捷", "智力", "耐力", "生命", "物攻", "魔攻", "物防", "魔防", "攻速", "移动速度", "生命恢复", "暴击几率",
        "暴击伤害增强", "闪避", "破防", "破魔", "元素抗性", "冷却缩减", "节能", "伤害增强", "伤害减免", "物理伤害增强", "法术伤害增强",
        "近战类伤害增强", "远程类伤害增强", "物理伤害减免", "法术伤害减免", "普通攻击伤害系数", "格挡", "反伤", "攻击力提升", "防御力提升",
        "最大生命提升", "拾取范围", "经验值获得数量", "金币掉落数量", "装备掉落几率", "宝石掉落几率", "强化石掉落几率", "洗练石掉落几率",
        "血瓶掉落几率", "技能书掉落几率",
    };

    /// <summary>Attribute names that only artifact words grant; they are marked 神器词条.</summary>
    private static readonly HashSet<string> ArtifactWordAttrs = new(StringComparer.Ordinal)
    {
        "受击恢复怒气值", "荆棘反伤", "伤害溅射", "恢复最大生命值百分比", "近战物理伤害增强", "远程物理伤害增强", "远程法术伤害增强",
    };

    private static readonly List<IReadOnlyList<string>> AttrRows = [];

    private const string Sum = "v+=x";
    private const string Mul = "v*=(1+0.01*x)";
    private const string Less = "v*=(1-0.01*x)";
    private const string Part = "v*=0.01*x";
    private const string Percent = "v+=0.01*x";

    private static void Attr(string name, string catalog, string combine = Sum, string calc = "", string type = "Float", string def = "0",
        string min = "", string max = "", string belong = "", bool monsterDump = false) =>
        AttrRows.Add([name, catalog, WordAttrs.Contains(name) ? "装备词条" : ArtifactWordAttrs.Contains(name) ? "神器词条" : string.Empty, belong, combine, calc, type, def, min, max,
            string.Empty, monsterDump ? name : string.Empty]);

    private static void WriteAttributes(string tables)
    {
        foreach (var n in new[] { "体力", "力量", "敏捷", "智力", "耐力" })
        {
            Attr(n, "基础属性");
        }
        foreach (var n in new[] { "体力百分比", "力量百分比", "敏捷百分比", "智力百分比", "耐力百分比" })
        {
            Attr(n, "基础属性百分比");
        }

        // The unit's state and base numbers: a write sets the base value.
        Attr("生命", "战斗属性", combine: string.Empty, min: "0");
        Attr("最大生命值", "战斗属性", combine: string.Empty, min: "1", monsterDump: true);
        Attr("魔法", "战斗属性", combine: string.Empty, min: "0");
        Attr("最大魔法值", "战斗属性", combine: string.Empty, min: "0");
        Attr("物攻", "战斗属性", combine: string.Empty, min: "0", monsterDump: true);
        Attr("魔攻", "战斗属性", combine: string.Empty, min: "0", monsterDump: true);
        Attr("物防", "战斗属性", combine: string.Empty, min: "0", monsterDump: true);
        Attr("魔防", "战斗属性", combine: string.Empty, min: "0", monsterDump: true);
        Attr("攻速", "战斗属性", combine: string.Empty, def: "1", min: "0.2", max: "10", monsterDump: true);
        Attr("移动速度", "战斗属性", combine: string.Empty, def: "5", min: "0.5", max: "20", monsterDump: true);
        Attr("冷却缩减", "战斗属性", combine: string.Empty, min: "0", max: "80");
        Attr("闪避", "战斗属性", combine: string.Empty, min: "0", max: "75");
        Attr("暴击几率", "战斗属性", combine: string.Empty, min: "0");
        Attr("暴击伤害增强", "战斗属性", combine: string.Empty, min: "0");
        Attr("元素抗性", "战斗属性", combine: string.Empty, min: "0", max: "90");
        Attr("格挡", "战斗属性", combine: string.Empty, min: "0");
        Attr("反伤", "战斗属性", combine: string.Empty, min: "0");
        Attr("免疫控制", "战斗属性", combine: string.Empty);

        // Modifiers that buffs put on the base numbers.
        Attr("攻速加成", "战斗加成", combine: Mul, belong: "攻速");
        Attr("移动速度加成", "战斗加成", combine: Mul, belong: "移动速度");
        Attr("物攻加成", "战斗加成", combine: Mul, belong: "物攻");
        Attr("魔攻加成", "战斗加成", combine: Mul, belong: "魔攻");
        Attr("物防加成", "战斗加成", combine: Mul, belong: "物防");
        Attr("魔防加成", "战斗加成", combine: Mul, belong: "魔防");
        Attr("最大生命值加成", "战斗加成", combine: Mul, belong: "最大生命值");

        // Hero attributes that the attribute conversion turns into the ones above before a battle.
        foreach (var n in new[] { "怒气", "能量", "攻击力", "防御力" })
        {
            Attr(n, "英雄属性");
        }
        foreach (var n in new[]
        {
            "攻击力提升", "防御力提升", "最大生命提升", "最大魔法提升", "最大怒气提升", "最大能量提升", "生命恢复速度", "魔法恢复速度",
            "怒气恢复速度", "能量恢复速度", "反伤提升", "溅射提升", "格挡增强", "反伤防御力百分比",
        })
        {
            Attr(n, "英雄属性百分比");
        }
        foreach (var n in new[] { "生命恢复", "魔法恢复", "怒气恢复", "能量恢复" })
        {
            Attr(n, "恢复");
        }

        // Plain sums of percentage points (or amounts) that the battle reads.
        // A flying summon adds it to its flight distance, as a skill adds it to its reach.
        Attr("攻击距离增加", "战斗属性", calc: Sum);
        Attr("技能范围增加", "战斗属性");
        Attr("拾取范围", "战斗属性");
        Attr("破防", "战斗属性", max: "100");
        Attr("破魔", "战斗属性");
        Attr("暴击抵抗", "战斗属性");
        Attr("节能", "战斗属性", calc: Less);
        Attr("普通攻击伤害系数", "伤害");
        foreach (var n in new[] { "伤害", "物理伤害", "法术伤害", "近战类伤害", "远程类伤害", "近战物理伤害", "远程物理伤害", "远程法术伤害" })
        {
            Attr(n + "增强", "伤害");
            Attr(n + "减免", "伤害", max: "90");
        }
        Attr("受到的伤害提升", "伤害", calc: Mul);
        Attr("易伤", "伤害", calc: Mul);
        Attr("火属性易伤", "伤害", calc: Mul);
        Attr("雷属性增伤", "伤害", calc: Mul);
        Attr("被暴击几率提升", "伤害", calc: Percent);
        Attr("暴击伤害减免", "伤害", max: "90");
        Attr("斩击伤害", "技能加成", calc: Mul);
        Attr("铁壁伤害减免", "技能加成", calc: Less);
        Attr("法术伤害吸收量", "防御");
        Attr("格挡伤害百分比", "防御", calc: Part, max: "100");
        foreach (var n in new[] { "近战", "远程", "物理", "法术", "近战物理", "近战法术", "远程物理", "远程法术" })
        {
            Attr(n + "格挡百分比", "防御", calc: Part, max: "100");
        }
        Attr("人物等级x格挡", "防御", calc: "v+=heroLv*x");
        Attr("荆棘反伤", "防御", calc: Part);
        Attr("溅射", "伤害");
        Attr("伤害溅射", "伤害", calc: Part);
        Attr("恢复最大生命值百分比", "恢复");
        Attr("受击恢复怒气值", "恢复");
        Attr("流血伤害", "持续伤害", min: "0");
        Attr("流血最大生命值百分比", "持续伤害", min: "0");

        // Drop chances of the hero: percentage points on the dungeon's drop multipliers.
        foreach (var n in new[] { "宝石掉落几率", "装备掉落几率", "经验值获得数量", "金币掉落数量", "强化石掉落几率", "洗练石掉落几率", "血瓶掉落几率", "技能书掉落几率" })
        {
            Attr(n, "掉落", calc: Mul);
        }

        // Passive skills.
        Attr("被动:燃烧", "被动技能", combine: string.Empty, type: "String", def: string.Empty);
        Attr("被动:导电", "被动技能", combine: string.Empty, type: "String", def: string.Empty);
        Attr("被动:雷电击中击晕", "被动技能", combine: string.Empty, type: "String", def: string.Empty);
        Attr("被动:燃尽斩杀", "被动技能", combine: string.Empty, calc: Mul, type: "String", def: string.Empty);
        Attr("被动:高血易伤", "被动技能", combine: string.Empty, calc: Mul, type: "String", def: string.Empty);
        Attr("被动:低血加闪避线", "被动技能");
        Attr("被动:低血加闪避量", "被动技能", calc: Percent);
        Attr("被动:火属性暴击几率提升", "被动技能", calc: Percent);
        Attr("被动:快速射击SP贯穿几率", "被动技能");

        // Battle state written by the battle itself.
        Attr("前摇", "战斗状态", combine: string.Empty, min: "0");
        Attr("后摇", "战斗状态", combine: string.Empty, min: "0");
        Attr("晕眩", "战斗状态", combine: string.Empty, min: "0");
        Attr("最后恢复生命时间戳", "战斗状态", combine: string.Empty);
        Attr("最后恢复魔法时间戳", "战斗状态", combine: string.Empty);
        Attr("格挡反伤之格挡剩余值", "战斗状态", combine: string.Empty);
        foreach (var n in new[] { "禁止转向", "造成伤害自释放", "飞行完毕自释放", "格挡反伤", "无限生命" })
        {
            Attr(n, "战斗状态", combine: string.Empty, type: "Bool");
        }
        foreach (var n in new[] { "火焰", "冰霜", "雷电", "毒素", "奥术", "神圣", "物理" })
        {
            Attr(n + "免疫", "元素免疫", combine: string.Empty, type: "Bool");
        }

        TableCsv.Write(tables, "attr_value_conf", AttrRows);
    }
}
