using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Game.Tests.core;
using Xunit.Abstractions;

namespace Game.Tests.player;

/// <summary>
/// A child process saves a slot in a loop and is killed at random moments; after every kill the slot must load
/// with 0, and no module may be older than the counters the child reported after its last completed pass.
/// </summary>
[Collection(StaticStateCollection.Name)]
public class SaveCrashTests(ITestOutputHelper output)
{
    private const int Kills = 50;

    /// <summary>The child writes with the build's key, so the checks read with it too.</summary>
    private static string BuildKey() =>
        typeof(SerializeHelper).Assembly.GetCustomAttributes<AssemblyMetadataAttribute>().Single(a => a.Key == "ArpgCipherKey").Value!;

    [Fact]
    public void A_slot_killed_while_saving_always_loads_with_nothing_older_than_the_last_completed_pass()
    {
        using var scope = new PlayerScope(key: BuildKey());
        var child = Path.Combine(AppContext.BaseDirectory, "SaveCrashChild.dll");
        var random = new Random(20260304);
        var watch = Stopwatch.StartNew();
        var killedMidWrite = 0;

        for (var kill = 0; kill < Kills; kill++)
        {
            Dictionary<string, long>? reported = null;
            using (var process = Start(child, scope.Folder, kill))
            {
                var line = process.StandardOutput.ReadLine();
                if (line != "ready")
                {
                    process.Kill(entireProcessTree: true);
                    Assert.Fail("child: " + line + " " + process.StandardError.ReadToEnd());
                }
                for (var rounds = random.Next(0, 40); rounds > 0; rounds--)
                {
                    reported = Parse(process.StandardOutput.ReadLine());
                }
                Thread.Sleep(random.Next(0, 6));
                process.Kill(entireProcessTree: true);
                process.WaitForExit();
            }

            if (Directory.EnumerateFiles(scope.Folder, "*.tmp", SearchOption.AllDirectories).Any())
            {
                killedMidWrite++;
            }
            CMain.playerFileMgr = null;
            var index = CPlayerFileMgr.InitPlayerFileMgr();
            Assert.DoesNotContain("PlayerFileMgr LoadData Failed!", scope.Log.Errors);
            Assert.NotNull(index.GetPlayerFileData(0));
            Assert.Equal(0, CMain.LoadData(0));
            var player = CMain.playerData!;
            foreach (var (name, counter) in reported ?? [])
            {
                var module = player.saveMgrList.Single(m => m.GetShortSaveFileName() == name);
                Assert.True(module.GetSaveUnqueId() >= counter, $"kill {kill}: {name} is at {module.GetSaveUnqueId()}, the child had written {counter}");
            }
            Assert.Empty(Directory.EnumerateFiles(scope.Folder, "*.tmp", SearchOption.AllDirectories));
            CMain.ClearData();
        }

        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(90), "the crash test took " + watch.Elapsed);
        // Not asserted: timing decides how many kills land inside a write.
        output.WriteLine($"{Kills} kills in {watch.Elapsed.TotalSeconds:0.0} s, {killedMidWrite} of them inside a write");
    }

    private static Process Start(string child, string folder, int seed)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.ArgumentList.Add(child);
        info.ArgumentList.Add(folder);
        info.ArgumentList.Add(seed.ToString(CultureInfo.InvariantCulture));
        return Process.Start(info)!;
    }

    private static Dictionary<string, long> Parse(string? line)
    {
        Assert.NotNull(line);
        Assert.StartsWith("saved ", line, StringComparison.Ordinal);
        return line["saved ".Length..].Split(' ').Select(p => p.Split('=')).ToDictionary(p => p[0], p => long.Parse(p[1], CultureInfo.InvariantCulture));
    }
}
