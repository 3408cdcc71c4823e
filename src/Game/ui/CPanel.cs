using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The base of every screen, popup, dialog and bar. Its buttons are numbered by their place in <see cref="buttons"/>
/// and every click arrives at <see cref="OnClickButton(int)"/>; its lists are filled through the four list hooks;
/// it closes by destroying its object, together with the backdrop it was opened over.
/// </summary>
public partial class CPanel : CCallbacker
{
    public delegate void OnClickBlackDelegate();

    public CUtil.NormalCallbackFunc? cbDestroy;

    /// <summary>Set in the template; a button's place here is the index the screen receives.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>One per button, in the same order; made at creation.</summary>
    public List<CImageClicker> clickers = [];

    public List<CScrollViewContainer> scrollViewContainers = [];

    /// <summary>Areas that take taps and do nothing with them.</summary>
    public List<Transform> preventClicks = [];

    /// <summary>The backdrop this panel was opened over, when it was opened over one.</summary>
    public CGaussianBlurLayer? blurLayer;

    /// <summary>Where the slide-in under way settles; none when no slide-in runs.</summary>
    private Vector3? slideHome;

    private CSequenceEx? slideIn;

    private readonly List<CSequenceEx> popIns = [];

    public CImageClicker? GetButtonClicker(int index) => index >= 0 && index < clickers.Count ? clickers[index] : null;

    /// <summary>The button then calls <paramref name="func"/> with <paramref name="userdata"/> instead of reaching <see cref="OnClickButton(int)"/>.</summary>
    public void SetButtonCallback(int index, CallbackFunc? func, List<object?>? userdata) => GetButtonClicker(index)?.SetCallback(func, userdata);

    /// <summary>The target of every button: the button's index is the first parameter.</summary>
    public virtual void OnClickButton(object? type, List<object?> userdata)
    {
        if (userdata.Count > 0 && userdata[0] is int index)
        {
            OnClickButton(index);
        }
    }

    public virtual void OnClickButton(int index) => CDebug.Log("建议重写 OnClickButton 函数");

