/*
 * Runs the heroine into two wall templates through real contacts: the brick wall throws her back
 * and costs 0.1 of her score, while the damageable wall bursts at a score of 0.6 and lets her
 * through unharmed.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Obstacles;

public sealed class WallTemplateTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();

    public WallTemplateTests() => ResourceCatalogue.Obstacles.Kind.Register(_fixture.World.Context.Resources);

    public void Dispose() => _fixture.Dispose();

    [Theory]
    [InlineData(ResourceCatalogue.Obstacles.BRICK_WALL, 0.5f, false)]
    [InlineData(ResourceCatalogue.Obstacles.DAMAGEABLE_WALL, 0.6f, true)]
    public void Running_into_the_wall_template_knocks_her_back_or_bursts_it(string path, float score, bool bursts)
    {
        var wall = global::Assets.Create(global::Assets.Load<SceneObject>(path));
        wall.Transform.Position = new Vector3(2f, 0f, 0f);
        // Collected before the run, so the later checks look at the same bodies wherever the
        // collision sends them.
        var bricks = wall.GetComponentsInChildren<RigidBody>();
        _fixture.Score.ScoreProgress = score;

        _fixture.RunHolding();
        _fixture.World.Step(60);

        // Without this, a template that lost its bricks would pass the next check for the unbroken
        // wall, as Any is false on an empty array.
        Assert.True(bricks.Length > 20, $"{bricks.Length} bricks");
        Assert.Equal(bursts, bricks.Any(b => !b.IsKinematic));
        if (bursts)
        {
            Assert.Equal(score, _fixture.Score.ScoreProgress, 5);
            Assert.True(_fixture.Position.X > 2.5f, $"she stopped at {_fixture.Position.X}");
        }
        else
        {
            Assert.Equal(score - 0.1f, _fixture.Score.ScoreProgress, 5);
            Assert.True(_fixture.Position.X < 0f, $"not thrown back: at {_fixture.Position.X}");
        }
    }
}
