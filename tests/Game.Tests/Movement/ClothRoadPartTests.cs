/*
 * Checks a cloth road piece once it is instantiated: its growth and spin over time, and its
 * colouring and particle burst on request. Both tests clone the piece that Template builds. The
 * first steps the world through 50 frames, one second; the second takes no step and reads the
 * state right after its calls.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Game.Tests.Movement;

public sealed class ClothRoadPartTests
{
    private static ClothRoadPart Template(Vector3 scale)
    {
        var root = SceneObject.CreateTemplate("Cloth");
        root.Transform.LocalScale = scale;
        var piece = root.AddComponent<ClothRoadPart>();
        piece.meshRenderer = root.AddComponent<MeshRenderer>();
        piece.startParticles = new SceneObject("Start", root.Transform).AddComponent<ParticleSystem>();
        piece.landParticles = new SceneObject("Land", root.Transform).AddComponent<ParticleSystem>();
        // Play on awake is switched off so that IsPlaying reflects a call, which the landing test
        // relies on.
        piece.startParticles.PlayOnAwake = false;
        piece.landParticles.PlayOnAwake = false;
        return piece;
    }

    [Fact]
    public void A_new_piece_grows_to_its_size_and_spins_past_a_full_turn()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var scale = new Vector3(2f, 1f, 3f);
        var piece = EngineObject.Instantiate(Template(scale));

        Assert.Equal(scale * 0.1f, piece.Transform.LocalScale);
        var turned = 0f;
        var lastYaw = piece.Transform.LocalEulerAngles.Y;
        for (var frame = 0; frame < 50; frame++)
        {
            world.Step();
            var yaw = piece.Transform.LocalEulerAngles.Y;
            // Yaw wraps at a full turn, so the signed shortest differences are summed instead. 600
            // degrees over 50 frames averages 12 a frame, well under the 180 where the direction
            // would become ambiguous.
            turned += MathUtil.DeltaAngle(lastYaw, yaw);
            lastYaw = yaw;
        }

        Assert.Equal(scale, piece.Transform.LocalScale);
        Assert.InRange(turned, 400f - 0.5f, 600f + 0.5f);
    }

    [Fact]
    public void A_piece_takes_the_colour_of_its_cloth_and_bursts_on_landing()
    {
        using var world = new TestWorld();
        var piece = EngineObject.Instantiate(Template(Vector3.One));
        var color = new Vector4(0.1f, 0.8f, 0.3f, 1f);

        piece.ChangeColor(color);
        piece.PlayLandParticles();

        Assert.Equal(color, piece.meshRenderer!.Material.Color);
        Assert.Equal(color, piece.startParticles!.StartColor);
        Assert.True(piece.landParticles!.IsPlaying);
        Assert.False(piece.startParticles.IsPlaying);
    }
}
