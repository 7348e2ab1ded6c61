/*
 * Runs one charge from entry to punch. Entering shows the meter, starts the slow motion, picks the
 * nearest doll and subscribes to her collisions; each update then moves her toward that doll.
 * Coming within attack distance only switches the animation, while the collision with the chosen
 * doll delivers the punch and requests the standing state. A meter tap reaches the slow motion
 * through the agent's PushPower, which the routine polls. Leaving the state undoes the
 * subscriptions, animation flags and time scale.
 */
using System.Collections;
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

namespace Game;

/// <summary>
/// The run at the nearest target doll: the game slows down while the push meter waits for a tap, she charges
/// at the doll and punches it when she reaches it.
/// </summary>
public sealed class PlayerChargingState(Character agent) : State<PlayerStates>(PlayerStates.Charging)
{
    private const string PUNCH_SOUND = "doll_punch";
    private const float TIME_SCALE_TWEEN_DURATION = 0.5f;
    private const float METER_CLOSE_DELAY = 1f;

    private readonly Character _agent = agent;
    private Routine? _timeCRT;
    private Tween? _timeTween;
    private CollisionEnterEvents? _subs;
    private DollTarget? _closestDoll;
    private FinalSequenceMeterWindow? _finalSequenceMeterWindow;
    private bool _isAttacking;

    protected override void OnEnter()
    {
        // The root's window controller; a heroine on her own (no root object) charges without the meter.
        var windows = Singleton<G>.Instance?.Windows;
        _finalSequenceMeterWindow = windows?.GetOrCreateWindow<FinalSequenceMeterWindow>();
        if (_finalSequenceMeterWindow is not null)
        {
            _finalSequenceMeterWindow.OnClicked += OnMeterClicked;
            _finalSequenceMeterWindow.Show();
        }
        _agent.View.SetCharging(true);
        // Must be zero before the routine below starts: it waits for a value above zero, so a
        // leftover from an earlier charge would end the slow motion at once.
        _agent.PushPower = 0f;
        _timeCRT = _agent.StartRoutine(SlowMotion());
        _isAttacking = false;
        _closestDoll = ClosestDoll();
        _subs = CollisionEnterEvents.Of(_agent.SceneObject);
        _subs.OnEnter += OnCollisionEnter;
        windows?.CloseWindow<LevelProgressWindow>();
    }

    protected override void OnUpdate()
    {
        // Without a living doll she stays where she is, and no collision can match, so nothing
        // here requests the next state.
        if (!_closestDoll.IsAlive())
            return;
        var d = _closestDoll.Transform.Position - _agent.Transform.Position;
        d.Y = 0f;
        // Normalizing a zero vector yields NaN, which would spoil her position. With the height
        // dropped, a gap of (3, 2, 4) becomes (3, 0, 4), length 5 and direction (0.6, 0, 0.8).
        if (d.LengthSquared() > 0f)
            _agent.Transform.Position += Vector3.Normalize(d) * _agent.ChargeSpeedTimeValue * Time.DeltaTime;
        if (!_isAttacking && d.Length() <= _agent.ChargeAttackDistance)
        {
            _agent.View.SetChargeAttack(true);
            _isAttacking = true;
        }
    }

    protected override void OnExit()
    {
        if (_subs is not null)
            _subs.OnEnter -= OnCollisionEnter;
        _subs = null;
        // Stopped before the restore, so the routine cannot start a tween of its own afterwards.
        _agent.StopRoutine(_timeCRT);
        _timeCRT = null;
        TweenTimeScale(1f);
        _agent.Rigidbody.IsKinematic = false;
        _agent.View.SetCharging(false);
        _agent.View.SetChargeAttack(false);
        if (_finalSequenceMeterWindow is not null)
        {
            _finalSequenceMeterWindow.OnClicked -= OnMeterClicked;
            CloseMeter();
        }
    }

    /// <summary>Ends the slow motion at once, for a heroine that goes away while charging.</summary>
    internal void Abandon()
    {
        _agent.StopRoutine(_timeCRT);
        // A tween still running would overwrite the scale set on the next line.
        _timeTween?.Kill();
        Time.TimeScale = 1f;
        if (_finalSequenceMeterWindow is not null)
        {
            _finalSequenceMeterWindow.OnClicked -= OnMeterClicked;
            CloseMeter();
        }
    }

    private void OnMeterClicked(int value)
    {
        _agent.PushPower = value;
        // Leaving the state clears the field, possibly before the delay ends; the local copy still
        // refers to the window that was tapped.
        var meter = _finalSequenceMeterWindow;
        Schedule.After(METER_CLOSE_DELAY, () =>
        {
            if (meter.IsAlive())
                meter.Close();
        });
    }

    private void OnCollisionEnter(Collision collision)
    {
        var doll = collision.SceneObject.GetComponentInParent<DollTarget>() ?? collision.RigidBody?.GetComponent<DollTarget>();
        // Other dolls she bumps into on the way are ignored.
        if (doll is not null && doll == _closestDoll)
            OnHitDoll(doll);
    }

    private void OnHitDoll(DollTarget doll)
    {
        global::CameraManager.SetTarget(doll.CameraFocus, false);
        _agent.PunchDoll(doll);
        Sound.Play(PUNCH_SOUND);
        NextState = PlayerStates.Standing;
    }

    private DollTarget? ClosestDoll()
    {
        var here = _agent.Transform.Position;
        DollTarget? closest = null;
        var best = float.PositiveInfinity;
        foreach (var doll in EngineObject.FindObjectsOfType<DollTarget>())
        {
            var distance = Vector3.Distance(doll.Transform.Position, here);
            // The strict comparison keeps the first of equally distant dolls; with no dolls the
            // result stays null. Height counts here, unlike in the approach.
            if (distance < best)
            {
                best = distance;
                closest = doll;
            }
        }
        return closest;
    }

    private void CloseMeter()
    {
        if (_finalSequenceMeterWindow.IsAlive())
            _finalSequenceMeterWindow.Close();
        _finalSequenceMeterWindow = null;
    }

    private IEnumerator SlowMotion()
    {
        TweenTimeScale(_agent.SlowmoTimeValue);
        yield return Wait.Until(() => _agent.PushPower > 0f);
        TweenTimeScale(1f);
    }

    // Not tied to the heroine: a restore that is under way finishes even if she is gone.
    private void TweenTimeScale(float target)
    {
        // Only one tween may write the time scale; the new one continues from whatever value the
        // old one had reached.
        _timeTween?.Kill();
        _timeTween = Tweens.To(static () => Time.TimeScale, static value => Time.TimeScale = value, target, TIME_SCALE_TWEEN_DURATION);
    }
}
