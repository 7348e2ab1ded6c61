using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Lines children up along one axis with spacing. Along the line, children get their preferred
/// sizes when there is room (growing by their flexible weights with more), between minimum and
/// preferred when there is less; across it they fill the padded space up to their preferred size.
/// </summary>
public abstract class HorizontalOrVerticalLayoutGroup : LayoutGroup
{
    private protected HorizontalOrVerticalLayoutGroup()
    {
    }

    [field: Authored]
    public float Spacing { get; set; }

    /// <summary>Whether the group sets its children's widths from their layout sizes; otherwise they keep their own.</summary>
    [field: Authored]
    public bool ChildControlWidth { get; set; } = true;

    [field: Authored]
    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Whether children share spare width as if each had a flexible width of at least one.</summary>
    [field: Authored]
    public bool ChildForceExpandWidth { get; set; } = true;

    [field: Authored]
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>Places the last child first.</summary>
    [field: Authored]
    public bool ReverseArrangement { get; set; }

    private protected abstract RectAxis MainAxis { get; }

    public override void SetLayoutHorizontal() => SetChildrenAlongAxis(RectAxis.Horizontal);

    public override void SetLayoutVertical() => SetChildrenAlongAxis(RectAxis.Vertical);

    private protected override (float Min, float Preferred, float Flexible) CalculateSizes(RectAxis axis)
    {
        var padding = PaddingAlong(axis);
        var along = axis == MainAxis;
        float min = padding, preferred = padding, flexible = 0f;
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = ChildSizes(children[i], axis);
            if (along)
            {
                min += child.Min + Spacing;
                preferred += child.Preferred + Spacing;
                flexible += child.Flexible;
            }
            else
            {
                min = MathF.Max(min, child.Min + padding);
                preferred = MathF.Max(preferred, child.Preferred + padding);
                flexible = MathF.Max(flexible, child.Flexible);
            }
        }
        if (along && children.Count > 0)
        {
            min -= Spacing;
            preferred -= Spacing;
        }
        return (min, MathF.Max(min, preferred), flexible);
    }

    private void SetChildrenAlongAxis(RectAxis axis)
    {
        CollectChildren();
        if (axis == MainAxis)
            SetChildrenAlong(axis);
        else
            SetChildrenAcross(axis);
    }

    private void SetChildrenAcross(RectAxis axis)
    {
        var inner = RectTransform.Size[(int)axis] - PaddingAlong(axis);
        var alignment = GetAlignmentOnAxis(axis);
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var sizes = ChildSizes(child, axis);
            var space = sizes.Flexible > 0f ? MathF.Max(inner, sizes.Min) : Math.Clamp(inner, sizes.Min, sizes.Preferred);
            var start = GetStartOffset(axis, space);
            if (Controls(axis))
            {
                SetChildAlongAxis(child, axis, start, space);
            }
            else
            {
                var own = child.Size[(int)axis];
                SetChildAlongAxis(child, axis, start + ((space - own) * alignment), own);
            }
        }
    }

    private void SetChildrenAlong(RectAxis axis)
    {
        var size = RectTransform.Size[(int)axis];
        var totals = CalculateSizes(axis);
        var position = (float)(axis == RectAxis.Horizontal ? Padding.Left : Padding.Top);
        var flexibleShare = 0f;
        var surplus = size - totals.Preferred;
        if (surplus > 0f)
        {
            if (totals.Flexible > 0f)
                flexibleShare = surplus / totals.Flexible;
            else
                position = GetStartOffset(axis, totals.Preferred - PaddingAlong(axis));
        }
        var toPreferred = totals.Min == totals.Preferred ? 0f : Math.Clamp((size - totals.Min) / (totals.Preferred - totals.Min), 0f, 1f);
        var alignment = GetAlignmentOnAxis(axis);
        var children = Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[ReverseArrangement ? children.Count - 1 - i : i];
            var sizes = ChildSizes(child, axis);
            var childSize = sizes.Min + ((sizes.Preferred - sizes.Min) * toPreferred) + (sizes.Flexible * flexibleShare);
            if (Controls(axis))
            {
                SetChildAlongAxis(child, axis, position, childSize);
            }
            else
            {
                var own = child.Size[(int)axis];
                SetChildAlongAxis(child, axis, position + ((childSize - own) * alignment), own);
            }
            position += childSize + Spacing;
        }
    }

    /// <summary>A child's sizes as this group uses them: its own size when the group does not control it, flexible when forced to expand.</summary>
    private (float Min, float Preferred, float Flexible) ChildSizes(RectTransform child, RectAxis axis)
    {
        var own = child.Size[(int)axis];
        var (min, preferred, flexible) = Controls(axis) ? LayoutUtility.GetSizes(child, axis) : (own, own, 0f);
        if (axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight)
            flexible = MathF.Max(flexible, 1f);
        return (min, preferred, flexible);
    }

    private bool Controls(RectAxis axis) => axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;
}
