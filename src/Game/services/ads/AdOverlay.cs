using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Localization;
using Engine.Timing;
using Engine.UI;

/// <summary>
/// A full-window ad of the local mediation service on its own top canvas: an animated "video", a countdown
/// and a close button. It runs on real time, since the game pauses while it plays.
/// </summary>
public sealed class AdOverlay : Behaviour
{
    public const string CLOSE_BUTTON_NAME = "AdCloseButton";

    private const string REWARD_IN_TERM = "ad_reward_in";
    private const string ENDS_IN_TERM = "ad_ends_in";
    private const string REWARD_GRANTED_TERM = "ad_reward_granted";
    private const string AD_TERM = "ad_badge";

    private const float SHAPE_SWING = 260f;
    private static readonly Vector4 WaitingCloseColor = new(1f, 1f, 1f, 0.35f);

    [Authored] private Button? _closeButton;
    [Authored] private Text? _countdown;
    [Authored] private Image? _video;
    [Authored] private RectTransform[] _shapes = [];
    [Authored] private SceneObject? _rewardHint;

    private AdFormat _format;
    private float _remaining;
    private float _clock;
    private Action? _onCompleted;
    private Action? _onClosed;
    private bool _closed;
    private int _shownSeconds = -1;

    /// <summary>The ad ran to its end: a rewarded video has earned its reward, an interstitial may be closed.</summary>
    public bool IsCompleted { get; private set; }

    public Button CloseButton => _closeButton ?? throw new InvalidOperationException("The ad overlay has no close button.");

    internal void Setup(Image video, RectTransform[] shapes, Text countdown, Button closeButton, SceneObject rewardHint)
    {
        _video = video;
        _shapes = shapes;
        _countdown = countdown;
        _closeButton = closeButton;
        _rewardHint = rewardHint;
    }

    /// <summary>Starts the ad: <paramref name="onCompleted"/> runs when it has run its <paramref name="seconds"/>, <paramref name="onClosed"/> when it is closed.</summary>
    public void Play(AdFormat format, float seconds, Action? onCompleted, Action onClosed)
    {
        _format = format;
        _remaining = seconds;
        _onCompleted = onCompleted;
        _onClosed = onClosed;
        IsCompleted = false;
        _shownSeconds = -1;
        CloseButton.SceneObject.SetActive(format == AdFormat.Rewarded);
        // Only a rewarded video promises something for watching to the end.
        _rewardHint?.SetActive(format == AdFormat.Rewarded);
        CloseButton.TargetGraphic!.Color = WaitingCloseColor;
        ShowCountdown();
    }

    protected override void Awake() => CloseButton.OnClick.AddListener(Close);

    protected override void Update()
    {
        var dt = Time.UnscaledDeltaTime;
        _clock += dt;
        Animate();
        if (IsCompleted)
            return;
        _remaining -= dt;
        if (_remaining > 0f)
        {
            ShowCountdown();
            return;
        }
        IsCompleted = true;
        CloseButton.SceneObject.SetActive(true);
        CloseButton.TargetGraphic!.Color = Vector4.One;
        _countdown!.Content = LocalizationService.Current.Translate(_format == AdFormat.Rewarded ? REWARD_GRANTED_TERM : AD_TERM);
        _onCompleted?.Invoke();
    }

    private void Close()
    {
        if (_closed)
            return;
        _closed = true;
        Destroy(SceneObject);
        _onClosed?.Invoke();
    }

    // Rewritten only when the whole second changes.
    private void ShowCountdown()
    {
        var seconds = (int)MathF.Ceiling(MathF.Max(0f, _remaining));
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        var format = LocalizationService.Current.Translate(_format == AdFormat.Rewarded ? REWARD_IN_TERM : ENDS_IN_TERM);
        _countdown!.Content = string.Format(CultureInfo.InvariantCulture, format, seconds);
    }

    private void Animate()
    {
        var hue = 0.5f + (0.5f * MathF.Sin(_clock * 0.7f));
        _video!.Color = new Vector4(0.08f + (0.12f * hue), 0.06f, 0.22f - (0.1f * hue), 1f);
        for (var i = 0; i < _shapes.Length; i++)
        {
            var phase = _clock * (0.8f + (0.3f * i)) + (i * 2.1f);
            _shapes[i].AnchoredPosition = new Vector2(MathF.Sin(phase) * SHAPE_SWING, MathF.Cos(phase * 0.7f) * SHAPE_SWING * 1.6f);
        }
    }
}
