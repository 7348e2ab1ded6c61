using System.Numerics;
using Engine.Core;
using Engine.Physics;
using game;

namespace Game;

/// <summary>
/// The heroine's hub: finds her parts once, owns her state machine and takes the commands of the level,
/// the track objects and the finishes.
/// </summary>
public sealed class Character : Behaviour
{
    private ICharacterMovement? _movement;
    private ICharacterController? _controller;
    private CharacterScore? _score;
    private CharacterView? _view;
    private FullBodyController? _bodyController;
    private PlayerSkinChanger? _skinChanger;
    private Skin.CharacterSkin? _skinCharacter;
    private RigidBody? _rigidbody;
    private CharacterJumpSideways? _jumpSideways;
    private CharacterDressOff? _dressOff;
    private FiniteStateMachine<PlayerStates>? _fsm;
    [Authored] private readonly float _basePushValue = 6f;
    [Authored] private readonly float _weightPushValue = 9f;

    public ICharacterMovement Movement => _movement ?? throw Missing(nameof(ICharacterMovement));

    public ICharacterController Controller => _controller ?? throw Missing(nameof(ICharacterController));

    public CharacterScore Score => _score ?? throw Missing(nameof(CharacterScore));

    public CharacterView View => _view ?? throw Missing(nameof(CharacterView));

    public FullBodyController BodyController => _bodyController ?? throw Missing(nameof(FullBodyController));

    public PlayerSkinChanger SkinChanger => _skinChanger ?? throw Missing(nameof(PlayerSkinChanger));

    public Skin.CharacterSkin SkinCharacter => _skinCharacter ?? throw Missing(nameof(Skin.CharacterSkin));

    public RigidBody Rigidbody => _rigidbody ?? throw Missing(nameof(RigidBody));

    public CharacterJumpSideways JumpSideways => _jumpSideways ?? throw Missing(nameof(CharacterJumpSideways));

    public CharacterDressOff DressOff => _dressOff ?? throw Missing(nameof(CharacterDressOff));

    /// <summary>Set by a charge zone while the heroine is inside it.</summary>
    public bool IsInChargeZone { get; set; }

    /// <summary>The push meter's result while charging at a doll: 1 to 5, 0 until the meter is tapped.</summary>
    public float PushPower { get; set; }

    /// <summary>The pole she is about to ride or is riding.</summary>
    public PoleComponent? Pole { get; set; }

    /// <summary>Global time scale while the push meter waits for a tap.</summary>
    [field: Authored]
    public float SlowmoTimeValue { get; set; } = 0.3f;

    /// <summary>Speed, in units per second, of the run at the doll.</summary>
    [field: Authored]
    public float ChargeSpeedTimeValue { get; set; } = 8f;

    /// <summary>Horizontal distance to the doll at which the attack animation starts.</summary>
    [field: Authored]
    public float ChargeAttackDistance { get; set; } = 5f;

    /// <summary>How far back a wall hit throws the heroine.</summary>
    [field: Authored]
    public float KnockbackDistance { get; set; } = 10f;

    /// <summary>Seconds she stays down after the knockback jump.</summary>
    [field: Authored]
    public float KnockbackStunDuration { get; set; } = 1f;

    internal PlayerStates CurrentState => Fsm.CurrentState;

    private FiniteStateMachine<PlayerStates> Fsm => _fsm ?? throw new InvalidOperationException($"{Name} has not been created yet.");

    protected override void Awake()
    {
        _movement = GetComponent<ICharacterMovement>();
        _controller = GetComponent<ICharacterController>();
        _score = GetComponent<CharacterScore>();
        // Inactive ones too: while the heroine wakes, her children are not yet active in the hierarchy.
        _view = GetComponentInChildren<CharacterView>(true);
        _bodyController = GetComponentInChildren<FullBodyController>(true);
        _skinChanger = GetComponent<PlayerSkinChanger>();
        _skinCharacter = GetComponentInChildren<Skin.CharacterSkin>(true);
        _rigidbody = GetComponent<RigidBody>();
        _jumpSideways = GetComponent<CharacterJumpSideways>();
        _dressOff = GetComponentInChildren<CharacterDressOff>(true);
        _fsm = new FiniteStateMachine<PlayerStates>(
        [
            new PlayerStandingState(this),
            new PlayerRunningState(this),
            new PlayerChargingState(this),
            new PlayerKnockedDownState(this),
            new PlayerPoleSequenceState(this),
        ]);
        _fsm.ChangeState(PlayerStates.Standing);
        LoadView();
    }

