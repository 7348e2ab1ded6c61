using System.Numerics;

namespace Engine.UI;

/// <summary>Four corners in screen pixels (origin bottom left, y up).</summary>
public readonly record struct UiQuad(Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight)
{
    /// <summary>The quad of a local rectangle under a local-to-screen matrix.</summary>
    public static UiQuad Of(Rect local, in Matrix4x4 toScreen) => new(
        Point(local.X, local.Y, toScreen),
        Point(local.X, local.YMax, toScreen),
        Point(local.XMax, local.YMax, toScreen),
        Point(local.XMax, local.Y, toScreen));

    /// <summary>True when the edges run along the screen axes (no rotation), so a plain rectangle draws it.</summary>
    public bool IsAxisAligned => MathF.Abs(BottomLeft.X - TopLeft.X) < 1e-3f && MathF.Abs(BottomLeft.Y - BottomRight.Y) < 1e-3f;

    public Rect Bounds
    {
        get
        {
            var min = Vector2.Min(Vector2.Min(BottomLeft, TopLeft), Vector2.Min(TopRight, BottomRight));
            var max = Vector2.Max(Vector2.Max(BottomLeft, TopLeft), Vector2.Max(TopRight, BottomRight));
            return Rect.MinMax(min, max);
        }
    }

    /// <summary>Degrees counter-clockwise of the bottom edge from the screen's x axis.</summary>
    public float RotationDegrees
    {
        get
        {
            var edge = BottomRight - BottomLeft;
            return MathF.Atan2(edge.Y, edge.X) * (180f / MathF.PI);
        }
    }

    private static Vector2 Point(float x, float y, in Matrix4x4 m)
    {
        var p = Vector3.Transform(new Vector3(x, y, 0f), m);
        return new Vector2(p.X, p.Y);
    }
}
