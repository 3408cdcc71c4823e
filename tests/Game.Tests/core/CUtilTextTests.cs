/*
 * Pins the exact results of CUtil's parsing, splitting, formatting, rounding and week helpers by
 * feeding them literal inputs. The tests start no engine and share no state, so they can run in
 * any order. The parsers come in two kinds: the plain ones throw on text that is not a number,
 * while the Safe ones hand back a fallback. The splitters differ in what they do with empty
 * pieces, so each one has its own table of edge cases.
 */
namespace Game.Tests.core;

public class CUtilTextTests
{
    /// <summary>
    /// Null and "" both give the fallback 5, and the spaces around " -7 " are accepted. Other bad
    /// text does not reach the fallback: it throws, as the next test shows.
    /// </summary>
    [Theory]
    [InlineData(null, 5, 5)]
    [InlineData("", 5, 5)]
    [InlineData("12", 5, 12)]
    [InlineData(" -7 ", 5, -7)]
    public void IntParse_falls_back_only_for_an_empty_cell(string? s, int invalid, int expected) => Assert.Equal(expected, CUtil.IntParse(s, invalid));

    [Fact]
    public void Plain_parses_reject_what_is_not_a_number()
    {
        Assert.Equal(2.5f, CUtil.FloatParse("2.5", 0));
        Assert.Equal(1e5f, CUtil.FloatParse("1e5", 0));
        Assert.Equal(-1L, CUtil.LongParse(null, -1));
        // 1099511627776 is 2 to the power 40, past the range of int, so a parse that went through
        // int would fail here.
        Assert.Equal(1L << 40, CUtil.LongParse("1099511627776", -1));
        // StrToInt takes no fallback argument, and empty text gives 0.
        Assert.Equal(0, CUtil.StrToInt(""));
        Assert.Throws<FormatException>(() => CUtil.IntParse("12a", 0));
        Assert.Throws<FormatException>(() => CUtil.FloatParse("x", 0));
        // The empty cell becomes -1 in its own place, so the result keeps the length and positions
        // of the input.
        Assert.Equal([1.5f, -1f, 3f], CUtil.FloatListParse(["1.5", "", "3"], -1));
    }

    /// <summary>
    /// Empty text gives 0 here, not the fallback. A leading space is refused although IntParse
    /// accepts it, and a number beyond the range of int gives the fallback instead of a wrapped
    /// value.
    /// </summary>
    [Theory]
    [InlineData("12a", -1, -1)]
    [InlineData("", -1, 0)]
    [InlineData("-42", -1, -42)]
    [InlineData("+7", -1, 7)]
    [InlineData(" 7", -1, -1)]
    [InlineData("1-2", -1, -1)]
    [InlineData("99999999999", -1, -1)]
    public void SafeIntParse_gives_the_fallback_for_any_other_unit(string s, int invalid, int expected) => Assert.Equal(expected, CUtil.SafeIntParse(s, invalid));

    /// <summary>
    /// Exponents are refused, so "1e5" gives the fallback although FloatParse reads it as 100000.
    /// "1.2.3" holds only permitted characters and still gives the fallback, because it is no
    /// number as a whole. Empty text gives 0.
    /// </summary>
    [Theory]
    [InlineData("1e5", -8888f)]
    [InlineData("-0.5", -0.5f)]
    [InlineData("", 0f)]
    [InlineData("3", 3f)]
    [InlineData("1.2.3", -8888f)]
    [InlineData("攻击", -8888f)]
    public void SafeFloatParse_takes_digits_signs_and_a_point(string s, float expected) => Assert.Equal(expected, CUtil.SafeFloatParse(s, -8888f));

    /// <summary>
    /// Enum.Parse would take "1" as Monday's number, but StringToEnum throws for it, and for a name
    /// in the wrong case.
    /// </summary>
    [Fact]
    public void StringToEnum_takes_exact_member_names_only()
    {
        Assert.Equal(DayOfWeek.Monday, CUtil.StringToEnum<DayOfWeek>("Monday"));
        Assert.Throws<ArgumentException>(() => CUtil.StringToEnum<DayOfWeek>("monday"));
        Assert.Throws<ArgumentException>(() => CUtil.StringToEnum<DayOfWeek>("1"));
    }

