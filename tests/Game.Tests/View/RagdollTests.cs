/*
 * Builds the arm rig with a body and a collider on each of its six bones, then checks how the
 * ragdoll switch hands control between the pose solver and physics. The constructor leaves a
 * wired, active figure with the ragdoll off, and every test starts from there. Upper arms and
 * forearms switch to free bodies, while the hands stay kinematic throughout.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Game.Tests.View;

public sealed class RagdollTests : IDisposable
{
    /// <summary>
    /// Ten steps at this frame time simulate 0.2 seconds, the span the falling test gives the
    /// elbow.
    /// </summary>
    private readonly TestWorld _world = new(frameTime: 0.02);
    private readonly RigFixture _rig;
    private readonly Ragdoll _ragdoll;
    private readonly RigidBody[] _bones;
    private readonly RigidBody[] _hands;

    public RagdollTests()
    {
        _rig = new RigFixture(_world);
        _bones = [Body(_rig.RightUpper), Body(_rig.RightLower), Body(_rig.LeftUpper), Body(_rig.LeftLower)];
        _hands = [Body(_rig.RightHand), Body(_rig.LeftHand)];
        // Turned on before setup so that the "created" stage proves something: the solver has to
        // be off once the ragdoll is set up and active.
        _rig.Solver.Enabled = true;
        _ragdoll = _rig.Root.AddComponent<Ragdoll>();
        _ragdoll.Setup(_rig.Solver, _hands[0], _hands[1]);
        _rig.Root.SetActive(true);
    }

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData("created")]
    [InlineData("enabled")]
    [InlineData("disabled again")]
    public void The_switch_sets_bodies_colliders_and_solver(string stage)
    {
        if (stage != "created")
            _ragdoll.EnableRagdoll();
        if (stage == "disabled again")
            _ragdoll.DisableRagdoll();
        // Only "enabled" expects a ragdoll; "created" and "disabled again" must look identical.
        var ragdoll = stage == "enabled";

        Assert.Equal(ragdoll, _rig.Solver.Enabled);
        Assert.All(_bones, bone => Assert.Equal((!ragdoll, ragdoll), (bone.IsKinematic, bone.GetComponent<Collider>()!.Enabled)));
        Assert.All(_hands, hand => Assert.Equal((true, ragdoll), (hand.IsKinematic, hand.GetComponent<Collider>()!.Enabled)));
    }

    [Fact]
    public void An_enabled_ragdoll_falls_while_a_disabled_one_holds_its_pose()
    {
        var elbow = _rig.RightLower;
        var rest = elbow.Position;
        _world.Step(10);
        // Copied before the switch, since the elbow transform goes on changing once its body
        // falls.
        var heldY = elbow.Position.Y;

        _ragdoll.EnableRagdoll();
        _world.Step(10);

        Assert.Equal(rest.Y, heldY, 4);
        Assert.True(elbow.Position.Y < rest.Y - 0.1f, $"the elbow stayed at {elbow.Position}");
    }

    [Fact]
    public void Hands_are_moved_by_their_bodies_and_the_solver_can_be_pointed_elsewhere()
    {
        var right = _world.Create("rope right").Transform;
        var left = _world.Create("rope left").Transform;

        _ragdoll.SetHandsPosition(new Vector3(2f, 1f, 0f), new Vector3(-2f, 1f, 0f));
        // The new targets must not drag the hands along: the solver is off, so the positions set
        // above still have to hold after two frames.
        _ragdoll.SetHandsTarget(right, left);
        _world.Step(2);

        Assert.Same(_rig.RightHand, _ragdoll.RightHand);
        Assert.Same(_rig.LeftHand, _ragdoll.LeftHand);
        Assert.Equal(new Vector3(2f, 1f, 0f), _hands[0].Position, (a, b) => Vector3.Distance(a, b) < 1e-3f);
        Assert.Same(right, _rig.Solver.RightHandTarget);
        Assert.Same(left, _rig.Solver.LeftHandTarget);
    }

    private static RigidBody Body(Transform bone)
    {
        var body = bone.SceneObject.AddComponent<RigidBody>();
        bone.SceneObject.AddComponent<SphereCollider>().Radius = 0.1f;
        return body;
    }
}
