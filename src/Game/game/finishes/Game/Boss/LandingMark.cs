using System.Numerics;
using Engine.Core;
using Engine.Timing;

namespace Game.Boss;

/// <summary>A target painted on the ground where a projectile will land: its inner disc fills the ring as the landing nears.</summary>
public sealed class LandingMark : Behaviour
{
    private const float LIFT = 0.04f;
    private const float MIN_FILL = 0.15f;
    private const float PULSE_SPEED = 12f;
    private const float PULSE_SIZE = 0.06f;

    [Authored] private Transform? _fill;
    [Authored] private Transform? _ring;
    private float _flightTime = 1f;
    private float _time;
    private Vector3 _fillScale = Vector3.One;
    private Vector3 _ringScale = Vector3.One;

    /// <summary>Share of the flight done, 0 to 1.</summary>
    public float Progress => _flightTime > 0f ? Math.Clamp(_time / _flightTime, 0f, 1f) : 1f;

    /// <summary>Lays the mark on <paramref name="point"/> under <paramref name="parent"/> for a flight of <paramref name="flightTime"/> seconds.</summary>
    public void Place(Vector3 point, float flightTime, Transform? parent)
    {
        Transform.SetParent(parent, true);
        Transform.SetPositionAndRotation(point + (Vector3.UnitY * LIFT), Quaternion.Identity);
        _flightTime = flightTime;
        _time = 0f;
        Apply();
    }

    internal void Setup(Transform fill, Transform ring)
    {
        _fill = fill;
        _ring = ring;
    }

    protected override void Awake()
    {
        if (_fill.IsAlive())
            _fillScale = _fill.LocalScale;
        if (_ring.IsAlive())
            _ringScale = _ring.LocalScale;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        Apply();
    }

    private void Apply()
    {
        var progress = Progress;
        if (_fill.IsAlive())
        {
            var fill = MIN_FILL + ((1f - MIN_FILL) * progress);
            _fill.LocalScale = new Vector3(_fillScale.X * fill, _fillScale.Y, _fillScale.Z * fill);
        }
        if (_ring.IsAlive())
        {
            var pulse = 1f + (PULSE_SIZE * MathF.Sin(_time * PULSE_SPEED));
            _ring.LocalScale = new Vector3(_ringScale.X * pulse, _ringScale.Y, _ringScale.Z * pulse);
        }
    }
}
