namespace Engine.Cameras;

/// <summary>Exponential approach that gives the same result however a span of time is cut into frames.</summary>
internal static class Damping
{
    // ln(100): a damping of d seconds closes 99% of a gap in d seconds.
    private const float LogResidual = 4.6051702f;

    /// <summary>The share of the remaining gap to close in this frame; 1 without damping.</summary>
    public static float Factor(float damping, float deltaTime) =>
        damping <= 0f ? 1f : 1f - MathF.Exp(-deltaTime * LogResidual / damping);
}
