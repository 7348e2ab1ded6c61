using Engine.Core;

namespace Engine.UI;

/// <summary>
/// The sizes a rectangle asks of the layout along an axis: for each size the largest any enabled
/// layout element on its object gives, where a <see cref="LayoutElement"/> that sets it overrides the rest.
/// </summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, RectAxis axis) => GetSizes(rect, axis).Min;

    public static float GetPreferredSize(RectTransform rect, RectAxis axis) => GetSizes(rect, axis).Preferred;

    public static float GetFlexibleSize(RectTransform rect, RectAxis axis) => GetSizes(rect, axis).Flexible;

    /// <summary>Whether a layout group leaves this object out.</summary>
    internal static bool IsIgnored(SceneObject obj)
    {
        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is LayoutElement { IsActiveAndEnabled: true, IgnoreLayout: true })
                return true;
        }
        return false;
    }

    /// <summary>All three sizes in one walk of the components (a group measures its children once).</summary>
    internal static (float Min, float Preferred, float Flexible) GetSizes(RectTransform rect, RectAxis axis)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var horizontal = axis == RectAxis.Horizontal;
        float min = -1f, preferred = -1f, flexible = -1f;
        float setMin = -1f, setPreferred = -1f, setFlexible = -1f;
        var components = rect.SceneObject.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Behaviour { IsActiveAndEnabled: false }:
                    continue;
                case LayoutElement element:
                    setMin = MathF.Max(setMin, horizontal ? element.MinWidth : element.MinHeight);
                    setPreferred = MathF.Max(setPreferred, horizontal ? element.PreferredWidth : element.PreferredHeight);
                    setFlexible = MathF.Max(setFlexible, horizontal ? element.FlexibleWidth : element.FlexibleHeight);
                    break;
                case LayoutGroup group:
                    var sizes = group.GetSizes(axis);
                    min = MathF.Max(min, sizes.Min);
                    preferred = MathF.Max(preferred, sizes.Preferred);
                    flexible = MathF.Max(flexible, sizes.Flexible);
                    break;
                case ILayoutElement element:
                    min = MathF.Max(min, horizontal ? element.MinWidth : element.MinHeight);
                    preferred = MathF.Max(preferred, horizontal ? element.PreferredWidth : element.PreferredHeight);
                    flexible = MathF.Max(flexible, horizontal ? element.FlexibleWidth : element.FlexibleHeight);
                    break;
            }
        }
        min = Pick(setMin, min);
        return (min, MathF.Max(min, Pick(setPreferred, preferred)), Pick(setFlexible, flexible));
    }

    private static float Pick(float set, float given) => set >= 0f ? set : MathF.Max(0f, given);
}
