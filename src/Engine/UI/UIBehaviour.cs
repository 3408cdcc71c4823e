namespace Engine.UI;

/// <summary>
/// Base of the UI components. They need an object made with a <see cref="UI.RectTransform"/>
/// (<see cref="RectTransform.Create"/> or <c>SceneObject.Create&lt;RectTransform&gt;</c>). Subclasses
/// that override a lifecycle callback call the base one.
/// </summary>
public abstract class UIBehaviour : Component
{
    public RectTransform RectTransform =>
        Transform as RectTransform
        ?? throw new InvalidOperationException(GetType().Name + " on " + Name + " needs an object with a RectTransform");

    /// <summary>The rect transform, or null on an object made without one.</summary>
    protected RectTransform? RectOrNull => owner?.Transform as RectTransform;

    protected internal override void OnEnable() => SetLayoutDirty();

    protected internal override void OnDisable() => SetLayoutDirty();

    /// <summary>Called after the rectangle's size or pivot changed.</summary>
    protected internal virtual void OnRectTransformDimensionsChange()
    {
    }

    /// <summary>Asks for the layout around this object to be rebuilt before the next hit test or drawing.</summary>
    protected void SetLayoutDirty()
    {
        if (RectOrNull is { } rt)
        {
            LayoutRebuilder.MarkLayoutForRebuild(rt);
        }
    }
}
