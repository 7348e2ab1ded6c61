using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

namespace Game;

/// <summary>
/// Lifts (or lowers) the heroine to a height while she is inside, letting her run on in the air, and
/// brings her back to the ground level when she leaves.
/// </summary>
public sealed class CharacterYChangeZone : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const float GROUND_HEIGHT = 0f;

    /// <summary>Seconds of each height change.</summary>
    public float time = 0.5f;

    [Authored] private float _value;
    [Authored] private readonly Ease _ease = Ease.Linear;
    [Authored] private readonly bool _aloweMovement = true;

    private ICharacterMovement? _movement;
    private Transform? _heroine;
    private Tween? _tween;

    /// <summary>The height she is lifted to.</summary>
    public float Value => _value;

    internal void Setup(float value) => _value = value;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PLAYER_TAG) || other.GetComponent<ICharacterMovement>() is not { } movement)
            return;
        _movement = movement;
        _heroine = other.Transform;
        movement.MoveInAir = _aloweMovement;
        MoveTo(_value, null);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (_heroine is null || other.Transform != _heroine)
            return;
        var movement = _movement;
        MoveTo(GROUND_HEIGHT, () => movement!.MoveInAir = false);
        _heroine = null;
        _movement = null;
    }

    /// <summary>Tweens only the height, in the physics step, so the run along the track goes on.</summary>
    private void MoveTo(float height, Action? done)
    {
        var heroine = _heroine!;
        _tween?.Kill();
        _tween = Tweens.To(() => heroine.Position.Y, y => heroine.Position = heroine.Position with { Y = y }, height, time)
            .SetEase(_ease)
            .SetUpdate(UpdateKind.Fixed)
            .SetTarget(heroine)
            .OnComplete(done);
    }
}
