/*
 * Plays short bursts through PickupEffectPool and checks when a copy is reused, added, replaced or
 * removed. For returns the pool of a template, and Play returns the copy it started, so the tests
 * compare references and count the live effects named "Burst". Stepping the world between two
 * calls decides whether the first copy is spent or still running.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Items;

/// <summary>Pickup effects replayed from a pool of copies instead of being made and destroyed per pickup.</summary>
public sealed class PickupEffectPoolTests : IDisposable
{
    private readonly TestWorld _world = new();
    /// <summary>
    /// Field initializers run from top to bottom, so the world exists before the template is made.
    /// </summary>
    private readonly ParticleSystem _template = Burst(loop: false);

    public void Dispose() => _world.Dispose();

    [Fact]
    public void A_spent_copy_replays_at_the_new_place()
    {
        var pool = PickupEffectPool.For(_template);
        var first = pool.Play(new Vector3(1f, 0f, 0f));
        // Long enough for the burst to end: 0.1 seconds of emission and 0.2 seconds of particle
        // lifetime.
        _world.Step(30);

        var second = pool.Play(new Vector3(5f, 2f, 0f));

        Assert.Same(first, second);
        Assert.Equal(new Vector3(5f, 2f, 0f), second.Transform.Position);
        Assert.True(second.IsPlaying);
        // The template is also called "Burst", but the search does not find it, so the count
        // covers played copies only.
        Assert.Single(ItemsFixture.Effects("Burst"));
    }

    [Fact]
    public void Bursts_running_at_once_get_copies_of_their_own()
    {
        var pool = PickupEffectPool.For(_template);
        var first = pool.Play(Vector3.Zero);
        // A single step leaves the first burst running, so the pool has no spent copy to offer.
        _world.Step();

        var second = pool.Play(Vector3.UnitX);

        Assert.NotSame(first, second);
        Assert.True(first.IsPlaying);
        Assert.Equal(Vector3.Zero, first.Transform.Position);
        Assert.Equal(2, ItemsFixture.Effects("Burst").Count);
    }

    [Fact]
    public void Copies_destroyed_with_their_scene_are_replaced()
    {
        var pool = PickupEffectPool.For(_template);
        var first = pool.Play(Vector3.Zero);
        _world.Step(30);
        EngineObject.Destroy(first.SceneObject);
        // Lets the destruction take effect before the next Play. The copy was already spent, so
        // the pool would otherwise have picked it again.
        _world.Step();

        var second = pool.Play(Vector3.UnitX);

        Assert.NotSame(first, second);
        Assert.True(second.IsAlive());
        Assert.True(second.IsPlaying);
    }

    [Fact]
    public void A_looping_effect_is_removed_after_one_cycle_and_never_reused()
    {
        var looping = Burst(loop: true);
        var pool = PickupEffectPool.For(looping);
        var first = pool.Play(Vector3.Zero);

        // A looping effect would not end by itself, so its disappearance here shows that the pool
        // removed it.
        _world.Step(30);

        Assert.False(first.IsAlive());
        Assert.Empty(ItemsFixture.Effects("Burst"));
    }

    [Fact]
    public void Each_template_has_its_own_pool()
    {
        // Same name and settings as the first template, so the pools must be told apart by the
        // template object itself.
        var other = Burst(loop: false);

        Assert.Same(PickupEffectPool.For(_template), PickupEffectPool.For(_template));
        Assert.NotSame(PickupEffectPool.For(_template), PickupEffectPool.For(other));
    }

    private static ParticleSystem Burst(bool loop)
    {
        var effect = ItemsFixture.EffectTemplate("Burst");
        effect.Loop = loop;
        return effect;
    }
}
