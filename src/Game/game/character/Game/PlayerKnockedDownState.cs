using Engine.Tweening;

namespace Game;

/// <summary>A wall threw the heroine back: a jump backwards, a short stun, then she runs again.</summary>
public sealed class PlayerKnockedDownState(Character agent) : State<PlayerStates>(PlayerStates.KnockedDown)
{
    private const float JUMP_POWER = 1f;
    private const float JUMP_DURATION = 0.5f;

    private readonly Character _agent = agent;
    private Sequence? _tween;

    protected override void OnEnter()
    {
        _agent.View.KnockDown();
        _agent.View.Moving = false;
        var body = _agent.Rigidbody;
        body.Velocity = default;
        var landing = body.Position - body.Transform.Forward * _agent.KnockbackDistance;
        _tween = Tweens.Sequence()
            .Append(body.Transform.DoJump(landing, JUMP_POWER, 1, JUMP_DURATION).SetEase(Ease.Linear))
            .AppendInterval(_agent.KnockbackStunDuration)
            .SetUpdate(UpdateKind.Fixed)
            .OnComplete(() => NextState = PlayerStates.Running);
    }

    protected override void OnExit()
    {
        // Left early: land at once, and the late switch to running never fires into another state.
        _tween?.Complete(false);
        _tween = null;
    }
}
