using System.Numerics;
using Content;
using Engine.Core;
using Engine.Mathematics;
using Engine.Testing;
using Game.Tests.Items;

namespace Game.Tests.Track;

/// <summary>
/// The real heroine ("Main/Character") facing down the track (+X) on a floor whose top is at y = 0, in a level with the
/// game's sounds, and the track piece templates registered.
/// </summary>
internal sealed class TrackPieceWorld : IDisposable
{
    private readonly ItemsFixture _items = new();

    public TrackPieceWorld()
    {
        ResourceCatalogue.TrackItems.Kind.Register(World.Context.Resources);
        ResourceCatalogue.Obstacles.Kind.Register(World.Context.Resources);
        ResourceCatalogue.Props.Kind.Register(World.Context.Resources);
        Character.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        World.Step();
    }

    public TestWorld World => _items.World;

    public Game.Character Character => _items.Character;

    public CharacterRigidbodyForwardMovement Movement => (CharacterRigidbodyForwardMovement)Character.Movement;

    public Level Level => _items.Level;

    public Vector3 Position => Character.Transform.Position;

    /// <summary>A copy of the template at <paramref name="path"/> in the level, unturned, at <paramref name="position"/>.</summary>
    public SceneObject Place(string path, Vector3 position)
    {
        var placed = global::Assets.Create(global::Assets.Load<SceneObject>(path));
        placed.Transform.SetParent(Level.Transform);
        placed.Transform.Position = position;
        return placed;
    }

    /// <summary>Starts the run with a finger held still on the screen.</summary>
    public void RunHolding()
    {
        Character.Play();
        World.Input.PointerDown(new Vector2(200f, 400f));
        World.Step();
    }

    public void Dispose() => _items.Dispose();
}
