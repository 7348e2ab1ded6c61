/*
 * Interpolates linearly, each increment adding one whole distance: 2 to 5 at t 0.5 with one
 * increment gives 6.5.
 */
namespace Engine.Tweening;

internal sealed class FloatOps : ValueOps<float>
{
    public static readonly FloatOps Instance = new();

    public override float Evaluate(float start, float end, float t, int increments) => start + ((end - start) * (t + increments));
}
