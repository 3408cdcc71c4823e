using System.Security.Cryptography;
using System.Text;

namespace Engine.Crypto;

public static class Md5Hex
{
    /// <summary>Upper-case hexadecimal MD5 of the UTF-8 bytes of <paramref name="text"/>.</summary>
    public static string Of(string text) => Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(text)));
}
