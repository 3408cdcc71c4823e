using Engine.Serialization;

/// <summary>A process-wide id counter with its own file; nothing in play uses it.</summary>
[SaveRecord]
public class CGlobalAutoIncId
{
    public const string fileName = "global_autoid.dat";

    public static CGlobalAutoIncId? s_instance;

    public int autoIncId;

    public static CGlobalAutoIncId GetInstance() => s_instance ??= new CGlobalAutoIncId();

    /// <summary>The next id; the first is 1.</summary>
    public int GenId() => ++autoIncId;

    public static void Save()
    {
        if (s_instance is not null)
        {
            SerializeHelper.ObjectToFile(s_instance, fileName);
        }
    }

    /// <summary>A missing or unreadable file gives a fresh counter.</summary>
    public static void Load() =>
        s_instance = SerializeHelper.FileToObject<CGlobalAutoIncId>(fileName, out var loaded) && loaded is not null ? loaded : new CGlobalAutoIncId();
}
