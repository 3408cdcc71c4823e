using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine;
using Engine.MonoGame;
using GameVisit;

// Starts the game on the current (virtual) screen and visits the loading screen, the character list and
// the main scene, printing for each what a frame costs. First the real executable is started a few times
// in an empty data folder for its start-up marks, each time beside a bare window (the floor under them);
// then the game runs in this process, where a script
// makes a character and plays it; with --floor it then plays that main-story floor, hero on auto, until
// --seconds of battle frames are counted (60 by default). Usage: GameVisit [--game ARPG.dll|ARPG] [--runs N]
// [--frames N] [--floor N [--seconds S]] [--sound] (--frames 0: the start-up runs only; --sound: the sound output
// opened as the game opens it, where the visit is otherwise silent)
const int width = 1280;
const int height = 720;
var inv = CultureInfo.InvariantCulture;
// The game as run.sh publishes it (compiled ahead of time, or ready-to-run); else the build beside this tool.
var game = ReadyBuild() ?? Path.Combine(AppContext.BaseDirectory, "ARPG.dll");
var runs = 3;
var frames = 240;
var floor = 0;
var battleSeconds = 60.0;
if (args.Length > 0 && args[0] == BareWindow.Flag)
{
    return BareWindow.Run(width, height);
}
// The screens run in a child process of this tool, so that its start-up marks count from its own start.
var screensHere = args.Length > 0 && args[0] == "--screens-here";
if (screensHere)
{
    args = args[1..];
}
// The visit is silent unless asked, so that its figures do not hang on a sound server.
var sound = args.Contains("--sound");
args = [.. args.Where(a => a != "--sound")];
for (var i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--game": game = Path.GetFullPath(args[i + 1]); break;
        case "--runs": runs = int.Parse(args[i + 1], inv); break;
        case "--frames": frames = int.Parse(args[i + 1], inv); break;
        case "--floor": floor = int.Parse(args[i + 1], inv); break;
        case "--seconds": battleSeconds = double.Parse(args[i + 1], inv); break;
        default:
            Console.Error.WriteLine("usage: GameVisit [--game ARPG.dll|ARPG] [--runs N] [--frames N] [--floor N [--seconds S]] [--sound]");
            return 2;
    }
}
if (args.Length % 2 != 0)
{
    Console.Error.WriteLine("usage: GameVisit [--game ARPG.dll|ARPG] [--runs N] [--frames N] [--floor N [--seconds S]] [--sound]");
    return 2;
}
if (!screensHere)
{
    var lp = Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "(unset: one per core, " + Environment.ProcessorCount + ")";
    Console.WriteLine(string.Create(inv, $"GameVisit {width}x{height}, renderer threads LP_NUM_THREADS={lp}"));
    // As on a desktop, the display keeps a client while this tool's children run.
    using var displayHold = DisplayHold.Open();
    // 1. The real executable, a fresh data folder each run: start-up marks from its log, each beside a bare
    // window's first present in the same conditions.
    if (runs > 0)
    {
        Console.WriteLine("start-up of " + game + " (" + runs + " runs; first frame drawn / character list shown, ms after the launch;"
            + " in brackets the game's own marks, ms after the process started, to the 10 ms the system keeps):");
        var bare = new List<string>();
        for (var run = 0; run < runs; run++)
        {
            Console.WriteLine("  " + StartupRun.Once(game));
            bare.Add(StartupRun.BareWindowOnce());
        }
        var how = System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported ? "under the JIT" : "compiled ahead of time";
        Console.WriteLine("a bare window's first present (this tool " + how + ": SDL as the game starts it, a GL context, one clear), ms after the launch: "
            + string.Join(", ", bare));
        if (displayHold is null)
        {
            Console.WriteLine("  (no X display held: every run but the first may count the server's reset)");
        }
    }
    if (frames <= 0)
    {
        return 0; // start-up only
    }
    var child = StartupRun.Self(["--screens-here", "--frames", frames.ToString(inv), "--floor", floor.ToString(inv), "--seconds", battleSeconds.ToString(inv), .. sound ? ["--sound"] : Array.Empty<string>()]);
    using var p = Process.Start(child)!;
    p.WaitForExit();
    return p.ExitCode;
}

