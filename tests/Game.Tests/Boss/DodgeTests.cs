/*
 * Drops one projectile where the running heroine is due to be and compares the careful pilot, who
 * must avoid it, with the careless one, who must be hit.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Game.Autoplay;

namespace Game.Tests.Boss;

public sealed class DodgeTests : IDisposable
{
    private const float FLIGHT = 2.5f;

    private readonly BossWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_careful_bot_steps_out_of_a_landing_mark_in_her_lane_the_careless_one_is_hit(bool careless, bool hit)
    {
        var score = _world.Character.Score;
        score.SetScore(0.5f, false);
        _world.World.Step();
        _world.Fixture.Loop.LaunchLevel();
        var pilot = _world.World.Create<Autopilot>(nameof(Autopilot));
        pilot.Careless = careless;
        pilot.Play(_world.World.Input, _world.Level);
        _world.World.StepSeconds(0.5);
        // Where she will be when it lands, running straight on.
        var target = _world.Character.Transform.Position + new Vector3(8f * FLIGHT, 0f, 0f);
        var shot = global::Assets.Create<ProjectileOnLand>(ResourceCatalogue.Finishes.BOSS_PROJECTILE);
        shot.Transform.SetParent(_world.Level.Transform, false);
        shot.Launch(target + new Vector3(30f, 5f, 0f), target, FLIGHT, null);

        _world.World.StepSeconds(FLIGHT + 1.5);

        // The 4 s stepped take her about 32 units, so passing 24 proves that she ran on past the
        // mark and did not dodge by stopping.
        Assert.True(_world.Character.Transform.Position.X > target.X + 4f);
        Assert.Equal(hit, !shot.IsAlive());
        Assert.Equal(hit ? 0.5f + _world.Level.BadItemProgress : 0.5f, score.Progress, 4);
    }
}
