/*
 * Checks the player's shop, with its tabs, refreshes and purchases, and the generator that turns
 * shelf rows into offers. The tabs of a new character are empty, so Offer writes stock straight
 * into the shop save data, and BuyShopItem then finds it by tab and position. A purchase returns 0
 * or a negative code, and several tests fix which code is given when more than one reason applies.
 * The last test calls SShopManager directly and needs no purchase.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class ShopTests
{
    private static void Offer(CPlayerData player, CEnum.ITEMTYPE kind, CRewardData reward, int price, int stock)
    {
        // Looking at a tab first makes sure the offer map exists; the null-forgiving read on the
        // next step relies on it.
        player.GetShopItems(kind);
        var offers = player.shopMgr.shopSaveData.shopDatas!;
        if (!offers.TryGetValue((int)kind, out var list))
        {
            list = [];
            offers[(int)kind] = list;
        }
        // Offers are appended, so the order of the Offer calls in a test gives the index it later
        // buys by.
        list.Add(new CShopData { rewardData = reward, price = price, storeCount = stock });
    }

    [Fact]
    public void A_new_character_sees_empty_tabs_and_the_first_look_is_written_as_an_empty_map()
    {
        using var w = new ForgeWorld();
        // Saves first, so that the mark checked below comes from looking at the tabs.
        w.Player.TrySaveModuleData();

        foreach (var kind in new[] { CEnum.ITEMTYPE.EQUIPMENT, CEnum.ITEMTYPE.METAL, CEnum.ITEMTYPE.CRYSTAL, CEnum.ITEMTYPE.GEM, CEnum.ITEMTYPE.ITEMOTHERS })
        {
            Assert.Empty(w.Player.GetShopItems(kind));
        }
        Assert.True(w.Player.shopMgr.IsSaveMarked());
        w.Player = w.World.Reload(w.Player);
        Assert.Empty(w.Player.shopMgr.shopSaveData.shopDatas!);
        // With no offer at index 0 the purchase is refused with -1 and the out reward is null.
        Assert.Equal(-1, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 1, out var none));
        Assert.Null(none);
    }

    [Fact]
    public void A_refresh_is_spent_once_and_the_progress_bar_earns_one_that_is_used_at_once()
    {
        using var w = new ForgeWorld();

        Assert.True(w.Player.RefreshShopItems());
        Assert.False(w.Player.RefreshShopItems());
        w.Player.shopMgr.AddRefreshProgress(60f, out var first);
        // The bar goes from 60 to 120, which earns a refresh at 100 and keeps 20. That refresh is
        // spent within the call, so the count reads 0.
        w.Player.shopMgr.AddRefreshProgress(60f, out var second);

        w.Player.GetShopRefreshCountAndProgress(out var count, out var progress);
        Assert.Equal((false, true, 0, 20f), (first, second, count, progress));
    }

    [Fact]
    public void Buying_pays_the_units_in_gold_grants_them_and_lowers_the_stock()
    {
        using var w = new ForgeWorld();
        // The offer's own count of 99 is not what is granted: buying 5 units gives 5.
        Offer(w.Player, CEnum.ITEMTYPE.METAL, new CRewardData(3, "5", 99, 0, 1), 100, 5);
        w.Gold(500);

        Assert.Equal(-1, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 6, out _));
        Assert.Equal(-1, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 0, out _));
        Assert.Equal(0, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 5, out var reward));

        Assert.Equal((3, "5", 5), (reward!.rewardType, reward.id, reward.count));
        Assert.Equal((0L, 5, 0), (w.Player.GetGold(), w.Player.GetBagItemCount("5", 1), w.Player.GetShopItems(CEnum.ITEMTYPE.METAL)[0].storeCount));
        // Gold and stock are both 0 here, and the sold-out code -46 comes before the lack of gold,
        // which is -45.
        Assert.Equal(-46, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 1, out _));
    }

    [Fact]
    public void A_purchase_needs_gold_and_room_unless_the_bag_holds_the_same_stack()
    {
        using var w = new ForgeWorld();
        Offer(w.Player, CEnum.ITEMTYPE.METAL, new CRewardData(3, "5", 1, 0, 1), 100, 5);
        Offer(w.Player, CEnum.ITEMTYPE.METAL, new CRewardData(3, "6", 1, 0, 1), 100, 5);
        Offer(w.Player, CEnum.ITEMTYPE.EQUIPMENT, new CRewardData(1, "5_21_2", 1, 2, 5), 100, 5);
        w.Items("5", 1);
        // Fills each free cell with a made-up id. Item 5 can still be bought because it joins its
        // existing stack, while item 6 and the equipment would need a cell and get -34.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize()).Select(i => "x" + i));
        w.Gold(150);

        Assert.Equal(-34, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 1, 1, out _));
        Assert.Equal(-34, w.Player.BuyShopItem(CEnum.ITEMTYPE.EQUIPMENT, 0, 1, out _));
        // Two units cost 200 against 150 gold. One unit then leaves 50 gold and a stack of 2.
        Assert.Equal(-45, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 2, out _));
        Assert.Equal(0, w.Player.BuyShopItem(CEnum.ITEMTYPE.METAL, 0, 1, out _));

        Assert.Equal((50L, 2), (w.Player.GetGold(), w.Player.GetBagItemCount("5", 1)));
    }

    [Fact]
    public void The_shelf_generator_makes_one_offer_per_shelf_entry_with_its_stock_and_price()
    {
        using var w = new ForgeWorld(more: b => ItemsTables.Write(b, "shop_sell_list", CShopSellListDesignData.arrayColumnHeader,
            "3_1,1,3,强化石(2`10)|金子(0`1)|", "6_1,1,6,宝石(1`3`2`红宝石)", "8888_1,1,8888,技能书(1`10)"));

        // 金子 is an unknown kind and the text after the last bar is empty; neither makes an offer,
        // so only the stone is left.
        var metal = Assert.Single(SShopManager.GetShopSellList(1, 3));
        var gem = Assert.Single(SShopManager.GetShopSellList(1, 6));
        var book = Assert.Single(SShopManager.GetShopSellList(1, 8888));

        // A stone entry comes with quality 0, which no price column has; a gem is priced by its id.
        Assert.Equal(("6", 1, SShopManager.UnlimitedStock, SShopManager.UnpricedPrice), (metal.reward.id, metal.reward.count, metal.exStoreCnt, metal.exSellPrice));
        // The price is rolled around 1000, so only a range of five percent either way can be
        // asserted.
        Assert.InRange(gem.exSellPrice, 950f, 1050f);
        Assert.Equal((1, SShopManager.UnlimitedStock), (gem.reward.count, gem.exStoreCnt));
        // For the book the second number, 10, becomes the stock, while the stone and the gem have
        // unlimited stock whatever theirs says. The reward count is 1 in all three.
        Assert.Equal(("26", 1, 10, SShopManager.UnpricedPrice), (book.reward.id, book.reward.count, book.exStoreCnt, book.exSellPrice));
        Assert.Empty(SShopManager.GetShopSellList(1, 1));
        Assert.Empty(SShopManager.GetShopSellList(2, 3));
    }
}
