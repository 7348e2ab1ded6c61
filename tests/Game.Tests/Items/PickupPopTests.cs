/*
 * Follows the look of a picked-up item after the item itself is gone. ItemWithLook puts an item
 * with a sphere on the heroine's point, a world step makes her take it, and PickupPop then carries
 * the look until it is destroyed. The tests measure size, place and duration frame by frame, and
 * check that one pop object serves pickups that follow each other.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Game.Tests.Items;

/// <summary>What is left of a taken item: its look, lifted off it, swells and shrinks away about its middle.</summary>
public sealed class PickupPopTests : IDisposable
{
    private readonly ItemsFixture _items = new();

    public void Dispose() => _items.Dispose();

    /// <summary>
    /// One step destroys the item but not its look. The size is read before each step, so the last
    /// entry is from the look's last living frame. The cap of 60 samples ends the loop if the look
    /// never goes away, and the check after it then fails.
    /// </summary>
    [Fact]
    public void A_taken_items_look_swells_then_shrinks_about_its_middle_and_is_cleared_away()
    {
        var (item, look) = ItemWithLook(_items.HeroinePoint);
        var middle = look.Transform.Position;

        _items.World.Step();

        Assert.False(item.IsAlive());
        Assert.True(look.IsAlive());
        var sizes = new List<float>();
        while (look.IsAlive() && sizes.Count < 60)
        {
            sizes.Add(look.Transform.LossyScale.X);
            Assert.True(Vector3.Distance(middle, look.Transform.Position) < 1e-4f, $"the look moved to {look.Transform.Position}");
            _items.World.Step();
        }
        Assert.False(look.IsAlive());
        Assert.True(sizes.Max() > 1.1f, $"never swelled: {string.Join(", ", sizes)}");
        Assert.True(sizes[^1] < 0.5f, $"never shrank: {string.Join(", ", sizes)}");
        Assert.True(sizes.Count * _items.World.Host.FrameTime <= PickupPop.POP_TIME + 0.05, $"popped for {sizes.Count} frames");
    }

    /// <summary>
    /// Waiting 0.1 s past POP_TIME lets the first pop finish before the second pickup. Finding
    /// exactly one pop both times, the same one, rules out a second being made, and the new look
    /// must hang under it.
    /// </summary>
    [Fact]
    public void A_later_pickup_reuses_the_pop_of_an_earlier_one_that_is_done()
    {
        ItemWithLook(_items.HeroinePoint);
        _items.World.StepSeconds(PickupPop.POP_TIME + 0.1);
        var first = Assert.Single(EngineObject.FindObjectsOfType<PickupPop>(true));

        var (_, look) = ItemWithLook(_items.HeroinePoint);
        _items.World.Step();

        Assert.Same(first, Assert.Single(EngineObject.FindObjectsOfType<PickupPop>(true)));
        Assert.Same(first.Transform, look.Transform.Parent);
    }

    // A good item whose look is a ball at the middle of the item, where its effect plays.
    private (ProgressItem Item, MeshRenderer Look) ItemWithLook(Vector3 at)
    {
        // The item is set up and given its look before it is activated, so it is complete when the
        // world first steps it.
        var item = _items.Trigger<ProgressItem>(at);
        item.Setup(0.1f, null);
        var look = _items.World.Create("Look", item.Transform).AddComponent<MeshRenderer>();
        look.Mesh = Meshes.Sphere;
        look.Transform.LocalPosition = Vector3.UnitY;
        item.SceneObject.SetActive(true);
        return (item, look);
    }
}
