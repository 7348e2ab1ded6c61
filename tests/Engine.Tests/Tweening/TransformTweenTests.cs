/*
 * Checks the tweens that move, turn and scale a Transform: jumps, punches, shakes, rotations and
 * incremental loops. Each test creates a body in a TestWorld, starts a tween on it and steps
 * frames that divide the duration evenly, so the pose at each check can be worked out by hand.
 * Checks are made on the way as well as at the end, because a tween that only snapped to its
 * target would pass an end check alone.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TransformTweenTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Jump_peaks_at_its_power_and_lands_at_the_end_at_its_duration(int jumps)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var body = world.Create("body").Transform;
        body.Position = new Vector3(0f, 1f, 0f);
        var end = new Vector3(6f, 1f, 0f);
        var jump = body.DoJump(end, 2f, jumps, 1f).SetEase(Ease.Linear);

        var peak = float.MinValue;
        // Stops one frame short of the 1 s duration, so that the tween can be seen still active
        // and the 60th frame must be the one that lands it.
        for (var frame = 1; frame < 60; frame++)
        {
            world.Step();
            // Start and end both lie at Y = 1, so the height over the straight path is Y - 1. X
            // must keep an even pace whatever the number of jumps: 3 at frame 30.
            var aboveLine = body.Position.Y - 1f;
            peak = Math.Max(peak, aboveLine);
            Assert.True(aboveLine >= -1e-5f, $"Below the line at frame {frame}.");
            Assert.Equal(6f * frame / 60f, body.Position.X, 3);
        }
        Assert.True(jump.IsActive);
        world.Step();

        Assert.Equal(2f, peak, 2);
        AssertMath.Near(end, body.Position);
        Assert.False(jump.IsActive);
    }

    /// <summary>
    /// Holds functions and not tweens, because a tween needs a Transform from the world that each
    /// test run creates. Every entry must last 1 s, as the test steps exactly 60 frames of 1/60 s.
    /// </summary>
    public static TheoryData<string, Func<Transform, Tween>> Wobbles => new()
    {
        { "punch position", t => t.DoPunchPosition(new Vector3(0f, 1f, 0f), 1f, 6, 0.5f) },
        { "punch scale", t => t.DoPunchScale(new Vector3(0.5f), 1f) },
        { "punch rotation", t => t.DoPunchRotation(new Vector3(0f, 30f, 0f), 1f) },
        { "shake position", t => t.DoShakePosition(1f, 0.5f) },
        { "shake rotation", t => t.DoShakeRotation(1f, new Vector3(0f, 45f, 10f), fadeOut: false) },
        { "shake scale", t => t.DoShakeScale(1f, 0.3f, 20, 180f) },
    };

    [Theory]
    [MemberData(nameof(Wobbles))]
    public void Punches_and_shakes_move_and_return_to_the_start(string name, Func<Transform, Tween> start)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var body = world.Create(name).Transform;
        // A start pose away from the defaults shows up a tween that returns to zero or to unit
        // scale instead of to where it began.
        body.LocalPosition = new Vector3(1f, 2f, 3f);
        body.LocalRotation = Rotations.Euler(10f, 20f, 0f);
        body.LocalScale = new Vector3(1f, 2f, 1f);
        var startPosition = body.LocalPosition;
        var startRotation = body.LocalRotation;
        var startScale = body.LocalScale;
        var tween = start(body);

        var moved = 0f;
        for (var frame = 0; frame < 59; frame++)
        {
            world.Step();
            // Adds position, scale and angle changes together, so one threshold serves whichever
            // of them the tween drives.
            moved = Math.Max(moved, Vector3.Distance(startPosition, body.LocalPosition) + Vector3.Distance(startScale, body.LocalScale)
                + Rotations.Angle(startRotation, body.LocalRotation));
        }
        world.Step();

        Assert.True(moved > 0.05f, $"{name} never moved.");
        Assert.False(tween.IsActive);
        // Compared without tolerance: the last frame has to restore the starting values
        // themselves, not come close to them.
        Assert.Equal(startPosition, body.LocalPosition);
        Assert.Equal(startRotation, body.LocalRotation);
        Assert.Equal(startScale, body.LocalScale);
    }

    [Fact]
    public void Shakes_are_the_same_on_every_run()
    {
        // Each run has its own world and body. The two paths of 30 positions must match exactly,
        // so a shake may not draw on random state that differs between runs.
        static List<Vector3> Run()
        {
            using var world = new TestWorld(frameTime: 1.0 / 30);
            var body = world.Create("body").Transform;
            body.DoShakePosition(1f, 1f);
            var path = new List<Vector3>();
            for (var i = 0; i < 30; i++)
            {
                world.Step();
                path.Add(body.LocalPosition);
            }
            return path;
        }

        Assert.Equal(Run(), Run());
    }

    [Fact]
    public void Rotate_goes_the_shortest_way_and_beyond_360_goes_through_every_turn()
    {
        using var world = new TestWorld(frameTime: 1.0 / 8);
        var shortest = world.Create("shortest").Transform;
        var turns = world.Create("turns").Transform;
        // From 0 to 270 degrees the short way is -90, or -11.25 per frame of 1/8 s. The other body
        // covers all 720 degrees at 90 per frame; as it ends where it began, only checks on the
        // way can prove that it turned.
        shortest.DoRotate(new Vector3(0f, 270f, 0f), 1f).SetEase(Ease.Linear);
        turns.DoRotate(new Vector3(0f, 720f, 0f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear);

        world.Step();
        AssertMath.SameRotation(Rotations.Euler(0f, -11.25f, 0f), shortest.Rotation);
        AssertMath.SameRotation(Rotations.Euler(0f, 90f, 0f), turns.Rotation);
        world.Step();
        AssertMath.SameRotation(Rotations.Euler(0f, 180f, 0f), turns.Rotation);
        world.Step(2);
        AssertMath.SameRotation(Rotations.Euler(0f, -45f, 0f), shortest.Rotation);
        AssertMath.SameRotation(Quaternion.Identity, turns.Rotation);
        world.Step(4);
        AssertMath.SameRotation(Rotations.Euler(0f, 270f, 0f), shortest.Rotation);
    }

    [Fact]
    public void Incremental_move_continues_from_where_each_loop_ended()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var body = world.Create("body").Transform;
        body.DoLocalMove(new Vector3(1f, 0f, 2f), 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // Two and a half loops of (1, 0, 2) make (2.5, 0, 5). The second call steps past the end
        // at 3 s, where the body must stay at three full offsets.
        world.StepSeconds(2.5);
        AssertMath.Near(new Vector3(2.5f, 0f, 5f), body.LocalPosition, 1e-4f);
        world.StepSeconds(1);
        AssertMath.Near(new Vector3(3f, 0f, 6f), body.LocalPosition, 1e-4f);
    }

    [Fact]
    public void Incremental_rotation_adds_the_turn_again_each_loop()
    {
        using var world = new TestWorld(frameTime: 1.0 / 4);
        var body = world.Create("body").Transform;
        body.DoRotate(Rotations.Euler(0f, 90f, 0f), 1f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // Each loop turns another 90 degrees from where the last one ended: 2.5 x 90 = 225 here,
        // and 270 once all three are done.
        world.StepSeconds(2.5);
        AssertMath.SameRotation(Rotations.Euler(0f, 225f, 0f), body.Rotation);
        world.StepSeconds(1);
        AssertMath.SameRotation(Rotations.Euler(0f, 270f, 0f), body.Rotation);
    }
}
