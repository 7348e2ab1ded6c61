using System.Numerics;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;
using Game.Tests.Figure;

namespace Game.Tests.Obstacles;

/// <summary>The real heroine ("Main/Character") on a runway whose top is at y = 0, facing +X.</summary>
internal sealed class ObstacleWorld : IDisposable
{
    private readonly FigureWorld _figure = new();

    public ObstacleWorld()
    {
        var floor = World.Create("floor");
        floor.Layer = TrackLayers.Ground;
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 40f);
        var heroine = _figure.CreateHeroine();
        heroine.Transform.Rotation = Rotations.LookRotation(Vector3.UnitX);
        Character = heroine.GetComponent<Game.Character>()!;
    }

    public TestWorld World => _figure.World;

    public Game.Character Character { get; }

    public CharacterScore Score => Character.Score;

    public PlayerStates State => Character.CurrentState;

    public Vector3 Position => Character.Transform.Position;

    /// <summary>Starts the run with a finger held still on the screen.</summary>
    public void RunHolding()
    {
        Character.Play();
        World.Input.PointerDown(new Vector2(200f, 400f));
        World.Step();
    }

    public void Dispose() => _figure.Dispose();
}
