/*
 * Checks how LevelRewardProgression fills a bar towards a shop item, rounds it, and picks,
 * replaces and grants the item. The saved LevelReward and the inventory are shared by all set-ups
 * within a test, so calling SetUp again acts as the next start of the game on the same save. A
 * set-up also writes to that save when it draws a new item. Seeds make each draw repeatable.
 */
using Game.Tests.Content;
using game;
using PlayerInventory = global::Inventory;

namespace Game.Tests.Rewards;

public sealed class LevelRewardProgressionTests : IDisposable
{
    private static readonly string[] Shops = ["@shops/outfits", "@shops/hair", "@shops/skin_colors"];

    private readonly global::Configs _configs = ContentConfigs.Load();
    /// <summary>
    /// Given a function that returns the configs, and loaded with the initial game data before a
    /// test starts, so items owned from the beginning are not candidates.
    /// </summary>
    private readonly PlayerInventory _inventory;
    private readonly LevelReward _saved = new();

    public LevelRewardProgressionTests()
    {
        _inventory = new PlayerInventory(() => _configs);
        _inventory.Load(GameData.CreateInitial());
    }

    public void Dispose() => _configs.Dispose();

    private LevelRewardProgression SetUp(int min = 20, int max = 35, int seed = 1)
    {
        var rewards = new ConfLevelItemRewards { minProgressPerLevel = min, maxProgressPerLevel = max };
        foreach (var shop in Shops)
            rewards.items.Add(new ConfLevelRewardItem { shopProto = _configs.ValidID(shop) });
        return new LevelRewardProgression(_configs, rewards, _inventory, _saved, new Random(seed));
    }

    private IEnumerable<uint> AllCandidates()
        => Shops.SelectMany(shop => _configs.Get<ConfBaseShop>(shop).confItems).Select(static item => item.itemAmount.protoId);

    /// <summary>
    /// Evaluated anew on each call, so the result shrinks as items are bought or granted.
    /// </summary>
    private List<uint> NotOwned() => [.. AllCandidates().Where(id => !_inventory.IsPurchasedItem(id))];

