using System.Security.Cryptography;
using Engine.IO;

/// <summary>
/// The SHA-256 of every table resource as the build wrote it, in "EncryptedXmlTables/manifest.sha256" (lines of
/// the hash in hex, two spaces and the file name, as sha256sum writes them). The cipher has no integrity of its
/// own: a damaged block decrypts to other text and only the last block's padding is checked. So a resource is
/// compared with its line before it is decrypted. A content folder without the list (a test's or a tool's own
/// tables) is not checked.
/// </summary>
internal static class CTableManifest
{
    public const string ResourceName = CDesignTableInfo.ResourceFolder + "manifest.sha256";

    private static readonly Lock Gate = new();
    private static string? cachedRoot;
    private static string? cachedPath;
    private static DateTime cachedTime;
    private static long cachedLength = -1;
    private static Dictionary<string, string>? cachedHashes;

    /// <summary>Throws a <see cref="CDesignDataException"/> when the folder has a list and the resource's bytes differ from its line.</summary>
    public static void Verify(string resPath, ReadOnlySpan<byte> content)
    {
        if (Hashes() is not { } hashes)
        {
            return;
        }
        var name = resPath.StartsWith(CDesignTableInfo.ResourceFolder, StringComparison.Ordinal) ? resPath[CDesignTableInfo.ResourceFolder.Length..] : resPath;
        if (!hashes.TryGetValue(name, out var expected))
        {
            throw new CDesignDataException(resPath, "资源不在校验清单里(清单或资源已损坏)");
        }
        Span<byte> hash = stackalloc byte[SHA256.HashSizeInBytes];
        SHA256.HashData(content, hash);
        if (!string.Equals(Convert.ToHexStringLower(hash), expected, StringComparison.OrdinalIgnoreCase))
        {
            throw new CDesignDataException(resPath, "资源已损坏(校验不符)");
        }
    }

    /// <summary>The list of the current content folder, read again when the folder or the file changed; null without one.</summary>
    private static Dictionary<string, string>? Hashes()
    {
        lock (Gate)
        {
            // The path is resolved once per content folder: the check of the name's way costs more than the table's hash.
            var root = ContentFiles.Root;
            if (!string.Equals(root, cachedRoot, StringComparison.Ordinal))
            {
                cachedRoot = root;
                cachedPath = ContentFiles.TryGetPath(ResourceName, out var resolved) ? resolved : null;
                cachedHashes = null;
            }
            if (cachedPath is null)
            {
                return null;
            }
            var info = new FileInfo(cachedPath);
            if (!info.Exists)
            {
                return null;
            }
            if (cachedHashes is not null && cachedTime == info.LastWriteTimeUtc && cachedLength == info.Length)
            {
                return cachedHashes;
            }
            var hashes = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var line in File.ReadAllLines(cachedPath))
            {
                var gap = line.IndexOf("  ", StringComparison.Ordinal);
                if (gap > 0)
                {
                    hashes[line[(gap + 2)..]] = line[..gap];
                }
            }
            (cachedTime, cachedLength, cachedHashes) = (info.LastWriteTimeUtc, info.Length, hashes);
            return hashes;
        }
    }
}
