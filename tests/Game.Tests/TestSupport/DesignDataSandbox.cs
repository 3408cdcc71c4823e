using System.Reflection;
using System.Text;
using Engine;
using Engine.Crypto;
using Engine.IO;

namespace Game.Tests.TestSupport;

/// <summary>
/// A content folder of its own with a test key, in which a test writes small encrypted tables that the
/// real reader then loads. Every table and every map built over them is emptied on entry and on exit,
/// and the content root, the key, the log level and the language are put back.
/// Use it inside the <see cref="DesignDataCollection"/>.
/// </summary>
internal sealed class DesignDataSandbox : IDisposable
{
    public const string TestKey = "tEsT-kEy-0123456789-abcdefghijkl";

    private readonly string oldRoot = ContentFiles.Root;
    private readonly string oldKey = SerializeHelper.EncryptKey;
    private readonly int oldLogLevel = CMain.logLevel;
    private readonly string oldLang = CMain.lang;
    private readonly bool oldStandardError = EngineLog.WriteToStandardError;
    private readonly bool oldCheckTables = CDesignData.checkTables;
    private readonly string? tempRoot;

    private DesignDataSandbox(bool realData)
    {
        if (realData)
        {
            Root = Path.Combine(AppContext.BaseDirectory, ContentFiles.FolderName);
            SerializeHelper.UseKeyForTests(BuildKey());
        }
        else
        {
            tempRoot = Path.Combine(Path.GetTempPath(), "arpg-tables-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(Path.Combine(tempRoot, "EncryptedXmlTables"));
            Root = tempRoot;
            SerializeHelper.UseKeyForTests(TestKey);
            // A few hand-made tables: the schema's whole-set rules (every table present, every cell of its
            // kind) are for the shipped data; a test of them turns them on itself.
            CDesignData.checkTables = false;
        }
        ContentFiles.Root = Root;
        // Failing loads are the point of many tests: their log lines stay in captures, not on the console.
        EngineLog.WriteToStandardError = false;
        CDesignData.ResetForTests();
        // Skill configurations are built from the tables: one cached from another test's tables would read rows
        // this one lacks.
        arpg2.SSkillConfigHelper.ResetForTests();
    }

    public string Root { get; }

    /// <summary>An empty content folder with the test key.</summary>
    public static DesignDataSandbox Empty() => new(false);

    /// <summary>The real data set that the build put into the test output, with the build's key.</summary>
    public static DesignDataSandbox RealData() => new(true);

    /// <summary>The key the build was configured with, as the Game assembly carries it.</summary>
    public static string BuildKey() =>
        typeof(SerializeHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ArpgCipherKey").Value!;

    /// <summary>Lines joined by line feeds, the way the authors' files are written.</summary>
    public static string Csv(params string[] lines) => string.Join("\n", lines) + "\n";

    /// <summary>Writes a table text as the encrypted resource of the given file name (for example "skills").</summary>
    public void WriteTable(string fileName, string csvText) => WriteResource(fileName, new AesEcb(TestKey).EncryptText(csvText));

    /// <summary>Writes a resource exactly as given, for texts that are not valid cipher text.</summary>
    public void WriteResource(string fileName, string content) =>
        File.WriteAllText(Path.Combine(Root, "EncryptedXmlTables", fileName), content, new UTF8Encoding(false));

    /// <summary>A table text with the header of a table class and the given data lines.</summary>
    public static string TableText(IReadOnlyList<string> headers, params string[] rows) => Csv([string.Join(",", ["Key", .. headers]), .. rows]);

    /// <summary>
    /// One data line for a table: the key, then every header's cell, empty unless <paramref name="cells"/>
    /// names it (by the header as the table class lists it, "Level:index" for example).
    /// </summary>
    public static string Row(IReadOnlyList<string> headers, string key, params (string Column, string Value)[] cells)
    {
        var unknown = cells.Select(c => c.Column).Except(headers).ToList();
        if (unknown.Count > 0)
        {
            throw new ArgumentException("no such column: " + string.Join(", ", unknown), nameof(cells));
        }
        return string.Join(",", headers.Select(h => cells.LastOrDefault(c => c.Column == h).Value ?? string.Empty).Prepend(key));
    }

    public void Dispose()
    {
        CDesignData.ResetForTests();
        arpg2.SSkillConfigHelper.ResetForTests();
        ContentFiles.Root = oldRoot;
        SerializeHelper.UseKeyForTests(oldKey);
        CMain.logLevel = oldLogLevel;
        CMain.lang = oldLang;
        EngineLog.WriteToStandardError = oldStandardError;
        CDesignData.checkTables = oldCheckTables;
        if (tempRoot is not null && Directory.Exists(tempRoot))
        {
            Directory.Delete(tempRoot, true);
        }
    }
}
