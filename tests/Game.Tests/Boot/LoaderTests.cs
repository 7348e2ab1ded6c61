/*
 * Checks the loader on its own: the hand-over from the loader scene to the game scene, closing,
 * and the filling of the bar. Most tests replace the game's bundle with an empty one, so the boot
 * has no configs to go on with and the loader scene remains to be inspected. Load is a routine and
 * needs a behaviour to run it, which is the RoutineHolder's part.
 */
using Content;
using Engine.Scenes;

namespace Game.Tests.Boot;

public sealed class LoaderTests
{
    [Fact]
    public void The_loader_fills_a_tenth_and_lets_the_game_scene_in_beside_it_before_making_it_active()
    {
        using var boot = new BootWorld(BootWorld.Bundle([]));
        boot.StartFromLoader();
        Assert.Equal(0f, boot.View.Amount);

        boot.World.StepUntil(() => boot.View.Amount == 0.1f, 20);
        // At a tenth the loader scene is still the active one; the game scene takes over only
        // afterwards.
        Assert.Equal(GameScenes.LOADER, SceneManager.GetActiveScene().Name);

        boot.World.StepUntil(() => SceneManager.GetActiveScene().Name == GameScenes.GAME, 20);
        Assert.Equal(2, SceneManager.SceneCount);
        Assert.True(boot.LoaderSceneLoaded);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Close_unloads_the_loader_scene_only_beside_another(bool gameSceneLoaded)
    {
        using var boot = new BootWorld(BootWorld.Bundle([]));
        boot.StartFromLoader();
        var loader = Singleton<Loader>.Instance!;
        // Waits until both scenes are loaded, so that Close has another scene to leave behind.
        if (gameSceneLoaded)
            boot.World.StepUntil(() => SceneManager.SceneCount == 2, 20);

        loader.Close();
        boot.World.Step();

        Assert.Equal(1, SceneManager.SceneCount);
        // Alone, the loader scene survives Close, as unloading it would leave no scene at all.
        Assert.Equal(!gameSceneLoaded, boot.LoaderSceneLoaded);
        Assert.Equal(gameSceneLoaded ? GameScenes.GAME : GameScenes.LOADER, SceneManager.GetActiveScene().Name);
    }

    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0.3f, 0.3f)]
    [InlineData(1f, 1f)]
    public void A_step_fills_the_bar_after_one_frame_and_never_below_empty(float progress, float shown)
    {
        using var boot = new BootWorld(BootWorld.Bundle([]));
        boot.StartFromLoader();
        var loader = Singleton<Loader>.Instance!;
        var holder = boot.World.Create<RoutineHolder>("holder");
        // Lets the loader's own first steps pass, so the amount read next is a settled one.
        boot.World.Step(5);
        var before = boot.View.Amount;

        var step = holder.StartRoutine(loader.Load(null, progress));
        // Starting the routine runs it up to its first wait, and the bar must not have moved by
        // then; the fill comes with the next frame. A progress of -0.5 is shown as 0.
        Assert.Equal(before, boot.View.Amount);
        boot.World.Step();

        Assert.False(step.IsRunning);
        Assert.Equal(shown, boot.View.Amount);
    }

    [Fact]
    public void A_step_with_a_target_runs_the_target_to_its_end_first()
    {
        using var boot = new BootWorld(BootWorld.Bundle([]));
        boot.StartFromLoader();
        var loader = Singleton<Loader>.Instance!;
        var holder = boot.World.Create<RoutineHolder>("holder");
        boot.World.Step(5);
        var target = new ThreeFrameLoading();

        holder.StartRoutine(loader.Load(target, 0.7f));
        // The bar may reach 0.7 only after the target has run its three frames, so fewer than
        // three steps here would mean it was filled too early.
        var framesBeforeFill = boot.World.StepUntil(() => boot.View.Amount == 0.7f, 10);

        Assert.Equal(3, target.FramesRun);
        Assert.True(framesBeforeFill >= 3);
    }

    [Fact]
    public void The_stand_in_loader_waits_a_frame_and_does_nothing_else()
    {
        using var boot = new BootWorld();
        var holder = boot.World.Create<RoutineHolder>("holder");
        var loader = new NullLoader();

        // The routine is still running right after its start because it waits a frame. The calls
        // that follow must neither throw nor change the number of scenes.
        var step = holder.StartRoutine(loader.Load(new ThreeFrameLoading(), 1f));
        Assert.True(step.IsRunning);
        boot.World.Step();
        loader.SetProgress(1f);
        loader.ShowError("failed");
        loader.Close();
        boot.World.Step();

        Assert.False(step.IsRunning);
        Assert.Equal(1, SceneManager.SceneCount);
    }
}
