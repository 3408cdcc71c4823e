/*
 * Writes a miniature set of design tables into a sandbox and loads it, so that tests can compute
 * expected values by hand. Load writes the tables one by one, lets the caller add more, writes the
 * code dictionary last, then loads and processes everything and empties the lazily built lookups.
 * The tables refer to each other by name, by the Chinese or the English form depending on the
 * column, so a renamed entry must be changed wherever it is used. The loaded data and the lookups
 * are static and shared by the whole process, which is why ResetCaches belongs to each load.
 */
using Game.Tests.designdata;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>
/// A small equipment, item, job and skill data set: three jobs, a handful of equipment types and words, one
/// artifact, a few items, hero levels 1 to 5 with 3 open. Numbers are chosen so that sums can be worked by hand;
/// the warrior starts in poor gear, which has no words, so its sums hold no draw.
/// </summary>
internal static class ItemsTables
{
    /// <summary>
    /// A row's key is its group followed by its number, as in BA5 from BA and 5. The English name
    /// in the fifth field is what other tables use, for instance Atk in the attribute columns and
    /// Weapon as an equipment part, while the Chinese name appears in words, gems and formulas.
    /// Qualities 1, 2, 4 and 7 are the same four that the quality tables below list.
    /// </summary>
    public static readonly string[] CodeDict =
    [
        "CA1,CA,1,体力,Vit,,体力,Vit,D", "CA2,CA,2,力量,Str,,力量,Str,D", "CA3,CA,3,敏捷,Agi,,敏捷,Agi,D", "CA4,CA,4,智力,Int,,智力,Int,D",
        "CA5,CA,5,耐力,Fir,,耐力,Fir,D",
        "BA1,BA,1,生命,Hp,,生命,Life,D", "BA2,BA,2,魔法,Mp,,魔法,Mana,D", "BA3,BA,3,怒气,Ap,,怒气,Rage,D", "BA4,BA,4,能量,Ep,,能量,Energy,D",
        "BA5,BA,5,物攻,Atk,,物攻,Attack,D", "BA6,BA,6,魔攻,Matk,,魔攻,Magic attack,D", "BA7,BA,7,物防,Def,,物防,Defence,D",
        "BA8,BA,8,魔防,Mdef,,魔防,Magic defence,D", "BA11,BA,11,攻速,Aspd,,攻速,Attack speed,P", "BA12,BA,12,移动速度,MoveSpeed,,移动速度,Speed,P",
        "BA13,BA,13,生命恢复,LifeRecover,,生命恢复,Regeneration,F", "BA14,BA,14,魔法恢复,MpRecover,,魔法恢复,Mana regeneration,F",
        "EP1,EP,1,武器,Weapon,,武器,Weapon,", "EP2,EP,2,副手,SecondWeapon,,副手,Off-hand,", "EP3,EP,3,头部,Head,,头部,Head,",
        "EP11,EP,11,戒指,Ring,,戒指,Ring,",
        "EPT1,EPT,1,单手,MainHand,,单手,One-handed,", "EPT2,EPT,2,双手,TwoHand,,双手,Two-handed,",
        "EC1,EC,1,板甲,Plate,,板甲,Plate,", "EC2,EC,2,皮甲,Leather,,皮甲,Leather,", "EC3,EC,3,布甲,Cloth,,布甲,Cloth,", "EC4,EC,4,饰品,Accessory,,饰品,Accessory,",
        "EQ1,EQ,1,粗糙,Poor,,粗糙,Poor,", "EQ2,EQ,2,普通,Normal,,普通,Normal,", "EQ4,EQ,4,精良,Rare,,精良,Rare,", "EQ7,EQ,7,神器,Artifacts,,神器,Artifact,",
        "JOB1,JOB,1,战士,Warrior,,战士,Warrior,", "JOB2,JOB,2,猎人,Hunter,,猎人,Hunter,", "JOB3,JOB,3,法师,Mage,,法师,Mage,",
        "ITEMTYPE3,ITEMTYPE,3,强化石,Metal,,强化石,Metal,", "ITEMTYPE6,ITEMTYPE,6,宝石,Gem,,宝石,Gem,", "ITEMTYPE7,ITEMTYPE,7,药水,Potion,,药水,Potion,",
        "ITEM5,ITEM,5,铁锭,Iron,,铁锭,Iron,", "ITEM15,ITEM,15,红宝石,RedGem,,红宝石,Ruby,", "ITEM30,ITEM,30,生命药水,HealPotion1,,生命药水,Potion,",
        "AM1,AM,1,近战,Melee,,近战,Melee,", "AM3,AM,3,被动,Passive,,被动,Passive,",
    ];

