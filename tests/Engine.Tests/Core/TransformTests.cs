/*
 * Pins down the conventions of Transform: left-handed Euler turns, the order in which matrices are
 * multiplied, parenting, and sibling order. Many tests read a world value, change a transform or
 * its parent, and read again, so that a stale result would show. Results are mostly compared
 * through AssertNear, while the matrix checks demand exact equality.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class TransformTests
{
    /// <summary>
    /// In the row that sends +Z to -Y under (90, 90, 90), roll leaves +Z alone, pitch takes it to
    /// -Y, and yaw leaves -Y alone.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Turns => new()
    {
        // euler degrees, local direction, expected world direction
        { new Vector3(0, 90, 0), Vector3.UnitZ, Vector3.UnitX },
        { new Vector3(0, -90, 0), Vector3.UnitZ, -Vector3.UnitX },
        { new Vector3(90, 0, 0), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(0, 0, 90), Vector3.UnitX, Vector3.UnitY },
        // Z first, then X, then Y: roll takes +X to +Y, pitch takes +Y to +Z, yaw takes +Z to +X.
        { new Vector3(90, 90, 90), Vector3.UnitX, Vector3.UnitX },
        { new Vector3(90, 90, 90), Vector3.UnitZ, -Vector3.UnitY },
        { new Vector3(90, 90, 0), Vector3.UnitZ, -Vector3.UnitY },
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void Euler_angles_turn_left_handed_in_z_x_y_order(Vector3 euler, Vector3 local, Vector3 expected)
    {
        using var world = new TestWorld();
        var obj = world.Create("turned");
        obj.Transform.EulerAngles = euler;

        AssertNear(expected, obj.Transform.TransformDirection(local));
    }

    /// <summary>
    /// Beyond the plain pose, the rows cover a large offset, a pitch close to 90 degrees, and
    /// negative scales that mirror the object.
    /// </summary>
    public static TheoryData<Vector3, Vector3, Vector3> Poses => new()
    {
        // position, euler degrees, scale
        { Vector3.Zero, Vector3.Zero, Vector3.One },
        { new Vector3(3f, -2f, 7.5f), new Vector3(10f, 250f, -33f), Vector3.One },
        { new Vector3(-0.1f, 1e4f, 2f), new Vector3(89f, 1f, 45f), new Vector3(0.5f, 3f, 1.25f) },
        { new Vector3(1f, 2f, 3f), new Vector3(0f, 90f, 180f), new Vector3(-1f, 2f, -0.01f) },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void The_world_matrix_is_exactly_scale_then_rotation_then_translation_then_the_parent(Vector3 position, Vector3 euler, Vector3 scale)
    {
        using var world = new TestWorld();
        var parent = world.Create("parent").Transform;
        parent.LocalPosition = new Vector3(0.3f, -4f, 12f);
        parent.LocalEulerAngles = new Vector3(5f, 30f, -70f);
        parent.LocalScale = new Vector3(1.5f, 0.75f, 2f);
        var child = world.Create("child", parent).Transform;

        child.LocalPosition = position;
        child.LocalEulerAngles = euler;
        child.LocalScale = scale;

        // Assert.Equal allows no tolerance here, so even a rearranged product that is equal in
        // mathematics but rounds differently fails.
        Assert.Equal(Trs(parent), parent.LocalToWorldMatrix);
        Assert.Equal(Trs(child) * Trs(parent), child.LocalToWorldMatrix);
    }

    /// <summary>
    /// System.Numerics treats vectors as rows, so the leftmost matrix applies first. That is also
    /// why the child's matrix stands to the left of its parent's above.
    /// </summary>
    private static Matrix4x4 Trs(Transform t)
        => Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);

    [Fact]
    public void Facing_down_the_track_puts_right_at_minus_z()
    {
        using var world = new TestWorld();
        var heroine = world.Create("heroine").Transform;
        // Looking from the origin along +X is a yaw of 90 degrees, which carries right from +X to
        // -Z.
        heroine.LookAt(new Vector3(10, 0, 0));

        AssertNear(Vector3.UnitX, heroine.Forward);
        AssertNear(-Vector3.UnitZ, heroine.Right);
        AssertNear(new Vector3(0, 90, 0), heroine.EulerAngles);
    }

    [Fact]
    public void World_values_follow_parent_changes()
    {
        using var world = new TestWorld();
        var parent = world.Create("parent").Transform;
        var child = world.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        // This read comes before the parent changes, so a world position kept from it would be
        // caught below.
        AssertNear(new Vector3(0, 0, 2), child.Position);

        parent.Position = new Vector3(5, 0, 0);
        parent.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);
        parent.LocalScale = new Vector3(2, 2, 2);

        // The local (0, 0, 2) is scaled to (0, 0, 4), turned to (4, 0, 0) and moved by 5 to (9, 0,
        // 0).
        AssertNear(new Vector3(9, 0, 0), child.Position);
        AssertNear(Vector3.UnitX, child.Forward);
        AssertNear(new Vector3(2, 2, 2), child.LossyScale);
        AssertNear(new Vector3(0, 0, 2), parent.InverseTransformPoint(child.Position));
        // TransformVector applies the scale of 2, while TransformDirection on the next line only
        // turns.
        AssertNear(new Vector3(2, 0, 0), child.TransformVector(Vector3.UnitZ));
        AssertNear(Vector3.UnitX, child.TransformDirection(Vector3.UnitZ));

        // Setting a world position works back to the local one: the child now sits on its parent's
        // origin.
        child.Position = new Vector3(5, 0, 0);
        AssertNear(Vector3.Zero, child.LocalPosition);
    }

    [Fact]
    public void Reparenting_keeps_the_world_pose_or_the_local_values_as_asked()
    {
        using var world = new TestWorld();
        var parent = world.Create("parent").Transform;
        parent.Position = new Vector3(0, 3, 0);
        parent.EulerAngles = new Vector3(0, 180, 0);
        var a = world.Create("a").Transform;
        var b = world.Create("b").Transform;
        a.Position = b.Position = new Vector3(1, 0, 0);

        a.SetParent(parent, worldPositionStays: true);
        // b keeps its local (1, 0, 0), which the parent's half turn makes (-1, 0, 0) and its
        // position lifts to (-1, 3, 0).
        b.SetParent(parent, worldPositionStays: false);

        AssertNear(new Vector3(1, 0, 0), a.Position);
        AssertNear(new Vector3(-1, 3, 0), b.Position);
        Assert.Equal([a, b], parent.Children);
        Assert.DoesNotContain(a, world.Scene.RootTransforms);

        a.SetParent(null);
        AssertNear(new Vector3(1, 0, 0), a.Position);
        Assert.Contains(a, world.Scene.RootTransforms);
        // b is a child of parent, so this would close a loop in the hierarchy.
        Assert.Throws<ArgumentException>(() => parent.SetParent(b));
    }

    [Fact]
    public void Sibling_order_and_paths()
    {
        using var world = new TestWorld();
        var root = world.Create("root").Transform;
        var body = world.Create("Body", root).Transform;
        var head = world.Create("Head", body).Transform;
        var legs = world.Create("Legs", root).Transform;

        // Paths start below the transform that is asked, so the root's own name is left out.
        Assert.Same(head, root.Find("Body/Head"));
        Assert.Null(root.Find("Body/Hat"));
        // Legs was made after Body, so moving it to the front pushes Body from index 0 to 1.
        legs.SetAsFirstSibling();
        Assert.Equal(0, legs.GetSiblingIndex());
        Assert.Equal(1, body.GetSiblingIndex());
        Assert.True(head.IsChildOf(root));
        Assert.Same(root, head.Root);
    }

    [Fact]
    public void The_inverse_follows_every_change_after_it_was_first_asked_for()
    {
        using var world = new TestWorld();
        var parent = world.Create("parent").Transform;
        var child = world.Create("child", parent).Transform;
        child.LocalPosition = new Vector3(0, 0, 2);
        // Asking now makes the inverse exist before the changes, each of which must then reach it.
        AssertNear(new Vector3(0, 0, -2), child.InverseTransformPoint(Vector3.Zero));

        parent.Position = new Vector3(5, 0, 0);
        // Only the parent moved, yet the child's inverse must follow: the child is now at (5, 0,
        // 2).
        AssertNear(new Vector3(-5, 0, -2), child.InverseTransformPoint(Vector3.Zero));
        child.LocalScale = new Vector3(2, 2, 2);
        // The child's scale of 2 halves what the inverse gives: (-5, 0, -2) becomes (-2.5, 0, -1).
        AssertNear(new Vector3(-2.5f, 0, -1), child.InverseTransformPoint(Vector3.Zero));
        var unturned = world.Create("unturned").Transform;
        Assert.Equal(Matrix4x4.Identity, unturned.WorldToLocalMatrix);
    }

    public static TheoryData<string> WaysToGainAChild => new() { "made under it", "parented to it", "copied with it" };

    [Theory]
    [MemberData(nameof(WaysToGainAChild))]
    public void A_child_shows_only_under_its_own_parent(string way)
    {
        using var world = new TestWorld();
        var leaf = world.Create("leaf").Transform;
        var other = world.Create("other").Transform;
        var template = SceneObject.CreateTemplate("template");
        _ = new SceneObject("first", template.Transform);
        _ = new SceneObject("second", template.Transform);

        // Only the copying case looks at the template's copy; the others give the leaf its child
        // below.
        var holder = way == "copied with it" ? EngineObject.Instantiate(template).Transform : leaf;
        if (way == "made under it")
            world.Create("child", leaf);
        else if (way == "parented to it")
            world.Create("child").Transform.SetParent(leaf);

        Assert.Equal(way == "copied with it" ? ["first", "second"] : ["child"], holder.Children.Select(static c => c.Name));
        // If childless transforms shared one list, a child gained by the holder would also appear
        // under these two.
        Assert.Empty(other.Children);
        Assert.Empty(world.Create("fresh").Transform.Children);
        Assert.Equal(2, template.Transform.ChildCount);
    }

    [Fact]
    public void Rotate_in_self_and_world_space()
    {
        using var world = new TestWorld();
        var t = world.Create("spinner").Transform;
        t.EulerAngles = new Vector3(90, 0, 0);

        // After the pitch, forward is -Y and right is +X. A turn about the world's Y leaves
        // forward alone and takes right to -Z.
        t.Rotate(Vector3.UnitY, 90, Space.World);
        AssertNear(-Vector3.UnitY, t.Forward);
        AssertNear(-Vector3.UnitZ, t.Right);

        t.EulerAngles = new Vector3(90, 0, 0);
        // About its own Y the object yaws before the pitch applies: forward goes to +X, which the
        // pitch leaves alone.
        t.Rotate(Vector3.UnitY, 90, Space.Self);
        AssertNear(Vector3.UnitX, t.Forward);
    }

    /// <summary>
    /// The tolerance is an absolute distance between the two points, not one relative to their
    /// size.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
