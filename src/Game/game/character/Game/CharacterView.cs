using System.Collections;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Skin;
using static Game.CharacterAnimatorParameters;

namespace Game;

/// <summary>
/// The heroine's look in motion: feeds her animator, takes a piece of clothing off or puts one back on
/// each time the score crosses a dress step, and leans her into steering and balancing.
/// </summary>
public sealed class CharacterView : Behaviour
{
    private const float UNDRESS_DELAY = 0.15f;
    private const float DRESS_DELAY = 0.3f;
    private const float TILT_FOLLOW = 0.1f;

    // Score changes are float differences: a change of exactly one step may arrive a rounding error
    // short of it and must still count as a whole step.
    private const float STEP_TOLERANCE = 1e-4f;

    private static readonly int FatHash = Animator.StringToHash(FAT);
    private static readonly int MovingHash = Animator.StringToHash(MOVING);
    private static readonly int LevelHash = Animator.StringToHash(LEVEL);

    private Animator? _animator;
    private ICharacterMovement? _movement;
    private CharacterSkin? _skin;
    private float _summaryScoreDelta;
    private bool _heating;
    private float _tiltAmount;

    /// <summary>Fed to the animator's "Moving" every frame.</summary>
    public bool Moving { get; set; }

    /// <summary>Fed to the animator's "Level" every frame; 1 once the heroine starts.</summary>
    public int Level { get; set; }

    /// <summary>Fed to the animator's "Fat" every frame; the heroine copies her score into it.</summary>
    public float FatProgress { get; set; }

    /// <summary>Whether she leans into steering.</summary>
    [field: Authored]
    public bool Rotate { get; set; } = true;

    /// <summary>Play "Dress"/"Undress" and wait for them before a piece changes.</summary>
    [field: Authored]
    public bool ShowDressAnimations { get; set; } = true;

    /// <summary>Degrees of the running tilt at full sideways speed, and of the balance tilt.</summary>
    [field: Authored]
    public float MaxViewTilt { get; set; } = 60f;

    public CharacterSkin Skin => _skin ?? throw new InvalidOperationException($"{Name} has no skin.");

    private Animator Animator => _animator ?? throw new InvalidOperationException($"{Name} has no animator.");

    protected override void Awake()
    {
        _animator = GetComponent<Animator>();
        // A fresh override table: clips replaced by an earlier heroine do not carry over.
        _animator?.ClearOverrides();
        _movement = GetComponentInParent<ICharacterMovement>();
        _skin = GetComponentInChildren<CharacterSkin>(true);
    }

    protected override void Update()
    {
        if (_animator is null)
            return;
        _animator.SetFloat(FatHash, FatProgress);
        _animator.SetBool(MovingHash, Moving);
        _animator.SetInteger(LevelHash, Level);
    }

    /// <summary>Adds a score change and performs every whole dress step it completes.</summary>
    public void ChangeDress(float scoreDelta)
    {
        _summaryScoreDelta += scoreDelta;
        var step = Skin.ScoreStep;
        var steps = (int)MathF.Floor((MathF.Abs(_summaryScoreDelta) / step) + STEP_TOLERANCE);
        var sign = scoreDelta >= 0f ? 1f : -1f;
        for (var i = 0; i < steps; i++)
        {
            if (_summaryScoreDelta > 0f)
                Undress();
            else
                Dress();
            _summaryScoreDelta -= sign * step;
        }
    }

    public void Lose() => Animator.SetTrigger(LOSE);

    public void Win() => Animator.SetTrigger(WIN);

    public void Dance() => Animator.SetTrigger(DANCE);

    public void Pose() => Animator.SetTrigger(POSING);

    public void StopPose() => Animator.SetTrigger(STOP_POSING);

    public void PunchDoll() => Animator.SetTrigger(PUNCH);

    public void WinSambaDance() => Animator.SetTrigger(WIN_SAMBA_DANCE);

    public void Jump(bool slipped, bool joyful)
    {
        Animator.SetTrigger(JUMP);
        Animator.SetBool(JUMP_SLIP, slipped);
        Animator.SetBool(JUMP_JOYFUL, joyful && !slipped);
    }

    public void Land() => Animator.SetTrigger(LAND);

    public void Fall()
    {
        Animator.SetTrigger(FALL);
        Log.Error("FALL VIEW");
    }

    public void KnockDown() => Animator.SetTrigger(KNOCK_DOWN);

    public void SetCharging(bool value) => Animator.SetBool(CHARGING, value);

    public void SetChargeAttack(bool value) => Animator.SetBool(CHARGE_ATTACKING, value);

    public void SetPoleState(bool value) => Animator.SetBool(ON_POLE, value);

    public void SetHandsUpAnimation(bool value) => Animator.SetBool(HANDS_UP, value);

    public void SetBalancing(bool value) => Animator.SetBool(BALANCE, value);

    public void Sliding(bool value) => Animator.SetBool(SLIDING, value);

