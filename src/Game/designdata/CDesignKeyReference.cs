/// <summary>A cell that names a row of another table, kept until every table is loaded and then looked up.</summary>
internal readonly record struct CDesignKeyReference(string Table, int Line, string RowKey, string Column, string Cell, string Value, string KeyTable);
