namespace Engine.UI;

/// <summary>Receives the pointer event sent when the pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}
