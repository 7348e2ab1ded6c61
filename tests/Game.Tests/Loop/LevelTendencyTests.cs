/*
 * Tests the mapping from a progress score to a cohort index, and the smoothing of the level's
 * tendency over frames.
 */
using Engine.Testing;

namespace Game.Tests.Loop;

public sealed class LevelTendencyTests
{
    /// <summary>
    /// Thresholds are inclusive: 0.19 stays in cohort 0 while 0.2 enters cohort 1. Scores below
    /// zero give -1, and those above 1 stay in the last cohort, 5.
    /// </summary>
    [Theory]
    [InlineData(-0.01f, -1)]
    [InlineData(0f, 0)]
    [InlineData(0.19f, 0)]
    [InlineData(0.2f, 1)]
    [InlineData(0.5f, 2)]
    [InlineData(0.8f, 4)]
    [InlineData(1f, 5)]
    [InlineData(1.7f, 5)]
    public void A_score_falls_in_the_cohort_of_the_largest_threshold_not_above_it(float progress, int expected)
        => Assert.Equal(expected, new CharacterLevelsCohorts().FindCohort(progress));

    [Fact]
    public void The_tendency_starts_at_its_target_and_glides_to_a_new_one()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var tendency = world.Create<LevelTendency>("Level");
        tendency.TargetTendency = 0.5f;
        // The first step takes the target over at once, without gliding.
        world.Step();
        Assert.Equal(0.5f, tendency.CurrentTendency);

        tendency.TargetTendency = 1f;
        world.Step();
        var first = tendency.CurrentTendency;
        world.Step(200);

        // One step of 0.1 seconds must move the value without reaching the target; 200 more bring
        // it within rounding of 1.
        Assert.InRange(first, 0.5f + 1e-4f, 0.999f);
        Assert.Equal(1f, tendency.CurrentTendency, 3);
    }
}
