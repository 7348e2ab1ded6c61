namespace Engine.Mathematics;

/// <summary>Scalar helpers for gameplay maths; angles are in degrees.</summary>
public static class MathUtil
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    /// <summary>True when a and b differ by no more than float noise relative to their size.</summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    /// <summary>Clamps value to [min, max]; unlike Math.Clamp it does not throw when min exceeds max.</summary>
    public static float Clamp(float value, float min, float max)
    {
        if (value < min)
        {
            return min;
        }

        return value > max ? max : value;
    }

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Interpolates from a to b with t clamped to [0, 1].</summary>
    public static float Lerp(float a, float b, float t) => a + ((b - a) * Clamp01(t));

    public static float LerpUnclamped(float a, float b, float t) => a + ((b - a) * t);

    /// <summary>Where value lies between a and b, clamped to [0, 1]; 0 for an empty range.</summary>
    public static float InverseLerp(float a, float b, float value) =>
        a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Steps current toward target by at most maxDelta without passing it.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + (MathF.Sign(target - current) * maxDelta);
    }

    /// <summary>Shortest signed difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        return delta > 180f ? delta - 360f : delta;
    }

    /// <summary>Interpolates between angles along the shorter way round, t clamped to [0, 1].</summary>
    public static float LerpAngle(float a, float b, float t) => a + (DeltaAngle(a, b) * Clamp01(t));

    /// <summary>Like MoveTowards, but goes the shorter way round the circle.</summary>
    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    /// <summary>Wraps t into [0, length], also for negative t.</summary>
    public static float Repeat(float t, float length) => Clamp(t - (MathF.Floor(t / length) * length), 0f, length);

    /// <summary>Bounces t back and forth between 0 and length.</summary>
    public static float PingPong(float t, float length)
    {
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>Hermite interpolation from 'from' to 'to', easing in and out, t clamped to [0, 1].</summary>
    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        t = t * t * (3f - (2f * t));
        return (to * t) + (from * (1f - t));
    }

    /// <summary>
    /// Moves current toward target like a critically damped spring that settles in about smoothTime seconds,
    /// never overshooting; velocity carries the spring's state between calls.
    /// </summary>
    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;

        // A cheap polynomial stand-in for exp(-omega * deltaTime), accurate for the step sizes games use.
        var x = omega * deltaTime;
        var decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));

        var originalTarget = target;
        var maxChange = maxSpeed * smoothTime;
        var change = Clamp(current - target, -maxChange, maxChange);
        target = current - change;

        var temp = (velocity + (omega * change)) * deltaTime;
        velocity = (velocity - (omega * temp)) * decay;
        var output = target + ((change + temp) * decay);

        // Stop on the target rather than swing past it when the step is large.
        if ((originalTarget - current > 0f) == (output > originalTarget))
        {
            output = originalTarget;
            velocity = 0f;
        }

        return output;
    }
}
