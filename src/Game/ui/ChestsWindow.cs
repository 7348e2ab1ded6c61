using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>
/// The pick-three game: nine shut chests hide coins, each key opens one. With the keys spent the player claims
/// what the chests held, or watches a video for three more keys that are kept for the next time.
/// </summary>
public sealed class ChestsWindow : ParameterWindow<ChestsGenerator>
{
    /// <summary>The keys a player needs for the screen to open after a won level: one per key place.</summary>
    public const uint KEYS_TO_OPEN = 3;

    public const uint KEYS_FOR_VIDEO = 3;

    /// <summary>Videos for keys offered in one showing of the window.</summary>
    public const int KEYS_VIDEOS = 2;

    /// <summary>How long after the keys run out the claim button waits, so that the video offer is seen first.</summary>
    public const float CLAIM_DELAY = 3f;

    private const string KEYS_PLACEMENT = "chests_keys";
    private const string OPEN_SOUND = "chest_open";
    private const float PULSE_SCALE = 1.1f;
    private const float PULSE_SECONDS = 0.33f;
    private const float PULSE_PAUSE = 0.1f;
    private const float AFTER_FLIGHT = 1f;

    [Authored] private ChestView? _viewPrefab;
    [Authored] private SceneObject? _title;
    [Authored] private SceneObject? _message;
    [Authored] private SceneObject? _counter;
    [Authored] private SceneObject? _buttons;
    [Authored] private Button? _keysButton;
    [Authored] private Button? _claimButton;
    [Authored] private Transform? _key1;
    [Authored] private Transform? _key2;
    [Authored] private Transform? _key3;
    [Authored] private SceneObject? _keysRewardIcon;
    [Authored] private SceneObject? _keysLoadIcon;
    [Authored] private Transform? _row1;
    [Authored] private Transform? _row2;
    [Authored] private Transform? _row3;
    [Authored] private Text? _extraKeys;
    [Authored] private Text? _wonCount;

    private static readonly CompositeFormat ExtraKeysFormat = CompositeFormat.Parse("+{0}");

    private readonly List<ChestView> _views = [];
    private Sequence? _keysPulse;
    private int _rewardCount;
    private int _keysAdsRewardCount;
    private bool _windowClosing;
    private float _keysOutFor;

    /// <summary>Coins won and not yet paid.</summary>
    public int RewardCount => _rewardCount;

    public bool IsClosing => _windowClosing;

    /// <summary>The chests on screen, row by row.</summary>
    public IReadOnlyList<ChestView> Views => _views;

    public Button KeysButton => Wired(_keysButton);

    public Button ClaimButton => Wired(_claimButton);

