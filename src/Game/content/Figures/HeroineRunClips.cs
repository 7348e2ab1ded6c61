using Engine.Animation;
using static Content.Figures.HeroinePose;

namespace Content.Figures;

/// <summary>The heroine's clips on the track: standing, running and what happens to her on the way.</summary>
internal static class HeroineRunClips
{
    public const string KNOCK_DOWN_CLIP = "KnockDown";
    public const string GET_UP_CLIP = "GetUp";
    public const string FALL_CLIP = "Fall";
    public const string FREEZE_CLIP = "Freeze";
    public const string JUMP_SLIP_CLIP = "JumpSlip";
    public const string JUMP_JOYFUL_CLIP = "JumpJoyful";

    public static AnimationClip Idle() => new("Idle", 2f, true, (t, p) =>
    {
        var breath = Wave(t, 2f);
        Hips(p, 0.01f * breath);
        Lean(p, 2f * breath);
        Arms(p, 3f * breath, 6f, 10f);
        Head(p, -2f * breath);
    });

    /// <summary>A catwalk strut, for the figure before she starts (Level 0) and in previews.</summary>
    public static AnimationClip Walk() => new("Walk", 1f, true, (t, p) =>
    {
        var phase = t / 1f;
        Stride(p, phase, 25f, 35f, 20f, 15f);
        Hips(p, 0.02f * MathF.Abs(Wave(t, 1f)), twist: 8f * Wave(t, 1f), tilt: 0f);
        Lean(p, -3f, -6f * Wave(t, 1f));
    });

    /// <summary>Read from behind: big arm swings, a double bounce per stride and a forward lean.</summary>
    public static AnimationClip Run() => new("Run", 0.6f, true, (t, p) =>
    {
        var phase = t / 0.6f;
        Stride(p, phase, 45f, 60f, 60f, 75f);
        Hips(p, (0.07f * MathF.Abs(MathF.Cos(phase * MathF.Tau))) - 0.03f, twist: -6f * Wave(t, 0.6f));
        Lean(p, 12f, 10f * Wave(t, 0.6f));
        Head(p, -8f, -5f * Wave(t, 0.6f));
    });

    /// <summary>The sprint at a doll: lower, faster, fists pumping.</summary>
    public static AnimationClip ChargeRun() => new("ChargeRun", 0.4f, true, (t, p) =>
    {
        var phase = t / 0.4f;
        Stride(p, phase, 55f, 70f, 70f, 90f);
        Hips(p, (0.06f * MathF.Abs(MathF.Cos(phase * MathF.Tau))) - 0.06f);
        Lean(p, 22f);
        Head(p, -15f);
    });

    /// <summary>Still sprinting, the right fist drawn back for the punch.</summary>
    public static AnimationClip ChargeAttack() => new("ChargeAttack", 0.4f, true, (t, p) =>
    {
        var phase = t / 0.4f;
        Stride(p, phase, 50f, 70f, 60f, 90f);
        Arm(p, true, -70f, 25f, 110f);
        Hips(p, -0.06f, twist: 20f);
        Lean(p, 20f, 35f);
        Head(p, -18f, -30f);
    });

    public static AnimationClip Punch() => new("Punch", 0.45f, false, (t, p) =>
    {
        var hit = Ease(t, 0f, 0.12f);
        Arm(p, true, 90f * hit, 10f, 100f * (1f - hit));
        Arm(p, false, -40f * hit, 15f, 90f);
        Lean(p, 15f * hit, -35f * hit);
        Legs(p, 0f);
        Leg(p, false, 30f * hit, 20f);
        Hips(p, -0.05f * hit, 0.1f * hit);
    });

    /// <summary>Thrown back by a wall: flung onto her back.</summary>
    public static AnimationClip KnockDown() => new(KNOCK_DOWN_CLIP, 0.5f, false, (t, p) =>
    {
        var fall = Ease(t, 0f, 0.4f);
        Hips(p, -0.72f * fall, -0.2f * fall, tilt: -20f * fall);
        Lean(p, -55f * fall);
        Head(p, 20f * fall);
        Arms(p, 60f * fall, 70f * fall, 30f);
        Legs(p, 75f * fall, 15f);
    });

    public static AnimationClip GetUp() => new(GET_UP_CLIP, 0.6f, false, (t, p) =>
    {
        var up = Ease(t, 0f, 0.6f);
        var kneel = 1f - up;
        Hips(p, -0.72f * kneel, -0.2f * kneel, tilt: -20f * kneel);
        Lean(p, (-55f * kneel) + (25f * MathF.Sin(up * MathF.PI)));
        Arms(p, 30f * kneel, 40f * kneel, 40f);
        Legs(p, 75f * kneel, 15f + (60f * MathF.Sin(up * MathF.PI)));
    });

