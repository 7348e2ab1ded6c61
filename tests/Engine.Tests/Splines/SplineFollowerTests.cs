/*
 * Drives SplineFollower through simulated time and checks where it ends up on its spline.
 * CreateFollower attaches a follower to a spline and sets its speed, a test adjusts wrap mode,
 * direction or time settings, and StepSeconds then runs the frames that move it. Percent times
 * curve length gives the distance covered, which is how speeds in units per second are compared
 * with percents.
 */
using System.Numerics;
using Engine.Splines;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Timing;

namespace Engine.Tests.Splines;

public sealed class SplineFollowerTests
{
    /// <summary>
    /// Seconds per frame, so one simulated second takes 50 frames.
    /// </summary>
    private const double FrameTime = 0.02;

    /// <summary>
    /// The distances are 4, 4.5 and 12 units, each short of its curve's end. Percent times length
    /// therefore equals the distance covered, with no wrapping or stopping to account for.
    /// </summary>
    [Theory]
    [InlineData("line", false, 2f, 2.0)]
    [InlineData("L", false, 3f, 1.5)]
    [InlineData("circle", true, 4f, 3.0)]
    public void AFollowerCoversItsSpeedTimesTheTimeOfCurve(string shape, bool closed, float speed, double seconds)
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Named(shape), closed);
        var follower = CreateFollower(world, spline, speed);

        world.StepSeconds(seconds);

        var covered = follower.Percent * spline.CalculateLength();
        Assert.Equal(speed * seconds, covered, 1e-3);
        var expected = spline.Evaluate(follower.Percent);
        AssertMath.Near(expected.Position, follower.Transform.Position, 1e-4f);
        AssertMath.SameRotation(expected.Rotation, follower.Transform.Rotation);
        Assert.Equal(expected, follower.Result);
    }

    /// <summary>
    /// Three seconds cover 15 units: Default stops at 10, Loop goes on from the start to 5, and
    /// PingPong comes back to 5 facing backward. Five seconds cover 25 units, so Loop passes the
    /// end twice, while PingPong turns at the far end and again at the start. Default reports its
    /// end once, however long it then waits there.
    /// </summary>
    public static TheoryData<SplineWrapMode, double, double, SplineDirection, int> Ends() => new()
    {
        // A 10-long line at 5 units per second.
        { SplineWrapMode.Default, 1.0, 0.5, SplineDirection.Forward, 0 },
        { SplineWrapMode.Default, 3.0, 1.0, SplineDirection.Forward, 1 },
        { SplineWrapMode.Default, 5.0, 1.0, SplineDirection.Forward, 1 },
        { SplineWrapMode.Loop, 3.0, 0.5, SplineDirection.Forward, 1 },
        { SplineWrapMode.Loop, 5.0, 0.5, SplineDirection.Forward, 2 },
        { SplineWrapMode.PingPong, 3.0, 0.5, SplineDirection.Backward, 1 },
        { SplineWrapMode.PingPong, 5.0, 0.5, SplineDirection.Forward, 2 },
    };

    [Theory]
    [MemberData(nameof(Ends))]
    public void AtTheEndAFollowerStopsLoopsOrTurnsBack(SplineWrapMode wrap, double seconds, double percent, SplineDirection direction, int endsReached)
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        var follower = CreateFollower(world, spline, 5f);
        follower.Wrap = wrap;
        var reached = 0;
        follower.OnEndReached += () => reached++;

        world.StepSeconds(seconds);

        Assert.Equal(percent, follower.Percent, 1e-4);
        Assert.Equal(direction, follower.Direction);
        Assert.Equal(endsReached, reached);
        AssertMath.Near(new Vector3((float)(percent * 10.0), 0f, 0f), follower.Transform.Position, 1e-3f);
    }

    [Fact]
    public void GoingBackwardAFollowerStopsAtTheStart()
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        var follower = CreateFollower(world, spline, 4f);
        follower.Direction = SplineDirection.Backward;
        follower.SetPercent(0.6);
        var reached = 0;
        follower.OnEndReached += () => reached++;

        world.StepSeconds(1.0);
        // At 4 units per second on a 10-long line, a second takes off 0.4. The next one would lead
        // to -0.2, so the follower must stop at exactly 0 and report one end.
        Assert.Equal(0.2, follower.Percent, 1e-4);
        world.StepSeconds(1.0);

        Assert.Equal(0.0, follower.Percent);
        Assert.Equal(1, reached);
        // Right is still -Z, as for a curve facing +X: Result keeps the curve's own frame and does
        // not turn round with the direction of travel.
        AssertMath.Near(-Vector3.UnitZ, follower.Result.Right, 1e-4f);
    }

    [Theory]
    [InlineData(1f, false, 2.0)]
    [InlineData(0.5f, false, 1.0)]
    [InlineData(0f, false, 0.0)]
    [InlineData(0f, true, 2.0)]
    public void FollowingRunsOnScaledTimeUnlessToldOtherwise(float timeScale, bool unscaled, double distance)
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        var follower = CreateFollower(world, spline, 2f);
        follower.UseUnscaledTime = unscaled;
        // One step runs before the time scale changes and the start is read after it, so the
        // measured second contains no movement from the first frame.
        world.Step();
        var start = follower.Percent;
        Time.TimeScale = timeScale;

        world.StepSeconds(1.0);

        // Multiplying by the line's length of 10 turns the percent difference back into units.
        Assert.Equal(distance, (follower.Percent - start) * 10.0, 1e-3);
    }

    [Fact]
    public void AFollowerThatDoesNotFollowStillStaysOnAMovingSpline()
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        // Local points move with the spline's transform; with world points, the move below would
        // leave the curve where it was.
        spline.Space = SplineSpace.Local;
        var follower = CreateFollower(world, spline, 3f);
        follower.SetPercent(0.5);
        follower.Follow = false;

        spline.Transform.Position = new Vector3(0f, 2f, 0f);
        world.StepSeconds(1.0);

        // Follow stops only the advance along the curve. The percent is unchanged, yet the
        // position is still refreshed while stepping and picks up the spline's new height of 2.
        Assert.Equal(0.5, follower.Percent);
        AssertMath.Near(new Vector3(5f, 2f, 0f), follower.Transform.Position, 1e-3f);
    }

    [Fact]
    public void TheMotionOffsetIsAlongTheSamplesRightAndUp()
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.LShape);
        var follower = CreateFollower(world, spline, 0f);
        follower.MotionOffset = new Vector2(1f, 0.5f);

        // Places the follower at once, with no step needed. The offset is set beforehand so that
        // this placement includes it.
        follower.SetPercent(0.5);

        var corner = spline.Evaluate(0.5);
        // At the corner, right is about (0.707, 0, -0.707), so an offset of (1, 0.5) puts the
        // follower near (10.707, 0.5, -0.707).
        AssertMath.Near(corner.Position + corner.Right + (0.5f * Vector3.UnitY), follower.Transform.Position, 1e-4f);
        AssertMath.Near(Vector3.Normalize(new Vector3(1f, 0f, 1f)), follower.Transform.Forward, 1e-3f);
    }

    [Fact]
    public void ADerivedFollowerRunsLikeTheBaseOne()
    {
        using var world = new TestWorld(FrameTime);
        var spline = SplineShapes.Create(world, SplineShapes.Line);
        // The subclass adds nothing, so reaching 0.5 shows that the per-frame update also runs for
        // a type that only inherits it.
        var follower = world.Create("Derived").AddComponent<DerivedFollower>();
        follower.Spline = spline;
        follower.FollowSpeed = 5f;

        world.StepSeconds(1.0);

        Assert.Equal(0.5, follower.Percent, 1e-4);
    }

    /// <summary>
    /// Wrap and direction keep their defaults, so a test that depends on others must set them
    /// before stepping.
    /// </summary>
    private static SplineFollower CreateFollower(TestWorld world, SplineComputer spline, float speed)
    {
        var follower = world.Create("Follower").AddComponent<SplineFollower>();
        follower.Spline = spline;
        follower.FollowSpeed = speed;
        return follower;
    }

    private sealed class DerivedFollower : SplineFollower;
}
