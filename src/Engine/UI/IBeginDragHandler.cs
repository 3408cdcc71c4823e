namespace Engine.UI;

/// <summary>Receives the pointer event sent when a press on the object moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
