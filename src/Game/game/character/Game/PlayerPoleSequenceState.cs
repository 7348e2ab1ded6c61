/*
 * Runs the whole pole ride as one tween sequence built on entry, so the state needs no update of
 * its own. Entry takes gravity off and puts the view in its pole pose; the tweens then move the
 * body directly, and callbacks between them switch camera, sound and view. The last callback
 * requests Running, and exit gives back gravity whether or not the ride finished.
 */
using System.Numerics;
using Engine.Tweening;

namespace Game;

/// <summary>The heroine grabs a pole, swings round it up to its target, lets go and lands further on, then runs again.</summary>
public sealed class PlayerPoleSequenceState(Character agent) : State<PlayerStates>(PlayerStates.PoleSequence)
{
    private const float APPROACH_DURATION = 0.5f;
    private const float LANDING_PAUSE = 0.25f;
    private const float FULL_TURN = 360f;
    private const string SWING_SOUND = "pole_swing";

    private readonly Character _agent = agent;
    private Sequence? _tween;

    protected override void OnEnter()
    {
        // All three lookups come before any change, so a missing pole or target throws with
        // gravity and view still untouched.
        var pole = _agent.Pole ?? throw new InvalidOperationException(_agent.Name + " has no pole to ride.");
        var target = pole.Target ?? throw new InvalidOperationException(pole.Name + " has no target.");
        var landTarget = pole.LandTarget ?? throw new InvalidOperationException(pole.Name + " has no land target.");
        _agent.Movement.IsAffectedByGravity = false;
        _agent.View.SetPoleState(true);
        var body = _agent.Rigidbody.Transform;
        // Whole turns are added to the current yaw: 2 rotations add 720 degrees, and FastBeyond360
        // keeps the tween from shortening that to no turn at all.
        var spin = body.EulerAngles + new Vector3(0f, FULL_TURN * pole.PoleSequenceNumRotations, 0f);
        // Append and AppendCallback run in order, while Join turns her during the climb before it.
        // The approach keeps her own height, so only the second move lifts her.
        _tween = Tweens.Sequence()
            .AppendCallback(static () => global::CameraManager.Activate(CameraTypeEnum.POLE_SEQUENCE))
            .Append(body.DoMove(new Vector3(target.Position.X, body.Position.Y, target.Position.Z), APPROACH_DURATION).SetEase(Ease.Linear))
            .AppendCallback(static () => Sound.Play(SWING_SOUND))
            .Append(body.DoMove(target.Position, pole.PoleDuration).SetEase(Ease.Linear))
            .Join(body.DoRotate(spin, pole.PoleDuration, RotateMode.FastBeyond360).SetEase(Ease.Linear))
            .AppendCallback(() => _agent.View.SetPoleState(false))
            .AppendCallback(pole.DestroyPole)
            .AppendCallback(static () => global::CameraManager.Activate(CameraTypeEnum.PLAY))
            .Append(body.DoMove(landTarget.Position, pole.LandDuration).SetEase(Ease.Linear))
            .AppendCallback(_agent.View.LandingFromPoleAnimation)
            .AppendInterval(LANDING_PAUSE)
            .AppendCallback(() => NextState = PlayerStates.Running)
            .SetUpdate(UpdateKind.Fixed);
    }

    protected override void OnExit()
    {
        // Left early (a loss mid-swing): the ride stops where she is and never hands her back to running.
        _tween?.Kill();
        _tween = null;
        _agent.Movement.IsAffectedByGravity = true;
        // Clearing the pole means each ride needs a new one assigned before this state is entered.
        _agent.Pole = null;
    }
}
