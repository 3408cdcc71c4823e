using Engine.Serialization;

/// <summary>A process-wide record id with its own file; nothing in play uses it.</summary>
[SaveRecord]
public class CGlobalRecordId
{
    public const string fileName = "global_recordid";

    public static CGlobalRecordId? s_instance;

    public int lastRecordId = 1;

    public static CGlobalRecordId GetInstance() => s_instance ??= new CGlobalRecordId();

    public int GetLastId() => lastRecordId;

    public void SetLastId(int nId) => lastRecordId = nId;

    public static void Save()
    {
        if (s_instance is not null)
        {
            SerializeHelper.ObjectToFile(s_instance, fileName);
        }
    }

    /// <summary>A missing or unreadable file gives a fresh record id of 1.</summary>
    public static void Load() =>
        s_instance = SerializeHelper.FileToObject<CGlobalRecordId>(fileName, out var loaded) && loaded is not null ? loaded : new CGlobalRecordId();
}
