/*
 * Plays whole boss levels with the Autopilot, once steering and once careless, until the loop
 * reports a result or the frame limit is reached. LoadBossLevel comes first, because it sets the
 * config and the saved progress from which the loop picks its level. After that each test steps
 * one frame, launches the level and starts the pilot.
 */
using Engine.Core;
using Game.Autoplay;
using Game.Tests.Loop;
using Game.Tests.Movement;
using game;

namespace Game.Tests.Boss;

public sealed class BossLevelTests
{
    /// <summary>
    /// 5400 frames, or 90 s at 60 a second; a run that reaches the limit has no result, and
    /// Assert.Single then fails.
    /// </summary>
    private const int MAX_FRAMES = 60 * 90;
    private const float BASE_REWARD = 10f;

    public static TheoryData<uint> BossLevels => [16, 17, 18, 32, 33, 34];

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void The_bot_beats_the_boss_and_wins_at_his_gates_paid_the_base_reward_and_his_loot(uint id)
    {
        using var loop = new LoopFixture((uint)LevelsConfig.Tutorial.Length, contentLevels: true);
        var level = LoadBossLevel(loop, id);
        // Fixes the reward at a known 10, so that the payout can be checked as 10 plus the loot
        // whatever the level content says.
        level.Set("_baseReward", BASE_REWARD);
        var boss = level.GetComponentInChildren<BossDeath>()!;
        // The loot and the gates are fetched before the run, as the boss is gone when they are
        // checked.
        var loot = boss.GetComponent<Game.Boss.BossLoot>()!.Coins;
        var gates = boss.Gates!;
        var finishes = new List<bool>();
        level.OnFinish += finishes.Add;

        loop.World.Step();
        loop.Loop.LaunchLevel();
        loop.World.Create<Autopilot>(nameof(Autopilot)).Play(loop.World.Input, level);
        var frames = loop.World.StepUntil(() => loop.Results.Count > 0, MAX_FRAMES);

        Assert.Equal(EnumLevelResult.WIN, Assert.Single(loop.Results).Result);
        // The score check before his last station, then his gates.
        Assert.Equal([true, true], finishes);
        Assert.False(boss.IsAlive());
        Assert.True(gates.Passed);
        Assert.Equal((int)BASE_REWARD + loot, loop.Session.EarnedCoins);
        // A win has to take between 1800 and 3600 frames.
        Assert.InRange(frames / 60f, 30f, 60f);
        // Dodging his goo, she keeps what she collects.
        Assert.True(level.Character!.Score.Progress >= level.RequiredProgress, $"score {level.Character.Score.Progress}");
    }

    [Theory]
    [MemberData(nameof(BossLevels))]
    public void A_runner_who_never_steers_loses_every_boss_level(uint id)
    {
        using var loop = new LoopFixture((uint)LevelsConfig.Tutorial.Length, contentLevels: true);
        var level = LoadBossLevel(loop, id);

        loop.World.Step();
        loop.Loop.LaunchLevel();
        var pilot = loop.World.Create<Autopilot>(nameof(Autopilot));
        pilot.Careless = true;
        pilot.Play(loop.World.Input, level);
        loop.World.StepUntil(() => loop.Results.Count > 0, MAX_FRAMES);

        Assert.Equal(EnumLevelResult.FAIL, Assert.Single(loop.Results).Result);
        Assert.True(level.GetComponentInChildren<BossDeath>().IsAlive(), "the boss died for a runner who never steered");
    }

    /// <summary>
    /// Makes the given id the only entry of the original list and saves progress as just past the
    /// tutorial, so the next level the loop loads is that boss level. Config and save must both be
    /// in place before LoadLevel.
    /// </summary>
    private static Level LoadBossLevel(LoopFixture loop, uint id)
    {
        var config = LevelsConfig.Standard();
        config.levels.Add(LevelsConfig.Entry(id, EnumLevelType.BOSS));
        config.original = [id];
        LevelsConfig.Load(config);
        Save.Progress.Load(LevelsConfig.Saved((uint)LevelsConfig.Tutorial.Length, 0));
        return loop.LoadLevel();
    }
}
