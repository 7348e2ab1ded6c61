/*
 * Calls commands of CharacterView and checks what reaches the animator: the state it enters and
 * the values of its bool, float and integer parameters. Theory data can hold only constants, so a
 * case names its command and Commands turns the name into a call. Expected builds a full set of
 * parameter values from a short text and Actual reads the same set back, so a parameter changed by
 * mistake fails the test as well. The remaining tests cover the values fed each frame, restarting
 * a zone, swapped clips, the error line of Fall and a disabled animator.
 */
using System.Globalization;
using Engine.Animation;
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.View;

public sealed class CharacterViewCommandTests : IDisposable
{
    /// <summary>
    /// Keys must match the command names in the theory data, or the lookup throws. The lambdas take
    /// the view as an argument because this table is shared while each test has its own fixture.
    /// </summary>
    private static readonly Dictionary<string, Action<CharacterView>> Commands = new()
    {
        ["Lose"] = static view => view.Lose(),
        ["Win"] = static view => view.Win(),
        ["Dance"] = static view => view.Dance(),
        ["Pose"] = static view => view.Pose(),
        ["StopPose"] = static view => view.StopPose(),
        ["PunchDoll"] = static view => view.PunchDoll(),
        ["WinSambaDance"] = static view => view.WinSambaDance(),
        ["Jump slipped"] = static view => view.Jump(true, true),
        ["Jump joyful"] = static view => view.Jump(false, true),
        ["Land"] = static view => view.Land(),
        ["Fall"] = static view => view.Fall(),
        ["KnockDown"] = static view => view.KnockDown(),
        ["SetCharging"] = static view => view.SetCharging(true),
        ["SetChargeAttack"] = static view => view.SetChargeAttack(true),
        ["SetPoleState"] = static view => view.SetPoleState(true),
        ["SetHandsUpAnimation"] = static view => view.SetHandsUpAnimation(true),
        ["SetBalancing"] = static view => view.SetBalancing(true),
        ["Sliding"] = static view => view.Sliding(true),
        ["TwerkAttack"] = static view => view.TwerkAttack(),
        ["BattleTwerkDance"] = static view => view.BattleTwerkDance(true),
        ["GetDamageAnimation"] = static view => view.GetDamageAnimation(),
        ["DoSideAttack right"] = static view => view.DoSideAttack(true),
        ["DoSideAttack left"] = static view => view.DoSideAttack(false),
        ["LandingAnimation"] = static view => view.LandingAnimation(),
        ["LandingFromPoleAnimation"] = static view => view.LandingFromPoleAnimation(),
        ["ThrowClothes right"] = static view => view.ThrowClothes(true),
        ["ThrowClothes left"] = static view => view.ThrowClothes(false),
        ["JumpForward"] = static view => view.JumpForward(),
        ["JumpForward bool"] = static view => view.JumpForward(true),
        ["Freezing on"] = static view => view.Freezing(true),
        ["Freezing off"] = static view => view.Freezing(false),
        ["ResetToWalk"] = static view => view.ResetToWalk(),
        ["SetZoneAnimation"] = static view => view.SetZoneAnimation(true),
        ["SetZoneAnimation with clip"] = static view => view.SetZoneAnimation(true, new AnimationClip("Wade", 3f, true, null), 0.5f),
        ["TriggeredAnimation by name"] = static view => view.TriggeredAnimation(KNOCK_DOWN),
        ["TriggeredAnimation with clip"] = static view => view.TriggeredAnimation(new AnimationClip("Wave", 2f, false, null)),
        ["TriggerBoolAnimation"] = static view => view.TriggerBoolAnimation(SLIDING, true),
    };

