/*
 * Covers a single equipment record: what its type row gives, how its words and gems turn into
 * attributes, what a copy carries over, and how its attributes enter the special sums. Pieces are
 * built directly or through CEquipDefine.MakeEquipData, and the lookups go to static tables that
 * are loaded for each test and reset afterwards. Bad data is expected to be logged and to add
 * nothing, so those tests capture the engine log before the faulty lookup runs.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.items;

[Collection(DesignDataCollection.Name)]
public sealed class CEquipDataTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public CEquipDataTests() => ItemsTables.Load(box);

    public void Dispose()
    {
        ItemsTables.ResetCaches();
        box.Dispose();
    }

    [Fact]
    public void A_fresh_record_has_no_make_and_every_flag_set()
    {
        // -1 stands for "not set" in level, type and quality, because 0 could pass for a value.
        // The word list starts as null, while the gem list reads as empty.
        var equip = new CEquipData();

        Assert.Equal((-1, -1, -1, 0, 0), (equip.equipLevel, equip.equipTypeId, equip.equipQuality, equip.equipSlotNum, equip.equipUpgradeLevel));
        Assert.Null(equip.equipWordList);
        Assert.Empty(equip.GetEquipGemList());
        Assert.True(equip.bRecommendUpgrade && equip.bNewUpgadeRedpoint && equip.bNewChangeRedpoint && equip.bNewSlotRedpoint);
    }

    [Fact]
    public void The_type_row_gives_part_catalog_and_hands()
    {
        Assert.Equal((1, 1, false), Of(1));
        Assert.Equal((1, 1, true), Of(2));
        Assert.Equal((11, 4, false), Of(53));
        using var log = EngineLog.Capture();
        // A type without a row answers -1 for part and catalog and logs an error; nothing is
        // thrown.
        Assert.Equal((-1, -1, false), Of(1234));
        Assert.Contains("equip type list:1234 config not exist", log.Errors);

        static (int, int, bool) Of(int type)
        {
            var equip = new CEquipData { equipTypeId = type };
            return (equip.confEquipPartId, equip.confEquipCatalogId, equip.isTwoHand);
        }
    }

    /// <summary>
    /// Levels 1 and 30 both count as 30: floor(2 × 30) / 10 = 6. Level 45 gives floor(90) / 10 = 9.
    /// Whole results are written without decimals.
    /// </summary>
    [Theory]
    [InlineData(1, "6")]
    [InlineData(30, "6")]
    [InlineData(45, "9")]
    [InlineData(50, "10")]
    public void A_fixed_value_word_grows_with_the_piece_level_only_above_thirty(int level, string expected)
    {
        // 物攻 quality 2 is 20: floor(20 / 10 × max(30, level)) / 10
        Assert.Equal(["物攻", expected], new CEquipWord("wd_atk", 2, level).GetEquipWordAttrData());
    }

    [Fact]
    public void Words_give_their_value_a_preview_gives_a_range_and_a_bad_quality_gives_nothing()
    {
        using var log = EngineLog.Capture();
        // Three words that must add nothing, each for its own reason: a preview has only a range,
        // quality 4 is out of range, and the third names an artifact row that does not exist.
        var preview = new CEquipWord("wd_dodge", CEquipWord.PreviewQuality, 1);
        var tooHigh = new CEquipWord("wd_dodge", 4, 1);
        var orphan = new CEquipWord("wd_crit", -1, 1) { equipDId = "none" };
        var equip = new CEquipData { equipTypeId = 1, equipWordList = [new CEquipWord("wd_dodge", 3, 1), preview, tooHigh, orphan] };

        Assert.Equal(["闪避", "6"], equip.equipWordList[0].GetEquipWordAttrData());
        Assert.Empty(preview.GetEquipWordAttrData());
        Assert.Equal(["闪避", "2-6"], preview.GetEquipWordShowAttrData());
        Assert.Empty(tooHigh.GetEquipWordAttrData());
        Assert.Contains("品质数据错误, qualit:4", log.Errors);
        // An artifact word whose row is gone adds nothing.
        Assert.Empty(orphan.GetEquipWordAttrData());
        // Only the first word reaches the attribute list, so the useless ones neither add a key
        // nor stop the loop.
        Assert.Equal(["闪避"], equip.GetEquipWordAttrList(false).Keys);
        // Keys repeat, one per word, hence Distinct. They come out sorted, with wd_crit first
        // although it was added last.
        Assert.Equal(["wd_crit", "wd_dodge"], equip.GetEquipWordListWithKey().Keys.Distinct());
    }

    [Fact]
    public void A_gem_gives_its_cell_times_its_level_and_unknown_names_are_skipped()
    {
        using var log = EngineLog.Capture();
        var equip = CEquipDefine.MakeEquipData(1, 1, 2, false, 1, 1f);
        // The gem is item 15 at level 3, so a cell of 4 gives 12 物攻 and a cell of 1 gives 3 暴击几率.
        // The null entry must be skipped, not dereferenced.
        equip.equipGemList = [new CEquipGem(new CItemData("15", 3, 1), 0), null!];

        var gems = equip.GetEquipGemAttrList(false);

        Assert.Equal(new Dictionary<string, float> { ["物攻"] = 12f, ["暴击几率"] = 3f }, gems);
        Assert.Contains("未定义的属性名:无此属性", log.Errors);
        // Item 5 is no gem, so it has no attributes to give.
        Assert.Empty(new CEquipGem(new CItemData("5", 1, 1), 0).GetGemAttrData(1));
        Assert.Equal(equip.GetEquipBaseAttrList(false)["物攻"] + 12f, equip.GetEquipAttrList(false)["物攻"]);
    }

    [Fact]
    public void A_copy_keeps_the_make_and_words_but_not_the_id_upgrade_or_gems()
    {
        var equip = CEquipDefine.MakeEquipData(20, 1, 4, true, 2, 1.2f);
        // These four fields get values that differ from a fresh record's, so that the asserts can
        // tell a copied field from a reset one.
        equip.equipId = "7";
        equip.equipUpgradeLevel = 5;
        equip.equipGemList = [new CEquipGem(new CItemData("15", 1, 1), 0)];
        equip.bNewSlotRedpoint = false;

        var copy = equip.Copy();

        Assert.Equal((string.Empty, 0, null, true), (copy.equipId, copy.equipUpgradeLevel, copy.equipGemList, copy.bNewSlotRedpoint));
        // The number of gem slots belongs to the make and is kept, although the gems in them are
        // not.
        Assert.Equal((20, 1, 4, 2), (copy.equipLevel, copy.equipTypeId, copy.equipQuality, copy.equipSlotNum));
        Assert.Equal(equip.equipBaseAttrData!._str, copy.equipBaseAttrData!._str);
        Assert.Equal(equip.equipWordList!.Select(w => (w.equipWordDId, w.quality)), copy.equipWordList!.Select(w => (w.equipWordDId, w.quality)));
        // The words are new objects with equal content, so changing a word of the copy leaves the
        // first piece as it is.
        Assert.DoesNotContain(copy.equipWordList!, w => equip.equipWordList!.Contains(w));
    }

    [Fact]
    public void Attributes_reported_with_sums_reach_the_special_sums_as_equipment()
    {
        var equip = CEquipDefine.MakeEquipData(1, 1, 2, false, 0, 1f);
        equip.equipWordList = [new CEquipWord("wd_dodge", 3, 1)];
        var list = new OrderedDictionary<string, float>();

        SAttrSpecialSum.BeginSum();
        // Quality 3 of wd_dodge is worth 6. Filling twice inside one pass stands for two worn
        // pieces and adds up to 12 under the source 装备.
        equip.FillEquipAttrList(list, true);
        equip.FillEquipAttrList(list, true);

        Assert.Equal(12f, SAttrSpecialSum.cache["闪避"]["装备"]);
        // With a single source below its cap of 30, the combined value equals the plain sum.
        SAttrSpecialSum.EndSum(list);
        Assert.Equal(12f, list["闪避"], 3);
    }
}
