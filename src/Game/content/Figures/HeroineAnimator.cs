using Engine.Animation;
using static Game.CharacterAnimatorParameters;

namespace Content.Figures;

/// <summary>
/// The heroine's animation controller. Every parameter the view sets leads to a clip: the bools hold a
/// state while they are true (the earlier in <see cref="Held"/> wins), the triggers play a state from
/// wherever she is, and the rest returns to the stride that "Moving" and "Level" choose: a catwalk walk
/// before she starts (Level 0), a run after. Dressing plays only out of the stride, so that a score change
/// never cuts a knock-down or a finish short; it waits until she is back on her feet.
/// </summary>
public static class HeroineAnimator
{
    public const string IDLE = "Idle";
    public const string WALK = "Walk";
    public const string RUN = "Run";
    public const string KNOCK_DOWN_STATE = "KnockDown";
    public const string GET_UP = "GetUp";
    public const string POSE = "Pose";

    private const float STRIDE_FADE = 0.15f;
    private const float TRIGGER_FADE = 0.1f;
    private const float HIT_FADE = 0.05f;

    /// <summary>The bool-held states, strongest first.</summary>
    private static readonly IReadOnlyList<(string Parameter, AnimationClip Clip)> Held =
    [
        (CHARGE_ATTACKING, HeroineRunClips.ChargeAttack()),
        (CHARGING, HeroineRunClips.ChargeRun()),
        (ON_POLE, HeroineRunClips.PoleSwing()),
        (FLYING, HeroineRunClips.Flying()),
        (HANDS_UP, HeroineRunClips.HandsUp()),
        (SLIDING, HeroineRunClips.Slide()),
        (BALANCE, HeroineRunClips.Balance()),
        (TWERK_DANCE_BATTLE, HeroineShowClips.Twerk()),
        (JUMP_FORWARD_BOOL, HeroineRunClips.JumpForwardLoop()),
        (IN_ZONE, HeroineShowClips.Zone()),
    ];

    /// <summary>The states each trigger plays, tried in this order; a trigger may also need a bool or a direction.</summary>
    private static readonly IReadOnlyList<(string Trigger, AnimatorCondition? Also, AnimationClip Clip, bool Returns)> Triggered =
    [
        (KNOCK_DOWN, null, HeroineRunClips.KnockDown(), false),
        (FALL, null, HeroineRunClips.Fall(), false),
        (LOSE, null, HeroineShowClips.Lose(), false),
        (WIN, null, HeroineShowClips.Win(), false),
        (WIN_SAMBA_DANCE, null, HeroineShowClips.Samba(), false),
        (DANCE, null, HeroineShowClips.Dance(), false),
        (FREEZING, null, HeroineRunClips.Freeze(), false),
        (PUNCH, null, HeroineRunClips.Punch(), true),
        (TWERK_ATTACK, null, HeroineShowClips.TwerkAttack(), true),
        (GET_DAMAGE, null, HeroineShowClips.GetDamage(), true),
        (SIDE_ATTACK, new AnimatorCondition(SIDE_ATTACK_DIR, ConditionMode.Greater), HeroineRunClips.SideAttack(true), true),
        (SIDE_ATTACK, null, HeroineRunClips.SideAttack(false), true),
        (THROW, new AnimatorCondition(RIGHT_HAND_THROW, ConditionMode.If), HeroineRunClips.Throw(true), true),
        (THROW, null, HeroineRunClips.Throw(false), true),
        (JUMP, new AnimatorCondition(JUMP_SLIP, ConditionMode.If), HeroineRunClips.JumpSlip(), true),
        (JUMP, new AnimatorCondition(JUMP_JOYFUL, ConditionMode.If), HeroineRunClips.JumpJoyful(), true),
        (JUMP, null, HeroineRunClips.Jump(), true),
        (LAND, null, HeroineRunClips.Land(), true),
        (LANDING, null, HeroineRunClips.Landing(), true),
        (LANDING_FROM_POLE, null, HeroineRunClips.LandingFromPole(), true),
        (JUMP_FORWARD, null, HeroineRunClips.JumpForward(), true),
        (RESET_TO_WALK, null, HeroineRunClips.Recover(), true),
        (ON_TRIGGER, null, HeroineShowClips.Trigger(), true),
        (STOP_POSING, null, HeroineShowClips.PoseRelease(), true),
    ];

    private static readonly string[] Strides = [IDLE, WALK, RUN];

