namespace Engine.UI;

public interface IPointerUpHandler
{
    /// <summary>The press that began here ended, wherever the pointer is.</summary>
    void OnPointerUp(PointerEventData eventData);
}
