/*
 * Builds the animator controller for the doll thrower from a looping stand pose and a one-shot
 * throw. Build adds both states, lets the trigger start the throw from any state, and goes back to
 * standing once the throw clip has run to its end. Throw works out the pose of that clip from its
 * time alone.
 */
using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>The turret's mannequin: stands by its stall and swings an overarm throw on "Throw".</summary>
public static class TurretThrowerAnimator
{
    private const string STAND = "Stand";
    private const string THROW = "ThrowArm";
    private const float THROW_LENGTH = 0.8f;
    private const float WIND_UP = 0.45f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "DollThrower", DefaultState = STAND };
        controller.AddParameter(Game.DollThrower.THROW, AnimatorParameterType.Trigger);
        controller.AddState(STAND, new AnimationClip(STAND, 2f, true, (t, p) =>
        {
            p.SetRotation(M.CHEST, Rotations.Euler(0f, 4f * MathF.Sin(t / 2f * MathF.Tau), 0f));
            p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -10f));
            p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 10f));
        }));
        controller.AddState(THROW, new AnimationClip(THROW, THROW_LENGTH, false, Throw));
        controller.AddAnyStateTransition(THROW).When(Game.DollThrower.THROW, ConditionMode.If).WithDuration(0.05f);
        controller.AddTransition(THROW, STAND).WithExitTime(1f).WithDuration(0.2f);
        return controller;
    }

    // The right arm winds up over the shoulder while the chest turns away, then snaps forward and down.
    private static void Throw(float t, ClipPose p)
    {
        // Two ramps run in sequence: windUp climbs to 1 at k = 0.45 (0.36 s) and stays there, then
        // release runs from 0 to 1 by 0.8 s. The arm thus swings from 0 to -170 degrees and ends
        // at -170 + 110 = -60, while the chest yaw goes to 25 and ends at -20.
        var k = t / THROW_LENGTH;
        var windUp = MathF.Min(k / WIND_UP, 1f);
        var release = MathF.Max(0f, (k - WIND_UP) / (1f - WIND_UP));
        var arm = (-170f * windUp) + (110f * release);
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(arm, 0f, 12f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-50f * windUp * (1f - release), 0f, 0f));
        p.SetRotation(M.CHEST, Rotations.Euler(10f * release, (25f * windUp) - (45f * release), 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-40f * windUp * (1f - release), 0f, -10f));
    }
}
