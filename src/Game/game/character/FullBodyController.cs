using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Engine.Tweening;

/// <summary>
/// The leg and hand rig of a drone ride: the legs trail the heroine's motion within a radius and swing
/// back past their rest point with a last wobble when she stops; the hands hold on through the pose solver.
/// </summary>
public sealed class FullBodyController : Behaviour
{
    [Authored] private HandsPoseSolver? _fullBody;
    [Authored] private Transform? _rightHand;
    [Authored] private Transform? _leftHand;
    [Authored] private float _maxRadius = 0.3f;
    [Authored] private float _speed = 1f;

    private Vector3 _startPos;
    private Vector3 _maxPositionBeforeStop;
    private Sequence? _stopSequence;
    private bool _isStoped = true;

    /// <summary>The pose solver, off except while a drone carries her.</summary>
    public HandsPoseSolver FullBody => _fullBody ?? throw new InvalidOperationException($"{Name} has no pose solver.");

    public Transform? RightHand => _rightHand;

    public Transform? LeftHand => _leftHand;

    internal void Setup(HandsPoseSolver fullBody, Transform rightHand, Transform leftHand, float maxRadius, float speed)
    {
        _fullBody = fullBody;
        _rightHand = rightHand;
        _leftHand = leftHand;
        _maxRadius = maxRadius;
        _speed = speed;
    }

    protected override void Awake()
    {
        _startPos = Transform.LocalPosition;
        FullBody.Enabled = false;
        ResetHandsTarget();
    }

    protected override void OnDestroy() => _stopSequence?.Kill();

    /// <summary>Called every frame of a ride with her direction of motion; zero once she stops.</summary>
    public void MoveLegs(Vector3 direction)
    {
        if (direction != Vector3.Zero)
            Trail(direction);
        else if (!_isStoped)
            SwingBack();
    }

    public void SetHandsPosition(Vector3 right, Vector3 left)
    {
        if (_rightHand.IsAlive())
            _rightHand.Position = right;
        if (_leftHand.IsAlive())
            _leftHand.Position = left;
    }

    public void SetHandsRotation(Vector3 right, Vector3 left)
    {
        if (_rightHand.IsAlive())
            _rightHand.EulerAngles = right;
        if (_leftHand.IsAlive())
            _leftHand.EulerAngles = left;
    }

    /// <summary>Points the solver's hand effectors at this rig's own hand targets again.</summary>
    public void ResetHandsTarget()
    {
        FullBody.RightHandTarget = _rightHand;
        FullBody.LeftHandTarget = _leftHand;
    }

    private void Trail(Vector3 direction)
    {
        _stopSequence?.Kill();
        _stopSequence = null;
        _isStoped = false;
        var d = new Vector3(-direction.Z, direction.Y, direction.X);
        var step = _speed * Time.FixedDeltaTime;
        var current = Transform.LocalPosition;
        var next = Vectors.MoveTowards(current, _startPos + (_speed * d), step);
        if (Vector3.Distance(next, _startPos) >= _maxRadius)
            next = Vectors.MoveTowards(current, _startPos + (_maxRadius * d), step);
        Transform.LocalPosition = next;
        _maxPositionBeforeStop = next - _startPos;
    }

    private void SwingBack()
    {
        var offset = _maxPositionBeforeStop;
        _stopSequence = Tweens.Sequence()
            .Append(Transform.DoLocalMove(_startPos - (offset / 2f), (1.5f * offset).Length() / _speed * 1.25f).SetEase(Ease.InQuad))
            .Append(Transform.DoLocalMove(_startPos, (offset / 2f).Length() / _speed * 1.5f).SetEase(Ease.InQuad))
            .Append(Transform.DoPunchPosition(Vectors.Normalized(offset) * 0.5f, 1.5f, 2, 1f))
            .SetTarget(Transform);
        _isStoped = true;
    }
}
