/*
 * Checks how a spawner pays and releases its coins, and where a coin sent to the heroine ends. The
 * Spawner helper loads a level and replaces the item lookup and the coin creation, so a test needs
 * no config data and gets the time of each release. Those times are filled in as the world steps
 * after Spawn.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using game;
using Game.Tests.Loop;

namespace Game.Tests.Coins;

public sealed class LootSpawnerTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    private (LootSpawner Spawner, List<float> Times) Spawner(ConfLootSpawn conf)
    {
        _game.LoadLevel();
        var spawner = _game.World.Create<LootSpawner>("Spawner");
        spawner.Transform.Position = new Vector3(5f, 0f, 0f);
        spawner.Init(conf, LootCoin.MoveTarget.COUNTER);
        var times = new List<float>();
        // Every id gets the same coin item, so the ids a test puts in its config do not matter,
        // only whether there are any.
        spawner.FindItem = _ => new ConfLootItem { prefab = ResourceCatalogue.TrackItems.LOOT_COIN };
        spawner.CreateCoin = item =>
        {
            times.Add(Time.ScaledTime);
            return global::Assets.Create<LootCoin>(item.prefab);
        };
        return (spawner, times);
    }

    [Theory]
    [InlineData(5u, 1, 5)]
    [InlineData(0u, 1, 0)]
    [InlineData(3u, 0, 0)]
    public void A_spawn_pays_its_coins_at_once_and_lets_them_out_seven_hundredths_apart(uint count, int items, int expected)
    {
        var conf = new ConfLootSpawn { count = count };
        for (var i = 0; i < items; i++)
            conf.items.Add(7u);
        var (spawner, times) = Spawner(conf);
        var earned = _game.Session.EarnedCoins;

        spawner.Spawn();

        // The full sum is earned within Spawn, before any frame passes, though at most one coin
        // has been created by then. A count of 3 with no items pays 0.
        Assert.Equal(earned + expected, _game.Session.EarnedCoins);
        Assert.Equal(Math.Min(expected, 1), times.Count);
        // Five coins need four gaps of 0.07, or 0.28 seconds, so one second lets them all out.
        _game.World.StepSeconds(1);
        Assert.Equal(expected, times.Count);
        // A coin can only be released on a frame, so a gap may run a little over 0.07 seconds.
        for (var i = 1; i < times.Count; i++)
            Assert.InRange(times[i] - times[i - 1], 0.069f, 0.09f);
    }

    [Fact]
    public void A_coin_sent_to_the_heroine_ends_at_her_centre()
    {
        var level = _game.LoadLevel();
        var heroine = level.Character!;
        // A body centre away from one unit up shows a coin aimed anywhere but at the body itself.
        var body = heroine.SceneObject.GetComponentInChildren<CapsuleCollider>()!;
        body.Center = new Vector3(0f, 1.6f, 0f);
        _game.World.Step();
        var centre = body.Bounds.Center;
        var coin = global::Assets.Create<LootCoin>(ResourceCatalogue.TrackItems.LOOT_COIN);
        coin.Transform.Position = heroine.Transform.Position + new Vector3(6f, 3f, 2f);
        var last = Vector3.Zero;
        coin.Init(LootCoin.MoveTarget.PLAYER, false, false, 0f, true);

        _game.World.StepUntil(() =>
        {
            if (!coin.IsAlive())
                return true;
            // The coin no longer exists once it arrives, so its position is saved on each frame
            // before that. The last one saved may be slightly short of the centre, hence the
            // tolerance below.
            last = coin.Transform.Position;
            return false;
        }, 600);

        Assert.False(coin.IsAlive());
        Assert.True(Vector3.Distance(centre, last) < 0.15f, $"ended at {last}, her centre is {centre}");
    }
}
