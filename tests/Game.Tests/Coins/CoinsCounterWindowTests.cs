/*
 * Tests the coin counter window alone on a bare canvas, without a running game. The constructor
 * points the window's Balance at the _balance field. A test changes that field, then calls Show,
 * SyncCoinsCounter, UpdateCoinCounter or FlyCoins, and steps frames to see how the shown number
 * gets there. ShownCount gives the number itself, while Text.Content gives what is written, which
 * may be a short form.
 */
using Content.Windows;
using Engine.Core;
using Engine.Testing;
using Engine.UI;

namespace Game.Tests.Coins;

public sealed class CoinsCounterWindowTests : IDisposable
{
    private readonly TestWorld _world = new();
    private long _balance;

    public CoinsCounterWindowTests()
    {
        var template = CoinsCounterWindowTemplate.Build();
        var canvas = _world.Create<Canvas>("Canvas");
        Window = EngineObject.Instantiate(template.GetComponent<CoinsCounterWindow>()!, canvas.Transform);
        Window.SceneObject.SetActive(false);
        // Balance is replaced before Init, so whatever the window reads from then on comes from
        // the test's field.
        Window.Balance = _ => _balance;
        Window.Init();
        // The window is inactive at this point, so the search has to include inactive objects.
        Text = Window.SceneObject.GetComponentInChildren<Text>(true)!;
    }

    private CoinsCounterWindow Window { get; }

    private Text Text { get; }

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Brings the window to rest at a balance. The field is set before Show, which counts up to it,
    /// and 0.6 seconds outlasts the half-second count.
    /// </summary>
    private void ShowCounted(long balance)
    {
        _balance = balance;
        Window.Show();
        _world.StepSeconds(0.6);
    }

    [Theory]
    [InlineData(999L, "999")]
    [InlineData(1000L, "1000")]
    [InlineData(1500L, "1.50k")]
    [InlineData(2_345_678L, "2.35m")]
    public void The_sync_path_writes_the_short_form(long count, string text)
    {
        ShowCounted(0);
        _balance = count;

        Window.SyncCoinsCounter(SyncCoinsTextType.SAVE, true);

        Assert.Equal(text, Text.Content);
    }

    [Fact]
    public void Showing_counts_from_zero_up_to_the_full_balance_in_half_a_second()
    {
        _balance = 200;
        var shown = false;
        Window.OnShow += _ => shown = true;
        Window.Show();
        _world.StepUntil(() => shown, 120);
        // The count starts only once the window has been shown, so the text is still 0 when OnShow
        // fires.
        Assert.Equal("0", Text.Content);

        _world.StepSeconds(0.25);
        var halfway = long.Parse(Text.Content, System.Globalization.CultureInfo.InvariantCulture);
        _world.StepSeconds(0.3);

        // Half the time of an even count to 200 gives about 100; the wide range leaves room for
        // frame timing.
        Assert.InRange(halfway, 60, 140);
        Assert.Equal("200", Text.Content);
    }

    [Fact]
    public void Syncing_higher_writes_at_once_and_ten_lower_counts_down()
    {
        ShowCounted(100);

        _balance = 150;
        Window.SyncCoinsCounter(SyncCoinsTextType.ALL, false);
        Assert.Equal("150", Text.Content);

        _balance = 140;
        Window.SyncCoinsCounter(SyncCoinsTextType.ALL, false);
        // A rise from 100 to 150 is written within the call, but a drop of 10 is animated, so the
        // old number is still there right after it.
        Assert.Equal("150", Text.Content);
        _world.StepSeconds(0.25);
        Assert.InRange(Window.ShownCount, 141, 149);
        _world.StepSeconds(0.3);
        Assert.Equal("140", Text.Content);
    }

    [Fact]
    public void An_update_right_after_a_short_form_counts_on_from_the_number_it_stands_for()
    {
        ShowCounted(0);
        _balance = 1500;
        Window.SyncCoinsCounter(SyncCoinsTextType.SAVE, true);
        Assert.Equal("1.50k", Text.Content);

        _balance = 1510;
        Window.UpdateCoinCounter();
        _world.StepSeconds(0.25);

        // The count goes on from the 1500 behind "1.50k". Had it restarted from 0 or from 1, it
        // would be below this range half way.
        Assert.InRange(Window.ShownCount, 1500, 1510);
        _world.StepSeconds(0.3);
        Assert.Equal("1510", Text.Content);
    }

