using System.Diagnostics;
using Engine;
using Game.Desktop;
using Game.Tests.core;

namespace Game.Tests.desktop;

[Collection(StaticStateCollection.Name)]
public sealed class DesktopStartTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("desktop-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_in_one_line_and_the_game_exits()
    {
        // A file where the data root should be: the folder can never be created below it.
        var blocked = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocked, "x");
        var start = new ProcessStartInfo("dotnet", Path.Combine(AppContext.BaseDirectory, "ARPG.dll"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["XDG_DATA_HOME"] = blocked;
        start.Environment.Remove("DISPLAY");
        using var process = Process.Start(start)!;
        var stderr = process.StandardError.ReadToEnd();
        process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(60_000));

        Assert.Equal(Program.ExitNoDataFolder, process.ExitCode);
        var lines = stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var line = Assert.Single(lines);
        Assert.Contains(Path.Combine(blocked, "ARPG"), line, StringComparison.Ordinal);
        Assert.Contains("cannot be created", line, StringComparison.Ordinal);
    }

    [Fact]
    public void The_desktop_log_keeps_warnings_in_its_sinks_and_shows_only_errors_on_the_console()
    {
        var (level, minimum, toConsole, console) = (CMain.logLevel, EngineLog.StandardErrorMinimum, EngineLog.WriteToStandardError, Console.Error);
        using var captured = new StringWriter();
        try
        {
            Program.UseDesktopLog();
            EngineLog.WriteToStandardError = true;
            Console.SetError(captured);
            using var log = EngineLog.Capture();
            CUIHelper.NotBuiltYet("CBagUI");
            CDebug.LogError("an error");
            Assert.Contains("CBagUI is not built yet", log.Warnings);
            Assert.DoesNotContain("not built yet", captured.ToString(), StringComparison.Ordinal);
            Assert.Contains("an error", captured.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            Console.SetError(console);
            (CMain.logLevel, EngineLog.StandardErrorMinimum, EngineLog.WriteToStandardError) = (level, minimum, toConsole);
        }
    }
}
