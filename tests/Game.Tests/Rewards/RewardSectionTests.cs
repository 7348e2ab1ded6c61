/*
 * Checks a rewarded-video section built from a template: when its two buttons become usable, which
 * results it reports and whether the game's time scale is restored afterwards.
 * SectionFixture.Begin copies the template under the canvas, hooks the result list, then shows and
 * starts the section. Time moves on by stepping the world, so a change in the ad backend needs a
 * frame before the button shows it. Taps invoke the click event directly.
 */
using Content;
using Content.Windows;
using Engine.Timing;

namespace Game.Tests.Rewards;

public sealed class RewardSectionTests
{
    [Fact]
    public void Begin_again_hides_the_skip_button_for_the_full_delay()
    {
        using var f = new SectionFixture();
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        Assert.False(section.SkipButton.IsShown);
        f.World.StepSeconds(section.DelayForShowingSkipButton - 1);

        // The first wait has one second left here; the second Begin must discard it and count the
        // whole delay afresh.
        section.Begin();
        f.World.StepSeconds(section.DelayForShowingSkipButton - 0.5);
        Assert.False(section.SkipButton.IsShown);
        // This brings the time since the second Begin to the delay plus 0.5 seconds.
        f.World.StepSeconds(1);
        Assert.True(section.SkipButton.IsShown);

        section.SkipButton.Button.OnClick.Invoke();
        Assert.Equal([EnumRewardResult.SKIP], f.Results);
    }

    [Fact]
    public void The_ad_button_waits_for_a_video_and_the_skip_button_still_comes()
    {
        using var f = new SectionFixture();
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        f.World.StepSeconds(section.DelayForShowingSkipButton + 1);

        Assert.False(section.RewardButton.Button.Interactable);
        Assert.True(section.SkipButton.IsShown);

        f.Ads.Ready = true;
        f.World.Step();
        Assert.True(section.RewardButton.Button.Interactable);
    }

    /// <summary>
    /// A watched video raises the reward and then the close, giving NEED_REWARD followed by FAIL,
    /// and the button goes. An unwatched one raises only the close, so FAIL stands alone and the
    /// button stays for another try.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { EnumRewardResult.NEED_REWARD, EnumRewardResult.FAIL }, false)]
    [InlineData(false, new[] { EnumRewardResult.FAIL }, true)]
    public void A_video_reports_its_outcome_and_resumes_the_game(bool watched, EnumRewardResult[] expected, bool buttonStays)
    {
        using var f = new SectionFixture();
        f.Ads.Ready = true;
        f.Ads.Watched = watched;
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        f.World.Step();

        SectionFixture.Tap(section);

        Assert.Equal(expected, f.Results);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(1, section.Power);
        Assert.Equal(buttonStays, section.RewardButton.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_game_stays_paused_while_the_video_plays()
    {
        using var f = new SectionFixture();
        // The scripted backend finishes a video inside ShowReward, which leaves no time to observe
        // the pause, so another service replaces it.
        global::Ads.Init(new MediationSDK(new LocalMediationService(AdServiceOptions.For(AdFillMode.Always, 1))));
        ResourceCatalogue.Windows.Kind.RegisterOnly(f.World.Context.Resources, ResourceCatalogue.Windows.AD_OVERLAY, ResourceCatalogue.Windows.AD_BANNER);
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        f.World.StepUntil(() => section.RewardButton.Button.Interactable, 10);

        SectionFixture.Tap(section);
        f.World.StepSeconds(1);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Empty(f.Results);
    }

    [Fact]
    public void A_tap_after_the_video_stopped_being_ready_resumes_the_game_and_fails()
    {
        using var f = new SectionFixture();
        f.Ads.Ready = true;
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        f.World.Step();
        // No frame runs between this and the tap, so the section has to find out about the lost
        // video during the tap itself.
        f.Ads.Ready = false;

        SectionFixture.Tap(section);

        Assert.Equal([EnumRewardResult.FAIL], f.Results);
        Assert.Equal(1f, Time.TimeScale);
        // Zero shows that ShowReward was not reached: the FAIL came from the section, not from a
        // closed video.
        Assert.Equal(0, f.Ads.Shown);
    }

    [Fact]
    public void A_video_that_fails_to_display_resumes_the_game_and_fails()
    {
        using var f = new SectionFixture();
        ResourceCatalogue.Windows.Kind.RegisterOnly(f.World.Context.Resources, ResourceCatalogue.Windows.AD_OVERLAY, ResourceCatalogue.Windows.AD_BANNER);
        // The ad always fills but always fails to display, so the button becomes interactable and
        // the failure comes only after the tap.
        global::Ads.Init(new MediationSDK(new LocalMediationService(AdServiceOptions.For(AdFillMode.Always, 1) with { DisplayFailRate = 1 })));
        var section = f.Begin(parent => RewardSectionTemplates.BuildSingle(parent, "Get"));
        f.World.StepUntil(() => section.RewardButton.Button.Interactable, 10);

        SectionFixture.Tap(section);

        Assert.Equal([EnumRewardResult.FAIL], f.Results);
        Assert.Equal(1f, Time.TimeScale);
    }
}
