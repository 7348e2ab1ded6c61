/*
 * Holds the strings that tie the view's code to the animation controller, as constants grouped by
 * parameter type, then lists that gather them by type. CharacterView imports the constants
 * statically and passes them to its Animator; it hashes FAT, MOVING and LEVEL once because it
 * writes those three every frame. The lists are filled by hand, so a new constant must also be
 * added to the list of its type.
 */
namespace Game;

/// <summary>
/// The names the heroine's animation controller must define: the view sets these parameters and
/// replaces these clips by name.
/// </summary>
public static class CharacterAnimatorParameters
{
    public const string MOVING = "Moving";
    public const string CHARGING = "Charging";
    public const string ON_POLE = "OnPole";
    public const string IN_ZONE = "InZone";
    public const string BALANCE = "Balance";
    public const string HANDS_UP = "HandsUp";
    public const string CHARGE_ATTACKING = "ChargeAttacking";
    public const string JUMP_SLIP = "JumpSlip";
    public const string JUMP_JOYFUL = "JumpJoyful";
    public const string TWERK_DANCE_BATTLE = "TwerkDanceBattle";
    public const string RIGHT_HAND_THROW = "RightHandThrow";
    public const string JUMP_FORWARD_BOOL = "JumpForwardBool";
    public const string SLIDING = "Sliding";

    /// <summary>A bool of the target dolls' controller, not the heroine's.</summary>
    public const string FLYING = "Flying";

    /// <summary>
    /// Copied from the score each frame, so it can run slightly past its nominal range, from -0.001
    /// to 1.001.
    /// </summary>
    public const string FAT = "Fat";
    /// <summary>
    /// Entering a zone with a clip first resets this to 1, then writes the clip's own speed.
    /// </summary>
    public const string ZONE_SPEED = "ZoneSpeed";
    /// <summary>
    /// 1 for a right attack and -1 for a left one, written before SIDE_ATTACK is triggered.
    /// </summary>
    public const string SIDE_ATTACK_DIR = "SideAttackDir";

    public const string LEVEL = "Level";

    public const string UNDRESS = "Undress";
    public const string DRESS = "Dress";
    public const string LOSE = "Lose";
    public const string WIN = "Win";
    public const string DANCE = "Dance";
    public const string POSING = "Posing";
    public const string STOP_POSING = "StopPosing";
    public const string PUNCH = "Punch";
    /// <summary>
    /// Fired only when a zone clip is set while IN_ZONE is already true, since setting that bool
    /// again would change nothing.
    /// </summary>
    public const string UPDATE_ZONE = "UpdateZone";
    public const string WIN_SAMBA_DANCE = "WinSambaDance";
    public const string JUMP = "Jump";
    public const string LAND = "Land";
    public const string FALL = "Fall";
    public const string ON_TRIGGER = "OnTrigger";
    public const string KNOCK_DOWN = "KnockDown";
    public const string TWERK_ATTACK = "TwerkAttack";
    public const string GET_DAMAGE = "GetDamage";
    public const string SIDE_ATTACK = "SideAttack";
    public const string LANDING = "Landing";
    public const string FREEZING = "Freezing";
    public const string RESET_TO_WALK = "ResetToWalk";
    public const string THROW = "Throw";
    /// <summary>
    /// The trigger behind JumpForward(); the overload taking a bool sets JUMP_FORWARD_BOOL instead.
    /// </summary>
    public const string JUMP_FORWARD = "JumpForward";
    public const string LANDING_FROM_POLE = "LandingFromPole";

    /// <summary>Clip names the view replaces at run time.</summary>
    public const string ZONE_ANIMATION_CLIP = "ZoneAnimation";
    public const string TRIGGER_ANIMATION_CLIP = "TriggerAnimation";
    /// <summary>
    /// Contains a space, unlike the other names; overrides go by this exact text.
    /// </summary>
    public const string FINISH_DANCE_CLIP = "Samba Dancing";

    /// <summary>
    /// FLYING is left out because the heroine's controller does not define it.
    /// </summary>
    public static IReadOnlyList<string> Bools { get; } =
    [
        MOVING, CHARGING, ON_POLE, IN_ZONE, BALANCE, HANDS_UP, CHARGE_ATTACKING, JUMP_SLIP, JUMP_JOYFUL,
        TWERK_DANCE_BATTLE, RIGHT_HAND_THROW, JUMP_FORWARD_BOOL, SLIDING,
    ];

    public static IReadOnlyList<string> Floats { get; } = [FAT, ZONE_SPEED, SIDE_ATTACK_DIR];

    public static IReadOnlyList<string> Ints { get; } = [LEVEL];

    public static IReadOnlyList<string> Triggers { get; } =
    [
        UNDRESS, DRESS, LOSE, WIN, DANCE, POSING, STOP_POSING, PUNCH, UPDATE_ZONE, WIN_SAMBA_DANCE, JUMP, LAND,
        FALL, ON_TRIGGER, KNOCK_DOWN, TWERK_ATTACK, GET_DAMAGE, SIDE_ATTACK, LANDING, FREEZING, RESET_TO_WALK,
        THROW, JUMP_FORWARD, LANDING_FROM_POLE,
    ];

    public static IReadOnlyList<string> OverridableClips { get; } = [ZONE_ANIMATION_CLIP, TRIGGER_ANIMATION_CLIP, FINISH_DANCE_CLIP];
}
