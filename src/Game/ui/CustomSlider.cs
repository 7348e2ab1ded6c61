using Engine.Core;
using Engine.UI;

/// <summary>Beside a <see cref="Slider"/>: marks its handle pressed from the pointer going down on the slider until it comes up.</summary>
public sealed class CustomSlider : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public SliderHandle? Handle { get; private set; }

    public void OnPointerDown(PointerEventData eventData) => SetPressed(true);

    public void OnPointerUp(PointerEventData eventData) => SetPressed(false);

    protected override void Awake() => Handle = GetComponent<Slider>()?.HandleRect?.SceneObject.GetComponent<SliderHandle>();

    // A release while the slider is hidden never reaches it.
    protected override void OnDisable() => SetPressed(false);

    private void SetPressed(bool pressed)
    {
        if (Handle is not null)
            Handle.HandleIsPressed = pressed;
    }
}
