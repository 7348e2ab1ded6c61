/*
 * Drives the battle by timers and events. StartBattle sets off three things side by side: the
 * fighters' preparation, the camera's glide to the stage and the wait for the heroine's first
 * turn. After that each fighter's TurnIsOver switches the camera and, after a pause, starts the
 * other's turn. A death event ends the loop by setting the shared over flag, which both the turn
 * handlers and the pending waits check.
 */
using System.Collections;
using Engine.Core;
using Engine.Rendering;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// Runs one twerk battle: sets both fighters on their lines, films and hands the turns from one to the other, and
/// ends the level when a fighter has no health left: the heroine's fall loses it, the rival's wins it.
/// </summary>
public sealed class AssBattleSystem : Behaviour
{
    public const string LOST_DESCRIPTION = "Twerk_battle";
    public const string CAMERA_TARGET = "CameraTarget";

    private const float _pauseBetweenTurn = 3f;
    private const float SPAWN_DELAY = 0.1f;
    private const float PREPARE_DELAY = 0.15f;
    private const float CAMERA_MOVE_DURATION = 1f;
    private const float CAMERA_HOLD = 0.25f;

    [Authored] private AssBattleParticipant? _opponent;
    [Authored] private Transform? _maxPlayerPosition;
    [Authored] private Transform? _minPlayerPosition;
    [Authored] private Transform? _maxOpponentPosition;
    [Authored] private Transform? _minOpponentPosition;
    [Authored] private int _playerStartHealth = 100;
    [Authored] private int _opponentStartHeatlh = 100;
    [Authored] private ParticleSystem? _playerSpawnVFX;
    [Authored] private ParticleSystem? _winVFX;

    private AssBattleParticipant? _player;
    /// <summary>
    /// Set by Loose or Win and never reset, as with _started, so one instance runs a single battle.
    /// </summary>
    private bool _battleIsOver;
    private bool _started;
    private Sequence? _cameraSequence;

    public bool BattleIsOver => _battleIsOver;

    public bool IsStarted => _started;

    public AssBattleParticipant? Player => _player;

    public AssBattleParticipant? Opponent => _opponent;

    internal void Setup(AssBattleParticipant opponent, Transform maxPlayer, Transform minPlayer, Transform maxOpponent, Transform minOpponent)
    {
        _opponent = opponent;
        _maxPlayerPosition = maxPlayer;
        _minPlayerPosition = minPlayer;
        _maxOpponentPosition = maxOpponent;
        _minOpponentPosition = minOpponent;
    }

    internal void SetupShow(int playerHealth, int opponentHealth, ParticleSystem spawn, ParticleSystem win)
    {
        _playerStartHealth = playerHealth;
        _opponentStartHeatlh = opponentHealth;
        _playerSpawnVFX = spawn;
        _winVFX = win;
    }

    /// <summary>Begins the battle once; the start trigger calls it when the heroine reaches the stage.</summary>
    public void StartBattle()
    {
        // The heroine is found in Start, so a call before that does nothing and leaves _started
        // false, and a later call can still begin the battle.
        if (_started || _player is null || _opponent is null)
            return;
        _started = true;
        G.Instance.Windows.GetWindow<LevelProgressWindow>()?.Hide();
        // The three timers rely on their lengths for order: preparation is done after about 0.25 s
        // (0.1 + 0.15), the window opens at about 1.25 s (1 + 0.25), and the first turn comes at 3
        // s. Lengthening the preparation past the camera move would open the window on unprepared
        // fighters.
        WaitThen(_player.TurnStart);

        // The camera follows an empty object that starts in the heroine's pose and glides to the
        // stage, so the shot can leave her while she stays put.
        var target = new SceneObject(CAMERA_TARGET, Transform.Parent).Transform;
        target.SetPositionAndRotation(_player.Transform.Position, _player.Transform.Rotation);
        CameraManager.SetTarget(target, false);
        StartRoutine(PreparePlayer());

        _cameraSequence = Tweens.Sequence()
            .Append(target.DoMove(Transform.Position, CAMERA_MOVE_DURATION))
            .AppendInterval(CAMERA_HOLD)
            .AppendCallback(ShowBattle);
    }

    public void EndPlayerTurn()
    {
        // EndTurn deals its hit before it raises TurnIsOver, so a death reported during that hit
        // has already set the flag and no further turn is queued.
        if (_battleIsOver)
            return;
        CameraManager.Activate(CameraTypeEnum.BATTLE_ENEMY_TURN);
        if (_opponent is not null)
            WaitThen(_opponent.TurnStart);
    }

