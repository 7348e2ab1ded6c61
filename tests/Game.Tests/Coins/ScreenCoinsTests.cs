/*
 * Checks the two ways the counter window's burst of screen coins ends: disabled early, or released
 * to fly to the counter. Init spawns the coins, and both tests copy burst.Coins to an array first,
 * since the burst empties its own list.
 */
using Engine.Core;
using Game.Tests.Loop;

namespace Game.Tests.Coins;

public sealed class ScreenCoinsTests : IDisposable
{
    private readonly LoopFixture _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Disabling_the_burst_destroys_the_coins_still_on_screen()
    {
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        var burst = counter.ScreenCoins;
        burst.Init(4);
        var coins = burst.Coins.ToArray();
        _game.World.Step(2);
        Assert.All(coins, c => Assert.True(c.IsAlive()));

        burst.Enabled = false;
        _game.World.Step();

        Assert.All(coins, c => Assert.False(c.IsAlive()));
        Assert.Empty(burst.Coins);
    }

    [Fact]
    public void Released_coins_fly_to_the_counter_and_are_gone()
    {
        var counter = _game.Windows.ShowWindow<CoinsCounterWindow>()!;
        var burst = counter.ScreenCoins;
        burst.Init(3);
        var coins = burst.Coins.ToArray();

        // MoveCoins only returns a routine; the counter has to run it while the world is stepped.
        counter.StartRoutine(burst.MoveCoins());
        _game.World.StepSeconds(2);

        Assert.All(coins, c => Assert.False(c.IsAlive()));
    }
}
