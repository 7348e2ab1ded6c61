using Engine.Core;
using Engine.Physics;
using Game.Tests.Movement;

namespace Game.Tests.Autoplay;

public sealed class LevelPlaythroughTests
{
    private const float BASE_REWARD = 10f;

    // Levels that end in a finish show: the tutorials' dance and the generated finishes.
    public static TheoryData<uint> ShowLevels => [1, 2, 3, 4, 5, 6, 7, 10, 11];

    public static TheoryData<uint> ChargeLevels => [12, 13];

    // A dance, a pool and a tap-dressing finish in the fixture's finish cycle: each check fails for a player who never steers.
    public static TheoryData<uint> HardLevels => [5, 6, 11];

    [Theory]
    [MemberData(nameof(ShowLevels))]
    public void The_bot_wins_the_level_at_its_finish_and_is_paid_the_finish_multiplier(uint id)
    {
        using var run = new ContentLevelRun(id);
        Assert.Equal($"Level {id}", run.Level.Name);
        run.Level.Set("_baseReward", BASE_REWARD);
        var poles = run.Level.GetComponentsInChildren<PoleComponent>();

        run.PlayWithBot();

        // Every pole on the way was ridden: the ride takes it away.
        Assert.All(poles, static pole => Assert.False(pole.IsAlive()));
        var finish = Assert.IsAssignableFrom<IHasScoreMultiplier>(run.Finish);
        Assert.Equal([true], run.Finishes);
        Assert.Equal(EnumLevelResult.WIN, Assert.Single(run.Results).Result);
        Assert.Equal((int)(BASE_REWARD * finish.ScoreMultiplier!.Value) + run.TrackCoins, run.EarnedCoins);
        Assert.True(finish.ScoreMultiplier > 1);
    }

    [Theory]
    [MemberData(nameof(ChargeLevels))]
    public void The_bot_wins_a_charge_level_when_the_punched_doll_comes_to_rest_on_a_landing_band(uint id)
    {
        using var run = new ContentLevelRun(id);
        Assert.Equal($"Level {id}", run.Level.Name);
        Assert.Null(run.Finish);
        run.Level.Set("_baseReward", BASE_REWARD);
        var doll = Assert.IsType<DollTarget>(run.Doll);
        var start = doll.Transform.Position.X;

        run.PlayWithBot();

        Assert.Equal(EnumLevelResult.WIN, Assert.Single(run.Results).Result);
        // She passed the security gate before the charge.
        Assert.Equal([true], run.Finishes);
        Assert.True(doll.IsLaunched);
        Assert.True(doll.GetComponent<RigidBody>()!.Velocity.Length() <= 1f);
        var x = doll.Transform.Position.X;
        var bands = run.Level.GetComponentInChildren<ScoreHorizonSpawner>()!.Bands;
        var under = Assert.Single(bands, band => band.GetComponent<Collider>()!.Bounds is var b && b.Min.X <= x && x < b.Max.X);
        Assert.True(under.IsActivated);
        Assert.True(x - start > 10f);
        // The band she rests on multiplies the base reward, as its label says.
        Assert.Equal((int)BASE_REWARD * (int)MathF.Round(under.Score, MidpointRounding.AwayFromZero), run.EarnedCoins);
    }

    [Theory]
    [MemberData(nameof(HardLevels))]
    public void Running_straight_down_the_middle_fails_the_check_at_the_finish_and_loses_the_level(uint id)
    {
        using var run = new ContentLevelRun(id);
        run.Level.Set("_baseReward", BASE_REWARD);

        run.PlayStraight();

        Assert.Equal([false], run.Finishes);
        Assert.Equal((EnumLevelResult.FAIL, "low_score"), Assert.Single(run.Results));
        // A lost finish still pays the base reward, without the finish's multiplier.
        Assert.Equal((int)BASE_REWARD, run.EarnedCoins);
        Assert.True(run.Level.Character!.Score.Progress < run.Level.RequiredProgress);
    }

    [Theory]
    [MemberData(nameof(ChargeLevels))]
    public void Running_straight_into_a_charge_level_is_stopped_at_its_security_gate(uint id)
    {
        using var run = new ContentLevelRun(id);

        run.PlayStraight();

        Assert.Equal([false], run.Finishes);
        // Unlike the test above, which only rules out a win, this one expects the gate to end the
        // level with a result and its reason.
        Assert.Equal((EnumLevelResult.FAIL, "low_score"), Assert.Single(run.Results));
        Assert.False(run.Doll!.IsLaunched);
        Assert.True(run.Level.Character!.Score.Progress < run.Level.RequiredProgress);
    }
}
