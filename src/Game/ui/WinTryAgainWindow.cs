using System.Globalization;
using System.Text;

/// <summary>The result of a finish reached without the score: skipping replays the level, a watched video passes it.</summary>
public sealed class WinTryAgainWindow : WinWindow
{
    private static readonly CompositeFormat SkipLevelEvent = CompositeFormat.Parse("skip_level_{0}");

    protected override bool IncLevelDefault => false;

    protected override bool NeedLevelReward => false;

    protected override void GiveReward()
    {
        SetIncLevel(true);
        AnalyticsService.NewDesignEvent(string.Format(CultureInfo.InvariantCulture, SkipLevelEvent, Save.Progress.LevelId));
    }
}
