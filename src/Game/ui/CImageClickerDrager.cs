using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// A clicker for things that are also dragged: separate press, release and drag callbacks. A release that ends a
/// press without a drag is the click (anywhere); after a drag only the drag's end is reported. The press belongs to the
/// finger or button that made it: another finger on the same object neither ends nor steers it.
/// </summary>
public class CImageClickerDrager : CImageClicker, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public delegate void DragerCallbackFunc(PointerEventData eventData);

    public DragerCallbackFunc? downCallback;

    public DragerCallbackFunc? upCallback;

    public DragerCallbackFunc? beginDragCallback;

    public DragerCallbackFunc? dragingCallback;

    public DragerCallbackFunc? endDragCallback;

    public bool isDrag;

    public Vector3 orgPos;

    /// <summary>The game time the drag began; once it has ended, its length in seconds.</summary>
    public float dragTime;

    /// <summary>The finger or mouse button that made the press; another one's release or drag is not this press's.</summary>
    private int pressPointerId;

    public Vector3 GetDragOrgPos() => orgPos;

    /// <summary>Distance from where the drag began over the drag's length, in units a second.</summary>
    public float GetDragSpeed() => dragTime > 0f ? Vector3.Distance(Transform.Position, orgPos) / dragTime : 0f;

    public override void OnPointerDown(PointerEventData eventData)
    {
        if (!isEnabled || isDown)
        {
            return;
        }
        base.OnPointerDown(eventData);
        pressPointerId = eventData.PointerId;
        downCallback?.Invoke(eventData);
    }

    public override void OnPointerUp(PointerEventData eventData)
    {
        if (!isEnabled || !isDown || eventData.PointerId != pressPointerId)
        {
            return;
        }
        isDown = false;
        if (isEnableScale)
        {
            Transform.LocalScale = oldScale;
        }
        if (isDrag)
        {
            return;
        }
        upCallback?.Invoke(eventData);
        clickerSound?.PlayClickSound();
        ReleaseWorldInput();
    }

    /// <summary>Leaving the object does not end a drag or a press.</summary>
    public override void OnPointerDrag(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!isEnabled || !isDown || eventData.PointerId != pressPointerId)
        {
            return;
        }
        orgPos = Transform.Position;
        dragTime = (float)Time.GameTime;
        isDrag = true;
        beginDragCallback?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isEnabled && isDrag && eventData.PointerId == pressPointerId)
        {
            dragingCallback?.Invoke(eventData);
        }
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isEnabled || !isDrag || eventData.PointerId != pressPointerId)
        {
            return;
        }
        isDrag = false;
        dragTime = (float)Time.GameTime - dragTime;
        endDragCallback?.Invoke(eventData);
        ReleaseWorldInput();
    }

    /// <summary>A press or a drag whose end will never be heard: nothing is reported, and the world's input is let through again.</summary>
    protected override void ReleaseHeldPress()
    {
        if (!isDown && !isDrag && !holdsWorldInput)
        {
            return;
        }
        isDrag = false;
        ManualCancelClick();
        ReleaseWorldInput();
    }
}
