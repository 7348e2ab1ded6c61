using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Timing;
using Engine.Tweening;
using Engine.UI;
using game;

/// <summary>
/// The result of a passed level: the coins earned, a video offer that multiplies them and, after the tutorial,
/// an interstitial on every second win. The coins count up from zero as it comes in, over a burst of confetti.
/// Closing flies the coins to the counter, pays them, moves on and builds the next level.
/// </summary>
public class WinWindow : ParameterlessWindow
{
    protected const uint COUNT_FOR_SHOW_INTER = 2;

    /// <summary>How long the coins text counts up to what the window pays.</summary>
    public const float COUNT_UP_DURATION = 0.6f;

    private const string INTERSTITIAL_PLACEMENT = "win";
    private const string LEVEL_REWARD = "@level_rewards/level_reward";

    [Authored] private LevelRewardSection? _levelRewardSection;
    [Authored] private Text? _coinsCountText;
    [Authored] private BaseRewardSection? _rewardButtonsSection;
    [Authored] private BaseRewardSection? _otherRewardButtonsSection;
    [Authored] private bool _incLevel = true;
    [Authored] private Confetti? _confetti;

    private static readonly CompositeFormat CoinsFormat = CompositeFormat.Parse("+{0}");

    private readonly CountUp _coinsCount = new(Ease.OutQuad);
    private bool _closing;
    private BaseRewardSection? _offered;

    /// <summary>Wins counted after the tutorial, shared by the win and try-again windows; an odd count shows an interstitial.</summary>
    internal static uint CounterForShowInter { get; set; } = 1;

    protected virtual bool IncLevelDefault => true;

    /// <summary>Whether a win here fills the level-reward bar.</summary>
    protected virtual bool NeedLevelReward => true;

    /// <summary>The offer shown this time: with a second offer the two take turns, the first on an even completed-level count.</summary>
    protected BaseRewardSection Section => _offered ?? _rewardButtonsSection ?? throw new InvalidOperationException($"{GetType().Name} has no reward section.");

    /// <summary>Wires a window built in code.</summary>
    internal void Setup(Text coinsCountText, BaseRewardSection rewardButtonsSection, BaseRewardSection? otherRewardButtonsSection = null, LevelRewardSection? levelRewardSection = null, Confetti? confetti = null)
    {
        _coinsCountText = coinsCountText;
        _rewardButtonsSection = rewardButtonsSection;
        _otherRewardButtonsSection = otherRewardButtonsSection;
        _levelRewardSection = levelRewardSection;
        _confetti = confetti;
    }

    /// <summary>Whether the window is on its way out: paying, flying the coins and building the next level.</summary>
    public bool IsClosing => _closing;

    /// <summary>The number the coins text shows now, on its way to <see cref="ShownCoins"/>.</summary>
    public long CountedCoins => _coinsCount.Value;

    /// <summary>Pays what the watched video grants: the run's coins times the offer's multiplier.</summary>
    protected virtual void GiveReward() => G.Instance.Game.Session.MultiplyEarnedCoins(Section.Power);

    /// <summary>Whether closing moves on to the next level.</summary>
    protected void SetIncLevel(bool value) => _incLevel = value;

    protected override void OnShowed()
    {
        _closing = false;
        _incLevel = IncLevelDefault;
        var levelReward = NeedLevelReward ? _levelRewardSection : null;
        levelReward?.Init(LEVEL_REWARD);
        _coinsCount.Set(0);
        WriteCoins();
        _confetti?.Burst();
        if (Save.Progress.TutorialIsOver.Value)
        {
            var taken = CounterForShowInter++;
            if (taken % COUNT_FOR_SHOW_INTER == 1)
                Ads.ShowInterstitial(INTERSTITIAL_PLACEMENT);
        }
        var section = ChooseOffer();
        section.ResultCallback = OnSectionResult;
        if (levelReward is { HasReward: true })
        {
            levelReward.Show();
            levelReward.ChangeProgress(true);
            section.Hide();
            StartRoutine(OfferAfter(levelReward, section));
        }
        else
        {
            _levelRewardSection?.Hide();
            section.Show();
            section.Begin();
        }
    }

    // The video offer waits for the bar to fill and for its item's offer to be answered.
    private static IEnumerator OfferAfter(LevelRewardSection levelReward, BaseRewardSection section)
    {
        yield return Wait.While(() => levelReward.IsWorking);
        section.Show();
        section.Begin();
    }

