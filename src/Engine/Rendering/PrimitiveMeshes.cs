using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// Builds the primitive shapes. Seen from outside, a face's right is Cross(up, inward) in the left-handed
/// frame, and corners run top left, top right, bottom right, bottom left: clockwise. Uv (0, 0) is a
/// texture's top left, as sprite rows run from the top.
/// </summary>
internal static class PrimitiveMeshes
{
    public static Mesh Box()
    {
        var builder = new MeshBuilder();
        Face(builder, Vector3.UnitX, Vector3.UnitY);
        Face(builder, -Vector3.UnitX, Vector3.UnitY);
        Face(builder, Vector3.UnitZ, Vector3.UnitY);
        Face(builder, -Vector3.UnitZ, Vector3.UnitY);
        Face(builder, Vector3.UnitY, Vector3.UnitZ);
        Face(builder, -Vector3.UnitY, -Vector3.UnitZ);
        return builder.Build("Box");
    }

    public static Mesh Sphere(int slices, int stacks)
    {
        var rows = new (float Radius, float Y, Vector2 Normal, float V)[stacks + 1];
        for (var i = 0; i <= stacks; i++)
        {
            var theta = MathF.PI * i / stacks;
            var (sin, cos) = i == stacks ? (0f, -1f) : MathF.SinCos(theta);
            rows[i] = (0.5f * sin, 0.5f * cos, new Vector2(sin, cos), (float)i / stacks);
        }
        var builder = new MeshBuilder();
        Lathe(builder, slices, rows);
        return builder.Build("Sphere");
    }

    /// <summary>Two half spheres of radius 0.5 joined by a band, from y = -1 to 1.</summary>
    public static Mesh Capsule(int slices, int stacks)
    {
        var half = stacks / 2;
        var rows = new (float Radius, float Y, Vector2 Normal, float V)[stacks + 2];
        for (var i = 0; i <= stacks; i++)
        {
            var theta = MathF.PI * i / stacks;
            var (sin, cos) = i == stacks ? (0f, -1f) : MathF.SinCos(theta);
            var normal = new Vector2(sin, i == half ? 0f : cos);
            var radius = 0.5f * sin;
            var y = (0.5f * normal.Y) + 0.5f;
            if (i >= half)
                rows[i + 1] = (radius, y - 1f, normal, (1f - (y - 1f)) / 2f);
            if (i <= half)
                rows[i] = (radius, y, normal, (1f - y) / 2f);
        }
        var builder = new MeshBuilder();
        Lathe(builder, slices, rows);
        return builder.Build("Capsule");
    }

    /// <summary>Radius 0.5, from y = -0.5 to 0.5.</summary>
    public static Mesh Cylinder(int slices)
    {
        var builder = new MeshBuilder();
        Lathe(builder, slices, [(0.5f, 0.5f, Vector2.UnitX, 0f), (0.5f, -0.5f, Vector2.UnitX, 1f)]);
        Disc(builder, slices, 0.5f, true);
        Disc(builder, slices, -0.5f, false);
        return builder.Build("Cylinder");
    }

    /// <summary>Base of radius 0.5 at y = -0.5, apex at y = 0.5.</summary>
    public static Mesh Cone(int slices)
    {
        var normal = Vector2.Normalize(new Vector2(1f, 0.5f));
        var builder = new MeshBuilder();
        Lathe(builder, slices, [(0f, 0.5f, normal, 0f), (0.5f, -0.5f, normal, 1f)]);
        Disc(builder, slices, -0.5f, false);
        return builder.Build("Cone");
    }

    /// <summary><paramref name="size"/> square in XZ facing +Y, in <paramref name="divisions"/> squares a side.</summary>
    public static Mesh Plane(float size, int divisions)
    {
        var builder = new MeshBuilder();
        var step = size / divisions;
        var start = -1;
        for (var k = 0; k <= divisions; k++)
        {
            for (var i = 0; i <= divisions; i++)
            {
                var position = new Vector3((-size / 2f) + (i * step), 0f, (-size / 2f) + (k * step));
                var index = builder.Vertex(position, Vector3.UnitY, new Vector2((float)i / divisions, 1f - ((float)k / divisions)));
                if (start < 0)
                    start = index;
            }
        }
        var row = divisions + 1;
        for (var k = 0; k < divisions; k++)
        {
            for (var i = 0; i < divisions; i++)
            {
                var bottomLeft = start + (k * row) + i;
                var topLeft = bottomLeft + row;
                builder.Quad(topLeft, topLeft + 1, bottomLeft + 1, bottomLeft);
            }
        }
        return builder.Build("Plane");
    }

