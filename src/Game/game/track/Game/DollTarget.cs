using System.Collections;
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;

namespace Game;

/// <summary>
/// The doll at the end of a charge level: the heroine's punch launches it toward world +X, and once it has come
/// to rest on a landing band the level is won. The bands brake its slide, so that it stops within a few bands of where it lands.
/// </summary>
public sealed class DollTarget : Behaviour
{
    private const string LANDING_SOUND = "doll_land";

    /// <summary>The body shape of the doll's mesh, set to a random build at start.</summary>
    public const string BODY_SHAPE = "Body";

    /// <summary>The animator bool that plays the flight.</summary>
    public const string FLYING = "Flying";

    private const int MAX_BODY_WEIGHT = 99;
    private const float UPWARD_SPEED = 10f;
    private const float LANDING_WAIT = 1f;
    private const float REST_SPEED = 1f;
    private const float TOUCH_MARGIN = 0.03f;

    private static readonly List<Collider> Touching = [];

    [Authored] private SkinnedMesh? _characterMesh;

    // Units per second lost each second while it slides or rolls on a band.
    [Authored] private readonly float _slideDeceleration = 60f;
    private DollBodies? _bodies;
    private Animator? _animator;
    private bool _touchedFloor;
    private bool _isLaunched;
    private int _bandContacts;
    private DollCameraFocus? _cameraFocus;

    public bool IsLaunched => _isLaunched;

    /// <summary>What the camera follows in the doll's flight.</summary>
    public Transform CameraFocus => (_cameraFocus.IsAlive() ? _cameraFocus : _cameraFocus = DollCameraFocus.Create(Transform)).Transform;

    internal void Setup(SkinnedMesh characterMesh) => _characterMesh = characterMesh;

    /// <summary>Throws the doll up and along +X at <paramref name="distance"/> units per second; only the first call counts.</summary>
    public void Launch(float distance)
    {
        if (_isLaunched)
            return;
        _isLaunched = true;
        _bodies?.Release((Vector3.UnitY * UPWARD_SPEED) + (Vector3.UnitX * distance));
        _animator?.SetBool(FLYING, true);
        StartRoutine(Land());
    }

    protected override void Awake()
    {
        _bodies = new DollBodies(this);
        _animator = GetComponentInChildren<Animator>(true);
    }

    protected override void Start() => DollBodies.RandomBuild(_characterMesh, BODY_SHAPE, MAX_BODY_WEIGHT);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (!IsBand(collision))
            return;
        _touchedFloor = true;
        _bandContacts++;
    }

    protected override void OnCollisionExit(Collision collision)
    {
        if (IsBand(collision))
            _bandContacts = Math.Max(0, _bandContacts - 1);
    }

    protected override void FixedUpdate()
    {
        if (!_isLaunched || _bodies?.Main is not { } main || !main.IsAlive() || main.IsKinematic || (_bandContacts == 0 && !LimbOnBand()))
            return;
        _touchedFloor = true;
        var brake = _slideDeceleration * Time.FixedDeltaTime;
        foreach (var body in _bodies.All)
        {
            if (!body.IsAlive() || body.IsKinematic)
                continue;
            var velocity = body.Velocity;
            body.Velocity = Slower(velocity with { Y = 0f }, brake) with { Y = velocity.Y };
            body.AngularVelocity = Slower(body.AngularVelocity, brake);
        }
    }

    private static bool IsBand(Collision collision) => collision.SceneObject.GetComponentInParent<ScoreHorizonComponent>() is not null;

    // The limbs can hold the main body off the band it lies on; touching counts for them too.
    private bool LimbOnBand()
    {
        foreach (var body in _bodies!.Parts)
        {
            if (!body.IsAlive() || body.GetComponent<Collider>() is not { Enabled: true } limb)
                continue;
            var bounds = limb.Bounds;
            Physics.OverlapBox(bounds.Center, bounds.Extents + new Vector3(TOUCH_MARGIN), Quaternion.Identity, Touching, -1, QueryTriggerInteraction.Ignore);
            foreach (var other in Touching)
            {
                if (other.GetComponentInParent<ScoreHorizonComponent>() is not null)
                    return true;
            }
        }
        return false;
    }

    private static Vector3 Slower(Vector3 velocity, float brake)
    {
        var speed = velocity.Length();
        return speed <= brake ? Vector3.Zero : velocity * ((speed - brake) / speed);
    }

    private IEnumerator Land()
    {
        yield return Wait.Seconds(LANDING_WAIT);
        _touchedFloor = false;
        yield return Wait.Until(() => _touchedFloor);
        Sound.Play(LANDING_SOUND);
        if (_animator.IsAlive())
            _animator.Enabled = false;
        yield return Wait.Until(() => _bodies?.Main is not { } main || !main.IsAlive() || main.Velocity.Length() <= REST_SPEED);
        RunningLevel().Victory(true);
    }

    private Level RunningLevel()
        => GetComponentInParent<Level>(true) ?? G.Instance.Game.Session.Level ?? throw new InvalidOperationException(Name + " is not in a running level.");
}