    /// <summary>Hanging from the pole with both hands, legs swinging.</summary>
    public static AnimationClip PoleSwing() => new("PoleSwing", 1.2f, true, (t, p) =>
    {
        var swing = Wave(t, 1.2f);
        Arms(p, 170f, 10f, 10f);
        Legs(p, 40f * swing, 20f + (20f * MathF.Max(0f, -swing)));
        Lean(p, -10f * swing);
        Head(p, -10f);
    });

    public static AnimationClip LandingFromPole() => new("LandingFromPole", 0.6f, false, (t, p) =>
    {
        var squash = MathF.Sin(Ease(t, 0f, 0.6f) * MathF.PI);
        Hips(p, -0.3f * squash);
        Legs(p, 45f * squash, 90f * squash);
        Lean(p, 30f * squash);
        Arms(p, 40f * squash, 60f * squash, 20f);
    });

    /// <summary>Arms out like a tightrope walker, wobbling, with careful small steps.</summary>
    public static AnimationClip Balance() => new("Balance", 1.6f, true, (t, p) =>
    {
        var wobble = Wave(t, 1.6f);
        Stride(p, t / 1.6f * 2f, 15f, 25f, 0f, 0f);
        Arm(p, false, 0f, 85f + (12f * wobble), 10f);
        Arm(p, true, 0f, 85f - (12f * wobble), 10f);
        Lean(p, 5f, 0f, 6f * wobble);
        Head(p, 10f);
    });

    /// <summary>Carried by the drone: both arms up, legs dangling and kicking a little.</summary>
    public static AnimationClip HandsUp() => new("HandsUp", 1f, true, (t, p) =>
    {
        var kick = Wave(t, 1f);
        Arms(p, 20f, 160f, 15f);
        Leg(p, false, 15f * kick, 30f);
        Leg(p, true, -15f * kick, 30f);
        Head(p, -15f);
    });

    /// <summary>Toppling off the track, flailing.</summary>
    public static AnimationClip Fall() => new(FALL_CLIP, 0.8f, true, (t, p) =>
    {
        var flail = Wave(t, 0.4f);
        Arm(p, false, 60f * flail, 120f, 40f);
        Arm(p, true, -60f * flail, 120f, 40f);
        Leg(p, false, 40f * flail, 50f);
        Leg(p, true, -40f * flail, 50f);
        Lean(p, -15f);
        Head(p, -25f);
    });

    /// <summary>Launched through the air, spread-eagled.</summary>
    public static AnimationClip Flying() => new("Flying", 0.6f, true, (t, p) =>
    {
        var flap = Wave(t, 0.6f);
        Arms(p, 20f * flap, 100f + (30f * flap), 20f);
        Legs(p, -20f * flap, 40f, 25f);
        Lean(p, -20f);
    });

    /// <summary>Sliding on her hip: low, leaning back, the front leg stretched out.</summary>
    public static AnimationClip Slide() => new("Slide", 0.8f, true, (t, p) =>
    {
        var sway = Wave(t, 0.8f);
        Hips(p, -0.45f, tilt: -15f);
        Lean(p, -30f + (3f * sway));
        Leg(p, false, 80f, 5f);
        Leg(p, true, 40f, 90f);
        Arms(p, -30f, 50f + (5f * sway), 20f);
        Head(p, 20f);
    });

    /// <summary>Running through the cold, hugging herself and shivering.</summary>
    public static AnimationClip Freeze() => new(FREEZE_CLIP, 0.7f, true, (t, p) =>
    {
        var shiver = Wave(t, 0.1f);
        Stride(p, t / 0.7f, 25f, 40f, 0f, 0f);
        Arms(p, 40f, -15f, 120f);
        Lean(p, 15f, 2f * shiver);
        Head(p, 12f, 3f * shiver);
        Hips(p, 0.01f * shiver);
    });

    public static AnimationClip Jump() => new("Jump", 0.9f, false, (t, p) =>
    {
        var air = MathF.Sin(Ease(t, 0f, 0.9f) * MathF.PI);
        Legs(p, 30f * air, 70f * air);
        Arms(p, 60f * air, 40f, 30f);
        Lean(p, 10f * air);
    });

    /// <summary>A slipped jump: thrown back, arms windmilling.</summary>
    public static AnimationClip JumpSlip() => new(JUMP_SLIP_CLIP, 0.9f, false, (t, p) =>
    {
        var air = MathF.Sin(Ease(t, 0f, 0.9f) * MathF.PI);
        var windmill = Wave(t, 0.3f);
        Arm(p, false, 90f * windmill, 100f, 20f);
        Arm(p, true, -90f * windmill, 100f, 20f);
        Legs(p, 60f * air, 20f);
        Lean(p, -35f * air);
        Head(p, -20f * air);
    });

    /// <summary>A joyful leap: split legs, both arms up.</summary>
    public static AnimationClip JumpJoyful() => new(JUMP_JOYFUL_CLIP, 0.9f, false, (t, p) =>
    {
        var air = MathF.Sin(Ease(t, 0f, 0.9f) * MathF.PI);
        Leg(p, false, 70f * air, 10f);
        Leg(p, true, -50f * air, 60f * air);
        Arms(p, 30f, 150f * air, 10f);
        Lean(p, -10f * air);
        Head(p, -15f * air);
    });

