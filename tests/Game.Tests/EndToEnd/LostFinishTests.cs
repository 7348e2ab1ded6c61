/*
 * Follows one lost finish through three outlets: the level's OnFinish event, the window shown to
 * the player and the analytics log on disk. The bot plays alone; the test only steps frames until
 * a condition holds, then reads the results.
 */
using System.Text.Json;
using Game.Autoplay;
using Game.Tests.Autoplay;
using Game.Tests.Boot;

namespace Game.Tests.EndToEnd;

/// <summary>The real game booted headless on a fixture level whose finish she cannot pass, played by the careless bot.</summary>
public sealed class LostFinishTests : IDisposable
{
    private const int MAX_FRAMES = 60 * 60;

    private readonly string _dataFolder = Directory.CreateTempSubdirectory("rr-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dataFolder, true);

    [Fact]
    public void A_lost_dance_finish_ends_the_level_in_the_try_again_window_and_reports_a_low_score_fail()
    {
        var content = new FixtureContent((51, "LostDance"));
        using var boot = new BootWorld(dataFolder: _dataFolder, content: content.Register);
        var director = AutoplayDirector.Create(boot.World.Input, videos: 0, levels: null, BotMode.Careless);
        boot.StartFromLoader();
        var checks = new List<bool>();
        boot.World.StepUntil(() => director.Watching, MAX_FRAMES);
        var level = G.Instance.Game.Session.Level!;
        // Subscribed once the bot is watching a level, before the finish is reached, so the list
        // records every check from here on.
        level.OnFinish += checks.Add;

        boot.World.StepUntil(() => G.Instance.Windows.IsWindowVisible<WinTryAgainWindow>(), MAX_FRAMES);

        // One entry, false: the finish was judged once and failed.
        Assert.Equal([false], checks);
        Assert.True(level.GameOver);
        Assert.Equal(51u, Save.Progress.LevelId);
        Assert.Empty(boot.World.Errors);
        var events = File.ReadAllLines(Path.Combine(_dataFolder, AnalyticsEventLog.FILE_NAME)).Select(static line => JsonDocument.Parse(line).RootElement).ToList();
        var ends = events.Where(static e => e.GetProperty("type").GetString() == "progression" && e.GetProperty("status").GetString() != "Start")
            .Select(static e => (e.GetProperty("status").GetString(), e.GetProperty("progression").GetString()));
        // With Start events dropped, a single ending must remain. It carries Level_000 although
        // the level id is 51, as no level was completed before it.
        Assert.Equal([("Fail", "Level_000 - low_score")], ends);
    }
}
