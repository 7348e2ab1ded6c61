using Engine.Animation;
using Engine.Mathematics;
using M = Content.Figures.MannequinFigure;

namespace Content.Figures;

/// <summary>
/// Clips of the suited figures: the dance judge idles and reacts to the heroine (waves, claps, thinks, nods,
/// shakes his head, recoils); the guards stand with folded hands and bow on "Bow"; the photographer raises his camera.
/// </summary>
public static class JudgeAnimator
{
    public const string MEET_PLAYER = "MeetPlayer";
    public const string DANCE = "Dance";
    public const string SCARY_PLAYER = "ScaryPlayer";
    public const string THINKING = "Thinking";
    public const string CHEER = "Cheer";
    public const string YELL = "Yell";
    public const string DISMISS = "Dismiss";

    private const string IDLE = "Idle";
    private const string WAVE = "Wave";
    private const string CLAP_DANCE = "ClapDance";
    private const string RECOIL = "Recoil";
    private const string THINK = "Think";
    private const string CLAP = "Clap";
    private const string NOD = "Nod";
    private const string HEAD_SHAKE = "HeadShake";
    private const string STAND = "Stand";
    private const string BOW = "BowDown";
    private const string READY = "CameraReady";
    private const string SHOOT = "Shoot";
    private const float BLEND = 0.2f;

    /// <summary>The dance judge: every reaction of <c>DanceGuy</c> plays once and settles back to the idle, the dance keeps going.</summary>
    public static AnimatorController Judge()
    {
        var controller = new AnimatorController { Name = "Judge", DefaultState = IDLE };
        controller.AddState(IDLE, Idle());
        React(controller, MEET_PLAYER, new AnimationClip(WAVE, 1.4f, false, Wave));
        React(controller, SCARY_PLAYER, new AnimationClip(RECOIL, 1f, false, Recoil));
        React(controller, THINKING, new AnimationClip(THINK, 2f, false, Think));
        React(controller, CHEER, new AnimationClip(CLAP, 1.5f, false, Clap));
        React(controller, YELL, new AnimationClip(NOD, 1f, false, Nod));
        React(controller, DISMISS, new AnimationClip(HEAD_SHAKE, 1.2f, false, HeadShake));
        controller.AddParameter(DANCE, AnimatorParameterType.Trigger);
        controller.AddState(CLAP_DANCE, new AnimationClip(CLAP_DANCE, 1f, true, ClapDance));
        controller.AddAnyStateTransition(CLAP_DANCE).When(DANCE, ConditionMode.If).WithDuration(BLEND);
        return controller;
    }

    /// <summary>A guard: hands folded in front; bows once on "Bow".</summary>
    public static AnimatorController Guard()
    {
        var controller = new AnimatorController { Name = "Guard", DefaultState = STAND };
        controller.AddParameter(SecurityBowTrigger.BOW, AnimatorParameterType.Trigger);
        controller.AddState(STAND, new AnimationClip(STAND, 3f, true, (t, p) => FoldedHands(p)));
        controller.AddState(BOW, new AnimationClip(BOW, 1.4f, false, Bow));
        controller.AddAnyStateTransition(BOW).When(SecurityBowTrigger.BOW, ConditionMode.If).WithDuration(0.1f);
        controller.AddTransition(BOW, STAND).WithExitTime(1f).WithDuration(BLEND);
        return controller;
    }

    /// <summary>A photographer: the camera held ready at his chest; up at his eye while "MakePhoto" is on.</summary>
    public static AnimatorController Photographer()
    {
        var controller = new AnimatorController { Name = "Photographer", DefaultState = READY };
        controller.AddParameter(global::Photographer.MAKE_PHOTO, AnimatorParameterType.Bool);
        controller.AddState(READY, new AnimationClip(READY, 3f, true, CameraReady));
        controller.AddState(SHOOT, new AnimationClip(SHOOT, 0.5f, true, Shoot));
        controller.AddTransition(READY, SHOOT).When(global::Photographer.MAKE_PHOTO, ConditionMode.If).WithDuration(0.15f);
        controller.AddTransition(SHOOT, READY).When(global::Photographer.MAKE_PHOTO, ConditionMode.IfNot).WithDuration(0.3f);
        return controller;
    }

    private static void React(AnimatorController controller, string trigger, AnimationClip clip)
    {
        controller.AddParameter(trigger, AnimatorParameterType.Trigger);
        controller.AddState(clip.Name, clip);
        controller.AddAnyStateTransition(clip.Name).When(trigger, ConditionMode.If).WithDuration(BLEND);
        controller.AddTransition(clip.Name, IDLE).WithExitTime(1f).WithDuration(BLEND);
    }

