using Engine.Core;
using Engine.Testing;
using Game.Tests.Boot;
using game;

namespace Game.Tests.Rewards;

/// <summary>The real game booted headless to its main menu on a test clock, with a scripted ad backend whose video is ready.</summary>
internal sealed class RewardsRun : IDisposable
{
    private const int BOOT_FRAMES = 2000;
    private const int WINDOW_FRAMES = 600;

    private readonly BootWorld _boot;

    /// <param name="dataFolder">The data folder of an earlier run to start from; a new one otherwise.</param>
    /// <param name="clockOffset">How far the clock runs ahead of the device clock.</param>
    public RewardsRun(string? dataFolder = null, TimeSpan clockOffset = default)
    {
        _boot = new BootWorld(dataFolder: dataFolder, clock: new TestClock { Offset = clockOffset });
        _boot.StartGameSceneOnly();
        World.StepUntil(static () => Singleton<G>.Instance is { IsBooted: true }, BOOT_FRAMES);
        Assert.True(Singleton<G>.Instance is { IsBooted: true }, "The game did not boot.");
        global::Ads.Init(Ads);
        World.StepUntil(() => Windows.IsWindowVisible<MainWindow>() && Windows.IsWindowVisible<RewardsWindow>(), WINDOW_FRAMES);
        World.Step(2);
    }

    public TestWorld World => _boot.World;

    public TestClock Clock => _boot.Clock;

    public ScriptedAdsSDK Ads { get; } = new() { Ready = true };

    public WindowsController Windows => G.Instance.Windows;

    public DailyReward Daily => Assert.IsType<DailyReward>(G.Instance.TimeRewards.Daily);

    public RewardsWindow Rewards => Windows.GetWindow<RewardsWindow>() ?? throw new InvalidOperationException("The rewards window was never shown.");

    public bool DailyButtonShown => Rewards.IsVisible() && Rewards.DailyButton.SceneObject.ActiveInHierarchy;

    public static uint Coins => Save.Inventory.GetConsumableItemAmount(EnumConsumable.COIN);

    public void Press(Action action)
        => World.OnMainThread(() =>
        {
            action();
            return 0;
        });

    /// <summary>Presses the daily button and waits for the calendar.</summary>
    public DailyWindow PressDailyButton()
    {
        Assert.True(DailyButtonShown, "The daily button is not shown.");
        Press(Rewards.DailyButton.OnClick.Invoke);
        return WaitForDaily();
    }

    /// <summary>Shows the calendar of the game's daily reward as it is now.</summary>
    public DailyWindow ShowDaily()
    {
        Press(() => Windows.ShowWindow<DailyWindow, DailyReward>(Daily));
        return WaitForDaily();
    }

    /// <summary>Sets the calendar: <paramref name="dayIndex"/> to collect, the last collection <paramref name="hoursAgo"/> before now.</summary>
    public void SetCalendar(int dayIndex, double hoursAgo)
    {
        var data = GameData.CreateInitial();
        var last = Clock.Time.AddHours(-hoursAgo);
        data.timeRewards.daily.dayIndex = (uint)dayIndex;
        data.timeRewards.daily.lastEntryTime = RewardTime.Format(last);
        data.timeRewards.daily.nextRewardTime = RewardTime.Format(last.AddDays(1));
        Daily.Load(data);
    }

    /// <summary>Presses the calendar's collect button once it shows, and waits for the calendar to go.</summary>
    public void Collect(DailyWindow window)
    {
        var skip = window.RewardSection.SkipButton;
        World.StepUntil(() => skip.IsShown, WINDOW_FRAMES);
        Press(skip.Button.OnClick.Invoke);
        WaitClosed(window);
    }

    public void WaitClosed(Window window)
    {
        World.StepUntil(() => !window.IsAlive(), WINDOW_FRAMES);
        Assert.False(window.IsAlive(), window.GetType().Name + " stayed.");
    }

    public void Quit() => World.Context.Application.NotifyQuitting();

    public void Dispose() => _boot.Dispose();

    private DailyWindow WaitForDaily()
    {
        World.StepUntil(() => Windows.IsWindowVisible<DailyWindow>(), WINDOW_FRAMES);
        Assert.True(Windows.IsWindowVisible<DailyWindow>(), "The calendar was not shown.");
        return Windows.GetWindow<DailyWindow>()!;
    }
}
