/*
 * Joins a loaded level with a heroine and checks what the level does to her: aiming the start
 * camera, starting the run, stopping her on a loss and judging her score. LoopFixture supplies the
 * world and the level, and the heroine is built inside that world under the level's transform.
 */
using Game.Tests.Loop;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

/// <summary>The level drives its heroine: the start view, the run, the loss and the pass test.</summary>
public sealed class LevelCharacterTests : IDisposable
{
    private readonly LoopFixture _loop = new();
    private readonly Level _level;
    private readonly HeroineFixture _heroine;

    public LevelCharacterTests()
    {
        _level = _loop.LoadLevel();
        _heroine = new HeroineFixture(_loop.World, _level.Transform);
        // Must be set before a test initialises or launches the level, since the level acts on
        // this character.
        _level.Character = _heroine.Character;
    }

    /// <summary>
    /// The heroine was given the loop's world and does not own it, so disposing the loop is enough.
    /// </summary>
    public void Dispose() => _loop.Dispose();

    [Fact]
    public void The_start_camera_looks_at_the_heroine()
    {
        _level.Init();
        _loop.World.Step(2);

        Assert.Same(_heroine.Character.Transform, global::CameraManager.GetTarget());
    }

    [Fact]
    public void Launching_the_level_starts_her_run_and_losing_it_stops_her()
    {
        _loop.Loop.LaunchLevel();
        _loop.World.Step();
        Assert.Equal(PlayerStates.Running, _heroine.State);

        _level.Lose("fell");
        _loop.World.Step();

        Assert.Equal(PlayerStates.Standing, _heroine.State);
        Assert.Equal(LOSE, _heroine.LastTrigger);
    }

    /// <summary>
    /// The required score is 0.8 and counts as met when reached exactly; a score slightly above 1
    /// must pass too.
    /// </summary>
    [Theory]
    [InlineData(0.79f, false)]
    [InlineData(0.8f, true)]
    [InlineData(1.001f, true)]
    public void She_meets_the_criteria_with_the_required_score_or_more(float score, bool meets)
    {
        _heroine.Score.ScoreProgress = score;

        Assert.Equal(meets, _level.PlayerMeetsCriteria());
    }
}
