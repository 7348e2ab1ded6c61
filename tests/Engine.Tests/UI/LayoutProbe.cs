using System.Numerics;
using Engine.Core;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>Reads where a laid-out rectangle sits in its parent, as a layout states it.</summary>
internal static class LayoutProbe
{
    /// <summary>(inset from the parent's left edge, inset from its top edge, width, height).</summary>
    public static Vector4 Placement(RectTransform child)
    {
        var parent = child.Transform.Parent!.Rect!.Rect;
        var local = child.Transform.LocalPosition;
        var rect = child.Rect;
        var left = local.X + rect.X - parent.X;
        var top = parent.YMax - (local.Y + rect.YMax);
        return new Vector4(left, top, rect.Width, rect.Height);
    }

    public static RectTransform Element(UiRig ui, string name, Transform parent, Vector2 size, float minWidth = -1f, float preferredWidth = -1f, float flexibleWidth = -1f, float minHeight = -1f, float preferredHeight = -1f, float flexibleHeight = -1f)
    {
        var rect = ui.Rect(name, parent, size);
        var element = rect.SceneObject.AddComponent<LayoutElement>();
        element.MinWidth = minWidth;
        element.PreferredWidth = preferredWidth;
        element.FlexibleWidth = flexibleWidth;
        element.MinHeight = minHeight;
        element.PreferredHeight = preferredHeight;
        element.FlexibleHeight = flexibleHeight;
        return rect;
    }
}
