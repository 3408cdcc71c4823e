using System.Numerics;

namespace Game.Tests.debug;

/// <summary>
/// Grid path finding on small maps: rows are x, columns are z; '#' blocks, a digit is the cell's cost, '.' costs 1,
/// 'o' is a free cell (cost 0, not blocked).
/// </summary>
public sealed class GridPathTests
{
    private static CAStar Build(string[] map, bool eight, out (int X, int Z) start, out (int X, int Z) goal)
    {
        var star = eight ? new CAStar8() : new CAStar();
        star.Init(map.Length, map[0].Length);
        start = goal = (0, 0);
        for (var x = 0; x < map.Length; x++)
        {
            for (var z = 0; z < map[x].Length; z++)
            {
                var c = map[x][z];
                star.AddToMap(x, z, CellCost(c));
                if (c == '#' || c == '0')
                {
                    star.SetObstacle(x, z);
                }
                if (c == 'S')
                {
                    start = (x, z);
                }
                if (c == 'G')
                {
                    goal = (x, z);
                }
            }
        }
        star.SetStartAndEnd(start.X, start.Z, goal.X, goal.Z);
        return star;
    }

    private static int CellCost(char c) => c == 'o' ? 0 : char.IsDigit(c) ? c - '0' : 1;

    /// <summary>Cost of a path as the finder returns it: the entered cells' own costs; -1 for no path.</summary>
    private static int Cost(CAStar star, List<int[]> path) =>
        path.Count == 0 ? -1 : path.Sum(p => star.arrayAStarPoint[p[0], p[1]]!.initG);

    private static void AssertConnected(List<int[]> path, (int X, int Z) start, bool eight)
    {
        var prev = new[] { start.X, start.Z };
        for (var i = path.Count - 1; i >= 0; i--)
        {
            var dx = Math.Abs(path[i][0] - prev[0]);
            var dz = Math.Abs(path[i][1] - prev[1]);
            Assert.True(eight ? Math.Max(dx, dz) == 1 : dx + dz == 1, "the path jumps");
            prev = path[i];
        }
    }

    public static TheoryData<string, bool, int> Maps => new()
    {
        // Straight line, then a wall that forces a detour.
        { "S...G", false, 4 },
        { "S#G|...", false, 4 },
        // A costly strip is crossed only when going round costs more.
        { "S9G|...|...", false, 4 },
        { "S3G|#.#", false, 4 },
        // A diagonal between two blocked orthogonal cells is taken with eight neighbours only.
        { "S#|#G", true, 1 },
        { "S#|#G", false, -1 },
        // A goal entered early from a dear cell must still be reached the cheap way: 1+1+1+1 beats 9+1.
        { "S9G|..1|...", false, 4 },
        { "S.9.G|.....", false, 6 },
        { "S...|99#.|G...", true, 6 },
        // Unreachable goal: nothing, not the goal alone.
        { "S#G|##.", false, -1 },
        { "S#G|##.", true, -1 },
        // Free cells: the long way over them is cheaper than the short way over paid ones.
        { "S...G|o###o|ooooo", false, 1 },
        { "S..G|#o#o|#ooo", true, 1 },
    };

    [Theory]
    [MemberData(nameof(Maps))]
    public void Paths_are_cheapest_and_connected(string map, bool eight, int cost)
    {
        var star = Build(map.Split('|'), eight, out var start, out _);
        var reached = star.FindPath();
        var path = star.GetPath();
        Assert.Equal(cost >= 0, reached);
        Assert.Equal(cost, Cost(star, path));
        if (cost >= 0)
        {
            AssertConnected(path, start, eight);
            Assert.DoesNotContain(path, p => p[0] == start.X && p[1] == start.Z);
        }
    }

    /// <summary>On random weighted grids the finder's cost matches a plain uniform-cost search.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_weighted_grids_match_a_reference_search(bool eight) => RandomRounds(eight, 0.0);

    /// <summary>The same with free cells among the paid ones, where a distance estimate would overstate.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Random_grids_with_free_cells_match_a_reference_search(bool eight) => RandomRounds(eight, 0.3);