    /// <summary>The attribute columns of the four per-type tables, for each type: base, growth per 10 levels, growth per level, range.</summary>
    private static readonly (string Type, string[] Base, string[] Grow10, string[] Grow1, string[] Rand)[] TypeAttrs =
    [
        ("单手剑", ["Str=2", "Atk=10"], ["Atk=5"], ["Str=1", "Atk=2"], ["Str=1.3", "Atk=1.3"]),
        ("双手剑", ["Atk=20"], [], ["Atk=4"], ["Atk=1.5"]),
        ("盾牌", ["Vit=3", "Hp=10", "Def=5"], [], ["Hp=2"], ["Vit=1.3", "Hp=1.3", "Def=1.3"]),
        ("魔杖", ["Int=4", "Mp=6", "Matk=10"], [], ["Matk=2"], ["Int=1.3", "Mp=1.3", "Matk=1.3"]),
        ("板甲头盔", ["Vit=2", "Hp=20", "Def=4", "Mdef=2"], [], ["Hp=2"], ["Vit=1.3", "Hp=1.3", "Def=1.3", "Mdef=1.3"]),
        ("布甲兜帽", ["Int=2", "Mdef=4"], [], [], ["Int=1.3", "Mdef=1.3"]),
        ("指环", ["Hp=5"], [], [], ["Hp=1.3"]),
        ("全能", ["Vit=1", "Str=2", "Agi=3", "Int=4", "Fir=5", "Hp=8", "Def=6", "Atk=10", "Matk=20", "Mdef=7", "Aspd=3"], [], [],
            ["Vit=2", "Str=2", "Agi=2", "Int=2", "Fir=2", "Hp=2", "Def=2", "Atk=2", "Matk=2", "Mdef=2", "Aspd=2"]),
    ];

