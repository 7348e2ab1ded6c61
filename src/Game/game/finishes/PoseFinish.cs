using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The photo finish: a passing heroine walks onto the stage, the judge thinks of a pose, and each tap on the pose
/// meter makes her strike one; every pose he wanted adds one to the reward's multiplier. A failing one is waved off
/// where she stands and loses the level.
/// </summary>
public sealed class PoseFinish : VantleFinish, IHasScoreMultiplier
{
    private const string FLASH_SOUND = "camera_flash";
    private const float START_MOVE_DURATION = 2f;
    private const float LOOK_DURATION = 1f;
    private const float FINISH_MOVE_DURATION = 1.5f;
    private const float TURN_DELAY = 0.3f;
    private const float POSE_TURN_DELAY = 0.2f;
    private const float REACTION_DURATION = 1.5f;
    private const float RESET_DURATION = 1.5f;

    // Long enough for the judge's head shake to play out before the level is lost.
    private const float LOSE_REACTION_DURATION = 1.5f;

    [Authored] private readonly float _timeToMoveToStaduimPoint = 2.5f;
    [Authored] private readonly float _rotationDuration = 0.3f;

    private readonly List<int> _posesLeft = [];
    private Sequence? _winSequence;
    private Sequence? _poseSequence;
    private Sequence? _resetSequence;
    private Sequence? _loseSequence;
    private Game.PoseSequenceWindow? _window;

    [field: Authored]
    public Transform? PlayerStartPoint { get; set; }

    [field: Authored]
    public Transform? PlayerStadiumPoint { get; set; }

    [field: Authored]
    public Transform? PlayerFinishPoint { get; set; }

    /// <summary>What the pose camera looks at.</summary>
    [field: Authored]
    public Transform? CamLookAtPoint { get; set; }

    /// <summary>Where the pose camera stands: it keeps its offset from this point, not from the heroine, who turns to it.</summary>
    [field: Authored]
    public Transform? CamPoint { get; set; }

    /// <summary>The judge on the stage.</summary>
    [field: Authored]
    public DanceGuy? DanceGuy { get; set; }

    [field: Authored]
    public int CyclesCount { get; set; } = 3;

    [field: Authored]
    public PoseFinishPoses? Poses { get; set; }

    /// <summary>Played when she strikes the pose the judge wanted.</summary>
    [field: Authored]
    public ParticleSystem? RightPoseParticles { get; set; }

    public int? ScoreMultiplier { get; private set; } = 1;

    /// <summary>The pose the judge wants in this cycle, from 1.</summary>
    public int WinPose { get; private set; } = 1;

    /// <summary>The cycle being played, from 1.</summary>
    public int CurrentCycle { get; private set; } = 1;

    private Action DudeThinks { get; set; } = static () => { };

    private Action DudeHappy { get; set; } = static () => { };

    private Action DudeSad { get; set; } = static () => { };

    private Action<int> DudeDecidePose { get; set; } = static _ => { };

    /// <summary>Judges the pose the meter stopped on (from 1), has her strike it and goes on to the next cycle or the win.</summary>
    public void StandInPose(int pose)
    {
        var matched = pose == WinPose;
        if (matched)
        {
            if (ScoreMultiplier.HasValue)
                ScoreMultiplier++;
            if (RightPoseParticles.IsAlive())
                RightPoseParticles.Play();
        }
        ToggleUIWindow(false);

        var character = Character;
        _poseSequence?.Kill();
        _poseSequence = Tweens.Sequence();
        if (Poses?.GetClip(pose - 1) is { } clip)
            _poseSequence.AppendCallback(() => character.View.SetZoneAnimation(true, clip, 1f));
        var angle = Poses?.GetAngle(pose - 1) ?? PoseFinishPoses.DEFAULT_ANGLE;
        _poseSequence.AppendCallback(() => RotatePersonToCamera(character.Transform, angle));
        _poseSequence.AppendInterval(POSE_TURN_DELAY);
        _poseSequence.AppendCallback(static () => Sound.Play(FLASH_SOUND));
        _poseSequence.AppendCallback(matched ? () => DudeHappy() : () => DudeSad());
        _poseSequence.AppendInterval(REACTION_DURATION);
        if (CurrentCycle < CyclesCount)
        {
            _poseSequence.AppendCallback(StartNextCycle);
            CurrentCycle++;
        }
        else
        {
            _poseSequence.AppendCallback(() => Level.Victory(true));
        }
    }

