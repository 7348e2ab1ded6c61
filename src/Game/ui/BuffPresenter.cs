/*
 * Looks up the buff of the configured type on each enable, writes its icon in Start, and from then
 * on lets Update call Refresh. Refresh chooses a view from the buff's level, the coin balance and
 * whether a rewarded video is ready, and compares it with the _shown fields before touching a
 * widget. A tap starts a short routine that checks payment again, then spends coins or shows a
 * video whose callback grants the level. Both ways raise the level in the save, refresh the view
 * and play the effect.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Rendering;
using Engine.Timing;
using Engine.UI;
using game;

/// <summary>
/// A buff's button in a menu: its icon, name and effect, the next level and its price. A tap buys that level for
/// coins (or, where ads may pay, for a rewarded video); at the last level it shows "Max" and cannot be pressed.
/// The view follows the coin balance every frame.
/// </summary>
public sealed partial class BuffPresenter : Behaviour
{
    public const string MAX_TERM = "Max";
    public const string FREE_TERM = "Free";
    private const string BUY_SOUND = "buff_purchase";

    /// <summary>Real seconds a purchase holds the button before the next one.</summary>
    public const float BUY_GUARD_SECONDS = 0.1f;

    /// <summary>
    /// CURRENCY and ITEM_TYPE label the resources event of a coin purchase; AD_PLACEMENT goes with
    /// the video request.
    /// </summary>
    private const string CURRENCY = "gold";
    private const string ITEM_TYPE = "buff";
    private const string AD_PLACEMENT = "buff";

    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Red = new(1f, 0.32f, 0.32f, 1f);

    [Authored] private EnumBuffType _buffType;
    [Authored] private EnumBuffBuying _buyingMode = EnumBuffBuying.COINS;

    // The currency beside the price: a coin, or a video when an ad pays.
    [Authored] private Image? _icon;
    [Authored] private Image? _buffIcon;
    [Authored] private Text? _title;
    [Authored] private Text? _level;
    [Authored] private Text? _price;
    [Authored] private Text? _message;
    [Authored] private Sprite? _adsIcon;
    [Authored] private Sprite? _defaultIcon;
    [Authored] private Vector4 _adsBackground = new(0.3f, 0.8f, 0.38f, 1f);
    [Authored] private Vector4 _defaultBackground = new(1f, 0.55f, 0.75f, 1f);
    [Authored] private UiEffectBurst? _buyVFXPrefab;

    // The effect line: the term's "{0}" is the level's value plus the offset, times the scale.
    [Authored] private Text? _effect;
    [Authored] private string _effectTerm = "";
    [Authored] private float _effectOffset;
    [Authored] private float _effectScale = 1f;

    private Button? _button;
    private Image? _background;
    private UiEffectBurst? _buyVFX;
    private Routine? _buyRoutine;

    /// <summary>
    /// Starts as NONE, which ChooseView never returns, so the first Refresh cannot take its early
    /// exit and writes the whole view.
    /// </summary>
    private View _shownView;
    private int _shownLevel = -1;
    private uint _shownPrice;
    /// <summary>
    /// The title is rewritten only when the language index differs from this one; -1 makes the
    /// first Refresh write it.
    /// </summary>
    private int _shownLanguage = -1;

    /// <summary>The buff of the button's type, found when it becomes active.</summary>
    public Buff? Buff { get; private set; }

    /// <summary>Runs before each purchase.</summary>
    public Action? BuyCallback { get; set; }

    public EnumBuffBuying BuyingMode => _buyingMode;

    public EnumBuffType BuffType => _buffType;

    private bool CoinsMayPay => BuyingMode is EnumBuffBuying.COINS or EnumBuffBuying.ALL;

    private bool AdsMayPay => BuyingMode is EnumBuffBuying.ADS or EnumBuffBuying.ALL;

    private static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    /// <summary>Wires a button built in code.</summary>
    internal void Setup(EnumBuffType type, Image buffIcon, Text title, Text level, Text price, Image currencyIcon, Text message, Sprite defaultIcon, Sprite adsIcon)
    {
        // The type must be set before the button is enabled, because OnEnable looks the buff up by
        // it; a later change is not seen until the next enable.
        _buffType = type;
        _buffIcon = buffIcon;
        _title = title;
        _level = level;
        _price = price;
        _icon = currencyIcon;
        _message = message;
        _defaultIcon = defaultIcon;
        _adsIcon = adsIcon;
    }

    /// <summary>Wires the effect line and the purchase effect of a button built in code.</summary>
    internal void SetupEffect(Text effect, string term, float offset, float scale, UiEffectBurst? buyEffect)
    {
        _effect = effect;
        _effectTerm = term;
        _effectOffset = offset;
        _effectScale = scale;
        _buyVFXPrefab = buyEffect;
    }

    /// <summary>Lets a button built in code pay with rewarded videos.</summary>
    internal void SetBuyingMode(EnumBuffBuying mode) => _buyingMode = mode;

    protected override void Awake()
    {
        _button = GetComponent<Button>();
        _background = GetComponent<Image>();
        // Added in Awake, which runs once, so hiding and showing the button does not add a second
        // listener and one tap stays one purchase.
        _button?.OnClick.AddListener(OnClick);
    }

    [System.Diagnostics.CodeAnalysis.SuppressMessage("Usage", "CA2201", Justification = "A button of a type the config lacks is reported as the null-reference error the menu expects.")]
    protected override void OnEnable()
    {
        Buff = GameSettings.Buffs.TryGet(_buffType, out var buff)
            ? buff
            : throw new NullReferenceException(string.Format(CultureInfo.InvariantCulture, "Cant get buff by type {0}", _buffType));
    }

    protected override void Start()
    {
        // Buff is still null when the lookup in OnEnable threw; the button then keeps its authored
        // look.
        if (Buff is null)
            return;
        if (_buffIcon is not null)
            _buffIcon.Sprite = Buff.Icon;
        Refresh();
    }

    protected override void Update()
    {
        if (Buff is not null)
            Refresh();
    }

    /// <summary>Shows the buff as it stands against the balance; only what changed is written again.</summary>
    public void Refresh()
    {
        var buff = Buff ?? throw new InvalidOperationException($"{Name} has no buff.");
        var current = buff.GetCurrentLevel();
        var view = ChooseView(buff, current, out var price);
        var language = LocalizationService.Current.CurrentIndex;
        // A balance change matters only when it changes the view: with a price of 80, going from
        // 200 coins to 90 returns here, while dropping to 70 turns the view to NOT_ENOUGH or ADS.
        if (view == _shownView && current == _shownLevel && price == _shownPrice && language == _shownLanguage)
            return;
        if (language != _shownLanguage && _title is not null)
            _title.Content = Translate(buff.Title);
        _shownView = view;
        _shownLevel = current;
        _shownPrice = price;
        _shownLanguage = language;
        // Below the last level the button advertises what a tap would buy: at level 3 it shows
        // level 4 with that level's price and effect. At the last level there is no next one to
        // read, so the current level is shown.
        var shownLevel = view == View.MAXIMUM ? current : current + 1;
        switch (view)
        {
            case View.MAXIMUM:
                ShowMaximum(shownLevel, Translate(MAX_TERM));
                break;
            case View.ADS:
                ShowAds(shownLevel, Translate(FREE_TERM));
                break;
            default:
                ShowPrice(shownLevel, price, view == View.DEFAULT ? White : Red);
                break;
        }
        WriteEffect(buff.GetLevelInfo(shownLevel).value);
    }

    private View ChooseView(Buff buff, int current, out uint price)
    {
        price = 0;
        // Checked before the price is read, since the last level has no entry after it; price then
        // stays 0.
        if (!buff.CanUpgrade())
            return View.MAXIMUM;
        price = buff.GetLevelInfo(current + 1).price;
        if (CoinsMayPay && Coins >= price)
            return View.DEFAULT;
        // Coins win over ads in ALL mode: with a price of 80, 100 coins give DEFAULT, and 50 coins
        // give ADS if a video is ready, else NOT_ENOUGH. In ADS mode the balance is ignored, so no
        // video means NOT_ENOUGH however many coins there are.
        return AdsMayPay && Ads.HasRewardVideo() ? View.ADS : View.NOT_ENOUGH;
    }

    private void ShowMaximum(int level, string message)
    {
        SetBackground(_defaultBackground);
        Write(_level, level);
        if (_message is not null)
        {
            _message.Content = message;
            _message.SceneObject.SetActive(true);
        }
        _price?.SceneObject.SetActive(false);
        _icon?.SceneObject.SetActive(false);
        _button?.Interactable = false;
    }

    // The default view in white, the not-enough view in red; both can be pressed.
    private void ShowPrice(int level, uint price, Vector4 priceColor)
    {
        ShowBuyable(_defaultBackground, _defaultIcon, level);
        Write(_price, price);
        _price?.Color = priceColor;
    }

    private void ShowAds(int level, string text)
    {
        ShowBuyable(_adsBackground, _adsIcon, level);
        if (_price is not null)
        {
            _price.Content = text;
            _price.Color = White;
        }
    }

    private void ShowBuyable(Vector4 background, Sprite? icon, int level)
    {
        SetBackground(background);
        _icon?.Sprite = icon;
        Write(_level, level);
        _message?.SceneObject.SetActive(false);
        _price?.SceneObject.SetActive(true);
        _icon?.SceneObject.SetActive(true);
        // Undoes what ShowMaximum hid and disabled, so the views can follow each other in any
        // order.
        _button?.Interactable = true;
    }

    private void SetBackground(Vector4 color) => _background?.Color = color;

    private void WriteEffect(float value)
    {
        if (_effect is null || _effectTerm.Length == 0)
            return;
        // With offset 0 and scale 100, a value of 0.15 is shown as 15. Halves round to the even
        // number, so 2.5 becomes 2.
        var shown = MathF.Round((value + _effectOffset) * _effectScale);
        _effect.Content = string.Format(CultureInfo.InvariantCulture, Translate(_effectTerm), shown);
    }

    /// <summary>
    /// Takes a long so that both int levels and uint prices fit without overflow.
    /// </summary>
    private static void Write(Text? text, long number) => text?.Content = string.Format(CultureInfo.InvariantCulture, "{0}", number);

    private static string Translate(string term) => LocalizationService.Current.Translate(term);

    private void OnClick()
    {
        if (_buyRoutine is { IsRunning: true } || Buff is null)
            return;
        _buyRoutine = StartRoutine(Buying());
    }

    private IEnumerator Buying()
    {
        var buff = Buff!;
        // Decides from the live balance, not from the view last drawn. Reading the next level's
        // price relies on the button being disabled at the last level.
        if (CoinsMayPay && Coins >= buff.GetLevelInfo(buff.GetCurrentLevel() + 1).price)
            BuyLevel();
        else if (AdsMayPay && Ads.HasRewardVideo())
            Ads.ShowReward(AD_PLACEMENT, GrantLevel, static () => { }, static () => { });
        // The hold applies even when neither branch could pay.
        yield return Wait.Realtime(BUY_GUARD_SECONDS);
        _buyRoutine = null;
    }

    private void BuyLevel()
    {
        // Runs while the old level and balance are still in place.
        BuyCallback?.Invoke();
        var buff = Buff!;
        // Read before the upgrade; afterwards the same expression would give the price of the
        // level after the one bought.
        var price = buff.GetLevelInfo(buff.GetCurrentLevel() + 1).price;
        Save.Inventory.RemoveConsumableItem(EnumConsumable.COIN, price);
        G.Instance.Windows.GetOrCreateWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
        Save.Buffs.UpgradeLevel(buff.Type);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SINK, CURRENCY, price, ITEM_TYPE, buff.Type.ToString());
        // Redraws at once instead of waiting for the next Update.
        Refresh();
        PlayEffect();
    }

    // What the video pays: the level, without coins and without the resources event.
    private void GrantLevel()
    {
        BuyCallback?.Invoke();
        Save.Buffs.UpgradeLevel(Buff!.Type);
        Refresh();
        PlayEffect();
    }

    private void PlayEffect()
    {
        Sound.Play(BUY_SOUND);
        if (_buyVFXPrefab is null)
            return;
        // One effect instance is made at the first purchase, under the button, and replayed for
        // later ones.
        _buyVFX ??= Instantiate(_buyVFXPrefab, Transform);
        _buyVFX.Play();
    }
}
