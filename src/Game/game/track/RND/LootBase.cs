using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

namespace RND;

/// <summary>
/// Loot that spins where it lies, drops (jumps out) when it starts or is picked up, then flies to its target,
/// in the world or under a screen element, and is taken there.
/// </summary>
public class LootBase : Behaviour
{
    private const string PLAYER_TAG = "Player";
    private const float FULL_TURN = 359.9f;
    /// <summary>
    /// Shares of the jump's power and time as well as its distance; the two add up to 1, so both
    /// hops together last _jumpDuration.
    /// </summary>
    private const float FIRST_HOP = 0.67f;
    private const float SECOND_HOP = 0.33f;

    // On its way to a screen element the loot shrinks or grows, over the first half of the flight, to this share
    // of the element's height on screen: every coin reaches the counter at one small size, however near the camera
    // it was taken.
    private const float UI_ARRIVAL_SIZE = 0.6f;

    [Authored] private Transform? _view;
    [Authored] private readonly float _jumpDuration = 1f;
    [Authored] private readonly float _halfJumpDuration = 0.5f;
    [Authored] private Vector2 _jumpRadius = new(0.9f, 1.5f);
    [Authored] private Vector2 _jumpEndHeight = new(0.9f, 1.5f);
    [Authored] private Vector2 _jumpPower = new(1.2f, 1.4f);
    [Authored] private readonly float _waitDuration = 1f;
    [Authored] private readonly float _moveDuration = 1f;
    [Authored] private readonly Ease _worldMoveEase = Ease.Linear;
    [Authored] private readonly Ease _uiMoveEase = Ease.InQuad;
    [Authored] private ParticleSystem? _destroyFx;

    private Vector3 _startPos;
    private Vector3 _startScreen;
    private Sequence? _dropSequence;
    private Sequence? _moveSequence;
    private Tween? _rotateTween;
    private Quaternion _viewRest = Quaternion.Identity;
    private Vector3 _flightScale = Vector3.One;
    private float _arrivalScale = 1f;

    public enum MoveTargetType
    {
        World = 0,
        UI = 1,
        /// <summary>
        /// No travel: the flight goes from StartMotion straight to OnTake, though Drop and
        /// MoveToTarget still ask for a live Target first.
        /// </summary>
        NONE = 2,
    }

    public event Action? OnTaken;

    public event Action? OnMoveStarted;

    public event Action? OnPlayerTouched;

    /// <summary>
    /// Raised after the jump, before the flight is built or the loot is taken.
    /// </summary>
    public event Action? OnDropFinished;

    /// <summary>What the loot flies to.</summary>
    [field: Authored] public Transform? Target { get; set; }

    /// <summary>Offset at the target, in the target's axes.</summary>
    [field: Authored] public Vector3 TargetOffset { get; set; }

    [field: Authored] public MoveTargetType TargetType { get; set; } = MoveTargetType.World;

    [field: Authored] public LootJumpType JumpType { get; set; } = LootJumpType.None;

    [field: Authored] public Vector3 RotationAxis { get; set; } = Vector3.UnitY;

    /// <summary>Spin of the view, degrees per second.</summary>
    [field: Authored] public float RotationSpeed { get; set; } = 180f;

    /// <summary>On pickup: drop first; otherwise fly at once.</summary>
    [field: Authored] public bool IsJumoOnPickUp { get; set; } = true;

    /// <summary>After the drop, fly to the target without being told.</summary>
    [field: Authored] public bool AutoMove { get; set; } = true;

    /// <summary>
    /// Wait before the jump; the landing point is already chosen when Drop is called.
    /// </summary>
    [field: Authored] public float DropDelay { get; set; }

    /// <summary>
    /// Set by the first touch, after which later ones are ignored; loot authored with it on does
    /// not react to the player.
    /// </summary>
    [field: Authored] public bool IsTouched { get; set; }

    [field: Authored] public bool DropOnStart { get; set; } = true;

    /// <summary>On pickup the picker becomes the target.</summary>
    [field: Authored] public bool MoveToPicker { get; set; } = true;

    [field: Authored] public bool DestroyOnTake { get; set; } = true;

    /// <summary>World offset added to the target point.</summary>
    [field: Authored] public Vector3 MoveOffset { get; set; }

    /// <summary>Fixed jump direction; zero jumps a random horizontal way.</summary>
    [field: Authored] public Vector3 JumpDirection { get; set; }

