/*
 * Reads the rules off compiled assemblies through CompiledRules, with two predicates saying what
 * is forbidden: IsWindowSide judges an assembly name, OffendsBattleLogic judges a type or member.
 * Two tests expect nothing to be found in the engine and the game. The third turns the same
 * predicates on input that must offend, so an empty result in the others cannot come from a check
 * that finds nothing.
 */
using System.Reflection;
using Engine;
using Game.Tests.TestSupport;

namespace Game.Tests.core;

/// <summary>The layout rules, read off the compiled assemblies rather than the text of the sources.</summary>
public sealed class ArchitectureTests
{
    private const string BattleLogic = "src/Game/battle/logic";

    private static readonly Assembly EngineAssembly = typeof(EngineHost).Assembly;

    private static readonly Assembly GameAssembly = typeof(CPanel).Assembly;

    [Fact]
    public void The_engine_references_nothing_of_the_game_or_of_MonoGame()
    {
        Assert.Empty(CompiledRules.BannedReferences(EngineAssembly, name => IsWindowSide(name) || name == GameAssembly.GetName().Name));
        Assert.Empty(CompiledRules.BannedReferences(GameAssembly, IsWindowSide));
    }

    [Fact]
    public void The_battle_logic_names_no_engine_type_but_the_random_generator()
    {
        // Offences picks its types by source folder, so a moved or renamed folder is caught here
        // first, with its path in the message.
        Assert.True(Directory.Exists(Path.Combine(RepositoryRoot(), BattleLogic)), BattleLogic + " is missing");
        Assert.Empty(CompiledRules.Offences(GameAssembly, BattleLogic, OffendsBattleLogic));
    }

    /// <summary>The rules read off a small fixture compiled into this assembly, and off a folder that is not there.</summary>
    [Fact]
    public void The_rules_fail_on_a_fixture_that_breaks_them()
    {
        var offences = CompiledRules.Offences(typeof(ArchitectureTests).Assembly, "tests/Game.Tests/core/ArchitectureFixture", OffendsBattleLogic);
        const string step = "Game.Tests.core.ArchitectureFixture.OffendingBattleStep";
        Assert.Contains($"{step}: Engine.SceneObject", offences);
        Assert.Contains($"{step}.Step: System.Random..ctor", offences);
        Assert.Contains($"{step}.Step: System.DateTime.get_Now", offences);
        Assert.Contains($"{step}.Step: System.Console.WriteLine", offences);
        Assert.DoesNotContain(offences, o => o.Contains("GameRandom", StringComparison.Ordinal));
        // The fixture's Step builds two generators, new Random() and new Random(seed); one match
        // shows that the seeded one is let through.
        Assert.Single(offences, o => o.Contains("System.Random..ctor", StringComparison.Ordinal));

        Assert.Equal(
            ["nothing in Game is compiled from src/Game/battle/nowhere"],
            CompiledRules.Offences(GameAssembly, "src/Game/battle/nowhere", OffendsBattleLogic));

        // The test assembly itself references Engine.MonoGame, which makes it the positive case
        // for the reference check.
        Assert.Contains("Engine.MonoGame", CompiledRules.BannedReferences(typeof(ArchitectureTests).Assembly, IsWindowSide));
    }

    private static bool IsWindowSide(string assemblyName) =>
        assemblyName.StartsWith("MonoGame", StringComparison.OrdinalIgnoreCase)
        || assemblyName.StartsWith("FontStash", StringComparison.OrdinalIgnoreCase)
        || assemblyName == "Engine.MonoGame";

    /// <summary>
    /// Whole battles run headless and replay from a seed: of the engine only the global random generator, and no
    /// wall clock, no unseeded generator, no console. Vector math is the runtime's own.
    /// </summary>
    private static bool OffendsBattleLogic(MemberInfo member)
    {
        // A type is judged as itself, even when nested in another; any other member is judged by
        // the type that declares it.
        var type = member as Type ?? member.DeclaringType;
        if (type is null)
        {
            return false;
        }
        if (type.Assembly == EngineAssembly || IsWindowSide(type.Assembly.GetName().Name ?? string.Empty))
        {
            // Settles every engine and window-side member here: GameRandom passes with all it has,
            // anything else offends, and the switch below sees only other assemblies.
            return type != typeof(GameRandom);
        }
        // Reading DateTime.Now compiles to a call of get_Now, so the property is matched by that
        // method name. A bare mention of a type falls through to false; only the constructor or
        // the call counts.
        return member switch
        {
            ConstructorInfo ctor => ctor.DeclaringType == typeof(Random) && ctor.GetParameters().Length == 0,
            MethodInfo method => (method.DeclaringType == typeof(DateTime) && method.Name == "get_Now") || method.DeclaringType == typeof(Console),
            _ => false,
        };
    }

    private static string RepositoryRoot()
    {
        // The binaries run from a build folder below the root, so the search climbs parent by
        // parent until Game.slnx is found; Parent is null above the drive's root, which ends the
        // loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("the repository root (Game.slnx) is not above " + AppContext.BaseDirectory);
    }
}
