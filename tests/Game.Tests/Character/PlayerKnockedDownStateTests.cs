/*
 * Follows the heroine through a knockback: a jump ten units back along X, a stun on the ground,
 * then the run again. Tests bring her into a state through the fixture, call KnockBack and count
 * frames against the two lengths below. They also cover hits that must be ignored and a knockback
 * cut short by another command.
 */
using System.Numerics;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Characters;

public sealed class PlayerKnockedDownStateTests : IDisposable
{
    // The jump and the stun, in frames of one physics step.
    private const int JUMP_FRAMES = 25;
    /// <summary>
    /// Together with the jump this makes 75 frames from the hit until she may run again.
    /// </summary>
    private const int STUN_FRAMES = 50;

    private readonly HeroineFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    private Vector3 Position => _fixture.Body.Position;

    [Fact]
    public void A_wall_hit_throws_her_ten_units_back_and_she_runs_again_after_the_stun()
    {
        _fixture.RunHolding();
        _fixture.World.Step(10);
        var hitAt = Position;

        _fixture.Character.KnockBack();
        _fixture.World.Step();
        Assert.Equal(PlayerStates.KnockedDown, _fixture.State);
        Assert.Equal(KNOCK_DOWN, _fixture.LastTrigger);
        Assert.False(_fixture.View.Moving);

        // Integer division gives 12 frames, about the middle of the jump.
        _fixture.World.Step(JUMP_FRAMES / 2);
        Assert.True(Position.Y > 0.5f, $"at the top of the jump she is {Position.Y} high");

        // 25 + 50 - 10 - 12 = 53 frames, so 66 have passed since the hit and she must still be
        // down.
        _fixture.World.Step(JUMP_FRAMES + STUN_FRAMES - 10 - (JUMP_FRAMES / 2));
        Assert.Equal(PlayerStates.KnockedDown, _fixture.State);
        Assert.Equal(hitAt.X - 10f, Position.X, 1);
        Assert.Equal(hitAt.Z, Position.Z, 2);

        // Brings the total to 78, just past the 75 of jump and stun.
        _fixture.World.Step(12);
        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.True(_fixture.Movement.IsMoving);
    }

    [Fact]
    public void A_second_hit_while_she_is_down_does_not_restart_the_knockback()
    {
        _fixture.RunHolding();
        var hitAt = Position;
        _fixture.Character.KnockBack();
        _fixture.World.Step(JUMP_FRAMES);

        _fixture.Character.KnockBack();
        // 80 frames after the first hit. A restarted knockback would still be in its stun here,
        // and would have thrown her about twenty units back instead of ten.
        _fixture.World.Step(STUN_FRAMES + 5);

        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.InRange(Position.X, hitAt.X - 10.5f, hitAt.X - 9f);
    }

    [Theory]
    [InlineData(PlayerStates.Standing)]
    [InlineData(PlayerStates.Charging)]
    public void Only_a_running_heroine_is_knocked_down(PlayerStates state)
    {
        // Standing needs no preparation, as the fixture starts her in it.
        if (state == PlayerStates.Charging)
        {
            _fixture.RunHolding();
            _fixture.Character.IsInChargeZone = true;
            _fixture.World.Step();
        }
        Assert.Equal(state, _fixture.State);

        _fixture.Character.KnockBack();
        _fixture.World.Step();

        Assert.Equal(state, _fixture.State);
        Assert.NotEqual(KNOCK_DOWN, _fixture.LastTrigger);
    }

    [Fact]
    public void Leaving_early_lands_her_at_once_and_the_late_end_of_the_knockback_never_fires()
    {
        _fixture.RunHolding();
        var hitAt = Position;
        _fixture.Character.KnockBack();
        _fixture.World.Step(5);

        _fixture.Character.Lose();

        // No step runs between Lose and this read, so the landing has to happen inside the call,
        // five frames into a 25-frame jump.
        var landed = _fixture.Character.Transform.Position;
        Assert.Equal(hitAt.X - 10f, landed.X, 2);
        Assert.Equal(hitAt.Y, landed.Y, 2);
        // 85 frames reach beyond the moment the knockback would have ended; if that end still
        // fired, she would be running.
        _fixture.World.Step(JUMP_FRAMES + STUN_FRAMES + 10);
        Assert.Equal(PlayerStates.Standing, _fixture.State);
    }
}
