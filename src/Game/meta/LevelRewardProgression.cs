using game;

/// <summary>
/// The level-reward bar's rules over the configured shops: which not-owned card it fills toward, how much a won
/// level adds, and the next card once one is given. Built anew each time the bar is set up; what it decides is kept
/// in the saved <see cref="LevelReward"/>.
/// </summary>
public sealed class LevelRewardProgression
{
    // The least step the bar shows; a level that may not complete the bar stops this far short of full.
    private const float PROGRESS_STEP = 0.1f;

    private readonly ConfLevelItemRewards _allRewards;
    private readonly List<RewardItemInfo> _rewardsItems = [];
    private readonly Inventory _inventory;
    private readonly LevelReward _saved;
    private readonly Random _random;
    private RewardItemProgress _rewardItemProgress;

    /// <summary>The progression of the config <paramref name="alias"/> over the player's inventory and saved progress.</summary>
    public LevelRewardProgression(string alias)
        : this(G.Instance.Configs, G.Instance.Configs.Get<ConfLevelItemRewards>(alias), Save.Inventory, Save.Progress.LevelReward, SequenceBuilder.Random)
    {
    }

    internal LevelRewardProgression(Configs configs, ConfLevelItemRewards rewards, Inventory inventory, LevelReward saved, Random random)
    {
        ArgumentNullException.ThrowIfNull(configs);
        _allRewards = rewards ?? throw new ArgumentNullException(nameof(rewards));
        _inventory = inventory ?? throw new ArgumentNullException(nameof(inventory));
        _saved = saved ?? throw new ArgumentNullException(nameof(saved));
        _random = random ?? throw new ArgumentNullException(nameof(random));
        foreach (var reward in rewards.items)
        {
            var shop = configs.Get<ConfBaseShop>(reward.shopProto);
            foreach (var item in shop.confItems)
                _rewardsItems.Add(new RewardItemInfo(item, shop.shopType));
        }
        var notOwned = NotOwnedItemIds();
        if ((!TryGetCurrentRewardItemProgress(out var current) || current.ProgressIsFull) && notOwned.Count > 0)
            _saved.ChangeItemWithProgress(notOwned[_random.Next(notOwned.Count)], 0f);
        Remember();
    }

    /// <summary>Whether the bar has a not-owned item to fill toward.</summary>
    public bool HasReward { get; private set; }

    public RewardItemInfo RewardItem => Current.Item;

    public float Progress => Current.Progress;

    public bool ProgressIsFull => Current.ProgressIsFull;

    private RewardItemProgress Current => HasReward ? _rewardItemProgress : throw new InvalidOperationException("The level-reward bar has no item.");

    /// <summary>
    /// Adds a won level's random gain, from the configured minimum up to below the maximum, and saves it. When
    /// <paramref name="canCompleteProgress"/> is false the gain is at most half of what is missing, and the bar stays short of full.
    /// </summary>
    /// <returns>The new progress in percent.</returns>
    public float AddLevelProgress(bool canCompleteProgress)
    {
        var progress = Current.Progress;
        var min = _allRewards.minProgressPerLevel;
        var max = _allRewards.maxProgressPerLevel;
        float gain = max > min ? _random.Next(min, max) : min;
        var missing = RewardItemProgress.MaxProgress - progress;
        var next = RewardItemProgress.Round(progress + Math.Clamp(gain, 0f, canCompleteProgress ? missing : missing * 0.5f));
        if (!canCompleteProgress)
            next = Math.Min(next, Math.Max(progress, RewardItemProgress.MaxProgress - PROGRESS_STEP));
        _rewardItemProgress.Progress = next;
        _saved.SetProgress(_rewardItemProgress.Progress);
        return _rewardItemProgress.Progress;
    }

    /// <summary>Gives the bar's item to the player, wears it, and draws the next item the bar fills toward.</summary>
    public void GiveRewardItem()
    {
        var amount = Current.Item.Item.itemAmount;
        _inventory.AddPurchaseItem(amount.protoId, amount.amount);
        _inventory.TryEquipItem(amount.protoId);
        TryRandomizeNewItem(0f);
    }

    /// <summary>
    /// Draws a not-owned item other than the current one (the current one only when it is the last) and saves it with
    /// <paramref name="progress"/>; with every item owned the saved reward is cleared.
    /// </summary>
    public void TryRandomizeNewItem(float progress)
    {
        var ids = NotOwnedItemIds();
        if (ids.Count > 1)
            ids.Remove(_saved.ItemId);
        if (ids.Count == 0)
            _saved.ResetItemWithProgress();
        else
            _saved.ChangeItemWithProgress(ids[_random.Next(ids.Count)], progress);
        Remember();
    }

    private void Remember() => HasReward = TryGetCurrentRewardItemProgress(out _rewardItemProgress);

    // The first candidate that gives the saved item, while the player does not own it.
    private bool TryGetCurrentRewardItemProgress(out RewardItemProgress current)
    {
        current = default;
        var index = _rewardsItems.FindIndex(info => info.ItemId == _saved.ItemId);
        if (index < 0 || _inventory.IsPurchasedItem(_saved.ItemId))
            return false;
        current = new RewardItemProgress(_rewardsItems[index], _saved.Progress);
        return true;
    }

    private List<uint> NotOwnedItemIds()
    {
        var ids = new List<uint>(_rewardsItems.Count);
        foreach (var info in _rewardsItems)
        {
            if (!_inventory.IsPurchasedItem(info.ItemId))
                ids.Add(info.ItemId);
        }
        return ids;
    }
}
