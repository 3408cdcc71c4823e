using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.MonoGame;
using Engine.Tests.UI;
using FrameBench;

// Frame times of the real backend at 1280x720, frames back to back with vertical sync off. The default scene:
// 500 moving world sprites on several sorting layers under a full screen of UI; "--scene battle": a battle's
// load (masked ring bars, units, effects with trails, floating numbers) under the HUD-sized UI. The software
// renderer's speed follows its thread count, so the bench runs twice in processes of their own: with a thread
// per core and with four (LP_NUM_THREADS), the size of a player's machine. The target, 95 % of whole frames
// within a 60 fps frame, holds at four. "--battle N": the real battle scene on the real tables with N monsters
// around the hero on auto; the battle's steps, the rest of the view and drawing are timed apart. "--casting" with
// "--battle N": every monster also casts its skills at the hero in turn, so skill effects are made en masse.
// Usage: FrameBench [--scene battle] [--battle N [--casting]] [--png picture.png]
const int width = 1280;
const int height = 720;
const int warmUpFrames = 60;
const int measuredFrames = 600;
const double targetMs = 1000.0 / 60.0;
const int playerThreads = 4;

string? png = null;
var once = false;
var battle = false;
var battleMonsters = -1;
var casting = false;
for (var i = 0; i < args.Length; i++)
{
    if (args[i] == "--once")
    {
        once = true;
    }
    else if (args[i] == "--png" && i + 1 < args.Length)
    {
        png = Path.GetFullPath(args[++i]);
    }
    else if (args[i] == "--battle" && i + 1 < args.Length && int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var n))
    {
        battleMonsters = n;
        i++;
    }
    else if (args[i] == "--casting")
    {
        casting = true;
    }
    else if (args[i] == "--scene" && i + 1 < args.Length && args[i + 1] is "battle" or "gallery")
    {
        battle = args[++i] == "battle";
    }
    else
    {
        Console.Error.WriteLine("usage: FrameBench [--scene battle|gallery] [--battle N [--casting]] [--png picture.png]");
        return 2;
    }
}

var scene = battleMonsters >= 0;
if (!once)
{
    var p95AtPlayer = double.NaN;
    foreach (var threads in (int[])[Environment.ProcessorCount, playerThreads])
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "FrameBench.dll"));
        start.ArgumentList.Add("--once");
        if (scene)
        {
            start.ArgumentList.Add("--battle");
            start.ArgumentList.Add(battleMonsters.ToString(CultureInfo.InvariantCulture));
            if (casting)
            {
                start.ArgumentList.Add("--casting");
            }
        }
        else
        {
            start.ArgumentList.Add("--scene");
            start.ArgumentList.Add(battle ? "battle" : "gallery");
        }
        if (png is not null && threads == playerThreads)
        {
            start.ArgumentList.Add("--png");
            start.ArgumentList.Add(png);
        }
        start.Environment["LP_NUM_THREADS"] = threads.ToString(CultureInfo.InvariantCulture);
        using var child = Process.Start(start)!;
        var output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        Console.Write(output);
        if (child.ExitCode != 0)
        {
            return child.ExitCode;
        }
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("whole frame", StringComparison.Ordinal));
        var p95 = line is null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[^2], CultureInfo.InvariantCulture);
        var pass = p95 <= targetMs;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"LP_NUM_THREADS={threads}: whole-frame p95 {p95:0.00} ms against {targetMs:0.00} ms: {(pass ? "pass" : "FAIL")}"));
        Console.WriteLine();
        if (threads == playerThreads)
        {
            p95AtPlayer = p95;
        }
    }
    // The target is held at the player's thread count.
    return p95AtPlayer <= targetMs ? 0 : 1;
}

var logic = new Stats(scene ? "view (updates but the steps, tweens)" : "logic (updates, tweens)", measuredFrames);
var battleLogic = new Stats("battle logic (steps)", measuredFrames);
var draw = new Stats("draw passes (recording)", measuredFrames);
var engine = new Stats("logic + draw passes", measuredFrames);
var whole = new Stats("whole frame (incl. present)", measuredFrames);
var submit = new Stats("engine incl. culling + GL calls", measuredFrames);
var pixels = new Stats("pixels shaded per frame (k)", measuredFrames);
var batches = new Stats("draw calls per frame", measuredFrames);
var frame = 0;
long frameStart = 0;
long drawStart = 0;
long allocatedAtStart = 0;
long allocated = 0;
var collectionsAtStart = 0;
var collections = 0;
var pictureTaken = false;

static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

bool Measuring() => frame > warmUpFrames && frame <= warmUpFrames + measuredFrames;

