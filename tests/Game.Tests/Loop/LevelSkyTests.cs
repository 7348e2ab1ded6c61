/*
 * Checks that the sky and the fog of a level blend between a losing and a winning look by the
 * character's score. The score drives LevelTendency, whose current value moves towards it over
 * time, and SkyboxMaterialLerp shows the blend through the global render settings. Two tests
 * therefore set a score and step the world before they look; the last one inspects the wiring on
 * the level files without running them.
 */
using System.Numerics;
using Engine.Rendering;

namespace Game.Tests.Loop;

/// <summary>The real first level, whose runway layout gives it a sky that follows her score.</summary>
public sealed class LevelSkyTests : IDisposable
{
    private readonly LoopFixture _fixture = new(completed: 0, contentLevels: true);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f)]
    [InlineData(0.8f)]
    [InlineData(1f)]
    public void The_sky_and_the_fog_settle_on_the_blend_of_the_losing_and_winning_looks_by_her_score(float score)
    {
        var level = _fixture.LoadLevel();
        var sky = level.GetComponent<SkyboxMaterialLerp>()!;
        level.Character!.Score.SetScore(score, false);

        // The tendency moves gradually, so the blend is only compared after it has had ample time
        // to settle.
        _fixture.World.StepSeconds(12);

        var losing = sky.MaterialA!;
        var winning = sky.MaterialB!;
        // If both looks had the same top colour, the blend below would match for any score and
        // prove nothing.
        Assert.NotEqual(losing.GetColor(RenderSettings.SkyTopColor), winning.GetColor(RenderSettings.SkyTopColor));
        // The sky shown is a material of its own, so blending does not overwrite the losing look
        // it starts from.
        Assert.NotSame(losing, RenderSettings.Skybox);
        // The score is the weight of the winning look: 0 gives the losing colour, 1 the winning
        // one, and 0.8 a mix of 0.2 losing and 0.8 winning.
        AssertNear(Vector4.Lerp(losing.GetColor(RenderSettings.SkyTopColor), winning.GetColor(RenderSettings.SkyTopColor), score),
            RenderSettings.Skybox!.GetColor(RenderSettings.SkyTopColor));
        AssertNear(Vector4.Lerp(losing.GetColor(RenderSettings.SkyBottomColor), winning.GetColor(RenderSettings.SkyBottomColor), score),
            RenderSettings.Skybox.GetColor(RenderSettings.SkyBottomColor));
        AssertNear(Vector4.Lerp(sky.FogColorA, sky.FogColorB, score), RenderSettings.FogColor);
    }

    [Fact]
    public void A_score_change_moves_the_sky_gradually_towards_the_new_look()
    {
        var level = _fixture.LoadLevel();
        var tendency = level.GetComponent<LevelTendency>()!;
        _fixture.World.Step();

        level.Character!.Score.SetScore(1f, false);
        _fixture.World.StepSeconds(0.5);
        var halfway = tendency.CurrentTendency;
        _fixture.World.StepSeconds(10);

        // Half a second after the jump to 1 the value has to be on its way: below 0.2 it would
        // hardly have moved, above 0.6 it would have nearly jumped.
        Assert.InRange(halfway, 0.2f, 0.6f);
        Assert.Equal(1f, tendency.CurrentTendency, 3);
    }

    [Fact]
    public void Every_level_with_a_runway_gets_a_sky_driven_by_a_tendency_that_follows_her_score()
    {
        var files = Directory.GetFiles(Path.Combine(Data.RecordFixtures.RepoRoot(), "content", "levels"), "Level*.json");
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            // Loads the template without making a copy, which is enough to see the components and
            // how they are connected.
            var level = global::Assets.Load<global::Level>("Levels/" + Path.GetFileNameWithoutExtension(file))!;
            var tendency = level.GetComponent<LevelTendency>();
            // The pattern also fails on a missing tendency, and the file name then tells which
            // level lacks it.
            Assert.True(tendency is { FromPlayerScore: true }, file);
            Assert.Same(level.GetComponent<SkyboxMaterialLerp>(), tendency.SkyboxMaterialLerp);
        }
    }

    /// <summary>
    /// Measures the distance over all four components and allows 0.002, since a settling blend need
    /// not hit the exact colour.
    /// </summary>
    private static void AssertNear(Vector4 expected, Vector4 actual)
        => Assert.True(Vector4.Distance(expected, actual) < 2e-3f, $"expected {expected}, got {actual}");
}
