/*
 * Plays levels to a win and checks how the level reward bar, the item reward window and the win
 * window's video offer follow one another. ResultRun drives the game; the helpers end a level,
 * step until a window or offer appears and fail if it does not. The outcome is read from the
 * static Save and from the windows. Values that later steps would change are captured at their
 * moment and asserted at the end of the test.
 */
using Content.Windows;
using Engine.Core;
using Engine.Testing;
using Engine.UI;
using game;

namespace Game.Tests.Windows;

public sealed class LevelRewardWindowTests
{
    private const string OUTFIT = "@Items/Skins/outfit2";
    private const string LEVEL_REWARD = "@level_rewards/level_reward";
    /// <summary>
    /// An upper limit in frames for each wait; the waits stop as soon as their condition holds.
    /// </summary>
    private const int WINDOW_FRAMES = 600;

    /// <summary>
    /// Looks the id up in the running game's configs, so a ResultRun must exist before this is
    /// called.
    /// </summary>
    private static uint Id(string strid) => G.Instance.Configs.ValidID(strid);

    /// <summary>
    /// Includes inactive objects, since several tests need the bar in order to check that it is
    /// hidden.
    /// </summary>
    private static LevelRewardSection Bar(WinWindow window) => window.SceneObject.GetComponentInChildren<LevelRewardSection>(true)!;

    /// <summary>
    /// Leaves inactive objects out, so null means that no offer is showing at this moment.
    /// WaitForOffer depends on that.
    /// </summary>
    private static BaseRewardSection? Offer(Window window) => window.SceneObject.GetComponentInChildren<BaseRewardSection>();

    private static string ShownPercent(LevelRewardSection bar)
        => bar.GetComponentInChildren<LevelRewardFiller>(true)!.Transform.Find(LevelRewardFiller.PROGRESS_TEXT)!.SceneObject.GetComponent<Text>()!.Content;

    /// <summary>
    /// Walks from the reward entries to their shops and on to the items, keeping the ids not yet
    /// purchased. The list is filled at the call, so later purchases do not change a list already
    /// returned.
    /// </summary>
    private static List<uint> NotOwnedCandidates()
        => [.. G.Instance.Configs.Get<ConfLevelItemRewards>(LEVEL_REWARD).items
            .SelectMany(static reward => G.Instance.Configs.Get<ConfBaseShop>(reward.shopProto).confItems)
            .Select(static item => item.itemAmount.protoId)
            .Where(static id => !Save.Inventory.IsPurchasedItem(id))];

    /// <summary>Wins the level with the bar at <paramref name="progress"/> toward <see cref="OUTFIT"/>; returns the window once it is shown.</summary>
    private static WinWindow Win(ResultRun run, float progress)
    {
        run.Press(() => Save.Progress.LevelReward.ChangeItemWithProgress(Id(OUTFIT), progress));
        return Win(run);
    }

    private static WinWindow Win(ResultRun run)
    {
        run.Press(() => run.Level.Victory(true));
        // StepUntil also ends when the frames run out, so the assertion after it tells success
        // from a timeout.
        run.World.StepUntil(() => run.Windows.IsWindowVisible<WinWindow>(), WINDOW_FRAMES);
        Assert.True(run.Windows.IsWindowVisible<WinWindow>(), "The win window was not shown.");
        return run.Windows.GetWindow<WinWindow>()!;
    }

    private static ItemRewardWindow WaitForRewardWindow(ResultRun run)
    {
        run.World.StepUntil(() => run.Windows.IsWindowVisible<ItemRewardWindow>(), WINDOW_FRAMES);
        Assert.True(run.Windows.IsWindowVisible<ItemRewardWindow>(), "The full bar did not offer its item.");
        return run.Windows.GetWindow<ItemRewardWindow>()!;
    }

    private static BaseRewardSection WaitForOffer(ResultRun run, WinWindow window)
    {
        run.World.StepUntil(() => Offer(window) is not null, WINDOW_FRAMES);
        return Offer(window) ?? throw new InvalidOperationException("The win window's video offer was not shown.");
    }

