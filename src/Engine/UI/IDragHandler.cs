namespace Engine.UI;

public interface IDragHandler
{
    /// <summary>Every frame the pointer moves during a drag that began here.</summary>
    void OnDrag(PointerEventData eventData);
}
