/*
 * Checks the gold paid for gems, stones and equipment, and the limits applied to item rewards.
 * Each test writes one or two tables into the sandbox and loads them before calling the price
 * lookup or the reward's own method.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class ItemPriceTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public void Dispose() => box.Dispose();

    /// <summary>
    /// Two gems of level 3 give 2 × 4 × 10 = 80, and five of level 1 give 5 × 1 × 10 = 50. Level 0
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData("15", 3, 2, 80)]
    [InlineData("15", 1, 5, 50)]
    [InlineData("15", 0, 3, 0)]
    [InlineData("16", 3, 2, 0)]
    [InlineData("17", 3, 2, 0)]
    public void Gems_sell_for_count_times_two_to_the_level_minus_one_times_the_price(string gem, int level, int count, long gold)
    {
        // 16 has a price row but no code dictionary entry; 17 has neither.
        ItemTableFixture.Write(box, "item_gem_price", CItemGemPriceDesignData.arrayColumnHeader, "15,红宝石,1,100,10", "16,黄宝石,1,100,10");
        ItemTableFixture.Load(box);

        Assert.Equal(gold, CItemGemPriceDesignData.GetSellGold(gem, level, count));
    }

    [Fact]
    public void Items_and_pieces_sell_for_the_entry_of_their_tier_or_quality()
    {
        ItemTableFixture.Write(box, "item_qh_stone_price", CItemQhStonePriceDesignData.arrayColumnHeader, "2,,,10|20|30|40|50");
        ItemTableFixture.Write(box, "item_equip_price", CItemEquipPriceDesignData.arrayColumnHeader, "30,,,5|10.9|20|-1");
        ItemTableFixture.Load(box);

        // Tiers start at 0, so the 20 is tier 1, and tier 5 below lies past the five entries. The
        // lookup returns the price of one item, and the count is multiplied in here.
        Assert.Equal(3 * 20, 3 * CItemQhStonePriceDesignData.GetSellPrice(2, (int)CEnum.ITEM.RAREIRON - 5));
        Assert.Equal(0, CItemQhStonePriceDesignData.GetSellPrice(3, 0));
        Assert.Equal(0, CItemQhStonePriceDesignData.GetSellPrice(2, 5));
        // Qualities start at 1: quality 2 reads 10.9 and drops the fraction. Quality 4 reads -1
        // and quality 5 has no entry, and both give 0.
        Assert.Equal(10, CItemEquipPriceDesignData.GetSellPrice(30, 2));
        Assert.Equal(0, CItemEquipPriceDesignData.GetSellPrice(30, 4));
        Assert.Equal(0, CItemEquipPriceDesignData.GetSellPrice(30, 5));
    }

    [Theory]
    [InlineData(1, 0, 2, 1)]
    [InlineData(6, 20, 4, 10)]
    [InlineData(3, 5, 3, 5)]
    public void Item_rewards_are_clamped_to_the_quality_and_level_range_of_their_row(int quality, int level, int expectedQuality, int expectedLevel)
    {
        // The row allows quality 2 to 4 and level 1 to 10, so 1 and 0 rise to 2 and 1, while 6 and
        // 20 drop to 4 and 10.
        ItemTableFixture.Write(box, "items", CItemsDesignData.arrayColumnHeader, "41,41,随机宝石,ItemRandomGem,4,2,4,1,10,,,");
        ItemTableFixture.Load(box);
        var reward = new CRewardData(CEnum.ITEMTYPE.ITEMRANDOMGEM, CEnum.ITEM.RANDOMGEM, 1, quality, level);

        // The reward is changed in place, so the assertion reads the same object.
        reward.FixItemQualityAndLevel();

        Assert.Equal((expectedQuality, expectedLevel), (reward.quality, reward.level));
    }
}