    public virtual void InitButtons()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var clicker = buttons[i].AddComponent<CImageClicker>();
            clickers.Add(clicker);
            clicker.SetCallback(OnClickButton, [i]);
        }
    }

    public virtual void InitPreventClicks()
    {
        foreach (var area in preventClicks)
        {
            var clicker = area.SceneObject.AddComponent<CImageClicker>();
            clicker.SetScale(1f);
            clicker.SetCallback(PreventClick, null);
            clicker.clickerSound?.RemoveClickSound();
        }
    }

    public virtual void InitScrollViewContainers()
    {
        for (var i = 0; i < scrollViewContainers.Count; i++)
        {
            scrollViewContainers[i].SetIndex(i);
        }
    }

    /// <summary>A background tap closes this panel only (a backdrop below it stays).</summary>
    public void SetBlackAsBack()
    {
        var clicker = BackgroundClicker("使用SetBlackAsBack的CPanel无需手动添加CImageClicker");
        clicker.SetCallback((_, _) => SceneObject.Destroy(SceneObject), null);
        clicker.clickerSound?.SetBackSoundType();
    }

    public void SetBlackAs(OnClickBlackDelegate cbClickBlack)
    {
        var clicker = BackgroundClicker("使用SetBlackAs的CPanel无需手动添加CImageClicker");
        clicker.SetCallback((_, _) => cbClickBlack(), null);
        clicker.clickerSound?.SetBackSoundType();
    }

    /// <summary>A background tap acts as a click on <paramref name="child"/>'s button, with that button's parameters and sound.</summary>
    public void SetBlackAs(SceneObject child)
    {
        var clicker = BackgroundClicker("使用SetBlackAs的CPanel无需手动添加CImageClicker");
        var target = child.GetComponent<CImageClicker>();
        clicker.SetCallback((_, _) => target?.CallCallback(string.Empty), null);
        if (target?.clickerSound is { } sound)
        {
            clicker.clickerSound?.SetSoundType(sound.GetSoundType());
        }
    }

    /// <summary>Alpha 1 and taking taps, or alpha 0 and letting them through; nothing without a canvas group.</summary>
    public void ShowCanvasGroup(bool flag)
    {
        if (GetComponent<CanvasGroup>() is not { } group)
        {
            return;
        }
        if (!flag)
        {
            StopShowing();
        }
        group.Alpha = flag ? 1f : 0f;
        group.BlocksRaycasts = flag;
    }

    /// <summary>
    /// Slides in from <paramref name="dir"/>; a slide-in still running is replaced, and the new one settles where the
    /// old one would have, not where the panel happened to be half way.
    /// </summary>
    public void DoAniShow(string dir, float delayShow, CUtil.NormalCallbackFunc? cb, float offset)
    {
        var seqs = SequenceManager();
        if (slideHome is { } home && IsRunning(slideIn))
        {
            Transform.Position = home;
        }
        slideHome = Transform.Position;
        slideIn = seqs.Seq(1);
        CUIAniHelper.DoAniShow(slideIn, Transform, dir, delayShow, () =>
        {
            slideHome = null;
            cb?.Invoke();
        }, offset);
    }

    /// <summary>Pops in on a sequence of its own, so it never replaces another animation.</summary>
    public void DoAniShow(float delayShow, CUtil.NormalCallbackFunc? cb)
    {
        var seq = SequenceManager().Auto();
        popIns.RemoveAll(s => !IsRunning(s));
        popIns.Add(seq);
        CUIAniHelper.DoAniShow(seq, Transform, delayShow, cb);
    }

    public void SetDestroyCallback(CUtil.NormalCallbackFunc? func) => cbDestroy = func;

    /// <summary>Closes the panel and the backdrop it was opened over.</summary>
    public void DestroySelf()
    {
        SceneObject.Destroy(SceneObject);
        DestroyBlurLayer();
    }

    /// <summary>
    /// The panel's own backdrop goes with it. A panel opened otherwise takes the backdrop directly below it, but
    /// never one that another panel was opened over.
    /// </summary>
    public void DestroyBlurLayer()
    {
        if (blurLayer is not null)
        {
            if (blurLayer)
            {
                SceneObject.Destroy(blurLayer.SceneObject);
            }
            blurLayer = null;
            return;
        }
        var s = Transform.GetSiblingIndex();
        if (s <= 0 || Transform.Parent is not { } parent)
        {
            return;
        }
        if (parent.GetChild(s - 1).SceneObject.GetComponent<CGaussianBlurLayer>() is { } below && (below.ownerPanel is null || !below.ownerPanel || below.ownerPanel == this))
        {
            SceneObject.Destroy(below.SceneObject);
        }
    }

    protected override void OnCreate()
    {
        InitButtons();
        InitPreventClicks();
        InitScrollViewContainers();
    }

    protected override void OnDestroy() => cbDestroy?.Invoke();

    private static void PreventClick(object? type, List<object?> param) => CDebug.Log("别点我");

    private CImageClicker BackgroundClicker(string error)
    {
        var clicker = GetComponent<CImageClicker>();
        if (clicker is not null)
        {
            CDebug.LogError(error);
        }
        else
        {
            clicker = SceneObject.AddComponent<CImageClicker>();
        }
        clicker.SetScale(1f);
        return clicker;
    }

    private static bool IsRunning(CSequenceEx? seq) => seq is not null && seq.IsActive() && !seq.IsComplete();

    /// <summary>
    /// A panel hidden while it still slides or pops in stays hidden: the animation would turn it opaque and make it
    /// take taps again. It is left at its place and its full size, so that showing it again shows it whole.
    /// </summary>
    private void StopShowing()
    {
        if (IsRunning(slideIn))
        {
            slideIn!.Kill();
            if (slideHome is { } home)
            {
                Transform.Position = home;
            }
        }
        slideIn = null;
        slideHome = null;
        foreach (var seq in popIns)
        {
            if (IsRunning(seq))
            {
                seq.Kill();
                Transform.LocalScale = Vector3.One;
            }
        }
        popIns.Clear();
    }

    private CSequenceMgrEx SequenceManager() => GetComponent<CSequenceMgrEx>() ?? CSequenceMgrEx.Create(this);
}
