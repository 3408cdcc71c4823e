/*
 * Tests the player's calls that combine bag, warehouse, wallet and equipment store. ForgeWorld
 * supplies the player, helpers that hand out gold, items and pieces, and a recorder for raised
 * actions. Moves and payments are all or nothing: a negative code or false means that no container
 * was touched, and the tests check both sides afterwards. Items are counted by id and level, while
 * pieces are listed by id and looked up in the store.
 */
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CPlayerDataBagTests
{
    /// <summary>
    /// Writes made-up piece ids straight into the list, one for each free place. No such pieces
    /// exist, but each id takes up a place.
    /// </summary>
    private static void FillWarehouse(CPlayerData player) =>
        player.wareHouseMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, player.wareHouseMgr.GetWareHouseEmptySize()).Select(i => "w" + i));

    /// <summary>
    /// 0 is success, -35 means no place in the warehouse, and -1 here means that the bag holds only
    /// 5 of the 6 asked for.
    /// </summary>
    [Theory]
    [InlineData(true, 5, 0)]
    [InlineData(false, 5, -35)]
    [InlineData(true, 6, -1)]
    public void Items_move_to_a_full_warehouse_only_onto_a_stack_it_holds(bool stackThere, int move, int expected)
    {
        using var w = new ForgeWorld();
        w.Items("5", 5);
        if (stackThere)
        {
            Assert.True(w.Player.AddWareHouseItem("5", 1, 1));
        }
        // Comes after the stack is laid in, since a full warehouse would no longer take it.
        FillWarehouse(w.Player);

        Assert.Equal(expected, w.Player.BagItemToWareHouse("5", 1, move));

        // Moving 5 onto the stack of 1 gives 6 there and 0 in the bag; a refused move leaves the
        // bag at 5.
        Assert.Equal(expected == 0 ? 0 : 5, w.Player.GetBagItemCount("5", 1));
        Assert.Equal((stackThere ? 1 : 0) + (expected == 0 ? move : 0), w.Player.GetWareHouseItemCount("5", 1));
    }

    [Fact]
    public void A_move_the_target_would_refuse_leaves_the_stack_where_it_was()
    {
        using var w = new ForgeWorld();
        // A stack whose item left the table: the bag holds it, no container takes it.
        w.Player.bagMgr.GetItemsData()["77_1"] = new CItemData("77", 1, 3);

        Assert.Equal(-1, w.Player.BagItemToWareHouse("77", 1, 3));

        Assert.Equal(3, w.Player.GetBagItemCount("77", 1));
        Assert.Equal(0, w.Player.GetWareHouseItemCount("77", 1));
        Assert.Equal(-1, w.Player.WareHouseItemToBag("5", 1, 1));
    }

    [Fact]
    public void Pieces_move_between_bag_and_warehouse_when_there_is_a_place()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2);

        Assert.Equal(-1, w.Player.BagEquipToWarehouse("404"));
        Assert.Equal(0, w.Player.BagEquipToWarehouse(id));
        // The piece has left the bag, so a second move out of it finds nothing.
        Assert.Equal(-1, w.Player.BagEquipToWarehouse(id));
        Assert.True(w.Player.IsEquipInWareHouse(id));
        Assert.Equal(0, w.Player.WareHoseEquipToBag(id));
        FillWarehouse(w.Player);
        // A full warehouse refuses the piece, and it must still be in the bag afterwards.
        Assert.Equal(-35, w.Player.BagEquipToWarehouse(id));
        Assert.True(w.Player.IsEquipInBag(id));
        // The id was noted when the piece left the warehouse for the bag; the refused move does
        // not take it out again.
        Assert.Contains(id, w.Player.wareHouseMgr.GetDeductChangeList()[1]);
    }

    /// <summary>
    /// Short gold gives -36 and short items -37. With both short the gold row decides, as it comes
    /// first. In the third row the 10 in the warehouse do not make up for the one missing in the
    /// bag.
    /// </summary>
    [Theory]
    [InlineData(400, 3, 0, -36)]
    [InlineData(400, 0, 10, -36)]
    [InlineData(500, 2, 10, -37)]
    [InlineData(500, 3, 0, 0)]
    public void A_cost_list_is_tested_row_by_row_from_wallet_and_bag_only(long gold, int bagIron, int warehouseIron, int expected)
    {
        using var w = new ForgeWorld();
        w.Gold(gold);
        if (bagIron > 0)
        {
            w.Items("5", bagIron);
        }
        if (warehouseIron > 0)
        {
            w.Player.AddWareHouseItem("5", 1, warehouseIron);
        }
        // Each row is item id, level and count; gold is item 1.
        List<string[]> cost = [["1", "0", "500"], ["5", "1", "3"]];

        Assert.Equal(expected == 0, w.Player.IsExistAllItems(cost, out var ret));

        Assert.Equal(expected, ret);
    }

    [Fact]
    public void Paying_a_list_takes_gold_and_items_and_raises_one_gold_use()
    {
        using var w = new ForgeWorld();
        w.Gold(600);
        w.Items("5", 4);
        var seen = w.Record(ActionType.UseGold);

        // Each row alone could be paid from 4 items, but the two item rows together need 5. The
        // list is refused before anything is taken, as the amounts after the second call show.
        Assert.False(w.Player.DeductAllItems([["1", "0", "500"], ["5", "1", "3"], ["5", "1", "2"]]));
        Assert.True(w.Player.DeductAllItems([["1", "0", "500"], ["5", "1", "3"]]));

        Assert.Equal((100L, 1), (w.Player.GetGold(), w.Player.GetBagItemCount("5", 1)));
        // Only the paid list raises an action. It carries the change as a negative number, while
        // the history adds up the positive amount.
        Assert.Equal([[-500]], seen.Select(s => s.Args));
        Assert.Equal(500L, w.Player.GetHistoryTotalUseGold());
    }

    [Fact]
    public void The_wallet_counts_gold_diamonds_and_stamina_whatever_the_level()
    {
        using var w = new ForgeWorld();
        w.Gold(321);
        w.Player.SetVP(12);
        w.Items("15", 2, 1);
        w.Items("15", 3, 4);

        // Gold ignores the level. For item 15 a call without a level adds all levels, 2 + 3 = 5,
        // and level 4 alone gives 3.
        Assert.Equal((321L, 321L, 5L, 3L), (w.Player.GetAllItemCount("1", 0), w.Player.GetAllItemCount("1"), w.Player.GetAllItemCount("15"), w.Player.GetAllItemCount("15", 4)));
        Assert.True(w.Player.IsExistAllItem("4", 7, 10));
        Assert.True(w.Player.DeductAllItem("4", 0, 10));
        Assert.Equal(2, w.Player.GetVP());
        // Only 2 are left, so 3 are refused.
        Assert.False(w.Player.DeductAllItem("4", 0, 3));
    }

    [Fact]
    public void Equipment_lists_drop_ids_whose_piece_is_gone()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2);
        // Neither id has a piece in the store; the containers accept them without asking.
        w.Player.wareHouseMgr.AddEquipToContainer("ghost", false);
        w.Player.bagMgr.AddEquipToContainer("lost", false);
        using var log = new Game.Tests.core.ThreadLog();

        Assert.Equal([id], w.Player.GetBagEquipList().Select(e => e.equipId));
        Assert.Empty(w.Player.GetWareHouseEquipList());
        // The first read logs the lost id and drops it, so the second read logs nothing more.
        Assert.Empty(w.Player.GetWareHouseEquipList());

        Assert.Equal([id], w.Player.GetBagEquipIdList());
        Assert.Single(log.Errors, e => e.Contains("ghost", StringComparison.Ordinal));
        Assert.Single(log.Errors, e => e.Contains("lost", StringComparison.Ordinal));
    }

    [Fact]
    public void New_pieces_go_into_the_bag_only_when_it_has_a_place_unless_not_limited()
    {
        using var w = new ForgeWorld();
        // Leaves exactly one place free.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize() - 1).Select(i => "x" + i));
        var seen = w.Record(ActionType.GetEquip);

        // Two pieces for one place are refused as a whole; the call does not add the one that
        // would fit.
        Assert.False(w.Player.AddBagEquip(5, 21, 2, 2));
        Assert.True(w.Player.AddBagEquip(5, 21, 2, 1));
        Assert.False(w.Player.AddBagEquip(CEquipDefine.MakeEquipData(5, 1, 2, false, 0, 1f)));
        Assert.False(w.Player.AddBagEquip("1001", 5, 1));
        Assert.True(w.Player.AddBagEquipNotLimit("1001", 5, 2));
        Assert.True(w.Player.AddBagEquipNotLimit(5, 1, 4, 1));

        // Two and one unlimited pieces go past the full bag, so the free size becomes -3. It is
        // read before the list below, which drops the made-up ids and would free their places.
        Assert.Equal(-3, w.Player.GetBagEmptySize());
        Assert.Equal([21, 1, 1, 1], w.Player.GetBagEquipList().Select(e => e.equipTypeId));
        // The arguments are part, quality and count. The refused calls and the artifact pieces
        // raise no GetEquip.
        Assert.Equal([[3, 2, 1], [1, 4, 1]], seen.Select(s => s.Args));
        var first = w.Player.GetBagEquipList()[0].equipId!;
        Assert.True(w.Player.RemoveBagEquip(first));
        Assert.False(w.Player.RemoveBagEquip(first));
        // Removing a piece from the bag also deletes it from the store.
        Assert.Null(w.Player.GetEquip(first));
    }

    [Fact]
    public void The_bag_forwards_answer_from_the_bag()
    {
        using var w = new ForgeWorld();
        w.Items("30", 2);
        w.Items("15", 1, 3);

        Assert.True(w.Player.IsExistBagPotionItem());
        Assert.Equal(["30", "15"], w.Player.GetBagItemNewList());
        // An item stays new until it is entered in the history, which takes it from one list to
        // the other.
        w.Player.UpdateBagItemHistoryList("30");
        Assert.Equal(["15"], w.Player.GetBagItemNewList());
        Assert.Equal(["30"], w.Player.GetBagItemHistoryList());
        // The bag holds no item 5, yet 0 comes back: the check asks whether the item can be
        // combined at all, not whether enough are there. Each refusal has its own code, with a gem
        // of level 10 too high to combine and one of level 1 too low to split.
        Assert.Equal((0, -39, -38, -40), (w.Player.CheckBagMaterialItemCanCombine("5", 1), w.Player.CheckBagMaterialItemCanCombine("9", 1),
            w.Player.CheckBagGemItemCanCombine("15", 10), w.Player.CheckBagGemItemCanDecompose("15", 1)));
        Assert.Equal(0, w.Player.CheckBagMaterialItemCanDecompose("6", 1));
    }
}
