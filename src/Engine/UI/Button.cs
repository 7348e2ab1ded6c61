using Engine.Core;

namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when it is clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [field: Authored]
    public AuthoredEvent OnClick { get; private set; } = new();

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
