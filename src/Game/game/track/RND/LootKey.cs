using Engine.Core;
using Engine.Haptics;
using Engine.Tweening;

namespace RND;

/// <summary>
/// A key lying on the track: taken like a coin, it flies to the keys counter and counts for the running level;
/// the level's keys go into the inventory when the level is passed.
/// </summary>
public sealed class LootKey : LootBase
{
    private const string TAKE_SOUND = "key_pickup";

    // It shrinks on its way, to land the size of the counter's icon.
    private const float LANDING_SCALE = 0.3f;
    private const float SHRINK_SECONDS = 1f;

    [Authored] private readonly int _keyAmount = 1;

    /// <summary>The counter the key flies to; the game's own window unless set.</summary>
    internal KeysCounterWindow? Counter { get; set; }

    // A key outside a running game (a template looked at on its own) has no counter and does not fly.
    private KeysCounterWindow? CounterWindow => Counter.IsAlive() ? Counter : Counter = Singleton<G>.Instance?.Windows.GetOrCreateWindow<KeysCounterWindow>();

    protected override void Start()
    {
        Target = CounterWindow?.KeyFlyTarget.Transform;
        TargetType = MoveTargetType.UI;
        OnMoveStarted += ShowCounter;
        OnPlayerTouched += Touched;
        OnTaken += Taken;
        base.Start();
    }

    private void ShowCounter()
    {
        CounterWindow?.Show();
        Transform.DoScale(LANDING_SCALE, SHRINK_SECONDS).SetTarget(this);
    }

    private static void Touched()
    {
        Sound.Play(TAKE_SOUND);
        Vibration.Vibrate(HapticKind.Selection);
    }

    private void Taken()
    {
        G.Instance.Game.Session.AddEarnedKeys(_keyAmount);
        CounterWindow?.UpdateCount();
        Vibration.Vibrate(HapticKind.SoftImpact);
    }
}
