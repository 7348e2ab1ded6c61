using System.Collections;
using Engine.Timing;
using Engine.Tweening;

namespace Game;

/// <summary>The run at a doll: the game slows down until the push meter gives a push power.</summary>
public sealed class PlayerChargingState(Character agent) : State<PlayerStates>(PlayerStates.Charging)
{
    private const float TIME_SCALE_TWEEN_DURATION = 0.5f;

    private readonly Character _agent = agent;
    private Routine? _timeCRT;
    private Tween? _timeTween;

    protected override void OnEnter()
    {
        _agent.View.SetCharging(true);
        _agent.PushPower = 0f;
        _timeCRT = _agent.StartRoutine(SlowMotion());
    }

    protected override void OnExit()
    {
        _agent.StopRoutine(_timeCRT);
        _timeCRT = null;
        TweenTimeScale(1f);
        _agent.Rigidbody.IsKinematic = false;
        _agent.View.SetCharging(false);
        _agent.View.SetChargeAttack(false);
    }

    private IEnumerator SlowMotion()
    {
        TweenTimeScale(_agent.SlowmoTimeValue);
        yield return Wait.Until(() => _agent.PushPower > 0f);
        TweenTimeScale(1f);
    }

    /// <summary>Ends the slow motion at once, for a heroine that goes away while charging.</summary>
    internal void Abandon()
    {
        _agent.StopRoutine(_timeCRT);
        _timeTween?.Kill();
        Time.TimeScale = 1f;
    }

    // Not tied to the heroine: a restore that is under way finishes even if she is gone.
    private void TweenTimeScale(float target)
    {
        _timeTween?.Kill();
        _timeTween = Tweens.To(static () => Time.TimeScale, static value => Time.TimeScale = value, target, TIME_SCALE_TWEEN_DURATION);
    }
}
