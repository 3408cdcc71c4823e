using System.Reflection;
using Engine.Crypto;
using Engine.IO;

/// <summary>
/// The one place where records become files and back, and where texts are encrypted and decrypted.
/// </summary>
public static partial class SerializeHelper
{
    /// <summary>The persistent data folder, as the engine reports it now (tests point it at a folder of their own).</summary>
    public static string dataPath => DataFolder.Path;

    public static readonly bool useFileNameEncrypt = true;

    public static readonly bool useEncrypt = true;

    private static string encryptKey = ReadBuildKey();

    private static AesEcb? cipher;

    /// <summary>The key the build was configured with; never written to a log.</summary>
    internal static string EncryptKey => encryptKey;

    /// <summary>Tests run with a key of their own.</summary>
    internal static void UseKeyForTests(string key)
    {
        encryptKey = key;
        cipher?.Dispose();
        cipher = null;
    }

    public static string EncryptString(string txt) => Cipher.EncryptText(txt ?? string.Empty);

    public static string DecryptString(string txt) => Cipher.DecryptText(txt);

    public static string MD5EncryptString(string? txt) => string.IsNullOrEmpty(txt) ? string.Empty : Md5Hex.Of(txt);

    private static AesEcb Cipher => cipher ??= new AesEcb(encryptKey);

    private static string ReadBuildKey()
    {
        foreach (var a in typeof(SerializeHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>())
        {
            if (a.Key == "ArpgCipherKey" && a.Value is { Length: 32 } v)
            {
                return v;
            }
        }
        throw new InvalidOperationException("the build carries no 32-character cipher key (ArpgCipherKey)");
    }
}
