namespace Engine.IO;

/// <summary>
/// The persistent data folder: saves, settings and the device id live here. By default the user's
/// data directory plus the application's folder name; tests name a folder of their own.
/// </summary>
public static class DataFolder
{
    private static string? path;

    public static string ApplicationName { get; set; } = "ARPG";

    public static string Path
    {
        get
        {
            if (path is null)
            {
                Use(DefaultPath());
            }
            return path!;
        }
    }

    /// <summary>
    /// Like <see cref="Use"/>, but a folder that cannot be created (no permission, a file in its place)
    /// gives the reason in one line instead of an exception.
    /// </summary>
    public static bool TryUse(string folder, out string? error)
    {
        error = null;
        var full = folder;
        try
        {
            full = System.IO.Path.GetFullPath(folder);
            Use(full);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            error = "The data folder " + full + " cannot be created: " + e.Message.ReplaceLineEndings(" ");
            return false;
        }
    }

    public static void Use(string folder)
    {
        var full = System.IO.Path.GetFullPath(folder);
        Directory.CreateDirectory(full);
        path = full;
        DeviceId.Forget();
        StoredSettings.Forget();
    }

    public static string DefaultPath()
    {
        var root = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        // A relative value is not a data home (the folder would follow the directory the game is started from).
        if (string.IsNullOrEmpty(root) || !System.IO.Path.IsPathRooted(root))
        {
            root = Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify);
        }
        if (string.IsNullOrEmpty(root))
        {
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        }
        return System.IO.Path.Combine(root, ApplicationName);
    }

    /// <summary>A path inside the data folder.</summary>
    public static string Combine(string relative) => System.IO.Path.Combine(Path, relative);
}
