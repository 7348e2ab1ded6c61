using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Game.Tests.Content;
using Game.Tests.Data;
using game;

namespace Game.Tests.Loop;

public sealed class LevelContentTests
{
    [Fact]
    public void Every_catalogue_level_has_a_file_that_builds_a_level_looking_at_its_figure()
    {
        using var world = new TestWorld();
        LevelResources.Register(world.Context.Resources, Path.Combine(RecordFixtures.RepoRoot(), "content"));
        HeroineResources.Register(world.Context.Resources);
        ObstacleResources.Register(world.Context.Resources);
        FinishResources.Register(world.Context.Resources);
        TrackItemResources.Register(world.Context.Resources);
        using var configs = ContentConfigs.Load();
        var catalogue = configs.Get<ConfGameLevels>("@game_levels").levels;

        Assert.NotEmpty(catalogue);
        foreach (var entry in catalogue)
        {
            var level = EngineObject.Instantiate(global::Assets.Load<Level>(LevelSettings.PathOf(entry.levelID)));

            Assert.NotNull(level.Character);
            Assert.True(level.Character.Transform.IsChildOf(level.Transform));
            Assert.Equal(TrackLayers.Ground, level.Transform.Find("Runway")!.SceneObject.Layer);
            Assert.NotNull(level.Transform.Find("Runway")?.SceneObject.GetComponent<MeshRenderer>());
        }
    }
}
