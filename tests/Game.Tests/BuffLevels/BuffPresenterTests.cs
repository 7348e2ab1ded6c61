/*
 * Drives the buff purchase buttons as a player would and checks what a tap changes: coins, saved
 * level, labels, analytics and window layout. The usual path is to build a BuffGame, set the
 * coins, step the world so that the buttons redraw, tap, step again and read the results back.
 * Levels and coins are reached through static members such as Save.Buffs and BuffGame.Coins, so a
 * test builds its own fixture and disposes of it at the end. Values needed for comparison, such as
 * the price, have to be read before the tap that changes them.
 */
using Content;
using Engine.Core;
using Engine.UI;
using Game.Tests.Windows;
using game;

namespace Game.Tests.BuffLevels;

public sealed class BuffPresenterTests
{
    [Fact]
    public void The_first_purchase_spends_the_first_price_saves_level_one_refreshes_the_counter_and_reports_the_coins_sunk()
    {
        using var game = new BuffGame(analytics: true);
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF2);
        var price = BuffGame.NextPrice(EnumBuffType.BUFF2);
        // The extra 7 coins make the remainder recognisable: after the purchase exactly 7 must be
        // left, which neither an emptied purse nor an untouched one would give.
        BuffGame.Coins = price + 7;
        game.World.Step();
        // Counted before the tap, because the check further down is for one burst more than the
        // button already had.
        var bursts = presenter.SceneObject.GetComponentsInChildren<UiEffectBurst>().Length;

        game.Tap(presenter);
        game.World.Step();

