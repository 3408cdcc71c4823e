/*
 * Writes the design tables that the forging tests run on, with numbers simple enough to check by
 * hand. Load hands Write and the extra code rows to ItemsTables.Load, and Write fills one table
 * after another, taking each header from the design data class that reads it. Rows refer to each
 * other by name, so an item, chest or artifact renamed in one table must be renamed in the others.
 * A test can add its own rows through the callback, which runs last.
 */
using System.Globalization;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>
/// The small item set with what forging, selling, item use and rewards read: every fixed item the rules name,
/// upgrade and reroll prices by hand (band 10 +t costs 100·t gold and t iron, platinum from +9), gem fits,
/// sale and decompose tables, chests, a dungeon with a star chest, and random-equipment weights that always
/// give a plate piece. Hero levels 1 to 20 are open; equipment up to level 50.
/// </summary>
internal static class ForgeTables
{
    /// <summary>
    /// The numbers and names here repeat those of the items table in Write, for example 44 and
    /// 副本宝箱, and the type rows carry the words used there as types, such as ItemChest. Change both
    /// together.
    /// </summary>
    public static readonly string[] Codes =
    [
        "ITEM1,ITEM,1,金币,Gold,,金币,Gold,", "ITEM2,ITEM,2,钻石,Diamond,,钻石,Diamond,", "ITEM3,ITEM,3,经验,ExpItem,,经验,Exp,",
        "ITEM4,ITEM,4,活力,Vp,,活力,Vp,", "ITEM6,ITEM,6,精钢,RareIron,,精钢,Steel,", "ITEM9,ITEM,9,白金,Platinum,,白金,Platinum,",
        "ITEM10,ITEM,10,绿晶石,GreenCrystal,,绿晶石,Green,", "ITEM11,ITEM,11,蓝晶石,BlueCrystal,,蓝晶石,Blue,", "ITEM14,ITEM,14,王者晶石,KingCrystal,,王者晶石,King,",
        "ITEM16,ITEM,16,黄宝石,YellowGem,,黄宝石,Topaz,", "ITEM22,ITEM,22,初级时光石,TimeStone1,,初级时光石,Time,",
        "ITEM26,ITEM,26,初级技能书,SkillBook1,,初级技能书,Book1,", "ITEM27,ITEM,27,中级技能书,SkillBook2,,中级技能书,Book2,", "ITEM29,ITEM,29,大师技能书,SkillBook4,,大师技能书,Book4,",
        "ITEM32,ITEM,32,高级生命药水,HealPotion3,,高级生命药水,Potion3,", "ITEM35,ITEM,35,魔法药水,MpPotion1,,魔法药水,Mana1,", "ITEM36,ITEM,36,中级魔法药水,MpPotion2,,中级魔法药水,Mana2,",
        "ITEM40,ITEM,40,随机装备,RandomEquipment,,随机装备,Random piece,", "ITEM41,ITEM,41,随机宝石,RandomGem,,随机宝石,Random gem,",
        "ITEM42,ITEM,42,副本钥匙,DungeonKey1,,副本钥匙,Key,", "ITEM43,ITEM,43,高级副本钥匙,DungeonKey2,,高级副本钥匙,Key2,",
        "ITEM44,ITEM,44,副本宝箱,DungeonChest1,,副本宝箱,Chest,", "ITEM45,ITEM,45,高级副本宝箱,DungeonChest2,,高级副本宝箱,Chest2,",
        "ITEM60,ITEM,60,自选宝箱,ChestZiXuan,,自选宝箱,Choose,", "ITEM61,ITEM,61,打孔器,DaKongQi,,打孔器,Drill,", "ITEM62,ITEM,62,背包扩展卷,BagKuoZhanJuan,,背包扩展卷,Scroll,",
        "ITEM63,ITEM,63,魂石,SoulStone,,魂石,Soul,", "ITEM64,ITEM,64,武器魂石,SoulStoneWuQi,,武器魂石,Weapon soul,", "ITEM66,ITEM,66,头部魂石,SoulStoneTouBu,,头部魂石,Head soul,",
        "ITEMTYPE1,ITEMTYPE,1,装备,Equipment,,装备,Equipment,", "ITEMTYPE2,ITEMTYPE,2,货币,Coin,,货币,Coin,", "ITEMTYPE4,ITEMTYPE,4,洗练石,Crystal,,洗练石,Crystal,",
        "ITEMTYPE5,ITEMTYPE,5,道具石,Stone,,道具石,Stone,", "ITEMTYPE8,ITEMTYPE,8,技能书,Book,,技能书,Book,", "ITEMTYPE9,ITEMTYPE,9,随机装备类,ItemRandomEquipment,,随机装备类,Random piece,",
        "ITEMTYPE10,ITEMTYPE,10,随机宝石类,ItemRandomGem,,随机宝石类,Random gem,", "ITEMTYPE11,ITEMTYPE,11,钥匙,ItemKey,,钥匙,Key,", "ITEMTYPE12,ITEMTYPE,12,宝箱,ItemChest,,宝箱,Chest,",
        "ITEMTYPE8888,ITEMTYPE,8888,其他,ItemOthers,,其他,Other,",
        "EQ3,EQ,3,优秀,Excellent,,优秀,Excellent,", "EQ5,EQ,5,史诗,Epic,,史诗,Epic,", "EQ6,EQ,6,传说,Legend,,传说,Legend,", "EQ8,EQ,8,传承,Inherit,,传承,Inherit,",
        "EP10,EP,10,项链,Necklace,,项链,Necklace,",
    ];

