/*
 * Checks where GridLayoutGroup puts its cells and what preferred size it reports for each kind of
 * constraint. The Grid helper builds the same padded grid with three fixed columns, and tests vary
 * the cell count, alignment or constraint. Placements need a world step first, while preferred
 * sizes can be asked for directly.
 */
using System.Numerics;
using Engine.Testing;
using Engine.UI;

namespace Engine.Tests.UI;

// Cells 50 x 40 with spacing 5, 6 in a 400 x 300 grid padded 10, 20, 30, 40 (inner 370 x 230).
public sealed class GridLayoutGroupTests
{
    [Fact]
    public void FixedColumnsFillRowsFromTheTopLeft()
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var (grid, cells) = Grid(ui, 7, TextAnchor.UpperLeft);

        world.Step();

        for (var i = 0; i < cells.Length; i++)
        {
            var column = i % 3;
            var row = i / 3;
            Assert.Equal(new Vector4(10f + (55f * column), 30f + (46f * row), 50f, 40f), LayoutProbe.Placement(cells[i]));
        }
        // Three columns take 3 x 50 + 2 x 5 + 30 padding = 190. Seven cells fill three rows, so
        // the height is 3 x 40 + 2 x 6 + 70 = 202.
        Assert.Equal(190f, LayoutUtility.GetPreferredSize(grid.RectTransform, RectAxis.Horizontal));
        Assert.Equal(202f, LayoutUtility.GetPreferredSize(grid.RectTransform, RectAxis.Vertical));
    }

    // The block of used cells is aligned; a short last row starts at the block's left.
    [Theory]
    [InlineData(5, TextAnchor.MiddleCenter, 115f, 102f, 170f, 148f)]
    [InlineData(5, TextAnchor.LowerRight, 220f, 174f, 275f, 220f)]
    [InlineData(2, TextAnchor.MiddleCenter, 142.5f, 125f, 197.5f, 125f)]
    [InlineData(2, TextAnchor.UpperRight, 275f, 30f, 330f, 30f)]
    public void AlignmentPlacesTheBlockOfUsedCells(int count, TextAnchor alignment, float firstLeft, float firstTop, float lastLeft, float lastTop)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var (_, cells) = Grid(ui, count, alignment);

        world.Step();

        // Five cells use 3 columns and 2 rows, a block of 160 x 86, so centring gives 10 + (370 -
        // 160) / 2 = 115 and 30 + (230 - 86) / 2 = 102. Two cells use just two columns, a block
        // 105 wide, and start at 142.5.
        Assert.Equal(new Vector4(firstLeft, firstTop, 50f, 40f), LayoutProbe.Placement(cells[0]));
        Assert.Equal(new Vector4(lastLeft, lastTop, 50f, 40f), LayoutProbe.Placement(cells[^1]));
    }

    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 190f, 202f)]
    [InlineData(GridConstraint.FixedRowCount, 2, 245f, 156f)]
    [InlineData(GridConstraint.Flexible, 0, 190f, 156f)]
    public void PreferredSizeFollowsTheConstraint(GridConstraint constraint, int constraintCount, float width, float height)
    {
        using var world = new TestWorld();
        var ui = new UiRig(world);
        var (grid, _) = Grid(ui, 7, TextAnchor.UpperLeft);
        grid.Constraint = constraint;
        grid.ConstraintCount = constraintCount;

        // Two fixed rows need four columns for seven cells, so the width is 200 + 15 + 30 = 245.
        // The flexible width of 190 equals three columns, yet its height of 156 equals two rows,
        // which fits the six columns that the inner width of 370 can hold.
        Assert.Equal(width, LayoutUtility.GetPreferredSize(grid.RectTransform, RectAxis.Horizontal));
        Assert.Equal(height, LayoutUtility.GetPreferredSize(grid.RectTransform, RectAxis.Vertical));
    }

    private static (GridLayoutGroup Grid, RectTransform[] Cells) Grid(UiRig ui, int count, TextAnchor alignment)
    {
        var grid = ui.Rect("Grid", null, new Vector2(400f, 300f)).SceneObject.AddComponent<GridLayoutGroup>();
        grid.Padding = new RectOffset(10, 20, 30, 40);
        grid.CellSize = new Vector2(50f, 40f);
        grid.Spacing = new Vector2(5f, 6f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = alignment;
        var cells = new RectTransform[count];
        for (var i = 0; i < count; i++)
            cells[i] = ui.Rect($"Cell{i}", grid.Transform, new Vector2(10f));
        return (grid, cells);
    }
}
