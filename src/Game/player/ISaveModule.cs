/// <summary>A module's record seen without its type, for <see cref="CBaseSaveMgr"/>.</summary>
internal interface ISaveModule
{
    string ShortName { get; }

    string FileName { get; }

    Type RecordType { get; }

    object GetRecord();

    bool TrySetRecord(object? saveObject);

    long Counter { get; }

    void CountWrite();

    string DeviceId { get; set; }
}
