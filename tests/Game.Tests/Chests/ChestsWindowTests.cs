/*
 * Drives the chest screen inside a running game and checks what it does to the keys and coins in
 * the save. A test builds a ResultRun, fixes the key balance with SetKeys, notes the coins, then
 * opens the window through ShowChests. The ChestsGenerator takes a seeded Random, so a test's
 * prizes repeat from run to run. Opening a chest spends a key at once, while its prize waits in
 * the window until a claim, a hide or a quit pays it. The last test comes from the other side: it
 * ends a level and checks whether the screen appears by itself.
 */
using Game.Tests.Windows;
using game;

namespace Game.Tests.Chests;

public sealed class ChestsWindowTests
{
    private const int WINDOW_FRAMES = 600;

    [Fact]
    public void Three_keys_open_three_chests_a_fourth_tap_opens_none_and_the_prizes_are_paid_on_claim_not_before()
    {
        using var run = new ResultRun();
        SetKeys(run, 3);
        var coins = ResultRun.Coins;
        var window = ShowChests(run, new ChestsGenerator(new Random(5)));
        var views = window.Views;

        // All four taps fall in one press. With 3 keys, the first three taps take the balance to
        // 0, and the fourth finds nothing to spend.
        run.Press(() =>
        {
            for (var i = 0; i < 4; i++)
                views[i].Button.OnClick.Invoke();
        });

        Assert.Equal([true, true, true, false], views.Take(4).Select(static v => v.IsOpen));
        Assert.DoesNotContain(views.Skip(4), static v => v.IsOpen);
        var won = views.Take(3).Sum(static v => v.Prize);
        Assert.Equal(won, window.RewardCount);
        Assert.Equal(0u, Keys);
        Assert.Equal(coins, ResultRun.Coins);

        // Waiting half a second past the delay brings up the claim button. The coins are compared
        // again because the wait alone must not pay anything.
        run.World.StepSeconds(ChestsWindow.CLAIM_DELAY + 0.5);
        Assert.True(window.ClaimButton.IsActiveAndEnabled);
        Assert.Equal(coins, ResultRun.Coins);

        run.Press(window.ClaimButton.OnClick.Invoke);
        Assert.Equal(coins + (uint)won, ResultRun.Coins);
        run.WaitHidden(window);

        // Hiding the window also pays unclaimed prizes, so the balance is read once more after the
        // hide to show that a claimed sum is not paid twice.
        Assert.Equal(coins + (uint)won, ResultRun.Coins);
        Assert.True(run.Windows.IsWindowVisible<MainWindow>());
    }

    [Fact]
    public void Quitting_with_chests_opened_and_not_claimed_keeps_what_they_won()
    {
        using var run = new ResultRun();
        SetKeys(run, 3);
        var coins = ResultRun.Coins;
        var window = ShowChests(run, new ChestsGenerator(new Random(2)));
        run.Press(() =>
        {
            window.Open(window.Views[0]);
            window.Open(window.Views[8]);
        });

        // Nothing was claimed, so the quit notice itself has to pay both prizes. Two of the 3 keys
        // were spent, which leaves 1.
        run.World.Context.Application.NotifyQuitting();

        Assert.Equal(coins + (uint)(window.Views[0].Prize + window.Views[8].Prize), ResultRun.Coins);
        Assert.Equal(1u, Keys);
    }

