/*
 * Drives combining, splitting, selling and using bag items through the player of a fresh
 * ForgeWorld. A test stocks the bag with w.Items (id, count, level), sets the gold where it
 * matters, makes the call and compares its result, its out rewards and the counts left in the bag.
 * Rewards must agree with what arrived, and a refused call must leave the stack as it was.
 * Combining, splitting and opening chests answer 0 on success, selling answers true or false, and
 * bag scrolls answer a positive 62.
 */
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class ItemUseTests
{
    /// <summary>
    /// Three combines need 3 × 2 = 6 items, so 5 held give -37 and nothing is taken, not even for
    /// the two combines that would fit. Items "9" and "14" do not combine into the next id (-39).
    /// Item "15" rises by level under the same id and stops at level 10 (-38), and "30" does not
    /// combine at all (-1).
    /// </summary>
    [Theory]
    [InlineData("5", 1, 6, 3, 0, 0, "6", 1, 3)]
    [InlineData("5", 1, 5, 3, -37, 5, "6", 1, 0)]
    [InlineData("9", 1, 4, 1, -39, 4, "10", 1, 0)]
    [InlineData("14", 1, 4, 1, -39, 4, "15", 1, 0)]
    [InlineData("10", 1, 2, 1, 0, 0, "11", 1, 1)]
    [InlineData("15", 9, 2, 1, 0, 0, "15", 10, 1)]
    [InlineData("15", 10, 2, 1, -38, 2, "15", 11, 0)]
    [InlineData("30", 1, 2, 1, -1, 2, "31", 1, 0)]
    public void Combining_takes_two_of_a_grade_for_one_of_the_next(string item, int level, int held, int combine, int expected, int left, string made, int madeLevel, int got)
    {
        using var w = new ForgeWorld();
        w.Items(item, held, level);
        var seen = w.Record(ActionType.GemCombine);

        Assert.Equal(expected, w.Player.CombineBagItem(item, level, combine));

        Assert.Equal((left, got), (w.Player.GetBagItemCount(item, level), w.Player.GetBagItemCount(made, madeLevel)));
        // Only a successful combine of the gem "15" is announced, and once per call; the other
        // kinds raise no GemCombine action.
        Assert.Equal(item == "15" && expected == 0 ? 1 : 0, seen.Count);
    }

    /// <summary>
    /// Two of "6" split into 2 × 2 = 4 of "5". The lowest grade of a line has nothing below it and
    /// gives -40, which holds for "5", for "10" and for level 1 of "15".
    /// </summary>
    [Theory]
    [InlineData("6", 1, 2, 0, "5", 1, 4)]
    [InlineData("5", 1, 2, -40, "4", 1, 0)]
    [InlineData("10", 1, 1, -40, "9", 1, 0)]
    [InlineData("15", 4, 2, 0, "15", 3, 4)]
    [InlineData("15", 1, 1, -40, "15", 0, 0)]
    public void Splitting_gives_two_of_the_grade_below(string item, int level, int split, int expected, string made, int madeLevel, int got)
    {
        using var w = new ForgeWorld();
        w.Items(item, 2, level);

        Assert.Equal(expected, w.Player.DecomposeBagItem(item, level, split));

        Assert.Equal(expected == 0 ? 2 - split : 2, w.Player.GetBagItemCount(item, level));
        Assert.Equal(got, w.Player.GetBagItemCount(made, madeLevel));
    }

    [Theory]
    [InlineData("15", 2, 3, 600)]
    [InlineData("6", 1, 2, 40)]
    [InlineData("11", 1, 1, 25)]
    [InlineData("27", 1, 2, 400)]
    [InlineData("29", 1, 5, 0)]
    [InlineData("36", 1, 1, 20)]
    [InlineData("43", 1, 1, 500)]
    [InlineData("22", 1, 4, 0)]
    public void Items_sell_by_the_price_of_their_kind_and_grade(string item, int level, int count, int gold)
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        // One more than is sold, so that a single item remains for the count check and for the
        // last sale, which asks for 2 and must fail.
        w.Items(item, count + 1, level);

        // The preview runs before the sale and must name the same amounts, for example 3 × 200 =
        // 600 for "15" at level 2.
        w.Player.GetItemSellReward(item, level, count, out var preview);
        Assert.True(w.Player.SellBagItem(item, level, count, out var rewards));

        // An item without a price is still sold, but its reward list is empty instead of holding
        // an entry of 0 gold.
        Assert.Equal(gold == 0 ? [] : [(2, "1", gold)], rewards.Select(r => (r.rewardType, r.id!, r.count)));
        Assert.Equal(rewards.Select(r => r.count), preview.Select(r => r.count));
        Assert.Equal((long)gold, w.Player.GetGold());
        Assert.Equal(1, w.Player.GetBagItemCount(item, level));
        Assert.False(w.Player.SellBagItem(item, level, 2, out _));
    }

    [Fact]
    public void Selling_several_stacks_adds_the_gold_into_one_entry_and_skips_what_is_not_held()
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        w.Items("5", 2);
        w.Items("6", 1);

        // Two of "5" at 10 and one of "6" at 20 make 40. The bag has no "9", and that record
        // neither adds gold nor fails the sale.
        Assert.True(w.Player.SellBagItem([new CItemData("5", 1, 2), new CItemData("6", 1, 1), new CItemData("9", 1, 1)], out var rewards));

        Assert.Equal([(2, "1", 40)], rewards.Select(r => (r.rewardType, r.id!, r.count)));
        Assert.Equal(40L, w.Player.GetGold());
    }

    [Fact]
    public void A_chest_record_opens_its_count_of_chests_and_the_choose_chest_is_left_alone()
    {
        using var w = new ForgeWorld();
        w.Gold(0);
        w.Items("44", 3);
        w.Items("60", 1);

        // Each "44" gives 100 gold and 2 of "5", so three give 300 and 6. The "60" in the same
        // list is skipped without turning the result into an error.
        Assert.Equal(0, w.Player.UseBagItemChest([new CItemData("44", 1, 3), new CItemData("60", 1, 1)], out var rewards));

        // The key of the chest needs a task the hero has not finished.
        Assert.Equal([(2, "1", 300), (3, "5", 6)], rewards.Select(r => (r.rewardType, r.id!, r.count)));
        Assert.Equal((0, 1, 300L, 6), (w.Player.GetBagItemCount("44", 1), w.Player.GetBagItemCount("60", 1), w.Player.GetGold(), w.Player.GetBagItemCount("5", 1)));
        Assert.Equal(-1, w.Player.UseBagSpecailItem(new CItemData("60", 1, 1), out _, out _));
    }

    /// <summary>
    /// Twenty draws of 1 would sum to 20 and twenty draws of 2 to 40, so a sum from 21 to 39 needs
    /// at least one of each.
    /// </summary>
    [Fact]
    public void A_chest_of_one_entry_at_random_gives_that_entry_whatever_task_it_needs()
    {
        using var w = new ForgeWorld();
        w.Items("45", 20);

        Assert.Equal(0, w.Player.UseBagItemChest(new CItemData("45", 1, 20), out var rewards));

        Assert.Equal(["43"], rewards.Select(r => r.id!).Distinct());
        // Twenty single draws of "1 key" or "2 keys": both come up.
        Assert.InRange(rewards.Sum(r => r.count), 21, 39);
    }

    [Fact]
    public void Chests_wait_for_one_free_bag_place()
    {
        using var w = new ForgeWorld();
        w.Items("44", 1);
        // Made-up ids take up all the free places; they stand for no real pieces.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize()).Select(i => "x" + i));

        Assert.Equal(-34, w.Player.UseBagItemChest(new CItemData("44", 1, 1), out var rewards));
        // The test adds no "60" and gold needs no place, yet the answer is -34: the free place is
        // checked before either matters.
        Assert.Equal(-34, w.Player.UseBagChooseItem(new CItemData("60", 1, 1), new CRewardData(2, "1", 1, 0, 1), out _, out _));

        Assert.Empty(rewards);
        Assert.Equal(1, w.Player.GetBagItemCount("44", 1));
    }

    [Theory]
    [InlineData(3500, 10, 3, 3000, 0)]
    [InlineData(500, 10, 0, 0, -66)]
    [InlineData(99999, 2, 2, 2000, 0)]
    public void The_choose_chest_opens_only_as_many_as_the_gold_room_takes(long room, int chests, int used, int granted, int expected)
    {
        using var w = new ForgeWorld();
        w.Items("60", chests);
        // Current gold plus the room left is the cap, so cap - room leaves exactly the wanted
        // room. With 3500 free and 1000 per chest, 3 of 10 chests open; with 500 free none does
        // and the code is -66.
        w.Gold(w.Player.GetGold() + w.Player.GetLeftAddGold() - room);
        var gold = w.Player.GetGold();

        Assert.Equal(expected, w.Player.UseBagChooseItem(new CItemData("60", 1, chests), new CRewardData(2, "1", 1000, 0, 1), out var rewards, out _));

        Assert.Equal(chests - used, w.Player.GetBagItemCount("60", 1));
        Assert.Equal(gold + granted, w.Player.GetGold());
        Assert.Equal(granted == 0 ? [] : [granted], rewards.Select(r => r.count));
    }

    [Fact]
    public void The_choose_chest_limits_experience_and_not_other_rewards()
    {
        using var w = new ForgeWorld();
        w.Items("60", 4);
        var room = w.Player.GetLeftAddExp();

        // Each chest gives half of the free experience, so two fit and the other two stay in the
        // bag.
        Assert.Equal(0, w.Player.UseBagChooseItem(new CItemData("60", 1, 4), new CRewardData(2, "3", (int)(room / 2), 0, 1), out var exp, out _));
        Assert.Equal(2, w.Player.GetBagItemCount("60", 1));
        // Item rewards have no such limit: both remaining chests open and give 2 × 7 = 14.
        Assert.Equal(0, w.Player.UseBagChooseItem(new CItemData("60", 1, 2), new CRewardData(3, "5", 7, 0, 1), out var iron, out _));

        Assert.Equal([(int)(room / 2) * 2], exp.Select(r => r.count));
        Assert.Equal([14], iron.Select(r => r.count));
        Assert.Equal((0, 14), (w.Player.GetBagItemCount("60", 1), w.Player.GetBagItemCount("5", 1)));
        Assert.Equal(-1, w.Player.UseBagChooseItem(new CItemData("44", 1, 1), new CRewardData(3, "5", 1, 0, 1), out _, out _));
        Assert.Equal(-1, w.Player.UseBagChooseItem(new CItemData("60", 1, 1), null, out _, out _));
    }

    /// <summary>
    /// From 490 two scrolls reach 500 and the other two are kept. From 496 one scroll would make
    /// 501, so it is refused with -63 instead of adding only 4 places.
    /// </summary>
    [Theory]
    [InlineData(490, 4, 62, 2, 500)]
    [InlineData(480, 1, 62, 1, 485)]
    [InlineData(496, 4, -63, 4, 496)]
    [InlineData(500, 4, -63, 4, 500)]
    public void Bag_scrolls_add_five_places_each_up_to_500(int capacity, int scrolls, int expected, int used, int after)
    {
        using var w = new ForgeWorld();
        // SetBagSize takes the places beyond the default size, while GetBagSize returns the total.
        w.Player.SetBagSize(capacity - CBagDefine.defaultBagSize);
        w.Items("62", 4);
        var use = new CItemData("62", 1, scrolls);

        Assert.Equal(expected, w.Player.UseBagSpecailItem(use, out _, out _));

        Assert.Equal(after, w.Player.GetBagSize());
        // On success the record is rewritten to the number of scrolls used; on a refusal it keeps
        // the number asked for.
        Assert.Equal(expected > 0 ? used : scrolls, use.itemCount);
        Assert.Equal(4 - (expected > 0 ? used : 0), w.Player.GetBagItemCount("62", 1));
    }

    [Theory]
    [InlineData("3", new[] { "1:32", "2:36" })]
    [InlineData("1", new[] { "1:32" })]
    public void Potions_for_the_battle_are_the_best_of_each_kind_the_job_can_drink(string job, string[] expected)
    {
        using var w = new ForgeWorld(job);
        // The ids are not stocked in rising order: "35" comes last and is still not picked, so the
        // latest item does not simply win.
        foreach (var potion in new[] { "30", "32", "36", "35" })
        {
            w.Items(potion, 1);
        }

        var potions = w.Player.GetBagJobPotionItemList();

        Assert.Equal(expected, potions.Select(p => p.Key + ":" + p.Value.itemDId));
    }
}
