/*
 * Checks which colliders a tile hands to its rotating part: a tagged box on the tile becomes a
 * child of the spinner, while an untagged one and one beyond the edge keep no parent. The test
 * places the three boxes, steps the world and then reads the parents.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Testing;

namespace Game.Tests.Turret;

public sealed class RotatingTileGetObjectsTests : IDisposable
{
    private readonly TestWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Hands_only_the_rotatable_colliders_on_the_tile_to_its_rotating_part()
    {
        var spinner = _world.Create("Spinner");
        var inside = Collider("Inside", new Vector3(1.5f, 0.5f, -1.5f), RotatingTileGetObjects.ROTATABLE_TAG);
        var untagged = Collider("Untagged", new Vector3(-1f, 0.5f, 1f), "Untagged");
        // Centred at 2.6 with a width of 0.4, its near face is at X 2.4, past the 2 units that
        // half the tile's scale of 4 gives.
        var outside = Collider("Outside", new Vector3(2.6f, 0.5f, 0f), RotatingTileGetObjects.ROTATABLE_TAG);
        var tile = _world.Create("Tile");
        tile.Transform.LocalScale = new Vector3(4f, 2f, 4f);
        tile.AddComponent<RotatingTileGetObjects>().Setup(spinner.Transform);

        _world.Step(2);

        Assert.Same(spinner.Transform, inside.Transform.Parent);
        // Taking a new parent must not move the object in the world.
        Assert.Equal(new Vector3(1.5f, 0.5f, -1.5f), inside.Transform.Position);
        Assert.Null(untagged.Transform.Parent);
        Assert.Null(outside.Transform.Parent);
    }

    private SceneObject Collider(string name, Vector3 position, string tag)
    {
        var item = _world.Create(name);
        item.Tag = tag;
        item.Transform.Position = position;
        item.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        return item;
    }
}
