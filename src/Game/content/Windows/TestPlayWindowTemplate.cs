/*
 * Builds the test window's tree: a fixed-size panel with a title, a close button and a grid that
 * positions the six buttons. Build then passes the buttons to the TestPlayWindow component in two
 * calls, attaches the animation and returns the root.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Content.Windows;

/// <summary>
/// "UI/Windows/TestPlayWindow": a panel with a title, a close button and a two-column grid of six buttons.
/// </summary>
public static class TestPlayWindowTemplate
{
    private const float PANEL_WIDTH = 900f;
    private const float PANEL_HEIGHT = 820f;
    private const int COLUMNS = 2;
    /// <summary>
    /// Only sizes the grid's rectangle; the layout itself is bound by COLUMNS, so a seventh button
    /// needs this raised too.
    /// </summary>
    private const int ROWS = 3;

    private static readonly Vector2 Cell = new(380f, 150f);
    private static readonly Vector2 Gap = new(40f, 40f);

    public static SceneObject Build()
    {
        var window = WindowTemplate.Create<TestPlayWindow>();
        var root = window.GetComponent<RectTransform>()!;
        var panel = root.AddPanel("Panel", 0f, 0f, PANEL_WIDTH, PANEL_HEIGHT);
        panel.Child("Title").Anchor(0.5f, 1f).At(0f, -40f).Size(620f, 120f).AddTerm("test_play", 72f).FitWidth();
        var close = panel.AddIconButton("CloseButton", WindowIcons.Cross.Value, WindowArt.Red, new Vector2(1f, 1f), -24f, -24f, 110f);

        // Comes to 800 x 530, starting 200 below the panel's top, 40 under the title, and ending
        // 90 above its bottom. A fourth row would make it 720 tall and overrun the 820 panel by
        // 100.
        var grid = panel.Child("Buttons").Anchor(0.5f, 1f).At(0f, -200f)
            .Size((COLUMNS * Cell.X) + Gap.X, (ROWS * Cell.Y) + ((ROWS - 1) * Gap.Y));
        var layout = grid.SceneObject.AddComponent<GridLayoutGroup>();
        layout.CellSize = Cell;
        layout.Spacing = Gap;
        layout.Constraint = GridConstraint.FixedColumnCount;
        layout.ConstraintCount = COLUMNS;
        layout.ChildAlignment = TextAnchor.UpperCenter;

        // Positions are zero because the grid places its children; creation order sets the cells,
        // so reordering these lines moves the buttons.
        var lose = grid.AddLabelButton("LoseButton", "test_lose", WindowArt.Red, 0f, 0f, Cell.X, Cell.Y);
        var win = grid.AddLabelButton("WinButton", "test_win", WindowArt.Green, 0f, 0f, Cell.X, Cell.Y);
        var slider = grid.AddLabelButton("SliderButton", "test_slider", WindowArt.Gold, 0f, 0f, Cell.X, Cell.Y);
        var chests = grid.AddLabelButton("ChestsButton", "test_chests", WindowArt.Gold, 0f, 0f, Cell.X, Cell.Y);
        var offline = grid.AddLabelButton("OfflineButton", "test_offline", WindowArt.Green, 0f, 0f, Cell.X, Cell.Y);
        var daily = grid.AddLabelButton("DailyButton", "test_daily", WindowArt.Red, 0f, 0f, Cell.X, Cell.Y);
        window.Setup(close, lose, win, slider);
        window.SetupRewardButtons(chests, offline, daily);
        WindowAnimationKit.Animate(window.SceneObject, AnimationType.Top, AnimationType.Top);
        return window.SceneObject;
    }
}
