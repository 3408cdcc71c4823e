using System.Text.Json;

namespace Engine.IO;

/// <summary>
/// A settings file of JSON key/value pairs, read beside the executable and then in the data folder, the later
/// file overriding key by key. A missing file is no error; an unreadable one is logged and skipped.
/// </summary>
public static class JsonSettingsFile
{
    /// <summary>Hands every top-level property of each file found to <paramref name="apply"/>, in file order.</summary>
    public static void Read(string fileName, string? dataFolder, string what, Action<string, JsonProperty> apply)
    {
        ArgumentNullException.ThrowIfNull(apply);
        ReadOne(Path.Combine(AppContext.BaseDirectory, fileName), what, apply);
        if (dataFolder is not null)
        {
            ReadOne(Path.Combine(dataFolder, fileName), what, apply);
        }
    }

    private static void ReadOne(string file, string what, Action<string, JsonProperty> apply)
    {
        if (!File.Exists(file))
        {
            return;
        }
        try
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var p in doc.RootElement.EnumerateObject())
            {
                apply(file, p);
            }
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            EngineLog.Error(what + " " + file + " cannot be read: " + e.Message);
        }
    }
}
