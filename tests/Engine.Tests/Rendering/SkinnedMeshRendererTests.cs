/*
 * Checks how SkinnedMeshRenderer places the meshes given to a figure's named pieces, which
 * material it picks for them and what bounds it reports. A test builds a Figure, gives some of its
 * pieces a mesh through SetPieceMesh and then reads matrices, materials or bounds. Where bones or
 * the root move, they move after Bind, so poses remembered from binding would fail. Expected
 * values come from the positions and offsets set in the Figure constructor.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;
using Engine.Tests.Mathematics;

namespace Engine.Tests.Rendering;

public sealed class SkinnedMeshRendererTests
{
    private sealed class Figure
    {
        public Figure(TestWorld world)
        {
            var root = world.Create("figure");
            Hand = world.Create("hand", root.Transform).Transform;
            Foot = world.Create("foot", root.Transform).Transform;
            Hand.Position = new Vector3(1f, 0f, 0f);
            Foot.Position = new Vector3(0f, -3f, 0f);
            Mesh = root.AddComponent<SkinnedMesh>();
            Mesh.AddPiece("glove", "hand", new Vector3(0f, 0f, 0.5f));
            Mesh.AddPiece("boot", "foot", Vector3.Zero);
            // No child is called "finger", so this piece has no bone to follow, while the glove
            // and boot name the two children created above.
            Mesh.AddPiece("ring", "finger", new Vector3(0f, 2f, 0f));
            Mesh.Bind(root.AddComponent<Skeleton>());
            Renderer = root.AddComponent<SkinnedMeshRenderer>();
            Renderer.SharedMaterials = [new Material("skin", Vector4.One), new Material("cloth", Vector4.UnitX)];
        }

        public Transform Hand { get; }

        public Transform Foot { get; }

        public SkinnedMesh Mesh { get; }

        public SkinnedMeshRenderer Renderer { get; }
    }

    [Fact]
    public void PieceMatricesFollowTheirBonesWithTheirOffsetScaleAndRotation()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var figure = new Figure(world);
        var glove = figure.Renderer.SetPieceMesh("glove", Meshes.Box, 1);
        glove.LocalScale = new Vector3(2f, 1f, 1f);
        glove.LocalRotation = Rotations.Euler(0f, 90f, 0f);

        figure.Hand.Position = new Vector3(4f, 1f, 0f);
        figure.Hand.Rotation = Rotations.Euler(0f, 0f, 90f);
        Assert.True(figure.Renderer.TryGetPieceMatrix(0, out var matrix));

        AssertMath.Near(figure.Mesh.PieceWorldPosition(0), Vector3.Transform(Vector3.Zero, matrix));
        // Scale applies before rotation: the X axis grows to length 2 and is then turned. Turning
        // first would move it off the scaled axis and leave its length at 1.
        var scaledAndTurned = Vector3.Transform(new Vector3(2f, 0f, 0f), glove.LocalRotation);
        AssertMath.Near(figure.Hand.TransformDirection(scaledAndTurned), Vector3.TransformNormal(Vector3.UnitX, matrix));
        Assert.Equal("cloth", figure.Renderer.MaterialOf(0)!.Name);
    }

    [Fact]
    public void PiecesWithoutABoneSitOnTheFigureAndUnknownPiecesAreNotDrawn()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var figure = new Figure(world);
        figure.Mesh.Transform.Position = new Vector3(0f, 0f, 7f);
        figure.Renderer.SetPieceMesh("ring", Meshes.Sphere);
        figure.Renderer.SetPieceMesh("hat", Meshes.Cone, 5);

        // The renderer's index follows the SetPieceMesh calls, so the ring is 0 here although it
        // was the third piece added to the mesh.
        Assert.True(figure.Renderer.TryGetPieceMatrix(0, out var ring));
        AssertMath.Near(new Vector3(0f, 2f, 7f), Vector3.Transform(Vector3.Zero, ring));
        Assert.False(figure.Renderer.TryGetPieceMatrix(1, out _));
        // Material index 5 lies past the two shared materials, and the answer is null rather than
        // an exception.
        Assert.Null(figure.Renderer.MaterialOf(1));
    }

    [Fact]
    public void SettingAPieceMeshAgainReplacesIt()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var figure = new Figure(world);

        figure.Renderer.SetPieceMesh("boot", Meshes.Box);
        figure.Renderer.SetPieceMesh("boot", Meshes.Capsule);

        Assert.Same(Meshes.Capsule, Assert.Single(figure.Renderer.PieceMeshes).Mesh);
    }

    [Fact]
    public void BoundsCoverEveryDrawnPieceAndFollowTheBones()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var figure = new Figure(world);
        figure.Renderer.SetPieceMesh("glove", Meshes.Box);
        figure.Renderer.SetPieceMesh("boot", Meshes.Box);

        // The glove box is centred on (1, 0, 0.5) and the boot box on (0, -3, 0), both reaching
        // half a unit along each axis; their union gives the two corners. The ring has no mesh,
        // and counting it would lift the top to at least Y 2.
        var bounds = figure.Renderer.WorldBounds;
        AssertMath.Near(new Vector3(-0.5f, -3.5f, -0.5f), bounds.Min);
        AssertMath.Near(new Vector3(1.5f, 0.5f, 1f), bounds.Max);

        figure.Foot.Position = new Vector3(0f, -10f, 0f);
        AssertMath.Near(new Vector3(-0.5f, -10.5f, -0.5f), figure.Renderer.WorldBounds.Min);
    }
}
