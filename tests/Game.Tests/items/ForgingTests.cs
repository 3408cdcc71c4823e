/*
 * Checks upgrading a piece and rerolling its words through the player: the order of refusals, the
 * price, the payment and the actions raised. Each test builds its own ForgeWorld, hands the player
 * a piece, gold and items, and calls one operation by the piece's id. A result of 0 means done,
 * and each negative number stands for one reason. Refusals are checked together with the stock and
 * the recorded actions, because a refused call must leave both untouched.
 */
using Engine;
using Game.Tests.TestSupport;
using static CActionListener;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class ForgingTests
{
    /// <summary>
    /// The price of +1 is 100 gold and 1 iron, so 99 and 100 gold lie on both sides of the limit.
    /// With neither gold nor iron the answer is -36, which shows that gold is checked first; the
    /// rows for quality and top level have plenty of both.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, -5)]
    [InlineData(8, 0, 99999, 99, -20)]
    [InlineData(2, 10, 99999, 99, -4)]
    [InlineData(2, 0, 0, 0, -36)]
    [InlineData(2, 0, 99, 0, -36)]
    [InlineData(2, 0, 100, 0, -37)]
    [InlineData(2, 0, 100, 1, 0)]
    [InlineData(7, 0, 100, 1, 0)]
    public void The_upgrade_check_refuses_in_order_quality_top_level_gold_then_materials(int quality, int upgrade, long gold, int iron, int expected)
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, quality, upgrade: upgrade);
        w.Gold(gold);
        if (iron > 0)
        {
            w.Items("5", iron);
        }

        Assert.Equal(expected, w.Player.CheckEquipCanUpgrade(id, true));
        // The config check knows only the refusals by quality. A piece at +10 passes it with 0,
        // and the top level is found by the full check alone.
        Assert.Equal(expected is -5 or -20 ? expected : 0, w.Player.CheckEquipConfigCanUpgrade(id));
        // With false the check leaves out gold and materials but keeps quality and top level.
        Assert.Equal(expected is -36 or -37 ? 0 : expected, w.Player.CheckEquipCanUpgrade(id, false));
        // An id the player does not own gives -1 before anything else is looked at.
        Assert.Equal(-1, w.Player.CheckEquipCanUpgrade("404", false));
    }

    [Fact]
    public void A_plus_9_piece_is_upgraded_to_plus_10_for_gold_iron_and_platinum_and_then_is_at_the_top()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2, upgrade: 9);
        w.Gold(1000);
        // The stock is exactly the price of the row for +10, so zeros at the end prove that each
        // part was paid once.
        w.Items("5", 10);
        w.Items("9", 1);
        // Recording starts after the stock is handed over, so the list holds only what the upgrade
        // raises.
        var seen = w.Record(ActionType.QiangHuaEquip, ActionType.UseGold);

        // Each entry starts with the item id and ends with the count; gold is listed as item 1.
        Assert.Equal([["1", "1", "1000"], ["5", "1", "10"], ["9", "1", "1"]], w.Player.GetEquipUpgradeMaterial(id));
        Assert.Equal(0, w.Player.UpgradeEquip(id));

        Assert.Equal(10, w.Player.GetEquipUpgradeLevel(id));
        Assert.Equal((0L, 0L, 0L), (w.Player.GetGold(), w.Player.GetAllItemCount("5"), w.Player.GetAllItemCount("9")));
        // Payment is raised before the upgrade itself, so a listener of UseGold runs first. The
        // amount comes as a negative number.
        Assert.Equal([ActionType.UseGold, ActionType.QiangHuaEquip], seen.Select(s => s.Action));
        Assert.Equal(-1000, seen[0].Args[0]);
        Assert.Equal(-4, w.Player.CheckEquipCanUpgrade(id, true));
        Assert.Equal(-4, w.Player.UpgradeEquip(id));
        // Still one upgrade in the record: the refused second try raised nothing.
        Assert.Single(seen, s => s.Action == ActionType.QiangHuaEquip);
        Assert.True(w.Player.GetEquip(id)!.battlePower > 0f);
    }

    [Fact]
    public void A_refused_upgrade_pays_nothing_and_raises_nothing()
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, 2);
        w.Gold(5000);
        var seen = w.Record(ActionType.QiangHuaEquip, ActionType.UseGold);

        // Gold would be enough, but there is no iron. The gold must stay whole, so nothing may be
        // taken until all checks have passed.
        Assert.Equal(-37, w.Player.UpgradeEquip(id));

        Assert.Equal((5000L, 0), (w.Player.GetGold(), w.Player.GetEquipUpgradeLevel(id)));
        Assert.Empty(seen);
    }

    /// <summary>
    /// Both edges of a band are covered: 10 still costs 100 and 11 already 200. Level 120 lies
    /// above the last band and is priced like 100.
    /// </summary>
    [Theory]
    [InlineData(1, 100)]
    [InlineData(10, 100)]
    [InlineData(11, 200)]
    [InlineData(25, 300)]
    [InlineData(95, 1000)]
    [InlineData(100, 1000)]
    [InlineData(120, 1000)]
    public void Upgrades_are_priced_by_the_level_band_of_the_piece(int level, int gold)
    {
        using var w = new ForgeWorld();

        // The last argument is the level to reach, so this is the price of +1: ten times the band
        // in gold, and 1 iron.
        Assert.Equal([["1", "1", gold.ToString(System.Globalization.CultureInfo.InvariantCulture)], ["5", "1", "1"]], CEquipDefine.GetEquipUpgradeMaterial(level, 2, 1));
    }

    /// <summary>
    /// Quality 2 costs 50 gold and 2 crystals, quality 7 costs 80 and 3. The fourth row lacks one
    /// crystal and the third one gold; the first two have enough, so only their quality can refuse
    /// them.
    /// </summary>
    [Theory]
    [InlineData(1, 999, 9, -15)]
    [InlineData(8, 999, 9, -21)]
    [InlineData(2, 49, 9, -36)]
    [InlineData(2, 50, 1, -37)]
    [InlineData(2, 50, 2, 0)]
    [InlineData(7, 80, 3, 0)]
    public void The_change_word_check_refuses_by_quality_then_gold_then_crystals(int quality, long gold, int crystals, int expected)
    {
        using var w = new ForgeWorld();
        var id = w.Bag(5, 1, quality, words: ("wd_crit", 1));
        w.Gold(gold);
        w.Items("10", crystals);

        Assert.Equal(expected, w.Player.CheckEquipCanChangeWord(id, true));
        Assert.Equal(-1, w.Player.CheckEquipCanChangeWord("404", true));
    }

    [Fact]
    public void The_change_word_price_leaves_out_the_extra_item_of_its_row()
    {
        using var w = new ForgeWorld();

        // The row for this quality also holds an extra count of 7, which appears nowhere in the
        // result.
        Assert.Equal([["1", "1", "50"], ["10", "1", "2"]], CEquipDefine.GetEquipChangeWordMaterial(5, 2));
    }

    [Fact]
    public void A_word_is_rerolled_in_place_into_a_word_the_piece_never_had_and_the_screen_hears_of_it()
    {
        using var w = new ForgeWorld();
        GameRandom.InitState(11);
        var id = w.Bag(7, 1, 2, words: [("wd_crit", 1), ("wd_dodge", 2)]);
        // Gold and crystals for exactly twenty rerolls at 50 and 2 each, so the zeros at the end
        // show that no roll was free or paid twice.
        w.Gold(50 * 20);
        w.Items("10", 2 * 20);
        var seen = w.Record(ActionType.XiLianEquip);

        for (var i = 0; i < 20; i++)
        {
            // The ids are read before every roll, because the new word has to differ from both
            // words held at that moment. A word lost in an earlier roll may come back, since the
            // pool of this type has only four.
            var before = w.Player.GetEquip(id)!.GetEquipWordIdList();
            Assert.Equal(0, w.Player.ChangeEquipWord(id, before[1], out var word));
            var after = w.Player.GetEquip(id)!.GetEquipWordList();
            // The returned word is the very object in the piece's list, at the same index as the
            // old one.
            Assert.Same(word, after[1]);
            Assert.DoesNotContain(word!.equipWordDId, before);
            // The first word is untouched, and the new one takes the level of the piece, 7.
            Assert.Equal((before[0], 7), (after[0].equipWordDId, word.equipLevel));
            Assert.InRange(word.quality, 1, 3);
        }
        Assert.Equal(20, seen.Count);
        Assert.Equal((0L, 0L), (w.Player.GetGold(), w.Player.GetAllItemCount("10")));
    }

    [Fact]
    public void A_word_the_piece_does_not_have_or_an_empty_word_pool_refuses_before_anything_is_paid()
    {
        using var w = new ForgeWorld();
        // A head piece may roll only the two words for every part; this one has both.
        var full = w.Bag(5, 21, 2, 2, words: [("wd_crit", 1), ("wd_dodge", 1)]);
        var sword = w.Bag(5, 1, 2, words: ("wd_crit", 1));
        // More than one reroll costs, so the refusals below cannot come from a lack of gold or
        // crystals.
        w.Gold(500);
        w.Items("10", 20);
        var seen = w.Record(ActionType.XiLianEquip);

        Assert.Equal(-1, w.Player.ChangeEquipWord(sword, "wd_vit", out var none));
        // The word is on the piece, but nothing is left to replace it with, and this gives the
        // same -1 as a missing word.
        Assert.Equal(-1, w.Player.ChangeEquipWord(full, "wd_crit", out var stays));

        Assert.Null(none);
        Assert.Null(stays);
        Assert.Equal(["wd_crit", "wd_dodge"], w.Player.GetEquip(full)!.GetEquipWordIdList());
        Assert.Equal((500L, 20L), (w.Player.GetGold(), w.Player.GetAllItemCount("10")));
        Assert.Empty(seen);
    }

    [Fact]
    public void The_word_preview_holds_different_words_none_on_the_piece_and_no_more_than_the_pool()
    {
        using var w = new ForgeWorld();
        var sword = w.Bag(5, 1, 2, words: ("wd_crit", 1));

        for (var seed = 1; seed <= 5; seed++)
        {
            GameRandom.InitState(seed);
            // Five are asked for, but the pool of four less the one on the piece leaves three.
            // Sorting the ids makes the comparison independent of the draw order.
            var preview = w.Player.GetShowWordData(sword, 5);
            Assert.Equal(["wd_atk", "wd_dodge", "wd_vit"], preview.Select(p => p.equipWordDId).Order());
            Assert.All(preview, p => Assert.Equal(5, p.equipLevel));
        }
        Assert.Empty(w.Player.GetShowWordData("404", 5));
        // The preview only shows words; the piece keeps its own.
        Assert.Equal(["wd_crit"], w.Player.GetEquip(sword)!.GetEquipWordIdList());
    }

    [Fact]
    public void A_rerolled_fixed_word_of_an_artifact_is_put_back_by_the_repair_at_the_next_load()
    {
        using var w = new ForgeWorld();
        var equip = CEquipDefine.MakeEquipData("1001", 5, 0, 0f)!;
        Assert.True(w.Player.AddBagEquipNotLimit(equip));
        // The id is read only after the piece is added, because a newly made piece has none.
        var id = equip.equipId!;
        w.Gold(800);
        w.Items("10", 30);

        Assert.Equal(0, w.Player.ChangeEquipWord(id, "wd_crit", out var word));
        // The new word keeps the mark of the artifact although it is no longer one of its fixed
        // words.
        Assert.Equal("1001", word!.equipDId);
        // Reload returns a new player object, so it must replace the old one; otherwise the check
        // below would read the piece from before the repair.
        w.Player = w.World.Reload(w.Player);

        var words = w.Player.GetEquip(id)!.GetEquipWordList();
        Assert.Contains(words, x => x.equipWordDId == "wd_crit" && x.equipDId == "1001");
        Assert.Contains(words, x => x.equipWordDId == "wd_atkp");
    }
}
