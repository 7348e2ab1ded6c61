namespace Engine.UI;

public interface IBeginDragHandler
{
    /// <summary>The pointer moved far enough while pressed here to start a drag.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
