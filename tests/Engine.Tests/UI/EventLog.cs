/*
 * Turns the pointer callbacks an object receives into strings in a list, so that a test can
 * compare the whole sequence with an expected one. Each handler appends as it is called, which
 * makes the list order the delivery order.
 */
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Records the pointer events its object receives, as "Kind:object".</summary>
internal sealed class EventLog : UIBehaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler,
    IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    /// <summary>
    /// Can be set so that several objects share one list, which then shows the order of events
    /// across them.
    /// </summary>
    public List<string> Events { get; set; } = [];

    public List<PointerEventData> Clicks { get; } = [];

    public void OnPointerDown(PointerEventData eventData) => Events.Add("Down:" + Name);

    public void OnPointerUp(PointerEventData eventData) => Events.Add("Up:" + Name);

    public void OnPointerClick(PointerEventData eventData)
    {
        // A second left click gives "Click2:Button" and a first right click "Click1R:Button"; only
        // the right button gets a mark.
        Events.Add($"Click{eventData.ClickCount}{(eventData.Button == PointerButton.Right ? "R" : string.Empty)}:{Name}");
    }

    public void OnPointerEnter(PointerEventData eventData) => Events.Add("Enter:" + Name);

    public void OnPointerExit(PointerEventData eventData) => Events.Add("Exit:" + Name);

    public void OnBeginDrag(PointerEventData eventData) => Events.Add("BeginDrag:" + Name);

    public void OnDrag(PointerEventData eventData) => Events.Add($"Drag:{Name}:{eventData.Delta.X}");

    public void OnEndDrag(PointerEventData eventData) => Events.Add("EndDrag:" + Name);

    public void OnScroll(PointerEventData eventData) => Events.Add($"Scroll:{Name}:{eventData.ScrollDelta.Y}");
}
