/*
 * Plays the swimming pool finish from the run-up to the end of the level. The constructor places
 * the pool ahead of the heroine in a loaded level and launches it; a test then sets her score,
 * which decides whether she passes the check at the entry. RunOntoTheBoard holds the finger down
 * until that check and returns the running meter, TapAt stops the wheel on a value, and
 * StepUntilEnded steps to the result while recording animation states, cameras and positions. The
 * tests compare those records with the landing ring, the multiplier and the coins earned.
 */
using System.Numerics;
using Content;
using Engine.Animation;
using Game.Autoplay;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class SwimmingPoolFinishTests : IDisposable
{
    private const int BASE_REWARD = 20;
    /// <summary>
    /// An upper bound of 1800 frames for each wait, so that a sequence that gets stuck cannot step
    /// forever.
    /// </summary>
    private const int MAX_FRAMES = 60 * 30;

    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly Level _level;
    private readonly SwimmingPoolFinish _pool;
    private readonly HashSet<string> _states = [];
    private readonly List<(CameraTypeEnum? Camera, float X, int? Multiplier)> _frames = [];

    public SwimmingPoolFinishTests()
    {
        _level = _fixture.LoadLevel();
        _pool = global::Assets.Create<SwimmingPoolFinish>(ResourceCatalogue.Finishes.POOL);
        _pool.Transform.SetParent(_level.Transform, false);
        // The pool is placed relative to her start position, 8 units along X, so she reaches it
        // after a short run wherever the level puts her.
        _pool.Transform.Position = _level.Character!.Transform.Position + new Vector3(8f, 0f, 0f);
        // As the play button does: the taps on the meter must not reach the menu.
        _fixture.Windows.GetWindow<MainWindow>()?.Hide();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
    }

    private Character Heroine => _level.Character!;

    private FinalSequenceMeterWindow? Meter => _fixture.Windows.GetWindow<FinalSequenceMeterWindow>();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(1, "JumpSlip")]
    [InlineData(2, "Jump")]
    [InlineData(3, "Jump")]
    [InlineData(4, "JumpJoyful")]
    [InlineData(5, "JumpJoyful")]
    public void The_meter_value_picks_her_jump_and_landing_ring_and_multiplies_the_reward(int value, string jump)
    {
        Heroine.Score.SetScore(1f, false);
        var meter = RunOntoTheBoard();

        TapAt(meter, value);
        StepUntilEnded();

        string[] jumps = ["JumpSlip", "Jump", "JumpJoyful"];
        // The names are filtered against the states seen, so this fails both when the expected
        // jump is missing and when a second one was played.
        Assert.Equal([jump], jumps.Where(_states.Contains));
        Assert.Equal(value, _pool.ScoreMultiplier);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        Assert.Equal(value * BASE_REWARD, _fixture.Session.EarnedCoins);
        // Values start at 1 and rings at index 0: value 3 lands on SwimmingPoolPositions[2] and
        // pays 3 * 20 = 60 coins.
        var landing = _pool.SwimmingPoolPositions[value - 1].Position;
        Assert.Equal(landing.X, Heroine.Transform.Position.X, 2);
        Assert.Equal(landing.Y, Heroine.Transform.Position.Y, 2);
        Assert.False(Meter?.IsVisible() ?? false);
    }

    [Fact]
    public void A_value_beyond_the_last_ring_lands_on_the_last_one_and_still_multiplies_by_the_value()
    {
        Heroine.Score.SetScore(1f, false);
        RunOntoTheBoard();

        // Called directly because the value has to lie beyond the rings. The ring index is held at
        // the last one while the value stays 7, which pays 7 * 20 = 140 coins.
        _pool.JumpCharacterOnPosition(7);
        StepUntilEnded();

        var last = _pool.SwimmingPoolPositions[^1].Position;
        Assert.Equal(last.X, Heroine.Transform.Position.X, 2);
        Assert.Equal(7 * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Fact]
    public void The_wide_pool_camera_films_her_on_the_board_and_the_running_camera_takes_over_for_the_dive()
    {
        Heroine.Score.SetScore(1f, false);
        var meter = RunOntoTheBoard();
        // Read before the tap, since the camera changes as soon as she dives.
        var onBoard = global::CameraManager.GetActiveCamera()?.type;
        var boardEnd = _pool.Transform.Find("FinishPoint")!.Position.X;

        TapAt(meter, 3);
        StepUntilEnded();

        Assert.Equal(CameraTypeEnum.GATE_POOL, onBoard);
        // In the air over the water, before she lands and the value is paid.
        var dive = _frames.Where(frame => frame.X > boardEnd + 0.5f && frame.Multiplier == 1).ToList();
        // Assert.All passes on an empty list, so frames of the dive must be shown to exist first.
        Assert.NotEmpty(dive);
        Assert.All(dive, frame => Assert.Equal(CameraTypeEnum.PLAY, frame.Camera));
    }

    [Fact]
    public void A_failed_check_shows_no_meter_and_ends_the_level_as_a_low_score_loss_at_the_poolside()
    {
        // A score of 0.2 fails the check at the entry, where the 1 used by the other tests passes
        // it.
        Heroine.Score.SetScore(0.2f, false);
        var entry = _pool.Transform.Find("Entry")!.Position.X;

        _fixture.World.Input.PointerDown(new Vector2(200f, 300f));
        _fixture.World.StepUntil(() => _pool.Passed is not null, MAX_FRAMES);
        _fixture.World.Input.PointerUp();
        _fixture.World.StepSeconds(1);
        // One second after the check she is still reacting and the level must not be over; the
        // result may only arrive within the next second.
        var endedDuringReaction = _level.GameOver;
        _fixture.World.StepSeconds(1);

        Assert.False(endedDuringReaction);
        Assert.Equal([(EnumLevelResult.FAIL, (string?)"low_score")], _fixture.Results);
        // Null rather than hidden: on a failed check the meter window is not even created.
        Assert.Null(Meter);
        Assert.Equal(1, _pool.ScoreMultiplier);
        Assert.InRange(Heroine.Transform.Position.X, entry - 1f, entry + 1f);
    }

    [Fact]
    public void The_bot_taps_the_pool_meter_for_five_times_the_reward()
    {
        Heroine.Score.SetScore(1f, false);

        _fixture.World.Create<Autopilot>(nameof(Autopilot)).Play(_fixture.World.Input, _level);
        StepUntilEnded();

        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        Assert.Equal(5, _pool.ScoreMultiplier);
        Assert.Equal(5 * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    /// <summary>Runs her through the entry line and waits, finger lifted, until she stands on the board with the meter running.</summary>
    private FinalSequenceMeterWindow RunOntoTheBoard()
    {
        var world = _fixture.World;
        world.Input.PointerDown(new Vector2(200f, 300f));
        // Passed stays null until the entry check has been made, so leaving null marks the moment
        // she crosses the line, whatever the outcome.
        world.StepUntil(() => _pool.Passed is not null, MAX_FRAMES);
        world.Input.PointerUp();
        world.StepUntil(() => Meter is { IsRunning: true }, MAX_FRAMES);
        return Meter!;
    }

    private void TapAt(FinalSequenceMeterWindow meter, int value)
    {
        var world = _fixture.World;
        // Matching the multiplier alone could catch the wheel at the edge of a segment, where it
        // might move on before the press is handled. The remainder keeps the tap near the middle
        // of a 0.2 wide segment: 0.5 leaves about 0.1 and is taken, 0.41 leaves about 0.01 and is
        // not.
        world.StepUntil(() => meter.WheelMultiplier == value && meter.WheelValue % 0.2f is > 0.05f and < 0.15f, MAX_FRAMES);
        world.Input.PointerDown(new Vector2(250f, 400f));
        world.Step();
        world.Input.PointerUp();
    }

    /// <summary>
    /// The condition doubles as a recorder: each time it is checked it notes the current animation
    /// state, camera, X position and multiplier before looking for a result. Recording starts with
    /// this call, so the run-up is not among the samples.
    /// </summary>
    private void StepUntilEnded()
    {
        var animator = Heroine.GetComponentInChildren<Animator>()!;
        _fixture.World.StepUntil(
            () =>
            {
                _states.Add(animator.GetCurrentStateInfo().Name);
                _frames.Add((global::CameraManager.GetActiveCamera()?.type, Heroine.Transform.Position.X, _pool.ScoreMultiplier));
                return _fixture.Results.Count > 0;
            },
            MAX_FRAMES);
    }
}
