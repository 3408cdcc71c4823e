using System.Diagnostics.CodeAnalysis;
using Engine;
using Engine.IO;

/// <summary>Save files: logical names, hashed paths, and records written through the cipher.</summary>
public static partial class SerializeHelper
{
    /// <summary>
    /// A save file longer than this is refused as damaged rather than read. The largest file the game writes, a part
    /// of the equipment store, holds well under a kilobyte per piece: this is over a thousand pieces in one part,
    /// while the bag, the warehouse and the worn slots together hold a few hundred.
    /// </summary>
    public const long MaxSaveFileBytes = 1024 * 1024;

    /// <summary>Records nested deeper than this are refused: no record the game writes comes near it.</summary>
    public const int MaxSaveDepth = 32;

    // The serializer writes and reads a few bytes at a time; the cipher works in whole blocks.
    private const int StreamBuffer = 16 * 1024;

    /// <summary>The open write pass: folder path to its commit and the files written in it, by name (a file written
    /// twice keeps its last content). Null when no pass is open.</summary>
    private static Dictionary<string, (FileCommit Commit, Dictionary<string, (string Path, byte[] Content)> Files)>? writePass;

    /// <summary>A file of the open pass could not be written at all: the pass makes nothing visible.</summary>
    private static bool writePassBroken;

    /// <summary>
    /// Opens a write pass: until <see cref="CommitWritePass"/> every <see cref="ObjectToFile"/> is kept in memory, and
    /// the commit writes all of them beside their files and then makes them visible together. False when a pass is
    /// already open (the writes then join it, and its opener commits).
    /// </summary>
    public static bool BeginWritePass()
    {
        if (writePass is not null)
        {
            return false;
        }
        writePass = new(StringComparer.Ordinal);
        writePassBroken = false;
        return true;
    }

    /// <summary>
    /// Writes every file of the pass since <see cref="BeginWritePass"/> beside its target, side by side so that the
    /// frame waits for the disk about once, and then makes them visible, folder by folder (a slot's pass writes one
    /// folder). When any file cannot be written, none of the pass is made visible: false, with an error line for
    /// each file. False too when a folder's commit failed; its files keep their old content unless the commit got as
    /// far as its record, which the next <see cref="RecoverWrites"/> completes.
    /// </summary>
    public static bool CommitWritePass()
    {
        var pass = writePass;
        writePass = null;
        if (pass is null)
        {
            return true;
        }
        if (writePassBroken)
        {
            // Half a slot on the disk would be worse than its last whole state.
            return false;
        }
        var staged = true;
        foreach (var (commit, files) in pass.Values)
        {
            var entries = files.ToArray();
            Exception?[] errors;
            try
            {
                errors = commit.StageAll([.. entries.Select(f => (f.Key, f.Value.Content))]);
            }
            catch (Exception e)
            {
                // The folder itself could not be made ready: every file of it failed, as a write does on its own.
                errors = [.. entries.Select(_ => (Exception?)e)];
            }
            for (var i = 0; i < entries.Length; i++)
            {
                var path = entries[i].Value.Path;
                if (errors[i] is { } e)
                {
                    staged = false;
                    // A read-only folder fails every pass: each file says so once.
                    if (CSaveFailures.Failed(path))
                    {
                        EngineLog.Error($"file:{path} can not be written: {e.Message}");
                    }
                }
                else
                {
                    CSaveFailures.Succeeded(path);
                }
            }
        }
        if (!staged)
        {
            foreach (var (commit, _) in pass.Values)
            {
                commit.Abort();
            }
            return false;
        }
        var ok = true;
        foreach (var (commit, _) in pass.Values)
        {
            try
            {
                commit.Commit();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                EngineLog.Error($"dir:{commit.Folder} write pass can not be committed: {e.Message}");
                ok = false;
            }
        }
        return ok;
    }

    /// <summary>Drops every file written since <see cref="BeginWritePass"/>; the files on the disk stay as they were.</summary>
    public static void AbortWritePass()
    {
        var pass = writePass;
        writePass = null;
        if (pass is null)
        {
            return;
        }
        foreach (var (commit, _) in pass.Values)
        {
            commit.Abort();
        }
    }

