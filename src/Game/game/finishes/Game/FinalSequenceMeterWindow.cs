using System.Numerics;
using Engine.Core;
using Engine.InputSystem;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;

namespace Game;

/// <summary>
/// The push meter: an arrow slides to and fro over five coloured bars on the unscaled clock, and one tap turns
/// where it stands into a multiplier from 1 to 5.
/// </summary>
public class FinalSequenceMeterWindow : ParameterlessWindow
{
    private const float HINT_SCALE = 1.5f;
    private const float HINT_PULSE = 0.5f;
    private const int MAX_MULTIPLIER = 5;

    [Authored] private Image[] _rainbowBars = [];
    [Authored] private RectTransform? _arrow;
    [Authored] private Text? _tapHint;
    [Authored] private readonly float _arrowStart = -94f;
    [Authored] private readonly float _arrowEnd = 94f;
    [Authored] private readonly float _moveSpeed = 0.25f;

    // Frozen until the window has been shown.
    private bool _isClicked = true;
    private float _showTime;
    private float _arrowY;

    public event Action<int>? OnClicked;

    /// <summary>Where the arrow is, from 0 at the left end to 1 at the right end: it starts right and slides back and forth.</summary>
    public float WheelValue => TriangleWave.At(LocalTime);

    /// <summary>What a tap gives now: 1 to 5, one per bar from the left.</summary>
    /// <remarks>At the very left end (value 0) it still gives 1: a 0 would read as "not tapped yet".</remarks>
    public int WheelMultiplier => Math.Max(1, (int)MathF.Ceiling(MAX_MULTIPLIER * WheelValue));

    /// <summary>Phase units since the window was shown.</summary>
    public float LocalTime => (Time.UnscaledTime - _showTime) * _moveSpeed;

    /// <summary>Shown and not tapped yet: the arrow moves and waits for a tap.</summary>
    public bool IsRunning => !_isClicked;

    /// <summary>The bars, left to right.</summary>
    protected IReadOnlyList<Image> RainbowBars => _rainbowBars;

    internal void Setup(Image[] rainbowBars, RectTransform arrow, Text tapHint)
    {
        _rainbowBars = rainbowBars;
        _arrow = arrow;
        _tapHint = tapHint;
    }

    protected override void Start()
    {
        if (_tapHint.IsAlive())
            _tapHint.Transform.DoScale(HINT_SCALE, HINT_PULSE).SetLoops(-1, LoopType.Yoyo);
        if (_arrow.IsAlive())
            _arrowY = _arrow.AnchoredPosition.Y;
    }

    protected override void OnShowed()
    {
        _showTime = Time.UnscaledTime;
        _isClicked = false;
    }

    protected override void OnHided() => _isClicked = true;

    protected override void Update()
    {
        if (_isClicked)
            return;
        if (_arrow.IsAlive())
            _arrow.AnchoredPosition = new Vector2(_arrowStart + ((_arrowEnd - _arrowStart) * WheelValue), _arrowY);
        if (Input.GetMouseButtonDown(0))
            HandleClick();
    }

    private void HandleClick()
    {
        _isClicked = true;
        MeterBarFlash.At(_rainbowBars, WheelValue);
        OnClicked?.Invoke(WheelMultiplier);
    }
}
