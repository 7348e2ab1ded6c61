/*
 * Pairs a mesh with its object's transform and recomputes the world box from the mesh's local box
 * on each read.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Rendering;

/// <summary>Draws a mesh at its object's transform with its materials.</summary>
public sealed class MeshRenderer : Renderer
{
    [field: Authored]
    public Mesh? Mesh { get; set; }

    /// <summary>
    /// Without a mesh this is a zero-size box at the object's position.
    /// </summary>
    public override Bounds WorldBounds => Mesh is null ? new Bounds(Transform.Position, Vector3.Zero) : Transformed(Mesh.Bounds, Transform.LocalToWorldMatrix);

    /// <summary>The world box around a local box under a matrix.</summary>
    public static Bounds Transformed(Bounds local, in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(local.Center, matrix);
        var extents = local.Extents;
        // Absolute values keep negative matrix terms from shrinking the box: extents (1, 2, 0)
        // turned 90 degrees about Z become (2, 1, 0).
        var worldExtents = new Vector3(
            (MathF.Abs(matrix.M11) * extents.X) + (MathF.Abs(matrix.M21) * extents.Y) + (MathF.Abs(matrix.M31) * extents.Z),
            (MathF.Abs(matrix.M12) * extents.X) + (MathF.Abs(matrix.M22) * extents.Y) + (MathF.Abs(matrix.M32) * extents.Z),
            (MathF.Abs(matrix.M13) * extents.X) + (MathF.Abs(matrix.M23) * extents.Y) + (MathF.Abs(matrix.M33) * extents.Z));
        return new Bounds(center, worldExtents * 2f);
    }
}