    [Fact]
    public void A_sync_during_the_count_up_is_not_overwritten_by_it()
    {
        ShowCounted(0);
        _balance = 500;
        Window.UpdateCoinCounter();
        _world.StepSeconds(0.1);

        // The count towards 500 is still running here. If the sync did not stop it, its later
        // frames would write over the 1500.
        _balance = 1500;
        Window.SyncCoinsCounter(SyncCoinsTextType.SAVE, true);
        _world.StepSeconds(0.6);

        Assert.Equal("1.50k", Text.Content);
    }

    [Fact]
    public void The_pulse_puts_the_text_back_to_its_size()
    {
        var size = Text.FontSize;
        ShowCounted(10);
        _balance = 20;

        Window.UpdateCoinCounter();
        // Three frames are enough for the pulse to enlarge the text, and stopping it then must
        // restore the size read at the start.
        _world.Step(3);
        var grown = Text.FontSize;
        Window.StopTextScaleEffect();

        Assert.True(grown > size);
        Assert.Equal(size, Text.FontSize);
    }

    [Theory]
    [InlineData(5L, 5)]
    [InlineData(60L, CoinStream.STREAM_SIZE)]
    [InlineData(2_500L, CoinStream.STREAM_SIZE)]
    [InlineData(0L, 0)]
    public void Paid_coins_fly_in_as_a_stream_and_the_count_climbs_as_they_land_to_the_new_balance(long paid, int icons)
    {
        ShowCounted(100);
        // The payment is already in the balance when the coins set off, so FlyCoins is given the
        // old count, 100, to start from. A payment of 5 sends 5 icons, while 60 and 2500 both send
        // STREAM_SIZE.
        _balance = 100 + paid;
        var stream = Window.CoinStream;
        var landings = 0;
        stream.OnLanded += (_, _) => landings++;

        Window.FlyCoins(new System.Numerics.Vector3(200f, 300f, 0f), 100);
        var shown = new List<long> { Window.ShownCount };
        var countedBeforeLastLanding = true;
        for (var frame = 0; frame < 240 && Window.IsCounting; frame++)
        {
            _world.Step();
            shown.Add(Window.ShownCount);
            // While a coin is in the air the count must stay below the new balance. A payment of 0
            // is left out because the count is there from the start.
            if (stream.IsFlying && paid > 0)
                countedBeforeLastLanding &= Window.ShownCount < 100 + paid;
        }

        Assert.Equal(icons, stream.Count);
        Assert.Equal(icons, landings);
        Assert.True(countedBeforeLastLanding, "The count reached the new balance before the last coin landed.");
        Assert.Equal(100, shown[0]);
        Assert.Equal(100 + paid, Window.ShownCount);
        Assert.Equal((100 + paid).ToString(System.Globalization.CultureInfo.InvariantCulture), Text.Content);
        Assert.True(shown.Zip(shown.Skip(1)).All(static p => p.Second >= p.First), "The count went down.");
        // Icons may remain in the window after landing, as long as they are switched off, so the
        // search includes inactive ones and tests ActiveSelf.
        Assert.DoesNotContain(Window.SceneObject.GetComponentsInChildren<Image>(true), static i => i.SceneObject.Name.StartsWith("FlyingCoin", StringComparison.Ordinal) && i.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_the_counter_mid_stream_lands_every_coin_and_leaves_the_new_balance()
    {
        ShowCounted(40);
        _balance = 340;
        Window.FlyCoins(new System.Numerics.Vector3(200f, 300f, 0f), 40);
        _world.Step(10);
        Assert.True(Window.CoinStream.IsFlying);
        Assert.InRange(Window.ShownCount, 40, 339);

        // Coins are still flying here, so hiding has to land the rest: Landed reaches Count and
        // the number jumps to 340.
        Window.Hide();
        _world.Step(60);

        Assert.False(Window.CoinStream.IsFlying);
        Assert.Equal(Window.CoinStream.Count, Window.CoinStream.Landed);
        Assert.Equal(340, Window.ShownCount);
    }
}
