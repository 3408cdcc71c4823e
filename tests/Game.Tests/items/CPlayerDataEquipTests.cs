/*
 * Checks what CPlayerData does when equipment is worn, taken off, compared and offered for
 * forging. Each test builds its own ForgeWorld, puts pieces on the hero with Worn or into the bag
 * with Bag, and keeps the equipment ids they return. It then calls w.Player and reads the result
 * back from the worn parts, the bag list and, where actions matter, the list Record fills. Record
 * has to be called after the setup and before the tested call, so that it holds just that call's
 * actions. The comparison tests also overwrite battlePower through Score to make the sums exact.
 */
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// the design data, the action listeners and SAttrSpecialSum.cache are reached through static
/// members.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class CPlayerDataEquipTests
{
    /// <summary>
    /// Gives "-" for an empty place, so two hands can be compared as one tuple without null
    /// handling. Sub part 0 is the first place of a part.
    /// </summary>
    private static string Worn(CPlayerData p, int part, int sub = 0) => p.GetEquipWearByPartId(part, sub)?.equipId ?? "-";

    /// <summary>
    /// Writes to the object GetEquip returns, so the id must already exist in the player's store;
    /// an unknown id throws here.
    /// </summary>
    private static void Score(ForgeWorld w, string id, float score) => w.Player.GetEquip(id)!.battlePower = score;

    [Fact]
    public void A_two_handed_weapon_clears_both_hands_into_the_bag()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2);
        var shield = w.Worn(5, 7, 2);
        var great = w.Bag(5, 2, 2);
        var seen = w.Record(ActionType.UseEquip);

        Assert.True(w.Player.EquipBagEquip(great, out var old, 0));

        // The replaced pieces come back main hand first, and they enter the bag in that same order
        // while the new weapon leaves it.
        Assert.Equal([sword, shield], old);
        Assert.Equal((great, "-"), (Worn(w.Player, 1), Worn(w.Player, 2)));
        Assert.Equal([sword, shield], w.Player.GetBagEquipIdList());
        // Two pieces were displaced, yet the change raises one UseEquip action with one argument.
        Assert.Equal([[1]], seen.Select(s => s.Args));
    }

    [Fact]
    public void An_off_hand_piece_over_a_two_handed_weapon_leaves_the_main_hand_empty()
    {
        using var w = new ForgeWorld();
        var great = w.Worn(5, 2, 2);
        var shield = w.Bag(5, 7, 2);

        Assert.True(w.Player.EquipBagEquip(shield, out var old, 0));

        Assert.Equal([great], old);
        // The two-handed weapon sat in part 1 and the shield goes to part 2, so wearing the shield
        // has to clear a part other than its own.
        Assert.Equal(("-", shield), (Worn(w.Player, 1), Worn(w.Player, 2)));
    }

    [Fact]
    public void A_one_handed_weapon_replaces_only_the_one_handed_weapon()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2);
        var shield = w.Worn(5, 7, 2);
        var better = w.Bag(6, 1, 2);

        // Sub part 1 is passed for a weapon, but the piece still lands in sub part 0, which is the
        // place Worn reads below.
        Assert.True(w.Player.EquipBagEquip(better, out var old, 1));

        Assert.Equal([sword], old);
        Assert.Equal((better, shield), (Worn(w.Player, 1), Worn(w.Player, 2)));
    }

    [Fact]
    public void A_second_ring_replaces_the_first_and_the_second_ring_place_stays_unused()
    {
        using var w = new ForgeWorld();
        var first = w.Worn(5, 53, 2);
        var second = w.Bag(5, 53, 2);

        // With one ring worn, the suggested sub part is 1. EquipBagEquip is given that 1 and still
        // swaps the ring in place 0, so place 1 of part 11 stays empty.
        w.Player.GetRingEquipSubPart(second, out var sub);
        Assert.True(w.Player.EquipBagEquip(second, out var old, sub));

        Assert.Equal(1, sub);
        Assert.Equal([first], old);
        Assert.Equal((second, "-"), (Worn(w.Player, 11), Worn(w.Player, 11, 1)));
    }

    [Fact]
    public void A_wear_that_will_be_refused_is_refused_before_anything_is_taken_off()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2);
        var wand = w.Bag(5, 10, 2);
        var seen = w.Record(ActionType.UseEquip, ActionType.UnUseEquip);

        // Three different refusals follow: a weapon type this hero cannot wear, an id that does
        // not exist, and a piece that is already worn and so is not in the bag.
        Assert.False(w.Player.EquipBagEquip(wand, out var old, 0));
        Assert.False(w.Player.EquipBagEquip("404", out _, 0));
        Assert.False(w.Player.EquipBagEquip(sword, out _, 0));

        // A refused call still gives an empty list, not null, so callers may loop over it without
        // a check.
        Assert.Empty(old);
        Assert.Equal(sword, Worn(w.Player, 1));
        Assert.Equal([wand], w.Player.GetBagEquipIdList());
        Assert.Empty(seen);
    }

    [Fact]
    public void Taking_a_piece_off_puts_it_into_the_bag_even_when_the_bag_is_full()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2);
        // Fills each free place with a made-up id that has no equipment behind it; the id list
        // alone decides how many places are used. The free size is read once, before anything is
        // added.
        w.Player.bagMgr.GetEquipIdsData().AddRange(Enumerable.Range(0, w.Player.GetBagEmptySize()).Select(i => "x" + i));
        var seen = w.Record(ActionType.UnUseEquip);

        Assert.True(w.Player.UnEquipBagEquip(sword));
        // The second call fails because the sword is no longer worn, and it raises no action,
        // which is why one is recorded below.
        Assert.False(w.Player.UnEquipBagEquip(sword));

        Assert.True(w.Player.IsEquipInBag(sword));
        Assert.False(w.Player.IsEquipWear(sword));
        Assert.Single(seen);
    }

    /// <summary>
    /// The shield scores 40 and the worn two-handed weapon 100. With a partner of 70 the pair makes
    /// 110 and wins; with 50 it makes 90 and loses.
    /// </summary>
    [Theory]
    [InlineData(70f, true)]
    [InlineData(50f, false)]
    public void An_off_hand_piece_against_a_worn_two_handed_weapon_counts_with_the_best_bag_weapon(float partner, bool better)
    {
        using var w = new ForgeWorld();
        var great = w.Worn(5, 2, 2);
        var shield = w.Bag(5, 7, 2);
        var sword = w.Bag(5, 1, 2);
        Score(w, great, 100f);
        Score(w, shield, 40f);
        Score(w, sword, partner);

        // The best main-hand and off-hand pieces of the bag are found first and then handed to
        // IsEquipBetterThanWear, which needs them to judge a one-handed piece against a two-handed
        // weapon.
        w.Player.GetBagMaxBattlePowerWeaponEquip(out var main, out var second);

        Assert.Equal((sword, shield), (main?.equipId, second?.equipId));
        Assert.Equal(better, w.Player.IsEquipBetterThanWear(shield, main, second));
        Assert.Equal(better, w.Player.IsAnyBagEquipCanEquip());
    }

    [Fact]
    public void A_piece_for_an_empty_part_is_better_than_nothing_and_a_two_handed_one_must_beat_both_hands()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2);
        var shield = w.Worn(5, 7, 2);
        var head = w.Bag(5, 21, 1, 2);
        var great = w.Bag(5, 2, 2);
        Score(w, sword, 30f);
        Score(w, shield, 30f);
        Score(w, head, 0.001f);
        // 60 only equals the 30 + 30 of both hands, and a tie is not better; the 61 set later
        // wins.
        Score(w, great, 60f);

        // Nothing is worn in this part, so even a score of 0.001 is enough. No bag partners are
        // needed for these comparisons, hence the nulls.
        Assert.True(w.Player.IsEquipBetterThanWear(head, null, null));
        Assert.False(w.Player.IsEquipBetterThanWear(great, null, null));
        Score(w, great, 61f);
        Assert.True(w.Player.IsEquipBetterThanWear(great, null, null));
        Assert.False(w.Player.IsEquipBetterThanWear("404", null, null));
    }

    [Fact]
    public void The_best_bag_weapons_skip_two_handed_and_unwearable_pieces_and_keep_the_first_of_a_tie()
    {
        using var w = new ForgeWorld();
        var first = w.Bag(5, 1, 2);
        var tie = w.Bag(5, 1, 2);
        var great = w.Bag(5, 2, 2);
        var wand = w.Bag(5, 10, 2);
        Score(w, first, 50f);
        Score(w, tie, 50f);
        // The two-handed 90 and the unwearable 99 both beat 50, so the result shows that they are
        // filtered out before scores are compared.
        Score(w, great, 90f);
        Score(w, wand, 99f);

        w.Player.GetBagMaxBattlePowerWeaponEquip(out var main, out var second);

        Assert.Equal(first, main?.equipId);
        // No off-hand piece is in the bag, so the second result is null.
        Assert.Null(second);
    }

    [Fact]
    public void The_socket_point_of_worn_pieces_needs_a_gem_in_the_bag_that_fits()
    {
        using var w = new ForgeWorld();
        var sword = w.Worn(5, 1, 2, 2);
        var head = w.Worn(5, 21, 2, 2);

        Assert.False(w.Player.IsAnyEquipWearExistNewSlot());
        // Item 16 fits the head piece but not the sword; item 15, added next, fits the sword.
        w.Items("16", 1);
        Assert.Equal([head], w.Player.GetEquipWearNewSlotList());
        w.Items("15", 1);
        Assert.Equal([sword, head], w.Player.GetEquipWearNewSlotList());
        w.Player.ClearEquipWearNewSlotList();
        Assert.False(w.Player.IsAnyEquipWearExistNewSlot());
        // The clear empties the list of new points only. The piece to open the screen on is still
        // found from sockets and gems.
        Assert.Equal(sword, w.Player.GetWearEquipCanSlotId());
    }

    [Fact]
    public void The_forging_screens_start_on_the_worn_piece_of_the_lowest_part_that_can_be_forged()
    {
        using var w = new ForgeWorld();
        // The pieces are put on in the order ring, head, sword, so the sword has the lowest part
        // but comes last in the lists, which keep the order of wearing.
        var ring = w.Worn(5, 53, 2);
        var head = w.Worn(5, 21, 2, 2);
        var sword = w.Worn(5, 1, 2);
        w.Gold(1000);
        w.Items("5", 5);

        Assert.Equal(sword, w.Player.GetWearEquipCanUpgradeId());
        Assert.Equal([ring, head, sword], w.Player.GetEquipWearNewUpgradeList());
        Assert.Equal(string.Empty, w.Player.GetWearEquipCanChangeWordId());
        // Changing words needs item 10; gold and item 5 are enough for the upgrade but not for
        // this.
        w.Items("10", 2);
        Assert.Equal(sword, w.Player.GetWearEquipCanChangeWordId());
        w.Player.ClearEquipWearNewUpgradeList();
        Assert.False(w.Player.IsAnyEquipWearExistNewUpgrade());
        // The recommended list is separate from the new list: clearing the latter leaves it whole,
        // and a piece leaves it through its own flag.
        Assert.Equal([ring, head, sword], w.Player.GetEquipWearRecommendUpgradeList());
        w.Player.SetEquipRecommendUpgradeFlag(head, false);
        Assert.Equal([ring, sword], w.Player.GetEquipWearRecommendUpgradeList());
        Assert.True(w.Player.IsAnyEquipRecommendUpgrade());
    }

    [Fact]
    public void The_weapon_kinds_of_the_skill_conditions_follow_what_is_worn()
    {
        using var w = new ForgeWorld();
        Assert.Equal((false, false, false), (w.Player.IsEquipedSword(), w.Player.IsEquipedTwoHandSword(), w.Player.IsEquipedShield()));

        var sword = w.Worn(5, 1, 2);
        w.Worn(5, 7, 2);
        Assert.Equal((true, false, true, false), (w.Player.IsEquipedSword(), w.Player.IsEquipedTwoHandSword(), w.Player.IsEquipedShield(), w.Player.IsEquipedSecondHandWeapon()));

        // ws_6 at level 1 gives 6 only while a shield is worn. The two-handed weapon put on below
        // pushes the shield off, and the attribute then disappears from the list instead of
        // staying at 0.
        w.Player.skillMgr.AddSkill("ws_6", 1);
        Assert.Equal(6f, w.Player.GetAttrList()["防御力"]);
        w.Worn(5, 2, 2);
        Assert.True(w.Player.IsEquipedTwoHandSword());
        Assert.False(w.Player.GetAttrList().ContainsKey("防御力"));
        Assert.True(w.Player.IsEquipInBag(sword));
    }

    [Fact]
    public void New_bag_pieces_are_listed_until_the_slot_is_loaded_again()
    {
        using var w = new ForgeWorld();
        var a = w.Bag(5, 1, 2);
        var b = w.Bag(5, 21, 2, 2);
        w.Player.SetEquipNotNew(a);

        Assert.Equal([b], w.Player.GetBagAllNewEquipList());
        // Reload returns another player object, so the world's reference must be replaced before
        // reading. The new marks of equipment do not survive it.
        w.Player = w.World.Reload(w.Player);
        Assert.Empty(w.Player.GetBagAllNewEquipList());
    }

    [Fact]
    public void A_passive_skill_counts_as_a_source_of_its_own_in_the_special_sums()
    {
        using var w = new ForgeWorld();
        w.Worn(5, 1, 2, 0, 0, ("wd_dodge", 3));
        w.Player.skillMgr.AddSkill("ws_5", 2);

        // Equipment 6 and the skill 25 combine as 1 - (1 - 0.06)(1 - 0.25).
        Assert.Equal(29.5f, w.Player.GetAttrList()["闪避"], 3);
        // The cache is static, so a sum left under this name would outlive the player. The lookup
        // gives null for a missing key as well as for a stored null.
        Assert.Null(SAttrSpecialSum.cache.GetValueOrDefault("闪避"));
    }
}
