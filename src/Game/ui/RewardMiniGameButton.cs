using Engine.Core;

/// <summary>A reward button with a hit meter: the meter runs once a video is ready, and the tap that plays the video stops it.</summary>
public sealed class RewardMiniGameButton : RewardButton
{
    [Authored] private HitGame? _miniGame;

    /// <summary>The power the meter shows, or stopped on.</summary>
    public int Power => MiniGame.Power;

    public HitGame MiniGame => _miniGame ?? throw new InvalidOperationException("The mini-game button has no hit meter.");

    internal void SetupMiniGame(HitGame miniGame) => _miniGame = miniGame;

    public override void Init() => MiniGame.Hide();

    protected override void OnRewardLoaded()
    {
        MiniGame.Show();
        MiniGame.Play();
    }

    protected override void OnButtonClick()
    {
        MiniGame.Stop();
        base.OnButtonClick();
    }
}
