using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Engine;

/// <summary>
/// Reads one design table: a named text resource, decrypted, split into a header and keyed rows.
/// Lines end at a line feed and lose every carriage return; cells are split at "," without quoting,
/// and a back-quote in a value stands for a comma. The first line is the header (its first cell stands
/// over the key column, "$" is dropped from the names, empty names after the last one are no columns);
/// a line without a comma is skipped, and cells after the header's columns are kept but never read.
/// A blank line is skipped as well, so a stray empty line no longer hides the rows after it.
/// </summary>
public sealed class CCsvTable
{
    // Cells up to this length are shared: tables repeat the same short numbers and names many times,
    // and one string per distinct text keeps the load cheap and the tables small.
    private const int PooledLength = 24;

    private OrderedDictionary<string, string[]> dat = new(StringComparer.Ordinal);
    private List<int> lineOfRow = [];
    private readonly Dictionary<string, int> columnNameToColumnIndex = new(StringComparer.Ordinal);
    private readonly List<string> columnNames = [];
    private readonly Dictionary<string, string> pool = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> poolBySpan;
    private string resPath = string.Empty;

    // Blank lines before the header are skipped, so the header is not always line 1.
    private int headerLine = 1;

    public CCsvTable()
    {
        poolBySpan = pool.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    public bool Read(string resPath, bool isDecrypt)
    {
        this.resPath = resPath;
        using var text = CTableResourceText.Load(resPath, isDecrypt);
        if (text is null)
        {
            CDebug.LogError("can not read file " + resPath);
            return false;
        }
        ReadCsvText(resPath, text.Text);
        return true;
    }

    /// <summary>The number of data rows.</summary>
    internal int RowCount => dat.Count;

    /// <summary>The same as <see cref="Read"/> for a file of the file system.</summary>
    public bool ReadByFile(string resPath, bool isDecrypt)
    {
        this.resPath = resPath;
        if (!File.Exists(resPath))
        {
            CDebug.LogError("can not read file " + resPath);
            return false;
        }
        var text = File.ReadAllText(resPath);
        ReadCsvText(resPath, isDecrypt ? Decrypt(resPath, text) : text);
        return true;
    }

    public string[] GetKeys() => [.. dat.Keys];

    public List<string> GetColumnNameList() => [.. columnNames];

    /// <summary>The value of a column in a row; the empty text for an absent row. A column the header lacks, or a row too short for it, stops the load.</summary>
    public string GetRowValue(string rowName, string columnName)
    {
        var position = dat.IndexOf(rowName);
        if (position < 0)
        {
            return string.Empty;
        }
        var values = dat.GetAt(position).Value;
        var index = GetColumnIndex(columnName);
        if (index == -1)
        {
            FailMissingColumn(rowName, lineOfRow[position], columnName);
        }
        if (index >= values.Length)
        {
            FailShortRow(rowName, lineOfRow[position], columnName);
        }
        return values[index];
    }

    public void Dump()
    {
    }

    /// <summary>The rows in text order, with the given headers resolved once for the whole table.</summary>
    internal IEnumerable<CCsvRow> BindRows(IReadOnlyList<string> headers)
    {
        if (dat.Count == 0)
        {
            yield break;
        }
        var columns = new int[headers.Count];
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i] = GetColumnIndex(headers[i]);
        }
        for (var i = 0; i < dat.Count; i++)
        {
            var (key, values) = dat.GetAt(i);
            yield return new CCsvRow(this, key, lineOfRow[i], values, columns, headers);
        }
    }

    /// <summary>
    /// Checks every row against the table's schema when <see cref="CDesignData.checkTables"/> is set: the
    /// header holds exactly the loader's columns, every row has a cell for each of them (cells after them are
    /// kept and never read, with one warning line when any holds text) and a key of the key
    /// kind, every cell fits its column's kind and the unique columns hold no text twice. Cells naming rows
    /// of other tables go to <paramref name="references"/>, to be looked up once every table is loaded.
    /// </summary>
    internal void Check(IReadOnlyList<string> headers, CDesignTableSchema schema, List<CDesignKeyReference>? references)
    {
        // Nothing read (a missing resource or an empty text): the load reports the empty table.
        if (!CDesignData.checkTables || columnNames.Count == 0 && dat.Count == 0)
        {
            return;
        }
        var columns = new int[headers.Count];
        for (var i = 0; i < columns.Length; i++)
        {
            columns[i] = GetColumnIndex(headers[i]);
            if (columns[i] < 0)
            {
                FailMissingColumn(null, headerLine, headers[i]);
            }
        }
        if (columnNames.Count != headers.Count)
        {
            var extra = columnNames.First(n => !headers.Contains(n));
            throw new CDesignDataException(resPath, "表头里多了一列, 读表的程序不认识它", headerLine, column: extra);
        }
        var kinds = schema.ColumnKinds;
        var extraRows = 0;
        var firstExtraLine = 0;
        var seen = new HashSet<string>?[columns.Length];
        foreach (var u in schema.Unique)
        {
            seen[IndexOfHeader(headers, u)] = new HashSet<string>(dat.Count, StringComparer.Ordinal);
        }
        for (var r = 0; r < dat.Count; r++)
        {
            var (key, values) = dat.GetAt(r);
            var line = lineOfRow[r];
            if (values.Length < columnNames.Count)
            {
                throw new CDesignDataException(resPath, $"这一行有{values.Length}个值, 表头有{columnNames.Count}列(值里的逗号要写成 ` )", line, key, columnNames[values.Length]);
            }
            // Cells after the header's columns are kept and never read; empty ones are what a spreadsheet's
            // trailing comma leaves, a filled one may be a comma that should have been a back-quote.
            if (values.Length > columnNames.Count && HasText(values.AsSpan(columnNames.Count)) && extraRows++ == 0)
            {
                firstExtraLine = line;
            }
            if (key.Length == 0 || !schema.KeyKind.Fits(key))
            {
                throw new CDesignDataException(resPath, key.Length == 0 ? "键是空的" : "键" + schema.KeyKind.Describe(), line, key, cell: key);
            }
            for (var c = 0; c < columns.Length; c++)
            {
                var kind = kinds[c];
                var cell = values[columns[c]];
                if (seen[c] is { } texts && !texts.Add(cell))
                {
                    throw new CDesignDataException(resPath, "这一列的文本不能重复, 前面的行已有它", line, key, headers[c], cell: cell);
                }
                if (kind.AcceptsAnything)
                {
                    continue;
                }
                if (cell.Length == 0)
                {
                    if (!kind.Optional)
                    {
                        throw new CDesignDataException(resPath, "格子是空的, 它" + kind.Describe(), line, key, headers[c], cell: cell);
                    }
                    continue;
                }
                if (kind.IsList)
                {
                    CheckList(kind, cell, line, key, headers[c], references);
                }
                else if (!kind.Fits(cell))
                {
                    throw new CDesignDataException(resPath, "格子" + kind.Describe(), line, key, headers[c], cell: cell);
                }
                else if (kind.IsKey)
                {
                    references?.Add(new CDesignKeyReference(resPath, line, key, headers[c], cell, cell, kind.KeyTable!));
                }
            }
        }
        if (extraRows > 0)
        {
            EngineLog.Warning($"设计表 '{resPath}': {extraRows}行在表头的列之后还有格子(第一处在第{firstExtraLine}行), 游戏不读它们; 值里的逗号要写成 `");
        }
    }

    private static bool HasText(ReadOnlySpan<string> cells)
    {
        foreach (var cell in cells)
        {
            if (cell.Length > 0)
            {
                return true;
            }
        }
        return false;
    }

    private void CheckList(CColumnKind kind, string cell, int line, string key, string column, List<CDesignKeyReference>? references)
    {
        var entries = cell.AsSpan().TrimEnd('|');
        foreach (var range in entries.Split('|'))
        {
            var entry = entries[range];
            if (entry.IsEmpty && kind.EmptyEntries)
            {
                continue;
            }
            if (!kind.Fits(entry))
            {
                throw new CDesignDataException(resPath, "列表" + kind.Describe() + $", 但有一项是 '{entry}'", line, key, column, cell: cell);
            }
            if (kind.IsKey)
            {
                references?.Add(new CDesignKeyReference(resPath, line, key, column, cell, entry.ToString(), kind.KeyTable!));
            }
        }
    }

    private static int IndexOfHeader(IReadOnlyList<string> headers, string header)
    {
        for (var i = 0; i < headers.Count; i++)
        {
            if (headers[i] == header)
            {
                return i;
            }
        }
        throw new ArgumentException("the schema names no column " + header, nameof(header));
    }

    [DoesNotReturn]
    internal void FailMissingColumn(string? rowName, int line, string columnName)
    {
        CDebug.LogError("can not get row, columnName==" + columnName);
        throw new CDesignDataException(resPath, "表头里没有这一列", line, rowName, columnName);
    }

    [DoesNotReturn]
    internal void FailShortRow(string rowName, int line, string columnName)
    {
        CDebug.LogErrorFormat("can not get row, index out of range, rowName {0} columnName {1}", rowName, columnName);
        throw new CDesignDataException(resPath, "这一行的格子比表头少", line, rowName, columnName);
    }

    private static string Decrypt(string resPath, string text)
    {
        try
        {
            return SerializeHelper.DecryptString(text);
        }
        catch (Exception e) when (e is FormatException or CryptographicException)
        {
            throw new CDesignDataException(resPath, "资源无法解密(密钥不对或内容已损坏)", inner: e);
        }
    }

    private static string ToColumnNameString(string v) => v.Contains('$', StringComparison.Ordinal) ? v.Replace("$", string.Empty, StringComparison.Ordinal) : v;

    private int GetColumnIndex(string columnName) => columnNameToColumnIndex.TryGetValue(columnName, out var i) ? i : -1;

    private void ReadCsvText(string path, ReadOnlySpan<char> text)
    {
        // Sized from the line count: the largest table has thousands of rows.
        var lines = text.Count('\n') + 1;
        dat = new OrderedDictionary<string, string[]>(lines, StringComparer.Ordinal);
        lineOfRow = new List<int>(lines);
        var headerSeen = false;
        var lineNo = 0;
        var pos = 0;
        while (pos <= text.Length)
        {
            var lf = text[pos..].IndexOf('\n');
            var end = lf < 0 ? text.Length : pos + lf;
            lineNo++;
            var line = text[pos..end];
            pos = end + 1;
            if (line.Contains('\r'))
            {
                line = line.ToString().Replace("\r", string.Empty, StringComparison.Ordinal);
            }
            if (line.IsEmpty)
            {
                if (lf < 0)
                {
                    break;
                }
                continue;
            }
            var firstComma = line.IndexOf(',');
            if (!headerSeen)
            {
                headerSeen = true;
                headerLine = lineNo;
                if (firstComma >= 0)
                {
                    ReadHeader(path, line[(firstComma + 1)..], lineNo);
                }
                else if (CDesignData.checkTables)
                {
                    throw new CDesignDataException(path, "第一行应是表头, 但里面没有逗号", lineNo, cell: line.ToString());
                }
                continue;
            }
            if (firstComma < 0)
            {
                // The reader would skip such a line; a row lost without a word is worse than a stopped load.
                if (CDesignData.checkTables)
                {
                    throw new CDesignDataException(path, "这一行没有逗号, 读表时会被丢掉", lineNo, line.ToString(), cell: line.ToString());
                }
                continue;
            }
            var key = line[..firstComma].ToString();
            if (!dat.TryAdd(key, SplitValues(line[(firstComma + 1)..])))
            {
                // The message names the key and the lines; the decrypted table never goes to the log.
                var first = lineOfRow[dat.IndexOf(key)];
                EngineLog.Error($"读csv '{path}' 已经存在的key:'{key}' 第{lineNo}行 (第{first}行已有)");
                throw new CDesignDataException(path, $"键重复了, 第{first}行已有这个键", lineNo, key);
            }
            lineOfRow.Add(lineNo);
        }
    }

    private void ReadHeader(string path, ReadOnlySpan<char> cells, int lineNo)
    {
        // Empty names after the last named column are a spreadsheet's trailing commas: no column.
        cells = cells.TrimEnd(',');
        if (cells.IsEmpty)
        {
            return;
        }
        var index = 0;
        foreach (var range in cells.Split(','))
        {
            var name = ToColumnNameString(cells[range].ToString());
            if (!columnNameToColumnIndex.TryAdd(name, index))
            {
                throw new CDesignDataException(path, "表头里这一列出现了两次", lineNo, column: name);
            }
            columnNames.Add(name);
            index++;
        }
    }

    /// <summary>The text of a cell, shared with the equal cells read before it when it is short.</summary>
    internal string Text(ReadOnlySpan<char> cell)
    {
        if (cell.Length == 0)
        {
            return string.Empty;
        }
        if (cell.Length > PooledLength)
        {
            return cell.ToString();
        }
        if (!poolBySpan.TryGetValue(cell, out var text))
        {
            text = cell.ToString();
            pool.Add(text, text);
        }
        return text;
    }

    private string[] SplitValues(ReadOnlySpan<char> cells)
    {
        var values = new string[cells.Count(',') + 1];
        var quoted = cells.Contains('`');
        var i = 0;
        foreach (var range in cells.Split(','))
        {
            var cell = cells[range];
            values[i++] = quoted && cell.Contains('`') ? Unquote(cell) : Text(cell);
        }
        return values;
    }

    // A back-quote in a value stands for a comma; the cell is made once, with the commas in place.
    private string Unquote(ReadOnlySpan<char> cell)
    {
        if (cell.Length <= PooledLength)
        {
            Span<char> buffer = stackalloc char[PooledLength];
            cell.CopyTo(buffer);
            buffer = buffer[..cell.Length];
            buffer.Replace('`', ',');
            return Text(buffer);
        }
        return string.Create(cell.Length, cell, static (dest, src) =>
        {
            src.CopyTo(dest);
            dest.Replace('`', ',');
        });
    }
}
