/*
 * Shows a timed offer whose filler drains until the window hides itself. Pressing the button
 * freezes game time and starts a rewarded video; each callback passed to it goes through Resume,
 * which restores time and hides the window.
 */
using Engine.Core;
using Engine.Timing;
using Engine.UI;

namespace Game;

/// <summary>The comeback offer for a heroine short of the required score: a video strips her at once; the offer runs out by itself.</summary>
public sealed class DressOfReward : ParameterlessWindow
{
    public const string PLACEMENT = "gameplay";

    [Authored] private Button? _button;
    [Authored] private float _showTime = 5f;
    [Authored] private Image? _filler;

    private float _currentTime;

    internal void Setup(Button button, float showTime, Image filler)
    {
        _button = button;
        _showTime = showTime;
        _filler = filler;
    }

    protected override void OnShowed() => _currentTime = 0f;

    /// <summary>
    /// Paired with the removal in OnDisable, so showing the window repeatedly does not stack
    /// listeners.
    /// </summary>
    protected override void OnEnable() => _button?.OnClick.AddListener(Watch);

    protected override void OnDisable() => _button?.OnClick.RemoveListener(Watch);

    protected override void Update()
    {
        if (_filler is not null)
            _filler.FillAmount = 1f - (_currentTime / _showTime);
        // Scaled time, so the countdown stands still while Watch holds the time scale at zero.
        _currentTime += Time.DeltaTime;
        if (_currentTime >= _showTime)
            Hide();
    }

    private void Watch()
    {
        Time.TimeScale = 0f;
        Ads.ShowReward(PLACEMENT, Rewarded, Resume, Resume);
    }

    private void Rewarded()
    {
        // Time must run again before the heroine's spin starts.
        Resume();
        var heroine = G.Instance.Game.Session.Level?.Character;
        if (heroine.IsAlive())
            heroine!.DressOff.DressOffSpin();
    }

    private void Resume()
    {
        Time.TimeScale = 1f;
        Hide();
    }
}
