/*
 * Defines the pool of affix words as static data, with the type markers that decide how a word is
 * exported. EquipWordTables.Generate turns each entry of Words into a word_list row, and its
 * AppendWordCodes adds a code dictionary row for an entry that has a WaCode and whose attribute is
 * not there yet. ByAttr finds a word by its attribute name. The attribute name is thus the link
 * between the word, the code dictionary and the word strings of the artifacts in EquipTables.
 */
namespace ContentGen;

/// <summary>The affix words: one per attribute.</summary>
internal static class EquipWords
{
    /// <summary>
    /// Marks words that add a plain amount, with value formats +D or +F. Randomly drawn percentage
    /// words leave the type empty instead. The export copies the marker into the type column, and
    /// both kinds get the "Y" flag.
    /// </summary>
    public const string Fixed = "固定值";
    /// <summary>
    /// The export leaves the "Y" flag empty for this type. These words have weight 0, which is
    /// written as an empty cell, and no quality values. Artifacts still use them: 1002, for
    /// example, carries 伤害溅射+15.
    /// </summary>
    public const string NotRandom = "非随机词条";
    /// <summary>
    /// This also suppresses the "Y" flag, but such words keep their weight, parts and quality
    /// values in word_list. The type alone holds them back: a word given an empty type here would
    /// be exported with "Y" at once.
    /// </summary>
    public const string Withheld = "当前版本禁止投放";

    /// <summary>
    /// One word. <c>Parts</c> are Chinese part or job names (empty: every piece). <c>WaCode</c> is the code
    /// dictionary's English code for attributes that are neither base nor battle attributes (null otherwise).
    /// </summary>
    public sealed record Word(string Id, string Attr, string En, string Value, string Type, double Weight, double[] Quality, string[] Parts, string? WaCode, string ShowFormat, string Brief);

    /// <summary>
    /// The starter pool: the words a starting piece draws from. None of them changes life or attack, so a new
    /// character starts with its job's; they stay in their parts' pools as well.
    /// </summary>
    private const string Starter = "新手";

    /// <summary>
    /// Despite the name it is an empty list, which stands for no restriction on the piece. It and
    /// None must stay above Words: static fields are initialised in textual order, so further down
    /// they would still be null when the entries take them.
    /// </summary>
    private static readonly string[] All = [];
    /// <summary>
    /// For words without quality steps; their quality cell is built from an empty list.
    /// </summary>
    private static readonly double[] None = [];

