using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A transform with a rectangle laid out against its parent's rectangle. The anchors are fractions of
/// the parent's rectangle, the pivot a fraction of this one; the anchored position is the pivot's offset
/// from the anchors' reference point and the size delta the size beyond the anchors' span. Units are
/// canvas units, y up. The local position follows from these and is kept in step when they or the
/// parent's rectangle change; setting the local or world position moves the anchored position.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Rect rect;
    private Vector2 anchorReference;
    private Vector3 writtenLocal;
    private bool rectValid;
    private bool syncing;
    private bool scanned;
    private Graphic? graphic;
    private CanvasGroup? canvasGroup;
    private RectMask? rectMask;

    /// <summary>Makes a new object with a rect transform under <paramref name="parent"/> (keeping its
    /// local layout, not its world position).</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var obj = SceneObject.Create<RectTransform>(name);
        var rt = (RectTransform)obj.Transform;
        if (parent is not null)
        {
            rt.SetParent(parent, false);
        }
        return rt;
    }

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Set(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Set(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Set(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Set(ref anchoredPosition, value);
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Set(ref sizeDelta, value);
    }

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - (sizeDelta * pivot);
        set
        {
            var d = value - OffsetMin;
            sizeDelta -= d;
            anchoredPosition += d * (Vector2.One - pivot);
            Sync();
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + (sizeDelta * (Vector2.One - pivot));
        set
        {
            var d = value - OffsetMax;
            sizeDelta += d;
            anchoredPosition += d * pivot;
            Sync();
        }
    }

    /// <summary>The rectangle in local space: its pivot is at the local origin.</summary>
    public Rect Rect
    {
        get
        {
            if (!rectValid)
            {
                Sync();
            }
            return rect;
        }
    }

    public RectTransform? ParentRect => Parent as RectTransform;

    /// <summary>The rectangle's screen-space bounds (canvas world space is screen pixels).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetScreenCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>Sets the size along one axis, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var parentSize = ParentSize();
        var i = (int)axis;
        var d = sizeDelta;
        Set(ref d, i, size - (Get(parentSize, i) * (Get(anchorMax, i) - Get(anchorMin, i))));
        SizeDelta = d;
    }

    /// <summary>Anchors to one edge of the parent, <paramref name="inset"/> away from it, with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Top or RectEdge.Bottom ? 1 : 0;
        var end = edge is RectEdge.Top or RectEdge.Right;
        var anchor = end ? 1f : 0f;
        Set(ref anchorMin, axis, anchor);
        Set(ref anchorMax, axis, anchor);
        Set(ref sizeDelta, axis, size);
        var p = Get(pivot, axis);
        Set(ref anchoredPosition, axis, end ? -inset - (size * (1f - p)) : inset + (size * p));
        Sync();
    }

    /// <summary>Stretches over the whole parent: anchors 0 to 1, no offsets.</summary>
    public void StretchToParent()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Sync();
    }

    /// <summary>Sets anchors, anchored position and size at once (layouts place children this way).</summary>
    public void SetLayout(Vector2 newAnchorMin, Vector2 newAnchorMax, Vector2 newAnchoredPosition, Vector2 newSizeDelta)
    {
        anchorMin = newAnchorMin;
        anchorMax = newAnchorMax;
        anchoredPosition = newAnchoredPosition;
        sizeDelta = newSizeDelta;
        Sync();
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Corners in world space (screen pixels on a canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        var m = LocalToWorld;
        for (var i = 0; i < 4; i++)
        {
            corners[i] = Vector3.Transform(corners[i], m);
        }
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>Maps a screen point into this rectangle's local space; false when the transform cannot be inverted.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        var m = LocalToWorld;
        var m2 = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (!Matrix3x2.Invert(m2, out var inv))
        {
            localPoint = default;
            return false;
        }
        localPoint = Vector2.Transform(screenPoint, inv);
        return true;
    }

    public Vector2 LocalPointToScreenPoint(Vector2 localPoint)
    {
        var p = Vector3.Transform(new Vector3(localPoint, 0f), LocalToWorld);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Whether a screen point lies in the rectangle, edges included.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenPointToLocalPoint(screenPoint, out var p) && Rect.Contains(p);

    internal void GetScreenCorners(Span<Vector2> corners)
    {
        var r = Rect;
        var m = LocalToWorld;
        corners[0] = Project(r.XMin, r.YMin, m);
        corners[1] = Project(r.XMin, r.YMax, m);
        corners[2] = Project(r.XMax, r.YMax, m);
        corners[3] = Project(r.XMax, r.YMin, m);
    }

    internal Graphic? CachedGraphic
    {
        get
        {
            Scan();
            return graphic;
        }
    }

    internal CanvasGroup? CachedCanvasGroup
    {
        get
        {
            Scan();
            return canvasGroup;
        }
    }

    internal RectMask? CachedRectMask
    {
        get
        {
            Scan();
            return rectMask;
        }
    }

    protected override void OnTransformChanged()
    {
        if (syncing)
        {
            return;
        }
        var lp = LocalPosition;
        if (lp.X != writtenLocal.X || lp.Y != writtenLocal.Y)
        {
            // Someone moved the local or world position: take it as the new anchored position,
            // measured against the parent as it is now.
            Compute(out _, out var reference);
            anchoredPosition = new Vector2(lp.X, lp.Y) - reference;
        }
        writtenLocal = lp;
    }

    protected override void OnParentChanged() => Sync();

    protected override void OnChildrenChanged() => LayoutRebuilder.MarkLayoutForRebuild(this);

    protected internal override void OnComponentsChanged() => scanned = false;

    protected internal override void OnActiveInHierarchyChanged()
    {
        if (ParentRect is { } p)
        {
            LayoutRebuilder.MarkLayoutForRebuild(p);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value && rectValid)
        {
            return;
        }
        field = value;
        Sync();
    }

    private void Sync()
    {
        Compute(out var r, out anchorReference);
        var lp = LocalPosition;
        var want = new Vector3(anchorReference + anchoredPosition, lp.Z);
        writtenLocal = want;
        if (lp != want)
        {
            syncing = true;
            try
            {
                LocalPosition = want;
            }
            finally
            {
                syncing = false;
            }
        }
        var changed = !rectValid || r != rect;
        rect = r;
        rectValid = true;
        if (changed)
        {
            DimensionsChanged();
        }
    }

    private void DimensionsChanged()
    {
        foreach (var child in children)
        {
            if (child is RectTransform rc)
            {
                rc.Sync();
            }
        }
        if (owner is null)
        {
            return;
        }
        var list = owner.components;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is UIBehaviour b && b.created && !b.IsDestroyed)
            {
                b.OnRectTransformDimensionsChange();
            }
        }
        LayoutRebuilder.MarkLayoutForRebuild(this);
    }

    private void Compute(out Rect r, out Vector2 reference)
    {
        Vector2 pMin, pSize;
        if (Parent is RectTransform p)
        {
            var pr = p.Rect;
            pMin = pr.Min;
            pSize = pr.Size;
        }
        else
        {
            pMin = Vector2.Zero;
            pSize = Vector2.Zero;
        }
        var aMin = pMin + (pSize * anchorMin);
        var aMax = pMin + (pSize * anchorMax);
        var size = aMax - aMin + sizeDelta;
        reference = aMin + ((aMax - aMin) * pivot);
        r = new Rect(-pivot.X * size.X, -pivot.Y * size.Y, size.X, size.Y);
    }

    private Vector2 ParentSize() => Parent is RectTransform p ? p.Rect.Size : Vector2.Zero;

    private void Scan()
    {
        if (scanned || owner is null)
        {
            return;
        }
        scanned = true;
        graphic = null;
        canvasGroup = null;
        rectMask = null;
        foreach (var c in owner.components)
        {
            if (c.IsDestroyed)
            {
                continue;
            }
            switch (c)
            {
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
                case CanvasGroup cg when canvasGroup is null:
                    canvasGroup = cg;
                    break;
                case RectMask m when rectMask is null:
                    rectMask = m;
                    break;
            }
        }
    }

    private static Vector2 Project(float x, float y, Matrix4x4 m) =>
        new((x * m.M11) + (y * m.M21) + m.M41, (x * m.M12) + (y * m.M22) + m.M42);

    internal static float Get(Vector2 v, int axis) => axis == 0 ? v.X : v.Y;

    internal static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
        {
            v.X = value;
        }
        else
        {
            v.Y = value;
        }
    }
}
