namespace Engine.UI;

/// <summary>An on/off widget: a click flips it, its mark graphic shows while on, and a toggle group
/// keeps at most one of its toggles on.</summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private Graphic? graphic;
    private ToggleGroup? group;

    public UiEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic
    {
        get => graphic;
        set
        {
            graphic = value;
            ShowMark();
        }
    }

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (group == value)
            {
                return;
            }
            group?.Remove(this);
            group = value;
            if (group is not null)
            {
                group.Add(this);
                if (isOn)
                {
                    group.NotifyOn(this);
                }
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsActiveAndEnabled && IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnDestroy()
    {
        group?.Remove(this);
        base.OnDestroy();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }
        // The last toggle of a group that must keep one on stays on.
        if (!value && group is { AllowSwitchOff: false } g && g.IsActiveOne(this))
        {
            return;
        }
        isOn = value;
        if (value)
        {
            group?.NotifyOn(this);
        }
        ShowMark();
        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ShowMark()
    {
        if (graphic is not null)
        {
            graphic.FadeAlpha = isOn ? 1f : 0f;
        }
    }
}