    [Fact]
    public void Every_shuffle_hides_three_chests_of_each_prize_and_the_orders_differ()
    {
        var orders = new HashSet<string>();
        for (var seed = 0; seed < 200; seed++)
        {
            var generator = new ChestsGenerator(new Random(seed));

            Assert.Equal(ChestsGenerator.CHESTS_COUNT, generator.Rewards.Count);
            Assert.All(generator.Values, value => Assert.Equal(3, generator.Rewards.Count(r => r == value)));
            orders.Add(string.Join(',', generator.Rewards));
        }
        // Two seeds may give the same order, so the bound asks only for clear variety, not for 200
        // different orders.
        Assert.True(orders.Count > 100, $"only {orders.Count} orders in 200 shuffles");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_watched_for_keys_gives_three_that_stay_for_the_next_screen_and_the_prizes_are_paid_when_it_hides(bool watched)
    {
        using var run = new ResultRun();
        run.Ads.Ready = true;
        run.Ads.Watched = watched;
        SetKeys(run, 3);
        var coins = ResultRun.Coins;
        var window = ShowChests(run, new ChestsGenerator(new Random(9)));
        // Opening three chests uses up the 3 keys, so any key counted after the video came from
        // the video.
        run.Press(() =>
        {
            foreach (var view in window.Views.Take(3))
                window.Open(view);
        });
        var won = window.RewardCount;
        run.World.StepUntil(() => window.KeysButton.IsActiveAndEnabled && window.KeysButton.Interactable, WINDOW_FRAMES);

        run.Press(window.KeysButton.OnClick.Invoke);
        run.World.StepSeconds(4);

        Assert.Equal(1, run.Ads.Shown);
        // A watched video leaves KEYS_FOR_VIDEO keys, hides the window and pays the prizes. An
        // unwatched one leaves 0 keys, a visible window and unchanged coins.
        Assert.Equal(watched ? ChestsWindow.KEYS_FOR_VIDEO : 0u, Keys);
        Assert.Equal(!watched, window.IsVisible());
        Assert.Equal(watched ? coins + (uint)won : coins, ResultRun.Coins);
        // A video closed without its reward gives the offer back.
        Assert.Equal(!watched, window.IsVisible() && window.KeysButton.IsActiveAndEnabled);
    }

    /// <summary>
    /// A key taken in the run reaches the inventory only with a passed level: 2 held and 1 taken
    /// give 3 after a win, but stay 2 after a loss.
    /// </summary>
    public static TheoryData<uint, int, bool, bool, uint> AfterTheWin => new()
    {
        // keys held, keys taken in the run, the level passed, the chest screen shown, keys after
        { 3u, 0, true, true, 3u },
        { 2u, 0, true, false, 2u },
        { 2u, 1, true, true, 3u },
        { 4u, 0, true, true, 4u },
        { 2u, 1, false, false, 2u },
        { 3u, 0, false, false, 3u },
    };

    [Theory]
    [MemberData(nameof(AfterTheWin))]
    public void The_chest_screen_opens_once_the_win_window_has_closed_only_with_three_keys_and_a_passed_level(uint held, int taken, bool passed, bool shown, uint after)
    {
        using var run = new ResultRun();
        SetKeys(run, held);
        run.Press(() => run.Loop.Session.AddEarnedKeys(taken));
        // The level is remembered before it ends, because WaitForNextLevel needs the old one to
        // tell when it has been replaced.
        var old = run.Level;
        var section = passed
            ? run.End<WinWindow>(static level => level.Victory(true))
            : run.End<WinTryAgainWindow>(static level => level.Victory(false));
        run.World.StepSeconds(section.DelayForShowingSkipButton + 0.5);

        run.Skip(section);
        run.WaitForNextLevel(old);
        run.WaitHidden(passed ? run.Windows.GetWindow<WinWindow>()! : run.Windows.GetWindow<WinTryAgainWindow>()!);
        // A few more frames give the chest screen time to open, and in the rows that expect none,
        // time to show up wrongly.
        run.World.Step(5);

        Assert.Equal(after, Keys);
        Assert.Equal(shown, run.Windows.IsWindowVisible<ChestsWindow>());
        if (shown)
            Assert.All(run.Windows.GetWindow<ChestsWindow>()!.Views, static v => Assert.False(v.IsOpen));
    }

    private static uint Keys => Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY);

    private static void SetKeys(ResultRun run, uint keys)
        => run.Press(() =>
        {
            // The whole balance is removed first, so the result is exactly the number asked for,
            // whatever the save held before.
            Save.Inventory.RemoveConsumableItem(EnumConsumable.KEY, Keys);
            Save.Inventory.AddConsumableItem(EnumConsumable.KEY, keys);
        });

    private static ChestsWindow ShowChests(ResultRun run, ChestsGenerator generator)
    {
        run.Press(() => run.Windows.ShowWindow<ChestsWindow, ChestsGenerator>(generator));
        var window = run.Windows.GetWindow<ChestsWindow>()!;
        run.World.StepUntil(() => window.IsVisible(), WINDOW_FRAMES);
        // The views must carry the prizes in the generator's order before a test relies on them.
        Assert.Equal(generator.Rewards, window.Views.Select(static v => v.Prize));
        return window;
    }
}
