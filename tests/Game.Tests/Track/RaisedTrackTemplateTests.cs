/*
 * Runs the heroine over the catwalk, the springboard and the pair of ramps and checks her height
 * along the way. Each test places its pieces from x = 3 in a TrackPieceWorld, starts the run with
 * RunHolding and steps until she reaches a point worked out from the template's lengths. Heights
 * are compared loosely, since she is sampled once per step while moving.
 */
using Content;
using Content.Templates;
using System.Numerics;
using Game.Tests.Movement;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Track;

public sealed class RaisedTrackTemplateTests
{
    [Theory]
    [InlineData(RaisedTrackTemplates.CATWALK_HEIGHT, 0.5f)]
    [InlineData(2f, 0.3f)]
    public void The_catwalk_is_laid_for_the_height_and_time_the_level_gives_and_she_runs_its_deck_and_comes_back_down(float height, float time)
    {
        using var world = new TrackPieceWorld();
        var catwalk = world.Place(ResourceCatalogue.TrackItems.HEIGHT_ZONE, new Vector3(3f, 0f, 0f));
        // The level's height and time are set before the run, so the zone has them when she
        // arrives.
        var zone = catwalk.GetComponent<CharacterYChangeZone>()!.Set("_value", height);
        zone.time = time;
        world.RunHolding();

        // Half the catwalk's length from its start, where she should be level on the deck.
        world.World.StepUntil(() => world.Position.X > 3f + (RaisedTrackTemplates.CATWALK_LENGTH / 2f), 300);
        var onDeck = world.Position;
        world.World.Step();
        var deck = catwalk.GetComponentsInChildren<Engine.Physics.BoxCollider>().Single(static c => c.Name.StartsWith("Deck", StringComparison.Ordinal));

        Assert.Equal(height, onDeck.Y, 1);
        Assert.False(world.Movement.InAir, "no deck under her feet");
        Assert.Equal(height, deck.Bounds.Max.Y, 3);
        // The way down takes the zone's time, so she covers RUN_SPEED * time beyond the end; one
        // more unit makes sure that she has landed.
        world.World.StepUntil(() => world.Position.X > 3f + RaisedTrackTemplates.CATWALK_LENGTH + (TrackPieceParts.RUN_SPEED * time) + 1f, 300);
        world.World.StepSeconds(0.2);
        Assert.InRange(world.Position.Y, -0.05f, 0.05f);
        Assert.False(world.Movement.MoveInAir && world.Movement.InAir);
    }

    [Fact]
    public void The_springboard_hops_her_over_the_rope_while_she_runs_on_through_the_air()
    {
        using var world = new TrackPieceWorld();
        world.Place(ResourceCatalogue.TrackItems.HEIGHT_CURVE, new Vector3(3f, 0f, 0f));
        world.RunHolding();

        var path = new List<Vector3>();
        // The condition also records: it adds her position each time it is asked, which gives the
        // whole path of the hop.
        world.World.StepUntil(() =>
        {
            path.Add(world.Position);
            return world.Position.X > 3f + RaisedTrackTemplates.HOP_LENGTH + 2f;
        }, 300);

        var top = path.MaxBy(static p => p.Y);
        var airborne = path.Where(static p => p.Y > 0.1f).ToList();
        // Her own fall between the curve's steps takes a little off the top.
        Assert.InRange(top.Y, 0.9f * RaisedTrackTemplates.HOP_HEIGHT, RaisedTrackTemplates.HOP_HEIGHT + 0.01f);
        // The highest sample may fall a little beside the middle of the hop, so the range reaches
        // 0.6 before it and 0.2 after it.
        Assert.InRange(top.X, 3f + (RaisedTrackTemplates.HOP_LENGTH / 2f) - 0.6f, 3f + (RaisedTrackTemplates.HOP_LENGTH / 2f) + 0.2f);
        Assert.True(airborne[^1].X - airborne[0].X > RaisedTrackTemplates.HOP_LENGTH - 1f, $"in the air from {airborne[0].X} to {airborne[^1].X}");
        Assert.InRange(path[^1].Y, -0.05f, 0.05f);
    }

    [Fact]
    public void Up_one_ramp_and_down_the_other_she_climbs_to_the_landing_and_slides_down_without_a_finger()
    {
        const float foot = 3f;
        using var world = new TrackPieceWorld();
        world.Place(ResourceCatalogue.TrackItems.RAMP_UP, new Vector3(foot, 0f, 0f));
        // The second ramp begins exactly where the first one ends, so the two landings join.
        var down = foot + RaisedTrackTemplates.RampUpLength;
        world.Place(ResourceCatalogue.TrackItems.RAMP_DOWN, new Vector3(down, 0f, 0f));
        var animator = world.Character.View.GetComponent<Engine.Animation.Animator>()!;
        world.RunHolding();

        world.World.StepUntil(() => world.Position.X > down + 1f, 300);
        Assert.Equal(RaisedTrackTemplates.RAMP_HEIGHT, world.Position.Y, 1);
        // With the finger up she no longer runs, so what carries her on from here is the slide.
        world.World.Input.PointerUp();
        world.World.StepSeconds(0.3);
        Assert.True(animator.GetBool(SLIDING));
        world.World.StepUntil(() => world.Position.Y < 0.05f, 200);
        world.World.StepSeconds(0.5);

        // Two samples 0.3 s apart that agree to two decimals show that she has come to rest.
        var stoppedAt = world.Position.X;
        world.World.StepSeconds(0.3);
        Assert.False(animator.GetBool(SLIDING));
        Assert.True(stoppedAt > down + RaisedTrackTemplates.DOWN_LANDING, $"stopped at {stoppedAt}");
        Assert.Equal(stoppedAt, world.Position.X, 2);
        Assert.Equal(1f, world.Character.Transform.Forward.X, 3);
    }
}
