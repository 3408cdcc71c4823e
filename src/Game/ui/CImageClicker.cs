using System.Numerics;
using Engine;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// A button: shrinks while pressed and, on a release still over it, reports "Click", "DClick" (within 0.3 s of its
/// last click) or "RClick" (the right button) to its callback, then plays the click sound. While it is held the
/// world's input gate is closed; a clicker disabled or destroyed while held lets its press go and reopens the gate.
/// </summary>
public class CImageClicker : CCallbacker, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    public const float DoubleClickSeconds = 0.3f;

    public float scale = 0.9f;

    public bool isEnableScale = true;

    public Image? img;

    public bool isDown;

    public Vector3 oldScale = Vector3.One;

    public Rect oldRect;

    public bool isEnabled = true;

    /// <summary>The game time of the last click; far in the past at first, so the first click is never a double one.</summary>
    public float clickTime = float.NegativeInfinity;

    public CClickerSound? clickerSound;

    /// <summary>True from a press until its release: the gate this clicker closed, which a press slid off the button still holds.</summary>
    protected bool holdsWorldInput;

    /// <summary>
    /// Makes a screen's title label a button (the GM's hidden actions): a plain label lets taps pass through to the
    /// frame behind it, so its texts have to catch them first.
    /// </summary>
    public static CImageClicker OnLabel(SceneObject label, Action onClick)
    {
        foreach (var text in label.GetComponentsInChildren<Text>())
        {
            text.RaycastTarget = true;
        }
        var clicker = label.GetOrAddComponent<CImageClicker>();
        clicker.SetCallback((_, _) => onClick(), null);
        return clicker;
    }

    public CImageClicker SetScale(float v)
    {
        scale = v;
        return this;
    }

    public CImageClicker SetScaleEnabled(bool flag)
    {
        isEnableScale = flag;
        return this;
    }

    public bool IsEnabled() => isEnabled;

    public void SetEnabled(bool flag)
    {
        isEnabled = flag;
        if (!flag)
        {
            ReleaseHeldPress();
        }
    }

    /// <summary>Ends a press without a click.</summary>
    public void ManualCancelClick()
    {
        if (!isDown)
        {
            return;
        }
        isDown = false;
        if (isEnableScale)
        {
            Transform.LocalScale = oldScale;
        }
    }

    public void GetPosAndRect(out Vector3 pos, out Rect rect)
    {
        pos = img ? img!.Transform.Position : Transform.Position;
        rect = img ? img!.RectTransform.Rect : default;
    }

    /// <summary>Taps on the picture's clear parts (alpha below 0.1) miss it.</summary>
    public void DisableAlphaHit()
    {
        if (img)
        {
            img!.AlphaHitTestMinimumThreshold = 0.1f;
        }
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!isEnabled || isDown)
        {
            return;
        }
        CGlobalRaycastHit.DisableByClicker();
        holdsWorldInput = true;
        isDown = true;
        oldScale = Transform.LocalScale;
        // Without a picture of its own (a veil, say) the clicker takes its own rectangle.
        oldRect = img ? img!.RectTransform.Rect : Transform is RectTransform own ? own.Rect : default;
        if (isEnableScale)
        {
            Transform.LocalScale = oldScale * scale;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (!isEnabled)
        {
            return;
        }
        if (isDown)
        {
            isDown = false;
            if (isEnableScale)
            {
                Transform.LocalScale = oldScale;
            }
            if (IsInside(eventData.Position, oldRect))
            {
                CUtil.ShowClickEffectOnce(eventData.Position);
                var now = (float)Time.GameTime;
                var kind = eventData.Button == PointerButton.Right ? "RClick" : now - clickTime < DoubleClickSeconds ? "DClick" : "Click";
                CallCallback(kind);
                clickTime = now;
                clickerSound?.PlayClickSound();
            }
        }
        ReleaseWorldInput();
    }

    public void OnPointerExit(PointerEventData eventData) => OnPointerDrag(eventData);

    /// <summary>The pointer left the object: a press that no longer lies over the button is cancelled.</summary>
    public virtual void OnPointerDrag(PointerEventData eventData)
    {
        if (isEnabled && isDown && !IsInside(eventData.Position, oldRect))
        {
            isDown = false;
            if (isEnableScale)
            {
                Transform.LocalScale = oldScale;
            }
        }
    }

    /// <summary>
    /// The screen point lies in the rect placed at the picture's world position, scaled as its parents draw it (edges
    /// included). The picture's own scale stays out, so the shrink of the press does not narrow the test; a parent's
    /// does not, or a scaled map would take presses at its areas' edges that no release there could click.
    /// </summary>
    internal bool IsInside(Vector2 point, Rect r)
    {
        if (!isEnabled)
        {
            return false;
        }
        var holder = img ? img!.Transform : Transform;
        var at = holder.Position;
        var k = holder.Parent is { } parent ? parent.LossyScale : CUI.canvas ? CUI.canvas!.Transform.LocalScale : Vector3.One;
        return at.X + (r.XMin * k.X) <= point.X && point.X <= at.X + (r.XMax * k.X)
            && at.Y + (r.YMin * k.Y) <= point.Y && point.Y <= at.Y + (r.YMax * k.Y);
    }

    protected override void OnCreate()
    {
        img = GetComponent<Image>();
        if (img)
        {
            img!.RaycastTarget = true;
        }
        clickerSound = SceneObject.GetOrAddComponent<CClickerSound>();
    }

    protected override void OnDisable() => ReleaseHeldPress();

    protected override void OnDestroy() => ReleaseHeldPress();

    /// <summary>A held press whose release will never be heard: no click, and the world's input is let through again.</summary>
    protected virtual void ReleaseHeldPress()
    {
        if (!isDown && !holdsWorldInput)
        {
            return;
        }
        ManualCancelClick();
        ReleaseWorldInput();
    }

    protected void ReleaseWorldInput()
    {
        holdsWorldInput = false;
        CGlobalRaycastHit.EnableByClicker();
    }
}
