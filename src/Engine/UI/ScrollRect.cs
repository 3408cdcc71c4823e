/*
 * Moves a content rectangle behind a viewport in answer to drags, the wheel, scrollbars and direct
 * calls. Input handlers work out a wanted anchored position, correct it with CalculateOffset where
 * the movement type asks for it, and store it through SetContentAnchoredPosition. OnLateUpdate
 * then applies spring-back and inertia and calls Notify, which compares with the last snapshot,
 * updates the scrollbars and raises OnValueChanged. The shared viewBounds and contentBounds are
 * both in the viewport's local space and go stale when anything moves, so UpdateBounds must run
 * before code that reads them.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A view that scrolls its content (a child of the viewport) by dragging and by the wheel, with
/// elastic or clamped edges and inertia. The viewport (the scroll rect's own object when none is set)
/// clips the content. Normalized positions run from 0 (left, bottom) to 1 (right, top).
/// </summary>
public class ScrollRect : UIBehaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? content;
    private RectTransform? viewport;
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Press point in the viewport's local space; with contentStartPosition it anchors the whole
    /// drag.
    /// </summary>
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Rect viewBounds;
    private Rect contentBounds;
    private Rect prevViewBounds;
    private Rect prevContentBounds;
    /// <summary>
    /// Position at the last snapshot, used by Notify to detect changes and by OnLateUpdate to
    /// measure the drag speed.
    /// </summary>
    private Vector2 prevPosition;
    /// <summary>
    /// False makes the next Notify record a fresh baseline and update the scrollbars without
    /// raising OnValueChanged.
    /// </summary>
    private bool hasPrev;
    /// <summary>
    /// True while this class writes to the scrollbars, so that their value events are not taken for
    /// user input.
    /// </summary>
    private bool updatingScrollbars;
    /// <summary>
    /// The mask this class added itself, if any. A mask that was already on the viewport is not
    /// recorded here and so is not destroyed by EnsureClip.
    /// </summary>
    private RectMask? addedMask;
    private bool clipContent = true;

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content
    {
        get => content;
        set
        {
            content = value;
            hasPrev = false;
        }
    }

    /// <summary>The clipping window; null uses the scroll rect's own rectangle.</summary>
    public RectTransform? Viewport
    {
        get => viewport;
        set
        {
            viewport = value;
            EnsureClip();
            hasPrev = false;
        }
    }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds an elastic edge takes to spring back (roughly).</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 20f;

    /// <summary>Whether the viewport clips the content (a rect mask is added to it when it has none).</summary>
    public bool ClipContent
    {
        get => clipContent;
        set
        {
            clipContent = value;
            EnsureClip();
        }
    }

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => SetScrollbar(ref horizontalScrollbar, value, OnHorizontalBar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => SetScrollbar(ref verticalScrollbar, value, OnVerticalBar);
    }

    /// <summary>Content speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    public bool IsDragging => dragging;

    public RectTransform ViewRect => viewport ?? RectTransform;

    /// <summary>
    /// The setter applies the axes one after the other, each with its own Notify, so one assignment
    /// can raise the event twice.
    /// </summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalizedPosition(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalizedPosition(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    /// <summary>Moves the content as little as possible so that <paramref name="child"/> (anything under
    /// the content) is inside the viewport; a child larger than the viewport shows its top or left.</summary>
    public void ScrollTo(RectTransform child)
    {
        if (content is null)
        {
            return;
        }
        // Pending layout would leave the child's corners out of date, so it is settled before
        // measuring.
        EnsureLayout();
        UpdateBounds();
        var b = BoundsInView(child);
        var shift = Vector2.Zero;
        if (Horizontal)
        {
            // With the view at 0..100, a child at 90..130 shifts by -30. A child at 20..150 first
            // shifts by -50, which pushes its left edge out, so the second test replaces that with
            // -20 and the left edge wins.
            if (b.XMax > viewBounds.XMax)
            {
                shift.X = viewBounds.XMax - b.XMax;
            }
            if (b.XMin + shift.X < viewBounds.XMin)
            {
                shift.X = viewBounds.XMin - b.XMin;
            }
        }
        if (Vertical)
        {
            // The bottom is tested first here so that the top, tested second, wins for a child
            // taller than the view.
            if (b.YMin < viewBounds.YMin)
            {
                shift.Y = viewBounds.YMin - b.YMin;
            }
            if (b.YMax + shift.Y > viewBounds.YMax)
            {
                shift.Y = viewBounds.YMax - b.YMax;
            }
        }
        var pos = content.AnchoredPosition + shift;
        if (MovementType != ScrollMovementType.Unrestricted)
        {
            // CalculateOffset takes the planned move rather than a position, since it measures
            // from the current content bounds.
            pos += CalculateOffset(pos - content.AnchoredPosition);
        }
        velocity = Vector2.Zero;
        SetContentAnchoredPosition(pos);
        Notify();
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            velocity = Vector2.Zero;
        }
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || content is null || !IsActiveAndEnabled)
        {
            return;
        }
        // The start point is the press position, not the present one, so pointer travel made
        // before the drag began counts too. dragging is set last: if the viewport's transform
        // cannot be inverted, the OnDrag calls that follow are ignored.
        UpdateBounds();
        if (!ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, out pointerStartLocal))
        {
            return;
        }
        contentStartPosition = content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (!dragging || eventData.Button != PointerButton.Left || content is null || !IsActiveAndEnabled)
        {
            return;
        }
        if (!ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
        {
            return;
        }
        UpdateBounds();
        // The position comes from the start of the drag rather than from the last event, so errors
        // do not add up and the content returns exactly when the pointer does.
        var pos = contentStartPosition + (local - pointerStartLocal);
        var offset = CalculateOffset(pos - content.AnchoredPosition);
        pos += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            // The offset has just put the content back on its edge; subtracting the smaller rubber
            // value, which has the same sign, lets it past again by a reduced amount.
            if (offset.X != 0f)
            {
                pos.X -= RubberDelta(offset.X, viewBounds.Width);
            }
            if (offset.Y != 0f)
            {
                pos.Y -= RubberDelta(offset.Y, viewBounds.Height);
            }
        }
        SetContentAnchoredPosition(pos);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (eventData.Button == PointerButton.Left)
        {
            dragging = false;
        }
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        if (content is null || !IsActiveAndEnabled)
        {
            return;
        }
        EnsureLayout();
        UpdateBounds();
        // Turning the wheel away from the user shows what is above (or to the left).
        var delta = new Vector2(eventData.ScrollDelta.X, -eventData.ScrollDelta.Y);
        // With a single scrolling axis the larger wheel component drives it, so a sideways wheel
        // can scroll a vertical list: a delta of (3, -1) becomes (0, 3).
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
            {
                delta.Y = delta.X;
            }
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
            {
                delta.X = delta.Y;
            }
            delta.Y = 0f;
        }
        var pos = content.AnchoredPosition + (delta * ScrollSensitivity);
        // An elastic view may be wheeled past its edge, and OnLateUpdate springs it back. The
        // event is also left to the Notify there.
        if (MovementType == ScrollMovementType.Clamped)
        {
            pos += CalculateOffset(pos - content.AnchoredPosition);
        }
        SetContentAnchoredPosition(pos);
        UpdateBounds();
    }

    protected internal override void OnCreate() => EnsureClip();

    /// <summary>
    /// Drops the drag and the speed so that the view does not resume an old movement when it is
    /// enabled again.
    /// </summary>
    protected internal override void OnDisable()
    {
        base.OnDisable();
        dragging = false;
        velocity = Vector2.Zero;
    }

    protected internal override void OnLateUpdate()
    {
        if (content is null)
        {
            return;
        }
        EnsureLayout();
        UpdateBounds();
        var dt = Time.UnscaledDeltaTime;
        // With no planned move, this is how far the content is past its edges now.
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && dt > 0f && (offset != Vector2.Zero || velocity != Vector2.Zero))
        {
            var pos = content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                var off = RectTransform.Get(offset, axis);
                var v = RectTransform.Get(velocity, axis);
                var p = RectTransform.Get(pos, axis);
                if (MovementType == ScrollMovementType.Elastic && off != 0f)
                {
                    // The lower limit on the time matters because SmoothDamp divides by it.
                    p = SmoothDamp(p, p + off, ref v, MathF.Max(Elasticity, 1e-3f), dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                }
                else if (Inertia)
                {
                    // Raising the rate to the elapsed time makes the glide independent of the
                    // frame rate: at 0.135, half a second leaves about 37% of the speed. Below 1
                    // unit per second the speed is cut to zero, since the decay alone would only
                    // creep towards it.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                    {
                        v = 0f;
                    }
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                RectTransform.Set(ref velocity, axis, v);
                RectTransform.Set(ref pos, axis, p);
            }
            // Inertia may have carried the content past an edge in this step, so the clamp comes
            // after the move.
            if (MovementType == ScrollMovementType.Clamped)
            {
                pos += CalculateOffset(pos - content.AnchoredPosition);
            }
            SetContentAnchoredPosition(pos);
        }
        if (dragging && Inertia && dt > 0f)
        {
            // Must run before Notify replaces prevPosition. The measured speed is blended in by
            // ten times the frame time, at most fully: 20% for a frame of 0.02 seconds. This
            // smooths jitter and gives the glide its speed on release.
            var now = (content.AnchoredPosition - prevPosition) / dt;
            velocity = Vector2.Lerp(velocity, now, MathF.Min(1f, dt * 10f));
        }
        Notify();
    }

    /// <summary>Raises the value-changed event when the view, the content or its position changed.</summary>
    private void Notify()
    {
        if (content is null)
        {
            return;
        }
        UpdateBounds();
        if (hasPrev && viewBounds == prevViewBounds && contentBounds == prevContentBounds && content.AnchoredPosition == prevPosition)
        {
            return;
        }
        var changed = hasPrev;
        // The snapshot is stored before scrollbars and listeners run, so a listener that moves the
        // content and re-enters Notify compares with current values.
        prevViewBounds = viewBounds;
        prevContentBounds = contentBounds;
        prevPosition = content.AnchoredPosition;
        hasPrev = true;
        UpdateScrollbars();
        if (changed)
        {
            OnValueChanged.Invoke(NormalizedPosition);
        }
    }

    private void EnsureClip()
    {
        // Without a rectangle there is nothing to clip yet; OnCreate calls this again.
        if (RectOrNull is null)
        {
            return;
        }
        var view = ViewRect.SceneObject;
        // A mask added for another rectangle (the scroll rect's own, before a viewport was set) would
        // also clip what lies beside the viewport, such as the scroll bars.
        if (addedMask is not null && (!clipContent || addedMask.SceneObject != view))
        {
            SceneObject.DestroyImmediate(addedMask);
            addedMask = null;
        }
        if (clipContent && view.GetComponent<RectMask>() is null)
        {
            addedMask = view.AddComponent<RectMask>();
        }
    }

    private static void EnsureLayout()
    {
        if (LayoutRebuilder.HasPendingRebuilds)
        {
            LayoutRebuilder.RebuildAll();
        }
    }

    /// <summary>
    /// Puts back the current coordinate on an axis that may not scroll, so callers can compute both
    /// axes freely.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 pos)
    {
        if (content is null)
        {
            return;
        }
        var current = content.AnchoredPosition;
        if (!Horizontal)
        {
            pos.X = current.X;
        }
        if (!Vertical)
        {
            pos.Y = current.Y;
        }
        if (pos != current)
        {
            content.AnchoredPosition = pos;
            UpdateBounds();
        }
    }

    private void UpdateBounds()
    {
        viewBounds = ViewRect.Rect;
        if (content is null)
        {
            contentBounds = default;
            return;
        }
        var b = BoundsInView(content);
        // Content smaller than the view counts as view-sized, placed by its pivot.
        var pivot = content.Pivot;
        var min = b.Min;
        var max = b.Max;
        // A content 40 high in a view 100 high has an excess of 60. With a pivot of 1 on y, all of
        // it goes below, so the content counts as hanging from the top; a pivot of 0.5 puts 30 on
        // either side.
        var excess = viewBounds.Size - b.Size;
        if (excess.X > 0f)
        {
            min.X -= excess.X * pivot.X;
            max.X += excess.X * (1f - pivot.X);
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * pivot.Y;
            max.Y += excess.Y * (1f - pivot.Y);
        }
        contentBounds = Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Goes through world space, so the rectangle need not be a direct child of the viewport.
    /// Taking the extremes of four corners gives an enclosing box even when it is rotated.
    /// </summary>
    private Rect BoundsInView(RectTransform rt)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rt.GetWorldCorners(corners);
        var toView = ViewRect.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector3.Transform(corners[i], toView);
            var q = new Vector2(p.X, p.Y);
            min = Vector2.Min(min, q);
            max = Vector2.Max(max, q);
        }
        return Rect.FromMinMax(min, max);
    }

    /// <summary>
    /// Returns the correction that brings the content back to the view's edges after a move by
    /// delta, or zero where it still covers the view. With the view at 0..100 and the content at
    /// 0..300, a delta of 20 on x gives -20. UpdateBounds makes the content at least view-sized, so
    /// an axis has a gap on one side at most, rounding aside.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == ScrollMovementType.Unrestricted)
        {
            return offset;
        }
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin)
            {
                offset.X = viewBounds.XMin - min.X;
            }
            else if (max.X < viewBounds.XMax)
            {
                offset.X = viewBounds.XMax - max.X;
            }
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.YMax)
            {
                offset.Y = viewBounds.YMax - max.Y;
            }
            else if (min.Y > viewBounds.YMin)
            {
                offset.Y = viewBounds.YMin - min.Y;
            }
        }
        return offset;
    }

    private float GetNormalizedPosition(int axis)
    {
        UpdateBounds();
        var contentSize = RectTransform.Get(contentBounds.Size, axis);
        var viewSize = RectTransform.Get(viewBounds.Size, axis);
        var viewMin = RectTransform.Get(viewBounds.Min, axis);
        var contentMin = RectTransform.Get(contentBounds.Min, axis);
        // Content that fits has no scroll range to divide by, so the result is just one end or the
        // other.
        if (contentSize <= viewSize + 1e-3f)
        {
            return viewMin > contentMin + 1e-3f ? 1f : 0f;
        }
        // With the view at 0..100 and the content at -50..250, 50 of the 200 hidden units lie to
        // the left, giving 0.25. Content pulled past an edge gives values outside 0..1.
        return (viewMin - contentMin) / (contentSize - viewSize);
    }

    /// <summary>
    /// Inverse of GetNormalizedPosition: 0.25 with 200 hidden units wants the content's minimum 50
    /// below the view's. It writes the anchored position directly, so the Horizontal and Vertical
    /// flags do not hold it back, and the value is not limited to 0..1. NaN and infinities are
    /// ignored.
    /// </summary>
    private void SetNormalizedPosition(float value, int axis)
    {
        if (content is null || !float.IsFinite(value))
        {
            return;
        }
        EnsureLayout();
        UpdateBounds();
        var hidden = RectTransform.Get(contentBounds.Size, axis) - RectTransform.Get(viewBounds.Size, axis);
        var wantMin = RectTransform.Get(viewBounds.Min, axis) - (value * hidden);
        var pos = content.AnchoredPosition;
        var shift = wantMin - RectTransform.Get(contentBounds.Min, axis);
        // Shifts of 0.01 or less are dropped, so rounding does not move the content, stop a glide
        // or raise events.
        if (MathF.Abs(shift) > 0.01f)
        {
            RectTransform.Set(ref pos, axis, RectTransform.Get(pos, axis) + shift);
            content.AnchoredPosition = pos;
            RectTransform.Set(ref velocity, axis, 0f);
            UpdateBounds();
            Notify();
        }
    }

    private void UpdateScrollbars()
    {
        updatingScrollbars = true;
        try
        {
            if (horizontalScrollbar is not null)
            {
                // The handle shows the visible share, less any overshoot: 100 of 300 gives 0.33,
                // and being 20 past the edge shrinks it to 0.27.
                horizontalScrollbar.Size = contentBounds.Width > 0f ? Math.Clamp((viewBounds.Width - Overshoot(0)) / contentBounds.Width, 0f, 1f) : 1f;
                horizontalScrollbar.Value = HorizontalNormalizedPosition;
            }
            if (verticalScrollbar is not null)
            {
                verticalScrollbar.Size = contentBounds.Height > 0f ? Math.Clamp((viewBounds.Height - Overshoot(1)) / contentBounds.Height, 0f, 1f) : 1f;
                verticalScrollbar.Value = VerticalNormalizedPosition;
            }
        }
        finally
        {
            updatingScrollbars = false;
        }
    }

    private float Overshoot(int axis) => MathF.Abs(RectTransform.Get(CalculateOffset(Vector2.Zero), axis));

    private void SetScrollbar(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        // The listener leaves the old bar before the field changes, so a replaced bar no longer
        // moves the content.
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
        if (content is not null)
        {
            UpdateScrollbars();
        }
    }

    private void OnHorizontalBar(float v)
    {
        if (!updatingScrollbars)
        {
            SetNormalizedPosition(v, 0);
        }
    }

    private void OnVerticalBar(float v)
    {
        if (!updatingScrollbars)
        {
            SetNormalizedPosition(v, 1);
        }
    }

    /// <summary>
    /// Grows ever more slowly with the pull and stays below the view size: in a view of 100, a pull
    /// of 100 gives about 35.5. The sign follows the input, and a view without size gives 0.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - (1f / ((MathF.Abs(overStretching) * 0.55f / viewSize) + 1f))) * viewSize * MathF.Sign(overStretching);

    private static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float dt)
    {
        // Critically damped spring towards the target, stable for any frame time.
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        var change = current - target;
        var temp = (velocity + (omega * change)) * dt;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);
        // True when the step has passed the target from either side; the value then lands on the
        // target and stops, so the spring does not swing back.
        if ((target - current > 0f) == (output > target))
        {
            output = target;
            velocity = 0f;
        }
        return output;
    }
}