    public void TwerkAttack() => Animator.SetTrigger(TWERK_ATTACK);

    public void BattleTwerkDance(bool value) => Animator.SetBool(TWERK_DANCE_BATTLE, value);

    public void GetDamageAnimation() => Animator.SetTrigger(GET_DAMAGE);

    public void DoSideAttack(bool isRight)
    {
        Animator.SetFloat(SIDE_ATTACK_DIR, isRight ? 1f : -1f);
        Animator.SetTrigger(SIDE_ATTACK);
    }

    public void LandingAnimation() => Animator.SetTrigger(LANDING);

    public void LandingFromPoleAnimation() => Animator.SetTrigger(LANDING_FROM_POLE);

    public void ThrowClothes(bool useRightHand)
    {
        Animator.SetTrigger(THROW);
        Animator.SetBool(RIGHT_HAND_THROW, useRightHand);
    }

    public void JumpForward() => Animator.SetTrigger(JUMP_FORWARD);

    public void JumpForward(bool value) => Animator.SetBool(JUMP_FORWARD_BOOL, value);

    /// <summary>While the summer season runs she undresses without the "Undress" animation.</summary>
    public void Heating(bool value) => _heating = value;

    public void Freezing(bool value)
    {
        if (value)
            Animator.SetTrigger(FREEZING);
        else
            ResetToWalk();
    }

    public void ResetToWalk() => Animator.SetTrigger(RESET_TO_WALK);

    public void SetZoneAnimation(bool value)
    {
        Animator.SetBool(IN_ZONE, value);
        Animator.SetFloat(ZONE_SPEED, 1f);
    }

    /// <summary>Plays <paramref name="clip"/> as the zone animation; a zone entered while in another one restarts it.</summary>
    public void SetZoneAnimation(bool value, AnimationClip clip, float speed)
    {
        if (value && Animator.GetBool(IN_ZONE))
            Animator.SetTrigger(UPDATE_ZONE);
        Animator.SetOverride(ZONE_ANIMATION_CLIP, clip);
        SetZoneAnimation(value);
        Animator.SetFloat(ZONE_SPEED, speed);
    }

    public void TriggeredAnimation(string trigger) => Animator.SetTrigger(trigger);

    public void TriggeredAnimation(AnimationClip clip)
    {
        Animator.SetOverride(TRIGGER_ANIMATION_CLIP, clip);
        Animator.SetTrigger(ON_TRIGGER);
    }

    public void TriggerBoolAnimation(string name, bool value) => Animator.SetBool(name, value);

    public void SetFinishDanceClip(AnimationClip? clip)
    {
        if (clip is not null)
            Animator.SetOverride(FINISH_DANCE_CLIP, clip);
    }

    public void EnableAnimator(bool value) => Animator.Enabled = value;

    /// <summary>Leans the view into her sideways speed; the full tilt is reached at half the strafe cap.</summary>
    public void TiltRotate()
    {
        var sideways = Rotate && _movement is not null ? _movement.LocalVelocity.X : 0f;
        var yaw = sideways == 0f
            ? 0f
            : MathUtil.Lerp(0f, MathF.Sign(sideways) * MaxViewTilt, MathF.Abs(sideways) / _movement!.StrafeMaxSpeed * 2f);
        var euler = Transform.LocalEulerAngles;
        TiltToward(euler.X, yaw, euler.Z);
    }

    /// <summary>Leans the view sideways on a balance beam; <paramref name="value"/> runs from −1 to 1.</summary>
    public void BalanceRotate(float value)
    {
        _tiltAmount = MathUtil.Lerp(_tiltAmount, MaxViewTilt * value, MathF.Abs(value) * 2f);
        var euler = Transform.LocalEulerAngles;
        TiltToward(euler.X, euler.Y, _tiltAmount);
    }

    private void TiltToward(float x, float y, float z) =>
        Transform.LocalRotation = Rotations.Slerp(Transform.LocalRotation, Rotations.Euler(x, y, z), TILT_FOLLOW);

    private void Undress()
    {
        if (!Skin.CanDressOff)
            return;
        if (ShowDressAnimations && !_heating)
            Animator.SetTrigger(UNDRESS);
        StartDressing(Skin.DressOff, ShowDressAnimations ? UNDRESS_DELAY : 0f);
    }

    private void Dress()
    {
        if (!Skin.CanDressOn)
            return;
        if (ShowDressAnimations)
            Animator.SetTrigger(DRESS);
        StartDressing(Skin.DressOn, ShowDressAnimations ? DRESS_DELAY : 0f);
    }

    private void StartDressing(Action change, float delay)
    {
        // A hidden view cannot run routines; the piece then changes at once.
        if (SceneObject.ActiveInHierarchy)
            StartRoutine(Dressing(change, delay));
        else
            change();
    }

    private static IEnumerator Dressing(Action change, float delay)
    {
        yield return delay > 0f ? Wait.Seconds(delay) : null;
        change();
    }
}
