/*
 * Tests CharacterJoint by simulating small scenes in a TestWorld and measuring where the bodies
 * end up. Most tests use the Pendulum helper, which hangs a dynamic bob from a kinematic pivot one
 * unit away; one builds two overlapping boxes instead. They cover the fixed length, the swing
 * limit, release when either end goes away, ignored collisions between joined bodies, kinematic
 * use and repeatable results. Each world is disposed at the end of its test, and one Step covers
 * 0.02 seconds.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class CharacterJointTests
{
    private static readonly Vector3 Pivot = new(0f, 5f, 0f);

    [Fact]
    public void A_pendulum_swings_down_and_keeps_its_length()
    {
        using var world = new TestWorld(frameTime: 0.02);
        // The bob starts level with the pivot and one unit to its side, so the lowest point of its
        // arc is y = 4.
        var bob = Pendulum(world, new Vector3(1f, 5f, 0f), new Vector3(-1f, 0f, 0f));
        var lowest = float.MaxValue;

        for (var i = 0; i < 150; i++)
        {
            world.Step();
            lowest = MathF.Min(lowest, bob.Transform.Position.Y);
            // Checked after each step, because a joint that stretches briefly and recovers would
            // pass a check made only at the end.
            Assert.InRange(Vector3.Distance(bob.Transform.Position, Pivot), 0.97f, 1.03f);
        }

        Assert.InRange(lowest, 3.97f, 4.1f);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The free row shows that the push alone carries the bob past 60 degrees, so staying under 42
    /// in the first row must be the work of the limit.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f, 42f)]
    [InlineData(CharacterJoint.FREE_SWING, 60f, 180f)]
    // The limit is soft: a hard swing overshoots it by a few degrees before it pulls back.
    public void The_swing_limit_holds_the_bob_within_its_cone(float limit, float minSwing, float maxSwing)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var bob = Pendulum(world, new Vector3(0f, 4f, 0f), Vector3.UnitY);
        var joint = bob.GetComponent<CharacterJoint>()!;
        // Points from the pivot to the hanging bob, the same straight-down line that the swing
        // angle is measured from below.
        joint.Axis = -Vector3.UnitY;
        joint.SwingLimit = limit;
        bob.Velocity = new Vector3(8f, 0f, 0f);
        var widest = 0f;

        for (var i = 0; i < 100; i++)
        {
            world.Step();
            var hang = Vector3.Normalize(bob.Transform.Position - Pivot);
            // Straight down gives -hang.Y = 1 and 0 degrees; level with the pivot gives 0 and 90
            // degrees. The clamp keeps a rounded value just above 1 from making Acos return NaN,
            // which would spoil the running maximum.
            widest = MathF.Max(widest, MathF.Acos(Math.Clamp(-hang.Y, -1f, 1f)) * 180f / MathF.PI);
        }

        Assert.InRange(widest, minSwing, maxSwing);
    }

    [Theory]
    [InlineData("pivot")]
    [InlineData("joint")]
    public void Destroying_the_pivot_or_the_joint_lets_the_bob_fall_freely(string destroyed)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var bob = Pendulum(world, new Vector3(0f, 4f, 0f), Vector3.UnitY);
        world.Step(10);
        var joint = bob.GetComponent<CharacterJoint>()!;
        // One case removes the whole pivot object, the other only the joint component, leaving the
        // pivot in place.
        EngineObject.Destroy(destroyed == "pivot" ? joint.ConnectedBody!.SceneObject : joint);

        world.Step(50);

        // A bob still held one unit from the pivot could not get below y = 4, so a negative height
        // proves the release.
        Assert.True(bob.Transform.Position.Y < 0f, "the bob should fall once nothing holds it");
        Assert.Empty(world.Errors);
    }

    [Fact]
    public void Jointed_bodies_do_not_collide_with_each_other_but_still_with_the_ground()
    {
        using var world = new TestWorld(frameTime: 0.02);
        Scenery.Box(world, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var torso = Scenery.Body(Scenery.Box(world, "torso", new Vector3(0f, 1f, 0f), new Vector3(0.4f, 1f, 0.4f)));
        // The arm spans x = 0.15 to 0.35 and the torso -0.2 to 0.2, so they overlap by 0.05 from
        // the start.
        var arm = Scenery.Body(Scenery.Box(world, "arm", new Vector3(0.25f, 1f, 0f), new Vector3(0.2f, 0.8f, 0.2f)));
        var joint = arm.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = torso;
        // Puts the joint at the top of the arm, at (0.25, 1.4, 0) in the world.
        joint.Anchor = new Vector3(0f, 0.4f, 0f);

        world.Step(100);

        // Overlapping boxes that collided would be thrown apart; joined, only gravity and the ground act.
        Assert.InRange(Vector3.Distance(arm.Transform.Position, torso.Transform.Position), 0f, 0.6f);
        // The ground surface is at y = 0, so bodies that had lost their collision with it would be
        // far below this range after two seconds.
        Assert.InRange(torso.Transform.Position.Y, -0.1f, 1.1f);
        Assert.InRange(arm.Transform.Position.Y, -0.1f, 1.1f);
        Assert.True(arm.Velocity.Length() < 1f && torso.Velocity.Length() < 1f, $"at rest, not flung: {arm.Velocity}, {torso.Velocity}");
    }

    [Fact]
    public void Kinematic_bodies_pinned_together_follow_their_transforms_and_flop_once_released()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var bob = Pendulum(world, new Vector3(0f, 4f, 0f), Vector3.UnitY);
        bob.IsKinematic = true;
        var pivot = bob.GetComponent<CharacterJoint>()!.ConnectedBody!;
        for (var i = 0; i < 20; i++)
        {
            pivot.Transform.Position += new Vector3(0.1f, 0f, 0f);
            // Keeps the bob's anchor half a unit to the side of the pivot, so a joint that still
            // pulled on kinematic bodies would drag the bob off this spot.
            bob.Transform.Position = pivot.Transform.Position + new Vector3(0.5f, -1f, 0f);
            world.Step();
        }
        // Twenty moves of 0.1 bring the pivot to (2, 5, 0), which puts the bob at (2.5, 4, 0).
        Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(2.5f, 4f, 0f)), 0f, 1e-4f);

        bob.IsKinematic = false;
        world.Step(100);

        // The socket sits where the anchor was at release, one unit above the bob.
        Assert.InRange(Vector3.Distance(bob.Transform.Position, new Vector3(2.5f, 5f, 0f)), 0.97f, 1.03f);
        // Released directly below its socket, the bob has no reason to swing and stays near y = 4.
        Assert.InRange(bob.Transform.Position.Y, 3.9f, 4.1f);
    }

    [Fact]
    public void The_same_scene_swings_the_same_way_every_run()
    {
        // Each call builds its own world, and the positions are compared without tolerance, so any
        // state leaking between worlds or any varying order of work would fail here.
        Assert.Equal(Swing(), Swing());

        static Vector3[] Swing()
        {
            using var world = new TestWorld(frameTime: 0.02);
            var bob = Pendulum(world, new Vector3(1f, 5f, 0f), new Vector3(-1f, 0f, 0f));
            // The sideways push takes the swing out of a single plane, so all three coordinates
            // take part in the comparison.
            bob.Velocity = new Vector3(0f, 0f, 2f);
            var path = new Vector3[60];
            for (var i = 0; i < path.Length; i++)
            {
                world.Step();
                path[i] = bob.Transform.Position;
            }
            return path;
        }
    }

    /// <summary>A sphere on a joint to a kinematic pivot at <see cref="Pivot"/>.</summary>
    private static RigidBody Pendulum(TestWorld world, Vector3 bobPosition, Vector3 anchor)
    {
        var pivot = Scenery.Body(Scenery.Sphere(world, "pivot", Pivot, 0.1f), kinematic: true);
        var bob = Scenery.Body(Scenery.Sphere(world, "bob", bobPosition, 0.2f));
        var joint = bob.SceneObject.AddComponent<CharacterJoint>();
        joint.ConnectedBody = pivot;
        // The anchor is relative to the bob, so callers pass Pivot - bobPosition. For a bob at (1,
        // 5, 0) that is (-1, 0, 0), and the joint starts without any error to correct.
        joint.Anchor = anchor;
        return bob;
    }
}
