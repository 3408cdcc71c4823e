/*
 * Fixes the numbers, names and limits that the item generators look up, and reads item names from
 * the code dictionary. Numbered lists start at 1 while arrays start at 0, so a part or quality
 * number is its index plus one. The equipment types are built once, at class initialisation,
 * partly from literals and partly by combining the job and part arrays. Item names are read from
 * disk on each call through ItemGenOutput, so ItemGenOutput.Begin must have set the folder first.
 */
namespace ContentGen;

/// <summary>The ids and names every item and equipment table shares.</summary>
internal static class ItemCatalog
{
    public const int MaxEquipLevel = 100;
    public const int MaxHeroLevel = 100;
    public const int MaxRewardLevel = 300;
    public const int MaxItemLevel = 10;

    /// <summary>
    /// Jobs, JobCn and JobCatalog are parallel: one index means the same job in each, for example 1
    /// is Hunter, 猎人 and Leather. Reorder them together.
    /// </summary>
    public static readonly string[] Jobs = ["Warrior", "Hunter", "Mage"];
    public static readonly string[] JobCn = ["战士", "猎人", "法师"];
    public static readonly string[] JobCatalog = ["Plate", "Leather", "Cloth"];

    /// <summary>Equipment parts by their number (index + 1): English code and Chinese name.</summary>
    public static readonly (string En, string Cn)[] Parts =
    [
        ("Weapon", "武器"), ("SecondWeapon", "副手"), ("Head", "头部"), ("Shoulder", "肩部"), ("Clothes", "胸甲"), ("Belt", "腰带"),
        ("Trousers", "护腿"), ("Glove", "手套"), ("Shoes", "鞋子"), ("Necklace", "项链"), ("Ring", "戒指"), ("Exclusive", "专属"),
    ];

    /// <summary>Qualities by their number (index + 1): English code and Chinese name.</summary>
    public static readonly (string En, string Cn)[] Qualities =
    [
        ("Poor", "粗糙"), ("Normal", "普通"), ("Excellent", "优秀"), ("Rare", "精良"), ("Epic", "史诗"), ("Legend", "传说"), ("Artifacts", "神器"), ("Inherit", "传承"),
    ];

    /// <summary>The dungeons in which monsters are killed: id and name.</summary>
    public static readonly (string Id, string Name)[] Dungeons =
    [
        ("20", "主线副本"), ("21", "职业副本"), ("22", "木桩挑战"), ("23", "训练场副本"), ("28", "秘境探险"), ("29", "异兽巢穴"), ("30", "大探险"),
    ];

    /// <summary>The gem items: id, Chinese name and the gem_attr column of its colour.</summary>
    public static readonly (int Id, string Cn, string Column)[] Gems =
    [
        (15, "红宝石", "RedGem"), (16, "黄宝石", "YellowGem"), (17, "绿宝石", "GreenGem"), (18, "蓝宝石", "BlueGem"),
        (19, "紫宝石", "PurpleGem"), (20, "黑宝石", "BlackGem"), (21, "白宝石", "WhiteGem"),
    ];

    /// <summary>
    /// Part is the 1-based number in Parts. Hand is filled only for part 1, and Job is empty for
    /// armour, necklaces and rings, which leaves them tied to a catalog but to no job.
    /// </summary>
    public sealed record EquipType(int Id, string Name, int Part, string Hand, string Catalog, string Job, string Image);

    /// <summary>
    /// Static fields initialise in textual order and BuildTypes reads Parts and JobCatalog, so this
    /// field must stay below both; above them it would meet null arrays.
    /// </summary>
    public static readonly EquipType[] Types = BuildTypes();

