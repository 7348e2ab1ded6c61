/*
 * Checks a heroine who rides a path follower along a spline: starting, stopping, smoothing,
 * sideways steering and the calls a ride does not support. Ride builds the world, a straight
 * 100-unit road, the follower and her movement. The movement holds the follower and controls its
 * Follow flag, while her position comes from the follower plus a sideways offset. Within a step
 * the follower has to move before she does, since the tests expect the two positions to match
 * right after it.
 */
using System.Numerics;
using Engine.Splines;
using Engine.Testing;

namespace Game.Tests.Movement;

public sealed class SplineMovementTests
{
    private const float STEP = 0.02f;
    private const float FOLLOW_SPEED = 5f;
    private const float MAX_OFFSET = 10f;
    private const float STRAFE_SPEED = 10f;

    /// <summary>A straight spline along +X (its right is -Z), a follower on it and a heroine riding it.</summary>
    private sealed class Ride : IDisposable
    {
        /// <summary>
        /// The moving flag is authored before the first step, so the movement meets it at its
        /// start. World is set by its initializer, which runs before this body.
        /// </summary>
        public Ride(bool moving)
        {
            var spline = World.Create("Road").AddComponent<SplineComputer>();
            spline.SetPoints([new SplinePoint(Vector3.Zero), new SplinePoint(new Vector3(100f, 0f, 0f))]);
            Follower = World.Create<PathFollower>("Follower");
            Follower.Spline = spline;
            Follower.FollowSpeed = FOLLOW_SPEED;
            Movement = World.Create<CharacterSplineMovement>("Heroine")
                .Set("_targetFollower", Follower)
                .Set("_isMoving", moving);
        }

        public TestWorld World { get; } = new(frameTime: STEP);

        public PathFollower Follower { get; }

        public CharacterSplineMovement Movement { get; }

        public Vector3 Position => Movement.Transform.Position;

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void Standing_at_the_start_stops_the_follower_and_places_her_on_it()
    {
        using var ride = new Ride(moving: false);

        ride.World.Step(10);

        Assert.False(ride.Follower.Follow);
        Assert.Equal(0.0, ride.Follower.Percent);
        Assert.Equal(ride.Follower.Transform.Position, ride.Position);
        Assert.Equal(Vector3.Zero, ride.Movement.Velocity);
    }

    [Fact]
    public void Moving_at_the_start_rides_with_the_follower_and_smooths_the_displacement()
    {
        using var ride = new Ride(moving: true);
        ride.World.Step();

        // The first step's velocity seeds the check; from there the test repeats the smoothing
        // itself, moving 0.3 of the way to the raw displacement in each frame.
        var velocity = ride.Movement.Velocity;
        for (var frame = 0; frame < 10; frame++)
        {
            var before = ride.Position;
            ride.World.Step();
            Assert.Equal(ride.Follower.Transform.Position, ride.Position);
            Assert.Equal(ride.Position - before, ride.Movement.RawVelocity);
            velocity = Vector3.Lerp(velocity, ride.Movement.RawVelocity, 0.3f);
            Assert.Equal(velocity.X, ride.Movement.Velocity.X, 5);
        }
        Assert.True(ride.Follower.Follow);
        // RawVelocity is a displacement per frame, not per second: 5 * 0.02 = 0.1.
        Assert.Equal(FOLLOW_SPEED * STEP, ride.Movement.RawVelocity.X, 3);
    }

    [Fact]
    public void Stopping_and_starting_again_takes_the_follower_along_so_she_never_jumps()
    {
        using var ride = new Ride(moving: true);
        ride.World.Step(10);

        ride.Movement.IsMoving = false;
        var stoppedAt = ride.Position;
        ride.World.Step(10);
        Assert.False(ride.Follower.Follow);
        Assert.Equal(Vector3.Zero, ride.Movement.Velocity);
        Assert.Equal(stoppedAt, ride.Position);

        ride.Movement.IsMoving = true;
        ride.World.Step();
        Assert.True(ride.Follower.Follow);
        // Riding on from the stop covers at most one frame of travel, 0.1. A follower that had run
        // on during the ten idle frames would put her about 1 unit ahead.
        Assert.InRange(Vector3.Distance(stoppedAt, ride.Position), 0f, (FOLLOW_SPEED * STEP) + 1e-4f);
    }

    [Fact]
    public void Steering_moves_the_target_offset_at_once_and_her_offset_toward_it_at_the_strafe_speed()
    {
        using var ride = new Ride(moving: true);
        ride.World.Step();

        ride.Movement.DesiredInput = 0.5f;
        ride.World.Step();
        // Clearing the input after one step leaves the target offset at 0.5, as input adds to the
        // target and does not replace it.
        ride.Movement.DesiredInput = 0f;
        var offsets = new List<float> { ride.Movement.CurrentOffset };
        for (var frame = 0; frame < 5; frame++)
        {
            ride.World.Step();
            offsets.Add(ride.Movement.CurrentOffset);
        }

        Assert.Equal(0.5f, ride.Movement.DesiredOffset);
        var perFrame = STRAFE_SPEED * STEP;
        // Her offset moves 10 * 0.02 = 0.2 per frame: 0.2, 0.4, then 0.5, where it stops without
        // overshooting. The first entry is from the step that took the input.
        float[] expected = [perFrame, 2f * perFrame, 0.5f, 0.5f, 0.5f, 0.5f];
        Assert.Equal(expected.Select(o => MathF.Round(o, 4)), offsets.Select(o => MathF.Round(o, 4)));
        // The offset is a fraction of MAX_OFFSET: 0.5 * 10 to the right is Z = -5.
        Assert.Equal(-0.5f * MAX_OFFSET, ride.Position.Z, 4);
        Assert.Equal(MAX_OFFSET, ride.Follower.MaxOffset);
    }

    [Fact]
    public void The_target_offset_stays_within_the_track_edges()
    {
        using var ride = new Ride(moving: true);

        // The input stays set, so the target goes to -0.4, then -0.8, and is then held at -1.
        ride.Movement.DesiredInput = -0.4f;
        ride.World.Step(5);

        Assert.Equal(-1f, ride.Movement.DesiredOffset);
        Assert.Equal(STRAFE_SPEED, ride.Movement.StrafeMaxSpeed);
    }

    public static TheoryData<string> Unsupported => new() { "TurnTo(direction)", "TurnTo(direction, time)", "MoveInAir get", "MoveInAir set" };

    [Theory]
    [MemberData(nameof(Unsupported))]
    public void Turning_and_flying_are_not_part_of_a_spline_ride(string member)
    {
        using var ride = new Ride(moving: true);
        var movement = ride.Movement;
        // The strings must match those in Unsupported; the setter case is the one that reaches the
        // default arm.
        Action call = member switch
        {
            "TurnTo(direction)" => () => movement.TurnTo(Vector3.UnitZ),
            "TurnTo(direction, time)" => () => movement.TurnTo(Vector3.UnitZ, 1f),
            "MoveInAir get" => () => _ = movement.MoveInAir,
            _ => () => movement.MoveInAir = true,
        };

        Assert.Throws<NotImplementedException>(call);
    }

    [Theory]
    [InlineData(true, 20f)]
    [InlineData(false, 5f)]
    public void A_corner_switches_the_follow_speed(bool corner, float speed)
    {
        using var ride = new Ride(moving: true);
        // Set to a value neither case expects, so the result has to come from ToggleCorner.
        ride.Follower.FollowSpeed = 1f;

        ride.Follower.ToggleCorner(corner);

        Assert.Equal(speed, ride.Follower.FollowSpeed);
    }
}
