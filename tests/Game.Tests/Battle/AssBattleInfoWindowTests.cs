/*
 * Checks what the battle info window shows: the rival's name, the level text and the health
 * number. Both tests open the window with the two participants of a BattleRun; the first shows it
 * repeatedly, the second strikes the rival and lets the bar catch up.
 */
using Game.Tests.Content;
using game;

namespace Game.Tests.Battle;

public sealed class AssBattleInfoWindowTests
{
    [Fact]
    public void Each_showing_draws_a_rival_name_from_the_config_and_the_level_text_is_the_completed_count()
    {
        using var run = new BattleRun(completed: 7);
        using var configs = ContentConfigs.Load();
        var names = configs.Get<ConfEnemyNames>(AssBattleInfoWindow.ENEMY_NAMES).names;
        // A fixed seed makes the twelve draws the same on each run, so the check for more than one
        // distinct name cannot fail by chance.
        SequenceBuilder.Random = new Random(3);
        var windows = run.Fixture.Windows;

        var shown = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            var window = windows.ShowWindow<AssBattleInfoWindow, AssBattleParticipant, AssBattleParticipant>(run.Player, run.Rival)!;
            shown.Add(window.EnemyName);
            window.Hide();
            run.Fixture.World.Step(30);
        }

        Assert.All(shown, name => Assert.Contains(name, names));
        Assert.True(shown.Distinct().Count() > 1, string.Join(", ", shown));
        Assert.Equal("Level 7", windows.GetWindow<AssBattleInfoWindow>()!.LevelText);
    }

    [Theory]
    [InlineData(100, new[] { 30 }, "70")]
    [InlineData(20, new[] { 15, 15 }, "0")]
    [InlineData(10, new[] { 45 }, "0")]
    public void The_health_number_counts_down_with_each_hit_and_stops_at_zero(int health, int[] hits, string shown)
    {
        using var run = new BattleRun();
        var rival = run.Rival;
        rival.Health.SetStartHeath(health);
        var window = run.Fixture.Windows.ShowWindow<AssBattleInfoWindow, AssBattleParticipant, AssBattleParticipant>(run.Player, rival)!;
        // The second bar is the rival's; its fill is compared with her health below.
        var bar = window.GetComponentsInChildren<AssBattleHealthBar>()[1];

        foreach (var hit in hits)
            rival.BattleCommands.TakeDamage(hit);
        // The number counts down over time, so it is read only after 1.5 seconds. Hits of 15 and
        // 15 on 20 health overshoot by 10, yet the text stops at 0.
        run.Fixture.World.StepSeconds(1.5);

        Assert.Equal(shown, bar.GetComponentsInChildren<Engine.UI.Text>().Single(text => text.SceneObject.Name == "Health").Content);
        Assert.True(bar.CurrentHealth >= 0);
        Assert.Equal(rival.Health.HealthPercent, bar.GetComponentsInChildren<Engine.UI.Image>().Single(image => image.SceneObject.Name == "Fill").FillAmount, 3);
    }
}
