/// <summary>
/// What every per-slot module does the same way with its record: the file name in the slot folder, the record
/// handed to the writer and taken from the reader, the write counter and its record in "char.dat", the device id.
/// </summary>
internal sealed class CSaveModule<TRecord> : ISaveModule
    where TRecord : struct, ISlotSaveRecord
{
    private readonly CPlayerData playerData;
    private readonly SaveRecordRef<TRecord> record;
    private readonly bool countsWrites;

    public CSaveModule(CPlayerData playerData, string shortName, SaveRecordRef<TRecord> record, bool countsWrites)
    {
        this.playerData = playerData;
        ShortName = shortName;
        this.record = record;
        this.countsWrites = countsWrites;
    }

    public string ShortName { get; }

    public string FileName => playerData.GetSaveFileName(ShortName);

    public Type RecordType => typeof(TRecord);

    public object GetRecord() => record();

    public bool TrySetRecord(object? saveObject)
    {
        if (saveObject is not TRecord data)
        {
            return false;
        }
        record() = data;
        return true;
    }

    public long Counter => record().SaveCounter;

    /// <summary>The standard rule: one more, recorded under the short name in "char.dat" (which becomes marked).</summary>
    public void CountWrite()
    {
        if (!countsWrites)
        {
            return;
        }
        ref var r = ref record();
        r.SaveCounter++;
        playerData.UpdateSaveUnqueIdByFileName(ShortName, r.SaveCounter);
    }

    public string DeviceId
    {
        get => record().SaveDeviceId ?? string.Empty;
        set => record().SaveDeviceId = value;
    }
}
