namespace Engine.Rendering;

/// <summary>
/// Shared primitive meshes, built once on first use. Normals point outward, triangles wind clockwise
/// seen from outside, uv (0, 0) is a texture's top left. Round shapes have <see cref="RoundSegments"/>
/// segments around Y.
/// </summary>
public static class Meshes
{
    public const int RoundSegments = 12;
    public const int SphereStacks = 8;
    public const float PlaneSize = 10f;
    public const int PlaneDivisions = 5;

    private static readonly Lazy<Mesh> BoxMesh = new(PrimitiveMeshes.Box);
    private static readonly Lazy<Mesh> SphereMesh = new(() => PrimitiveMeshes.Sphere(RoundSegments, SphereStacks));
    private static readonly Lazy<Mesh> CylinderMesh = new(() => PrimitiveMeshes.Cylinder(RoundSegments));
    private static readonly Lazy<Mesh> ConeMesh = new(() => PrimitiveMeshes.Cone(RoundSegments));
    private static readonly Lazy<Mesh> CapsuleMesh = new(() => PrimitiveMeshes.Capsule(RoundSegments, SphereStacks));
    private static readonly Lazy<Mesh> PlaneMesh = new(() => PrimitiveMeshes.Plane(PlaneSize, PlaneDivisions));
    private static readonly Lazy<Mesh> QuadMesh = new(PrimitiveMeshes.Quad);

    /// <summary>A unit cube about the origin.</summary>
    public static Mesh Box => BoxMesh.Value;

    /// <summary>Radius 0.5 about the origin.</summary>
    public static Mesh Sphere => SphereMesh.Value;

    /// <summary>Radius 0.5, height 1, centred on the origin (y from -0.5 to 0.5).</summary>
    public static Mesh Cylinder => CylinderMesh.Value;

    /// <summary>Base of radius 0.5 at y = -0.5, apex at y = 0.5: centred like the cylinder.</summary>
    public static Mesh Cone => ConeMesh.Value;

    /// <summary>Radius 0.5, height 2 from end to end, centred on the origin along Y.</summary>
    public static Mesh Capsule => CapsuleMesh.Value;

    /// <summary>10 x 10 in XZ at y = 0, facing +Y.</summary>
    public static Mesh Plane => PlaneMesh.Value;

    /// <summary>1 x 1 in XY at z = 0, facing -Z (toward a camera looking along +Z).</summary>
    public static Mesh Quad => QuadMesh.Value;
}
