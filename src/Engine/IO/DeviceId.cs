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

    /// <summary>Whether <see cref="Value"/> was made new in this run because the file was missing or damaged.</summary>
    public static bool MadeNew { get; private set; }

    /// <summary>Whether <paramref name="id"/> has the form of a device id (32 hexadecimal digits).</summary>
    public static bool IsWellFormed(string? id) => id is { Length: 32 } && id.All(Uri.IsHexDigit);

    /// <summary>
    /// Takes back an id found in this device's saves when the file was lost (a backup restored without
    /// it): it is stored again and used from now on. False for an id of the wrong form.
    /// </summary>
    public static bool Restore(string id)
    {
        if (!IsWellFormed(id))
        {
            return false;
        }
        cached = id;
        MadeNew = false;
        try
        {
            AtomicFile.WriteAllText(DataFolder.Combine(FileName), id);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("device id file cannot be written: " + e.Message);
        }
        return true;
    }

    internal static void Forget()
    {
        cached = null;
        MadeNew = false;
    }

    private static string LoadOrCreate()
    {
        var file = DataFolder.Combine(FileName);
        try
        {
            if (File.Exists(file))
            {
                var text = File.ReadAllText(file).Trim();
                if (IsWellFormed(text))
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
        MadeNew = true;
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