    private static EquipType[] BuildTypes()
    {
        var list = new List<EquipType>
        {
            new(1, "单手剑", 1, "MainHand", "Plate", "Warrior", "Equip_Sword"),
            new(2, "双手剑", 1, "TwoHand", "Plate", "Warrior", "Equip_GreatSword"),
            new(3, "单手斧", 1, "MainHand", "Plate", "Warrior", "Equip_Axe"),
            new(4, "双手斧", 1, "TwoHand", "Plate", "Warrior", "Equip_GreatAxe"),
            new(5, "匕首", 1, "MainHand", "Leather", "Hunter", "Equip_Dagger"),
            new(6, "手弩", 1, "MainHand", "Leather", "Hunter", "Equip_Crossbow"),
            new(7, "盾牌", 2, string.Empty, "Plate", "Warrior", "Equip_Shield"),
            new(8, "副手剑", 2, string.Empty, "Plate", "Warrior", "Equip_OffhandSword"),
            new(9, "长弓", 1, "MainHand", "Leather", "Hunter", "Equip_Bow"),
            new(10, "魔杖", 1, "MainHand", "Cloth", "Mage", "Equip_Wand"),
            new(11, "法杖", 1, "TwoHand", "Cloth", "Mage", "Equip_Staff"),
            new(12, "箭袋", 2, string.Empty, "Leather", "Hunter", "Equip_Quiver"),
            new(13, "法器", 2, string.Empty, "Cloth", "Mage", "Equip_Orb"),
        };
        // Rows follow JobCatalog and columns follow parts 3 to 9, Head to Shoes. The loops below
        // rely on both orders and on the 3 by 7 size.
        string[][] armour =
        [
            ["板甲头盔", "板甲护肩", "板甲胸铠", "板甲腰带", "板甲腿铠", "板甲护手", "板甲战靴"],
            ["皮甲头巾", "皮甲护肩", "皮甲外衣", "皮甲腰带", "皮甲护腿", "皮甲手套", "皮甲长靴"],
            ["布甲兜帽", "布甲肩垫", "布甲法袍", "布甲束带", "布甲长裤", "布甲手套", "布甲便鞋"],
        ];
        for (var c = 0; c < 3; c++)
        {
            for (var p = 0; p < 7; p++)
            {
                // Each catalog gets its own block of ten ids, from 21, 31 and 41. With c = 1 and p
                // = 2 the id is 33, the name 皮甲外衣, the part 5 and the image Equip_Leather_Clothes;
                // Parts[p + 2] is part p + 3 because of the index offset.
                list.Add(new(21 + c * 10 + p, armour[c][p], p + 3, string.Empty, JobCatalog[c], string.Empty, $"Equip_{JobCatalog[c]}_{Parts[p + 2].En}"));
            }
        }
        list.Add(new(51, "护身符", 10, string.Empty, "Accessory", string.Empty, "Equip_Amulet"));
        list.Add(new(52, "吊坠", 10, string.Empty, "Accessory", string.Empty, "Equip_Pendant"));
        list.Add(new(53, "指环", 11, string.Empty, "Accessory", string.Empty, "Equip_Ring"));
        list.Add(new(54, "印戒", 11, string.Empty, "Accessory", string.Empty, "Equip_SignetRing"));
        list.Add(new(61, "战士徽记", 12, string.Empty, "Plate", "Warrior", "Equip_Badge_Warrior"));
        list.Add(new(62, "猎人徽记", 12, string.Empty, "Leather", "Hunter", "Equip_Badge_Hunter"));
        list.Add(new(63, "法师徽记", 12, string.Empty, "Cloth", "Mage", "Equip_Badge_Mage"));
        return [.. list];
    }

    /// <summary>
    /// Single throws when no type or more than one has the name, so names in Types must stay unique
    /// and a misspelt name stops the run.
    /// </summary>
    public static EquipType TypeByName(string name) => Types.Single(t => t.Name == name);

    /// <summary>The item names of the code dictionary (group ITEM), by item id.</summary>
    public static Dictionary<int, (string Cn, string En)> ItemNames()
    {
        var names = new Dictionary<int, (string, string)>();
        foreach (var cells in ItemGenOutput.ReadRows("code_dict"))
        {
            if (cells[1] == "ITEM")
            {
                // A later row with the same id replaces the earlier one. An ITEM row needs at
                // least five cells and a whole-number id, otherwise the indexing or the parse
                // throws.
                names[int.Parse(cells[2], System.Globalization.CultureInfo.InvariantCulture)] = (cells[3], cells[4]);
            }
        }
        return names;
    }
}
