/// <summary>
/// The two fields every per-slot module record begins with, reached without knowing the record type. The
/// records keep their fields (the file format); these properties are not stored.
/// </summary>
public interface ISlotSaveRecord
{
    /// <summary>The record's <c>deveiceId</c>.</summary>
    string? SaveDeviceId { get; set; }

    /// <summary>The record's <c>unqueSaveId</c>; records without one answer their fixed value and ignore a set.</summary>
    long SaveCounter { get; set; }
}
