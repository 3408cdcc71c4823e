using Xunit.Abstractions;

namespace Game.Tests.player;

/// <summary>
/// The crash test in its short form: the tool kills children that sell, move, make and upgrade pieces and record
/// dungeon floors while saving, and after every kill checks that the slot loads at the state before or after the
/// pass that was cut, with every piece in exactly one place. The long form is the tool run with more kills.
/// </summary>
public class SaveCrashTests(ITestOutputHelper output)
{
    [Fact]
    public async Task A_slot_killed_at_random_moments_while_saving_loads_as_before_or_after_the_cut_pass()
    {
        var folder = Directory.CreateTempSubdirectory("save-crash-").FullName;
        try
        {
            var (exitCode, printed) = await ToolRun.RunAsync("SaveCrashChild", "--kills", "50", "--folder", folder);
            output.WriteLine(printed);

            Assert.True(exitCode == 0, printed);
            Assert.Contains("no failure", printed, StringComparison.Ordinal);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
