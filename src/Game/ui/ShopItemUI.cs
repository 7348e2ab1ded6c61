/*
 * Keeps a shop card in step with its item, whose ownership it asks from StateGetter and stores
 * only as the last answer. Init must come first, then SetIcons and StateGetter, and only then
 * SyncView, Select or Unselect, since each of these ends in reading the state. A tap goes out
 * through OnClick with ClickResult as a callback, and the listener's answer decides whether the
 * card shakes. The card itself buys and equips nothing, so its look changes only when it is synced
 * again.
 */
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>
/// A card of a shop: the item's icon over the background of its state, the price while it is not owned, a
/// larger scale while it is selected and a shake when it is too dear.
/// </summary>
public sealed class ShopItemUI : Behaviour
{
    public const float SELECTED_SCALE = 1.1f;
    public const float RESCALE_TIME = 0.15f;

    public const float SHAKE_DURATION = 0.5f;
    public const float SHAKE_STRENGTH = 20f;
    public const int SHAKE_VIBRATO = 15;
    public const float SHAKE_RANDOMNESS = 90f;

    public const string EQUIPMENT_BACKGROUND = "BackgroundStates/Equipment";
    public const string PURCHASED_BACKGROUND = "BackgroundStates/Purchased";
    public const string NOT_PURCHASED_BACKGROUND = "BackgroundStates/NotPurchased";
    public const string ITEM_ICON = "ItemIcon";
    public const string BUTTON = "Button";
    public const string PRICE_BAR = "priceBar";
    /// <summary>
    /// The text lies under the price bar, so hiding the bar hides the price with it.
    /// </summary>
    public const string PRICE_TEXT = "priceBar/Layout/price";

    private SceneObject? _equipmentBackground;
    private SceneObject? _purchasedBackground;
    private SceneObject? _notPurchasedBackground;
    private Image? _itemIcon;
    private Sprite? _openSprite;
    private Sprite? _hidedSprite;
    private Button? _button;
    private SceneObject? _priceBar;
    private Text? _priceText;
    private UIItemShopState _state;
    private ConfBaseShopItem? _itemConf;
    private bool _isSelected;
    private RectTransform? _rect;
    private Tween? _scaleTween;
    private Tween? _shakeTween;
    /// <summary>
    /// The local position taken just before the latest shake, meaningful only once a shake has
    /// started; an interrupted shake is put back here.
    /// </summary>
    private Vector3 _restPosition;

    /// <summary>Raised by a tap, with the card's item and where to report what the tap did.</summary>
    public event Action<ConfBaseShopItem, ItemClickResult>? OnClick;

    public Func<ConfBaseShopItem, ItemShopState>? StateGetter { get; set; }

    public ConfBaseShopItem ItemConf => _itemConf ?? throw NotInitialised();

    public UIItemShopState State => _state;

    public bool IsSelected => _isSelected;

    public Button Button => _button ?? throw NotInitialised();

    public Image ItemIcon => _itemIcon ?? throw NotInitialised();

    public bool IsPriceShown => _priceBar is { ActiveSelf: true };

    public string PriceText => _priceText?.Content ?? "";

    public bool IsShaking => _shakeTween is { IsPlaying: true };

    /// <summary>Finds the card's parts and takes its item.</summary>
    public void Init(ConfBaseShopItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        _itemConf = item;
        _rect = GetComponent<RectTransform>();
        _equipmentBackground = UiChildren.Required(Transform, EQUIPMENT_BACKGROUND).SceneObject;
        _purchasedBackground = UiChildren.Required(Transform, PURCHASED_BACKGROUND).SceneObject;
        _notPurchasedBackground = UiChildren.Required(Transform, NOT_PURCHASED_BACKGROUND).SceneObject;
        _itemIcon = UiChildren.Required<Image>(Transform, ITEM_ICON);
        _button = UiChildren.Required<Button>(Transform, BUTTON);
        _priceBar = UiChildren.Required(Transform, PRICE_BAR).SceneObject;
        _priceText = UiChildren.Required<Text>(Transform, PRICE_TEXT);
        _button.OnClick.AddListener(Click);
    }

    public void SetIcons(Sprite openSprite, Sprite hidedSprite)
    {
        _openSprite = openSprite;
        _hidedSprite = hidedSprite;
    }

    /// <summary>Shows the item's state as the state getter tells it now.</summary>
    public void SyncView()
    {
        // ItemConf throws with the card's name before Init, ahead of the part fields below, which
        // are used without null checks.
        var item = ItemConf;
        // Any state other than Equipment and Purchased counts as not purchased, so exactly one of
        // the three backgrounds is on after a sync.
        _state = (StateGetter ?? throw NotInitialised())(item) switch
        {
            ItemShopState.Equipment => UIItemShopState.Equipment,
            ItemShopState.Purchased => UIItemShopState.Purchased,
            _ => UIItemShopState.NotPurchased,
        };
        var owned = _state != UIItemShopState.NotPurchased;
        _priceBar!.SetActive(!owned);
        // Skipped for an owned item, so PriceText may still hold the old price while the bar is
        // hidden; IsPriceShown tells the two cases apart.
        if (!owned)
            _priceText!.Content = item.price.ToString(CultureInfo.InvariantCulture);
        _itemIcon!.Sprite = owned ? _openSprite : _hidedSprite;
        _equipmentBackground!.SetActive(_state == UIItemShopState.Equipment);
        _purchasedBackground!.SetActive(_state == UIItemShopState.Purchased);
        _notPurchasedBackground!.SetActive(_state == UIItemShopState.NotPurchased);
    }

    public void Select() => SetSelected(true);

    public void Unselect() => SetSelected(false);

    /// <summary>
    /// Both tweens carry this card as their target, so one call ends them before they can move a
    /// destroyed object.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    private void SetSelected(bool selected)
    {
        // Selecting a selected card again must not restart its scaling, so the tween is replaced
        // only on a real change.
        if (selected != _isSelected)
        {
            _isSelected = selected;
            // Two tweens on one scale would fight: a card unselected halfway up to 1.1 drops that
            // tween and heads for 1 instead.
            _scaleTween?.Kill();
            var scale = selected ? SELECTED_SCALE : 1f;
            _scaleTween = (_rect?.Transform ?? Transform).DoScale(scale, RESCALE_TIME).SetEase(Ease.OutQuad).SetTarget(this);
        }
        // Runs even when the selection did not change, so setting the selection across a page also
        // refreshes every card's ownership.
        SyncView();
    }

    private void Click() => OnClick?.Invoke(ItemConf, ClickResult);

    private void ClickResult(EnumClickResult result)
    {
        // Only a refusal for lack of money has a visible answer here; other results leave the card
        // as it is.
        if (result != EnumClickResult.NoMoney)
            return;
        // A shake cut short leaves the card off its place: start the next one from where it rests.
        if (_shakeTween is { IsPlaying: true })
        {
            _shakeTween.Kill();
            Transform.LocalPosition = _restPosition;
        }
        // Read after the reset above, so repeated taps during a shake do not make the card drift.
        // The shake moves it along X only, with a strength of 20.
        _restPosition = Transform.LocalPosition;
        _shakeTween = Transform.DoShakePosition(SHAKE_DURATION, new Vector3(SHAKE_STRENGTH, 0f, 0f), SHAKE_VIBRATO, SHAKE_RANDOMNESS, true).SetTarget(this);
    }

    private InvalidOperationException NotInitialised() => new($"{Name} has not been initialised.");
}
