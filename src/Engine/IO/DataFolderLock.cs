namespace Engine.IO;

/// <summary>
/// Keeps a second process of the game off a data folder while one plays on it: each would write the shared files
/// whole from its own copy, so the one that wrote last would undo the other's changes.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "game.lock";

    private readonly FileStream? stream;

    private DataFolderLock(FileStream? stream, string? warning = null)
    {
        this.stream = stream;
        Warning = warning;
    }

    /// <summary>Why the folder is not locked, or null when it is. Taken before the log is open, so the caller says it.</summary>
    public string? Warning { get; }

    /// <summary>
    /// The folder's lock for this holder, or null while another holds it. The lock goes with the process. A folder
    /// where the lock file can be neither made nor opened is not locked: nothing can be saved there anyway, and the
    /// game says so itself.
    /// </summary>
    public static DataFolderLock? TryTake(string folder)
    {
        var file = Path.Combine(folder, FileName);
        try
        {
            // Not shared: the runtime takes an exclusive lock on the open file, which other processes see.
            return new DataFolderLock(new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (IsHeld(e))
            {
                return null;
            }
            try
            {
                return new DataFolderLock(new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.None));
            }
            catch (Exception again) when (again is IOException or UnauthorizedAccessException)
            {
                if (IsHeld(again))
                {
                    return null;
                }
                return new DataFolderLock(null, "the data folder cannot be locked: " + e.Message);
            }
        }
    }

    public void Dispose() => stream?.Dispose();

    // A sharing violation: the system's code on Windows, the lock call's "would block" elsewhere.
    private static bool IsHeld(Exception e) => e is IOException && !(e is FileNotFoundException or DirectoryNotFoundException)
        && e.HResult == (OperatingSystem.IsWindows() ? unchecked((int)0x80070020) : OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 35 : 11);
}
