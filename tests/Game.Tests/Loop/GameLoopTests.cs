/*
 * Drives the game loop and its session through building, launching, ending, replacing and skipping
 * levels, and checks the reported results, the coins, the camera and the sounds. The tests share
 * one fixture shape: LoadLevel builds the level, LaunchLevel starts the run, and a world step lets
 * the launch take effect before anything is checked. Victory and Lose then end the run, and the
 * fixture collects the results the loop reports.
 */
using Engine.Core;

namespace Game.Tests.Loop;

public sealed class GameLoopTests : IDisposable
{
    private readonly LoopFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The first word of a case decides the run and the later ones must change nothing: "lose:fell
    /// win fail" stays a fall with no coins and a single report. A failed finish still pays the
    /// base 20, because she did reach a finish; only Lose pays nothing.
    /// </summary>
    [Theory]
    [InlineData("win", 20, "WIN:", "win")]
    [InlineData("win win", 20, "WIN:", "win")]
    [InlineData("fail", 20, "FAIL:low_score", "win")]
    [InlineData("lose:fell", 0, "FAIL:fell", "lose")]
    [InlineData("lose:fell win fail", 0, "FAIL:fell", "lose")]
    [InlineData("win lose:fell", 20, "WIN:", "win")]
    public void A_run_ends_once_and_pays_the_base_reward_through_a_finish(string ends, int coins, string reported, string sound)
    {
        var level = _fixture.LoadLevel();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();

        foreach (var end in ends.Split(' '))
        {
            // "lose:fell" is cut after its prefix, so Lose receives "fell", which comes back as
            // the description of the result.
            if (end == "win")
                level.Victory(true);
            else if (end == "fail")
                level.Victory(false);
            else
                level.Lose(end["lose:".Length..]);
        }

        Assert.True(level.GameOver);
        Assert.Equal(coins, _fixture.Session.EarnedCoins);
        // A null description joins as nothing, so a win reads "WIN:". Comparing with a one-element
        // list also proves that the run was reported only once.
        Assert.Equal([reported], _fixture.Results.Select(static r => r.Result + ":" + r.Description));
        Assert.True(Sound.IsPlaying(sound));
        Assert.True(Sound.IsPlaying("bgr_menu"));
        Assert.False(Sound.IsPlaying(level.Music));
    }

    /// <summary>
    /// With a base reward of 20, a won run with multiplier 3 pays 3 × 20 = 60. A finish without a
    /// multiplier pays the plain 20, and so does a failed run, whatever multiplier the finish
    /// holds.
    /// </summary>
    [Theory]
    [InlineData(3, true, 60)]
    [InlineData(null, true, 20)]
    [InlineData(3, false, 20)]
    public void A_won_run_pays_the_finish_multiplier_times_the_base_reward(int? multiplier, bool success, int coins)
    {
        var level = _fixture.LoadLevel();
        var finish = new SceneObject("Finish", level.Transform).AddComponent<MultiplierProbe>();
        finish.ScoreMultiplier = multiplier;
        // A decoy: it is inactive but made the first sibling, so a search that counted inactive
        // finishes would meet it first and pay 7 × 20 = 140.
        var inactive = new SceneObject("OldFinish", level.Transform).AddComponent<MultiplierProbe>();
        inactive.ScoreMultiplier = 7;
        inactive.SceneObject.SetActive(false);
        inactive.Transform.SetAsFirstSibling();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();

        level.Victory(success);

        Assert.Equal(coins, _fixture.Session.EarnedCoins);
    }

    [Fact]
    public void Building_a_level_points_the_start_camera_at_its_figure_in_the_current_scenery()
    {
        var level = _fixture.LoadLevel();
        _fixture.World.Step(2);

        Assert.Equal("Level 4", level.Name);
        Assert.Same(_fixture.Session.LevelHolder!.Transform, level.Transform.Parent);
        Assert.Equal(CameraTypeEnum.START, global::CameraManager.GetActiveCamera()!.type);
        Assert.Same(level.Character!.Transform, global::CameraManager.GetTarget());
        Assert.False(level.GameOver);
        Assert.True(Sound.IsPlaying("bgr_menu"));
        Assert.Same(_fixture.Locations.locations[0].skybox, Engine.Rendering.RenderSettings.Skybox);
    }

