using Engine.Core;
using Engine.Physics;
using Engine.Tweening;

/// <summary>Takes the boss from station to station: on to the next when she runs into him or his gun is done, and to his death after the last.</summary>
public sealed class BossMovement : Behaviour
{
    private const float TIME_BETWEEN_MOVE = 2f;
    private const string PLAYER_TAG = "Player";

    private BossPhases? _phases;
    private BossDeath? _death;
    private Shooter? _shooter;
    private bool _isMoving;
    private bool _dead;

    /// <summary>Moves on to the next station, or dies after the last; ignored while he moves and once he is dying.</summary>
    public void NextStage()
    {
        if (_isMoving || _dead)
            return;
        var phases = Phases;
        phases.Gun.OnEndShoot -= NextStage;
        phases.PhaseIndex++;
        if (phases.PhaseIndex >= phases.Positions.Count)
        {
            phases.PhaseIndex--;
            SetShooting(false);
            Death();
            return;
        }
        phases.Gun.OnEndShoot += NextStage;
        _isMoving = true;
        SetShooting(false);
        Transform.DoMove(phases.CurrentPosition, TIME_BETWEEN_MOVE).SetEase(Ease.OutExpo).SetTarget(this).OnComplete(() =>
        {
            _isMoving = false;
            SetShooting(true);
        });
    }

    public void Death()
    {
        _dead = true;
        if (_death.IsAlive())
            _death.Die();
    }

    protected override void Awake()
    {
        _phases = GetComponent<BossPhases>();
        _death = GetComponent<BossDeath>();
        _shooter = GetComponent<Shooter>();
        Phases.Gun.OnEndShoot += NextStage;
    }

    protected override void Start() => Transform.Position = Phases.CurrentPosition;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.CompareTag(PLAYER_TAG))
            NextStage();
    }

    protected override void OnDestroy()
    {
        Tweens.Kill(this);
        if (_phases.IsAlive())
            _phases.Gun.OnEndShoot -= NextStage;
    }

    private BossPhases Phases => _phases ?? throw new InvalidOperationException(Name + " has no stations.");

    private void SetShooting(bool active)
    {
        if (_shooter.IsAlive())
            _shooter.Active = active;
    }
}
