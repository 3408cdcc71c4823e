/*
 * Checks what a character gets for selling, decomposing or exchanging a piece in the bag, and what
 * the rebuild, quality and merge rules answer. Each test builds its own ForgeWorld and adds pieces
 * with Bag or Worn, which return the id used in the later calls. Selling and decomposing report
 * three lists: the main reward, the upgrade refund and the gems. These lists describe what has
 * already been granted, so the tests also compare the player's gold and item counts.
 */
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class SellDecomposeTests
{
    /// <summary>
    /// Reduces the records to tuples, which compare by value, so two lists can be compared
    /// directly. Quality is left out and is therefore not checked.
    /// </summary>
    private static IEnumerable<(int Type, string Id, int Count, int Level)> Shape(List<CRewardData> rewards) =>
        rewards.Select(r => (r.rewardType, r.id!, r.count, r.level));

    [Fact]
    public void Selling_a_plus_3_piece_gives_its_price_half_of_each_upgrade_step_and_its_gems()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(10, 1, 2, 3, 3);
        w.Items("15", 2, 2);
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, "15", 2));
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, "15", 2));

        // The previews must be taken before the sale, because afterwards the id no longer leads to
        // a piece.
        w.Player.GetEquipSellReward(id, out var preview);
        w.Player.GetEquipSellUpgradeBackReward(id, out var refundPreview);
        Assert.True(w.Player.SellBagEquip(id, out var gold, out var refund, out var gems));

        // Quality 2 sells for 10; steps +1..+3 cost 100, 200, 300 gold and 1, 2, 3 iron: halves 50+100+150 and 0+1+1.
        Assert.Equal([(2, "1", 10, 1)], Shape(gold));
        // Each step is halved on its own with the fraction dropped. Halving the total of 6 iron
        // would give 3 instead of 2.
        Assert.Equal([(2, "1", 300, 1), (3, "5", 2, 1)], Shape(refund));
        Assert.Equal([(6, "15", 2, 2)], Shape(gems));
        Assert.Equal(Shape(preview), Shape(gold));
        Assert.Equal(Shape(refundPreview), Shape(refund));
        Assert.Null(w.Player.GetEquip(id));
        Assert.False(w.Player.IsEquipInBag(id));
        // 310 gold is the price of 10 plus the refund of 300. The bag held two gems, both were
        // mounted, and both are back.
        Assert.Equal((310L, 2, 2), (w.Player.GetGold(), w.Player.GetBagItemCount("5", 1), w.Player.GetBagItemCount("15", 2)));
    }

    /// <summary>
    /// A price of 0 leaves the list empty instead of adding an entry with count 0. The refund of
    /// the same +1 step rises from 100 to 150 gold once the piece's level is raised, so it is
    /// worked out from the present level and not from what was paid.
    /// </summary>
    [Fact]
    public void A_price_of_0_gives_no_gold_entry_and_the_refund_follows_the_level_the_piece_has_now()
    {
        using var w = new ForgeWorld();
        var poor = w.Bag(1, 1, 1);
        var raised = w.Bag(18, 1, 2, 0, 1);

        w.Player.GetEquipSellReward(poor, out var nothing);
        w.Player.GetEquipSellUpgradeBackReward(raised, out var band20);
        Assert.True(w.Player.UpgradeEquipLevel(raised, 7) == 0);
        w.Player.GetEquipSellUpgradeBackReward(raised, out var band30);

        Assert.Empty(nothing);
        Assert.Equal([(2, "1", 100, 1)], Shape(band20));
        Assert.Equal([(2, "1", 150, 1)], Shape(band30));
    }

    /// <summary>
    /// The part decides the main material, and type 7 gives none at all. The refund does not depend
    /// on it: two steps give 50+100 gold and 0+1 iron in each row.
    /// </summary>
    [Theory]
    [InlineData(21, 4, "10", 4)]
    [InlineData(1, 3, "5", 2)]
    [InlineData(7, 0, "", 0)]
    public void Decomposing_gives_the_material_of_the_part_and_still_the_refunds_and_gems(int type, int kind, string material, int count)
    {
        using var w = new ForgeWorld();
        var id = w.Bag(1, type, 2, type == 21 ? 2 : 1, 2);
        // The gem is put on the piece directly and never passes through the bag, so the one
        // counted at the end can only come from the decomposing.
        w.Player.GetEquip(id)!.equipGemList = [new CEquipGem(new CItemData("16", 1, 1), 0)];

        Assert.True(w.Player.DecomposeBagEquip(id, out var main, out var refund, out var gems));

        Assert.Equal(count == 0 ? [] : [(kind, material, count, 1)], Shape(main));
        Assert.Equal([(2, "1", 150, 1), (3, "5", 1, 1)], Shape(refund));
        Assert.Equal([(6, "16", 1, 1)], Shape(gems));
        Assert.Equal(1, w.Player.GetBagItemCount("16", 1));
    }

    /// <summary>
    /// Each known bag piece sells for 10 and the equal entries merge into one of 20. In a list the
    /// unknown id and the worn piece are passed over and the sale still succeeds; sold singly, each
    /// of them returns false. Even then the out list is empty, not null.
    /// </summary>
    [Fact]
    public void A_list_sale_skips_unknown_ids_merges_equal_rewards_and_leaves_worn_pieces_alone()
    {
        using var w = new ForgeWorld();
        var a = w.Bag(10, 1, 2);
        var b = w.Bag(10, 1, 2);
        var worn = w.Worn(10, 7, 2);

        Assert.True(w.Player.SellBagEquip([a, "404", b, worn], out var gold, out _, out _));

        Assert.Equal([(2, "1", 20, 1)], Shape(gold));
        Assert.Equal([worn], w.Player.GetEquipWearList().Select(e => e.equipId));
        Assert.False(w.Player.SellBagEquip(worn, out _, out _, out _));
        Assert.False(w.Player.SellBagEquip("404", out var none, out _, out _));
        Assert.Empty(none);
        Assert.NotNull(w.Player.GetEquip(worn));
    }

    [Fact]
    public void An_exchange_removes_the_piece_for_nothing()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(10, 1, 2, 1);
        // Starting without gold lets the last check show that the exchange paid nothing.
        w.Gold(0);

        Assert.True(w.Player.ExchangeBagEquip(id, out var rewards));

        Assert.Empty(rewards);
        Assert.Null(w.Player.GetEquip(id));
        Assert.False(w.Player.IsEquipInBag(id));
        Assert.Equal(0L, w.Player.GetGold());
    }

    /// <summary>
    /// The three actions return -1 and leave piece and bag alone, while the material lists, checks
    /// and preview still give real answers. A quality 8 piece is refused with its own code by each
    /// check: -22, -8 and -25. A merge partner must be another piece of the same type, so the piece
    /// itself and the type 7 piece both give -1.
    /// </summary>
    [Fact]
    public void The_switched_off_rules_answer_their_checks_and_prices_but_change_nothing()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(11, 1, 2, 2);
        var same = w.Bag(3, 1, 2);
        var other = w.Bag(3, 7, 2);
        var inherited = w.Bag(3, 1, 8);
        w.Items("15", 1);
        // This mounts the only gem. Finding it still on the piece, with none in the bag, shows
        // that the refused calls did not take it off.
        Assert.Equal(0, w.Player.MountBagGemToEquip(id, "15", 1));

        Assert.Equal(-1, w.Player.RebuildEquip(id, out var rebuilt));
        Assert.Equal(-1, w.Player.UpgradeEquipQuality(id));
        Assert.Equal(-1, w.Player.MergeEquip(id, same));

        Assert.Null(rebuilt);
        Assert.Single(w.Player.GetEquip(id)!.equipGemList!);
        Assert.Equal(0, w.Player.GetBagItemCount("15", 1));
        Assert.Equal([["1", "0", "999"], ["22", "2", "1"]], w.Player.GetEquipRebuildMaterial(id));
        Assert.Equal([["1", "0", "999"], ["24", "2", "1"]], w.Player.GetEquipUpQualityMaterial(id));
        Assert.Equal([["1", "0", "999"], ["23", "1", "1"]], w.Player.GetEquipMergeMaterial(same));
        Assert.Equal((0, -22, -8, -25), (w.Player.CheckEquipCanRebuild(id), w.Player.CheckEquipCanRebuild(inherited), w.Player.CheckEquipCanUpQuality(inherited), w.Player.CheckEquipCanMerge(inherited)));
        Assert.Equal((-1, 0, -1, -25), (w.Player.CheckEquipCanMerge(id, id), w.Player.CheckEquipCanMerge(id, same), w.Player.CheckEquipCanMerge(id, other), w.Player.CheckEquipCanMerge(id, inherited)));
        Assert.True(w.Player.IsExistBagEquipCanMerge(id));
        Assert.False(w.Player.IsExistBagEquipCanMerge(other));
        // The preview takes its level, 3, and base attributes from the second piece and its word
        // list from the first, with no id, upgrades or gems. Assert.Same shows that these objects
        // are shared, not copied, so changing them on the preview would change the real pieces.
        var preview = w.Player.GetMergeEquip(id, same)!;
        var second = w.Player.GetEquip(same)!;
        Assert.Equal((string.Empty, 3, 0, null), (preview.equipId, preview.equipLevel, preview.equipUpgradeLevel, preview.equipGemList));
        Assert.Same(w.Player.GetEquip(id)!.equipWordList, preview.equipWordList);
        Assert.Same(second.equipBaseAttrData, preview.equipBaseAttrData);
        // Level 10 is the last of tier 1 and 11 the first of tier 2.
        Assert.Equal((1, 2), (CEquipMgr.GetEquipTier(10), CEquipMgr.GetEquipTier(11)));
    }
}
