using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// A zone where the heroine topples off the track: on her first entry she stops being pushed sideways
/// and keeps turning over toward the zone's middle until a defeat zone below ends the level.
/// </summary>
public sealed class FallView : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private readonly float _speed = 100f;

    private Transform? _character;
    private bool _triggered;
    private BoxCollider? _collider;
    private CharacterRigidbodyForwardMovement? _movement;
    private Vector3 _axis;

    protected override void Awake() => _collider = GetComponent<BoxCollider>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered || !other.CompareTag(PLAYER_TAG))
            return;
        var heroine = other.GetComponentInParent<Character>();
        if (heroine is null)
            return;
        _triggered = true;
        _character = heroine.Transform;
        _movement = heroine.GetComponent<CharacterRigidbodyForwardMovement>();
        if (_movement is not null)
            _movement.ClearAdditionalVelocity();
        heroine.View.Fall();
        _axis = FallAxis(_character);
    }

    protected override void FixedUpdate()
    {
        if (!_triggered || !_character.IsAlive())
            return;
        if (_movement.IsAlive())
            _movement.AdditionalVelocity = new Vector3(0f, _movement.AdditionalVelocity.Y, 0f);
        _character.Rotate(_axis, _speed * Time.FixedDeltaTime);
    }

    /// <summary>The axis, in her own frame, about which she turns over toward the zone's middle.</summary>
    private Vector3 FallAxis(Transform heroine)
    {
        var centre = Transform.Position + (_collider?.Center ?? Vector3.Zero);
        var position = heroine.Position;
        var toCentre = Vectors.Normalized(new Vector3(centre.X, position.Y, centre.Z) - position);
        var yaw = heroine.EulerAngles.Y;
        var quarter = (((int)MathF.Floor(yaw / 90f) % 2) + 2) % 2;
        return Rotations.Rotate(Rotations.AngleAxis(yaw - 90f, Vector3.UnitY), quarter != 0 ? toCentre : -toCentre);
    }
}
