/*
 * Checks that the solver turns a shoulder and elbow so the hand meets a target, or points straight
 * at it when it is too far. Arm builds a fresh chain with the shoulder at the origin, so positions
 * also serve as directions from the shoulder. Solve changes the transforms directly, and the
 * results are read with no world step.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class TwoBoneSolverTests
{
    /// <summary>A straight arm along +X: shoulder at the origin, elbow at 1, hand at 1 + <paramref name="forearm"/>.</summary>
    private static (Transform Upper, Transform Lower, Transform End) Arm(TestWorld world, float forearm = 1f)
    {
        var upper = world.Create("upper").Transform;
        var lower = world.Create("lower", upper).Transform;
        lower.LocalPosition = new Vector3(1f, 0f, 0f);
        var end = world.Create("end", lower).Transform;
        end.LocalPosition = new Vector3(forearm, 0f, 0f);
        return (upper, lower, end);
    }

    /// <summary>
    /// Each row holds target, bend hint and forearm length. The targets lie within reach: the last
    /// is 1.2 away, between 0.4 and 1.6 for bones of 1 and 0.6.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> Reachable => new()
    {
        { new Vector3(1f, 1f, 0f), new Vector3(0f, 2f, 0f), 1f },
        { new Vector3(0.5f, 0f, 1.2f), new Vector3(0f, -1f, 0f), 1f },
        { new Vector3(-1.5f, 0.3f, 0f), new Vector3(0f, 0f, 1f), 1f },
        { new Vector3(0.8f, 0.8f, 0.4f), new Vector3(1f, 0f, 0f), 0.6f },
    };

    [Theory]
    [MemberData(nameof(Reachable))]
    public void ReachesAReachableTargetBendingTowardsTheHint(Vector3 target, Vector3 hint, float forearm)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var (upper, lower, end) = Arm(world, forearm);

        TwoBoneSolver.Solve(upper, lower, end, target, hint);

        Assert.True(Vector3.Distance(end.Position, target) < 1e-3f, $"hand at {end.Position}, target {target}");
        // The bones must only rotate, so both lengths are measured again after solving.
        Assert.Equal(1f, Vector3.Distance(upper.Position, lower.Position), 3);
        Assert.Equal(forearm, Vector3.Distance(lower.Position, end.Position), 3);
        var axis = Vector3.Normalize(target);
        // Removing the part along the shoulder-to-target line leaves the sideways bend. Elbow and
        // hint bend to the same side when the dot product of these remainders is positive.
        var elbowOff = lower.Position - (axis * Vector3.Dot(lower.Position, axis));
        var hintOff = hint - (axis * Vector3.Dot(hint, axis));
        Assert.True(Vector3.Dot(elbowOff, hintOff) > 0f, $"elbow {lower.Position} bends away from hint {hint}");
    }

    [Fact]
    public void PointsAStraightArmAtAnUnreachableTarget()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var (upper, lower, end) = Arm(world);
        var target = world.Create("target").Transform;
        target.Position = new Vector3(3f, 4f, 0f);

        TwoBoneSolver.Solve(upper, lower, end, target, null);

        // The target is 5 away but the arm is only 2 long. The direction (3, 4, 0) / 5 puts the
        // elbow at (0.6, 0.8, 0) and the hand at twice that.
        var expected = new Vector3(0.6f, 0.8f, 0f);
        Assert.True(Vector3.Distance(end.Position, expected * 2f) < 1e-3f, $"hand at {end.Position}");
        Assert.True(Vector3.Distance(lower.Position, expected) < 1e-3f, $"elbow at {lower.Position}");
    }
}
