using Engine.Core;

namespace GameShots;

/// <summary>The moments the tool knows, each scripted from the boot to its picture.</summary>
internal static class ShotMoments
{
    // Frames for a window's opening animation to finish before the picture.
    private const int SETTLE_FRAMES = 45;

    // Frames for a result window's "No, thanks" to appear after its delay.
    private const int SKIP_SHOWN_FRAMES = 240;

    // Frames she runs before the lose moment makes her lose.
    private const int RUN_BEFORE_LOSS = 150;

    // Frames into the level-reward bar's two-second fill for the picture of it filling.
    private const int MID_FILL_FRAMES = 20;

    // Where the level-reward bar stands before the win: a win fills it from half way, or up from nearly full.
    private const float HALF_FULL = 40f;
    private const float NEARLY_FULL = 75f;

    public static IReadOnlyList<ShotMoment> All { get; } =
    [
        new("menu", null, AdFillMode.Sim,
        [
            new("the main menu is shown: picture", Shown<MainWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("settings", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: picture", Shown<SettingsWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("language", null, AdFillMode.Sim,
        [
            new("the main menu is shown: press its settings button", Shown<MainWindow>, SETTLE_FRAMES, static d => d.Press("SettingsButton")),
            new("the settings window is shown: open the language list", Shown<SettingsWindow>, SETTLE_FRAMES, static _ => EngineObject.FindObjectOfType<Engine.UI.Dropdown>()?.Show()),
            new("the language list is open: picture", static () => EngineObject.FindObjectOfType<Engine.UI.Dropdown>() is { IsExpanded: true }, SETTLE_FRAMES, Capture),
        ]),
        new("run", 0, AdFillMode.Sim,
        [
            new("she runs with her score above the level's required score: picture", AboveRequiredScore, SETTLE_FRAMES * 2, Capture),
        ]),
        new("win", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the win window has settled and offers to skip: picture", Shown<WinWindow>, SKIP_SHOWN_FRAMES, Capture),
        ]),
        new("winmeter", 0, AdFillMode.Always,
        [
            new("the win window of the second level is shown and its interstitial is over: stop the bot", static () => Shown<WinWindow>() && Save.Progress.Level == 1 && !AdShowing(), SETTLE_FRAMES, static d => d.PauseBot()),
            new("its arrow swings over the multipliers: picture", Shown<WinWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
        new("timer", 0, AdFillMode.Always,
        [
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the video offer's timer ring is counting down: picture", Shown<WinWindow>, SETTLE_FRAMES, Capture),
        ]),
        new("levelreward", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and its bar part filled", Shown<MainWindow>, 0, static _ => FillBar(HALF_FULL)),
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the bar is filling: picture", Shown<WinWindow>, MID_FILL_FRAMES, Capture),
        ]),
        new("levelrewardfull", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and nearly full", Shown<MainWindow>, 0, static _ => FillBar(NEARLY_FULL)),
            new("the win window is shown: stop the bot", Shown<WinWindow>, 0, static d => d.PauseBot()),
            new("the bar shows 100%: picture", static () => BarText() == "100%", 1, Capture),
        ]),
        new("itemreward", 0, AdFillMode.Always,
        [
            new("the main menu is shown: the bar's item is drawn and nearly full", Shown<MainWindow>, 0, static _ => FillBar(NEARLY_FULL)),
            new("the item reward window is shown: stop the bot", Shown<ItemRewardWindow>, 0, static d => d.PauseBot()),
            new("the item reward window has settled and offers to skip: picture", Shown<ItemRewardWindow>, SKIP_SHOWN_FRAMES, Capture),
        ]),
        new("video", 1, AdFillMode.Always,
        [
            new("the rewarded video plays: picture", VideoPlaying, 60, Capture),
        ]),
        new("lose", 0, AdFillMode.Sim,
        [
            new("she has run a while: the level is lost", Running, RUN_BEFORE_LOSS, static _ => G.Instance.Game.Session.Level?.Lose("shots")),
            new("the lose window is shown: stop the bot", Shown<LoseWindow>, 0, static d => d.PauseBot()),
            new("the lose window has settled: picture", Shown<LoseWindow>, SETTLE_FRAMES * 2, Capture),
        ]),
    ];

    public static ShotMoment? Find(string name) => All.FirstOrDefault(m => m.Name == name);

    private static void Capture(ShotDirector director) => director.Capture();

    private static bool Shown<T>()
        where T : Window
        => G.Instance.Windows.IsWindowVisible<T>();

    private static bool Running()
        => G.Instance.Game.Session.Level is { } level && level.IsAlive() && !level.GameOver && Shown<LevelProgressWindow>();

    private static bool AboveRequiredScore()
        => Running() && G.Instance.Game.Session.Level is { Character: { } heroine } level
            && heroine.Score.ScoreProgress > level.RequiredProgress;

    // The progression draws the bar's item when it is built.
    private static void FillBar(float progress)
    {
        _ = new LevelRewardProgression("@level_rewards/level_reward");
        Save.Progress.LevelReward.SetProgress(progress);
    }

    private static string? BarText()
        => EngineObject.FindObjectOfType<LevelRewardFiller>()?.Transform.Find(LevelRewardFiller.PROGRESS_TEXT)?.SceneObject.GetComponent<Engine.UI.Text>()?.Content;

    private static bool AdShowing() => EngineObject.FindObjectOfType<AdOverlay>() is { IsActiveAndEnabled: true };

    private static bool VideoPlaying()
        => EngineObject.FindObjectOfType<AdOverlay>() is { IsCompleted: false } ad && ad.IsActiveAndEnabled;
}
