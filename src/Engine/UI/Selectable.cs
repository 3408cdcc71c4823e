namespace Engine.UI;

/// <summary>
/// Base of the widgets the player uses: interactable or not (canvas groups above can forbid it too),
/// and a target graphic tinted by state (normal, highlighted under the pointer, pressed, disabled).
/// The widget that takes a press becomes <see cref="EventSystem.Selected"/>.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool interactable = true;
    private Graphic? targetGraphic;
    private ColorBlock colors = ColorBlock.Default;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            UpdateTint();
        }
    }

    /// <summary>The graphic tinted by state; without one nothing is tinted.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic;
        set
        {
            if (targetGraphic is not null && targetGraphic != value)
            {
                targetGraphic.TintColor = Rendering.Color.White;
            }
            targetGraphic = value;
            UpdateTint();
        }
    }

    public ColorBlock Colors
    {
        get => colors;
        set
        {
            colors = value;
            UpdateTint();
        }
    }

    public bool IsSelected => EventSystem.Selected == this;

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    /// <summary>Interactable, and no canvas group above forbids it.</summary>
    public bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(owner?.Transform);

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            IsPointerDown = true;
            UpdateTint();
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            IsPointerDown = false;
            UpdateTint();
        }
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        UpdateTint();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        IsPointerInside = false;
        UpdateTint();
    }

    /// <summary>Called when the widget becomes the selected one.</summary>
    protected internal virtual void OnSelected()
    {
    }

    /// <summary>Called when another widget (or nothing) becomes the selected one.</summary>
    protected internal virtual void OnDeselected()
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateTint();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        IsPointerDown = false;
        IsPointerInside = false;
        if (IsSelected)
        {
            EventSystem.SetSelected(null);
        }
        UpdateTint();
    }

    // Canvas groups above may change at any time; the tint follows them each frame.
    protected internal override void OnLateUpdate() => UpdateTint();

    private void UpdateTint()
    {
        if (targetGraphic is null)
        {
            return;
        }
        targetGraphic.TintColor = !IsInteractable() ? colors.Disabled
            : IsPointerDown && IsPointerInside ? colors.Pressed
            : IsPointerInside ? colors.Highlighted
            : colors.Normal;
    }
}