    public static AnimationClip Land() => new("Land", 0.35f, false, (t, p) =>
    {
        var squash = MathF.Sin(Ease(t, 0f, 0.35f) * MathF.PI);
        Hips(p, -0.18f * squash);
        Legs(p, 30f * squash, 60f * squash);
        Lean(p, 20f * squash);
        Arms(p, 20f * squash, 35f * squash, 20f);
    });

    /// <summary>A deep three-point landing that rises back up.</summary>
    public static AnimationClip Landing() => new("Landing", 0.6f, false, (t, p) =>
    {
        var squash = MathF.Sin(Ease(t, 0f, 0.6f) * MathF.PI);
        Hips(p, -0.35f * squash);
        Leg(p, false, 70f * squash, 100f * squash);
        Leg(p, true, 10f * squash, 110f * squash);
        Lean(p, 40f * squash);
        Arm(p, true, 60f * squash, 20f, 10f);
        Arm(p, false, -30f * squash, 50f * squash, 20f);
    });

    /// <summary>One hop from tile to tile, knees tucked.</summary>
    public static AnimationClip JumpForward() => new("JumpForward", 0.6f, false, (t, p) => Hop(t / 0.6f, p));

    /// <summary>Hop after hop while the tile jump runs.</summary>
    public static AnimationClip JumpForwardLoop() => new("JumpForwardLoop", 0.6f, true, (t, p) => Hop(t / 0.6f, p));

    /// <summary>Back to the stride after a season or a reset: a quick settle into step.</summary>
    public static AnimationClip Recover() => new("Recover", 0.2f, false, (t, p) =>
    {
        var settle = 1f - Ease(t, 0f, 0.2f);
        Stride(p, 0.25f, 20f * settle, 20f, 20f * settle, 30f);
        Lean(p, 6f);
    });

    /// <summary>A piece comes off: a quick shimmy with the arms flung out.</summary>
    public static AnimationClip Undress() => new("Undress", 0.45f, false, (t, p) =>
    {
        var burst = MathF.Sin(Ease(t, 0f, 0.45f) * MathF.PI);
        var shimmy = Wave(t, 0.15f);
        Lean(p, 5f, 20f * shimmy * burst);
        Arms(p, 20f * burst, 100f * burst, 30f);
        Hips(p, 0.04f * burst, twist: -15f * shimmy * burst);
        Head(p, -15f * burst);
        Stride(p, 0.25f, 15f * burst, 20f, 0f, 0f);
    });

    /// <summary>A piece goes back on: arms hug in, then a little shrug.</summary>
    public static AnimationClip Dress() => new("Dress", 0.5f, false, (t, p) =>
    {
        var hug = MathF.Sin(Ease(t, 0f, 0.5f) * MathF.PI);
        Arms(p, 50f * hug, -10f * hug, 110f * hug);
        Lean(p, 15f * hug);
        Head(p, 15f * hug);
        Hips(p, -0.04f * hug);
    });

    /// <summary>A hip check to the right side (or left when <paramref name="right"/> is false) at a doll.</summary>
    public static AnimationClip SideAttack(bool right) => new(right ? "SideAttackRight" : "SideAttackLeft", 0.5f, false, (t, p) =>
    {
        var side = right ? 1f : -1f;
        var bump = MathF.Sin(Ease(t, 0f, 0.5f) * MathF.PI);
        Hips(p, -0.05f * bump, twist: 25f * side * bump);
        Lean(p, 5f, 30f * side * bump, -20f * side * bump);
        Arm(p, right, 0f, 70f * bump, 90f * bump);
        Arm(p, !right, 30f * bump, 20f, 60f);
        Leg(p, right, 0f, 10f, 25f * bump);
    });

    /// <summary>An overhand throw of a cloth piece with one hand.</summary>
    public static AnimationClip Throw(bool rightHand) => new(rightHand ? "ThrowRight" : "ThrowLeft", 0.6f, false, (t, p) =>
    {
        var side = rightHand ? 1f : -1f;
        var windUp = Ease(t, 0f, 0.25f);
        var release = Ease(t, 0.25f, 0.2f);
        Arm(p, rightHand, 160f - (100f * release), 30f, 90f * windUp * (1f - release));
        Arm(p, !rightHand, 40f * windUp, 30f, 30f);
        Lean(p, (-10f * windUp) + (25f * release), side * ((-25f * windUp) + (45f * release)));
        Stride(p, 0.25f, 20f, 20f, 0f, 0f);
    });

    private static void Hop(float phase, ClipPose p)
    {
        var air = MathF.Sin(phase * MathF.PI);
        Hips(p, 0.12f * air);
        Legs(p, 35f * air, 80f * air);
        Arms(p, -30f + (90f * air), 30f, 40f);
        Lean(p, 10f);
    }
}
