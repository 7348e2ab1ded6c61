using System.Collections;
using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.Timing;
using Engine.UI;
using game;

/// <summary>
/// The result of a passed level: the coins earned, a video offer that multiplies them and, after the tutorial,
/// an interstitial on every second win. Closing pays the coins, moves on and builds the next level.
/// </summary>
public class WinWindow : ParameterlessWindow
{
    protected const uint COUNT_FOR_SHOW_INTER = 2;

    private const string INTERSTITIAL_PLACEMENT = "win";
    private const string LEVEL_REWARD = "@level_rewards/level_reward";

    [Authored] private LevelRewardSection? _levelRewardSection;
    [Authored] private Text? _coinsCountText;
    [Authored] private BaseRewardSection? _rewardButtonsSection;
    [Authored] private BaseRewardSection? _otherRewardButtonsSection;
    [Authored] private bool _incLevel = true;

    private static readonly CompositeFormat CoinsFormat = CompositeFormat.Parse("+{0}");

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
    internal void Setup(Text coinsCountText, BaseRewardSection rewardButtonsSection, BaseRewardSection? otherRewardButtonsSection = null, LevelRewardSection? levelRewardSection = null)
    {
        _coinsCountText = coinsCountText;
        _rewardButtonsSection = rewardButtonsSection;
        _otherRewardButtonsSection = otherRewardButtonsSection;
        _levelRewardSection = levelRewardSection;
    }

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
        WriteCoins();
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

    // The bar is set up afresh each time, so it stays away while the window comes in.
    protected override void OnHided() => _levelRewardSection?.Hide();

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

    /// <summary>The coins the window shows it pays.</summary>
    public int ShownCoins { get; private set; }

    private void WriteCoins()
    {
        ShownCoins = G.Instance.Game.Session.EarnedCoins;
        if (_coinsCountText is not null)
            _coinsCountText.Content = string.Format(CultureInfo.InvariantCulture, CoinsFormat, ShownCoins);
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
            game.Session.SaveEarnedCoins();
            var passed = _incLevel;
            if (passed)
            {
                game.Session.SaveEarnedKeys();
                Save.Progress.IncLevel();
            }
            // What the window paid is kept at once, should the game be killed before it quits.
            G.Instance.SaveGameStateInBackground();
            foreach (var window in windows.GetVisibleStack().ToArray())
            {
                if (window != this)
                    window.Hide();
            }
            Section.Hide();
            windows.ShowWindow<CoinsCounterWindow>()?.UpdateCoinCounter();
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
