/*
 * Checks which CDebug operations write at which log level, and how they turn their arguments into
 * text. A table pairs each operation with its severity and the levels that let it through, and one
 * theory runs the whole table at each level. StaticStateScope sets the level and captures the
 * lines.
 */
using Engine;

namespace Game.Tests.core;

[Collection(StaticStateCollection.Name)]
public class CDebugTests
{
    /// <summary>
    /// A level missing from an entry's list means silence. As no list goes beyond 3, levels 4 and
    /// 99 must write nothing, just like 0 and -1; a higher number does not mean more output.
    /// </summary>
    private static readonly (string Name, Action Write, LogSeverity Severity, int[] Levels)[] Operations =
    [
        ("Log", () => CDebug.Log("m"), LogSeverity.Info, [3]),
        ("LogFormat", () => CDebug.LogFormat("m{0}", 1), LogSeverity.Info, [3]),
        ("LogWarning", () => CDebug.LogWarning("m"), LogSeverity.Warning, [2, 3]),
        ("LogWarningFormat", () => CDebug.LogWarningFormat("m{0}", 1), LogSeverity.Warning, [2, 3]),
        ("LogTempFormat", () => CDebug.LogTempFormat("m{0}", 1), LogSeverity.Warning, [2, 3]),
        ("LogTempFormatWithTime", () => CDebug.LogTempFormatWithTime("m{0}", 1), LogSeverity.Warning, [2, 3]),
        ("LogError", () => CDebug.LogError("m"), LogSeverity.Error, [1, 2, 3]),
        ("LogErrorFormat", () => CDebug.LogErrorFormat("m{0}", 1), LogSeverity.Error, [1, 2, 3]),
    ];

    public static TheoryData<int> Levels => [-1, 0, 1, 2, 3, 4, 99];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Each_operation_writes_only_at_the_levels_that_allow_it(int level)
    {
        using var scope = new StaticStateScope(level);
        foreach (var op in Operations)
        {
            // The operations share one log, so it is emptied before each; otherwise Assert.Single
            // would count the lines of those before.
            scope.Log.Clear();
            op.Write();

            if (op.Levels.Contains(level))
            {
                Assert.Equal(op.Severity, Assert.Single(scope.Log.Lines).Severity);
            }
            else
            {
                Assert.True(scope.Log.Lines.Count == 0, $"{op.Name} wrote at level {level}");
            }
        }
    }

    [Fact]
    public void Temporary_lines_carry_their_prefix()
    {
        using var scope = new StaticStateScope(logLevel: 3);

        CDebug.LogTempFormat("x={0}", 5);
        CDebug.LogTempFormatWithTime("plain");

        Assert.Equal("【临时调试用】x=5", scope.Log.Warnings.First());
        // The tick changes from run to run, so only its form is checked; the pattern also admits
        // an exponent such as 1.5E+10.
        Assert.Matches(@"^【临时调试用】【tick:[0-9.E+-]+】plain$", scope.Log.Warnings.Last());
    }

    [Fact]
    public void Messages_are_written_as_given_and_bad_formats_do_not_throw()
    {
        using var scope = new StaticStateScope(logLevel: 3);

        CDebug.LogError(null);
        CDebug.LogError("{0} stays");
        CDebug.LogErrorFormat("{0", 1);
        CDebug.LogErrorFormat(null, 1);
        CDebug.LogFormat("{0}|{1}", 2.5f, LogSeverity.Warning);

        // In order: null is written as "Null", braces in a plain message stay untouched, a broken
        // format is written as it is, and a null format gives an empty line. Each call still
        // writes its line.
        Assert.Equal(["Null", "{0} stays", "{0", ""], scope.Log.Errors);
        Assert.Equal("2.5|Warning", Assert.Single(scope.Log.Infos));
    }
}
