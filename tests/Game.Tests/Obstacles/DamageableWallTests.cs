/*
 * Checks the wall that a heavy heroine breaks at once and a light one only with a second hit. The
 * constructor builds one active wall with bricks for each test, its near face at x = 1. Most tests
 * set the score, which stands for her weight, and call TryHitPlayer directly, so the outcome does
 * not hang on when physics reports a contact; the last one lets her run into the wall. Dents and
 * bursts are read from the bricks' positions, layers and kinematic flags.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Obstacles;

public sealed class DamageableWallTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();
    private readonly DamageableWall _wall;

    public DamageableWallTests()
    {
        // The bricks form 6 rows of 12: 3 / 0.5 high and 6 / 0.5 wide. The wall is built inactive
        // and switched on only when complete.
        _wall = WallBuilder.Wall<DamageableWall>(_fixture.World, nearFaceX: 1f, withBricks: true);
        WallBuilder.Activate(_wall);
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Drops the height, so distances are measured on the ground plane.
    /// </summary>
    private static Vector3 Horizontal(Vector3 v) => new(v.X, 0f, v.Z);

    /// <summary>
    /// Looked up afresh on each use. WallBuilder gives each brick a rigid body and adds none to the
    /// wall itself.
    /// </summary>
    private RigidBody[] Bricks => _wall.GetComponentsInChildren<RigidBody>();

    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.7f)]
    public void A_heavy_heroine_breaks_the_wall_at_once_and_runs_on_unharmed(float score)
    {
        _fixture.RunHolding();
        _fixture.Score.ScoreProgress = score;

        Assert.True(_wall.TryHitPlayer(_fixture.Character));
        _fixture.World.Step();

        Assert.True(_wall.IsBroken);
        Assert.False(_wall.Collider.Enabled);
        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.Equal(score, _fixture.Score.ScoreProgress, 5);
    }

    [Fact]
    public void A_light_heroine_is_thrown_back_and_charged_first_and_breaks_it_with_the_second_hit()
    {
        _fixture.RunHolding();
        _fixture.Score.ScoreProgress = 0.1f;
        // Copies the x values now, because the transforms themselves move with the dent.
        var bricksBefore = Bricks.Select(b => b.Transform.Position.X).ToArray();

        _wall.TryHitPlayer(_fixture.Character);
        _fixture.World.Step();

        Assert.Equal(0.2f, _wall.Health, 5);
        Assert.Equal(PlayerStates.KnockedDown, _fixture.State);
        Assert.Equal(0f, _fixture.Score.ScoreProgress, 5);
        Assert.True(_wall.Collider.Enabled);
        // Pairs bricks by index, which relies on the lookup returning the same bricks in the same
        // order before and after the hit.
        var dented = Bricks.Select(b => b.Transform.Position.X).Zip(bricksBefore, (after, before) => after - before).ToArray();
        Assert.Contains(dented, d => d > 0.05f);
        // Bricks may only move away from her, by at most 0.1; the extra 0.0001 absorbs rounding.
        Assert.All(dented, d => Assert.InRange(d, 0f, 0.1001f));

        _wall.TryHitPlayer(_fixture.Character);

        Assert.True(_wall.IsBroken);
        Assert.False(_wall.Collider.Enabled);
        // The score is already 0, and the second hit must not push it below that.
        Assert.Equal(0f, _fixture.Score.ScoreProgress, 5);
    }

    [Fact]
    public void A_dent_in_a_turned_wall_leaves_its_bricks_lying_along_the_wall()
    {
        // Turn the wall and the heroine together a quarter turn about the origin, as a runway turned at a corner would.
        var turn = Rotations.Euler(0f, 90f, 0f);
        _wall.Transform.Position = Vector3.Transform(_wall.Transform.Position, turn);
        _wall.Transform.Rotation = turn;
        var heroine = _fixture.Character.Transform;
        heroine.Position = Vector3.Transform(heroine.Position, turn);
        // With turn on the left it is applied after her own rotation, in world space, so she still
        // faces the wall.
        heroine.Rotation = turn * heroine.Rotation;
        _fixture.RunHolding();
        _fixture.Score.ScoreProgress = 0.1f;

        _wall.TryHitPlayer(_fixture.Character);

        // A brick turns toward her, so the one nearest her stays nearly square to her run, as in an unturned wall.
        var ahead = Bricks.MinBy(brick => Horizontal(brick.Transform.Position - heroine.Position).Length())!;
        // A dot product above 0.95 allows a deviation of about 18 degrees from the wall's own
        // direction.
        Assert.True(Vector3.Dot(ahead.Transform.Right, _wall.Transform.Right) > 0.95f, $"the brick ahead turned to {ahead.Transform.EulerAngles}");
    }

    [Fact]
    public void Breaking_bursts_the_bricks_in_her_way_onto_the_brick_layer_and_keeps_the_rest()
    {
        _fixture.RunHolding();
        _fixture.Score.ScoreProgress = 1f;

        _wall.TryHitPlayer(_fixture.Character);
        _fixture.World.Step();

        var burst = Bricks.Where(b => !b.IsKinematic).ToArray();
        Assert.NotEmpty(burst);
        // Some bricks must stay kinematic, or the check on the kept ones below would pass on an
        // empty set.
        Assert.Contains(Bricks, b => b.IsKinematic);
        Assert.All(burst, b => Assert.Equal(ObstacleLayers.Bricks, b.SceneObject.Layer));
        // Away from her, those within the blast radius at once.
        Assert.All(burst, b => Assert.True(b.Velocity.X >= 0f, $"{b.Name} flies at {b.Velocity}"));
        Assert.Contains(burst, b => b.Velocity.X > 0.5f);
        Assert.All(Bricks.Where(b => b.IsKinematic), b => Assert.NotEqual(ObstacleLayers.Bricks, b.SceneObject.Layer));
    }

    [Fact]
    public void Running_through_a_broken_wall_needs_no_second_hit()
    {
        _fixture.Score.ScoreProgress = 0.6f;
        var changes = 0;
        // Subscribed after the score is set, so that assignment is not counted.
        _fixture.Score.OnScoreChanged += _ => changes++;

        _fixture.RunHolding();
        _fixture.World.Step(60);

        Assert.True(_wall.IsBroken);
        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.Equal(0, changes);
        // The far face is at 1 + 0.5 = 1.5, so a larger x means she is beyond it.
        Assert.True(_fixture.Position.X > 1.5f, $"she stopped at {_fixture.Position.X}");
    }
}
