using System.Numerics;

public static partial class CUtil
{
    /// <summary>Most cells a grid built by <see cref="FindPath3"/> may have; a larger one is refused, not allocated.</summary>
    public const int kFindPathMaxCells = 1 << 20;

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
        // The block function is asked z-major as before; the cells are then made in the grid's own memory order.
        var blocks = new int[width * height];
        for (var z = 0; z < height; z++)
        {
            for (var x = 0; x < width; x++)
            {
                blocks[x * height + z] = getBlockFunc(x, z);
            }
        }
        var star = new CAStar();
        star.Init(width, height);
        for (var x = 0; x < width; x++)
        {
            for (var z = 0; z < height; z++)
            {
                var block = blocks[x * height + z];
                star.AddToMap(x, z, block);
                // A negative cost would let the search undercut a path it has already closed.
                if (block <= 0)
                {
                    star.SetObstacle(x, z);
                }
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
