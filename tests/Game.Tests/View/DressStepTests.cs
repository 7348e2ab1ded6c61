/*
 * Checks how changes of the score turn into clothes coming off or going back on, and how long a
 * piece waits for its animation. A test changes the score, steps the world and reads Worn, the
 * number of pieces still on, which starts at 4. The timing tests sample Worn just before and just
 * after the expected moment.
 */
using static Game.CharacterAnimatorParameters;

namespace Game.Tests.View;

/// <summary>Four pieces make a dress step of 0.2; the world runs at 60 frames a second.</summary>
public sealed class DressStepTests : IDisposable
{
    private readonly ViewFixture _fixture = new();

    public void Dispose() => _fixture.Dispose();

    [Fact]
    public void The_step_is_one_over_the_pieces_plus_one()
        => Assert.Equal(0.2f, _fixture.Skin.ScoreStep, 6);

    /// <summary>
    /// What is left after whole steps carries over to the next change. 0.45 is two steps with 0.05
    /// over: another 0.1 makes 0.15 and does nothing, while 0.15 completes a third step and leaves
    /// one piece on.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0.1f }, 4)]
    [InlineData(new[] { 0.1f, 0.1f }, 3)]
    [InlineData(new[] { 0.45f }, 2)]
    [InlineData(new[] { 0.45f, 0.1f }, 2)]
    [InlineData(new[] { 0.45f, 0.15f }, 1)]
    [InlineData(new[] { 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f, 0.03f }, 3)]
    [InlineData(new[] { 2f }, 0)]
    [InlineData(new[] { 0.6f, -0.2f }, 2)]
    [InlineData(new[] { 0.6f, -0.1f, -0.1f }, 2)]
    [InlineData(new[] { 0.6f, -0.15f }, 1)]
    [InlineData(new[] { 0.3f, -1f }, 4)]
    public void Score_changes_add_up_and_every_whole_step_takes_a_piece_off_or_puts_one_on(float[] changes, int worn)
    {
        foreach (var change in changes)
        {
            _fixture.Score.ChangeScore(change, false);
            // Half a second outlasts both the 0.15 s undressing and the 0.3 s dressing wait, so a
            // change has settled before the next.
            _fixture.World.StepSeconds(0.5);
        }

        Assert.Equal(worn, _fixture.Worn);
    }

    [Fact]
    public void A_step_past_the_last_piece_is_used_up_so_the_next_fall_puts_one_back()
    {
        // 1.001 from 0 is five whole steps; only four pieces can come off.
        _fixture.Score.ChangeScore(2f, false);
        _fixture.World.StepSeconds(0.5);
        var afterRise = _fixture.Worn;

        // The rise left 0.001 over its five steps, so a fall of 0.2 would reach only -0.199. 0.21
        // makes one whole step.
        _fixture.Score.ChangeScore(-0.21f, false);
        _fixture.World.StepSeconds(0.5);

        Assert.Equal(0, afterRise);
        Assert.Equal(1, _fixture.Worn);
    }

    [Theory]
    [InlineData(true, false, 0.15, UNDRESS)]
    [InlineData(true, true, 0.15, ViewFixture.IDLE)]
    [InlineData(false, false, 0, ViewFixture.IDLE)]
    [InlineData(false, true, 0, ViewFixture.IDLE)]
    public void Undressing_waits_for_its_animation_and_heating_hides_the_animation_only(bool animations, bool heating, double wait, string state)
    {
        _fixture.View.ShowDressAnimations = animations;
        _fixture.View.Heating(heating);

        _fixture.Score.ChangeScore(0.2f, false);
        var atOnce = _fixture.Worn;
        _fixture.World.Step();
        var nextFrame = _fixture.Worn;
        // One frame has already passed. For 0.15 s, or nine frames, this adds seven and stops at
        // eight, one short; the three below go past it. Max keeps the time from going negative
        // when the wait is 0.
        _fixture.World.StepSeconds(Math.Max(0.0, wait - (2.0 / 60.0)));
        var beforeWait = _fixture.Worn;
        _fixture.World.StepSeconds(3.0 / 60.0);

        Assert.Equal(4, atOnce);
        Assert.Equal(wait == 0 ? 3 : 4, nextFrame);
        Assert.Equal(wait == 0 ? 3 : 4, beforeWait);
        Assert.Equal(3, _fixture.Worn);
        Assert.Equal(state, _fixture.State);
    }

    [Theory]
    [InlineData(true, 0.3, DRESS)]
    [InlineData(false, 0, ViewFixture.IDLE)]
    public void Dressing_waits_for_its_animation_unless_animations_are_off(bool animations, double wait, string state)
    {
        // The two pieces come off without animation, so the state checked at the end can only come
        // from dressing.
        _fixture.View.ShowDressAnimations = false;
        _fixture.Score.ChangeScore(0.4f, false);
        _fixture.World.StepSeconds(0.5);
        _fixture.View.ShowDressAnimations = animations;

        _fixture.Score.ChangeScore(-0.2f, false);
        _fixture.World.Step();
        var nextFrame = _fixture.Worn;
        _fixture.World.StepSeconds(Math.Max(0.0, wait - (2.0 / 60.0)));
        var beforeWait = _fixture.Worn;
        _fixture.World.StepSeconds(3.0 / 60.0);

        Assert.Equal(wait == 0 ? 3 : 2, nextFrame);
        Assert.Equal(wait == 0 ? 3 : 2, beforeWait);
        Assert.Equal(3, _fixture.Worn);
        Assert.Equal(state, _fixture.State);
    }

    [Fact]
    public void A_step_with_nothing_to_put_on_fires_no_animation()
    {
        // From 0 the score can fall only to -0.001, far less than a step.
        _fixture.Score.ChangeScore(-0.5f, false);
        _fixture.World.StepSeconds(0.5);

        Assert.Equal(4, _fixture.Worn);
        Assert.Equal(ViewFixture.IDLE, _fixture.State);
    }
}