    protected override void Win()
    {
        var character = Character;
        character.Stand();
        character.View.Moving = true;
        character.Movement.IsAffectedByGravity = false;
        if (DanceGuy.IsAlive())
        {
            DudeThinks = DanceGuy.Thinking;
            DudeHappy = DanceGuy.Cheering;
            DudeSad = DanceGuy.NotSatisfied;
            DudeDecidePose = DanceGuy.ChoosePose;
        }
        _posesLeft.Clear();
        for (var pose = 1; pose <= CyclesCount; pose++)
            _posesLeft.Add(pose);

        var body = character.Transform;
        var from = body.Position;
        _winSequence?.Kill();
        _winSequence = Tweens.Sequence();
        if (PlayerStartPoint.IsAlive())
            from = AppendWalk(body, from, PlayerStartPoint.Position, START_MOVE_DURATION);
        _winSequence.AppendCallback(() =>
        {
            DudeThinks();
            AimPoseCamera();
        });
        if (PlayerStadiumPoint.IsAlive())
            AppendWalk(body, from, PlayerStadiumPoint.Position, _timeToMoveToStaduimPoint);
        if (PlayerFinishPoint.IsAlive())
            _winSequence.Append(body.DoMove(PlayerFinishPoint.Position, FINISH_MOVE_DURATION).SetEase(Ease.Linear));
        _winSequence.AppendCallback(() =>
        {
            character.View.Moving = false;
            if (DanceGuy.IsAlive())
                RotatePersonToCamera(DanceGuy.Transform, 0f);
            StartNewPoseMinigame();
        });
        _winSequence.AppendInterval(TURN_DELAY);
        _winSequence.AppendCallback(() => RotatePersonToCamera(body, 0f));
    }

    /// <summary>She stays standing where the check stopped her; the judge waves her off and the level is lost.</summary>
    protected override void Loose()
    {
        if (DanceGuy.IsAlive())
            DanceGuy.NotSatisfied();
        _loseSequence?.Kill();
        _loseSequence = Tweens.Sequence().AppendInterval(LOSE_REACTION_DURATION).AppendCallback(EndLost);
    }

    protected override void OnDestroy()
    {
        _winSequence?.Kill();
        _poseSequence?.Kill();
        _resetSequence?.Kill();
        _loseSequence?.Kill();
        if (_window.IsAlive())
            _window.OnClicked -= StandInPose;
    }

    /// <summary>
    /// Puts the pose camera on the stage, aimed at the look point, while she is still walking: she and the judge turn
    /// to where it stands, so it must have arrived there by the time they do.
    /// </summary>
    private void AimPoseCamera()
    {
        if (CamPoint.IsAlive())
            CameraManager.SetFollowTarget(CamPoint, CameraTypeEnum.FINISH_POSE);
        CameraManager.SetLookTarget(CamLookAtPoint, CameraTypeEnum.FINISH_POSE);
        CameraManager.Activate(CameraTypeEnum.FINISH_POSE);
    }

    private void StartNewPoseMinigame()
    {
        CalculateNewPose();
        DudeDecidePose(WinPose);
        ToggleUIWindow(true);
    }

    private void CalculateNewPose()
    {
        if (_posesLeft.Count == 0)
            return;
        var index = SequenceBuilder.Random.Next(_posesLeft.Count);
        WinPose = _posesLeft[index];
        _posesLeft.RemoveAt(index);
    }

    private void StartNextCycle()
    {
        var character = Character;
        _resetSequence?.Kill();
        _resetSequence = Tweens.Sequence();
        _resetSequence.AppendCallback(() =>
        {
            DudeThinks();
            character.View.SetZoneAnimation(false);
            RotatePersonToCamera(character.Transform, 0f);
        });
        _resetSequence.AppendInterval(RESET_DURATION);
        _resetSequence.AppendCallback(StartNewPoseMinigame);
    }

    private void ToggleUIWindow(bool show)
    {
        if (_window.IsAlive())
        {
            _window.OnClicked -= StandInPose;
            if (!show)
            {
                _window.Close();
                _window.Hide();
            }
        }
        _window = null;
        if (!show || Singleton<G>.Instance is not { } root)
            return;
        _window = root.Windows.GetOrCreateWindow<Game.PoseSequenceWindow>();
        if (_window is null)
            return;
        _window.OnClicked += StandInPose;
        _window.Show();
    }

    /// <summary>Turns <paramref name="person"/> over <c>_rotationDuration</c> to face the main camera, then <paramref name="lookAngleOffset"/> degrees further about the vertical.</summary>
    private void RotatePersonToCamera(Transform person, float lookAngleOffset)
    {
        var camera = CameraManager.Main;
        if (!camera.IsAlive())
            return;
        var position = person.Position;
        var target = camera.Transform.Position;
        var direction = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        if (direction.LengthSquared() <= 0f)
            return;
        var turned = Rotations.Rotate(Rotations.AngleAxis(lookAngleOffset, Vector3.UnitY), direction);
        person.DoRotate(Rotations.LookRotation(turned), _rotationDuration);
    }

    /// <summary>A linear walk to <paramref name="to"/> with a turn to face it; returns where the walk ends.</summary>
    private Vector3 AppendWalk(Transform body, Vector3 from, Vector3 to, float duration)
    {
        _winSequence!.Append(body.DoMove(to, duration).SetEase(Ease.Linear));
        var direction = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        if (direction.LengthSquared() > 0f)
            _winSequence.Join(body.DoRotate(Rotations.LookRotation(direction), LOOK_DURATION));
        return to;
    }
}
