/*
 * Runs the heroine through trigger volumes on a straight track and checks the additional velocity
 * that her movement component ends up with. Boosters add a sideways push to that value and take it
 * back when their time is over, so the tests read it while pushes overlap, after they expire and
 * after repeated entries. Two further triggers act on the same state: one redirects a booster
 * before she reaches it, the other sets the sum to zero.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Tests.Movement;

public sealed class VelocityBoosterTests
{
    /// <summary>
    /// The yaw decides where the push points: 0 gives -Z and 180 gives +Z. The strength is written
    /// by member name through Set, which hands the booster back for chaining.
    /// </summary>
    private static CharacterVelocityBooster Booster(Track track, float x, float yaw, float strength, float seconds)
    {
        var booster = track.Trigger<CharacterVelocityBooster>(x, Rotations.Euler(0f, yaw, 0f)).Set("_strength", strength);
        booster.time = seconds;
        return booster;
    }

    [Fact]
    public void Opposite_boosters_cancel_while_both_push_and_give_back_the_earlier_velocity_when_both_end()
    {
        using var track = new Track();
        track.Ground();
        var earlier = new Vector3(0f, 0f, 0.5f);
        // A start value other than zero shows that ending a push restores what was there before
        // rather than clearing it.
        track.Movement.AdditionalVelocity = earlier;
        track.Movement.IsMoving = true;
        Booster(track, 2f, 0f, 2f, 1f);
        Booster(track, 4f, 180f, 2f, 1f);

        // Holds the distinct levels in order, beginning with the one before the run. From 0.5 the
        // first booster gives 0.5 - 2 = -1.5, the second brings it back to 0.5, the end of the
        // first leaves 2.5 and the end of the second 0.5.
        var seen = new List<float> { track.Movement.AdditionalVelocity.Z };
        for (var frame = 0; frame < 120; frame++)
        {
            track.World.Step();
            var z = track.Movement.AdditionalVelocity.Z;
            if (MathF.Abs(z - seen[^1]) > 1e-4f)
                seen.Add(z);
        }

        // Back (-Z) from the first, forward (+Z) from the turned second: both, then the second alone, then neither.
        Assert.Equal([0.5f, -1.5f, 0.5f, 2.5f, 0.5f], seen.Select(z => MathF.Round(z, 4)));
        Assert.Equal(earlier, track.Movement.AdditionalVelocity);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 2)]
    public void A_booster_that_triggers_once_pushes_only_on_the_first_entry(bool once, int expectedPushes)
    {
        using var track = new Track();
        track.Ground();
        // Ten seconds outlast the ten steps of 0.02 s below, so the first push is still active at
        // the second entry: the sum is -1 when it triggers once and -1 - 1 = -2 otherwise.
        var booster = Booster(track, 2f, 0f, 1f, 10f).Set("_triggerOnce", once);

        var heroine = track.Heroine.Transform;
        track.World.Step();
        heroine.Position = new Vector3(2f, 0f, 0f);
        track.World.Step(3);
        // She has to leave the volume, and steps have to pass outside it, before the next
        // placement can count as a new entry.
        heroine.Position = new Vector3(-5f, 0f, 0f);
        track.World.Step(3);
        heroine.Position = new Vector3(2f, 0f, 0f);
        track.World.Step(3);

        Assert.Equal(-expectedPushes, track.Movement.AdditionalVelocity.Z, 4);
        Assert.True(booster.IsAlive());
    }

    [Fact]
    public void A_booster_without_duration_takes_its_push_back_after_one_frame()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        Booster(track, 1.5f, 0f, 3f, 0f);

        // Stopping on the first frame with a push means the single step that follows is exactly
        // the one that must remove it.
        track.World.StepUntil(() => track.Movement.AdditionalVelocity != Vector3.Zero, 100);
        Assert.Equal(-3f, track.Movement.AdditionalVelocity.Z, 4);
        track.World.Step();

        Assert.Equal(Vector3.Zero, track.Movement.AdditionalVelocity);
    }

    [Fact]
    public void A_jump_direction_trigger_points_the_booster_along_her_heading_and_leaves_the_track()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        var booster = Booster(track, 4f, 0f, 2f, 10f);
        var pad = track.World.Create("pad");
        // This trigger stands at x = 1.5, ahead of the booster at 4, so the booster is already
        // turned when she runs into it. Its parent pad lets the test see that the parent
        // disappears along with the trigger.
        var change = track.Trigger<ChangeJumpDirection>(1.5f).Set("_characterVelocityBooster", booster);
        change.Transform.SetParent(pad.Transform, true);

        track.World.StepUntil(() => track.Movement.AdditionalVelocity != Vector3.Zero, 100);

        // Her heading is +X, where the booster alone would push back (-Z).
        Assert.Equal(2f, track.Movement.AdditionalVelocity.X, 4);
        Assert.Equal(0f, track.Movement.AdditionalVelocity.Z, 4);
        Assert.False(pad.IsAlive());
        Assert.False(change.IsAlive());
    }

    [Fact]
    public void Clearing_the_additional_velocity_drops_every_push()
    {
        using var track = new Track();
        track.Ground();
        track.Movement.IsMoving = true;
        track.Movement.AdditionalVelocity = new Vector3(1f, 0f, 3f);
        track.Trigger<DisableAdditionalVelocity>(2f);

        track.World.StepUntil(() => track.Movement.AdditionalVelocity == Vector3.Zero, 100);

        // The volume begins at x = 1.75 and her collider has a radius of 0.5, so contact comes
        // near x = 1.25. A position beyond 1 shows that the velocity lasted until she got there.
        Assert.True(track.Heroine.Transform.Position.X > 1f);
    }
}
