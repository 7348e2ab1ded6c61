/*
 * Tests how a level ends at the dance finish, the finish line and the security gate. The
 * constructor loads a level, listens for its finish events, launches it and steps once; each test
 * then sets the heroine's score, starts a finish or lets her run, and advances time. The score has
 * to be set before Init, because the check is taken inside that call. Results are read from the
 * finish events, the fixture's results and the coins earned.
 */
using System.Numerics;
using Content;
using Engine.Core;
using Engine.Physics;
using Engine.Timeline;
using Game.FinishLevels;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class FinishTests : IDisposable
{
    /// <summary>
    /// The coins the expected payouts are built on: a plain win or a loss pays this once, a won
    /// dance finish three times.
    /// </summary>
    private const int BASE_REWARD = 20;

    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly List<bool> _finishEvents = [];
    private readonly Level _level;

    public FinishTests()
    {
        _level = _fixture.LoadLevel();
        _level.OnFinish += _finishEvents.Add;
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// Against a minimum of 0.8, a score 0.0014 short passes and one 0.0016 short fails, which puts
    /// the edge near 0.0015.
    /// </summary>
    [Theory]
    [InlineData(0.799f, true)]
    [InlineData(0.7986f, true)]
    [InlineData(0.8f, true)]
    [InlineData(0.7984f, false)]
    [InlineData(0.798f, false)]
    public void The_check_passes_within_the_tolerance_below_the_minimum(float score, bool pass)
    {
        _level.RequiredProgress = 0.8f;
        _level.Character!.Score.SetScore(score, false);
        var finish = Dance();

        finish.Init();

        // No step comes between Init and this line, so the event has to be raised within the call.
        Assert.Equal([pass], _finishEvents);
    }

    [Fact]
    public void The_check_is_taken_once_when_the_finish_starts()
    {
        _level.Character!.Score.SetScore(0.5f, false);
        Dance().Init();
        // Raised to a full score after the check; were the score read again later, the level would
        // be won.
        _level.Character.Score.SetScore(1f, false);

        _fixture.World.StepSeconds(10);

        Assert.Equal([false], _finishEvents);
        Assert.Equal([(EnumLevelResult.FAIL, (string?)"low_score")], _fixture.Results);
    }

    [Fact]
    public void A_won_dance_finish_ends_the_level_after_its_show_paying_three_times_the_base_reward()
    {
        _level.Character!.Score.SetScore(1f, false);
        var finish = Dance();

        finish.Init();
        _fixture.World.StepSeconds(6.5);
        // Read here and asserted later: the show must still be running at 6.5 seconds and be over
        // by 7.5, which pins its length from both sides.
        var endedEarly = _level.GameOver;
        _fixture.World.StepSeconds(1);

        Assert.False(endedEarly);
        Assert.Equal(3 * BASE_REWARD, _fixture.Session.EarnedCoins);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        var position = _level.Character.Transform.Position;
        // Compared to one decimal place, as she only has to stop close to the point.
        Assert.Equal(finish.PlayerFinishPoint!.Position.X, position.X, 1);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_lost_dance_finish_has_the_judge_wave_her_off_then_ends_the_level_as_a_low_score_loss(bool continueWalk)
    {
        _level.Character!.Score.SetScore(0.1f, false);
        var finish = Dance();
        // Continuing the walk matters only for a win: on a loss she is stopped and the level ends
        // with either setting.
        finish.ContinueWalk = continueWalk;
        var wavedOff = 0;
        finish.DanceGuy!.BadEmotion.AddListener(() => wavedOff++);

        finish.Init();
        _fixture.World.StepSeconds(1);
        // Sampled at one second, while the judge is still reacting; by two seconds the level must
        // have ended.
        var endedDuringReaction = _level.GameOver;
        _fixture.World.StepSeconds(1);

        Assert.Equal(1, wavedOff);
        Assert.False(endedDuringReaction);
        Assert.Equal([(EnumLevelResult.FAIL, (string?)"low_score")], _fixture.Results);
        Assert.True(_fixture.Windows.IsWindowVisible<WinTryAgainWindow>());
        Assert.Equal(PlayerStates.Standing, _level.Character.CurrentState);
        Assert.Equal(BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Fact]
    public void A_finish_that_continues_the_walk_neither_stops_the_heroine_nor_ends_the_level()
    {
        _level.Character!.Score.SetScore(1f, false);
        var body = _level.Character.Rigidbody;
        // Kept from before Init, because a finish that stops her changes the constraints of her
        // body.
        var constraints = body.Constraints;
        var finish = Dance();
        finish.ContinueWalk = true;

        finish.Init();
        // Longer than the 7.5 seconds within which a won show ends the level, so a level still
        // open here was not merely slow.
        _fixture.World.StepSeconds(10);

        Assert.Equal(PlayerStates.Running, _level.Character.CurrentState);
        Assert.Equal(constraints, body.Constraints);
        Assert.Equal([true], _finishEvents);
        Assert.False(_level.GameOver);
    }

    [Fact]
    public void A_finish_stops_the_heroine_following_height_changes()
    {
        _level.Character!.Score.SetScore(0f, false);

        Dance().Init();

        // Tested as a flag, since the body may have other axes frozen as well.
        Assert.True(_level.Character.Rigidbody.Constraints.HasFlag(RigidbodyConstraints.FreezePositionY));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void The_finish_line_wins_a_level_without_a_multiplier_at_the_base_reward_only_for_the_heroine(bool heroine, int wins)
    {
        var line = global::Assets.Create<FinishTrigger>(ResourceCatalogue.Finishes.FINISH_TRIGGER);
        line.Transform.SetParent(_level.Transform, false);
        var character = _level.Character!;
        // Three units ahead she runs across the line within the wait; 200 units away she cannot
        // reach it, which leaves the stranger as the only one to cross.
        line.Transform.Position = character.Transform.Position + new Vector3(heroine ? 3f : 200f, 0f, 0f);
        if (!heroine)
        {
            var stranger = new SceneObject("Stranger", _level.Transform);
            // Two units short of the line at 4 units a second, it arrives after half a second.
            // Gravity is off so that it keeps its height on the way.
            stranger.Transform.Position = line.Transform.Position + new Vector3(-2f, 1f, 0f);
            var body = stranger.AddComponent<RigidBody>();
            body.UseGravity = false;
            body.Velocity = new Vector3(4f, 0f, 0f);
            stranger.AddComponent<SphereCollider>().Radius = 0.3f;
        }

        // She runs in both cases, so the losing case also shows that running alone does not win.
        _fixture.World.Input.PointerDown(new Vector2(200f, 300f));
        _fixture.World.StepSeconds(3);

        Assert.Equal(wins, _fixture.Results.Count(result => result.Result == EnumLevelResult.WIN));
        Assert.Equal(wins * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(false, false)]
    [InlineData(true, false)]
    public void A_gate_reports_the_end_of_its_check_at_once_or_when_its_timeline_ends(bool wait, bool pass)
    {
        var (gate, timeline) = Gate(wait, pass);
        var ended = new List<bool>();
        gate.OnCheckEnded.AddListener(ended.Add);
        _level.Character!.Score.SetScore(pass ? 1f : 0f, false);

        gate.Init();
        var atOnce = ended.Count;
        // The timeline lasts 2 seconds: this stops at 1.6, before its end, and the next wait
        // reaches 2.4, past it.
        _fixture.World.StepSeconds(timeline.Duration * 0.8);
        var beforeEnd = ended.Count;
        _fixture.World.StepSeconds(timeline.Duration * 0.4);

        Assert.Equal(wait ? 0 : 1, atOnce);
        Assert.Equal(wait ? 0 : 1, beforeEnd);
        // Holds one entry even after the timeline has run out, so a gate that reported at once
        // does not report again.
        Assert.Equal([pass], ended);
    }

    [Fact]
    public void A_lost_gate_ends_the_level_as_a_low_score_loss_paying_the_base_reward()
    {
        // A gate that does not wait ends the level within Init, so the asserts follow without a
        // step.
        var (gate, _) = Gate(false, false);
        _level.Character!.Score.SetScore(0f, false);

        gate.Init();

        Assert.Equal([(EnumLevelResult.FAIL, (string?)"low_score")], _fixture.Results);
        Assert.Equal(BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    private DanceFinish Dance()
    {
        var finish = global::Assets.Create<DanceFinish>(ResourceCatalogue.Finishes.DANCE);
        finish.Transform.SetParent(_level.Transform, false);
        // One unit along X from where she stands now, so the level must already have its
        // character.
        finish.Transform.Position = _level.Character!.Transform.Position + new Vector3(1f, 0f, 0f);
        return finish;
    }

    private (SecurityCheck Gate, TimelinePlayer Timeline) Gate(bool wait, bool pass)
    {
        var gate = new SceneObject("Gate", _level.Transform).AddComponent<SecurityCheck>();
        var timeline = new SceneObject("Timeline", gate.Transform).AddComponent<TimelinePlayer>();
        timeline.Duration = 2f;
        gate.WaitForFinish = wait;
        // Only the timeline of the expected outcome is set, so a waiting gate has to pick the one
        // that matches its check.
        if (pass)
            gate.WinTimeline = timeline;
        else
            gate.LooseTimeline = timeline;
        return (gate, timeline);
    }
}
