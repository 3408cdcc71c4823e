using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Base of the layouts that place an object's active children (those not ignoring layout). Custom
/// layouts derive from it: gather sizes in the two calculate calls with <see cref="SetLayoutInputForAxis"/>,
/// and place children in the two set calls with <see cref="SetChildAlongAxis(RectTransform, int, float, float)"/>.
/// Positions along an axis are measured from the left or top edge of the group's rectangle.
/// </summary>
public abstract class LayoutGroup : UIBehaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> rectChildren = [];
    private RectOffset padding = new();
    private TextAnchor childAlignment = TextAnchor.UpperLeft;
    private Vector2 totalMin;
    private Vector2 totalPreferred;
    private Vector2 totalFlexible;

    protected LayoutGroup()
    {
        padding.Changed = SetDirty;
    }

    public RectOffset Padding
    {
        get => padding;
        set
        {
            padding.Changed = null;
            padding = value ?? new RectOffset();
            padding.Changed = SetDirty;
            SetDirty();
        }
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set
        {
            if (childAlignment != value)
            {
                childAlignment = value;
                SetDirty();
            }
        }
    }

    public float MinWidth => totalMin.X;

    public float PreferredWidth => totalPreferred.X;

    public float FlexibleWidth => totalFlexible.X;

    public float MinHeight => totalMin.Y;

    public float PreferredHeight => totalPreferred.Y;

    public float FlexibleHeight => totalFlexible.Y;

    public virtual int LayoutPriority => 0;

    /// <summary>The children taking part in the layout, gathered by <see cref="CalculateLayoutInputHorizontal"/>.</summary>
    protected List<RectTransform> RectChildren => rectChildren;

    public virtual void CalculateLayoutInputHorizontal()
    {
        rectChildren.Clear();
        foreach (var t in Transform.children)
        {
            if (t is RectTransform rt && rt.owner is { ActiveInHierarchy: true } && !IgnoresLayout(rt))
            {
                rectChildren.Add(rt);
            }
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    /// <summary>Marks the group for a rebuild.</summary>
    public void SetDirty() => SetLayoutDirty();

    protected float GetTotalMinSize(int axis) => RectTransform.Get(totalMin, axis);

    protected float GetTotalPreferredSize(int axis) => RectTransform.Get(totalPreferred, axis);

    protected float GetTotalFlexibleSize(int axis) => RectTransform.Get(totalFlexible, axis);

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        RectTransform.Set(ref totalMin, axis, min);
        RectTransform.Set(ref totalPreferred, axis, preferred);
        RectTransform.Set(ref totalFlexible, axis, flexible);
    }

    /// <summary>0 for the start (left, top), 0.5 for the middle, 1 for the end along an axis.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? ((int)childAlignment % 3) * 0.5f : ((int)childAlignment / 3) * 0.5f;

    /// <summary>Where content of the given size starts along an axis, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        var available = RectTransform.Get(RectTransform.Rect.Size, axis);
        var surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the start edge, with the given size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size)
    {
        var sd = rect.SizeDelta;
        RectTransform.Set(ref sd, axis, size);
        Place(rect, axis, pos, sd);
    }

    /// <summary>Puts a child at <paramref name="pos"/> from the start edge, keeping its size.</summary>
    protected static void SetChildAlongAxis(RectTransform rect, int axis, float pos) => Place(rect, axis, pos, rect.SizeDelta);

    protected internal override void OnRectTransformDimensionsChange() => SetDirty();

    private static void Place(RectTransform rect, int axis, float pos, Vector2 sizeDelta)
    {
        var size = RectTransform.Get(sizeDelta, axis);
        var pivot = RectTransform.Get(rect.Pivot, axis);
        var ap = rect.AnchoredPosition;
        RectTransform.Set(ref ap, axis, axis == 0 ? pos + (size * pivot) : -pos - (size * (1f - pivot)));
        rect.SetLayout(new Vector2(0f, 1f), new Vector2(0f, 1f), ap, sizeDelta);
    }

    private static bool IgnoresLayout(RectTransform rt)
    {
        foreach (var c in rt.owner!.components)
        {
            if (c is ILayoutIgnorer { IgnoreLayout: true } && LayoutUtility.IsLive(c))
            {
                return true;
            }
        }
        return false;
    }
}