    /// <summary>
    /// Only the last separator goes: "a,," is cut to "a,", which splits into "a" and "". A lone ","
    /// is cut to nothing and gives no pieces, while an empty piece in the middle stays.
    /// </summary>
    [Theory]
    [InlineData("x+5", '+', new[] { "x", "5" })]
    [InlineData("x+", '+', new[] { "x" })]
    [InlineData("a,b,", ',', new[] { "a", "b" })]
    [InlineData("a,,b", ',', new[] { "a", "", "b" })]
    [InlineData("a,,", ',', new[] { "a", "" })]
    [InlineData(",", ',', new string[0])]
    [InlineData("", ',', new string[0])]
    public void SplitString_drops_one_trailing_separator(string s, char sep, string[] expected) => Assert.Equal(expected, CUtil.SplitString(s, sep));

    /// <summary>
    /// Semicolons part the records and bars part the fields. Empty records are skipped, so ";;"
    /// gives an empty list, but empty fields are kept, so "|x" gives "" and "x".
    /// </summary>
    [Fact]
    public void MakeList_splits_records_and_fields()
    {
        CUtil.MakeList("a|b;c;;", out var list);
        Assert.Equal([["a", "b"], ["c"]], list);
        CUtil.MakeList(";;", out var empty);
        Assert.Empty(empty);
        CUtil.MakeList("|x", out var fields);
        Assert.Equal([["", "x"]], fields);
    }

