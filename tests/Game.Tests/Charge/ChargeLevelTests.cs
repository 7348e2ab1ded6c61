/*
 * Lets the bot play two complete levels, one with a pole swing and one that ends with a punched
 * doll, and checks the outcome. ChargeRun loads the level from the named folder and runs the real
 * loop; the callback given to Play looks on before every frame and records what is no longer
 * visible once the level has ended.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Tests.Movement;

namespace Game.Tests.Charge;

public sealed class ChargeLevelTests
{
    private const float BASE_REWARD = 10f;

    [Fact]
    public void The_pole_swings_her_forward_to_its_land_target_and_she_runs_on_to_the_finish()
    {
        using var run = new ChargeRun("Pole", 60);
        var character = run.Level.Character!;
        var land = run.Level.Transform.Find("Pole/LandTarget")!.Position;
        var rode = false;
        var landedAt = Vector3.Zero;

        var result = run.Play(() =>
        {
            if (character.CurrentState == PlayerStates.PoleSequence)
            {
                rode = true;
                // Overwritten in every frame of the ride, so what remains is her position in the
                // last frame seen on the pole.
                landedAt = character.Transform.Position;
            }
        });

        Assert.Equal(EnumLevelResult.WIN, result);
        Assert.True(rode);
        Assert.Equal(land.X, landedAt.X, 1);
        Assert.True(character.Movement.IsAffectedByGravity);
        Assert.Null(character.Pole);
        Assert.False(run.Level.Transform.Find("Pole").IsAlive());
    }

    [Fact]
    public void The_bot_taps_the_best_push_the_doll_flies_over_the_bands_comes_to_rest_on_one_and_the_level_pays_its_base_reward_times_that_band()
    {
        using var run = new ChargeRun("DollCharge", 61);
        run.Level.Set("_baseReward", BASE_REWARD);
        var character = run.Level.Character!;
        var doll = run.Level.GetComponentInChildren<DollTarget>()!;
        var body = doll.GetComponent<RigidBody>()!;
        var bands = run.Level.GetComponentInChildren<ScoreHorizonSpawner>()!;
        var slowed = false;
        var highest = 0f;

        var result = run.Play(() =>
        {
            // Slow motion is over by the end of the level, so having seen it once is latched here.
            slowed |= Engine.Timing.Time.TimeScale < 0.5f;
            highest = MathF.Max(highest, doll.Transform.Position.Y);
        });

        Assert.Equal(EnumLevelResult.WIN, result);
        Assert.True(slowed);
        Assert.Equal(1f, Engine.Timing.Time.TimeScale, 4);
        Assert.Equal(5f, character.PushPower);
        Assert.True(doll.IsLaunched);
        Assert.True(highest > 3f);
        Assert.True(body.Velocity.Length() <= 1f);
        // It rests on a lit band and flew over the first ones, which stayed dim.
        var under = Assert.Single(bands.Bands, band => Contains(band, doll.Transform.Position.X));
        Assert.True(under.IsActivated);
        Assert.False(bands.Bands[0].IsActivated);
        // Rounded to the nearest whole as the payout is: a 1.8x band pays 10 * 2 = 20 coins.
        var multiplier = (int)MathF.Round(under.Score, MidpointRounding.AwayFromZero);
        // With a multiplier of 1 the payout would equal the plain base reward and the last check
        // would prove little.
        Assert.True(multiplier > 1, $"the doll came to rest on the {under.Score}x band");
        Assert.Equal((int)BASE_REWARD * multiplier, run.EarnedCoins);
    }

    private static bool Contains(ScoreHorizonComponent band, float x)
    {
        var bounds = band.GetComponent<Collider>()!.Bounds;
        // The upper edge is excluded because neighbouring bands share it; a doll exactly on the
        // border would otherwise lie on two bands.
        return bounds.Min.X <= x && x < bounds.Max.X;
    }
}