    private readonly ViewFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// The columns are the command, the state expected one frame later and the parameters that
    /// matter. A command that fires a trigger is expected in the state of that trigger's name; one
    /// that only sets a bool stays in IDLE, apart from the zone commands, which lead to ZONE_STATE.
    /// </summary>
    [Theory]
    [InlineData("Lose", LOSE, "")]
    [InlineData("Win", WIN, "")]
    [InlineData("Dance", DANCE, "")]
    [InlineData("Pose", POSING, "")]
    [InlineData("StopPose", STOP_POSING, "")]
    [InlineData("PunchDoll", PUNCH, "")]
    [InlineData("WinSambaDance", WIN_SAMBA_DANCE, "")]
    [InlineData("Jump slipped", JUMP, "JumpSlip=1 JumpJoyful=0")]
    [InlineData("Jump joyful", JUMP, "JumpSlip=0 JumpJoyful=1")]
    [InlineData("Land", LAND, "")]
    [InlineData("Fall", FALL, "")]
    [InlineData("KnockDown", KNOCK_DOWN, "")]
    [InlineData("SetCharging", ViewFixture.IDLE, "Charging=1")]
    [InlineData("SetChargeAttack", ViewFixture.IDLE, "ChargeAttacking=1")]
    [InlineData("SetPoleState", ViewFixture.IDLE, "OnPole=1")]
    [InlineData("SetHandsUpAnimation", ViewFixture.IDLE, "HandsUp=1")]
    [InlineData("SetBalancing", ViewFixture.IDLE, "Balance=1")]
    [InlineData("Sliding", ViewFixture.IDLE, "Sliding=1")]
    [InlineData("TwerkAttack", TWERK_ATTACK, "")]
    [InlineData("BattleTwerkDance", ViewFixture.IDLE, "TwerkDanceBattle=1")]
    [InlineData("GetDamageAnimation", GET_DAMAGE, "")]
    [InlineData("DoSideAttack right", SIDE_ATTACK, "SideAttackDir=1")]
    [InlineData("DoSideAttack left", SIDE_ATTACK, "SideAttackDir=-1")]
    [InlineData("LandingAnimation", LANDING, "")]
    [InlineData("LandingFromPoleAnimation", LANDING_FROM_POLE, "")]
    [InlineData("ThrowClothes right", THROW, "RightHandThrow=1")]
    [InlineData("ThrowClothes left", THROW, "RightHandThrow=0")]
    [InlineData("JumpForward", JUMP_FORWARD, "JumpForwardBool=0")]
    [InlineData("JumpForward bool", ViewFixture.IDLE, "JumpForwardBool=1")]
    [InlineData("Freezing on", FREEZING, "")]
    [InlineData("Freezing off", RESET_TO_WALK, "")]
    [InlineData("ResetToWalk", RESET_TO_WALK, "")]
    [InlineData("SetZoneAnimation", ViewFixture.ZONE_STATE, "InZone=1 ZoneSpeed=1")]
    [InlineData("SetZoneAnimation with clip", ViewFixture.ZONE_STATE, "InZone=1 ZoneSpeed=0.5")]
    [InlineData("TriggeredAnimation by name", KNOCK_DOWN, "")]
    [InlineData("TriggeredAnimation with clip", ON_TRIGGER, "")]
    [InlineData("TriggerBoolAnimation", ViewFixture.IDLE, "Sliding=1")]
    public void A_command_sets_its_parameters_and_fires_its_trigger(string command, string state, string values)
    {
        Commands[command](_fixture.View);
        // The trigger is only raised by the command; the animator needs a frame to act on it and
        // change state.
        _fixture.World.Step();

        Assert.Equal(state, _fixture.State);
        // Whole sets are compared, so "Charging=1" also demands that the other listed parameters
        // are still 0.
        Assert.Equal(Expected(values), Actual());
    }

    [Fact]
    public void Each_frame_the_view_feeds_fat_moving_and_level()
    {
        _fixture.View.FatProgress = 0.4f;
        _fixture.View.Moving = true;
        _fixture.View.Level = 1;
        // The three properties are only stored when set; the view passes them to the animator
        // during the frame.
        _fixture.World.Step();

        Assert.Equal(Expected("Fat=0.4 Moving=1 Level=1"), Actual());
    }

