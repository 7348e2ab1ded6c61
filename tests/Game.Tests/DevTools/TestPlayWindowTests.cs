/*
 * Drives the developer test window through a whole game world: each test builds its own
 * DevToolsRun, sends key presses and taps on objects found by name, lets frames pass, then checks
 * the window stack, the sounds and the save. Frames must be stepped or a window waited for between
 * an input and a check on windows, since opening and closing take time. The run is disposed when
 * the test ends, and several tests finish by requiring that the world logged no errors.
 */
using Engine.InputSystem;

namespace Game.Tests.DevTools;

public sealed class TestPlayWindowTests
{
    [Fact]
    public void F9_opens_the_test_window_and_closes_it_and_closes_the_slider_control_it_opened()
    {
        using var run = new DevToolsRun();

        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitClosed<TestPlayWindow>();
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());

        // The second round opens the slider control from the test window, so the next press of the
        // same key meets a different window from the one it opened.
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();
        run.Tap("SliderButton");
        run.WaitShown<SliderControlWindow>();
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitClosed<SliderControlWindow>();
        // The press that closed the slider control must not also have opened a fresh test window.
        Assert.Null(run.Windows.GetWindow<TestPlayWindow>());
        Assert.Empty(run.World.Errors);
    }

    [Fact]
    public void The_close_button_closes_the_test_window_and_other_keys_do_not_open_it()
    {
        using var run = new DevToolsRun();
        run.PressKey(KeyCode.F8);
        run.PressKey(KeyCode.Alpha9);
        // Thirty frames give a wrongly opened window time to appear; checked straight after the
        // keys, its absence would prove little.
        run.World.Step(30);
        Assert.Null(run.Windows.GetWindow<TestPlayWindow>());

        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();
        run.Tap("CloseButton");
        run.WaitClosed<TestPlayWindow>();
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());
    }

    /// <summary>
    /// The pauses lie between taps, so four of them make five taps. Four pauses of 0.4 s pass
    /// although they add up to 1.6 s, so the limit is on each gap and not on the whole run. In the
    /// row of seven pauses, the tap after 0.8 s counts as the first of the new five and the eighth
    /// tap completes them. The Title row has a good rhythm on the wrong target.
    /// </summary>
    [Theory]
    [InlineData("Version", new[] { 0.1f, 0.1f, 0.1f, 0.1f }, true)]
    [InlineData("Version", new[] { 0.4f, 0.4f, 0.4f, 0.4f }, true)]
    // A pause too long starts the count again: five more quick taps are needed.
    [InlineData("Version", new[] { 0.1f, 0.1f, 0.8f, 0.1f }, false)]
    [InlineData("Version", new[] { 0.1f, 0.1f, 0.8f, 0.1f, 0.1f, 0.1f, 0.1f }, true)]
    [InlineData("Version", new[] { 0.1f, 0.1f, 0.1f }, false)]
    [InlineData("Title", new[] { 0.1f, 0.1f, 0.1f, 0.1f }, false)]
    public void Quick_taps_on_the_settings_version_open_the_test_window_in_place_of_the_settings(string target, float[] pauses, bool opens)
    {
        using var run = new DevToolsRun();
        run.Tap("SettingsButton");
        run.WaitShown<SettingsWindow>();

        // This first tap has no pause before it, which makes the number of taps one more than the
        // number of pauses.
        run.Tap(target);
        foreach (var pause in pauses)
        {
            run.World.StepSeconds(pause);
            run.Tap(target);
        }
        run.World.Step(60);

        Assert.Equal(opens, run.Windows.IsWindowVisible<TestPlayWindow>());
        Assert.Equal(!opens, run.Windows.IsWindowVisible<SettingsWindow>());
        // The rows that open nothing have no test window to close, so they end here with the
        // settings still up.
        if (!opens)
            return;
        run.Tap("CloseButton");
        run.WaitClosed<TestPlayWindow>();
        // The menu's own buttons come back once the settings have gone.
        run.Tap("PlayButton");
        run.World.StepUntil(() => run.Windows.IsWindowVisible<LevelProgressWindow>(), 300);
    }

    [Theory]
    [InlineData("LoseButton", typeof(LoseWindow))]
    [InlineData("WinButton", typeof(WinWindow))]
    [InlineData("SliderButton", typeof(SliderControlWindow))]
    public void Each_button_closes_the_test_window_and_shows_its_screen(string button, Type shown)
    {
        using var run = new DevToolsRun();
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();

        run.Tap(button);
        // The expected window is known only as a Type at run time, so the test steps a fixed 90
        // frames and searches the visible stack instead of using the generic WaitShown.
        run.World.Step(90);

        Assert.Null(run.Windows.GetWindow<TestPlayWindow>());
        Assert.Contains(run.Windows.GetVisibleStack(), w => w.GetType() == shown);
        // Null is expected here for the two result rows; only the slider branch dereferences it.
        var slider = run.Windows.GetWindow<SliderControlWindow>();
        if (shown == typeof(SliderControlWindow))
        {
            // One item per key and the menu left as it was under it.
            Assert.Equal(TestPlayWindow.SliderKeys.Count, slider!.GetComponentsInChildren<SliderItem>().Length);
            Assert.True(run.Windows.IsWindowVisible<MainWindow>());
        }
        else
        {
            // A result stands alone, as at the end of a run: no menu under it to start a run from.
            Assert.False(run.Windows.IsWindowVisible<MainWindow>());
        }
        Assert.Empty(run.World.Errors);
    }

    [Theory]
    [InlineData("ChestsButton", typeof(ChestsWindow))]
    [InlineData("OfflineButton", typeof(OfflineWindow))]
    [InlineData("DailyButton", typeof(DailyWindow))]
    public void Each_reward_button_closes_the_test_window_and_shows_its_reward_over_the_menu(string button, Type shown)
    {
        using var run = new DevToolsRun();
        // Five keys held: the chests button leaves exactly three, whatever was held.
        Save.Inventory.AddConsumableItem(game.EnumConsumable.KEY, 5);
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();

        run.Tap(button);
        run.World.Step(90);

        Assert.Null(run.Windows.GetWindow<TestPlayWindow>());
        Assert.Contains(run.Windows.GetVisibleStack(), w => w.GetType() == shown);
        var keys = Save.Inventory.GetConsumableItemAmount(game.EnumConsumable.KEY);
        // The chests row expects the window's own opening cost, the others the five keys added
        // above. That 5 holds only if the save had no keys before, because the items are added to
        // what is there.
        Assert.Equal(shown == typeof(ChestsWindow) ? ChestsWindow.KEYS_TO_OPEN : 5u, keys);
        Assert.Empty(run.World.Errors);
    }

    [Theory]
    [InlineData("WinButton", "win", 1)]
    [InlineData("LoseButton", "lose", 0)]
    public void A_result_shown_from_the_menu_plays_its_sound_and_its_close_goes_on_with_the_game(string button, string sound, int levelsPassed)
    {
        using var run = new DevToolsRun();
        // These three are read before any input, as baselines: the completed count, the level id,
        // and the level object, which later tells by reference that a new level has been loaded.
        var completed = Save.Progress.Level;
        var id = Save.Progress.LevelId;
        var old = run.Level;
        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();

        run.Tap(button);

        // The sounds are checked right after the tap, ahead of the long waits below, during which
        // a short one could end.
        Assert.True(Sound.IsPlaying(sound));
        Assert.True(Sound.IsPlaying("bgr_menu"));
        // The win window's offer waits for its level-reward bar to fill.
        BaseRewardSection? Offer() => run.Windows.GetVisibleStack().SingleOrDefault(static w => w is WinWindow or LoseWindow)?.SceneObject.GetComponentInChildren<BaseRewardSection>();
        // Offer looks through the stack afresh on every call, so it stays null until a result
        // window is visible and holds a reward section.
        run.World.StepUntil(() => Offer() is not null, 600);
        var section = Offer()!;
        // The extra half second puts the click safely past the delay before the skip button shows.
        run.World.StepSeconds(section.DelayForShowingSkipButton + 0.5);
        run.World.OnMainThread(() =>
        {
            section.SkipButton.Button.OnClick.Invoke();
            return 0;
        });
        // Both conditions are needed: a level other than the old one shows that loading happened,
        // and the visible menu shows that the game is back at its start.
        run.World.StepUntil(() => run.Loop.Session.Level is { } level && level != old && run.Windows.IsWindowVisible<MainWindow>(), 600);

        // A win raises the count by one and must change the level id; a loss leaves both as they
        // were, so the same level comes again.
        Assert.Equal(completed + (uint)levelsPassed, Save.Progress.Level);
        Assert.Equal(levelsPassed == 0, id == Save.Progress.LevelId);
        Assert.DoesNotContain(run.Windows.GetVisibleStack(), static w => w is WinWindow or LoseWindow);
        // The next level starts as any other does.
        run.Tap("PlayButton");
        run.World.StepUntil(() => run.Windows.IsWindowVisible<LevelProgressWindow>(), 300);
        Assert.True(Sound.IsPlaying(run.Loop.Session.Level!.Music));
        Assert.Empty(run.World.Errors);
    }

    [Fact]
    public void A_result_shown_during_a_run_stops_the_level_music_and_takes_the_run_windows_away()
    {
        using var run = new DevToolsRun();
        run.Tap("PlayButton");
        run.World.StepUntil(() => run.Windows.IsWindowVisible<LevelProgressWindow>(), 300);
        // Music heard here gives the later check for silence its meaning.
        Assert.True(Sound.IsPlaying(run.Loop.Session.Level!.Music));

        run.PressKey(CheatsHotkeys.TEST_PLAY_KEY);
        run.WaitShown<TestPlayWindow>();
        run.Tap("LoseButton");
        run.World.Step(30);

        Assert.False(Sound.IsPlaying(run.Loop.Session.Level!.Music));
        Assert.True(Sound.IsPlaying("bgr_menu"));
        Assert.True(Sound.IsPlaying("lose"));
        Assert.True(run.Windows.IsWindowVisible<LoseWindow>());
        Assert.False(run.Windows.IsWindowVisible<LevelProgressWindow>());
    }
}
