/*
 * Checks the velocity a rigidbody-driven heroine gets from her run state, steering input, gravity
 * and the air. Each test builds a Track at a chosen start position, lays ground or a pit where the
 * case needs them, sets flags on the movement and steps the world. Velocities are read in two
 * places: the track's probe, which keeps a record per step, and the movement's own Velocity, in
 * which the steering is smoothed. The final two tests read flags and her height instead.
 */
using System.Numerics;
using Engine.Physics;

namespace Game.Tests.Movement;

public sealed class RigidbodyMovementTests
{
    /// <summary>
    /// These must agree with the movement's own settings, as no test here sets them.
    /// </summary>
    private const float RUN_SPEED = 8f;
    private const float STRAFE_CAP = 15f;
    private const float INPUT_ACCELERATION = 15f;

    // The heroine faces +X, so her right is -Z.
    private static readonly Vector3 Right = -Vector3.UnitZ;

    /// <summary>
    /// The columns are additional velocity, input per step and strafe flag. The non-zero inputs
    /// show that steering has no effect without a hold.
    /// </summary>
    public static TheoryData<Vector3, float, bool> IdleCases => new()
    {
        { Vector3.Zero, 0f, true },
        { new Vector3(1f, 0f, 2f), 0.3f, true },
        { new Vector3(-3f, 0.5f, 0f), -0.2f, false },
    };

    [Theory]
    [MemberData(nameof(IdleCases))]
    public void Without_a_finger_the_horizontal_velocity_is_the_additional_velocity_alone(Vector3 additional, float input, bool strafe)
    {
        using var track = new Track();
        track.Ground();
        track.Movement.AdditionalVelocity = additional;
        track.Movement.IsStrafe = strafe;

        for (var i = 0; i < 5; i++)
        {
            track.Movement.DesiredInput = input;
            track.World.Step();
        }

        Assert.All(track.Probe.Steps, v =>
        {
            Assert.Equal(additional.X, v.X, 5);
            Assert.Equal(additional.Z, v.Z, 5);
        });
    }

    /// <summary>
    /// The inputs of 20 and -20 exceed the cap and come out as 15 and -15. The row with hold off
    /// and auto-move on must run just like the held ones.
    /// </summary>
    public static TheoryData<float, bool, bool, float> RunCases => new()
    {
        // input per step, hold, auto-move, expected sideways displacement per step
        { 0f, true, false, 0f },
        { 0.1f, true, false, 0.1f },
        { -0.25f, true, false, -0.25f },
        { 20f, true, false, STRAFE_CAP },
        { -20f, true, false, -STRAFE_CAP },
        { 0.1f, false, true, 0.1f },
        { 0.1f, true, true, 0.1f },
    };

    [Theory]
    [MemberData(nameof(RunCases))]
    public void Running_moves_forward_at_the_run_speed_and_sideways_by_the_input_of_each_step(float input, bool hold, bool autoMove, float sideways)
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = hold;
        track.Movement.AutoMove = autoMove;
        track.Movement.DesiredInput = input;

        track.World.Step();

