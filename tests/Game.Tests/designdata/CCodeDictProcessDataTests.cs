/*
 * Checks the static lookups that CCodeDictProcessData builds from the code_dict table: name to
 * number, name to name, display text and attribute key. Each test opens an empty sandbox and goes
 * through Load, then queries the lookups or expects Load to throw. As the lookups are static, the
 * class joins the shared collection, whose tests xUnit does not run in parallel.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CCodeDictProcessDataTests
{
    /// <summary>
    /// The CA and BA rows must stay, as a dictionary without the attribute groups does not load.
    /// SYS20 and SYS21 share one display text under different codes, which the repeated-text test
    /// relies on.
    /// </summary>
    private static readonly string[] BaseRows =
    [
        "CA1,CA,1,体力,Vit,,体力,Vitality,D",
        "CA2,CA,2,力量,Str,,力量,Strength,D",
        "BA1,BA,1,生命,Hp,,生命,Health,D",
        "EQ3,EQ,3,优秀,Excellent,,优秀,Excellent,",
        "JOB2,JOB,2,猎人,Hunter,,猎人,Hunter,",
        "SYS20,SYS,20,主线副本,MainDun,,主线副本,Main story,",
        "SYS21,SYS,21,职业副本,JobDun,,主线副本,Job dungeon,",
    ];

    /// <summary>
    /// The order matters: processing indexes the rows that LoadData has just read from the written
    /// table.
    /// </summary>
    private static void Load(DesignDataSandbox box, params string[] rows)
    {
        box.WriteTable("code_dict", DesignDataSandbox.TableText(CCodeDictDesignData.arrayColumnHeader, rows));
        CCodeDictDesignData.LoadData();
        CCodeDictProcessData.ProcessDesignData();
    }

    [Fact]
    public void Names_codes_and_numbers_translate_both_ways()
    {
        using var box = DesignDataSandbox.Empty();
        Load(box, BaseRows);

        // No group is passed here, so a name must be unique over the whole dictionary, not just
        // within its group.
        Assert.Equal(2, CCodeDictProcessData.CnToEnum("猎人"));
        Assert.Equal(3, CCodeDictProcessData.EnToEnum("Excellent"));
        Assert.Equal("Hunter", CCodeDictProcessData.CnToEn("猎人"));
        Assert.Equal("猎人", CCodeDictProcessData.EnToCn("Hunter"));
        Assert.Equal("优秀", CCodeDictProcessData.GetCodeCn("EQ", 3));
        Assert.Equal("优秀", CCodeDictProcessData.EnumToCn("EQ", 3));
        Assert.Equal("MainDun", CCodeDictProcessData.GetCodeEn("SYS", 20));
        Assert.Equal(2, CCodeDictProcessData.GetCodeEnum("CA", "Str"));
        Assert.Equal(20, CCodeDictProcessData.GetCodeEnumByCodeCn("SYS", "主线副本"));
        Assert.Equal("CA2", CCodeDictProcessData.GetAttrKey("力量"));
        Assert.Equal("BA1", CCodeDictProcessData.GetAttrKey("生命"));
        // 猎人 is a known name, but of group JOB, so it yields no attribute key.
        Assert.Equal(string.Empty, CCodeDictProcessData.GetAttrKey("猎人"));
    }

    [Fact]
    public void Misses_answer_minus_one_or_empty_and_log_only_where_the_lookup_says()
    {
        using var box = DesignDataSandbox.Empty();
        Load(box, BaseRows);
        using var log = EngineLog.Capture();

        Assert.Equal(-1, CCodeDictProcessData.CnToEnum("无此名"));
        Assert.Equal(-1, CCodeDictProcessData.EnToEnum("None"));
        Assert.Equal(string.Empty, CCodeDictProcessData.CnToEn("无此名"));
        // Must stand before the grouped lookups below, which write to the same captured log.
        Assert.Empty(log.Errors);

        Assert.Equal(string.Empty, CCodeDictProcessData.GetCodeCn("EQ", 9));
        Assert.Equal(-1, CCodeDictProcessData.GetCodeEnum("MQ", "Hunter"));
        // Str exists under CA only; the group has to match as well as the name.
        Assert.Equal(-1, CCodeDictProcessData.GetCodeEnum("JOB", "Str"));
        Assert.Equal("-1", CCodeDictProcessData.GetCodeEnumString("JOB", "Str"));
        Assert.Equal(string.Empty, CCodeDictProcessData.GetShowEn("无此名"));
        // One line per grouped miss in call order. GetCodeEnumString logs like GetCodeEnum, hence
        // Str twice.
        Assert.Equal(
            ["GetCodeCn error, codeEnum:9", "GetEnum error, codeEN:Hunter", "GetEnum error, codeEN:Str", "GetEnum error, codeEN:Str", "GetShowEn error, showCN:无此名"],
            log.Errors);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    public void A_repeated_display_text_keeps_the_first_and_says_so_only_at_level_3(int level, bool logged)
    {
        using var box = DesignDataSandbox.Empty();
        // Set before Load, because the message is written while the dictionary is being processed.
        CMain.logLevel = level;
        using var log = EngineLog.Capture();
        Load(box, BaseRows);

        // SYS20 stands before SYS21, so its English text wins over "Job dungeon".
        Assert.Equal("Main story", CCodeDictProcessData.GetShowEn("主线副本"));
        Assert.Equal(logged, log.Infos.Contains("exist same showCN:主线副本"));
    }

    /// <summary>
    /// Each case holds the row, the column blamed and the expected log line; an empty line means
    /// the log is not checked. EQ4 and BA2 show that a repeat is refused even across groups.
    /// </summary>
    public static TheoryData<string, string, string> FatalRows => new()
    {
        { "JOB9,JOB,9,猎人,Ranger,,猎人2,Ranger,", "codeCN", "重复codeCN 猎人" },
        { "EQ4,EQ,4,精良,Hunter,,精良,Rare,", "codeEN", "重复codeEN Hunter" },
        { "EQ5,EQ,five,史诗,Epic,,史诗,Epic,", "codeENUM", "" },
        { "BA2,BA,2,体力,Mp,,魔法,Mana,D", "codeCN", "重复codeCN 体力" },
    };

    [Theory]
    [MemberData(nameof(FatalRows))]
    public void A_repeated_code_or_a_bad_number_is_a_fatal_error_of_the_code_dictionary(string row, string column, string logLine)
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();
        // The bad row goes last, so the repeats clash with a row that is already accepted.
        var e = Assert.Throws<CDesignDataException>(() => Load(box, [.. BaseRows, row]));
        // The text before the first comma is the row key, such as JOB9.
        Assert.Equal((CCodeDictDesignData.strFileName, row[..row.IndexOf(',', StringComparison.Ordinal)], column), (e.Table, e.RowKey, e.Column));
        if (logLine.Length > 0)
        {
            Assert.Contains(logLine, log.Errors);
        }
    }

    [Fact]
    public void A_dictionary_without_the_attribute_groups_is_fatal()
    {
        using var box = DesignDataSandbox.Empty();
        var e = Assert.Throws<CDesignDataException>(() => Load(box, "JOB2,JOB,2,猎人,Hunter,,猎人,Hunter,"));
        Assert.Contains("\"CA\"", e.Reason, StringComparison.Ordinal);
    }
}