    /// <summary>1 x 1 in XY, facing -Z (toward a camera looking along +Z).</summary>
    public static Mesh Quad()
    {
        var builder = new MeshBuilder();
        Face(builder, -Vector3.UnitZ, Vector3.UnitY, 0f);
        return builder.Build("Quad");
    }

    /// <summary>A unit square facing <paramref name="normal"/>, <paramref name="lift"/> out from the centre along it.</summary>
    private static void Face(MeshBuilder builder, Vector3 normal, Vector3 up, float lift = 0.5f)
    {
        var right = Vector3.Cross(up, -normal);
        var centre = normal * lift;
        var topLeft = builder.Vertex(centre + ((up - right) * 0.5f), normal, new Vector2(0f, 0f));
        var topRight = builder.Vertex(centre + ((up + right) * 0.5f), normal, new Vector2(1f, 0f));
        var bottomRight = builder.Vertex(centre + ((right - up) * 0.5f), normal, new Vector2(1f, 1f));
        var bottomLeft = builder.Vertex(centre - ((up + right) * 0.5f), normal, new Vector2(0f, 1f));
        builder.Quad(topLeft, topRight, bottomRight, bottomLeft);
    }

    /// <summary>
    /// Turns a profile (rows from top to bottom: radius, height, normal in the radius-height plane, v)
    /// about Y. The angle grows from +X toward +Z, which is rightward seen from outside; a row of radius
    /// zero is a pole and closes the surface with triangles.
    /// </summary>
    private static void Lathe(MeshBuilder builder, int slices, ReadOnlySpan<(float Radius, float Y, Vector2 Normal, float V)> rows)
    {
        var first = -1;
        for (var r = 0; r < rows.Length; r++)
        {
            var (radius, y, normal, v) = rows[r];
            var pole = radius == 0f;
            for (var j = 0; j <= slices; j++)
            {
                var turn = (pole && j < slices ? j + 0.5f : j) / slices;
                var (sin, cos) = MathF.SinCos(turn * MathF.Tau);
                var index = builder.Vertex(
                    new Vector3(radius * cos, y, radius * sin),
                    Vector3.Normalize(new Vector3(normal.X * cos, normal.Y, normal.X * sin)),
                    new Vector2(turn, v));
                if (first < 0)
                    first = index;
            }
        }
        var row = slices + 1;
        for (var r = 0; r + 1 < rows.Length; r++)
        {
            for (var j = 0; j < slices; j++)
            {
                var topLeft = first + (r * row) + j;
                var bottomLeft = topLeft + row;
                if (rows[r].Radius == 0f)
                    builder.Triangle(topLeft, bottomLeft + 1, bottomLeft);
                else if (rows[r + 1].Radius == 0f)
                    builder.Triangle(topLeft, topLeft + 1, bottomLeft);
                else
                    builder.Quad(topLeft, topLeft + 1, bottomLeft + 1, bottomLeft);
            }
        }
    }

    /// <summary>A flat cap of radius 0.5 at height <paramref name="y"/>, facing up or down.</summary>
    private static void Disc(MeshBuilder builder, int slices, float y, bool facingUp)
    {
        var normal = facingUp ? Vector3.UnitY : -Vector3.UnitY;
        var centre = builder.Vertex(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j < slices; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / slices);
            builder.Vertex(new Vector3(0.5f * cos, y, 0.5f * sin), normal, new Vector2(0.5f + (0.5f * cos), 0.5f - (0.5f * sin)));
        }
        for (var j = 0; j < slices; j++)
        {
            var current = centre + 1 + j;
            var next = centre + 1 + ((j + 1) % slices);
            if (facingUp)
                builder.Triangle(centre, next, current);
            else
                builder.Triangle(centre, current, next);
        }
    }
}
