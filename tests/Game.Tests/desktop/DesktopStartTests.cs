/*
 * Starts the built game as a child process and checks its exit code, its error lines and the files
 * it leaves behind. Each test first prepares a temporary data root, which Start hands over as
 * XDG_DATA_HOME; the game keeps its files in the ARPG folder below it. The last test stays in this
 * process and checks which log messages reach the console.
 */
using System.Diagnostics;
using Engine;
using Game.Desktop;
using Game.Tests.core;

namespace Game.Tests.desktop;

/// <summary>
/// The last test swaps Console.Error and static log settings, which are shared by the whole
/// process, so the class joins the collection for static state.
/// </summary>
[Collection(StaticStateCollection.Name)]
public sealed class DesktopStartTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test has its own folder and Dispose
    /// removes it afterwards.
    /// </summary>
    private readonly string dir = Directory.CreateTempSubdirectory("desktop-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>Starts the game with its data root at <paramref name="dataHome"/> and no display; its exit code and error lines.</summary>
    private static (int Code, string[] Lines) StartWithoutWindow(string dataHome) => Start(dataHome, display: false);

    /// <summary>
    /// Without an app folder the game is taken from the test output folder. A run longer than 60
    /// seconds is killed and fails the test.
    /// </summary>
    private static (int Code, string[] Lines) Start(string dataHome, bool display, string? appFolder = null)
    {
        // Redirecting the streams and changing the environment both require UseShellExecute to be
        // false.
        var start = new ProcessStartInfo("dotnet", Path.Combine(appFolder ?? AppContext.BaseDirectory, "ARPG.dll"))
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        start.Environment["XDG_DATA_HOME"] = dataHome;
        if (!display)
        {
            // SDL_VIDEODRIVER goes too, since it can select a driver that needs no display. With
            // display set to true the child inherits whatever the test run has.
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
            start.Environment.Remove("SDL_VIDEODRIVER");
        }
        using var process = Process.Start(start)!;
        // Both streams are drained while the game runs; a full pipe would block the child until
        // the wait timed out.
        var stderr = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(60_000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the game did not exit");
        }
        // Blank lines are dropped, so Assert.Single in the tests counts only lines with text.
        return (process.ExitCode, stderr.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_told_in_one_line_and_the_game_exits()
    {
        // A file where the data root should be: the folder can never be created below it.
        var blocked = Path.Combine(dir, "not-a-folder");
        File.WriteAllText(blocked, "x");

        var (code, lines) = StartWithoutWindow(blocked);

        // The display is missing as well, so this code also requires the data folder to be checked
        // before graphics start.
        Assert.Equal(Program.ExitNoDataFolder, code);
        var line = Assert.Single(lines);
        Assert.Contains(Path.Combine(blocked, "ARPG"), line, StringComparison.Ordinal);
        Assert.Contains("cannot be created", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_screenshot_run_whose_picture_cannot_be_written_does_not_exit_as_a_success()
    {
        var folder = Directory.CreateDirectory(Path.Combine(dir, "ARPG")).FullName;
        // Folders cannot be created under /proc, even by root, so writing the picture must fail.
        // The frame count lets the run end by itself.
        File.WriteAllText(Path.Combine(folder, "engine.json"), """{ "ScreenshotAfterFrames": 5, "ScreenshotPath": "/proc/no-such-folder/shot.png" }""");

        var (code, _) = Start(dir, display: true);

        Assert.Equal(Program.ExitNoScreenshot, code);
    }

    [Fact]
    public void A_start_on_a_design_table_that_cannot_be_read_does_not_exit_as_a_success()
    {
        // A copy of the game whose job table is damaged; the run closes itself after its picture of the error screen.
        var app = Path.Combine(dir, "app");
        // The damage is done to a copy because other tests start the game from the shared output
        // folder.
        CopyFolder(AppContext.BaseDirectory, app);
        File.WriteAllText(Path.Combine(app, "Content", "EncryptedXmlTables", "job_desc"), "garbage");
        var folder = Directory.CreateDirectory(Path.Combine(dir, "ARPG")).FullName;
        // A relative screenshot path ends up in the data folder, where the test looks for it
        // below.
        File.WriteAllText(Path.Combine(folder, "engine.json"), """{ "ScreenshotAfterFrames": 5, "ScreenshotPath": "shot.png" }""");

        var (code, _) = Start(dir, display: true, app);

        // The picture is written successfully here, yet the exit code must still report the
        // unreadable table.
        Assert.Equal(Program.ExitBadDesignData, code);
        Assert.True(File.Exists(Path.Combine(folder, "shot.png")));
        Assert.Contains("job_desc", File.ReadAllText(Path.Combine(folder, "game.log")), StringComparison.Ordinal);
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // The relative path rebuilds the subfolders. File.Copy throws if the target exists, so
            // the destination must be fresh.
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits()
    {
        var (code, lines) = StartWithoutWindow(dir);

        Assert.Equal(Engine.MonoGame.Backend.ExitNoGraphics, code);
        var line = Assert.Single(lines);
        Assert.Contains("DISPLAY", line, StringComparison.Ordinal);
    }

    [Fact]
    public void A_second_start_on_a_data_folder_in_use_is_told_in_one_line_and_exits_before_touching_it()
    {
        var folder = Directory.CreateDirectory(Path.Combine(dir, "ARPG")).FullName;
        using (var held = Engine.IO.DataFolderLock.TryTake(folder))
        {
            // Without the lock actually held here, the second start would prove nothing.
            Assert.NotNull(held);
            var (code, lines) = StartWithoutWindow(dir);

            Assert.Equal(Program.ExitAlreadyRunning, code);
            var line = Assert.Single(lines);
            Assert.Contains("already running", line, StringComparison.Ordinal);
            // The lock file is the only file allowed, so the refused start must leave no log or
            // settings file behind.
            Assert.Equal([Engine.IO.DataFolderLock.FileName], Directory.GetFiles(folder).Select(Path.GetFileName));
        }
    }

    [Fact]
    public void The_desktop_log_keeps_warnings_in_its_sinks_and_shows_only_errors_on_the_console()
    {
        // The old values are kept so that the finally block can put them back even when an
        // assertion fails.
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
            // The warning must reach the capture but not the console, while the error below must
            // reach the console.
            Assert.Contains("CBagUI is not built yet", log.Warnings);
            Assert.DoesNotContain("not built yet", captured.ToString(), StringComparison.Ordinal);
            Assert.Contains("an error", captured.ToString(), StringComparison.Ordinal);
        }
        finally
        {
            // The console is restored before the StringWriter is disposed at the end of the
            // method, so nothing later writes to a closed writer.
            Console.SetError(console);
            (CMain.logLevel, EngineLog.StandardErrorMinimum, EngineLog.WriteToStandardError) = (level, minimum, toConsole);
        }
    }
}