    // Weight shifting from foot to foot, arms loose.
    private static AnimationClip Idle() => new(IDLE, 3f, true, (t, p) =>
    {
        var sway = MathF.Sin(t / 3f * MathF.Tau);
        p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, 2f * sway));
        p.SetRotation(M.CHEST, Rotations.Euler(0f, 3f * sway, -2f * sway));
        ArmsDown(p);
    });

    private static void ArmsDown(ClipPose p)
    {
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -6f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 6f));
    }

    // The right hand up beside the head, the forearm waving.
    private static void Wave(float t, ClipPose p)
    {
        var up = Envelope(t, 1.4f);
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(0f, 0f, 6f + (140f * up)));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(0f, 0f, up * 25f * MathF.Sin(t * 14f)));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -6f));
        p.SetRotation(M.HEAD, Rotations.Euler(0f, 0f, -6f * up));
    }

    // Hands meeting in front of the chest, a few times.
    private static void Clap(float t, ClipPose p)
    {
        var up = Envelope(t, 1.5f);
        ClapArms(p, up, MathF.Abs(MathF.Sin(t * 10f)));
    }

    // Claps in rhythm with a bounce and a nod, for as long as she dances.
    private static void ClapDance(float t, ClipPose p)
    {
        var beat = MathF.Abs(MathF.Sin(t * MathF.PI * 2f));
        p.SetOffset(M.HIPS, new(0f, -0.04f * beat, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(10f * beat, 0f, 0f));
        p.SetRotation(M.LEFT_THIGH, Rotations.Euler(-10f * beat, 0f, 0f));
        p.SetRotation(M.LEFT_SHIN, Rotations.Euler(18f * beat, 0f, 0f));
        ClapArms(p, 1f, beat);
    }

    private static void ClapArms(ClipPose p, float up, float open)
    {
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-65f * up, 0f, (30f * up) - (25f * open * up)));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-65f * up, 0f, (-30f * up) + (25f * open * up)));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-45f * up, 0f, 0f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-45f * up, 0f, 0f));
    }

    // Hand to the chin, head tilted.
    private static void Think(float t, ClipPose p)
    {
        var up = Envelope(t, 2f);
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-35f * up, 0f, 6f - (20f * up)));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-120f * up, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-20f * up, 0f, 20f * up));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-80f * up, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(5f * up, 0f, 10f * up * MathF.Sin(t * 2f)));
    }

    // Points at her and nods twice.
    private static void Nod(float t, ClipPose p)
    {
        var up = Envelope(t, 1f);
        p.SetRotation(M.HEAD, Rotations.Euler(20f * up * MathF.Abs(MathF.Sin(t * MathF.Tau)), 0f, 0f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-85f * up, 0f, 6f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -6f));
    }

    // Shakes his head and waves her off.
    private static void HeadShake(float t, ClipPose p)
    {
        var up = Envelope(t, 1.2f);
        p.SetRotation(M.HEAD, Rotations.Euler(0f, 28f * up * MathF.Sin(t * 12f), 0f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-50f * up, 0f, 6f + (30f * up * MathF.Abs(MathF.Sin(t * 6f)))));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -6f));
    }

    // Leans back with both hands raised.
    private static void Recoil(float t, ClipPose p)
    {
        var up = Envelope(t, 1f);
        p.SetRotation(M.CHEST, Rotations.Euler(-18f * up, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-110f * up, 0f, -20f * up));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-110f * up, 0f, 20f * up));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-30f * up, 0f, 0f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-30f * up, 0f, 0f));
    }

    private static void FoldedHands(ClipPose p)
    {
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-15f, 0f, 12f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-15f, 0f, -12f));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-55f, 0f, 0f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-55f, 0f, 0f));
    }

    // A deep bow from the waist with the hands kept folded.
    private static void Bow(float t, ClipPose p)
    {
        var down = Envelope(t, 1.4f);
        p.SetRotation(M.CHEST, Rotations.Euler(40f * down, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(15f * down, 0f, 0f));
        FoldedHands(p);
    }

    // The camera in the right hand at his chest, the left hand loose, weight shifting.
    private static void CameraReady(float t, ClipPose p)
    {
        var sway = MathF.Sin(t / 3f * MathF.Tau);
        p.SetRotation(M.HIPS, Rotations.Euler(0f, 0f, 2f * sway));
        p.SetRotation(M.CHEST, Rotations.Euler(0f, 4f * sway, 0f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-15f, 0f, -8f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-135f, 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(0f, 0f, -6f));
    }

    // The camera up at his eye in both hands, leaning in, the shutter finger bobbing.
    private static void Shoot(float t, ClipPose p)
    {
        var click = MathF.Abs(MathF.Sin(t * MathF.Tau * 2f));
        p.SetRotation(M.CHEST, Rotations.Euler(8f, 0f, 0f));
        p.SetRotation(M.HEAD, Rotations.Euler(4f * click, 0f, 0f));
        p.SetRotation(M.RIGHT_UPPER_ARM, Rotations.Euler(-70f, 0f, -22f));
        p.SetRotation(M.RIGHT_LOWER_ARM, Rotations.Euler(-110f + (4f * click), 0f, 0f));
        p.SetRotation(M.LEFT_UPPER_ARM, Rotations.Euler(-70f, 0f, 28f));
        p.SetRotation(M.LEFT_LOWER_ARM, Rotations.Euler(-105f, 0f, 0f));
    }

    // Rises over the first quarter of the clip, holds, and falls back over the last quarter.
    private static float Envelope(float t, float length)
    {
        var k = t / length;
        return MathF.Min(1f, MathF.Min(k, 1f - k) * 4f);
    }
}
