/*
 * Checks three pieces that act on the score or carry items: the swinging ball, the turntable and
 * the score line. Each test places its piece in a TrackPieceWorld, lets time pass and compares the
 * score or positions with values taken from the templates. Only the score line test starts a run;
 * in the other two she is not set running.
 */
using Content;
using Content.Templates;
using System.Numerics;
using Engine.Core;
using Game.Tests.Movement;

namespace Game.Tests.Track;

public sealed class TrackPieceItemTemplateTests
{
    [Theory]
    [InlineData(-1.5f, true)]
    [InlineData(TrackPropPieceTemplates.SWING_DISTANCE + 1.6f, false)]
    public void The_swinging_ball_costs_her_a_bad_item_when_it_sweeps_into_her_and_misses_her_off_its_swing(float aside, bool hit)
    {
        using var world = new TrackPieceWorld();
        // She is moved before the ball is placed, so it cannot touch her at the starting position.
        world.Character.Transform.Position = new Vector3(0f, 0f, aside);
        // Starting half way leaves room for the score to move either way.
        world.Character.Score.ScoreProgress = 0.5f;
        var ball = world.Place(ResourceCatalogue.Obstacles.STRAFE, new Vector3(0f, 0f, 0f));

        // At SWING_SPEED radians per second, 2 * pi / SWING_SPEED is one full swing, so the ball
        // has been to both sides.
        world.World.StepSeconds(2f * MathF.PI / TrackPropPieceTemplates.SWING_SPEED);

        Assert.Equal(hit ? 0.5f + world.Level.BadItemProgress : 0.5f, world.Character.Score.ScoreProgress, 4);
        Assert.Equal(!hit, ball.IsAlive());
    }

    [Fact]
    public void The_turntable_carries_its_items_round_its_middle()
    {
        using var world = new TrackPieceWorld();
        var table = world.Place(ResourceCatalogue.Props.ROTATING_TILE, new Vector3(20f, 0f, 0f));
        var items = table.GetComponentsInChildren<ProgressItemAutoScore>();
        var before = items.Select(static i => i.Transform.Position).ToList();
        const float seconds = 1f;

        world.World.StepSeconds(seconds);

        Assert.Equal(2, items.Length);
        for (var i = 0; i < items.Length; i++)
        {
            var was = before[i] - table.Transform.Position;
            var now = items[i].Transform.Position - table.Transform.Position;
            // Dropping the height leaves only the turn about the vertical axis. An angle between
            // two vectors stops at 180 degrees, so the time must stay below half a turn.
            var turned = Engine.Mathematics.Vectors.Angle(was with { Y = 0f }, now with { Y = 0f });
            Assert.Equal(TrackPropPieceTemplates.TURNTABLE_SPEED * seconds, turned, 0);
            Assert.Equal(TrackPropPieceTemplates.CARGO_RADIUS, (now with { Y = 0f }).Length(), 3);
        }
    }

    [Theory]
    [InlineData(0.15f, "Gift")]
    [InlineData(-0.15f, "Penalty")]
    public void A_score_line_shows_the_sign_of_its_value_and_pays_it_once(float value, string shown)
    {
        using var world = new TrackPieceWorld();
        world.Character.Score.ScoreProgress = 0.5f;
        var line = world.Place(ResourceCatalogue.TrackItems.SCORE_TRIGGER, new Vector3(3f, 0f, 0f));
        line.GetComponent<ScoreTrigger>()!.Set("_value", value);
        world.RunHolding();

        world.World.StepUntil(() => world.Position.X > 5f, 120);
        // Puts her back at the start to cross the line a second time; 0.5 + 0.15 must still be
        // 0.65 and not 0.8.
        world.Character.Transform.Position = new Vector3(0f, 0f, 0f);
        world.World.StepUntil(() => world.Position.X > 5f, 120);

        Assert.Equal(0.5f + value, world.Character.Score.ScoreProgress, 4);
        var visible = line.Transform.Children.Where(static c => c.SceneObject.ActiveSelf).Select(static c => c.Name).ToList();
        Assert.Contains(shown, visible);
        Assert.DoesNotContain(shown == "Gift" ? "Penalty" : "Gift", visible);
    }
}
