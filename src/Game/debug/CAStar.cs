/// <summary>
/// A* over a grid of cells with integer costs, four neighbours. The search stops when the goal is taken from the
/// open list, so the parent chain is a cheapest path; an unreachable goal leaves no parent and an empty path.
/// </summary>
public class CAStar
{
    public int nRow;

    public int nCol;

    public CAStarPoint?[,] arrayAStarPoint = new CAStarPoint?[0, 0];

    public CAStarPoint? startAStarPoint;

    public CAStarPoint? endAStarPoint;

    private int searchStamp;

    private readonly List<CAStarPoint> surround = new(8);

    public void Init(int nRow, int nCol)
    {
        this.nRow = nRow;
        this.nCol = nCol;
        arrayAStarPoint = new CAStarPoint?[nRow, nCol];
    }

    public void AddToMap(int nX, int nZ) => arrayAStarPoint[nX, nZ] = new CAStarPoint(nX, nZ);

    public void AddToMap(int nX, int nZ, int g) => arrayAStarPoint[nX, nZ] = new CAStarPoint(nX, nZ) { initG = g, G = g };

    /// <summary>Gives a cell its cost (0 or less blocks it), making it when the grid has none there yet.</summary>
    public void SetCell(int nX, int nZ, int g)
    {
        var p = arrayAStarPoint[nX, nZ] ??= new CAStarPoint(nX, nZ);
        p.initG = g;
        p.G = g;
        p.isObstacle = g <= 0;
        p.parent = null;
    }

    public void SetObstacle(int nX, int nZ) => arrayAStarPoint[nX, nZ]!.isObstacle = true;

    public bool IsObstacle(int nX, int nZ) => arrayAStarPoint[nX, nZ]!.isObstacle;

    public void ResetG()
    {
        foreach (var p in arrayAStarPoint)
        {
            p!.G = p.initG;
        }
    }

    public void SetStartAndEnd(int startX, int startY, int endX, int endY)
    {
        startAStarPoint = arrayAStarPoint[startX, startY];
        endAStarPoint = arrayAStarPoint[endX, endY];
    }

    /// <summary>Estimate from a cell to the goal; it never overstates a path whose steps cost at least 1.</summary>
    protected virtual int Heuristic(CAStarPoint point, CAStarPoint goal) =>
        Math.Abs(goal.X - point.X) + Math.Abs(goal.Y - point.Y);

    // Set per search: a grid with free cells (cost 0 or less) gets no estimate, which would overstate paths over them.
    private bool estimate = true;

    private int Estimate(CAStarPoint point, CAStarPoint goal) => estimate ? Heuristic(point, goal) : 0;

