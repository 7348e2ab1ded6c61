/*
 * Checks the Vectors helpers against hand-worked values: stepping towards a target, unsigned and
 * signed angles, projection, length clamping, normalising and clamped interpolation. Each test
 * calls the static helpers directly and shares no state with the others. Where a helper has a 2D
 * and a 3D overload, one set of data usually drives both. Rows with zero-length input pin the
 * fallback results, which a plain division by length would turn into NaN.
 */
using System.Numerics;
using Engine.Mathematics;

namespace Engine.Tests.Mathematics;

public sealed class VectorsTests
{
    /// <summary>
    /// The target is 5 away, so a step of 3 covers 3/5 of (3, 4), giving (1.8, 2.4). Steps of 5 and
    /// 7 must both end on the target itself.
    /// </summary>
    [Theory]
    [InlineData(3f, 1.8f, 2.4f)]
    [InlineData(5f, 3f, 4f)]
    [InlineData(7f, 3f, 4f)]
    public void MoveTowards_StepsAlongLineWithoutPassingTarget(float maxDelta, float ex, float ey)
    {
        // The target is 5 away along (3, 4); the 3D case moves the same way in the YZ plane.
        var expected = new Vector2(ex, ey);

        AssertMath.Near(expected, Vectors.MoveTowards(Vector2.Zero, new Vector2(3f, 4f), maxDelta));
        // Only Y and Z differ between start and target, by 3 and 4, so the 2D result is shifted by
        // the start point: a step of 3 ends at (1, 3.8, 1.4).
        AssertMath.Near(
            new Vector3(1f, expected.X + 2f, expected.Y - 1f),
            Vectors.MoveTowards(new Vector3(1f, 2f, -1f), new Vector3(1f, 5f, 3f), maxDelta));
    }

    [Fact]
    public void MoveTowards_AtTarget_StaysThere()
    {
        var point = new Vector3(1f, 2f, 3f);

        // The distance is zero here, and the comparison is exact, so dividing by the distance
        // would show up as NaN.
        Assert.Equal(point, Vectors.MoveTowards(point, point, 1f));
        Assert.Equal(Vector2.One, Vectors.MoveTowards(Vector2.One, Vector2.One, 1f));
    }

    /// <summary>
    /// The 1e-4 row needs a method that stays accurate near zero: the cosine of that angle is about
    /// 1 - 5e-9, which rounds to 1 in single precision and would give 0 from an arccosine. Rows
    /// with a zero vector expect 0 degrees.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 0f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 0f, 0f, 180f)]
    [InlineData(2f, 0f, 0f, 5f, 5f, 0f, 45f)]
    [InlineData(0f, 0f, 3f, 0f, 0f, 1f, 0f)]
    [InlineData(1f, 0f, 0f, 1f, 1e-4f, 0f, 0.0057296f)]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Angle_IsUnsignedDegrees(float ax, float ay, float az, float bx, float by, float bz, float expected) =>
        Assert.Equal(expected, Vectors.Angle(new Vector3(ax, ay, az), new Vector3(bx, by, bz)), 1e-5f);

    [Theory]
    [InlineData(-170f)]
    [InlineData(-35f)]
    [InlineData(0.5f)]
    [InlineData(120f)]
    [InlineData(179f)]
    public void SignedAngle_RecoversRotationAboutAxis(float degrees)
    {
        var axis = Vector3.Normalize(new Vector3(1f, 2f, -0.5f));
        // The start vector must be perpendicular to the axis. With a part along the axis, the
        // angle between the two vectors would be smaller than the rotation that was applied.
        var from = Vector3.Normalize(Vector3.Cross(axis, Vector3.UnitZ));
        var to = Rotations.Rotate(Rotations.AngleAxis(degrees, axis), from);

        Assert.Equal(degrees, Vectors.SignedAngle(from, to, axis), 1e-3f);
        // Reversing the axis views the same turn from the other side, so only the sign changes.
        Assert.Equal(-degrees, Vectors.SignedAngle(from, to, -axis), 1e-3f);
    }

    /// <summary>
    /// The sign follows x1*y2 - y1*x2: from (1, 0) to (1, -1) it is -1, hence -45. Opposite vectors
    /// must give +180, even for (0, 1) to (0, -1), where that product can be negative zero and
    /// Atan2 would return -180.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, 1f, -1f, -45f)]
    [InlineData(-1f, 0f, 0f, -2f, 90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(0f, 1f, 0f, -1f, 180f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void SignedAngle2D_IsCounterClockwisePositive(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, Vectors.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 1e-4f);

    /// <summary>
    /// Projection is normal * dot(v, n) / dot(n, n), so the normal need not be unit length: for (0,
    /// 2, 0) that is 8 / 4 = 2, giving (0, 4, 0). A zero normal projects to zero, which leaves the
    /// whole vector as the plane part.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 5f, 0f, 2f, 0f, 0f, 4f, 0f)]
    [InlineData(3f, 4f, 5f, 1f, 1f, 0f, 3.5f, 3.5f, 0f)]
    [InlineData(3f, 4f, 5f, 0f, 0f, 0f, 0f, 0f, 0f)]
    public void Project_KeepsPartAlongNormalAndProjectOnPlaneTheRest(
        float vx, float vy, float vz, float nx, float ny, float nz, float px, float py, float pz)
    {
        var vector = new Vector3(vx, vy, vz);
        var normal = new Vector3(nx, ny, nz);
        var along = new Vector3(px, py, pz);

        AssertMath.Near(along, Vectors.Project(vector, normal));
        AssertMath.Near(vector - along, Vectors.ProjectOnPlane(vector, normal));
    }

    [Theory]
    [InlineData(3f, 4f, 0f, 2.5f, 1.5f, 2f, 0f)]
    [InlineData(3f, 4f, 0f, 5f, 3f, 4f, 0f)]
    [InlineData(3f, 4f, 0f, 10f, 3f, 4f, 0f)]
    [InlineData(3f, 4f, 0f, 0f, 0f, 0f, 0f)]
    public void ClampMagnitude_ShortensOnlyLongVectors(
        float x, float y, float z, float maxLength, float ex, float ey, float ez) =>
        AssertMath.Near(new Vector3(ex, ey, ez), Vectors.ClampMagnitude(new Vector3(x, y, z), maxLength));

    /// <summary>
    /// The threshold for "tiny" lies between 1e-6, which becomes zero, and 1e-3, which still
    /// normalises. Z is 0 in each row, so the same numbers serve the 2D overload.
    /// </summary>
    [Theory]
    [InlineData(3f, 4f, 0f, 0.6f, 0.8f, 0f)]
    [InlineData(1e-3f, 0f, 0f, 1f, 0f, 0f)]
    [InlineData(1e-6f, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f)]
    public void Normalized_IsUnitOrZeroForTinyVectors(float x, float y, float z, float ex, float ey, float ez)
    {
        AssertMath.Near(new Vector3(ex, ey, ez), Vectors.Normalized(new Vector3(x, y, z)));
        AssertMath.Near(new Vector2(ex, ey), Vectors.Normalized(new Vector2(x, y)));
    }

    [Theory]
    [InlineData(0.25f, 1.5f)]
    [InlineData(2f, 3f)]
    [InlineData(-1f, 1f)]
    public void Lerp_ClampsT(float t, float expectedX) =>
        AssertMath.Near(new Vector3(expectedX, 0f, 2f), Vectors.Lerp(new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 2f), t));
}
