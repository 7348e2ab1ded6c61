/*
 * Runs the whole boot on the game's own resources, once through the loader scene and once from the
 * game scene alone. Both runs must reach a first level without errors and leave one scene loaded.
 */
using Content;
using Engine.Core;
using Engine.Scenes;

namespace Game.Tests.Boot;

public sealed class FullBootTests
{
    [Fact]
    public void The_boot_fills_the_bar_in_order_builds_the_first_level_and_unloads_the_loader_scene()
    {
        using var boot = new BootWorld();
        boot.StartFromLoader();
        var view = boot.View;
        var shown = new List<float> { view.Amount };

        boot.World.StepUntil(() =>
        {
            // The condition runs repeatedly while stepping, so it doubles as a recorder of changed
            // amounts. The view goes away with its scene, hence the check that it is alive.
            if (view.IsAlive() && view.Amount != shown[^1])
                shown.Add(view.Amount);
            return !boot.LoaderSceneLoaded;
        }, 600);

        // The bar reaches a tenth, drops to empty and climbs again, so the amounts do not only
        // rise.
        Assert.Equal([0f, 0.1f, 0f, 0.1f, 0.2f, 0.3f, 0.5f, 0.7f, 1f], shown);
        Assert.Empty(boot.World.Errors);
        var level = G.Instance.Game.Session.Level;
        Assert.True(level.IsAlive());
        Assert.Equal(1, SceneManager.SceneCount);
        Assert.Equal(GameScenes.GAME, SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void Without_the_loader_scene_the_boot_runs_to_the_first_level()
    {
        using var boot = new BootWorld();
        boot.StartGameSceneOnly();

        boot.World.StepUntil(() => EngineObject.FindObjectOfType<Level>() is not null, 600);

        Assert.Empty(boot.World.Errors);
        Assert.Null(Singleton<Loader>.Instance);
        Assert.Equal(1, SceneManager.SceneCount);
    }
}
