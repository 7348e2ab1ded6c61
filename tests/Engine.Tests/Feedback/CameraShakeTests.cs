/*
 * Checks that a CameraShake played by a FeedbackPlayer displaces its target, fades out and leaves
 * the right pose behind. Tests with a camera brain use ShakeRig and measure the shake against the
 * brain's pose; the others shake a plain transform or a bare camera, whose resting pose is known.
 * Time moves only through world.Step at a fixed frame length, so durations can be counted in
 * frames.
 */
using System.Numerics;
using Engine.Core;
using Engine.Feedback;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;
using Engine.Timing;

namespace Engine.Tests.Feedback;

public sealed class CameraShakeTests
{
    /// <summary>
    /// A power of two, so frame times add up without rounding and a shake ends on a predictable
    /// frame.
    /// </summary>
    private const double FrameTime = 1.0 / 64;
    /// <summary>
    /// ShakeRig.Duration in frames: 0.5 s times 64. The two have to change together.
    /// </summary>
    private const int ShakeFrames = 32;

    [Fact]
    public void TheShakeStaysInsideItsFadingAmplitudeAndEndsOnTheBrainsPose()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new ShakeRig(world);
        // Gives the brain a frame to place the camera before the shake starts.
        world.Step();
        rig.Player.Play();

        var largestEarly = 0f;
        var largestLate = 0f;
        var largestTurn = 0f;
        // Stops one frame short of the end; the step after the loop is the 32nd and finishes the
        // shake.
        for (var frame = 1; frame < ShakeFrames; frame++)
        {
            // Keeps the brain's pose moving, so a shake that put back an old pose would fail the
            // exact comparison at the end.
            rig.Target.Position += new Vector3(0.25f, 0f, 0.05f);
            world.Step();
            Assert.True(rig.Player.IsPlaying);
            var (offset, degrees) = rig.Deviation();
            // Falls in a straight line to zero: 0.75 at frame 8 and 0.25 at frame 24, where the X
            // offset may be at most 0.1. The small constants added to the limits allow for
            // rounding.
            var fade = 1f - (frame / (float)ShakeFrames);
            var bound = (ShakeRig.PositionAmplitude * fade) + new Vector3(1e-4f);
            Assert.True(Vector3.Abs(offset).X <= bound.X && Vector3.Abs(offset).Y <= bound.Y && Vector3.Abs(offset).Z <= bound.Z, $"frame {frame}: offset {offset} over {bound}");
            Assert.True(degrees <= (ShakeRig.RotationAmplitude.Length() * fade) + 1e-2f, $"frame {frame}: turned {degrees}°");
            largestTurn = MathF.Max(largestTurn, degrees);
            // Frames 1 to 8 count as early and 24 to 31 as late; the middle is left out so the two
            // peaks can be told apart.
            if (frame <= ShakeFrames / 4)
                largestEarly = MathF.Max(largestEarly, offset.Length());
            else if (frame >= ShakeFrames * 3 / 4)
                largestLate = MathF.Max(largestLate, offset.Length());
        }
        // The limits above would also hold for a shake that never moved, so a minimum movement is
        // required as well.
        Assert.True(largestEarly > 0.05f, $"barely shook: {largestEarly}");
        Assert.True(largestTurn > 0.3f, $"barely turned: {largestTurn}°");
        Assert.True(largestLate < largestEarly / 2f, $"did not fade: {largestEarly} then {largestLate}");

        rig.Target.Position += new Vector3(0.25f, 0f, 0.05f);
        world.Step();
        Assert.False(rig.Player.IsPlaying);
        Assert.False(rig.Shake.IsPlaying);
        // Compared exactly, since the finished shake must add nothing to the brain's pose.
        Assert.Equal(rig.Live.State.Position, rig.Camera.Transform.Position);
        Assert.Equal(rig.Live.State.Rotation, rig.Camera.Transform.Rotation);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void OnRealTimeTheShakeRunsAndEndsWhileTheGameIsStopped(bool ignoreTimeScale)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var rig = new ShakeRig(world, ignoreTimeScale);
        world.Step();
        // Stops game time while world.Step still moves real time on. Only the shake that ignores
        // the scale can advance in the 32 steps that follow.
        Time.TimeScale = 0f;
        rig.Player.Play();

        var largest = 0f;
        for (var frame = 1; frame < ShakeFrames; frame++)
        {
            world.Step();
            largest = MathF.Max(largest, rig.Deviation().Offset.Length());
        }
        world.Step();

        Assert.Equal(ignoreTimeScale, largest > 0.05f);
        Assert.Equal(!ignoreTimeScale, rig.Player.IsPlaying);
        // Holds in both cases: one shake has ended, the other has not moved yet.
        AssertMath.Near(rig.Live.State.Position, rig.Camera.Transform.Position, 1e-6f);

