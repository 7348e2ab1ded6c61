/*
 * Places the middle joint with the law of cosines, from the two bone lengths and the distance to
 * the target, then turns both bones to match. The overload taking transforms only reads their
 * positions and forwards them. Nothing is kept between calls, but end must move with lower and
 * lower with upper, because the second turn builds on the first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Engine.Animation;

/// <summary>
/// Two-bone IK for an arm: turns the upper and lower bones so the end bone reaches a target, bending
/// towards a hint. A target out of reach gets a straight arm pointing at it.
/// </summary>
public static class TwoBoneSolver
{
    private const float Epsilon = 1e-5f;

    public static void Solve(Transform upper, Transform lower, Transform end, Transform target, Transform? hint)
    {
        ArgumentNullException.ThrowIfNull(target);
        Solve(upper, lower, end, target.Position, hint?.Position);
    }

    public static void Solve(Transform upper, Transform lower, Transform end, Vector3 target, Vector3? hint)
    {
        ArgumentNullException.ThrowIfNull(upper);
        ArgumentNullException.ThrowIfNull(lower);
        ArgumentNullException.ThrowIfNull(end);
        var root = upper.Position;
        var upperLength = Vector3.Distance(root, lower.Position);
        var lowerLength = Vector3.Distance(lower.Position, end.Position);
        var toTarget = target - root;
        var targetDistance = toTarget.Length();
        // With a zero-length bone or a target on the root there is no direction or triangle to
        // solve, so the pose is left untouched.
        if (upperLength < Epsilon || lowerLength < Epsilon || targetDistance < Epsilon)
            return;
        var direction = toTarget / targetDistance;
        // Bones of 3 and 2 can span from just over 1 up to 5, so a target at 7 gives a reach of 5.
        // Epsilon keeps the reach above zero for equal bones, as it is a divisor below.
        var reach = Math.Clamp(targetDistance, MathF.Abs(upperLength - lowerLength) + Epsilon, upperLength + lowerLength);

        // Without a hint the joint's present position serves, so the arm keeps bending to the side
        // it already bends to. Removing the part along direction leaves the sideways part.
        var bendFrom = (hint ?? lower.Position) - root;
        var bend = bendFrom - (direction * Vector3.Dot(bendFrom, direction));
        if (bend.LengthSquared() < Epsilon * Epsilon)
            bend = Perpendicular(direction);
        bend = Vector3.Normalize(bend);

        // Lengths 3 and 4 with a reach of 5 give a cosine of 0.6 and a sine of 0.8, so the knee
        // lies 1.8 along the direction and 2.4 sideways. The clamp stops rounding from putting a
        // negative number under the root.
        var cosRoot = Math.Clamp(((upperLength * upperLength) + (reach * reach) - (lowerLength * lowerLength)) / (2f * upperLength * reach), -1f, 1f);
        var sinRoot = MathF.Sqrt(1f - (cosRoot * cosRoot));
        var knee = root + (direction * upperLength * cosRoot) + (bend * upperLength * sinRoot);
        var reached = root + (direction * reach);

        // The upper bone must turn first: it carries the other two, and the next line reads their
        // moved positions.
        upper.Rotation = Rotations.FromToRotation(lower.Position - root, knee - root) * upper.Rotation;
        lower.Rotation = Rotations.FromToRotation(end.Position - lower.Position, reached - lower.Position) * lower.Rotation;
    }

    private static Vector3 Perpendicular(Vector3 direction)
    {
        // Switching axis at 0.9 avoids a cross product near zero; its length stays at about 0.44
        // or more.
        var axis = MathF.Abs(direction.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX;
        return Vector3.Cross(direction, axis);
    }
}
