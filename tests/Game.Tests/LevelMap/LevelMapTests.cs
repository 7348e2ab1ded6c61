/*
 * Checks how saved progress turns into level icons, on the main menu's strip and in the map
 * window. Each test builds a LevelMapFixture from a number of completed levels and a position in
 * the saved sequence, opens a window through Show and reads the scene below it. In these cases the
 * map index of the current level is three less than the completed count, so 28 completed gives
 * index 25, and every ten indexes make one section. The helpers at the end read children directly,
 * so leftovers in the scene are noticed.
 */
using Engine.Core;
using Engine.UI;
using Game.Tests.Movement;

namespace Game.Tests.LevelMap;

/// <summary>The main menu's level strip and the level map window on the game's own templates.</summary>
public sealed class LevelMapTests
{
    /// <summary>
    /// Name of the design event counted for each opening of the map; the comparison is exact.
    /// </summary>
    private const string OPENED_EVENT = "UI:Opened:Map";

    // Levels 20 and 21 are bosses and the one between them a reward level in the test catalogue.
    private static readonly string[] SequenceIcons = ["BossLevelIcon", "RewardLevelIcon", "BossLevelIcon", "LevelIcon", "LevelIcon", "LevelIcon", "LevelIcon", "LevelIcon", "LevelIcon", "LevelIcon"];

    /// <summary>
    /// The position 13 gives place 3 in a section of ten, so three cells are completed, the fourth
    /// is active and six are unreached. The icon kinds follow the first ten entries of the saved
    /// sequence.
    /// </summary>
    [Fact]
    public void The_strip_marks_the_current_level_of_the_section_and_fills_up_to_it()
    {
        // Thirty completed levels, the fourteenth of the saved sequence to play: its place in the section is 3.
        using var map = new LevelMapFixture(30, 13);
        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);
        var strip = menu.SceneObject.GetComponentInChildren<global::LevelProgress>(includeInactive: true)!;

        var cells = Cells(strip);
        var icons = cells.Select(static c => c.GetComponentInChildren<LevelIcon>()!).ToArray();

