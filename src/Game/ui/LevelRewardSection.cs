using Engine.Core;

/// <summary>
/// The level-reward panel of the win window: sets the bar up for the saved item, adds a won level's progress and
/// fills the bar, and once it is full offers the item in the <see cref="ItemRewardWindow"/>.
/// </summary>
public sealed class LevelRewardSection : Behaviour
{
    public const string FILL_BAR = "IconsFillBar";

    private LevelRewardProgression? _progression;
    private LevelRewardFiller? _filler;
    private ItemRewardWindow? _rewardWindow;

    /// <summary>While the bar fills or the reward window is open.</summary>
    public bool IsWorking { get; private set; }

    public bool HasReward => _progression is { HasReward: true };

    private LevelRewardFiller Filler => _filler ??= GetComponentInChildren<LevelRewardFiller>(true)
        ?? throw new InvalidOperationException($"{SceneObject.Name} has no {FILL_BAR}.");

    private LevelRewardProgression Progression => _progression ?? throw new InvalidOperationException("The level-reward bar has not been set up.");

    /// <summary>Builds the progression of the config <paramref name="alias"/> and shows its item at the saved progress.</summary>
    public void Init(string alias)
    {
        StopListening();
        IsWorking = false;
        _progression = new LevelRewardProgression(alias);
        if (_progression.HasReward)
            Filler.SetItem(_progression.RewardItem.Item, _progression.Progress);
    }

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    /// <summary>Adds this level's progress and fills the bar to it; a full bar then offers the item.</summary>
    public void ChangeProgress(bool canCompleteProgress)
    {
        IsWorking = true;
        var progress = Progression.AddLevelProgress(canCompleteProgress);
        StopListening();
        Filler.OnCompletedFilling += OnCompletedFilling;
        Filler.FillTo(progress);
    }

    /// <summary>The reward window's answer: the item is given, or the bar is put away.</summary>
    internal void OnRewardWindowResult(RewardStatus result)
    {
        switch (result)
        {
            case RewardStatus.PlayerNeedsReward:
                Progression.GiveRewardItem();
                break;
            case RewardStatus.PlayerRefused:
                // The item keeps its full progress, so the next set-up draws a new one.
                Hide();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(result), result, null);
        }
        _rewardWindow?.Close();
        _rewardWindow = null;
        IsWorking = false;
    }

    protected override void OnDestroy() => StopListening();

    private void OnCompletedFilling()
    {
        StopListening();
        if (!Progression.ProgressIsFull)
        {
            IsWorking = false;
            return;
        }
        var window = G.Instance.Windows.GetOrCreateWindow<ItemRewardWindow>();
        if (window is null)
        {
            IsWorking = false;
            return;
        }
        _rewardWindow = window;
        window.SetItem(Progression.RewardItem.Item, Progression.RewardItem.ShopType);
        window.SetCallback(OnRewardWindowResult);
        window.Show();
    }

    private void StopListening()
    {
        if (_filler is not null)
            _filler.OnCompletedFilling -= OnCompletedFilling;
    }
}