        Assert.Equal(7u, BuffGame.Coins);
        Assert.Equal(1, Save.Buffs.GetLevel(EnumBuffType.BUFF2));
        Assert.Equal(0, Save.Buffs.GetLevel(EnumBuffType.BUFF1));
        // Writes the save and reads it back into a fresh DataSave, so the check covers what
        // reached the disk and not just the level in memory. BUFF1 was not bought and therefore
        // has no entry in the list.
        Assert.True(G.Instance.SaveGameState());
        var saved = new DataSave();
        Assert.True(Persister.LoadFromFile(ref saved, GameData.DefaultDataFile, new GameData("test").AesSecret).IsOk());
        Assert.Equal([(EnumBuffType.BUFF2, 1u)], saved.local.buffs.buffs.Select(static b => (b.type, b.level)));
        var resource = Assert.Single(game.ResourceEvents());
        Assert.Equal(("Sink", "gold", (double)price, "buff", "BUFF2"), (
            resource.GetProperty("flow").GetString(), resource.GetProperty("currency").GetString(), resource.GetProperty("amount").GetDouble(),
            resource.GetProperty("itemType").GetString(), resource.GetProperty("itemId").GetString()));
        // The label shows the level on offer, not the one owned: with level 1 saved it reads 2,
        // and the price beside it is that of level 2.
        Assert.Equal("2", BuffGame.Part(presenter, "Level").Content);
        Assert.Equal(BuffGame.NextPrice(EnumBuffType.BUFF2).ToString(System.Globalization.CultureInfo.InvariantCulture), BuffGame.Part(presenter, "Price").Content);
        Assert.Equal(bursts + 1, presenter.SceneObject.GetComponentsInChildren<UiEffectBurst>().Length);
        Assert.True(presenter.SceneObject.GetComponentInChildren<UiEffectBurst>()!.IsPlaying);
        // The counter runs towards the new amount over COUNT_DURATION, so the shown number is read
        // only after that time plus a margin of 0.2 seconds.
        game.World.StepSeconds(CoinsCounterWindow.COUNT_DURATION + 0.2);
        Assert.Equal(7, game.Windows.GetWindow<CoinsCounterWindow>()!.ShownCount);
    }

    [Fact]
    public void The_last_level_can_be_bought_and_then_the_button_shows_max_and_cannot_be_pressed()
    {
        using var game = new BuffGame();
        GameSettings.Buffs.TryGet(EnumBuffType.BUFF1, out var buff);
        // One level below the maximum, so exactly one purchase is left.
        BuffConfigs.Own(EnumBuffType.BUFF1, buff!.MaxLevel - 1);
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF1);
        var last = BuffGame.NextPrice(EnumBuffType.BUFF1);
        // Three times the last price leaves twice that price after one purchase. The second tap
        // could then still be paid for, so an unchanged balance shows that the level cap stopped
        // it and not a lack of coins.
        BuffGame.Coins = last * 3;
        game.World.Step();

        game.Tap(presenter);
        // Waits out the purchase guard; otherwise the second tap might be ignored for coming too
        // early and would prove nothing about the cap.
        game.World.StepSeconds(BuffPresenter.BUY_GUARD_SECONDS + 0.1);
        game.Tap(presenter);
        game.World.Step();

        Assert.Equal(buff.MaxLevel, Save.Buffs.GetLevel(EnumBuffType.BUFF1));
        Assert.Equal(last * 2, BuffGame.Coins);
        Assert.False(presenter.GetComponent<Button>()!.Interactable);
        // At the cap there is no next level to offer, so the label shows MaxLevel itself instead
        // of one more.
        Assert.Equal((buff.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture), true), BuffGame.Part(presenter, "Level"));
        Assert.Equal(("Max", true), BuffGame.Part(presenter, "Message"));
        Assert.False(BuffGame.Part(presenter, "Price").Shown);
        // ActiveInHierarchy is also false when a parent is switched off, so the check holds
        // whether the icon or its whole row is hidden.
        Assert.False(presenter.SceneObject.Transform.Find("PriceRow/Icon")!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Taps_within_a_tenth_of_a_second_of_a_purchase_buy_nothing_more()
    {
        using var game = new BuffGame();
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF3);
        BuffGame.Coins = 100000;
        game.World.Step();

        // Two taps without a frame between them and a third one frame later all fall within the
        // guard, so together they buy one level. The fourth tap comes after the guard has run out
        // and buys the second.
        game.Tap(presenter);
        game.Tap(presenter);
        game.World.Step();
        game.Tap(presenter);
        // Read before the wait, because the next tap raises the level again.
        var withinGuard = Save.Buffs.GetLevel(EnumBuffType.BUFF3);
        game.World.StepSeconds(BuffPresenter.BUY_GUARD_SECONDS + 0.05);
        game.Tap(presenter);

        Assert.Equal((1, 2), (withinGuard, Save.Buffs.GetLevel(EnumBuffType.BUFF3)));
    }

    /// <summary>
    /// An offset of 0 means the coins match the price exactly, which is enough to pay; -1 is one
    /// coin short. COINS ignores a ready video, ALL turns to the video only when the coins fall
    /// short, and ADS offers the video even with 5 coins to spare. With ADS and no video the price
    /// is red although the coins would cover it.
    /// </summary>
    public static TheoryData<EnumBuffBuying, int, bool, string, bool, string> Views => new()
    {
        // mode, coins against the price, video ready: the price text, whether it is red, the icon beside it
        { EnumBuffBuying.COINS, 0, false, "price", false, "IconCoin" },
        { EnumBuffBuying.COINS, -1, true, "price", true, "IconCoin" },
        { EnumBuffBuying.ALL, 0, true, "price", false, "IconCoin" },
        { EnumBuffBuying.ALL, -1, true, "Free", false, "IconPlay" },
        { EnumBuffBuying.ALL, -1, false, "price", true, "IconCoin" },
        { EnumBuffBuying.ADS, 5, true, "Free", false, "IconPlay" },
        { EnumBuffBuying.ADS, 5, false, "price", true, "IconCoin" },
    };

    [Theory]
    [MemberData(nameof(Views))]
    public void The_view_shows_the_price_white_when_coins_may_pay_it_free_when_a_video_may_and_red_otherwise(
        EnumBuffBuying mode, int coinsOverPrice, bool videoReady, string priceText, bool red, string icon)
    {
        using var game = new BuffGame();
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF1);
        presenter.SetBuyingMode(mode);
        var price = BuffGame.NextPrice(EnumBuffType.BUFF1);
        // Adding an int to the unsigned price is done in long, so an offset of -1 gives price - 1.
        // The cast back would wrap to a huge amount if the price were 0, so the rows rely on a
        // price of at least 1.
        BuffGame.Coins = (uint)(price + coinsOverPrice);
        game.Ads.Ready = videoReady;
        game.World.Step();

        var priceLabel = presenter.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "Price");
        var expected = priceText == "price" ? price.ToString(System.Globalization.CultureInfo.InvariantCulture) : priceText;
        // Red is told from white by the green channel: white has 1 there, and a value under 0.5
        // counts as red.
        Assert.Equal((expected, red), (priceLabel.Content, priceLabel.Color.Y < 0.5f));
        Assert.Equal(icon, presenter.SceneObject.Transform.Find("PriceRow/Icon")!.SceneObject.GetComponent<Image>()!.Sprite!.Name);
        Assert.Equal("1", BuffGame.Part(presenter, "Level").Content);
        Assert.False(BuffGame.Part(presenter, "Message").Shown);
        // This holds for the red rows too: a missing payment is shown by the colour and does not
        // disable the button.
        Assert.True(presenter.GetComponent<Button>()!.Interactable);
    }

    [Fact]
    public void A_video_pays_for_a_level_where_ads_may_pay_without_spending_coins()
    {
        using var game = new BuffGame(analytics: true);
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF1);
        presenter.SetBuyingMode(EnumBuffBuying.ADS);
        BuffGame.Coins = 10;
        game.Ads.Ready = true;
        game.World.Step();

        game.Tap(presenter);
        game.World.Step();

        Assert.Equal((1, 10u, 1), (Save.Buffs.GetLevel(EnumBuffType.BUFF1), BuffGame.Coins, game.Ads.Shown));
        // No coins were spent, so no sink may be reported for a level paid for by a video.
        Assert.Empty(game.ResourceEvents());
    }

    [Fact]
    public void The_red_price_turns_white_as_soon_as_coins_earned_elsewhere_cover_it()
    {
        using var game = new BuffGame();
        var presenter = BuffGame.Presenter(EnumBuffType.BUFF2);
        var price = BuffGame.NextPrice(EnumBuffType.BUFF2);
        BuffGame.Coins = price - 1;
        game.World.Step();
        var priceLabel = presenter.SceneObject.GetComponentsInChildren<Text>().Single(t => t.SceneObject.Name == "Price");
        var before = priceLabel.Color;
        // A tap on the red price must change nothing; the level and the coins are recorded here
        // and compared below.
        game.Tap(presenter);
        game.World.Step();
        var afterTap = (Save.Buffs.GetLevel(EnumBuffType.BUFF2), BuffGame.Coins);

        // The missing coin arrives through the inventory and not through the button, so the button
        // has to notice the new balance by itself in the next frame.
        Save.Inventory.AddConsumableItem(EnumConsumable.COIN, 1);
        game.World.Step();

        Assert.True(before.Y < 0.5f, "The price should be red while the coins fall short.");
        Assert.Equal((0, price - 1), afterTap);
        Assert.Equal(Vector4One, priceLabel.Color);
    }

    [Fact]
    public void A_button_whose_buff_the_config_lacks_says_so_once_and_the_others_work()
    {
        // BUFF3 is left out on purpose, while the main window still has a button for it.
        using var configs = new BuffConfigs(BuffConfigs.Of(
            BuffConfigs.Buff(EnumBuffType.BUFF1, (10, 1.1f)),
            BuffConfigs.Buff(EnumBuffType.BUFF2, (10, 0.1f))));
        var windows = GameWiring.CreateWindows(configs.World.Context.Resources);
        LocalizationResources.Load();

        var menu = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Windows.MAIN_WINDOW));
        // Ten frames with a single logged error show that the failing button does not report again
        // in every frame.
        configs.World.Step(10);

        var error = Assert.Single(configs.World.Errors);
        Assert.Contains("NullReferenceException: Cant get buff by type BUFF3", error, StringComparison.Ordinal);
        // The button without a config keeps a null Buff and is skipped; the other two must still
        // show their price of 10.
        Assert.Equal(["10", "10"], menu.GetComponentsInChildren<BuffPresenter>().Where(static p => p.Buff is not null).Select(static p => BuffGame.Part(p, "Price").Content));
        Assert.NotNull(windows);
    }

    [Fact]
    public void The_buff_buttons_give_way_to_the_settings_and_come_back_when_they_close()
    {
        using var game = new BuffGame();
        var row = BuffGame.Presenter(EnumBuffType.BUFF1).Transform.Parent!.SceneObject;
        var settingsButton = EngineObject.FindObjectsOfType<Button>().Single(static b => b.SceneObject.Name == "SettingsButton");

        game.Press(settingsButton.OnClick.Invoke);
        game.World.Step(60);
        // Recorded while the settings are open, because closing them brings the row back.
        var whileOpen = row.ActiveInHierarchy;
        var settings = game.Windows.GetWindow<SettingsWindow>()!;
        game.Press(settings.Hide);
        // Hiding may take several frames, so the world runs until the window is gone, for at most
        // 300 frames.
        game.World.StepUntil(() => !settings.IsVisible(), 300);

        Assert.False(whileOpen);
        Assert.True(row.ActiveInHierarchy);
    }

    [Fact]
    public void Refreshing_an_unchanged_button_every_frame_allocates_nothing()
    {
        using var game = new BuffGame();
        var presenters = EngineObject.FindObjectsOfType<BuffPresenter>();
        BuffGame.Coins = BuffGame.NextPrice(EnumBuffType.BUFF1);
        // Brings the labels up to date first, so that the measured refreshes find nothing changed.
        game.World.Step();

        var before = GC.GetAllocatedBytesForCurrentThread();
        game.Press(() =>
        {
            for (var frame = 0; frame < 100; frame++)
            {
                foreach (var presenter in presenters)
                    presenter.Refresh();
            }
        });
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(3, presenters.Count);
        // The loop makes 300 refreshes, 100 for each of 3 buttons. The allowance of 1024 bytes
        // covers one-off costs such as the delegate passed to Press, but even 24 bytes per refresh
        // would add up to 7200 and fail.
        Assert.InRange(allocated, 0, 1024);
    }

    private static readonly System.Numerics.Vector4 Vector4One = System.Numerics.Vector4.One;
}
