using System.Globalization;
using System.Text;

/// <summary>
/// A fatal error in the design data. It stops the loading of the tables and names the table and, where
/// known, the line of the text, the row key and the column, so start-up can show the player one clear
/// message.
/// </summary>
public sealed class CDesignDataException : Exception
{
    public CDesignDataException(string table, string reason, int line = 0, string? rowKey = null, string? column = null, Exception? inner = null, string? cell = null)
        : base(Compose(table, reason, line, rowKey, column, cell), inner)
    {
        Table = table;
        Reason = reason;
        Line = line;
        RowKey = rowKey;
        Column = column;
        Cell = cell;
    }

    /// <summary>The resource name of the table, for example "EncryptedXmlTables/skills".</summary>
    public string Table { get; }

    public string Reason { get; }

    /// <summary>The line of the table text, counted from 1; 0 when the error has no line.</summary>
    public int Line { get; }

    public string? RowKey { get; }

    public string? Column { get; }

    /// <summary>The text of the offending cell as the table holds it, when one cell is at fault.</summary>
    public string? Cell { get; }

    private static string Compose(string table, string reason, int line, string? rowKey, string? column, string? cell)
    {
        var s = new StringBuilder("设计表 '").Append(table).Append("' 数据错误");
        var where = new List<string>();
        if (line > 0)
        {
            where.Add(string.Format(CultureInfo.InvariantCulture, "第{0}行", line));
        }
        if (rowKey is not null)
        {
            where.Add("键 '" + rowKey + "'");
        }
        if (column is not null)
        {
            where.Add("列 '" + column + "'");
        }
        if (where.Count > 0)
        {
            s.Append(" (").Append(string.Join(", ", where)).Append(')');
        }
        s.Append(": ").Append(reason);
        if (cell is not null)
        {
            s.Append(" (格子 '").Append(cell).Append("')");
        }
        return s.ToString();
    }
}
