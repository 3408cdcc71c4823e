using System.Security.Cryptography;

namespace Engine.IO;

/// <summary>
/// A device identifier made once at random and kept in the data folder, so that saves written on
/// this machine keep loading on it.
/// </summary>
public static class DeviceId
{
    public const string FileName = "device.id";

    private static string? cached;

    public static string Value => cached ??= LoadOrCreate();

    internal static void Forget() => cached = null;

    private static string LoadOrCreate()
    {
        var file = DataFolder.Combine(FileName);
        try
        {
            if (File.Exists(file))
            {
                var text = File.ReadAllText(file).Trim();
                if (text.Length == 32 && text.All(Uri.IsHexDigit))
                {
                    return text;
                }
                EngineLog.Warning("device id file is damaged; a new id is made");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The stored id may be fine; replacing it would orphan every save made on this machine.
            EngineLog.Error("device id file cannot be read: " + e.Message + "; a stand-in id is used for this run");
            return NewId();
        }
        var id = NewId();
        try
        {
            AtomicFile.WriteAllText(file, id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("device id file cannot be written: " + e.Message);
        }
        return id;
    }

    private static string NewId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
}
