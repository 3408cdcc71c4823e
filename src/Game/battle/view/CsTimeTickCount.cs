namespace Coms;

/// <summary>An interval counter fed by its caller with the delta of whichever clock it counts; it never resets by itself.</summary>
public class CsTimeTickCount
{
    public float space = 3600f;
    public float sumTickCount;

    public CsTimeTickCount(float space) => this.space = space;

    public bool IsTimeout(float deltaTime)
    {
        sumTickCount += deltaTime;
        return sumTickCount >= space;
    }

    public void Reset() => sumTickCount = 0f;
}
