using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Tweening;

/// <summary>The counter's coin icon: one turn about its up axis with a punch of its scale, played on demand.</summary>
public sealed class CoinCamera : Behaviour
{
    public const float TURN_DURATION = 0.6f;
    public const float PUNCH = 0.5f;
    public const float PUNCH_DURATION = 0.4f;
    public const int PUNCH_VIBRATO = 10;
    public const float PUNCH_ELASTICITY = 1f;

    [Authored] private Transform? _view;

    private Sequence? _animation;
    private Quaternion _restRotation = Quaternion.Identity;
    private Vector3 _restScale = Vector3.One;

    private Transform View => _view ?? Transform;

    internal void Setup(Transform view) => _view = view;

    /// <summary>Plays the turn from its start, cutting a running one short.</summary>
    public void RotateView()
    {
        _animation?.Kill();
        View.LocalRotation = _restRotation;
        View.LocalScale = _restScale;
        _animation = Build();
    }

    protected override void Awake()
    {
        _restRotation = View.LocalRotation;
        _restScale = View.LocalScale;
        // Completed at once: the icon stands still until the first coin lands.
        Build().Complete();
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    // A finished tween is gone, so each play builds the sequence afresh from the rest pose.
    private Sequence Build()
    {
        var view = View;
        var turn = Rotations.ToEuler(_restRotation) + new Vector3(0f, 360f, 0f);
        return Tweens.Sequence().SetTarget(this)
            .Append(view.DoLocalRotate(turn, TURN_DURATION, RotateMode.FastBeyond360))
            .Join(view.DoPunchScale(new Vector3(PUNCH), PUNCH_DURATION, PUNCH_VIBRATO, PUNCH_ELASTICITY));
    }
}
