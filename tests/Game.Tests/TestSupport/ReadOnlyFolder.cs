using System.Diagnostics;

namespace Game.Tests.TestSupport;

/// <summary>
/// A data folder that the test can make read-only for this process: by its mode for an ordinary user, and for root,
/// whom modes do not stop, by a read-only remount of a small memory file system mounted on it.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private static readonly Lazy<string?> Missing = new(Probe);
    private readonly string folder;
    private bool mounted;

    /// <summary>Mounts the memory file system first when needed: anything the folder held is hidden until the end.</summary>
    public ReadOnlyFolder(string folder)
    {
        this.folder = folder;
        if (IsRoot)
        {
            Run("mount", "-t", "tmpfs", "-o", "size=16m", "tmpfs", folder);
            mounted = true;
        }
    }

    /// <summary>Why no folder can be made read-only here, or null when one can.</summary>
    public static string? WhyNot => Missing.Value;

    private static bool IsRoot => Environment.UserName == "root";

    public void Lock(bool locked)
    {
        if (mounted)
        {
            Run("mount", "-o", locked ? "remount,ro" : "remount,rw", folder);
        }
        else if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(folder, locked ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
    }

    public void Dispose()
    {
        Lock(false);
        if (mounted)
        {
            Run("umount", "-l", folder);
            mounted = false;
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "not on Linux";
        }
        if (!IsRoot)
        {
            return null;
        }
        var dir = Directory.CreateTempSubdirectory("ro-probe-").FullName;
        try
        {
            using var probe = new ReadOnlyFolder(dir);
            return null;
        }
        catch (InvalidOperationException e)
        {
            return e.Message;
        }
        finally
        {
            Directory.Delete(dir);
        }
    }

    private static void Run(string tool, params string[] args)
    {
        var start = new ProcessStartInfo(tool) { RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            start.ArgumentList.Add(a);
        }
        try
        {
            using var p = Process.Start(start)!;
            var error = p.StandardError.ReadToEnd();
            p.WaitForExit();
            if (p.ExitCode != 0)
            {
                throw new InvalidOperationException($"{tool} {string.Join(' ', args)} failed: {error.Trim()}");
            }
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            throw new InvalidOperationException($"{tool} cannot be started: {e.Message}", e);
        }
    }
}

/// <summary>A fact that needs a folder made read-only; skipped, with the reason, where none can be.</summary>
internal sealed class ReadOnlyFolderFactAttribute : FactAttribute
{
    public ReadOnlyFolderFactAttribute()
    {
        if (ReadOnlyFolder.WhyNot is { } why)
        {
            Skip = "no read-only folder here: " + why;
        }
    }
}
