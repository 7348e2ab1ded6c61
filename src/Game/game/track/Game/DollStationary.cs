using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game;

/// <summary>
/// A doll standing on the track: the heroine slaps it aside as she passes, and it flies off toward the side
/// she passes it on (world +Z or -Z). It costs her nothing and acts only once.
/// </summary>
public sealed class DollStationary : Behaviour
{
    /// <summary>The body shape of the doll's mesh, set to a random build at start.</summary>
    public const string BODY_SHAPE = "Body";

    private const int MAX_BODY_WEIGHT = 49;

    [Authored] private readonly float _punchSpeed = 8f;
    [Authored] private readonly float _punchUpwardsSpeed = 8f;
    [Authored] private SkinnedMesh? _characterMesh;
    private DollBodies? _bodies;
    private Animator? _animator;
    private bool _isHit;

    public bool IsHit => _isHit;

    internal void Setup(SkinnedMesh characterMesh) => _characterMesh = characterMesh;

    protected override void Awake()
    {
        _bodies = new DollBodies(this);
        _animator = GetComponentInChildren<Animator>(true);
    }

    protected override void Start() => DollBodies.RandomBuild(_characterMesh, BODY_SHAPE, MAX_BODY_WEIGHT);

    protected override void OnCollisionEnter(Collision collision)
    {
        if (_isHit || Heroine(collision) is not { } player)
            return;
        _isHit = true;
        var a = Vectors.SignedAngle(player.Transform.Forward, player.Transform.Position - Transform.Position, Vector3.UnitY);
        player.View.DoSideAttack(a <= 0f);
        Punch(a > 0f ? Vector3.UnitZ : -Vector3.UnitZ);
    }

    private void Punch(Vector3 direction)
    {
        if (_animator.IsAlive())
            _animator.Enabled = false;
        _bodies?.Release((direction * _punchSpeed) + (Vector3.UnitY * _punchUpwardsSpeed));
    }

    private static Character? Heroine(Collision collision)
        => collision.SceneObject.GetComponent<Character>() ?? collision.RigidBody?.GetComponent<Character>();
}
