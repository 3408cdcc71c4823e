using System.Runtime.InteropServices;
using System.Text;

namespace Engine.IO;

/// <summary>
/// Replaces several files of one folder together: each new content goes to a temporary file beside its
/// target and is flushed; <see cref="Commit"/> then writes a small record naming every pair, moves each
/// temporary file over its target and removes the record. A process killed at any moment leaves the
/// folder with the old files, or with a record from which <see cref="Recover"/> finishes the moves, so a
/// reader sees either every old file or every new one.
/// </summary>
public sealed class FileCommit
{
    /// <summary>The commit record of a folder. Hidden and never a hashed save name.</summary>
    public const string RecordName = ".pass.commit";

    private const string RecordHeader = "commit 1";
    private const string RecordEnd = "end";
    private const string TempSuffix = ".pass.tmp";

    private readonly Dictionary<string, string> staged = new(StringComparer.Ordinal);

    public FileCommit(string folder)
    {
        Folder = Path.GetFullPath(folder);
    }

    public string Folder { get; }

    /// <summary>How many files the commit will replace.</summary>
    public int Count => staged.Count;

    /// <summary>
    /// Writes the new content of <paramref name="fileName"/> (a name inside <see cref="Folder"/>) to its temporary
    /// file and flushes it. Staging a name again replaces what was staged for it. A failure removes that temporary
    /// file and throws; what was staged before stays staged.
    /// </summary>
    public void Stage(string fileName, Action<Stream> writer)
    {
        ArgumentNullException.ThrowIfNull(writer);
        CheckName(fileName);
        BeforeFirstStage();
        try
        {
            staged[fileName] = WriteTemp(fileName, writer);
        }
        catch
        {
            staged.Remove(fileName);
            throw;
        }
    }

