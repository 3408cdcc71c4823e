/*
 * Maps pointer positions to a value in a settable range and lays out the fill and handle from it.
 * A press beside the handle and later drags go through UpdateDrag to NormalizedValue, which scales
 * a 0 to 1 position to the range and hands it to Value; Set then clamps, rounds if asked, updates
 * the visuals and raises OnValueChanged. A press on the handle only records grip, which the drags
 * subtract. Assign the bounds before the value, since Set clamps to the range in force: with the
 * default 0 to 1, assigning 50 stores 1.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between a minimum and a maximum (whole numbers when asked), shown by a fill rectangle that
/// grows with it and a handle that moves with it. Pressing on the slider sets the value at the
/// pointer; dragging follows it (a press on the handle keeps the handle's grip offset).
/// </summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;
    private bool wholeNumbers;
    private SliderDirection direction;
    private RectTransform? fillRect;
    private RectTransform? handleRect;
    private Vector2 grip;

    public UiEvent<float> OnValueChanged { get; } = new();

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            // Brings the current value into the new range and notifies if that moves it.
            // UpdateVisuals still has to follow, because Set returns early on an unchanged value
            // although its place shifts: 5 sits at 0.5 in 0 to 10, but at about 0.17 in 4 to 10.
            Set(this.value, true);
            UpdateVisuals();
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, true);
            UpdateVisuals();
        }
    }

    public bool WholeNumbers
    {
        get => wholeNumbers;
        set
        {
            wholeNumbers = value;
            // Turning this on rounds the current value at once; turning it off leaves the rounded
            // value in place.
            Set(this.value, true);
            UpdateVisuals();
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as 0 (minimum) to 1 (maximum).</summary>
    public float NormalizedValue
    {
        // A range of practically no width reads as 0 instead of dividing by zero. With swapped
        // bounds the signs cancel: minimum 10, maximum 0 and value 7.5 give -2.5 / -10 = 0.25.
        get => MathF.Abs(maxValue - minValue) < 1e-12f ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + ((maxValue - minValue) * Math.Clamp(value, 0f, 1f));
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

    /// <summary>Stretched from the start to the value along the slider's axis.</summary>
    public RectTransform? FillRect
    {
        get => fillRect;
        set
        {
            fillRect = value;
            UpdateVisuals();
        }
    }

    /// <summary>Placed at the value; its parent is the area the pointer is measured in.</summary>
    public RectTransform? HandleRect
    {
        get => handleRect;
        set
        {
            handleRect = value;
            UpdateVisuals();
        }
    }

    private int Axis => direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft ? 0 : 1;

    private bool Reversed => direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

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
            grip = local - handleRect.Rect.Center;
        }
        else
        {
            UpdateDrag(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left && IsInteractable())
        {
            UpdateDrag(eventData);
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void UpdateDrag(PointerEventData eventData)
    {
        // Without a handle parent the pointer is measured in the fill's parent, and failing that
        // in the slider's own rectangle.
        var area = handleRect?.ParentRect ?? fillRect?.ParentRect ?? RectTransform;
        if (!area.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }
        local -= grip;
        var r = area.Rect;
        var axis = Axis;
        var length = RectTransform.Get(r.Size, axis);
        if (length <= 0f)
        {
            return;
        }
        // In an area 200 long starting at -100, a local position of 50 gives 150 / 200 = 0.75, or
        // 0.25 when reversed.
        var t = Math.Clamp((RectTransform.Get(local, axis) - RectTransform.Get(r.Min, axis)) / length, 0f, 1f);
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private void Set(float input, bool notify)
    {
        // Ordering the bounds keeps Math.Clamp from throwing when the minimum exceeds the maximum.
        // NaN or infinity falls back to the lower bound.
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = float.IsFinite(input) ? Math.Clamp(input, lo, hi) : lo;
        if (wholeNumbers)
        {
            // Halves round to the even neighbour, so 2.5 becomes 2 and 3.5 becomes 4.
            v = MathF.Round(v);
        }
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
        var axis = Axis;
        var n = NormalizedValue;
        if (fillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
            {
                RectTransform.Set(ref min, axis, 1f - n);
            }
            else
            {
                RectTransform.Set(ref max, axis, n);
            }
            fillRect.SetLayout(min, max, fillRect.AnchoredPosition, fillRect.SizeDelta);
        }
        if (handleRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // Both edges get this one fraction, so the handle sits at a point along the axis,
            // while the fill spans from its start to the same point.
            var at = Reversed ? 1f - n : n;
            RectTransform.Set(ref min, axis, at);
            RectTransform.Set(ref max, axis, at);
            handleRect.SetLayout(min, max, handleRect.AnchoredPosition, handleRect.SizeDelta);
        }
    }
}
