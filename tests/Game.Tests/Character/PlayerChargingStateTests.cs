/*
 * Checks the slow motion of the charging state: how long it lasts and that it is undone however
 * the state ends. The constructor brings a running heroine into the charge zone, so each test
 * begins just after charging has started. The time scale is static and outlives the heroine, which
 * is why leaving and destruction are both tested.
 */
using Engine.Timing;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

public sealed class PlayerChargingStateTests : IDisposable
{
    // Long enough for a time-scale tween of 0.5 scaled seconds, even in slow motion.
    private const int SETTLE_FRAMES = 150;

    private readonly HeroineFixture _fixture = new();

    public PlayerChargingStateTests()
    {
        _fixture.RunHolding();
        // A push power left from before; entering the charge must reset it to 0, or the state
        // would take it for the meter's result.
        _fixture.Character.PushPower = 3f;
        _fixture.Character.IsInChargeZone = true;
        _fixture.World.Step();
    }

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_game_stays_in_slow_motion_until_the_meter_gives_a_push_power()
    {
        Assert.Equal(PlayerStates.Charging, _fixture.State);
        Assert.Equal(0f, _fixture.Character.PushPower);

        // 150 frames of 0.02 seconds are 3 seconds, or 0.9 scaled seconds at a scale of 0.3, which
        // is more than the 0.5 the tween needs.
        _fixture.World.Step(SETTLE_FRAMES);
        Assert.Equal(0.3f, Time.TimeScale, 4);
        // A second wait shows that slow motion holds until a power is given and does not run out.
        _fixture.World.Step(SETTLE_FRAMES);
        Assert.Equal(0.3f, Time.TimeScale, 4);

        _fixture.Character.PushPower = 5f;
        _fixture.World.Step(SETTLE_FRAMES);
        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.Equal(PlayerStates.Charging, _fixture.State);
    }

    /// <summary>
    /// The case with 3 frames, 0.06 seconds, leaves while the time scale is still moving towards
    /// 0.3, so the unfinished tween must not win over the restore.
    /// </summary>
    [Theory]
    [InlineData(nameof(Game.Character.Lose), SETTLE_FRAMES)]
    [InlineData(nameof(Game.Character.Stand), SETTLE_FRAMES)]
    [InlineData(nameof(Game.Character.Stand), 3)]
    public void Leaving_without_a_tap_restores_the_time_scale_and_the_charge_pose(string command, int framesCharging)
    {
        _fixture.World.Step(framesCharging);
        // Sets the attack pose and the kinematic body by hand, as leftovers that leaving the state
        // has to clear.
        _fixture.Animator.SetBool(CHARGE_ATTACKING, true);
        _fixture.Body.IsKinematic = true;

        typeof(Game.Character).GetMethod(command)!.Invoke(_fixture.Character, null);
        _fixture.World.Step(SETTLE_FRAMES);

        Assert.Equal(PlayerStates.Standing, _fixture.State);
        Assert.Equal(1f, Time.TimeScale, 4);
        Assert.False(_fixture.Animator.GetBool(CHARGING));
        Assert.False(_fixture.Animator.GetBool(CHARGE_ATTACKING));
        Assert.False(_fixture.Body.IsKinematic);
    }

    [Fact]
    public void A_heroine_destroyed_in_slow_motion_gives_the_game_its_normal_speed_back()
    {
        _fixture.World.Step(SETTLE_FRAMES);
        Assert.Equal(0.3f, Time.TimeScale, 4);

        // Destruction bypasses the commands that change state, so the normal speed has to come
        // back by way of the heroine's own teardown.
        Engine.Core.EngineObject.Destroy(_fixture.Character.SceneObject);
        _fixture.World.Step(SETTLE_FRAMES);

        Assert.Equal(1f, Time.TimeScale, 4);
    }
}
