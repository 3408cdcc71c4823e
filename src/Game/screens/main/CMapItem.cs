using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A node of an area view, keyed by its object's name (the row key of the node table). It pulses when idle,
/// squashes when tapped and can carry a marker arrow. The creation step and the first-enable step are the two
/// steps a node kind overrides, in that order.
/// </summary>
public class CMapItem : Component
{
    public const int SelectSeqIndex = 1;

    public CMapArea? mapArea;

    public string mapItemKey = string.Empty;

    public bool isIdleAni;

    public bool isClickAni;

    public Transform? tranSelect;

    public Vector3 oldScale = Vector3.One;

    public CSequenceMgrEx? seqMgr;

    protected override void OnCreate()
    {
        mapItemKey = SceneObject.Name;
        seqMgr = CSequenceMgrEx.Create(this);
    }

    protected override void OnStart()
    {
        // A node marked as its view opens pulses before its first frame: its rest scale is the one the pulse
        // returns to, not the size it has mid-pulse.
        if (!isIdleAni && !isClickAni)
        {
            oldScale = Transform.LocalScale;
        }
    }

    private Vector3 Rel(float x, float y) => new(oldScale.X * x, oldScale.Y * y, 1f);

    public void DoIdleAni()
    {
        if (isClickAni || isIdleAni || seqMgr is null)
        {
            return;
        }
        isIdleAni = true;
        Transform.LocalScale = oldScale;
        var seq = seqMgr.Auto();
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(1.3f, 1.3f), 0.1f));
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(1f, 1f), 0.1f));
        seq.AppendCallback(() => isIdleAni = false);
    }

    public void DoClickAni(CUtil.NormalCallbackFunc? cb)
    {
        if (isClickAni || seqMgr is null)
        {
            return;
        }
        isClickAni = true;
        Transform.LocalScale = oldScale;
        var seq = seqMgr.Auto();
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(0.4f, 1.6f), 0.08f));
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(1f, 1f), 0.08f));
        seq.AppendCallback(() => cb?.Invoke());
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(1.3f, 0.7f), 0.04f));
        seq.Append(CTweenSafe.SafeDOScale(Transform, Rel(1f, 1f), 0.04f));
        seq.AppendInterval(0.05f);
        seq.AppendCallback(() => isClickAni = false);
    }

    /// <summary>A red arrow bobbing over the node, under the area view so the node's own scale does not move it.</summary>
    public void DoRemindAni()
    {
        DoIdleAni();
        RemoveSelectAni();
        if (mapArea is null || !mapArea)
        {
            return;
        }
        var view = mapArea.Transform;
        var lossy = view.LossyScale;
        var height = Transform is RectTransform own ? own.Rect.Height * Transform.LossyScale.Y : 0f;
        var local = view.InverseTransformPoint(Transform.Position);
        AddMarker(Color.FromBytes(255, 60, 50), new Vector2(0.5f, 0.5f), new Vector3(local.X, local.Y + (height / MathF.Max(lossy.Y, 1e-4f)), 0f));
    }

    /// <summary>The same arrow in white, standing on the node's top edge.</summary>
    public void DoSelectAni()
    {
        RemoveSelectAni();
        if (mapArea is null || !mapArea)
        {
            return;
        }
        var view = mapArea.Transform;
        var top = Transform is RectTransform own ? own.GetWorldCorners().Max(c => c.Y) : Transform.Position.Y;
        var local = view.InverseTransformPoint(Transform.Position with { Y = top });
        AddMarker(Color.White, new Vector2(0.5f, 0f), local with { Z = 0f });
    }

    /// <summary>The marker arrow at a place of the area view, at three quarters of screen size, bobbing 5 units.</summary>
    private void AddMarker(Color color, Vector2 pivot, Vector3 local)
    {
        if (mapArea is null || seqMgr is null)
        {
            return;
        }
        var view = mapArea.Transform;
        var arrow = RectTransform.Create("arrow", view).SceneObject.AddComponent<Image>();
        arrow.Sprite = CUI.GetSprite("ui3_city_arrow_down");
        arrow.Color = color;
        arrow.RaycastTarget = false;
        var rt = arrow.RectTransform;
        rt.SizeDelta = new Vector2(64f, 64f);
        rt.Pivot = pivot;
        var lossy = view.LossyScale;
        rt.LocalPosition = local;
        rt.LocalScale = new Vector3(0.75f / MathF.Max(lossy.X, 1e-4f), 0.75f / MathF.Max(lossy.Y, 1e-4f), 1f);
        tranSelect = rt;
        var y = rt.LocalPosition.Y;
        var seq = seqMgr.Seq(SelectSeqIndex);
        seq.Append(CTweenSafe.SafeDOLocalMoveY(rt, y + 5f, 0.5f));
        seq.Append(CTweenSafe.SafeDOLocalMoveY(rt, y, 0.5f));
        seq.SetLoops(-1, 0);
    }

    public void RemoveSelectAni()
    {
        if (tranSelect is null)
        {
            return;
        }
        seqMgr?.RenewSeq(SelectSeqIndex);
        if (tranSelect)
        {
            SceneObject.Destroy(tranSelect.SceneObject);
        }
        tranSelect = null;
    }

    /// <summary>The node's picture, or none for a node without an image.</summary>
    public Image? GetImage() => GetComponent<Image>();
}
