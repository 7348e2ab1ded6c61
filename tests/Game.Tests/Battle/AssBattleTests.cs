/*
 * Plays the twerk battle on a fixture level: single hits, the rival's draw, a loss, a win and
 * clearing away in the middle. Each test gets its own BattleRun, since xUnit builds a new instance
 * of the class per case and disposes it afterwards. Start health and damages are set before the
 * heroine runs onto the stage; after that the tests step the world until the meter, a camera, a
 * health value or a result changes.
 */
using Content.Templates;
using Game.Tests.Movement;

namespace Game.Tests.Battle;

public sealed class AssBattleTests : IDisposable
{
    private const int BASE_REWARD = 20;

    private readonly BattleRun _run = new();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// With four damages the steps run from 0 to 3. A meter value of 7 is clamped to 3 and deals
    /// 40, and -1 is clamped to 0 and deals 10. Step 2 is still an ordinary hit; step 3 is past the
    /// middle and critical.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 40, true)]
    [InlineData(3, 3, 40, true)]
    [InlineData(2, 2, 30, false)]
    [InlineData(-1, 0, 10, false)]
    public void The_meter_value_is_clamped_into_the_damages_and_past_their_middle_is_critical(int meterValue, int step, int damage, bool critical)
    {
        ((AssBattleParticipant)_run.Player).Set("_damageArray", new[] { 10, 20, 30, 40 });
        _run.RunOntoTheStage();
        _run.Fixture.World.StepUntil(() => _run.Meter is { IsRunning: true }, BattleRun.MAX_FRAMES);
        var crits = 0;
        _run.Player.OnCritDamage += () => crits++;
        var rivalHealth = _run.Rival.Health.CurrentHeath;

        _run.Player.AssHit(meterValue);
        // The damage may land some frames after AssHit, so the test waits for the health to
        // change.
        _run.Fixture.World.StepUntil(() => _run.Rival.Health.CurrentHeath != rivalHealth, BattleRun.MAX_FRAMES);

        Assert.Equal(step, _run.Player.CurrentDamage);
        Assert.Equal(rivalHealth - damage, _run.Rival.Health.CurrentHeath);
        Assert.Equal(critical ? 1 : 0, crits);
    }

    [Fact]
    public void The_rival_draws_its_hit_from_its_damages_and_hands_the_turn_back_through_its_attack_clip()
    {
        // The full score gives the full-size heroine that the damage check at the end relies on.
        _run.Heroine.Score.SetScore(1f, false);
        _run.RunOntoTheStage();
        _run.TapMeterAt(GetDamageMeterWindow.MAX_MULTIPLIER);
        var world = _run.Fixture.World;
        world.StepUntil(() => global::CameraManager.GetActiveCamera()?.type == CameraTypeEnum.BATTLE_ENEMY_TURN, BattleRun.MAX_FRAMES);
        // Read once the camera has turned to the rival but before her hit lands, so the later
        // difference is that one hit.
        var health = _run.Player.Health.CurrentHeath;
        var handedBack = 0;
        _run.Rival.TurnIsOver += () => handedBack++;

        world.StepUntil(() => _run.Player.Health.CurrentHeath != health, BattleRun.MAX_FRAMES);
        // Read in the frame the damage lands: by then the camera is already back on the player.
        var camera = global::CameraManager.GetActiveCamera()?.type;
        // A running meter means the player's turn has begun again, so the hand-over must have been
        // raised by now, and just once.
        world.StepUntil(() => _run.Meter is { IsRunning: true }, BattleRun.MAX_FRAMES);

        // Against a heroine of full size it draws only from its three weakest hits.
        Assert.Equal(1, handedBack);
        Assert.Contains(health - _run.Player.Health.CurrentHeath, BattleFinishTemplate.RivalDamages.Take(3));
        Assert.Equal(CameraTypeEnum.BATTLE_PLAYER_TURN, camera);
        Assert.Empty(_run.Fixture.Results);
    }

    /// <summary>
    /// The rival draws from three neighbouring steps, and a smaller heroine moves them up: full
    /// size gives 0 to 2, half size 3 to 5 and size zero 5 to 7.
    /// </summary>
    [Theory]
    [InlineData(1f, 0)]
    [InlineData(0.5f, 3)]
    [InlineData(0f, 5)]
    public void A_smaller_heroine_meets_a_rival_that_draws_from_harder_hits(float size, int lowest)
    {
        _run.Rival.SetStartAssSize(size);

        // TurnStart picks the damage at once, so no frames are needed. The sets must match
        // exactly, and 200 draws make it very unlikely that one of the three steps is missed.
        var draws = Enumerable.Range(0, 200).Select(_ =>
        {
            _run.Rival.TurnStart();
            return _run.Rival.CurrentDamage;
        }).ToHashSet();

        Assert.Equal(Enumerable.Range(lowest, 3).ToHashSet(), draws);
    }

    [Fact]
    public void A_lost_battle_ends_the_level_with_its_own_description_and_the_lose_window()
    {
        // One point of health makes the rival's first hit decisive. The light tap below leaves her
        // standing to strike it.
        _run.Stage.Set("_playerStartHealth", 1);
        _run.RunOntoTheStage();
        _run.TapMeterAt(1);

        _run.StepUntilEnded();

        Assert.Equal([(EnumLevelResult.FAIL, (string?)"Twerk_battle")], _run.Fixture.Results);
        Assert.True(_run.Fixture.Windows.GetWindow<LoseWindow>()?.IsVisible());
        Assert.True(_run.Stage.BattleIsOver);
        Assert.Equal(0, _run.Fixture.Session.EarnedCoins);
    }

    [Fact]
    public void A_won_battle_is_a_victory_paying_the_base_reward_once()
    {
        // Set before the battle starts, so that the player's first hit ends it.
        _run.Stage.Set("_opponentStartHeatlh", 1);
        _run.RunOntoTheStage();
        _run.TapMeterAt(GetDamageMeterWindow.MAX_MULTIPLIER);

        _run.StepUntilEnded();
        // The extra five seconds give a second payment or another turn by the rival time to show
        // up.
        _run.Fixture.World.StepSeconds(5);

        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _run.Fixture.Results);
        Assert.True(_run.Fixture.Windows.GetWindow<WinWindow>()?.IsVisible());
        Assert.Equal(BASE_REWARD, _run.Fixture.Session.EarnedCoins);
        // The rival never takes another turn once she is beaten.
        Assert.False(_run.Meter?.IsRunning ?? false);
        Assert.Equal(_run.Player.Health.StartHeath, _run.Player.Health.CurrentHeath);
    }

    [Fact]
    public void Clearing_the_level_takes_the_battle_windows_away_with_it()
    {
        _run.RunOntoTheStage();
        _run.Fixture.World.StepUntil(() => _run.Meter is { IsRunning: true }, BattleRun.MAX_FRAMES);
        // Kept from before the clearing, as proof that the window was visible and did not merely
        // stay hidden.
        var shown = _run.Fixture.Windows.GetWindow<AssBattleInfoWindow>()?.IsVisible();

        _run.Fixture.Session.TryClear();
        _run.Fixture.World.StepSeconds(1);

        Assert.True(shown);
        Assert.False(_run.Fixture.Windows.GetWindow<AssBattleInfoWindow>()!.IsVisible());
        Assert.False(_run.Meter!.IsVisible());
    }
}
