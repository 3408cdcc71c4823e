using Engine.Tweening;

/// <summary>One tween of the tween library with the name of the operation that made it; ease and loops chain on it.</summary>
public class CTweenEx
{
    /// <summary>The making operation ("DOFade", "DOMove" ...); printed by the registry's messages.</summary>
    public string info;

    public Tween tw;

    public CTweenEx(Tween tw, string info)
    {
        ArgumentNullException.ThrowIfNull(tw);
        this.tw = tw;
        this.info = info ?? string.Empty;
    }

    /// <summary>The numbered curve (0 the library's default, 1 linear, then in/out/in-out per family).</summary>
    public CTweenEx SetEase(int iEase)
    {
        tw.SetEase((Ease)iEase);
        return this;
    }

    /// <summary>iLoop repetitions, -1 endless; loop type 0 keeps the default (restart), otherwise the numbered type.</summary>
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

    public override string ToString() => info;
}
