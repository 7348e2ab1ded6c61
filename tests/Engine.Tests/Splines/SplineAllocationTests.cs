/*
 * Guards the per-frame spline calls against garbage: rewriting points, evaluating, projecting and
 * travelling must leave the thread's allocation counter unchanged.
 */
using System.Numerics;
using Engine.Testing;

namespace Engine.Tests.Splines;

public sealed class SplineAllocationTests
{
    [Fact]
    public void EvaluatingProjectingAndRewritingTheSamePointCountAllocateNothing()
    {
        using var world = new TestWorld();
        var spline = SplineShapes.Create(world, SplineShapes.Circle(), closed: true);
        var points = spline.GetPoints();
        var scaled = spline.GetPoints();
        // Warm-up run: one-time costs such as buffers made on first use fall before the baseline
        // is read. Later runs keep the point count, so existing buffers can be reused.
        RunOnce(1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 20; i++)
            RunOnce(1f + (i * 0.01f));

        Assert.Equal(0L, GC.GetAllocatedBytesForCurrentThread() - before);

        void RunOnce(float scale)
        {
            for (var i = 0; i < points.Length; i++)
                scaled[i] = points[i] with { Position = points[i].Position * scale };
            spline.SetPoints(scaled);
            for (var k = 0; k <= 50; k++)
            {
                var sample = spline.Evaluate(k / 50.0);
                _ = spline.Project(sample.Position + new Vector3(0.5f, 0f, 0f));
                _ = spline.Travel(sample.Percent, 1f);
            }
        }
    }
}