        var velocity = track.Probe.Last;
        // Holds in the row that sets IsMoving to false too: auto-move makes it read true.
        Assert.True(track.Movement.IsMoving);
        Assert.Equal(RUN_SPEED, velocity.X, 4);
        // The input is a displacement per step, so dividing by the timestep gives the speed to
        // expect; projecting on Right drops the forward part.
        Assert.Equal(sideways / CharacterRigidbodyForwardMovement.CONSTANT_TIMESTEP, Vector3.Dot(velocity, Right), 2);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Running_off_an_edge_keeps_steering_and_runs_on_only_over_a_pit(bool pit)
    {
        using var track = new Track();
        track.Ground(-50f, 1f);
        if (pit)
            track.Pit(1f, 50f);
        track.Movement.IsMoving = true;

        // The input is set in the predicate so that it is renewed between steps. The wait ends at
        // the first step the probe records in the air.
        track.World.StepUntil(() =>
        {
            track.Movement.DesiredInput = 0.01f;
            return track.Probe.InAir.Count > 0 && track.Probe.InAir[^1];
        }, 100);

        // Because of that stop, the last record is the first one off the edge and the one before
        // it is still on the ground.
        var onGround = track.Probe.Steps[^2];
        var offEdge = track.Probe.Last;
        Assert.Equal(RUN_SPEED, onGround.X, 4);
        Assert.Equal(pit ? RUN_SPEED : 0f, offEdge.X, 4);
        Assert.Equal(0.01f / CharacterRigidbodyForwardMovement.CONSTANT_TIMESTEP, Vector3.Dot(offEdge, Right), 3);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void Running_in_the_air_goes_on_when_a_zone_allows_it_or_on_auto_move(bool moveInAir, bool autoMove)
    {
        using var track = new Track(new Vector3(0f, 10f, 0f));
        track.Movement.IsMoving = true;
        track.Movement.MoveInAir = moveInAir;
        track.Movement.AutoMove = autoMove;

        track.World.Step(3);

        Assert.True(track.Movement.InAir);
        Assert.All(track.Probe.Steps, v => Assert.Equal(moveInAir || autoMove ? RUN_SPEED : 0f, v.X, 4));
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(false, false)]
    public void The_vertical_speed_presses_down_on_the_ground_and_grows_with_gravity_in_the_air(bool onGround, bool gravity)
    {
        using var track = new Track(onGround ? Vector3.Zero : new Vector3(0f, 10f, 0f));
        if (onGround)
            track.Ground();
        track.Movement.IsAffectedByGravity = gravity;
        var gravityPerStep = Physics.Gravity.Length() * Track.STEP;

        track.World.Step(6);

        for (var step = 0; step < track.Probe.Steps.Count; step++)
        {
            // On the ground a constant -0.1 presses her down. In the air one gravity step is added
            // per step, the first included, so the record at index 2 reads three times
            // gravityPerStep. Without gravity both cases give 0.
            var expected = !gravity ? 0f : onGround ? -0.1f : -gravityPerStep * (step + 1);
            Assert.Equal(expected, track.Probe.Steps[step].Y, 4);
        }
        // The loop above would pass on an empty record, so the count is checked as well.
        Assert.Equal(6, track.Probe.Steps.Count);
    }

    [Fact]
    public void The_view_velocity_follows_the_steering_at_the_input_acceleration()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        var additional = new Vector3(0.5f, 0f, 1f);
        track.Movement.AdditionalVelocity = additional;
        var perStep = INPUT_ACCELERATION * Track.STEP;

        for (var step = 1; step <= 3; step++)
        {
            track.Movement.DesiredInput = 0.1f;
            track.World.Step();
            // The smoothed sideways part starts at zero and gains 15 * STEP per step, so after
            // three steps it is 45 * STEP; the additional velocity is added in full from the first
            // step.
            var expected = additional + (Right * (perStep * step));
            Assert.Equal(expected.X, track.Movement.Velocity.X, 4);
            Assert.Equal(expected.Z, track.Movement.Velocity.Z, 4);
            // In the local velocity X is her right and Z her forward, which is world +X here.
            Assert.Equal(Vector3.Dot(expected, Right), track.Movement.LocalVelocity.X, 4);
            Assert.Equal(Vector3.Dot(expected, Vector3.UnitX), track.Movement.LocalVelocity.Z, 4);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Resetting_the_velocity_drops_the_smoothed_steering_at_once(bool reset)
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        for (var i = 0; i < 10; i++)
        {
            track.Movement.DesiredInput = 0.05f;
            track.World.Step();
        }
        var before = Vector3.Dot(track.Movement.Velocity, Right);

        if (reset)
            track.Movement.ResetVelocity();
        track.Movement.DesiredInput = 0f;
        track.World.Step();

        // Without a reset the steering eases toward zero by one acceleration step. The ten steps
        // before have built up more than that, so it does not get there yet.
        var expected = reset ? 0f : before - (INPUT_ACCELERATION * Track.STEP);
        Assert.Equal(expected, Vector3.Dot(track.Movement.Velocity, Right), 4);
    }

    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Moving_in_the_air_reads_true_on_the_ground_or_when_set(bool inAir, bool moveInAir, bool expected)
    {
        using var track = new Track(inAir ? new Vector3(0f, 10f, 0f) : Vector3.Zero);
        track.Ground();
        track.Movement.MoveInAir = moveInAir;

        track.World.Step();

        Assert.Equal(inAir, track.Movement.InAir);
        Assert.Equal(expected, track.Movement.MoveInAir);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Freezing_the_height_holds_her_up_in_the_air(bool useY)
    {
        using var track = new Track(new Vector3(0f, 5f, 0f));
        // The opposite value goes in first, so that the call under test has to change the state,
        // in one case by undoing a freeze.
        track.Movement.UseY(!useY);
        track.Movement.UseY(useY);

        track.World.Step(20);

        var height = track.Heroine.Transform.Position.Y;
        if (useY)
            Assert.True(height < 4.5f, $"she should fall, height {height}");
        else
            Assert.Equal(5f, height, 4);
    }
}