    /// <summary>Writes the whole set (with extra tables and code-dictionary rows where given) and loads it.</summary>
    public static void Load(DesignDataSandbox box, Action<DesignDataSandbox>? more = null, params string[] moreCodes)
    {
        // Rows built with Row name only the columns that matter here. The ids 5, 15 and 30 match
        // the ITEM rows of the code dictionary.
        Write(box, "items", CItemsDesignData.arrayColumnHeader,
            Row(CItemsDesignData.arrayColumnHeader, "5", ("Item", "铁锭"), ("Type:index", "Metal"), ("排序", "3")),
            Row(CItemsDesignData.arrayColumnHeader, "15", ("Item", "红宝石"), ("Type:index", "Gem"), ("Quality", "2")),
            Row(CItemsDesignData.arrayColumnHeader, "30", ("Item", "生命药水"), ("Type:index", "Potion")));
        var types = CEquipTypeListDesignData.arrayColumnHeader;
        // The EquipType names are the keys by which the attribute tables, the artifact and the
        // starting gear find a type. Types 21, 41, 53 and 99 name no job, and 99 has nearly all
        // attributes at once, with a different number for each so that a mixed-up column shows in
        // a sum.
        Write(box, "equip_type_list", types,
            Row(types, "1", ("EquipType", "单手剑"), ("EquipPart:index", "Weapon"), ("TwoHand", "MainHand"), ("EquipCatalog:list", "Plate"), ("Job:list", "Warrior"), ("Image", "i_sword")),
            Row(types, "2", ("EquipType", "双手剑"), ("EquipPart:index", "Weapon"), ("TwoHand", "TwoHand"), ("EquipCatalog:list", "Plate"), ("Job:list", "Warrior"), ("Image", "i_2h")),
            Row(types, "7", ("EquipType", "盾牌"), ("EquipPart:index", "SecondWeapon"), ("EquipCatalog:list", "Plate"), ("Job:list", "Warrior"), ("Image", "i_shield")),
            Row(types, "10", ("EquipType", "魔杖"), ("EquipPart:index", "Weapon"), ("TwoHand", "MainHand"), ("EquipCatalog:list", "Cloth"), ("Job:list", "Mage"), ("Image", "i_wand")),
            Row(types, "21", ("EquipType", "板甲头盔"), ("EquipPart:index", "Head"), ("EquipCatalog:list", "Plate"), ("Image", "i_plate_head")),
            Row(types, "41", ("EquipType", "布甲兜帽"), ("EquipPart:index", "Head"), ("EquipCatalog:list", "Cloth"), ("Image", "i_cloth_head")),
            Row(types, "53", ("EquipType", "指环"), ("EquipPart:index", "Ring"), ("EquipCatalog:list", "Accessory"), ("Image", "i_ring")),
            Row(types, "99", ("EquipType", "全能"), ("EquipPart:index", "Head"), ("EquipCatalog:list", "Plate"), ("Image", "i_all")));
        // Raw rows like these depend on the column order of the header, unlike those built with
        // Row.
        Write(box, "equip_part_list", CEquipPartListDesignData.arrayColumnHeader, "1,Weapon,0,6,1", "2,SecondWeapon,0,3,1", "3,Head,2,2,1", "11,Ring,0,2,1");
        Write(box, "equip_quality_list", CEquipQualityListDesignData.arrayColumnHeader, "1,Poor,0", "2,Normal,1", "4,Rare,3", "7,Artifacts,4");
        var words = CWordListDesignData.arrayColumnHeader;
        // The last two words both have weight 1, so only their 类型 text (非随机词条, not a random word;
        // 当前版本禁止投放, not to be handed out) marks them as unfit for a draw. The parts column also
        // varies: wd_atk names a part, wd_vit names a job, and an empty one names no restriction.
        Write(box, "word_list", words,
            Word("wd_crit", "暴击几率", "P", "", "1", "1|2|3", ""),
            Word("wd_dodge", "闪避", "P", "", "2", "2|4|6", ""),
            Word("wd_atk", "物攻", "D", "固定值", "1", "10|20|30", "武器"),
            Word("wd_vit", "体力", "D", "固定值", "1", "20|40|60", "战士"),
            Word("wd_atkp", "攻击力提升", "P", "非随机词条", "1", "", ""),
            Word("wd_off", "伤害增强", "P", "当前版本禁止投放", "1", "1|2|3", ""));
        // The three shares, 60, 30 and 10, add up to 100 and line up with the three values in a
        // word's quality list, such as 10|20|30.
        Write(box, "word_quality_randtable", CWordQualityRandtableDesignData.arrayColumnHeader, "三档,60|30|10");
        var sss = CEquipSssDesignData.arrayColumnHeader;
        // The artifact is a 单手剑 and takes its base attributes from that type. Its words are given
        // by their Attr names in word_list, among them 攻击力提升, which is not a random word.
        Write(box, "equip_sss", sss, Row(sss, "a1", ("Key:index", "试炼之刃"), ("Name", "试炼之刃"), ("EquipType", "单手剑"), ("WordLimit", "4"), ("Word:list", "攻击力提升+12;|暴击几率+0;")));
        var attr = CAttrXmlTableDesignData.arrayColumnHeader;
        // Turns "Str=2" into the column Str with the value 2. A cell without an equals sign would
        // fail on the missing second part.
        string AttrRow(string type, string[] cells) => Row(attr, type, [.. cells.Select(c => (c.Split('=')[0], c.Split('=')[1]))]);
        // All four tables get a row for each type, even where the list is empty: 双手剑 has no growth
        // per 10 levels but still has its key there.
        Write(box, "equip_base_attr_ex__attr_xml_table", attr, [.. TypeAttrs.Select(t => AttrRow(t.Type, t.Base))]);
        Write(box, "equip_base_attr_ex_grow10__attr_xml_table", attr, [.. TypeAttrs.Select(t => AttrRow(t.Type, t.Grow10))]);
        Write(box, "equip_base_attr_ex_grow1__attr_xml_table", attr, [.. TypeAttrs.Select(t => AttrRow(t.Type, t.Grow1))]);
        Write(box, "equip_base_attr_ex_rand__attr_xml_table", attr, [.. TypeAttrs.Select(t => AttrRow(t.Type, t.Rand))]);
        Write(box, "equip_attr_ex_quality_mul", CEquipAttrExQualityMulDesignData.arrayColumnHeader, "1,0.5", "2,1", "4,1.5", "7,2");
        // The third entry, 无此属性 ("no such attribute"), is known to neither the code dictionary nor
        // the word list, so the gem also covers an unknown attribute name.
        Write(box, "gem_attr", CGemAttrDesignData.arrayColumnHeader, Row(CGemAttrDesignData.arrayColumnHeader, "Weapon", ("RedGem", "物攻+4;暴击几率+1;无此属性+9;")));
        var series = CJobSeriesDesignData.arrayColumnHeader;
        // Each job has its own armour catalog, main attribute and resource, so a test that mixes
        // up two jobs gets a different number. The resource names 怒气, 能量 and 魔法 are the BA3, BA4
        // and BA2 entries.
        Write(box, "job_series", series,
            Row(series, "Warrior", ("EquipCatalog", "Plate"), ("JobMainAttr", "力量"), ("EngryCatalog", "怒气"), ("EngryBaseValue", "100"), ("EngryRecovery", "2")),
            Row(series, "Hunter", ("EquipCatalog", "Leather"), ("JobMainAttr", "敏捷"), ("EngryCatalog", "能量"), ("EngryBaseValue", "80"), ("EngryRecovery", "5")),
            Row(series, "Mage", ("EquipCatalog", "Cloth"), ("JobMainAttr", "智力"), ("EngryCatalog", "魔法"), ("EngryBaseValue", "50"), ("EngryRecovery", "3")));
        Write(box, "job_desc", CJobDescDesignData.arrayColumnHeader, "Warrior,,,,,Y,Y,", "Hunter,,,,,Y,N,", "Mage,,,,,Y,Y,");
        // Keys join job and level. The warrior has rows for the three open levels, while the
        // hunter and the mage have level 1 only.
        Write(box, "job_level_attr", CJobLevelAttrDesignData.arrayColumnHeader,
            "Warrior_1,战士,1,250,100,10,10,100", "Warrior_2,战士,2,260,110,10,10,110", "Warrior_3,战士,3,270,120,10,10,120",
            "Hunter_1,猎人,1,50,10,120,10,50", "Mage_1,法师,1,40,10,10,150,40");
        // One row for each of the five main attributes, with seven factors in header order.
        Write(box, "base_attr_to_battle_attr", CBaseAttrToBattleAttrDesignData.arrayColumnHeader,
            "Vit,4,0,0,0,0,0,0", "Str,0,0,2,0,0,0,0", "Agi,0,0,2,0,0,0,0.1", "Int,0,5,0,0,3,0.5,0", "Fir,1,0,0,0.5,0,0.25,0");
        Write(box, "init_hero_equip_conf", CInitHeroEquipConfDesignData.arrayColumnHeader,
            "Warrior,单手剑(1`1`1)|盾牌(1`1`1)|板甲头盔(1`1`1)", "Hunter,单手剑(1`1`1)|指环(1`1`1)", "Mage,魔杖(2`1`1)|布甲兜帽(2`1`1)");
        // Five levels need only four steps, so level 5 has no row.
        Write(box, "exp_upgrade", CExpUpgradeDesignData.arrayColumnHeader, "1,100", "2,200", "3,300", "4,400");
        // The numbers after the name are lowest, highest and open level: heroes go from 1 to 5
        // with 3 open, equipment from 1 to 100 with 60 open.
        Write(box, "level_limit", CLevelLimitDesignData.arrayColumnHeader, "英雄等级,1,5,3", "装备等级,1,100,60");
        // These attributes do not simply add up. By the 闪避 formula two values of 0.2 give 1 - 0.8
        // × 0.8 = 0.36, not 0.4. The 溅射 formula has nothing after its equals sign, which puts an
        // empty formula into the set.
        Write(box, "attr_sum_formula", CAttrSumFormulaDesignData.arrayColumnHeader,
            "闪避,0.3,Xsum=1-(1-Xsum)*(1-x)", "暴击几率,0.5,Xsum==0?Xmax:Xsum;Xsum*=(1+x)", "伤害减免,0.6,Xsum==0?Xmax:Xsum;Xsum+=(1-Xsum)*x", "溅射,1,Xsum = ");
        var tree = CSkillTreeDesignData.arrayColumnHeader;
        Write(box, "skill_tree", tree,
            Row(tree, "ws_0", ("Skill:index", "劈砍"), ("Job", "Warrior")),
            Row(tree, "ws_5", ("Skill:index", "坚韧"), ("Job", "Warrior")),
            Row(tree, "ws_6", ("Skill:index", "盾墙"), ("Job", "Warrior")));
        // 坚韧 and 盾墙 are passive; 盾墙 also has the condition 装备盾 (shield worn). Visible is written
        // once as "y" and once as "Y", so both spellings are covered. SkillWord and ParamTable are
        // parallel lists: the first word goes with the first parameter key, which must exist in
        // skill_param.
        var skills = CSkillsDesignData.arrayColumnHeader;
        Write(box, "skills", skills,
            Row(skills, "劈砍", ("AttackMode", "Melee")),
            Row(skills, "坚韧", ("AttackMode", "Passive"), ("Visible", "y"), ("SkillWord:list", "最大生命提升|闪避"), ("ParamTable:list", "坚韧:生命|坚韧:闪避")),
            Row(skills, "盾墙", ("AttackMode", "Passive"), ("Visible", "Y"), ("Condition", "装备盾"), ("SkillWord:list", "防御力"), ("ParamTable:list", "盾墙:防御")));
        Write(box, "skill_param", CSkillParamDesignData.arrayColumnHeader, "坚韧:生命,0|10|20", "坚韧:闪避,0|20|25", "盾墙:防御,0|6|9");
        // The callback runs before the code dictionary is written, so extra codes have to be
        // passed in moreCodes and not written by the callback.
        more?.Invoke(box);
        ItemTableFixture.Write(box, "code_dict", CCodeDictDesignData.arrayColumnHeader, [.. CodeDict, .. moreCodes]);
        // Processing works on the loaded tables, so it comes second, and the lookups are emptied
        // last so that none built over earlier data survives.
        CDesignData.LoadDesignData();
        CDesignData.ProcessDesignData();
        ResetCaches();
    }

