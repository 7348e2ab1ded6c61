/*
 * Turns a loot config into earned coins and a stream of coin objects. The config is loaded by path
 * in Awake or handed over through Init, and Spawn() uses that stored one. It passes it to
 * Spawn(conf, owner), which credits the session first and then starts a routine that creates the
 * coins at the owner.
 */
using System.Collections;
using Engine.Core;
using Engine.Timing;
using game;

/// <summary>Pays a config's coins into the run at once and lets them burst out as coins, one every few hundredths of a second.</summary>
public sealed class LootSpawner : Behaviour
{
    private const int COINS_COUNT_IN_PART = 1;
    private const float DELAY_AROUND_SPAWN = 0.07f;

    [Authored] private string _confPath = "";
    [Authored] private LootCoin.MoveTarget _coinsTarget = LootCoin.MoveTarget.COUNTER;
    [Authored] private float _lootBuffBonus;

    private ConfLootSpawn? _conf;

    /// <summary>Makes the coins of a config; the game's own resources unless set.</summary>
    internal Func<ConfLootItem, LootCoin>? CreateCoin { get; set; }

    /// <summary>Looks up a loot item by id; the game's configs unless set.</summary>
    internal Func<uint, ConfLootItem>? FindItem { get; set; }

    internal void Setup(string confPath, LootCoin.MoveTarget coinsTarget, float lootBuffBonus)
    {
        _confPath = confPath;
        _coinsTarget = coinsTarget;
        _lootBuffBonus = lootBuffBonus;
    }

    protected override void Awake()
    {
        if (_confPath.Length > 0)
            _conf = G.Instance.Configs.Get<ConfLootSpawn>(_confPath);
    }

    /// <summary>
    /// Replaces the config loaded in Awake and sets the bonus to 1, so exactly the config's count
    /// is paid.
    /// </summary>
    public void Init(ConfLootSpawn conf, LootCoin.MoveTarget coinsTarget)
    {
        _conf = conf;
        _coinsTarget = coinsTarget;
        _lootBuffBonus = 1f;
    }

    public void Spawn()
    {
        if (_conf is not null)
            Spawn(_conf, Transform);
    }

    public void Spawn(ConfLootSpawn conf, Transform owner)
    {
        if (conf.items.Count == 0)
            return;
        // Halves go to the even number: a count of 10 with a bonus of 1.25 gives 12.5, so 12 coins
        // are paid.
        var count = (int)MathF.Round(_lootBuffBonus * conf.count, MidpointRounding.ToEven);
        G.Instance.Game.Session.AddEarnedCoins(count * COINS_COUNT_IN_PART);
        G.Instance.Windows.ShowWindow<CoinsCounterWindow>();
        // A bonus above 1 raises the payment but not the number of objects: 12 paid from a count
        // of 10 still creates 10.
        StartRoutine(SpawnCoins(conf, owner, Math.Min(count, (int)conf.count)));
    }

    private IEnumerator SpawnCoins(ConfLootSpawn conf, Transform owner, int count)
    {
        var parent = (GetComponentInParent<Level>(true) ?? G.Instance.Game.Session.Level)?.Transform;
        for (var i = 0; i < count; i++)
        {
            // The owner may be destroyed between two coins; the rest are then not created, though
            // the full sum is already credited.
            if (!owner.IsAlive())
                yield break;
            var item = Item(conf.items[Random.Shared.Next(conf.items.Count)]);
            var coin = CreateCoin?.Invoke(item) ?? Assets.Create<LootCoin>(item.prefab);
            coin.Transform.SetParent(parent, false);
            coin.Transform.Position = owner.Position;
            coin.Init(_coinsTarget, true, true, 0f, true);
            yield return Wait.Seconds(DELAY_AROUND_SPAWN);
        }
    }

    private ConfLootItem Item(uint id) => FindItem?.Invoke(id) ?? G.Instance.Configs.Get<ConfLootItem>(id);
}