    protected override void Start()
    {
        View.Level = 1;
        Score.OnScoreChanged += OnScoreChanged;
    }

    protected override void Update()
    {
        Fsm.Update();
        View.FatProgress = Score.ScoreProgress;
    }

    protected override void OnDestroy()
    {
        if (_score is not null)
            _score.OnScoreChanged -= OnScoreChanged;
        // A level cleared during the slow motion must not leave the game slowed down.
        if (_fsm?.CurrentStateBehaviour is PlayerChargingState charging)
            charging.Abandon();
    }

    public void Play() => Fsm.ChangeState(PlayerStates.Running);

    public void Stand() => Fsm.ChangeState(PlayerStates.Standing);

    public void Lose()
    {
        Stand();
        View.Lose();
    }

    public void Win()
    {
        Stand();
        View.Win();
    }

    public void Dance()
    {
        Stand();
        View.Dance();
    }

    public void Pose()
    {
        Stand();
        View.Pose();
    }

    public void StopPose() => View.StopPose();

    /// <summary>A wall hit: only a running heroine is knocked down.</summary>
    public void KnockBack()
    {
        if (Fsm.CurrentState == PlayerStates.Running)
            Fsm.ChangeState(PlayerStates.KnockedDown);
    }

    /// <summary>Remembers <paramref name="pole"/>; only a running heroine starts the ride.</summary>
    public void PlayPoleSequence(PoleComponent pole)
    {
        Pole = pole;
        if (Fsm.CurrentState == PlayerStates.Running)
            Fsm.ChangeState(PlayerStates.PoleSequence);
    }

    /// <summary>Launches the doll: a better meter tap and a higher score throw it further.</summary>
    public void PunchDoll(DollTarget doll)
    {
        ArgumentNullException.ThrowIfNull(doll);
        doll.Launch(_basePushValue + (PushPower * (_weightPushValue * Score.ScoreProgress)));
        View.PunchDoll();
    }

    public void ResetPushPower() => PushPower = 0f;

    /// <summary>
    /// Dresses her in the look she wears in the inventory: skin colour, outfit and hair. A heroine outside the
    /// running game (before its saved state is loaded) keeps the look of her template.
    /// </summary>
    public void LoadView()
    {
        if (Singleton<G>.Instance is not { HasGameState: true })
            return;
        if (GetCurrentItemConf(EnumSlotType.SKINCOLOR) is { } color)
            SkinChanger.SetSkinColor(color.path);
        if (GetCurrentItemConf(EnumSlotType.SKIN) is { } outfit)
            SkinChanger.SetSkinMaterial(outfit);
        if (GetCurrentItemConf(EnumSlotType.HAIR) is { } hair)
            SkinChanger.SetHair(hair.path);
    }

    /// <summary>The skin she wears in <paramref name="slot"/>, or none.</summary>
    public ConfSkin? GetCurrentItemConf(EnumSlotType slot) => Save.Inventory.GetCurrentSkinByType(slot);

    public void TurnTo(Vector3 direction) => Movement.TurnTo(direction);

    public void TurnTo(Vector3 direction, float turnSpeed) => Movement.TurnTo(direction, turnSpeed);

    /// <summary>A drone carries her: the pose solver holds her, not the animator or gravity.</summary>
    public void OnDroneStart()
    {
        View.ShowDressAnimations = false;
        View.SetHandsUpAnimation(false);
        View.EnableAnimator(false);
        BodyController.FullBody.Enabled = true;
        Movement.IsAffectedByGravity = false;
        Movement.MoveInAir = true;
    }

    public void OnDroneEnd()
    {
        View.ShowDressAnimations = true;
        View.EnableAnimator(true);
        Play();
        BodyController.FullBody.Enabled = false;
        Movement.IsAffectedByGravity = true;
        Movement.MoveInAir = false;
    }

    private void OnScoreChanged(float delta) => View.ChangeDress(delta);

    private InvalidOperationException Missing(string part) => new($"{Name} has no {part}.");
}
