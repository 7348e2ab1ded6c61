/*
 * Checks which finish a generator places under itself, given the number of completed levels and,
 * in some cases, a level started out of turn. Each test sets up that progress, fills a generator
 * with templates named after their kinds, steps the world once and looks at the generator's
 * children.
 */
using Engine.Core;
using Game.FinishLevels;
using Game.Tests.Loop;
using game;

namespace Game.Tests.Finishes;

public sealed class FinishGeneratorTests
{
    /// <summary>
    /// Without a start level the kind follows the count modulo four: 6 gives 2, TAP, and the
    /// largest uint gives 3, BED.
    /// </summary>
    [Theory]
    [InlineData(0u, null, "DANCE")]
    [InlineData(1u, null, "POOL")]
    [InlineData(2u, null, "TAP")]
    [InlineData(3u, null, "BED")]
    [InlineData(4u, null, "DANCE")]
    [InlineData(6u, null, "TAP")]
    [InlineData(uint.MaxValue, null, "BED")]
    // A level started out of turn takes the finish of its place in the first pass, whatever the count.
    [InlineData(0u, 5u, "DANCE")]
    [InlineData(7u, 6u, "POOL")]
    // One the first pass does not hold comes at its place in the catalogue.
    [InlineData(0u, LevelsConfig.REWARD_LEVEL, "BED")]
    [InlineData(5u, 21u, "DANCE")]
    public void The_generator_places_the_finish_of_the_kind_chosen_for_the_level_s_turn(uint completed, uint? startLevel, string kind)
    {
        using var fixture = new LoopFixture(completed);
        // Saved before the world steps, since the generator makes its choice during that step.
        if (startLevel is { } id)
            Save.Progress.StartWith(id);
        var generator = Generator([EnumLevelFinish.DANCE, EnumLevelFinish.POOL, EnumLevelFinish.TAP, EnumLevelFinish.BED]);

        fixture.World.Step();

        // Fails both when nothing was placed and when more than one finish was.
        var placed = Assert.Single(generator.Transform.Children);
        Assert.StartsWith(kind, placed.SceneObject.Name, StringComparison.Ordinal);
    }

    [Fact]
    public void A_generator_without_the_chosen_kind_places_nothing_and_logs_an_error()
    {
        using var fixture = new LoopFixture(completed: 0);
        // With no level completed the choice is DANCE, the kind this generator lacks.
        var generator = Generator([EnumLevelFinish.POOL]);

        fixture.World.Step();

        Assert.Empty(generator.Transform.Children);
        Assert.Contains(fixture.World.Errors, error => error.Contains("DANCE", StringComparison.Ordinal));
    }

    private static FinishGenerator Generator(EnumLevelFinish[] kinds)
    {
        var generator = new SceneObject("Generator").AddComponent<FinishGenerator>();
        // The name is the only thing that tells the templates apart once one has been placed.
        foreach (var kind in kinds)
            generator.Finishes[kind] = SceneObject.CreateTemplate(kind.ToString());
        return generator;
    }
}
