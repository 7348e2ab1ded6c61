/*
 * Exercises the rescue offer, the DressOfReward window that comes up in a level when the heroine's
 * score is too low. The tests step the world of a LoopFixture game and look at the window through
 * Offer and OfferShown. Two of them let a LevelRewardTimer bring the window up; the other two open
 * it directly to check how a video's end and the countdown close it.
 */
using Engine.Timing;
using Game.Tests.Loop;

namespace Game.Tests.Rescue;

public sealed class ScoreRescueTests : IDisposable
{
    private readonly LoopFixture _game = new();

    /// <summary>
    /// The time scale is static and is zero while a video is shown, so it is put back here even if
    /// a test fails halfway. Otherwise later tests could run on stopped time.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        _game.Dispose();
    }

    private DressOfReward? Offer => _game.Windows.GetWindow<DressOfReward>();

    private bool OfferShown => Offer?.IsVisible() == true;

    [Fact]
    public void The_timer_counts_only_the_seconds_she_moves()
    {
        var level = _game.LoadLevel();
        level.RequiredProgress = 0.9f;
        var timer = level.SceneObject.AddComponent<LevelRewardTimer>();
        timer.Init(1f);
        _game.World.Input.PointerDown(new System.Numerics.Vector2(200f, 400f));

        // Three seconds of standing still is three times the limit given to Init, so a timer that
        // counted idle time would show the offer here.
        _game.World.StepSeconds(3);
        Assert.False(OfferShown);

        level.Character!.Play();
        _game.World.StepSeconds(0.6);
        Assert.False(OfferShown);
        // Now 0.6 + 1 = 1.6 seconds of moving exceed the limit of 1.
        _game.World.StepSeconds(1);
        Assert.True(OfferShown);
    }

    [Fact]
    public void A_heroine_at_the_required_score_gets_the_offer_only_when_she_falls_below_it()
    {
        var level = _game.LoadLevel();
        level.RequiredProgress = 0.5f;
        var score = level.Character!.Score;
        score.SetScore(0.7f, false);
        level.SceneObject.AddComponent<LevelRewardTimer>().Init(0.5f);
        level.Character.Play();
        _game.World.Input.PointerDown(new System.Numerics.Vector2(200f, 400f));

        // 1.5 seconds outlast the limit of 0.5, yet a score of 0.7 is above the required 0.5. The
        // drop to 0.7 - 0.4 = 0.3 then needs a single step, because the time has already run out.
        _game.World.StepSeconds(1.5);
        Assert.False(OfferShown);

        score.ChangeScore(-0.4f, false);
        _game.World.Step();
        Assert.True(OfferShown);
    }

    [Theory]
    [InlineData(VideoEnd.Watched, true)]
    [InlineData(VideoEnd.Closed, false)]
    [InlineData(VideoEnd.Failed, false)]
    public void The_offer_strips_her_only_for_a_watched_video_and_always_lets_the_game_run_on(VideoEnd end, bool stripped)
    {
        var ads = new ScriptedVideoSDK(end);
        global::Ads.Init(ads);
        var level = _game.LoadLevel();
        var score = level.Character!.Score;
        score.SetScore(0.2f, false);
        level.Character.Play();
        var offer = _game.Windows.ShowWindow<DressOfReward>()!;
        _game.World.Step(2);

        offer.SceneObject.GetComponentInChildren<Engine.UI.Button>()!.OnClick.Invoke();
        _game.World.StepSeconds(4);

        Assert.True(ads.TimeWasStopped);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(offer.IsVisible());
        Assert.Equal(stripped, score.ScoreProgress > 0.99f);
        if (!stripped)
            Assert.Equal(0.2f, score.ScoreProgress, 3);
    }

    [Fact]
    public void An_offer_left_alone_runs_out_and_its_bar_empties()
    {
        _game.LoadLevel();
        var offer = _game.Windows.ShowWindow<DressOfReward>()!;
        _game.World.Step(2);
        var filler = offer.SceneObject.GetComponentsInChildren<Engine.UI.Image>().Single(static i => i.Name == "Fill");
        var early = filler.FillAmount;
        _game.World.StepSeconds(3);
        Assert.True(offer.IsVisible());
        // The bar must have lost at least 0.3 since the early reading and still hold 0.3, which
        // shows that it drains gradually. The window itself closes between 3 and 7 seconds.
        Assert.InRange(filler.FillAmount, 0.3f, early - 0.3f);

        _game.World.StepSeconds(4);
        Assert.False(offer.IsVisible());
    }
}
