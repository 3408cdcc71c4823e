/*
 * Runs the rules for sockets, gems and equipment level through the player of a fresh ForgeWorld,
 * one world per test case. A case puts a piece in the bag with w.Bag (level, type, quality,
 * sockets) or on the hero with w.Worn, adds items with w.Items, calls the player and reads piece
 * and bag back. The socket, mount and level calls answer 0 when done and a negative code when
 * refused, and a refusal must leave piece and stack unchanged. Soul stones answer a positive 59 on
 * success instead.
 */
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class GemSlotTests
{
    /// <summary>
    /// Type 21 ignores the slots column and starts with its 2 sockets, so the first row hits the
    /// limit (-10), while quality 8 gives -24 on an otherwise equal piece. For type 1, 3 sockets
    /// without a maker give -37, and with one maker they become 4.
    /// </summary>
    [Theory]
    [InlineData(21, 2, 0, 1, -10)]
    [InlineData(21, 8, 0, 1, -24)]
    [InlineData(1, 2, 3, 0, -37)]
    [InlineData(1, 2, 3, 1, 0)]
    [InlineData(1, 1, 0, 1, 0)]
    public void A_socket_is_opened_for_one_slot_maker_up_to_the_maximum_of_the_type(int type, int quality, int slots, int makers, int expected)
    {
        using var w = new ForgeWorld();
        // Head pieces have exactly 2 sockets; a one-handed weapon up to 4.
        var id = w.Bag(5, type, quality, type == 21 ? 2 : slots);
        if (makers > 0)
        {
            w.Items("61", makers);
        }
        var before = w.Player.GetEquipGemSlotNum(id);

        Assert.Equal(expected, w.Player.MakeEquipSlot(id));

        Assert.Equal(before + (expected == 0 ? 1 : 0), w.Player.GetEquipGemSlotNum(id));
        // The passing rows hold exactly one maker, so a success must leave 0.
        Assert.Equal(expected == 0 ? 0 : makers, w.Player.GetBagItemCount("61", 1));
        Assert.Equal(-1, w.Player.CheckEquipCanMakeSlot("404"));
    }

    [Fact]
    public void Gems_go_into_the_lowest_free_socket_or_the_one_named_and_no_more_gems_than_sockets()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2, 3);
        w.Items("15", 5, 2);
        var seen = w.Record(ActionType.XiangQianEquip);

        Assert.Equal(0, w.Player.MountBagGemToEquip(id, 0, "15", 2));
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, 2, "15", 2));
        Assert.Equal([1], w.Player.equipMgr.GetEmptyGemSlotList(id));
        // Sockets 0 and 2 are taken, so naming 2 again is refused with -1. The overload without a
        // socket then fills 1, and the call after it finds none free (-11).
        Assert.Equal(-1, w.Player.MountBagGemToEquip(id, 2, "15", 2));
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, "15", 2));
        Assert.Equal(-11, w.Player.MountBagGemToEquip(id, "15", 2));

        // The list keeps the order of mounting, not of sockets.
        Assert.Equal([0, 2, 1], w.Player.GetEquip(id)!.equipGemList!.Select(g => g.slotIndex));
        Assert.Empty(w.Player.equipMgr.GetEmptyGemSlotList(id)!);
        Assert.Equal(2, w.Player.GetBagItemCount("15", 2));
        Assert.Equal(3, seen.Count);
        // Three gems giving 2 each make 6, and 6 / 2 / 3 = 1.
        Assert.Equal(1, w.Player.GetEquipGemAttrList(id)["暴击几率"] / 2 / 3);
    }

    [Theory]
    [InlineData(21, 2, "16", 0)]
    [InlineData(1, 2, "16", -1)]
    [InlineData(1, 2, "5", -1)]
    [InlineData(1, 0, "15", -11)]
    [InlineData(21, 8, "15", -23)]
    [InlineData(7, 0, "15", -11)]
    public void The_mount_check_asks_for_a_socket_a_gem_and_a_part_that_takes_it(int type, int slots, string item, int expected)
    {
        using var w = new ForgeWorld();
        // For type 21 a slots value of 8 is a switch: it selects quality 8 while the piece keeps 2
        // sockets, so -23 cannot come from a lack of sockets.
        var id = w.Bag(5, type, type == 21 && slots == 8 ? 8 : 2, type == 21 ? 2 : slots);
        w.Items(item, 1);

        Assert.Equal(expected, w.Player.CheckEquipCanMountGem(id, item, 1));
        // Only one item is held, so a mount that works after the check shows that the check takes
        // nothing.
        Assert.Equal(expected, w.Player.MountBagGemToEquip(id, item, 1));
        Assert.Equal(expected == 0 ? 0 : 1, w.Player.GetBagItemCount(item, 1));
    }

    [Fact]
    public void Taking_a_gem_out_returns_the_mounted_gem_to_the_bag_whatever_the_caller_names()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2, 2);
        w.Items("15", 1, 3);
        // The bag is full: a removed gem needs no place.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize()).Select(i => "x" + i));
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, 1, "15", 3));
        var seen = w.Record(ActionType.UnXiangQianEquip);

        // Socket 0 is empty, so nothing comes out. Socket 1 gives back its own "15" of level 3
        // although the call names "16" of level 9.
        Assert.False(w.Player.DemountBagGemFromEquip(id, 0, "15", 3));
        Assert.True(w.Player.DemountBagGemFromEquip(id, 1, "16", 9));

        Assert.Equal((1, 0), (w.Player.GetBagItemCount("15", 3), w.Player.GetBagItemCount("16", 9)));
        Assert.Empty(w.Player.GetEquip(id)!.equipGemList!);
        Assert.Single(seen);
    }

    /// <summary>
    /// The cap is 50: 48 + 2 fits, but 48 + 3 = 51 is refused whole, not cut down to 50.
    /// </summary>
    [Theory]
    [InlineData(48, 2, 0)]
    [InlineData(48, 3, -60)]
    [InlineData(50, 1, -60)]
    public void A_piece_may_rise_only_up_to_the_open_equipment_level(int level, int up, int expected)
    {
        using var w = new ForgeWorld();
        var id = w.Bag(level, 1, 2);

        Assert.Equal(expected, w.Player.CheckUpgradeEquipLevel(id, up));
        Assert.Equal(expected, w.Player.UpgradeEquipLevel(id, up));
        Assert.Equal(level + (expected == 0 ? up : 0), w.Player.GetEquipLevel(id));
    }

    [Fact]
    public void Soul_stones_raise_the_worn_piece_of_their_part_as_far_as_the_open_level_allows()
    {
        using var w = new ForgeWorld();
        var id = w.Worn(48, 1, 2, 1, 3, ("wd_crit", 2));
        w.Items("64", 5);
        w.Items("66", 5);
        var stones = w.Player.GetBagItem("64", 1)!;

        Assert.Equal(-61, w.Player.UseBagSpecailItem(w.Player.GetBagItem("66", 1)!, out _, out var nobody));
        Assert.Equal(string.Empty, nobody);
        // Five stones are offered but only 50 - 48 = 2 fit, so the check reports 2.
        Assert.Equal(0, w.Player.CheckCanUseBagItemSoulStone(new CItemData("64", 1, 5), out var useCount, out var target));
        Assert.Equal((2, id), (useCount, target));
        var use = new CItemData("64", 1, 5);
        Assert.Equal(59, w.Player.UseBagSpecailItem(use, out _, out var equipId));

        // The call writes the number of stones used back into the record it was given.
        Assert.Equal((id, 2), (equipId, use.itemCount));
        Assert.Equal(3, stones.itemCount);
        var piece = w.Player.GetEquip(id)!;
        Assert.Equal((50, 3, 1, 2), (piece.equipLevel, piece.equipUpgradeLevel, piece.equipSlotNum, piece.equipWordList![0].quality));
        Assert.Equal(-60, w.Player.UseBagSpecailItem(use, out _, out _));
        Assert.Equal(3, stones.itemCount);
    }

    [Fact]
    public void Soul_stones_are_taken_only_when_the_piece_rises()
    {
        using var w = new ForgeWorld();
        var id = w.Worn(10, 1, 2);
        w.Items("64", 1);
        // Asking for more stones than the stack holds changes nothing, neither the stack nor the piece.
        var use = new CItemData("64", 1, 3);

        Assert.Equal(-37, w.Player.bagMgr.UseItemSoulStone(use, out _));
        Assert.Equal((1, 10), (w.Player.GetBagItemCount("64", 1), w.Player.GetEquipLevel(id)));
        Assert.Equal(59, w.Player.bagMgr.UseItemSoulStone(new CItemData("64", 1, 1), out _));
        Assert.Equal((0, 11), (w.Player.GetBagItemCount("64", 1), w.Player.GetEquipLevel(id)));
    }
}
