using Engine.Core;
using Engine.Tweening;

/// <summary>Pulses its object's scale without end: a pause, out to <see cref="scaleSize"/> and back to 1.</summary>
public sealed class UiEffectPulse : Behaviour
{
    public float scaleSize = 1.1f;
    public float scaleTime = 1f;
    public float scaleDelay;
    public Ease easing = Ease.Linear;

    private Sequence? _sequence;

    public bool IsPlaying => _sequence is { IsPlaying: true };

    /// <summary>Starts the pulse over from its pause.</summary>
    public void Play()
    {
        if (_sequence is { IsActive: true })
        {
            _sequence.Restart();
            return;
        }
        var half = scaleTime / 2f;
        _sequence = Tweens.Sequence()
            .AppendInterval(scaleDelay)
            .Append(Transform.DoScale(scaleSize, half).SetEase(easing))
            .Append(Transform.DoScale(1f, half).SetEase(easing))
            .SetLoops(-1)
            .SetTarget(this);
    }

    /// <summary>Holds the pulse where it is.</summary>
    public void Stop() => _sequence?.Pause();

    protected override void Start() => Play();

    protected override void OnDestroy() => _sequence?.Kill();
}
