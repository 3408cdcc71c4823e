/// <summary>One cell of a <see cref="CAStar"/> grid.</summary>
public class CAStarPoint
{
    /// <summary>Row index (the x coordinate).</summary>
    public int X;

    /// <summary>Column index (the z coordinate).</summary>
    public int Y;

    public int F;

    /// <summary>Cost from the start; before the cell is reached it holds the cell's own cost.</summary>
    public int G;

    public int H;

    /// <summary>The cell's own cost, what <see cref="G"/> is reset to.</summary>
    public int initG;

    public CAStarPoint? parent;

    public bool isObstacle;

    /// <summary>Search that last touched the cell and its list there; the lists are these marks, not scans.</summary>
    internal int searchStamp;

    internal bool inOpen;

    internal bool inClosed;

    /// <summary>Order in which the cell entered the open list: ties of F go to the earlier one.</summary>
    internal int openOrder;

    public CAStarPoint(int x, int y)
    {
        X = x;
        Y = y;
    }

    public void SetParent(CAStarPoint? parent, int g)
    {
        this.parent = parent;
        G = g;
        F = CAStar.AddCost(g, H);
    }
}
