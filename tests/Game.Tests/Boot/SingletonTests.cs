/*
 * Covers the two ways to reach a shared object: Singleton finds one that already exists or gives
 * null, while NetTime.Instance creates its own. Both tests take a scene build index of -1 as the
 * sign that the object outlives scene changes.
 */
using Engine.Core;
using Engine.Testing;

namespace Game.Tests.Boot;

public sealed class SingletonTests
{
    [Fact]
    public void Instance_finds_the_live_one_keeps_it_across_scenes_and_looks_again_once_it_is_gone()
    {
        using var world = new TestWorld();
        Assert.Null(Singleton<Loader>.Instance);

        var root = world.Create<G>("first");
        Assert.Same(root, G.Instance);
        Assert.Equal(-1, root.SceneObject.Scene!.BuildIndex);

        // The second root is in place before the first is destroyed, so the lookup has to drop its
        // dead result and find the survivor.
        var second = world.Create<G>("second");
        EngineObject.Destroy(root.SceneObject);
        world.Step();

        Assert.Same(second, G.Instance);
    }

    [Fact]
    public void The_lazy_instance_is_made_once_on_its_own_lasting_object()
    {
        using var world = new TestWorld();
        var made = NetTime.Instance;

        Assert.Same(made, NetTime.Instance);
        Assert.Equal("NetTime (singleton)", made.SceneObject.Name);
        Assert.Equal(-1, made.SceneObject.Scene!.BuildIndex);
    }
}
