/*
 * Checks how CCsvTable turns an encrypted table resource into a header, keys and cells, and how it
 * reports bad input. The tests write a table into a sandbox, read it by its resource path and
 * compare cells or the fields of the thrown CDesignDataException. Structural faults stop the read
 * itself, while a missing column or cell shows only when GetRowValue asks for it.
 */
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.designdata;

[Collection(DesignDataCollection.Name)]
public sealed class CCsvTableTests
{
    /// <summary>
    /// Stores the text as table t and reads it back through its resource path. The assertion makes
    /// a failed read stop here rather than in the caller's cell checks.
    /// </summary>
    private static CCsvTable Read(DesignDataSandbox box, string text)
    {
        box.WriteTable("t", text);
        var csv = new CCsvTable();
        Assert.True(csv.Read("EncryptedXmlTables/t", true));
        return csv;
    }

    /// <summary>
    /// Flattens the table in key order, so one string compares rows, cells and order:
    /// "1=a/2;2=b/3".
    /// </summary>
    private static string Rows(CCsvTable csv, params string[] columns) =>
        string.Join(";", csv.GetKeys().Select(k => k + "=" + string.Join("/", columns.Select(c => csv.GetRowValue(k, c)))));

    /// <summary>
    /// Each text must give the same two rows. The third has carriage returns inside a header name
    /// and a cell and no final line break; the last holds a line without a comma, which is dropped.
    /// </summary>
    [Theory]
    [InlineData("ID,name,price\n1,a,2\n2,b,3\n")]
    [InlineData("ID,name,price\r\n1,a,2\r\n2,b,3\r\n")]
    [InlineData("ID,na\rme,price\n1,a\r,2\n2,b,3")]
    [InlineData("ID,name,price\n1,a,2\n\n2,b,3\n\n\n")]
    [InlineData("ID,name,price\n1,a,2\r\n\r\n2,b,3\n")]
    [InlineData("\n\nID,name,price\n1,a,2\n2,b,3\n")]
    [InlineData("ID,name,price\n1,a,2\nno comma here\n2,b,3\n")]
    public void Line_endings_carriage_returns_and_blank_lines_do_not_change_the_rows(string text)
    {
        using var box = DesignDataSandbox.Empty();
        var csv = Read(box, text);
        Assert.Equal(["name", "price"], csv.GetColumnNameList());
        Assert.Equal("1=a/2;2=b/3", Rows(csv, "name", "price"));
    }

    [Fact]
    public void Cells_keep_their_spaces_back_quotes_become_commas_and_dollars_leave_the_header()
    {
        using var box = DesignDataSandbox.Empty();
        // The second row has more cells than the header has columns; the surplus does not stop the
        // read.
        var csv = Read(box, "ID,$name,pri$ce\n7,a`b, c \nk`1,x,y,extra\n");
        Assert.Equal(["name", "price"], csv.GetColumnNameList());
        Assert.Equal("a,b", csv.GetRowValue("7", "name"));
        Assert.Equal(" c ", csv.GetRowValue("7", "price"));
        // The back quote stays in the key; it becomes a comma only in cells.
        Assert.Equal("x", csv.GetRowValue("k`1", "name"));
        // An unknown key gives an empty string, whereas an unknown column throws.
        Assert.Equal(string.Empty, csv.GetRowValue("absent", "name"));
    }

    [Fact]
    public void A_first_line_without_a_comma_leaves_the_table_without_a_header()
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();
        var csv = Read(box, "ID\n1,a\n");
        // The line "ID" is dropped, yet "1,a" does not become the header in its place; it is
        // stored as a row.
        Assert.Equal(["1"], csv.GetKeys());
        var e = Assert.Throws<CDesignDataException>(() => csv.GetRowValue("1", "name"));
        Assert.Equal(("EncryptedXmlTables/t", 2, "1", "name"), (e.Table, e.Line, e.RowKey, e.Column));
        Assert.Contains("can not get row, columnName==name", log.Errors);
    }

    [Fact]
    public void A_row_shorter_than_the_column_stops_with_table_row_and_column()
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();
        var csv = Read(box, "ID,name,price\n1,a,2\n2,b\n");
        var e = Assert.Throws<CDesignDataException>(() => csv.GetRowValue("2", "price"));
        Assert.Equal(("EncryptedXmlTables/t", 3, "2", "price"), (e.Table, e.Line, e.RowKey, e.Column));
        Assert.Contains("'EncryptedXmlTables/t'", e.Message, StringComparison.Ordinal);
        Assert.Contains("can not get row, index out of range, rowName 2 columnName price", log.Errors);
    }

    [Fact]
    public void A_duplicate_key_names_key_table_and_lines_without_logging_the_table()
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteTable("t", "ID,name\nk,secret-one\nx,secret-two\nk,secret-three\n");
        using var log = EngineLog.Capture();
        var e = Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/t", true));
        Assert.Equal(("EncryptedXmlTables/t", 4, "k"), (e.Table, e.Line, e.RowKey));
        var line = Assert.Single(log.Errors);
        Assert.Contains("读csv 'EncryptedXmlTables/t' 已经存在的key:'k'", line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", line, StringComparison.Ordinal);
        Assert.DoesNotContain("secret", e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_column_named_twice_stops_the_read()
    {
        using var box = DesignDataSandbox.Empty();
        // Dropping the dollar turns $name into name, which makes the two columns equal.
        box.WriteTable("t", "ID,name,$name\n1,a,b\n");
        var e = Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/t", true));
        Assert.Equal((1, "name"), (e.Line, e.Column));
    }

    /// <summary>
    /// The first text is not Base64; the second has that form but still does not decrypt.
    /// </summary>
    [Theory]
    [InlineData("not base64 at all!")]
    [InlineData("AAAAAAAAAAAAAAAAAAAAAA==")]
    public void Text_that_does_not_decrypt_stops_the_read_naming_the_table(string content)
    {
        using var box = DesignDataSandbox.Empty();
        box.WriteResource("t", content);
        var e = Assert.Throws<CDesignDataException>(() => new CCsvTable().Read("EncryptedXmlTables/t", true));
        Assert.Equal("EncryptedXmlTables/t", e.Table);
        // The underlying cause is kept as the inner exception.
        Assert.NotNull(e.InnerException);
    }

    [Fact]
    public void A_missing_resource_is_logged_and_leaves_the_table_empty()
    {
        using var box = DesignDataSandbox.Empty();
        using var log = EngineLog.Capture();
        var csv = new CCsvTable();
        // A missing resource is no exception: the caller gets false, one error line and no keys.
        Assert.False(csv.Read("EncryptedXmlTables/none", true));
        Assert.Empty(csv.GetKeys());
        Assert.Equal(["can not read file EncryptedXmlTables/none"], log.Errors);
    }
}
