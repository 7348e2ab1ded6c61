/*
 * Runs the show as tween sequences that hand over to one another. The base class's Init calls Win
 * or Loose; Win walks her onto the board, and its last callback opens the meter and subscribes
 * JumpCharacterOnPosition. That tap builds the dive, whose last callback declares the victory,
 * while Loose only waits before EndLost. Each sequence is kept in a field so that it can be killed
 * when it is rebuilt or when the finish is destroyed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Timeline;
using Engine.Tweening;

/// <summary>
/// The diving finish: a passing heroine climbs onto the board, the push meter picks how far she dives into the
/// pool, and the level pays the base reward times the meter value. A failing one is sent off from the poolside.
/// </summary>
public sealed class SwimmingPoolFinish : VantleFinish, IHasScoreMultiplier
{
    private const string DIVE_SOUND = "pool_dive";
    private const string SPLASH_SOUND = "pool_splash";
    private const float START_MOVE_DURATION = 2f;
    private const float STADIUM_MOVE_DURATION = 1f;
    private const float ON_STADIUM_MOVE_DURATION = 0.4f;
    private const float LOOK_DURATION = 1f;

    private const float HOP_POWER = 0.5f;
    private const float HOP_DURATION = 0.3f;
    private const float MIN_DIVE_POWER = 2f;
    private const float MAX_DIVE_POWER = 5f;
    private const float MIN_DIVE_DURATION = 1f;
    private const float MAX_DIVE_DURATION = 1.7f;

    private const float SPLASH_LIFT = 0.25f;
    private const float DIP_DEPTH = 1f;
    private const float DIP_DURATION = 0.5f;

    // Meter values up to this one dive plainly; above it she dives for joy.
    private const int PLAIN_DIVE_MAX = 3;

    // Long enough to see her stand at the poolside before the level is lost.
    private const float LOSE_REACTION_DURATION = 1.5f;

    [Authored] private Transform? _playerStartPoint;
    [Authored] private Transform? _playerStadiumPoint;
    [Authored] private Transform? _playerOnStadiumPoint;
    /// <summary>
    /// The point she hops to just before the dive, not where she lands.
    /// </summary>
    [Authored] private Transform? _playerFinishPoint;
    [Authored] private TimelinePlayer? _endTimelIne;
    [Authored] private Transform[] _swimmingPoolPositions = [];
    [Authored] private ParticleSystem? _waterSplash;
    [Authored] private Curve? _jumpSpeedCurve;

    private Game.FinalSequenceMeterWindow? _meter;
    private Sequence? _winSequence;
    private Sequence? _jumpSequence;
    private Sequence? _loseSequence;

    /// <summary>The meter value of the dive: 1 until she has dived.</summary>
    public int? ScoreMultiplier { get; private set; } = 1;

    /// <summary>Where she lands for each meter value from 1, further and further from the board.</summary>
    public IReadOnlyList<Transform> SwimmingPoolPositions => _swimmingPoolPositions;

    internal void Setup(Transform startPoint, Transform stadiumPoint, Transform onStadiumPoint, Transform finishPoint, Transform[] poolPositions)
    {
        _playerStartPoint = startPoint;
        _playerStadiumPoint = stadiumPoint;
        _playerOnStadiumPoint = onStadiumPoint;
        _playerFinishPoint = finishPoint;
        _swimmingPoolPositions = poolPositions;
    }

    internal void SetupShow(TimelinePlayer endTimeline, ParticleSystem waterSplash, Curve jumpSpeedCurve)
    {
        _endTimelIne = endTimeline;
        _waterSplash = waterSplash;
        _jumpSpeedCurve = jumpSpeedCurve;
    }

    /// <summary>The meter's tap: dives to the landing position of <paramref name="position"/> (1 to 5) and wins the level.</summary>
    public void JumpCharacterOnPosition(int position)
    {
        // Unsubscribing comes first so that one meter gives one dive, and it happens even if the
        // window is already destroyed; only closing needs it alive. Without a meter the method can
        // still be called directly.
        if (_meter is not null)
        {
            _meter.OnClicked -= JumpCharacterOnPosition;
            if (_meter.IsAlive())
                _meter.Close();
            _meter = null;
        }
        var count = _swimmingPoolPositions.Length;
        // The reach below divides by count - 1, so a single position would give 0 / 0.
        if (count < 2)
            throw new InvalidOperationException($"{Name} needs at least two pool positions to dive to.");
        // With five positions, a value of 3 gives index 2 and reach 0.5, hence a jump power of 3.5
        // and a dive of 1.35 seconds. Values outside the array use its nearest end.
        var index = Math.Clamp(position - 1, 0, count - 1);
        var reach = index / (float)(count - 1);
        var power = MathUtil.Lerp(MIN_DIVE_POWER, MAX_DIVE_POWER, reach);
        var duration = MathUtil.Lerp(MIN_DIVE_DURATION, MAX_DIVE_DURATION, reach);
        // Value 1 is a slip, 2 and 3 are plain, and 4 upwards is joyful.
        var slipped = position == 1;
        var joyful = position > PLAIN_DIVE_MAX;

        var character = Character;
        var body = character.Transform;
        var landing = Required(_swimmingPoolPositions[index]).Position;
        // An unfinished dive is killed so that two sequences do not move the same body.
        _jumpSequence?.Kill();
        _jumpSequence = Tweens.Sequence();
        // Everything from here on is only queued: callbacks run when the tweens before them have
        // finished, so the order of these calls is the order of the show.
        _jumpSequence.AppendCallback(() => character.View.Jump(slipped, joyful));
        _jumpSequence.Append(body.DoJump(Required(_playerFinishPoint).Position, HOP_POWER, 1, HOP_DURATION).SetEase(Ease.Linear));
        _jumpSequence.AppendCallback(static () => CameraManager.Activate(CameraTypeEnum.PLAY));
        _jumpSequence.AppendCallback(static () => Sound.Play(DIVE_SOUND));
        var dive = body.DoJump(landing, power, 1, duration);
        // Without an authored curve the dive keeps the tween's default easing.
        _jumpSequence.Append(_jumpSpeedCurve is null ? dive : dive.SetEase(_jumpSpeedCurve));
        _jumpSequence.AppendCallback(() =>
        {
            if (_endTimelIne.IsAlive())
                _endTimelIne.Play();
            Splash(body);
            Sound.Play(SPLASH_SOUND);
            // Stored as she touches the water, ahead of the Victory call that closes the sequence.
            ScoreMultiplier = position;
        });
        _jumpSequence.AppendCallback(character.View.Land);
        // She sinks 1 below the landing point and comes back up to it, half a second each way.
        _jumpSequence.Append(body.DoMove(landing - (Vector3.UnitY * DIP_DEPTH), DIP_DURATION));
        _jumpSequence.Append(body.DoMove(landing, DIP_DURATION));
        _jumpSequence.AppendCallback(() => Level.Victory(true));
    }

    protected override void Win()
    {
        var character = Character;
        _meter = Singleton<G>.Instance?.Windows.GetOrCreateWindow<Game.FinalSequenceMeterWindow>();
        character.View.Moving = true;
        // The tweens set her position from here on, and gravity would pull against them.
        character.Movement.IsAffectedByGravity = false;

        var body = character.Transform;
        var start = Required(_playerStartPoint).Position;
        var stadium = Required(_playerStadiumPoint).Position;
        _winSequence?.Kill();
        _winSequence = Tweens.Sequence();
        // The whole walk is built before she moves, so each leg is given its starting point;
        // reading the body's position for the second leg would give the wrong heading.
        AppendWalk(body, body.Position, start, START_MOVE_DURATION);
        AppendWalk(body, start, stadium, STADIUM_MOVE_DURATION);
        _winSequence.Append(body.DoMove(Required(_playerOnStadiumPoint).Position, ON_STADIUM_MOVE_DURATION).SetEase(Ease.Linear));
        _winSequence.AppendCallback(() =>
        {
            character.View.Moving = false;
            // Without a root instance there is no window to show, and the sequence ends with her
            // standing on the board.
            if (_meter is null)
                return;
            _meter.Show();
            _meter.OnClicked += JumpCharacterOnPosition;
        });
    }

    protected override void Loose()
    {
        // The base Init has already finished the level as failed; this only delays the try-again
        // window and her lose reaction.
        _loseSequence?.Kill();
        _loseSequence = Tweens.Sequence().AppendInterval(LOSE_REACTION_DURATION).AppendCallback(EndLost);
    }

    protected override void OnDestroy()
    {
        // The meter belongs to the window system and may outlive this finish, so its handler must
        // not stay behind.
        if (_meter is not null)
            _meter.OnClicked -= JumpCharacterOnPosition;
        _winSequence?.Kill();
        _jumpSequence?.Kill();
        _loseSequence?.Kill();
    }

    private void Splash(Transform body)
    {
        if (_waterSplash is null)
            return;
        // Placed under her parent rather than under her, so the splash does not follow her dip.
        var effect = Instantiate(_waterSplash, body.Position + (Vector3.UnitY * SPLASH_LIFT), _waterSplash.Transform.Rotation, body.Parent);
        effect.Play();
        // The emission time plus one particle lifetime lets the last particles fade before the
        // copy is removed.
        Destroy(effect.SceneObject, effect.Duration + effect.StartLifetime);
    }

    /// <summary>A linear walk to <paramref name="to"/> with a turn to face it.</summary>
    private void AppendWalk(Transform body, Vector3 from, Vector3 to, float duration)
    {
        // Win must have created the sequence before this is called.
        _winSequence!.Append(body.DoMove(to, duration).SetEase(Ease.Linear));
        // Height is left out so that she turns without tilting, and a leg with no horizontal
        // length gets no turn because it has no direction. Join runs the turn alongside the move.
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (direction.LengthSquared() > 0f)
            _winSequence.Join(body.DoRotate(Rotations.LookRotation(direction), LOOK_DURATION));
    }

    /// <summary>
    /// Called while a sequence is being built, so a missing point throws at that moment and not
    /// halfway through the show.
    /// </summary>
    private Transform Required(Transform? point)
        => point.IsAlive() ? point : throw new InvalidOperationException($"{Name} is missing one of its scene points.");
}
