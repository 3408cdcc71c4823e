/*
 * Generates the item list, the item group pictures and the price tables, handing each to
 * ItemGenOutput.Write, which checks the cell counts and keys and then saves or compares. Generate
 * drives everything: it joins the names from the code dictionary with the definitions from Def,
 * then builds price rows per level with TierRow and EquipPriceRow. Prices are computed from small
 * base lists, so changing a base or a factor moves a whole table. ItemGenOutput.Begin has to run
 * before Generate, since both reading the names and writing use its folder.
 */
using static ContentGen.EquipTables;
using static ContentGen.ItemGenOutput;

namespace ContentGen;

/// <summary>The items 1..74, the item type pictures and the sell and buy prices.</summary>
internal static class ItemTables
{
    /// <summary>
    /// MinQuality and MaxQuality are non-zero only for item 40, whose quality is a range (1 to 7)
    /// and whose own Quality is 0.
    /// </summary>
    private sealed record ItemDef(string Type, int Quality, int MinQuality, int MaxQuality, int MinLevel, int MaxLevel, string Describe);

    private static ItemDef Def(int id)
    {
        const int one = 1;
        // Arms are tried from the top, so 56 has to stand before the range 46 to 59 that also
        // contains it. Offsets turn an id into a tier: id 7 gives quality 4. Ids 64 to 74 index
        // Parts from 0 to 10, Weapon to Ring; one more id in that range would reach Exclusive.
        return id switch
        {
            1 => new("Coin", 0, 0, 0, one, one, "通用货币，可用于强化、洗练和购买物品。"),
            2 => new("Coin", 0, 0, 0, one, one, "珍贵的货币，可在商店中使用。"),
            3 => new("Coin", 0, 0, 0, one, one, "获得后提升英雄经验。"),
            4 => new("Coin", 0, 0, 0, one, one, "进入副本需要消耗活力，活力会随时间恢复。"),
            >= 5 and <= 9 => new("Metal", id - 3, 0, 0, one, one, "强化装备的材料。两个可合成一个更高阶的强化石。"),
            >= 10 and <= 14 => new("Crystal", id - 8, 0, 0, one, one, "洗练装备词条的材料。两个可合成一个更高阶的洗练石。"),
            >= 15 and <= 21 => new("Gem", 4, 0, 0, one, ItemCatalog.MaxItemLevel, "镶嵌在装备的宝石孔中提供属性。两颗同级宝石可合成一颗高一级的宝石。"),
            >= 22 and <= 24 => new("Stone", id - 19, 0, 0, one, one, "蕴含时光之力的石头。"),
            25 => new("Potion", 2, 0, 0, one, one, "恢复少量生命。"),
            >= 26 and <= 29 => new("Book", id - 24, 0, 0, one, one, "升级技能所需的技能书。"),
            >= 30 and <= 34 => new("Potion", id - 28, 0, 0, one, one, "在战斗中使用，恢复生命。"),
            >= 35 and <= 39 => new("Potion", id - 33, 0, 0, one, one, "在战斗中使用，恢复魔法。"),
            40 => new("ItemRandomEquipment", 0, 1, 7, one, ItemCatalog.MaxEquipLevel, "获得一件适合当前职业的随机装备。"),
            41 => new("ItemRandomGem", 4, 0, 0, one, ItemCatalog.MaxItemLevel, "获得一颗随机颜色的宝石。"),
            42 => new("ItemKey", 3, 0, 0, one, one, "开启特殊副本所需的钥匙。"),
            43 => new("ItemKey", 5, 0, 0, one, one, "开启高级特殊副本所需的钥匙。"),
            44 => new("ItemChest", 3, 0, 0, one, one, "打开后获得副本奖励。"),
            45 => new("ItemChest", 5, 0, 0, one, one, "打开后获得丰厚的副本奖励。"),
            56 => new("ItemChest", 6, 0, 0, one, one, "打开后获得珍稀奖励。"),
            60 => new("ItemChest", 5, 0, 0, one, one, "打开后从多个奖励中选择一个。"),
            >= 46 and <= 59 => new("ItemChest", 4, 0, 0, one, one, "打开后获得宝箱中的奖励。"),
            61 => new("Stone", 4, 0, 0, one, one, "为装备开启一个宝石孔。"),
            62 => new("Stone", 4, 0, 0, one, one, "使用后背包增加5格。"),
            63 => new("ItemKey", 5, 0, 0, one, one, "凝聚灵魂之力的石头。"),
            >= 64 and <= 74 => new("ItemKey", 5, 0, 0, one, one, $"使用后穿戴在{ItemCatalog.Parts[id - 64].Cn}部位的装备等级提升1级。"),
            _ => throw new ArgumentOutOfRangeException(nameof(id)),
        };
    }

