using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// One fighter of the twerk battle: its health, what it does to the other and its clip events, its place on its own
/// battle line and the hit it deals when its attack clip ends.
/// </summary>
public abstract class AssBattleParticipant : Behaviour
{
    private const string HIT_SOUND = "battle_hit";
    private const string CRIT_SOUND = "battle_crit";
    private const string ROUND_WON_SOUND = "battle_round_won";
    private const string ROUND_LOST_SOUND = "battle_round_lost";
    private const float HIT_JUMP_DISTANCE = 0.75f;
    private const float HIT_JUMP_POWER = 1f;
    private const float HIT_JUMP_DURATION = 0.6f;
    private const float HIT_HOLD = 1.5f;
    private const float HIT_RETURN_DURATION = 1f;
    private const float KNOCK_OUT_DISTANCE = 10f;
    private const float KNOCK_OUT_POWER = 2.5f;
    private const float KNOCK_OUT_DURATION = 2.5f;
    private const float FALL_EFFECT_OFFSET = 0.25f;
    private const int NORMAL_HIT = 0;
    private const int CRITICAL_HIT = 1;

    private static readonly Vector3 HitTurn = new(0f, 180f, 0f);

    [Authored] private int[] _damageArray = [];
    [Authored] private ParticleSystem?[] _hitVFX = [];
    [Authored] private ParticleSystem? _fallingVFX;
    [Authored] private Transform? _assPoint;

    private HealthAssBattleParticipant? _health;
    private CharacterBattleCommands? _battleCommands;
    private ParticipantAnimationEvents? _animationsEvents;
    private AssBattleParticipant? _opponent;
    private Vector3 _maxBattlePosition;
    private Vector3 _minBattlePosition;
    private int _currentDamage;
    private Sequence? _damageSequence;

    public event Action? TurnIsOver;

    public event Action? OnCritDamage;

    public HealthAssBattleParticipant Health => _health ?? throw Missing(nameof(HealthAssBattleParticipant));

    public CharacterBattleCommands BattleCommands => _battleCommands ?? throw Missing(nameof(CharacterBattleCommands));

    public ParticipantAnimationEvents AnimationsEvents => _animationsEvents ?? throw Missing(nameof(ParticipantAnimationEvents));

    /// <summary>Where the fighter stood on its line when the battle began, from 0 (the far end) to 1 (the near end).</summary>
    public float StartAssSize { get; protected set; }

    /// <summary>The damage of each meter step, weakest first.</summary>
    public IReadOnlyList<int> DamageArray => _damageArray;

    /// <summary>The damages themselves, for the meter that shows them.</summary>
    protected int[] Damages => _damageArray;

    /// <summary>The step of <see cref="DamageArray"/> the next hit deals.</summary>
    public int CurrentDamage
    {
        get => _currentDamage;
        protected set => _currentDamage = value;
    }

    /// <summary>Whether the step the fighter is about to deal counts as a critical hit: past the middle of its damages.</summary>
    public bool IsCritical => (_damageArray.Length / 2) < _currentDamage;

    public AssBattleParticipant? Opponent => _opponent;

    internal void Setup(int[] damageArray, ParticleSystem normalHit, ParticleSystem criticalHit, ParticleSystem falling, Transform assPoint)
    {
        _damageArray = damageArray;
        _hitVFX = [normalHit, criticalHit];
        _fallingVFX = falling;
        _assPoint = assPoint;
    }

    public void PrepareForBattle(AssBattleParticipant opponent, Vector3 maxBattlePosition, Vector3 minBattlePosition, int maxHealth)
    {
        _opponent = opponent;
        _maxBattlePosition = maxBattlePosition;
        _minBattlePosition = minBattlePosition;
        Health.SetStartHeath(maxHealth);
        OnPrepareForBattle();
    }

    /// <summary>The point at <paramref name="t"/> of the fighter's line: 0 at its far end, 1 at its near end.</summary>
    public Vector3 GetTargetPosition(float t) => Vector3.Lerp(_minBattlePosition, _maxBattlePosition, t);

