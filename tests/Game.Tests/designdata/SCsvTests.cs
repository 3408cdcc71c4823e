/*
 * Checks the SCsv converters that turn the text of table cells into scope types, name-to-number
 * maps and string lists. Most tests pass a cell and compare the result, including its order; those
 * on malformed cells open an empty sandbox, and one captures the log because a refused cell gives
 * null and one error. One test compares two regular expressions directly, without calling SCsv.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using arpg2;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class SCsvTests
{
    /// <summary>
    /// Matching does not trim: "圆形" followed by a space is no longer Round. Unknown, empty and null
    /// names all fall back to Point.
    /// </summary>
    [Theory]
    [InlineData("圆形", ScopeType.Round)]
    [InlineData("扇形", ScopeType.Sector)]
    [InlineData("直线", ScopeType.Line)]
    [InlineData("全屏", ScopeType.Full)]
    [InlineData("自己", ScopeType.Self)]
    [InlineData("前方", ScopeType.Point)]
    [InlineData("随机单体", ScopeType.RandPoint)]
    [InlineData("位置", ScopeType.GroundLocation)]
    [InlineData("圆形 ", ScopeType.Point)]
    [InlineData("", ScopeType.Point)]
    [InlineData(null, ScopeType.Point)]
    public void Scope_names_convert_by_exact_text(string? name, ScopeType expected) =>
        Assert.Equal(expected, SCsv.ConvertAttackScopeToScopeType(name));

    [Theory]
    [InlineData("攻击+12;防御+1.5;")]
    [InlineData("攻击+12;防御+1.5")]
    public void Attribute_cells_keep_the_order_of_the_cell_with_or_without_the_last_semicolon(string cell)
    {
        var map = SCsv.ConvertCsvCellList(cell)!;
        Assert.Equal(["攻击", "防御"], map.Keys);
        Assert.Equal([12f, 1.5f], map.Values);
        // The same entries swapped must come out swapped, which shows that the order is the cell's
        // and not a sorted one.
        Assert.Equal(["防御", "攻击"], SCsv.ConvertCsvCellList("防御+1.5;攻击+12")!.Keys);
        Assert.Empty(SCsv.ConvertCsvCellList("")!);
    }

    /// <summary>
    /// One bad entry discards the whole cell: the valid first 攻击+12 is not kept when the name
    /// repeats. 攻击+-3 is refused just as 攻击+abc is.
    /// </summary>
    [Theory]
    [InlineData("攻击+12;攻击+3;")]
    [InlineData("攻击+-3;")]
    [InlineData("攻击+abc;")]
    public void A_repeated_name_or_a_value_that_is_no_number_gives_no_map_and_an_error(string cell)
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();
        Assert.Null(SCsv.ConvertCsvCellList(cell));
        Assert.Single(log.Errors);
    }

    /// <summary>The cell pattern without its nested repetition finds the same entries as the original one.</summary>
    [Theory]
    [InlineData("攻击+12;防御+1.5;")]
    [InlineData("a+1;b;c+2;")]
    [InlineData("abc;")]
    [InlineData("+5;")]
    [InlineData("a+b+c;d+1;")]
    [InlineData("a+1;;b+2;")]
    [InlineData(";;a+1")]
    [InlineData("x;y;z;w+7;")]
    public void The_cell_pattern_matches_what_the_nested_pattern_matched(string cell)
    {
        // Both patterns match only entries ended by a semicolon, so a cell without the last one
        // gets it added.
        var text = cell.EndsWith(';') ? cell : cell + ";";
        // The time limit turns runaway backtracking in the nested pattern into an exception
        // instead of a hanging test.
        var nested = new Regex("([^+]+)+([^;]+);", RegexOptions.None, TimeSpan.FromSeconds(5));
        // Group 2 keeps the plus sign: "a+1;b;c+2;" gives ("a", "+1") and ("b;c", "+2"). Without a
        // plus, backtracking splits the name, so "abc;" gives ("ab", "c").
        var expected = nested.Matches(text).Select(m => (m.Groups[1].Value, m.Groups[2].Value)).ToList();
        var plain = new Regex("([^+]+)([^;]+);");
        Assert.Equal(expected, plain.Matches(text).Select(m => (m.Groups[1].Value, m.Groups[2].Value)).ToList());
    }

    [Fact]
    public void A_long_malformed_cell_is_read_without_trying_every_split()
    {
        // A run of ";" made the nested pattern try every way of cutting the run: 2^n attempts.
        using var box = DesignDataSandbox.Empty();
        Assert.Empty(SCsv.ConvertCsvCellList(new string(';', 3000))!);
        Assert.Equal(["攻击"], SCsv.ConvertCsvCellList("攻击+1" + new string(';', 3000))!.Keys);
    }

    /// <summary>
    /// Unlike attribute cells, text after the last semicolon is dropped: "a;b;c" loses c. Empty
    /// entries are left out as well.
    /// </summary>
    [Theory]
    [InlineData("a;b;c", new[] { "a", "b" })]
    [InlineData("a;;b;", new[] { "a", "b" })]
    [InlineData("", new string[0])]
    public void String_cells_keep_every_entry_ended_by_a_semicolon(string cell, string[] expected) =>
        Assert.Equal(expected, SCsv.ConvertCsvCellStringList(cell));

    [Fact]
    public void The_number_parse_is_invariant()
    {
        var old = CultureInfo.CurrentCulture;
        try
        {
            // German uses the point as group separator, so a culture-bound parse would read 1.5 as
            // 15.
            CultureInfo.CurrentCulture = new CultureInfo("de-DE");
            Assert.Equal(1.5f, SCsv.ConvertCsvCellList("防御+1.5")!["防御"]);
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // run under the German culture.
            CultureInfo.CurrentCulture = old;
        }
    }
}
