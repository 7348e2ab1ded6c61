/*
 * Drives the heroine along a track through trigger zones that change her height, and checks that
 * height and her forward speed. Zone stretches a trigger over part of the track, and each test
 * authors the private fields through Set before stepping the world. Gravity is turned off both in
 * her movement and on her body, so the height changes come from the zone. Forward speed is read
 * from the track's probe.
 */
using System.Numerics;
using Engine.Physics;
using Engine.Tweening;

namespace Game.Tests.Movement;

public sealed class HeightZoneTests
{
    private const float HEIGHT = 2f;

    /// <summary>A zone over the track from x = 1 to x = 9, tall enough to hold her when lifted.</summary>
    private static T Zone<T>(Track track)
        where T : Engine.Core.Behaviour, new()
    {
        var zone = track.Trigger<T>(5f);
        var box = zone.GetComponent<BoxCollider>()!;
        box.Size = new Vector3(8f, 10f, 40f);
        return zone;
    }

    [Fact]
    public void A_height_zone_lifts_her_to_run_on_in_the_air_and_brings_her_down_when_she_leaves()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        track.Movement.IsAffectedByGravity = false;
        track.Body.UseGravity = false;
        var zone = Zone<CharacterYChangeZone>(track).Set("_value", HEIGHT);
        zone.time = 0.25f;

        track.World.StepUntil(() => track.Heroine.Transform.Position.Y >= HEIGHT - 1e-3f, 100);
        // One more step, so that the probe's last velocity is from a step taken at full height.
        track.World.Step();
        Assert.True(track.Movement.InAir);
        Assert.Equal(8f, track.Probe.Last.X, 4);

        // The zone ends at x = 9, so x > 10 means she has left it, and the 20 further steps give
        // her time to come down.
        track.World.StepUntil(() => track.Heroine.Transform.Position.X > 10f, 200);
        track.World.Step(20);
        Assert.InRange(track.Heroine.Transform.Position.Y, -0.01f, 0.01f);

        // Once down she no longer runs on in the air.
        track.Heroine.Transform.Position = track.Heroine.Transform.Position with { Y = 5f };
        track.World.Step();
        Assert.True(track.Movement.InAir);
        Assert.False(track.Movement.MoveInAir);
        Assert.Equal(0f, track.Probe.Last.X, 4);
    }

    [Fact]
    public void A_height_zone_that_forbids_running_in_the_air_stops_the_run_while_she_is_up()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        track.Movement.IsAffectedByGravity = false;
        track.Body.UseGravity = false;
        Zone<CharacterYChangeZone>(track).Set("_value", HEIGHT).Set("_aloweMovement", false).time = 0.1f;

        track.World.StepUntil(() => track.Heroine.Transform.Position.Y >= HEIGHT - 1e-3f, 100);
        track.World.Step();

        Assert.Equal(0f, track.Probe.Last.X, 4);
    }

    [Fact]
    public void A_height_curve_flies_her_along_the_curve_from_her_entry_height()
    {
        using var track = new Track(new Vector3(0f, 0.5f, 0f));
        track.Movement.IsMoving = true;
        track.Movement.IsAffectedByGravity = false;
        track.Body.UseGravity = false;
        track.Movement.MoveInAir = true;
        const float duration = 0.5f;
        Zone<CharacterYModifier>(track)
            .Set("_maxHeight", HEIGHT)
            .Set("_time", duration)
            .Set("_curve", Curve.Linear());

        var heights = new List<float>();
        for (var frame = 0; frame < 60; frame++)
        {
            track.World.Step();
            heights.Add(track.Heroine.Transform.Position.Y);
        }

        // Pairing each height with the next gives the climb per step, and steps without a climb
        // are dropped. What remains must number duration / STEP and be equal in size, since a
        // linear curve rises evenly: 2 * STEP / 0.5, or 4 * STEP.
        var rises = heights.Zip(heights.Skip(1), (a, b) => b - a).Where(d => d > 1e-5f).ToList();
        var perStep = HEIGHT * Track.STEP / duration;
        Assert.Equal((int)MathF.Round(duration / Track.STEP), rises.Count);
        Assert.All(rises, d => Assert.Equal(perStep, d, 3));
        // The curve is added to her entry height of 0.5, so she ends at 2.5.
        Assert.Equal(0.5f + HEIGHT, heights[^1], 3);
    }
}
