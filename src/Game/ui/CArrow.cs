using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A guide arrow that bobs beside the control it points at, with a focus ring; it can follow a target and, for a
/// target in a scroll list, hides while the target is not wholly inside the arrow's parent.
/// </summary>
public class CArrow : Component
{
    public Image? imageArrow;

    /// <summary>1 bobs along x, any other value along y.</summary>
    public int yoyoType = 1;

    public bool bDoFade;

    /// <summary>The focus ring shown with the arrow.</summary>
    public Transform? juGuangQuan;

    public CSequenceMgrEx? seqMgr;

    public Transform? followTarget;

    public bool isInScrollView;

    /// <summary>Added to the target's world position.</summary>
    public Vector3 followOffset;

    public void FollowTarget(Transform tran, bool isInScrollView, Vector3 uiOffset)
    {
        followTarget = tran;
        this.isInScrollView = isInScrollView;
        followOffset = uiOffset;
    }

    public void ShowContents()
    {
        imageArrow?.SceneObject.SetActive(true);
        juGuangQuan?.SceneObject.SetActive(true);
    }

    public void HideContents()
    {
        imageArrow?.SceneObject.SetActive(false);
        juGuangQuan?.SceneObject.SetActive(false);
    }

    [CTemplate("CArrow")]
    private static SceneObject BuildArrow() => Build("CArrow", 1, new Vector2(-90f, 0f), 0f);

    [CTemplate("CArrowDown")]
    private static SceneObject BuildArrowDown() => Build("CArrowDown", 2, new Vector2(0f, 90f), -90f);

    /// <summary>The ring on the target's place, the arrow beside it pointing at it.</summary>
    private static SceneObject Build(string name, int yoyoType, Vector2 arrowAt, float arrowTurn)
    {
        var root = CUIBuild.Root(name);
        root.SizeDelta = new Vector2(120f, 120f);
        var ring = CUIBuild.Place("juGuangQuan", root, Vector2.Zero, new Vector2(120f, 120f));
        CUIBuild.Image(ring, Color.FromBytes(255, 240, 30, 200), "ui_guide_ring").RaycastTarget = false;
        var arrowRt = CUIBuild.Place("imageArrow", root, arrowAt, new Vector2(72f, 72f));
        arrowRt.LocalEulerAngles = new Vector3(0f, 0f, arrowTurn);
        var arrow = CUIBuild.Image(arrowRt, Color.White, "ui_guide_arrow");
        arrow.RaycastTarget = false;
        var com = root.SceneObject.AddComponent<CArrow>();
        com.imageArrow = arrow;
        com.juGuangQuan = ring;
        com.yoyoType = yoyoType;
        return root.SceneObject;
    }

    protected override void OnCreate() => seqMgr = CSequenceMgrEx.Create(this);

    protected override void OnStart()
    {
        if (imageArrow is not { } arrow || !arrow || seqMgr is not { } mgr)
        {
            return;
        }
        var t = arrow.Transform;
        var at = t.LocalPosition;
        var bob = mgr.GetSeq(1);
        if (yoyoType == 1)
        {
            bob.Append(CTweenSafe.SafeDOLocalMoveX(t, at.X + 10f, 0.5f)).Append(CTweenSafe.SafeDOLocalMoveX(t, at.X, 0.5f));
        }
        else
        {
            bob.Append(CTweenSafe.SafeDOLocalMoveY(t, at.Y + 5f, 0.5f)).Append(CTweenSafe.SafeDOLocalMoveY(t, at.Y, 0.5f));
        }
        bob.SetLoops(-1, 0);
        if (bDoFade)
        {
            arrow.Color = arrow.Color with { A = 0f };
            mgr.GetSeq(2).Append(CTweenSafe.SafeDOFade(arrow, 1f, 0.5f));
        }
    }

    protected override void OnUpdate()
    {
        if (followTarget is not { } target || !target)
        {
            return;
        }
        Transform.Position = target.Position + followOffset;
        if (!isInScrollView || target is not RectTransform small || Transform.Parent is not RectTransform big)
        {
            return;
        }
        if (!CUtil.IsRectInRect(small, big))
        {
            HideContents();
        }
        else if (!((juGuangQuan ?? imageArrow?.Transform)?.SceneObject.ActiveSelf ?? true))
        {
            ShowContents();
        }
    }
}
