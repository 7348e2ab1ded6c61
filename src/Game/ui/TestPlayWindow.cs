using Engine.Core;
using Engine.UI;

/// <summary>
/// A testing aid that shows screens on demand. Each button closes the window, then shows its screen: the lose
/// window, the win window, the slider control, the chests with three keys, the offline reward with a random
/// amount, the daily calendar.
/// </summary>
public sealed class TestPlayWindow : Window
{
    private const string MENU_MUSIC = "bgr_menu";
    private const string WIN_SOUND = "win";
    private const string LOSE_SOUND = "lose";

    /// <summary>The offline amount shown is drawn below this.</summary>
    public const int OFFLINE_BONUS_LIMIT = 300;

    /// <summary>The keys the slider control is shown with: one per behaviour icon.</summary>
    public static readonly IReadOnlyList<uint> SliderKeys = [0, 1, 2];

    [Authored] private Button? _closeButton;
    [Authored] private Button? _loseButton;
    [Authored] private Button? _winButton;
    [Authored] private Button? _sliderButton;
    [Authored] private Button? _chestsButton;
    [Authored] private Button? _offlineButton;
    [Authored] private Button? _dailyButton;

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Button closeButton, Button loseButton, Button winButton, Button sliderButton)
    {
        _closeButton = closeButton;
        _loseButton = loseButton;
        _winButton = winButton;
        _sliderButton = sliderButton;
    }

    /// <summary>Wires the reward buttons of a window built in code.</summary>
    internal void SetupRewardButtons(Button chestsButton, Button offlineButton, Button dailyButton)
    {
        _chestsButton = chestsButton;
        _offlineButton = offlineButton;
        _dailyButton = dailyButton;
    }

    protected override void OnInit()
    {
        _closeButton?.OnClick.AddListener(Close);
        _loseButton?.OnClick.AddListener(ShowLose);
        _winButton?.OnClick.AddListener(ShowWin);
        _sliderButton?.OnClick.AddListener(ShowSlider);
        _chestsButton?.OnClick.AddListener(ShowChests);
        _offlineButton?.OnClick.AddListener(ShowOffline);
        _dailyButton?.OnClick.AddListener(ShowDaily);
    }

    private void ShowLose() => ClearForResult(LOSE_SOUND).ShowWindow<LoseWindow>();

    private void ShowWin() => ClearForResult(WIN_SOUND).ShowWindow<WinWindow>();

    private void ShowSlider()
    {
        Close();
        var slider = Host.ShowWindow<SliderControlWindow, IReadOnlyList<uint>>(SliderKeys);
        // Showing the slider drops its old listeners, so this one goes on after.
        if (slider is not null)
            slider.OnButtonClick += static key => Log.Info($"TestPlayWindow: the slider control chose key {key}.");
    }

    private void ShowChests()
    {
        Close();
        var inventory = Save.Inventory;
        inventory.RemoveConsumableItem(game.EnumConsumable.KEY, inventory.GetConsumableItemAmount(game.EnumConsumable.KEY));
        inventory.AddConsumableItem(game.EnumConsumable.KEY, ChestsWindow.KEYS_TO_OPEN);
        Host.ShowWindow<ChestsWindow, ChestsGenerator>(new ChestsGenerator());
    }

    private void ShowOffline()
    {
        Close();
        Host.ShowWindow<OfflineWindow, int>(Random.Shared.Next(OFFLINE_BONUS_LIMIT));
    }

    private void ShowDaily()
    {
        Close();
        Host.ShowWindow<DailyWindow, DailyReward>(G.Instance.TimeRewards.NewDailyReward());
    }

    /// <summary>
    /// Leaves the screen as the end of a run does: the menu and the run's windows go, so nothing under the result
    /// starts a run that the result's close would throw away, and the menu music plays under the result's sound.
    /// </summary>
    private WindowsController ClearForResult(string sound)
    {
        Close();
        var windows = Host;
        foreach (var window in windows.GetVisibleStack().ToArray())
        {
            if (window != this && window is not (CoinsCounterWindow or FPSCountWindow))
                window.Hide();
        }
        Sound.StopAll();
        Sound.Play(MENU_MUSIC);
        Sound.Play(sound);
        return windows;
    }

    private WindowsController Host => Controller.IsAlive() ? Controller : throw new InvalidOperationException($"{nameof(TestPlayWindow)} was not created by a {nameof(WindowsController)}.");
}
