/*
 * Covers how SplineComputer stores, converts and hands out its points, and how SplinePoint.Lerp
 * blends two of them. Several tests read the curve once before changing points or transform, so
 * results left over from the old state would show up in the later assertions. Point positions are
 * read and written in world space unless SplineSpace.Local is asked for, whatever space the spline
 * itself uses.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Splines;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Splines;

public sealed class SplinePointTests
{
    [Fact]
    public void NewPointsRebuildTheCurveAndItsLength()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        Assert.Equal(10f, spline.CalculateLength(), 1e-4f);
        var samplesBefore = spline.SampleCount;

        spline.SetPoints(SplineShapes.Points([Vector3.Zero, new(0f, 0f, 5f), new(0f, 0f, 10f), new(0f, 0f, 20f)]));

        Assert.Equal(20f, spline.CalculateLength(), 1e-4f);
        // Half of the 20-long row is z = 10, which is the third of four points; going by point
        // count would give a different place.
        AssertMath.Near(new Vector3(0f, 0f, 10f), spline.Evaluate(0.5).Position, 1e-3f);
        Assert.Equal(4, spline.PointCount);
        Assert.True(spline.SampleCount > samplesBefore);
        AssertMath.Near(new Vector3(0f, 0f, 20f), spline.Samples[^1].Position);
    }

    [Fact]
    public void MovingOnePointReshapesTheCurve()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        // Has the curve built from the old points, so the change below must replace a result that
        // already exists.
        _ = spline.Evaluate(0.5);

        spline.SetPoint(2, new SplinePoint(new Vector3(4f, 0f, 6f)));

        AssertMath.Near(new Vector3(4f, 0f, 6f), spline.Evaluate(1.0).Position, 1e-4f);
        var walked = 0f;
        for (var i = 0; i < 1000; i++)
            walked += Vector3.Distance(spline.Evaluate(i / 1000.0).Position, spline.Evaluate((i + 1) / 1000.0).Position);
        // The sum of 1000 short chords serves as an independent length, slightly below the true
        // one on a bend and hence compared with a tolerance.
        Assert.Equal(walked, spline.CalculateLength(), 1e-3f);
    }

    [Fact]
    public void ThePointsHandedOutAreACopy()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Line);

        var points = spline.GetPoints();
        points[2] = new SplinePoint(new Vector3(50f, 0f, 0f));

        // Only the caller's array was changed, so the spline must still report its last point at x
        // = 10.
        AssertMath.Near(SplineShapes.Line[2], spline.GetPoint(2).Position);
        Assert.Equal(10f, spline.CalculateLength(), 1e-4f);
    }

    [Fact]
    public void LocalPointsMoveWithTheirTransformAndWorldPointsDoNot()
    {
        using var world = new TestWorld();
        var local = SplineShapes.Create(world, SplineShapes.Line);
        local.Space = SplineSpace.Local;
        var fixedInWorld = SplineShapes.Create(world, SplineShapes.Line);
        // Both curves are sampled before they move, so a local spline that failed to notice its
        // transform changing would be caught.
        _ = local.Evaluate(1.0);
        _ = fixedInWorld.Evaluate(1.0);

        foreach (var spline in new[] { local, fixedInWorld })
        {
            spline.Transform.Position = new Vector3(0f, 0f, 5f);
            spline.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);
        }

        // A turn of 90 degrees about Y takes +X to -Z, so the end point (10, 0, 0) becomes (0, 0,
        // -10), and the shift of +5 along Z brings it to (0, 0, -5).
        AssertMath.Near(new Vector3(0f, 0f, -5f), local.Evaluate(1.0).Position, 1e-3f);
        AssertMath.Near(-Vector3.UnitZ, local.Evaluate(0.5).Forward, 1e-3f);
        AssertMath.Near(new Vector3(0f, 0f, -5f), local.GetPoint(2).Position, 1e-4f);
        AssertMath.Near(new Vector3(10f, 0f, 0f), local.GetPoint(2, SplineSpace.Local).Position, 1e-4f);
        AssertMath.Near(new Vector3(10f, 0f, 0f), fixedInWorld.Evaluate(1.0).Position, 1e-3f);
    }

    [Fact]
    public void WorldPointsWrittenToALocalSplineLandWhereTheyWereGiven()
    {
        using var world = new TestWorld();
        var spline = world.Create("Spline").AddComponent<SplineComputer>();
        // The transform and space are set before the points, because the conversion to local uses
        // the transform as it is when they are written; moving it later would carry the points
        // along.
        spline.Transform.Position = new Vector3(3f, 1f, 0f);
        spline.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        spline.Space = SplineSpace.Local;

        spline.SetPoints(SplineShapes.Points(SplineShapes.LShape));

        AssertMath.Near(SplineShapes.LShape[1], spline.GetPoint(1).Position, 1e-4f);
        // World to local undoes the position and then the scale: (10 - 3) / 2 = 3.5 and (0 - 1) /
        // 2 = -0.5.
        AssertMath.Near(new Vector3(3.5f, -0.5f, 0f), spline.GetPoint(1, SplineSpace.Local).Position, 1e-4f);
        AssertMath.Near(SplineShapes.LShape[1], spline.Evaluate(0.5).Position, 1e-3f);
    }

    /// <summary>
    /// Halfway, the normal must still have unit length; a plain average of the two would be (0.5,
    /// 0.5, 0), only 0.7071 long. The row with t = 2 expects the same as t = 1, since the blend
    /// does not run past its end points.
    /// </summary>
    public static TheoryData<float, Vector3, float, Vector4> Blends() => new()
    {
        { 0f, Vector3.UnitY, 1f, new(1f, 0f, 0f, 1f) },
        { 0.5f, Vector3.Normalize(new(1f, 1f, 0f)), 2f, new(0.5f, 0f, 0.5f, 1f) },
        { 1f, Vector3.UnitX, 3f, new(0f, 0f, 1f, 1f) },
        { 2f, Vector3.UnitX, 3f, new(0f, 0f, 1f, 1f) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void PointsBlendWithTheirNormalsTurning(float t, Vector3 normal, float size, Vector4 color)
    {
        var a = new SplinePoint(Vector3.Zero, Vector3.UnitY, 1f, new Vector4(1f, 0f, 0f, 1f));
        var b = new SplinePoint(new Vector3(4f, 0f, 8f), Vector3.UnitX, 3f, new Vector4(0f, 0f, 1f, 1f));

        var blend = SplinePoint.Lerp(a, b, t);

        // Vector3.Lerp extrapolates beyond 1, so t is clamped here to match the blend under test.
        AssertMath.Near(Vector3.Lerp(a.Position, b.Position, Math.Clamp(t, 0f, 1f)), blend.Position);
        AssertMath.Near(normal, blend.Normal);
        Assert.Equal(size, blend.Size, 1e-5f);
        Assert.Equal(color, blend.Color);
    }
}
