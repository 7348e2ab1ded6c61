using Engine.Core;
using Engine.UI;

/// <summary>Passes clicks on its UI element on to whoever listens.</summary>
public sealed class ClickHandlerMediator : Behaviour, IPointerClickHandler
{
    public Action OnClick { get; set; } = static () => { };

    public void OnPointerClick(PointerEventData eventData) => OnClick();
}
