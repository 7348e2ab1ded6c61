/*
 * Checks that a MeshRenderer's world bounds are up to date as soon as its pose, a parent or its
 * mesh changes, and that its visibility follows a moved parent within one step. Expected works the
 * bounds out anew from the current mesh and matrix. The renderer's answer is compared with that
 * before the change, right after it and again after a step, so a value kept from an earlier read
 * would show.
 */
using System.Numerics;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Rendering;

public sealed class MeshRendererTests
{
    /// <summary>
    /// Each name must match a case in the switch below. One without a case would change nothing and
    /// fail the check that the bounds differ from before.
    /// </summary>
    public static TheoryData<string> Changes => ["own position", "parent position", "parent scale", "grandparent rotation", "new parent", "mesh", "no mesh", "child moved"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void WorldBoundsFollowEveryChangeOfPoseAndMeshAfterBeingAsked(string change)
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var grandparent = world.Create("grandparent");
        var parent = world.Create("parent", grandparent.Transform);
        var renderer = world.Create<MeshRenderer>("prop", parent.Transform);
        var child = world.Create("child", renderer.Transform);
        renderer.Mesh = Meshes.Box;
        renderer.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        world.Step();
        // This read has to come before the change: it gives the renderer the chance to keep a
        // result that the change must then make invalid.
        var before = renderer.WorldBounds;
        Assert.Equal(Expected(renderer), before);

        switch (change)
        {
            case "own position":
                renderer.Transform.Position = new Vector3(0f, 5f, 0f);
                break;
            case "parent position":
                parent.Transform.LocalPosition = new Vector3(0f, 0f, 3f);
                break;
            case "parent scale":
                parent.Transform.LocalScale = new Vector3(2f, 3f, 4f);
                break;
            case "grandparent rotation":
                grandparent.Transform.Rotation = Rotations.Euler(0f, 45f, 30f);
                break;
            case "new parent":
                renderer.Transform.SetParent(world.Create("elsewhere").Transform, false);
                // The new parent is moved after the renderer is attached to it, so the bounds must
                // follow the new chain of parents.
                renderer.Transform.Parent!.Position = new Vector3(-7f, 0f, 0f);
                break;
            case "mesh":
                renderer.Mesh = Meshes.Cylinder;
                renderer.Transform.LocalScale = new Vector3(1f, 6f, 1f);
                break;
            case "no mesh":
                // Without a mesh the bounds shrink to a point of zero size at the renderer's
                // position.
                renderer.Mesh = null;
                break;
            case "child moved":
                child.Transform.LocalPosition = new Vector3(9f, 9f, 9f);
                break;
        }

        Assert.Equal(Expected(renderer), renderer.WorldBounds);
        // A child's move must leave the bounds alone. The other changes must alter them, which
        // shows that the case really did something.
        Assert.Equal(change != "child moved", renderer.WorldBounds != before);
        // Asks again after a frame, since the update must not bring back an old value.
        world.Step();
        Assert.Equal(Expected(renderer), renderer.WorldBounds);
    }

    [Fact]
    public void AMovedRendererIsSeenWhereItMovesToInTheSameFrame()
    {
        using var world = new TestWorld(frameTime: 1.0 / 60);
        var camera = world.Create<Camera>("camera");
        camera.SceneObject.Tag = Camera.MainCameraTag;
        var holder = world.Create("holder");
        var renderer = world.Create<MeshRenderer>("prop", holder.Transform);
        renderer.Mesh = Meshes.Box;
        renderer.Transform.Position = new Vector3(0f, 0f, 10f);
        world.Step();
        Assert.True(renderer.IsVisible);

        // Just the holder moves. The prop keeps its offset of 10, so it goes to z = -20, behind
        // the camera, which sees along +Z from the origin.
        holder.Transform.Position = new Vector3(0f, 0f, -30f);
        world.Step();
        Assert.False(renderer.IsVisible);

        holder.Transform.Position = Vector3.Zero;
        world.Step();
        Assert.True(renderer.IsVisible);
    }

    /// <summary>
    /// Uses the renderer's own Transformed with the current mesh and matrix, so the comparison is
    /// about whether WorldBounds is current.
    /// </summary>
    private static Engine.Physics.Bounds Expected(MeshRenderer renderer)
        => renderer.Mesh is null
            ? new Engine.Physics.Bounds(renderer.Transform.Position, Vector3.Zero)
            : MeshRenderer.Transformed(renderer.Mesh.Bounds, renderer.Transform.LocalToWorldMatrix);
}
