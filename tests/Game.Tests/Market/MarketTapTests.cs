/*
 * Taps cards in an open market and checks the click result against the inventory, coins, card
 * state and preview. A tap on an unowned card first selects it, and a tap on the selected card
 * tries to buy and wear it; an owned card is worn at once. MarketWorld supplies the world, the
 * coins and the recorded resource events, and has to be given coins or items before the market is
 * opened.
 */
using Engine.Core;
using game;

namespace Game.Tests.Market;

/// <summary>What taps on the market's cards do to the selection, the inventory, the coins and the preview.</summary>
public sealed class MarketTapTests
{
    /// <summary>
    /// Positions in market.Sections, not shop types.
    /// </summary>
    private const int OUTFITS = 0;
    private const int HAIR = 1;

    // Outfit cards in shop order: Outfit1 (start), Outfit2 for 300, Outfit3 for 450.
    private const int OUTFIT2 = 1;
    private const int OUTFIT3 = 2;

    [Fact]
    public void The_first_tap_on_a_card_previews_it_and_the_second_buys_and_wears_it()
    {
        using var world = new MarketWorld();
        MarketWorld.SetCoins(1000);
        var market = world.OpenMarket();
        var section = market.Sections[OUTFITS];
        var card = section.Page!.Items[OUTFIT3];
        var figure = ((SkinItemPreviewer)section.Previewer!).PreviewObject;

        // Selecting changes only the preview: the coins, the ownership and the price label stay as
        // they were.
        var first = world.Tap(section, OUTFIT3);

        Assert.Equal(EnumClickResult.None, first);
        Assert.True(card.IsSelected);
        Assert.Equal("Skins/Outfit3", MarketWorld.LookOf(figure).Outfit);
        Assert.Equal(ItemShopState.NotPurchased, section.Shop.GetItemShopState(card.ItemConf));
        Assert.Equal(1000u, MarketWorld.Coins);
        Assert.True(card.IsPriceShown);
        Assert.Equal("450", card.PriceText);

        // The card is selected now, so this tap buys: 1000 - 450 = 550.
        var second = world.Tap(section, OUTFIT3);

        Assert.Equal(EnumClickResult.Purchased, second);
        Assert.Equal(ItemShopState.Equipment, section.Shop.GetItemShopState(card.ItemConf));
        Assert.Equal(550u, MarketWorld.Coins);
        Assert.Equal("Skins/Outfit3", MarketWorld.Inventory.GetCurrentSkinByType(EnumSlotType.SKIN)!.path);
        Assert.False(card.IsPriceShown);
        Assert.Equal(UIItemShopState.Equipment, card.State);
        // Wearing the new outfit takes off the start outfit, which remains owned.
        Assert.Equal(UIItemShopState.Purchased, section.Page.Items[0].State);
        // The recorded item id is the item's path with the slash turned into an underscore.
        Assert.Equal([("Sources", "Coins", 450f, "SKIN", "Skins_Outfit3")], world.ResourceEvents());
        // The counter window is given time to reach the new balance before its shown number is
        // read.
        world.World.Step(40);
        Assert.Equal(550L, G.Instance.Windows.GetWindow<CoinsCounterWindow>()!.ShownCount);
    }

    [Fact]
    public void Without_the_coins_the_second_tap_buys_nothing_and_shakes_the_card()
    {
        using var world = new MarketWorld();
        // One coin short of Outfit3's price of 450.
        MarketWorld.SetCoins(449);
        var market = world.OpenMarket();
        var section = market.Sections[OUTFITS];
        var card = section.Page!.Items[OUTFIT3];
        // Taken before the presses, because the shake moves the card away from this position and
        // must bring it back.
        var rest = card.Transform.LocalPosition;

        world.Press(card);
        world.Press(card);

        Assert.True(card.IsShaking);
        Assert.NotEqual(rest, card.Transform.LocalPosition);
        // A further attempt on the still selected card reports the reason, and it too leaves
        // coins, ownership and events untouched.
        Assert.Equal(EnumClickResult.NoMoney, world.Tap(section, OUTFIT3));
        Assert.Equal(449u, MarketWorld.Coins);
        Assert.Equal(ItemShopState.NotPurchased, section.Shop.GetItemShopState(card.ItemConf));
        Assert.Empty(world.ResourceEvents());
        world.World.Step(60);
        Assert.False(card.IsShaking);
        Assert.Equal(rest, card.Transform.LocalPosition);
    }

