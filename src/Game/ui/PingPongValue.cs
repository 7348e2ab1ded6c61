/// <summary>A value that moves back and forth between two bounds, towards the first bound first.</summary>
public sealed class PingPongValue
{
    private const float TURN_DISTANCE = 0.01f;

    private readonly float _first;
    private readonly float _end;
    private float _current;
    private int _sign;

    public PingPongValue(float first, float end, float current, int sign)
    {
        _first = first;
        _end = end;
        _current = current;
        _sign = sign;
    }

    public float Current => _current;

    /// <summary>Moves by at most <paramref name="step"/> towards the bound it is heading for; turns round on reaching it.</summary>
    public void Tick(float step)
    {
        var target = _sign > 0 ? _first : _end;
        _current = MoveTowards(_current, target, step);
        if (MathF.Abs(_current - target) < TURN_DISTANCE)
            _sign = -_sign;
    }

    private static float MoveTowards(float current, float target, float step)
        => MathF.Abs(target - current) <= step ? target : current + (MathF.Sign(target - current) * step);
}
