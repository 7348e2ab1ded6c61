/*
 * Checks that mesh pieces find bones by name, follow them, and stay with the right figure when the
 * mesh is rebound or copied. Figure builds the hierarchy the tests share, and Bind links a mesh's
 * pieces to a skeleton. Positions are read straight after each change without stepping the world,
 * so they must be current on demand.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Testing;

namespace Engine.Tests.Animation;

public sealed class SkinnedMeshTests
{
    /// <summary>
    /// Builds root, arm and hand as a chain. The hand is placed by world position and the skeleton
    /// is added once the bones exist.
    /// </summary>
    private static Skeleton Figure(TestWorld world, string name, Vector3 handPosition)
    {
        var root = world.Create(name);
        var arm = world.Create("arm", root.Transform);
        var hand = world.Create("hand", arm.Transform);
        hand.Transform.Position = handPosition;
        return root.AddComponent<Skeleton>();
    }

    [Fact]
    public void PiecesFollowTheirBonesAndRebindToAnotherSkeletonByName()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var first = Figure(world, "first", new Vector3(1f, 0f, 0f));
        var second = Figure(world, "second", new Vector3(0f, 5f, 0f));
        var mesh = world.Create<SkinnedMesh>("mesh");
        mesh.AddPiece("glove", "hand", new Vector3(0f, 0f, 0.5f));
        // No figure here has a bone called "finger", so Bind must report this piece in its result
        // and still bind the glove.
        mesh.AddPiece("ring", "finger", Vector3.Zero);

        var missing = mesh.Bind(first);
        Assert.Equal(["ring"], missing.Select(p => p.Name));
        Assert.Same(first.FindBone("hand"), mesh.BoneOf(0));
        Assert.Equal(new Vector3(1f, 0f, 0.5f), mesh.PieceWorldPosition(0));

        first.FindBone("hand")!.Position = new Vector3(2f, 0f, 0f);
        // The piece adds its offset to the bone's current position: (2, 0, 0) plus (0, 0, 0.5). No
        // second Bind is needed after the bone moves.
        Assert.Equal(new Vector3(2f, 0f, 0.5f), mesh.PieceWorldPosition(0));

        // Binding again replaces the earlier links, and the same bone name now resolves inside the
        // second skeleton.
        mesh.Bind(second);
        Assert.Same(second.FindBone("hand"), mesh.BoneOf(0));
        Assert.Equal(new Vector3(0f, 5f, 0.5f), mesh.PieceWorldPosition(0));
    }

    [Fact]
    public void ACopiedFigureKeepsItsPiecesOnItsOwnBones()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var skeleton = Figure(world, "figure", new Vector3(1f, 0f, 0f));
        var mesh = skeleton.SceneObject.AddComponent<SkinnedMesh>();
        mesh.RootBoneName = "arm";
        mesh.AddPiece("glove", "hand", new Vector3(0f, 0f, 0.5f));
        mesh.Bind(skeleton);

        // Bind is not called on the copy, so its links must already point at the copied bones when
        // Instantiate returns.
        var copy = Engine.Core.EngineObject.Instantiate(skeleton.SceneObject).GetComponent<SkinnedMesh>()!;
        // Moving only the copy separates the two figures: its glove goes to y = 3 while the
        // source's glove stays at y = 0. A link still shared between them would break one of the
        // last two checks.
        copy.Transform.Position = new Vector3(0f, 3f, 0f);

        Assert.Equal(["glove"], copy.Pieces.Select(p => p.Name));
        Assert.Same(copy.Transform.Find("arm/hand"), copy.BoneOf(0));
        Assert.Same(copy.Transform.Find("arm"), copy.RootBone);
        Assert.Equal(new Vector3(1f, 3f, 0.5f), copy.PieceWorldPosition(0));
        Assert.Equal(new Vector3(1f, 0f, 0.5f), mesh.PieceWorldPosition(0));
    }

    /// <summary>
    /// Weights are held to the range 0 to 100, so -10 becomes 0 and 250 becomes 100. A shape that
    /// was never set reads as 0.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f)]
    [InlineData(-10f, 0f)]
    [InlineData(250f, 100f)]
    public void BlendShapeWeightsAreClamped(float set, float expected)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var mesh = world.Create<SkinnedMesh>("mesh");

        mesh.SetBlendShapeWeight("Fat", set);

        Assert.Equal(expected, mesh.GetBlendShapeWeight("Fat"));
        Assert.Equal(0f, mesh.GetBlendShapeWeight("Thin"));
    }
}
