using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places children in cells of one size, rows filled left to right from the top. The block of
/// used cells sits inside the padded rectangle by the child alignment.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [field: Authored]
    public Vector2 CellSize { get; set; } = new(100f);

    [field: Authored]
    public Vector2 Spacing { get; set; }

    [field: Authored]
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    /// <summary>The number of columns or rows that <see cref="Constraint"/> fixes.</summary>
    [field: Authored]
    public int ConstraintCount { get; set; } = 2;

    public override void SetLayoutHorizontal() => SetCellsAlongAxis(RectAxis.Horizontal);

    public override void SetLayoutVertical() => SetCellsAlongAxis(RectAxis.Vertical);

    private protected override (float Min, float Preferred, float Flexible) CalculateSizes(RectAxis axis)
    {
        var count = Children.Count;
        var fixedCount = Math.Max(1, ConstraintCount);
        int min, preferred;
        if (axis == RectAxis.Horizontal)
        {
            (min, preferred) = Constraint switch
            {
                GridConstraint.FixedColumnCount => (fixedCount, fixedCount),
                GridConstraint.FixedRowCount => (CeilDiv(count, fixedCount), CeilDiv(count, fixedCount)),
                _ => (Math.Min(1, count), (int)MathF.Ceiling(MathF.Sqrt(count))),
            };
        }
        else
        {
            min = Constraint switch
            {
                GridConstraint.FixedColumnCount => CeilDiv(count, fixedCount),
                GridConstraint.FixedRowCount => fixedCount,
                _ => CeilDiv(count, FittingColumns(count)),
            };
            preferred = min;
        }
        var padding = PaddingAlong(axis);
        return (padding + Span(axis, min), padding + Span(axis, preferred), 0f);
    }

    private void SetCellsAlongAxis(RectAxis axis)
    {
        CollectChildren();
        var count = Children.Count;
        if (count == 0)
            return;
        var columns = Columns(count);
        var cells = axis == RectAxis.Horizontal ? Math.Min(columns, count) : CeilDiv(count, columns);
        var start = GetStartOffset(axis, Span(axis, cells));
        var cell = CellSize[(int)axis];
        var step = cell + Spacing[(int)axis];
        for (var i = 0; i < count; i++)
        {
            var index = axis == RectAxis.Horizontal ? i % columns : i / columns;
            SetChildAlongAxis(Children[i], axis, start + (step * index), cell);
        }
    }

    /// <summary>Cells per row: fixed, from the fixed row count, or as many as fit the width.</summary>
    private int Columns(int count) => Constraint switch
    {
        GridConstraint.FixedColumnCount => Math.Max(1, ConstraintCount),
        GridConstraint.FixedRowCount => Math.Max(1, CeilDiv(count, Math.Max(1, ConstraintCount))),
        _ => FittingColumns(count),
    };

    /// <summary>How many columns fit the padded width, at least one (all of them when cells take no room).</summary>
    private int FittingColumns(int count)
    {
        var step = CellSize.X + Spacing.X;
        if (step <= 0f)
            return Math.Max(1, count);
        var space = RectTransform.Size.X - Padding.Horizontal + Spacing.X;
        return Math.Max(1, (int)MathF.Floor((space + 0.001f) / step));
    }

    /// <summary>The length of <paramref name="cells"/> cells with the spacing between them.</summary>
    private float Span(RectAxis axis, int cells)
        => cells <= 0 ? 0f : (cells * CellSize[(int)axis]) + ((cells - 1) * Spacing[(int)axis]);

    private static int CeilDiv(int value, int divisor) => (value + divisor - 1) / divisor;
}
