/*
 * Compares the curve that SplineComputer builds from its points with geometry that can be worked
 * out by hand. Shapes come from SplineShapes, are placed in a fresh TestWorld and are then sampled
 * with Evaluate, where percent is a fraction of the curve's length and not of its point count. The
 * later tests cover blended point values, banked normals, repeated points and a spline with no
 * points at all.
 */
using System.Numerics;
using Engine.Splines;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Splines;

public sealed class SplineEvaluationTests
{
    /// <summary>
    /// About 0.7071, the size of both components of a unit vector lying at 45 degrees between two
    /// axes.
    /// </summary>
    private static readonly float Diagonal = MathF.Sqrt(0.5f);

    /// <summary>
    /// At a corner the expected direction is halfway between the incoming and outgoing edges. The L
    /// turns from +X to +Z, giving (0.7071, 0, 0.7071); the closed square arrives at its first
    /// point along -Z and leaves along +X, giving (0.7071, 0, -0.7071). The line's middle point
    /// sits at x = 4, yet percent 0.5 must give x = 5, because percent measures distance.
    /// </summary>
    public static TheoryData<string, bool, double, Vector3, Vector3> KnownPlaces() => new()
    {
        { "line", false, 0.0, Vector3.Zero, Vector3.UnitX },
        { "line", false, 0.5, new(5f, 0f, 0f), Vector3.UnitX },
        { "line", false, 1.0, new(10f, 0f, 0f), Vector3.UnitX },
        { "L", false, 0.0, Vector3.Zero, Vector3.UnitX },
        { "L", false, 0.5, new(10f, 0f, 0f), new(Diagonal, 0f, Diagonal) },
        { "L", false, 1.0, new(10f, 0f, 10f), Vector3.UnitZ },
        { "square", true, 0.0, Vector3.Zero, new(Diagonal, 0f, -Diagonal) },
        { "square", true, 0.25, new(10f, 0f, 0f), new(Diagonal, 0f, Diagonal) },
        { "square", true, 0.5, new(10f, 0f, 10f), new(-Diagonal, 0f, Diagonal) },
        { "square", true, 1.0, Vector3.Zero, new(Diagonal, 0f, -Diagonal) },
    };

