namespace Engine.UI;

/// <summary>Receives the pointer event sent when the drag ended (after the release).</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