    /// <summary>
    /// Quality holds five or three rising values, matching the two weight rows in
    /// EquipWordTables.QualityWeights, so another length would need a new row there. With weights
    /// 40, 28, 18, 10 and 4, 暴击几率 gives 1 in 40 percent of draws and 3 in 4 percent, about 1.55 on
    /// average. ShowFormat repeats the letter of Value without the plus sign. Parts mixes part
    /// names, job names and pool names such as Starter in one list.
    /// </summary>
    public static readonly Word[] Words =
    [
        new("wd_vit", "体力", "Vitality", "+D", Fixed, 1, [40, 55, 70, 85, 100], All, null, "D", "提高体力，增加生命上限"),
        new("wd_str", "力量", "Strength", "+D", Fixed, 1, [30, 40, 50, 60, 75], All, null, "D", "提高力量，战士的主属性"),
        new("wd_agi", "敏捷", "Agility", "+D", Fixed, 1, [30, 40, 50, 60, 75], All, null, "D", "提高敏捷，猎人的主属性"),
        new("wd_int", "智力", "Intellect", "+D", Fixed, 1, [30, 40, 50, 60, 75], All, null, "D", "提高智力，法师的主属性"),
        new("wd_fir", "耐力", "Stamina", "+D", Fixed, 1, [30, 40, 50, 60, 75], All, null, "D", "提高耐力，增加防御"),
        new("wd_hp", "生命", "Health", "+D", Fixed, 1, [200, 260, 330, 400, 500], ["头部", "胸甲", "腰带", "护腿", "项链"], null, "D", "提高生命上限"),
        new("wd_atk", "物攻", "Attack", "+D", Fixed, 1.5, [30, 40, 50, 60, 80], ["武器", "戒指", "手套"], null, "D", "提高物理攻击"),
        new("wd_matk", "魔攻", "Magic attack", "+D", Fixed, 1.5, [30, 40, 50, 60, 80], ["武器", "戒指", "手套"], null, "D", "提高魔法攻击"),
        new("wd_def", "物防", "Defence", "+D", Fixed, 1, [8, 11, 14, 17, 20], ["副手", "肩部", "胸甲", "护腿", "鞋子"], null, "D", "提高物理防御"),
        new("wd_mdef", "魔防", "Magic defence", "+D", Fixed, 1, [8, 11, 14, 17, 20], ["头部", "肩部", "胸甲", "护腿", "项链"], null, "D", "提高魔法防御"),
        new("wd_aspd", "攻速", "Attack speed", "+P", string.Empty, 2, [2, 3, 4, 5, 6], ["武器", "手套", "戒指"], null, "P", "提高攻击速度"),
        new("wd_movespeed", "移动速度", "Movement speed", "+P", string.Empty, 2, [2, 3, 4, 5, 6], ["鞋子", Starter], null, "P", "提高移动速度"),
        new("wd_liferecover", "生命恢复", "Health regeneration", "+F", Fixed, 1.5, [10, 15, 20, 25, 30], ["腰带", "项链", "胸甲"], null, "F", "每秒恢复生命"),
        new("wd_crit", "暴击几率", "Critical chance", "+P", string.Empty, 2, [1, 1.5, 2, 2.5, 3], ["武器", "戒指", "项链", "手套", Starter], "CritRate", "P", "提高暴击几率"),
        new("wd_critdmg", "暴击伤害增强", "Critical damage", "+P", string.Empty, 2, [5, 8, 11, 14, 18], ["武器", "项链", "戒指"], "CritDamage", "P", "提高暴击造成的伤害"),
        new("wd_dodge", "闪避", "Dodge", "+P", string.Empty, 2, [1, 1.5, 2, 2.5, 3], ["鞋子", "护腿", "副手", Starter], "Dodge", "P", "提高闪避几率"),
        new("wd_armorpen", "破防", "Armour penetration", "+P", string.Empty, 2.5, [3, 5, 7, 9, 12], ["战士", "猎人"], "ArmorPen", "P", "物理攻击无视部分物理防御"),
        new("wd_magicpen", "破魔", "Magic penetration", "+P", string.Empty, 2.5, [3, 5, 7, 9, 12], ["法师"], "MagicPen", "P", "法术攻击无视部分元素抗性"),
        new("wd_eleres", "元素抗性", "Element resistance", "+P", string.Empty, 2, [2, 4, 6, 8, 10], ["头部", "肩部", "项链", "副手"], "EleResist", "P", "降低受到的法术伤害"),
        new("wd_cdr", "冷却缩减", "Cooldown reduction", "+P", string.Empty, 3, [1, 2, 3, 4, 5], ["头部", "项链", "专属"], "CooldownReduce", "P", "缩短技能冷却时间"),
        new("wd_energysave", "节能", "Energy saving", "+P", string.Empty, 3, [2, 3, 4, 5, 6], ["头部", "腰带", "副手"], "EnergySave", "P", "降低技能的消耗"),
        new("wd_dmgup", "伤害增强", "Damage up", "+P", string.Empty, 3, [1, 2, 3, 4, 5], ["武器", "戒指", "专属"], "DamageUp", "P", "提高造成的所有伤害"),
        new("wd_dmgdown", "伤害减免", "Damage reduction", "+P", string.Empty, 3, [1, 2, 3, 4, 5], ["副手", "胸甲", "专属"], "DamageDown", "P", "降低受到的所有伤害"),
        new("wd_phydmgup", "物理伤害增强", "Physical damage up", "+P", string.Empty, 2.5, [2, 3, 4, 5, 6], ["战士", "猎人"], "PhyDamageUp", "P", "提高造成的物理伤害"),
        new("wd_magdmgup", "法术伤害增强", "Spell damage up", "+P", string.Empty, 2.5, [2, 3, 4, 5, 6], ["法师"], "MagDamageUp", "P", "提高造成的法术伤害"),
        new("wd_meleedmgup", "近战类伤害增强", "Melee damage up", "+P", string.Empty, 3, [2, 3, 4, 5, 6], ["战士"], "MeleeDamageUp", "P", "提高近战技能的伤害"),
        new("wd_rangedmgup", "远程类伤害增强", "Ranged damage up", "+P", string.Empty, 3, [2, 3, 4, 5, 6], ["猎人", "法师"], "RangeDamageUp", "P", "提高远程技能的伤害"),
        new("wd_phydmgdown", "物理伤害减免", "Physical damage reduction", "+P", string.Empty, 2.5, [1, 2, 3, 4, 5], ["胸甲", "护腿", "肩部"], "PhyDamageDown", "P", "降低受到的物理伤害"),
        new("wd_magdmgdown", "法术伤害减免", "Spell damage reduction", "+P", string.Empty, 2.5, [1, 2, 3, 4, 5], ["头部", "胸甲", "腰带"], "MagDamageDown", "P", "降低受到的法术伤害"),
        new("wd_basicatk", "普通攻击伤害系数", "Basic attack damage", "+P", string.Empty, 2, [5, 8, 11, 14, 18], ["武器", "手套"], "BasicAttackRatio", "P", "提高普通攻击的伤害"),
        new("wd_block", "格挡", "Block", "+D", Fixed, 2, [20, 28, 36, 44, 50], ["副手"], "Block", "D", "格挡并抵消部分伤害"),
        new("wd_thorns", "反伤", "Thorns", "+D", Fixed, 2, [30, 40, 50, 60, 80], ["胸甲", "肩部"], "Thorns", "D", "受到攻击时反弹伤害"),
        new("wd_atkpct", "攻击力提升", "Attack up", "+P", string.Empty, 4, [1, 2, 3, 4, 5], ["武器", "专属"], "AtkPercent", "P", "按百分比提高物理与魔法攻击"),
        new("wd_defpct", "防御力提升", "Defence up", "+P", string.Empty, 4, [1, 2, 3, 4, 5], ["胸甲", "副手"], "DefPercent", "P", "按百分比提高物理与魔法防御"),
        new("wd_hppct", "最大生命提升", "Health up", "+P", string.Empty, 4, [1, 2, 3, 4, 5], ["胸甲", "腰带", "专属"], "HpPercent", "P", "按百分比提高生命上限"),
        new("wd_pickup", "拾取范围", "Pickup range", "+P", string.Empty, 2, [10, 15, 20], ["鞋子", "项链", Starter], "PickupRange", "P", "扩大拾取掉落物的范围"),
        new("wd_expup", "经验值获得数量", "Experience gain", "+P", string.Empty, 3, [3, 6, 10], ["项链", "戒指"], "ExpUp", "P", "击杀怪物获得更多经验"),
        new("wd_goldup", "金币掉落数量", "Gold found", "+P", string.Empty, 3, [5, 10, 15], ["腰带", "戒指", Starter], "GoldUp", "P", "击杀怪物掉落更多金币"),
        new("wd_equipdrop", "装备掉落几率", "Equipment found", "+P", string.Empty, 4, [3, 6, 10], ["项链", "戒指", "头部"], "EquipDropUp", "P", "提高装备的掉落几率"),
        new("wd_gemdrop", "宝石掉落几率", "Gems found", "+P", string.Empty, 4, [3, 6, 10], ["项链", "手套"], "GemDropUp", "P", "提高宝石的掉落几率"),
        new("wd_qhdrop", "强化石掉落几率", "Upgrade stones found", "+P", string.Empty, 3, [5, 10, 15], ["腰带", "鞋子"], "QhStoneDropUp", "P", "提高强化石的掉落几率"),
        new("wd_xldrop", "洗练石掉落几率", "Reroll stones found", "+P", string.Empty, 3, [5, 10, 15], ["手套", "护腿"], "XlStoneDropUp", "P", "提高洗练石的掉落几率"),
        new("wd_potiondrop", "血瓶掉落几率", "Potions found", "+P", string.Empty, 3, [5, 10, 15], ["腰带", "副手"], "PotionDropUp", "P", "提高血瓶的掉落几率"),
        new("wd_bookdrop", "技能书掉落几率", "Skill books found", "+P", string.Empty, 4, [3, 6, 10], ["头部", "项链"], "BookDropUp", "P", "提高技能书的掉落几率"),
        new("wd_rageonhit", "受击恢复怒气值", "Rage when hit", "+D", NotRandom, 0, None, All, "RageOnHit", "D", "受到攻击时恢复怒气"),
        new("wd_thornspct", "荆棘反伤", "Thorns percent", "+P", NotRandom, 0, None, All, "ThornsPercent", "P", "按受到伤害的百分比反弹伤害"),
        new("wd_splash", "伤害溅射", "Damage splash", "+P", NotRandom, 0, None, All, "DamageSplash", "P", "攻击时对周围敌人造成溅射伤害"),
        new("wd_healpct", "恢复最大生命值百分比", "Health restore", "+P", NotRandom, 0, None, All, "HealPercent", "P", "按最大生命的百分比恢复生命"),
        new("wd_meleephydmg", "近战物理伤害增强", "Melee physical damage up", "+P", NotRandom, 0, None, All, "MeleePhyDamageUp", "P", "提高近战物理伤害"),
        new("wd_rangephydmg", "远程物理伤害增强", "Ranged physical damage up", "+P", NotRandom, 0, None, All, "RangePhyDamageUp", "P", "提高远程物理伤害"),
        new("wd_rangemagdmg", "远程法术伤害增强", "Ranged spell damage up", "+P", NotRandom, 0, None, All, "RangeMagDamageUp", "P", "提高远程法术伤害"),
        new("wd_range", "攻击距离增加", "Attack range", "+F", Withheld, 3, [0.1, 0.2, 0.3], ["武器"], "AttackRange", "F", "增加攻击距离"),
        new("wd_skillrange", "技能范围增加", "Skill area", "+P", Withheld, 3, [5, 10, 15], ["专属"], "SkillRange", "P", "扩大技能的作用范围"),
    ];

    /// <summary>
    /// The match is exact, and Single throws both when no word has the attribute and when two do,
    /// so Attr must stay unique in Words. Renaming an Attr breaks callers that pass the old name,
    /// and makes AppendWordCodes add a second dictionary row if the word has a WaCode, since that
    /// check also goes by this name.
    /// </summary>
    public static Word ByAttr(string attr) => Words.Single(w => w.Attr == attr);
}
