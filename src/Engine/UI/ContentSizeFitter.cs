/*
 * Resizes the object's own rectangle to a size reported by LayoutUtility, one axis per layout
 * pass. Both passes go through Fit, which reads the sizes for its axis and writes the chosen one
 * back.
 */
using Engine.Core;

namespace Engine.UI;

/// <summary>Sizes its own rectangle to the minimum or preferred size its layout elements ask for.</summary>
public sealed class ContentSizeFitter : LayoutController
{
    [field: Authored]
    public FitMode HorizontalFit { get; set; }

    [field: Authored]
    public FitMode VerticalFit { get; set; }

    public override void SetLayoutHorizontal() => Fit(RectAxis.Horizontal, HorizontalFit);

    public override void SetLayoutVertical() => Fit(RectAxis.Vertical, VerticalFit);

    private void Fit(RectAxis axis, FitMode mode)
    {
        // Returning here leaves that axis at its current size.
        if (mode == FitMode.Unconstrained)
            return;
        var rect = RectTransform;
        var sizes = LayoutUtility.GetSizes(rect, axis);
        rect.SetSizeWithCurrentAnchors(axis, mode == FitMode.MinSize ? sizes.Min : sizes.Preferred);
    }
}
