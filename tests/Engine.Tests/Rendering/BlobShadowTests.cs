/*
 * Checks where BlobShadow lies and how its size and strength follow the height of the hips, the
 * figure's scale and the ground below. Figure builds an object with a shadow and a child for the
 * hips that serves as the anchor. The pose tests then move the hips or the whole figure, step the
 * world once so that the shadow is updated, and read its values. The last test looks at the render
 * world's list of shadows instead.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class BlobShadowTests
{
    /// <summary>
    /// Height of the hips above the feet when standing. It sets both the starting pose and
    /// AnchorRest, so an unmoved figure has a rise of zero.
    /// </summary>
    private const float REST = 0.9f;
    private const float RADIUS = 0.5f;
    private const int GROUND_LAYER = 9;

    [Fact]
    public void The_shadow_shrinks_and_fades_as_the_hips_rise_and_lies_under_them()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var (shadow, hips) = Figure(world, 0);
        // Starting at infinity lets the first pass, at a rise of zero, go through the same strict
        // comparisons. Those also demand that neither value has reached its least by a rise of 2.
        var lastRadius = float.PositiveInfinity;
        var lastStrength = float.PositiveInfinity;
        foreach (var rise in (ReadOnlySpan<float>)[0f, 0.4f, 1f, 2f, 2.9f])
        {
            hips.Position = new Vector3(0.3f, REST + rise, -0.2f);
            world.Step();
            Assert.True(shadow.CurrentRadius < lastRadius, $"{shadow.CurrentRadius} at {rise} is not smaller than {lastRadius}");
            Assert.True(shadow.Strength < lastStrength, $"{shadow.Strength} at {rise} is not fainter than {lastStrength}");
            // The shadow takes X and Z from the hips but its height from the figure's origin, as
            // there is no ground mask here.
            Assert.Equal(new Vector3(0.3f, 0f, -0.2f), shadow.Centre);
            (lastRadius, lastStrength) = (shadow.CurrentRadius, shadow.Strength);
        }

        // Lying down counts as standing; high above the fade height it is gone, no smaller than its least.
        hips.Position = new Vector3(0f, 0.2f, 0f);
        world.Step();
        Assert.Equal(RADIUS, shadow.CurrentRadius, 4);
        Assert.Equal(1f, shadow.Strength, 4);
        hips.Position = new Vector3(0f, REST + (BlobShadow.FADE_HEIGHT * 2f), 0f);
        world.Step();
        Assert.Equal(0f, shadow.Strength);
        Assert.Equal(RADIUS * BlobShadow.TOP_SCALE, shadow.CurrentRadius, 4);
    }

    /// <summary>
    /// A jump of zero or more counts from the floor's top, a negative one is a world height. With
    /// jump 1 and ground 1.5 the feet are at 2.5, the shadow lies at 1.5 and the height is 1. With
    /// jump 0.1 they are at 1.6, and the shadow stays there with height 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1.5f, 1.5f, 0f)]
    [InlineData(1f, 1.5f, 1.5f, 1f)]
    [InlineData(2.5f, 1.5f, 1.5f, 2.5f)]
    [InlineData(0.1f, 1.5f, 1.6f, 0f)]
    [InlineData(-2f, 1.5f, -2f, 0f)]
    public void With_a_ground_mask_the_shadow_stays_on_the_ground_below_a_jump(float jump, float ground, float lies, float height)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var floor = world.Create("catwalk");
        floor.Layer = GROUND_LAYER;
        floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        // The box is 1 high and centred on its object, so half of that is taken off to put its top
        // at the ground height.
        floor.Transform.Position = new Vector3(0f, ground - 0.5f, 0f);
        var (shadow, _) = Figure(world, 1 << GROUND_LAYER);
        // A jump below the floor is one through a gap: with nothing under her the shadow stays at her feet. Just above
        // the floor she stands on something the probe does not see: the shadow stays at her feet too.
        shadow.Transform.Position = new Vector3(0f, jump < 0f ? jump : ground + jump, 0f);
        world.Step();

        Assert.Equal(lies, shadow.Centre.Y, 4);
        Assert.Equal(height, shadow.Height, 4);
    }

    [Fact]
    public void Without_a_ground_mask_the_shadow_keeps_to_the_figures_feet_and_scale()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var (shadow, _) = Figure(world, 0);
        shadow.Transform.Position = new Vector3(2f, 1.2f, 0f);
        // The scale also lifts the hips to 0.9 * 3 = 2.7 above the feet. The full radius, 0.5 * 3
        // = 1.5, is still expected, so height gained through scale alone must not count as a rise.
        shadow.Transform.LocalScale = new Vector3(3f);
        world.Step();

        Assert.Equal(1.2f, shadow.Centre.Y, 4);
        Assert.Equal(0f, shadow.Height, 4);
        Assert.Equal(RADIUS * 3f, shadow.CurrentRadius, 4);
    }

    [Fact]
    public void Only_enabled_shadows_are_in_the_render_world()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var (shadow, _) = Figure(world, 0);
        var shadows = RenderWorld.For(world.Context).Shadows;

        Assert.Contains(shadow, shadows);
        // No step follows, and the list fetched earlier is read again: disabling has to show in it
        // at once.
        shadow.Enabled = false;
        Assert.DoesNotContain(shadow, shadows);
    }

    /// <summary>
    /// The hips are a child of the figure, so moving the figure carries them along, while setting
    /// their own position changes the rise. A mask of 0 selects no ground layer.
    /// </summary>
    private static (BlobShadow Shadow, Engine.Core.Transform Hips) Figure(TestWorld world, int groundMask)
    {
        var figure = world.Create("figure");
        var hips = world.Create("hips", figure.Transform).Transform;
        hips.LocalPosition = new Vector3(0f, REST, 0f);
        var shadow = figure.AddComponent<BlobShadow>();
        shadow.Radius = RADIUS;
        shadow.Anchor = hips;
        shadow.AnchorRest = REST;
        shadow.GroundMask = groundMask;
        return (shadow, hips);
    }
}
