using System.Buffers;
using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Engine.IO;

/// <summary>
/// The plain text of one table resource, read with one file read and decrypted into pooled buffers: the
/// envelope is Base64 of AES-256-ECB (PKCS#7) of the UTF-8 text, the same as <see cref="SerializeHelper.DecryptString"/>
/// reads, but without the four large arrays per table that the text form costs (the largest table would put
/// each of them on the large-object heap, and the load would pay a full collection for them).
/// Where the build's list of hashes is present, the bytes are checked against it first (<see cref="CTableManifest"/>).
/// Dispose returns the buffers; the cells read from <see cref="Text"/> must be copied before that.
/// </summary>
internal sealed class CTableResourceText : IDisposable
{
    private static readonly Lock CipherGate = new();

    // Decrypted damage is random bytes, almost never UTF-8: refused rather than read as U+FFFD.
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);
    private static Aes? cipher;
    private static string cipherKey = string.Empty;

    private byte[]? bytes;
    private char[]? chars;
    private int length;

    private CTableResourceText()
    {
    }

    public ReadOnlySpan<char> Text => chars.AsSpan(0, length);

    /// <summary>The text of the resource, or null when it does not exist; a bad envelope or a file that cannot be read is a <see cref="CDesignDataException"/>.</summary>
    public static CTableResourceText? Load(string resPath, bool isDecrypt)
    {
        if (!ContentFiles.TryGetPath(resPath, out var path) || !File.Exists(path))
        {
            return null;
        }
        var text = new CTableResourceText();
        try
        {
            text.Fill(resPath, path, isDecrypt);
            return text;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file held by another program or without read rights: start-up names the table, not its own step.
            text.Dispose();
            throw new CDesignDataException(resPath, "资源无法读取: " + e.Message, inner: e);
        }
        catch
        {
            text.Dispose();
            throw;
        }
    }

    public void Dispose()
    {
        if (bytes is not null)
        {
            ArrayPool<byte>.Shared.Return(bytes);
            bytes = null;
        }
        if (chars is not null)
        {
            ArrayPool<char>.Shared.Return(chars);
            chars = null;
        }
    }

    private void Fill(string resPath, string path, bool isDecrypt)
    {
        int count;
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan))
        {
            var size = checked((int)file.Length);
            bytes = ArrayPool<byte>.Shared.Rent(Math.Max(size, 16));
            count = 0;
            int n;
            while (count < size && (n = file.Read(bytes, count, size - count)) > 0)
            {
                count += n;
            }
        }
        var data = bytes.AsSpan(0, count);
        if (isDecrypt)
        {
            CTableManifest.Verify(resPath, data);
        }
        if (data.StartsWith((ReadOnlySpan<byte>)[0xEF, 0xBB, 0xBF]))
        {
            data = data[3..];
        }
        if (isDecrypt)
        {
            data = Decrypt(resPath, data);
        }
        chars = ArrayPool<char>.Shared.Rent(Math.Max(Encoding.UTF8.GetMaxCharCount(data.Length), 16));
        try
        {
            length = StrictUtf8.GetChars(data, chars);
        }
        catch (DecoderFallbackException e)
        {
            throw new CDesignDataException(resPath, "资源已损坏(解密后不是 UTF-8 文本)", inner: e);
        }
    }

    private static Span<byte> Decrypt(string resPath, Span<byte> data)
    {
        // The envelope is ASCII: decoded where it lies, then decrypted where it lies.
        var status = Base64.DecodeFromUtf8InPlace(data, out var written);
        if (status != OperationStatus.Done)
        {
            throw new CDesignDataException(resPath, "资源无法解密(密钥不对或内容已损坏)", inner: new FormatException("the resource is not Base64"));
        }
        try
        {
            lock (CipherGate)
            {
                var plain = Cipher().DecryptEcb(data[..written], data, PaddingMode.PKCS7);
                return data[..plain];
            }
        }
        catch (CryptographicException e)
        {
            throw new CDesignDataException(resPath, "资源无法解密(密钥不对或内容已损坏)", inner: e);
        }
    }

    // The build's key, or the one a test put in its place.
    private static Aes Cipher()
    {
        var key = SerializeHelper.EncryptKey;
        if (cipher is null || !string.Equals(cipherKey, key, StringComparison.Ordinal))
        {
            cipher?.Dispose();
            cipher = Aes.Create();
            cipher.Key = Encoding.UTF8.GetBytes(key);
            cipherKey = key;
        }
        return cipher;
    }
}
