namespace Engine.Tweening;

/// <summary>Authored keyframes with tangents, evaluated as Hermite segments and held flat outside the keys.</summary>
public sealed class Curve
{
    public Curve()
    {
    }

    public Curve(params CurveKey[] keys) => Keys.AddRange(keys);

    /// <summary>Kept in time order by whoever authors them.</summary>
    public List<CurveKey> Keys { get; } = [];

    /// <summary>A straight line from (0, 0) to (1, 1).</summary>
    public static Curve Linear() => new(new CurveKey(0f, 0f, 1f, 1f), new CurveKey(1f, 1f, 1f, 1f));

    public float Evaluate(float time)
    {
        var keys = Keys;
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        var last = keys[^1];
        if (time >= last.Time)
            return last.Value;
        var next = 1;
        while (keys[next].Time < time)
            next++;
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        if (span <= 0f)
            return b.Value;
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (((2f * s3) - (3f * s2) + 1f) * a.Value)
            + ((s3 - (2f * s2) + s) * span * a.OutTangent)
            + (((-2f * s3) + (3f * s2)) * b.Value)
            + ((s3 - s2) * span * b.InTangent);
    }
}
