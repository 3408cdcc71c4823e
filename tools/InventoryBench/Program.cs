using System.Diagnostics;
using System.Globalization;
using System.Reflection.PortableExecutable;
using System.Runtime.InteropServices;
using Engine;
using Engine.MonoGame;

namespace InventoryBench;

/// <summary>
/// Times opening the equipment screen with its pieces in the bag, and the warehouse screen with them stored, on the
/// headless host and the real tables. One opening is the route's call and every frame until the screen's grids hold
/// the cells in view (frames back to back, so the figure is the work, not the frame clock); then the screen is
/// closed. The target is 100 ms for each, the first opening included.
/// Each screen is timed in a fresh process that goes the player's way: the boot scene, the character list, a new
/// character played into the main scene, its idle frames (where the game warms the inventory screens up), then the
/// first opening, then warm openings. The code runs as the player's does: the bench publishes itself ready-to-run,
/// as run.sh publishes the game, and runs that build ("--jit" runs the build as it is, compiled as it goes).
/// Usage: dotnet run -c Release --project tools/InventoryBench [pieces] [rounds] [--jit] [--no-warmup] [--window]
/// ("--no-warmup" stops the game's warm-up, to see what it saves; "--window" runs the real backend, drawing every
/// frame, under a screen or xvfb).
/// </summary>
public static class Program
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Main(string[] args)
    {
        var flags = args.Where(a => a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var numbers = args.Where(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        var pieces = numbers.Count > 0 && int.TryParse(numbers[0], NumberStyles.Integer, Inv, out var p) && p > 0 ? p : 500;
        var rounds = numbers.Count > 1 && int.TryParse(numbers[1], NumberStyles.Integer, Inv, out var r) && r > 0 ? r : 30;
        var noWarmUp = flags.Contains("--no-warmup");
        if (flags.Find(f => f.StartsWith("--screen=", StringComparison.Ordinal)) is { } screenFlag)
        {
            return Screen(screenFlag["--screen=".Length..], pieces, rounds, noWarmUp, flags.Contains("--window"));
        }
        var dll = flags.Contains("--jit") ? Path.Combine(AppContext.BaseDirectory, "InventoryBench.dll") : PublishReady();
        if (dll is null)
        {
            return 1;
        }
        var ready = IsReadyToRun(Path.Combine(Path.GetDirectoryName(dll)!, "Game.dll"));
        Console.WriteLine(ready
            ? "code: ready-to-run, published as run.sh publishes the game (" + dll + ")"
            : "code: compiled by the JIT as it runs, NOT as the player runs the game (run without --jit for the published build)");
        Console.WriteLine(string.Format(Inv, "{0} pieces, {1} rounds after {2} warm-up openings; each screen in a fresh process after the game's boot and {3} idle main-scene frames at the least; the game's warm-up {4}",
            pieces, rounds, ScreenBench.WarmUpRounds, ScreenBench.IdleFrames, noWarmUp ? "stopped (--no-warmup)" : "on, as shipped"));
        var window = flags.Contains("--window");
        Console.WriteLine(window
            ? "window: the real backend at 1280x720 (needs a screen or xvfb), frames back to back; every frame's drawing, glyph rasterising and texture uploads included (renderer threads LP_NUM_THREADS=" + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset") + ")"
            : "headless host: the window backend's drawing (glyph rasterising, texture uploads) is not in these figures (--window runs them in the real backend)");
        var ok = true;
        foreach (var screen in (string[])["equipment", "warehouse"])
        {
            var start = new ProcessStartInfo("dotnet") { ArgumentList = { dll, "--screen=" + screen, pieces.ToString(Inv), rounds.ToString(Inv) } };
            foreach (var flag in flags.Where(f => f is "--no-warmup" or "--window"))
            {
                start.ArgumentList.Add(flag);
            }
            using var child = Process.Start(start)!;
            child.WaitForExit();
            ok &= child.ExitCode == 0;
            if (child.ExitCode is not (0 or 3))
            {
                return child.ExitCode;
            }
        }
        return ok ? 0 : 3;
    }

    /// <summary>Publishes this tool ready-to-run beside its build and gives the published program, or null when that failed.</summary>
    private static string? PublishReady()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        while (root is not null && !File.Exists(Path.Combine(root.FullName, "Game.slnx")))
        {
            root = root.Parent;
        }
        if (root is null)
        {
            Console.Error.WriteLine("the repository (Game.slnx) is not above " + AppContext.BaseDirectory + "; run with --jit");
            return null;
        }
        var project = Path.Combine(root.FullName, "tools", "InventoryBench", "InventoryBench.csproj");
        var output = Path.Combine(root.FullName, "tools", "InventoryBench", "bin", "Release", "ready");
        Console.WriteLine("publishing the bench ready-to-run to " + output + " ...");
        var publish = new ProcessStartInfo("dotnet")
        {
            ArgumentList =
            {
                "publish", project, "-c", "Release", "-r", RuntimeInformation.RuntimeIdentifier, "--self-contained", "false",
                "-o", output, "-nologo", "-clp:ErrorsOnly",
            },
        };
        using var p = Process.Start(publish)!;
        p.WaitForExit();
        if (p.ExitCode != 0)
        {
            Console.Error.WriteLine("the publish failed (" + p.ExitCode.ToString(Inv) + ")");
            return null;
        }
        return Path.Combine(output, "InventoryBench.dll");
    }

    /// <summary>An assembly compiled ahead carries a native code header.</summary>
    private static bool IsReadyToRun(string assembly)
    {
        using var stream = File.OpenRead(assembly);
        using var pe = new PEReader(stream);
        return pe.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    /// <summary>One screen in this process, on the headless host or in a window: the player's way to the main scene, then the first and the warm openings.</summary>
    private static int Screen(string which, int pieces, int rounds, bool noWarmUp, bool window)
    {
        var folder = Directory.CreateTempSubdirectory("arpg-inventorybench-");
        try
        {
            EngineLog.WriteToStandardError = false;
            CMain.logLevel = 0;
            var bench = new ScreenBench(which, pieces, rounds, noWarmUp, Stopwatch.GetTimestamp());
            // As the desktop executable: the tables load on a worker while the host comes up.
            CBootDesignData.BeginPreload();
            using var host = EngineHost.Start(new EngineHostOptions { DataFolder = folder.FullName, ScreenWidth = 1280, ScreenHeight = 720 });
            if (!window)
            {
                bench.Boot();
                while (bench.Step())
                {
                    host.Step();
                }
                return bench.Result;
            }
            // The real backend at 1280x720, frames back to back; the script runs after each frame's drawing.
            var code = Backend.Run(host, new BackendOptions
            {
                Title = "InventoryBench",
                Width = 1280,
                Height = 720,
                Audio = false,
                Unpaced = true,
                Setup = h =>
                {
                    Time.TargetFrameRate = -1;
                    h.AddDrawPass(int.MaxValue, _ =>
                    {
                        if (!bench.Step())
                        {
                            h.RequestQuit();
                        }
                    });
                    bench.Boot();
                },
            });
            if (code != Backend.ExitOk || Backend.LastError is not null)
            {
                Console.Error.WriteLine("the window did not run: " + (Backend.LastError ?? code.ToString(Inv)));
                return 1;
            }
            return bench.Result;
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }
}