    /// <summary>Sum of two costs, held at the largest int: a dear grid must not wrap round to a cheap-looking path.</summary>
    internal static int AddCost(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    /// <summary>Costs of a cell reached for the first time.</summary>
    public void GetF(CAStarPoint point)
    {
        point.H = endAStarPoint is null ? 0 : Estimate(point, endAStarPoint);
        point.G = AddCost(point.initG, point.parent?.G ?? 0);
        point.F = AddCost(point.G, point.H);
    }

    private bool EveryOpenCellCosts()
    {
        foreach (var p in arrayAStarPoint)
        {
            if (p is { isObstacle: false, initG: <= 0 })
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The cell of smallest F; among equal F the one that entered the list first.</summary>
    public CAStarPoint? GetMinFOfList(List<CAStarPoint> list)
    {
        CAStarPoint? best = null;
        foreach (var p in list)
        {
            if (best is null || p.F < best.F || (p.F == best.F && p.openOrder < best.openOrder))
            {
                best = p;
            }
        }
        return best;
    }

    /// <summary>The enterable neighbours of a cell, in the order the search takes them.</summary>
    public List<CAStarPoint> GetSurroundPoint(int nX, int nZ)
    {
        var list = new List<CAStarPoint>(8);
        CollectSurround(list, nX, nZ);
        return list;
    }

    /// <summary>Appends the enterable neighbours; the search fills one buffer so that a step allocates nothing.</summary>
    protected virtual void CollectSurround(List<CAStarPoint> list, int nX, int nZ)
    {
        AddSurround(list, nX - 1, nZ);
        AddSurround(list, nX, nZ - 1);
        AddSurround(list, nX + 1, nZ);
        AddSurround(list, nX, nZ + 1);
    }

    protected void AddSurround(List<CAStarPoint> list, int x, int z)
    {
        if (x < 0 || x >= nRow || z < 0 || z >= nCol)
        {
            return;
        }
        var p = arrayAStarPoint[x, z];
        if (p is not null && !p.isObstacle)
        {
            list.Add(p);
        }
    }

    /// <summary>Runs the search; true when the goal was reached. The start's own block flag is not tested.</summary>
    public bool FindPath()
    {
        var start = startAStarPoint;
        var goal = endAStarPoint;
        if (start is null || goal is null)
        {
            return false;
        }
        // The marks of an earlier search are stale once the stamp moves on.
        var stamp = ++searchStamp;
        var order = 0;
        var open = new PriorityQueue<CAStarPoint, (int F, int Order)>();
        estimate = EveryOpenCellCosts();
        // An unreachable goal must not keep the parent of an earlier search.
        goal.parent = null;
        Touch(start, stamp);
        start.parent = null;
        start.inOpen = true;
        start.openOrder = order++;
        start.H = Estimate(start, goal);
        start.F = AddCost(start.G, start.H);
        open.Enqueue(start, (start.F, start.openOrder));
        while (open.TryDequeue(out var current, out var key))
        {
            // A cell is queued again when a cheaper way to it is found; the older entries are skipped.
            if (current.inClosed || key.F != current.F)
            {
                continue;
            }
            current.inOpen = false;
            current.inClosed = true;
            if (current == goal)
            {
                return true;
            }
            surround.Clear();
            CollectSurround(surround, current.X, current.Y);
            foreach (var next in surround)
            {
                Touch(next, stamp);
                if (next.inClosed)
                {
                    continue;
                }
                if (next.inOpen)
                {
                    var g = AddCost(current.G, next.initG);
                    if (g < next.G)
                    {
                        next.SetParent(current, g);
                        open.Enqueue(next, (next.F, next.openOrder));
                    }
                    continue;
                }
                next.parent = current;
                next.G = next.initG;
                GetF(next);
                next.inOpen = true;
                next.openOrder = order++;
                open.Enqueue(next, (next.F, next.openOrder));
            }
        }
        goal.parent = null;
        return false;
    }

    private static void Touch(CAStarPoint p, int stamp)
    {
        if (p.searchStamp != stamp)
        {
            p.searchStamp = stamp;
            p.inOpen = false;
            p.inClosed = false;
        }
    }

    /// <summary>
    /// The path from the goal back towards the start, without the start, as [x, z] pairs. Empty when there is no
    /// goal, the goal is blocked, the goal is the start or the search did not reach it.
    /// </summary>
    public List<int[]> GetPath()
    {
        var path = new List<int[]>();
        var start = startAStarPoint;
        var goal = endAStarPoint;
        if (goal is null || goal.isObstacle || goal == start || goal.parent is null)
        {
            return path;
        }
        path.Add([goal.X, goal.Y]);
        var p = goal.parent;
        // A chain longer than the grid has a loop in it, whatever its length.
        var budget = Math.Max(1, nRow * nCol);
        while (p is not null && p != start)
        {
            path.Add([p.X, p.Y]);
            p = p.parent;
            var grand = p?.parent?.parent;
            if (p is not null && grand is not null && grand.X == p.X && grand.Y == p.Y || --budget <= 0)
            {
                CDebug.LogError("GetPath 死循环");
                return path;
            }
        }
        return path;
    }
}
