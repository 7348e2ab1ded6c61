using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>The dolls' animator: a stiff sidestep either way, a backward tumble when hit, and a still stand.</summary>
public static class DollAnimator
{
    private const string STAND = "Stand";
    private const string STEP_RIGHT = "StepRight";
    private const string STEP_LEFT = "StepLeft";
    private const string TUMBLE = "Tumble";
    private const float STEP_LENGTH = 0.5f;
    private const float TUMBLE_LENGTH = 0.9f;

    /// <summary>The patrolling doll: steps toward its side ("IsRight") and tumbles back on "Punch".</summary>
    public static AnimatorController Blocking()
    {
        var controller = new AnimatorController { Name = "DollBlocking", DefaultState = STEP_LEFT };
        controller.AddParameter(Game.DollBlocking.IS_RIGHT, AnimatorParameterType.Bool);
        controller.AddParameter(Game.DollBlocking.PUNCH, AnimatorParameterType.Trigger);
        controller.AddState(STEP_RIGHT, Step(STEP_RIGHT, 1f));
        controller.AddState(STEP_LEFT, Step(STEP_LEFT, -1f));
        controller.AddState(TUMBLE, Tumble());
        controller.AddTransition(STEP_LEFT, STEP_RIGHT).When(Game.DollBlocking.IS_RIGHT, ConditionMode.If).WithDuration(0.2f);
        controller.AddTransition(STEP_RIGHT, STEP_LEFT).When(Game.DollBlocking.IS_RIGHT, ConditionMode.IfNot).WithDuration(0.2f);
        controller.AddAnyStateTransition(TUMBLE).When(Game.DollBlocking.PUNCH, ConditionMode.If).WithDuration(0.05f);
        controller.AddTransition(TUMBLE, STEP_RIGHT).When(Game.DollBlocking.IS_RIGHT, ConditionMode.If).WithExitTime(1f).WithDuration(0.2f);
        controller.AddTransition(TUMBLE, STEP_LEFT).When(Game.DollBlocking.IS_RIGHT, ConditionMode.IfNot).WithExitTime(1f).WithDuration(0.2f);
        return controller;
    }

    /// <summary>The standing doll: arms a little out, swaying slightly on the spot.</summary>
    public static AnimatorController Standing()
    {
        var controller = new AnimatorController { Name = "DollStationary", DefaultState = STAND };
        controller.AddState(STAND, new AnimationClip(STAND, 2f, true, (t, p) =>
        {
            var sway = 3f * MathF.Sin(t / 2f * MathF.Tau);
            p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, sway));
            p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -12f));
            p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 12f));
        }));
        return controller;
    }

    // A sidestep: the legs open and close toward the side, the body leaning into it.
    private static AnimationClip Step(string name, float side) => new(name, STEP_LENGTH, true, (t, p) =>
    {
        var open = 14f * MathF.Abs(MathF.Sin(t / STEP_LENGTH * MathF.PI));
        p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, -4f * side));
        p.SetRotation(M.LEFT_THIGH, Rotations.Euler(0f, 0f, -open));
        p.SetRotation(M.RIGHT_THIGH, Rotations.Euler(0f, 0f, open));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -10f - (open / 2f)));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 10f + (open / 2f)));
    });

    // Knocked off balance: tips back stiffly, arms flung up, then rocks upright again.
    private static AnimationClip Tumble() => new(TUMBLE, TUMBLE_LENGTH, false, (t, p) =>
    {
        var k = t / TUMBLE_LENGTH;
        var tip = 45f * MathF.Sin(MathF.Min(k * 1.6f, 1f) * MathF.PI) * (1f - (0.6f * k));
        p.SetRotation(M.HIPS, Rotations.Euler(-tip, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(-tip / 3f, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-2f * tip, 0f, -30f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-2f * tip, 0f, 30f));
        p.SetRotation(M.LEFT_THIGH, Rotations.Euler(tip / 2f, 0f, 0f));
    });
}
