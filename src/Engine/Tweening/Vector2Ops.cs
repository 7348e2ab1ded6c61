/*
 * Interpolates linearly, adding whole changes: 0 to 10 at t 0.5 with 2 increments gives 25.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector2Ops : ValueOps<Vector2>
{
    public static readonly Vector2Ops Instance = new();

    public override Vector2 Evaluate(Vector2 start, Vector2 end, float t, int increments) => start + ((end - start) * (t + increments));
}
