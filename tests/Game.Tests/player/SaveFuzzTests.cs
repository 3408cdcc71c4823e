using System.Diagnostics;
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
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { Path.Combine(AppContext.BaseDirectory, "SaveFuzz.dll"), "--cases", "300", "--seed", "2026" })
        {
            info.ArgumentList.Add(a);
        }
        using var fuzz = Process.Start(info)!;
        var stderr = fuzz.StandardError.ReadToEndAsync();
        var stdout = await fuzz.StandardOutput.ReadToEndAsync();
        Assert.True(fuzz.WaitForExit(TimeSpan.FromMinutes(3)), "the fuzz did not finish");
        output.WriteLine(stdout);
        Assert.True(fuzz.ExitCode == 0, stdout + await stderr);
        Assert.Contains("loaded and played", stdout, StringComparison.Ordinal);
        Assert.Contains("refused -1", stdout, StringComparison.Ordinal);
    }
}
