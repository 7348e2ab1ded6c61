using Engine.Core;

namespace Engine.UI;

/// <summary>A control that raises <see cref="OnClick"/> when it is clicked while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    [field: Authored]
    public AuthoredEvent OnClick { get; private set; } = new();

    /// <summary>Raised on a click of any button, before its own listeners; for feedback every button shares, such as a click sound.</summary>
    public static event Action<Button>? AnyClicked;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        AnyClicked?.Invoke(this);
        OnClick.Invoke();
    }
}
