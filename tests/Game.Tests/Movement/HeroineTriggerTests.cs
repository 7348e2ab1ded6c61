/*
 * Places trigger boxes around the heroine and checks how she turns, pitches and slides in
 * response. TriggerAround centres a box above the world origin and adds the component under test
 * after the collider; the tests then set its fields and step the world long enough for the motion
 * to finish. One test calls TurnTo directly instead, to set two turns against each other.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Game.Tests.Characters;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Movement;

public sealed class HeroineTriggerTests
{
    /// <summary>A trigger box around her, <paramref name="length"/> long along the track.</summary>
    private static T TriggerAround<T>(HeroineFixture heroine, float yaw = 0f, float length = 4f)
        where T : Engine.Core.Behaviour, new()
    {
        var obj = heroine.World.Create(typeof(T).Name);
        obj.Transform.SetPositionAndRotation(new Vector3(0f, 1f, 0f), Rotations.Euler(0f, yaw, 0f));
        var box = obj.AddComponent<BoxCollider>();
        box.Size = new Vector3(length, 4f, 4f);
        box.IsTrigger = true;
        return obj.AddComponent<T>();
    }

    /// <summary>
    /// The direction is authored in the trigger's own frame and its vertical part is dropped. For
    /// yaw 90, (1, 1, 0) flattens to (1, 0, 0), which the quarter turn about Y carries to -Z.
    /// </summary>
    public static TheoryData<float, Vector3, Vector3> Turns => new()
    {
        // trigger yaw, authored direction (with a vertical part), expected heading
        { 0f, new Vector3(0f, 3f, 1f), Vector3.UnitZ },
        { 90f, new Vector3(1f, 1f, 0f), -Vector3.UnitZ },
        { -90f, new Vector3(0f, -2f, -1f), Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_turn_trigger_turns_her_about_the_vertical_axis_only(float yaw, Vector3 direction, Vector3 heading)
    {
        using var heroine = new HeroineFixture();
        heroine.World.Step();
        var trigger = TriggerAround<CharacterTurnTrigger>(heroine, yaw);
        trigger.Direction = direction;
        trigger.TurnTime = 0.4f;

        heroine.World.StepSeconds(0.6);

        var turned = heroine.Character.Transform;
        Assert.Equal(heading.X, turned.Forward.X, 3);
        Assert.Equal(0f, turned.Forward.Y, 3);
        Assert.Equal(heading.Z, turned.Forward.Z, 3);
        Assert.Equal(1f, turned.Up.Y, 3);
    }

    [Fact]
    public void A_later_turn_replaces_the_running_one()
    {
        using var heroine = new HeroineFixture();
        heroine.World.Step();

        heroine.Character.TurnTo(Vector3.UnitZ, 1f);
        heroine.World.StepSeconds(0.2);
        // The second turn starts 0.2 s into a 1 s one. Waiting 1.5 s outlasts both, so a first
        // turn still running would pull her back toward +Z and fail the check.
        heroine.Character.TurnTo(-Vector3.UnitZ, 0.3f);
        heroine.World.StepSeconds(1.5);

        Assert.Equal(-1f, heroine.Character.Transform.Forward.Z, 3);
    }

    [Theory]
    [InlineData(RampSlide.RampDirection.Down, 30f, true)]
    [InlineData(RampSlide.RampDirection.Up, -15f, false)]
    public void A_ramp_pitches_her_while_she_is_on_it_and_slides_her_down_on_her_own(RampSlide.RampDirection direction, float pitch, bool slides)
    {
        using var heroine = new HeroineFixture();
        heroine.World.Step();
        TriggerAround<RampSlide>(heroine, length: 40f).Set("_rampDirection", direction);

        heroine.World.StepSeconds(0.6);
        var onRamp = heroine.Character.Transform.Forward;
        Assert.Equal(slides, heroine.Animator.GetBool(SLIDING));
        Assert.Equal(slides, heroine.Movement.AutoMove);

        // The box is 40 long about x = 0 and so ends at x = 20; moving her to 30 takes her off the
        // ramp.
        heroine.Character.Transform.Position = new Vector3(30f, 0f, 0f);
        heroine.World.StepSeconds(0.6);

        // A positive pitch tips her forward vector down: 30 degrees gives a Y of -0.5, and -15
        // gives about 0.26.
        Assert.Equal(-MathF.Sin(pitch * MathUtil.Deg2Rad), onRamp.Y, 2);
        Assert.Equal(0f, heroine.Character.Transform.Forward.Y, 3);
        Assert.Equal(1f, heroine.Character.Transform.Forward.X, 3);
        Assert.False(heroine.Animator.GetBool(SLIDING));
        Assert.False(heroine.Movement.AutoMove);
    }
}