    [Fact]
    public void A_bar_that_is_not_full_fills_before_the_video_offer_is_shown()
    {
        using var run = new ResultRun();
        var window = Win(run, 10f);
        var bar = Bar(window);

        // One second falls inside the filling, so the percentage and the missing offer are taken
        // here, before the wait below moves past them.
        run.World.StepSeconds(1);
        var midway = ShownPercent(bar);
        var offerWhileFilling = Offer(window);
        var offer = WaitForOffer(run, window);

        Assert.True(bar.SceneObject.ActiveSelf);
        Assert.Null(offerWhileFilling);
        Assert.NotEqual("10%", midway);
        // A win adds from 20 to 34.9, so a bar that starts at 10 ends between 30 and 44.9.
        Assert.InRange(Save.Progress.LevelReward.Progress, 30f, 44.9f);
        Assert.Equal(Id(OUTFIT), Save.Progress.LevelReward.ItemId);
        // The shown percentage is the saved progress rounded to a whole number, for example 37.4
        // as "37%".
        Assert.Equal($"{Save.Progress.LevelReward.Progress:F0}%", ShownPercent(bar));
        Assert.False(run.Windows.IsWindowVisible<ItemRewardWindow>());
        Assert.True(offer.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_watched_video_for_the_full_bar_gives_and_wears_the_item_opens_the_market_and_draws_the_next_item()
    {
        using var run = new ResultRun();
        run.Ads.Ready = true;
        // From 90 even the smallest gain of 20 passes 100, so the bar is sure to fill.
        var window = Win(run, 90f);
        var reward = WaitForRewardWindow(run);
        // Taken while the reward window is up: the win window must hold back its own offer until
        // the item is answered.
        var offerUnderReward = Offer(window);
        // The button may need some frames before it can be pressed, and tapping earlier would not
        // claim the item.
        run.World.StepUntil(() => reward.Section.RewardButton.Button.Interactable, 60);
        // The offered item turns on a preview figure in the window's own preview area.
        var previewer = Assert.Single(reward.PreviewContainer!.Holder.SceneObject.GetComponentsInChildren<SkinItemPreviewer>());
        Assert.Equal(Id(OUTFIT), previewer.ItemConf!.itemAmount.protoId);
        // Kept now because the window will be gone by the end, when the test checks that its stage
        // went with it.
        var stage = reward.PreviewContainer.Holder;

        run.Tap(reward.Section);
        var offer = WaitForOffer(run, window);
        // Closed, not only hidden: the next full bar gets a window of its own.
        run.World.StepUntil(() => run.Windows.GetWindow<ItemRewardWindow>() is null, 60);

        Assert.Null(offerUnderReward);
        Assert.True(Save.Inventory.IsPurchasedItem(Id(OUTFIT)) && Save.Inventory.IsEquippedItem(Id(OUTFIT)));
        Assert.True(Save.Progress.IsMarketAvaialble);
        // The outfit is owned by now and so no longer a candidate, which means the saved item must
        // be a newly drawn one.
        Assert.Contains(Save.Progress.LevelReward.ItemId, NotOwnedCandidates());
        // What the win gained beyond 100 is not carried over to the next item.
        Assert.Equal(0f, Save.Progress.LevelReward.Progress);
        Assert.True(offer.SceneObject.ActiveSelf);
        Assert.Equal(1, run.Ads.Shown);
        Assert.Null(run.Windows.GetWindow<ItemRewardWindow>());
        Assert.False(stage.IsAlive(), "The preview stage outlived its window.");
    }

    [Fact]
    public void Refusing_the_full_bars_item_hides_the_bar_and_the_next_win_draws_a_new_item()
    {
        using var run = new ResultRun();
        var window = Win(run, 95f);
        var reward = WaitForRewardWindow(run);
        // The skip button appears only after the section's delay; the extra half second leaves
        // room for it to show.
        run.World.StepSeconds(reward.Section.DelayForShowingSkipButton + 0.5);

        run.Skip(reward.Section);
        var offer = WaitForOffer(run, window);
        // Bar and save are read before the next level, because the second win shows the bar again
        // and overwrites the saved progress.
        var barAfterRefusal = Bar(window).SceneObject.ActiveSelf;
        var savedAfterRefusal = (Save.Progress.LevelReward.ItemId, Save.Progress.LevelReward.Progress);
        // The finished level is remembered so that the wait below can tell when another has
        // replaced it.
        var old = run.Level;
        run.World.StepSeconds(offer.DelayForShowingSkipButton + 0.5);
        run.Skip(offer);
        run.WaitForNextLevel(old);
        run.World.StepSeconds(1);
        run.Press(run.Loop.LaunchLevel);
        run.World.Step(2);
        window = Win(run);

        Assert.False(barAfterRefusal);
        Assert.False(Save.Inventory.IsPurchasedItem(Id(OUTFIT)));
        // 95 plus at least 20 is held at 100, and a refusal leaves the item and its full bar in
        // the save until the next win.
        Assert.Equal((Id(OUTFIT), 100f), savedAfterRefusal);
        Assert.True(Bar(window).SceneObject.ActiveSelf);
        Assert.Contains(Save.Progress.LevelReward.ItemId, NotOwnedCandidates());
        // The second win starts from 0, not from the saved 100, so the progress equals one gain of
        // 20 to 34.9.
        Assert.InRange(Save.Progress.LevelReward.Progress, 20f, 34.9f);
        Assert.Equal(0, run.Ads.Shown);
    }

    [Fact]
    public void Once_the_last_item_is_given_the_bar_is_no_longer_shown_and_the_offer_comes_at_once()
    {
        using var run = new ResultRun();
        run.Ads.Ready = true;
        run.Press(() =>
        {
            // Buys each candidate except the outfit, so that giving the outfit leaves nothing to
            // draw. The purchases are safe inside the loop because the candidates were copied into
            // a list first.
            foreach (var id in NotOwnedCandidates().Where(static id => id != Id(OUTFIT)))
                Save.Inventory.AddPurchaseItem(id, 1);
        });
        var window = Win(run, 90f);
        var reward = WaitForRewardWindow(run);
        run.World.StepUntil(() => reward.Section.RewardButton.Button.Interactable, 60);
        run.Tap(reward.Section);
        var offer = WaitForOffer(run, window);
        var old = run.Level;
        run.World.StepSeconds(offer.DelayForShowingSkipButton + 0.5);
        run.Skip(offer);
        run.WaitForNextLevel(old);
        run.World.StepSeconds(1);
        run.Press(run.Loop.LaunchLevel);
        run.World.Step(2);

        window = Win(run);

        Assert.Empty(NotOwnedCandidates());
        // With no candidate left, the save holds item id 0 and progress 0, and the second win does
        // not raise it.
        Assert.Equal((0u, 0f), (Save.Progress.LevelReward.ItemId, Save.Progress.LevelReward.Progress));
        Assert.False(Bar(window).SceneObject.ActiveSelf);
        // Checked without WaitForOffer: with no bar to fill, the offer must be there as soon as
        // the window is visible.
        Assert.NotNull(Offer(window));
    }

    [Fact]
    public void The_try_again_window_leaves_the_bar_as_it_was()
    {
        using var run = new ResultRun();
        run.Press(() => Save.Progress.LevelReward.ChangeItemWithProgress(Id(OUTFIT), 50f));

        // Victory(false) ends the level with the try-again window, which must neither add progress
        // nor draw another item.
        var section = run.End<WinTryAgainWindow>(static level => level.Victory(false));

        Assert.True(section.SceneObject.ActiveSelf);
        Assert.Equal((Id(OUTFIT), 50f), (Save.Progress.LevelReward.ItemId, Save.Progress.LevelReward.Progress));
        Assert.False(run.Windows.IsWindowVisible<ItemRewardWindow>());
    }

    [Fact]
    public void Answers_outside_their_values_fail_naming_the_result()
    {
        // No level is played here: both objects are built straight from their templates, as only
        // their handling of a bad argument matters.
        using var world = new TestWorld();
        var canvas = world.Create<Canvas>("Canvas");
        var window = EngineObject.Instantiate(ItemRewardWindowTemplate.Build(), canvas.Transform).GetComponent<ItemRewardWindow>()!;
        // The bar's template builds into an existing rectangle, so a stretched holder is made for
        // it and the bar is found in the holder's copy.
        var holder = SceneObject.CreateTemplate("Holder");
        holder.AddComponent<RectTransform>().Stretch();
        LevelRewardBarTemplate.Build(holder.GetComponent<RectTransform>()!, 0f, 0f);
        var bar = EngineObject.Instantiate(holder, canvas.Transform).GetComponentInChildren<LevelRewardSection>(true)!;

        // C# lets any number be cast to an enum, so the handlers themselves have to reject values
        // they do not know.
        var fromWindow = Assert.Throws<ArgumentOutOfRangeException>(() => window.OnRewardResult((EnumRewardResult)3));
        var fromBar = Assert.Throws<ArgumentOutOfRangeException>(() => bar.OnRewardWindowResult((RewardStatus)2));

        Assert.Equal(("result", "result"), (fromWindow.ParamName, fromBar.ParamName));
    }
}
