/*
 * Prints the median, 95th percentile and maximum time of three path searches over one random grid.
 * Main draws grids from MakeBlocks until FindPath3 finds a path, then hands that grid to FindPath3
 * as a block function and copies it into a CAStar and, from there, into a CAStar8. Report runs
 * each action untimed first and then measures it round by round. The two star objects are built
 * once and reused, so their actions begin with ResetG.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;

namespace PathBench;

/// <summary>
/// Times the grid path finder on a 256 × 256 grid with 30 % of the cells blocked, corner to corner: the whole of
/// CUtil.FindPath3 (grid built from the block function, search, path) and the search alone on a built grid.
/// Usage: dotnet run -c Release --project tools/PathBench [rounds]
/// </summary>
public static class Program
{
    private const int Size = 256;

    public static int Main(string[] args)
    {
        // A missing, unreadable, zero or negative count falls back to 200, so Report always has a
        // sample to index.
        var rounds = args.Length > 0 && int.TryParse(args[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : 200;
        var src = Vector3.Zero;
        var dst = new Vector3(Size - 1, 0f, Size - 1);
        // A random grid may cut a corner off; the first seed whose corners meet is the grid timed.
        var seed = 0;
        int[,] blocks;
        int length;
        do
        {
            blocks = MakeBlocks(++seed);
            var grid = blocks;
            length = CUtil.FindPath3(Size, Size, src, dst, (x, z) => grid[x, z]).Count;
        }
        while (length == 0 && seed < 100);
        if (length == 0)
        {
            Console.Error.WriteLine("no seed connects the corners");
            return 1;
        }
        int Block(int x, int z) => blocks[x, z];
        Console.WriteLine($"grid {Size}x{Size}, 30 % blocked (seed {seed}), corner to corner, path of {length} cells, {rounds} rounds");
        Report("FindPath3 (build + search + path)", rounds, () => CUtil.FindPath3(Size, Size, src, dst, Block));

        var star = new CAStar();
        star.Init(Size, Size);
        for (var z = 0; z < Size; z++)
        {
            for (var x = 0; x < Size; x++)
            {
                // Blocked cells hold 0 here, so Math.Max enters them with 1 like the open ones,
                // and only SetObstacle tells them apart.
                star.AddToMap(x, z, Math.Max(blocks[x, z], 1));
                if (blocks[x, z] == 0)
                {
                    star.SetObstacle(x, z);
                }
            }
        }
        star.SetStartAndEnd(0, 0, Size - 1, Size - 1);
        Report("CAStar.FindPath + GetPath on a built grid", rounds, () =>
        {
            star.ResetG();
            star.FindPath();
            star.GetPath();
        });
        var star8 = new CAStar8();
        star8.Init(Size, Size);
        foreach (var p in star.arrayAStarPoint)
        {
            star8.AddToMap(p!.X, p.Y, p.initG);
            if (p.isObstacle)
            {
                star8.SetObstacle(p.X, p.Y);
            }
        }
        star8.SetStartAndEnd(0, 0, Size - 1, Size - 1);
        Report("CAStar8.FindPath + GetPath on a built grid", rounds, () =>
        {
            star8.ResetG();
            star8.FindPath();
            star8.GetPath();
        });
        return 0;
    }

    private static int[,] MakeBlocks(int seed)
    {
        var rng = new Random(seed);
        var blocks = new int[Size, Size];
        for (var x = 0; x < Size; x++)
        {
            for (var z = 0; z < Size; z++)
            {
                blocks[x, z] = rng.NextDouble() < 0.3 ? 0 : 1;
            }
        }
        // An end cell drawn as blocked would make the seed useless, so both corners are forced
        // open after the draw.
        blocks[0, 0] = 1;
        blocks[Size - 1, Size - 1] = 1;
        return blocks;
    }

    private static void Report(string name, int rounds, Action run)
    {
        // Untimed runs let the runtime compile the code before the samples are taken.
        for (var i = 0; i < 20; i++)
        {
            run();
        }
        var times = new double[rounds];
        for (var i = 0; i < rounds; i++)
        {
            var t = Stopwatch.GetTimestamp();
            run();
            times[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }
        // Sorting turns positions into percentiles: with 200 rounds the median is entry 100, p95
        // entry 190 and the maximum entry 199; with one round all three are entry 0.
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{name}: median {times[rounds / 2]:F3} ms, p95 {times[(int)(rounds * 0.95)]:F3} ms, max {times[^1]:F3} ms"));
    }
}
