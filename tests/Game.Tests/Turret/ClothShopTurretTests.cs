/*
 * Checks when a cloth shop turret shoots at the heroine and how its shots fly. Each test asks the
 * shared TurretWorld for a turret 5 units ahead of her and steps the world. Most of them count
 * shots through OnShoot, subscribed before the first step so that none is missed; the throw test
 * inspects the projectile itself.
 */
using System.Numerics;
using Content.Templates;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Turret;

public sealed class ClothShopTurretTests : IDisposable
{
    private readonly TurretWorld _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The cases put the edge of the cone between 50 and 70 degrees off axis and try 50 on both
    /// sides.
    /// </summary>
    [Theory]
    [InlineData(0f, true)]
    [InlineData(50f, true)]
    [InlineData(-50f, true)]
    [InlineData(70f, false)]
    [InlineData(180f, false)]
    public void Shoots_only_at_a_heroine_inside_its_detection_cone(float offAxis, bool shoots)
    {
        // The turret stands 5 units ahead of her and faces her, turned off its line to her by offAxis degrees.
        var forward = Vector3.Transform(-Vector3.UnitX, Rotations.Euler(0f, offAxis, 0f));
        var turret = _fixture.Turret(new Vector3(5f, 0f, 0f), forward);
        var shots = 0;
        turret.OnShoot += () => shots++;

        // Long enough for the first shot and too short for a second, so the count is 1 or 0.
        _fixture.World.StepSeconds(0.5);

        Assert.Equal(shoots ? 1 : 0, shots);
        Assert.Equal(shots, Projectiles().Count);
    }

    [Fact]
    public void Shoots_once_per_period_while_she_stays_in_range()
    {
        var turret = _fixture.Turret(new Vector3(5f, 0f, 0f), -Vector3.UnitX);
        var shots = 0;
        turret.OnShoot += () => shots++;

        // One shot by 2.9 s and a second by 3.2 s place the period at about 3 seconds.
        _fixture.World.StepSeconds(2.9);
        Assert.Equal(1, shots);

        _fixture.World.StepSeconds(0.3);
        Assert.Equal(2, shots);
    }

    [Fact]
    public void Stops_shooting_once_she_leaves_its_range()
    {
        var turret = _fixture.Turret(new Vector3(5f, 0f, 0f), -Vector3.UnitX);
        var shots = 0;
        turret.OnShoot += () => shots++;
        _fixture.World.StepSeconds(0.5);

        turret.Transform.Position = new Vector3(5f + (3f * TurretTemplate.RANGE), 0f, 0f);
        // Seven seconds cover two more periods, so a turret that kept shooting would raise the
        // count above 1.
        _fixture.World.StepSeconds(7);

        Assert.Equal(1, shots);
    }

    /// <summary>
    /// Aimed 50 degrees off, jitter leaves 42.5 to 57.5 degrees to turn, all beyond the limit of
    /// 30, so the result is exactly 30. Aimed straight, only the jitter remains, which the
    /// tolerance of 8 covers.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(50f, 30f)]
    public void Throws_a_level_shot_under_the_level_turned_at_most_half_its_throw_angle(float offAxis, float expectedTurn)
    {
        var forward = Vector3.Transform(-Vector3.UnitX, Rotations.Euler(0f, offAxis, 0f));
        var turret = _fixture.Turret(new Vector3(5f, 0f, 0f), forward);

        _fixture.World.StepSeconds(0.1);

        var shot = Assert.Single(Projectiles());
        Assert.Same(_fixture.Level.Transform, shot.Transform.Parent);
        Assert.Equal(0f, shot.Velocity.Y, 4);
        Assert.Equal(3f, shot.Velocity.Length(), 3);
        // The jitter is up to 7.5 degrees; beyond the limit the turn is clamped exactly.
        var turn = Vectors.Angle(turret.Transform.Forward, shot.Velocity);
        Assert.True(MathF.Abs(turn - expectedTurn) <= (expectedTurn > 0f ? 0.1f : 8f), $"turned {turn} degrees");
        Assert.True(Vector3.Dot(shot.Velocity, -Vector3.UnitX) > 0f, $"shot {shot.Velocity} is not toward her side");
    }

    private static List<ClothProjectile> Projectiles() => EngineObject.FindObjectsOfType<ClothProjectile>();
}
