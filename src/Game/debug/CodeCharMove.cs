using System.Numerics;

/// <summary>Where a walking character has been and where it is to go next.</summary>
public class CodeCharMove
{
    public const int kHistoryMax = 20;

    /// <summary>Points arrived at, oldest first; two neighbours are never equal.</summary>
    public List<Vector3> history = [];

    /// <summary>Queued targets, next first; two neighbours are never equal.</summary>
    public List<Vector3> order = [];

    public static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public void PushOrder(Vector3 pt)
    {
        if (order.Count == 0 || !Same(order[^1], pt))
        {
            order.Add(pt);
        }
    }

    public Vector3 PopOrder()
    {
        if (order.Count == 0)
        {
            return CUtil.InvalidPosition();
        }
        var pt = order[0];
        order.RemoveAt(0);
        return pt;
    }

    public void CleanOrder() => order.Clear();

    public void PushHistory(Vector3 pt)
    {
        if (history.Count == 0 || !Same(history[^1], pt))
        {
            history.Add(pt);
        }
        if (history.Count > kHistoryMax)
        {
            history.RemoveAt(0);
        }
    }

    /// <summary>The newest visited point that is not exceptPt.</summary>
    public Vector3 GetPrev(Vector3 exceptPt)
    {
        for (var i = history.Count - 1; i >= 0; i--)
        {
            if (!Same(history[i], exceptPt))
            {
                return history[i];
            }
        }
        return CUtil.InvalidPosition();
    }

    public Vector3 GetLast() => history.Count > 0 ? history[^1] : CUtil.InvalidPosition();

    public Vector3 GetDefaultPoint() => Vector3.Zero;

    public Vector3 GetLastDir() => history.Count < 2 ? new Vector3(0f, 0f, -1f) : Vector3.Normalize(history[^1] - history[^2]);

    public int GetOrderCount() => order.Count;

    public Vector3 GetLastOrder()
    {
        if (order.Count == 0)
        {
            CDebug.LogError("请先使用GetOrderCount确认有order的存在");
            return Vector3.Zero;
        }
        return order[^1];
    }
}
