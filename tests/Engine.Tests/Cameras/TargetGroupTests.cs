/*
 * Checks where a TargetGroup places itself and how large it reports itself to be, given members
 * with a position, a weight and a radius. Members are transforms of objects in the world, and the
 * group recomputes its position and bounds when the world steps. The last test puts a camera
 * behind the group to pin the order of updates within a frame.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Cameras;

public sealed class TargetGroupTests
{
    /// <summary>
    /// Differs from the centers expected of the non-empty groups, so a group that never moved fails
    /// those rows.
    /// </summary>
    private static readonly Vector3 Start = new(2f, 2f, 2f);

    /// <summary>
    /// Each row holds members, center, radius and box. In the second, the mean is (0 * 1 + 10 * 3)
    /// / 4 = 7.5, and the radius is the farthest reach from it: 7.5 + 1 = 8.5 against 2.5 + 2 =
    /// 4.5. The box encloses the members' spheres. A member of weight 0 counts for neither center
    /// nor size, and an empty group stays where it was with no size.
    /// </summary>
    public static TheoryData<(Vector3 Position, float Weight, float Radius)[], Vector3, float, Bounds> Groups() => new()
    {
        { [(new(3f, 0f, 0f), 1f, 1f)], new(3f, 0f, 0f), 1f, Bounds.FromMinMax(new(2f, -1f, -1f), new(4f, 1f, 1f)) },
        {
            [(Vector3.Zero, 1f, 1f), (new(10f, 0f, 0f), 3f, 2f)],
            new(7.5f, 0f, 0f), 8.5f, Bounds.FromMinMax(new(-1f, -2f, -2f), new(12f, 2f, 2f))
        },
        {
            [(new(0f, 4f, 0f), 1f, 0.5f), (new(100f, 0f, 0f), 0f, 1f)],
            new(0f, 4f, 0f), 0.5f, Bounds.FromMinMax(new(-0.5f, 3.5f, -0.5f), new(0.5f, 4.5f, 0.5f))
        },
        { [], Start, 0f, new Bounds(Start, Vector3.Zero) },
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void TheGroupSitsAtTheWeightedMeanOfItsMembers(
        (Vector3 Position, float Weight, float Radius)[] members, Vector3 center, float radius, Bounds box)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var group = world.Create<TargetGroup>("Group");
        group.Transform.Position = Start;
        foreach (var (position, weight, memberRadius) in members)
        {
            var member = world.Create("Member").Transform;
            member.Position = position;
            group.Members.Add(new TargetGroupMember(member, weight, memberRadius));
        }

        world.Step();

        AssertMath.Near(center, group.Transform.Position);
        Assert.Equal(radius, group.BoundingRadius, 1e-5f);
        AssertMath.Near(box.Min, group.BoundingBox.Min);
        AssertMath.Near(box.Max, group.BoundingBox.Max);
        Assert.Equal(members.Length == 0, group.IsEmpty);
    }

    [Fact]
    public void ADestroyedMemberIsLeftOut()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var group = world.Create<TargetGroup>("Group");
        var kept = world.Create("Kept").Transform;
        kept.Position = new Vector3(0f, 0f, 6f);
        var lost = world.Create("Lost").Transform;
        lost.Position = new Vector3(0f, 0f, -6f);
        group.Members.Add(new TargetGroupMember(kept));
        group.Members.Add(new TargetGroupMember(lost, 3f));
        world.Step();
        // The weights are 1 by default and 3, so z is (6 - 18) / 4 = -3.
        AssertMath.Near(new Vector3(0f, 0f, -3f), group.Transform.Position);

        EngineObject.Destroy(lost.SceneObject);
        // Destroy takes effect at the end of a frame, so a second step gives the group a frame
        // without the lost member.
        world.Step(2);

        AssertMath.Near(new Vector3(0f, 0f, 6f), group.Transform.Position);
        Assert.Equal(1f, group.BoundingRadius);
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void ACameraFollowingTheGroupSeesThisFramesMean()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var rig = new CameraRig(world, new CameraBlendDefinition(BlendStyle.Cut, 0f));
        var camera = rig.Add("Camera", Vector3.Zero);
        camera.FollowOffset = new Vector3(0f, 0f, -10f);
        var group = world.Create<TargetGroup>("Group");
        var a = world.Create("A").Transform;
        var b = world.Create("B").Transform;
        group.Members.Add(new TargetGroupMember(a));
        group.Members.Add(new TargetGroupMember(b));
        camera.Follow = group.Transform;
        world.Step();

        b.Position = new Vector3(8f, 0f, 0f);
        world.Step();

        // The mean of 0 and 8 is 4. If the camera were updated before the group, it would still
        // show x = 0 from the frame before.
        AssertMath.Near(new Vector3(4f, 0f, -10f), rig.Position);
    }
}
