/*
 * Follows the judge's think bubble through its states: hidden, a question mark while he thinks,
 * the icon of the chosen pose, and hidden again after his verdict. The constructor builds the
 * whole pose stage and takes the judge and his bubble from it, so the references set up in the
 * stage template are tested too. The tests then call the judge's methods directly and read the
 * three sprites of the bubble. Thinking comes first in each test, as it is what brings the bubble
 * up.
 */
using System.Numerics;
using Content;
using Content.Templates;
using Engine.Testing;

namespace Game.Tests.Finishes;

/// <summary>The judge of the pose stage and his bubble, as the stage template builds them.</summary>
public sealed class PoseThinkBubbleTests : IDisposable
{
    private static readonly Vector4 White = Vector4.One;
    private static readonly Vector4 Black = new(0f, 0f, 0f, 1f);

    private readonly TestWorld _world = new();
    private readonly DanceGuy _judge;
    private readonly PoseThinkBubble _bubble;

    public PoseThinkBubbleTests()
    {
        // The pose finish has to be registered in the world's resources before Assets.Create can
        // find it by its path.
        ResourceCatalogue.Finishes.Kind.RegisterOnly(_world.Context.Resources, ResourceCatalogue.Finishes.POSE);
        _judge = global::Assets.Create<PoseFinish>(ResourceCatalogue.Finishes.POSE).DanceGuy!;
        _bubble = _judge.ThinkBubble!;
        _world.Step();
    }

    public void Dispose() => _world.Dispose();

    [Fact]
    public void The_bubble_is_hidden_until_he_thinks_and_then_shows_a_black_question_mark_on_white()
    {
        // Read before Thinking is called; Shown returns a new array, so this copy keeps the
        // earlier state for the comparison below.
        var hidden = Shown();

        _judge.Thinking();

        Assert.Equal([false, false, false], hidden);
        Assert.Equal([true, true, true], Shown());
        Assert.Equal(White, _bubble.BackgroundSprite!.Color);
        Assert.Same(PoseIcons.Questionmark.Value, _bubble.PoseSprite!.Sprite);
        Assert.Equal(Black, _bubble.PoseSprite.Color);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(5)]
    public void A_decided_pose_shows_its_icon_in_white_on_its_own_colour(int pose)
    {
        var poses = FinishPoseSet.Poses.Value;
        _judge.Thinking();

        // The judge counts poses from 1 and the set from 0, so pose 2 is checked against
        // GetBGColor(1) and GetIcon(1).
        _judge.ChoosePose(pose);

        // The undecided bubble is white, so a pose whose own colour was white could not show that
        // the background had changed.
        Assert.NotEqual(White, poses.GetBGColor(pose - 1));
        Assert.Equal(poses.GetBGColor(pose - 1), _bubble.BackgroundSprite!.Color);
        Assert.Same(poses.GetIcon(pose - 1), _bubble.PoseSprite!.Sprite);
        Assert.Equal(White, _bubble.PoseSprite.Color);
    }

    [Fact]
    public void A_pose_the_set_lacks_leaves_the_question_mark()
    {
        _judge.Thinking();

        // Poses count from 1, so PoseCount is the last valid number and PoseCount + 1 the first
        // one outside the set.
        _judge.ChoosePose(FinishPoseSet.Poses.Value.PoseCount + 1);

        Assert.Equal(White, _bubble.BackgroundSprite!.Color);
        Assert.Same(PoseIcons.Questionmark.Value, _bubble.PoseSprite!.Sprite);
        Assert.Equal(Black, _bubble.PoseSprite.Color);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_judge_s_verdict_hides_the_bubble_and_resets_it_to_the_question_mark(bool happy)
    {
        var reactions = 0;
        (happy ? _judge.GoodEmotion : _judge.BadEmotion).AddListener(() => reactions++);
        _judge.Thinking();
        // A pose is chosen first so that the bubble holds a coloured icon; otherwise the question
        // mark checked below could simply be left over from Thinking.
        _judge.ChoosePose(3);

        if (happy)
            _judge.Cheering();
        else
            _judge.NotSatisfied();

        Assert.Equal(1, reactions);
        Assert.Equal([false, false, false], Shown());
        Assert.Equal(White, _bubble.BackgroundSprite!.Color);
        Assert.Same(PoseIcons.Questionmark.Value, _bubble.PoseSprite!.Sprite);
    }

    [Fact]
    public void The_spring_squashes_the_bubble_and_settles_back_to_its_size_with_the_sway_paused_meanwhile()
    {
        var idle = _bubble.GetComponent<AnimateUIElement>()!;
        _world.Step(90);
        var rest = _bubble.Transform.LocalScale;

        _judge.Thinking();
        // Read without a step in between, so the squash has to be applied inside the Thinking call
        // itself. X grows by 1.5 and Y shrinks by the same factor.
        var squashed = _bubble.Transform.LocalScale;
        var swayingWhileSpringing = idle.Enabled;
        _world.StepSeconds(1.1);

        Assert.Equal(rest.X * 1.5f, squashed.X, 3);
        Assert.Equal(rest.Y / 1.5f, squashed.Y, 3);
        Assert.False(swayingWhileSpringing);
        Assert.True(idle.Enabled);
        // The sway scales around BaseScale, so it must be back at one once the spring ends, or the
        // bubble would go on swaying at a distorted size.
        Assert.Equal(Vector3.One, idle.BaseScale);
    }

    private bool[] Shown() => [_bubble.BackgroundSprite!.Enabled, _bubble.BubbleSprite!.Enabled, _bubble.PoseSprite!.Enabled];
}
