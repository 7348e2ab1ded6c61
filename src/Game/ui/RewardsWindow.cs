using Engine.Core;
using Engine.UI;

/// <summary>
/// Shown with the main menu: the daily button while a day is due and a video is ready, and the offline earnings,
/// offered once when there are any. It goes with the main menu.
/// </summary>
public sealed class RewardsWindow : ParameterlessWindow
{
    [Authored] private Button? _dailyButton;

    private bool _dailyDue;
    private MainWindow? _menu;

    public Button DailyButton => _dailyButton ?? throw new InvalidOperationException($"{nameof(RewardsWindow)} has no daily button.");

    internal void Setup(Button dailyButton) => _dailyButton = dailyButton;

    protected override void OnInit() => DailyButton.OnClick.AddListener(OpenDaily);

    // Asked as the window appears, so the button never shows for a day that is not due.
    protected override void OnEnable()
    {
        _dailyDue = G.Instance.TimeRewards.Daily.TryGetReward(out _);
        UpdateDailyButton();
    }

    protected override void Update() => UpdateDailyButton();

    protected override void OnShowed()
    {
        FollowMenu();
        if (G.Instance.TimeRewards.Offline is OfflineReward offline && offline.TryGetReward(out _))
        {
            var bonus = offline.Bonus;
            offline.Collect();
            Controller?.ShowWindow<OfflineWindow, int>(bonus);
        }
    }

    private void UpdateDailyButton()
    {
        var shown = _dailyDue && Ads.HasRewardVideo();
        if (DailyButton.SceneObject.ActiveSelf != shown)
            DailyButton.SceneObject.SetActive(shown);
    }

    private void OpenDaily()
    {
        if (G.Instance.TimeRewards.Daily is not DailyReward daily)
            return;
        _dailyDue = false;
        UpdateDailyButton();
        Controller?.ShowWindow<DailyWindow, DailyReward>(daily);
    }

    private void FollowMenu()
    {
        if (_menu.IsAlive())
            return;
        _menu = Controller?.GetWindow<MainWindow>();
        if (_menu is not null)
            _menu.OnHide += MenuHidden;
    }

    private void MenuHidden(Window menu) => Hide();
}