    /// <summary>Every lookup built lazily over the tables, so each test builds its own.</summary>
    public static void ResetCaches()
    {
        // A lookup left out here would keep the values of the previous test's tables, and the
        // result would then depend on the order of the tests. A new static lookup over the tables
        // belongs in this list.
        ItemTableFixture.ResetLookups();
        CPlayerDefine.ClearCaches();
        CEquipDefine.ClearCaches();
        SWordRandomHelper.Clear();
        SAttrSpecialSum.cache.Clear();
        // The flag is set together with the emptied cache above, so both start afresh.
        SAttrSpecialSum.danger = true;
        arpg2.SRewardManager.ResetForTests();
        arpg2.SJobConfigHelper.ResetForTests();
        arpg2.SSkillTreeConfigHelper.ResetForTests();
        arpg2.CsAttrValueConfHelper.ResetForTests();
    }

    public static void Write(DesignDataSandbox box, string file, IReadOnlyList<string> headers, params string[] rows) => ItemTableFixture.Write(box, file, headers, rows);

    public static string Row(IReadOnlyList<string> headers, string key, params (string Column, string Value)[] cells) => DesignDataSandbox.Row(headers, key, cells);

    /// <summary>
    /// The attribute name fills both Attr and Cn, and the key serves as the English name, so a word
    /// can be traced by either. Visible is fixed to "Y" for all words.
    /// </summary>
    private static string Word(string key, string attr, string format, string type, string weight, string quality, string parts) =>
        Row(CWordListDesignData.arrayColumnHeader, key, ("Attr", attr), ("Cn", attr), ("En", key), ("Value", format), ("Visible", "Y"), ("类型", type),
            ("Weight", weight), ("Quality:list", quality), ("EquipPart:list", parts));
}
