/*
 * Examines how a thrown cloth projectile ends: it ignores the heroine, breaks on other colliders
 * once its first second is over, and expires with age. Each test launches a shot in a TurretWorld,
 * steps time and checks whether it is alive.
 */
using System.Numerics;
using Engine.Core;

namespace Game.Tests.Turret;

public sealed class ClothProjectileTests : IDisposable
{
    private static readonly Vector3 Height = new(0f, 1.1f, 0f);

    private readonly TurretWorld _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Passes_through_the_heroine()
    {
        // Reaches her after more than a second, so the contact is not excused by its start.
        var shot = _fixture.Projectile(new Vector3(4f, 0f, 0f) + Height, new Vector3(-3f, 0f, 0f));

        _fixture.World.StepSeconds(2.5);

        Assert.True(shot.IsAlive());
        Assert.True(shot.Transform.Position.X < -1f, $"stopped at {shot.Transform.Position}");
    }

    /// <summary>
    /// At 3 units per second the near wall is met after about 0.3 seconds and is ignored; the far
    /// one, after about 1.3 seconds, breaks the shot.
    /// </summary>
    [Theory]
    [InlineData(1f, false)]
    [InlineData(4f, true)]
    public void Breaks_on_the_first_other_collider_met_after_its_first_second(float wallDistance, bool broken)
    {
        _fixture.Wall(new Vector3(0f, 0f, 3f + wallDistance) + Height, new Vector3(2f, 2f, 0.2f));
        var shot = _fixture.Projectile(new Vector3(0f, 0f, 3f) + Height, new Vector3(0f, 0f, 3f));

        _fixture.World.StepSeconds(2.5);

        Assert.Equal(!broken, shot.IsAlive());
    }

    [Fact]
    public void Is_gone_when_its_time_to_live_runs_out()
    {
        var shot = _fixture.Projectile(new Vector3(0f, 0f, 6f) + Height, Vector3.Zero);

        // The two checks bracket a lifetime between 5.9 and 6.1 seconds. Zero velocity keeps a
        // collision from ending the shot first.
        _fixture.World.StepSeconds(5.9);
        Assert.True(shot.IsAlive());

        _fixture.World.StepSeconds(0.2);
        Assert.False(shot.IsAlive());
    }
}
