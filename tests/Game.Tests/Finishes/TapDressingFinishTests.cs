/*
 * Tests the finish in which taps on the speedometer dress the heroine and set the reward. The
 * constructor launches a level, gives her a full score and puts the finish one unit ahead of her.
 * Two tests call SetSkin themselves to check how a fill becomes a multiplier and a number of
 * outfit pieces; the others call Init without an argument and let the sequence run, with or
 * without taps. Since the tapping phase slows the global clock, they also check that normal speed
 * comes back.
 */
using System.Numerics;
using Content;
using Engine.Timing;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class TapDressingFinishTests : IDisposable
{
    private const int BASE_REWARD = 20;
    private const int OUTFIT_PIECES = 5;

    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly Level _level;
    private readonly TapDressingFinish _finish;

    public TapDressingFinishTests()
    {
        _level = _fixture.LoadLevel();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
        _level.Character!.Score.SetScore(1f, false);
        _finish = global::Assets.Create<TapDressingFinish>(ResourceCatalogue.Finishes.TAP);
        _finish.Transform.SetParent(_level.Transform, false);
        _finish.Transform.Position = _level.Character.Transform.Position + new Vector3(1f, 0f, 0f);
    }

    public void Dispose()
    {
        // Restores the static time scale in case a test ends during the slow motion.
        Time.TimeScale = 1f;
        _fixture.Dispose();
    }

    [Theory]
    [InlineData(0.04f, 0, 0)]
    [InlineData(0.25f, 2, 2)]
    [InlineData(0.5f, 5, 3)]
    [InlineData(0.75f, 8, 4)]
    [InlineData(1f, 10, 5)]
    [InlineData(1.5f, 10, 5)]
    public void The_fill_rounds_halves_to_even_into_the_multiplier_and_the_pieces_she_wears(float fill, int multiplier, int pieces)
    {
        _finish.Init(true);
        Assert.Equal(OUTFIT_PIECES, _finish.SkinSet!.Count);

        // The multiplier is ten times the fill, rounded with halves going to the even number: 0.25
        // gives 2.5 and so 2, while 0.75 gives 7.5 and so 8. A fill of 1.5 is capped at the result
        // for 1. The pieces do not follow as half the multiplier: 2 already gives two pieces and 5
        // gives three.
        _finish.SetSkin(fill);

        Assert.Equal(multiplier, _finish.ScoreMultiplier);
        Assert.Equal(pieces, _level.Character!.SkinCharacter.AccessoriesCount);
    }

    [Fact]
    public void Pieces_go_on_at_once_but_come_off_only_after_the_save_dress_time_without_a_new_one()
    {
        _finish.Init(true);
        var skin = _level.Character!.SkinCharacter;
        _finish.SetSkin(1f);
        var dressed = skin.AccessoriesCount;

        // The needle drops to half and stays there; she is told so every frame.
        var counts = new List<(float Elapsed, int Count)>();
        var start = Time.UnscaledTime;
        // Measured in unscaled time, so the delay is timed the same whatever the time scale is.
        while (Time.UnscaledTime - start < 0.4f)
        {
            _fixture.World.Step();
            _finish.SetSkin(0.5f);
            counts.Add((Time.UnscaledTime - start, skin.AccessoriesCount));
        }

        Assert.Equal(OUTFIT_PIECES, dressed);
        // She keeps all five pieces for at least the first 0.25 seconds, although half a needle is
        // worth three. The samples after that are left open, and the last one, at 0.4 seconds or
        // later, must have dropped to three.
        Assert.All(counts.Where(static c => c.Elapsed < 0.25f), static c => Assert.Equal(OUTFIT_PIECES, c.Count));
        Assert.Equal(3, counts[^1].Count);
    }

    [Fact]
    public void Tapping_in_slow_motion_until_the_needle_is_full_dresses_her_fully_and_pays_ten_times_the_base_reward()
    {
        _finish.Init();
        var scales = new List<float>();
        Speedometer? speedometer = null;
        // The condition also stores the window it finds, because the loop below needs it for
        // tapping.
        _fixture.World.StepUntil(() => (speedometer = _fixture.Windows.GetWindow<Speedometer>()) is { } window && window.IsVisible(), 600);
        // Ends when the full needle hides the window; the limit of 600 frames only matters if it
        // never fills. A tap on every sixth frame is fast enough to outrun the falling needle.
        for (var i = 0; i < 600 && speedometer!.IsVisible(); i++)
        {
            if (i % 6 == 0)
                speedometer.Tap();
            _fixture.World.Step();
            scales.Add(Time.TimeScale);
        }
        // Taken before the long wait, since by the end of the level the window would be hidden in
        // any case.
        var hiddenWhileWalking = !speedometer!.IsVisible() && !_level.GameOver;
        _fixture.World.StepSeconds(10);

        Assert.True(hiddenWhileWalking, "a full needle ends the tapping before the stage is reached");
        Assert.Equal(0.3f, scales[0]);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(OUTFIT_PIECES, _level.Character!.SkinCharacter.AccessoriesCount);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        // A full needle gives multiplier 10, so 10 * 20 = 200 coins.
        Assert.Equal(10 * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Fact]
    public void A_finish_destroyed_while_she_taps_leaves_neither_the_slow_motion_nor_the_speedometer()
    {
        _finish.Init();
        _fixture.World.StepUntil(() => _fixture.Windows.GetWindow<Speedometer>() is { } window && window.IsVisible(), 600);
        var slowed = Time.TimeScale;

        // Destroyed in the middle of the slow motion, so the finish has to restore the clock and
        // hide the window as it goes, not at the end of its sequence.
        Engine.Core.EngineObject.Destroy(_finish.SceneObject);
        _fixture.World.Step(60);

        Assert.Equal(0.3f, slowed);
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(_fixture.Windows.GetWindow<Speedometer>()!.IsVisible());
    }

    [Fact]
    public void Without_taps_the_needle_stays_empty_and_the_won_level_pays_nothing()
    {
        _finish.Init();
        _fixture.World.StepSeconds(15);

        Assert.Equal(0, _level.Character!.SkinCharacter.AccessoriesCount);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        // An empty needle leaves the multiplier at 0, so the level is still won but the base
        // reward is multiplied away.
        Assert.Equal(0, _fixture.Session.EarnedCoins);
    }
}
