using System.Globalization;
using arpg2;

/// <summary>
/// The shelf generator: offers with prices and stock for a shop level and an item kind, from the shelf and
/// price tables. Nothing connects it to the shop record.
/// </summary>
public static class SShopManager
{
    public const float UnpricedPrice = 10000000f;

    public const int UnlimitedStock = 100000;

    /// <summary>The offers of a kind at a shop level; empty for kinds without a shelf (equipment among them).</summary>
    public static List<CRewardDataEx> GetShopSellList(int shopLv, int itemType)
    {
        var list = new List<CRewardDataEx>();
        switch ((CEnum.ITEMTYPE)itemType)
        {
            case CEnum.ITEMTYPE.METAL or CEnum.ITEMTYPE.CRYSTAL or CEnum.ITEMTYPE.GEM or CEnum.ITEMTYPE.ITEMOTHERS:
                GenerateShopSellMaterials(list, shopLv, itemType);
                break;
            default:
                break;
        }
        return list;
    }

    public static void GenerateShopSellEquip(List<CRewardDataEx> list, int shopLv, int itemType)
    {
    }

    /// <summary>One offer per shelf entry: the entry's count over its level gives the stock, its level the units per purchase.</summary>
    public static void GenerateShopSellMaterials(List<CRewardDataEx> list, int shopLv, int itemType)
    {
        var key = itemType.ToString(CultureInfo.InvariantCulture) + "_" + shopLv.ToString(CultureInfo.InvariantCulture);
        if (CShopSellListDesignData.GetData(key) is not { } row)
        {
            CDebug.LogErrorFormat("无法找到商店 rowKey:{0}", key);
            return;
        }
        foreach (var text in row.货架)
        {
            if (string.IsNullOrEmpty(text) || SRewardManager.SplitStringAsRewardString(text, null) is not [var r, ..])
            {
                continue;
            }
            var offer = new CRewardDataEx(r)
            {
                exSellPrice = UnpricedPrice,
                exStoreCnt = r.level == 0 ? 0 : (int)Math.Ceiling((double)r.count / r.level),
            };
            r.count = r.level;
            r.level = 1;
            if (r.rewardType is (int)CEnum.ITEMTYPE.METAL or (int)CEnum.ITEMTYPE.CRYSTAL or (int)CEnum.ITEMTYPE.GEM or (int)CEnum.ITEMTYPE.POTION)
            {
                offer.exStoreCnt = UnlimitedStock;
                r.count = 1;
            }
            offer.exSellPrice = (CEnum.ITEMTYPE)r.rewardType switch
            {
                CEnum.ITEMTYPE.METAL => SearchPriceQhStone(r.level, r.quality, r.count),
                CEnum.ITEMTYPE.CRYSTAL => SearchPriceXlStone(r.level, r.quality, r.count),
                CEnum.ITEMTYPE.GEM => SearchPriceGem(r.id ?? string.Empty, r.count),
                CEnum.ITEMTYPE.POTION => SearchPriceHpPotion(r.quality, r.count),
                CEnum.ITEMTYPE.BOOK => SearchPriceSkillBook(r.quality, r.count),
                CEnum.ITEMTYPE.ITEMKEY => SearchPriceDunKey(r.quality, r.count),
                _ => UnpricedPrice,
            };
            list.Add(offer);
        }
    }

    public static float SearchPriceQhStone(int level, int quality, int count) => Price(CItemQhStonePriceDesignData.GetData(Text(level))?.购买, quality, count);

    public static float SearchPriceXlStone(int level, int quality, int count) => Price(CItemXlStonePriceDesignData.GetData(Text(level))?.购买, quality, count);

    public static float SearchPriceHpPotion(int quality, int count) => Price(CItemHpPotionPriceDesignData.GetData("1")?.购买, quality, count);

    public static float SearchPriceSkillBook(int quality, int count) => Price(CItemSkillBookPriceDesignData.GetData("1")?.购买, quality, count);

    public static float SearchPriceDunKey(int quality, int count) => Price(CItemDunKeyPriceDesignData.GetData("1")?.购买, quality, count);

    /// <summary>The gem's buy price times the count and a factor drawn between 0.95 and 1.05; unpriced without its row.</summary>
    public static float SearchPriceGem(string itemDId, int count)
    {
        if (CItemGemPriceDesignData.GetData(itemDId) is not { } row)
        {
            CDebug.LogErrorFormat("请检查物品的id:{0}是否正确", itemDId);
            return UnpricedPrice;
        }
        return Round(CUtil.SafeFloatParse(row.购买, 0f) * count * CUtil.Rand(0.95f, 1.05f));
    }

    /// <summary>Entry quality - 1 of the list times the count; unpriced without the entry.</summary>
    private static float Price(List<string>? prices, int quality, int count)
    {
        var index = quality - 1;
        if (prices is null || index < 0 || index >= prices.Count)
        {
            return UnpricedPrice;
        }
        return Round(CUtil.SafeFloatParse(prices[index], 0f) * count);
    }

    /// <summary>Prices above 10000 are cut down to whole thousands.</summary>
    private static float Round(float price) => price > 10000f ? CUtil.FloorToK(price) : price;

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
