/*
 * Covers how components are found through the object tree and by type, how long a destroyed one
 * stays findable, and how layer names map to numbers and masks. The lookup tests build small trees
 * in a TestWorld, using the two behaviours declared at the end, which share an interface so that
 * one query can match both. The layer test needs no world, because Layers is static.
 */
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Core;

public sealed class ComponentLookupTests
{
    [Fact]
    public void Lookups_search_children_parents_and_interfaces_and_skip_inactive_objects_unless_asked()
    {
        using var world = new TestWorld();
        var root = world.Create<Tagged>("root");
        var middle = world.Create("middle", root.Transform);
        var hidden = world.Create<Marked>("hidden", middle.Transform);
        var leaf = world.Create<Marked>("leaf", root.Transform);
        hidden.SceneObject.SetActive(false);

        Assert.Same(leaf, root.GetComponentInChildren<Marked>());
        Assert.Same(hidden, root.GetComponentInChildren<Marked>(includeInactive: true));
        Assert.Equal([leaf], root.GetComponentsInChildren<Marked>());
        // The search goes depth first: hidden lies one level deeper than leaf but comes first,
        // because its branch was added first.
        Assert.Equal([hidden, leaf], root.GetComponentsInChildren<Marked>(includeInactive: true));
        Assert.Same(root, leaf.GetComponentInParent<Tagged>());
        // A parent search starts on the object itself, so leaf finds its own component before
        // root's.
        Assert.Same(leaf, leaf.GetComponentInParent<IMark>());
        // The object's own inactive component is skipped as well. The search still climbs on from
        // there, which is how root is found below.
        Assert.Null(hidden.GetComponentInParent<Marked>());
        Assert.Same(hidden, hidden.GetComponentInParent<Marked>(includeInactive: true));
        Assert.Same(root, hidden.GetComponentInParent<Tagged>());
        Assert.Equal(2, EngineObject.FindObjectsOfType<IMark>().Count);
        Assert.Equal(3, EngineObject.FindObjectsOfType<IMark>(includeInactive: true).Count);
        Assert.Same(root.Transform, root.GetComponent<Transform>());
        var transformType = typeof(Transform);
        // An object has exactly one Transform from the start, so adding another is refused.
        Assert.Throws<ArgumentException>(() => root.SceneObject.AddComponent(transformType));
    }

    [Fact]
    public void Components_pending_destruction_are_found_until_the_frame_ends()
    {
        using var world = new TestWorld();
        var marked = world.Create<Marked>("marked");
        // Only the component is destroyed; its object lives on and can still be asked after the
        // step.
        EngineObject.Destroy(marked);

        Assert.Same(marked, marked.SceneObject.GetComponent<Marked>());
        world.Step();
        Assert.Null(marked.SceneObject.GetComponent<Marked>());
    }

    [Fact]
    public void Layers_are_named_once_and_masks_refuse_unknown_names()
    {
        Layers.Define(9, "TestGround");
        // Repeating the same pair is allowed. What throws is giving a taken name to another
        // number, or another name to a taken number.
        Layers.Define(9, "TestGround");

        Assert.Equal(9, Layers.NameToLayer("TestGround"));
        Assert.Equal("Default", Layers.LayerToName(0));
        Assert.Equal(-1, Layers.NameToLayer("Nowhere"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define(10, "TestGround"));
        Assert.Throws<InvalidOperationException>(() => Layers.Define(9, "Other"));

        var mask = LayerMask.GetMask("Default", "TestGround");
        Assert.Equal((1 << 0) | (1 << 9), mask.Value);
        Assert.True(mask.Contains(9));
        Assert.False(mask.Contains(1));
        // NameToLayer answers -1 for an unknown name, but a mask built from one throws.
        Assert.Throws<ArgumentException>(() => LayerMask.GetMask("Nowhere"));
    }

    public interface IMark;

    public sealed class Tagged : Behaviour, IMark;

    public sealed class Marked : Behaviour, IMark;
}
