/*
 * Tests the two ways of finding a place on a spline other than by percent: Project, which takes a
 * point in space to the nearest place on the curve, and Travel, which walks a distance from a
 * given percent. Both are checked against simple shapes, and Project also against a brute-force
 * search. Their results feed back into Evaluate, so percent and position have to agree.
 */
using System.Numerics;
using Engine.Splines;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Splines;

public sealed class SplineProjectionTests
{
    /// <summary>
    /// On a 10-long line along X the percent is x / 10, and offsets in Y and Z make no difference.
    /// Beyond the ends it is held: x = -4 gives 0 and x = 14 gives 1.
    /// </summary>
    public static TheoryData<Vector3, double, Vector3> BesideTheLine() => new()
    {
        { new(3f, 0f, 2f), 0.3, new(3f, 0f, 0f) },
        { new(3f, 5f, -2f), 0.3, new(3f, 0f, 0f) },
        { new(7.5f, -1f, 0f), 0.75, new(7.5f, 0f, 0f) },
        { new(-4f, 0f, 1f), 0.0, Vector3.Zero },
        { new(14f, 3f, 0f), 1.0, new(10f, 0f, 0f) },
    };

    [Theory]
    [MemberData(nameof(BesideTheLine))]
    public void APointBesideALineProjectsStraightAcrossOrToTheNearerEnd(Vector3 point, double percent, Vector3 foot)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Line);

        var sample = spline.Project(point);

        Assert.Equal(percent, sample.Percent, 1e-4);
        AssertMath.Near(foot, sample.Position, 1e-3f);
    }

    [Theory]
    [InlineData(0.3, 8f)]
    [InlineData(1.9, 2f)]
    [InlineData(3.6, 6.5f)]
    [InlineData(5.5, 9f)]
    public void APointOffACircleProjectsOntoItsRadiusAtTheSameAngle(double angle, float distanceFromCentre)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Circle(), closed: true);

        var sample = spline.Project(SplineShapes.OnCircle(angle, distanceFromCentre));

        AssertMath.Near(SplineShapes.OnCircle(angle, SplineShapes.CircleRadius), sample.Position, 0.02f);
        // The circle starts at angle 0 and has uniform curvature, so the share of its length
        // equals the share of a full turn: 0.3 / 6.283 is about 0.048. Being inside or outside the
        // radius does not change it.
        Assert.Equal(angle / (2.0 * Math.PI), sample.Percent, 1e-3);
    }

    [Theory]
    [InlineData(4f, 0f, 3f)]
    [InlineData(9f, 0f, 1f)]
    [InlineData(12f, 2f, 4f)]
    [InlineData(6f, -1f, 8f)]
    [InlineData(-2f, 0f, 9f)]
    public void NoPlaceOnACurveIsNearerThanTheProjection(float x, float y, float z)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.LShape);
        var point = new Vector3(x, y, z);

        var sample = spline.Project(point);

        var projected = Vector3.Distance(point, sample.Position);
        // Compares with 2001 evenly spread places; the small allowance covers rounding and not a
        // worse match.
        for (var i = 0; i <= 2000; i++)
            Assert.True(projected <= Vector3.Distance(point, spline.Evaluate(i / 2000.0).Position) + 1e-4f, $"nearer at {i / 2000.0}");
        AssertMath.Near(spline.Evaluate(sample.Percent).Position, sample.Position, 1e-3f);
    }

    /// <summary>
    /// Distances are tenths of the curve's length, so the result is the start plus or minus tenths
    /// / 10. An open line stops at 0 or 1, while the closed square wraps: 0.9 + 0.2 gives 0.1 and
    /// 0.1 - 0.2 gives 0.9. A negative distance reverses the given direction.
    /// </summary>
    public static TheoryData<string, bool, double, float, SplineDirection, double> Journeys() => new()
    {
        { "line", false, 0.2, 3f, SplineDirection.Forward, 0.5 },
        { "line", false, 0.5, 3f, SplineDirection.Backward, 0.2 },
        { "line", false, 0.5, -3f, SplineDirection.Forward, 0.2 },
        { "line", false, 0.9, 3f, SplineDirection.Forward, 1.0 },
        { "line", false, 0.2, 3f, SplineDirection.Backward, 0.0 },
        { "square", true, 0.9, 2f, SplineDirection.Forward, 0.1 },
        { "square", true, 0.1, 2f, SplineDirection.Backward, 0.9 },
    };

    [Theory]
    [MemberData(nameof(Journeys))]
    public void TravelGoesTheDistanceAlongTheCurve(string shape, bool closed, double from, float tenths, SplineDirection direction, double to)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Named(shape), closed);
        var distance = tenths / 10f * spline.CalculateLength();

        Assert.Equal(to, spline.Travel(from, distance, direction), 1e-6);
    }

    [Fact]
    public void TravellingHalfAnLShapesLengthReachesItsCorner()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.LShape);

        // The legs are equal, so the corner lies at half the length even though the curve is
        // rounded there and its total length is not simply 20.
        var percent = spline.Travel(0.0, spline.CalculateLength() / 2f);

        AssertMath.Near(SplineShapes.LShape[1], spline.Evaluate(percent).Position, 1e-3f);
    }
}
