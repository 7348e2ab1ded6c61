using Engine.Core;
using Engine.Rendering;
using Engine.UI;

/// <summary>One choice of the slider control: its bright image while it is the chosen one, its dim image otherwise; a press chooses it.</summary>
public sealed class SliderItem : Behaviour, IPointerDownHandler
{
    private Image? _activeImage;
    private Image? _inactiveImage;

    public event Action<SliderItem>? OnClick;

    /// <summary>The key this item stands for.</summary>
    public uint Key { get; set; }

    public bool IsActive { get; private set; }

    /// <summary>The image shown while the item is chosen; the handle wears its sprite.</summary>
    public Image? ActiveImage => _activeImage;

    public void SetState(bool active)
    {
        IsActive = active;
        _activeImage?.SceneObject.SetActive(active);
        _inactiveImage?.SceneObject.SetActive(!active);
    }

    /// <summary>Puts <paramref name="icon"/> on both images.</summary>
    public void SetIcon(Sprite icon)
    {
        if (_activeImage is not null)
            _activeImage.Sprite = icon;
        if (_inactiveImage is not null)
            _inactiveImage.Sprite = icon;
    }

    public void OnPointerDown(PointerEventData eventData) => OnClick?.Invoke(this);

    protected override void Awake()
    {
        _activeImage = Transform.Find("ActiveItemImg")?.SceneObject.GetComponent<Image>();
        _inactiveImage = Transform.Find("InactiveItemImg")?.SceneObject.GetComponent<Image>();
        SetState(false);
    }
}