    private static void RandomRounds(bool eight, double freeShare)
    {
        var rng = new Random(7);
        for (var round = 0; round < 200; round++)
        {
            var rows = rng.Next(2, 12);
            var cols = rng.Next(2, 12);
            var map = new string[rows];
            for (var x = 0; x < rows; x++)
            {
                map[x] = new string(Enumerable.Range(0, cols).Select(_ => rng.NextDouble() < 0.25 ? '#'
                    : freeShare > 0 && rng.NextDouble() < freeShare ? 'o' : (char)('1' + rng.Next(9))).ToArray());
            }
            var star = Build(map, eight, out _, out _);
            int sx = rng.Next(rows), sz = rng.Next(cols), gx = rng.Next(rows), gz = rng.Next(cols);
            if ((sx, sz) == (gx, gz) || map[gx][gz] == '#')
            {
                continue;
            }
            star.SetStartAndEnd(sx, sz, gx, gz);
            star.FindPath();
            var path = star.GetPath();
            Assert.Equal(Reference(map, eight, (sx, sz), (gx, gz)), Cost(star, path));
            if (path.Count > 0)
            {
                AssertConnected(path, (sx, sz), eight);
            }
        }
    }

    private static int Reference(string[] map, bool eight, (int X, int Z) s, (int X, int Z) g)
    {
        int rows = map.Length, cols = map[0].Length;
        var best = new int[rows, cols];
        foreach (var i in Enumerable.Range(0, rows * cols))
        {
            best[i / cols, i % cols] = int.MaxValue;
        }
        var queue = new PriorityQueue<(int, int), int>();
        best[s.X, s.Z] = 0;
        queue.Enqueue(s, 0);
        while (queue.TryDequeue(out var c, out var d))
        {
            if (d > best[c.Item1, c.Item2])
            {
                continue;
            }
            for (var dx = -1; dx <= 1; dx++)
            {
                for (var dz = -1; dz <= 1; dz++)
                {
                    if ((dx, dz) == (0, 0) || !eight && dx != 0 && dz != 0)
                    {
                        continue;
                    }
                    int x = c.Item1 + dx, z = c.Item2 + dz;
                    if (x < 0 || z < 0 || x >= rows || z >= cols || map[x][z] == '#')
                    {
                        continue;
                    }
                    var nd = d + CellCost(map[x][z]);
                    if (nd < best[x, z])
                    {
                        best[x, z] = nd;
                        queue.Enqueue((x, z), nd);
                    }
                }
            }
        }
        return best[g.X, g.Z] == int.MaxValue ? -1 : best[g.X, g.Z];
    }

    [Fact]
    public void Dear_cells_do_not_wrap_round_to_a_cheap_looking_path()
    {
        // Two cells of 1.2e9 on the straight way sum past the largest int; stepping aside after the first is cheaper.
        int Block(int x, int z) => (x, z) switch
        {
            (1 or 2, 0) => 1_200_000_000,
            (0, 1) => 1_500_000_000,
            _ => 1,
        };
        var path = CUtil.FindPath3(4, 2, Vector3.Zero, new Vector3(3f, 0f, 0f), Block);
        Assert.Equal([new(1, 0, 0), new(1, 0, 1), new(2, 0, 1), new(3, 0, 1), new(3, 0, 0)], path);
    }

    [Fact]
    public void Equal_F_goes_to_the_cell_opened_first()
    {
        // From the centre of an open 3×3 the four neighbours tie; the first asked, (x-1, z), is taken first,
        // so a goal straight ahead of it is reached through it.
        var star = Build(["...", ".S.", "..."], false, out _, out _);
        star.SetStartAndEnd(1, 1, 0, 2);
        Assert.True(star.FindPath());
        Assert.Equal([[0, 2], [0, 1]], star.GetPath());
    }

    [Fact]
    public void Start_and_goal_rules()
    {
        var star = Build(["S.G"], false, out _, out _);
        star.SetStartAndEnd(0, 0, 0, 0);
        star.FindPath();
        Assert.Empty(star.GetPath());

        // A blocked start is still searched from; a goal next to it is the goal alone.
        star = Build(["#G."], false, out _, out _);
        star.SetStartAndEnd(0, 0, 0, 1);
        Assert.True(star.FindPath());
        Assert.Equal([[0, 1]], star.GetPath());

        // A blocked goal gives nothing.
        star = Build(["S.#"], false, out _, out _);
        star.SetStartAndEnd(0, 0, 0, 2);
        star.FindPath();
        Assert.Empty(star.GetPath());
    }