    /// <summary>
    /// Brings a folder of the data folder (a logical folder name, "" for the data folder itself) to a whole state
    /// before it is read: a write pass that reached its commit record is completed, anything else left by an
    /// interrupted write is removed. False, with an error line, when a pass cannot be completed: the folder then
    /// holds some files of the pass and some from before, and must not be read.
    /// </summary>
    public static bool RecoverWrites(string dir)
    {
        var name = useFileNameEncrypt ? MD5EncryptString(dir) : dir ?? string.Empty;
        var path = name.Length == 0 ? dataPath : dataPath + "/" + name;
        if (name.Length > 0 && !IsInsideDataFolder(path))
        {
            return false;
        }
        try
        {
            FileCommit.Recover(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"dir:{path} can not be recovered: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Writes the record <paramref name="obj"/> as the file <paramref name="fileName"/>. The file is replaced
    /// whole or not at all: false, with an error line, when the write failed, and the old file is left as it was.
    /// </summary>
    public static bool ObjectToFile(object obj, string fileName) =>
        useEncrypt ? EncryptObjectToFile(obj, fileName) : WriteFile(obj, fileName, encrypt: false);

    /// <summary>The encrypted write of <see cref="ObjectToFile"/>.</summary>
    public static bool EncryptObjectToFile(object obj, string fileName) => WriteFile(obj, fileName, encrypt: true);

    public static bool FileToObject<T>(string fileName, [MaybeNullWhen(false)] out T obj) =>
        FileToObject(fileName, out obj, useFileNameEncrypt, out _);

    public static bool FileToObject<T>(string fileName, [MaybeNullWhen(false)] out T obj, out bool bNotExistFile) =>
        FileToObject(fileName, out obj, useFileNameEncrypt, out bNotExistFile);

    /// <summary>
    /// Reads the record of type <typeparamref name="T"/>. False with <paramref name="bNotExistFile"/> set when the
    /// file is missing (one information line); false with it clear when the file cannot be read (one error line).
    /// </summary>
    public static bool FileToObject<T>(string fileName, [MaybeNullWhen(false)] out T obj, bool bEncyptFileName, out bool bNotExistFile) =>
        useEncrypt
            ? DecryptFileToObject(fileName, out obj, bEncyptFileName, out bNotExistFile)
            : ReadFile(fileName, out obj, bEncyptFileName, out bNotExistFile, encrypt: false);

    public static bool DecryptFileToObject<T>(string fileName, [MaybeNullWhen(false)] out T obj, bool bEncyptFileName, out bool bNotExistFile) =>
        ReadFile(fileName, out obj, bEncyptFileName, out bNotExistFile, encrypt: true);

    /// <summary>Reads with the names as they are, not hashed.</summary>
    public static bool FileToObjectWithEncyptFileName<T>(string fileName, [MaybeNullWhen(false)] out T obj) =>
        FileToObject(fileName, out obj, false, out _);

    /// <summary>Splits "folder/file" (anything after a second "/" is ignored); a name without "/" has an empty folder.</summary>
    public static void UnPackFileDirAndName(string str, out string dir, out string fileName)
    {
        var slash = str.IndexOf('/', StringComparison.Ordinal);
        if (slash < 0)
        {
            dir = string.Empty;
            fileName = str;
            return;
        }
        dir = str[..slash];
        var rest = str[(slash + 1)..];
        var second = rest.IndexOf('/', StringComparison.Ordinal);
        fileName = second < 0 ? rest : rest[..second];
    }

    /// <summary>Deletes a folder of the data folder with everything in it, when it exists.</summary>
    public static void DeleteDiretory(string dir)
    {
        var name = useFileNameEncrypt ? MD5EncryptString(dir) : dir ?? string.Empty;
        var path = dataPath + "/" + name;
        // An empty name would be the data folder itself, with every save in it.
        if (name.Length == 0 || !IsInsideDataFolder(path))
        {
            EngineLog.Error($"DeleteDiretory refused the folder name \"{dir}\"");
            return;
        }
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Delete(path, recursive: true);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"dir:{path} can not be deleted: {e.Message}");
        }
    }

    /// <summary>The full paths of the folders directly inside the data folder.</summary>
    public static string[] GetAllDirectoryName() => Directory.Exists(dataPath) ? Directory.GetDirectories(dataPath) : [];

    /// <summary>The physical path of a logical file name; throws for a name that does not stay inside the data folder.</summary>
    internal static string FilePath(string fileName, bool hashNames)
    {
        UnPackFileDirAndName(fileName ?? string.Empty, out var dir, out var file);
        if (hashNames)
        {
            dir = MD5EncryptString(dir);
            file = MD5EncryptString(file);
        }
        var path = Path.Combine(dataPath + "/" + dir, file);
        if (file.Length == 0 || !IsInsideDataFolder(path))
        {
            throw new IOException($"\"{fileName}\" does not name a file inside the data folder");
        }
        return path;
    }

    private static bool IsInsideDataFolder(string path)
    {
        var root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataPath)) + Path.DirectorySeparatorChar;
        var full = Path.GetFullPath(path);
        return full.StartsWith(root, StringComparison.Ordinal) && full.Length > root.Length;
    }

    private static bool WriteFile(object obj, string fileName, bool encrypt)
    {
        var path = fileName;
        try
        {
            ArgumentNullException.ThrowIfNull(obj);
            path = FilePath(fileName, useFileNameEncrypt);
            Action<Stream> write = file =>
            {
                if (!encrypt)
                {
                    Records.Serialize(file, obj);
                    return;
                }
                using var crypto = Cipher.EncryptingStream(file, leaveOpen: true);
                using var buffered = new BufferedStream(crypto, StreamBuffer);
                Records.Serialize(buffered, obj);
                buffered.Flush();
                crypto.FlushFinalBlock();
            };
            using var content = new MemoryStream();
            write(content);
            if (content.Length > MaxSaveFileBytes)
            {
                // The read would refuse it: the old file stays, and the save says it failed.
                throw new InvalidDataException($"the record is longer than {MaxSaveFileBytes} bytes");
            }
            if (writePass is { } pass)
            {
                // Kept until the commit, which writes the pass's files together and counts their failures.
                var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
                if (!pass.TryGetValue(folder, out var entry))
                {
                    pass[folder] = entry = (new FileCommit(folder), new Dictionary<string, (string, byte[])>(StringComparer.Ordinal));
                }
                entry.Files[Path.GetFileName(path)] = (path, content.ToArray());
                return true;
            }
            AtomicFile.Write(path, file => content.WriteTo(file));
            CSaveFailures.Succeeded(path);
            return true;
        }
        catch (Exception e)
        {
            writePassBroken |= writePass is not null;
            // A read-only folder fails every pass: each file says so once.
            if (CSaveFailures.Failed(path))
            {
                EngineLog.Error($"file:{path} can not be written: {e.Message}");
            }
            return false;
        }
    }

    private static bool ReadFile<T>(string fileName, [MaybeNullWhen(false)] out T obj, bool hashNames, out bool bNotExistFile, bool encrypt)
    {
        obj = default;
        bNotExistFile = false;
        var path = fileName;
        try
        {
            path = FilePath(fileName, hashNames);
            if (!File.Exists(path))
            {
                bNotExistFile = true;
                EngineLog.InfoFormat("file:{0} not exist", path);
                return false;
            }
            using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (file.Length > MaxSaveFileBytes)
            {
                throw new InvalidDataException($"the file is longer than {MaxSaveFileBytes} bytes");
            }
            if (encrypt)
            {
                // A quick first pass refuses a stream nested too deep before anything is built from it.
                using (var check = Cipher.DecryptingStream(file, leaveOpen: true))
                using (var buffered = new BufferedStream(check, StreamBuffer))
                {
                    Records.Check(buffered);
                }
                file.Position = 0;
                using var crypto = Cipher.DecryptingStream(file, leaveOpen: true);
                using var buffered2 = new BufferedStream(crypto, StreamBuffer);
                obj = Records.Deserialize<T>(buffered2);
            }
            else
            {
                obj = Records.Deserialize<T>(file);
            }
            return true;
        }
        catch (Exception e)
        {
            obj = default;
            EngineLog.Error($"file:{path} can not be read: {e.Message}");
            return false;
        }
    }
}
