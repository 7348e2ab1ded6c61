/*
 * Drives a three-gun boss through his stations by calling BossMovement.NextStage and stepping the
 * world, then reads his phase, position, gates and the level's payout. With three stations the
 * first two changes move him and the third kills him, which ToLastStation relies on. Time has to
 * be stepped between changes, since one requested during a move or a death does nothing. One test
 * leaves the calls out and lets the running heroine trigger the change.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Boss;

public sealed class BossFightTests : IDisposable
{
    private const int BASE_REWARD = 20;
    /// <summary>
    /// Has to outlast a whole move, or the next NextStage would be ignored and the phase counts
    /// would come out short.
    /// </summary>
    private const float MOVE_SECONDS = 2.1f;
    /// <summary>
    /// Long enough for the throw to end with the boss gone, yet too short for the gates to have
    /// finished the level.
    /// </summary>
    private const float DEATH_SECONDS = 1.1f;

    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void With_three_guns_he_moves_on_twice_and_dies_on_the_third_station_change()
    {
        var boss = _world.Boss(60f, 90f, 120f);
        var phases = boss.GetComponent<BossPhases>()!;
        var movement = boss.GetComponent<BossMovement>()!;
        var shooter = boss.GetComponent<Shooter>()!;
        _world.World.Step();
        var seen = new List<(int Phase, float X, bool Alive)>();

        for (var change = 0; change < 3; change++)
        {
            movement.NextStage();
            _world.World.StepSeconds(MOVE_SECONDS);
            seen.Add((phases.PhaseIndex, boss.Transform.Position.X, boss.IsAlive()));
        }

        Assert.Equal((1, 90f, true), (seen[0].Phase, MathF.Round(seen[0].X), seen[0].Alive));
        Assert.Equal((2, 120f, true), (seen[1].Phase, MathF.Round(seen[1].X), seen[1].Alive));
        Assert.False(seen[2].Alive);
        Assert.False(shooter.Active);
        Assert.True(_world.Gates.Passed);
    }

    [Fact]
    public void A_station_change_while_he_moves_or_dies_is_ignored()
    {
        var boss = _world.Boss(60f, 90f, 120f);
        var phases = boss.GetComponent<BossPhases>()!;
        var movement = boss.GetComponent<BossMovement>()!;
        var finishes = new List<bool>();
        _world.Level.OnFinish += finishes.Add;
        _world.World.Step();

        movement.NextStage();
        movement.NextStage();
        // Read before any frame is stepped: the first call has already raised the index to 1, and
        // the second, in the same frame, must not make it 2.
        var whileMoving = phases.PhaseIndex;
        _world.World.StepSeconds(MOVE_SECONDS);
        movement.NextStage();
        _world.World.StepSeconds(MOVE_SECONDS);
        movement.NextStage();
        _world.World.StepSeconds(0.5);
        // Half a second into the death he is still being thrown, so this call must not start the
        // gates a second time.
        movement.NextStage();
        _world.World.StepSeconds(DEATH_SECONDS);

        Assert.Equal(1, whileMoving);
        Assert.Equal(2, phases.PhaseIndex);
        // The gates start once.
        Assert.Equal([true], finishes);
    }

    [Fact]
    public void Running_into_him_moves_him_to_his_next_station_ahead_of_her()
    {
        // The first station is only 12 along, so she reaches him within the 4 s; the second, at
        // 60, is still out of her reach by then.
        var boss = _world.Boss(12f, 60f, 100f);

        _world.Run();
        _world.World.StepSeconds(4);

        Assert.Equal(1, boss.GetComponent<BossPhases>()!.PhaseIndex);
        Assert.Equal(60f, boss.Transform.Position.X, 1);
        Assert.True(_world.Character.Transform.Position.X < 60f);
    }

    [Theory]
    [InlineData(false, 15 * BASE_REWARD)]
    [InlineData(true, BASE_REWARD)]
    public void The_level_pays_fifteen_times_while_he_lives_and_the_base_reward_once_he_is_gone(bool killed, int reward)
    {
        var boss = _world.Boss(60f, 90f, 120f);
        // Read while he lives, because his object is gone by the time the payout is checked.
        var loot = boss.GetComponent<Game.Boss.BossLoot>()!.Coins;
        _world.World.Step();

        if (killed)
        {
            ToLastStation(boss);
            boss.GetComponent<BossMovement>()!.NextStage();
            _world.World.StepSeconds(DEATH_SECONDS);
        }
        _world.Level.Victory(true);

        // Alive, he leaves 15 * 20 = 300 coins; killed, he leaves 20 plus his loot.
        Assert.Equal(reward + (killed ? loot : 0), _world.Fixture.Session.EarnedCoins);
        Assert.Equal(killed, !boss.IsAlive());
    }

    [Fact]
    public void His_death_throws_him_to_the_gates_which_start_won_whatever_her_score_and_end_the_level_when_they_are_open()
    {
        var boss = _world.Boss(60f, 90f, 120f);
        // With 0.8 required and a score of 0, a finish that looked at her score would be lost, so
        // the single true below shows that the gates ignore it.
        _world.Level.RequiredProgress = 0.8f;
        _world.Character.Score.SetScore(0f, false);
        var finishes = new List<bool>();
        _world.Level.OnFinish += finishes.Add;
        _world.World.Step();
        ToLastStation(boss);

        boss.GetComponent<BossMovement>()!.NextStage();
        // Stops just short of the 1.1 s death, so the position is read close to where the throw
        // ends; the next 0.2 s complete it.
        _world.World.StepSeconds(0.9);
        var landing = boss.Transform.Position;
        _world.World.StepSeconds(0.2);
        var resultsAtOpening = _world.Fixture.Results.Count;
        _world.World.StepSeconds(global::Content.Templates.BossGatesTemplate.OPEN_TIME + 0.1);

        Assert.True(Vector3.Distance(landing, new Vector3(BossWorld.GATES_X - 1f, 1f, 0f)) < 3f, $"he came down at {landing}");
        Assert.False(boss.IsAlive());
        Assert.Equal([true], finishes);
        Assert.Equal(0, resultsAtOpening);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _world.Fixture.Results);
        Assert.Equal(PlayerStates.Standing, _world.Character.CurrentState);
    }

    /// <summary>
    /// Leaves a three-station boss alive and at rest on index 2, so that the caller's next
    /// NextStage kills him.
    /// </summary>
    private void ToLastStation(SceneObject boss)
    {
        for (var change = 0; change < 2; change++)
        {
            boss.GetComponent<BossMovement>()!.NextStage();
            _world.World.StepSeconds(MOVE_SECONDS);
        }
    }
}