    [Fact]
    public void A_second_search_on_the_same_grid_forgets_the_first()
    {
        var star = Build(["S.G", "###", "..."], false, out _, out _);
        Assert.True(star.FindPath());
        star.ResetG();
        star.SetStartAndEnd(0, 0, 2, 2);
        Assert.False(star.FindPath());
        Assert.Empty(star.GetPath());
        star.ResetG();
        star.SetStartAndEnd(0, 2, 0, 0);
        Assert.True(star.FindPath());
        Assert.Equal([[0, 0], [0, 1]], star.GetPath());
    }

    public static TheoryData<float, float, float, float, int> FindPath3Cases => new()
    {
        { 0f, 0f, 3f, 0f, 3 },
        // -0.5 truncates to 0 and lies inside.
        { -0.5f, -0.5f, 3f, 0f, 3 },
        { -1f, 0f, 3f, 0f, 0 },
        { 0f, 0f, 4f, 0f, 0 },
        { 0f, 0f, 0f, 2f, 0 },
        // Blocked goal.
        { 0f, 0f, 2f, 1f, 0 },
    };

    [Theory]
    [MemberData(nameof(FindPath3Cases))]
    public void FindPath3_builds_the_grid_from_the_block_function(float sx, float sz, float dx, float dz, int count)
    {
        // width 4 (x), height 2 (z); the second column is blocked at x = 1 and x = 2.
        int Block(int x, int z) => z == 1 && x is 1 or 2 ? 0 : 1;
        var path = CUtil.FindPath3(4, 2, new Vector3(sx, 5f, sz), new Vector3(dx, 7f, dz), Block);
        Assert.Equal(count, path.Count);
        if (count > 0)
        {
            Assert.Equal(new Vector3(dx, 0f, dz), path[^1]);
            Assert.Equal(new Vector3(MathF.Truncate(sx) + 1f, 0f, MathF.Truncate(sz)), path[0]);
        }
    }

    [Fact]
    public void FindPath3_refuses_grids_over_the_size_limit_without_asking_for_cells()
    {
        var asked = 0;
        int Block(int x, int z)
        {
            asked++;
            return 1;
        }
        Assert.Empty(CUtil.FindPath3(CUtil.kFindPathMaxCells, 2, Vector3.Zero, Vector3.One, Block));
        Assert.Empty(CUtil.FindPath3(int.MaxValue, int.MaxValue, Vector3.Zero, Vector3.One, Block));
        Assert.Empty(CUtil.FindPath3(0, 5, Vector3.Zero, Vector3.Zero, Block));
        Assert.Equal(0, asked);
    }

    [Fact]
    public void CodeFindPath_walks_listed_cells_in_their_own_coordinates()
    {
        // An L of listed cells far from the origin; (12, 0, -4) is listed with cost 0 and blocks.
        List<Vector3> cells = [new(10, 0, -5), new(11, 0, -5), new(12, 0, -5), new(12, 0, -4), new(10, 0, -4), new(10, 0, -3), new(11, 0, -3), new(12, 0, -3)];
        var finder = new CodeFindPath
        {
            funcGetAllGridCoord = () => cells,
            funcGetGridGValue = c => c == new Vector3(12, 0, -4) ? 0 : 1,
        };
        var path = finder.FindPath(new Vector3(12, 0, -5), new Vector3(12, 0, -3));
        Assert.Equal([new(11, 0, -5), new(10, 0, -5), new(10, 0, -4), new(10, 0, -3), new(11, 0, -3), new(12, 0, -3)], path);

        // An unlisted goal cannot be reached: nothing, as for a walled-in goal.
        Assert.Empty(finder.FindPath(new Vector3(12, 0, -5), new Vector3(11, 0, -4)));
        cells.Remove(new Vector3(11, 0, -5));
        cells.Remove(new Vector3(10, 0, -4));
        Assert.Empty(finder.FindPath(new Vector3(12, 0, -5), new Vector3(12, 0, -3)));

        Assert.Empty(new CodeFindPath { funcGetAllGridCoord = () => [] }.FindPath(Vector3.Zero, Vector3.One));
        Assert.Empty(new CodeFindPath().FindPath(Vector3.Zero, Vector3.One));
        // Two cells a world apart would make a grid past the limit.
        Assert.Empty(new CodeFindPath { funcGetAllGridCoord = () => [Vector3.Zero, new(5000, 0, 5000)] }.FindPath(Vector3.Zero, new(5000, 0, 5000)));
    }
}
