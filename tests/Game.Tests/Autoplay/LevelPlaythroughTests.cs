using Game.Tests.Movement;

namespace Game.Tests.Autoplay;

public sealed class LevelPlaythroughTests
{
    private const float BASE_REWARD = 10f;

    public static TheoryData<uint> Levels => [1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13];

    public static TheoryData<uint> HardLevels => [7, 8, 9, 12, 13];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_bot_wins_the_level_at_its_finish_and_is_paid_the_finish_multiplier(uint id)
    {
        using var run = new ContentLevelRun(id);
        Assert.Equal($"Level {id}", run.Level.Name);
        run.Level.Set("_baseReward", BASE_REWARD);

        run.PlayWithBot();

        Assert.Equal([true], run.Finishes);
        Assert.Equal(EnumLevelResult.WIN, Assert.Single(run.Results).Result);
        Assert.Equal((int)(BASE_REWARD * run.Finish.ScoreMultiplier!.Value), run.EarnedCoins);
        Assert.True(run.Finish.ScoreMultiplier > 1);
    }

    [Theory]
    [MemberData(nameof(HardLevels))]
    public void Running_straight_down_the_middle_fails_the_check_at_the_finish(uint id)
    {
        using var run = new ContentLevelRun(id);

        run.PlayStraight();

        Assert.Equal([false], run.Finishes);
        Assert.DoesNotContain(run.Results, static result => result.Result == EnumLevelResult.WIN);
        Assert.Equal(0, run.EarnedCoins);
        Assert.True(run.Level.Character!.Score.Progress < run.Level.RequiredProgress);
    }
}
