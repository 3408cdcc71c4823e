namespace Engine.UI;

/// <summary>Receives the pointer event sent when a button went down over the object.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
