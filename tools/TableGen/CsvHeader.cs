namespace TableGen;

/// <summary>The column names of a CSV file as the game's reader sees them.</summary>
internal static class CsvHeader
{
    public static IReadOnlyList<string> Read(string path)
    {
        using var reader = new StreamReader(path);
        string? line;
        while ((line = reader.ReadLine()) is not null)
        {
            line = line.Replace("\r", string.Empty, StringComparison.Ordinal);
            if (line.Length > 0)
            {
                break;
            }
        }
        if (line is null)
        {
            return [];
        }
        var cells = line.Split(',');
        return [.. cells.Skip(1).Select(c => c.Replace("$", string.Empty, StringComparison.Ordinal))];
    }
}
