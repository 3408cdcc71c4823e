using Engine.Tweening;

/// <summary>One tween of the tween library with the name of the operation that made it.</summary>
public class CTweenEx
{
    public string info;

    public Tween tw;

    public CTweenEx(Tween tw, string info)
    {
        this.tw = tw;
        this.info = info;
    }

    /// <summary>The numbered ease curve (0 unset, 1 linear, then in, out, in-out per family).</summary>
    public CTweenEx SetEase(int iEase)
    {
        tw.SetEase((Ease)iEase);
        return this;
    }

    /// <summary>iLoop -1 loops for ever; iLoopType 0 keeps the default restart, otherwise the numbered loop type (1 yoyo).</summary>
    public CTweenEx SetLoops(int iLoop, int iLoopType)
    {
        if (iLoopType == 0)
        {
            tw.SetLoops(iLoop);
        }
        else
        {
            tw.SetLoops(iLoop, (LoopType)iLoopType);
        }
        return this;
    }
}
