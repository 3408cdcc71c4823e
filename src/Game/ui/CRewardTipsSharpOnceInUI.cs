using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>A reward tip shown once: the bubble and its icon pop up, the icon shakes, and after 2.15 s the tip shrinks away and goes.</summary>
public class CRewardTipsSharpOnceInUI : Component
{
    public Transform? tranPopo;

    public Transform? tranImageIcon;

    public CSequenceMgrEx? seqMgr;

    [CTemplate("CRewardTipsSharpOnceInUI")]
    private static SceneObject BuildTemplate()
    {
        var root = CUIBuild.Root("CRewardTipsSharpOnceInUI");
        root.SizeDelta = new Vector2(160f, 160f);
        var popo = CUIBuild.Place("tranPopo", root, Vector2.Zero, new Vector2(160f, 150f));
        CUIBuild.Image(popo, Color.White, "ui_tips_bg").RaycastTarget = false;
        var icon = CUIBuild.Place("tranImageIcon", popo, new Vector2(0f, 8f), new Vector2(96f, 96f));
        CUIBuild.Image(icon, Color.White, "Item_Gold").RaycastTarget = false;
        root.SceneObject.AddComponent<CRewardTipsSharpOnceInUI>();
        return root.SceneObject;
    }

    /// <summary>Bubble: to 1.5 and 1 in 0.3 s, 1.55 s shown, the icon hidden, shrinks in 0.3 s, gone. Icon: pops 0.2 s later, then shakes once.</summary>
    public void DoRewardItemAni()
    {
        var mgr = seqMgr!;
        if (tranPopo is { } popo)
        {
            popo.LocalScale = Vector3.Zero;
            var bubble = mgr.Auto();
            bubble.Append(CTweenSafe.SafeDOScale(popo, 1.5f, 0.2f).SetEase(CTweenSafe.EASE_OUTEXPO));
            bubble.Append(CTweenSafe.SafeDOScale(popo, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
            bubble.AppendInterval(1.55f);
            bubble.AppendCallback(() => tranImageIcon?.SceneObject.SetActive(false));
            bubble.Append(CTweenSafe.SafeDOScale(popo, 0f, 0.3f).SetEase(CTweenSafe.EASE_OUTEXPO));
            bubble.AppendCallback(() => SceneObject.Destroy(SceneObject));
        }
        if (tranImageIcon is { } icon)
        {
            icon.LocalScale = Vector3.Zero;
            var pop = mgr.Auto();
            pop.AppendInterval(0.2f);
            pop.Append(CTweenSafe.SafeDOScale(icon, 1.5f, 0.2f).SetEase(CTweenSafe.EASE_OUTEXPO));
            pop.Append(CTweenSafe.SafeDOScale(icon, 1f, 0.1f).SetEase(CTweenSafe.EASE_OUTEXPO));
            pop.AppendCallback(() => CUIAniHelper.DoRewardShakeAni(mgr.Auto(), icon, false));
        }
    }

    /// <summary>An endless bob of the icon around its height at the call: up 2, down 2, back.</summary>
    public void DoIdleAni()
    {
        if (tranImageIcon is not { } icon)
        {
            return;
        }
        var y = icon.LocalPosition.Y;
        var idle = seqMgr!.Auto();
        idle.Append(CTweenSafe.SafeDOLocalMoveY(icon, y + 2f, 0.5f));
        idle.Append(CTweenSafe.SafeDOLocalMoveY(icon, y - 2f, 1f));
        idle.Append(CTweenSafe.SafeDOLocalMoveY(icon, y, 0.5f));
        idle.SetLoops(-1, 0);
    }

    protected override void OnCreate()
    {
        seqMgr = CSequenceMgrEx.Create(this);
        tranPopo = Transform.Find("tranPopo");
        tranImageIcon = tranPopo?.Find("tranImageIcon") ?? Transform.Find("tranImageIcon");
    }

    protected override void OnStart() => DoRewardItemAni();
}
