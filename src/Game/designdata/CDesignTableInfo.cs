/// <summary>One entry of the table registry: what the loader, the tests and the tools need of a table.</summary>
public sealed class CDesignTableInfo(int order, string className, string resourceName, IReadOnlyList<string> columnHeaders, CDesignTableSchema schema, Action load, Action clear, Func<int> rowCount, Func<string, bool> hasKey)
{
    public const string ResourceFolder = "EncryptedXmlTables/";

    /// <summary>The position in the load order, from 1.</summary>
    public int Order { get; } = order;

    public string ClassName { get; } = className;

    /// <summary>"EncryptedXmlTables/" and the file name.</summary>
    public string ResourceName { get; } = resourceName;

    /// <summary>The file name alone, which is also the name of the authors' CSV file.</summary>
    public string FileName => ResourceName.StartsWith(ResourceFolder, StringComparison.Ordinal) ? ResourceName[ResourceFolder.Length..] : ResourceName;

    /// <summary>The headers the table class reads, in header order.</summary>
    public IReadOnlyList<string> ColumnHeaders { get; } = columnHeaders;

    /// <summary>The kinds of the columns and the other rules of data/schema.</summary>
    public CDesignTableSchema Schema { get; } = schema;

    public Action Load { get; } = load;

    public Action Clear { get; } = clear;

    public int RowCount => rowCount();

    public bool HasKey(string key) => hasKey(key);
}
