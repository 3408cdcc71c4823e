/// <summary>The grid finder with eight neighbours: a diagonal step costs the entered cell's own cost.</summary>
public class CAStar8 : CAStar
{
    // Diagonal steps count one, so the estimate is the larger axis distance; the sum would overstate it.
    protected override int Heuristic(CAStarPoint point, CAStarPoint goal) =>
        Math.Max(Math.Abs(goal.X - point.X), Math.Abs(goal.Y - point.Y));

    protected override void CollectSurround(List<CAStarPoint> list, int nX, int nZ)
    {
        base.CollectSurround(list, nX, nZ);
        AddSurround(list, nX - 1, nZ + 1);
        AddSurround(list, nX - 1, nZ - 1);
        AddSurround(list, nX + 1, nZ + 1);
        AddSurround(list, nX + 1, nZ - 1);
    }
}
