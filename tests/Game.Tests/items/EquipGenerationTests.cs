/*
 * Checks how CEquipDefine makes equipment: which random draws it takes and in what order, how many
 * slots and words a piece gets, and how its ids are packed. Each test case gets a new instance,
 * which saves the state of GameRandom and loads the small item tables; Dispose puts both back. The
 * tests seed GameRandom and then either replay the same draws by hand or run many seeds to find
 * the limits. A slot count of -1 and a power of 0 leave the value to the draw; other values are
 * taken as given.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

/// <summary>
/// Tests in one collection do not run in parallel, which matters here because GameRandom and the
/// loaded tables are static and shared.
/// </summary>
[Collection(DesignDataCollection.Name)]
public sealed class EquipGenerationTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();
    /// <summary>
    /// Field initialisers run before the constructor body, so this is the state from before the
    /// tables are loaded or a test seeds the generator.
    /// </summary>
    private readonly (uint, uint, uint, uint) randomState = GameRandom.State;

    public EquipGenerationTests() => ItemsTables.Load(box);

    public void Dispose()
    {
        // Tests here reseed GameRandom, and without this the tests that follow would draw from the
        // last seed.
        GameRandom.State = randomState;
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    [Fact]
    public void A_random_piece_draws_its_powers_then_its_slots_then_each_word_and_its_quality()
    {
        // The expected values are drawn by hand in the order the maker must use. A draw added,
        // dropped or moved in MakeEquipData shifts every later value and breaks the comparison.
        GameRandom.InitState(11);
        var str = GameRandom.Range(1f, 1.3f);
        var atk = GameRandom.Range(1f, 1.3f);
        // The upper bound of the integer range is exclusive, so this gives 0 to 3.
        var slots = GameRandom.Range(0, 4);
        // The first word: a weighted draw over crit 1, dodge 1/2, atk 1, vit 1, then its quality over 60|30|10.
        var pick = GameRandom.Range(0f, 3.5f);
        // The limits are running sums of the weights: 1, then 1 + 0.5 = 1.5, then 2.5, and the
        // rest up to 3.5. A pick of 1.2 is past 1 but below 1.5 and gives wd_dodge.
        var firstWord = pick < 1f ? "wd_crit" : pick < 1.5f ? "wd_dodge" : pick < 2.5f ? "wd_atk" : "wd_vit";
        var q = GameRandom.Range(0f, 100f);
        // The same running sum over 60, 30 and 10: a draw of 75 is past 60 but below 90 and gives
        // quality 2.
        var firstQuality = q < 60f ? 1 : q < 90f ? 2 : 3;

        // Going back to the same seed makes the maker see the very numbers drawn above.
        GameRandom.InitState(11);
        var equip = CEquipDefine.MakeEquipData(10, 1, 4, true, -1, 0f);

        // Exact float equality holds because both sides are the same draw, not a calculation.
        Assert.Equal((str, atk, slots), (equip.equipBaseAttrData!._str, equip.equipAttrData!._atk, equip.equipSlotNum));
        // A power that the type has no value for stays 0 and takes no draw; otherwise the attack
        // power above would not match.
        Assert.Equal(0f, equip.equipBaseAttrData._vit);
        Assert.Equal((firstWord, firstQuality), (equip.equipWordList![0].equipWordDId, equip.equipWordList[0].quality));
        Assert.Equal(3, equip.equipWordList.Count);
        Assert.Equal(3, equip.GetEquipWordIdList().Distinct().Count());

        GameRandom.InitState(11);
        // The hand replay covers only the first word, so a second run from the same seed shows
        // that the other two are also fixed by the seed.
        var again = CEquipDefine.MakeEquipData(10, 1, 4, true, -1, 0f);
        Assert.Equal(equip.equipWordList.Select(w => (w.equipWordDId, w.quality)), again.equipWordList!.Select(w => (w.equipWordDId, w.quality)));
    }

    [Theory]
    [InlineData(1, 0, 3)]
    [InlineData(2, 0, 5)]
    [InlineData(7, 0, 2)]
    [InlineData(21, 2, 2)]
    [InlineData(53, 0, 1)]
    public void Generated_slots_stay_below_the_maximum_and_a_one_handed_main_weapon_stops_at_three(int typeId, int min, int max)
    {
        // Only the lowest and highest counts matter. With 300 fixed seeds the outcome is the same
        // on every run, and both ends of the range are met.
        var seen = new HashSet<int>();
        for (var seed = 1; seed <= 300; seed++)
        {
            GameRandom.InitState(seed);
            seen.Add(CEquipDefine.MakeEquipData(5, typeId, 1, false, -1, 0f).equipSlotNum);
        }

        Assert.Equal(min, seen.Min());
        Assert.Equal(max, seen.Max());
    }

    [Fact]
    public void Forging_may_open_the_slot_that_generation_leaves_closed()
    {
        // The range reports 4 and 6 as maximum, while the draws in the test above end at 3 and 5
        // for the same two types, so one slot is left to open later.
        Assert.True(CEquipDefine.GetEquipSlotNumRange(1, out _, out var oneHand));
        Assert.True(CEquipDefine.GetEquipSlotNumRange(2, out _, out var twoHand));
        Assert.Equal((4, 6), (oneHand, twoHand));
        // An unknown type is reported by the return value, not by an exception.
        Assert.False(CEquipDefine.GetEquipSlotNumRange(1234, out _, out _));
    }

    [Theory]
    [InlineData(10, new[] { "wd_crit", "wd_dodge", "wd_atk" })]
    [InlineData(7, new[] { "wd_crit", "wd_dodge", "wd_vit" })]
    [InlineData(53, new[] { "wd_crit", "wd_dodge" })]
    public void Words_come_from_the_pools_of_all_parts_the_part_and_the_jobs_without_repeats(int typeId, string[] pool)
    {
        // Several seeds are needed because one piece shows at most three words of its pool.
        for (var seed = 1; seed <= 40; seed++)
        {
            GameRandom.InitState(seed);
            var ids = CEquipDefine.MakeEquipData(20, typeId, 4, true, 0, 0f).GetEquipWordIdList();

            // Rare gives three words; a smaller pool gives all it has.
            Assert.Equal(Math.Min(3, pool.Length), ids.Count);
            Assert.Equal(ids.Count, ids.Distinct().Count());
            Assert.All(ids, id => Assert.Contains(id, pool));
        }
    }

    [Fact]
    public void A_quality_without_words_draws_nothing_for_words()
    {
        // These are the three draws a piece of type 1 takes before words: two powers and the slot
        // count. The state after them is the mark to compare with.
        GameRandom.InitState(3);
        GameRandom.Range(1f, 1.3f);
        GameRandom.Range(1f, 1.3f);
        GameRandom.Range(0, 4);
        var after = GameRandom.State;

        GameRandom.InitState(3);
        var equip = CEquipDefine.MakeEquipData(1, 1, 1, true, -1, 0f);

        Assert.Empty(equip.equipWordList!);
        // Equal states mean that not one more number was drawn. An empty word list alone would not
        // show this, since a draw could be taken and thrown away.
        Assert.Equal(after, GameRandom.State);
    }

    [Fact]
    public void A_given_power_is_every_present_power_and_the_resources_share_one()
    {
        // A power above 0 takes the place of the draw, so no seed is needed. Hit points stay 0 on
        // the sword because its type has none.
        var sword = CEquipDefine.MakeEquipData(1, 1, 2, false, 0, 1.5f);
        var wand = CEquipDefine.MakeEquipData(1, 10, 2, false, 0, 1.5f);

        Assert.Equal((1.5f, 1.5f, 0f), (sword.equipBaseAttrData!._str, sword.equipAttrData!._atk, sword.equipAttrData._hp));
        Assert.Equal((1.5f, 1.5f, 1.5f), (wand.equipAttrData!._mp, wand.equipAttrData._ap, wand.equipAttrData._ep));
    }

    [Fact]
    public void An_artifact_has_its_fixed_words_and_random_words_up_to_its_limit()
    {
        for (var seed = 1; seed <= 20; seed++)
        {
            GameRandom.InitState(seed);
            // This overload takes the id of an artifact row. Type and quality come from that row,
            // and only level, slots and power from the caller.
            var equip = CEquipDefine.MakeEquipData("a1", 20, -1, 0f)!;

            Assert.Equal((1, 7, 20), (equip.equipTypeId, equip.equipQuality, equip.equipLevel));
            var words = equip.equipWordList!;
            // Two fixed words come first in row order, then two random ones fill the piece up to
            // four.
            Assert.Equal(4, words.Count);
            // A fixed word carries the id of its artifact in equipDId. Its quality of -1 marks a
            // value taken from the row, here 12, rather than from a quality.
            Assert.Equal(("wd_atkp", -1, "a1"), (words[0].equipWordDId, words[0].quality, words[0].equipDId));
            Assert.Equal(["攻击力提升", "12"], words[0].GetEquipWordAttrData());
            // A value of 0 in the row leaves the quality to the draw.
            Assert.Equal(("wd_crit", "a1"), (words[1].equipWordDId, words[1].equipDId));
            Assert.InRange(words[1].quality, 1, 3);
            Assert.All(words.Skip(2), w => Assert.Null(w.equipDId));
            // Four different ids among four words: a random word may not repeat a fixed one.
            Assert.Equal(4, equip.GetEquipWordIdList().Distinct().Count());
            Assert.InRange(equip.equipSlotNum, 0, 3);
        }
        Assert.Null(CEquipDefine.MakeEquipData("none", 20, -1, 0f));
    }

    [Fact]
    public void A_piece_with_given_words_is_filled_up_to_its_quality()
    {
        GameRandom.InitState(4);
        // The given words are pairs of id and quality as text. They come first and count towards
        // the three words of quality 4, so two are drawn.
        var equip = CEquipDefine.MakeEquipData(20, 1, 4, [["wd_atk", "2"]]);

        Assert.Equal(("wd_atk", 2), (equip.equipWordList![0].equipWordDId, equip.equipWordList[0].quality));
        Assert.Equal(3, equip.GetEquipWordIdList().Distinct().Count());
    }

    [Fact]
    public void Make_ids_pack_and_unpack()
    {
        // The order is level, type, quality, slots, power, joined by underscores. The defaults -1
        // and 0 are written out too.
        Assert.Equal("10_3_4_-1_0", CEquipDefine.PackMakeEquipId(10, 3, 4, -1, 0f));
        Assert.Equal("10_3_4_2_1.5", CEquipDefine.PackMakeEquipId(10, 3, 4, 2, 1.5f));

        // The short form with three parts is valid, and the missing slots and power come back as
        // -1 and 0, the values that ask for a draw.
        Assert.True(CEquipDefine.UnPackMakeEquipId("10_3_4", out var level, out var type, out var quality, out var slots, out var power));
        Assert.Equal((10, 3, 4, -1, 0f), (level, type, quality, slots, power));
        Assert.True(CEquipDefine.UnPackMakeEquipId("10_3_4_2_1.5", out _, out _, out _, out slots, out power));
        Assert.Equal((2, 1.5f), (slots, power));
        // Fewer than three parts, a plain artifact name and parts that are not numbers all return
        // false, so a caller can try an id without catching anything.
        Assert.False(CEquipDefine.UnPackMakeEquipId("10_3", out _, out _, out _, out _, out _));
        Assert.False(CEquipDefine.UnPackMakeEquipId("破晓之刃", out _, out _, out _, out _, out _));
        Assert.False(CEquipDefine.UnPackMakeEquipId("a_b_c", out _, out _, out _, out _, out _));

        // The group id holds level, type and quality only, so pieces that differ in slots or words
        // share it.
        Assert.Equal("5_21_2", CEquipDefine.PackEquipGroupId(new CEquipData { equipLevel = 5, equipTypeId = 21, equipQuality = 2 }));
        Assert.Equal(string.Empty, CEquipDefine.PackEquipGroupId(null));
        Assert.True(CEquipDefine.UnPackEquipGroupId("5_21_2", out level, out type, out quality));
        Assert.Equal((5, 21, 2), (level, type, quality));
    }

    [Fact]
    public void Starting_equipment_is_the_job_row_made_without_slots()
    {
        var warrior = CEquipDefine.GetInitEquipList("1");
        var mage = CEquipDefine.GetInitEquipList("3");

        Assert.Equal([1, 7, 21], warrior.Select(e => e.equipTypeId));
        // A made piece has no id yet; that is why equipId is null here.
        Assert.All(warrior, e => Assert.Equal((1, 1, 0, null), (e.equipQuality, e.equipLevel, e.equipSlotNum, e.equipId)));
        // The head's part row asks for exactly 2 slots; starting equipment has none all the same.
        Assert.Equal(0, warrior[2].equipSlotNum);
        // The power is exactly 1, so starting gear does not vary between new players.
        Assert.Equal(1f, warrior[0].equipBaseAttrData!._str);
        Assert.Equal([10, 41], mage.Select(e => e.equipTypeId));
        Assert.All(mage, e => Assert.Single(e.equipWordList!));
        // A job without a row gives an empty list, not null.
        Assert.Empty(CEquipDefine.GetInitEquipList("4"));
    }
}
