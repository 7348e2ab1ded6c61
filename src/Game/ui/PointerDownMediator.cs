using Engine.Core;
using Engine.UI;

/// <summary>Passes presses on its UI element on to whoever listens, as the finger goes down.</summary>
public sealed class PointerDownMediator : Behaviour, IPointerDownHandler
{
    public event Action? OnDown;

    public void OnPointerDown(PointerEventData eventData) => OnDown?.Invoke();
}
