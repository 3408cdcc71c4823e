using System.Text;

namespace Engine.IO;

/// <summary>
/// The engine's named text resources: files under <see cref="Root"/>. A name is a relative path with
/// "/" between its parts and is used exactly as given, extension included ("EncryptedXmlTables/skills"
/// is the file "EncryptedXmlTables/skills", without an extension). A name that could leave the root
/// (a "..", "." or empty part, a rooted path, a drive or a back-slash) never reaches the file system.
/// </summary>
public static class ContentFiles
{
    public const string FolderName = "Content";

    private static string root = Path.Combine(AppContext.BaseDirectory, FolderName);

    /// <summary>The folder of the resources; by default "Content" beside the executable. Tests set their own.</summary>
    public static string Root
    {
        get => root;
        set => root = Path.GetFullPath(value ?? throw new ArgumentNullException(nameof(value)));
    }

    /// <summary>Reads the UTF-8 text of a resource; false when the name is refused, the file is missing or unreadable.</summary>
    public static bool TryLoadText(string name, out string text)
    {
        text = string.Empty;
        if (!TryGetPath(name, out var path))
        {
            EngineLog.Error($"ContentFiles: refused resource name '{name}'");
            return false;
        }
        if (!File.Exists(path))
        {
            return false;
        }
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"ContentFiles: can not read '{name}': {e.Message}");
            return false;
        }
    }

    /// <summary>Whether a resource of that name exists (false for a refused name, without a log line).</summary>
    public static bool Exists(string name) => TryGetPath(name, out var path) && File.Exists(path);

    /// <summary>The file of a resource name inside the root, or false when the name is not acceptable.</summary>
    public static bool TryGetPath(string? name, out string path)
    {
        path = string.Empty;
        if (!IsValidName(name))
        {
            return false;
        }
        var rootFull = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(rootFull, name!.Replace('/', Path.DirectorySeparatorChar)));
        var prefix = Path.EndsInDirectorySeparator(rootFull) ? rootFull : rootFull + Path.DirectorySeparatorChar;
        if (!full.StartsWith(prefix, StringComparison.Ordinal))
        {
            return false;
        }
        path = full;
        return true;
    }

    public static bool IsValidName(string? name)
    {
        if (string.IsNullOrWhiteSpace(name) || name.Contains('\\', StringComparison.Ordinal) || name.Contains(':', StringComparison.Ordinal)
            || name.Contains('\0', StringComparison.Ordinal) || name[0] == '/' || Path.IsPathRooted(name))
        {
            return false;
        }
        foreach (var part in name.Split('/'))
        {
            if (part.Length == 0 || part == "." || part == ".." || part.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
            {
                return false;
            }
        }
        return true;
    }
}
