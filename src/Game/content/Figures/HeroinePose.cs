using System.Numerics;
using Engine.Animation;
using Engine.Mathematics;
using S = Content.Figures.HeroineSkeleton;

namespace Content.Figures;

/// <summary>
/// Writes the heroine's bones in body terms for the procedural clips. Angles are degrees: a swing is
/// forward, a raise is out to her side, an elbow or knee bends the natural way, a lean is forward and a
/// twist turns the chest to her right.
/// </summary>
internal static class HeroinePose
{
    /// <summary>A sine of period <paramref name="period"/> seconds, shifted by <paramref name="phase"/> turns.</summary>
    public static float Wave(float time, float period, float phase = 0f) => MathF.Sin(((time / period) + phase) * MathF.Tau);

    /// <summary>0 to 1 smoothly over <paramref name="duration"/> seconds from <paramref name="start"/>.</summary>
    public static float Ease(float time, float start, float duration) => MathUtil.SmoothStep(0f, 1f, (time - start) / duration);

    public static void Turn(ClipPose pose, string bone, float x, float y = 0f, float z = 0f) => pose.SetRotation(bone, Rotations.Euler(x, y, z));

    /// <summary>Moves the hips from their rest height: a bounce, a crouch or a jump.</summary>
    public static void Hips(ClipPose pose, float up, float forward = 0f, float twist = 0f, float tilt = 0f)
    {
        pose.SetOffset(S.HIPS, new Vector3(0f, up, forward));
        Turn(pose, S.HIPS, tilt, twist, 0f);
    }

    public static void Lean(ClipPose pose, float forward, float twist = 0f, float side = 0f)
    {
        Turn(pose, S.SPINE, forward * 0.5f, twist * 0.5f, side * 0.5f);
        Turn(pose, S.CHEST, forward * 0.5f, twist * 0.5f, side * 0.5f);
    }

    public static void Head(ClipPose pose, float nod, float turn = 0f, float tilt = 0f) => Turn(pose, S.HEAD, nod, turn, tilt);

    public static void Arm(ClipPose pose, bool right, float swing, float raise, float elbow = 0f, float roll = 0f)
    {
        var side = right ? 1f : -1f;
        Turn(pose, right ? S.RIGHT_UPPER_ARM : S.LEFT_UPPER_ARM, -swing, roll * side, raise * side);
        Turn(pose, right ? S.RIGHT_LOWER_ARM : S.LEFT_LOWER_ARM, -elbow);
    }

    public static void Arms(ClipPose pose, float swing, float raise, float elbow = 0f)
    {
        Arm(pose, false, swing, raise, elbow);
        Arm(pose, true, swing, raise, elbow);
    }

    public static void Leg(ClipPose pose, bool right, float swing, float knee = 0f, float spread = 0f)
    {
        var side = right ? 1f : -1f;
        Turn(pose, right ? S.RIGHT_UPPER_LEG : S.LEFT_UPPER_LEG, -swing, 0f, spread * side);
        Turn(pose, right ? S.RIGHT_LOWER_LEG : S.LEFT_LOWER_LEG, knee);
    }

    public static void Legs(ClipPose pose, float swing, float knee = 0f, float spread = 0f)
    {
        Leg(pose, false, swing, knee, spread);
        Leg(pose, true, swing, knee, spread);
    }

    /// <summary>A running or walking stride at <paramref name="phase"/> turns: legs and arms opposed.</summary>
    public static void Stride(ClipPose pose, float phase, float legSwing, float kneeBend, float armSwing, float elbow)
    {
        var s = MathF.Sin(phase * MathF.Tau);
        var recovery = MathF.Max(0f, -MathF.Sin((phase * MathF.Tau) - 0.6f));
        var otherRecovery = MathF.Max(0f, MathF.Sin((phase * MathF.Tau) - 0.6f));
        Leg(pose, false, legSwing * s, 10f + (kneeBend * recovery));
        Leg(pose, true, -legSwing * s, 10f + (kneeBend * otherRecovery));
        Arm(pose, false, -armSwing * s, 8f, elbow);
        Arm(pose, true, armSwing * s, 8f, elbow);
    }
}
