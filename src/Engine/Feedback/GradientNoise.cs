namespace Engine.Feedback;

/// <summary>Smooth one-dimensional gradient noise in [-1, 1], zero at every whole number.</summary>
internal static class GradientNoise
{
    public static float Sample(double x)
    {
        var cell = Math.Floor(x);
        var t = (float)(x - cell);
        var index = (long)cell;
        var from = Gradient(index) * t;
        var to = Gradient(index + 1) * (t - 1f);
        var fade = t * t * t * ((t * ((t * 6f) - 15f)) + 10f);
        // Two gradients of ±1 peak at ±0.5 midway; doubled to fill [-1, 1].
        return Math.Clamp(2f * (from + ((to - from) * fade)), -1f, 1f);
    }

    private static float Gradient(long index)
    {
        var hash = (ulong)index * 0x9E3779B97F4A7C15UL;
        hash ^= hash >> 29;
        hash *= 0xBF58476D1CE4E5B9UL;
        hash ^= hash >> 32;
        return ((hash & 0xFFFF) / 32767.5f) - 1f;
    }
}
