/*
 * Checks the meter on which the player times her hit: how its counter swings, which damage it
 * shows and what a tap reports. Both tests open the window directly with a damage list, without
 * playing a battle, and step the world until the meter runs.
 */
using Content.Templates;

namespace Game.Tests.Battle;

public sealed class GetDamageMeterWindowTests
{
    [Fact]
    public void The_counter_starts_at_the_weakest_hit_reaches_the_hardest_as_its_phase_hits_zero_and_runs_back()
    {
        using var run = new BattleRun();
        var damages = HeroineTemplate.BattleDamages.ToArray();
        var meter = run.Fixture.Windows.ShowWindow<GetDamageMeterWindow, int[]>(damages)!;
        var world = run.Fixture.World;
        world.StepUntil(() => meter.IsRunning, BattleRun.MAX_FRAMES);

        var atStart = (meter.CounterPhase, meter.WheelMultiplier);
        // Two seconds are half a swing: the phase falls from 1 to 0 while the step climbs to the
        // highest, and the next two seconds take both back. The checks leave 0.02 of slack because
        // time moves in whole frames.
        world.StepSeconds(2);
        var atTwo = (meter.CounterPhase, meter.WheelMultiplier, meter.CounterText);
        world.StepSeconds(2);
        var atFour = (meter.CounterPhase, meter.WheelMultiplier);

        Assert.Equal((1f, 0), atStart);
        Assert.True(atTwo.CounterPhase < 0.02f, atTwo.ToString());
        Assert.Equal(GetDamageMeterWindow.MAX_MULTIPLIER, atTwo.WheelMultiplier);
        Assert.Equal(damages[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), atTwo.CounterText);
        Assert.True(atFour.CounterPhase > 0.98f, atFour.ToString());
        Assert.Equal(0, atFour.WheelMultiplier);
    }

    [Fact]
    public void A_shorter_damage_list_shows_its_last_entry_for_the_higher_steps_and_keeps_the_first_list_it_was_shown()
    {
        using var run = new BattleRun();
        var windows = run.Fixture.Windows;
        var meter = windows.ShowWindow<GetDamageMeterWindow, int[]>([4, 9])!;
        meter.Hide();
        run.Fixture.World.StepSeconds(1);
        // The window is shown again with another list, but the values of the first showing stay in
        // use.
        windows.ShowWindow<GetDamageMeterWindow, int[]>([100, 200, 300]);
        var clicked = new List<int>();
        meter.OnClicked += clicked.Add;

        run.Fixture.World.StepUntil(() => meter.IsRunning && meter.WheelMultiplier == GetDamageMeterWindow.MAX_MULTIPLIER, BattleRun.MAX_FRAMES);
        // One more frame lets the text follow the step just reached.
        run.Fixture.World.Step();
        var counter = meter.CounterText;
        run.Fixture.World.Input.PointerDown(new System.Numerics.Vector2(250f, 400f));
        run.Fixture.World.Step();

        Assert.Equal([4, 9], meter.DamageValues);
        // Two entries cover only steps 0 and 1, so the highest step shows the last one, 9.
        Assert.Equal("9", counter);
        // A click reports the step, not the damage shown beside it.
        Assert.Equal([GetDamageMeterWindow.MAX_MULTIPLIER], clicked);
        Assert.False(meter.IsRunning);
    }
}
