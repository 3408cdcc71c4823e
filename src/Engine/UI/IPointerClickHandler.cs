namespace Engine.UI;

/// <summary>Receives the pointer event sent when a press and release on the same object; see ClickCount and Button.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
