/*
 * Exercises the heroine through her public commands and checks what reaches her movement, view,
 * animator and body. HeroineFixture builds her in a headless world, with a new one for each test.
 * Commands are followed by a world step before the results are read, so that the frame's updates
 * have run. The fixture's animator enters a state named after each fired trigger, which is how the
 * tests see the last one.
 */
using System.Numerics;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

public sealed class CharacterTests : IDisposable
{
    private readonly HeroineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void She_is_created_standing_with_her_parts_found()
    {
        var character = _fixture.Character;

        Assert.Equal(PlayerStates.Standing, _fixture.State);
        Assert.Same(_fixture.Movement, character.Movement);
        Assert.Same(_fixture.Controller, character.Controller);
        Assert.Same(_fixture.Score, character.Score);
        Assert.Same(_fixture.View, character.View);
        Assert.Same(_fixture.BodyController, character.BodyController);
        Assert.Same(_fixture.Body, character.Rigidbody);
        Assert.Same(_fixture.JumpSideways, character.JumpSideways);
        Assert.False(_fixture.Movement.IsMoving);
    }

    /// <summary>
    /// The fixture adds no PlayerSkinChanger, yet the heroine is created without error; the
    /// exception comes only when the property is read, and its message must name the missing type.
    /// </summary>
    [Fact]
    public void A_missing_part_is_named_when_it_is_asked_for()
    {
        var error = Assert.Throws<InvalidOperationException>(() => _fixture.Character.SkinChanger);

        Assert.Contains(nameof(PlayerSkinChanger), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void From_her_first_frame_the_view_plays_level_one_and_follows_the_score_as_fat()
    {
        // The first step lets the view start before the score changes, so the second shows it
        // following a later change.
        _fixture.World.Step();
        _fixture.Score.ScoreProgress = 0.4f;

        _fixture.World.Step();

        Assert.Equal(1, _fixture.View.Level);
        Assert.Equal(0.4f, _fixture.View.FatProgress);
        Assert.Equal(0.4f, _fixture.Animator.GetFloat(FAT));
    }

    /// <summary>
    /// Pairs the name of each command method with the trigger it must fire; the theory calls the
    /// method by reflection.
    /// </summary>
    public static TheoryData<string, string> EndPoses => new()
    {
        { nameof(Game.Character.Lose), LOSE },
        { nameof(Game.Character.Win), WIN },
        { nameof(Game.Character.Dance), DANCE },
        { nameof(Game.Character.Pose), POSING },
    };

    [Theory]
    [MemberData(nameof(EndPoses))]
    public void An_end_pose_stops_the_run_and_fires_its_trigger(string command, string trigger)
    {
        // She has to be running first, otherwise the checks that she has stopped would pass
        // without the command doing anything.
        _fixture.RunHolding();
        Assert.True(_fixture.Movement.IsMoving);

        typeof(Game.Character).GetMethod(command)!.Invoke(_fixture.Character, null);
        _fixture.World.Step();

        Assert.Equal(PlayerStates.Standing, _fixture.State);
        Assert.False(_fixture.Movement.IsMoving);
        Assert.False(_fixture.View.Moving);
        Assert.Equal(trigger, _fixture.LastTrigger);
    }

    /// <summary>
    /// Unlike the end poses, StopPose only fires its trigger: the run started above must go on.
    /// </summary>
    [Fact]
    public void Stopping_a_pose_keeps_her_state()
    {
        _fixture.RunHolding();

        _fixture.Character.StopPose();
        _fixture.World.Step();

        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.Equal(STOP_POSING, _fixture.LastTrigger);
    }

    [Fact]
    public void A_drone_ride_hands_her_to_the_pose_solver_and_its_end_gives_her_back_running()
    {
        var view = _fixture.View;
        var movement = _fixture.Movement;
        var animator = _fixture.Animator;
        // Raised beforehand so that the check after the ride starts proves the flag was cleared.
        animator.SetBool(HANDS_UP, true);

        _fixture.Character.OnDroneStart();
        // Carried up: without gravity she hangs in the air, where running on is her own choice.
        _fixture.Body.Position = new Vector3(0f, 5f, 0f);
        _fixture.World.Step();

        // During the ride the animator is off and the full-body solver on, so only one of them
        // poses her. Comparing tuples reports all the values at once on failure.
        Assert.Equal(
            (false, false, false, true, false, true, true),
            (view.ShowDressAnimations, animator.GetBool(HANDS_UP), animator.Enabled, _fixture.BodyController.FullBody.Enabled,
                movement.IsAffectedByGravity, movement.InAir, movement.MoveInAir));
        Assert.Equal(PlayerStates.Standing, _fixture.State);

        _fixture.Character.OnDroneEnd();

        // Each switch changed by the start must be undone, and she ends up running although she
        // was standing before the ride.
        Assert.Equal(
            (true, true, false, true, false),
            (view.ShowDressAnimations, animator.Enabled, _fixture.BodyController.FullBody.Enabled,
                movement.IsAffectedByGravity, movement.MoveInAir));
        Assert.Equal(PlayerStates.Running, _fixture.State);
    }

    [Fact]
    public void A_turn_is_handed_to_the_movement()
    {
        _fixture.Character.TurnTo(Vector3.UnitZ, 0.2f);

        // Half a second is well past the 0.2 seconds asked for, so the turn has finished.
        _fixture.World.StepSeconds(0.5);

        // She starts facing +X, where this dot product is 0; above 0.999 means within about 2.6
        // degrees of +Z.
        Assert.True(Vector3.Dot(_fixture.Body.Transform.Forward, Vector3.UnitZ) > 0.999f);
    }
}
