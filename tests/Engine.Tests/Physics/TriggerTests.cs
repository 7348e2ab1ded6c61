/*
 * Checks which trigger and collision callbacks the physics step delivers, in what order and in
 * which frame. Each test builds its own world with a frame time of 0.02, places a trigger called
 * gate, hangs PhysicsProbe components on the objects of interest and steps the world. Probes
 * record callbacks as text such as "TriggerEnter:ball" together with a frame number, and the
 * assertions read that record afterwards. A probe has to be added before the steps it should
 * witness. AssertPassage checks a complete pass through a trigger, and EndOnCollision lets a test
 * change the scene from inside a callback.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// At speed 5 the ball moves 0.1 a step, so 60 steps carry it from x = -3 to about 3. The gate
    /// reaches 0.5 from the origin and the ball's radius is 0.25, so they overlap from about -0.75
    /// to 0.75, roughly 15 steps. A gate that blocked would hold the ball near -0.75, far short of
    /// 2.5. Both objects carry a probe because each side has to hear about the other.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_static_trigger_sees_a_moving_body_enter_stay_every_step_and_leave(bool kinematic)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", Vector3.Zero, Vector3.One);
        gate.IsTrigger = true;
        var gateProbe = gate.SceneObject.AddComponent<PhysicsProbe>();
        var ball = Scenery.Sphere(world, "ball", new Vector3(-3f, 0f, 0f), 0.25f);
        Scenery.Body(ball, gravity: false, kinematic: kinematic);
        var ballProbe = ball.SceneObject.AddComponent<PhysicsProbe>();
        var mover = ball.SceneObject.AddComponent<Mover>();
        mover.Velocity = new Vector3(5f, 0f, 0f);

        world.Step(60);

        Assert.True(ball.Transform.Position.X > 2.5f, "a trigger blocks nothing");
        AssertPassage(gateProbe, "ball");
        AssertPassage(ballProbe, "gate");
    }

    /// <summary>
    /// The first three steps give an enter and two stays. Over the next five, the pending destroy
    /// still allows one more stay, then a single exit follows and the remaining steps stay silent.
    /// </summary>
    [Fact]
    public void A_body_destroyed_inside_a_trigger_leaves_it_once()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", Vector3.Zero, Vector3.One);
        gate.IsTrigger = true;
        var probe = gate.SceneObject.AddComponent<PhysicsProbe>();
        var ball = Scenery.Sphere(world, "ball", Vector3.Zero, 0.25f);
        Scenery.Body(ball, gravity: false);
        world.Step(3);

        EngineObject.Destroy(ball.SceneObject);
        world.Step(5);

        // Destroy takes effect at the end of the next frame, whose step still sees the ball.
        Assert.Equal(["TriggerEnter:ball", "TriggerStay:ball", "TriggerStay:ball", "TriggerStay:ball", "TriggerExit:ball"], probe.Events.Select(e => e.Event));
    }

    public static TheoryData<string> Endings => ["destroy", "deactivate", "disable collider", "disable trigger"];

    [Theory]
    [MemberData(nameof(Endings))]
    public void Ending_a_collider_inside_a_callback_ends_its_contacts_with_exits(string ending)
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", Vector3.Zero, Vector3.One);
        gate.IsTrigger = true;
        var gateProbe = gate.SceneObject.AddComponent<PhysicsProbe>();
        // The wall's top is at -1 + 0.5 = -0.5, exactly where the ball's lowest point starts. The
        // ball therefore lands on the wall while it is still inside the gate, and the ending runs
        // with both contacts open.
        var wall = Scenery.Box(world, "wall", new Vector3(0.5f, -1f, 0f), new Vector3(4f, 1f, 4f));
        var wallProbe = wall.SceneObject.AddComponent<PhysicsProbe>();
        var ball = Scenery.Sphere(world, "ball", new Vector3(0f, 0f, 0f), 0.5f);
        Scenery.Body(ball);
        var ender = ball.SceneObject.AddComponent<EndOnCollision>();
        ender.Action = ending switch
        {
            "destroy" => () => EngineObject.DestroyImmediate(ball.SceneObject),
            "deactivate" => () => ball.SceneObject.SetActive(false),
            "disable collider" => () => ball.Enabled = false,
            _ => () => gate.Enabled = false,
        };

        // Forty steps leave plenty of time after the ending for a repeated or late callback to
        // show up in the counts.
        world.Step(40);

        Assert.Equal(1, wallProbe.Count("CollisionEnter:ball"));
        Assert.Equal(1, gateProbe.Count("TriggerEnter:ball"));
        Assert.Equal(1, gateProbe.Count("TriggerExit:ball"));
        // Here the gate ends and not the ball, which keeps resting on the wall. The trigger
        // contact closes, but the wall must see no exit.
        if (ending == "disable trigger")
        {
            Assert.Equal(0, wallProbe.Count("CollisionExit"));
            return;
        }
        Assert.Equal(1, wallProbe.Count("CollisionExit:ball"));
        var exit = gateProbe.Events.Single(e => e.Event == "TriggerExit:ball").Frame;
        // The comparison is strict: other events may share the exit's frame, but none may come in
        // a later one.
        Assert.DoesNotContain(gateProbe.Events, e => e.Frame > exit);
        Assert.Empty(world.Errors);
    }

    /// <summary>
    /// The ball has no gravity or velocity, so the gate's jumps alone can start or end the overlap.
    /// Centred at 0.5 the gate spans 0 to 1 and covers part of the ball; at 5 and -5 it is well
    /// clear. The overlap lasts one step, which is why no stay is expected between enter and exit.
    /// </summary>
    [Fact]
    public void A_static_trigger_moved_by_its_transform_finds_a_resting_body_at_its_new_place()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", new Vector3(5f, 0f, 0f), Vector3.One);
        gate.IsTrigger = true;
        var probe = gate.SceneObject.AddComponent<PhysicsProbe>();
        var ball = Scenery.Sphere(world, "ball", Vector3.Zero, 0.25f);
        Scenery.Body(ball, gravity: false);
        world.Step(3);
        Assert.Empty(probe.Events);

        gate.Transform.Position = new Vector3(0.5f, 0f, 0f);
        world.Step();
        gate.Transform.Position = new Vector3(-5f, 0f, 0f);
        world.Step();

        Assert.Equal(["TriggerEnter:ball", "TriggerExit:ball"], probe.Events.Select(e => e.Event));
        Assert.Equal(Vector3.Zero, ball.Transform.Position);
    }

    [Fact]
    public void Callbacks_reach_the_body_object_when_the_collider_is_on_a_child()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", Vector3.Zero, Vector3.One);
        gate.IsTrigger = true;
        var runner = world.Create<RigidBody>("runner");
        runner.UseGravity = false;
        runner.Transform.Position = new Vector3(-2f, 0f, 0f);
        var rootProbe = runner.SceneObject.AddComponent<PhysicsProbe>();
        var feet = world.Create<SphereCollider>("feet", runner.Transform);
        feet.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        // This offset cancels the child's local position, so the sphere travels at the runner's
        // own height. If just one of the two were applied, it would pass at y = 1 or -1 and miss
        // the gate, whose reach plus the radius is 0.75.
        feet.Center = new Vector3(0f, -1f, 0f);
        feet.Radius = 0.25f;
        var feetProbe = feet.SceneObject.AddComponent<PhysicsProbe>();
        runner.Velocity = new Vector3(5f, 0f, 0f);

        world.Step(40);

        Assert.Same(runner, feet.AttachedRigidBody);
        Assert.Equal(1, rootProbe.Count("TriggerEnter:gate"));
        Assert.Equal(1, feetProbe.Count("TriggerEnter:gate"));
        Assert.Equal(1, rootProbe.Count("TriggerExit:gate"));
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        using var world = new TestWorld(frameTime: 0.02);
        var gate = Scenery.Box(world, "gate", Vector3.Zero, Vector3.One);
        gate.IsTrigger = true;
        // The throwing probe is added before the recording one, on the same object. Three steps
        // give one enter and two stays, so three recorded events and three logged errors show that
        // every failure was caught without starving the second probe.
        var failing = gate.SceneObject.AddComponent<PhysicsProbe>();
        failing.Throws = true;
        var probe = gate.SceneObject.AddComponent<PhysicsProbe>();
        var ball = Scenery.Sphere(world, "ball", Vector3.Zero, 0.25f);
        Scenery.Body(ball, gravity: false);

        world.Step(3);

        Assert.Equal(3, probe.Events.Count);
        Assert.Equal(3, world.Errors.Count);
        Assert.Contains("failed on purpose", world.Errors[0], StringComparison.Ordinal);
    }

    /// <summary>
    /// The ball starts above the gate and falls towards a floor whose top is at y = 0. A collision
    /// would stop it near 0.25, so a height below -1 proves it went through. The rule is set as
    /// (Default, 11) and read back as (11, Default) to show that order does not matter, while layer
    /// 11 still meets itself.
    /// </summary>
    [Fact]
    public void Layers_that_ignore_each_other_neither_trigger_nor_collide()
    {
        Layers.Define(11, "Pit");
        using var world = new TestWorld(frameTime: 0.02);
        Engine.Physics.Physics.IgnoreLayerCollision(Layers.Default, 11);
        var gate = Scenery.Box(world, "gate", new Vector3(0f, 2f, 0f), Vector3.One, layer: 11);
        gate.IsTrigger = true;
        var probe = gate.SceneObject.AddComponent<PhysicsProbe>();
        Scenery.Box(world, "pit floor", new Vector3(0f, -0.5f, 0f), new Vector3(10f, 1f, 10f), layer: 11);
        var ball = Scenery.Sphere(world, "ball", new Vector3(0f, 3f, 0f), 0.25f);
        Scenery.Body(ball);

        world.Step(60);

        Assert.True(Engine.Physics.Physics.GetIgnoreLayerCollision(11, Layers.Default));
        Assert.False(Engine.Physics.Physics.GetIgnoreLayerCollision(11, 11));
        Assert.Empty(probe.Events);
        Assert.True(ball.Transform.Position.Y < -1f, $"y = {ball.Transform.Position.Y}");
    }

    /// <summary>
    /// Expects one enter, one exit and a stay in every frame strictly between them. Count is given
    /// the bare callback name, so a contact with any other object would also break the totals of
    /// one.
    /// </summary>
    private static void AssertPassage(PhysicsProbe probe, string other)
    {
        var events = probe.Events;
        Assert.Equal(1, probe.Count("TriggerEnter"));
        Assert.Equal(1, probe.Count("TriggerExit"));
        var enter = events.Single(e => e.Event == $"TriggerEnter:{other}").Frame;
        var exit = events.Single(e => e.Event == $"TriggerExit:{other}").Frame;
        var stays = events.Where(e => e.Event == $"TriggerStay:{other}").Select(e => e.Frame).ToArray();
        Assert.True(exit - enter > 5, $"inside from frame {enter} to {exit}");
        // With enter at frame 23 and exit at 38 this expects 38 - 23 - 1 = 14 stays, in frames 24
        // to 37. A gap, a duplicate or a stay in the enter or exit frame fails.
        Assert.Equal(Enumerable.Range(enter + 1, exit - enter - 1), stays);
    }

    private sealed class EndOnCollision : Behaviour
    {
        public Action? Action;

        protected internal override void OnCollisionEnter(Collision collision)
        {
            Action?.Invoke();
            // Cleared after the first run, so a later collision cannot perform the ending again.
            Action = null;
        }
    }
}
