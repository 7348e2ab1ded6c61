/*
 * Joins a countdown button to the common reward section, so the section's multiplier is whatever
 * the button has counted down to.
 */
using Engine.Core;

/// <summary>A reward section that pays the multiplier the timer button shows.</summary>
public sealed class TimerRewardButtonsSection : BaseRewardSection
{
    [Authored] private RewardTimerButton? _rewardButton;

    /// <summary>
    /// Read live: a caller asking while the label shows x4 gets 4.
    /// </summary>
    public override int Power => _rewardButton!.Power;

    public override RewardButton RewardButton => _rewardButton ?? throw new InvalidOperationException("The reward section has no reward button.");

    internal void Setup(RewardTimerButton rewardButton, SkipButton skipButton, float delayForShowingSkipButton)
    {
        _rewardButton = rewardButton;
        SetupSection(skipButton, delayForShowingSkipButton);
    }
}
