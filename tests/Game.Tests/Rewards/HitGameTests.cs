/*
 * Checks the HitGame meter, an arrow swinging over sectors that each carry a multiplier, first
 * alone in a bare TestWorld and then inside a reward section. Meter builds a template and
 * instantiates it, and the tests play it for a set time and read Progress or Power. The last test
 * uses a SectionFixture to check that the section keeps the power from the moment of the tap.
 */
using System.Numerics;
using Content.Windows;
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Rewards;

public sealed class HitGameTests
{
    private static HitGame Meter(TestWorld world, params SectorData[] sectors)
    {
        var template = SceneObject.CreateTemplate("HitGame");
        var game = template.AddComponent<HitGame>();
        // View has to be the template's first child, because the tests look up the visible part
        // with GetChild(0).
        var view = new SceneObject("View", template.Transform);
        var arrow = new SceneObject("Arrow", view.Transform);
        game.Setup(arrow.Transform, -90f, 90f, 1f, sectors);
        return EngineObject.Instantiate(game, world.Create("Holder").Transform);
    }

    private static SectorData Sector(float from, float to, int power) => new() { AnglesRange = new Vector2(from, to), Power = power };

    [Fact]
    public void The_arrow_first_moves_towards_zero_then_swings_back()
    {
        using var world = new TestWorld();
        var game = Meter(world);

        game.Play();
        world.StepSeconds(0.3);
        var falling = game.Progress;
        world.StepSeconds(0.5);

        // After 0.3 seconds the arrow is still on its way down; by 0.8 it has turned and is higher
        // again.
        Assert.InRange(falling, 0.1f, 0.3f);
        Assert.True(game.Progress > falling);
    }

    [Theory]
    [InlineData(0.0, 3)]
    [InlineData(0.3, 5)]
    [InlineData(0.45, 0)]
    public void The_power_is_that_of_the_first_sector_holding_the_arrow(double seconds, int power)
    {
        using var world = new TestWorld();
        // The first sector has its bounds reversed and must still hold the arrow at its start. The
        // other two overlap: an angle of -54 lies in both, and the one listed first wins with 5
        // over 9. Outside all sectors the power is 0.
        var game = Meter(world, Sector(10f, -10f, 3), Sector(-60f, -20f, 5), Sector(-70f, -5f, 9));

        game.Play();
        world.StepSeconds(seconds);
        game.Stop();
        // Another second after Stop must not change the power.
        world.StepSeconds(1);

        Assert.Equal(power, game.Power);
    }

    [Fact]
    public void Show_and_hide_switch_the_visible_part()
    {
        using var world = new TestWorld();
        var game = Meter(world);

        game.Hide();
        Assert.False(game.Transform.GetChild(0).SceneObject.ActiveSelf);
        game.Show();
        Assert.True(game.Transform.GetChild(0).SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_mini_game_section_pays_the_power_the_tap_stopped_on()
    {
        using var f = new SectionFixture();
        var section = f.Begin(RewardSectionTemplates.BuildMiniGame);
        var meter = ((RewardMiniGameButton)section.RewardButton).MiniGame;
        // The meter stays hidden until a video is ready, then starts playing within one step.
        Assert.False(meter.Transform.GetChild(0).SceneObject.ActiveSelf);
        f.Ads.Ready = true;
        f.World.Step();
        Assert.True(meter.IsPlaying);

        f.World.StepSeconds(0.3);
        SectionFixture.Tap(section);
        var power = section.Power;
        f.World.StepSeconds(1);

        Assert.False(meter.IsPlaying);
        Assert.InRange(power, 2, 5);
        Assert.Equal(power, section.Power);
        Assert.Equal(EnumRewardResult.NEED_REWARD, f.Results[0]);
    }
}
