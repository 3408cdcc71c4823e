namespace Engine.UI;

/// <summary>Receives the pointer event sent when a press that may start a drag of the object.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
