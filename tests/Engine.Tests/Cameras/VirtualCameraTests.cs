/*
 * Checks the pose a VirtualCamera works out from its Follow and LookAt targets, their offsets and
 * its damping. Blends are cuts, so the rig's main camera shows the live camera's pose in the same
 * step. State holds the computed pose, and it can be read from a camera that is not live, which
 * SettleAfterAJump relies on to measure two cameras in one world.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Cameras;

public sealed class VirtualCameraTests
{
    private static readonly CameraBlendDefinition Cut = new(BlendStyle.Cut, 0f);

    /// <summary>
    /// The offset is (0, 2, -4) in the target's space. Yaw 90 turns +Z to +X, so -4 moves from z to
    /// x. Pitch 90 turns +Y to +Z and +Z to -Y, which gives (0, 4, 2).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2f, -4f)]
    [InlineData(0f, 90f, -4f, 2f, 0f)]
    [InlineData(0f, 180f, 0f, 2f, 4f)]
    [InlineData(90f, 0f, 0f, 4f, 2f)]
    public void FollowOffsetIsTurnedByTheTargetsFullRotation(float pitch, float yaw, float x, float y, float z)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var rig = new CameraRig(world, Cut);
        var target = world.Create("Target").Transform;
        target.SetPositionAndRotation(new Vector3(5f, 1f, 0f), Rotations.Euler(pitch, yaw, 0f));
        var camera = rig.Add("Follow", Vector3.Zero);
        camera.Follow = target;
        camera.FollowOffset = new Vector3(0f, 2f, -4f);

        world.Step();

        var expected = new Vector3(5f, 1f, 0f) + new Vector3(x, y, z);
        AssertMath.Near(expected, camera.State.Position);
        AssertMath.Near(expected, rig.Position);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void AMissingTargetLeavesTheCamerasOwnPositionOrRotation(bool follows, bool looks)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var rig = new CameraRig(world, Cut);
        var ownPosition = new Vector3(1f, 2f, 3f);
        var ownRotation = Rotations.Euler(0f, 45f, 0f);
        var camera = rig.Add("Camera", ownPosition, rotation: ownRotation);
        var followed = world.Create("Followed").Transform;
        followed.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Rotations.Euler(0f, 90f, 0f));
        var watched = world.Create("Watched").Transform;
        watched.SetPositionAndRotation(new Vector3(0f, 0f, 20f), Rotations.Euler(0f, 180f, 0f));
        // The offsets are set in all four rows, so the rows without a target also show that an
        // offset alone moves nothing.
        camera.FollowOffset = new Vector3(0f, 1f, -2f);
        camera.LookAtOffset = new Vector3(3f, 5f, 0f);
        camera.Follow = follows ? followed : null;
        camera.LookAt = looks ? watched : null;

        world.Step(3);

        // The followed target's yaw of 90 turns (0, 1, -2) into (-2, 1, 0), and added to (10, 0,
        // 0) that is (8, 1, 0).
        var position = follows ? new Vector3(8f, 1f, 0f) : ownPosition;
        // The watched target's yaw of 180 turns (3, 5, 0) into (-3, 5, 0) before its position is
        // added.
        var aim = new Vector3(-3f, 5f, 20f);
        // The aim is taken from the position after following, so Follow has to be resolved before
        // LookAt.
        var rotation = looks ? Rotations.LookRotation(aim - position) : ownRotation;
        AssertMath.Near(position, rig.Position);
        AssertMath.SameRotation(rotation, rig.Camera.Transform.Rotation);
        AssertMath.Near(position, camera.Transform.Position);
    }

    [Fact]
    public void DampingClosesTheGapAlikeAt30And120FramesPerSecond()
    {
        var at30 = SettleAfterAJump(30, 1.0);
        var at120 = SettleAfterAJump(120, 1.0);

        // A damping of 2 s leaves 10% of a gap after 1 s: 1 of 10 units, 9 of 90 degrees.
        AssertMath.Near(at30.Position, at120.Position, 1e-3f);
        Assert.Equal(at30.Angle, at120.Angle, 1e-2f);
        AssertMath.Near(new Vector3(9f, 0f, 0f), at30.Position, 1e-3f);
        Assert.Equal(9f, at30.Angle, 1e-2f);

        // A tenth is left after each second, so six seconds leave a millionth of the gap, far
        // below both tolerances.
        var settled = SettleAfterAJump(30, 6.0);
        AssertMath.Near(new Vector3(10f, 0f, 0f), settled.Position, 1e-3f);
        Assert.Equal(0f, settled.Angle, 1e-2f);
    }

    [Fact]
    public void AReenabledCameraStartsOnItsTargetWithoutDamping()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var rig = new CameraRig(world, Cut);
        var target = world.Create("Target").Transform;
        var camera = rig.Add("Camera", Vector3.Zero);
        camera.Follow = target;
        // With this damping a camera that kept its old state would still be near the origin after
        // one frame. Enabling it again drops that state, so the exact target position is expected.
        camera.PositionDamping = 5f;
        world.Step();

        camera.Enabled = false;
        target.Position = new Vector3(0f, 0f, 50f);
        camera.Enabled = true;
        world.Step();

        Assert.Equal(new Vector3(0f, 0f, 50f), rig.Position);
    }

    /// <summary>
    /// A follow camera whose target jumps 10 units along +X and an aiming camera whose target swings 90 degrees,
    /// both with a damping of 2 s; their position and remaining angle after the given time.
    /// </summary>
    private static (Vector3 Position, float Angle) SettleAfterAJump(int framesPerSecond, double seconds)
    {
        using var world = new TestWorld(frameTime: 1.0 / framesPerSecond);
        var rig = new CameraRig(world, Cut);
        var followed = world.Create("Followed").Transform;
        var follower = rig.Add("Follower", Vector3.Zero, priority: 20);
        follower.Follow = followed;
        follower.PositionDamping = 2f;
        var watched = world.Create("Watched").Transform;
        watched.Position = new Vector3(0f, 0f, 10f);
        var aimer = rig.Add("Aimer", Vector3.Zero);
        aimer.LookAt = watched;
        aimer.RotationDamping = 2f;
        // The first step puts both cameras on their targets undamped, so that the jump below is
        // the only gap being closed.
        world.Step();

        followed.Position = new Vector3(10f, 0f, 0f);
        // Seen from the origin the target goes from +Z to +X, a yaw of 90, which is the rotation
        // the remaining angle is measured against.
        watched.Position = new Vector3(10f, 0f, 0f);
        world.StepSeconds(seconds);

        return (follower.State.Position, Rotations.Angle(aimer.State.Rotation, Rotations.Euler(0f, 90f, 0f)));
    }
}
