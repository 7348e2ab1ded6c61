/*
 * Drives LootMoney coins through a real game session to check that taking one pays the session and
 * updates the coin counter window. Both tests open the window, step 0.6 seconds, create and Init a
 * coin, then step the world until it is taken. EarnedCoins is read before the payment, so the
 * asserts compare growth and not a total.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Loop;
using RND;

namespace Game.Tests.Coins;

public sealed class LootMoneyTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void A_taken_coin_pays_its_amount_and_syncs_the_counter_even_when_it_pays_nothing(int amount)
    {
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        counter.Balance = _ => 0;
        _game.World.StepSeconds(0.6);
        // The balance differs by type, so 4242 can only show if the counter asked for SESSION, the
        // type given to Init. The earlier lambda returned 0, which proves the number was refreshed
        // after the coin was made.
        counter.Balance = type => type == SyncCoinsTextType.SESSION ? 4242 : 1;
        var earned = _game.Session.EarnedCoins;
        var coin = _game.World.Create<LootMoney>("Coin");
        coin.Counter = counter;
        coin.Init(LootMoney.MoveTarget.NONE, SyncCoinsTextType.SESSION, false, false, 0f, true, amount);

        _game.World.Step(3);

        Assert.False(coin.IsAlive());
        Assert.Equal(earned + amount, _game.Session.EarnedCoins);
        Assert.Equal(4242, counter.ShownCount);
        Assert.Equal("4.24k", counter.SceneObject.GetComponentInChildren<Engine.UI.Text>(true)!.Content);
    }

    [Fact]
    public void A_counter_coin_flies_under_the_counter_and_pays_there()
    {
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        _game.World.StepSeconds(0.6);
        var camera = Engine.Rendering.Camera.Main!;
        var coin = _game.World.Create<LootMoney>("Coin");
        coin.Transform.Position = camera.Transform.Position + (camera.Transform.Forward * 6f);
        coin.Init(LootMoney.MoveTarget.COUNTER, SyncCoinsTextType.ALL, false, false, 0f, true, 2);
        var earned = _game.Session.EarnedCoins;
        var landed = (Vector3?)null;
        // The place is captured inside the event, while the coin still has a transform to read.
        coin.OnTaken += () => landed = camera.WorldToScreenPoint(coin.Transform.Position);

        _game.World.StepSeconds(3);

        var screen = Assert.NotNull(landed);
        var spot = counter.CoinFlyTarget.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(spot.X, spot.Y), new Vector2(screen.X, screen.Y)) < 1f);
        Assert.Equal(earned + 2, _game.Session.EarnedCoins);
    }
}
