/*
 * Converts pointer positions into a value from 0 to 1, and that value into the handle's place on
 * the bar. OnPointerDown stores in grip how far from the handle's centre it was taken, or zero for
 * a press elsewhere, and the OnDrag calls that follow subtract the same grip. Presses beside the
 * handle and drags run through MoveTo into the Value setter; Set then clamps, lays out the handle
 * and raises OnValueChanged. Changes to Size, Direction or HandleRect lay the handle out again
 * without touching the value.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A bar whose handle shows the visible part of a scrolled view: <see cref="Size"/> is the handle's
/// share of the bar and <see cref="Value"/> (0 to 1) its position. Dragging the handle or pressing the
/// bar moves it; scroll rects keep it in step with their content.
/// </summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;
    private SliderDirection direction;
    private RectTransform? handleRect;
    private Vector2 grip;

    public UiEvent<float> OnValueChanged { get; } = new();

    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    public SliderDirection Direction
    {
        get => direction;
        set
        {
            direction = value;
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float Size
    {
        get => size;
        set
        {
            // NaN or infinity gives a handle that fills the bar; MoveTo then finds no travel left
            // and ignores the pointer.
            size = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
            UpdateVisuals();
        }
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || !IsInteractable())
        {
            return;
        }
        base.OnPointerDown(eventData);
        grip = Vector2.Zero;
        if (handleRect is not null && handleRect.ContainsScreenPoint(eventData.Position)
            && handleRect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            // Returning after this leaves the value as it is, so a press on the handle moves
            // nothing until a drag follows.
            grip = local - handleRect.Rect.Center;
            return;
        }
        MoveTo(eventData.Position);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            MoveTo(eventData.Position);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void MoveTo(Vector2 screenPoint)
    {
        var area = handleRect?.ParentRect ?? RectTransform;
        if (!area.ScreenPointToLocalPoint(screenPoint, out var local))
        {
            return;
        }
        local -= grip;
        var axis = Axis;
        var r = area.Rect;
        // The handle travels only over the part of the bar it does not cover. On a bar 200 long
        // with size 0.2 that is 160; a pointer 100 from the start, without grip, puts the handle's
        // start at 100 - 20 = 80, so t is 0.5.
        var length = RectTransform.Get(r.Size, axis) * (1f - size);
        if (length <= 0f)
        {
            return;
        }
        var handleStart = RectTransform.Get(local, axis) - RectTransform.Get(r.Min, axis) - (RectTransform.Get(r.Size, axis) * size * 0.5f);
        var t = Math.Clamp(handleStart / length, 0f, 1f);
        Value = Reversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        var v = float.IsFinite(input) ? Math.Clamp(input, 0f, 1f) : 0f;
        // An unchanged value ends here, so a listener that writes the same value back does not
        // raise the event again.
        if (v == value)
        {
            return;
        }
        value = v;
        UpdateVisuals();
        if (notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        if (handleRect is null)
        {
            return;
        }
        var axis = Axis;
        var start = value * (1f - size);
        var min = Vector2.Zero;
        var max = Vector2.One;
        if (Reversed)
        {
            // Mirrored from the far end: value 0.25 with size 0.2 gives start 0.2, so the handle
            // spans 0.6 to 0.8.
            RectTransform.Set(ref min, axis, 1f - start - size);
            RectTransform.Set(ref max, axis, 1f - start);
        }
        else
        {
            RectTransform.Set(ref min, axis, start);
            RectTransform.Set(ref max, axis, start + size);
        }
        handleRect.SetLayout(min, max, handleRect.AnchoredPosition, handleRect.SizeDelta);
    }
}
