/*
 * Checks the standing doll that the heroine slaps aside as she runs past. Doll loads the template
 * into the world the fixture created, after the constructor has registered its resources. The
 * contact tests place it near her line at x = 3, run until IsHit, and then look at the rigid
 * bodies of the root and limbs. The last test leaves her standing and examines untouched dolls.
 * She faces +X, so positive z is her left and negative z her right.
 */
using System.Numerics;
using Content;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Obstacles;

public sealed class DollStationaryTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();

    public DollStationaryTests() => ResourceCatalogue.Obstacles.Kind.Register(_fixture.World.Context.Resources);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0.4f, 1f, false)]
    [InlineData(-0.4f, -1f, true)]
    public void Running_past_it_slaps_it_off_to_her_side_without_costing_score(float dollZ, float flightZ, bool rightHand)
    {
        var doll = Doll(new Vector3(3f, 0f, dollZ));
        // The root has a rigid body of its own, checked separately below, so it is left out of the
        // limbs.
        var limbs = doll.GetComponentsInChildren<RigidBody>().Where(b => b.SceneObject != doll.SceneObject).ToArray();
        var before = _fixture.Score.ScoreProgress = 0.4f;
        var view = _fixture.Character.GetComponentInChildren<Animator>()!;

        _fixture.RunHolding();
        _fixture.World.StepUntil(() => doll.IsHit, maxFrames: 200);
        _fixture.World.Step();

        Assert.True(doll.IsHit);
        var body = doll.GetComponent<RigidBody>()!;
        Assert.False(body.IsKinematic);
        // Guards the checks over all limbs, which would pass on an empty array.
        Assert.NotEmpty(limbs);
        Assert.All(limbs, limb => Assert.False(limb.IsKinematic));
        Assert.All(limbs, limb => Assert.True(limb.GetComponent<Collider>()!.Enabled));
        Assert.True(MathF.Sign(body.Velocity.Z) == flightZ && MathF.Abs(body.Velocity.Z) > 6f, $"flies at {body.Velocity}");
        Assert.True(body.Velocity.Y > 6f, $"flies at {body.Velocity}");
        Assert.All(limbs, limb => Assert.Equal(flightZ, MathF.Sign(limb.Velocity.Z)));
        // The sign names the arm: 1 for a doll at z = -0.4, on her right, and -1 for one at z =
        // 0.4.
        Assert.Equal(rightHand ? 1f : -1f, view.GetFloat(CharacterAnimatorParameters.SIDE_ATTACK_DIR));
        Assert.False(doll.GetComponentInChildren<Animator>()!.Enabled);
        Assert.Equal(before, _fixture.Score.ScoreProgress, 5);
        Assert.Equal(PlayerStates.Running, _fixture.State);
    }

    [Fact]
    public void Slapped_its_limbs_flop_about_their_joints_without_coming_apart()
    {
        var doll = Doll(new Vector3(3f, 0f, 0.4f));
        var joints = doll.GetComponentsInChildren<CharacterJoint>();
        // The rest pose is taken before the run, as the reference for each later frame.
        var rest = joints.ToDictionary(j => j, j => Relative(j));
        _fixture.RunHolding();
        _fixture.World.StepUntil(() => doll.IsHit, maxFrames: 200);
        var widest = 0f;

        for (var i = 0; i < 60; i++)
        {
            _fixture.World.Step();
            foreach (var joint in joints)
            {
                var (offset, turn) = Relative(joint);
                // Checked on every frame and joint, so a part that drifts off and snaps back is
                // caught too.
                Assert.True(Vector3.Distance(offset, rest[joint].Offset) < 0.08f, $"{joint.Name} came loose: {offset} from {rest[joint].Offset}");
                // Angle between two rotations in degrees, 2 * acos(|dot|): a dot of 0.9962 gives 2
                // * 5 = 10. The absolute value is needed because q and -q are the same rotation,
                // and the clamp keeps rounding above 1 from making acos return NaN.
                widest = MathF.Max(widest, 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(turn, rest[joint].Turn)), 0f, 1f)) * 180f / MathF.PI);
            }
        }

        // At least one joint must have turned 10 degrees or more at some moment; a rigid doll
        // would fail here.
        Assert.InRange(widest, 10f, 180f);

        // Where the joint's pivot sits in, and how the part turns against, the body it hangs from.
        static (Vector3 Offset, Quaternion Turn) Relative(CharacterJoint joint)
        {
            var parent = joint.ConnectedBody!.Transform;
            return (parent.InverseTransformPoint(joint.Transform.Position), Quaternion.Inverse(parent.Rotation) * joint.Transform.Rotation);
        }
    }

    [Fact]
    public void Only_the_first_contact_punches_it()
    {
        var doll = Doll(new Vector3(3f, 0f, 0.4f));
        _fixture.RunHolding();
        _fixture.World.StepUntil(() => doll.IsHit, maxFrames: 200);
        var body = doll.GetComponent<RigidBody>()!;
        body.Velocity = Vector3.Zero;
        // Frozen by hand, so a second punch would show up as a cleared flag or a new velocity.
        body.IsKinematic = true;

        // Puts the doll back within reach, 0.4 ahead of her and 0.3 to her right.
        doll.SceneObject.Transform.Position = _fixture.Position + new Vector3(0.4f, 0f, -0.3f);
        _fixture.World.Step(10);

        Assert.True(body.IsKinematic);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    [Fact]
    public void Its_limbs_hang_still_until_hit_and_its_build_is_a_whole_number_up_to_49()
    {
        var weights = new HashSet<float>();
        for (var i = 0; i < 12; i++)
        {
            // The dolls stand 3 apart from x = 50 to 83 at z = 10, on the runway but clear of her
            // and of each other.
            var doll = Doll(new Vector3(50f + (i * 3f), 0f, 10f));
            _fixture.World.Step();
            var weight = doll.GetComponentInChildren<SkinnedMesh>()!.GetBlendShapeWeight(DollStationary.BODY_SHAPE);
            Assert.InRange(weight, 0f, 49f);
            Assert.Equal(MathF.Round(weight), weight);
            Assert.All(doll.GetComponentsInChildren<RigidBody>(), b => Assert.True(b.IsKinematic));
            // The set drops repeats, so a count above 1 means that at least two builds differ,
            // while some dolls may share one.
            weights.Add(weight);
        }

        Assert.True(weights.Count > 1, "every doll got the same build");
    }

    private static DollStationary Doll(Vector3 feet)
    {
        var doll = global::Assets.Create(global::Assets.Load<SceneObject>(ResourceCatalogue.Obstacles.DOLL_STATIONARY));
        doll.Transform.Position = feet;
        return doll.GetComponent<DollStationary>()!;
    }
}
