/*
 * Drives the heroine's animator controller through its parameters and checks which state it
 * reaches. Each test case runs on its own instance, whose constructor builds a skeleton with an
 * animator in a FigureWorld, sets the level to 1 and runs one frame. A test then sets bools,
 * floats or triggers, steps the world for a measured time and reads State, or Turn where the bones
 * must have moved as well. Time passes only through those steps, so a wait has to outlast the
 * cross-fade and, for a one-shot, end before its clip does.
 */
using System.Numerics;
using Content.Figures;
using Engine.Animation;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.Figure;

public sealed class HeroineAnimatorTests : IDisposable
{
    // Past a cross-fade, inside even the shortest clip.
    private const double SETTLE = 0.17;

    private readonly FigureWorld _world = new();
    private readonly Animator _animator;

    public HeroineAnimatorTests()
    {
        _animator = _world.CreateAnimatedSkeleton();
        _animator.SceneObject.AddComponent<HeroineZoneSpeed>();
        // Level 1 makes MOVING lead to RUN, while level 0 gives WALK, so the tests that expect RUN
        // depend on this line.
        _animator.SetInteger(LEVEL, 1);
        _world.World.Step();
    }

    public void Dispose() => _world.Dispose();

    private string State => _animator.GetCurrentStateInfo().Name;

    /// <summary>
    /// Measured on the live skeleton rather than on a sampled clip, so it shows that the animator
    /// has written its pose to the bones.
    /// </summary>
    private float Turn => FigurePose.LargestTurn(FigurePose.SkeletonOf(_animator));

    /// <summary>
    /// FLYING is appended to Bools by hand. A missing parameter and one of the wrong type fail
    /// alike, and the message names the parameter and the type it needs.
    /// </summary>
    [Fact]
    public void Every_parameter_the_view_sets_is_declared_with_its_type()
    {
        var declared = HeroineAnimator.Build().Parameters.ToDictionary(static p => p.Name, static p => p.Type);
        var expected = Bools.Append(FLYING).Select(static n => (n, AnimatorParameterType.Bool))
            .Concat(Floats.Select(static n => (n, AnimatorParameterType.Float)))
            .Concat(Ints.Select(static n => (n, AnimatorParameterType.Int)))
            .Concat(Triggers.Select(static n => (n, AnimatorParameterType.Trigger)));
        foreach (var (name, type) in expected)
            Assert.True(declared.TryGetValue(name, out var actual) && actual == type, $"{name} should be a {type}");
    }

    /// <summary>
    /// SetOverride picks the clip to replace by its name, so a name that no state plays would leave
    /// a replacement without effect.
    /// </summary>
    [Theory]
    [InlineData(ZONE_ANIMATION_CLIP)]
    [InlineData(TRIGGER_ANIMATION_CLIP)]
    [InlineData(FINISH_DANCE_CLIP)]
    public void Every_replaceable_clip_is_played_by_a_state(string clip) =>
        Assert.Contains(HeroineAnimator.Build().States, state => state.Clip?.Name == clip);

    /// <summary>
    /// Every state named here also stands in the Looping set of HeroineClipTests, because a clip
    /// that is held has to repeat. A new row needs an entry there too.
    /// </summary>
    public static TheoryData<string, string> HeldBools => new()
    {
        { MOVING, HeroineAnimator.RUN },
        { CHARGING, "ChargeRun" },
        { CHARGE_ATTACKING, "ChargeAttack" },
        { ON_POLE, "PoleSwing" },
        { IN_ZONE, ZONE_ANIMATION_CLIP },
        { BALANCE, "Balance" },
        { HANDS_UP, "HandsUp" },
        { TWERK_DANCE_BATTLE, "Twerk" },
        { JUMP_FORWARD_BOOL, "JumpForwardLoop" },
        { SLIDING, "Slide" },
        { FLYING, "Flying" },
    };

