/*
 * Checks how loot flies from the track to its counter on screen, in a level loaded by LoopFixture.
 * One test lays a key on the heroine and follows it until it is counted; the other starts the
 * flight by hand and looks at its first frames. xUnit builds a new instance for each test case, so
 * each gets its own fixture, and Dispose takes it down.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering;
using Game.Tests.Loop;
using game;

namespace Game.Tests.Chests;

public sealed class KeyPickupTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_key_she_runs_into_flies_to_the_keys_counter_and_counts_for_the_run_not_yet_for_the_inventory()
    {
        var level = _game.LoadLevel();
        var heroine = level.Character!;
        var key = global::Assets.Create<RND.LootKey>(ResourceCatalogue.TrackItems.KEY);
        key.Transform.SetParent(level.Transform, false);
        key.Transform.Position = heroine.Transform.Position;
        var held = Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY);
        Vector3? landed = null;
        // The key is gone by the time of the checks, so its last position is caught here, in
        // screen pixels to match the counter's.
        key.OnTaken += () => landed = Camera.Main!.WorldToScreenPoint(key.Transform.Position);

        _game.World.StepSeconds(2);

        var counter = _game.Windows.GetWindow<KeysCounterWindow>()!;
        Assert.False(key.IsAlive());
        Assert.Equal(1, _game.Session.EarnedKeys);
        Assert.Equal(held, Save.Inventory.GetConsumableItemAmount(EnumConsumable.KEY));
        // The counter shows the inventory plus the run's keys: with 0 held it reads 1 while the
        // inventory still says 0.
        Assert.Equal(held + 1, counter.ShownCount);
        var target = counter.KeyFlyTarget.Transform.Position;
        Assert.NotNull(landed);
        Assert.True(Vector2.Distance(new(target.X, target.Y), new(landed!.Value.X, landed.Value.Y)) < 2f, $"landed at {landed}, the counter is at {target}");
    }

    public static TheoryData<string> FlyingLoot => [ResourceCatalogue.TrackItems.KEY, nameof(global::Content.Templates.TrackCoinTemplate)];

    [Theory]
    [MemberData(nameof(FlyingLoot))]
    public void Loot_taken_far_from_the_world_origin_starts_its_flight_to_the_counter_where_it_lay(string loot)
    {
        var level = _game.LoadLevel();
        _game.Windows.ShowWindow<CoinsCounterWindow>();
        var item = loot == ResourceCatalogue.TrackItems.KEY
            ? global::Assets.Create<RND.LootKey>(loot)
            : (RND.LootBase)EngineObject.Instantiate(global::Content.Templates.TrackCoinTemplate.Build()).GetComponent<RND.LootMoney>()!;
        item.Transform.SetParent(level.Transform, false);
        // Thirty units away she does not pick the item up herself, so only the MoveToTarget call
        // below starts the flight.
        var lying = level.Character!.Transform.Position + new Vector3(30f, 0f, 0f);
        item.Transform.Position = lying;
        _game.World.Step(2);

        item.MoveToTarget();
        _game.World.Step(2);

        Assert.True(item.IsAlive(), "the loot was taken at once");
        // Two frames move the item only slightly, so a start at any distant point, such as the
        // world origin, would break this limit.
        Assert.True(Vector3.Distance(lying, item.Transform.Position) < 1f, $"the flight began at {item.Transform.Position}, the loot lay at {lying}");
    }
}
