/*
 * Runs the solver on the shared arm rig with two world targets and checks where the hands end up
 * after two frames. The targets and the enabled flag are set while the rig is inactive, and
 * activating the root comes last.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Testing;

namespace Game.Tests.View;

public sealed class HandsPoseSolverTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_enabled_solver_puts_each_hand_on_its_target_and_a_disabled_one_leaves_the_arms_alone(bool enabled)
    {
        using var world = new TestWorld();
        var rig = new RigFixture(world);
        var rightTarget = world.Create("right target").Transform;
        rightTarget.SetPositionAndRotation(new Vector3(1.2f, 0.8f, 0.9f), Rotations.Euler(0f, 40f, 10f));
        var leftTarget = world.Create("left target").Transform;
        // Both targets are about 1.3 units from their shoulder, within the two-unit arm, so a hand
        // can reach its target exactly.
        leftTarget.Position = new Vector3(-1f, 2.6f, 0.5f);
        rig.Solver.RightHandTarget = rightTarget;
        rig.Solver.LeftHandTarget = leftTarget;
        rig.Solver.Enabled = enabled;
        rig.Root.SetActive(true);
        // Rest positions are copied before stepping, because the solver moves these transforms.
        var rightRest = rig.RightHand.Position;
        var leftRest = rig.LeftHand.Position;

        world.Step(2);

        Assert.Equal(enabled ? rightTarget.Position : rightRest, rig.RightHand.Position, Close);
        Assert.Equal(enabled ? leftTarget.Position : leftRest, rig.LeftHand.Position, Close);
        Assert.Equal(enabled, Rotations.Angle(rig.RightHand.Rotation, rightTarget.Rotation) < 0.1f);
    }

    private static bool Close(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;
}
