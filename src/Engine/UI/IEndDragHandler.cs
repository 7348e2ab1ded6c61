namespace Engine.UI;

public interface IEndDragHandler
{
    /// <summary>The drag that began here ended.</summary>
    void OnEndDrag(PointerEventData eventData);
}
