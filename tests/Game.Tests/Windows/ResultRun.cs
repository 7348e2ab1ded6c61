using System.Text.Json;
using Engine.Core;
using Engine.Testing;
using Game.Tests.Boot;
using Game.Tests.Rewards;
using game;

namespace Game.Tests.Windows;

/// <summary>The real game booted headless with its own content and configs, a scripted ad backend and the first level launched.</summary>
internal sealed class ResultRun : IDisposable
{
    private const int BOOT_FRAMES = 2000;
    private const int WINDOW_FRAMES = 300;

    private readonly BootWorld _boot = new();

    public ResultRun(bool analytics = false)
    {
        _boot.StartGameSceneOnly();
        World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, BOOT_FRAMES);
        Assert.True(Singleton<G>.Instance is { IsBooted: true }, "The game did not boot.");
        if (analytics)
            World.OnMainThread(() =>
            {
                AnalyticsService.Initialize("test-build", Path.Combine(World.DataFolder, "missing_" + RemoteConfig.FILE_NAME));
                return 0;
            });
        global::Ads.Init(Ads);
        Press(Loop.LaunchLevel);
        World.Step(2);
    }

    public TestWorld World => _boot.World;

    public ScriptedAdsSDK Ads { get; } = new();

    public GameLoop Loop => G.Instance.Game;

    public WindowsController Windows => G.Instance.Windows;

    public Level Level => Loop.Session.Level ?? throw new InvalidOperationException("There is no level.");

    public static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    /// <summary>Runs a player's action inside the engine's main-thread context, as a click in a frame would.</summary>
    public void Press(Action action)
        => World.OnMainThread(() =>
        {
            action();
            return 0;
        });

    /// <summary>Presses the reward button of <paramref name="section"/>.</summary>
    public void Tap(BaseRewardSection section) => Press(() => SectionFixture.Tap(section));

    /// <summary>Presses the skip button of <paramref name="section"/>.</summary>
    public void Skip(BaseRewardSection section) => Press(section.SkipButton.Button.OnClick.Invoke);

    /// <summary>Steps until <paramref name="window"/> has finished hiding.</summary>
    public void WaitHidden(Window window)
    {
        World.StepUntil(() => !window.IsVisible(), WINDOW_FRAMES);
        Assert.False(window.IsVisible(), window.GetType().Name + " stayed on screen.");
    }

    /// <summary>Ends the run through <paramref name="end"/> and waits until the result window <typeparamref name="T"/> is fully shown.</summary>
    public BaseRewardSection End<T>(Action<Level> end)
        where T : Window
    {
        Press(() => end(Level));
        World.StepUntil(() => Windows.IsWindowVisible<T>(), WINDOW_FRAMES);
        Assert.True(Windows.IsWindowVisible<T>(), typeof(T).Name + " was not shown.");
        var window = Windows.GetWindow<T>()!;
        // A window with two offers shows the one whose turn it is once it has opened.
        World.StepUntil(() => window.SceneObject.GetComponentInChildren<BaseRewardSection>() is not null, WINDOW_FRAMES);
        return window.SceneObject.GetComponentInChildren<BaseRewardSection>()!;
    }

    /// <summary>Steps until a level other than <paramref name="old"/> waits in the main menu.</summary>
    public Level WaitForNextLevel(Level old)
    {
        World.StepUntil(() => Loop.Session.Level is { } level && level != old && Windows.IsWindowVisible<MainWindow>(), WINDOW_FRAMES);
        var next = Level;
        Assert.NotSame(old, next);
        Assert.False(old.IsAlive());
        return next;
    }

    /// <summary>The names of the design events in the analytics file of the data folder.</summary>
    public List<string> DesignEvents()
    {
        using var stream = new FileStream(Path.Combine(World.DataFolder, AnalyticsEventLog.FILE_NAME), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        var names = new List<string>();
        while (reader.ReadLine() is { } line)
        {
            var root = JsonDocument.Parse(line).RootElement;
            if (root.GetProperty("type").GetString() == "design")
                names.Add(root.GetProperty("name").GetString()!);
        }
        return names;
    }

    public void Dispose()
    {
        AnalyticsService.Shutdown();
        _boot.Dispose();
    }
}
