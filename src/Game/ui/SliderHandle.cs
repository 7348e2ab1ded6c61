using Engine.Core;
using Engine.UI;

/// <summary>The slider's knob: whether a finger holds it, and the icon of the chosen item.</summary>
public sealed class SliderHandle : Behaviour
{
    private Image? _icon;

    public bool HandleIsPressed { get; set; }

    /// <summary>Shows the sprite of <paramref name="image"/>.</summary>
    public void SetIcon(Image? image)
    {
        if (_icon is not null)
            _icon.Sprite = image?.Sprite;
    }

    protected override void Awake() => _icon = Transform.Find("BehaviourIcon")?.SceneObject.GetComponent<Image>();
}
