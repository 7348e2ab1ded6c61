using System.Numerics;
using Engine.Rendering;

namespace Content.Figures;

/// <summary>
/// Turns a profile about Y into a low-poly mesh for the heroine's pieces. Rows run from top to bottom as
/// (radius, height); a row of radius zero is a pole. The angle grows from +X toward +Z, triangles wind
/// clockwise seen from outside, and v runs from <c>vTop</c> to <c>vBottom</c> so that stacked pieces can
/// share one texture. A sweep short of a whole turn (from <c>startTurn</c>, both in turns) leaves an open shell.
/// </summary>
internal static class HeroineLathe
{
    public static Mesh Build(string name, int slices, ReadOnlySpan<Vector2> rows, float vTop = 0f, float vBottom = 1f, float startTurn = 0f, float sweep = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(slices, 3);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sweep);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(sweep, 1f);
        ArgumentOutOfRangeException.ThrowIfLessThan(rows.Length, 2);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var indices = new List<int>();
        for (var r = 0; r < rows.Length; r++)
        {
            var profileNormal = ProfileNormal(rows, r);
            var v = float.Lerp(vTop, vBottom, (float)r / (rows.Length - 1));
            var pole = rows[r].X == 0f;
            for (var j = 0; j <= slices; j++)
            {
                var turn = (pole && j < slices ? j + 0.5f : j) / slices;
                var (sin, cos) = MathF.SinCos((startTurn + (turn * sweep)) * MathF.Tau);
                vertices.Add(new Vector3(rows[r].X * cos, rows[r].Y, rows[r].X * sin));
                normals.Add(Vector3.Normalize(new Vector3(profileNormal.X * cos, profileNormal.Y, profileNormal.X * sin)));
                uvs.Add(new Vector2(turn, v));
            }
        }
        var row = slices + 1;
        for (var r = 0; r + 1 < rows.Length; r++)
        {
            for (var j = 0; j < slices; j++)
            {
                var topLeft = (r * row) + j;
                var bottomLeft = topLeft + row;
                if (rows[r].X == 0f)
                {
                    indices.AddRange([topLeft, bottomLeft + 1, bottomLeft]);
                }
                else if (rows[r + 1].X == 0f)
                {
                    indices.AddRange([topLeft, topLeft + 1, bottomLeft]);
                }
                else
                {
                    indices.AddRange([topLeft, topLeft + 1, bottomLeft + 1]);
                    indices.AddRange([topLeft, bottomLeft + 1, bottomLeft]);
                }
            }
        }
        return new Mesh(name, [.. vertices], [.. normals], [.. uvs], [.. indices]);
    }

    // Outward normal in the (radius, height) plane: across the profile's tangent, straight up or down at a pole.
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> rows, int r)
    {
        if (rows[r].X == 0f)
            return r == 0 ? Vector2.UnitY : r == rows.Length - 1 ? -Vector2.UnitY : Vector2.UnitX;
        var before = rows[Math.Max(r - 1, 0)];
        var after = rows[Math.Min(r + 1, rows.Length - 1)];
        var tangent = after - before;
        var normal = new Vector2(-tangent.Y, tangent.X);
        return normal.LengthSquared() > 0f ? Vector2.Normalize(normal) : Vector2.UnitX;
    }
}
