/*
 * Builds the battle rival's animator controller and computes its poses in code. Build declares the
 * triggers and states: the twerk is the default, attack and damage return to it through Returning,
 * and the knock-out and the cheer have no transition back. Each clip calls one pose method with
 * its time and a ClipPose; these methods keep no state and derive their angles from the time
 * alone. Twerk, Attack and GetDamage share the Squat pose, and the latter two then override some
 * of its bones.
 */
using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// Clips of the battle rival on the suited figure's skeleton: twerks while it waits, thrusts its hips back in its
/// attack (whose end raises the attack event), jolts when hit, flails and drops when knocked out (raising the
/// falling event) and dances over a beaten heroine.
/// </summary>
public static class RivalAnimator
{
    /// <summary>
    /// These name states and clips. The triggers that start them are constants of
    /// RivalAssBattleParticipant, partly under the same identifiers, so the qualifier decides which
    /// is meant.
    /// </summary>
    private const string TWERK = "RivalTwerk";
    private const string ATTACK = "RivalAttack";
    private const string GET_DAMAGE = "RivalGetDamage";
    private const string KNOCKED_OUT = "RivalKnockedOut";
    private const string CHEER = "RivalCheer";
    private const float BLEND = 0.15f;
    private const float ATTACK_LENGTH = 0.9f;
    private const float KNOCK_OUT_LENGTH = 1.6f;
    /// <summary>
    /// Used twice, so that pose and event stay together: KnockedOut completes its drop at this time
    /// and the falling event is placed at it. It has to stay below KNOCK_OUT_LENGTH; here 0.5 of
    /// the clip is left after the fall.
    /// </summary>
    private const float FALL_TIME = 1.1f;

    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "Rival", DefaultState = TWERK };
        controller.AddState(TWERK, new AnimationClip(TWERK, 0.5f, true, Twerk));
        foreach (var trigger in (ReadOnlySpan<string>)[RivalAssBattleParticipant.ATTACK, RivalAssBattleParticipant.GET_DAMAGE, RivalAssBattleParticipant.KNOCKED_OUT, RivalAssBattleParticipant.CHEER])
            controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        // The event shares ATTACK_LENGTH with the clip, so it stays at the very end, 0.15 after
        // the thrust has died out at 0.75.
        Returning(controller, RivalAssBattleParticipant.ATTACK, new AnimationClip(ATTACK, ATTACK_LENGTH, false, Attack).AddEvent(ATTACK_LENGTH, HeroineShowClips.ATTACK_EVENT));
        Returning(controller, RivalAssBattleParticipant.GET_DAMAGE, new AnimationClip(GET_DAMAGE, 0.6f, false, GetDamage));
        // Doesn't loop and has no exit transition, so the rival stays in this state until another
        // trigger fires.
        controller.AddState(KNOCKED_OUT, new AnimationClip(KNOCKED_OUT, KNOCK_OUT_LENGTH, false, KnockedOut).AddEvent(FALL_TIME, HeroineShowClips.FALLING_EVENT));
        controller.AddAnyStateTransition(KNOCKED_OUT).When(RivalAssBattleParticipant.KNOCKED_OUT, ConditionMode.If).WithDuration(BLEND);
        controller.AddState(CHEER, new AnimationClip(CHEER, 0.8f, true, Cheer));
        controller.AddAnyStateTransition(CHEER).When(RivalAssBattleParticipant.CHEER, ConditionMode.If).WithDuration(BLEND);
        return controller;
    }

    /// <summary>
    /// Adds no parameter itself, unlike React in JudgeAnimator; Build declares the triggers
    /// beforehand.
    /// </summary>
    private static void Returning(AnimatorController controller, string trigger, AnimationClip clip)
    {
        controller.AddState(clip.Name, clip);
        controller.AddAnyStateTransition(clip.Name).When(trigger, ConditionMode.If).WithDuration(BLEND);
        controller.AddTransition(clip.Name, TWERK).WithExitTime(1f).WithDuration(BLEND);
    }

    // Squatting low, bent forward with the hands on the knees, the hips bouncing back.
    private static void Twerk(float t, ClipPose p)
    {
        // One full sine in 0.5, the clip's length, so the loop closes without a jump; it peaks at
        // 0.125 and bottoms out at 0.375.
        var bounce = MathF.Sin(t / 0.25f * MathF.PI);
        Squat(p, 1f, 0.04f * bounce, 12f * bounce);
    }

    // Winds up, then throws the hips far back at the heroine.
    private static void Attack(float t, ClipPose p)
    {
        // 0 until 0.25, 1 at 0.5, and 0 again from 0.75 on.
        var thrust = MathF.Sin(Ease(t, 0.25f, 0.5f) * MathF.PI);
        var windUp = 1f - Ease(t, 0f, 0.25f);
        Squat(p, 1f - (0.3f * thrust), -0.2f * thrust, -18f * thrust);
        // Has to follow Squat, which sets the same chest and upper arms. The chest goes from 35 at
        // the start to 45 at 0.25 and 70 at the peak of the thrust.
        p.SetRotation(M.CHEST, Rotations.Euler(45f + (25f * thrust) - (10f * windUp), 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-40f - (60f * thrust), 0f, -20f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-40f - (60f * thrust), 0f, 20f));
    }

    // Jolted upright, arms flung out.
    private static void GetDamage(float t, ClipPose p)
    {
        // Climbs from 0 to 1 at 0.3 and is back at 0 by 0.6, so the rival goes from full squat to
        // standing and down again.
        var jolt = MathF.Sin(Ease(t, 0f, 0.6f) * MathF.PI);
        Squat(p, 1f - jolt, 0f, 0f);
        p.SetRotation(M.CHEST, Rotations.Euler(40f * (1f - jolt) - (20f * jolt), 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(-25f * jolt, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -20f - (90f * jolt)));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 20f + (90f * jolt)));
    }

    // Arms and legs flailing in the air, then dropped flat on the back.
    private static void KnockedOut(float t, ClipPose p)
    {
        var flail = MathF.Sin(t * 18f);
        // 0 until 0.8 and 1 from FALL_TIME on; halfway, at 0.95, the hips are tipped by -40 and
        // lowered by 0.4.
        var drop = Ease(t, FALL_TIME - 0.3f, 0.3f);
        p.SetRotation(M.HIPS, Rotations.Euler(-80f * drop, 0f, 0f));
        p.SetOffset(M.HIPS, new(0f, -0.8f * drop, 0f));
        p.SetRotation(M.CHEST, Rotations.Euler(-20f * (1f - drop), 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-60f + (40f * flail), 0f, -60f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-60f - (40f * flail), 0f, 60f));
        p.SetRotation(M.LEFT_THIGH, Rotations.Euler(-40f + (30f * flail), 0f, 0f));
        p.SetRotation(M.RIGHT_THIGH, Rotations.Euler(-40f - (30f * flail), 0f, 0f));
    }

    // Upright, fists pumping over the head.
    private static void Cheer(float t, ClipPose p)
    {
        // The absolute value gives two pumps per loop, at 0.2 and 0.6, with 0 at both ends so the
        // loop closes.
        var pump = MathF.Abs(MathF.Sin(t / 0.8f * MathF.Tau));
        p.SetOffset(M.HIPS, new(0f, 0.08f * pump, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -150f - (20f * pump)));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 150f + (20f * pump)));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(0f, 0f, -30f * pump));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(0f, 0f, 30f * pump));
        p.SetRotation(M.HEAD, Rotations.Euler(-15f, 0f, 0f));
    }

    /// <summary>Knees bent by <paramref name="depth"/> (0 standing, 1 full squat), the hips pushed back and tipped.</summary>
    private static void Squat(ClipPose p, float depth, float back, float tip)
    {
        // At full depth the leg angles below shorten two 0.44 segments by about 0.30, so lowering
        // the hips by 0.28 keeps the feet near the ground.
        p.SetOffset(M.HIPS, new(0f, -0.28f * depth, -0.12f * depth - back));
        p.SetRotation(M.HIPS, Rotations.Euler(tip, 0f, 0f));
        p.SetRotation(M.CHEST, Rotations.Euler(40f * depth, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(-30f * depth, 0f, 0f));
        foreach (var (thigh, shin) in (ReadOnlySpan<(string, string)>)[(M.LEFT_THIGH, M.LEFT_SHIN), (M.RIGHT_THIGH, M.RIGHT_SHIN)])
        {
            p.SetRotation(thigh, Rotations.Euler(-70f * depth, 0f, 0f));
            p.SetRotation(shin, Rotations.Euler(80f * depth, 0f, 0f));
        }
        // The sideways 10 isn't scaled by depth, so the arms stay slightly spread even when
        // standing.
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-50f * depth, 0f, -10f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-50f * depth, 0f, 10f));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-20f * depth, 0f, 0f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-20f * depth, 0f, 0f));
    }

    /// <summary>
    /// Linear ramp, held at 0 before start and at 1 after start + length: Ease(0.5, 0.25, 0.5) is
    /// 0.5. The length must not be 0, as it divides.
    /// </summary>
    private static float Ease(float t, float start, float length) => MathUtil.Clamp01((t - start) / length);
}