    [Fact]
    public void Launching_starts_the_run_with_no_coins_yet()
    {
        var level = _fixture.LoadLevel();
        var launches = 0;
        var plays = 0;
        _fixture.Loop.OnLaunch += () => launches++;
        level.OnPlay += () => plays++;
        // Coins left from before the launch, which must be back at 0 once the run starts.
        _fixture.Session.AddEarnedCoins(7);

        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();

        Assert.Equal((1, 1, 0), (launches, plays, _fixture.Session.EarnedCoins));
        Assert.Equal(CameraTypeEnum.PLAY, global::CameraManager.GetActiveCamera()!.type);
        Assert.True(Sound.IsPlaying(level.Music));
        Assert.Equal(_fixture.Locations.GetCurrentLocation().music, level.Music);
        Assert.False(Sound.IsPlaying("bgr_menu"));
    }

    [Fact]
    public void A_new_level_replaces_the_old_one_whose_events_no_longer_arrive()
    {
        var old = _fixture.LoadLevel();
        var oldHolder = _fixture.Session.LevelHolder!;
        var oldRunway = old.Transform.Find("Runway")!.SceneObject;
        // Moves progress from level 4 to level 5, so the second load builds a different level that
        // can be told apart by its name.
        Save.Progress.IncLevel();

        var next = _fixture.LoadLevel();

        Assert.False(old.IsAlive());
        Assert.False(oldRunway.IsAlive());
        Assert.False(oldHolder.IsAlive());
        Assert.Equal("Level 5", next.Name);
        // The new holder has the new level as its only child, so nothing of the old one was
        // carried over.
        Assert.Single(_fixture.Session.LevelHolder!.Transform.Children);
        // The destroyed level can still be told to win, but its ending must not reach the loop.
        // The win of the new level below shows that the loop does listen to the current one.
        old.Victory(true);
        Assert.Empty(_fixture.Results);
        next.Victory(true);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
    }

    [Fact]
    public void Skipping_reports_a_skip()
    {
        _fixture.LoadLevel();

        _fixture.Loop.SkipLevel();

        Assert.Equal([(EnumLevelResult.SKIP, (string?)"skip")], _fixture.Results);
    }

    [Fact]
    public void Create_and_launch_starts_the_level_once_it_is_built()
    {
        var launches = 0;
        _fixture.Loop.OnLaunch += () => launches++;

        // One task covers both the build and the launch, so by the time it completes the run must
        // have started exactly once.
        var created = _fixture.Await(() => _fixture.Loop.CreateAndLaunch(0));

        Assert.True(created.IsCompletedSuccessfully);
        Assert.Equal(1, launches);
        Assert.Equal(CameraTypeEnum.PLAY, global::CameraManager.GetActiveCamera()!.type);
    }

    [Fact]
    public void A_level_without_a_file_fails_its_creation_and_builds_nothing()
    {
        // The reward level of the fixture's catalogue has no level file.
        Save.Progress.Load(LevelsConfig.Saved(40, 2, 20, 21, LevelsConfig.REWARD_LEVEL, 4, 5, 6, 7, 8, 9, 10));

        var load = _fixture.Await(() => _fixture.Session.LoadLevel(-1));

        // A task wraps its failure in an AggregateException, so the loader's own error is found
        // one level in.
        Assert.IsType<NullResourcesLoadException>(load.Exception!.InnerException);
        Assert.Null(_fixture.Session.Level);
    }

    /// <summary>
    /// The multiplier applies to the whole sum so far: (20 + 5) × 3 = 75.
    /// </summary>
    [Fact]
    public void The_coins_of_a_run_add_up_and_multiply()
    {
        _fixture.Session.AddEarnedCoins(20);
        _fixture.Session.AddEarnedCoins(5);
        _fixture.Session.MultiplyEarnedCoins(3);

        Assert.Equal(75, _fixture.Session.EarnedCoins);
    }

    /// <summary>
    /// Five times nearly int.MaxValue would wrap around in plain int arithmetic. Both operations
    /// have to stop at int.MaxValue, and adding 20 to an amount already there must leave it
    /// unchanged.
    /// </summary>
    [Fact]
    public void The_coins_of_a_run_stop_at_the_largest_amount_instead_of_wrapping_to_a_debt()
    {
        _fixture.Session.AddEarnedCoins(int.MaxValue - 10);
        _fixture.Session.MultiplyEarnedCoins(5);
        Assert.Equal(int.MaxValue, _fixture.Session.EarnedCoins);

        _fixture.Session.AddEarnedCoins(20);
        Assert.Equal(int.MaxValue, _fixture.Session.EarnedCoins);
    }
}
