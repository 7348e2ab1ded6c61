/*
 * Plays levels 8 and 9 through with the bot and checks that each ends in one win paid at the full
 * multiplier.
 */
using Game.Tests.Movement;

namespace Game.Tests.Autoplay;

public sealed class PoseLevelPlaythroughTests
{
    private const float BASE_REWARD = 10f;
    private const int ALL_MATCHED = 4;

    public static TheoryData<uint> PoseLevels => [8, 9];

    [Theory]
    [MemberData(nameof(PoseLevels))]
    public void The_bot_strikes_every_pose_the_judge_wants_and_is_paid_four_times_the_reward(uint id)
    {
        using var run = new ContentLevelRun(id);
        run.Level.Set("_baseReward", BASE_REWARD);

        run.PlayWithBot();

        var finish = Assert.IsType<PoseFinish>(run.Finish);
        Assert.Equal([true], run.Finishes);
        Assert.Equal(EnumLevelResult.WIN, Assert.Single(run.Results).Result);
        Assert.Equal(ALL_MATCHED, finish.ScoreMultiplier);
        // Only the base reward is multiplied: 10 * 4 gives 40, and the track coins are added once
        // on top.
        Assert.Equal((int)(BASE_REWARD * ALL_MATCHED) + run.TrackCoins, run.EarnedCoins);
    }
}
