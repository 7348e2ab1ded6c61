/*
 * Tests how the progress window follows the character's score: fill amount, crown marker, grade
 * text and outfit icons. Each test opens its own ProgressWindowFixture with a required score, and
 * most then call ChangeScore on the character and step the world to let the animations run. The
 * score starts at 0 and ChangeScore takes a difference, so the expected values are running sums.
 * Some checks come straight after a change, with no step, to pin down what happens at once.
 */
using System.Numerics;

namespace Game.Tests.LevelProgress;

/// <summary>The score bar: its fill, the crown marker at the required score and the outfit icons.</summary>
public sealed class ScoreProgressBarTests
{
    [Fact]
    public void No_required_score_shows_no_marker_and_never_pulses()
    {
        using var fixture = new ProgressWindowFixture(0f);

        // A full score is above a required score of 0, yet zero counts as having no goal, so
        // nothing may pulse.
        fixture.Character.Score.ChangeScore(1f, false);
        fixture.World.StepSeconds(0.5);

        Assert.False(fixture.Mark.SceneObject.ActiveInHierarchy);
        Assert.False(fixture.Bar.IsCrownPulsing);
        Assert.Equal(Vector3.One, fixture.Crown.LocalScale);
    }

    /// <summary>
    /// The offset is the required share less one half, times the fill height: 0.75 gives 0.25 above
    /// the middle, 0.1 gives 0.4 below.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0f)]
    [InlineData(0.75f, 0.25f)]
    [InlineData(0.1f, -0.4f)]
    public void The_marker_stands_at_the_required_score(float required, float fromMiddle)
    {
        using var fixture = new ProgressWindowFixture(required);

        var height = fixture.Fill.RectTransform.Size.Y;
        Assert.True(fixture.Mark.SceneObject.ActiveInHierarchy);
        Assert.Equal(height * fromMiddle, fixture.Mark.AnchoredPosition.Y, 2);
    }

    [Fact]
    public void The_crown_pulses_while_the_score_is_at_or_above_the_required_one()
    {
        using var fixture = new ProgressWindowFixture(0.5f);
        var score = fixture.Character.Score;

        // The score runs 0.6, 0.7, 0.3, 0.6 against a required 0.5, so the pulse starts, carries
        // on through a further rise, stops and starts again.
        score.ChangeScore(0.6f, false);
        fixture.World.StepSeconds(0.3);
        Assert.True(fixture.Bar.IsCrownPulsing);
        Assert.NotEqual(1f, fixture.Crown.LocalScale.X, 3);
        score.ChangeScore(0.1f, false);
        fixture.World.StepSeconds(3);
        Assert.True(fixture.Bar.IsCrownPulsing);

        score.ChangeScore(-0.4f, false);
        // No step in between: the drop must end the pulse and restore the scale immediately, not
        // leave it part-way.
        Assert.False(fixture.Bar.IsCrownPulsing);
        Assert.Equal(1f, fixture.Crown.LocalScale.X, 4);
        fixture.World.StepSeconds(0.5);
        Assert.Equal(1f, fixture.Crown.LocalScale.X, 4);

        score.ChangeScore(0.3f, false);
        fixture.World.StepSeconds(0.3);
        Assert.True(fixture.Bar.IsCrownPulsing);
        Assert.NotEqual(1f, fixture.Crown.LocalScale.X, 3);
    }

    [Fact]
    public void The_grade_follows_her_score_until_the_window_hides()
    {
        using var fixture = new ProgressWindowFixture(0.5f);
        // The grade text is found by what it shows at score 0, so it has to be fetched before the
        // first change.
        var grade = fixture.Window.SceneObject.GetComponentsInChildren<Engine.UI.Text>(true)
            .Single(text => text.Content == "D");

        fixture.Character.Score.ChangeScore(0.55f, false);
        Assert.Equal("A", grade.Content);

        fixture.Window.Hide();
        fixture.World.StepSeconds(1);
        // This brings the score to 1, which would show SS if the hidden window were still
        // listening.
        fixture.Character.Score.ChangeScore(0.45f, false);
        Assert.Equal("A", grade.Content);
    }

    [Fact]
    public void Quick_changes_complete_the_running_fill_and_end_at_the_last_score()
    {
        using var fixture = new ProgressWindowFixture(0.8f);
        var score = fixture.Character.Score;

        score.ChangeScore(0.2f, false);
        score.ChangeScore(0.2f, false);
        // The second change jumps the fill to the first change's end, 0.2, before easing on. After
        // the fourth it stands at 0.6, the third sum, and then eases down to 0.5.
        Assert.Equal(0.2f, fixture.Fill.FillAmount, 4);
        score.ChangeScore(0.2f, false);
        score.ChangeScore(-0.1f, false);
        Assert.Equal(0.6f, fixture.Fill.FillAmount, 4);
        fixture.World.StepSeconds(0.4);

        Assert.Equal(0.5f, fixture.Fill.FillAmount, 4);
    }

    [Fact]
    public void Score_changes_every_frame_do_not_allocate_and_ease_to_the_last_score()
    {
        using var fixture = new ProgressWindowFixture(0.8f);
        var score = fixture.Character.Score;
        // One change and one step before measuring keep first-use allocations out of the count.
        score.ChangeScore(0.01f, false);
        fixture.World.Step();

        // A change that drops an outfit piece may allocate for the piece; the bar itself never does.
        var allocating = 0;
        for (var i = 0; i < 30; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            score.ChangeScore(0.01f, false);
            if (GC.GetAllocatedBytesForCurrentThread() != before)
                allocating++;
            fixture.World.Step();
        }
        Assert.InRange(allocating, 0, 2);
        // Still short of the score, 31 changes of 0.01, so the fill eases instead of jumping.
        Assert.NotEqual(0.31f, fixture.Fill.FillAmount, 4);

        fixture.World.StepSeconds(0.4);
        Assert.Equal(0.31f, fixture.Fill.FillAmount, 4);
    }

    [Fact]
    public void The_icons_are_the_last_look_and_one_per_skin_until_the_window_hides()
    {
        using var fixture = new ProgressWindowFixture(0.8f);
        var skinCount = fixture.Character.SkinCharacter.SkinCount;

        // Without this, a character with no skins would pass the icon checks with only the last
        // look.
        Assert.True(skinCount > 0);
        Assert.Equal(skinCount + 1, fixture.Icons.ChildCount);
        Assert.StartsWith("LastIcon", fixture.Icons.GetChild(0).Name, StringComparison.Ordinal);
        // Each piece shows in its own colour, so the player sees which one comes off next.
        var tints = Enumerable.Range(1, skinCount)
            .Select(i => fixture.Icons.GetChild(i).Find("Picture")!.SceneObject.GetComponent<Engine.UI.Image>()!.Color)
            .Distinct();
        Assert.Equal(skinCount, tints.Count());

        fixture.Window.Show();
        fixture.World.StepSeconds(0.5);
        fixture.Window.Hide();
        fixture.World.StepSeconds(0.5);

        Assert.Equal(0, fixture.Icons.ChildCount);
    }
}
