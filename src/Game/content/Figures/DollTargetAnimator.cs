/*
 * Builds a two-state controller whose looping clips compute the pose from the clip time with a
 * sine instead of stored keys; the bool parameter blends the doll from standing to flailing.
 */
using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>The target doll's animator: it stands waiting with arms crossed-out, and spreads its limbs while "Flying".</summary>
public static class DollTargetAnimator
{
    private const string STAND = "Stand";
    private const string FLY = "Fly";

    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "DollTarget", DefaultState = STAND };
        controller.AddParameter(Game.DollTarget.FLYING, AnimatorParameterType.Bool);
        controller.AddState(STAND, new AnimationClip(STAND, 2f, true, static (t, p) =>
        {
            // The divisor matches the clip's length of 2, so one whole sine cycle fits and the
            // loop closes without a jump.
            var sway = 2f * MathF.Sin(t / 2f * MathF.Tau);
            p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, sway));
            p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -25f));
            p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 25f));
        }));
        controller.AddState(FLY, new AnimationClip(FLY, 0.6f, true, static (t, p) =>
        {
            // Keep 0.6 equal to the clip length here too. At t = 0.15 flail peaks at 20, turning
            // the left arm and right thigh by +20 and the other two by -20, so opposite limbs
            // swing together.
            var flail = 20f * MathF.Sin(t / 0.6f * MathF.Tau);
            p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(flail, 0f, -150f));
            p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-flail, 0f, 150f));
            p.SetRotation(M.LEFT_THIGH, Rotations.Euler(-flail, 0f, -20f));
            p.SetRotation(M.RIGHT_THIGH, Rotations.Euler(flail, 0f, 20f));
        }));
        controller.AddTransition(STAND, FLY).When(Game.DollTarget.FLYING, ConditionMode.If).WithDuration(0.1f);
        return controller;
    }
}
