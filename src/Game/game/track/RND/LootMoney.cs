using System.Numerics;
using Engine.Core;
using Engine.Haptics;
using Engine.Physics;

namespace RND;

/// <summary>Coin loot: flies to the coin counter, the heroine or nowhere, and pays its coins into the running level when taken.</summary>
public sealed class LootMoney : LootBase
{
    private const string APPEAR_SOUND = "reward_appear";

    [Authored] private MoveTarget _target;
    [Authored] private SyncCoinsTextType _syncType;
    [Authored] private readonly Vector3 _jumpDirection = Vector3.Zero;
    [Authored] private readonly bool _hasVibration = true;
    [Authored] private int _coinAmount = 1;

    public enum MoveTarget
    {
        PLAYER = 0,
        COUNTER = 1,
        NONE = 2,
    }

    /// <summary>The counter the coin syncs; the game's own window unless set.</summary>
    internal CoinsCounterWindow? Counter { get; set; }

    internal void Setup(MoveTarget target, SyncCoinsTextType syncType, int coinAmount)
    {
        _target = target;
        _syncType = syncType;
        _coinAmount = coinAmount;
    }

    /// <summary>Presets a coin made by code, before it starts.</summary>
    public void Init(MoveTarget target, SyncCoinsTextType syncType, bool doJump, bool onGround, float delay, bool autoMove, int coinAmount)
    {
        // Start reads the target and turns it into flight settings, so a preset made after Start
        // no longer redirects the coin.
        _target = target;
        _syncType = syncType;
        _coinAmount = coinAmount;
        AutoMove = autoMove;
        MoveToPicker = false;
        DropDelay = delay;
        // Without doJump the onGround flag is ignored: (false, true) gives None, (true, true)
        // JumpOnGround and (true, false) JumpSingle.
        JumpType = !doJump ? LootJumpType.None : onGround ? LootJumpType.JumpOnGround : LootJumpType.JumpSingle;
        Sound.Play(APPEAR_SOUND);
    }

    /// <exception cref="ArgumentOutOfRangeException">The coin's target is none of the targets.</exception>
    protected override void Start()
    {
        var counter = CounterWindow;
        switch (_target)
        {
            case MoveTarget.NONE:
                Target = Transform;
                TargetType = MoveTargetType.NONE;
                AutoMove = false;
                break;
            case MoveTarget.COUNTER:
                Target = counter?.CoinFlyTarget.Transform;
                TargetType = MoveTargetType.UI;
                OnMoveStarted += ShowCounter;
                break;
            case MoveTarget.PLAYER:
                AimAtHeroine();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(_target), _target, null);
        }
        JumpDirection = _jumpDirection;
        OnPlayerTouched += Touched;
        OnTaken += Taken;
        base.Start();
    }

    // A coin outside a running game (a template looked at on its own) has no counter and does not fly.
    private CoinsCounterWindow? CounterWindow => Counter.IsAlive() ? Counter : Counter = Singleton<G>.Instance?.Windows.GetOrCreateWindow<CoinsCounterWindow>();

    private void AimAtHeroine()
    {
        var heroine = G.Instance.Game.Session.Level?.Character;
        TargetType = MoveTargetType.World;
        if (!heroine.IsAlive())
            return;
        Target = heroine!.Transform;
        // Aims at the middle of her collider instead of her pivot: a pivot at height 0 and a
        // centre at 0.9 give an offset of 0.9 upwards.
        if (heroine.SceneObject.GetComponentInChildren<Collider>() is { } body)
            TargetOffset = body.Bounds.Center - heroine.Transform.Position;
    }

    // The counter is hidden while she runs; a coin on its way there brings it up.
    private void ShowCounter() => CounterWindow?.Show();

    private void Touched()
    {
        if (_hasVibration)
            Vibration.Vibrate(HapticKind.Selection);
    }

    private void Taken()
    {
        if (_coinAmount > 0)
            G.Instance.Game.Session.AddEarnedCoins(_coinAmount);
        if (CounterWindow is { } counter)
        {
            counter.SyncCoinsCounter(_syncType, false);
            if (_target == MoveTarget.COUNTER)
                counter.RotateCoinIcon();
        }
        if (_hasVibration)
            Vibration.Vibrate(HapticKind.SoftImpact);
    }
}