        Assert.True(strip.SceneObject.ActiveInHierarchy);
        Assert.Equal(SequenceIcons, icons.Select(static i => i.SceneObject.Name));
        Assert.Equal(
            [LevelIconState.Completed, LevelIconState.Completed, LevelIconState.Completed, LevelIconState.Active, .. Enumerable.Repeat(LevelIconState.Unreached, 6)],
            icons.Select(static i => i.State));
        Assert.All(icons, static i => Assert.Equal([i.State.ToString()], ShownStates(i)));
        // Map index 27 is the current level, shown as level 28 among 25 to 34.
        Assert.Equal(Enumerable.Range(25, 10).Select(static n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)), icons.Select(static i => LevelMapFixture.Find<Text>(i, "Number").Content));
        // The cells must lie in ascending X, and the fill must be as wide as the active cell's X,
        // so that it ends at that cell.
        var x = cells.Select(static c => c.GetComponent<RectTransform>()!.AnchoredPosition.X).ToArray();
        Assert.Equal(x.Order(), x);
        Assert.Equal(x[3], strip.sliderFill!.SizeDelta.X);
    }

    /// <summary>
    /// The strip is first built at place 1; two level increases while the menu is hidden move it to
    /// place 3. Exactly ten cells after the second showing means that the first ten were cleared
    /// and not added to.
    /// </summary>
    [Fact]
    public void A_strip_shown_again_holds_only_the_new_cells_and_fills_up_to_the_new_current_one()
    {
        using var map = new LevelMapFixture(30, 11);
        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);
        menu.Hide();
        // Gives the closing time to finish before progress changes and the same window is shown
        // again.
        map.World.Step(60);
        Save.Progress.IncLevel();
        Save.Progress.IncLevel();

        map.Show(menu);

        var strip = menu.SceneObject.GetComponentInChildren<global::LevelProgress>()!;
        var cells = Cells(strip);
        Assert.Equal(10, cells.Length);
        Assert.Equal(LevelIconState.Active, cells[3].GetComponentInChildren<LevelIcon>()!.State);
        Assert.Equal(cells[3].GetComponent<RectTransform>()!.AnchoredPosition.X, strip.sliderFill!.SizeDelta.X);
    }

    /// <summary>
    /// The rows sit on either side of the limit: with 2 levels completed strip and button are
    /// hidden, with 3 they show. A hidden strip must hold no cells at all, and inactive objects are
    /// searched because it could not be found otherwise.
    /// </summary>
    [Theory]
    [InlineData(2u, false)]
    [InlineData(3u, true)]
    [InlineData(30u, true)]
    public void The_strip_and_the_map_button_show_only_once_the_tutorial_is_over(uint completed, bool shown)
    {
        using var map = new LevelMapFixture(completed, 0);

        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);

        var strip = menu.SceneObject.GetComponentInChildren<global::LevelProgress>(includeInactive: true)!;
        Assert.Equal(shown, strip.SceneObject.ActiveInHierarchy);
        Assert.Equal(shown, LevelMapFixture.Find<Button>(menu, "MapButton").SceneObject.ActiveInHierarchy);
        Assert.Equal(shown ? 10 : 0, Cells(strip).Length);
    }

    /// <summary>
    /// With 28 completed the player is at index 25, in section 2, so sections 1 to 4 are shown. The
    /// children must follow the same order as the list, with the highest section first. The scroll
    /// value counts from the lowest section: (2 - 1) / (4 - 1) = 1/3.
    /// </summary>
    [Fact]
    public void The_map_at_level_25_shows_one_section_before_and_two_after_the_players_farthest_first_and_scrolls_to_it()
    {
        using var map = new LevelMapFixture(28, 5);

        var window = map.Show(map.Windows.GetOrCreateWindow<MapWindow>()!);
        map.World.Step(5);

        var container = window.Container!;
        Assert.Equal([4, 3, 2, 1], container.Sections.Select(static s => s.SequenceIndex));
        Assert.Equal(container.Sections.Select(static s => s.Transform), Children(container.Sections[0].Transform.Parent!));
        Assert.Equal(
            container.Sections.Select(s => map.Locations.locations[s.SequenceIndex % map.Locations.LocationCount].Preview),
            container.Sections.Select(static s => LevelMapFixture.Find<Image>(s, "Picture").Sprite));
        Assert.Equal(1f / 3f, LevelMapFixture.Find<Scrollbar>(window, "Scrollbar").Value, 1e-4f);
        Assert.Equal(1f / 3f, window.SceneObject.GetComponentInChildren<ScrollRect>()!.VerticalNormalizedPosition, 1e-3f);
    }

    /// <summary>
    /// With 8 completed the index is 5, in section 0; three sections before it are allowed but none
    /// exist, so the range is 0 to 2. With 42 completed the index is 39, in section 3, and limits
    /// of 0 leave just that section.
    /// </summary>
    [Theory]
    [InlineData(28u, 1, 2, 1, 4)]
    [InlineData(8u, 3, 2, 0, 2)]
    [InlineData(3u, 1, 2, 0, 2)]
    [InlineData(42u, 1, 1, 2, 4)]
    [InlineData(42u, 0, 0, 3, 3)]
    public void The_map_shows_the_sections_around_the_players_never_one_before_the_first(uint completed, int previous, int next, int first, int last)
    {
        using var map = new LevelMapFixture(completed, 0);
        var window = map.Windows.GetOrCreateWindow<MapWindow>()!;
        // The limits are set by field name before the window is shown, so the strings must match
        // the fields' exact spelling and the compiler will not catch a rename.
        window.Container!.Set("_maxPreviourSequenceInMap", previous).Set("_maxNextSequenceInMap", next);

        map.Show(window);

        // GetSequenceCount returns the distance between the end sections, one less than the number
        // shown: 1 to 4 returns 3 for four sections. That is why the range below adds 1.
        Assert.Equal(last - first, window.Container!.GetSequenceCount(out var start, out var end));
        Assert.Equal((first, last), (start, end));
        Assert.Equal(Enumerable.Range(first, last - first + 1).Reverse(), window.Container!.Sections.Select(static s => s.SequenceIndex));
        // With a single section the division would be 0 / 0, so the expected scroll is 0 in that
        // case.
        var expectedScroll = last == first ? 0f : (MapContainer.GetPlayerSequenceIndex() - first) / (float)(last - first);
        Assert.Equal(expectedScroll, LevelMapFixture.Find<Scrollbar>(window, "Scrollbar").Value, 1e-4f);
    }

    /// <summary>
    /// The level types repeat in each section, while state and number come from the map index.
    /// Section 2 covers indexes 20 to 29, so its first five icons are completed, the sixth is
    /// active, and its first number is 21.
    /// </summary>
    [Fact]
    public void Every_section_shows_the_current_sequences_level_types_in_states_by_the_map_index()
    {
        using var map = new LevelMapFixture(28, 5);

        var window = map.Show(map.Windows.GetOrCreateWindow<MapWindow>()!);

        foreach (var section in window.Container!.Sections)
        {
            var icons = section.Road!.LevelAnchors.Select(static a => a.SceneObject.GetComponentInChildren<LevelIcon>()!).ToArray();
            Assert.Equal(SequenceIcons, icons.Select(static i => i.SceneObject.Name));
            var expected = Enumerable.Range(section.SequenceIndex * 10, 10).Select(static i => i < 25 ? LevelIconState.Completed : i == 25 ? LevelIconState.Active : LevelIconState.Unreached);
            Assert.Equal(expected, icons.Select(static i => i.State));
            Assert.Equal((section.SequenceIndex * 10) + 1 + "", LevelMapFixture.Find<Text>(icons[0], "Number").Content);
        }
    }

    /// <summary>
    /// The last row has a player index below zero, which leaves even the first icon unreached.
    /// </summary>
    [Theory]
    [InlineData(0, 0, LevelIconState.Active)]
    [InlineData(24, 25, LevelIconState.Completed)]
    [InlineData(26, 25, LevelIconState.Unreached)]
    [InlineData(0, -3, LevelIconState.Unreached)]
    public void An_icon_is_current_at_the_players_index_completed_before_it_and_unreached_after(int icon, int current, LevelIconState expected)
        => Assert.Equal(expected, RoadInMap.GetIconState(icon, current));

    /// <summary>
    /// The event list grows over the whole test, so one event per opening gives counts of 1 and
    /// then 2. The map must be fully gone before the next click, which is why the loop waits until
    /// GetWindow returns null.
    /// </summary>
    [Fact]
    public void Each_opening_of_the_map_sends_one_opened_event_and_its_close_button_closes_it()
    {
        using var map = new LevelMapFixture(28, 5);
        var menu = map.Show(map.Windows.GetOrCreateWindow<MainWindow>()!);
        var opened = new List<int>();

        for (var i = 0; i < 2; i++)
        {
            LevelMapFixture.Find<Button>(menu, "MapButton").OnClick.Invoke();
            map.World.StepUntil(() => map.Windows.IsWindowVisible<MapWindow>(), 300);
            // The extra frames give a repeated event time to appear before the count is taken.
            map.World.Step(30);
            opened.Add(map.DesignEvents().Count(static name => name == OPENED_EVENT));
            LevelMapFixture.Find<Button>(map.Windows.GetWindow<MapWindow>()!, "CloseButton").OnClick.Invoke();
            map.World.StepUntil(() => map.Windows.GetWindow<MapWindow>() is null, 300);
        }

        Assert.Equal([1, 2], opened);
        Assert.True(map.DesignEventHasNoValue(0));
        Assert.False(map.Windows.IsWindowVisible<MapWindow>());
    }

    /// <summary>
    /// The window is not shown; the strip is called directly with level 1 as the second entry. The
    /// exception is the expected result, so a sequence given to the strip must hold no tutorial
    /// level.
    /// </summary>
    [Fact]
    public void A_tutorial_level_in_the_sequence_has_no_icon()
    {
        using var map = new LevelMapFixture(30, 0);
        var strip = map.Windows.GetOrCreateWindow<MainWindow>()!.SceneObject.GetComponentInChildren<global::LevelProgress>(includeInactive: true)!;

        Assert.Throws<ArgumentOutOfRangeException>(() => strip.UpdateViewState([4, 1, 5, 6, 7, 8, 9, 10, 11, 12]));
    }

    /// <summary>
    /// Walks the direct children by index and is evaluated lazily, so each enumeration reads the
    /// scene as it is then.
    /// </summary>
    private static IEnumerable<Transform> Children(Transform parent) => Enumerable.Range(0, parent.ChildCount).Select(parent.GetChild);

    /// <summary>
    /// Uses each child's own active flag, so a hidden parent does not matter. The children are
    /// named after the LevelIconState values, and other children are ignored.
    /// </summary>
    private static IEnumerable<string> ShownStates(LevelIcon icon)
        => Children(icon.Transform).Where(static t => t.SceneObject.ActiveSelf && t.SceneObject.Name is "Active" or "Unreached" or "Completed").Select(static t => t.SceneObject.Name);

    /// <summary>
    /// Takes one entry per child of the container, so a leftover child changes the length; one
    /// without a LevelProgressCell would come out as null.
    /// </summary>
    private static LevelProgressCell[] Cells(global::LevelProgress strip)
        => [.. Children(strip.container!.Transform).Select(static t => t.SceneObject.GetComponent<LevelProgressCell>()!)];
}
