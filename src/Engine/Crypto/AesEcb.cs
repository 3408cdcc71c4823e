using System.Security.Cryptography;
using System.Text;

namespace Engine.Crypto;

/// <summary>AES with a 256-bit key in ECB mode with PKCS#7 padding, no initialisation vector.</summary>
public sealed class AesEcb : IDisposable
{
    private readonly Aes aes;

    public AesEcb(string key)
        : this(Encoding.UTF8.GetBytes(key ?? throw new ArgumentNullException(nameof(key))))
    {
    }

    public AesEcb(byte[] key)
    {
        if (key.Length is not (16 or 24 or 32))
        {
            throw new ArgumentException("the key must be 16, 24 or 32 bytes long", nameof(key));
        }
        aes = Aes.Create();
        aes.Key = key;
    }

    public byte[] Encrypt(ReadOnlySpan<byte> plain) => aes.EncryptEcb(plain, PaddingMode.PKCS7);

    /// <summary>Throws <see cref="CryptographicException"/> when the length or the padding is wrong.</summary>
    public byte[] Decrypt(ReadOnlySpan<byte> cipher) => aes.DecryptEcb(cipher, PaddingMode.PKCS7);

    /// <summary>A stream that encrypts what is written to it into <paramref name="target"/>; closing it writes the last block.</summary>
    public CryptoStream EncryptingStream(Stream target, bool leaveOpen = false)
    {
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return new CryptoStream(target, aes.CreateEncryptor(), CryptoStreamMode.Write, leaveOpen);
    }

    /// <summary>A stream that decrypts what it reads from <paramref name="source"/>.</summary>
    public CryptoStream DecryptingStream(Stream source, bool leaveOpen = false)
    {
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return new CryptoStream(source, aes.CreateDecryptor(), CryptoStreamMode.Read, leaveOpen);
    }

    /// <summary>The text envelope: Base64 of the cipher text of the UTF-8 bytes (no byte-order mark).</summary>
    public string EncryptText(string text) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(text)));

    /// <summary>Inverse of <see cref="EncryptText"/>; throws on bad Base64 or bad padding.</summary>
    public string DecryptText(string envelope) => Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(envelope)));

    public void Dispose() => aes.Dispose();
}