    [Fact]
    public void A_zone_entered_while_in_a_zone_restarts_it_with_the_new_clip_and_speed()
    {
        _fixture.View.SetZoneAnimation(true);
        _fixture.World.Step();
        // Read now, because the second call swaps the clip and with it the length of this state.
        var first = _fixture.Animator.GetCurrentStateInfo().Length;

        // InZone is already true, so setting it again could not start the zone afresh. The view
        // has to go through UPDATE_ZONE, which is seen for one frame before the zone state returns
        // with the new clip.
        _fixture.View.SetZoneAnimation(true, new AnimationClip("Wade", 3f, true, null), 2f);
        _fixture.World.Step();
        var restarted = _fixture.State;
        // The first step after the call lands in UPDATE_ZONE, and this second one goes back to
        // ZONE_STATE.
        _fixture.World.Step();

        Assert.Equal(ViewFixture.CLIP_LENGTH, first);
        Assert.Equal(UPDATE_ZONE, restarted);
        Assert.Equal(ViewFixture.ZONE_STATE, _fixture.State);
        // The length is that of the clip itself: 3 s stays 3 at speed 2 and is not halved.
        Assert.Equal(3f, _fixture.Animator.GetCurrentStateInfo().Length);
        Assert.Equal(2f, _fixture.Animator.GetFloat(ZONE_SPEED));
    }

    [Theory]
    [InlineData("TriggeredAnimation with clip", ON_TRIGGER, 2f)]
    [InlineData("SetFinishDanceClip", WIN_SAMBA_DANCE, 4f)]
    [InlineData("SetFinishDanceClip none", WIN_SAMBA_DANCE, ViewFixture.CLIP_LENGTH)]
    public void Clips_given_to_the_view_replace_the_named_clips(string command, string state, float length)
    {
        // Only the first case is a single command from the table. The finish dance needs two calls
        // in order, first the clip and then the dance that plays it.
        if (command == "TriggeredAnimation with clip")
            Commands[command](_fixture.View);
        else
        {
            // Passing null leaves the dance with the clip the controller already has, so the last
            // case expects CLIP_LENGTH.
            _fixture.View.SetFinishDanceClip(command == "SetFinishDanceClip" ? new AnimationClip("Salsa", 4f, false, null) : null);
            _fixture.View.WinSambaDance();
        }
        _fixture.World.Step();

        Assert.Equal(state, _fixture.State);
        // The state's name is the same whichever clip it plays, so the length is what tells the
        // clips apart.
        Assert.Equal(length, _fixture.Animator.GetCurrentStateInfo().Length);
    }

    [Fact]
    public void Fall_writes_an_error_line()
    {
        // No step follows, so the line has to be written by the call itself.
        _fixture.View.Fall();

        Assert.Contains(_fixture.World.Errors, line => line.EndsWith("FALL VIEW", StringComparison.Ordinal));
    }

    [Fact]
    public void Switching_the_animator_off_freezes_it_and_on_again_resumes()
    {
        _fixture.View.EnableAnimator(false);
        // The trigger is raised while the animator is off. It must wait rather than get lost: the
        // state stays IDLE for this frame, and WIN follows one frame after the animator is back
        // on.
        _fixture.View.Win();
        _fixture.World.Step();
        var frozen = _fixture.State;
        _fixture.View.EnableAnimator(true);
        _fixture.World.Step();

        Assert.Equal(ViewFixture.IDLE, frozen);
        Assert.Equal(WIN, _fixture.State);
    }

    /// <summary>Every parameter but the triggers at its default, with the given ones changed.</summary>
    private static Dictionary<string, float> Expected(string values)
    {
        // ToDictionary throws on a repeated key, so a name may appear only once across the three
        // lists.
        var expected = Bools.Concat(Floats).Concat(Ints).ToDictionary(static name => name, static _ => 0f);
        foreach (var pair in values.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = pair.Split('=');
            // The invariant culture keeps "0.5" readable on machines that use a decimal comma. A
            // misspelt name adds a key that Actual lacks, so the comparison fails instead of
            // passing unnoticed.
            expected[parts[0]] = float.Parse(parts[1], CultureInfo.InvariantCulture);
        }
        return expected;
    }

    /// <summary>
    /// Bools become 1 or 0 and integers widen to float, so the three kinds fit one dictionary and
    /// can be compared with Expected in one go.
    /// </summary>
    private Dictionary<string, float> Actual()
    {
        var animator = _fixture.Animator;
        var actual = new Dictionary<string, float>();
        foreach (var name in Bools)
            actual[name] = animator.GetBool(name) ? 1f : 0f;
        foreach (var name in Floats)
            actual[name] = animator.GetFloat(name);
        foreach (var name in Ints)
            actual[name] = animator.GetInteger(name);
        return actual;
    }
}
