/*
 * Checks a doll that patrols sideways across the track and blocks the heroine when they meet.
 * Tests of hits call the hit method directly or let her run into the doll, then follow the score,
 * her state and the doll's pause. Tests of the patrol leave her out and watch the target position,
 * which switches sides when the doll reaches the end of its line. All of them build the doll
 * through one helper, which keeps it inactive until it is configured.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Obstacles;

public sealed class DollBlockingTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(0f, true)]
    [InlineData(90f, true)]
    [InlineData(-90f, true)]
    [InlineData(94f, true)]
    [InlineData(96f, false)]
    [InlineData(-120f, false)]
    [InlineData(180f, false)]
    public void A_hit_counts_within_ninety_five_degrees_of_her_heading(float degrees, bool counts)
    {
        var direction = Rotations.Rotate(Rotations.Euler(0f, degrees, 0f), Vector3.UnitX);
        // A maximum speed of 0 holds the doll in place, so the angle under test cannot drift. It
        // faces her in each case, so the result depends on where it stands relative to her
        // heading.
        var doll = Doll(direction * 3f, facing: -direction, maxSpeed: 0f);
        _fixture.RunHolding();
        var before = _fixture.Score.ScoreProgress = 0.5f;

        var counted = doll.TryHitPlayer(_fixture.Character);
        _fixture.World.Step();

        Assert.Equal(counts, counted);
        Assert.Equal(counts ? before - 0.1f : before, _fixture.Score.ScoreProgress, 5);
        Assert.Equal(counts ? PlayerStates.KnockedDown : PlayerStates.Running, _fixture.State);
        // A counted hit also halts the patrol, while a refused one leaves the doll walking.
        Assert.Equal(!counts, doll.ShouldMove);
    }

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void It_walks_to_one_side_of_its_start_then_to_the_other(bool inverseMotion, float firstSide)
    {
        // Facing the heroine (-X), its patrol line runs along Z.
        var doll = Doll(new Vector3(20f, 0f, 0f), facing: -Vector3.UnitX, inverseMotion: inverseMotion);
        _fixture.World.Step();

        Assert.Equal(firstSide * 5f, doll.TargetPosition.Z, 3);
        Assert.Equal(20f, doll.TargetPosition.X, 3);
        // The target changes sign when the doll arrives at the first end, so its position at that
        // moment is the turning point.
        _fixture.World.StepUntil(() => MathF.Sign(doll.TargetPosition.Z) != firstSide, maxFrames: 600);
        var turnZ = doll.Transform.Position.Z;
        // This leg crosses the whole line, 10 units instead of 5, and so gets more frames.
        _fixture.World.StepUntil(() => MathF.Sign(doll.TargetPosition.Z) == firstSide, maxFrames: 900);

        // Multiplying by the side folds both cases onto one range: a turn at z = -5 gives -5 * -1
        // = 5.
        Assert.InRange(turnZ * firstSide, 4.85f, 5.15f);
        Assert.Equal(-firstSide * 5f, doll.Transform.Position.Z, 0);
        Assert.Equal(20f, doll.Transform.Position.X, 1);
    }

    [Fact]
    public void Its_speed_builds_up_gradually_to_the_maximum()
    {
        // At 5 units per second the doll covers at most 15 units in the 3 s measured here, so a
        // deviation of 20 keeps it from turning, which would disturb the speed.
        var doll = Doll(new Vector3(20f, 0f, 0f), facing: -Vector3.UnitX).With("_maxDeviation", 20f);
        _fixture.World.StepSeconds(0.5);
        var early = doll.Velocity.Length();
        _fixture.World.StepSeconds(2.5);

        Assert.InRange(early, 1.2f, 1.8f);
        Assert.Equal(5f, doll.Velocity.Length(), 2);
        Assert.Equal(5f, doll.GetComponent<RigidBody>()!.Velocity.Length(), 1);
    }

    [Fact]
    public void Running_into_it_knocks_her_back_and_it_pauses_turned_toward_her_then_walks_on()
    {
        var doll = Doll(new Vector3(4f, 0f, 0f), facing: -Vector3.UnitX, maxSpeed: 0.5f);
        var start = doll.Transform.Rotation;
        _fixture.Score.ScoreProgress = 0.5f;

        _fixture.RunHolding();
        // The doll stops as soon as the hit counts, while her knocked down state may follow a few
        // frames later, hence the short second wait.
        _fixture.World.StepUntil(() => !doll.ShouldMove, maxFrames: 300);
        var turned = Rotations.Angle(start, doll.Transform.Rotation);
        _fixture.World.StepUntil(() => _fixture.State == PlayerStates.KnockedDown, maxFrames: 5);

        Assert.Equal(PlayerStates.KnockedDown, _fixture.State);
        Assert.Equal(0.4f, _fixture.Score.ScoreProgress, 5);
        Assert.Equal(Vector3.Zero, doll.Velocity);
        Assert.InRange(turned, 0f, 30.5f);

        // The two waits bracket the pause: still standing after 0.8 s, walking again by 1.2 s. The
        // next 1.2 s give it time to turn back.
        _fixture.World.StepSeconds(0.8);
        Assert.False(doll.ShouldMove);
        _fixture.World.StepSeconds(0.4);
        Assert.True(doll.ShouldMove);
        _fixture.World.StepSeconds(1.2);
        Assert.True(Rotations.Angle(start, doll.Transform.Rotation) < 1f, "it should turn back to its start heading");
    }

    [Fact]
    public void A_second_hit_during_the_pause_starts_the_pause_over()
    {
        var doll = Doll(new Vector3(2f, 0f, 0f), facing: -Vector3.UnitX, maxSpeed: 0f);
        _fixture.RunHolding();

        Assert.True(doll.TryHitPlayer(_fixture.Character));
        _fixture.World.StepSeconds(0.7);
        Assert.True(doll.TryHitPlayer(_fixture.Character));
        // By now 1.4 s have passed since the first hit, longer than one pause, but just 0.7 s
        // since the second. The doll can be standing still here only if the second hit restarted
        // the pause.
        _fixture.World.StepSeconds(0.7);

        Assert.False(doll.ShouldMove);
        _fixture.World.StepSeconds(0.5);
        Assert.True(doll.ShouldMove);
    }

    private DollBlocking Doll(Vector3 feet, Vector3 facing, float maxSpeed = 5f, bool inverseMotion = false)
    {
        var doll = _fixture.World.Create("Doll");
        doll.SetActive(false);
        doll.Transform.Position = feet;
        doll.Transform.Rotation = Rotations.LookRotation(facing);
        var collider = doll.AddComponent<CapsuleCollider>();
        collider.Radius = 0.3f;
        collider.Height = 1.8f;
        // Half the height of 1.8 below a centre at 0.95 puts the capsule's bottom at 0.05, just
        // above the feet, so it does not rub on the floor.
        collider.Center = new Vector3(0f, 0.95f, 0f);
        var body = doll.AddComponent<RigidBody>();
        body.UseGravity = false;
        // Physics may not tip the doll or change its height, and with gravity off it needs no
        // floor to stand on.
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.Mass = 60f;
        // Speed and direction are written before activation, so the component already has them
        // when it starts.
        var blocking = doll.AddComponent<DollBlocking>().With("_maxSpeed", maxSpeed).With("_inverseMotion", inverseMotion);
        doll.SetActive(true);
        return blocking;
    }
}
