/*
 * Pays out an offline bonus once per showing. OnShow stores the amount, starts the reward section
 * and clears the screen except for the coin counter; the section answers through OnSectionResult,
 * which either pays or starts the offer again. Pay credits and saves the coins first and then runs
 * CloseWithCoins, so the animation only displays a balance that has already changed. The _closing
 * flag spans that stretch and blocks a second payment.
 */
using System.Collections;
using System.Globalization;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using game;

/// <summary>The coins earned while the player was away, collected as they are or multiplied by a video.</summary>
public sealed class OfflineWindow : ParameterWindow<int>
{
    private const float AFTER_FLIGHT = 1f;
    private const string CLAIM_SOUND = "reward_claim";
    private const string CURRENCY = "gold";
    private const string ITEM_TYPE = "offline";

    [Authored] private TimerRewardButtonsSection? _rewardButtons;
    [Authored] private Text? _coinsEarn;

    /// <summary>
    /// Remembers the windows OnShow puts aside, until CloseWithCoins brings them back.
    /// </summary>
    private readonly WindowsAside _hidedWindows = new();
    private int _bonusAmount;
    private bool _closing;

    public TimerRewardButtonsSection RewardButtons => Wired(_rewardButtons);

    internal void Setup(TimerRewardButtonsSection rewardButtons, Text coinsEarn)
    {
        _rewardButtons = rewardButtons;
        _coinsEarn = coinsEarn;
    }

    protected override void OnShow(int bonus)
    {
        _bonusAmount = bonus;
        _closing = false;
        var section = RewardButtons;
        section.Show();
        // Attached before Begin, so the callback is in place when the offer starts.
        section.ResultCallback = OnSectionResult;
        section.Begin();
        if (Controller is { } controller)
        {
            _hidedWindows.HideAllBut(controller, this, typeof(CoinsCounterWindow));
            controller.ShowWindow<CoinsCounterWindow>();
        }
        Wired(_coinsEarn).Content = "+" + bonus.ToString(CultureInfo.InvariantCulture);
    }

    private void OnSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.SKIP:
                Pay(1);
                break;
            case EnumRewardResult.NEED_REWARD:
                // The multiplier is the section's Power, read when the result arrives.
                Pay(RewardButtons.Power);
                break;
            case EnumRewardResult.FAIL:
                // A failed video restarts the offer, unless a payment is already under way.
                if (!_closing)
                    RewardButtons.Begin();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    private void Pay(int multiplier)
    {
        if (_closing)
            return;
        _closing = true;
        // Read before AddCoins, since afterwards the old balance, from which the counter counts
        // up, would be lost.
        var before = CoinBalance.Of(SyncCoinsTextType.ALL);
        AddCoins(multiplier);
        Sound.Play(CLAIM_SOUND);
        StartRoutine(CloseWithCoins(before));
    }

    private void AddCoins(int multiplier)
    {
        // Multiplying as long avoids int overflow before the clamp: 3 × 1,000,000,000 gives
        // 3,000,000,000, which fits a uint, while 5 × 1,000,000,000 is cut to 4,294,967,295. A
        // negative product becomes 0.
        var coins = (uint)Math.Clamp((long)multiplier * _bonusAmount, 0, uint.MaxValue);
        var coinId = EnumHelper.IdFromConsumableType(EnumConsumable.COIN);
        ProductStatistics.ResourcesEvent(EnumProductResourcesFlow.SOURCES, CURRENCY, coins, ITEM_TYPE, coinId.ToString(CultureInfo.InvariantCulture));
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, coins);
        G.Instance.SaveGameStateInBackground();
    }

    // The coins fly from the amount shown to the counter, which counts up from the balance before as they land.
    private IEnumerator CloseWithCoins(long balanceBefore)
    {
        RewardButtons.Hide();
        // With no visible counter there is nothing to fly to, so the flight and the pause after it
        // are skipped and the window closes at once.
        if (Controller?.GetWindow<CoinsCounterWindow>() is { } counter && counter.IsVisible())
        {
            yield return counter.FlyCoinsAndWait(Wired(_coinsEarn).Transform.Position, balanceBefore);
            yield return Wait.Seconds(AFTER_FLIGHT);
        }
        _hidedWindows.ShowAgain();
        Controller?.ShowWindow<CoinsCounterWindow>();
        Close();
    }

    /// <summary>
    /// Fails with the missing part's type in the message, such as "OfflineWindow is missing its
    /// Text.", instead of a bare null reference.
    /// </summary>
    private T Wired<T>(T? part)
        where T : class
        => part ?? throw new InvalidOperationException($"{nameof(OfflineWindow)} is missing its {typeof(T).Name}.");
}
