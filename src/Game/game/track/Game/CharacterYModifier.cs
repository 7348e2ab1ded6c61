/*
 * Entry records the heroine, her height and the full duration; each physics step then counts the
 * time down and rewrites only her Y from the curve, leaving X and Z to other movement.
 */
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Engine.Tweening;

namespace Game;

/// <summary>Flies the heroine along a height curve over <c>_time</c> seconds from the height she entered at.</summary>
public sealed class CharacterYModifier : Behaviour
{
    private const string PLAYER_TAG = "Player";

    [Authored] private float _maxHeight = 1f;
    [Authored] private float _time;
    [Authored] private Curve _curve = new();
    [Authored] private readonly bool _triggerOnce = true;

    private bool _triggered;
    private Transform? _heroine;
    private float _startHeight;
    private float _timeLeft;

    internal void Setup(float maxHeight, float time, Curve curve)
    {
        _maxHeight = maxHeight;
        _time = time;
        _curve = curve;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (_triggered || !other.CompareTag(PLAYER_TAG))
            return;
        _triggered = _triggerOnce;
        _heroine = other.Transform;
        _startHeight = _heroine.Position.Y;
        _timeLeft = _time;
    }

    protected override void FixedUpdate()
    {
        // A _time of zero also stops here, so the division below never sees it.
        if (_timeLeft <= 0f || !_heroine.IsAlive())
            return;
        _timeLeft -= Time.DeltaTime;
        // With _time 2 and 0.5 left the curve is read at 0.75; the last step can overshoot,
        // reading it slightly past 1.
        var height = _startHeight + (_curve.Evaluate(1f - (_timeLeft / _time)) * _maxHeight);
        _heroine.Position = _heroine.Position with { Y = height };
    }
}
