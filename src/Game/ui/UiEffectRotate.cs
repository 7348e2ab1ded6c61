using System.Numerics;
using Engine.Core;
using Engine.Tweening;

/// <summary>Spins its object without end: a pause, then one full turn around the screen axis.</summary>
public sealed class UiEffectRotate : Behaviour
{
    private const float FULL_TURN = 360f;

    public float loopTime = 1f;
    public float loopDelay;
    public Ease easing = Ease.Linear;

    private Sequence? _sequence;
    private Vector3 _startAngles;

    protected override void Start()
    {
        _startAngles = Transform.LocalEulerAngles;
        var angle = 0f;
        _sequence = Tweens.Sequence()
            .AppendInterval(loopDelay)
            .Append(Tweens.To(() => angle, value => Turn(angle = value), FULL_TURN, loopTime).SetEase(easing))
            .SetLoops(-1)
            .SetTarget(this);
    }

    protected override void OnDestroy() => _sequence?.Kill();

    // Clockwise on screen, as a dial turns.
    private void Turn(float angle) => Transform.LocalEulerAngles = _startAngles with { Z = _startAngles.Z - angle };
}
