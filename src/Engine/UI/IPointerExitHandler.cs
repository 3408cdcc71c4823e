namespace Engine.UI;

/// <summary>Receives the pointer event sent when the pointer left the object and its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}
