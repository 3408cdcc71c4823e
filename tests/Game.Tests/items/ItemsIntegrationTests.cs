/*
 * Plays one long session on the shipped data: the hero is paid, upgrades the worn sword, opens a
 * socket, mounts a gem and sells a spare piece. The same outcome is then checked twice, first in
 * the save files read directly and then on a player loaded again from them. The steps build on
 * each other, so the amounts in the rewards and the later sums must be changed together.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>A fresh warrior on the shipped data forges and sells through the facade, and every step survives the save files.</summary>
[Collection(DesignDataCollection.Name)]
public sealed class ItemsIntegrationTests
{
    /// <summary>
    /// The file name is passed as the assertion message, so a failed read tells which save file was
    /// at fault.
    /// </summary>
    private static T Read<T>(string file)
    {
        Assert.True(SerializeHelper.FileToObject<T>("sav000/" + file, out var record), file);
        return record;
    }

    [Fact]
    public void A_fresh_hero_earns_upgrades_sockets_mounts_and_sells_and_finds_it_all_after_a_reload()
    {
        using var world = new ItemsWorld(realData: true);
        var player = world.Load("1");
        var startGold = player.GetGold();
        var sword = player.GetEquipWearByPartId(1, 0)!.equipId!;

        // Two socket makers and 20 iron are more than the steps use, so the remainders (1 and 18)
        // can be checked, while the single gem must vanish from the bag.
        player.SendRewards(
        [
            new CRewardData(CEnum.ITEMTYPE.COIN, CEnum.ITEM.GOLD, 20000, 0, 1),
            new CRewardData(CEnum.ITEMTYPE.METAL, CEnum.ITEM.IRON, 20, 0, 1),
            new CRewardData(CEnum.ITEMTYPE.STONE, CEnum.ITEM.DAKONGQI, 2, 0, 1),
            new CRewardData(CEnum.ITEMTYPE.GEM, CEnum.ITEM.REDGEM, 1, 0, 2),
            new CRewardData((int)CEnum.ITEMTYPE.EQUIPMENT, CEquipDefine.PackMakeEquipId(10, 21, 3, 1, 0f), 1, 3, 10),
        ]);
        var spare = Assert.Single(player.GetBagEquipList());
        var spareId = spare.equipId!;
        // Level 10 and quality 3 repeat the values packed into the spare piece's id above.
        var price = CItemEquipPriceDesignData.GetSellPrice(10, 3);

        // The first upgrade of a level-1 normal piece costs 790 gold and 2 iron.
        Assert.Equal(0, player.UpgradeEquip(sword));
        // The socket has to come before the gem, since starting gear has none open.
        Assert.Equal(0, player.MakeEquipSlot(sword));
        Assert.Equal(0, player.MountBagGemToEquip(sword, "15", 2));
        Assert.True(player.SellBagEquip(spareId, out var gold, out var refund, out var gems));
        Assert.Equal([price], gold.Select(g => (long)g.count));
        Assert.Empty(refund);
        Assert.Empty(gems);
        var expectedGold = startGold + 20000 - 790 + price;
        // The files read below are written here, so all changes must be made before this call.
        player.TrySaveModuleData();

        var bag = Read<CBagSaveData>("bag.dat");
        // Bag entries are keyed by id and level, as in "5_1". A used-up stack loses its key
        // instead of staying with count 0.
        Assert.Equal((18, 1, false), (bag.items["5_1"].itemCount, bag.items["61_1"].itemCount, bag.items.ContainsKey("15_2")));
        Assert.Empty(bag.equipIds);
        Assert.Equal(expectedGold, Read<CCharSaveData>("char.dat").charData.gold);
        // Pieces are spread over files by the last digit of their id: an id ending in 7 is stored
        // in equip_7.dat.
        var part = Read<CEquipSaveDetailData>("equip_" + (long.Parse(sword, System.Globalization.CultureInfo.InvariantCulture) % 10) + ".dat");
        var stored = part.equips.Single(e => e.equipId == sword);
        Assert.Equal((1, 1, "15", 2, 0), (stored.equipUpgradeLevel, stored.equipSlotNum, stored.equipGemList![0].itemData!.itemDId, stored.equipGemList[0].itemData!.itemLevel, stored.equipGemList[0].slotIndex));
        var sparePart = Read<CEquipSaveDetailData>("equip_" + (long.Parse(spareId, System.Globalization.CultureInfo.InvariantCulture) % 10) + ".dat");
        Assert.DoesNotContain(sparePart.equips, e => e.equipId == spareId);

        player = world.Reload(player);

        Assert.Equal(expectedGold, player.GetGold());
        Assert.Equal((18, 1, 0), (player.GetBagItemCount("5", 1), player.GetBagItemCount("61", 1), player.GetBagItemCount("15", 2)));
        var worn = player.GetEquipWearByPartId(1, 0)!;
        Assert.Equal((sword, 1, 1), (worn.equipId, worn.equipUpgradeLevel, worn.GetEquipGemList().Count));
        Assert.True(worn.GetEquipGemAttrList(false).Count > 0);
        Assert.Null(player.GetEquip(spareId));
        Assert.Empty(player.GetBagEquipList());
        // The history counts income only, so neither the 790 spent nor the starting gold is part
        // of it.
        Assert.Equal(20000 + price, player.GetHistoryTotalGetGold());
        Assert.Empty(world.Scope.Log.Errors);
    }
}
