using System.Numerics;

namespace Engine.UI;

/// <summary>Where a screen point falls in a rectangle, as a fraction of its size from the bottom left.</summary>
internal static class RectPoint
{
    /// <summary>0..1 inside the rectangle on each axis, beyond outside; 0 on an axis of no size.</summary>
    public static Vector2 Normalized(RectTransform rect, Vector2 screenPoint)
    {
        var transform = rect.Transform;
        var local = transform.InverseTransformPoint(new Vector3(screenPoint, transform.Position.Z));
        var bounds = rect.Rect;
        var x = bounds.Width != 0f ? (local.X - bounds.X) / bounds.Width : 0f;
        var y = bounds.Height != 0f ? (local.Y - bounds.Y) / bounds.Height : 0f;
        return new Vector2(x, y);
    }
}
