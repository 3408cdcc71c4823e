/*
 * Fits the object's rectangle one axis at a time, taking the size from LayoutUtility. A changed
 * mode or changed dimensions only mark the layout dirty; the size itself is set when
 * SetLayoutHorizontal or SetLayoutVertical is called.
 */
namespace Engine.UI;

/// <summary>Sizes its own object to the minimum or preferred size of its content (its layout group or
/// its text), horizontally and vertically, keeping the anchors.</summary>
public sealed class ContentSizeFitter : UIBehaviour, ILayoutSelfController
{
    private FitMode horizontalFit;
    private FitMode verticalFit;

    public FitMode HorizontalFit
    {
        get => horizontalFit;
        set
        {
            // Assigning the current mode again does not dirty the layout.
            if (horizontalFit != value)
            {
                horizontalFit = value;
                SetLayoutDirty();
            }
        }
    }

    public FitMode VerticalFit
    {
        get => verticalFit;
        set
        {
            if (verticalFit != value)
            {
                verticalFit = value;
                SetLayoutDirty();
            }
        }
    }

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);

    public void SetLayoutVertical() => Fit(1, verticalFit);

    protected internal override void OnRectTransformDimensionsChange() => SetLayoutDirty();

    private void Fit(int axis, FitMode mode)
    {
        // An unconstrained axis keeps the size it has.
        if (mode == FitMode.Unconstrained)
        {
            return;
        }
        var rt = RectTransform;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        // The cast needs RectAxis to number horizontal 0 and vertical 1, as the callers of Fit do.
        rt.SetSizeWithCurrentAnchors((RectAxis)axis, size);
    }
}
