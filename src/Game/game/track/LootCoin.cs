/*
 * Drives a coin through tweens built in one call to Init: an endless spin, a drop sequence with a
 * delay and optional hops, and a paused flight to the target. The drop releases the flight at its
 * end when autoMove is set; otherwise a call to Move does. The flight reads its origin from a
 * shared start position, updates the counter if that was the target, and ends by destroying the
 * coin. Every tween is tagged with this component or nested in a sequence that is, so one kill
 * stops them all.
 */
using System.Numerics;
using Engine.Core;
using Engine.Haptics;
using Engine.Physics;
using Engine.Tweening;

/// <summary>The light coin: it spins, may jump out, waits, then flies to the coin counter (or the heroine) and is gone.</summary>
public sealed class LootCoin : Behaviour
{
    [Authored] private Transform? _design;
    [field: Authored] public float RotateDuration { get; set; } = 1f;
    [field: Authored] public float JumpDuration { get; set; } = 1f;
    [field: Authored] public float WaitDuration { get; set; } = 1f;
    [field: Authored] public float CounterMoveDuration { get; set; } = 1f;

    /// <summary>
    /// The flight's origin. It is taken again after the drop and when the flight begins, because
    /// the hops move the coin away from where Init found it.
    /// </summary>
    private Vector3 _startPos;
    private Sequence? _move;
    private Collider? _heroineBody;

    public enum MoveTarget
    {
        PLAYER = 0,
        COUNTER = 1,
    }

    /// <summary>The counter the coin flies to; the game's own window unless set.</summary>
    internal CoinsCounterWindow? Counter { get; set; }

    private CoinsCounterWindow CounterWindow => Counter.IsAlive() ? Counter! : Counter = G.Instance.Windows.GetOrCreateWindow<CoinsCounterWindow>()
        ?? throw new InvalidOperationException("There is no coin counter to fly to.");

    internal void Setup(Transform design) => _design = design;

    /// <exception cref="ArgumentOutOfRangeException"><paramref name="target"/> is none of the targets.</exception>
    public void Init(MoveTarget target, bool doJump, bool onGround, float delay, bool autoMove)
    {
        if (target is not (MoveTarget.PLAYER or MoveTarget.COUNTER))
            throw new ArgumentOutOfRangeException(nameof(target), target, null);
        _startPos = Transform.Position;
        if (onGround && _design is not null)
            _design.LocalPosition = new Vector3(0f, GroundHeight(), 0f);
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, Random.Shared.Next(0, 180) * (MathF.PI / 180f));
        var spinner = _design ?? Transform;
        // Read after the random turn above, because without a design the spinner is the coin
        // itself and the spin must build on that turn.
        var rest = spinner.LocalRotation;
        // A full turn in two spin periods: the same speed, and the loop restarts where it ends.
        Tweens.To(() => 0f, a => spinner.LocalRotation = rest * Quaternion.CreateFromAxisAngle(Vector3.UnitY, a * (MathF.PI / 180f)), 360f, 2f * RotateDuration)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);

        var drop = Tweens.Sequence().SetTarget(this).AppendInterval(delay);
        if (doJump)
        {
            // Both hops go the same random way and are measured from the starting point: the first
            // lands 0.9 to 1.5 units out, the second 0.75 further. Together they take 1.5 times
            // JumpDuration, and the wait after them is 0.5 to 1.5 times WaitDuration.
            var angle = Random.Shared.NextSingle() * MathF.Tau;
            var direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
            var radius = 0.9f + (Random.Shared.NextSingle() * 0.6f);
            var power = 1.2f + (Random.Shared.NextSingle() * 0.2f);
            drop.Append(Transform.DoJump(_startPos + (direction * radius), power, 1, 0.5f * JumpDuration).SetEase(Ease.Linear))
                .Append(Transform.DoJump(_startPos + (direction * (radius + 0.75f)), 0.5f * power, 1, JumpDuration).SetEase(Ease.OutBounce))
                .AppendInterval(WaitDuration * (0.5f + Random.Shared.NextSingle()));
        }
        drop.AppendCallback(() => _startPos = Transform.Position);

        _move = BuildFlight(target, onGround);
        _move.Pause();
        if (autoMove)
            drop.AppendCallback(() => _move.Play());
    }

    /// <summary>Releases a coin that waits for it.</summary>
    public void Move()
    {
        // Does nothing before Init, while the flight is running or once it has been killed.
        if (_move is { IsPlaying: false, IsActive: true })
            _move.Play();
    }

    /// <summary>
    /// The spin loops without end, so it has to be stopped here if the coin is destroyed before its
    /// flight finishes.
    /// </summary>
    protected override void OnDestroy() => Tweens.Kill(this);

    private Sequence BuildFlight(MoveTarget target, bool onGround)
    {
        var flight = Tweens.Sequence().SetTarget(this);
        flight.AppendCallback(() => _startPos = Transform.Position);
        var u = 0f;
        if (target == MoveTarget.COUNTER)
        {
            flight.Append(Tweens.To(() => u, v => PlaceToCounter(u = v), 1f, CounterMoveDuration).SetEase(Ease.Linear));
            flight.AppendCallback(() =>
            {
                CounterWindow.UpdateCoinCounter();
                CounterWindow.RotateCoinIcon();
            });
        }
        else
        {
            flight.Append(Tweens.To(() => u, v => PlaceToPlayer(u = v), 1f, CounterMoveDuration).SetEase(Ease.Linear));
        }
        // Runs alongside the flight from its start, bringing a lowered design back to the coin's
        // centre by the halfway point.
        if (onGround && _design is not null)
            flight.Insert(0f, _design.DoLocalMove(Vector3.Zero, CounterMoveDuration / 2f));
        flight.AppendCallback(Finish);
        return flight;
    }

    /// <summary>
    /// Works out both ends again on each step instead of fixing them at take-off. The tween feeding
    /// it is linear, so the easing is applied here: u = 0.25 gives 0.125 of the way.
    /// </summary>
    private void PlaceToCounter(float u)
    {
        var counter = CounterWindow;
        var from = counter.ViewportToWorldPoint(counter.WorldToViewportPoint(_startPos));
        Transform.Position = Vector3.Lerp(from, counter.GetCounterViewportPosition(_startPos), EaseFunctions.Evaluate(Ease.InOutQuad, u));
    }

    private void PlaceToPlayer(float u)
    {
        // Looked up until a living collider is found, then kept. Her centre is read on each step,
        // so the coin follows her as she runs; with no collider it stays at its start and the
        // flight still completes.
        if (!_heroineBody.IsAlive())
            _heroineBody = G.Instance.Game.Session.Level?.Character?.SceneObject.GetComponentInChildren<Collider>();
        var end = _heroineBody.IsAlive() ? _heroineBody!.Bounds.Center : _startPos;
        Transform.Position = Vector3.Lerp(_startPos, end, u);
    }

    private float GroundHeight()
    {
        // The ray starts one unit up so that ground level with the coin, or slightly above it, is
        // still hit. The result is relative to the coin: at height 2 over ground at 0.5 it is
        // -1.5.
        var above = Transform.Position + Vector3.UnitY;
        return Physics.Raycast(above, -Vector3.UnitY, out var hit, float.PositiveInfinity, 1 << TrackLayers.Ground)
            ? hit.Point.Y - Transform.Position.Y
            : 0f;
    }

    private void Finish()
    {
        Tweens.Kill(this);
        EngineObject.Destroy(SceneObject);
        Vibration.Vibrate(HapticKind.SoftImpact);
    }
}
