/*
 * Runs one showing of the daily calendar, from filling the grid to paying the prize. OnShow resets
 * the state, starts the button section, hides the other windows and builds the tiles; the section
 * then reports through OnSectionResult. A watched video pays the multiplied prize and closes at
 * once, while a skip or failure pays the plain prize and closes through a coroutine that can fly
 * the coins first. Both paths bring the hidden windows back before closing, and _closing lets only
 * one of them pay.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;

/// <summary>
/// The daily calendar: every configured day with its prize, the collected ones marked and today's highlighted,
/// with a collect button and, when today's prize may be multiplied, a video that multiplies it.
/// </summary>
public sealed class DailyWindow : ParameterWindow<DailyReward>
{
    private const float AFTER_FLIGHT = 1f;
    private const string CLAIM_SOUND = "reward_claim";

    [Authored] private TimerRewardButtonsSection? _rewardSection;
    [Authored] private DailyRewardView? _viewPrefab;
    [Authored] private SceneObject? _title;
    [Authored] private Transform? _row1;
    [Authored] private Transform? _row2;
    [Authored] private Transform? _row3;
    [Authored] private bool _isCoinsReward = true;

    private readonly WindowsAside _hidedWindows = new();
    private readonly List<DailyRewardView> _views = [];
    private DailyReward? _dailyReward;
    /// <summary>
    /// Stays null when no tile stands for today; the coin flight then starts from the window
    /// itself.
    /// </summary>
    private DailyRewardView? _todayReward;
    private bool _canPowerAmount;
    private int _powerAmount = 1;
    /// <summary>
    /// Set before the prize is paid and cleared only by OnShow, so further results in the same
    /// showing are ignored.
    /// </summary>
    private bool _closing;

    /// <summary>The tiles, day by day.</summary>
    public IReadOnlyList<DailyRewardView> Views => _views;

    public TimerRewardButtonsSection RewardSection => Wired(_rewardSection);

    internal void Setup(TimerRewardButtonsSection rewardSection, DailyRewardView viewPrefab, SceneObject title, Transform row1, Transform row2, Transform row3, bool isCoinsReward)
    {
        _rewardSection = rewardSection;
        _viewPrefab = viewPrefab;
        _title = title;
        _row1 = row1;
        _row2 = row2;
        _row3 = row3;
        _isCoinsReward = isCoinsReward;
    }

    protected override void OnShow(DailyReward daily)
    {
        _dailyReward = daily;
        _closing = false;
        _powerAmount = 1;
        _canPowerAmount = daily.TryGetReward(out var today) && today.canMultiplie;
        var section = RewardSection;
        Wired(_title).SetActive(true);
        section.Show();
        // Set before Begin, so a result raised while the section starts already has its receiver.
        section.ResultCallback = OnSectionResult;
        section.Begin();
        if (!_canPowerAmount)
            section.HideRewardButton();
        if (Controller is { } controller)
            _hidedWindows.HideAllBut(controller, this, typeof(CoinsCounterWindow));
        FillGrid(daily);
    }

    private void FillGrid(DailyReward daily)
    {
        foreach (var view in _views)
            Destroy(view.SceneObject);
        _views.Clear();
        _todayReward = null;
        // Runs on across the three rows. With 12 days and rows of 5 slots, the third row shows
        // days 10 and 11 and hides its other three; days beyond the last slot get no tile.
        var day = 0;
        foreach (var row in (ReadOnlySpan<Transform?>)[_row1, _row2, _row3])
        {
            foreach (var slot in Wired(row).Children)
            {
                var shown = day < daily.DaysCount;
                slot.SceneObject.SetActive(shown);
                if (shown)
                {
                    var view = Instantiate(Wired(_viewPrefab), slot);
                    view.Fill(daily.GetItemForTheDay(day), day, daily.DayIndex, daily.DaysCount);
                    if (day == daily.DayIndex)
                        _todayReward = view;
                    _views.Add(view);
                }
                day++;
            }
        }
    }

    private void OnSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.NEED_REWARD:
                if (_closing)
                    return;
                _closing = true;
                // Read here rather than in OnShow, because the multiplier is the section's value
                // at the moment of the reward.
                _powerAmount = _canPowerAmount ? RewardSection.Power : 1;
                TakeReward();
                Controller?.GetWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
                _hidedWindows.ShowAgain();
                Close();
                break;
            case EnumRewardResult.SKIP:
            case EnumRewardResult.FAIL:
                // Also ignores a skip or failure that arrives while the section is not on screen.
                if (_closing || !RewardSection.SceneObject.ActiveInHierarchy)
                    return;
                _closing = true;
                // Taken before TakeReward adds the coins; read afterwards, the counter would have
                // nothing to count up from.
                var before = CoinBalance.Of(SyncCoinsTextType.ALL);
                TakeReward();
                StartRoutine(CloseWithCoins(before));
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    // Pays today's prize in coins, whatever its item, and moves the calendar on.
    private void TakeReward()
    {
        var daily = Wired(_dailyReward);
        if (!daily.TryGetReward(out var item))
            return;
        var session = G.Instance.Game.Session;
        // Multiplied as long and capped before the cast: 2,000,000,000 times 3 gives int.MaxValue
        // instead of wrapping to a wrong amount.
        session.AddEarnedCoins((int)Math.Min(item.item.amount * (long)_powerAmount, int.MaxValue));
        session.SaveEarnedCoins();
        daily.Collect();
        Sound.Play(CLAIM_SOUND);
        // Kept at once, should the game be killed before it quits.
        G.Instance.SaveGameStateInBackground();
    }

    // The coins fly from today's prize to the counter, which counts up from the balance before as they land.
    private IEnumerator CloseWithCoins(long balanceBefore)
    {
        _todayReward?.SetReceived();
        yield return null;
        var counter = Controller?.GetWindow<CoinsCounterWindow>();
        if (_isCoinsReward && counter is not null && counter.IsVisible())
        {
            RewardSection.Hide();
            Wired(_title).SetActive(false);
            var source = _todayReward.IsAlive() ? _todayReward!.Transform.Position : Transform.Position;
            yield return counter.FlyCoinsAndWait(source, balanceBefore);
            yield return Wait.Seconds(AFTER_FLIGHT);
        }
        else
        {
            // Without a flight the counter, if there is one, is simply refreshed to the new
            // balance.
            counter?.UpdateCoinCounter();
        }
        _hidedWindows.ShowAgain();
        Close();
    }

    private T Wired<T>(T? part)
        where T : class
        => part ?? throw new InvalidOperationException($"{nameof(DailyWindow)} is missing its {typeof(T).Name}.");
}
