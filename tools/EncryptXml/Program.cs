using System.Security.Cryptography;
using System.Text;
using Engine.Crypto;

// The authoring step: every data/tables/*.csv becomes the resource "EncryptedXmlTables/<file>", the
// Base64 of the AES-256-ECB cipher text of its UTF-8 text. The build runs it with the key of the build
// configuration in the environment, so the key never appears on a command line.
// The cipher cannot tell a damaged file, so the SHA-256 of every resource goes into "manifest.sha256"
// beside them (sha256sum's form), which the game checks before it decrypts a table.
const string keyVariable = "ARPG_CIPHER_KEY";
const string manifestName = "manifest.sha256";

if (args.Length != 2)
{
    Console.Error.WriteLine("usage: EncryptXml <folder of *.csv> <output folder>   (key in $" + keyVariable + ")");
    return 2;
}
var key = Environment.GetEnvironmentVariable(keyVariable);
if (key is null || key.Length != 32 || key.Any(c => c is < '!' or > '~'))
{
    Console.Error.WriteLine($"EncryptXml: ${keyVariable} must hold the build's key of 32 printable ASCII characters");
    return 2;
}
var (source, target) = (Path.GetFullPath(args[0]), Path.GetFullPath(args[1]));
if (!Directory.Exists(source))
{
    Console.Error.WriteLine($"EncryptXml: no folder {source}");
    return 2;
}
Directory.CreateDirectory(target);
using var cipher = new AesEcb(key);
var utf8 = new UTF8Encoding(false);
// A table saved in another encoding (a spreadsheet's local one) would be written as garbled text: refused.
var strict = new UTF8Encoding(false, throwOnInvalidBytes: true);
var count = 0;
var manifest = new StringBuilder();
foreach (var file in Directory.GetFiles(source, "*.csv").Order(StringComparer.Ordinal))
{
    string text;
    try
    {
        // ReadAllText drops a byte-order mark, so the cipher text is of the bare UTF-8 text.
        text = File.ReadAllText(file, strict);
    }
    catch (DecoderFallbackException)
    {
        Console.Error.WriteLine($"EncryptXml: {file} is not UTF-8 text; save it as UTF-8");
        return 1;
    }
    var name = Path.GetFileNameWithoutExtension(file);
    var resource = utf8.GetBytes(cipher.EncryptText(text));
    File.WriteAllBytes(Path.Combine(target, name), resource);
    manifest.Append(Convert.ToHexStringLower(SHA256.HashData(resource))).Append("  ").Append(name).Append('\n');
    Console.WriteLine($"file:{file} encrypted");
    count++;
}
File.WriteAllText(Path.Combine(target, manifestName), manifest.ToString(), utf8);
Console.WriteLine($"EncryptXml: {count} tables written to {target}, their hashes to {manifestName}");
return 0;