    /// <summary>
    /// Half a second is allowed for entering the state and again for leaving it. The check on the
    /// bones catches a state that is reached but whose clip poses nothing.
    /// </summary>
    [Theory]
    [MemberData(nameof(HeldBools))]
    public void A_bool_holds_its_clip_until_it_is_cleared(string parameter, string state)
    {
        _animator.SetBool(parameter, true);
        _world.World.StepSeconds(0.5);
        Assert.Equal(state, State);
        Assert.True(Turn > FigurePose.MOVED_DEGREES, $"{state} leaves the bones at rest");

        _animator.SetBool(parameter, false);
        _world.World.StepSeconds(0.5);
        Assert.Equal(HeroineAnimator.IDLE, State);
    }

    /// <summary>
    /// The columns are the trigger, a bool to set first or null, the side attack direction and the
    /// expected state. The middle two choose between variants of one trigger: JUMP alone gives
    /// "Jump" but with JUMP_SLIP gives "JumpSlip", and SIDE_ATTACK goes right at 1 and left at -1.
    /// </summary>
    public static TheoryData<string, string?, float, string> TriggerCases => new()
    {
        { UNDRESS, null, 0f, "Undress" },
        { DRESS, null, 0f, "Dress" },
        { LOSE, null, 0f, "Lose" },
        { WIN, null, 0f, "Win" },
        { DANCE, null, 0f, "Dance" },
        { POSING, null, 0f, "Pose1" },
        { STOP_POSING, null, 0f, "PoseRelease" },
        { PUNCH, null, 0f, "Punch" },
        { WIN_SAMBA_DANCE, null, 0f, FINISH_DANCE_CLIP },
        { JUMP, null, 0f, "Jump" },
        { JUMP, JUMP_SLIP, 0f, "JumpSlip" },
        { JUMP, JUMP_JOYFUL, 0f, "JumpJoyful" },
        { LAND, null, 0f, "Land" },
        { FALL, null, 0f, "Fall" },
        { ON_TRIGGER, null, 0f, TRIGGER_ANIMATION_CLIP },
        { KNOCK_DOWN, null, 0f, HeroineAnimator.KNOCK_DOWN_STATE },
        { TWERK_ATTACK, null, 0f, "TwerkAttack" },
        { GET_DAMAGE, null, 0f, "GetDamage" },
        { SIDE_ATTACK, null, 1f, "SideAttackRight" },
        { SIDE_ATTACK, null, -1f, "SideAttackLeft" },
        { LANDING, null, 0f, "Landing" },
        { FREEZING, null, 0f, "Freeze" },
        { RESET_TO_WALK, null, 0f, "Recover" },
        { THROW, RIGHT_HAND_THROW, 0f, "ThrowRight" },
        { THROW, null, 0f, "ThrowLeft" },
        { JUMP_FORWARD, null, 0f, "JumpForward" },
        { LANDING_FROM_POLE, null, 0f, "LandingFromPole" },
    };

    [Theory]
    [MemberData(nameof(TriggerCases))]
    public void A_trigger_plays_its_clip(string trigger, string? with, float sideAttackDir, string state)
    {
        if (with is not null)
            _animator.SetBool(with, true);
        _animator.SetFloat(SIDE_ATTACK_DIR, sideAttackDir);
        // The bool and the direction are in place before the next step, so the transition is
        // chosen with the variant already known.
        _animator.SetTrigger(trigger);
        _world.World.StepSeconds(SETTLE);
        Assert.Equal(state, State);
        Assert.True(Turn > FigurePose.MOVED_DEGREES, $"{state} leaves the bones at rest");
    }

    /// <summary>
    /// Guards the table above: Except leaves the triggers that have no row, and a single one left
    /// over fails. UPDATE_ZONE is exempt because it restarts a clip instead of choosing a state,
    /// and has its own test.
    /// </summary>
    [Fact]
    public void Every_trigger_of_the_view_has_a_case() =>
        Assert.Empty(Triggers.Except(TriggerCases.Select(static row => (string)row[0]).Append(UPDATE_ZONE)));

    [Theory]
    [InlineData(0, HeroineAnimator.WALK)]
    [InlineData(1, HeroineAnimator.RUN)]
    public void Level_chooses_the_stride(int level, string state)
    {
        _animator.SetInteger(LEVEL, level);
        _animator.SetBool(MOVING, true);
        _world.World.StepSeconds(0.5);
        Assert.Equal(state, State);
    }

