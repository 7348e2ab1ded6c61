/*
 * Checks how often and in what order clip events call methods on a figure's components as a
 * fixed-step world advances. Each test builds a clip and a controller, hands them to a Rig, steps
 * the world, then reads the probe's list. An event's name picks the method to call, so "Jump"
 * reaches Jumper and "Step" reaches the probe.
 */
using Engine.Animation;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class ClipEventTests
{
    /// <summary>
    /// Both rows cover 3 seconds, which is six passes of the 0.5 second clip, so the counts must
    /// not depend on frame length.
    /// </summary>
    [Theory]
    [InlineData(1.0 / 60, 180)]
    [InlineData(1.0 / 5, 15)]
    public void LoopingClipEventsFireOncePerLoop(double frameTime, int frames)
    {
        using var world = new TestWorld(frameTime: frameTime);
        var clip = new AnimationClip("loop", 0.5f, true, null)
            .AddEvent(0.1f, "Step")
            .AddEvent(0.4f, "Mark", "late");
        var controller = new AnimatorController();
        controller.AddState("Loop", clip);
        var rig = new Rig(world, controller);

        world.Step(frames);

        Assert.Equal(6, rig.Probe.Count("Step"));
        Assert.Equal(6, rig.Probe.Count("Mark:late"));
        Assert.Equal("Step", rig.Probe.Calls[0]);
        Assert.Equal("Mark:late", rig.Probe.Calls[1]);
    }

    [Fact]
    public void FrameJumpingOverSeveralLoopsFiresEachLoop()
    {
        using var world = new TestWorld(frameTime: 0.3);
        var clip = new AnimationClip("short", 0.05f, true, null).AddEvent(0.02f, "Step");
        var controller = new AnimatorController();
        controller.AddState("Loop", clip);
        var rig = new Rig(world, controller);

        // Two frames of 0.3 s cover 0.6 s, or twelve passes of the 0.05 s clip, so one frame has
        // to fire the event six times.
        world.Step(2);

        Assert.Equal(12, rig.Probe.Count("Step"));
    }

    [Theory]
    [InlineData(1.0 / 60)]
    [InlineData(1.0 / 5)]
    public void OneShotClipEventsFireOnceIncludingAtStartAndEnd(double frameTime)
    {
        using var world = new TestWorld(frameTime: frameTime);
        var clip = new AnimationClip("once", 1f, false, null)
            .AddEvent(0f, "Mark", "start")
            .AddEvent(0.5f, "Step")
            .AddEvent(1f, "AnimationComplete");
        var controller = new AnimatorController();
        controller.AddState("Once", clip);
        var rig = new Rig(world, controller);

        // Three seconds runs well past the 1 s clip, so an event repeated at the held end would
        // show up as an extra call.
        world.Step((int)(3 / frameTime));

        Assert.Equal(["Mark:start", "Step", "AnimationComplete"], rig.Probe.Calls);
    }

    [Fact]
    public void EventPlayingAnotherStateStopsTheRestOfThePass()
    {
        using var world = new TestWorld(frameTime: 0.3);
        var controller = new AnimatorController();
        controller.AddState("First", new AnimationClip("first", 0.5f, true, null).AddEvent(0.1f, "Jump").AddEvent(0.3f, "Step"));
        controller.AddState("Second", Rig.Hold("second", 2f));
        var rig = new Rig(world, controller);
        var jumper = rig.Root.AddComponent<Jumper>();
        jumper.Animator = rig.Animator;

        // One 0.3 s frame reaches both events. Jump at 0.1 switches state first, so Step at 0.3
        // must be dropped although the same frame covered it.
        world.Step();

        Assert.Equal("Second", rig.State);
        Assert.Equal(0, rig.Probe.Count("Step"));
        Assert.Equal(1, jumper.Jumps);
    }

    /// <summary>
    /// Changes state from inside an event call, while the animator is still working through that
    /// frame's events.
    /// </summary>
    private sealed class Jumper : Engine.Core.Behaviour
    {
        public Animator? Animator { get; set; }

        public int Jumps { get; private set; }

        public void Jump()
        {
            Jumps++;
            Animator!.Play("Second");
        }
    }
}
