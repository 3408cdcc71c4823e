namespace Engine.UI;

/// <summary>
/// Forwards the pointer events of its object to callbacks, for components that are not handlers
/// themselves. It handles every kind of event, so it also takes presses and drags that would otherwise
/// go on to a parent (a list around a button with a trigger does not scroll from that button).
/// </summary>
public sealed class EventTrigger : UIBehaviour,
    IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler,
    IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private readonly List<(EventTriggerType Type, Action<PointerEventData> Callback)> entries = [];

    public int EntryCount => entries.Count;

    public void AddListener(EventTriggerType type, Action<PointerEventData> callback) => entries.Add((type, callback));

    public void RemoveListener(EventTriggerType type, Action<PointerEventData> callback) => entries.Remove((type, callback));

    public void Clear() => entries.Clear();

    public void OnPointerEnter(PointerEventData eventData) => Run(EventTriggerType.PointerEnter, eventData);

    public void OnPointerExit(PointerEventData eventData) => Run(EventTriggerType.PointerExit, eventData);

    public void OnPointerDown(PointerEventData eventData) => Run(EventTriggerType.PointerDown, eventData);

    public void OnPointerUp(PointerEventData eventData) => Run(EventTriggerType.PointerUp, eventData);

    public void OnPointerClick(PointerEventData eventData) => Run(EventTriggerType.PointerClick, eventData);

    public void OnInitializePotentialDrag(PointerEventData eventData) => Run(EventTriggerType.InitializePotentialDrag, eventData);

    public void OnBeginDrag(PointerEventData eventData) => Run(EventTriggerType.BeginDrag, eventData);

    public void OnDrag(PointerEventData eventData) => Run(EventTriggerType.Drag, eventData);

    public void OnEndDrag(PointerEventData eventData) => Run(EventTriggerType.EndDrag, eventData);

    public void OnScroll(PointerEventData eventData) => Run(EventTriggerType.Scroll, eventData);

    private void Run(EventTriggerType type, PointerEventData eventData)
    {
        // Index loop: a callback may add entries (a second clicker on the same object).
        for (var i = 0; i < entries.Count; i++)
        {
            var (t, cb) = entries[i];
            if (t != type)
            {
                continue;
            }
            try
            {
                cb(eventData);
            }
            catch (Exception e) when (!Lifecycle.RethrowExceptions)
            {
                EngineLog.Error("event trigger on " + Name + " failed: " + e);
            }
        }
    }
}