    /// <summary>
    /// Stages several files as <see cref="Stage"/> does, their temporary files written and flushed side by side: the
    /// disk's flushes overlap, so a pass of several files waits about as long as for one or two. A name given twice
    /// stages its last content. Returns, for each entry, what kept it from being staged (null when it was staged); a
    /// failed entry is not staged, as after a failed <see cref="Stage"/>.
    /// </summary>
    public Exception?[] StageAll(IReadOnlyList<(string FileName, byte[] Content)> files)
    {
        ArgumentNullException.ThrowIfNull(files);
        foreach (var (name, content) in files)
        {
            CheckName(name);
            ArgumentNullException.ThrowIfNull(content, nameof(files));
        }
        var errors = new Exception?[files.Count];
        if (files.Count == 0)
        {
            return errors;
        }
        BeforeFirstStage();
        // Two writes of one temporary file would race: only each name's last entry is written.
        var last = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var i = 0; i < files.Count; i++)
        {
            last[files[i].FileName] = i;
        }
        var temps = new string?[files.Count];
        Parallel.ForEach(last.Values, i =>
        {
            try
            {
                var content = files[i].Content;
                temps[i] = WriteTemp(files[i].FileName, s => s.Write(content));
            }
            catch (Exception e)
            {
                errors[i] = e;
            }
        });
        foreach (var i in last.Values)
        {
            if (temps[i] is { } temp)
            {
                staged[files[i].FileName] = temp;
            }
            else
            {
                staged.Remove(files[i].FileName);
            }
        }
        for (var i = 0; i < files.Count; i++)
        {
            errors[i] ??= errors[last[files[i].FileName]];
        }
        return errors;
    }

    private static void CheckName(string fileName)
    {
        if (string.IsNullOrEmpty(fileName) || fileName != Path.GetFileName(fileName) || fileName == RecordName || fileName.EndsWith(".tmp", StringComparison.Ordinal))
        {
            throw new ArgumentException($"\"{fileName}\" is not a plain file name", nameof(fileName));
        }
    }

    private void BeforeFirstStage()
    {
        if (staged.Count == 0)
        {
            Directory.CreateDirectory(Folder);
            // A commit cut short earlier is finished first, so this one starts from a whole folder. It removes stray
            // temporary files too, so it runs before any of this commit's are written.
            Recover(Folder);
        }
    }

    /// <summary>Writes and flushes the temporary file of a name; on a failure removes it and throws.</summary>
    private string WriteTemp(string fileName, Action<Stream> writer)
    {
        var temp = "." + fileName + TempSuffix;
        var tempPath = Path.Combine(Folder, temp);
        try
        {
            using var fs = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
            writer(fs);
            fs.Flush(flushToDisk: true);
        }
        catch
        {
            TryDelete(tempPath);
            throw;
        }
        return temp;
    }

    /// <summary>
    /// Makes every staged file visible. Throws when the record cannot be written (nothing changed then, and the
    /// temporary files are removed) or when a move fails after the record was written (the next
    /// <see cref="Recover"/> finishes the moves).
    /// </summary>
    public void Commit()
    {
        if (staged.Count == 0)
        {
            return;
        }
        var record = new StringBuilder();
        record.Append(RecordHeader).Append('\n').Append(staged.Count).Append('\n');
        foreach (var (target, temp) in staged)
        {
            record.Append(temp).Append('\t').Append(target).Append('\n');
        }
        record.Append(RecordEnd).Append('\n');
        try
        {
            // A move that is sure to fail must stop the commit before its record, not halfway through the moves.
            foreach (var target in staged.Keys)
            {
                if (Directory.Exists(Path.Combine(Folder, target)))
                {
                    throw new IOException($"\"{target}\" is a folder");
                }
            }
            // The record itself appears whole or not at all: written beside, flushed, then moved. The folder is flushed
            // once after it: the journal keeps the temporary files' entries, made earlier, ahead of the record's.
            AtomicFile.WriteAllText(Path.Combine(Folder, RecordName), record.ToString());
            FlushFolder(Folder);
        }
        catch
        {
            Abort();
            throw;
        }
        staged.Clear();
        Recover(Folder);
    }

    /// <summary>Drops every staged file; the targets stay as they were.</summary>
    public void Abort()
    {
        foreach (var temp in staged.Values)
        {
            TryDelete(Path.Combine(Folder, temp));
        }
        staged.Clear();
    }

    /// <summary>
    /// Brings a folder to a whole state: a commit record that reads whole is completed (the moves not yet done
    /// are done, then the record goes); a damaged record and every temporary file without a record are removed.
    /// </summary>
    public static void Recover(string folder)
    {
        if (!Directory.Exists(folder))
        {
            return;
        }
        var recordPath = Path.Combine(folder, RecordName);
        if (File.Exists(recordPath))
        {
            if (TryReadRecord(recordPath, out var pairs))
            {
                foreach (var (temp, target) in pairs)
                {
                    var tempPath = Path.Combine(folder, temp);
                    // A missing temporary file was moved before the interruption.
                    if (File.Exists(tempPath))
                    {
                        File.Move(tempPath, Path.Combine(folder, target), overwrite: true);
                    }
                }
            }
            else
            {
                EngineLog.Error($"FileCommit: a damaged commit record in {folder} is discarded");
            }
            File.Delete(recordPath);
            FlushFolder(folder);
        }
        AtomicFile.CleanLeftovers(folder);
    }

    /// <summary>Whether a folder holds a commit record or temporary files that <see cref="Recover"/> would act on.</summary>
    public static bool HasLeftovers(string folder) =>
        Directory.Exists(folder) && (File.Exists(Path.Combine(folder, RecordName)) || Directory.EnumerateFiles(folder, ".*.tmp").Any());

    private static bool TryReadRecord(string path, out List<(string Temp, string Target)> pairs)
    {
        pairs = [];
        string[] lines;
        try
        {
            if (new FileInfo(path).Length > 64 * 1024)
            {
                return false;
            }
            lines = File.ReadAllLines(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
        if (lines.Length < 3 || lines[0] != RecordHeader || !int.TryParse(lines[1], out var count) || count < 0 || lines.Length != count + 3 || lines[^1] != RecordEnd)
        {
            return false;
        }
        for (var i = 0; i < count; i++)
        {
            var parts = lines[i + 2].Split('\t');
            if (parts.Length != 2 || !IsPlainName(parts[0]) || !IsPlainName(parts[1]) || parts[0] != "." + parts[1] + TempSuffix)
            {
                return false;
            }
            pairs.Add((parts[0], parts[1]));
        }
        return true;
    }

    private static bool IsPlainName(string name) => name.Length > 0 && name == Path.GetFileName(name) && name != "." && name != "..";

    /// <summary>Flushes a folder's entries to the disk, so the moves in it survive a power cut (where the platform allows it).</summary>
    public static void FlushFolder(string folder)
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }
        var fd = Native.open(folder, Native.O_RDONLY | Native.O_DIRECTORY);
        if (fd < 0)
        {
            return;
        }
        _ = Native.fsync(fd);
        _ = Native.close(fd);
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }

    private static class Native
    {
        public const int O_RDONLY = 0;

        // The flag's value differs between the kernels.
        public static readonly int O_DIRECTORY = OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD() ? 0x100000 : 0x10000;

        [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi, BestFitMapping = false, ThrowOnUnmappableChar = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int fsync(int fd);

        [DllImport("libc", SetLastError = true)]
        [DefaultDllImportSearchPaths(DllImportSearchPath.SafeDirectories)]
        public static extern int close(int fd);
    }
}
