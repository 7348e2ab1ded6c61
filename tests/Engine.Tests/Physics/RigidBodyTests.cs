/*
 * Runs rigid bodies through small scripted scenes and checks the velocities, poses, contact events
 * and ray hits that come out. A scene starts from a TestWorld with a frame time of 0.02, so
 * Step(50) covers one second; Scenery then adds colliders and gives some of them bodies. Forces,
 * moves and transform edits made between steps are judged after a later Step. Many expected
 * positions follow from box geometry, since the sizes given are full extents, with a small
 * allowance for overlap at contacts. Ray queries are static calls that name no world, so they are
 * made while the test's own world is alive.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class RigidBodyTests
{
    /// <summary>
    /// The wall's near face is at 3 - 0.25 = 2.75 and the runner's half width is 0.5, so its centre
    /// should stop at 2.25. Sixty steps at speed 5 would cover 6 units without the wall. Mover sets
    /// the velocity again in each fixed step, so the runner keeps pressing on the wall, and a
    /// lasting contact must still give a single enter event.
    /// </summary>
    [Fact]
    public void A_body_driven_by_velocity_stops_at_a_wall_and_reports_the_hit_once()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var wall = Scenery.Box(world, "wall", new Vector3(3f, 0f, 0f), new Vector3(0.5f, 4f, 4f));
        var wallProbe = wall.SceneObject.AddComponent<PhysicsProbe>();
        var runner = Scenery.Box(world, "runner", Vector3.Zero, Vector3.One);
        Scenery.Body(runner, gravity: false, constraints: RigidbodyConstraints.FreezeRotation);
        var mover = runner.SceneObject.AddComponent<Mover>();
        var probe = runner.SceneObject.AddComponent<PhysicsProbe>();
        mover.Velocity = new Vector3(5f, 0f, 0f);

        world.Step(60);

        Assert.InRange(runner.Transform.Position.X, 2.2f, 2.27f);
        // Exact equality is meant here: with gravity off and rotation frozen, the hit may not leak
        // any motion into height or turning.
        Assert.Equal(0f, runner.Transform.Position.Y);
        Assert.Equal(Quaternion.Identity, runner.Transform.Rotation);
        Assert.Equal(["CollisionEnter:wall"], probe.Events.Select(e => e.Event));
        Assert.Equal(["CollisionEnter:runner"], wallProbe.Events.Select(e => e.Event));
        Assert.NotEmpty(probe.LastContacts);
        foreach (var contact in probe.LastContacts)
        {
            // A contact is told from the side of the probe that receives it: the normal points
            // from the other collider towards this one, so the runner sees -1 along x and the wall
            // sees +1.
            Assert.Equal(-1f, contact.Normal.X, 3);
            Assert.InRange(contact.Point.X, 2.2f, 2.8f);
            Assert.Same(runner, contact.ThisCollider);
            Assert.Same(wall, contact.OtherCollider);
        }
        Assert.Equal(1f, wallProbe.LastContacts[0].Normal.X, 3);
        Assert.Equal(5f, probe.LastRelativeVelocity.X, 3);

        // Backing away at speed 5 covers up to one unit in ten steps, enough to part the boxes and
        // give each side one exit event.
        mover.Velocity = new Vector3(-5f, 0f, 0f);
        world.Step(10);

        Assert.Equal(["CollisionEnter:wall", "CollisionExit:wall"], probe.Events.Select(e => e.Event));
        Assert.Equal(["CollisionEnter:runner", "CollisionExit:runner"], wallProbe.Events.Select(e => e.Event));
    }

    /// <summary>
    /// The ground's top is at -0.5 + 0.5 = 0, so a unit crate rests with its centre at 0.5, where
    /// it starts. The extremes are taken after each of the 500 steps, because a final pose alone
    /// would hide a bounce or slow jitter in between.
    /// </summary>
    [Fact]
    public void A_box_stands_on_the_ground_for_ten_seconds_without_sinking_or_jitter()
    {
        using var world = new TestWorld(frameTime: 0.02);
        Scenery.Box(world, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = Scenery.Box(world, "crate", new Vector3(0f, 0.5f, 0f), Vector3.One);
        Scenery.Body(crate);
        var lowest = float.MaxValue;
        var highest = float.MinValue;

        for (var i = 0; i < 500; i++)
        {
            world.Step();
            lowest = MathF.Min(lowest, crate.Transform.Position.Y);
            highest = MathF.Max(highest, crate.Transform.Position.Y);
        }

        Assert.InRange(lowest, 0.48f, 0.5f);
        Assert.InRange(highest - lowest, 0f, 0.01f);
        Assert.InRange(MathF.Abs(crate.Transform.Position.X) + MathF.Abs(crate.Transform.Position.Z), 0f, 1e-4f);
    }

    /// <summary>
    /// Speeds expected from a push of 10 on a mass of 2 during one step of 0.02: Force divides by
    /// mass and scales by time (0.1), Acceleration only scales by time (0.2), Impulse only divides
    /// by mass (5), and VelocityChange does neither (10).
    /// </summary>
    public static TheoryData<ForceMode, float> ForceModes => new()
    {
        { ForceMode.Force, 10f / 2f * 0.02f },
        { ForceMode.Acceleration, 10f * 0.02f },
        { ForceMode.Impulse, 10f / 2f },
        { ForceMode.VelocityChange, 10f },
    };

    [Theory]
    [MemberData(nameof(ForceModes))]
    public void Each_force_mode_changes_the_velocity_by_its_own_rule(ForceMode mode, float expectedSpeed)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var ball = Scenery.Sphere(world, "ball", Vector3.Zero, 0.5f);
        var body = Scenery.Body(ball, gravity: false);
        body.Mass = 2f;
        // The step before the push lets the body enter the simulation at rest; the one after it
        // applies the force exactly once, which the time-scaled modes depend on.
        world.Step();

        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        world.Step();

        Assert.Equal(expectedSpeed, body.Velocity.X, 4);
        Assert.True(ball.Transform.Position.X > 0f);
    }

    /// <summary>
    /// The vectors hold signs, not distances: the test compares them with the sign of the
    /// displacement on each axis.
    /// </summary>
    public static TheoryData<RigidbodyConstraints, bool, Vector3> Motions => new()
    {
        // constraints, gravity, expected displacement direction after a push along (1, 0, 1)
        { RigidbodyConstraints.None, true, new Vector3(1f, -1f, 1f) },
        { RigidbodyConstraints.None, false, new Vector3(1f, 0f, 1f) },
        { RigidbodyConstraints.FreezePositionY, true, new Vector3(1f, 0f, 1f) },
        { RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ, true, new Vector3(0f, -1f, 0f) },
        { RigidbodyConstraints.FreezePosition, true, Vector3.Zero },
    };

    [Theory]
    [MemberData(nameof(Motions))]
    public void Gravity_and_frozen_axes_decide_which_way_a_pushed_body_moves(RigidbodyConstraints constraints, bool gravity, Vector3 expected)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var ball = Scenery.Sphere(world, "ball", new Vector3(0f, 10f, 0f), 0.5f);
        var body = Scenery.Body(ball, gravity, constraints: constraints);
        body.AddForce(new Vector3(1f, 0f, 1f), ForceMode.VelocityChange);

        world.Step(20);

        var moved = ball.Transform.Position - new Vector3(0f, 10f, 0f);
        // Sign gives 0 only for a displacement of exactly zero, so a frozen axis may not drift
        // even by a rounding error.
        Assert.Equal(expected.X, MathF.Sign(moved.X));
        Assert.Equal(expected.Y, MathF.Sign(moved.Y));
        Assert.Equal(expected.Z, MathF.Sign(moved.Z));
    }

    /// <summary>
    /// The first blast must leave no trace: the brick may not move while kinematic, and the exact
    /// final speed would also be off if the impulse had been stored for later.
    /// </summary>
    [Fact]
    public void A_kinematic_brick_ignores_an_explosion_until_it_is_made_dynamic_then_flies_away()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var brick = Scenery.Box(world, "brick", new Vector3(1f, 0f, 0f), new Vector3(0.5f, 0.25f, 0.25f));
        var body = Scenery.Body(brick, gravity: false, kinematic: true);
        world.Step();

        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.Impulse);
        world.Step(5);
        Assert.Equal(new Vector3(1f, 0f, 0f), brick.Transform.Position);

        body.IsKinematic = false;
        // The upwards modifier of 1 acts as if the blast sat one unit lower, at (0, -1, 0). The
        // brick at (1, 0, 0) is then sqrt(2) away and is thrown up along the diagonal.
        body.AddExplosionForce(10f, Vector3.Zero, 5f, 1f, ForceMode.VelocityChange);
        world.Step(10);

        Assert.True(brick.Transform.Position.X > 1.5f, $"x = {brick.Transform.Position.X}");
        Assert.True(body.Velocity.Y > 0f, "the upwards modifier lifts the brick");
        // Strength falls off linearly to zero at the radius: 10 * (1 - 1.414 / 5) is about 7.17.
        // VelocityChange leaves mass out, and with gravity off the speed lasts through the ten
        // steps.
        var expected = 10f * (1f - MathF.Sqrt(2f) / 5f);
        Assert.Equal(expected, body.Velocity.Length(), 3);
    }

    /// <summary>
    /// The brick's nearest face is at 5.5, so the whole box lies outside the radius of 5, not just
    /// its centre.
    /// </summary>
    [Fact]
    public void An_explosion_out_of_range_does_nothing()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var brick = Scenery.Box(world, "brick", new Vector3(6f, 0f, 0f), Vector3.One);
        var body = Scenery.Body(brick, gravity: false);

        body.AddExplosionForce(10f, Vector3.Zero, 5f, 0f, ForceMode.VelocityChange);
        world.Step(3);

        Assert.Equal(Vector3.Zero, body.Velocity);
        Assert.Equal(new Vector3(6f, 0f, 0f), brick.Transform.Position);
    }

    /// <summary>
    /// The gap between the boxes is 0.5 at first. The opening move of 0.25 with a slight turn stays
    /// clear of the crate, so the arrival is checked on its own before the pushing starts.
    /// </summary>
    [Fact]
    public void A_kinematic_body_moved_by_move_position_arrives_there_and_pushes_a_dynamic_box()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var pusher = Scenery.Box(world, "pusher", Vector3.Zero, Vector3.One);
        var body = Scenery.Body(pusher, gravity: false, kinematic: true);
        var crate = Scenery.Box(world, "crate", new Vector3(1.5f, 0f, 0f), Vector3.One);
        Scenery.Body(crate, gravity: false, constraints: RigidbodyConstraints.FreezeRotation);
        world.Step();

        body.MovePosition(new Vector3(0.25f, 0f, 0f));
        body.MoveRotation(Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.1f));
        world.Step();
        Assert.Equal(0.25f, pusher.Transform.Position.X, 4);
        // For a turn about Y the quaternion's Y is the sine of half the angle, so twice the
        // arcsine gives back 0.1 radians.
        Assert.Equal(0.1f, 2f * MathF.Asin(pusher.Transform.Rotation.Y), 3);
        body.MoveRotation(Quaternion.Identity);
        for (var i = 0; i < 20; i++)
        {
            // The target builds on the position reached in the step before, so twenty moves of 0.1
            // add up to 2 and end at 2.25.
            body.MovePosition(body.Position + new Vector3(0.1f, 0f, 0f));
            world.Step();
        }

        Assert.Equal(2.25f, pusher.Transform.Position.X, 3);
        // Touching unit boxes have centres one unit apart, which puts the crate at 3.25 or beyond;
        // 3.2 leaves room for a slight overlap.
        Assert.True(crate.Transform.Position.X > 3.2f, $"crate x = {crate.Transform.Position.X}");
    }

    [Fact]
    public void A_deactivated_body_stands_still_and_a_disabled_collider_lets_a_body_fall_through()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var ground = Scenery.Box(world, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f));
        var crate = Scenery.Box(world, "crate", new Vector3(0f, 3f, 0f), Vector3.One);
        Scenery.Body(crate);
        crate.SceneObject.SetActive(false);
        world.Step(20);
        Assert.Equal(3f, crate.Transform.Position.Y);

        crate.SceneObject.SetActive(true);
        // Two seconds let the crate drop the 2.5 units to its resting height and settle.
        world.Step(100);
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.5f);

        // The crate is at rest when its support goes, so it also has to start moving again without
        // being touched itself.
        ground.Enabled = false;
        world.Step(20);
        Assert.True(crate.Transform.Position.Y < 0f, $"y = {crate.Transform.Position.Y}");
    }

    /// <summary>
    /// Ways to move the bar, each a case in the test's switch; "after a push" shares the plain
    /// position case but first moves the body by MovePosition.
    /// </summary>
    public static TheoryData<string> StillBodyMoves => ["position", "parent", "rotation", "after a push", "while inactive"];

    [Theory]
    [MemberData(nameof(StillBodyMoves))]
    public void A_kinematic_body_that_stood_still_is_found_where_its_transform_moves_it(string move)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var holder = world.Create("holder");
        // A bar along x: a ray down the z axis at x = 3 meets it only once it has moved or turned.
        var bar = Scenery.Box(world, "bar", Vector3.Zero, new Vector3(4f, 1f, 1f));
        bar.Transform.SetParent(holder.Transform, true);
        var body = Scenery.Body(bar, gravity: false, kinematic: true);
        if (move == "after a push")
        {
            body.MovePosition(new Vector3(0f, 0f, -0.5f));
            world.Step();
        }
        // Twenty steps without a move let the body count as standing still before its transform is
        // changed.
        world.Step(20);
        Assert.True(HitsAt(0.5f), "the bar stands at the origin");
        Assert.False(HitsAt(3f), "nothing stands at x = 3 yet");

        switch (move)
        {
            case "position" or "after a push":
                bar.Transform.Position = new Vector3(3f, 0f, 0f);
                break;
            case "parent":
                holder.Transform.Position = new Vector3(3f, 0f, 0f);
                break;
            case "rotation":
                // Turned a quarter, the bar is only 1 wide in x, covering 2.5 to 3.5, and runs
                // from -0.5 to 3.5 in z. The ray at x = 3 still meets it and the one at 0.5
                // misses.
                bar.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
                bar.Transform.Position = new Vector3(3f, 0f, 1.5f);
                break;
            case "while inactive":
                bar.SceneObject.SetActive(false);
                // Steps pass both before and after the move, so the new pose can only be picked up
                // when the bar becomes active again.
                world.Step(5);
                bar.Transform.Position = new Vector3(3f, 0f, 0f);
                world.Step(5);
                bar.SceneObject.SetActive(true);
                break;
        }
        // A single step has to be enough for queries to see the new pose.
        world.Step();

        Assert.True(HitsAt(3f), "the bar should be hit where it was moved to");
        Assert.False(HitsAt(0.5f), "the bar should be gone from where it stood");
        world.Step(20);
        Assert.True(HitsAt(3f), "the bar should stay there while it stands still again");
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// Casts along z from -10 to 10 at height 0. The full name is needed because plain Physics
    /// would mean this test namespace.
    /// </summary>
    private static bool HitsAt(float x) => Engine.Physics.Physics.Raycast(new Vector3(x, 0f, -10f), Vector3.UnitZ, 20f);

    [Fact]
    public void Moving_the_transform_of_a_dynamic_body_teleports_it()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var ball = Scenery.Sphere(world, "ball", Vector3.Zero, 0.5f);
        var body = Scenery.Body(ball, gravity: false);
        body.Velocity = new Vector3(1f, 0f, 0f);
        world.Step();

        ball.Transform.Position = new Vector3(10f, 0f, 0f);
        world.Step();

        // The body goes on from the new place at its old speed: 10 + 1 * 0.02. The jump itself
        // must not turn into velocity, hence the exact check that follows.
        Assert.Equal(10.02f, ball.Transform.Position.X, 4);
        Assert.Equal(1f, body.Velocity.X);
    }

    /// <summary>
    /// The size and centre differ from the defaults' symmetry on purpose of the distance check: the
    /// copy's box is centred at z = 10 + 1 and is 4 deep, so a ray from the origin meets it at 11 -
    /// 2 = 9.
    /// </summary>
    [Fact]
    public void A_copied_template_keeps_its_authored_physics_settings_and_the_template_never_collides()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var template = SceneObject.CreateTemplate("crate");
        var box = template.AddComponent<BoxCollider>();
        box.Size = new Vector3(1f, 1f, 4f);
        box.Center = new Vector3(0f, 0f, 1f);
        var templateBody = template.AddComponent<RigidBody>();
        templateBody.Mass = 3f;
        templateBody.UseGravity = false;
        templateBody.Constraints = RigidbodyConstraints.FreezeAll;
        template.Transform.Position = new Vector3(0f, 0f, 10f);
        Assert.False(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ));

        var copy = EngineObject.Instantiate(template);
        world.Step(5);

        var body = copy.GetComponent<RigidBody>()!;
        Assert.Equal((3f, false, RigidbodyConstraints.FreezeAll), (body.Mass, body.UseGravity, body.Constraints));
        Assert.True(Engine.Physics.Physics.Raycast(Vector3.Zero, Vector3.UnitZ, out var hit));
        Assert.Same(copy.GetComponent<BoxCollider>(), hit.Collider);
        Assert.Same(body, hit.RigidBody);
        Assert.Equal(9f, hit.Distance, 3);
    }

    /// <summary>
    /// The arrays are compared element by element with no tolerance, so any step that depends on
    /// unordered iteration or leftover state can make this fail.
    /// </summary>
    [Fact]
    public void Two_runs_with_the_same_inputs_give_the_same_poses_bit_for_bit()
    {
        Assert.Equal(RunPile(), RunPile());
    }

    /// <summary>
    /// Builds a fresh world, drops six boxes and six balls in a staggered, turned column, kicks the
    /// first with a blast and returns the poses after six seconds, seven numbers per body in
    /// creation order.
    /// </summary>
    private static float[] RunPile()
    {
        using var world = new TestWorld(frameTime: 0.02);
        Scenery.Box(world, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(20f, 1f, 20f));
        var bodies = new List<RigidBody>();
        for (var i = 0; i < 12; i++)
        {
            var position = new Vector3(i % 3 * 0.7f, 1f + i * 0.8f, i % 2 * 0.3f);
            Collider collider = i % 2 == 0 ? Scenery.Box(world, $"box{i}", position, Vector3.One) : Scenery.Sphere(world, $"ball{i}", position, 0.4f);
            collider.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(i * 0.3f, i * 0.2f, 0f);
            bodies.Add(Scenery.Body(collider));
        }
        bodies[0].AddExplosionForce(20f, new Vector3(-1f, 0f, 0f), 10f, 0.5f, ForceMode.Impulse);
        world.Step(300);
        var poses = new List<float>();
        foreach (var body in bodies)
        {
            var p = body.Transform.Position;
            var q = body.Transform.Rotation;
            poses.AddRange([p.X, p.Y, p.Z, q.X, q.Y, q.Z, q.W]);
        }
        Assert.Empty(world.Errors);
        return [.. poses];
    }
}