    private Transform View => _view ?? Transform;

    internal void Setup(Transform view, ParticleSystem? destroyFx)
    {
        _view = view;
        _destroyFx = destroyFx;
    }

    /// <summary>Jumps out as <see cref="JumpType"/> says, then flies or is taken.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><see cref="JumpType"/> is none of the jumps.</exception>
    public void Drop()
    {
        _startPos = Transform.Position;
        var drop = Tweens.Sequence().SetTarget(this).AppendInterval(DropDelay);
        switch (JumpType)
        {
            // No jump, but the delay, OnDropFinished and what follows still happen.
            case LootJumpType.None:
                break;
            case LootJumpType.HalfJump:
                AppendHalfJump(drop);
                break;
            case LootJumpType.JumpSingle:
                drop.Append(Transform.DoJump(Transform.Position + JumpOffset(), RandomIn(_jumpPower), 1, _jumpDuration).SetEase(Ease.Linear));
                break;
            case LootJumpType.Jump:
            case LootJumpType.JumpOnGround:
                AlignView();
                AppendFullJump(drop, JumpType == LootJumpType.JumpOnGround);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(JumpType), JumpType, null);
        }
        drop.AppendCallback(() => OnDropFinished?.Invoke());
        if (AutoMove)
        {
            // The target is checked only after the jump. Without a live one no flight is built
            // here, so PlayFlight below has nothing new to start.
            drop.AppendCallback(() =>
            {
                if (Target.IsAlive())
                    BuildFlight();
            });
            // With _waitDuration at 1 the pause is 0.5 to 1.5, picked when Drop is called.
            drop.AppendInterval(_waitDuration * (0.5f + Random.Shared.NextSingle()));
            drop.AppendCallback(PlayFlight);
        }
        else
        {
            drop.AppendCallback(OnTake);
        }
        // A pickup can come while the start drop still runs; the old sequence must not go on
        // moving or taking the loot beside the new one.
        _dropSequence?.Kill();
        _dropSequence = drop;
    }

    /// <summary>Flies to the target now; nothing without one.</summary>
    /// <exception cref="ArgumentOutOfRangeException"><see cref="TargetType"/> is none of the target types.</exception>
    public void MoveToTarget()
    {
        if (!Target.IsAlive())
            return;
        // A flight already built, paused or running, is kept rather than started over.
        if (_moveSequence is not { IsActive: true })
            BuildFlight();
        PlayFlight();
    }

    /// <summary>Shows the take effect without taking the loot.</summary>
    public void PlayVFX()
    {
        if (_destroyFx is null)
            return;
        var effect = Instantiate(_destroyFx, Transform.Position + Vector3.UnitY, _destroyFx.Transform.Rotation);
        effect.Play();
        // The copy is separate from the loot, so it gets its own removal, timed to the effect's
        // duration plus one particle lifetime.
        Destroy(effect.SceneObject, effect.Duration + effect.StartLifetime);
    }

    protected override void Start()
    {
        // Has to come before StartSpin, which takes the current rotation as its rest pose.
        Transform.LocalRotation = Rotations.AngleAxis(Random.Shared.Next(0, 360), Axis);
        StartSpin();
        if (DropOnStart)
            Drop();
    }

    /// <summary>The way the loot jumps out: <see cref="JumpDirection"/>, or a random point of the flat unit circle.</summary>
    protected virtual Vector3 GetJumpDirection()
    {
        // Returned at its own length, which JumpOffset multiplies by the jump radius, so a longer
        // vector jumps further.
        if (JumpDirection != Vector3.Zero)
            return JumpDirection;
        // Draws from a square and rejects what falls outside the circle, which spreads the points
        // evenly: (0.9, 0.9) gives 1.62 and is drawn again.
        while (true)
        {
            var x = (Random.Shared.NextSingle() * 2f) - 1f;
            var y = (Random.Shared.NextSingle() * 2f) - 1f;
            if ((x * x) + (y * y) <= 1f)
                return new Vector3(x, 0f, y);
        }
    }

    /// <summary>
    /// Reached at the end of a flight, or of a drop without AutoMove. Subscribers hear of it last;
    /// with DestroyOnTake off the object stays, its view back in its rest rotation.
    /// </summary>
    protected virtual void OnTake()
    {
        StopSpin();
        if (DestroyOnTake)
            Destroy(SceneObject);
        PlayVFX();
        OnTaken?.Invoke();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (IsTouched || !other.CompareTag(PLAYER_TAG))
            return;
        if (MoveToPicker)
        {
            // The rigid body's transform is preferred, as the collider may sit on another object
            // below it.
            var picker = other.AttachedRigidBody?.Transform ?? other.Transform;
            Target = picker;
            TargetType = MoveTargetType.World;
            TargetOffset = other.Bounds.Center - picker.Position;
        }
        // Listeners run before the choice below, so a change they make to the jump or target
        // settings still counts.
        OnPlayerTouched?.Invoke();
        if (IsJumoOnPickUp)
            Drop();
        else
            MoveToTarget();
        IsTouched = true;
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private Vector3 Axis => RotationAxis == Vector3.Zero ? Vector3.UnitY : Vector3.Normalize(RotationAxis);

    private static float RandomIn(Vector2 range) => range.X + (Random.Shared.NextSingle() * (range.Y - range.X));

    /// <summary>
    /// Turns the view in world space from its starting world rotation, so a tilted parent does not
    /// tilt the axis. At 180 degrees per second a loop lasts 360 / 180 = 2; a speed of zero or less
    /// gives an infinite period, not a negative one.
    /// </summary>
    private void StartSpin()
    {
        var view = View;
        _viewRest = view.LocalRotation;
        var worldRest = view.Rotation;
        var axis = Axis;
        var period = 360f / MathF.Max(RotationSpeed, float.Epsilon);
        _rotateTween = Tweens.To(() => 0f, a => view.Rotation = Rotations.AngleAxis(a, axis) * worldRest, FULL_TURN, period)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    private void StopSpin()
    {
        // Null once stopped, so a second call leaves the view alone.
        if (_rotateTween is null)
            return;
        _rotateTween.Kill();
        _rotateTween = null;
        View.LocalRotation = _viewRest;
    }

    private Vector3 JumpOffset(bool onGround = false)
    {
        var offset = GetJumpDirection() * RandomIn(_jumpRadius);
        return onGround ? offset : offset + (Vector3.UnitY * RandomIn(_jumpEndHeight));
    }

    /// <summary>
    /// Splits the jump into two hops along one line: an offset of 1.2 with power 1.3 gives a first
    /// hop of 0.804 at power 0.871, then the remaining 0.396 at 0.429.
    /// </summary>
    private void AppendFullJump(Sequence drop, bool onGround)
    {
        var offset = JumpOffset(onGround);
        var power = RandomIn(_jumpPower);
        var position = Transform.Position;
        var first = position + (FIRST_HOP * offset);
        var last = position + offset;
        if (onGround)
        {
            // Each landing is put on the ground separately, so the hops follow uneven track.
            first = OnGround(first);
            last = OnGround(last);
        }
        drop.Append(Transform.DoJump(first, FIRST_HOP * power, 1, FIRST_HOP * _jumpDuration).SetEase(Ease.Linear))
            .Append(Transform.DoJump(last, SECOND_HOP * power, 1, SECOND_HOP * _jumpDuration).SetEase(Ease.Linear));
    }

    /// <summary>
    /// Rises and drifts at once and does not fall back: the loot ends higher by the drawn power
    /// plus the end height within the offset.
    /// </summary>
    private void AppendHalfJump(Sequence drop)
    {
        var rise = Vector3.UnitY * RandomIn(_jumpPower);
        var offset = JumpOffset();
        drop.Append(LocalShift(rise, Ease.OutQuad)).Join(LocalShift(offset, Ease.Linear));
    }

    /// <summary>Adds <paramref name="shift"/> to the local position over the half jump, alongside other moves.</summary>
    private Tween LocalShift(Vector3 shift, Ease ease)
    {
        var done = 0f;
        return Tweens.To(() => 0f, v =>
        {
            // Only the share gained since the last step is added, so two joined shifts sum up
            // instead of overwriting each other: going from 0.25 to 0.4 adds 0.15 of the shift.
            Transform.LocalPosition += shift * (v - done);
            done = v;
        }, 1f, _halfJumpDuration).SetEase(ease).SetTarget(this);
    }

    /// <summary>
    /// Casts from one unit above the point; with no ground below, the point is returned as it is.
    /// </summary>
    private static Vector3 OnGround(Vector3 point) =>
        Physics.Raycast(point + Vector3.UnitY, -Vector3.UnitY, out var hit, float.PositiveInfinity, 1 << TrackLayers.Ground)
            ? hit.Point
            : point;

    /// <summary>
    /// Raises the view by half its height, so that one centred on its pivot rests on the loot's
    /// origin. The height comes from a collider, else a renderer, else 0. Skipped without a
    /// separate view, where it would move the loot itself.
    /// </summary>
    private void AlignView()
    {
        if (_view is null)
            return;
        var height = _view.GetComponentInChildren<Collider>()?.Bounds.Size.Y
            ?? _view.GetComponentInChildren<Renderer>()?.WorldBounds.Size.Y
            ?? 0f;
        var local = _view.LocalPosition;
        _view.LocalPosition = new Vector3(local.X, height / 2f, local.Z);
    }

    private void BuildFlight()
    {
        if (TargetType is not (MoveTargetType.World or MoveTargetType.UI or MoveTargetType.NONE))
            throw new ArgumentOutOfRangeException(nameof(TargetType), TargetType, null);
        var flight = Tweens.Sequence().SetTarget(this);
        flight.Pause();
        flight.AppendCallback(StartMotion);
        if (TargetType != MoveTargetType.NONE)
        {
            var toUi = TargetType == MoveTargetType.UI;
            var view = View;
            // AlignView may have raised the view; this height sinks to 0 in the first half of the
            // flight.
            var height = view.LocalPosition.Y;
            flight.Append(Tweens.To(() => 0f, u => Place(u, toUi), 1f, _moveDuration).SetEase(toUi ? _uiMoveEase : _worldMoveEase).SetTarget(this))
                .Join(Tweens.To(() => height, y => view.LocalPosition = view.LocalPosition with { Y = y }, 0f, _moveDuration / 2f).SetTarget(this));
        }
        flight.AppendCallback(OnTake);
        _moveSequence?.Kill();
        _moveSequence = flight;
    }

    private void PlayFlight()
    {
        if (_moveSequence is not { IsActive: true, IsPlaying: false })
            return;
        // The sequence brings its tweens to the start before its first callback runs, so the first placement
        // comes before the start of motion: where the flight begins is taken here.
        _startPos = Transform.Position;
        if (Camera.Main is { } camera)
            _startScreen = camera.WorldToScreenPoint(_startPos);
        _moveSequence.Play();
    }

    private void StartMotion()
    {
        if (!AutoMove)
            _dropSequence?.Kill();
        _startPos = Transform.Position;
        OnMoveStarted?.Invoke();
        if (TargetType != MoveTargetType.UI)
            return;
        var size = 0f;
        foreach (var renderer in View.SceneObject.GetComponentsInChildren<Renderer>())
        {
            renderer.CastShadows = false;
            var extent = renderer.WorldBounds.Size;
            size = MathF.Max(size, MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)));
        }
        _flightScale = Transform.LocalScale;
        _arrivalScale = ArrivalScale(size);
    }

    // The scale at which the loot, now <paramref name="size"/> across, looks as big as its share of the target element.
    private float ArrivalScale(float size)
    {
        if (size <= 0f || Camera.Main is not { } camera || Target?.SceneObject.GetComponent<Engine.UI.RectTransform>() is not { } element)
            return 1f;
        var pixels = element.Rect.Height * element.Transform.LossyScale.Y * UI_ARRIVAL_SIZE;
        var bottom = camera.ScreenToWorldPoint(_startScreen);
        var top = camera.ScreenToWorldPoint(_startScreen + new Vector3(0f, pixels, 0f));
        return Vector3.Distance(bottom, top) / size;
    }

    private void Place(float u, bool toUi)
    {
        if (!Target.IsAlive())
            return;
        var target = Target!;
        var point = target.Position + target.TransformDirection(TargetOffset);
        if (!toUi)
        {
            Transform.Position = Vector3.Lerp(_startPos, point + MoveOffset, u);
            return;
        }
        if (Camera.Main is not { } camera)
            return;
        // On screen and at the camera depth where it began, however the camera moves meanwhile: it keeps its
        // size and does not fall behind a camera that follows the runner.
        var end = camera.ScreenToWorldPoint(point with { Z = _startScreen.Z });
        var start = camera.ScreenToWorldPoint(_startScreen);
        Transform.Position = Vector3.Lerp(start, end, u);
        var resize = EaseFunctions.Evaluate(Ease.OutQuad, MathF.Min(1f, 2f * u));
        Transform.LocalScale = _flightScale * (1f + ((_arrivalScale - 1f) * resize));
    }
}
