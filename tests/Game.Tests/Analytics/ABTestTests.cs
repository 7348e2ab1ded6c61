/*
 * Checks the two A/B switches, for coins and for good items, and the track items that pick their
 * variant from them. A test writes the shipped configuration file, then starts the analytics
 * service and steps the world so that the values reach the switches; the file has to be written
 * before StartService. Items created earlier spawn a variant from the defaults and replace it when
 * the configuration arrives. Log lines show which keys were read, and the helpers find an item's
 * live variant and its pickup effects.
 */
using Content;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Analytics;

/// <summary>The remote switches and the track items that follow them.</summary>
public sealed class ABTestTests : IDisposable
{
    /// <summary>
    /// The test runner makes a new instance of the class for each test, so no configuration or log
    /// carries over.
    /// </summary>
    private readonly AnalyticsWorld _analytics = new();

    public void Dispose() => _analytics.Dispose();

    [Theory]
    [InlineData("{}", true, "1", "1", true)]
    [InlineData("{}", false, "0", "0", false)]
    [InlineData("""{ "UseCoins": "0" }""", true, "0", "0", false)]
    [InlineData("""{ "UseCoins": "0", "UseCoinsAB": "1" }""", true, "0", "1", true)]
    [InlineData("""{ "UseCoins": "1", "UseCoinsAB": "true" }""", true, "1", "true", false)]
    public void The_coins_test_reads_the_config_key_then_the_ab_key_and_logs_both(string config, bool byDefault, string configValue, string testValue, bool useCoin)
    {
        var test = CoinsTest(byDefault);
        var raised = 0;
        test.OnConfigLoad += () => raised++;
        File.WriteAllText(_analytics.ShippedConfig, config);

        _analytics.StartService();
        _analytics.World.Step();

        // The config key falls back to the default, and the A/B key falls back to the config
        // value. With "UseCoins" at "0" and no A/B key, both read "0" even though the default is
        // true; with "UseCoinsAB" at "1" the A/B value wins. The text "true" does not count as on,
        // as the last row shows.
        Assert.Equal(useCoin, test.UseCoin);
        Assert.Equal(1, raised);
        var lines = _analytics.InfoMessages();
        Assert.Contains("Config: UseCoins; value: " + configValue, lines);
        Assert.Contains("A/B Test: UseCoinsAB; value: " + testValue, lines);
    }

    [Fact]
    public void The_good_items_test_logs_its_own_keys()
    {
        var test = _analytics.World.Create<GoodItemsABTest>("ABTests");
        File.WriteAllText(_analytics.ShippedConfig, """{ "GoodItemView": "0" }""");

        _analytics.StartService();
        _analytics.World.Step();

        Assert.False(test.UseStrawberries);
        var lines = _analytics.InfoMessages();
        Assert.Contains("Config: GoodItemView; value: 0", lines);
        // No A/B key is in the file, so the value logged for it is the "0" taken from
        // GoodItemView.
        Assert.Contains("A/B Test: UseItemsAB; value: 0", lines);
    }

