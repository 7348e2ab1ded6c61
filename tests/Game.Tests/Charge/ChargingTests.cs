/*
 * Follows the charge from the zone to the punch: slow motion with the meter, the tap that sets the
 * push power, the run at the nearest doll and the doll's launch speed. ChargeWorld.Charge brings
 * the heroine into the state, and the tests then step the world and read the static time scale,
 * the meter and her state. Dolls are placed far away where the charge must outlast the waiting.
 */
using System.Numerics;
using Content;
using Engine.Timing;

namespace Game.Tests.Charge;

public sealed class ChargingTests : IDisposable
{
    // Long enough for a time-scale tween of 0.5 scaled seconds, even in slow motion.
    private const int SETTLE_FRAMES = 150;

    private readonly ChargeWorld _world = new();

    private Game.Character Character => _world.Heroine.Character;

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(nameof(Game.Character.Lose))]
    [InlineData(nameof(Game.Character.Stand))]
    public void Leaving_the_charge_untapped_restores_the_time_scale_and_closes_the_meter(string command)
    {
        _world.Doll(new Vector3(30f, 0f, 0f));
        _world.Charge();
        // At 0.02 seconds a frame this is 3 seconds, or about 0.9 scaled seconds at a time scale
        // of 0.3, which is longer than the tween.
        _world.Heroine.World.Step(SETTLE_FRAMES);
        Assert.Equal(PlayerStates.Charging, _world.Heroine.State);
        Assert.True(_world.Meter!.IsVisible());
        Assert.Equal(0.3f, Time.TimeScale, 4);

        // The command is called by name, and the empty type list selects the overload without
        // parameters.
        typeof(Game.Character).GetMethod(command, Type.EmptyTypes)!.Invoke(Character, null);
        _world.Heroine.World.Step(SETTLE_FRAMES);

        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.Null(_world.Meter);
    }

    [Fact]
    public void A_tap_on_the_meter_gives_the_push_power_ends_the_slow_motion_and_closes_the_meter_a_second_later()
    {
        _world.Doll(new Vector3(60f, 0f, 0f));
        _world.Charge();
        var world = _world.Heroine.World;
        world.StepUntil(() => _world.Meter!.IsRunning, SETTLE_FRAMES);
        // Charge leaves the finger held down, so it has to be lifted for a frame before a new
        // press can count as a tap.
        world.Input.PointerUp();
        world.Step();
        world.Input.PointerDown(new Vector2(250f, 400f));
        world.Step();

        Assert.Equal(5f, Character.PushPower);
        world.Step(SETTLE_FRAMES);
        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.Null(_world.Meter);
        // The tap closes the meter but does not end the charge; with the doll at 60 she is still
        // on her way.
        Assert.Equal(PlayerStates.Charging, _world.Heroine.State);
    }

    [Fact]
    public void She_charges_at_the_nearest_doll_and_starts_the_attack_within_reach()
    {
        // The dolls stand on opposite sides of the track, so the sideways part of her movement
        // tells which one she chose.
        var near = _world.Doll(new Vector3(12f, 0f, 3f));
        _world.Doll(new Vector3(20f, 0f, -3f));
        _world.Charge();
        var start = Character.Transform.Position;

        _world.Heroine.World.StepUntil(() => _world.Heroine.Animator.GetBool(CharacterAnimatorParameters.CHARGE_ATTACKING), 2000);

        // Toward the near doll on the +Z side, not the far one on the -Z side.
        var moved = Vector3.Normalize((Character.Transform.Position - start) with { Y = 0f });
        var toNear = Vector3.Normalize((near.Transform.Position - start) with { Y = 0f });
        Assert.True(Vector3.Dot(moved, toNear) > 0.99f);
        var d = near.Transform.Position - Character.Transform.Position;
        // Height is left out of the distance. The lower bound makes sure that the attack starts
        // soon after she comes within reach and not when she is already at the doll.
        Assert.InRange(new Vector2(d.X, d.Z).Length(), 4.5f, Character.ChargeAttackDistance);
    }

    /// <summary>
    /// The rows fit 6 + 9 * power * score: 6 + 9 * 5 * 1 = 51, no power leaves the base of 6, and 6
    /// + 9 * 3 * 0.5 = 19.5.
    /// </summary>
    [Theory]
    [InlineData(5f, 1f, 51f)]
    [InlineData(0f, 1f, 6f)]
    [InlineData(3f, 0.5f, 19.5f)]
    public void A_punched_doll_flies_at_the_base_speed_plus_push_power_times_weight_and_score(float pushPower, float score, float speed)
    {
        var doll = _world.Doll(new Vector3(5f, 0f, 0f));
        _world.Heroine.World.Step();
        Character.Score.ScoreProgress = score;
        Character.PushPower = pushPower;

        Character.PunchDoll(doll);

        Assert.Equal(speed, ChargeWorld.HorizontalSpeed(doll), 3);
        Assert.True(doll.IsLaunched);
    }

    [Fact]
    public void The_frame_that_finds_the_charge_zone_does_no_movement_update()
    {
        _world.Heroine.RunHolding();
        Assert.True(_world.Heroine.View.Moving);
        _world.Doll(new Vector3(30f, 0f, 0f));
        // The lifted finger is the probe: an ordinary movement update in the next frame would
        // clear Moving.
        _world.Heroine.World.Input.PointerUp();
        Character.IsInChargeZone = true;

        _world.Heroine.World.Step();

        // A movement update would have seen the lifted finger.
        Assert.True(_world.Heroine.View.Moving);
        Assert.Equal(PlayerStates.Charging, _world.Heroine.State);
    }

    [Fact]
    public void A_pole_touched_outside_the_run_is_remembered_but_not_ridden()
    {
        var pole = global::Assets.Create<PoleComponent>(ResourceCatalogue.Obstacles.POLE);

        // Called while she stands, so the pole is stored but her state must not change.
        Character.PlayPoleSequence(pole);

        Assert.Equal(PlayerStates.Standing, _world.Heroine.State);
        Assert.Same(pole, Character.Pole);
    }
}
