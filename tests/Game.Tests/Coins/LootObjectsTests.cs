/*
 * Follows a burst of gems through its stages by stepping time: hidden, spread around its spot,
 * flying to the heroine, then gone with her score full. The checks fall at about 1, 3 and 4.25
 * seconds after SpawnObjects, so they depend on the timing of the burst.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Game.Tests.Loop;

namespace Game.Tests.Coins;

public sealed class LootObjectsTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_burst_stays_hidden_until_spawned_then_flies_at_her_and_fills_her_score()
    {
        var level = _game.LoadLevel();
        var heroine = level.Character!;
        // A low starting score leaves room to see the rise to 1.
        heroine.Score.SetScore(0.3f, false);
        var burst = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.LOOT_OBJECTS);
        burst.Transform.SetParent(level.Transform, false);
        var start = heroine.Transform.Position + new Vector3(12f, 0f, 0f);
        burst.Transform.Position = start;
        _game.World.Step();
        var pool = burst.Transform.Find("Pool")!;
        var gems = pool.Children.ToList();
        Assert.Equal(12, gems.Count);
        Assert.False(pool.SceneObject.ActiveInHierarchy);

        burst.GetComponent<LootObjects>()!.SpawnObjects();
        _game.World.StepSeconds(1.05);
        Assert.True(pool.SceneObject.ActiveInHierarchy);
        // By now the gems have spread 2 to 4 units from the burst, still far from her 12 units
        // away, so the score must not have moved yet.
        Assert.All(gems, gem => Assert.InRange(Vector3.Distance(gem.Position, start), 1.9f, 4.1f));
        var before = gems.Average(gem => Vector3.Distance(gem.Position, heroine.Transform.Position));
        Assert.Equal(0.3f, heroine.Score.ScoreProgress, 3);

        _game.World.StepSeconds(2);
        var after = gems.Average(gem => Vector3.Distance(gem.Position, heroine.Transform.Position));
        Assert.True(after < before - 1f, $"from {before} to {after}");
        _game.World.StepSeconds(1.2);

        Assert.Equal(1f, heroine.Score.ScoreProgress, 3);
        Assert.False(pool.IsAlive());
    }
}
