/*
 * Checks the text of the main menu's level label against saved progress, the chosen language and
 * the level strip. The first three tests open the menu in a LevelMapFixture, which takes the
 * completed count and a position, and call Translated before the window is created. The last test
 * boots the game through ResultRun and plays a win instead. Label finds the text to compare, and
 * CurrentStripNumber reads the strip's own idea of the current level. Progress and language are
 * reached through static members, so each test sets up its fixture first.
 */
using Content;
using Engine.Localization;
using Engine.UI;
using Game.Tests.LevelMap;

namespace Game.Tests.Windows;

/// <summary>The main menu's label of the level the play button starts, on the game's own menu template.</summary>
public sealed class MenuLevelLabelTests
{
    /// <summary>
    /// Below three completed levels the expected text is the tutorial step, completed + 1 of 3.
    /// From three on it is completed - 2, so 3 gives LEVEL 1 and 30 gives LEVEL 28.
    /// </summary>
    [Theory]
    [InlineData(0u, 0u, "en", "TUTORIAL 1/3")]
    [InlineData(2u, 0u, "en", "TUTORIAL 3/3")]
    [InlineData(3u, 0u, "en", "LEVEL 1")]
    [InlineData(30u, 13u, "en", "LEVEL 28")]
    [InlineData(47u, 4u, "en", "LEVEL 45")]
    [InlineData(30u, 13u, "de", "LEVEL 28")]
    [InlineData(30u, 13u, "ru", "УРОВЕНЬ 28")]
    public void The_menu_names_the_level_to_play_as_the_strip_numbers_it(uint completed, uint position, string language, string expected)
    {
        using var map = new LevelMapFixture(completed, position);
        Translated(language);

        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);

        Assert.Equal(expected, Label(menu).Content);
        Assert.True(Label(menu).SceneObject.ActiveInHierarchy);
        // The strip is compared only once the tutorial is over. The leading space makes the whole
        // number count: without it, a strip showing 8 would match LEVEL 28.
        if (Save.Progress.TutorialIsOver.Value)
            Assert.EndsWith(" " + CurrentStripNumber(menu), expected, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(2u, "TUTORIAL 3/3", "LEVEL 1")]
    [InlineData(42u, "LEVEL 40", "LEVEL 41")]
    public void The_menu_shown_again_after_a_completed_level_names_the_next_one(uint completed, string before, string after)
    {
        using var map = new LevelMapFixture(completed, 0);
        Translated("en");
        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);
        Assert.Equal(before, Label(menu).Content);
        menu.Hide();
        // Gives the hide time to finish, so that showing the same window instance again has to
        // refresh its label.
        map.World.Step(60);

        Save.Progress.IncLevel();
        map.Show(menu);

        Assert.Equal(after, Label(menu).Content);
    }

    [Fact]
    public void The_label_follows_a_change_of_language_while_the_menu_is_up()
    {
        using var map = new LevelMapFixture(30, 13);
        Translated("en");
        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);

        LocalizationService.Current.SetLanguage("fr");
        map.World.Step();

        Assert.Equal("NIVEAU 28", Label(menu).Content);
    }

    [Fact]
    public void After_a_win_the_next_menu_names_the_next_level()
    {
        using var run = new ResultRun();
        // The run launches as its play button would launch it, which puts the menu away.
        run.Press(() => run.Windows.GetWindow<MainWindow>()!.Hide());
        // Kept before the win, because WaitForNextLevel recognises the next level by its being a
        // different object.
        var old = run.Level;
        var section = run.End<WinWindow>(static level => level.Victory(true));
        run.World.StepSeconds(section.DelayForShowingSkipButton + 0.5);
        run.Skip(section);

        run.WaitForNextLevel(old);

        Assert.Equal("TUTORIAL 2/3", Label(run.Windows.GetWindow<MainWindow>()!).Content);
    }

    private static void Translated(string language)
    {
        LocalizationResources.Load(LocalizationService.Current, GameScenes.DefaultContentRoot);
        LocalizationService.Current.SetLanguage(language);
    }

    private static Text Label(MainWindow menu) => LevelMapFixture.Find<Text>(LevelMapFixture.Find<MenuLevelLabel>(menu, "LevelLabel"), "Text");

    private static string CurrentStripNumber(MainWindow menu)
    {
        // Single throws unless exactly one icon is active, so this also checks that the strip
        // marks one current level.
        var strip = menu.SceneObject.GetComponentInChildren<global::LevelProgress>()!;
        var current = strip.SceneObject.GetComponentsInChildren<LevelIcon>().Single(static i => i.State == LevelIconState.Active);
        return LevelMapFixture.Find<Text>(current, "Number").Content;
    }
}
