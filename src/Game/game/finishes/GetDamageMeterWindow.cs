using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The battle's damage meter: an arrow slides over the bars on the unscaled clock while a counter, running twice as
/// fast the other way, shows the damage a tap would deal now; the tap reports the counter's step, 0 to 7.
/// </summary>
public sealed class GetDamageMeterWindow : ParameterWindow<int[]>
{
    public const int MAX_MULTIPLIER = 7;

    private const float HINT_SCALE = 1.5f;
    private const float HINT_PULSE = 0.5f;

    [Authored] private Image[] _rainbowBars = [];
    [Authored] private RectTransform? _arrow;
    [Authored] private Text? _counter;
    [Authored] private Text? _tapHint;
    [Authored] private readonly float _arrowStart = -94f;
    [Authored] private readonly float _arrowEnd = 94f;
    [Authored] private readonly float _moveSpeed = 0.25f;

    private int[]? _damageValue;
    private string[] _damageTexts = [];
    private int _shownStep = -1;

    // Frozen until the window has been shown.
    private bool _isClicked = true;
    private float _showTime;

    public event Action<int>? OnClicked;

    /// <summary>Where the arrow is, from 0 at the left end to 1 at the right end: it starts right and slides back and forth.</summary>
    public float WheelValue => TriangleWave.At(LocalTime);

    /// <summary>The counter's own phase: twice the arrow's speed, from 1 down to 0 and back.</summary>
    public float CounterPhase => TriangleWave.At(2f * LocalTime);

    /// <summary>What a tap gives now: 0 when the counter's phase is 1, up to 7 when it is 0.</summary>
    public int WheelMultiplier => (int)MathF.Ceiling(MAX_MULTIPLIER * (1f - CounterPhase));

    /// <summary>Phase units since the window was shown.</summary>
    public float LocalTime => (Time.UnscaledTime - _showTime) * _moveSpeed;

    /// <summary>Shown and not tapped yet: the arrow moves and waits for a tap.</summary>
    public bool IsRunning => !_isClicked;

    /// <summary>The damage a tap would deal now, as the counter shows it.</summary>
    public string CounterText => _counter.IsAlive() ? _counter.Content : "";

    /// <summary>The damages the meter counts through, kept from its first showing.</summary>
    public IReadOnlyList<int> DamageValues => _damageValue ?? [];

    internal void Setup(Image[] rainbowBars, RectTransform arrow, Text counter, Text tapHint)
    {
        _rainbowBars = rainbowBars;
        _arrow = arrow;
        _counter = counter;
        _tapHint = tapHint;
    }

    protected override void OnShow(int[] a1)
    {
        if (_damageValue is not null || a1 is null)
            return;
        _damageValue = [.. a1];
        _damageTexts = Array.ConvertAll(_damageValue, static damage => damage.ToString(CultureInfo.InvariantCulture));
    }

    protected override void Start()
    {
        if (_tapHint.IsAlive())
            _tapHint.Transform.DoScale(HINT_SCALE, HINT_PULSE).SetLoops(-1, LoopType.Yoyo);
    }

    protected override void OnShowed()
    {
        _showTime = Time.UnscaledTime;
        _isClicked = false;
        _shownStep = -1;
    }

    protected override void OnHided() => _isClicked = true;

    protected override void Update()
    {
        if (_isClicked)
            return;
        ShowCounter();
        if (_arrow.IsAlive())
            _arrow.AnchoredPosition = new Vector2(_arrowStart + ((_arrowEnd - _arrowStart) * WheelValue), 0f);
        if (Input.GetMouseButtonDown(0))
            HandleClick();
    }

    // The texts are made once per array, so the counter changes without building strings every frame.
    private void ShowCounter()
    {
        if (_damageTexts.Length == 0 || !_counter.IsAlive())
            return;
        var step = Math.Clamp(WheelMultiplier, 0, _damageTexts.Length - 1);
        if (step == _shownStep)
            return;
        _shownStep = step;
        _counter.Content = _damageTexts[step];
    }

    private void HandleClick()
    {
        _isClicked = true;
        MeterBarFlash.At(_rainbowBars, WheelValue);
        OnClicked?.Invoke(WheelMultiplier);
    }
}
