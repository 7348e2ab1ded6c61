using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The coin balance in the top corner, over every other window. It counts to a new balance with a short
/// pulse of its text and is the spot collected coins fly to. The number shown is kept apart from the text,
/// which may hold a short form such as "1.50k".
/// </summary>
public sealed class CoinsCounterWindow : ParameterlessWindow
{
    public const float COUNT_DURATION = 0.5f;
    public const float PULSE_DURATION = 0.1f;

    /// <summary>How far the text grows at the top of a pulse, in font points.</summary>
    public const float PULSE_GROWTH = 12f;

    [Authored] private Text? _coinsCount;
    [Authored] private RectTransform? _coinCounter;

    private ScreenCoins? _screenCoins;
    private CoinCamera? _coinCamera;
    private Camera? _gameCamera;
    private Tween? _textEffect;
    private Tween? _countTween;
    private float _baseFontSize;
    private long _shownCount;

    public override int ZOrder => -4;

    /// <summary>The counter's rectangle, the spot coins fly to.</summary>
    public RectTransform CoinFlyTarget => _coinCounter ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} has no counter.");

    /// <summary>The number the text stands for.</summary>
    public long ShownCount => _shownCount;

    public ScreenCoins ScreenCoins => _screenCoins ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} is not initialised.");

    /// <summary>Where the balances come from; the game's own unless a test sets another.</summary>
    internal Func<SyncCoinsTextType, long> Balance { get; set; } = CoinBalance.Of;

    private Text CoinsText => _coinsCount ?? throw new InvalidOperationException($"{nameof(CoinsCounterWindow)} has no count text.");

    private Camera GameCamera => _gameCamera.IsAlive() ? _gameCamera! : _gameCamera = Camera.Main ?? throw new InvalidOperationException("There is no main camera for the coin counter.");

    internal void Setup(Text coinsCount, RectTransform coinCounter)
    {
        _coinsCount = coinsCount;
        _coinCounter = coinCounter;
    }

    /// <summary>Counts the text to inventory coins plus the coins of the running level, with a pulse.</summary>
    public void UpdateCoinCounter()
    {
        var target = Balance(SyncCoinsTextType.ALL);
        if (!SceneObject.ActiveInHierarchy)
            return;
        CountTo(target, Plain);
        SetCoinsTextWithEffects();
    }

    /// <summary>Shows the balance of <paramref name="type"/>, at once or counting down to it.</summary>
    public void SyncCoinsCounter(SyncCoinsTextType type, bool skipAnimation)
    {
        var count = Balance(type);
        _countTween?.Kill();
        if (skipAnimation || !SceneObject.ActiveInHierarchy)
        {
            Write(count, ShortForm);
            return;
        }
        SetCoinsTextWithEffects();
        if (_shownCount - count < 2)
            Write(count, ShortForm);
        else
            CountTo(count, ShortForm);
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
    }

    protected override void OnShowed()
    {
        Write(0, Plain);
        UpdateCoinCounter();
    }

    protected override void OnHided()
    {
        _countTween?.Kill();
        StopTextScaleEffect();
    }

    private static string Plain(long count) => count.ToString(CultureInfo.InvariantCulture);

    private void CountTo(long target, Func<long, string> format)
    {
        _countTween?.Kill();
        var from = (float)_shownCount;
        _countTween = Tweens.To(() => from, v => Write((long)MathF.Round(v), format), target, COUNT_DURATION)
            .SetEase(Ease.Linear)
            .OnComplete(() => Write(target, format))
            .SetTarget(this);
    }

    private void Write(long count, Func<long, string> format)
    {
        _shownCount = count;
        CoinsText.Content = format(count);
    }
}