    [Theory]
    [InlineData(10, 20, 10, 19)]
    [InlineData(15, 15, 15, 15)]
    [InlineData(1, 2, 1, 1)]
    public void Each_won_level_adds_from_the_minimum_to_below_the_maximum_and_never_more_than_is_missing(int min, int max, int least, int most)
    {
        for (var seed = 0; seed < 20; seed++)
        {
            // Empties the bar between seeds; without this the second round would start from the
            // full bar left in the save.
            _saved.ResetItemWithProgress();
            var progression = SetUp(min, max, seed);
            var before = progression.Progress;
            while (!progression.ProgressIsFull)
            {
                var after = progression.AddLevelProgress(true);
                var missing = 100f - before;
                var gain = after - before;
                // The minimum is inclusive and the maximum exclusive, so 10 and 20 give 10 to 19.
                // With 12 missing the gain is 10 to 12, and with 5 missing it is exactly 5, which
                // ends on 100.
                if (missing >= least)
                    Assert.InRange(gain, least, Math.Min(most, missing));
                else
                    Assert.Equal(missing, gain, 3);
                Assert.True(after <= 100f, $"The bar went to {after}.");
                Assert.Equal(after, _saved.Progress);
                before = after;
            }
            Assert.Equal(100f, progression.Progress);
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(50f)]
    [InlineData(99.5f)]
    [InlineData(99.8f)]
    [InlineData(99.9f)]
    public void A_level_that_may_not_complete_the_bar_adds_at_most_half_of_what_is_missing(float start)
    {
        // This first set-up puts an item in the save, so that the start value written next belongs
        // to a bar in progress and the second set-up takes it over.
        SetUp(30, 60);
        _saved.SetProgress(start);
        var progression = SetUp(30, 60);
        var before = progression.Progress;
        for (var level = 0; level < 40; level++)
        {
            var after = progression.AddLevelProgress(false);
            Assert.False(progression.ProgressIsFull, $"The bar filled up from {before}.");
            // Half of what is missing, give or take the rounding to one decimal.
            Assert.InRange(after - before, 0f, ((100f - before) * 0.5f) + 0.0501f);
            before = after;
        }
        Assert.True(before > 99f, $"The bar stopped at {before}.");
    }

    [Theory]
    [InlineData(12.25f, 12.2f)]
    [InlineData(12.75f, 12.8f)]
    [InlineData(0.35f, 0.4f)]
    [InlineData(0.45f, 0.4f)]
    [InlineData(33.333336f, 33.3f)]
    [InlineData(99.96f, 100f)]
    [InlineData(-4f, 0f)]
    [InlineData(250f, 100f)]
    [InlineData(float.PositiveInfinity, 100f)]
    [InlineData(float.NaN, 0f)]
    public void Progress_keeps_one_decimal_with_halves_to_the_even_neighbour_within_the_bar(float value, float stored)
    {
        var item = new RewardItemInfo(new ConfBaseShopItem(), EnumShopType.SKIN);

        // 0.35 as a float lies slightly below the half, yet must count as one and give 0.4. NaN
        // needs its own handling because clamping lets it through, and 99.96 becomes a full bar by
        // rounding alone.
        var progress = new RewardItemProgress(item, value);

        Assert.Equal(stored, progress.Progress);
        Assert.Equal(stored >= 100f, progress.ProgressIsFull);
    }

    [Fact]
    public void An_item_bought_while_it_was_the_bars_reward_is_replaced_at_the_next_set_up()
    {
        var first = SetUp();
        var bought = first.RewardItem.ItemId;
        first.AddLevelProgress(true);

        _inventory.AddPurchaseItem(bought, 1);
        var next = SetUp(seed: 2);

        Assert.True(next.HasReward);
        Assert.NotEqual(bought, next.RewardItem.ItemId);
        Assert.Contains(next.RewardItem.ItemId, NotOwned());
        // The progress earned for the bought item is dropped and does not pass to its replacement.
        Assert.Equal((next.RewardItem.ItemId, 0f), (_saved.ItemId, _saved.Progress));
    }

    [Fact]
    public void A_refused_full_bar_draws_a_new_item_at_the_next_set_up_and_a_bar_in_progress_keeps_its_item()
    {
        var first = SetUp();
        var item = first.RewardItem.ItemId;
        _saved.SetProgress(45.5f);
        var kept = SetUp(seed: 3);
        Assert.Equal((item, 45.5f), (kept.RewardItem.ItemId, kept.Progress));

        _saved.SetProgress(100f);
        var drawn = new HashSet<uint>();
        for (var seed = 0; seed < 30; seed++)
        {
            // Each set-up overwrites the save with a new item and an empty bar, so the refused
            // state has to be restored for every seed.
            _saved.ChangeItemWithProgress(item, 100f);
            var next = SetUp(seed: seed);
            Assert.Equal(0f, next.Progress);
            Assert.Equal(next.RewardItem.ItemId, _saved.ItemId);
            drawn.Add(next.RewardItem.ItemId);
        }
        // Thirty seeds must give at least two different items. The refused item is still unowned
        // and may be drawn again.
        Assert.True(drawn.Count > 1, "The new item was not drawn at random.");
        Assert.Subset(NotOwned().ToHashSet(), drawn);
    }

    [Fact]
    public void Granting_gives_and_wears_the_item_then_the_next_is_another_until_the_last_clears_the_reward()
    {
        var granted = new List<uint>();
        // Taken before anything is granted, as the reference for the comparison at the end.
        var candidates = NotOwned();
        var progression = SetUp();
        while (progression.HasReward)
        {
            var item = progression.RewardItem.ItemId;
            progression.GiveRewardItem();
            Assert.True(_inventory.IsPurchasedItem(item) && _inventory.IsEquippedItem(item), $"Item {item} was not given and worn.");
            // Besides checking for repeats, this keeps the loop from running forever, since every
            // round must use up another item.
            Assert.DoesNotContain(item, granted);
            granted.Add(item);
            Assert.Equal(0f, _saved.Progress);
            progression = SetUp(seed: granted.Count);
        }

        Assert.Empty(NotOwned());
        // Comparing sorted lists also requires that no candidate is listed twice across the shops.
        Assert.Equal(candidates.Order(), granted.Order());
        // With nothing left to draw, the save holds item 0 and an empty bar.
        Assert.Equal((0u, 0f), (_saved.ItemId, _saved.Progress));
        Assert.False(SetUp().HasReward);
    }
}
