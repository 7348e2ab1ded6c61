namespace Engine.UI;

public interface IPointerClickHandler
{
    /// <summary>Pressed and released on this object without a drag in between.</summary>
    void OnPointerClick(PointerEventData eventData);
}
