using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// Clips of a crowd figure: an idle sway with a little bob and swinging arms, at the figure's own phase so that
/// neighbours never move as one; cheers (clapping overhead, or jumping with both fists up) on "Cheer" by
/// "Cheer Variant"; boos (waving her off, or a slump with a head shake) on "Boo" by "Boo Variant".
/// </summary>
public static class CrowdAnimator
{
    public const int VARIANTS = 2;

    private const string IDLE = "Idle";
    private const float BLEND = 0.15f;
    private const float REACTION = 1.6f;
    private const float IDLE_LENGTH = 2.5f;

    /// <summary>The highest the idle sway lifts the hips.</summary>
    public const float IDLE_BOB = 0.04f;

    /// <param name="phase">Where in its idle sway the figure starts, in turns.</param>
    public static AnimatorController Build(float phase)
    {
        var controller = new AnimatorController { Name = "Crowd", DefaultState = IDLE };
        controller.AddParameter(Game.DudeView.CHEER, AnimatorParameterType.Trigger);
        controller.AddParameter(Game.DudeView.BOO, AnimatorParameterType.Trigger);
        controller.AddParameter(Game.DudeView.CHEER_VARIANT, AnimatorParameterType.Int);
        controller.AddParameter(Game.DudeView.BOO_VARIANT, AnimatorParameterType.Int);
        controller.AddState(IDLE, new AnimationClip(IDLE, IDLE_LENGTH, true, (t, p) => Idle(t + (phase * IDLE_LENGTH), p)));
        React(controller, Game.DudeView.CHEER, Game.DudeView.CHEER_VARIANT, [ClapOverhead, JumpFists]);
        React(controller, Game.DudeView.BOO, Game.DudeView.BOO_VARIANT, [WaveOff, Slump]);
        return controller;
    }

    private static void React(AnimatorController controller, string trigger, string variant, ClipSampler[] clips)
    {
        for (var i = 0; i < clips.Length; i++)
        {
            var name = trigger + i;
            controller.AddState(name, new AnimationClip(name, REACTION, false, clips[i]));
            controller.AddAnyStateTransition(name).When(trigger, ConditionMode.If).When(variant, ConditionMode.Equals, i).WithDuration(BLEND);
            controller.AddTransition(name, IDLE).WithExitTime(1f).WithDuration(BLEND);
        }
    }

    // Two bobs and one sway each way per loop, the arms swinging a little against the sway.
    private static void Idle(float t, ClipPose p)
    {
        var sway = MathF.Sin(t / IDLE_LENGTH * MathF.Tau);
        var bob = MathF.Abs(MathF.Sin(t / IDLE_LENGTH * MathF.Tau * 2f));
        p.SetOffset(M.HIPS, new(0f, IDLE_BOB * bob, 0f));
        p.SetRotation(M.CHEST, Rotations.Euler(0f, 6f * sway, -3f * sway));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(12f * sway, 0f, -10f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-12f * sway, 0f, 10f));
        p.SetRotation(M.HEAD, Rotations.Euler(0f, -8f * sway, 0f));
    }

    private static void ClapOverhead(float t, ClipPose p)
    {
        var up = Envelope(t);
        var open = MathF.Abs(MathF.Sin(t * 9f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, (-150f * up) + (25f * open * up)));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, (150f * up) - (25f * open * up)));
        p.SetRotation(M.HEAD, Rotations.Euler(-12f * up, 0f, 0f));
    }

    private static void JumpFists(float t, ClipPose p)
    {
        var up = Envelope(t);
        var hop = MathF.Abs(MathF.Sin(t * 6f));
        p.SetOffset(M.HIPS, new(0f, 0.18f * hop * up, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -165f * up));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 165f * up));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(0f, 0f, -30f * up));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(0f, 0f, 30f * up));
        p.SetRotation(M.LEFT_SHIN, Rotations.Euler(30f * hop * up, 0f, 0f));
        p.SetRotation(M.RIGHT_SHIN, Rotations.Euler(30f * hop * up, 0f, 0f));
    }

    private static void WaveOff(float t, ClipPose p)
    {
        var up = Envelope(t);
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-70f * up, 0f, 8f + (35f * up * MathF.Sin(t * 10f))));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -8f));
        p.SetRotation(M.HEAD, Rotations.Euler(0f, 25f * up * MathF.Sin(t * 8f), 0f));
        p.SetRotation(M.CHEST, Rotations.Euler(-8f * up, 0f, 0f));
    }

    private static void Slump(float t, ClipPose p)
    {
        var up = Envelope(t);
        p.SetRotation(M.CHEST, Rotations.Euler(25f * up, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(15f * up, 30f * up * MathF.Sin(t * 9f), 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-40f * up, 0f, 25f * up));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-40f * up, 0f, -25f * up));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-90f * up, 0f, 0f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-90f * up, 0f, 0f));
    }

    // Rises over the first fifth of the reaction, holds, and falls back over the last fifth.
    private static float Envelope(float t)
    {
        var k = t / REACTION;
        return MathF.Min(1f, MathF.Min(k, 1f - k) * 5f);
    }
}
