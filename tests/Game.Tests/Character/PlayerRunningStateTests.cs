/*
 * Checks how the running state turns the controller's input into movement, view and animator
 * changes. The state and the motion are separate: Play enters the run, but a finger or a steering
 * key decides what she does in it. Input is queued on the fixture's world and takes effect on the
 * next step, while commands such as Stand and Play are checked directly after the call. The last
 * test covers the handover from the run to the charge.
 */
using System.Numerics;
using Engine.InputSystem;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

public sealed class PlayerRunningStateTests : IDisposable
{
    private readonly HeroineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private Vector3 Position => _fixture.Body.Position;

    [Fact]
    public void She_runs_only_while_a_finger_is_down()
    {
        _fixture.Character.Play();
        _fixture.World.Step(10);
        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.False(_fixture.Movement.IsMoving);
        // Ten frames in the running state without a finger leave her on the spot.
        Assert.Equal(0f, Position.X, 3);

        _fixture.World.Input.PointerDown(new Vector2(250f, 400f));
        _fixture.World.Step(25);
        Assert.True(_fixture.Movement.IsMoving);
        Assert.True(_fixture.View.Moving);
        Assert.True(_fixture.Animator.GetBool(MOVING));
        var ranTo = Position.X;
        Assert.True(ranTo > 3f, $"ran to {ranTo}");

        _fixture.World.Input.PointerUp();
        _fixture.World.Step(25);
        Assert.False(_fixture.Movement.IsMoving);
        Assert.False(_fixture.View.Moving);
        // She may coast up to half a unit after the finger lifts, but must not slide backwards.
        Assert.InRange(Position.X - ranTo, 0f, 0.5f);
        Assert.Equal(PlayerStates.Running, _fixture.State);
    }

    [Fact]
    public void A_drag_steers_her_sideways_and_a_resting_finger_does_not()
    {
        _fixture.RunHolding();
        var before = Position.Z;

        // 50 of 500 pixels to the right: 0.4 units to her right, which is -Z.
        _fixture.World.Input.MovePointer(new Vector2(300f, 400f));
        _fixture.World.Step();
        Assert.Equal(0.4f, _fixture.Movement.DesiredInput, 5);

        _fixture.World.Step(5);
        // The input lasts a single frame, yet the next assertion expects the whole 0.4 units: the
        // drag sets a distance to cover, and frames with a resting finger add nothing.
        Assert.Equal(0f, _fixture.Movement.DesiredInput);
        Assert.Equal(before - 0.4f, Position.Z, 2);
    }

    [Fact]
    public void A_steering_key_steers_her_while_she_runs()
    {
        _fixture.RunHolding();
        var before = Position.Z;

        _fixture.World.Input.KeyDown(KeyCode.LeftArrow);
        _fixture.World.Step(50);

        Assert.True(_fixture.Movement.DesiredInput < 0f);
        // Left is negative input but a growing Z, as her right is -Z.
        Assert.True(Position.Z - before > 1f, $"moved {Position.Z - before} to the left");
    }

    [Fact]
    public void Play_while_running_neither_leaves_nor_enters_the_run()
    {
        _fixture.RunHolding();
        Assert.True(_fixture.Movement.IsMoving);

        _fixture.Character.Play();

        // Leaving would have stopped her at once.
        Assert.True(_fixture.Movement.IsMoving);
        Assert.Equal(PlayerStates.Running, _fixture.State);
    }

    [Fact]
    public void Leaving_the_run_clears_her_tilt()
    {
        _fixture.RunHolding();
        _fixture.World.Input.KeyDown(KeyCode.RightArrow);
        _fixture.World.Step(30);
        // Precondition: after 30 frames of steering the view is turned against the character, so
        // the equality below can only come from leaving the run.
        Assert.NotEqual(_fixture.Character.Transform.Rotation, _fixture.View.Transform.Rotation);

        _fixture.Character.Stand();

        // Checked without a step, so the tilt must be cleared at once rather than eased out.
        Assert.Equal(_fixture.Character.Transform.Rotation, _fixture.View.Transform.Rotation);
    }

    [Fact]
    public void The_frame_that_finds_a_charge_zone_does_no_movement_and_ends_in_the_charge()
    {
        _fixture.RunHolding();
        _fixture.Character.IsInChargeZone = true;
        // Queued for the same frame as the zone, so that this frame has a drag which movement
        // could wrongly pick up.
        _fixture.World.Input.MovePointer(new Vector2(300f, 400f));

        _fixture.World.Step();

        Assert.Equal(PlayerStates.Charging, _fixture.State);
        Assert.True(_fixture.Animator.GetBool(CHARGING));
        // The controller did read the drag, 50 / 500 * 4 = 0.4, while Movement below stays at
        // zero: the state switched before passing it on.
        Assert.Equal(0.4f, _fixture.Controller.DesiredInput, 5);
        Assert.Equal(0f, _fixture.Movement.DesiredInput);
        Assert.False(_fixture.Movement.IsMoving);
    }
}
