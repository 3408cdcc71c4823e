/*
 * Turns a sparse list of walkable cells into the rectangular grid that CUtil.FindPath3 searches.
 * FindPath asks one delegate for the cells and the other for each cell's cost, takes the bounding
 * box, shifts both end points into it and shifts the found path back. The delegates are asked
 * again on each call, so no grid is kept between searches.
 */
using System.Numerics;

/// <summary>A path over a sparse set of walkable cells that two delegates supply; unlisted cells block.</summary>
public class CodeFindPath
{
    public delegate List<Vector3> GetAllGridCoordFunc();

    public delegate int GetGridGValueFunc(Vector3 coord);

    public GetAllGridCoordFunc? funcGetAllGridCoord;

    public GetGridGValueFunc? funcGetGridGValue;

    /// <summary>The cells after src up to dst in the listed coordinates; empty when dst cannot be reached.</summary>
    public List<Vector3> FindPath(Vector3 src, Vector3 dst)
    {
        var coords = funcGetAllGridCoord?.Invoke() ?? [];
        if (coords.Count == 0)
        {
            return [];
        }
        var costs = new Dictionary<Vector3, int>();
        int minX = int.MaxValue, minZ = int.MaxValue, maxX = -int.MaxValue, maxZ = -int.MaxValue;
        foreach (var c in coords)
        {
            costs[c] = funcGetGridGValue?.Invoke(c) ?? 1;
            if (c.X < minX)
            {
                minX = (int)c.X;
            }
            if (c.Z < minZ)
            {
                minZ = (int)c.Z;
            }
            if (c.X > maxX)
            {
                maxX = (int)c.X;
            }
            if (c.Z > maxZ)
            {
                maxZ = (int)c.Z;
            }
        }
        // Counted in long so that far-apart cells cannot overflow; X from -2 to 3 gives a width of
        // 6.
        var width = (long)maxX - minX + 1;
        var height = (long)maxZ - minZ + 1;
        if (width * height > CUtil.kFindPathMaxCells)
        {
            CDebug.LogErrorFormat("CodeFindPath: 网格{0}x{1}超出范围", width, height);
            return [];
        }
        var offset = new Vector3(minX, 0f, minZ);
        // The lookup key has Y 0 and whole X and Z, so cells must be listed that way to be found.
        var path = CUtil.FindPath3((int)width, (int)height, src - offset, dst - offset,
            (x, z) => costs.TryGetValue(new Vector3(x + minX, 0f, z + minZ), out var g) ? g : 0);
        for (var i = 0; i < path.Count; i++)
        {
            path[i] += offset;
        }
        return path;
    }
}
