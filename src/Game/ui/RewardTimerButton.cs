/*
 * Offers a rewarded video whose multiplier shrinks the longer the player waits. Init stores the
 * normal text colour, Begin resets the power and hides the timer and label, and OnRewardLoaded
 * starts the CountDown routine that lowers Power. While that routine runs, Power and the label
 * change with no frame between them, so whoever reads Power gets the number on screen.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Engine.UI;

/// <summary>A reward button whose multiplier counts down, one step a second, from the maximum to the minimum once a video is ready.</summary>
public sealed class RewardTimerButton : RewardButton
{
    private const float FIRST_STEP_DELAY = 0.33f;
    private const float STEP_SECONDS = 1f;

    [Authored] private Image? _timer;
    [Authored] private Text? _power;
    [Authored] private int _maximumPower = 5;
    [Authored] private int _minimumPower = 2;
    [Authored] private Vector4 _timerLoadColour = new(1f, 0.85f, 0.2f, 1f);

    private Vector4 _textColour;
    private Routine? _countdown;

    public int Power { get; private set; } = 5;

    internal void SetupTimer(Image timer, Text power, int maximumPower, int minimumPower, Vector4 timerLoadColour)
    {
        _timer = timer;
        _power = power;
        _maximumPower = maximumPower;
        _minimumPower = minimumPower;
        _timerLoadColour = timerLoadColour;
    }

    public override void Init() => _textColour = _power!.Color;

    public override void Begin()
    {
        // A countdown left over from an earlier offer would go on lowering the new Power.
        StopRoutine(_countdown);
        Power = _maximumPower;
        // The inner Max keeps the upper bound at 1 or more, since Math.Clamp throws when its
        // bounds cross. With a maximum of 5, a minimum of 0 becomes 1, and 7 becomes 5, which
        // leaves no steps to count.
        _minimumPower = Math.Clamp(_minimumPower, 1, Math.Max(1, _maximumPower));
        _timer!.FillAmount = 0f;
        _timer.SceneObject.SetActive(false);
        _power!.SceneObject.SetActive(false);
        base.Begin();
    }

    protected override void OnRewardLoaded() => _countdown = StartRoutine(CountDown());

    private IEnumerator CountDown()
    {
        _timer!.SceneObject.SetActive(true);
        _power!.SceneObject.SetActive(true);
        _timer.Color = _power.Color = _timerLoadColour;
        _timer.FillAmount = 0f;
        WritePower();
        yield return Wait.Seconds(FIRST_STEP_DELAY);
        // From 5 to 2 this runs three one-second steps showing x5, x4 and x3; x2 is written after
        // the loop and stays.
        while (Power > _minimumPower)
        {
            WritePower();
            var start = _timer.FillAmount;
            for (var elapsed = 0f; elapsed < STEP_SECONDS; elapsed += Time.DeltaTime)
            {
                _timer.FillAmount = float.Lerp(start, 1f, elapsed / STEP_SECONDS);
                yield return null;
            }
            _timer.FillAmount = 0f;
            Power--;
        }
        WritePower();
        _timer.Color = _power.Color = _textColour;
    }

    private void WritePower() => _power!.Content = "x" + Power.ToString(CultureInfo.InvariantCulture);
}
