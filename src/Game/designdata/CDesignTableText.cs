/// <summary>The cell parsers that every generated table offers as MakeList, MakeList2 and MakeHash.</summary>
internal static class CDesignTableText
{
    /// <summary>
    /// A list cell: empty gives an empty list; otherwise the trailing "|" are dropped and the rest is split
    /// at "|", empty entries kept (a cell of "|" alone gives one empty entry).
    /// </summary>
    public static List<string> MakeList(string? str)
    {
        if (string.IsNullOrEmpty(str))
        {
            return [];
        }
        var end = str.Length;
        while (end > 0 && str[end - 1] == '|')
        {
            end--;
        }
        return [.. str[..end].Split('|')];
    }

    /// <summary>Records separated by ";", each split at "|" (trailing ";" dropped).</summary>
    public static List<string[]> MakeList2(string? str)
    {
        var list = new List<string[]>();
        if (string.IsNullOrEmpty(str))
        {
            return list;
        }
        var rest = str.TrimEnd(';');
        if (rest.Length == 0)
        {
            return list;
        }
        foreach (var record in rest.Split(';'))
        {
            list.Add(record.Split('|'));
        }
        return list;
    }

    public static HashSet<string> MakeHash(string? str) => [.. MakeList(str)];
}
