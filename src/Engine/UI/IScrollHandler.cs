namespace Engine.UI;

/// <summary>Receives the pointer event sent when the wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
