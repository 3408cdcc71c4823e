/// <summary>
/// One data row of a <see cref="CCsvTable"/> as a table loader sees it: the cells of the columns the
/// loader bound, by their position in its header list.
/// </summary>
internal readonly struct CCsvRow
{
    private readonly CCsvTable table;
    private readonly string[] values;
    private readonly int[] columns;
    private readonly IReadOnlyList<string> headers;

    internal CCsvRow(CCsvTable table, string key, int line, string[] values, int[] columns, IReadOnlyList<string> headers)
    {
        this.table = table;
        this.values = values;
        this.columns = columns;
        this.headers = headers;
        Key = key;
        Line = line;
    }

    public string Key { get; }

    public int Line { get; }

    /// <summary>The cell of the loader's column <paramref name="slot"/>; a missing column or a short row stops the load.</summary>
    public string this[int slot]
    {
        get
        {
            var index = columns[slot];
            if (index < 0)
            {
                table.FailMissingColumn(Key, Line, headers[slot]);
            }
            if (index >= values.Length)
            {
                table.FailShortRow(Key, Line, headers[slot]);
            }
            return values[index];
        }
    }

    /// <summary>The cell of a list column split by the list rule of <see cref="CDesignTableText.MakeList"/>.</summary>
    public List<string> List(int slot)
    {
        var cell = this[slot].AsSpan();
        if (cell.IsEmpty)
        {
            return [];
        }
        cell = cell.TrimEnd('|');
        var list = new List<string>(cell.Count('|') + 1);
        foreach (var range in cell.Split('|'))
        {
            list.Add(table.Text(cell[range]));
        }
        return list;
    }
}