    public void EndEnemyTurn()
    {
        if (_battleIsOver)
            return;
        CameraManager.Activate(CameraTypeEnum.BATTLE_PLAYER_TURN);
        if (_player is not null)
            WaitThen(_player.TurnStart);
    }

    public void Loose()
    {
        // Set before the level is told, so a turn still waiting is dropped when its pause runs
        // out.
        _battleIsOver = true;
        Level.Lose(LOST_DESCRIPTION);
    }

    public void Win()
    {
        if (_winVFX.IsAlive())
            _winVFX.Play();
        _battleIsOver = true;
        Level.Victory(true);
    }

    /// <summary>A critical hit shows only in its own hit effect: nothing more happens here.</summary>
    public static void PlayCritDamageFeedback()
    {
    }

    protected override void Start()
    {
        if (Level.Character is { } heroine && heroine.IsAlive())
            _player = heroine.GetComponent<AssBattleParticipant>();
    }

    protected override void OnDestroy()
    {
        // Stops the glide, so ShowBattle cannot open the window after the battle is gone.
        _cameraSequence?.Kill();
        // The windows outlive the level: the next level must not open under the last battle's bars.
        if (Singleton<G>.Instance is { } root)
        {
            root.Windows.GetWindow<AssBattleInfoWindow>()?.Hide();
            root.Windows.GetWindow<GetDamageMeterWindow>()?.Hide();
        }
        if (_player is not null)
        {
            // Removing a handler that was never added does nothing in C#, so no check of _started
            // is needed.
            _player.Health.OnDeath -= Loose;
            _player.TurnIsOver -= EndPlayerTurn;
            _player.OnCritDamage -= PlayCritDamageFeedback;
        }
        if (_opponent is not null)
        {
            _opponent.Health.OnDeath -= Win;
            _opponent.TurnIsOver -= EndEnemyTurn;
        }
    }

    /// <summary>
    /// Looked up through the parents at each use; outside a level it throws rather than letting a
    /// result go unreported.
    /// </summary>
    private global::Level Level => GetComponentInParent<global::Level>() ?? throw new InvalidOperationException($"{Name} is not inside a level.");

    private IEnumerator PreparePlayer()
    {
        // StartBattle has already checked that both fighters are present before starting this
        // routine.
        var player = _player!;
        var opponent = _opponent!;
        yield return Wait.Seconds(SPAWN_DELAY);
        if (_playerSpawnVFX.IsAlive())
            _playerSpawnVFX.Play();
        yield return Wait.Seconds(PREPARE_DELAY);
        player.PrepareForBattle(opponent, Required(_maxPlayerPosition).Position, Required(_minPlayerPosition).Position, _playerStartHealth);
        // Subscribed only after the heroine's health is set, so nothing raised during her
        // preparation can end the battle or a turn.
        player.Health.OnDeath += Loose;
        player.TurnIsOver += EndPlayerTurn;
        player.OnCritDamage += PlayCritDamageFeedback;
        // Must stand between the two preparations: the heroine's has run by now, and the rival has
        // her start size before its own preparation hook is called.
        opponent.SetStartAssSize(player.StartAssSize);
        opponent.PrepareForBattle(player, Required(_maxOpponentPosition).Position, Required(_minOpponentPosition).Position, _opponentStartHeatlh);
        opponent.Health.OnDeath += Win;
        opponent.TurnIsOver += EndEnemyTurn;
    }

    private void ShowBattle()
    {
        // The heroine moves first, so her camera is chosen here; later switches come from the turn
        // handlers.
        CameraManager.Activate(CameraTypeEnum.BATTLE_PLAYER_TURN);
        G.Instance.Windows.ShowWindow<AssBattleInfoWindow, AssBattleParticipant, AssBattleParticipant>(_player!, _opponent!);
    }

    private void WaitThen(Action turn) => StartRoutine(WaitForTurn(turn));

    private IEnumerator WaitForTurn(Action turn)
    {
        yield return Wait.Seconds(_pauseBetweenTurn);
        // Checked after the pause, not before it, because the battle may end while the turn is
        // waiting.
        if (!_battleIsOver)
            turn();
    }

    private Transform Required(Transform? point)
        => point.IsAlive() ? point : throw new InvalidOperationException($"{Name} is missing one of its battle points.");
}