    public static AnimatorController Build()
    {
        var controller = new AnimatorController { Name = "Heroine", DefaultState = IDLE };
        AddParameters(controller);
        controller.AddState(IDLE, HeroineRunClips.Idle());
        controller.AddState(WALK, HeroineRunClips.Walk());
        controller.AddState(RUN, HeroineRunClips.Run());
        foreach (var (_, clip) in Held)
            controller.AddState(clip.Name, clip);
        foreach (var (_, _, clip, _) in Triggered)
            controller.AddState(clip.Name, clip);
        controller.AddState(GET_UP, HeroineRunClips.GetUp());
        var dressing = new[] { (UNDRESS, HeroineRunClips.Undress()), (DRESS, HeroineRunClips.Dress()) };
        foreach (var (_, clip) in dressing)
            controller.AddState(clip.Name, clip);
        var poses = new string[HeroineShowClips.POSE_COUNT];
        for (var i = 0; i < poses.Length; i++)
            poses[i] = controller.AddState(POSE + (i + 1), HeroineShowClips.Pose(i + 1)).Name;

        AddTriggers(controller);
        AddPosing(controller, poses);
        foreach (var stride in Strides)
        {
            foreach (var (trigger, clip) in dressing)
                controller.AddTransition(stride, clip.Name).When(trigger, ConditionMode.If).WithDuration(TRIGGER_FADE);
            AddReturns(controller, stride, 0, null);
        }
        for (var i = 0; i < Held.Count; i++)
            AddHeldExits(controller, i);
        foreach (var (_, _, clip, returns) in Triggered)
        {
            if (returns)
                AddReturns(controller, clip.Name, 0, null, exitTime: true);
        }
        foreach (var (_, clip) in dressing)
            AddReturns(controller, clip.Name, 0, null, exitTime: true);
        controller.AddTransition(KNOCK_DOWN_STATE, GET_UP).WithExitTime(1f).WithDuration(TRIGGER_FADE);
        AddReturns(controller, GET_UP, 0, null, exitTime: true);
        var zone = Held[^1].Clip.Name;
        controller.AddTransition(zone, zone).When(UPDATE_ZONE, ConditionMode.If).WithDuration(TRIGGER_FADE);
        return controller;
    }

    private static void AddParameters(AnimatorController controller)
    {
        foreach (var name in Bools)
            controller.AddParameter(name, AnimatorParameterType.Bool);
        controller.AddParameter(FLYING, AnimatorParameterType.Bool);
        controller.AddParameter(FAT, AnimatorParameterType.Float);
        controller.AddParameter(ZONE_SPEED, AnimatorParameterType.Float, 1f);
        controller.AddParameter(SIDE_ATTACK_DIR, AnimatorParameterType.Float);
        foreach (var name in Ints)
            controller.AddParameter(name, AnimatorParameterType.Int);
        foreach (var name in Triggers)
            controller.AddParameter(name, AnimatorParameterType.Trigger);
    }

    private static void AddTriggers(AnimatorController controller)
    {
        foreach (var (trigger, also, clip, _) in Triggered)
        {
            var transition = controller.AddAnyStateTransition(clip.Name)
                .When(trigger, ConditionMode.If)
                .WithDuration(trigger == KNOCK_DOWN ? HIT_FADE : TRIGGER_FADE);
            if (also is not null)
                transition.When(also.Parameter, also.Mode, also.Threshold);
        }
    }

    // The first "Posing" starts the first pose from wherever she is; each further one moves to the next pose.
    private static void AddPosing(AnimatorController controller, string[] poses)
    {
        foreach (var state in controller.States)
        {
            if (Array.IndexOf(poses, state.Name) < 0)
                controller.AddTransition(state.Name, poses[0]).When(POSING, ConditionMode.If).WithDuration(STRIDE_FADE);
        }
        for (var i = 0; i < poses.Length; i++)
            controller.AddTransition(poses[i], poses[(i + 1) % poses.Length]).When(POSING, ConditionMode.If).WithDuration(STRIDE_FADE);
    }

    // A held state gives way to a stronger one at once, and to anything else once its bool is off.
    private static void AddHeldExits(AnimatorController controller, int index)
    {
        var (parameter, clip) = Held[index];
        for (var i = 0; i < index; i++)
            controller.AddTransition(clip.Name, Held[i].Clip.Name).When(Held[i].Parameter, ConditionMode.If).WithDuration(STRIDE_FADE);
        AddReturns(controller, clip.Name, index + 1, parameter);
    }

    /// <summary>
    /// From <paramref name="from"/> to the held states from <paramref name="firstHeld"/> on, then to the
    /// stride; with <paramref name="unless"/> only while that bool is off, with an exit time only at the clip's end.
    /// </summary>
    private static void AddReturns(AnimatorController controller, string from, int firstHeld, string? unless, bool exitTime = false)
    {
        for (var i = firstHeld; i < Held.Count; i++)
        {
            if (Held[i].Clip.Name != from)
                Return(controller, from, Held[i].Clip.Name, unless, exitTime).When(Held[i].Parameter, ConditionMode.If);
        }
        if (from != RUN)
            Return(controller, from, RUN, unless, exitTime).When(MOVING, ConditionMode.If).When(LEVEL, ConditionMode.Greater, 0f);
        if (from != WALK)
            Return(controller, from, WALK, unless, exitTime).When(MOVING, ConditionMode.If).When(LEVEL, ConditionMode.Less, 1f);
        if (from != IDLE)
            Return(controller, from, IDLE, unless, exitTime).When(MOVING, ConditionMode.IfNot);
    }

    private static AnimatorTransition Return(AnimatorController controller, string from, string to, string? unless, bool exitTime)
    {
        var transition = controller.AddTransition(from, to).WithDuration(STRIDE_FADE);
        if (unless is not null)
            transition.When(unless, ConditionMode.IfNot);
        if (exitTime)
            transition.WithExitTime(1f);
        return transition;
    }
}
