/*
 * Checks two components that work on splines: one blends the points of two splines into a third,
 * the other carries child objects from beside one spline to beside another. The tests build short
 * straight splines with Spline, author the component's private fields with Set, step the world and
 * compare positions. The fields have to be set before the first step, as that is when the
 * components act.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Splines;
using Engine.Testing;

namespace Game.Tests.Movement;

public sealed class SplineAuthoringTests
{
    private static SplineComputer Spline(TestWorld world, string name, params Vector3[] points)
    {
        var spline = world.Create(name).AddComponent<SplineComputer>();
        spline.SetPoints([.. points.Select(static p => new SplinePoint(p))]);
        return spline;
    }

    /// <summary>
    /// A blend is expected just when both splines are present and have the same number of points;
    /// otherwise the target must keep its own points.
    /// </summary>
    public static TheoryData<int, bool, float, bool> Morphs => new()
    {
        // points of the second spline, second spline present, blend, expect the blend
        { 3, true, 0.25f, true },
        { 3, true, 1f, true },
        { 2, true, 0.5f, false },
        { 3, false, 0.5f, false },
    };

    [Theory]
    [MemberData(nameof(Morphs))]
    public void Morphing_blends_two_splines_point_by_point_only_when_their_points_pair_up(int secondCount, bool secondPresent, float blend, bool blended)
    {
        using var world = new TestWorld();
        var original = new[] { new Vector3(0f, 0f, 0f), new Vector3(10f, 0f, 0f), new Vector3(20f, 0f, 0f) };
        var target = Spline(world, "target", original);
        var from = Spline(world, "from", original);
        // The second spline is the first shifted by (0, 4, 8) and cut to secondCount points, so a
        // blend of 0.25 must move each point by (0, 1, 2).
        var to = Spline(world, "to", [.. original.Take(secondCount).Select(static p => p + new Vector3(0f, 4f, 8f))]);
        var morph = world.Create<SplineMorphing>("morph")
            .Set("_spline", target)
            .Set("_from", from)
            .Set("_to", secondPresent ? to : null);
        morph.LerpTime = blend;

        world.Step();

        for (var i = 0; i < original.Length; i++)
        {
            var expected = blended ? original[i] + (new Vector3(0f, 4f, 8f) * blend) : original[i];
            Assert.Equal(expected, target.GetPoint(i).Position);
        }
    }

    [Fact]
    public void Reprojection_keeps_each_child_at_its_place_along_and_across_the_curve()
    {
        using var world = new TestWorld();
        // The source runs along +X (right is -Z), the target along +Z (right is +X).
        var source = Spline(world, "source", Vector3.Zero, new Vector3(10f, 0f, 0f));
        var target = Spline(world, "target", Vector3.Zero, new Vector3(0f, 0f, 10f));
        var holder = world.Create("props");
        var prop = world.Create("lamp", holder.Transform);
        // In the source's frame this is halfway along, 1 up and 2 to the right. The same place on
        // the target is 5 along +Z and 2 toward +X, hence (2, 1, 5).
        prop.Transform.SetPositionAndRotation(new Vector3(5f, 1f, -2f), Quaternion.Identity);
        holder.AddComponent<ReprojectOnSpline>().Set("_sourceSpline", source).Set("_targetSpline", target);

        world.Step();

        var placed = prop.Transform;
        Assert.Equal(2f, placed.Position.X, 3);
        Assert.Equal(1f, placed.Position.Y, 3);
        Assert.Equal(5f, placed.Position.Z, 2);
        // Facing +Z beside a road along +X it kept facing across its road: now it faces -X.
        Assert.Equal(-1f, placed.Forward.X, 3);
        // The heading must also be square to the target's direction at its middle, where the prop
        // stands.
        Assert.Equal(0f, Vector3.Dot(placed.Forward, Rotations.Forward(target.Evaluate(0.5).Rotation)), 3);
    }

    [Theory]
    [InlineData(false, 2f)]
    [InlineData(true, 6f)]
    public void Reprojection_follows_a_changing_target_only_when_told_to(bool everyFrame, float expectedX)
    {
        using var world = new TestWorld();
        var source = Spline(world, "source", Vector3.Zero, new Vector3(10f, 0f, 0f));
        var target = Spline(world, "target", Vector3.Zero, new Vector3(0f, 0f, 10f));
        var holder = world.Create("props");
        var prop = world.Create("lamp", holder.Transform);
        prop.Transform.Position = new Vector3(5f, 0f, -2f);
        holder.AddComponent<ReprojectOnSpline>()
            .Set("_sourceSpline", source)
            .Set("_targetSpline", target)
            .Set("_updateEveryFrame", everyFrame);
        world.Step();

        // The target shifts 4 along X after the first projection. A prop that follows ends at 4 +
        // 2 = 6, while one projected once stays at 2.
        target.SetPoints([new SplinePoint(new Vector3(4f, 0f, 0f)), new SplinePoint(new Vector3(4f, 0f, 10f))]);
        world.Step();

        Assert.Equal(expectedX, prop.Transform.Position.X, 3);
    }
}
