using System.Numerics;
using Engine.Core;

namespace Game.Boss;

/// <summary>What the boss leaves: his coins go into the run at once and burst out of him as coins that fly to the coin counter.</summary>
public sealed class BossLoot : Behaviour
{
    private const float DELAY_BETWEEN_COINS = 0.07f;

    [Authored] private LootCoin? _coin;
    [Authored] private int _coins = 50;
    [Authored] private int _pieces = 12;

    public int Coins => _coins;

    internal void Setup(LootCoin coin, int coins, int pieces)
    {
        _coin = coin;
        _coins = coins;
        _pieces = pieces;
    }

    /// <summary>Pays the coins into the running session and sends the coins off from <paramref name="position"/>.</summary>
    public void SpawnObjects(Vector3 position)
    {
        var root = Singleton<G>.Instance;
        if (root is null)
            return;
        root.Game.Session.AddEarnedCoins(_coins);
        root.Windows.ShowWindow<CoinsCounterWindow>();
        if (!_coin.IsAlive())
            return;
        var parent = (GetComponentInParent<Level>(true) ?? root.Game.Session.Level)?.Transform;
        for (var i = 0; i < _pieces; i++)
        {
            var coin = Instantiate(_coin, position, Quaternion.Identity, parent);
            coin.Init(LootCoin.MoveTarget.COUNTER, true, false, i * DELAY_BETWEEN_COINS, true);
        }
    }
}
