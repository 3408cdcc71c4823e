using System.Text;

namespace Engine.IO;

/// <summary>
/// The engine's named text resources: files under <see cref="Root"/>. A name is a relative path with
/// "/" between its parts and is used exactly as given, extension included ("EncryptedXmlTables/skills"
/// is the file "EncryptedXmlTables/skills", without an extension). A name that could leave the root
/// (a "..", "." or empty part, a rooted path, a drive or a back-slash) never reaches the file system, and a
/// name that leads out of the root through a symbolic link loads nothing.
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
        // A symbolic link under the root may lead anywhere: where the name really leads must be inside the root too.
        var realRoot = Path.TrimEndingDirectorySeparator(RealPath(rootFull, 0));
        if (!RealPath(full, 0).StartsWith(realRoot + Path.DirectorySeparatorChar, StringComparison.Ordinal))
        {
            EngineLog.Error($"ContentFiles: '{name}' leads outside the content folder");
            return false;
        }
        path = full;
        return true;
    }

    private static string? TryResolve(FileSystemInfo link)
    {
        try
        {
            return link.ResolveLinkTarget(returnFinalTarget: true)?.FullName;
        }
        catch (IOException)
        {
            return null;
        }
    }

    /// <summary>The path with every symbolic link on the way replaced by where it leads (as far as the parts exist).</summary>
    private static string RealPath(string path, int hops)
    {
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full) ?? string.Empty;
        foreach (var part in full[current.Length..].Split(Path.DirectorySeparatorChar, StringSplitOptions.RemoveEmptyEntries))
        {
            var next = Path.Combine(current, part);
            FileSystemInfo info = Directory.Exists(next) ? new DirectoryInfo(next) : new FileInfo(next);
            if (info.Exists && info.LinkTarget is not null)
            {
                // A loop of links, or one that cannot be followed, leads nowhere inside the root.
                if (hops > 32 || TryResolve(info) is not { } target)
                {
                    return string.Empty;
                }
                next = RealPath(target, hops + 1);
            }
            current = next;
        }
        return current;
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
