/*
 * Interpolates in float and rounds to the nearest integer, halves to even: 0 to 5 at t 0.5 gives
 * 2.
 */
namespace Engine.Tweening;

internal sealed class IntOps : ValueOps<int>
{
    public static readonly IntOps Instance = new();

    public override int Evaluate(int start, int end, float t, int increments) =>
        (int)MathF.Round(start + ((float)(end - start) * (t + increments)));
}