    // The bar is set up afresh each time, so it stays away while the window comes in; so does the count.
    protected override void OnHided()
    {
        _levelRewardSection?.Hide();
        _coinsCount.Set(0);
        WriteCount();
    }

    protected override void Update()
    {
        if (_coinsCount.Advance(Time.UnscaledDeltaTime))
            WriteCount();
    }

    private BaseRewardSection ChooseOffer()
    {
        _offered = null;
        var first = Section;
        if (_otherRewardButtonsSection is not { } other)
            return first;
        var takeOther = Save.Progress.Level % 2 == 1;
        (takeOther ? first : other).Hide();
        _offered = takeOther ? other : first;
        return _offered;
    }

    private void OnSectionResult(EnumRewardResult result)
    {
        switch (result)
        {
            case EnumRewardResult.NEED_REWARD:
                if (_closing)
                    return;
                GiveReward();
                WriteCoins();
                _ = CloseAndMoveOn();
                break;
            case EnumRewardResult.FAIL:
                if (!_closing && Section.SceneObject.ActiveInHierarchy)
                    Section.Begin();
                break;
            case EnumRewardResult.SKIP:
                _ = CloseAndMoveOn();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
    }

    /// <summary>The coins the window shows it pays: the number its text counts to.</summary>
    public int ShownCoins { get; private set; }

    // Counts on from the number shown, so a multiplied reward climbs from the plain one.
    private void WriteCoins()
    {
        ShownCoins = G.Instance.Game.Session.EarnedCoins;
        _coinsCount.To(ShownCoins, COUNT_UP_DURATION);
        WriteCount();
    }

    private void WriteCount()
    {
        if (_coinsCountText is not null)
            _coinsCountText.Content = string.Format(CultureInfo.InvariantCulture, CoinsFormat, _coinsCount.Value);
    }

    /// <summary>
    /// Keeps what the window would pay on closing without a video, when the game quits while it is up: a level won
    /// is not lost to a quit before the player has closed its window.
    /// </summary>
    public void SettleBeforeQuit()
    {
        if (_closing || !IsVisible())
            return;
        _closing = true;
        G.Instance.Game.Session.SaveEarnedCoins();
        if (_incLevel)
        {
            G.Instance.Game.Session.SaveEarnedKeys();
            Save.Progress.IncLevel();
        }
    }

    // The count shown comes to its end first, then the coins fly from it to the counter and land there.
    private async Task FlyCoinsToCounter(CoinsCounterWindow? counter, long balanceBefore)
    {
        await Frames.Until(() => !_coinsCount.IsCounting || !IsVisible());
        if (counter is null)
            return;
        var source = _coinsCountText is not null ? _coinsCountText.Transform.Position : Transform.Position;
        counter.FlyCoins(source, balanceBefore);
        await Frames.Until(() => !counter.CoinStream.IsFlying || !counter.IsVisible());
    }

    // Keys held for every key place open the chest screen over the next level's menu, once this window has gone.
    private async Task OpenChestsWhenHidden()
    {
        if (Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY) < ChestsWindow.KEYS_TO_OPEN)
            return;
        await Frames.Until(() => !IsVisible());
        G.Instance.Windows.ShowWindow<ChestsWindow, ChestsGenerator>(new ChestsGenerator());
    }

    private async Task CloseAndMoveOn()
    {
        if (_closing)
            return;
        _closing = true;
        try
        {
            var game = G.Instance.Game;
            var windows = G.Instance.Windows;
            var balance = CoinBalance.Of(SyncCoinsTextType.SAVE);
            game.Session.SaveEarnedCoins();
            var passed = _incLevel;
            if (passed)
            {
                game.Session.SaveEarnedKeys();
                Save.Progress.IncLevel();
            }
            // What the window paid is kept at once, should the game be killed before it quits.
            G.Instance.SaveGameStateInBackground();
            // The counter stays up, or comes up, to take the coins in.
            foreach (var window in windows.GetVisibleStack().ToArray())
            {
                if (window != this && window is not CoinsCounterWindow)
                    window.Hide();
            }
            Section.Hide();
            await FlyCoinsToCounter(windows.ShowWindow<CoinsCounterWindow>(), balance);
            await game.CreateLevel(true);
            Hide();
            if (passed)
                await OpenChestsWhenHidden();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Error($"{GetType().Name}: moving on to the next level failed: {e}");
            G.Instance.Fail("The next level could not be built: " + e.Message);
        }
    }
}
