/*
 * Places a switchable good item right on the heroine and checks the score step, the item's removal
 * and the effect that plays for each of its two looks. The switch is set up before the item is
 * created, so the look is already decided by then.
 */
using Content;
using Engine.Core;
using Game.Tests.Items;

namespace Game.Tests.Analytics;

/// <summary>The heroine running into a switchable good item.</summary>
public sealed class GoodMultiItemPickupTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public GoodMultiItemPickupTests() => ResourceCatalogue.TrackItems.Kind.RegisterOnly(_items.World.Context.Resources, ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM, ResourceCatalogue.TrackItems.MULTI_ITEM);

    public void Dispose() => _items.Dispose();

    [Theory]
    [InlineData(true, "ItemSparkle")]
    [InlineData(false, "HangerSparkle")]
    public void Taking_the_item_pays_a_good_step_with_the_effect_of_its_look(bool strawberries, string effect)
    {
        var switches = _items.World.Create("ABTests");
        // Kept inactive while the component is added, so that Setup has passed its value before
        // the component first becomes active.
        switches.SetActive(false);
        switches.AddComponent<GoodItemsABTest>().Setup(strawberries);
        switches.SetActive(true);
        _items.Score.ScoreProgress = 0.5f;
        var item = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.TrackItems.GOOD_MULTI_ITEM));
        item.Transform.SetParent(_items.Level.Transform);
        item.Transform.Position = _items.Character.Transform.Position;

        _items.World.Step(3);

        Assert.Equal(0.5f + _items.Level.GoodItemProgress, _items.Score.ScoreProgress, 4);
        Assert.False(item.IsAlive());
        Assert.True(Assert.Single(ItemsFixture.Effects(effect)).IsPlaying);
    }
}
