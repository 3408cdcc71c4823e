using System.Globalization;
using System.Text.Json;

namespace Engine.IO;

/// <summary>
/// Key-value settings kept in one file of the data folder. Changes are held in memory and written
/// (atomically) by <see cref="Save"/>; the host also saves at the end of any frame that changed them
/// and when the application quits.
/// </summary>
public static class StoredSettings
{
    public const string FileName = "settings.json";

    /// <summary>After a failed write the end of a frame tries again only this long after, unless something changed.</summary>
    public const int RetryMilliseconds = 5000;

    private static Dictionary<string, Entry>? entries;
    private static bool dirty;

    // A run of failed writes is logged once; the host's next try waits for a change or the retry time.
    private static bool failing;
    private static long retryAt;

    // The file was there but could not be read (held by another program): it may hold settings this run never saw, so
    // a save first reads it again and keeps them, and writes nothing while it still cannot. Changes since are noted.
    private static bool readFailed;
    private static readonly HashSet<string> changedSinceRead = new(StringComparer.Ordinal);
    private static bool clearedSinceRead;

    public static bool IsDirty => dirty;

    public static bool HasKey(string key) => Entries.ContainsKey(key);

    public static string GetString(string key, string defaultValue = "") =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Text ? e.Text : defaultValue;

    public static int GetInt(string key, int defaultValue = 0) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Int ? (int)e.Number : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0f) =>
        Entries.TryGetValue(key, out var e) && e.Kind == Kind.Float ? (float)e.Number : defaultValue;

    public static void SetString(string key, string value) => Set(key, new Entry(Kind.Text, value ?? string.Empty, 0));

    public static void SetInt(string key, int value) => Set(key, new Entry(Kind.Int, string.Empty, value));

    public static void SetFloat(string key, float value) => Set(key, new Entry(Kind.Float, string.Empty, value));

    public static void DeleteKey(string key)
    {
        if (Entries.Remove(key) || readFailed)
        {
            Changed(key);
        }
    }

    public static void DeleteAll()
    {
        if (Entries.Count > 0 || readFailed)
        {
            Entries.Clear();
            changedSinceRead.Clear();
            clearedSinceRead = readFailed;
            dirty = true;
            retryAt = 0;
        }
    }

    public static IReadOnlyCollection<string> Keys => Entries.Keys;

    /// <summary>The host's end of frame: writes what changed, but a folder that refused the last write is not asked every frame.</summary>
    public static void SaveIfDue()
    {
        if (dirty && (!failing || Environment.TickCount64 >= retryAt))
        {
            Save();
        }
    }

    public static void Save()
    {
        var map = Entries;
        if (readFailed && !TakeBackUnread(map))
        {
            return;
        }
        using var ms = new MemoryStream();
        using (var w = new Utf8JsonWriter(ms, new JsonWriterOptions { Indented = true, Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            w.WriteStartObject();
            foreach (var (k, e) in map)
            {
                w.WriteStartObject(k);
                switch (e.Kind)
                {
                    case Kind.Text:
                        w.WriteString("s", e.Text);
                        break;
                    case Kind.Int:
                        w.WriteNumber("i", (int)e.Number);
                        break;
                    default:
                        w.WriteNumber("f", (float)e.Number);
                        break;
                }
                w.WriteEndObject();
            }
            w.WriteEndObject();
        }
        try
        {
            AtomicFile.WriteAllBytes(DataFolder.Combine(FileName), ms.ToArray());
            dirty = false;
            failing = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                EngineLog.Error("settings cannot be written: " + e.Message);
            }
            failing = true;
            retryAt = Environment.TickCount64 + RetryMilliseconds;
        }
    }

    /// <summary>
    /// Reads the file that could not be read before and puts what it holds under the changes of this run. False, with
    /// the failure counted as a failed write, while it still cannot be read: writing now would lose its settings.
    /// </summary>
    private static bool TakeBackUnread(Dictionary<string, Entry> map)
    {
        var file = DataFolder.Combine(FileName);
        Dictionary<string, Entry> stored;
        try
        {
            stored = File.Exists(file) ? Parse(File.ReadAllBytes(file)) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failing)
            {
                EngineLog.Error("settings cannot be written: the file still cannot be read (" + e.Message + ")");
            }
            failing = true;
            retryAt = Environment.TickCount64 + RetryMilliseconds;
            return false;
        }
        catch (JsonException)
        {
            // Damaged after all: nothing in it can be kept.
            stored = [];
        }
        if (!clearedSinceRead)
        {
            foreach (var (k, e) in stored)
            {
                if (!changedSinceRead.Contains(k))
                {
                    map[k] = e;
                }
            }
        }
        readFailed = false;
        clearedSinceRead = false;
        changedSinceRead.Clear();
        return true;
    }

    /// <summary>Drops the in-memory copy; the next access reads the file again.</summary>
    internal static void Forget()
    {
        failing = false;
        entries = null;
        dirty = false;
        readFailed = false;
        clearedSinceRead = false;
        changedSinceRead.Clear();
    }

    private static void Set(string key, Entry e)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (Entries.TryGetValue(key, out var old) && old == e)
        {
            return;
        }
        Entries[key] = e;
        Changed(key);
    }

    // A change tries the write again at the end of its frame, even after a failure.
    private static void Changed(string key)
    {
        if (readFailed)
        {
            changedSinceRead.Add(key);
        }
        dirty = true;
        retryAt = 0;
    }

    private static Dictionary<string, Entry> Entries => entries ??= Load();

    private static Dictionary<string, Entry> Load()
    {
        var file = DataFolder.Combine(FileName);
        if (!File.Exists(file))
        {
            return new Dictionary<string, Entry>(StringComparer.Ordinal);
        }
        try
        {
            return Parse(File.ReadAllBytes(file));
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            // A damaged settings file costs the settings, not the start of the game.
            readFailed = e is not JsonException;
            EngineLog.Error(string.Format(CultureInfo.InvariantCulture, "settings file {0} cannot be read ({1}); defaults are used", file, e.Message));
            return new Dictionary<string, Entry>(StringComparer.Ordinal);
        }
    }

    private static Dictionary<string, Entry> Parse(byte[] bytes)
    {
        var map = new Dictionary<string, Entry>(StringComparer.Ordinal);
        using var doc = JsonDocument.Parse(bytes);
        if (doc.RootElement.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException("the file holds no object of settings");
        }
        foreach (var p in doc.RootElement.EnumerateObject())
        {
            if (p.Value.ValueKind != JsonValueKind.Object)
            {
                continue;
            }
            foreach (var v in p.Value.EnumerateObject())
            {
                switch (v.Name)
                {
                    case "s" when v.Value.ValueKind == JsonValueKind.String:
                        map[p.Name] = new Entry(Kind.Text, v.Value.GetString() ?? string.Empty, 0);
                        break;
                    case "i" when v.Value.TryGetInt32(out var i):
                        map[p.Name] = new Entry(Kind.Int, string.Empty, i);
                        break;
                    case "f" when v.Value.TryGetDouble(out var f):
                        map[p.Name] = new Entry(Kind.Float, string.Empty, f);
                        break;
                }
            }
        }
        return map;
    }

    private enum Kind
    {
        Text,
        Int,
        Float,
    }

    private readonly record struct Entry(Kind Kind, string Text, double Number);
}
