/*
 * Checks the rules that the bag and the warehouse keep for places, stacks, equipment ids and their
 * change lists. Most tests take an empty bag from EmptyBag, work on CBagMgr directly and reach the
 * warehouse through bag.playerData; those that test saving go through the player and Reload. A
 * stack is one item id at one level and takes one place whatever its count, and an equipment id
 * takes one place too. Operations on several rows either happen whole or change nothing.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class ContainerTests
{
    /// <summary>
    /// Builds a row in the order id, level, count. The invariant culture keeps the text of negative
    /// counts the same on every machine.
    /// </summary>
    private static string[] Row(string id, int level, int count) => [id, level.ToString(System.Globalization.CultureInfo.InvariantCulture), count.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    /// <summary>A mage's slot with an empty bag (its starting gear is worn).</summary>
    private static (ItemsWorld World, CBagMgr Bag) EmptyBag()
    {
        // The world is returned undisposed, so each caller has to dispose it; that is what "using
        // var _ = world" does.
        var world = new ItemsWorld();
        var player = world.Load("3");
        return (world, player.bagMgr);
    }

    [Fact]
    public void A_new_bag_has_sixty_places_the_warehouse_forty_and_bought_places_add_up_to_five_hundred()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;
        var warehouse = bag.playerData.wareHouseMgr;

        Assert.Equal((60, 0, 60), (bag.GetBagSize(), bag.GetBagUsedSize(), bag.GetBagEmptySize()));
        Assert.Equal((40, 40), (warehouse.GetWareHouseSize(), warehouse.GetWareHouseEmptySize()));

        bag.AddItem("15", 1, 3);
        bag.AddItem("30", 1, 1);
        foreach (var id in new[] { "a", "b", "c" })
        {
            bag.AddEquipToContainer(id, true);
        }
        bag.SetBagSize(10);
        // 60 + 10 bought places. Used are two stacks and three equipment ids, so 5; the three
        // pieces in the first stack count once.
        Assert.Equal((70, 5, 65), (bag.GetBagSize(), bag.GetBagUsedSize(), bag.GetBagEmptySize()));
        bag.SetBagSize(20);
        // SetBagSize replaces the number of bought places, so this is 60 + 20 and not 70 + 20.
        // AddBagSize below adds to it.
        Assert.Equal(80, bag.GetBagSize());
        bag.AddBagSize(CBagDefine.maxBagSize - 80);
        Assert.Equal(CBagDefine.maxBagSize, bag.GetBagSize());
    }

    [Fact]
    public void Adds_without_a_limit_can_overfill_and_then_no_place_is_free()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;

        // Each level makes a stack of its own, so 62 levels need 62 of the 60 places.
        for (var level = 1; level <= 62; level++)
        {
            Assert.True(bag.AddItemNotLimit("15", level, 1));
        }

        // The free size is not cut off at zero, so code that reads it must expect negative
        // numbers.
        Assert.Equal(-2, bag.GetBagEmptySize());
        Assert.False(bag.CheckBagIsEmpty());
        // A full bag still accepts more of a stack it holds, here 1 + 5, while level 63 would need
        // a new place and is refused.
        Assert.True(bag.AddItem("15", 3, 5));
        Assert.Equal(6, bag.GetItemCount("15", 3));
        Assert.False(bag.AddItem("15", 63, 1));
        Assert.Equal(62 + 5, bag.GetItemCount("15"));
    }

    [Fact]
    public void Several_rows_are_added_only_when_the_new_stacks_find_places()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;
        // A negative number of bought places shrinks the bag: -59 leaves one place, and -58 below
        // leaves two, one of them free.
        bag.SetBagSize(-59);
        bag.AddItem("30", 1, 1);
        Assert.Equal(0, bag.GetBagEmptySize());
        bag.SetBagSize(-58);

        Assert.False(bag.AddItems([Row("15", 1, 1), Row("15", 2, 1)]));
        Assert.Equal(0, bag.GetItemCount("15"));
        // Only item 15 needs a new place, since item 30 joins its stack as 1 + 4. The two new
        // stacks tried before needed two places and had one.
        Assert.True(bag.AddItems([Row("15", 1, 1), Row("30", 1, 4)]));
        Assert.Equal((1, 5), (bag.GetItemCount("15"), bag.GetItemCount("30")));
    }

    [Fact]
    public void Metals_stay_at_level_one_and_unknown_items_are_refused()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;

        Assert.False(bag.AddItemNotLimit("5", 2, 1));
        Assert.Contains("AddItemNotLimit failed, itemDId:5,itemLevel:2", world.Scope.Log.Errors);
        Assert.True(bag.AddItemNotLimit("5", 1, 1));
        Assert.False(bag.AddItem("77", 1, 1));
        // The suffixed id is accepted where 77 is not, and it stays whole in the key, which is the
        // id, an underscore and the level.
        Assert.True(bag.AddItem("15#x", 1, 1));
        Assert.Equal(["15#x_1", "5_1"], bag.GetItemsData().Keys.Order(StringComparer.Ordinal));
        Assert.Equal([6], bag.GetItemList([6]).Select(i => i.ItemType));
    }

    [Fact]
    public void An_item_is_new_the_first_time_only_and_emptying_its_stack_marks_it_seen()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;
        var warehouse = bag.playerData.wareHouseMgr;

        bag.AddItem("15", 1, 2);
        bag.AddItem("15", 2, 2);
        // The new marks go by item id without the level, so two stacks give one entry.
        Assert.Equal(["15"], bag.GetItemNewList());
        Assert.Equal(["15"], bag.GetNewItemList()[6]);

        // Emptying level 1 marks the whole item as seen although level 2 is still held, so adding
        // it again later does not make it new.
        Assert.True(bag.DeductItem("15", 1, 2));
        Assert.Null(bag.GetItem("15", 1));
        Assert.Empty(bag.GetItemNewList()!);
        Assert.Equal(["15"], bag.GetItemHistoryList());
        bag.ClearNewItemList();
        bag.AddItem("15", 1, 1);
        Assert.Empty(bag.GetItemNewList()!);
        Assert.Empty(bag.GetNewItemList());

        warehouse.AddItem("30", 1, 1);
        // The warehouse keeps no new marks, and its list is null where the bag's is empty.
        Assert.Null(warehouse.GetItemNewList());
        Assert.Empty(warehouse.GetNewItemList());
        // The change lists are grouped by item type and hold stack keys. 15_1 was added twice and
        // is listed once.
        Assert.Equal(["15_1", "15_2"], bag.GetAddChangeList()[6]);
        Assert.Equal(["15_1"], bag.GetDeductChangeList()[6]);
    }

    [Fact]
    public void Rows_of_one_stack_are_tested_against_their_sum()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;
        bag.AddItem("15", 1, 4);

        // Each row alone would pass: 3 of 4 twice is not held.
        Assert.False(bag.IsExistItems([Row("15", 1, 3), Row("15", 1, 3)]));
        Assert.False(bag.DeductItems([Row("15", 1, 3), Row("15", 1, 3)]));
        Assert.Equal(4, bag.GetItemCount("15", 1));

        // 2 + 2 uses up exactly the 4 held, so the deduction succeeds and the stack is removed,
        // not kept at 0.
        Assert.True(bag.IsExistItems([Row("15", 1, 2), Row("15", 1, 2)]));
        Assert.True(bag.DeductItems([Row("15", 1, 2), Row("15", 1, 2)]));
        Assert.Null(bag.GetItem("15", 1));
    }

    [Fact]
    public void A_list_that_cannot_be_paid_whole_takes_nothing()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;
        bag.AddItem("15", 1, 4);
        bag.AddItem("30", 1, 1);

        // The first row could be paid, but all rows are tested before anything is taken. A
        // negative count fails the same way, while deducting 0 succeeds.
        Assert.False(bag.DeductItems([Row("15", 1, 2), Row("30", 1, 2)]));
        Assert.False(bag.DeductItems([Row("15", 1, 2), Row("30", 1, -1)]));
        Assert.Equal((4, 1), (bag.GetItemCount("15", 1), bag.GetItemCount("30", 1)));
        Assert.False(bag.DeductItem("15", 1, -1));
        Assert.True(bag.DeductItem("15", 1, 0));
    }

    [Fact]
    public void Equipment_ids_enter_once_and_leave_once()
    {
        var (world, bag) = EmptyBag();
        using var _ = world;

        Assert.True(bag.AddEquipToContainer("8", true));
        Assert.False(bag.AddEquipToContainer("8", true));
        Assert.Equal(["8"], bag.GetEquipIdList());
        Assert.True(bag.RemoveEquipFromContainer("8", false));
        Assert.False(bag.RemoveEquipFromContainer("8", false));
        // Key 1 holds equipment. The add made with true is recorded, while the removal made with
        // false leaves no entry.
        Assert.Equal(["8"], bag.GetAddChangeList()[1]);
        Assert.False(bag.GetDeductChangeList().ContainsKey(1));
    }

    [Fact]
    public void A_stack_stops_at_the_int32_limit_and_the_bag_still_loads()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        Assert.True(player.AddBagItemNotLimit("15", 3, int.MaxValue - 1));

        // The sum would pass the int32 range, so the stack stops at int.MaxValue, the surplus is
        // lost and the call still returns true.
        Assert.True(player.AddBagItemNotLimit("15", 3, 5));
        Assert.Equal(int.MaxValue, player.GetBagItemCount("15", 3));

        Assert.Equal(int.MaxValue, world.Reload(player).GetBagItemCount("15", 3));
    }

    [Fact]
    public void The_bag_keeps_stacks_equipment_order_and_marks_over_a_reload()
    {
        using var world = new ItemsWorld();
        var player = world.Load("3");
        var bag = player.bagMgr;
        bag.AddItem("15", 3, 2);
        bag.AddItem("30", 1, 1);
        bag.DeductItem("30", 1, 1);
        // 9 goes in before 4, so the order checked after the reload is that of adding and not a
        // sorted one. Both ids get stored equipment here, unlike the bare ids in other tests.
        foreach (var id in new[] { "9", "4" })
        {
            player.equipMgr.equipSaveData.equips[id] = new CEquipData(null, id);
            player.equipMgr.SaveData(id);
        }
        bag.AddEquipToContainer("9", true);
        bag.AddEquipToContainer("4", true);

        bag = world.Reload(player).bagMgr;

        Assert.Equal(2, bag.GetItemCount("15", 3));
        Assert.Equal(["9", "4"], bag.GetEquipIdList());
        Assert.Equal(["15"], bag.GetItemNewList());
        Assert.Equal(["30"], bag.GetItemHistoryList());
        // After loading, the lookup by key and the list by type must give the same object, or a
        // change made through one would not show in the other.
        Assert.Same(bag.GetItem("15", 3), bag.GetItemList([6]).Single());
    }
}
