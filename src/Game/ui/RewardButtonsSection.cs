/*
 * Pairs a plain reward button with a constant power of 1, and leaves the skip button and its delay
 * to the base section.
 */
using Engine.Core;

/// <summary>A reward section that always pays once.</summary>
public sealed class RewardButtonsSection : BaseRewardSection
{
    [Authored] private RewardButton? _rewardButton;

    public override int Power => 1;

    /// <summary>
    /// Throws when unwired, so a missing button shows up at first use.
    /// </summary>
    public override RewardButton RewardButton => _rewardButton ?? throw new InvalidOperationException("The reward section has no reward button.");

    internal void Setup(RewardButton rewardButton, SkipButton skipButton, float delayForShowingSkipButton)
    {
        _rewardButton = rewardButton;
        SetupSection(skipButton, delayForShowingSkipButton);
    }
}