    /// <summary>Quality names of the price tables' keys.</summary>
    private static readonly string[] QualityNames = ["粗糙", "普通", "优秀", "精良", "史诗", "传说", "神器", "传承"];

    /// <summary>
    /// Write goes in as a callback so that ItemsTables.Load can combine these tables with its own.
    /// A null callback adds nothing.
    /// </summary>
    public static void Load(DesignDataSandbox box, Action<DesignDataSandbox>? more = null) => ItemsTables.Load(box, b => Write(b, more), Codes);

    /// <summary>
    /// Cells are given by column name, so a row does not depend on the order of the header. The
    /// defaults describe an item of quality 1 with a level range of 1 to 1; callers name only what
    /// differs.
    /// </summary>
    public static string Item(string id, string name, string type, string quality = "1", string minQ = "0", string maxQ = "0", string minLv = "1", string maxLv = "1", string preTask = "") =>
        ItemsTables.Row(CItemsDesignData.arrayColumnHeader, id, ("Item", name), ("Type:index", type), ("Quality", quality), ("最小Quality", minQ), ("最大Quality", maxQ),
            ("MinLevel", minLv), ("MaxLevel", maxLv), ("前置任务", preTask));

    private static void Write(DesignDataSandbox box, Action<DesignDataSandbox>? more)
    {
        // Item 43 alone has a task that must come first, so it stands next to item 42 as the
        // locked key beside the free one. Item 40 has quality 0 and a range of 1 to 7 instead of
        // one fixed quality.
        ItemsTables.Write(box, "items", CItemsDesignData.arrayColumnHeader,
            Item("1", "金币", "Coin"), Item("2", "钻石", "Coin"), Item("3", "经验", "Coin"), Item("4", "活力", "Coin"),
            Item("5", "铁锭", "Metal", "2"), Item("6", "精钢", "Metal", "3"), Item("9", "白金", "Metal", "6"),
            Item("10", "绿晶石", "Crystal", "2"), Item("11", "蓝晶石", "Crystal", "3"), Item("14", "王者晶石", "Crystal", "6"),
            Item("15", "红宝石", "Gem", "4", "0", "0", "1", "10"), Item("16", "黄宝石", "Gem", "4", "0", "0", "1", "10"),
            Item("22", "初级时光石", "Stone", "3"), Item("26", "初级技能书", "Book", "2"), Item("27", "中级技能书", "Book", "3"), Item("29", "大师技能书", "Book", "5"),
            Item("30", "生命药水", "Potion", "2", "1", "5", "1", "60"), Item("32", "高级生命药水", "Potion", "4"), Item("35", "魔法药水", "Potion", "2"), Item("36", "中级魔法药水", "Potion", "3"),
            Item("40", "随机装备", "ItemRandomEquipment", "0", "1", "7", "1", "100"), Item("41", "随机宝石", "ItemRandomGem", "4", "4", "4", "1", "10"),
            Item("42", "副本钥匙", "ItemKey", "3"), Item("43", "高级副本钥匙", "ItemKey", "5", preTask: "nt_99"),
            Item("44", "副本宝箱", "ItemChest", "3"), Item("45", "高级副本宝箱", "ItemChest", "5"), Item("60", "自选宝箱", "ItemChest", "5"),
            Item("61", "打孔器", "Stone", "4"), Item("62", "背包扩展卷", "Stone", "4"), Item("63", "魂石", "ItemKey", "5"),
            Item("64", "武器魂石", "ItemKey", "5"), Item("66", "头部魂石", "ItemKey", "5"));
        var upgrades = new List<string>();
        // A band is named by its highest level: a piece of level 11 is priced by band 20. Levels
        // above 100 fall back on the last band, which the forging tests check with level 120.
        foreach (var band in new[] { 10, 20, 30, 100 })
        {
            foreach (var quality in new[] { "普通", "精良", "神器" })
            {
                // The number is the level reached, not the one left: going from +9 to +10 reads
                // the row with t = 10.
                for (var t = 1; t <= 10; t++)
                {
                    // Band 10, 普通 and t = 9 give "10级普通+9,10,普通,9,900,9,1": 10 × 10 × 9 = 900
                    // gold, 9 iron and 1 platinum. Up to t = 8 the last cell is empty. The
                    // invariant culture keeps the numbers readable for the loader on any machine.
                    upgrades.Add(string.Format(CultureInfo.InvariantCulture, "{0}级{1}+{2},{0},{1},{2},{3},{2},{4}", band, quality, t, band * 10 * t, t >= 9 ? "1" : string.Empty));
                }
            }
        }
        ItemsTables.Write(box, "cost_qianghua", CCostQianghuaDesignData.arrayColumnHeader, [.. upgrades]);
        // Only band 10 has reroll prices, so the pieces rerolled in tests stay at level 10 or
        // below. The 7 at the end of the first row is an extra item that the price must leave out;
        // the other two rows have none.
        ItemsTables.Write(box, "cost_xilian", CCostXilianDesignData.arrayColumnHeader, "10级普通洗练,10,普通,普通,50,2,7", "10级精良洗练,10,精良,精良,60,2,", "10级神器洗练,10,神器,神器,80,3,");
        // The bar separates the parts a gem fits. Red goes into two parts and yellow into one, so
        // a sword tells them apart.
        ItemsTables.Write(box, "gem_can_plugin", CGemCanPluginDesignData.arrayColumnHeader, "红宝石,武器|头部", "黄宝石,头部");
        // The two fixed words differ in kind: +12 is a value of its own, while +0 leaves the
        // quality to the draw. The name 试炼之刃 is used again in the reward row further down.
        ItemsTables.Write(box, "equip_sss", CEquipSssDesignData.arrayColumnHeader, "1001,试炼之刃,试炼之刃,单手剑,,4,攻击力提升+12;|暴击几率+0;,,i_sss");
        ItemsTables.Write(box, "level_limit", CLevelLimitDesignData.arrayColumnHeader, "英雄等级,1,30,20", "装备等级,1,100,50", "技能等级,1,30,20");
        // Each row is a level and a hundred times that level, so level 12 gives "12,1200". The
        // rows end at 29, one below the 30 in the hero row of level_limit.
        ItemsTables.Write(box, "exp_upgrade", CExpUpgradeDesignData.arrayColumnHeader, [.. Enumerable.Range(1, 29).Select(l => string.Format(CultureInfo.InvariantCulture, "{0},{1}", l, l * 100))]);
        // Gives 0|10|20|30|40|50|60|70, eight entries like QualityNames. The four level rows below
        // share the list, so in this set only the quality changes the price.
        var prices = string.Join("|", Enumerable.Range(0, 8).Select(q => (q * 10).ToString(CultureInfo.InvariantCulture)));
        ItemsTables.Write(box, "item_equip_price", CItemEquipPriceDesignData.arrayColumnHeader, "1,,," + prices, "10,,," + prices, "18,,," + prices, "25,,," + prices);
        ItemsTables.Write(box, "decompose_equip_part", CDecomposeEquipPartDesignData.arrayColumnHeader, "1,Weapon,强化石", "2,SecondWeapon,时光石", "3,Head,洗练石");
        // The eighth entry is 0, and the rows for level 1 and 10 are equal, so the result depends
        // on the quality alone. The next table holds twice these counts, which shows at once if
        // the two are mixed up.
        ItemsTables.Write(box, "decompose_equip_to_qs_stone", CDecomposeEquipToQsStoneDesignData.arrayColumnHeader, "1,1|2|3|4|5|6|7|0", "10,1|2|3|4|5|6|7|0");
        ItemsTables.Write(box, "decompose_equip_to_xl_stone", CDecomposeEquipToXlStoneDesignData.arrayColumnHeader, "1,2|4|6|8|10|12|14|0", "10,2|4|6|8|10|12|14|0");
        // The second list is half the first, here and in the next table, so reading the wrong list
        // gives a different number.
        ItemsTables.Write(box, "item_qh_stone_price", CItemQhStonePriceDesignData.arrayColumnHeader, "1,,20|40|60|80|100,10|20|30|40|50");
        ItemsTables.Write(box, "item_xl_stone_price", CItemXlStonePriceDesignData.arrayColumnHeader, "1,,30|50|70|90|110,15|25|35|45|55");
        ItemsTables.Write(box, "item_gem_price", CItemGemPriceDesignData.arrayColumnHeader, "15,红宝石,1,1000,100", "16,黄宝石,1,1000,100");
        // From here to the keys the second list is a fifth of the first, for example 250 and 50.
        ItemsTables.Write(box, "item_skill_book_price", CItemSkillBookPriceDesignData.arrayColumnHeader, "1,,250|1000|4000,50|200|800");
        ItemsTables.Write(box, "item_hp_potion_price", CItemHpPotionPriceDesignData.arrayColumnHeader, "1,,40|100|250|600|1500,8|20|50|120|300");
        ItemsTables.Write(box, "item_dun_key_price", CItemDunKeyPriceDesignData.arrayColumnHeader, "1,,500|2500,100|500");
        // Chests 44 and 60 give all their rewards, while chest 45 gives one of two at random. The
        // two differ only in the last number, so a test of chest 45 must accept either.
        ItemsTables.Write(box, "chest_open_rewards", CChestOpenRewardsDesignData.arrayColumnHeader,
            "44_1,44,全部获得,1,金币(0`100)|强化石(1`2)|钥匙(2`1)", "45_1,45,随机其中一种,1,钥匙(2`1)|钥匙(2`2)", "60_1,60,全部获得,1,金币(0`1000)|经验值(0`50)|强化石(1`1)");
        // The name 宝箱X is what the chest cell of dungeon stage 1 refers to, so the two must stay
        // the same.
        ItemsTables.Write(box, "chest_reward_conf", CChestRewardConfDesignData.arrayColumnHeader, "宝箱X,1,金币(0`7),金币(0`8),金币(0`9),,,,强化石(1`1)|洗练石(1`2)");
        ItemsTables.Write(box, "equip_catalog_percent", CEquipCatalogPercentDesignData.arrayColumnHeader, "Plate,1,1,1,1,1", "Leather,1,1,1,1,1", "Cloth,1,1,1,1,1", "Accessory,1,1,1,1,1");
        // Each job has a single weight above 0, which leaves one possible outcome. This is what
        // makes a warrior's random pieces plate although the catalogue weights above are all
        // equal.
        ItemsTables.Write(box, "drop_weight_with_job", CDropWeightWithJobDesignData.arrayColumnHeader, "Warrior,1,0,0", "Hunter,0,1,0", "Mage,0,0,1");
        // For 普通 the two zeros leave only the third choice, while 精良 keeps three equal ones.
        ItemsTables.Write(box, "drop_equip_part_with_kill_monster", CDropEquipPartWithKillMonsterDesignData.arrayColumnHeader, "粗糙,1", "普通,0|0|1", "精良,1|1|1", "神器,1");
        ItemsTables.Write(box, "drop_equip_random_item_level", CDropEquipRandomItemLevelDesignData.arrayColumnHeader, "上浮,1", "下浮,1");
        var stage = CDungeonMainstoryConfDesignData.arrayColumnHeader;
        ItemsTables.Write(box, "dungeon_entrance", CDungeonEntranceDesignData.arrayColumnHeader, ItemsTables.Row(CDungeonEntranceDesignData.arrayColumnHeader, "20", ("Name:index", "主线副本"), ("DungeonType", "关卡本")));
        // The multipliers of stage 1 include 0.5 and 5, so exp and 强化石 cannot be confused with the
        // rewards left at 1. Stage 2 has fractions and many empty cells, and stage 3 has nothing
        // but its level, which covers missing values.
        ItemsTables.Write(box, "dungeon_mainstory_conf", stage,
            ItemsTables.Row(stage, "1", ("Level:index", "1"), ("宝箱Reward", "宝箱(0`1`0`宝箱X)"), ("生命MulValue", "1"), ("攻击MulValue", "1"), ("防御MulValue", "1"),
                ("Exp奖励倍数", "0.5"), ("金币Reward倍数", "1"), ("Equip奖励倍数", "1"), ("强化石Reward倍数", "5"), ("洗练石Reward倍数", "1"), ("宝石Reward倍数", "1"),
                ("技能书Reward倍数", "1"), ("药水Reward倍数", "1"), ("钥匙Reward倍数", "1")),
            ItemsTables.Row(stage, "2", ("Level:index", "10"), ("生命MulValue", "2"), ("攻击MulValue", "1.5"), ("防御MulValue", "1"), ("Exp奖励倍数", "3.25"), ("Equip奖励倍数", "1")),
            ItemsTables.Row(stage, "3", ("Level:index", "20")));
        // The first reward is a random piece with gold, the second the fixed artifact, found by
        // the name given in equip_sss above.
        ItemsTables.Write(box, "reward_film_conf", CRewardFilmConfDesignData.arrayColumnHeader,
            ItemsTables.Row(CRewardFilmConfDesignData.arrayColumnHeader, "5", ("奖励1物品1", "随机装备(2`1`1)"), ("奖励1物品2", "金币(0`100)"), ("奖励2物品1", "装备(2`1`3`试炼之刃)")));
        // Runs after all the tables above are written, so the callback works on a complete set.
        more?.Invoke(box);
    }

    /// <summary>The quality's name in the price tables.</summary>
    public static string QualityName(int quality) => QualityNames[quality - 1];
}
