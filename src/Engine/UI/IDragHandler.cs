namespace Engine.UI;

/// <summary>Receives the pointer event sent when the pointer moved during a drag of the object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
