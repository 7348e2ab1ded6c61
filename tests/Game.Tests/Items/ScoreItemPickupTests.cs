/*
 * Tests what running into a ProgressItem does to the score, the item, the pickup effect and the
 * sounds. A test gets an item from ItemsFixture, calls Setup with a value and an optional effect
 * template, activates the item, and then steps the world so that the overlap is handled. Results
 * are read afterwards from the fixture's score, its effect lookup or Sound.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Items;

/// <summary>Running into an item: who may take it, what it pays, and what is left of it.</summary>
public sealed class ScoreItemPickupTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// Five steps of overlap must pay once: a second payment from the item that stays would give
    /// 0.9 instead of 0.7. The third row adds 0.3 to 0.9 and expects 1.001 rather than 1.2, so the
    /// score is capped just above a full bar.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 0.5f, 0.7f, false)]
    [InlineData(false, -0.2f, 0.5f, 0.3f, false)]
    [InlineData(false, 0.3f, 0.9f, 1.001f, false)]
    [InlineData(true, 0.2f, 0.5f, 0.7f, true)]
    public void The_heroine_takes_an_item_once_for_its_value(bool stays, float value, float start, float expected, bool alive)
    {
        _items.Score.ScoreProgress = start;
        ProgressItem item = stays
            ? _items.Trigger<ProgressItemNonDestroyable>(_items.HeroinePoint)
            : _items.Trigger<ProgressItem>(_items.HeroinePoint);
        item.Setup(value, null);
        item.SceneObject.SetActive(true);

        _items.World.Step(5);

        Assert.Equal(expected, _items.Score.ScoreProgress, 4);
        Assert.Equal(alive, item.IsAlive());
    }

    [Fact]
    public void Something_without_a_score_passes_through_the_item()
    {
        var item = _items.Trigger<ProgressItem>(new Vector3(0f, 0.5f, 5f));
        item.Setup(0.2f, ItemsFixture.EffectTemplate("Sparkle"));
        item.SceneObject.SetActive(true);
        // The tag alone must not make a body a taker, so this one is tagged Player but has no
        // score.
        _items.Stranger(new Vector3(0f, 0.5f, 5f), "Player");

        _items.World.Step(5);

        Assert.True(item.IsAlive());
        Assert.Equal(0f, _items.Score.ScoreProgress);
        Assert.Empty(ItemsFixture.Effects("Sparkle"));
    }

    [Fact]
    public void The_pickup_effect_plays_above_the_item_and_runs_out()
    {
        var item = _items.Trigger<ProgressItem>(_items.HeroinePoint);
        item.Setup(0.1f, ItemsFixture.EffectTemplate("Sparkle"));
        item.SceneObject.SetActive(true);
        // Read before the step, because taking a plain ProgressItem destroys it.
        var where = item.Transform.Position;

        _items.World.Step();

        var effect = Assert.Single(ItemsFixture.Effects("Sparkle"));
        Assert.Equal(where + Vector3.UnitY, effect.Transform.Position);
        Assert.True(effect.IsPlaying);
        _items.World.Step(30);
        Assert.False(effect.IsPlaying);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Taking_an_item_plays_one_of_the_five_pickup_sounds()
    {
        var item = _items.Trigger<ProgressItem>(_items.HeroinePoint);
        item.Setup(0.1f, null);
        item.SceneObject.SetActive(true);

        _items.World.Step();

        // Which of tap1 to tap5 plays is left open; only the count is fixed.
        var playing = Enumerable.Range(1, 5).Count(i => Sound.IsPlaying("tap" + i));
        Assert.Equal(1, playing);
    }
}
