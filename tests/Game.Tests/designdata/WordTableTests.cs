/*
 * Runs the word lookups against small tables that each test writes into an empty sandbox, so the
 * expected rows stand beside the assertions. The lookups live in static helpers shared by the
 * whole process: they are reset before and after each test, and a test writes its tables, loads
 * them and only then queries. The last test needs no table and computes from a row built in
 * memory.
 */
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class WordTableTests : IDisposable
{
    private readonly DesignDataSandbox box = DesignDataSandbox.Empty();

    public WordTableTests() => ItemTableFixture.ResetLookups();

    public void Dispose()
    {
        ItemTableFixture.ResetLookups();
        box.Dispose();
    }

    private static string Word(string key, string attr, string type, string quality) =>
        DesignDataSandbox.Row(CWordListDesignData.arrayColumnHeader, key, ("Attr", attr), ("Cn", attr + "名"), ("类型", type), ("Weight", "1"), ("Quality:list", quality));

    /// <summary>
    /// w1 and w2 share the attribute 暴击几率, so the first row is kept and the second gives the one
    /// logged error, although the lookup is queried three times. The lookup goes by Attr, not by
    /// the Cn text 闪避名.
    /// </summary>
    [Fact]
    public void The_first_word_of_an_attribute_wins_and_the_repeat_is_logged_once()
    {
        ItemTableFixture.Write(box, "word_list", CWordListDesignData.arrayColumnHeader,
            Word("w1", "暴击几率", string.Empty, "1|2"), Word("w2", "暴击几率", string.Empty, "3|4"), Word("w3", "闪避", string.Empty, "1"));
        ItemTableFixture.Load(box);
        using var log = EngineLog.Capture();

        Assert.Equal("w1", SWordConfigHelper.GetWordConfig("暴击几率")!.sKey);
        Assert.Same(CWordListDesignData.GetData("w3"), SWordConfigHelper.GetWordConfig("闪避")!.pDetail);
        Assert.Null(SWordConfigHelper.GetWordConfig("闪避名"));
        Assert.Equal(["已经存在键值'暴击几率'"], log.Errors);
    }

    [Fact]
    public void A_query_before_the_words_are_loaded_is_answered_again_once_they_are()
    {
        // This query has to come before the load: it shows that the null answer is not remembered
        // once rows exist.
        Assert.Null(SWordConfigHelper.GetWordConfig("闪避"));
        ItemTableFixture.Write(box, "word_list", CWordListDesignData.arrayColumnHeader, Word("w3", "闪避", string.Empty, "1"));
        ItemTableFixture.Write(box, "code_dict", CCodeDictDesignData.arrayColumnHeader, ItemTableFixture.CodeDict);
        CDesignData.LoadDesignData();

        Assert.Equal("w3", SWordConfigHelper.GetWordConfig("闪避")!.sKey);
    }

    [Fact]
    public void A_quality_count_takes_the_first_row_with_that_many_weights()
    {
        ItemTableFixture.Write(box, "word_quality_randtable", CWordQualityRandtableDesignData.arrayColumnHeader, "a,1|1", "b,5|3|1", "c,1|1|1");
        ItemTableFixture.Load(box);

        Assert.Equal([5f, 3f, 1f], CWordQualityRandtableDesignData.GetWeightsByQualityCount(3));
        Assert.Null(CWordQualityRandtableDesignData.GetWeightsByQualityCount(4));
    }

    /// <summary>
    /// The expected values fit 50 × max(level, 30) / 100 for 固定值: level 1 counts as 30 and gives
    /// 15, level 45 gives 22.5. Without the type the quality's 50 is returned unchanged. Quality 2
    /// picks the second entry, and quality 3 has none, hence null.
    /// </summary>
    [Theory]
    [InlineData("固定值", 1, 15f)]
    [InlineData("固定值", 30, 15f)]
    [InlineData("固定值", 40, 20f)]
    [InlineData("固定值", 45, 22.5f)]
    [InlineData("", 45, 50f)]
    public void A_fixed_value_word_grows_with_the_piece_level_above_the_floor(string type, int level, float expected)
    {
        var row = new CWordListDesignDataDetail { 类型 = type, Quality = ["10", "50"] };

        Assert.Equal(expected, row.GetQualityValue(2, level, 30));
        Assert.Null(row.GetQualityValue(3, level, 30));
        Assert.Equal("10-50", row.GetRangeText());
    }
}
