/*
 * Checks the quaternion helpers in Rotations: Euler conversion, look and from-to construction,
 * angle measurement, and stepping or interpolating between rotations. Expected rotations are
 * mostly compared through AssertMath.SameRotation, since a quaternion and its negative turn
 * vectors alike. Several tests use one helper to judge another, such as Angle for RotateTowards
 * and AngleAxis for Slerp, so a fault in a shared helper can show up in many tests at once.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class RotationsTests
{
    /// <summary>
    /// Forward need not have unit length and the hint need not be perpendicular: forward (0,0,2)
    /// with hint (0,5,1) still gives up = +Y. Right is up × forward, so the last row gives X × Z =
    /// -Y.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3, Vector3> LookCases => new()
    {
        // forward, up hint, expected right, expected up
        { Vector3.UnitZ, Vector3.UnitY, Vector3.UnitX, Vector3.UnitY },
        { -Vector3.UnitZ, Vector3.UnitY, -Vector3.UnitX, Vector3.UnitY },
        { new Vector3(1f, 1f, 0f), Vector3.UnitY, -Vector3.UnitZ, Vector3.Normalize(new Vector3(-1f, 1f, 0f)) },
        { new Vector3(0f, 0f, 2f), new Vector3(0f, 5f, 1f), Vector3.UnitX, Vector3.UnitY },
        { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitY, Vector3.UnitX },
    };

    /// <summary>
    /// The hint is parallel to forward, opposite to it or zero, so its cross product with forward
    /// vanishes and gives no right axis. No expected right or up is listed, because only forward is
    /// determined.
    /// </summary>
    public static TheoryData<Vector3, Vector3> DegenerateLookCases => new()
    {
        // forward, up hint
        { Vector3.UnitY, Vector3.UnitY },
        { -Vector3.UnitY, Vector3.UnitY },
        { new Vector3(0f, 0f, 3f), -Vector3.UnitZ },
        { Vector3.UnitX, Vector3.Zero },
    };

    /// <summary>
    /// Exactly opposite vectors have a zero cross product, so the turning axis has to come from
    /// elsewhere. The last pair is about 0.006 degrees short of opposite, where that product is
    /// tiny but not zero. The third pair differs only in length and needs no turn.
    /// </summary>
    public static TheoryData<Vector3, Vector3> FromToCases => new()
    {
        { Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(1f, 2f, 3f), new Vector3(-2f, 0.5f, 1f) },
        { new Vector3(0f, 0f, 1f), new Vector3(0f, 0f, 5f) },
        { Vector3.UnitX, -Vector3.UnitX },
        { Vector3.UnitY, -Vector3.UnitY },
        { Vector3.UnitZ, -Vector3.UnitZ },
        { new Vector3(1f, 1f, 1f), new Vector3(-2f, -2f, -2f) },
        { Vector3.UnitX, new Vector3(-1f, 1e-4f, 0f) },
    };

    /// <summary>
    /// Pitch comes back within 90 degrees of level, so 120 returns as 180 - 120 = 60 with yaw and
    /// roll each turned by 180. At pitch 90 roll is reported as 0 and yaw takes up the difference,
    /// 30 - 20 = 10; at -90 it takes the sum, 50.
    /// </summary>
    [Theory]
    [InlineData(10f, 20f, 30f, 10f, 20f, 30f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(-10f, -20f, -30f, 350f, 340f, 330f)]
    [InlineData(370f, 765f, -360f, 10f, 45f, 0f)]
    [InlineData(0f, 0f, -0.01f, 0f, 0f, 359.99f)]
    [InlineData(120f, 0f, 0f, 60f, 180f, 180f)]
    [InlineData(45f, 180f, 270f, 45f, 180f, 270f)]
    [InlineData(89.9f, 30f, 20f, 89.9f, 30f, 20f)]
    [InlineData(-89.9f, 30f, 20f, 270.1f, 30f, 20f)]
    [InlineData(90f, 30f, 0f, 90f, 30f, 0f)]
    [InlineData(-90f, 30f, 0f, 270f, 30f, 0f)]
    [InlineData(90f, 30f, 20f, 90f, 10f, 0f)] // at gimbal lock only yaw - roll survives
    [InlineData(-90f, 30f, 20f, 270f, 50f, 0f)] // and at -90 only yaw + roll
    public void ToEuler_GivesNormalisedAnglesThatRoundTrip(
        float x, float y, float z, float ex, float ey, float ez)
    {
        var rotation = Rotations.Euler(x, y, z);

        var euler = Rotations.ToEuler(rotation);

        // SameAngle ignores whole turns and would accept -10 for 350, so the range needs its own
        // check.
        AssertInTurn(euler);
        AssertMath.SameAngle(ex, euler.X, 0.02f);
        AssertMath.SameAngle(ey, euler.Y, 0.02f);
        AssertMath.SameAngle(ez, euler.Z, 0.02f);
        AssertMath.SameRotation(rotation, Rotations.Euler(euler));
    }

    [Fact]
    public void ToEuler_RoundTripsAcrossPitchesUpToAndThroughGimbalLock()
    {
        // The pitches crowd around 90 and -90, on the lock and just beside it, where yaw and roll
        // become hard to tell apart.
        float[] pitches = [-90f, -89.999f, -89.9f, -45f, 0f, 45f, 89.9f, 89.999f, 90f, 90.001f, 135f, 269.99f];
        float[] yaws = [0f, 45f, 170f, -135f];
        float[] rolls = [0f, 30f, -100f, 180f];
        foreach (var pitch in pitches)
        {
            foreach (var yaw in yaws)
            {
                foreach (var roll in rolls)
                {
                    var rotation = Rotations.Euler(pitch, yaw, roll);
                    // Both signs stand for one rotation, so ToEuler must cope with either.
                    foreach (var sameRotation in new[] { rotation, -rotation })
                    {
                        var euler = Rotations.ToEuler(sameRotation);

                        AssertInTurn(euler);
                        // Only the rebuilt rotation is compared, since different angles can
                        // describe it near the lock. The tolerance is twice the default.
                        AssertMath.SameRotation(rotation, Rotations.Euler(euler), 2e-4f);
                    }
                }
            }
        }
    }

    [Fact]
    public void AngleAxis_NormalisesAxisAndIgnoresZeroAxis()
    {
        // An axis of length 7 must turn by the same 35 degrees as a unit axis, while a zero axis
        // has no direction and gives identity.
        AssertMath.SameRotation(Rotations.AngleAxis(35f, Vector3.UnitY), Rotations.AngleAxis(35f, new Vector3(0f, 7f, 0f)));
        Assert.Equal(Quaternion.Identity, Rotations.AngleAxis(35f, Vector3.Zero));
    }

    [Theory]
    [MemberData(nameof(LookCases))]
    public void LookRotation_BuildsLeftHandedBasis(Vector3 forward, Vector3 up, Vector3 expectedRight, Vector3 expectedUp)
    {
        var rotation = Rotations.LookRotation(forward, up);

        AssertMath.Near(Vector3.Normalize(forward), Rotations.Forward(rotation));
        AssertMath.Near(expectedRight, Rotations.Right(rotation));
        AssertMath.Near(expectedUp, Rotations.Up(rotation));
    }

    [Theory]
    [MemberData(nameof(DegenerateLookCases))]
    public void LookRotation_WithUselessUpStillLooksAlongForward(Vector3 forward, Vector3 up)
    {
        var rotation = Rotations.LookRotation(forward, up);

        // The unit length rules out a zero or NaN quaternion from a failed normalisation.
        Assert.Equal(1f, rotation.Length(), 1e-5f);
        AssertMath.Near(Vector3.Normalize(forward), Rotations.Forward(rotation));
    }

    [Fact]
    public void LookRotation_OfZeroForward_IsIdentity() =>
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));

    [Theory]
    [MemberData(nameof(FromToCases))]
    public void FromToRotation_TurnsFromOntoToTheShortestWay(Vector3 from, Vector3 to)
    {
        var rotation = Rotations.FromToRotation(from, to);

        Assert.Equal(1f, rotation.Length(), 1e-5f);
        // Rotation keeps length, so both vectors are normalised first; otherwise pairs of unequal
        // length could not match.
        AssertMath.Near(Vector3.Normalize(to), Rotations.Rotate(rotation, Vector3.Normalize(from)));
        // Reaching the target direction is not enough, because an added twist about it would too;
        // an equal angle shows that the turn is the shortest.
        Assert.Equal(Vectors.Angle(from, to), Rotations.Angle(Quaternion.Identity, rotation), 1e-3f);
    }

    [Fact]
    public void FromToRotation_WithZeroVector_IsIdentity()
    {
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(Quaternion.Identity, Rotations.FromToRotation(Vector3.UnitX, Vector3.Zero));
    }

    /// <summary>
    /// Results lie from 0 to 180: a turn of 270 is 90 the other way, and -30 counts as 30.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.01f, 0.01f)]
    [InlineData(45f, 45f)]
    [InlineData(179f, 179f)]
    [InlineData(180f, 180f)]
    [InlineData(270f, 90f)]
    [InlineData(-30f, 30f)]
    public void Angle_MeasuresRelativeRotationEitherSign(float degrees, float expected)
    {
        var start = Rotations.Euler(10f, 20f, 30f);
        // Multiplying a turn onto start makes the two differ by exactly that turn, whatever start
        // is.
        var end = start * Rotations.AngleAxis(degrees, new Vector3(1f, -2f, 0.5f));

        Assert.Equal(expected, Rotations.Angle(start, end), 1e-3f);
        Assert.Equal(expected, Rotations.Angle(end, start), 1e-3f);
        // Negating end leaves its rotation unchanged, so the measured angle must not change
        // either.
        Assert.Equal(expected, Rotations.Angle(start, -end), 1e-3f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    [InlineData(40f)]
    [InlineData(1000f)]
    public void RotateTowards_TurnsByAtMostMaxDelta(float maxDelta)
    {
        var from = Rotations.Euler(10f, 20f, 30f);
        var to = Rotations.Euler(-80f, 150f, 60f);
        var total = Rotations.Angle(from, to);

        var result = Rotations.RotateTowards(from, to, maxDelta);

        // A limit of 0 stays at the start, and 1000 stops at the target instead of passing it.
        var turned = MathF.Min(maxDelta, total);
        Assert.Equal(turned, Rotations.Angle(from, result), 1e-2f);
        // Turned and remaining parts add up to the total only if the result lies on the shortest
        // arc.
        Assert.Equal(total - turned, Rotations.Angle(result, to), 1e-2f);
    }

    [Fact]
    public void RotateTowards_InSteps_ArrivesWithoutOvershooting()
    {
        const float Step = 7f;
        var from = Rotations.Euler(10f, 20f, 30f);
        var to = Rotations.Euler(-80f, 150f, 60f);
        var remaining = Rotations.Angle(from, to);
        var current = from;
        var steps = 0;
        // Leaving the loop takes an angle of exactly 0, so the last step has to land on the target
        // and Angle must report no residue there.
        while (remaining > 0f)
        {
            current = Rotations.RotateTowards(current, to, Step);
            var next = Rotations.Angle(current, to);
            Assert.Equal(MathF.Max(0f, remaining - Step), next, 1e-2f);
            Assert.True(Rotations.Angle(from, current) <= Rotations.Angle(from, to) + 1e-3f, "Turned past the target.");
            remaining = next;
            steps++;
            // At most 180 degrees in steps of 7 need 26 steps, so 100 is a generous limit that
            // stops an endless loop.
            Assert.True(steps < 100, "Never arrived.");
        }

        AssertMath.SameRotation(to, current);
    }

    /// <summary>
    /// The end is 80 degrees away, so t = 1.5 gives 120 unclamped and 80 clamped, and t = -0.5
    /// gives -40 and 0.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 20f, 20f)]
    [InlineData(0.5f, 40f, 40f)]
    [InlineData(1.5f, 80f, 120f)]
    [InlineData(-0.5f, 0f, -40f)]
    public void Slerp_ClampsTWhileSlerpUnclampedExtrapolates(float t, float clampedDegrees, float unclampedDegrees)
    {
        var axis = Vector3.Normalize(new Vector3(0.2f, 1f, -0.4f));
        var end = Rotations.AngleAxis(80f, axis);

        AssertMath.SameRotation(Rotations.AngleAxis(clampedDegrees, axis), Rotations.Slerp(Quaternion.Identity, end, t));
        // The negated end has a negative dot product with identity; without a sign flip the path
        // would go the long way, 280 degrees.
        AssertMath.SameRotation(Rotations.AngleAxis(clampedDegrees, axis), Rotations.Slerp(Quaternion.Identity, -end, t));
        AssertMath.SameRotation(
            Rotations.AngleAxis(unclampedDegrees, axis), Rotations.SlerpUnclamped(Quaternion.Identity, end, t));
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, -60f, 10f)]
    [InlineData(-75f, 200f, 135f)]
    public void RightUpForward_FormLeftHandedBasis(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);

        // Left-handed: right = up × forward, as +X = +Y × +Z.
        AssertMath.Near(Vector3.Cross(Rotations.Up(rotation), Rotations.Forward(rotation)), Rotations.Right(rotation));
        // Perpendicular up and forward complete the basis check, as the cross product alone says
        // nothing direct about the angle between them.
        Assert.Equal(0f, Vector3.Dot(Rotations.Up(rotation), Rotations.Forward(rotation)), 1e-5f);
    }

    /// <summary>
    /// The range is half open, so a full turn must come back as 0 and not 360. NaN fails as well,
    /// since its comparisons are false.
    /// </summary>
    private static void AssertInTurn(Vector3 euler) =>
        Assert.True(
            euler.X is >= 0f and < 360f && euler.Y is >= 0f and < 360f && euler.Z is >= 0f and < 360f,
            $"{euler} is not within [0, 360).");
}