var dataFolder = scene ? Directory.CreateTempSubdirectory("framebench-").FullName : null;
var host = EngineHost.Start(new EngineHostOptions { ScreenWidth = width, ScreenHeight = height, Seed = 1, DataFolder = dataFolder });
var code = Backend.Run(host, new BackendOptions
{
    Title = "FrameBench",
    Width = width,
    Height = height,
    Audio = false,
    Unpaced = true,
    Setup = h =>
    {
        Time.TargetFrameRate = -1;
        if (scene)
        {
            BattleSceneBench.Build(battleMonsters, casting);
        }
        else if (battle)
        {
            BattleLoadScene.Build();
        }
        else
        {
            BenchScene.Build();
        }
        // The first thing after input marks the frame's start; the first and last draw passes bracket drawing.
        h.PointerPhase += () =>
        {
            var now = Stopwatch.GetTimestamp();
            if (Measuring())
            {
                whole.Add(Ms(now - frameStart));
                // The frame before this one, as the backend counted it.
                submit.Add(FrameStats.EngineMs);
                pixels.Add(FrameStats.PixelsShaded / 1000.0);
                batches.Add(FrameStats.DrawCalls);
            }
            // The game boots and enters the battle first; frames count once every monster is on the field.
            if (!scene || BattleSceneBench.Ready)
            {
                frame++;
            }
            frameStart = now;
            if (frame <= warmUpFrames && !battle)
            {
                BenchScene.WarmUp(frame, warmUpFrames);
            }
            if (frame == warmUpFrames + 1)
            {
                allocatedAtStart = GC.GetAllocatedBytesForCurrentThread();
                collectionsAtStart = GC.CollectionCount(0);
            }
        };
        h.AddDrawPass(int.MinValue, _ => drawStart = Stopwatch.GetTimestamp());
        h.AddDrawPass(int.MaxValue, _ =>
        {
            var now = Stopwatch.GetTimestamp();
            if (Measuring())
            {
                var steps = scene ? BattleSceneBench.Battle!.lastFrameLogicTicks : 0;
                if (scene)
                {
                    battleLogic.Add(Ms(steps));
                }
                logic.Add(Ms(drawStart - frameStart - steps));
                draw.Add(Ms(now - drawStart));
                engine.Add(Ms(now - frameStart));
            }
            if (frame == warmUpFrames + measuredFrames)
            {
                allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedAtStart;
                collections = GC.CollectionCount(0) - collectionsAtStart;
            }
            // One more frame, so that the last measured frame's present is timed too; the picture is of that
            // frame, so that saving it is not timed. Frames are counted from the battle's start, not the boot's.
            if (frame > warmUpFrames + measuredFrames)
            {
                if (png is not null && !pictureTaken)
                {
                    pictureTaken = Screenshot.SaveBackBuffer(png);
                }
                h.RequestQuit();
            }
        });
    },
});
host.Dispose();
if (dataFolder is not null)
{
    Directory.Delete(dataFolder, recursive: true);
}
if (code != Backend.ExitOk || Backend.LastError is not null)
{
    Console.Error.WriteLine("FrameBench: " + (Backend.LastError ?? "the window did not run"));
    return code != Backend.ExitOk ? code : 1;
}

var inv = CultureInfo.InvariantCulture;
var threadsNote = "LP_NUM_THREADS=" + (Environment.GetEnvironmentVariable("LP_NUM_THREADS") ?? "unset");
Console.WriteLine(scene
    ? string.Create(inv, $"FrameBench {width}x{height}, {threadsNote}, the battle scene: floor 1 of the main story with {battleMonsters} monsters around the hero on auto{(casting ? $", each casting a skill every {BattleSceneBench.CastEveryFrames} frames ({BattleSceneBench.Casts} casts, at most {BattleSceneBench.PeakEffects} effects alive)" : string.Empty)}; {measuredFrames} frames after {warmUpFrames} warm-up, unpaced, vsync off")
    : battle
    ? string.Create(inv, $"FrameBench {width}x{height}, {threadsNote}, battle load: {BattleLoadScene.Units} units with masked ring bars, {BattleLoadScene.Effects} effects with trails, {BattleLoadScene.Texts} floating numbers ({BattleLoadScene.SpriteCount} world sprites) under the UI gallery; {measuredFrames} frames after {warmUpFrames} warm-up, unpaced, vsync off")
    : string.Create(inv, $"FrameBench {width}x{height}, {threadsNote}: {BenchScene.SpriteCount} world sprites, UI gallery with {UiGallery.ListItems} list items; {measuredFrames} frames after {warmUpFrames} warm-up, unpaced, vsync off"));
Console.WriteLine(string.Create(inv, $"{"ms per frame",-34} {"median",8} {"p95",8} {"max",8}"));
foreach (var s in scene ? (Stats[])[battleLogic, logic, draw, engine, submit, whole, pixels, batches] : [logic, draw, engine, submit, whole, pixels, batches])
{
    Console.WriteLine(s.Row());
}
Console.WriteLine(string.Create(inv, $"allocated on the main thread: {allocated / (double)measuredFrames:0} bytes per frame; gen-0 collections: {collections}"));
if (png is not null)
{
    Console.WriteLine("picture: " + png);
}
return 0;
