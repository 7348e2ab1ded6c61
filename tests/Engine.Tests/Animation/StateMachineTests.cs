/*
 * Drives animator state machines frame by frame and checks which state is current, how far it has
 * played and where the bone ends up. Most tests give each state a Rig.Hold clip with its own x
 * value, so BoneX shows which pose was applied and, during a fade, the mix of two. Parameters are
 * set between steps, and transitions that depend on them are checked on the next step. Expected
 * times follow from frame count times frame length, so changing a frame time or step count means
 * working out the expected values again.
 */
using Engine.Animation;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class StateMachineTests
{
    [Fact]
    public void TriggerFiresOneTransitionAndIsConsumed()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("go", AnimatorParameterType.Trigger);
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddState("A", Rig.Hold("a", 1f));
        controller.AddState("B", Rig.Hold("b", 2f));
        controller.AddTransition("Idle", "A").When("go", ConditionMode.If);
        // Both transitions wait for the same trigger. If one SetTrigger were not used up by Idle
        // to A, it would carry the figure on to B.
        controller.AddTransition("A", "B").When("go", ConditionMode.If);
        var rig = new Rig(world, controller);

        // The first added state is the starting one, and without the trigger it must hold.
        world.Step(3);
        Assert.Equal("Idle", rig.State);

        rig.Animator.SetTrigger("go");
        world.Step();
        Assert.Equal("A", rig.State);
        Assert.Equal(1f, rig.BoneX);

        // Ten idle frames give a leftover trigger time to show itself before the next one is set.
        world.Step(10);
        Assert.Equal("A", rig.State);

        // The hash of the name must reach the same parameter as the name itself.
        rig.Animator.SetTrigger(Animator.StringToHash("go"));
        world.Step();
        Assert.Equal("B", rig.State);
    }

    [Fact]
    public void ResetTriggerCancelsAPendingTrigger()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("go", AnimatorParameterType.Trigger);
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddState("A", Rig.Hold("a", 1f));
        controller.AddTransition("Idle", "A").When("go", ConditionMode.If);
        var rig = new Rig(world, controller);

        // Both calls come before any step, so the transition never gets a frame in which the
        // trigger is set.
        rig.Animator.SetTrigger("go");
        rig.Animator.ResetTrigger("go");
        world.Step(5);

        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void BoolHoldsAStateAndReturnsWhenFalse()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("run", AnimatorParameterType.Bool);
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddState("Run", Rig.Hold("run", 3f));
        controller.AddTransition("Idle", "Run").When("run", ConditionMode.If);
        controller.AddTransition("Run", "Idle").When("run", ConditionMode.IfNot);
        var rig = new Rig(world, controller);

        rig.Animator.SetBool("run", true);
        // Two seconds is two passes of the 1 s clip. Unlike a trigger, the bool is not cleared by
        // the transition, and looping does not leave the state.
        world.Step(120);
        Assert.Equal("Run", rig.State);
        Assert.True(rig.Animator.GetBool("run"));
        Assert.Equal(3f, rig.BoneX);

        rig.Animator.SetBool("run", false);
        world.Step();
        Assert.Equal("Idle", rig.State);
        Assert.Equal(0f, rig.BoneX);
    }

    /// <summary>
    /// Each row holds parameter type, condition mode, threshold, value and whether the transition
    /// should happen. Rows with the value equal to the threshold pin Greater and Less as strict:
    /// 0.5 is neither greater nor less than 0.5.
    /// </summary>
    public static TheoryData<AnimatorParameterType, ConditionMode, float, float, bool> NumericConditions => new()
    {
        { AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.6f, true },
        { AnimatorParameterType.Float, ConditionMode.Greater, 0.5f, 0.5f, false },
        { AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.4f, true },
        { AnimatorParameterType.Float, ConditionMode.Less, 0.5f, 0.5f, false },
        { AnimatorParameterType.Float, ConditionMode.Equals, 2f, 2f, true },
        { AnimatorParameterType.Float, ConditionMode.NotEqual, 2f, 2f, false },
        { AnimatorParameterType.Int, ConditionMode.Greater, 2f, 3f, true },
        { AnimatorParameterType.Int, ConditionMode.Greater, 2f, 2f, false },
        { AnimatorParameterType.Int, ConditionMode.Less, 2f, 1f, true },
        { AnimatorParameterType.Int, ConditionMode.Equals, 2f, 2f, true },
        { AnimatorParameterType.Int, ConditionMode.Equals, 2f, 3f, false },
        { AnimatorParameterType.Int, ConditionMode.NotEqual, 2f, 3f, true },
        { AnimatorParameterType.Int, ConditionMode.NotEqual, 2f, 2f, false },
    };

    [Theory]
    [MemberData(nameof(NumericConditions))]
    public void NumericConditionsDecideTheTransition(AnimatorParameterType type, ConditionMode mode, float threshold, float value, bool expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        // The default of 100 differs from every value in the table, so the test depends on the
        // setter having replaced it.
        controller.AddParameter("p", type, defaultValue: 100f);
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddState("Next", Rig.Hold("next", 1f));
        controller.AddTransition("Idle", "Next").When("p", mode, threshold);
        // The way back needs p to be exactly 100. No row sets that, so a figure that reached Next
        // stays there through the second step.
        controller.AddTransition("Next", "Idle").When("p", ConditionMode.Equals, 100f);
        var rig = new Rig(world, controller);
        if (type == AnimatorParameterType.Float)
            rig.Animator.SetFloat("p", value);
        else
            rig.Animator.SetInteger("p", (int)value);

        world.Step(2);

        Assert.Equal(expected ? "Next" : "Idle", rig.State);
        // The integer reading is widened to float here so that both parameter types compare
        // against the same value.
        Assert.Equal(value, type == AnimatorParameterType.Float ? rig.Animator.GetFloat("p") : rig.Animator.GetInteger("p"));
    }

    [Fact]
    public void ParametersStartAtTheirDefaults()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        // Defaults are given as floats for every type: 1 reads back as true for a bool, and 7 as
        // the integer 7.
        controller.AddParameter("b", AnimatorParameterType.Bool, 1f);
        controller.AddParameter("f", AnimatorParameterType.Float, 2.5f);
        controller.AddParameter("i", AnimatorParameterType.Int, 7f);
        controller.AddState("Idle", null);
        var rig = new Rig(world, controller);

        // The world is not stepped, so defaults must be readable as soon as the controller is
        // assigned.
        Assert.True(rig.Animator.GetBool("b"));
        Assert.Equal(2.5f, rig.Animator.GetFloat("f"));
        Assert.Equal(7, rig.Animator.GetInteger("i"));
        // Reading a float parameter as an integer gives 0, not 2.5 cut down to 2.
        Assert.Equal(0, rig.Animator.GetInteger("f"));
    }

    [Fact]
    public void AnyStateTransitionLeavesEveryStateButNotItsTarget()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("hit", AnimatorParameterType.Trigger);
        controller.AddParameter("run", AnimatorParameterType.Bool);
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddState("Run", Rig.Hold("run", 1f));
        controller.AddState("Hit", Rig.Hold("hit", 9f));
        controller.AddTransition("Idle", "Run").When("run", ConditionMode.If);
        // This transition has no source state. It is taken from Run below, though no transition
        // from Run to Hit was added.
        controller.AddAnyStateTransition("Hit").When("hit", ConditionMode.If);
        var rig = new Rig(world, controller);

        rig.Animator.SetBool("run", true);
        world.Step();
        Assert.Equal("Run", rig.State);

        rig.Animator.SetTrigger("hit");
        world.Step();
        Assert.Equal("Hit", rig.State);
        Assert.Equal(9f, rig.BoneX);

        world.Step(30);
        // The figure is already in Hit, the transition's own target, so this trigger must not
        // restart the state.
        rig.Animator.SetTrigger("hit");
        world.Step();
        Assert.Equal("Hit", rig.State);
        // After 31 further frames of 1/60 s the 1 s clip stands just past 0.5. Entering Hit again
        // would have put the time back near 0.
        Assert.True(rig.Animator.GetCurrentStateInfo().NormalizedTime > 0.5f, "re-entered its own target");
    }

    [Fact]
    public void ExitTimeTransitionWaitsForTheNormalisedTime()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddState("Attack", Rig.Hold("attack", 1f, length: 1f, loop: false));
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        // There is no condition, so reaching 75% of the clip is enough to leave.
        controller.AddTransition("Attack", "Idle").WithExitTime(0.75f);
        var rig = new Rig(world, controller);

        // 40 frames of 1/60 s give a normalised time of about 0.667, short of 0.75.
        world.Step(40);
        Assert.Equal("Attack", rig.State);
        Assert.InRange(rig.Animator.GetCurrentStateInfo().NormalizedTime, 0.6f, 0.7f);

        // 46 frames give about 0.767. Frame 45 lands on 0.75 itself, so the extra frame keeps
        // rounding from deciding the result.
        world.Step(6);
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void LoopingExitTimeWithAConditionWaitsForTheNextPass()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("done", AnimatorParameterType.Bool);
        controller.AddState("Loop", Rig.Hold("loop", 1f, length: 1f));
        controller.AddState("Idle", Rig.Hold("idle", 0f));
        controller.AddTransition("Loop", "Idle").WithExitTime(0.5f).When("done", ConditionMode.If);
        var rig = new Rig(world, controller);

        world.Step(100);
        // Normalised time keeps counting across loops, so 100 frames read about 1.667: one full
        // pass and two thirds of the next.
        Assert.InRange(rig.Animator.GetCurrentStateInfo().NormalizedTime, 1.6f, 1.7f);
        // The exit point of this pass, 1.5, has already gone by, so the transition has to wait for
        // 2.5 even though its condition now holds.
        rig.Animator.SetBool("done", true);
        // Frame 140 is at about 2.33, in the third pass but still before its exit point.
        world.Step(40);
        Assert.Equal("Loop", rig.State);

        // Frame 152 is at about 2.53, just past 2.5.
        world.Step(12);
        Assert.Equal("Idle", rig.State);
    }

    [Fact]
    public void CrossFadeBlendsLinearlyByTime()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var controller = new AnimatorController();
        controller.AddParameter("go", AnimatorParameterType.Trigger);
        controller.AddState("A", Rig.Hold("a", 0f));
        controller.AddState("B", Rig.Hold("b", 10f));
        controller.AddTransition("A", "B").When("go", ConditionMode.If).WithDuration(1f);
        var rig = new Rig(world, controller);
        world.Step();

        rig.Animator.SetTrigger("go");
        // The step that starts the fade leaves the new state at zero weight, so the bone is still
        // at A's 0.
        world.Step();
        Assert.True(rig.Animator.IsInTransition);
        Assert.Equal(0f, rig.BoneX, 3);

        // Each 0.1 s frame adds a tenth of the 1 s fade, so three frames give 0.3 of B's 10. Four
        // more make it 7.
        world.Step(3);
        Assert.Equal(3f, rig.BoneX, 3);
        world.Step(4);
        Assert.Equal(7f, rig.BoneX, 3);
        // Until the fade ends, the state being left counts as current and the one being entered is
        // reported as next.
        Assert.Equal("A", rig.State);
        Assert.True(rig.Animator.GetNextStateInfo().IsName("B"));

        world.Step(3);
        Assert.False(rig.Animator.IsInTransition);
        Assert.Equal("B", rig.State);
        Assert.Equal(10f, rig.BoneX, 3);
    }

    [Fact]
    public void PlayAndCrossFadeSwitchStatesByName()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var controller = new AnimatorController();
        controller.AddState("A", Rig.Hold("a", 0f));
        controller.AddState("B", Rig.Hold("b", 10f));
        var rig = new Rig(world, controller);
        world.Step(3);

        // Play takes effect within the call: state, time and bone pose are all checked before the
        // world steps.
        rig.Animator.Play("B");
        Assert.Equal("B", rig.State);
        Assert.Equal(0f, rig.Animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(10f, rig.BoneX);

        rig.Animator.CrossFade("A", 0.4f);
        // Two 0.1 s frames are half of the 0.4 s fade, halfway between 10 and 0. The first step
        // after CrossFade already moves the fade on, unlike the step that starts a transition.
        world.Step(2);
        Assert.Equal(5f, rig.BoneX, 3);
        Assert.Throws<ArgumentException>(() => rig.Animator.Play("Missing"));
    }

    [Fact]
    public void OverrideReplacesANamedClipUntilCleared()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddState("Walk", Rig.Hold("walk", 1f));
        controller.AddState("Other", Rig.Hold("other", 2f));
        var rig = new Rig(world, controller);
        world.Step();
        Assert.Equal(1f, rig.BoneX);

        // Overrides are matched by clip name, "walk", not by the state name "Walk". The state
        // stays current and only its motion changes, from the next step.
        rig.Animator.SetOverride("walk", Rig.Hold("walk_skin", 5f));
        // An override for a clip name no state uses is accepted and must not affect the pose.
        rig.Animator.SetOverride("not_played", Rig.Hold("unused", 8f));
        world.Step();
        Assert.Equal(5f, rig.BoneX);
        Assert.Equal("Walk", rig.State);

        rig.Animator.ClearOverrides();
        world.Step();
        Assert.Equal(1f, rig.BoneX);
    }

    [Fact]
    public void DisabledAnimatorDoesNotAdvance()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        // The pose writes the clip time into the bone's x, so any hidden advance would move the
        // bone as well as the reported time.
        var clip = new AnimationClip("tick", 1f, true, (time, pose) => pose.SetOffset(Rig.Bone, new System.Numerics.Vector3(time, 0f, 0f)));
        clip.AddEvent(0.5f, "Step");
        var controller = new AnimatorController();
        controller.AddState("Tick", clip);
        var rig = new Rig(world, controller);
        world.Step(12);
        var before = rig.Animator.GetCurrentStateInfo().NormalizedTime;
        var x = rig.BoneX;

        rig.Animator.Enabled = false;
        // 60 frames would carry the clip past its event at 0.5, so the empty call list shows that
        // events stop together with time and pose.
        world.Step(60);
        Assert.Equal(before, rig.Animator.GetCurrentStateInfo().NormalizedTime);
        Assert.Equal(x, rig.BoneX);
        Assert.Empty(rig.Probe.Calls);

        rig.Animator.Enabled = true;
        world.Step(12);
        // 12 frames before and 12 after make 24/60, or 0.4. The second spent disabled is not
        // caught up.
        Assert.InRange(rig.Animator.GetCurrentStateInfo().NormalizedTime, 0.39f, 0.41f);
    }

    [Fact]
    public void SpeedScalesTheAdvance()
    {
        using var world = new TestWorld(frameTime: 0.1);
        var controller = new AnimatorController();
        controller.AddState("Slow", Rig.Hold("slow", 0f, length: 10f), speed: 0.5f);
        var rig = new Rig(world, controller);
        rig.Animator.Speed = 2f;

        // The two speeds multiply: 1 s of frames times 2 times 0.5 plays 1 s of the 10 s clip, a
        // normalised time of 0.1.
        world.Step(10);

        Assert.Equal(0.1f, rig.Animator.GetCurrentStateInfo().NormalizedTime, 3);
    }

    [Fact]
    public void PoseIsAppliedBeforeLateUpdate()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var controller = new AnimatorController();
        controller.AddParameter("go", AnimatorParameterType.Trigger);
        controller.AddState("A", Rig.Hold("a", 0f));
        controller.AddState("B", Rig.Hold("b", 4f));
        controller.AddTransition("A", "B").When("go", ConditionMode.If);
        var rig = new Rig(world, controller);
        var order = rig.Root.AddComponent<OrderProbe>();
        order.Bone = rig.BoneTransform;
        // Lets the figure settle in A before the hook is installed, so the trigger is first set
        // during the next frame's Update.
        world.Step();

        order.OnUpdate = () => rig.Animator.SetTrigger("go");
        world.Step();

        // Update set the trigger in this same frame, so the transition and B's pose must both be
        // done before LateUpdate reads the bone.
        Assert.Equal(4f, order.SeenInLateUpdate);
    }

    /// <summary>
    /// Runs a hook in Update and samples the bone in LateUpdate, which brackets the animator's work
    /// within one frame.
    /// </summary>
    private sealed class OrderProbe : Engine.Core.Behaviour
    {
        public Engine.Core.Transform? Bone { get; set; }

        public Action? OnUpdate { get; set; }

        /// <summary>
        /// Starts as NaN, which equals no expected position, so a LateUpdate that never ran cannot
        /// pass for a real reading.
        /// </summary>
        public float SeenInLateUpdate { get; private set; } = float.NaN;

        protected internal override void Update() => OnUpdate?.Invoke();

        protected internal override void LateUpdate() => SeenInLateUpdate = Bone!.LocalPosition.X;
    }
}
