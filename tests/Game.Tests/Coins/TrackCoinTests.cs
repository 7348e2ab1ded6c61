using Content;
using Engine.Core;
using Game.Tests.Loop;

namespace Game.Tests.Coins;

public sealed class TrackCoinTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 0, true)]
    public void The_track_spot_pays_a_coin_through_the_counter_or_raises_her_score_as_the_switch_says(bool useCoins, int coins, bool scoreRises)
    {
        var switches = _game.World.Create("ABTests");
        switches.SetActive(false);
        switches.AddComponent<CoinsABTest>().Setup(useCoins);
        switches.SetActive(true);
        var level = _game.LoadLevel();
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        var heroine = level.Character!;
        var spot = global::Assets.Create<SceneObject>(ResourceCatalogue.TrackItems.MULTI_ITEM);
        spot.Transform.SetParent(level.Transform, false);
        spot.Transform.Position = heroine.Transform.Position;
        var score = heroine.Score.ScoreProgress;
        var earned = _game.Session.EarnedCoins;
        var flewTo = (System.Numerics.Vector3?)null;
        if (spot.GetComponentInChildren<RND.LootMoney>() is { } coin)
            coin.OnTaken += () => flewTo = Engine.Rendering.Camera.Main!.WorldToScreenPoint(coin.Transform.Position);

        _game.World.StepSeconds(2);

        Assert.Equal(earned + coins, _game.Session.EarnedCoins);
        Assert.Equal(scoreRises, heroine.Score.ScoreProgress > score);
        Assert.Equal(useCoins, flewTo is not null);
        if (flewTo is { } screen)
        {
            var target = counter.CoinFlyTarget.Transform.Position;
            Assert.True(System.Numerics.Vector2.Distance(new(target.X, target.Y), new(screen.X, screen.Y)) < 2f, $"landed at {screen}, the counter is at {target}");
        }
    }
}
