/*
 * Follows the thrown copies that appear when clothing is taken off: their flight, their shrinking
 * and their reuse. DressOff and DressOn on the fixture's skin drive it, and Flying picks out the
 * copies in the air. A landed copy is switched off rather than destroyed, which is what allows the
 * next throw to take it again.
 */
using System.Numerics;
using Engine.Core;
using game;
using Skin;

namespace Game.Tests.Skins;

/// <summary>Every piece that comes off flies away as a copy of itself, and its copy is kept for the next time.</summary>
public sealed class ClothTossTests
{
    private static readonly Piece Jacket = new("Jacket", EnumSkinType.TORSO);
    private static readonly Piece Skirt = new("Skirt", EnumSkinType.LEGS);

    [Fact]
    public void Each_piece_that_comes_off_flies_up_and_back_from_her_facing_and_is_put_away_when_it_has_shrunk()
    {
        using var fixture = new SkinFixture(Jacket, Skirt);
        // She faces along positive X, so flying back from her facing shows up below as a negative
        // X movement.
        fixture.Figure.Transform.Rotation = Engine.Mathematics.Rotations.LookRotation(Vector3.UnitX);
        fixture.World.Step();

        fixture.Skin.DressOff();
        fixture.Skin.DressOff();

        var tosses = Flying();
        Assert.Equal(["Jacket", "Skirt"], tosses.Select(static t => t.Copy!.Name).Order());
        // Starting points are taken before any frame runs, so the movement is measured from the
        // moment of the throw.
        var starts = tosses.Select(static t => t.Transform.Position).ToList();
        fixture.World.StepSeconds(0.3);
        for (var i = 0; i < tosses.Count; i++)
        {
            var moved = tosses[i].Transform.Position - starts[i];
            Assert.True(moved.Y > 0.5f, $"{tosses[i].Copy!.Name} rose only {moved.Y}");
            Assert.True(moved.X < -0.2f, $"{tosses[i].Copy!.Name} went {moved.X} along her facing");
            Assert.True(tosses[i].Transform.LocalScale.X is < 1f and > 0f, $"{tosses[i].Copy!.Name} is at scale {tosses[i].Transform.LocalScale.X}");
        }
        // With the 0.3 seconds already flown, this is past the end of the flight.
        fixture.World.StepSeconds(ClothToss.FLIGHT_TIME);
        Assert.Empty(Flying());
        Assert.All(tosses, static t => Assert.True(t.IsAlive()));
    }

    [Fact]
    public void A_piece_that_comes_off_again_reuses_its_resting_copy_and_one_still_flying_gets_a_second()
    {
        using var fixture = new SkinFixture(Jacket);
        fixture.Skin.DressOff();
        fixture.World.StepSeconds(ClothToss.FLIGHT_TIME + 0.1);
        // Passing true includes inactive objects, without which the resting copy would not be
        // found.
        var first = Assert.Single(EngineObject.FindObjectsOfType<ClothToss>(true));

        fixture.Skin.DressOn();
        fixture.Skin.DressOff();

        Assert.Same(first, Assert.Single(Flying()));
        // No frame runs between these calls, so the first copy is still in the air and cannot be
        // reused.
        fixture.Skin.DressOn();
        fixture.Skin.DressOff();
        Assert.Equal(2, Flying().Count);
        Assert.Equal(2, EngineObject.FindObjectsOfType<ClothToss>(true).Count);
    }

    private static List<ClothToss> Flying() => [.. EngineObject.FindObjectsOfType<ClothToss>()];
}
