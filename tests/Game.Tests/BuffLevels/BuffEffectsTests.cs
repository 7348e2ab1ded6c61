/*
 * Checks what bought buff levels do to coins, starting score and offline income. The calculation
 * tests load the small Effects table through BuffConfigs, while the window and run tests boot the
 * real game through BuffGame and take the expected values from its own settings. Bought levels are
 * static and both helpers reset them on Dispose, so each is held in a using. Levels are bought
 * after the helper is built and before the value is read.
 */
using game;

namespace Game.Tests.BuffLevels;

public sealed class BuffEffectsTests
{
    /// <summary>
    /// Each pair is a price and a value, and owning n levels gives the nth value: two coin levels
    /// give 1.2, not 1.1 * 1.2.
    /// </summary>
    private static readonly ConfGameBuffs Effects = BuffConfigs.Of(
        BuffConfigs.Buff(BuffEffects.COIN_BONUS, (10, 1.1f), (20, 1.2f), (30, 1.3f)),
        BuffConfigs.Buff(BuffEffects.HEAD_START, (10, 0.05f), (20, 0.25f)),
        BuffConfigs.Buff(BuffEffects.OFFLINE_INCOME, (10, 12.4f), (20, 30.6f)));

    [Theory]
    [InlineData(0, 60, 60)]
    [InlineData(1, 60, 66)]
    [InlineData(2, 61, 73)]
    [InlineData(3, 100, 130)]
    [InlineData(3, 0, 0)]
    [InlineData(3, -5, -5)]
    public void The_coin_buff_multiplies_the_runs_coins_rounding_down_the_factor_as_written(int owned, int coins, int paid)
    {
        using var configs = new BuffConfigs(Effects);
        BuffConfigs.Own(BuffEffects.COIN_BONUS, owned);

        // 61 * 1.2 = 73.2 pays 73. 100 * 1.3 must pay 130, though the float 1.3f lies slightly
        // below 1.3 and would floor to 129. A negative amount passes through unchanged.
        Assert.Equal(paid, BuffEffects.WithCoinBonus(coins));
    }

    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(1, 0.05f, 12)]
    [InlineData(2, 0.25f, 31)]
    public void The_head_start_and_the_offline_coins_are_the_bought_levels_values_and_nothing_unbought(int owned, float headStart, int perHour)
    {
        using var configs = new BuffConfigs(Effects);
        BuffConfigs.Own(BuffEffects.HEAD_START, owned);
        BuffConfigs.Own(BuffEffects.OFFLINE_INCOME, owned);

        // Offline coins are rounded to the nearest whole number, unlike the run's coins: 12.4
        // gives 12 and 30.6 gives 31.
        Assert.Equal((headStart, perHour), (BuffEffects.ScoreHeadStart, BuffEffects.OfflineCoinsPerHour));
        Assert.Equal(1f, BuffEffects.CoinMultiplier);
    }

    [Fact]
    public void The_win_window_shows_the_coins_with_the_bonus_and_closing_it_pays_what_it_showed()
    {
        const int trackCoins = 7;
        (int Shown, uint Paid) Play(int owned)
        {
            // Each call boots a game of its own, so the two runs differ only in the levels owned.
            using var game = new BuffGame();
            BuffConfigs.Own(BuffEffects.COIN_BONUS, owned);
            game.Launch();
            game.Press(() => game.Loop.Session.AddEarnedCoins(trackCoins));
            return game.WinAndClose();
        }

        var plain = Play(0);
        var boosted = Play(3);

        GameSettings.Buffs.TryGet(BuffEffects.COIN_BONUS, out var buff);
        Assert.Equal(plain.Shown, (int)plain.Paid);
        Assert.Equal(boosted.Shown, (int)boosted.Paid);
        // More than the 7 track coins were paid, so the sum multiplied below includes the level's
        // reward as well.
        Assert.True(plain.Paid > trackCoins);
        Assert.Equal((int)decimal.Floor(plain.Paid * (decimal)buff!.GetLevelInfo(3).value), boosted.Shown);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_run_starts_with_the_head_start_filled_on_her_score_and_its_bar(int owned)
    {
        using var game = new BuffGame();
        BuffConfigs.Own(BuffEffects.HEAD_START, owned);
        GameSettings.Buffs.TryGet(BuffEffects.HEAD_START, out var buff);
        // Level 0 has no entry to look up, so owning nothing is expected to give 0.
        var expected = owned == 0 ? 0f : buff!.GetLevelInfo(owned).value;

        game.Launch();
        game.World.StepSeconds(0.5);

        var bar = game.Windows.GetWindow<LevelProgressWindow>()!.Bar;
        var fill = bar.SceneObject.GetComponentsInChildren<Engine.UI.Image>().Single(i => i.Type == Engine.UI.ImageType.Filled);
        Assert.Equal(expected, game.Level.Character!.Score.ScoreProgress, 3);
        Assert.Equal(expected, fill.FillAmount, 2);
    }
}
