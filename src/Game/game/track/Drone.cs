/*
 * Runs one ride as a small state machine. StartFly moves the status from WAIT to TOTARGET, and
 * FixedUpdate then closes in through Approach until the approach time is up and Grip sets
 * ONTARGET. From there FixedUpdate raises drone and heroine together, while Update keeps the drone
 * over her through Carry. Stop sets STOP, and the next Update starts FlyAway, which ends by
 * destroying the object. The character reference is kept after the ride, so a drone serves only
 * one.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// A drone over the track: it swoops down onto the heroine, grips her hands, lifts her and carries her on while she
/// steers, then lets her drop and flies off.
/// </summary>
public sealed class Drone : Behaviour
{
    private const float GRIP_HEIGHT = 1.9f;
    private const float TURN_RATE = 15f;
    private const float LIFT_RATE = 0.5f;
    private const float LEVEL_OUT_SECONDS = 0.25f;
    private const float FLY_AWAY_HEIGHT = 20f;
    private const float FLY_AWAY_SECONDS = 1f;
    private const float HEADING = 90f;
    private const string HUM_SOUND = "drone_hum";

    [Authored] private Transform? _rightHandPose;
    [Authored] private Transform? _leftHadnPose;
    [Authored] private readonly float _maxRotation = 10f;
    [Authored] private readonly float _droneSpeed = 10f;
    [Authored] private readonly float _droneMoveTime = 0.5f;
    [Authored] private readonly float _additionalHeight = 5f;

    private Sequence? _droneSequence;
    private Game.Character? _character;
    private DroneStatus _status = DroneStatus.WAIT;
    private Vector3 _startRotation;
    private float _time;
    private float _liftHeight = float.NegativeInfinity;
    private bool _humming;

    public enum DroneStatus
    {
        WAIT = 0,
        TOTARGET = 1,
        ONTARGET = 2,
        STOP = 3,
    }

    public DroneStatus Status => _status;

    internal void Setup(Transform rightHandPose, Transform leftHandPose)
    {
        _rightHandPose = rightHandPose;
        _leftHadnPose = leftHandPose;
    }

    public void StartFly(Game.Character character)
    {
        if (_character is not null)
            return;
        _character = character;
        _humming = true;
        Sound.Play(HUM_SOUND);
        _status = DroneStatus.TOTARGET;
        CameraManager.Activate(CameraTypeEnum.DRONE_CAMERA);
        character.View.SetHandsUpAnimation(true);
        _startRotation = Rotations.ToEuler(Transform.Rotation);
    }

    /// <summary>Lets her go: she runs on under her own weight and the drone flies away.</summary>
    public void Stop()
    {
        if (_character is null || _status is not (DroneStatus.TOTARGET or DroneStatus.ONTARGET))
            return;
        CameraManager.Activate(CameraTypeEnum.PLAY);
        StopHum();
        // While OnDroneEnd runs the status is WAIT, so a nested call to Stop returns at the guard
        // above; STOP is set last and hands over to FlyAway.
        _status = DroneStatus.WAIT;
        if (_character.IsAlive())
        {
            // A ride cut short before the grip leaves her arms raised for it.
            _character.View.SetHandsUpAnimation(false);
            _character.OnDroneEnd();
        }
        _status = DroneStatus.STOP;
    }

    protected override void FixedUpdate()
    {
        if (!_character.IsAlive())
            return;
        var step = Time.DeltaTime;
        if (_status == DroneStatus.TOTARGET)
            Approach(_character!, step);
        var rise = _droneSpeed * LIFT_RATE * step;
        // With the default values the rise is 5 units a second, so a lift of 5 takes about one
        // second and ends within 0.1 of the target. Both transforms get the same rise, so the lift
        // itself does not pull her out of the grip.
        if (_status == DroneStatus.ONTARGET && _liftHeight - Transform.Position.Y > 0.1f)
        {
            Transform.Position += Vector3.UnitY * rise;
            _character!.Transform.Position += Vector3.UnitY * rise;
        }
    }

    protected override void Update()
    {
        if (_status == DroneStatus.ONTARGET && _character.IsAlive())
            Carry(_character!);
        else if (_status == DroneStatus.STOP)
            FlyAway();
    }

    protected override void OnDestroy()
    {
        // The levelling turn and the fly-away sequence both have this drone as their target, so
        // one call ends either.
        Tweens.Kill(this);
        StopHum();
    }

    // The hum is the drone's while it carries her: it ends with the ride, or with the drone if the level goes first.
    private void StopHum()
    {
        // Stop and OnDestroy both come here; the flag lets the sound be stopped once, and not at
        // all by a drone that never flew.
        if (!_humming)
            return;
        _humming = false;
        Sound.Stop(HUM_SOUND);
    }

    private void Approach(Game.Character character, float step)
    {
        _time += step;
        var her = character.Transform.Position;
        var grip = her + (Vector3.UnitY * GRIP_HEIGHT);
        var position = Transform.Position;
        // The fraction grows with time and applies to the gap still left, so the approach speeds
        // up: at half of _droneMoveTime a step covers half the gap, and at the full time it is 1,
        // which puts the drone exactly on the grip point.
        Transform.Position = Vector3.Lerp(position, grip, MathUtil.Clamp01(_time / _droneMoveTime));
        var toHer = her - position;
        var d = toHer.LengthSquared() > 1e-8f ? Vector3.Normalize(toHer) : Vector3.Zero;
        var tilt = Rotations.Euler(_startRotation.X + (d.X * _maxRotation), HEADING, _startRotation.Z + (d.Z * _maxRotation));
        Transform.Rotation = Rotations.RotateTowards(Transform.Rotation, tilt, _droneSpeed * TURN_RATE * step);
        if (_time < _droneMoveTime)
            return;
        Transform.DoLocalRotate(new Vector3(0f, HEADING, 0f), LEVEL_OUT_SECONDS).SetTarget(this);
        _liftHeight = Transform.Position.Y + _additionalHeight;
        Grip(character);
    }

    private void Grip(Game.Character character)
    {
        _status = DroneStatus.ONTARGET;
        character.OnDroneStart();
        var solver = character.BodyController.FullBody;
        solver.RightHandTarget = _rightHandPose;
        solver.LeftHandTarget = _leftHadnPose;
        character.Play();
    }

    private void Carry(Game.Character character)
    {
        var yaw = Rotations.ToEuler(character.View.Transform.LocalRotation).Y;
        // Brings the yaw to a signed angle before the clamp: 350 becomes -10, where unsigned it
        // would clamp to +10 and bank the drone the other way.
        if (yaw > 180f)
            yaw -= 360f;
        Transform.LocalRotation = Rotations.Euler(0f, HEADING, -MathUtil.Clamp(yaw, -_maxRotation, _maxRotation));
        var her = character.Transform.Position;
        // Only X and Z follow her; the height stays the drone's own, raised in FixedUpdate.
        Transform.Position = new Vector3(her.X, Transform.Position.Y, her.Z);

        var d = character.Transform.Right - character.Transform.Forward;
        var velocity = character.Rigidbody.Velocity;
        var heading = velocity.LengthSquared() > 1e-8f ? Vector3.Normalize(velocity) : Vector3.Zero;
        character.BodyController.MoveLegs(heading * new Vector3(LegFactor(d.X), LegFactor(d.Y), LegFactor(d.Z)));
    }

    /// <summary>
    /// A component from -0.5 to 0.5 rounds to zero and gives 1, leaving that axis of the heading
    /// unchanged; a larger one is used as it is, so 0.7 scales by 0.7 and -1 flips the axis.
    /// </summary>
    private static float LegFactor(float component) => MathF.Round(component, MidpointRounding.ToEven) == 0f ? 1f : component;

    private void FlyAway()
    {
        // Leaving STOP at once keeps the next Update from starting the sequence again.
        _status = DroneStatus.WAIT;
        _droneSequence?.Kill();
        _droneSequence = Tweens.Sequence().SetTarget(this)
            .Append(Transform.DoMoveY(Transform.Position.Y + FLY_AWAY_HEIGHT, FLY_AWAY_SECONDS))
            .AppendCallback(() => Destroy(SceneObject));
    }
}
