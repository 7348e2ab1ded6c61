/*
 * Drives a CameraBrain frame by frame through a CameraRig and checks which virtual camera is live,
 * how the main camera's pose and field of view blend, and which events are raised. A test adds or
 * changes cameras, steps the world so that the brain reacts, then reads the main camera and the
 * rig's recorded Activations and FinishedBlends. The frame that notices a change shows the blend
 * at progress zero, so a one-second blend takes 1 + 64 steps to end.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Mathematics;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Timing;

namespace Engine.Tests.Cameras;

public sealed class CameraBrainTests
{
    // A binary fraction, so a blend's seconds add up exactly frame by frame.
    private const double FrameTime = 1.0 / 64;

    /// <summary>
    /// With a linear blend the weight equals the progress, so an expected pose is simply the frames
    /// since the start over 64.
    /// </summary>
    private static readonly CameraBlendDefinition OneSecondLinear = new(BlendStyle.Linear, 1f);

    [Fact]
    public void TheHighestPriorityIsLiveAndTiesGoToTheCameraEnabledLast()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        // A cut lets each step show the pose of the camera just chosen, with no blend in between.
        var rig = new CameraRig(world, new CameraBlendDefinition(BlendStyle.Cut, 0f));
        var a = rig.Add("A", Vector3.Zero, priority: 10);
        var b = rig.Add("B", Vector3.UnitX, priority: 20);
        var c = rig.Add("C", Vector3.UnitY, priority: 15);

        world.Step();
        Assert.Same(b, rig.Brain.ActiveVirtualCamera);
        AssertMath.Near(Vector3.UnitX, rig.Position);

        // B falls to 5, below A at 10 and C at 15, so C is next.
        b.Priority = 5;
        world.Step();
        Assert.Same(c, rig.Brain.ActiveVirtualCamera);

        c.Enabled = false;
        world.Step();
        Assert.Same(a, rig.Brain.ActiveVirtualCamera);

        // C now ties with A at 10 and wins because it was enabled later.
        c.Priority = 10;
        c.Enabled = true;
        world.Step();
        Assert.Same(c, rig.Brain.ActiveVirtualCamera);

        // Switching the object off and on counts as enabling the camera again, which takes the tie
        // back from C.
        a.SceneObject.SetActive(false);
        a.SceneObject.SetActive(true);
        world.Step();
        Assert.Same(a, rig.Brain.ActiveVirtualCamera);
        AssertMath.Near(Vector3.Zero, rig.Position);
    }

    /// <summary>
    /// The second value is the weight after a quarter of the time: 0.25 for linear, and 3t² - 2t³ =
    /// 0.1875 - 0.03125 = 0.15625 for the eased curve.
    /// </summary>
    [Theory]
    [InlineData(BlendStyle.Linear, 0.25f)]
    [InlineData(BlendStyle.EaseInOut, 0.15625f)]
    public void ANewCameraBlendsOverTheDurationAndEndsOnItsPose(BlendStyle style, float weightAtQuarter)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, new CameraBlendDefinition(style, 1f));
        rig.Add("A", Vector3.Zero, fieldOfView: 40f);
        // A has to be live before B exists, or there would be nothing to blend from.
        world.Step();
        var b = rig.Add("B", new Vector3(10f, 4f, 0f), priority: 20, fieldOfView: 80f, rotation: Rotations.Euler(0f, 90f, 0f));

        world.Step();
        // The blend is held in a local because the brain drops its own reference at the end, and
        // the finished progress is read from it afterwards.
        var blend = rig.Brain.ActiveBlend;
        Assert.NotNull(blend);
        Assert.True(rig.Brain.IsBlending);
        Assert.Equal(1f, blend.Duration);
        Assert.Equal(0f, blend.Progress);
        AssertMath.Near(Vector3.Zero, rig.Position);
        Assert.Equal(40f, rig.Camera.FieldOfView);

        // 16 / 64 = 0.25 of the way. The eased x is then 10 * 0.15625 = 1.5625, while progress
        // still counts plain time.
        world.Step(16);
        Assert.Equal(0.25f, blend.Progress);
        Assert.Equal(0.25f, blend.TimeInBlend);
        AssertMath.Near(new Vector3(10f, 4f, 0f) * weightAtQuarter, rig.Position);

        // Both curves pass through 0.5 at half time, so the styles share these values: field of
        // view (40 + 80) / 2 = 60 and a yaw of 45 degrees.
        world.Step(16);
        AssertMath.Near(new Vector3(5f, 2f, 0f), rig.Position);
        Assert.Equal(60f, rig.Camera.FieldOfView, 1e-4f);
        AssertMath.SameRotation(Rotations.Euler(0f, 45f, 0f), rig.Camera.Transform.Rotation);
        Assert.Empty(rig.FinishedBlends);

        // The last 32 frames complete the 64. Position and field of view are then compared without
        // tolerance, since the end must be B's own values and not a nearly complete mix.
        world.Step(32);
        Assert.False(rig.Brain.IsBlending);
        Assert.Null(rig.Brain.ActiveBlend);
        Assert.Equal(1f, blend.Progress);
        Assert.Equal(new Vector3(10f, 4f, 0f), rig.Position);
        Assert.Equal(80f, rig.Camera.FieldOfView);
        AssertMath.SameRotation(b.Transform.Rotation, rig.Camera.Transform.Rotation, 1e-6f);
        Assert.Equal(["B"], rig.FinishedBlends);
    }

    /// <summary>
    /// Either condition alone makes a cut: the Cut style ignores its duration of 2, and a duration
    /// of 0 overrides the easing style.
    /// </summary>
    [Theory]
    [InlineData(BlendStyle.Cut, 2f)]
    [InlineData(BlendStyle.EaseInOut, 0f)]
    public void ACutJumpsToTheNewCamera(BlendStyle style, float duration)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, new CameraBlendDefinition(style, duration));
        rig.Add("A", Vector3.Zero);
        world.Step();
        rig.Add("B", new Vector3(0f, 0f, 30f), priority: 20, fieldOfView: 35f);

        world.Step();

        Assert.False(rig.Brain.IsBlending);
        Assert.Equal(new Vector3(0f, 0f, 30f), rig.Position);
        Assert.Equal(35f, rig.Camera.FieldOfView);
        // The first camera to go live has no predecessor, hence the null. A cut still raises
        // CameraActivated but not BlendFinished.
        Assert.Equal([("A", (string?)null), ("B", "A")], rig.Activations);
        Assert.Empty(rig.FinishedBlends);
    }

    [Fact]
    public void CameraActivatedIsRaisedOncePerChangeWithBothCameras()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, OneSecondLinear);
        var a = rig.Add("A", Vector3.Zero);
        world.Step(10);
        Assert.Equal([("A", (string?)null)], rig.Activations);

        var b = rig.Add("B", Vector3.UnitX, priority: 20);
        // A hundred steps let the blend to B finish. The ten after B goes off leave the blend back
        // to A under way when A is disabled too.
        world.Step(100);
        b.Enabled = false;
        world.Step(10);
        a.Enabled = false;
        world.Step(10);
        // No camera was live in between, so A returns with null as its predecessor. Losing the
        // last camera adds no entry of its own.
        a.Enabled = true;
        world.Step(10);

        Assert.Equal([("A", null), ("B", "A"), ("A", "B"), ("A", null)], rig.Activations);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void AtTimeScaleZeroABlendRunsOnRealTimeOnlyWhenItIgnoresTheTimeScale(bool ignoreTimeScale, bool finishes)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, OneSecondLinear);
        rig.Brain.IgnoreTimeScale = ignoreTimeScale;
        rig.Add("A", Vector3.Zero);
        world.Step();
        // Time stops only after A is live, so what is tested is the blend to B and not the first
        // activation.
        Time.TimeScale = 0f;
        rig.Add("B", new Vector3(8f, 0f, 0f), priority: 20);

        // One step starts the blend and 64 would finish it on real time. On scaled time it stays
        // at progress zero, so the camera remains at A's position.
        world.Step(65);

        Assert.Equal(!finishes, rig.Brain.IsBlending);
        Assert.Equal(finishes ? ["B"] : [], rig.FinishedBlends);
        AssertMath.Near(finishes ? new Vector3(8f, 0f, 0f) : Vector3.Zero, rig.Position);
    }

    [Fact]
    public void ACameraGoingLiveMidBlendStartsFromThePoseOnScreen()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, OneSecondLinear);
        rig.Add("A", Vector3.Zero);
        world.Step();
        rig.Add("B", new Vector3(10f, 0f, 0f), priority: 20);
        // The starting frame plus 32 more puts the view halfway, at x = 5.
        world.Step(33);
        AssertMath.Near(new Vector3(5f, 0f, 0f), rig.Position);

        rig.Add("C", new Vector3(5f, 20f, 0f), priority: 30);
        world.Step();

        AssertMath.Near(new Vector3(5f, 0f, 0f), rig.Position);
        // The new blend starts from a pose between A and B that belongs to no camera, so From is
        // null.
        Assert.Null(rig.Brain.ActiveBlend!.From);
        // Halfway from (5, 0, 0) to (5, 20, 0) is (5, 10, 0). Starting from B's own position
        // instead would give x = 7.5.
        world.Step(32);
        AssertMath.Near(new Vector3(5f, 10f, 0f), rig.Position);
        world.Step(32);
        Assert.Equal(new Vector3(5f, 20f, 0f), rig.Position);
        // The interrupted blend to B never reports that it finished.
        Assert.Equal(["C"], rig.FinishedBlends);
    }

    /// <summary>
    /// The values are how far the target travels along z: once it stands still, once it moves
    /// during the blend.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void ABlendBetweenTwoCamerasAimedAtOneTargetSwingsRoundItAndKeepsItInTheMiddle(float targetMoves)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new CameraRig(world, OneSecondLinear);
        var target = world.Create("Target").Transform;
        // In front of the target and high behind it, as the menu's camera and the run's are.
        var front = rig.Add("Front", Vector3.Zero);
        front.Follow = target;
        front.LookAt = target;
        // Measured from the aim point one unit above the target, this camera sits at (1.5, 1, 5),
        // about 5.3 away, and the back one at (0, 3.5, -6.5), about 7.4 away. A straight line
        // between them would pass within about 2.5 at its middle, which the 4.4 limit below rules
        // out.
        front.FollowOffset = new Vector3(1.5f, 2f, 5f);
        front.LookAtOffset = Vector3.UnitY;
        world.Step();
        var back = rig.Add("Back", Vector3.Zero, priority: 20);
        back.Follow = target;
        back.LookAt = target;
        back.FollowOffset = new Vector3(0f, 4.5f, -6.5f);
        back.LookAtOffset = Vector3.UnitY;

        // The blend starts on the first frame and ends a second later.
        for (var frame = 0; frame <= 64; frame++)
        {
            // The target moves for the first 32 frames and then rests, so framing is checked both
            // in motion and at rest. With targetMoves 3, frame 16 puts it at z = 1.5.
            target.Position = new Vector3(0f, 0f, targetMoves * MathF.Min(frame, 32) / 32f);
            world.Step();
            var aim = target.Position + Vector3.UnitY;
            // The middle of the viewport is (0.5, 0.5), so the aim point may stray by less than 1%
            // of the view on either axis.
            var seen = rig.Camera.WorldToViewportPoint(aim);
            Assert.True(MathF.Abs(seen.X - 0.5f) < 0.01f && MathF.Abs(seen.Y - 0.5f) < 0.01f, $"frame {frame}: the target at {seen}");
            // Never nearer than the nearer end's reach: the camera goes round, not through.
            Assert.True(Vector3.Distance(rig.Position, aim) > 4.4f, $"frame {frame}: {Vector3.Distance(rig.Position, aim)} from the target");
        }
        Assert.False(rig.Brain.IsBlending);
        AssertMath.Near(target.Position + back.FollowOffset, rig.Position);
    }
}
