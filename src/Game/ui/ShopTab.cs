/*
 * Shows one market tab and reports its taps to a single action supplied by the owner. Init has to
 * run before SetIcon, SetActive or Button, which otherwise throw, while SetClickAction may be
 * called at any time. A tap does not switch the backgrounds; whoever handles it calls SetActive on
 * the tabs concerned.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>A market tab: its icon over an active or inactive background, and a tap that opens its section.</summary>
public sealed class ShopTab : Behaviour
{
    public const string ICON = "Icon";
    public const string ACTIVE = "Active";
    public const string INACTIVE = "Inactive";
    public const string BUTTON = "Button";

    private Button? _button;
    private Image? _icon;
    private SceneObject? _activeBackground;
    private SceneObject? _inactiveBackground;
    private Action<ShopTab>? _clickAction;

    public Button Button => _button ?? throw NotInitialised();

    /// <summary>
    /// Read from the active background itself rather than a separate flag, and false before Init.
    /// </summary>
    public bool IsActive => _activeBackground is { ActiveSelf: true };

    /// <summary>Finds the tab's parts and listens to its button.</summary>
    public void Init()
    {
        _icon = UiChildren.Required<Image>(Transform, ICON);
        _activeBackground = UiChildren.Required(Transform, ACTIVE).SceneObject;
        _inactiveBackground = UiChildren.Required(Transform, INACTIVE).SceneObject;
        _button = UiChildren.Required<Button>(Transform, BUTTON);
        _button.OnClick.AddListener(Click);
    }

    /// <summary>
    /// Replaces the previous action instead of adding to it; while none is set, taps do nothing.
    /// </summary>
    public void SetClickAction(Action<ShopTab> action) => _clickAction = action;

    public void SetIcon(Sprite sprite) => (_icon ?? throw NotInitialised()).Sprite = sprite;

    public void SetActive(bool active)
    {
        (_activeBackground ?? throw NotInitialised()).SetActive(active);
        (_inactiveBackground ?? throw NotInitialised()).SetActive(!active);
    }

    private void Click() => _clickAction?.Invoke(this);

    private InvalidOperationException NotInitialised() => new($"{Name} has not been initialised.");
}
