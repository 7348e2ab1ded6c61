using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The coin balance in the top corner, over every other window. It counts to a new balance with a short
/// pulse of its text and is the spot collected coins fly to. The number shown is kept apart from the text,
/// which may hold a short form such as "1.50k". Paid coins can fly to it as a stream of icons, and then it counts
/// up coin by coin as they land.
/// </summary>
public sealed class CoinsCounterWindow : ParameterlessWindow
{
    public const float COUNT_DURATION = 0.5f;
    public const float PULSE_DURATION = 0.1f;

    /// <summary>How far the text grows at the top of a pulse, in font points.</summary>
    public const float PULSE_GROWTH = 12f;

    /// <summary>The count to a landed coin's share of a stream: about two landings long, so the number runs on smoothly.</summary>
    public const float LANDING_COUNT_DURATION = 2f * CoinStream.STAGGER;

    // The coin icon grows by this share as a coin lands and settles back within the time.
    private const float BUMP = 0.3f;
    private const float BUMP_DURATION = 0.12f;

    [Authored] private Text? _coinsCount;
    [Authored] private RectTransform? _coinCounter;
    [Authored] private Transform? _coinIcon;
    [Authored] private CoinStream? _coinStream;

    private readonly CountUp _count = new(Ease.Linear);
    private ScreenCoins? _screenCoins;
    private CoinCamera? _coinCamera;
    private Camera? _gameCamera;
    private Tween? _textEffect;
    private float _baseFontSize;
    private long _shownCount;
    private bool _countInShortForm;
    private long _streamFrom;
    private long _streamTo;
    private float _bump;

    public override int ZOrder => -4;

