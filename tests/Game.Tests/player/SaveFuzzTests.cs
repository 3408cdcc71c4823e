using Xunit.Abstractions;

namespace Game.Tests.player;

/// <summary>
/// The save fuzz in its short form: a few hundred seeded mutations of a saved slot's cipher text, decoded stream
/// and decoded records, each of which must load, play, save and load again, or fail to load, never throw.
/// The long form is the tool run with more cases.
/// </summary>
public class SaveFuzzTests(ITestOutputHelper output)
{
    [Fact]
    public async Task Every_mutated_slot_loads_plays_and_saves_or_is_refused_without_an_exception()
    {
        var (exitCode, printed) = await ToolRun.RunAsync("SaveFuzz", "--cases", "300", "--seed", "2026");
        output.WriteLine(printed);

        Assert.True(exitCode == 0, printed);
        Assert.Contains("loaded and played", printed, StringComparison.Ordinal);
        Assert.Contains("refused -1", printed, StringComparison.Ordinal);
    }
}