    /// <summary>The attack clip's end: the hit lands on the opponent and the turn is over.</summary>
    public void EndTurn()
    {
        if (_opponent is null || _damageArray.Length == 0)
            return;
        var critical = IsCritical;
        if (critical)
            OnCritDamage?.Invoke();
        PlayHit(critical ? CRITICAL_HIT : NORMAL_HIT);
        Sound.Play(critical ? CRIT_SOUND : HIT_SOUND);
        Sound.Play(this is PlayerAssBattleParticipant ? ROUND_WON_SOUND : ROUND_LOST_SOUND);
        CharacterBattleCommands.AssKick(_damageArray[_currentDamage], _opponent);
        TurnIsOver?.Invoke();
    }

    /// <summary>The fall clip's drop: a puff where the fighter goes down.</summary>
    public void OnFalling()
    {
        if (!_fallingVFX.IsAlive())
            return;
        var at = Transform.Position + (Transform.Forward * FALL_EFFECT_OFFSET) + (Vector3.UnitY * FALL_EFFECT_OFFSET);
        Play(Instantiate(_fallingVFX, at, _fallingVFX.Transform.Rotation, Transform.Parent));
    }

    public virtual void TurnStart()
    {
    }

    public virtual void SetStartAssSize(float size)
    {
    }

    /// <summary>The meter step <paramref name="meterValue"/> clamped into the damages.</summary>
    protected int ClampDamage(int meterValue)
    {
        if (_damageArray.Length == 0)
            throw new InvalidOperationException($"{Name} has no damages to deal.");
        return Math.Clamp(meterValue, 0, _damageArray.Length - 1);
    }

    protected virtual void onAwake()
    {
    }

    protected virtual void OnPrepareForBattle()
    {
    }

    protected virtual void ChangeAssSize(float koeff)
    {
    }

    /// <summary>
    /// Knocked back by a hit: a short hop ahead, a pause, then the walk to <paramref name="assSize"/> on the line; a
    /// fighter with no health left flies off instead.
    /// </summary>
    protected Sequence GetDamageSequence(float koeff, float assSize)
    {
        _damageSequence?.Kill();
        var body = Transform;
        _damageSequence = Tweens.Sequence();
        if (koeff > 0f)
        {
            _damageSequence.Append(body.DoJump(body.Position + (body.Forward * HIT_JUMP_DISTANCE), HIT_JUMP_POWER, 1, HIT_JUMP_DURATION));
            _damageSequence.AppendInterval(HIT_HOLD);
            _damageSequence.Append(body.DoMove(GetTargetPosition(assSize), HIT_RETURN_DURATION));
        }
        else
        {
            _damageSequence.Append(body.DoJump(body.Position + (body.Forward * KNOCK_OUT_DISTANCE), KNOCK_OUT_POWER, 1, KNOCK_OUT_DURATION));
        }
        return _damageSequence;
    }

    protected override void Awake()
    {
        _battleCommands = GetComponent<CharacterBattleCommands>();
        _health = GetComponent<HealthAssBattleParticipant>();
        _animationsEvents = GetComponentInChildren<ParticipantAnimationEvents>(true);
        AnimationsEvents.OnAssAtackEvent += EndTurn;
        AnimationsEvents.OnFallingEvent += OnFalling;
        BattleCommands.OnTakeDamage += Health.TakeDamage;
        Health.OnApplyDamage += ChangeAssSize;
        onAwake();
    }

    protected override void OnDestroy() => _damageSequence?.Kill();

    private void PlayHit(int kind)
    {
        if (kind >= _hitVFX.Length || _hitVFX[kind] is not { } template || !template.IsAlive())
            return;
        var at = _assPoint.IsAlive() ? _assPoint.Position : Transform.Position;
        var rotation = Rotations.Euler(Transform.EulerAngles - HitTurn);
        Play(Instantiate(template, at, rotation, Transform.Parent));
    }

    private static void Play(ParticleSystem effect)
    {
        effect.Play();
        Destroy(effect.SceneObject, effect.Duration + effect.StartLifetime);
    }

    private InvalidOperationException Missing(string what) => new($"{Name} has no {what}.");
}