        // The shake that was held back now gets its full 32 frames; the other one has ended
        // already.
        Time.TimeScale = 1f;
        world.Step(ShakeFrames);
        Assert.False(rig.Player.IsPlaying);
        Assert.Equal(rig.Live.State.Position, rig.Camera.Transform.Position);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("disable")]
    [InlineData("destroy")]
    [InlineData("replay")]
    public void CuttingAShakeShortPutsAStillTransformBackAtOnce(string cut)
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var still = world.Create("Still").Transform;
        // No brain rewrites this transform, so the shake itself has to put the pose back.
        still.SetPositionAndRotation(new Vector3(1f, 2f, 3f), Engine.Mathematics.Rotations.Euler(10f, 20f, 0f));
        var (position, rotation) = (still.Position, still.Rotation);
        var player = world.Create<FeedbackPlayer>("Shake");
        player.Feedbacks.Add(new CameraShake { Target = still, Duration = 1f, PositionAmplitude = Vector3.One, RotationAmplitude = new Vector3(10f) });
        player.Play();
        // 8 of the shake's 64 frames, so each cut happens while the transform is displaced.
        world.Step(8);
        Assert.NotEqual(position, still.Position);

        switch (cut)
        {
            case "stop":
                player.Stop();
                break;
            case "disable":
                player.Enabled = false;
                break;
            case "destroy":
                EngineObject.DestroyImmediate(player.SceneObject);
                break;
            default:
                // Playing again in mid-shake has to restore the pose at once, before the next
                // frame displaces it anew.
                player.Play();
                break;
        }
        Assert.Equal(position, still.Position);
        Assert.Equal(rotation, still.Rotation);
        // IsAlive is asked first, so IsPlaying is not read on a destroyed player.
        Assert.Equal(cut == "replay", player.IsAlive() && player.IsPlaying);

        // More than the 64 frames of a full shake, so the replayed one ends too and must restore
        // the pose again.
        world.Step(70);
        Assert.Equal(position, still.Position);
        Assert.Equal(rotation, still.Rotation);
    }

    [Fact]
    public void OverlappingShakesAddUpAndTheLastOneToEndRestoresThePose()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var still = world.Create("Still").Transform;
        still.Position = new Vector3(5f, 1f, 0f);
        var start = still.Position;
        var shortShake = world.Create<FeedbackPlayer>("Short");
        shortShake.Feedbacks.Add(new CameraShake { Target = still, Duration = 0.25f, PositionAmplitude = Vector3.One, Seed = 1 });
        var longShake = world.Create<FeedbackPlayer>("Long");
        longShake.Feedbacks.Add(new CameraShake { Target = still, Duration = 0.75f, PositionAmplitude = Vector3.One, Seed = 2 });

        shortShake.Play();
        longShake.Play();
        // The short shake lasts 16 frames and the long one 48, so the long one goes on alone after
        // this.
        world.StepUntil(() => !shortShake.IsPlaying);
        Assert.True(longShake.IsPlaying);
        var movedAfterShortEnded = 0f;
        while (longShake.IsPlaying)
        {
            // Measured before the step, so only frames in which the long shake is still playing
            // count.
            movedAfterShortEnded = MathF.Max(movedAfterShortEnded, Vector3.Distance(start, still.Position));
            world.Step();
        }

        Assert.True(movedAfterShortEnded > 0.05f);
        Assert.Equal(start, still.Position);
    }

    [Fact]
    public void AShakeGoesOnTopOfABrainCreatedAfterTheFirstShake()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var early = world.Create<FeedbackPlayer>("Early");
        early.Feedbacks.Add(new CameraShake { Target = world.Create("Prop").Transform, Duration = 0.1f });
        early.Play();
        // The first shake lasts 0.1 s, under 7 frames, so it is over before the rig and its brain
        // exist.
        world.Step(10);

        var rig = new ShakeRig(world);
        world.Step();
        rig.Player.Play();
        var largest = 0f;
        for (var frame = 1; frame < ShakeFrames; frame++)
        {
            world.Step();
            largest = MathF.Max(largest, rig.Deviation().Offset.Length());
        }

        // Had the brain written its pose after the shake, the deviation would have been zero in
        // each frame.
        Assert.True(largest > 0.05f, "the brain overwrote the shake");
    }

    [Fact]
    public void WithoutATargetItShakesTheMainCamera()
    {
        using var world = new TestWorld(frameTime: FrameTime);
        var main = world.Create<Camera>("Main Camera");
        // With no Target set, this tag marks the camera the shake should find.
        main.SceneObject.Tag = Camera.MainCameraTag;
        var player = world.Create<FeedbackPlayer>("Shake");
        player.Feedbacks.Add(new CameraShake { Duration = 1f, PositionAmplitude = Vector3.One });

        player.Play();
        var largest = 0f;
        for (var frame = 0; frame < 16; frame++)
        {
            world.Step();
            // The camera rests at the origin, so its distance from there is the shake's offset.
            largest = MathF.Max(largest, main.Transform.Position.Length());
        }

        Assert.True(largest > 0.05f);
    }
}
