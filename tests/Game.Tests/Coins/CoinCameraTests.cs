/*
 * Checks that the coin icon stays at rest until RotateView is called, then makes one full turn
 * with a brief swell in size and returns to rest. Setup must come before RotateView, as it hands
 * over the transform to turn. At rest means facing +Z at scale one, within a small tolerance.
 */
using System.Numerics;
using Engine.Testing;

namespace Game.Tests.Coins;

public sealed class CoinCameraTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_icon_stands_still_until_rotated_then_turns_once_and_comes_back_to_rest()
    {
        var icon = _world.Create("Coin");
        var camera = icon.AddComponent<CoinCamera>();
        camera.Setup(icon.Transform);
        _world.StepSeconds(1);
        AssertAtRest(icon);

        camera.RotateView();
        var turned = 0f;
        var punched = false;
        var last = icon.Transform.Forward;
        for (var frame = 0; frame < 60; frame++)
        {
            _world.Step();
            var forward = icon.Transform.Forward;
            // A full turn ends facing the way it began, so only the sum of the frame-by-frame
            // angles can tell it from no turn.
            turned += SignedYaw(last, forward);
            last = forward;
            punched |= icon.Transform.LocalScale.X > 1.05f;
        }

        Assert.InRange(MathF.Abs(turned), 355f, 365f);
        Assert.True(punched);
        AssertAtRest(icon);
    }

    [Fact]
    public void Rotating_again_midway_starts_over_from_rest()
    {
        var icon = _world.Create("Coin");
        var camera = icon.AddComponent<CoinCamera>();
        camera.Setup(icon.Transform);
        camera.RotateView();
        _world.StepSeconds(0.3);

        camera.RotateView();
        _world.StepSeconds(0.5);
        // 0.8 seconds after the first call but 0.5 after the second: the first turn would be over
        // by now, so the icon must be on the second.
        Assert.True(Vector3.Distance(Vector3.UnitZ, icon.Transform.Forward) > 0.1f);
        _world.StepSeconds(0.2);

        AssertAtRest(icon);
    }

    private static void AssertAtRest(Engine.Core.SceneObject icon)
    {
        Assert.True(Vector3.Distance(Vector3.UnitZ, icon.Transform.Forward) < 1e-3f);
        Assert.True(Vector3.Distance(Vector3.One, icon.Transform.LocalScale) < 1e-3f);
    }

    private static float SignedYaw(Vector3 from, Vector3 to)
    {
        var a = MathF.Atan2(from.X, from.Z);
        var b = MathF.Atan2(to.X, to.Z);
        var delta = (b - a) * (180f / MathF.PI);
        // Atan2 jumps at 180 degrees, so the difference is brought back to the short way round:
        // from 170 to -170 is -340, which becomes 20.
        return delta > 180f ? delta - 360f : delta < -180f ? delta + 360f : delta;
    }
}
