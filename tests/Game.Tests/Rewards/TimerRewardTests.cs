/*
 * Checks the reward multiplier that falls while a timed video offer is open. The section comes
 * from the timer template through SectionFixture, and the scripted backend decides when a video is
 * ready. Stepping the world drives the countdown, and the power is read from the section
 * afterwards.
 */
using System.Numerics;
using Content.Windows;

namespace Game.Tests.Rewards;

public sealed class TimerRewardTests
{
    [Theory]
    [InlineData(0.2, 5)]
    [InlineData(1.5, 4)]
    [InlineData(2.5, 3)]
    [InlineData(5, 2)]
    [InlineData(30, 2)]
    public void The_power_counts_down_from_the_moment_a_video_is_ready(double secondsReady, int power)
    {
        using var f = new SectionFixture();
        var section = f.Begin(RewardSectionTemplates.BuildTimer);
        // These two seconds without a video must not count: otherwise the 0.2 case would tap at
        // 2.2 seconds and no longer get 5.
        f.World.StepSeconds(2);
        f.Ads.Ready = true;
        f.World.Step();

        f.World.StepSeconds(secondsReady);
        SectionFixture.Tap(section);

        // Only the first result matters here, since the backend also closes the video, which adds
        // another.
        Assert.Equal(EnumRewardResult.NEED_REWARD, f.Results[0]);
        Assert.Equal(power, section.Power);
    }

    [Fact]
    public void A_restarted_offer_counts_from_the_maximum_again()
    {
        using var f = new SectionFixture();
        f.Ads.Ready = true;
        var section = f.Begin(RewardSectionTemplates.BuildTimer);
        f.World.StepSeconds(5);

        section.Begin();
        f.World.StepSeconds(0.2);

        Assert.Equal(5, section.Power);
    }

    [Fact]
    public void A_minimum_above_the_maximum_is_clamped_down_so_the_timer_does_not_count()
    {
        using var f = new SectionFixture();
        f.Ads.Ready = true;
        var section = f.Begin(parent =>
        {
            // The timer is changed on the template, before the fixture copies it, so the section
            // under test starts with these limits: maximum 3, minimum 7.
            var built = RewardSectionTemplates.BuildTimer(parent);
            var button = (RewardTimerButton)built.RewardButton;
            var rect = button.SceneObject.GetComponent<Engine.UI.RectTransform>()!;
            button.SetupTimer(rect.Transform.Find("Timer")!.SceneObject.GetComponent<Engine.UI.Image>()!,
                rect.Transform.Find("Power")!.SceneObject.GetComponent<Engine.UI.Text>()!, 3, 7, Vector4.One);
            return built;
        });

        f.World.StepSeconds(6);

        Assert.Equal(3, section.Power);
        Assert.Equal("x3", section.RewardButton.Transform.Find("Power")!.SceneObject.GetComponent<Engine.UI.Text>()!.Content);
    }
}