    public static void Generate(string tablesFolder)
    {
        // The argument does not choose the output folder; the one given to ItemGenOutput.Begin
        // does.
        _ = tablesFolder;
        var names = ItemCatalog.ItemNames();
        // The rows are produced while Write enumerates them. An id from 1 to 74 without an ITEM
        // row in the code dictionary makes names[id] throw before the table is saved.
        Write("items", Enumerable.Range(1, 74).Select(id =>
        {
            var d = Def(id);
            return Row(I(id), I(id), names[id].Cn, d.Type, I(d.Quality), I(d.MinQuality), I(d.MaxQuality), I(d.MinLevel), I(d.MaxLevel), string.Empty, "Item_" + names[id].En, d.Describe);
        }));

        Write("item_group_image", [
            Row("1", "装备", "ItemGroup_Equipment", "可穿戴的装备。"),
            Row("2", "货币", "ItemGroup_Coin", "金币、钻石、经验与活力。"),
            Row("3", "强化石", "ItemGroup_Metal", "强化装备的材料，两个可合成一个更高阶的强化石。"),
            Row("4", "洗练石", "ItemGroup_Crystal", "洗练装备词条的材料，两个可合成一个更高阶的洗练石。"),
            Row("5", "石头", "ItemGroup_Stone", "特殊用途的石头。"),
            Row("6", "宝石", "ItemGroup_Gem", "镶嵌在装备的宝石孔中提供属性，宝石等级越高属性越强。两颗同级宝石可合成一颗高一级的宝石。"),
            Row("7", "药水", "ItemGroup_Potion", "在战斗中使用的药水。"),
            Row("8", "技能书", "ItemGroup_Book", "升级技能所需的技能书。"),
            Row("9", "随机装备道具", "ItemGroup_RandomEquipment", "获得一件随机装备。"),
            Row("10", "随机宝石道具", "ItemGroup_RandomGem", "获得一颗随机宝石。"),
            Row("11", "钥匙", "ItemGroup_Key", "钥匙与魂石。"),
            Row("12", "宝箱", "ItemGroup_Chest", "打开后获得奖励。"),
            Row("8888", "其他道具", "ItemGroup_Others", "特殊奖励。"),
        ]);

        var levels = Enumerable.Range(1, ItemCatalog.MaxItemLevel).ToArray();
        // The number of prices in the list sets how many entries each cell of the row holds, so a
        // new tier is added by lengthening the list.
        Write("item_qh_stone_price", levels.Select(l => TierRow(l, [10, 30, 90, 270, 810])));
        Write("item_xl_stone_price", levels.Select(l => TierRow(l, [15, 45, 135, 405, 1215])));
        Write("item_hp_potion_price", levels.Select(l => TierRow(l, [8, 20, 50, 120, 300])));
        Write("item_skill_book_price", levels.Select(l => TierRow(l, [50, 200, 800])));
        Write("item_dun_key_price", levels.Select(l => TierRow(l, [100, 500])));
        Write("item_gem_price", ItemCatalog.Gems.Select(g => Row(I(g.Id), g.Cn, "100", "1000", "100")));
        Write("item_equip_price", Enumerable.Range(1, ItemCatalog.MaxEquipLevel).Select(EquipPriceRow));
    }

    /// <summary>Sell prices per tier grow a little with the item level; the shop sells at five times the price.</summary>
    private static string[] TierRow(int level, int[] tierPrices)
    {
        // The shop price is taken from the rounded sell price, not from the exact one: base 8 at
        // level 2 gives 9.6, which rounds to 10, and the shop asks 50 rather than 48. At level 1
        // the factor is 1, so the base is the sell price.
        var sell = tierPrices.Select(p => (long)Math.Round(p * (1 + 0.2 * (level - 1)))).ToArray();
        return Row(I(level), List(tierPrices.Select(p => I(p))), List(sell.Select(p => I(p * 5))), List(sell.Select(I)));
    }

    /// <summary>
    /// Indexed by quality - 1. The base 20 + 6 * level is even and these factors are multiples of
    /// 0.5, so the Floor in EquipSellPrice cuts nothing; a factor such as 0.75 could lose a
    /// fraction.
    /// </summary>
    public static readonly double[] EquipSellQualityMul = [0.5, 1, 1.5, 2.5, 4, 6, 10, 10];

    /// <summary>The gold a piece of this level and quality sells for.</summary>
    public static long EquipSellPrice(int level, int quality) => (long)Math.Floor((20 + 6 * level) * EquipSellQualityMul[quality - 1]);

    private static string[] EquipPriceRow(int level)
    {
        // The count 8 must not exceed the length of EquipSellQualityMul. At level 1 the base is
        // 26, so quality 1 sells for 13 and costs 65, while quality 8 sells for 260 and costs
        // 1300.
        var sell = Enumerable.Range(1, 8).Select(q => EquipSellPrice(level, q)).ToArray();
        return Row(I(level), I(20 + 6 * level), List(sell.Select(p => I(p * 5))), List(sell.Select(I)));
    }
}