// 2. This process: the game's own boot, then a script through the three screens.
var data = Directory.CreateTempSubdirectory("gamevisit-").FullName;
try
{
    Environment.SetEnvironmentVariable("XDG_DATA_HOME", data);
    EngineLog.WriteToStandardError = false;
    var marks = new MarkSink();
    EngineLog.AddSink(marks);
    var visit = new Visit(frames, floor, battleSeconds);
    CBootDesignData.BeginPreload();
    var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = width, ScreenHeight = height });
    int code;
    try
    {
        code = Backend.Run(host, new BackendOptions
        {
            Title = "GameVisit",
            Width = width,
            Height = height,
            Audio = sound,
            Setup = h =>
            {
                h.AddDrawPass(int.MaxValue, _ => visit.Step(h));
                Game.Desktop.Program.Boot(h);
            },
            FirstFrameDrawn = static () => CStartupTimer.Mark("first frame drawn"),
        });
    }
    finally
    {
        host.Dispose();
    }
    if (code != Backend.ExitOk || Backend.LastError is not null || !visit.Done)
    {
        Console.Error.WriteLine("GameVisit: " + (Backend.LastError ?? visit.Failure ?? "the visit did not finish"));
        foreach (var e in marks.Errors)
        {
            Console.Error.WriteLine("  log: " + e);
        }
        return code != Backend.ExitOk ? code : 1;
    }
    var how = System.Runtime.CompilerServices.RuntimeFeature.IsDynamicCodeSupported ? "JIT as built, not published" : "compiled ahead of time";
    Console.WriteLine("the screens, run by this tool in a process of its own (" + how + "): " + string.Join("; ", marks.Marks));
    Console.WriteLine("paced by the game's own frame rate (" + Time.TargetFrameRate + " fps); CPU is the whole process over the screen's frames, cores = CPU seconds per second");
    if (floor > 0)
    {
        Console.WriteLine(string.Create(inv, $"floor {floor} played {visit.Plays} times"));
    }
    foreach (var screen in visit.Screens)
    {
        foreach (var line in screen.Lines(width, height))
        {
            Console.WriteLine(line);
        }
    }
    return 0;
}
finally
{
    Directory.Delete(data, recursive: true);
}

static string? ReadyBuild()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
    {
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
        {
            // run.sh's build: compiled ahead of time, or ready-to-run where that could not be built; the newer one.
            var bin = Path.Combine(dir.FullName, "src", "Game.Desktop", "bin", "Release");
            return new[] { Path.Combine(bin, "native", "ARPG"), Path.Combine(bin, "ready", "ARPG.dll") }
                .Where(File.Exists).OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        }
    }
    return null;
}

namespace GameVisit
{
    /// <summary>Keeps the start-up marks and the errors of the game's log.</summary>
    internal sealed class MarkSink : ILogSink
    {
        public List<string> Marks { get; } = [];

        public List<string> Errors { get; } = [];

        public void Write(LogSeverity severity, string message)
        {
            lock (Marks)
            {
                if (message.Contains("after the process started", StringComparison.Ordinal))
                {
                    Marks.Add(message);
                }
                else if (severity == LogSeverity.Error)
                {
                    Errors.Add(message);
                }
            }
        }
    }

