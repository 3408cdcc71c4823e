using Engine;

/// <summary>One timed stretch under a keyword: made at its start, <see cref="Destroy"/> at its end books it.</summary>
public class CManualProfileWorker
{
    public string keyword;

    public float startTime;

    public float endTime;

    public float usedTime;

    public CManualProfileWorker(string keyword)
    {
        this.keyword = keyword;
        startTime = Time.RealTimeSinceStartup;
    }

    public void Destroy()
    {
        endTime = Time.RealTimeSinceStartup;
        usedTime = endTime - startTime;
        CManualProfiler.Add(this);
        CManualProfiler.DebugDump();
    }
}