    [Theory]
    [MemberData(nameof(KnownPlaces))]
    public void EvaluatePassesThroughThePointsAndFacesAlongTheCurve(string shape, bool closed, double percent, Vector3 position, Vector3 forward)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Named(shape), closed);

        var sample = spline.Evaluate(percent);

        AssertMath.Near(position, sample.Position, 1e-3f);
        AssertMath.Near(forward, sample.Forward, 1e-3f);
        AssertMath.Near(Vector3.UnitY, sample.Up, 1e-4f);
        // Right is up crossed with forward, in that order: facing +X it is -Z. Swapping the
        // operands would flip the sign.
        AssertMath.Near(Vector3.Cross(Vector3.UnitY, forward), sample.Right, 1e-3f);
        Assert.Equal(percent, sample.Percent, 1e-9);
    }

    [Theory]
    [InlineData("line", false)]
    [InlineData("L", false)]
    [InlineData("square", true)]
    [InlineData("circle", true)]
    public void EqualStepsOfPercentAreEqualDistancesAlongTheCurve(string shape, bool closed)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Named(shape), closed);
        const int Steps = 40;
        var expected = spline.CalculateLength() / Steps;

        for (var i = 0; i < Steps; i++)
        {
            var chord = Vector3.Distance(spline.Evaluate((double)i / Steps).Position, spline.Evaluate((double)(i + 1) / Steps).Position);
            // A chord cannot be longer than the arc it spans, so the upper bound leaves room for
            // rounding only. The lower bound allows 1% for steps that cut across a bend.
            Assert.InRange(chord, expected * 0.99f, expected * 1.0001f);
        }
    }

    [Fact]
    public void AStraightRowOfPointsIsAsLongAsTheRow()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Line);

        Assert.Equal(10f, spline.CalculateLength(), 1e-4f);
        // From 0.2 to 0.5 is 0.3 of a 10-long line, hence 3.
        Assert.Equal(3f, spline.CalculateLength(0.2, 0.5), 1e-4f);
    }

    [Theory]
    [InlineData(SplineComputer.DefaultSampleRate)]
    [InlineData(64)]
    public void AClosedCircleOfPointsStaysOnTheCircleAndHasItsCircumference(int sampleRate)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Circle(), closed: true);
        // Set after the points are in place, so the new rate has to reach a spline that already
        // has its shape.
        spline.SampleRate = sampleRate;

        Assert.Equal(2f * MathF.PI * SplineShapes.CircleRadius, spline.CalculateLength(), 0.01f);
        for (var i = 0; i <= 50; i++)
        {
            var sample = spline.Evaluate(i / 50.0);
            Assert.Equal(SplineShapes.CircleRadius, sample.Position.Length(), 1e-3f);
            // On a circle centred at the origin the tangent is perpendicular to the radius, so
            // their dot product is zero.
            Assert.Equal(0f, Vector3.Dot(sample.Forward, Vector3.Normalize(sample.Position)), 2e-3f);
        }
        AssertMath.Near(spline.Evaluate(0.0).Position, spline.Evaluate(1.0).Position, 1e-4f);
    }

    [Fact]
    public void SizeAndColourBlendBetweenTheirPoints()
    {
        using var world = new TestWorld();
        var spline = world.Create("Spline").AddComponent<SplineComputer>();
        spline.SetPoints([
            new SplinePoint(Vector3.Zero, Vector3.UnitY, 2f, new Vector4(1f, 0f, 0f, 1f)),
            new SplinePoint(new Vector3(10f, 0f, 0f), Vector3.UnitY, 4f, new Vector4(0f, 0f, 1f, 1f)),
        ]);

        var middle = spline.Evaluate(0.5);

        Assert.Equal(3f, middle.Size, 1e-4f);
        Assert.Equal(new Vector4(0.5f, 0f, 0.5f, 1f), middle.Color);
    }

    [Fact]
    public void TheSampleFrameStandsOnThePointNormals()
    {
        using var world = new TestWorld();
        var spline = world.Create("Spline").AddComponent<SplineComputer>();
        // Perpendicular to the +X run of the curve, so the sample's up can match it exactly
        // without being straightened against forward.
        var banked = Vector3.Normalize(new Vector3(0f, 1f, 1f));
        spline.SetPoints([
            new SplinePoint(Vector3.Zero, banked, 1f, Vector4.One),
            new SplinePoint(new Vector3(10f, 0f, 0f), banked, 1f, Vector4.One),
        ]);

        var sample = spline.Evaluate(0.3);

        AssertMath.Near(Vector3.UnitX, sample.Forward, 1e-4f);
        AssertMath.Near(banked, sample.Up, 1e-4f);
        AssertMath.SameRotation(Engine.Mathematics.Rotations.LookRotation(Vector3.UnitX, banked), sample.Rotation);
    }

    /// <summary>
    /// Coinciding points give segments of zero length, where a direction or a length ratio would
    /// divide by zero. The name only labels a failing assertion.
    /// </summary>
    public static TheoryData<string, Vector3[]> Degenerate() => new()
    {
        { "one point", [new(1f, 2f, 3f)] },
        { "repeated point", [Vector3.Zero, Vector3.Zero, new(5f, 0f, 0f), new(5f, 0f, 0f), new(5f, 0f, 5f)] },
        { "all the same", [new(1f, 0f, 0f), new(1f, 0f, 0f), new(1f, 0f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Degenerate))]
    public void DegeneratePointSetsGiveFiniteSamplesOnTheirPoints(string name, Vector3[] points)
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, points);

        for (var i = 0; i <= 20; i++)
        {
            var sample = spline.Evaluate(i / 20.0);
            Assert.True(float.IsFinite(sample.Position.Length()), name);
            // Packs the three axis lengths into one vector and compares it with (1, 1, 1), so a
            // zero or NaN axis fails even where the curve has no direction of its own.
            AssertMath.Near(Vector3.One, new Vector3(sample.Forward.Length(), sample.Up.Length(), sample.Right.Length()), 1e-4f);
        }
        AssertMath.Near(points[0], spline.Evaluate(0.0).Position, 1e-4f);
        AssertMath.Near(points[^1], spline.Evaluate(1.0).Position, 1e-4f);
        Assert.True(float.IsFinite(spline.Project(new Vector3(3f, 1f, 1f)).Position.Length()), name);
    }

    [Fact]
    public void ASplineWithoutPointsIsAPointAtItsTransform()
    {
        using var world = new TestWorld();
        var spline = world.Create("Spline").AddComponent<SplineComputer>();
        spline.Transform.Position = new Vector3(1f, 2f, 3f);

        AssertMath.Near(new Vector3(1f, 2f, 3f), spline.Evaluate(0.5).Position);
        Assert.Equal(0f, spline.CalculateLength());
        Assert.Equal(0, spline.PointCount);
        // One sample remains even with zero points, which is what Evaluate has to return at the
        // transform's position.
        Assert.Equal(1, spline.SampleCount);
    }
}