    /// <summary>The counter's rectangle, the spot coins fly to.</summary>
    public RectTransform CoinFlyTarget => _coinCounter ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} has no counter.");

    /// <summary>The number the text stands for.</summary>
    public long ShownCount => _shownCount;

    public ScreenCoins ScreenCoins => _screenCoins ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} is not initialised.");

    /// <summary>The icons that fly paid coins in.</summary>
    public CoinStream CoinStream => _coinStream ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} has no coin stream.");

    /// <summary>Whether the text is counting.</summary>
    public bool IsCounting => _count.IsCounting || (_coinStream is { IsFlying: true });

    /// <summary>Where the balances come from; the game's own unless a test sets another.</summary>
    internal Func<SyncCoinsTextType, long> Balance { get; set; } = CoinBalance.Of;

    private Text CoinsText => _coinsCount ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} has no count text.");

    private Camera GameCamera => _gameCamera.IsAlive() ? _gameCamera! : _gameCamera = Camera.Main ?? throw new InvalidOperationException("There is no main camera for the coin counter.");

    internal void Setup(Text coinsCount, RectTransform coinCounter, Transform coinIcon, CoinStream coinStream)
    {
        _coinsCount = coinsCount;
        _coinCounter = coinCounter;
        _coinIcon = coinIcon;
        _coinStream = coinStream;
    }

    /// <summary>Counts the text to inventory coins plus the coins of the running level, with a pulse.</summary>
    public void UpdateCoinCounter()
    {
        var target = Balance(SyncCoinsTextType.ALL);
        if (!SceneObject.ActiveInHierarchy)
            return;
        if (_coinStream is { IsFlying: true })
        {
            // The coins in flight bring the text to the new balance as they land.
            _streamTo = target;
            return;
        }
        CountTo(target, false);
        SetCoinsTextWithEffects();
    }

    /// <summary>
    /// Flies a stream of coins from the screen point <paramref name="source"/> to the counter: the text shows
    /// <paramref name="fromBalance"/>, the balance before the payment, and counts to inventory coins plus the coins
    /// of the running level as they land. Nothing flies while the counter is hidden.
    /// </summary>
    public void FlyCoins(Vector3 source, long fromBalance, int count = CoinStream.STREAM_SIZE)
    {
        if (!SceneObject.ActiveInHierarchy || _coinStream is null || _coinIcon is null)
        {
            UpdateCoinCounter();
            return;
        }
        var stream = _coinStream;
        stream.LandAll();
        StopTextScaleEffect();
        Write(fromBalance, false);
        _count.Set(fromBalance);
        _streamFrom = fromBalance;
        _streamTo = Balance(SyncCoinsTextType.ALL);
        // One icon a coin for a small payment; none when nothing is paid.
        var icons = (int)Math.Clamp(_streamTo - fromBalance, 0, count);
        var scale = SceneObject.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        stream.Play(source, _coinIcon, icons, scale);
        if (!stream.IsFlying)
            CountTo(_streamTo, false);
    }

    /// <summary>A routine for a paying window to wait on: <see cref="FlyCoins"/>, until the last coin has landed or the counter has gone.</summary>
    public System.Collections.IEnumerator FlyCoinsAndWait(Vector3 source, long fromBalance)
    {
        FlyCoins(source, fromBalance);
        while (CoinStream.IsFlying && IsVisible())
            yield return null;
    }

    /// <summary>Shows the balance of <paramref name="type"/>, at once or counting down to it.</summary>
    public void SyncCoinsCounter(SyncCoinsTextType type, bool skipAnimation)
    {
        var count = Balance(type);
        _coinStream?.LandAll();
        _count.Set(_shownCount);
        if (skipAnimation || !SceneObject.ActiveInHierarchy)
        {
            Write(count, true);
            return;
        }
        SetCoinsTextWithEffects();
        if (_shownCount - count < 2)
            Write(count, true);
        else
            CountTo(count, true);
    }

    /// <summary>Restarts the pulse of the text.</summary>
    public void SetCoinsTextWithEffects()
    {
        StopTextScaleEffect();
        var text = CoinsText;
        var size = _baseFontSize;
        _textEffect = Tweens.Sequence()
            .Append(Tweens.To(() => 0f, v => text.FontSize = size + MathF.Floor(PULSE_GROWTH * v), 1f, PULSE_DURATION))
            .Append(Tweens.To(() => 1f, v => text.FontSize = size + MathF.Floor(PULSE_GROWTH * v), 0f, PULSE_DURATION))
            .SetTarget(this);
    }

    /// <summary>Ends a running pulse and puts the text back to its size.</summary>
    public void StopTextScaleEffect()
    {
        _textEffect?.Kill();
        _textEffect = null;
        CoinsText.FontSize = _baseFontSize;
    }

    /// <summary>Plays the burst of coins flying to the counter; a routine for the caller to start.</summary>
    public System.Collections.IEnumerator ShowScreenCoins()
    {
        ScreenCoins.Init(ScreenCoins.BURST_SIZE);
        yield return Engine.Timing.Wait.Seconds(1f);
        StartRoutine(ScreenCoins.MoveCoins());
        yield return Engine.Timing.Wait.Seconds(2f);
    }

    /// <summary>Turns the coin icon once, as a coin lands in the counter.</summary>
    public void RotateCoinIcon() => _coinCamera?.RotateView();

    public Vector3 WorldToViewportPoint(Vector3 world) => GameCamera.WorldToViewportPoint(world);

    public Vector3 ViewportToWorldPoint(Vector3 viewport) => GameCamera.ViewportToWorldPoint(viewport);

    /// <summary>The world point under the counter on screen, at the camera depth of <paramref name="worldPoint"/>.</summary>
    public Vector3 GetCounterViewportPosition(Vector3 worldPoint)
    {
        var camera = GameCamera;
        var counter = CoinFlyTarget.Transform.Position;
        return camera.ScreenToWorldPoint(new Vector3(counter.X, counter.Y, camera.WorldToViewportPoint(worldPoint).Z));
    }

    /// <summary>The short text of a count: "2.35m", "1.50k", or the number itself up to 1000.</summary>
    public static string ShortForm(long count)
    {
        if (count / 1_000_000d > 1d)
            return (count / 1_000_000d).ToString("0.00", CultureInfo.InvariantCulture) + "m";
        if (count / 1_000d > 1d)
            return (count / 1_000d).ToString("0.00", CultureInfo.InvariantCulture) + "k";
        return Plain(count);
    }

    protected override void OnInit()
    {
        _baseFontSize = CoinsText.FontSize;
        _gameCamera = Camera.Main;
        _screenCoins = SceneObject.AddComponent<ScreenCoins>();
        _coinCamera = SceneObject.GetComponentInChildren<CoinCamera>(true);
        if (_coinStream is not null)
            _coinStream.OnLanded += CoinLanded;
    }

    protected override void OnShowed()
    {
        // A stream that began while the counter came in counts from the balance it was given.
        if (_coinStream is { IsFlying: true })
            return;
        Write(0, false);
        UpdateCoinCounter();
    }

    protected override void OnHided()
    {
        _coinStream?.LandAll();
        if (_count.IsCounting)
            Write(_count.Target, _countInShortForm);
        _count.Set(_shownCount);
        StopTextScaleEffect();
        EndBump();
    }

    protected override void Update()
    {
        if (_count.Advance(Time.UnscaledDeltaTime))
            Write(_count.Value, _countInShortForm);
        if (_bump > 0f)
        {
            _bump = MathF.Max(0f, _bump - Time.UnscaledDeltaTime);
            if (_coinIcon is not null)
                _coinIcon.LocalScale = Vector3.One * (1f + (BUMP * _bump / BUMP_DURATION));
        }
    }

    private static string Plain(long count) => count.ToString(CultureInfo.InvariantCulture);

    // Each landed coin brings its share of the payment; the last brings the rest, so the count ends on the balance.
    private void CoinLanded(int landed, int count)
    {
        var share = landed >= count ? _streamTo : _streamFrom + ((_streamTo - _streamFrom) * landed / count);
        _countInShortForm = false;
        _count.Set(_shownCount);
        _count.To(share, LANDING_COUNT_DURATION);
        UiSounds.CoinTick(landed - 1, count);
        if (landed < count)
        {
            _bump = BUMP_DURATION;
            return;
        }
        EndBump();
        RotateCoinIcon();
        SetCoinsTextWithEffects();
    }

    private void EndBump()
    {
        _bump = 0f;
        if (_coinIcon is not null)
            _coinIcon.LocalScale = Vector3.One;
    }

    private void CountTo(long target, bool shortForm)
    {
        _countInShortForm = shortForm;
        _count.Set(_shownCount);
        _count.To(target, COUNT_DURATION);
    }

    private void Write(long count, bool shortForm)
    {
        _shownCount = count;
        CoinsText.Content = shortForm ? ShortForm(count) : Plain(count);
    }
}
