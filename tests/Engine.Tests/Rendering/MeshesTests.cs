/*
 * Checks the built-in primitive meshes: size, triangle count, winding, normals, texture
 * coordinates and sharing. The Primitives table drives two winding tests that reach the same
 * answer by different routes, one from cross products alone and one by looking at each triangle
 * through a real camera. Both walk the mesh with ForEachTriangle, which hands over the corner
 * positions along with their vertex indices.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Rendering;

public sealed class MeshesTests
{
    /// <summary>Name, outward direction of flat shapes (zero: convex about the origin), bounds, triangle budget.</summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, int> Primitives => new()
    {
        { "Box", Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f), 12 },
        { "Sphere", Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f), 250 },
        { "Cylinder", Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f), 100 },
        { "Cone", Vector3.Zero, new Vector3(-0.5f), new Vector3(0.5f), 60 },
        { "Capsule", Vector3.Zero, new Vector3(-0.5f, -1f, -0.5f), new Vector3(0.5f, 1f, 0.5f), 250 },
        { "Plane", Vector3.UnitY, new Vector3(-5f, 0f, -5f), new Vector3(5f, 0f, 5f), 50 },
        { "Quad", -Vector3.UnitZ, new Vector3(-0.5f, -0.5f, 0f), new Vector3(0.5f, 0.5f, 0f), 2 },
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EdgeCrossProductAndVertexNormalsPointOutward(string name, Vector3 flatNormal, Vector3 min, Vector3 max, int budget)
    {
        var mesh = MeshNamed(name);
        // The lower bound matters as well: a mesh without triangles would pass the loop below
        // without a single check.
        Assert.InRange(mesh.TriangleCount, 1, budget);
        AssertMath.Near(min, mesh.Bounds.Min, 1e-4f);
        AssertMath.Near(max, mesh.Bounds.Max, 1e-4f);

        ForEachTriangle(mesh, (a, b, c, corners) =>
        {
            // In the left-handed frame a triangle clockwise from its front has Cross(b - a, c - a) along its outward normal.
            var cross = Vector3.Cross(b - a, c - a);
            Assert.True(cross.Length() > 1e-6f, $"{name}: degenerate triangle at {a}.");
            // For a convex shape around the origin, the triangle's centre points outward. On a
            // flat shape through the origin the centre lies in the surface and would give a dot
            // product of zero, so the table supplies the direction.
            var outward = flatNormal == Vector3.Zero ? (a + b + c) / 3f : flatNormal;
            Assert.True(Vector3.Dot(cross, outward) > 0f, $"{name}: triangle at {a}, {b}, {c} faces inward.");
            foreach (var corner in corners)
            {
                var normal = mesh.Normals[corner];
                Assert.Equal(1f, normal.Length(), 4);
                // Smooth normals may lean away from the face, so they only have to lie on the same
                // side of it.
                Assert.True(Vector3.Dot(normal, cross) > 0f, $"{name}: normal {normal} at {mesh.Vertices[corner]} disagrees with its triangle.");
                if (flatNormal == Vector3.Zero)
                    Assert.True(Vector3.Dot(normal, mesh.Vertices[corner]) > 0f, $"{name}: normal {normal} at {mesh.Vertices[corner]} points inward.");
            }
        });
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleRunsClockwiseOnScreenSeenFromOutside(string name, Vector3 flatNormal, Vector3 min, Vector3 max, int budget)
    {
        // The shared table passes all its columns to each theory, and these are not needed here.
        _ = (min, max, budget);
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var camera = world.Create<Camera>("camera");
        var mesh = MeshNamed(name);

        ForEachTriangle(mesh, (a, b, c, _) =>
        {
            var centre = (a + b + c) / 3f;
            var outward = Vector3.Normalize(flatNormal == Vector3.Zero ? centre : flatNormal);
            // The camera stands three units outside the triangle and looks back at its centre. The
            // up vector must not be parallel to the view direction, so faces that point nearly
            // straight up or down use Z instead of Y.
            camera.Transform.SetPositionAndRotation(centre + (outward * 3f), Rotations.LookRotation(-outward, MathF.Abs(outward.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
            var pa = camera.WorldToViewportPoint(a);
            var pb = camera.WorldToViewportPoint(b);
            var pc = camera.WorldToViewportPoint(c);
            // Twice the signed area with y pointing up, negative for clockwise. Going (0,0),
            // (0,1), (1,0), which is up and then right, gives 0 * 0 - 1 * 1 = -1.
            var signedArea = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pc.X - pa.X) * (pb.Y - pa.Y));
            Assert.True(signedArea < 0f, $"{name}: triangle at {a}, {b}, {c} runs counter-clockwise on screen.");
        });
    }

    [Fact]
    public void PrimitivesAreBuiltOnceAndShared()
    {
        Assert.Same(Meshes.Sphere, Meshes.Sphere);
        Assert.Equal(Meshes.Sphere.Vertices.Count, Meshes.Sphere.Uvs.Count);
        Assert.All(Meshes.Sphere.Uvs, uv => Assert.True(uv.X is >= 0f and <= 1f && uv.Y is >= 0f and <= 1f, $"uv {uv} out of range"));
    }

    [Fact]
    public void QuadUvOriginIsTheTopLeftSeenFromItsFront()
    {
        var quad = Meshes.Quad;
        // Single also fails if no vertex, or more than one, has the zero coordinate.
        var topLeft = Enumerable.Range(0, quad.Vertices.Count).Single(i => quad.Uvs[i] == Vector2.Zero);

        // The quad faces -Z, so its viewer looks along +Z with +X to the right, which puts the top
        // left at negative x and positive y.
        AssertMath.Near(new Vector3(-0.5f, 0.5f, 0f), quad.Vertices[topLeft]);
    }

    private static Mesh MeshNamed(string name) => name switch
    {
        "Box" => Meshes.Box,
        "Sphere" => Meshes.Sphere,
        "Cylinder" => Meshes.Cylinder,
        "Cone" => Meshes.Cone,
        "Capsule" => Meshes.Capsule,
        "Plane" => Meshes.Plane,
        "Quad" => Meshes.Quad,
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, null),
    };

    private static void ForEachTriangle(Mesh mesh, Action<Vector3, Vector3, Vector3, int[]> check)
    {
        for (var t = 0; t < mesh.TriangleCount; t++)
        {
            int[] corners = [mesh.Indices[3 * t], mesh.Indices[(3 * t) + 1], mesh.Indices[(3 * t) + 2]];
            check(mesh.Vertices[corners[0]], mesh.Vertices[corners[1]], mesh.Vertices[corners[2]], corners);
        }
    }
}
