using Engine.Core;
using Game.Autoplay;
using game;

namespace Game.Tests.Market;

/// <summary>The bot's visit to the market from the main menu, before it presses play.</summary>
public sealed class MarketBotTests
{
    private const int MAX_FRAMES = 60 * 40;

    [Theory]
    // A fresh player with enough for the cheapest look, hair 2, on the first row of the hair tab.
    [InlineData(700u, new string[0], "@Items/Hair/hair2", 450u)]
    // Everything owned but the two legendary outfits, whose cards lie below the fold of the outfit tab.
    [InlineData(1700u, new[] { "Skins/outfit2", "Skins/outfit3", "Skins/outfit4", "Skins/outfit5", "Skins/outfit7", "Hair/hair2", "Hair/hair3", "Hair/hair4", "Hair/hair5", "Hair/hair6", "SkinColors/color2", "SkinColors/color3", "SkinColors/color4", "SkinColors/color5", "SkinColors/color6" }, "@Items/Skins/outfit6", 100u)]
    public void The_bot_buys_the_cheapest_look_it_can_afford_once_and_goes_on_to_play(uint coins, string[] owned, string expected, uint left)
    {
        using var world = new MarketWorld();
        foreach (var strid in owned)
            MarketWorld.Inventory.AddPurchaseItem(MarketWorld.Id("@Items/" + strid), 1);
        MarketWorld.SetCoins(coins);
        var menu = G.Instance.Windows.GetWindow<MainWindow>()!;
        menu.Hide();
        world.World.Step(40);
        menu.Show();
        var launched = false;
        G.Instance.Game.OnLaunch += () => launched = true;
        var bot = new SceneObject("Bot").AddComponent<GameAutoplay>();
        bot.Play(world.World.Input, 0);

        world.World.StepUntil(() => launched, MAX_FRAMES);

        Assert.True(launched, "The bot did not go on to play.");
        var bought = world.ResourceEvents();
        var item = G.Instance.Configs.Get<ConfSkin>(MarketWorld.Id(expected));
        Assert.Equal([(item.slotType.ToString(), item.path.Replace('/', '_'))], bought.Select(static e => (e.ItemType, e.ItemId)));
        Assert.True(MarketWorld.Inventory.IsEquippedItem(item.id));
        Assert.Equal(left, MarketWorld.Coins);
        Assert.Null(G.Instance.Windows.GetWindow<MarketUI>());
        Assert.Empty(world.World.Errors);
    }
}
