/*
 * Checks the frame rate overlay in two settings. One test boots the whole game through DevToolsRun
 * and toggles the overlay by key across a lost run. The other shows the window alone in a
 * TestWorld with a fixed frame time and compares its texts.
 */
using Engine.Testing;
using Engine.Timing;
using Engine.UI;
using Game.Tests.Windows;

namespace Game.Tests.DevTools;

public sealed class FPSCountWindowTests
{
    [Fact]
    public void F3_shows_the_frame_rate_through_runs_and_results_until_F3_again()
    {
        using var run = new DevToolsRun();
        Assert.False(run.Windows.IsWindowVisible<FPSCountWindow>());

        run.PressKey(CheatsHotkeys.FPS_KEY);
        run.World.Step(40);
        Assert.True(run.Windows.IsWindowVisible<FPSCountWindow>());
        Assert.Equal("60 FPS", Rate(run.Windows.GetWindow<FPSCountWindow>()!));

        // A lost run's window clears the screen as it replays the level; the overlay comes back at once.
        run.Tap("PlayButton");
        // The level must exist before it can be lost: run.Level throws while there is none.
        run.World.StepUntil(() => run.Windows.IsWindowVisible<LevelProgressWindow>(), 300);
        run.World.OnMainThread(() =>
        {
            run.Level.Lose("test");
            return 0;
        });
        run.World.StepUntil(() => run.Windows.IsWindowVisible<LoseWindow>(), 300);
        run.World.OnMainThread(() =>
        {
            // Clears the screen directly, without going through a replay; two frames later the
            // overlay must be back.
            run.Windows.HideVisibleStack();
            return 0;
        });
        run.World.Step(2);
        Assert.True(run.Windows.IsWindowVisible<FPSCountWindow>());

        run.PressKey(CheatsHotkeys.FPS_KEY);
        run.World.Step(10);
        Assert.False(run.Windows.IsWindowVisible<FPSCountWindow>());
        Assert.Empty(run.World.Errors);
    }

    /// <summary>
    /// The rate is one divided by the frame time: 0.04 s gives 25 FPS and 40.0 ms. In the slow
    /// motion row, scaled time would be 0.005 s a frame and wrongly read 200 FPS.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60.0, 1f, "60 FPS", "16.7 ms")]
    [InlineData(1.0 / 30.0, 1f, "30 FPS", "33.3 ms")]
    [InlineData(0.04, 1f, "25 FPS", "40.0 ms")]
    [InlineData(0.125, 1f, "8 FPS", "125.0 ms")]
    // Slow motion slows the game, not the frames: the overlay reads real time.
    [InlineData(1.0 / 60.0, 0.3f, "60 FPS", "16.7 ms")]
    public void The_overlay_reads_the_frame_rate_and_frame_time_of_the_frames_drawn(double frameTime, float timeScale, string rate, string time)
    {
        using var world = new TestWorld(frameTime);
        var windows = GameWiring.CreateWindows(world.Context.Resources);
        var window = windows.ShowWindow<FPSCountWindow>()!;
        Time.TimeScale = timeScale;

        // Two and a half sample periods leave time for a full sample to be measured and shown.
        world.StepSeconds(FPSCountWindow.SAMPLE_SECONDS * 2.5);

        Assert.Equal(rate, Rate(window));
        Assert.Equal(time, window.Transform.Find("Panel/FrameTime")!.SceneObject.GetComponent<Text>()!.Content);
    }

    /// <summary>
    /// Finds the text by its path in the window, so renaming either object breaks these tests.
    /// </summary>
    private static string Rate(FPSCountWindow window) => window.Transform.Find("Panel/Rate")!.SceneObject.GetComponent<Text>()!.Content;
}
