/*
 * Keeps a guide arrow beside its target and makes it bob. The two template builders make a root
 * object with an arrow image and fix the bob axis. OnStart then runs an endless tween on the
 * image's local position, while OnUpdate moves the root to the followed target, so the two motions
 * add up instead of overwriting each other. FollowTarget only stores what OnUpdate reads on each
 * run. In scroll mode OnUpdate also switches the contents off and on, not the root.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>A guide arrow that bobs beside what it points at; it can follow a target and hide while the target is scrolled out of its list.</summary>
public class CArrow : Component
{
    public Image? imageArrow;

    /// <summary>1 bobs along x, anything else along y.</summary>
    public int yoyoType = 1;

    public bool bDoFade;

    public Transform? juGuangQuan;

    public CSequenceMgrEx? seqMgr;

    public Transform? followTarget;

    public bool isInScrollView;

    public Vector3 followOffset;

    [CTemplate("CArrow")]
    private static SceneObject BuildArrow() => Build("CArrow", 1);

    [CTemplate("CArrowDown")]
    private static SceneObject BuildArrowDown() => Build("CArrowDown", 2);

    public void FollowTarget(Transform tran, bool isInScrollView, Vector3 uiOffset)
    {
        followTarget = tran;
        this.isInScrollView = isInScrollView;
        followOffset = uiOffset;
    }

    public void ShowContents()
    {
        imageArrow?.SceneObject.SetActive(true);
        if (juGuangQuan is not null)
        {
            juGuangQuan.SceneObject.SetActive(true);
            // The object is switched on before its scaler restarts; without a scaler it is merely
            // shown.
            juGuangQuan.SceneObject.GetComponent<Coms.CmUISequenceScaler>()?.Restart();
        }
    }

    public void HideContents()
    {
        imageArrow?.SceneObject.SetActive(false);
        juGuangQuan?.SceneObject.SetActive(false);
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (imageArrow is null)
        {
            return;
        }
        var t = imageArrow.Transform;
        var at = t.LocalPosition;
        var seq = seqMgr!.Seq(1);
        // Each leg takes 0.5 s, so a bob lasts one second and ends where it began: from x = 20 it
        // goes to 30 and back to 20.
        if (yoyoType == 1)
        {
            seq.Append(CTweenSafe.SafeDOLocalMoveX(t, at.X + 10f, 0.5f)).Append(CTweenSafe.SafeDOLocalMoveX(t, at.X, 0.5f));
        }
        else
        {
            seq.Append(CTweenSafe.SafeDOLocalMoveY(t, at.Y + 5f, 0.5f)).Append(CTweenSafe.SafeDOLocalMoveY(t, at.Y, 0.5f));
        }
        seq.SetLoops(-1, 0);
        if (bDoFade)
        {
            imageArrow.Color = imageArrow.Color.WithAlpha(0f);
            // The fade has a sequence of its own, so it runs once beside the endless bob.
            seqMgr.Seq(2).Append(CTweenSafe.SafeDOFade(imageArrow, 1f, 0.5f));
        }
    }

    protected override void OnUpdate()
    {
        // A non-null reference can still convert to false, so both tests are needed; the arrow
        // then stays where it was last put.
        if (followTarget is null || !followTarget)
        {
            return;
        }
        Transform.Position = followTarget.Position + followOffset;
        if (!isInScrollView || followTarget is not RectTransform target || Transform.Parent is not RectTransform parent)
        {
            return;
        }
        // The parent's rectangle counts as the visible area here.
        if (!CUtil.IsRectInRect(target, parent))
        {
            HideContents();
        }
        else if (juGuangQuan is null ? imageArrow is { SceneObject.ActiveSelf: false } : !juGuangQuan.SceneObject.ActiveSelf)
        {
            // Reached only while the contents are off, so the scaler is not restarted on each
            // update.
            ShowContents();
        }
    }

    private static SceneObject Build(string name, int yoyo)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(64f, 64f);
        var image = CUIBuild.Image(CUIBuild.Stretch("imageArrow", root), Color.FromBytes(255, 214, 64), "guide_arrow");
        image.RaycastTarget = false;
        var arrow = root.SceneObject.AddComponent<CArrow>();
        arrow.imageArrow = image;
        arrow.yoyoType = yoyo;
        return root.SceneObject;
    }
}