    /// <summary>Starts the real executable once in an empty data folder until it has shown the character
    /// list for a moment, and reads the start-up marks from its log.</summary>
    internal static partial class StartupRun
    {
        public static string Once(string game)
        {
            var data = Directory.CreateTempSubdirectory("gamevisit-start-").FullName;
            try
            {
                var folder = Path.Combine(data, "ARPG");
                Directory.CreateDirectory(folder);
                // About two seconds of frames, then a picture and the end.
                File.WriteAllText(Path.Combine(folder, "engine.json"), "{ \"ScreenshotAfterFrames\": 120, \"ScreenshotPath\": \"end.png\" }");
                var start = game.EndsWith(".dll", StringComparison.OrdinalIgnoreCase)
                    ? new ProcessStartInfo("dotnet") { ArgumentList = { game } }
                    : new ProcessStartInfo(game);
                start.Environment["XDG_DATA_HOME"] = data;
                start.RedirectStandardError = true;
                start.RedirectStandardOutput = true;
                var launched = DateTime.Now;
                using var p = Process.Start(start)!;
                p.OutputDataReceived += (_, _) => { };
                p.ErrorDataReceived += (_, _) => { };
                p.BeginOutputReadLine();
                p.BeginErrorReadLine();
                if (!p.WaitForExit(60_000))
                {
                    p.Kill();
                    return "did not close within a minute";
                }
                var log = Path.Combine(folder, "game.log");
                if (!File.Exists(log))
                {
                    return "no log (exit " + p.ExitCode + ")";
                }
                var text = File.ReadAllText(log);
                var (frameAt, frameOwn) = Mark(text, "first frame drawn", launched);
                var (listAt, listOwn) = Mark(text, "character list shown", launched);
                return frameAt + " / " + listAt + " (" + frameOwn + " / " + listOwn + ")";
            }
            finally
            {
                Directory.Delete(data, recursive: true);
            }
        }

        /// <summary>This tool as a child process: compiled ahead of time it runs itself; else through the runtime host, as built.</summary>
        public static ProcessStartInfo Self(string[] toolArgs)
        {
            var self = Environment.ProcessPath ?? "dotnet";
            var hosted = Path.GetFileNameWithoutExtension(self) == "dotnet";
            var start = new ProcessStartInfo(hosted ? "dotnet" : self);
            if (hosted)
            {
                start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "GameVisit.dll"));
            }
            foreach (var a in toolArgs)
            {
                start.ArgumentList.Add(a);
            }
            return start;
        }

        /// <summary>Starts this tool as a bare window once; the milliseconds from its launch to its first present.</summary>
        public static string BareWindowOnce()
        {
            var start = Self([BareWindow.Flag]);
            start.RedirectStandardOutput = true;
            start.RedirectStandardError = true;
            var launched = DateTime.UtcNow.Ticks;
            using var p = Process.Start(start)!;
            p.ErrorDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            var output = p.StandardOutput.ReadToEnd();
            if (!p.WaitForExit(60_000))
            {
                p.Kill();
                return "did not close within a minute";
            }
            var m = Regex.Match(output, @"presented (\d+)");
            return m.Success
                ? ((long.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture) - launched) / (double)TimeSpan.TicksPerMillisecond).ToString("0", CultureInfo.InvariantCulture)
                : output.Trim() is { Length: > 0 } why ? why : "exit " + p.ExitCode;
        }

        /// <summary>A mark's log line: the milliseconds from the launch, from the line's own time of day, and the
        /// game's own "ms after the process started"; "-" for what is not there.</summary>
        private static (string SinceLaunch, string Own) Mark(string log, string what, DateTime launched)
        {
            var m = Regex.Match(log, @"(?m)^(\d\d:\d\d:\d\d\.\d{3}) \[I\] " + Regex.Escape(what) + @" (\d+) ms after the process started");
            if (!m.Success)
            {
                return ("-", "-");
            }
            if (!TimeSpan.TryParseExact(m.Groups[1].Value, @"hh\:mm\:ss\.fff", CultureInfo.InvariantCulture, out var at))
            {
                return ("-", m.Groups[2].Value);
            }
            var ms = (at - launched.TimeOfDay).TotalMilliseconds;
            if (ms < -12 * 3600 * 1000d)
            {
                ms += 24 * 3600 * 1000d; // past midnight
            }
            return (ms.ToString("0", CultureInfo.InvariantCulture), m.Groups[2].Value);
        }
    }
}
