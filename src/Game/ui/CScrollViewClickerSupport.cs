using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// On a list: takes the pointer for its cells and presses the first cell under it; a move of more than 10 pixels
/// in x or in y cancels the press, so dragging the list to scroll it never clicks.
/// </summary>
public class CScrollViewClickerSupport : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float CancelDistance = 10f;

    public bool isDown;

    public Vector3 downPoint;

    public CScrollViewClicker? lastClicker;

    /// <summary>A newer press takes over: the cell pressed before lets its press go without a click.</summary>
    public void OnPointerDown(PointerEventData eventData)
    {
        foreach (var c in SceneObject.GetComponentsInChildren<CScrollViewClicker>())
        {
            if (!c.IsActiveAndEnabled || !c.HitTest(eventData.Position))
            {
                continue;
            }
            if (lastClicker is not null && lastClicker != c)
            {
                lastClicker.ManualCancelClick();
            }
            lastClicker = c;
            isDown = true;
            downPoint = new Vector3(eventData.Position, 0f);
            c.OnPointerDown();
            return;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDown)
        {
            return;
        }
        var p = eventData.Position;
        if (MathF.Abs(p.X - downPoint.X) > CancelDistance || MathF.Abs(p.Y - downPoint.Y) > CancelDistance)
        {
            ManualCancelClick();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!isDown)
        {
            return;
        }
        isDown = false;
        var c = lastClicker;
        lastClicker = null;
        if (c)
        {
            c!.OnPointerUp();
        }
    }

    public void ManualCancelClick()
    {
        isDown = false;
        if (lastClicker)
        {
            lastClicker!.ManualCancelClick();
        }
        lastClicker = null;
    }
}
