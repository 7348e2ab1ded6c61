using Engine.Tweening;

/// <summary>
/// A whole number counting from the value it shows to a target over a time. A new target counts on from the
/// value shown, without a jump, and every count ends exactly on its target.
/// </summary>
public sealed class CountUp(Ease ease)
{
    private long _from;
    private float _elapsed;
    private float _duration;

    /// <summary>The number to show now.</summary>
    public long Value { get; private set; }

    public long Target { get; private set; }

    public bool IsCounting { get; private set; }

    /// <summary>Counts from <see cref="Value"/> to <paramref name="target"/> in <paramref name="duration"/> seconds; no time shows it at once.</summary>
    public void To(long target, float duration)
    {
        _from = Value;
        Target = target;
        _elapsed = 0f;
        _duration = duration;
        IsCounting = duration > 0f && target != Value;
        if (!IsCounting)
            Value = target;
    }

    /// <summary>Shows <paramref name="value"/> at once and stops counting.</summary>
    public void Set(long value)
    {
        _from = Target = Value = value;
        IsCounting = false;
    }

    /// <summary>Moves the count on by <paramref name="deltaTime"/> seconds; whether the value shown changed.</summary>
    public bool Advance(float deltaTime)
    {
        if (!IsCounting)
            return false;
        _elapsed += deltaTime;
        var before = Value;
        if (_elapsed >= _duration)
        {
            Value = Target;
            IsCounting = false;
        }
        else
        {
            var done = Math.Clamp(EaseFunctions.Evaluate(ease, _elapsed / _duration), 0f, 1f);
            Value = _from + (long)Math.Round((Target - _from) * (double)done);
        }
        return Value != before;
    }
}
