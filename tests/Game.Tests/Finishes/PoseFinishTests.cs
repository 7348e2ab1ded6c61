/*
 * Tests the pose finish, where the heroine walks onto a stage and has to strike the pose the judge
 * wants in each of several cycles. The constructor launches a level, and each test sets her score,
 * creates the finish and calls Init. The pose meter's window is the signal the tests steer by:
 * while it shows, a cycle is waiting for a pose, and once it hides that cycle is over. The
 * multiplier built up this way decides the coins of a win, while a failed check skips the game
 * altogether.
 */
using System.Globalization;
using System.Numerics;
using Content;
using Game.Tests.Loop;

namespace Game.Tests.Finishes;

public sealed class PoseFinishTests : IDisposable
{
    private const int BASE_REWARD = 20;

    // Walking onto the stage takes 2 + 2.5 + 1.5 seconds, a cycle 3.2; this covers either with room to spare.
    private const int WAIT_FRAMES = 60 * 10;

    private readonly LoopFixture _fixture = new(completed: 0);
    private readonly Level _level;

    public PoseFinishTests()
    {
        _level = _fixture.LoadLevel();
        _fixture.Loop.LaunchLevel();
        _fixture.World.Step();
    }

    public void Dispose() => _fixture.Dispose();

    /// <summary>
    /// One click per cycle: "W" the pose the judge wants, "O" another of the poses he may want, or a number as it is.
    /// </summary>
    [Theory]
    [InlineData("W W W", 4)]
    [InlineData("O O O", 1)]
    [InlineData("W O W", 3)]
    [InlineData("O W O", 2)]
    [InlineData("0 4 5", 1)]
    [InlineData("-1 W 6", 2)]
    public void Each_pose_the_judge_wanted_adds_one_to_the_multiplier_the_win_pays(string clicks, int multiplier)
    {
        _level.Character!.Score.SetScore(1f, false);
        var finish = Pose();
        var wanted = new List<int>();
        var cheered = 0;

        finish.Init();
        foreach (var click in clicks.Split(' '))
        {
            _fixture.World.StepUntil(MeterShown, WAIT_FRAMES);
            // Read while the meter shows and before the click, since the wanted pose changes from
            // cycle to cycle.
            wanted.Add(finish.WinPose);
            // With three cycles, "O" turns 1 into 2, 2 into 3 and 3 into 1: always a valid pose,
            // never the wanted one. The plain numbers in the rows lie outside 1 to 3 and must
            // count as wrong.
            finish.StandInPose(click switch
            {
                "W" => finish.WinPose,
                "O" => (finish.WinPose % finish.CyclesCount) + 1,
                _ => int.Parse(click, CultureInfo.InvariantCulture),
            });
            cheered += finish.RightPoseParticles!.IsPlaying ? 1 : 0;
            // Without waiting for the meter to hide, the next click would land in the same cycle.
            _fixture.World.StepUntil(() => !MeterShown(), WAIT_FRAMES);
        }
        _fixture.World.StepUntil(() => _level.GameOver, WAIT_FRAMES);

        // Sorted first because the order may vary; what counts is that each pose is wanted exactly
        // once.
        Assert.Equal([1, 2, 3], wanted.Order());
        // The multiplier starts at 1, so "W O W" ends at 3 and pays 60 coins.
        Assert.Equal(multiplier, finish.ScoreMultiplier);
        Assert.Equal(multiplier - 1, cheered);
        Assert.Equal([(EnumLevelResult.WIN, (string?)null)], _fixture.Results);
        Assert.Equal(multiplier * BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    [Fact]
    public void Without_a_start_and_a_finish_point_she_walks_straight_to_the_stadium_point_and_the_game_starts_there()
    {
        _level.Character!.Score.SetScore(1f, false);
        var finish = Pose();
        finish.PlayerStartPoint = null;
        finish.PlayerFinishPoint = null;
        var body = _level.Character.Transform;
        var from = body.Position;
        var to = finish.PlayerStadiumPoint!.Position;

        finish.Init();
        // Half of the 2.5 second walk, so at an even pace she is midway. The second wait brings
        // the total to 2.6, just past her arrival.
        _fixture.World.StepSeconds(1.25);
        var halfway = body.Position;
        _fixture.World.StepSeconds(1.35);

        Assert.InRange(FlatDistance((from + to) / 2f, halfway), 0f, 0.15f);
        Assert.InRange(FlatDistance(to, body.Position), 0f, 0.05f);
        // The meter gets only 30 frames to appear, which leaves no room for another walk first.
        _fixture.World.StepUntil(MeterShown, 30);
    }

    [Fact]
    public void A_lost_pose_finish_leaves_her_standing_where_it_stopped_her_and_ends_the_level_once_the_judge_waved_her_off()
    {
        _level.Character!.Score.SetScore(0f, false);
        var finish = Pose();
        var wavedOff = 0;
        finish.DanceGuy!.BadEmotion.AddListener(() => wavedOff++);
        var where = _level.Character.Transform.Position;

        finish.Init();
        _fixture.World.StepSeconds(1);
        var endedDuringReaction = _level.GameOver;
        // Twelve seconds in all, twice what walking onto the stage takes, so a game started by
        // mistake would have shown itself.
        _fixture.World.StepSeconds(11);

        Assert.Equal(1, wavedOff);
        Assert.False(endedDuringReaction);
        Assert.Equal(PlayerStates.Standing, _level.Character.CurrentState);
        // The margin leaves room for her to come to a halt.
        Assert.InRange(FlatDistance(where, _level.Character.Transform.Position), 0f, 0.3f);
        Assert.False(MeterShown());
        Assert.Equal([(EnumLevelResult.FAIL, (string?)"low_score")], _fixture.Results);
        Assert.Equal(1, finish.ScoreMultiplier);
        Assert.Equal(BASE_REWARD, _fixture.Session.EarnedCoins);
    }

    private bool MeterShown() => _fixture.Windows.IsWindowVisible<PoseSequenceWindow>();

    /// <summary>
    /// Height is left out, so only the distance over the ground counts.
    /// </summary>
    private static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    private PoseFinish Pose()
    {
        var finish = global::Assets.Create<PoseFinish>(ResourceCatalogue.Finishes.POSE);
        finish.Transform.SetParent(_level.Transform, false);
        // Placed relative to her current position, so tests that compare positions read them after
        // this call.
        finish.Transform.Position = _level.Character!.Transform.Position + new Vector3(1f, 0f, 0f);
        return finish;
    }
}
