/*
 * Drives the main menu's shop button in a MarketWorld by setting coins, showing the menu again and
 * stepping frames. The button's visibility is compared with the saved IsMarketAvaialble flag,
 * which stays true once set, and a click must put the market in front of the hidden menu until the
 * market closes.
 */
using Engine.Core;
using Engine.UI;

namespace Game.Tests.Market;

/// <summary>The main menu's shop button: shown once the player can buy something, and the way into the market.</summary>
public sealed class MarketAvailabilityTests
{
    [Fact]
    public void The_shop_button_appears_once_something_is_affordable_and_stays_after_the_coins_are_spent()
    {
        using var world = new MarketWorld();
        var menu = G.Instance.Windows.GetWindow<MainWindow>()!;
        // Inactive objects are included because the button may be hidden here, and Single throws
        // when nothing matches.
        var shop = EngineObject.FindObjectsOfType<Button>(includeInactive: true).Single(static b => b.SceneObject.Name == "ShopButton");
        var seen = new List<(bool Available, bool Shown)>();

        // The cheapest item costs 250: 249 is one short, 250 is just enough, and 0 shows that the
        // button doesn't go away again.
        foreach (var coins in (ReadOnlySpan<uint>)[249, 250, 0])
        {
            MarketWorld.SetCoins(coins);
            Reshow(world, menu);
            seen.Add((Save.Progress.IsMarketAvaialble, shop.SceneObject.ActiveInHierarchy));
        }

        Assert.Equal([(false, false), (true, true), (true, true)], seen);
    }

    [Fact]
    public void The_shop_button_opens_the_market_behind_which_the_menu_waits_until_it_closes()
    {
        using var world = new MarketWorld();
        MarketWorld.SetCoins(300);
        var menu = G.Instance.Windows.GetWindow<MainWindow>()!;
        Reshow(world, menu);
        var shop = EngineObject.FindObjectsOfType<Button>().Single(static b => b.SceneObject.Name == "ShopButton");

        shop.OnClick.Invoke();
        world.World.Step(60);

        var market = G.Instance.Windows.GetWindow<MarketUI>();
        Assert.NotNull(market);
        Assert.True(market.IsVisible());
        Assert.False(menu.IsVisible());
        Assert.Equal(3, market.Tabs.Count);
        Assert.Equal([8, 6, 6], market.Sections.Select(static s => s.Page!.Items.Count));

        market.CloseButton.OnClick.Invoke();
        world.World.Step(60);

        Assert.False(market.IsAlive());
        Assert.True(menu.IsVisible());
        Assert.True(shop.SceneObject.ActiveInHierarchy);
        Assert.Empty(world.World.Errors);
    }

    private static void Reshow(MarketWorld world, MainWindow menu)
    {
        // Each half gets 40 frames to finish before the button is read.
        menu.Hide();
        world.World.Step(40);
        menu.Show();
        world.World.Step(40);
    }
}
