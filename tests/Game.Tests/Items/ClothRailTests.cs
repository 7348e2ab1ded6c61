/*
 * Places a clothes rail on the heroine, or on a stranger away from her, and checks the score and
 * the puff after a few physics steps. ItemsFixture hands the rail over inactive, so Setup must
 * come before SetActive.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Items;

/// <summary>Running through a clothes rail puts pieces back on and shows a puff where she touched it.</summary>
public sealed class ClothRailTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void The_rail_takes_one_dress_step_per_piece_it_adds_once_per_pass(int count)
    {
        _items.Score.ScoreProgress = 0.9f;
        // An offset of 0.3 is less than the trigger's radius of 0.4, so the rail overlaps her from
        // the first step.
        var rail = _items.Trigger<ClothRail>(_items.HeroinePoint + new Vector3(0f, 0f, 0.3f), "Rail");
        rail.Setup(count, ItemsFixture.EffectTemplate("RailPuff"));
        rail.SceneObject.SetActive(true);

        // She stays inside the rail for all five steps, yet the score may drop only once, by count
        // times the step.
        _items.World.Step(5);

        var step = _items.Character.SkinCharacter.ScoreStep;
        Assert.Equal(0.9f - (step * count), _items.Score.ScoreProgress, 4);
        var effect = Assert.Single(ItemsFixture.Effects("RailPuff"));
        Assert.True(effect.IsPlaying);
        // The puff is expected one unit above the point of her collider nearest to the rail's
        // centre.
        var touched = _items.Character.GetComponent<Collider>()!.ClosestPoint(rail.Transform.Position) + Vector3.UnitY;
        Assert.True(Vector3.Distance(touched, effect.Transform.Position) < 0.05f, $"effect at {effect.Transform.Position}, touched at {touched}");
    }

    [Fact]
    public void Something_that_is_not_the_heroine_passes_through_the_rail()
    {
        _items.Score.ScoreProgress = 0.9f;
        var where = new Vector3(0f, 0.5f, 6f);
        var rail = _items.Trigger<ClothRail>(where, "Rail");
        rail.Setup(1, ItemsFixture.EffectTemplate("RailPuff"));
        rail.SceneObject.SetActive(true);
        // Tagged "Player" on purpose: the tag alone must not make the rail react.
        _items.Stranger(where, "Player");

        _items.World.Step(5);

        Assert.Equal(0.9f, _items.Score.ScoreProgress);
        Assert.Empty(ItemsFixture.Effects("RailPuff"));
    }
}
