namespace Engine.UI;

public interface IPointerDownHandler
{
    /// <summary>A press began on this object or below it.</summary>
    void OnPointerDown(PointerEventData eventData);
}
