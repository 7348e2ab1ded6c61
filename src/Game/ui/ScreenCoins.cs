using System.Collections;
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>A burst of coins in front of the camera that fly one after another to the coin counter.</summary>
public sealed class ScreenCoins : Behaviour
{
    public const int BURST_SIZE = 15;

    private const float DEPTH = 4f;
    private const float SPREAD_DURATION = 0.5f;

    private readonly List<LootCoin> _coins = [];

    /// <summary>The coins of the current burst still on screen.</summary>
    public IReadOnlyList<LootCoin> Coins => _coins;

    /// <summary>Spreads <paramref name="count"/> coins in front of the camera; they wait for <see cref="MoveCoins"/>.</summary>
    public void Init(int count)
    {
        var camera = Camera.Main ?? throw new InvalidOperationException("There is no main camera for the screen coins.");
        var template = Assets.Load<LootCoin>(ResourceCatalogue.TrackItems.LOOT_COIN);
        var counter = GetComponent<CoinsCounterWindow>();
        for (var i = 0; i < count; i++)
        {
            var coin = EngineObject.Instantiate(template, camera.Transform);
            FxLayers.MoveToUiFx(coin.SceneObject);
            coin.Counter = counter;
            coin.Transform.LocalPosition = new Vector3(0f, 0f, DEPTH);
            coin.Init(LootCoin.MoveTarget.COUNTER, false, false, 0f, false);
            var spot = RandomInUnitSphere();
            coin.Transform.DoLocalMove(new Vector3(spot.X, spot.Y, DEPTH), SPREAD_DURATION).SetEase(Ease.OutCubic).SetTarget(coin);
            _coins.Add(coin);
        }
    }

    /// <summary>Releases the coins in order, 1 to 4 frames apart.</summary>
    public IEnumerator MoveCoins()
    {
        foreach (var coin in _coins.ToArray())
        {
            if (coin.IsAlive())
                coin.Move();
            for (var frames = Random.Shared.Next(1, 5); frames > 0; frames--)
                yield return null;
        }
    }

    protected override void OnDisable()
    {
        foreach (var coin in _coins)
        {
            if (coin.IsAlive())
                EngineObject.Destroy(coin.SceneObject);
        }
        _coins.Clear();
    }

    private static Vector3 RandomInUnitSphere()
    {
        while (true)
        {
            var point = new Vector3(Random.Shared.NextSingle(), Random.Shared.NextSingle(), Random.Shared.NextSingle()) * 2f - Vector3.One;
            if (point.LengthSquared() <= 1f)
                return point;
        }
    }
}
