/// <summary>The record a module keeps by value in a field of its own.</summary>
public delegate ref TRecord SaveRecordRef<TRecord>();