    [Fact]
    public void Before_the_configuration_is_ready_the_switches_keep_their_defaults()
    {
        var coins = CoinsTest(false);
        var goods = _analytics.World.Create<GoodItemsABTest>("GoodItems");
        var multi = _analytics.Create(ResourceCatalogue.TrackItems.MULTI_ITEM).GetComponent<MultiItem>()!;
        // The service is never started, so these steps give the items time to spawn while no
        // configuration exists.
        _analytics.World.Step(5);

        Assert.False(coins.UseCoin);
        Assert.True(goods.UseStrawberries);
        Assert.Equal("GoodMultiItem", Variant(multi.Transform).Name);
        // With coins off, the variant is itself an item with a variant of its own, so the
        // strawberry sits two levels down.
        Assert.Equal("Strawberry", Variant(Variant(multi.Transform).Transform).Name);
        Assert.DoesNotContain(_analytics.InfoMessages(), static m => m.StartsWith("Config:", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_the_switches_in_the_scene_the_items_show_the_coin_and_the_strawberry()
    {
        var multi = _analytics.Create(ResourceCatalogue.TrackItems.MULTI_ITEM).GetComponent<MultiItem>()!;
        var good = _analytics.Create(ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM);
        _analytics.World.Step();

        // With no switch to ask, the items fall back to the same choices as switches that are on.
        Assert.Equal("TrackCoin", Variant(multi.Transform).Name);
        Assert.Equal("Strawberry", Variant(good.Transform).Name);
        Assert.Equal(["ItemSparkle"], PickupEffects(good));
    }

    [Fact]
    public void A_late_configuration_respawns_each_item_as_its_variant()
    {
        CoinsTest(true);
        _analytics.World.Create<GoodItemsABTest>("GoodItems");
        var multi = _analytics.Create(ResourceCatalogue.TrackItems.MULTI_ITEM);
        var good = _analytics.Create(ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM);
        // Lets the default variants spawn first, so that what follows tests replacement and not
        // the first spawn.
        _analytics.World.Step(3);
        Assert.Equal("TrackCoin", Variant(multi.Transform).Name);
        Assert.Equal("Strawberry", Variant(good.Transform).Name);
        File.WriteAllText(_analytics.ShippedConfig, """{ "UseCoins": "0", "GoodItemView": "0" }""");

        _analytics.StartService();
        _analytics.World.Step(2);

        Assert.Equal("GoodMultiItem", Variant(multi.Transform).Name);
        Assert.Equal("Hanger", Variant(good.Transform).Name);
        Assert.Equal(["HangerSparkle"], PickupEffects(good));
        // The nested item was spawned only because of the new configuration, and it must follow
        // the good items switch too.
        Assert.Equal("Hanger", Variant(Variant(multi.Transform).Transform).Name);
    }

    [Fact]
    public void A_destroyed_item_no_longer_follows_the_switch()
    {
        CoinsTest(true);
        var multi = _analytics.Create(ResourceCatalogue.TrackItems.MULTI_ITEM);
        _analytics.World.Step();
        EngineObject.Destroy(multi);
        // Destruction has to be complete before the configuration arrives, or the item could still
        // react as a live one.
        _analytics.World.Step();
        File.WriteAllText(_analytics.ShippedConfig, """{ "UseCoins": "0" }""");

        _analytics.StartService();
        _analytics.World.Step(2);

        // Coins are now off, so an item still listening would spawn a good item, which carries
        // this component, or raise an error on its destroyed object.
        Assert.Empty(EngineObject.FindObjectsOfType<ProgressItemAutoScore>());
        Assert.Empty(_analytics.World.Errors);
    }

    private CoinsABTest CoinsTest(bool byDefault)
    {
        var obj = _analytics.World.Create("ABTests");
        // The object stays inactive until Setup has run, so that the default is in place before
        // the component becomes active.
        obj.SetActive(false);
        obj.AddComponent<CoinsABTest>().Setup(byDefault);
        obj.SetActive(true);
        return obj.GetComponent<CoinsABTest>()!;
    }

    // The one variant under an item, once destroyed ones are gone.
    private static SceneObject Variant(Transform item) => Assert.Single(item.Children.Select(static c => c.SceneObject), static c => c.IsAlive() && c.Name != "View");

    // The effects the item plays where it is taken.
    private static List<string> PickupEffects(SceneObject item)
    {
        // Effects are told apart by comparing the particle systems before and after the call, so
        // those already in the world are not counted.
        var before = EngineObject.FindObjectsOfType<ParticleSystem>();
        // Played directly on the item, with no runner or collision needed.
        item.GetComponent<ProgressItemAutoScore>()!.PlayFX(item.Transform.Position);
        return [.. EngineObject.FindObjectsOfType<ParticleSystem>().Except(before).Select(static effect => effect.Name)];
    }
}
