using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Places and sizes the child rectangles of its object, and asks for its own size from theirs plus
/// the padding. Children taking part are the active ones with a rectangle that no enabled
/// <see cref="LayoutElement"/> leaves out.
/// </summary>
public abstract class LayoutGroup : LayoutController, ILayoutElement
{
    private readonly List<RectTransform> _children = [];

    [field: Authored]
    public RectOffset Padding { get; set; } = new();

    [field: Authored]
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.UpperLeft;

    public float MinWidth => GetSizes(RectAxis.Horizontal).Min;

    public float PreferredWidth => GetSizes(RectAxis.Horizontal).Preferred;

    public float FlexibleWidth => GetSizes(RectAxis.Horizontal).Flexible;

    public float MinHeight => GetSizes(RectAxis.Vertical).Min;

    public float PreferredHeight => GetSizes(RectAxis.Vertical).Preferred;

    public float FlexibleHeight => GetSizes(RectAxis.Vertical).Flexible;

    /// <summary>The children taking part, in sibling order, as of the last <see cref="CollectChildren"/>.</summary>
    private protected List<RectTransform> Children => _children;

    internal (float Min, float Preferred, float Flexible) GetSizes(RectAxis axis)
    {
        CollectChildren();
        return CalculateSizes(axis);
    }

    /// <summary>Own sizes along an axis from <see cref="Children"/>, padding included.</summary>
    private protected abstract (float Min, float Preferred, float Flexible) CalculateSizes(RectAxis axis);

    private protected void CollectChildren()
    {
        _children.Clear();
        var transforms = Transform.ChildList;
        for (var i = 0; i < transforms.Count; i++)
        {
            var child = transforms[i];
            if (child.Rect is { } rect && child.SceneObject.ActiveSelf && !LayoutUtility.IsIgnored(child.SceneObject))
                _children.Add(rect);
        }
    }

    private protected float PaddingAlong(RectAxis axis) => axis == RectAxis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    /// <summary>Where a block of <paramref name="requiredSpace"/> starts from the left or top edge, placed in the padded space by the alignment.</summary>
    private protected float GetStartOffset(RectAxis axis, float requiredSpace)
    {
        var surplus = RectTransform.Size[(int)axis] - requiredSpace - PaddingAlong(axis);
        var start = axis == RectAxis.Horizontal ? Padding.Left : Padding.Top;
        return start + (surplus * GetAlignmentOnAxis(axis));
    }

    /// <summary>0 at the left or top, 1 at the right or bottom.</summary>
    private protected float GetAlignmentOnAxis(RectAxis axis)
    {
        var index = (int)ChildAlignment;
        return (axis == RectAxis.Horizontal ? index % 3 : index / 3) * 0.5f;
    }

    /// <summary>Places a child <paramref name="position"/> from the left or top edge with the given size.</summary>
    private protected static void SetChildAlongAxis(RectTransform child, RectAxis axis, float position, float size)
        => child.SetInsetAndSizeFromParentEdge(axis == RectAxis.Horizontal ? RectEdge.Left : RectEdge.Top, position, size);
}
