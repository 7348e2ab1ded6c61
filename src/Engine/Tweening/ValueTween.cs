namespace Engine.Tweening;

/// <summary>A value driven through a getter and a setter; the start is read when the tween first plays.</summary>
internal sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly T _end;
    private readonly ValueOps<T> _ops;
    private T _start;

    public ValueTween(Func<T> getter, Action<T> setter, T endValue, float duration, ValueOps<T> ops)
        : base(duration, Tweens.DefaultEase)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _end = endValue;
        _ops = ops;
    }

    private protected override void OnStart() => _start = _getter();

    private protected override void Apply(float eased, int increments, int loop, bool callbacks) =>
        _setter(_ops.Evaluate(_start, _end, eased, increments));
}