    /// <summary>
    /// A run needs an opening bracket with a closing one after it, and keeps its brackets in the
    /// result. Without such a pair the text comes back whole, as for "a]b[c". Empty text gives
    /// null, not an empty array.
    /// </summary>
    [Theory]
    [InlineData("a[b]c", new[] { "a", "[b]", "c" })]
    [InlineData("[x][y]", new[] { "[x]", "[y]" })]
    [InlineData("a]b[c", new[] { "a]b[c" })]
    [InlineData("ab[", new[] { "ab[" })]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("", null)]
    public void SplitStringAsRichText_cuts_bracketed_runs(string s, string[]? expected) => Assert.Equal(expected, CUtil.SplitStringAsRichText(s));

    /// <summary>
    /// Parameters lose the spaces around them, and an empty one keeps its place. A name without
    /// brackets still yields one empty parameter. Reading ends at the first closing bracket, so
    /// "B(2)" is ignored, or at the end of the text if there is none.
    /// </summary>
    [Theory]
    [InlineData("Foo( 1, 2 )", "Foo", new[] { "1", "2" })]
    [InlineData("Foo", "Foo", new[] { "" })]
    [InlineData("Foo()", "Foo", new[] { "" })]
    [InlineData("A(1)B(2)", "A", new[] { "1" })]
    [InlineData("Foo(1,2", "Foo", new[] { "1", "2" })]
    [InlineData("Item(暴击石,,3)", "Item", new[] { "暴击石", "", "3" })]
    [InlineData("", "", null)]
    public void SplitStringAsFunctionString_reads_name_and_parameters(string s, string name, string[]? parameters)
    {
        CUtil.SplitStringAsFunctionString(s, out var funcname, out var outParams);
        Assert.Equal(name, funcname);
        Assert.Equal(parameters, outParams);
    }

    /// <summary>
    /// The bracketed number in front is read under the name "index". Taken as a regular expression,
    /// "a.b" would match "axb" first and give 2, and "(" would be an invalid pattern. A name that
    /// is absent gives empty text.
    /// </summary>
    [Theory]
    [InlineData("[3]lv=2;hp=5", "index", "3")]
    [InlineData("lv=2;hp=5", "hp", "5")]
    [InlineData("axb=2;a.b=1", "a.b", "1")]
    [InlineData("x=1", "(", "")]
    [InlineData("lv=2", "hp", "")]
    public void GetBlockFuncStringVarValue_takes_the_name_literally(string s, string name, string expected) =>
        Assert.Equal(expected, CUtil.GetBlockFuncStringVarValue(s, name));

    /// <summary>
    /// Brackets go together with their content only when they hold exactly one character, so "[ab]"
    /// stays.
    /// </summary>
    [Fact]
    public void ReplaceSkillName_removes_one_character_marks()
    {
        Assert.Equal("火球术", CUtil.ReplaceSkillName("[主]火球术[1]"));
        Assert.Equal("[ab]x", CUtil.ReplaceSkillName("[ab]x"));
    }

    [Fact]
    public void Coordinates_join_and_split_at_the_underscore()
    {
        Assert.Equal("12_-3", CUtil.CombineIntToCoord(12, -3));
        CUtil.SplitCoordToInt("1_2_3", out var x, out var y);
        // Anything but two parts sets both numbers to -88888, so a caller can tell a failed split
        // from a real coordinate.
        Assert.Equal((-88888, -88888), (x, y));
        Assert.Equal(new System.Numerics.Vector2(12, -3), CUtil.SplitCoordToVector2("12_-3"));
        Assert.Equal(new System.Numerics.Vector2(-88888, -88888), CUtil.SplitCoordToVector2("12"));
        Assert.True(CUtil.IsCordString("1_2"));
        Assert.False(CUtil.IsCordString("12"));
    }

    [Theory]
    [InlineData(0, "0")]
    [InlineData(999, "999")]
    [InlineData(1000, "1,000")]
    [InlineData(1234, "1,234")]
    [InlineData(100000, "100,000")]
    [InlineData(1234567, "1,234,567")]
    public void FormatLongToWestType_groups_by_three(long value, string expected) => Assert.Equal(expected, CUtil.FormatLongToWestType(value));

    /// <summary>
    /// Below the threshold of 10000 the number is printed whole. Above it, two decimals are rounded
    /// and trailing zeros dropped: 1234567 gives 1.23M, while 1999999 rounds up to 2.00 and prints
    /// as 2M.
    /// </summary>
    [Theory]
    [InlineData(9999, "9999")]
    [InlineData(10000, "10K")]
    [InlineData(25000, "25K")]
    [InlineData(1234567, "1.23M")]
    [InlineData(1999999, "2M")]
    [InlineData(3000000000, "3B")]
    public void FormatNumberToEn_shortens_from_the_threshold(long value, string expected) => Assert.Equal(expected, CUtil.FormatNumberToEn(value, 10000));

    /// <summary>
    /// Whole units are kept, so 12345 becomes 12 times 1000. A value under one unit, such as 999,
    /// is returned unchanged and not cut to 0.
    /// </summary>
    [Theory]
    [InlineData(999, 999)]
    [InlineData(1999, 1000)]
    [InlineData(12345, 12000)]
    public void TrimIntNumber_cuts_to_whole_thousands(int value, int expected) => Assert.Equal(expected, CUtil.TrimIntNumber(value, 1000));

    [Fact]
    public void FloorToK_truncates_toward_zero()
    {
        Assert.Equal(12000f, CUtil.FloorToK(12999f));
        // A true floor would give -2000; cutting toward zero gives -1000.
        Assert.Equal(-1000f, CUtil.FloorToK(-1999f));
        Assert.Equal(2000000f, CUtil.FloorToM(2999999f));
    }

    /// <summary>
    /// The week runs from Monday to Sunday. The first case is a Sunday and must go back six days;
    /// DayOfWeek numbers Sunday as 0, so simply subtracting down to Monday's 1 would land on the
    /// day after.
    /// </summary>
    [Theory]
    [InlineData("2024-06-09T15:00:00", "2024-06-03")]
    [InlineData("2024-06-03T21:30:00", "2024-06-03")]
    [InlineData("2024-06-05T00:00:00", "2024-06-03")]
    [InlineData("2024-01-01T08:00:00", "2024-01-01")]
    public void GetWeekFirstDay_is_the_monday_at_midnight(string date, string monday)
    {
        var d = DateTime.SpecifyKind(DateTime.Parse(date, System.Globalization.CultureInfo.InvariantCulture), DateTimeKind.Local);
        var first = CUtil.GetWeekFirstDay(d);
        Assert.Equal(DateTime.Parse(monday, System.Globalization.CultureInfo.InvariantCulture), first);
        // DateTime equality ignores the kind, so the kind is checked separately.
        Assert.Equal((DayOfWeek.Monday, DateTimeKind.Local), (first.DayOfWeek, first.Kind));
    }
}
