/*
 * Drops a shadow from an owner onto a box collider and checks where the shadow ends up. Each test
 * builds its scene with Slab and Owner in the one world of the class, steps it so the placement
 * component runs, then reads the shadow's transform. xUnit makes a new instance for each case, so
 * no slab or owner carries over to the next.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;

namespace Game.Tests.Presentation;

/// <summary>An owner with a shadow child over a slab whose top is at a given height and on a given layer.</summary>
public sealed class ShadowPlacementTests : IDisposable
{
    private readonly TestWorld _world = new(frameTime: 0.02);

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(0f, true, true)]
    [InlineData(1.5f, true, true)]
    [InlineData(-6.9f, true, true)]
    [InlineData(-7.1f, true, false)]
    [InlineData(0f, false, false)]
    public void The_shadow_lies_on_ground_within_ten_units_below_and_is_hidden_otherwise(float groundTop, bool groundLayer, bool placed)
    {
        Slab(groundTop, groundLayer);
        var (placement, shadow) = Owner<ShadowPlacement>(new Vector3(3f, 2f, -1f));

        // The owner stands at y = 2, so tops at -6.9 and -7.1 lie 8.9 and 9.1 below it: the two
        // cases close in on the reach from both sides.
        _world.Step(3);

        Assert.Equal(placed, placement.ShadowInPlace);
        Assert.Equal(placed, shadow.ActiveSelf);
        if (placed)
        {
            // The shadow floats 0.15 over the surface: a top at 1.5 puts it at y = 1.65.
            AssertNear(new Vector3(3f, groundTop + 0.15f, -1f), shadow.Transform.Position);
            Assert.Equal(0f, Rotations.Angle(Rotations.Euler(90f, -90f, 0f), shadow.Transform.LocalRotation), 1);
        }
    }

    [Fact]
    public void A_placement_without_a_shadow_removes_itself()
    {
        var placement = _world.Create<ShadowPlacement>("owner");

        _world.Step();

        Assert.False(placement.IsAlive());
    }

    [Fact]
    public void A_dynamic_shadow_follows_its_owner_across_but_stays_on_the_ground()
    {
        Slab(0f, true);
        var (placement, shadow) = Owner<DynamicShadowPlacement>(new Vector3(0f, 1f, 0f));
        _world.Step(3);

        // The shadow is a child of the owner, so by parenting alone it would rise 2.5 with it; the
        // expected height of 0.15 shows the placement corrects that.
        placement.Transform.Position = new Vector3(4f, 3.5f, 2f);
        _world.Step();

        AssertNear(new Vector3(4f, 0.15f, 2f), shadow.Transform.Position);
    }

    private void Slab(float top, bool groundLayer)
    {
        var slab = _world.Create("slab");
        slab.Layer = groundLayer ? TrackLayers.Ground : 0;
        // The slab is one unit thick and centred on its position, so a top at 1.5 needs a centre
        // at y = 1.
        slab.Transform.Position = new Vector3(0f, top - 0.5f, 0f);
        slab.Transform.LocalScale = new Vector3(40f, 1f, 40f);
        slab.AddComponent<BoxCollider>();
    }

    private (T Placement, SceneObject Shadow) Owner<T>(Vector3 position)
        where T : ShadowPlacement, new()
    {
        var owner = _world.Create("owner");
        // Kept inactive until Setup has handed over the shadow, so the component does not start
        // without one; a placement that finds none removes itself.
        owner.SetActive(false);
        owner.Transform.Position = position;
        var shadow = _world.Create("shadow", owner.Transform);
        var placement = owner.AddComponent<T>();
        placement.Setup(shadow);
        owner.SetActive(true);
        return (placement, shadow);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