    private static uint Keys => Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY);

    internal void Setup(ChestView viewPrefab, ChestsWindowParts parts)
    {
        _viewPrefab = viewPrefab;
        _title = parts.Title;
        _message = parts.Message;
        _counter = parts.Counter;
        _buttons = parts.Buttons;
        _keysButton = parts.KeysButton;
        _claimButton = parts.ClaimButton;
        (_key1, _key2, _key3) = (parts.Keys[0], parts.Keys[1], parts.Keys[2]);
        _keysRewardIcon = parts.KeysRewardIcon;
        _keysLoadIcon = parts.KeysLoadIcon;
        (_row1, _row2, _row3) = (parts.Rows[0], parts.Rows[1], parts.Rows[2]);
        _extraKeys = parts.ExtraKeys;
        _wonCount = parts.WonCount;
    }

    protected override void OnShow(ChestsGenerator generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        _windowClosing = false;
        _keysAdsRewardCount = 0;
        _keysOutFor = 0f;
        Wired(_title).SetActive(true);
        Wired(_buttons).SetActive(false);
        Wired(_counter).SetActive(true);
        Wired(_message).SetActive(true);
        ShowKeys();
        var keysButton = KeysButton;
        keysButton.SceneObject.SetActive(true);
        keysButton.OnClick.RemoveAllListeners();
        keysButton.OnClick.AddListener(WatchForKeys);
        RefreshKeysButton();
        var claim = ClaimButton;
        claim.SceneObject.SetActive(false);
        claim.OnClick.RemoveAllListeners();
        claim.OnClick.AddListener(Claim);
        WriteWon();
        _views.Clear();
        Fill(Wired(_row1), 0, generator.Rewards);
        Fill(Wired(_row2), 3, generator.Rewards);
        Fill(Wired(_row3), 6, generator.Rewards);
    }

    /// <summary>Opens <paramref name="view"/> with one key; nothing without a key or when it is open already.</summary>
    public void Open(ChestView view)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (Keys == 0 || view.IsOpen || _windowClosing)
            return;
        view.ShowOpened();
        Save.Inventory.RemoveConsumableItem(EnumConsumable.KEY, 1);
        ShowKeys();
        _rewardCount += view.Prize;
        WriteWon();
        Sound.Play(OPEN_SOUND);
    }

    protected override void Update()
    {
        if (Keys > 0 || _windowClosing)
            return;
        Wired(_message).SetActive(false);
        Wired(_counter).SetActive(false);
        Wired(_buttons).SetActive(true);
        KeysButton.SceneObject.SetActive(_keysAdsRewardCount < KEYS_VIDEOS);
        _keysOutFor += Time.DeltaTime;
        ClaimButton.SceneObject.SetActive(_keysOutFor >= CLAIM_DELAY);
        if (_keysPulse is not { IsActive: true })
            StartPulse();
        if (!KeysButton.Interactable && !Wired(_keysRewardIcon).ActiveSelf)
            RefreshKeysButton();
    }

    /// <summary>
    /// Pays the coins of the chests opened so far when the game quits while the screen is up: their keys are
    /// spent already, so what they won is kept too.
    /// </summary>
    public void SettleBeforeQuit() => PayWon();

    protected override void OnHided()
    {
        PayWon();
        _keysPulse?.Kill();
        _keysPulse = null;
        if (_keysButton.IsAlive())
            _keysButton.Transform.LocalScale = System.Numerics.Vector3.One;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void PayWon()
    {
        if (_rewardCount > 0)
        {
            Save.Inventory.AddConsumableItem(EnumConsumable.COIN, (uint)_rewardCount);
            G.Instance.Windows.GetWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
        }
        _rewardCount = 0;
    }

    private void Fill(Transform row, int start, List<int> rewards)
    {
        for (var slot = 0; slot < row.ChildCount; slot++)
        {
            var place = row.GetChild(slot);
            var view = place.SceneObject.GetComponentInChildren<ChestView>(true)
                ?? Instantiate(Wired(_viewPrefab), place, false);
            view.Init(rewards[start + slot], Open);
            _views.Add(view);
        }
    }

    // Every place up to the keys held shows a key, the rest a used one; keys beyond the places show as a count.
    private void ShowKeys()
    {
        var keys = Keys;
        var places = new[] { Wired(_key1), Wired(_key2), Wired(_key3) };
        for (var i = 0; i < places.Length; i++)
        {
            var held = i < keys;
            places[i].GetChild(0).SceneObject.SetActive(held);
            places[i].GetChild(1).SceneObject.SetActive(!held);
        }
        var extra = Wired(_extraKeys);
        extra.SceneObject.SetActive(keys > places.Length);
        extra.Content = string.Format(CultureInfo.InvariantCulture, ExtraKeysFormat, keys - Math.Min(keys, (uint)places.Length));
    }

    private void WriteWon() => Wired(_wonCount).Content = _rewardCount.ToString(CultureInfo.InvariantCulture);

    private void RefreshKeysButton()
    {
        var ready = Ads.HasRewardVideo();
        KeysButton.Interactable = ready;
        Wired(_keysRewardIcon).SetActive(ready);
        Wired(_keysLoadIcon).SetActive(!ready);
        if (ready && _keysPulse is not { IsActive: true } && Keys == 0)
            StartPulse();
    }

    private void StartPulse()
    {
        var button = KeysButton.Transform;
        _keysPulse?.Kill();
        _keysPulse = Tweens.Sequence()
            .Append(button.DoScale(PULSE_SCALE, PULSE_SECONDS))
            .AppendInterval(PULSE_PAUSE)
            .Append(button.DoScale(1f, PULSE_SECONDS))
            .AppendInterval(PULSE_PAUSE)
            .SetLoops(-1)
            .SetTarget(this);
    }

    private void WatchForKeys() => Ads.ShowReward(KEYS_PLACEMENT, KeysRewarded, ButtonsBack, ButtonsBack);

    private void KeysRewarded()
    {
        _keysAdsRewardCount++;
        Save.Inventory.AddConsumableItem(EnumConsumable.KEY, KEYS_FOR_VIDEO);
        Wired(_message).SetActive(true);
        Wired(_counter).SetActive(true);
        Wired(_buttons).SetActive(false);
        ShowKeys();
        StartRoutine(Closing(CoinBalance.Of(SyncCoinsTextType.ALL)));
    }

    // A video that closes, fails or is not ready gives the offer back, unless the window is on its way out.
    private void ButtonsBack()
    {
        if (_windowClosing || !IsVisible())
            return;
        Wired(_buttons).SetActive(true);
        RefreshKeysButton();
    }

    private void Claim()
    {
        if (_windowClosing)
            return;
        G.Instance.Windows.ShowWindow<CoinsCounterWindow>();
        var before = CoinBalance.Of(SyncCoinsTextType.ALL);
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, (uint)Math.Max(_rewardCount, 0));
        _rewardCount = 0;
        StartRoutine(Closing(before));
    }

    // What was paid flies from the total won to the counter, which counts up from the balance before as it lands.
    private IEnumerator Closing(long balanceBefore)
    {
        var counter = G.Instance.Windows.ShowWindow<CoinsCounterWindow>();
        _windowClosing = true;
        KeysButton.SceneObject.SetActive(false);
        ClaimButton.SceneObject.SetActive(false);
        Wired(_title).SetActive(false);
        if (counter is not null)
        {
            yield return counter.FlyCoinsAndWait(Wired(_wonCount).Transform.Position, balanceBefore);
        }
        yield return Wait.Seconds(AFTER_FLIGHT);
        G.Instance.Windows.ShowWindow<MainWindow>();
        Close();
    }

    private static T Wired<T>(T? part)
        where T : class
        => part ?? throw new InvalidOperationException($"{nameof(ChestsWindow)} has no {typeof(T).Name}.");
}
