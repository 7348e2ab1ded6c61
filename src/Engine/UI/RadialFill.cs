using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The pie of a radial fill as a triangle fan round the centre. Angles are measured in the
/// rectangle's own 0..1 square, so an eighth of a fill reaches a corner whatever the proportions.
/// </summary>
internal static class RadialFill
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public static void Add(UiDrawList list, Rect rect, in Matrix4x4 toScreen, Sprite? sprite, Vector4 color, int origin, bool clockwise, float amount)
    {
        var start = (origin & 3) switch
        {
            0 => 270f,
            1 => 0f,
            2 => 90f,
            _ => 180f,
        };
        var direction = clockwise ? -1f : 1f;
        var sweep = amount * 360f;
        var center = Vertex(rect, toScreen, Vector2.Zero);
        var previous = Vertex(rect, toScreen, OnSquare(start));
        Span<float> corners = stackalloc float[4];
        for (var i = 0; i < 4; i++)
            corners[i] = Wrap((CornerAngles[i] - start) * direction);
        corners.Sort();

        list.BeginPolygon(sprite, color);
        foreach (var along in corners)
        {
            if (along <= 0f || along >= sweep)
                continue;
            var corner = Vertex(rect, toScreen, OnSquare(start + (direction * along)));
            list.AddTriangle(center, previous, corner);
            previous = corner;
        }
        list.AddTriangle(center, previous, Vertex(rect, toScreen, OnSquare(start + (direction * sweep))));
        list.EndPolygon();
    }

    /// <summary>The point of the square from -1 to 1 that a ray from the centre at <paramref name="degrees"/> reaches.</summary>
    private static Vector2 OnSquare(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        var ray = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        return ray / MathF.Max(MathF.Abs(ray.X), MathF.Abs(ray.Y));
    }

    private static UiVertex Vertex(Rect rect, in Matrix4x4 toScreen, Vector2 square)
    {
        var uv = (square + Vector2.One) / 2f;
        var local = rect.Position + (uv * rect.Size);
        var screen = Vector3.Transform(new Vector3(local, 0f), toScreen);
        return new UiVertex(new Vector2(screen.X, screen.Y), uv);
    }

    private static float Wrap(float degrees)
    {
        var wrapped = degrees % 360f;
        return wrapped < 0f ? wrapped + 360f : wrapped;
    }
}
