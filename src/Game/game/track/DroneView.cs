/*
 * Each frame spins the rotors about their Y axis, then works out sideways speed from how far the
 * body moved since the last frame and eases its roll toward a matching lean. Start looks up the
 * parent Drone; without one the rotors still spin but the body never banks.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;

/// <summary>The drone's body: its rotors spin, and it banks with the drone's sideways speed, up to a limit.</summary>
public sealed class DroneView : Behaviour
{
    private const float ROTOR_SPEED = 1440f;
    private const float BANK_PER_SPEED = 6f;
    private const float BANK_FOLLOW = 8f;

    [Authored] private readonly bool _rotate = true;
    [Authored] private Transform[] _rotors = [];

    private Drone? _drone;
    private Vector3 _lastPosition;
    private float _bank;

    [field: Authored] public float MaxViewTilt { get; set; } = 60f;

    internal void Setup(Transform[] rotors) => _rotors = rotors;

    protected override void Start()
    {
        _drone = GetComponentInParent<Drone>();
        _lastPosition = Transform.Position;
    }

    protected override void Update()
    {
        var frame = Time.DeltaTime;
        if (_rotate)
        {
            var turn = Rotations.AngleAxis(ROTOR_SPEED * frame, Vector3.UnitY);
            foreach (var rotor in _rotors)
                rotor.LocalRotation *= turn;
        }
        // Zero frame time would divide by zero below; leaving before _lastPosition is updated
        // keeps the movement for the next frame.
        if (_drone is null || frame <= 0f)
            return;
        var position = Transform.Position;
        var sideways = Vector3.Dot(position - _lastPosition, _drone.Transform.Right) / frame;
        _lastPosition = position;
        // The lean opposes the motion: 5 units per second to the right gives -30 degrees, and from
        // 10 on the default limit holds -60.
        var target = MathUtil.Clamp(-sideways * BANK_PER_SPEED, -MaxViewTilt, MaxViewTilt);
        _bank = MathUtil.Lerp(_bank, target, BANK_FOLLOW * frame);
        Transform.LocalRotation = Rotations.Euler(0f, 0f, _bank);
    }
}
