/*
 * Takes its power from the button's hit meter rather than a fixed value, and passes the skip
 * button and its delay to the base section.
 */
using Engine.Core;

/// <summary>A reward section that pays the power the hit meter stopped on.</summary>
public sealed class MiniGameRewardButtonsSection : BaseRewardSection
{
    [Authored] private RewardMiniGameButton? _rewardButton;

    /// <summary>
    /// Read live: it changes while the arrow swings and settles once the tap stops the meter.
    /// </summary>
    public override int Power => _rewardButton!.Power;

    public override RewardButton RewardButton => _rewardButton ?? throw new InvalidOperationException("The reward section has no reward button.");

    internal void Setup(RewardMiniGameButton rewardButton, SkipButton skipButton, float delayForShowingSkipButton)
    {
        _rewardButton = rewardButton;
        SetupSection(skipButton, delayForShowingSkipButton);
    }
}
