/*
 * Interpolates without clamping, so an ease overshooting to 1.1 carries 0 to 10 up to 11.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Ops : ValueOps<Vector3>
{
    public static readonly Vector3Ops Instance = new();

    public override Vector3 Evaluate(Vector3 start, Vector3 end, float t, int increments) => start + ((end - start) * (t + increments));
}