    /// <summary>
    /// The punch is playing at 0.17 s and must be over at 1.17 s. The state that follows depends on
    /// MOVING, which keeps its value throughout.
    /// </summary>
    [Theory]
    [InlineData(true, HeroineAnimator.RUN)]
    [InlineData(false, HeroineAnimator.IDLE)]
    public void A_one_shot_returns_to_the_stride(bool moving, string state)
    {
        _animator.SetBool(MOVING, moving);
        _animator.SetTrigger(PUNCH);
        _world.World.StepSeconds(SETTLE);
        Assert.Equal("Punch", State);
        _world.World.StepSeconds(1.0);
        Assert.Equal(state, State);
    }

    /// <summary>
    /// Counted from the trigger, she is down at 0.3 s, getting up at 0.8 s and running at 1.8 s. A
    /// change to the length of either clip can move her past these points.
    /// </summary>
    [Fact]
    public void A_knock_down_gets_up_and_runs_on()
    {
        _animator.SetBool(MOVING, true);
        _world.World.StepSeconds(0.5);
        _animator.SetTrigger(KNOCK_DOWN);
        _world.World.StepSeconds(0.3);
        Assert.Equal(HeroineAnimator.KNOCK_DOWN_STATE, State);
        _world.World.StepSeconds(0.5);
        Assert.Equal(HeroineAnimator.GET_UP, State);
        _world.World.StepSeconds(1.0);
        Assert.Equal(HeroineAnimator.RUN, State);
    }

    /// <summary>
    /// Both triggers are raised before the same step. The expected order has the knock-down win and
    /// DRESS stay pending until GET_UP has given way to RUN, rather than being lost.
    /// </summary>
    [Fact]
    public void Dressing_waits_until_she_is_back_on_her_feet()
    {
        _animator.SetBool(MOVING, true);
        _world.World.StepSeconds(0.5);
        // A wall lowers the score and knocks her down in the same frame.
        _animator.SetTrigger(DRESS);
        _animator.SetTrigger(KNOCK_DOWN);
        var seen = new List<string>();
        for (var i = 0; i < 150; i++)
        {
            _world.World.Step();
            // A state is recorded only when it differs from the last one, which shrinks 150 frames
            // to the sequence of changes. The list begins with RUN because the first step after
            // the triggers still reports the old state.
            if (seen.Count == 0 || seen[^1] != State)
                seen.Add(State);
        }
        Assert.Equal([HeroineAnimator.RUN, HeroineAnimator.KNOCK_DOWN_STATE, HeroineAnimator.GET_UP, HeroineAnimator.RUN, "Dress", HeroineAnimator.RUN], seen);
    }

    /// <summary>
    /// The same trigger moves on by one pose each time, and the sixth wraps from "Pose5" to
    /// "Pose1".
    /// </summary>
    [Fact]
    public void Posing_steps_through_the_five_poses_and_stopping_returns_to_idle()
    {
        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            _animator.SetTrigger(POSING);
            _world.World.StepSeconds(0.3);
            seen.Add(State);
        }
        Assert.Equal(["Pose1", "Pose2", "Pose3", "Pose4", "Pose5", "Pose1"], seen);

