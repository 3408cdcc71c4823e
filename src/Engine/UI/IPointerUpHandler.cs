namespace Engine.UI;

/// <summary>Receives the pointer event sent when the button that went down over the object went up (anywhere).</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