    /// <summary>
    /// Both cases end with Outfit2 worn and selected; they differ in whether the card had been
    /// selected and left before.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_owned_card_is_worn_at_the_first_tap_whether_or_not_it_was_selected_and_the_worn_card_does_nothing(bool selectedFirst)
    {
        using var world = new MarketWorld();
        var outfit2 = MarketWorld.Id("@Items/Skins/outfit2");
        MarketWorld.Inventory.AddPurchaseItem(outfit2, 1);
        var market = world.OpenMarket();
        var section = market.Sections[OUTFITS];
        if (selectedFirst)
        {
            // Selected while worn elsewhere: wear the start outfit, select Outfit2 by wearing it, then wear the start outfit again.
            Assert.Equal(EnumClickResult.Equipped, world.Tap(section, OUTFIT2));
            Assert.Equal(EnumClickResult.Equipped, world.Tap(section, 0));
            Assert.Equal(EnumClickResult.Equipped, world.Tap(section, OUTFIT2));
        }
        else
        {
            Assert.Equal(EnumClickResult.Equipped, world.Tap(section, OUTFIT2));
        }

        Assert.True(MarketWorld.Inventory.IsEquippedItem(outfit2));
        Assert.True(section.Page!.Items[OUTFIT2].IsSelected);
        Assert.Equal(EnumClickResult.None, world.Tap(section, OUTFIT2));
        Assert.True(MarketWorld.Inventory.IsEquippedItem(outfit2));
        // This test sets no coins, so the starting 100 must survive the taps.
        Assert.Equal(100u, MarketWorld.Coins);
    }

    /// <summary>
    /// The answer arrives through the callback: Purchased after the buy button, None after the
    /// close button.
    /// </summary>
    [Theory]
    [InlineData(true, EnumClickResult.Purchased)]
    [InlineData(false, EnumClickResult.None)]
    public void With_confirmation_the_purchase_waits_for_the_answer(bool buy, EnumClickResult answer)
    {
        using var world = new MarketWorld();
        MarketWorld.SetCoins(500);
        var market = world.OpenMarket(confirmation: true);
        var section = market.Sections[HAIR];
        // The hair tab has to be the active one, with a frame to settle, before its cards are
        // tapped.
        market.SetActiveSection(HAIR);
        world.World.Step();
        var hair2 = section.Page!.Items[1];
        EnumClickResult? heard = null;

        // The tap only selects the card. The click after it is sent to the section directly, so
        // that the test can pass its own callback and see when the answer comes.
        world.Tap(section, 1);
        section.OnItemClick(hair2.ItemConf, r => heard = r);
        world.World.Step(30);

        var confirmation = G.Instance.Windows.GetWindow<ConfirmationWindow>();
        Assert.NotNull(confirmation);
        Assert.True(confirmation.IsVisible());
        // While the window is open the callback hasn't run and nothing has been paid.
        Assert.Null(heard);
        Assert.Equal(500u, MarketWorld.Coins);
        (buy ? confirmation.BuyButton : confirmation.CloseButton).OnClick.Invoke();
        world.World.Step(30);

        Assert.Equal(answer, heard);
        Assert.Equal(buy, MarketWorld.Inventory.IsPurchasedItem(hair2.ItemConf.itemAmount.protoId));
        Assert.Equal(buy, MarketWorld.Inventory.IsEquippedItem(hair2.ItemConf.itemAmount.protoId));
        // Hair 2 costs 250, so buying leaves 500 - 250; declining leaves the full 500.
        Assert.Equal(buy ? 250u : 500u, MarketWorld.Coins);
        Assert.False(confirmation.IsAlive());
    }

    [Fact]
    public void The_selected_card_grows_to_its_selected_scale_and_the_one_left_shrinks_back()
    {
        using var world = new MarketWorld();
        var market = world.OpenMarket();
        var section = market.Sections[OUTFITS];
        var worn = section.Page!.Items[0];
        var other = section.Page.Items[OUTFIT2];
        // The worn card is selected on opening and already has its full selected size.
        Assert.Equal(ShopItemUI.SELECTED_SCALE, worn.Transform.LocalScale.X, 1e-3f);

        world.Tap(section, OUTFIT2);
        // RESCALE_TIME is in seconds and the world steps 60 frames a second; two more frames let
        // the change finish.
        world.World.Step((int)(ShopItemUI.RESCALE_TIME * 60f) + 2);

        Assert.Equal(ShopItemUI.SELECTED_SCALE, other.Transform.LocalScale.X, 1e-3f);
        Assert.Equal(1f, worn.Transform.LocalScale.X, 1e-3f);
        Assert.Equal([false, true], new[] { worn.IsSelected, other.IsSelected });
    }
}
