/*
 * Runs the character into a dance finish and checks that the tendency stops following her score
 * and settles on 0 or 1. The constructor builds and launches the level; the test sets a score,
 * notes the tendency's state, presses the pointer and lets time pass. A score change after the
 * finish shows that the look stays fixed.
 */
using System.Numerics;
using Content;

namespace Game.Tests.Loop;

/// <summary>A plain level with a tendency following her score and a dance finish just ahead of her.</summary>
public sealed class FinalizeTendencyTriggerTests : IDisposable
{
    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly LevelTendency _tendency;

    public FinalizeTendencyTriggerTests()
    {
        var level = _fixture.LoadLevel();
        // The cases place the turning point just under this value: 0.79 earns look 0, while 0.7990
        // already earns look 1.
        level.RequiredProgress = 0.8f;
        _tendency = level.SceneObject.AddComponent<LevelTendency>();
        _tendency.FromPlayerScore = true;
        var finish = global::Assets.Create<DanceFinish>(ResourceCatalogue.Finishes.DANCE);
        finish.Transform.SetParent(level.Transform, false);
        finish.Transform.Position = level.Character!.Transform.Position + new Vector3(4f, 0f, 0f);
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.79f, 0f)]
    [InlineData(0.7990f, 1f)]
    [InlineData(0.8f, 1f)]
    [InlineData(0.95f, 1f)]
    public void Running_into_the_finish_fixes_the_tendency_on_the_look_her_score_earns(float score, float expected)
    {
        var character = _fixture.Level.Character!;
        character.Score.SetScore(score, false);
        _fixture.World.StepSeconds(0.1);
        // Noted before the finish, when the target is still the raw score, such as 0.95, and not
        // yet one of the two ends.
        var beforeFinish = (_tendency.FromPlayerScore, _tendency.TargetTendency);

        _fixture.World.Input.PointerDown(new Vector2(200f, 300f));
        _fixture.World.StepSeconds(3);
        // Turns the score to the opposite end: where 1 is expected it becomes 0. A tendency that
        // still followed it would end on the wrong look.
        character.Score.ScoreProgress = 1f - expected;
        _fixture.World.StepSeconds(10);

        Assert.Equal((true, score), beforeFinish);
        Assert.False(_tendency.FromPlayerScore);
        Assert.Equal(expected, _tendency.TargetTendency);
        Assert.Equal(expected, _tendency.CurrentTendency, 3);
    }
}
