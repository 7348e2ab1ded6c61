using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>The boss's clips: a swaggering idle with the cannon levelled at her, and the cannon's kick on "Shoot".</summary>
public static class BossAnimator
{
    public const string SHOOT = "Shoot";

    private const string IDLE = "Idle";
    private const string RECOIL = "Recoil";
    private const float IDLE_LENGTH = 2.4f;
    private const float RECOIL_LENGTH = 0.45f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "Boss", DefaultState = IDLE };
        controller.AddParameter(SHOOT, AnimatorParameterType.Trigger);
        controller.AddState(IDLE, new AnimationClip(IDLE, IDLE_LENGTH, true, Idle));
        controller.AddState(RECOIL, new AnimationClip(RECOIL, RECOIL_LENGTH, false, Recoil));
        controller.AddAnyStateTransition(RECOIL).When(SHOOT, ConditionMode.If).WithDuration(0.05f);
        controller.AddTransition(RECOIL, IDLE).WithExitTime(1f).WithDuration(0.15f);
        return controller;
    }

    // A slow heavy bob from foot to foot, the head tilting with it.
    private static void Idle(float t, ClipPose p)
    {
        var sway = MathF.Sin(t / IDLE_LENGTH * MathF.Tau);
        var bob = MathF.Abs(sway);
        p.SetOffset(M.HIPS, new(0f, -0.03f * bob, 0f));
        p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, 3f * sway));
        p.SetRotation(M.CHEST, Rotations.Euler(2f * bob, 4f * sway, -3f * sway));
        p.SetRotation(M.HEAD, Rotations.Euler(-4f, -6f * sway, 5f * sway));
        p.SetRotation(M.LEFT_THIGH, Rotations.Euler(0f, 0f, -4f));
        p.SetRotation(M.RIGHT_THIGH, Rotations.Euler(0f, 0f, 4f));
        HoldCannon(p, 0f);
    }

    // The cannon kicks the chest back and up, then he settles.
    private static void Recoil(float t, ClipPose p)
    {
        var kick = MathF.Exp(-t * 9f) * MathF.Min(1f, t * 30f);
        p.SetRotation(M.CHEST, Rotations.Euler(-16f * kick, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(-8f - (6f * kick), 0f, 0f));
        p.SetOffset(M.HIPS, new(0f, 0f, -0.06f * kick));
        HoldCannon(p, kick);
    }

    // Both arms forward and bent, the gloves on the cannon at his right hip.
    private static void HoldCannon(ClipPose p, float kick)
    {
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-30f + (10f * kick), 0f, 8f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-70f, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-45f + (10f * kick), 25f, -28f));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-70f, 0f, 0f));
    }
}
