/*
 * Guards two rules of the code base by reading its files: the engine stays free of MonoGame, and
 * the battle logic avoids calls that would break a replay. Scan runs a pattern over the source
 * files of a folder through SourceScan and returns the places that offend, so a passing rule is an
 * empty list. The theory tries the battle pattern on short snippets, which shows that the scan
 * itself can tell code from comments.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Engine.Tests.Core;

public sealed partial class ArchitectureTests
{
    private static readonly string Root = SourceScan.RepositoryRoot();

    [GeneratedRegex(@"\b(Microsoft\.Xna|MonoGame\.Framework|FontStashSharp)\b")]
    private static partial Regex MonoGameUse();

    // The battle logic must replay the same from a seed: no wall clock, no unseeded generator, no console.
    [GeneratedRegex(@"\bDateTime\s*\.\s*Now\b|\bnew\s+(global::)?(System\s*\.\s*)?Random\s*\(\s*\)|\bConsole\s*\.\s*WriteLine\b")]
    private static partial Regex BattleLogicBanned();

    [Fact]
    public void The_engine_does_not_reference_MonoGame()
    {
        var project = XDocument.Load(Path.Combine(Root, "src", "Engine", "Engine.csproj"));
        // Matching on the local name ignores any XML namespace, and an element without Include
        // counts as an empty string.
        var references = project.Descendants()
            .Where(e => e.Name.LocalName is "PackageReference" or "ProjectReference" or "Reference")
            .Select(e => (string?)e.Attribute("Include") ?? string.Empty);
        Assert.DoesNotContain(references, r => r.Contains("MonoGame", StringComparison.OrdinalIgnoreCase) || r.Contains("FontStash", StringComparison.OrdinalIgnoreCase));

        // The compiler records only the assemblies that code really uses, so this complements the
        // project file, where an unused reference would still show.
        var assemblies = typeof(EngineHost).Assembly.GetReferencedAssemblies().Select(a => a.Name ?? string.Empty);
        Assert.DoesNotContain(assemblies, a => a.Contains("MonoGame", StringComparison.OrdinalIgnoreCase) || a.StartsWith("FontStash", StringComparison.Ordinal));

        Assert.Empty(Scan(Path.Combine(Root, "src", "Engine"), MonoGameUse()));
    }

    [Fact]
    public void The_battle_logic_uses_no_wall_clock_no_unseeded_random_and_no_console()
    {
        var folder = Path.Combine(Root, "src", "Game", "battle", "logic");
        // Without the folder there is nothing to scan, and the test passes.
        if (!Directory.Exists(folder))
        {
            return;
        }
        Assert.Empty(Scan(folder, BattleLogicBanned()));
    }

    [Theory]
    [InlineData("var t = DateTime.Now;", true)]
    [InlineData("var t = System.DateTime.Now.Ticks;", true)]
    [InlineData("var t = DateTime.UtcNow;", false)]
    [InlineData("var r = new Random();", true)]
    [InlineData("var r = new System.Random( );", true)]
    [InlineData("var r = new Random(seed);", false)]
    [InlineData("Console.WriteLine(x);", true)]
    [InlineData("CDebug.Log(\"Console.Write\");", false)]
    [InlineData("// DateTime.Now is not for battles", false)]
    [InlineData("/* new Random()\n */ Step();", false)]
    [InlineData("var u = \"http://a\"; var t = DateTime.Now;", true)]
    [InlineData("var p = @\"c:\\\"\"x\"; Console.WriteLine(p);", true)]
    public void The_battle_logic_rule_sees_code_and_not_comments(string code, bool offends)
    {
        Assert.Equal(offends, SourceScan.Offences(code, BattleLogicBanned()).Any());
    }

    /// <summary>
    /// Puts the path relative to the root before each offence, so a failed assertion says where to
    /// look.
    /// </summary>
    private static List<string> Scan(string folder, Regex rule) =>
        [.. SourceScan.SourceFiles(folder).SelectMany(f => SourceScan.Offences(File.ReadAllText(f), rule).Select(o => Path.GetRelativePath(Root, f) + ":" + o))];
}
