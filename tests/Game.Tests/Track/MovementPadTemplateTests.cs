/*
 * Runs the heroine over boosters, reset lines, jump pads and corner pads and checks her velocity,
 * position and heading. Each test builds a TrackPieceWorld, places its pads on the +X track, and
 * starts the run with RunHolding once they are set up. It then steps until a condition on her
 * holds, with a step limit, and reads the movement's AdditionalVelocity or her transform.
 */
using Content;
using Content.Templates;
using System.Numerics;
using Engine.Mathematics;

namespace Game.Tests.Track;

public sealed class MovementPadTemplateTests
{
    public static TheoryData<string, float, Vector3> Pads => new()
    {
        // path, the pad's yaw, the push expected: along the pad's own forward, or along her heading for the jump pad
        { ResourceCatalogue.TrackItems.BOOSTER, 0f, Vector3.UnitX },
        { ResourceCatalogue.TrackItems.BOOSTER, 30f, Vector3.Transform(Vector3.UnitX, Rotations.Euler(0f, 30f, 0f)) },
        { ResourceCatalogue.TrackItems.JUMP_BOOSTER, 30f, Vector3.UnitX },
    };

    [Theory]
    [MemberData(nameof(Pads))]
    public void Crossing_a_pad_pushes_her_on_for_its_time_and_then_takes_the_push_back(string path, float yaw, Vector3 along)
    {
        using var world = new TrackPieceWorld();
        var pad = world.Place(path, new Vector3(4f, 0f, 0f));
        pad.Transform.Rotation = Rotations.Euler(0f, yaw, 0f);
        world.RunHolding();

        // Waiting for the velocity itself, not for a position, samples the push as soon as it
        // appears.
        world.World.StepUntil(() => world.Movement.AdditionalVelocity != Vector3.Zero, 120);
        var push = world.Movement.AdditionalVelocity;
        var pushedAt = world.Position.X;
        world.World.StepSeconds(0.5);
        var pushedRun = world.Position.X - pushedAt;
        // Half a second of the push has already gone by, so waiting its full time again puts the
        // next sample about half a second after its end.
        world.World.StepSeconds(MovementPadTemplates.BOOST_TIME);
        var plainAt = world.Position.X;
        world.World.StepSeconds(0.5);

        Assert.Equal(MovementPadTemplates.BOOST_STRENGTH, push.Length(), 3);
        Assert.True(Vector3.Distance(along, Vector3.Normalize(push)) < 1e-3f, $"pushed along {push}");
        Assert.Equal(Vector3.Zero, world.Movement.AdditionalVelocity);
        // Compares two runs of equal length, 0.5 s each: the pushed one must cover over 1.4 times
        // the distance of the plain one.
        Assert.True(pushedRun > 1.4f * (world.Position.X - plainAt), $"{pushedRun} pushed against {world.Position.X - plainAt} after");
    }

    [Fact]
    public void A_reset_line_inside_a_push_clears_it_and_the_push_ending_later_takes_nothing_back()
    {
        using var world = new TrackPieceWorld();
        world.Place(ResourceCatalogue.TrackItems.BOOSTER, new Vector3(4f, 0f, 0f));
        world.Place(ResourceCatalogue.TrackItems.VELOCITY_RESET, new Vector3(12f, 0f, 0f));
        world.RunHolding();

        world.World.StepUntil(() => world.Position.X > 13f, 240);
        Assert.Equal(Vector3.Zero, world.Movement.AdditionalVelocity);
        // Waits past the moment when the push would have ended by itself. If that end still
        // subtracted its share, the velocity would no longer be zero and the next second's
        // distance would leave the range around 8 units.
        world.World.StepSeconds(MovementPadTemplates.BOOST_TIME + 0.5);
        var from = world.Position.X;
        world.World.StepSeconds(1);

        Assert.Equal(Vector3.Zero, world.Movement.AdditionalVelocity);
        Assert.InRange(world.Position.X - from, 7.5f, 8.5f);
    }

    [Fact]
    public void The_jump_pad_drops_its_aim_line_once_she_has_crossed_it()
    {
        using var world = new TrackPieceWorld();
        var pad = world.Place(ResourceCatalogue.TrackItems.JUMP_BOOSTER, new Vector3(6f, 0f, 0f));
        world.RunHolding();

        // Stops one unit past the point that lies AIM_DISTANCE before the pad.
        world.World.StepUntil(() => world.Position.X > 6f - MovementPadTemplates.AIM_DISTANCE + 1f, 120);

        // Inactive children are searched as well, so null means the aim component is gone and not
        // merely switched off.
        Assert.Null(pad.GetComponentInChildren<ChangeJumpDirection>(true));
        Assert.NotNull(pad.GetComponent<CharacterVelocityBooster>());
    }

    /// <summary>
    /// Both sides of the +X track, so a pad that knew only one way to turn would fail one case.
    /// </summary>
    public static TheoryData<Vector3> Turns => [Vector3.UnitZ, -Vector3.UnitZ];

    [Theory]
    [MemberData(nameof(Turns))]
    public void On_a_corner_pad_she_turns_the_way_the_level_sets_and_comes_out_on_the_middle_of_the_new_leg(Vector3 direction)
    {
        const float corner = 8f;
        using var world = new TrackPieceWorld();
        var turn = world.Place(ResourceCatalogue.TrackItems.TURN_TRIGGER, new Vector3(corner, 0f, 0f));
        turn.GetComponent<CharacterTurnTrigger>()!.Direction = direction;
        world.RunHolding();

        // The absolute value serves both turns; a full runway width sideways puts her clear of the
        // old leg.
        world.World.StepUntil(() => MathF.Abs(world.Position.Z) > TrackPieceParts.RUNWAY_WIDTH, 300);

        var heading = world.Character.Transform.Forward;
        Assert.True(Vector3.Distance(direction, heading) < 1e-3f, $"heading {heading}");
        // The new leg runs along Z through the corner, so its middle is at x = 8 and she may be at
        // 7.5 to 8.5.
        Assert.InRange(world.Position.X, corner - 0.5f, corner + 0.5f);
        // The arrow's right axis is the one that points the way, and it must follow the direction
        // set on the trigger.
        var arrow = turn.GetComponentsInChildren<Engine.Core.Transform>().Single(static t => t.Name.StartsWith("Arrow", StringComparison.Ordinal));
        Assert.True(Vector3.Distance(direction, arrow.Right) < 1e-3f, $"the arrow points {arrow.Right}");
    }
}
