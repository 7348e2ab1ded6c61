/*
 * Checks when the boot may start and how it stops. The boot waits for the game scene to be active;
 * a bundle that cannot be used ends it with a reason. The appearance of a WindowsController serves
 * as the sign that the boot got past the configs.
 */
using Content;
using Engine.Core;
using Engine.Scenes;
using Game.Tests.Configs;

namespace Game.Tests.Boot;

public sealed class BootTests
{
    [Fact]
    public void The_boot_waits_until_the_game_scene_is_the_active_one()
    {
        using var boot = new BootWorld();
        // Loaded additively, the scene is present but not active, which is the state the boot has
        // to wait in.
        var game = SceneManager.LoadScene(GameScenes.GAME, additive: true);
        var root = G.Instance;

        boot.World.Step(30);
        Assert.Null(EngineObject.FindObjectOfType<WindowsController>());
        Assert.Throws<InvalidOperationException>(() => root.Configs);

        SceneManager.SetActiveScene(game);
        boot.World.StepUntil(() => EngineObject.FindObjectOfType<WindowsController>() is not null, 20);
        Assert.True(root.Configs.Count > 0);
    }

    [Theory]
    [InlineData(new byte[] { 0xFF, 0x00 }, "Header read error")]
    [InlineData(null, "Invalid config: @game_levels")]
    public void A_boot_that_stops_says_why_on_the_loading_screen_and_in_the_log(byte[]? damaged, string reason)
    {
        // Attribute arguments must be constants, so null stands for a bundle built here without
        // entries: it can be read but lacks game_levels, whereas the two raw bytes already fail at
        // the header.
        using var boot = new BootWorld(BootWorld.Bundle(damaged ?? new BundleWriter().Build()));
        boot.StartFromLoader();

        boot.World.StepUntil(() => boot.View.Message.Length > 0, 60);
        // Further frames would reveal a boot that reported the error and then carried on.
        boot.World.Step(30);

        Assert.Contains(reason, boot.View.Message);
        // The run is told it cannot go on, with the same words the screen shows.
        Assert.Equal(boot.View.Message, G.Instance.Failure);
        Assert.Contains(boot.World.Errors, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.Contains(reason, Log.GetHistory());
        // The loader scene has to stay, since its view carries the message.
        Assert.True(boot.LoaderSceneLoaded);
        Assert.Null(EngineObject.FindObjectOfType<WindowsController>());
    }

    [Fact]
    public void A_boot_without_the_loader_scene_that_stops_logs_why()
    {
        using var boot = new BootWorld(BootWorld.Bundle(new BundleWriter().Build()));
        boot.StartGameSceneOnly();

        boot.World.StepUntil(() => boot.World.Errors.Any(e => e.Contains("Invalid config: @game_levels", StringComparison.Ordinal)), 60);

        Assert.Empty(EngineObject.FindObjectsOfType<LoaderView>());
    }
}
