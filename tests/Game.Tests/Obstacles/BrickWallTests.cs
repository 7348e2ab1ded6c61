/*
 * Checks when a brick wall counts a collision with the heroine and what the hit costs her. Some
 * tests let her run into or along a wall, so contact comes from physics; others place a post at a
 * chosen angle and call the hit method directly, which isolates the angle rule. Results are read
 * from the shared fixture's score and player state, and the fixture is disposed after each test.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Tests.Obstacles;

public sealed class BrickWallTests : IDisposable
{
    private readonly ObstacleWorld _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void Running_into_a_wall_at_a_low_score_clamps_the_score_and_knocks_her_back_once()
    {
        var wall = WallBuilder.Wall<BrickWall>(_fixture.World, nearFaceX: 3f);
        WallBuilder.Activate(wall);
        // The score is smaller than the charge of 0.1, so 0.05 - 0.1 stops at the floor of -0.001
        // and the reported change is -0.001 - 0.05 = -0.051.
        _fixture.Score.ScoreProgress = 0.05f;
        var changes = new List<float>();
        _fixture.Score.OnScoreChanged += changes.Add;

        _fixture.RunHolding();
        _fixture.World.StepUntil(() => _fixture.State == PlayerStates.KnockedDown, maxFrames: 200);
        var hitX = _fixture.Position.X;
        // Waiting until she runs again lets the throw finish before its length is measured, and
        // gives a second charge time to show up in the list.
        _fixture.World.StepUntil(() => _fixture.State == PlayerStates.Running, maxFrames: 200);

        Assert.Equal(-0.001f, _fixture.Score.ScoreProgress, 5);
        Assert.Equal([-0.051f], changes.Select(c => MathF.Round(c, 4)));
        Assert.True(_fixture.Position.X < hitX - 9f, $"thrown back from {hitX} only to {_fixture.Position.X}");
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(14f, true)]
    [InlineData(-14f, true)]
    [InlineData(16f, false)]
    [InlineData(90f, false)]
    [InlineData(180f, false)]
    public void Only_a_hit_within_fifteen_degrees_of_her_heading_counts(float degrees, bool counts)
    {
        var wall = PostAt(degrees);
        _fixture.RunHolding();
        var before = _fixture.Score.ScoreProgress = 0.5f;

        var counted = wall.TryHitPlayer(_fixture.Character);
        _fixture.World.Step();

        Assert.Equal(counts, counted);
        Assert.Equal(counts ? before - 0.1f : before, _fixture.Score.ScoreProgress, 5);
        Assert.Equal(counts ? PlayerStates.KnockedDown : PlayerStates.Running, _fixture.State);
    }

    [Fact]
    public void Scraping_along_a_wall_beside_the_track_costs_nothing()
    {
        var wall = _fixture.World.Create("Side wall");
        wall.SetActive(false);
        // With a depth of 0.5 the near face lies at z = -0.55 and the wall spans x from -5 to 15,
        // so she passes alongside it and never meets it head on.
        wall.Transform.Position = new Vector3(5f, 1.5f, -0.8f);
        wall.AddComponent<BoxCollider>().Size = new Vector3(20f, 3f, 0.5f);
        wall.AddComponent<BrickWall>();
        wall.SetActive(true);
        _fixture.Score.ScoreProgress = 0.5f;

        _fixture.RunHolding();
        _fixture.World.Step(20);

        Assert.Equal(PlayerStates.Running, _fixture.State);
        Assert.Equal(0.5f, _fixture.Score.ScoreProgress, 5);
    }

    [Fact]
    public void An_unchecked_wall_counts_a_hit_from_any_side()
    {
        // A hit from straight behind is refused when the angle is checked, so it counts here
        // because the check is off.
        var wall = PostAt(180f).With("_validateAngle", false);
        _fixture.RunHolding();

        Assert.True(wall.TryHitPlayer(_fixture.Character));
    }

    // A thin post at the given yaw from her heading (+X), three units away.
    private BrickWall PostAt(float degrees)
    {
        var post = _fixture.World.Create("Post");
        // The post stays inactive until its position, collider and wall component are all in
        // place, so the wall starts up with a complete object.
        post.SetActive(false);
        var direction = Rotations.Rotate(Rotations.Euler(0f, degrees, 0f), Vector3.UnitX);
        post.Transform.Position = (direction * 3f) + new Vector3(0f, 1f, 0f);
        // From three units away this radius covers less than one degree to either side, so the 14
        // and 16 degree cases stay on their own side of the limit whichever point of the post is
        // measured.
        post.AddComponent<SphereCollider>().Radius = 0.05f;
        var wall = post.AddComponent<BrickWall>();
        post.SetActive(true);
        return wall;
    }
}
