/// <summary>
/// What data/schema says of one table beyond its headers: the kind of each column (in header order), the
/// kind of the row key, the columns whose texts must differ from row to row, and whether the game can do
/// without rows in it. The load checks every row against it (<see cref="CCsvTable.Check"/>).
/// </summary>
public sealed class CDesignTableSchema
{
    public CDesignTableSchema(IReadOnlyList<string> columnKinds, string keyKind = "text", IReadOnlyList<string>? unique = null, bool mayBeEmpty = false)
    {
        ColumnKinds = CColumnKind.ParseAll(columnKinds);
        KeyKind = CColumnKind.Parse(keyKind);
        Unique = unique ?? [];
        MayBeEmpty = mayBeEmpty;
    }

    public IReadOnlyList<CColumnKind> ColumnKinds { get; }

    public CColumnKind KeyKind { get; }

    /// <summary>Headers of the columns in which no text may appear twice.</summary>
    public IReadOnlyList<string> Unique { get; }

    /// <summary>False for every table the game reads: such a table without rows stops the load.</summary>
    public bool MayBeEmpty { get; }
}
