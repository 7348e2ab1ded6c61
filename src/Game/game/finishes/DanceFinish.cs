using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

/// <summary>
/// The plain finish: a passing heroine walks onto the stage, dances with the judge and wins three times the reward;
/// a failing one is waved off by the judge and loses the level.
/// </summary>
public class DanceFinish : VantleFinish, IHasScoreMultiplier
{
    /// <summary>
    /// With the level's default base reward of 20, a win pays floor(3 * 20) = 60 coins.
    /// </summary>
    private const int DANCE_MULTIPLIER = 3;
    private const float START_MOVE_DURATION = 2f;
    private const float LOOK_DURATION = 1f;
    private const float DANCE_DURATION = 1f;

    // Long enough for the judge's head shake to play out before the level is lost.
    private const float LOSE_REACTION_DURATION = 1.5f;

    [Authored] private Transform? _playerStartPoint;
    [Authored] private Transform? _playerStadiumPoint;
    [Authored] private Transform? _playerFinishPoint;
    [Authored] private readonly float _timeToMoveToStaduimPoint = 2.5f;
    [Authored] private readonly float _timeToMoveToFinishPoint = 1.5f;

    private Sequence? _winSequence;
    private Sequence? _loseSequence;

    public Transform? PlayerStartPoint
    {
        get => _playerStartPoint;
        set => _playerStartPoint = value;
    }

    public Transform? PlayerStadiumPoint
    {
        get => _playerStadiumPoint;
        set => _playerStadiumPoint = value;
    }

    public Transform? PlayerFinishPoint
    {
        get => _playerFinishPoint;
        set => _playerFinishPoint = value;
    }

    /// <summary>The judge on the stage.</summary>
    [field: Authored]
    public DanceGuy? DanceGuy { get; set; }

    public virtual int? ScoreMultiplier => DANCE_MULTIPLIER;

    /// <summary>
    /// Does nothing until Win finds a judge, so the sequence can call it on a stage without one.
    /// </summary>
    protected Action DudeMeet { get; set; } = static () => { };

    protected Action DudeDance { get; set; } = static () => { };

    /// <summary>Walks the heroine onto the stage, dances and wins the level.</summary>
    public void FinishLevelSequence()
    {
        var character = Character;
        character.Stand();
        character.View.Moving = true;
        character.Movement.IsAffectedByGravity = false;

        var body = character.Transform;
        var from = body.Position;
        // Drops an earlier run, so two sequences do not pull the same body or both reach the
        // victory step.
        _winSequence?.Kill();
        _winSequence = Tweens.Sequence();
        // The body has not moved while the sequence is being built, so from carries the planned
        // end of each leg. A missing point skips its walk, but the callbacks after it still run.
        if (_playerStartPoint.IsAlive())
            from = AppendWalk(body, from, _playerStartPoint.Position, START_MOVE_DURATION);
        _winSequence.AppendCallback(OnReachStart);
        _winSequence.AppendCallback(() => DudeMeet());
        if (_playerStadiumPoint.IsAlive())
            AppendWalk(body, from, _playerStadiumPoint.Position, _timeToMoveToStaduimPoint);
        _winSequence.AppendCallback(OnReachPodium);
        // This leg has no turn, so she keeps the facing of the previous one.
        if (_playerFinishPoint.IsAlive())
            _winSequence.Append(body.DoMove(_playerFinishPoint.Position, _timeToMoveToFinishPoint).SetEase(Ease.Linear));
        _winSequence.AppendCallback(() =>
        {
            DudeDance();
            character.View.WinSambaDance();
        });
        _winSequence.AppendInterval(DANCE_DURATION);
        // With all three points and the default times this runs after 2 + 2.5 + 1.5 + 1 = 7
        // seconds.
        _winSequence.AppendCallback(() => Level.Victory(true));
    }

    protected override void Win()
    {
        if (DanceGuy.IsAlive())
        {
            DudeMeet = DanceGuy.MeetPlayer;
            DudeDance = DanceGuy.Dance;
        }
        if (!ContinueWalk)
            FinishLevelSequence();
    }

    protected override void Loose()
    {
        if (DanceGuy.IsAlive())
            DanceGuy.NotSatisfied();
        _loseSequence?.Kill();
        _loseSequence = Tweens.Sequence().AppendInterval(LOSE_REACTION_DURATION).AppendCallback(EndLost);
    }

    protected virtual void OnReachStart()
    {
    }

    protected virtual void OnReachPodium()
    {
    }

    protected override void OnDestroy()
    {
        _winSequence?.Kill();
        _loseSequence?.Kill();
    }

    /// <summary>A linear walk to <paramref name="to"/> with a turn to face it; returns where the walk ends.</summary>
    private Vector3 AppendWalk(Transform body, Vector3 from, Vector3 to, float duration)
    {
        _winSequence!.Append(body.DoMove(to, duration).SetEase(Ease.Linear));
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        // A leg with no horizontal length gives no direction to face; height is left out so she
        // stays upright.
        if (direction.LengthSquared() > 0f)
            _winSequence.Join(body.DoRotate(Rotations.LookRotation(direction), LOOK_DURATION));
        return to;
    }
}
