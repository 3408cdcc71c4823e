using System.Numerics;

public static partial class CUtil
{
    /// <summary>Most cells a grid built by <see cref="FindPath3"/> may have; a larger one is refused, not allocated.</summary>
    public const int kFindPathMaxCells = 1 << 20;

    // Grids up to this many cells are kept for the next call of the same size (a 256 x 256 grid holds about 4 MB).
    private const int ReusedGridMaxCells = 1 << 17;

    [ThreadStatic]
    private static CAStar? reusedPathGrid;

    private static CAStar ReusedPathGrid(int width, int height)
    {
        if (reusedPathGrid is { } kept && kept.nRow == width && kept.nCol == height)
        {
            return kept;
        }
        var star = new CAStar();
        star.Init(width, height);
        if (width * height <= ReusedGridMaxCells)
        {
            reusedPathGrid = star;
        }
        return star;
    }

    /// <summary>
    /// A four-neighbour path over a width × height grid whose block values come from getBlockFunc (0 blocks a cell,
    /// another value is its cost). The cells after the start up to the goal, as (x, 0, z); empty when a point lies
    /// outside the grid, the grid is empty or too large, or the goal cannot be reached.
    /// </summary>
    public static List<Vector3> FindPath3(int width, int height, Vector3 src, Vector3 dst, FindPathGetBlockFunc getBlockFunc)
    {
        var result = new List<Vector3>();
        int sx = (int)src.X, sz = (int)src.Z, dx = (int)dst.X, dz = (int)dst.Z;
        if (width <= 0 || height <= 0 || (long)width * height > kFindPathMaxCells)
        {
            CDebug.LogErrorFormat("FindPath3: 网格{0}x{1}超出范围", width, height);
            return result;
        }
        if (sx < 0 || sz < 0 || dx < 0 || dz < 0 || sx >= width || dx >= width || sz >= height || dz >= height)
        {
            return result;
        }
        // A grid of the same size is reused: making its cells anew each call is most of the call's time and,
        // through the collections it causes, of its slowest calls.
        var star = ReusedPathGrid(width, height);
        // The block function is asked z-major as before.
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                // A negative cost would let the search undercut a path it has already closed.
                star.SetCell(x, z, getBlockFunc(x, z));
            }
        }
        star.SetStartAndEnd(sx, sz, dx, dz);
        if (!star.FindPath())
        {
            return result;
        }
        var path = star.GetPath();
        for (var i = path.Count - 1; i >= 0; i--)
        {
            result.Add(new Vector3(path[i][0], 0f, path[i][1]));
        }
        return result;
    }
}
