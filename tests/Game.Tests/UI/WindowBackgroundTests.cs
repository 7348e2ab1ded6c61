/*
 * Covers the one dimming background that the windows share: when it fades, where it sits among
 * them and what a click on it does. The topmost window alone decides, through NeedShowBackground
 * and CanBeClosedByBackground. The fade runs with the world's steps and is over within half a
 * second, so tests wait that long for final values and only a few frames to catch it midway.
 */
using System.Numerics;

namespace Game.Tests.UI;

public sealed class WindowBackgroundTests
{
    [Fact]
    public void The_background_dims_under_the_topmost_window_only_when_that_window_asks_for_it()
    {
        using var f = new WindowsFixture();
        var dimmed = f.Show<DimmedWindow>();
        f.World.StepSeconds(0.5);
        AssertDimmedUnder(f, dimmed);

        var plain = f.Show<PlainWindow>();
        f.World.StepSeconds(0.5);
        Assert.Equal(0f, f.BackgroundAlpha);
        // A background that has faded out is disabled as well, not just transparent.
        Assert.False(f.Background.Enabled);

        plain.Close();
        f.World.StepSeconds(0.5);
        AssertDimmedUnder(f, dimmed);

        dimmed.Hide();
        f.World.StepSeconds(0.5);
        Assert.Equal(0f, f.BackgroundAlpha);
        Assert.False(f.Background.Enabled);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_fade_turned_round_midway_carries_on_from_its_alpha(bool turnWhileShowing)
    {
        using var f = new WindowsFixture();
        var dimmed = f.Show<DimmedWindow>();
        // To turn a fade out round, the fade in must first run to its end. The six frames that
        // follow then lie in the fade out.
        if (!turnWhileShowing)
        {
            f.World.StepSeconds(0.5);
            dimmed.Hide();
        }
        f.World.Step(6);
        var midway = f.BackgroundAlpha;

        if (turnWhileShowing)
            dimmed.Hide();
        else
            dimmed.Show();

        // Proves that the sample was taken inside the fade, at least 0.1 away from either end.
        Assert.InRange(midway, 0.1f, WindowsFixture.MaxBackgroundAlpha - 0.1f);
        // No step has run since the turn, so a fade that jumps to either end would show up here.
        Assert.Equal(midway, f.BackgroundAlpha, 1e-4f);
        f.World.StepSeconds(0.5);
        Assert.Equal(turnWhileShowing ? 0f : WindowsFixture.MaxBackgroundAlpha, f.BackgroundAlpha);
        Assert.Equal(!turnWhileShowing, f.Background.Enabled);
    }

    [Theory]
    [InlineData("DismissableWindow", true, "")]
    [InlineData("DismissableWindow", false, "DismissableWindow")]
    [InlineData("DimmedWindow", true, "DimmedWindow")]
    [InlineData("UndimmedDismissableWindow", true, "UndimmedDismissableWindow")]
    [InlineData("DismissableWindow UndimmedDismissableWindow", true, "DismissableWindow UndimmedDismissableWindow")]
    [InlineData("DismissableWindow DimmedWindow", true, "DimmedWindow")]
    public void A_click_on_the_background_closes_only_a_dismissable_dimmed_topmost_window(string shown, bool onBackground, string left)
    {
        using var f = new WindowsFixture();
        // Show order alone does not decide which window is topmost: in the last row DimmedWindow
        // comes second, yet with its ZOrder of 2 it stays behind and the click closes
        // DismissableWindow.
        foreach (var name in shown.Split(' '))
            f.ShowByName(name);
        f.World.StepSeconds(0.5);

        // With UndimmedDismissableWindow on top there is no dimming to click, so even the
        // dismissable window below it stays open.
        f.Click(onBackground ? TestWindows.BackgroundPoint : TestWindows.PanelPoint);

        Assert.Equal(left.Split(' ', StringSplitOptions.RemoveEmptyEntries), f.Stack());
    }

    private static void AssertDimmedUnder(WindowsFixture f, Window window)
    {
        Assert.True(f.Background.Enabled);
        Assert.Equal(WindowsFixture.MaxBackgroundAlpha, f.BackgroundAlpha);
        // Sitting directly before the window among its siblings, the background covers what lies
        // below and stays under the window itself.
        Assert.Equal(window.Transform.GetSiblingIndex() - 1, f.BackgroundRect.Transform.GetSiblingIndex());
        Assert.Equal(new Vector3(0f, 0f, window.ZOrder), f.BackgroundRect.AnchoredPosition3D);
        // The offsets push it 100 units past its anchors on each side.
        Assert.Equal(new Vector2(-100f), f.BackgroundRect.OffsetMin);
        Assert.Equal(new Vector2(100f), f.BackgroundRect.OffsetMax);
    }
}