        _animator.SetTrigger(STOP_POSING);
        // Stopping passes through "PoseRelease", as TriggerCases shows, so a full second is
        // allowed before IDLE.
        _world.World.StepSeconds(1.0);
        Assert.Equal(HeroineAnimator.IDLE, State);
    }

    /// <summary>
    /// CHARGING stays true all along. Only CHARGE_ATTACKING is raised and cleared, so "ChargeRun"
    /// has to come back without being asked for again.
    /// </summary>
    [Fact]
    public void A_stronger_bool_takes_over_and_gives_back()
    {
        _animator.SetBool(CHARGING, true);
        _world.World.StepSeconds(0.3);
        _animator.SetBool(CHARGE_ATTACKING, true);
        _world.World.StepSeconds(0.3);
        Assert.Equal("ChargeAttack", State);
        _animator.SetBool(CHARGE_ATTACKING, false);
        _world.World.StepSeconds(0.3);
        Assert.Equal("ChargeRun", State);
    }

    /// <summary>
    /// The state has the same name before and after, so a restart shows only in NormalizedTime,
    /// which must have dropped by more than 0.3 even though time went on.
    /// </summary>
    [Fact]
    public void Update_zone_restarts_the_zone_clip()
    {
        _animator.SetBool(IN_ZONE, true);
        _world.World.StepSeconds(0.7);
        var before = _animator.GetCurrentStateInfo().NormalizedTime;
        _animator.SetTrigger(UPDATE_ZONE);
        _world.World.StepSeconds(SETTLE);
        Assert.Equal(ZONE_ANIMATION_CLIP, State);
        Assert.True(_animator.GetCurrentStateInfo().NormalizedTime < before - 0.3f);
    }

    /// <summary>
    /// NormalizedTime counts in clip lengths, so 0.5 s should advance it by 0.5 * speed / Length: 1
    /// / Length at speed 2 and 0.25 / Length at speed 0.5. The first 0.3 s stay outside the
    /// measurement, so that entering the state does not disturb it.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void The_zone_clip_plays_at_the_zone_speed(float speed)
    {
        _animator.SetFloat(ZONE_SPEED, speed);
        _animator.SetBool(IN_ZONE, true);
        _world.World.StepSeconds(0.3);
        var before = _animator.GetCurrentStateInfo();
        _world.World.StepSeconds(0.5);
        var after = _animator.GetCurrentStateInfo();
        Assert.Equal(ZONE_ANIMATION_CLIP, after.Name);
        Assert.Equal(0.5f * speed / after.Length, after.NormalizedTime - before.NormalizedTime, 2);
    }

    /// <summary>
    /// Speed belongs to the animator as a whole, so a zone speed of 3 left behind would carry over
    /// into the states that follow.
    /// </summary>
    [Fact]
    public void Leaving_the_zone_restores_the_normal_speed()
    {
        _animator.SetFloat(ZONE_SPEED, 3f);
        _animator.SetBool(IN_ZONE, true);
        _world.World.StepSeconds(0.3);
        _animator.SetBool(IN_ZONE, false);
        _world.World.StepSeconds(0.3);
        Assert.Equal(1f, _animator.Speed);
    }

    [Theory]
    [InlineData(ZONE_ANIMATION_CLIP, IN_ZONE, false)]
    [InlineData(TRIGGER_ANIMATION_CLIP, ON_TRIGGER, true)]
    [InlineData(FINISH_DANCE_CLIP, WIN_SAMBA_DANCE, true)]
    public void A_replaced_clip_is_what_its_state_plays(string clipName, string parameter, bool isTrigger)
    {
        // The length of 3 s is the mark by which the replacement is recognised at the end. It is
        // installed before the parameter is set, so the state starts with it.
        var replacement = new AnimationClip("LevelClip", 3f, true, static (time, pose) => pose.SetRotation(HeroineSkeleton.HEAD, Quaternion.CreateFromAxisAngle(Vector3.UnitY, time)));
        _animator.SetOverride(clipName, replacement);
        if (isTrigger)
            _animator.SetTrigger(parameter);
        else
            _animator.SetBool(parameter, true);
        _world.World.StepSeconds(0.5);
        Assert.Equal(3f, _animator.GetCurrentStateInfo().Length);
    }

    /// <summary>
    /// Looks at both sides of the event: nothing at 0.6 s or 0.8 s, then exactly one call 2 s
    /// later, which would also reveal a second firing. The other counter must stay at 0, which
    /// catches an event that calls the wrong method.
    /// </summary>
    [Theory]
    [InlineData(TWERK_ATTACK, 0.6, true)]
    [InlineData(LOSE, 0.8, false)]
    public void A_clip_event_fires_once_at_its_moment(string trigger, double before, bool attack)
    {
        var probe = _animator.SceneObject.AddComponent<ClipEventProbe>();
        _animator.SetTrigger(trigger);
        _world.World.StepSeconds(before);
        Assert.Equal(0, attack ? probe.Attacks : probe.Falls);
        _world.World.StepSeconds(2.0);
        Assert.Equal(1, attack ? probe.Attacks : probe.Falls);
        Assert.Equal(0, attack ? probe.Falls : probe.Attacks);
    }
}
