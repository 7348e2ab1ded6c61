using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Testing;

namespace Game.Tests.Movement;

/// <summary>
/// A headless world with one physics step per frame, a heroine on a rigidbody movement facing +X (her right
/// is -Z) and the track pieces a test asks for.
/// </summary>
internal sealed class Track : IDisposable
{
    public const float STEP = 0.02f;

    public Track(Vector3? heroineAt = null)
    {
        World = new TestWorld(frameTime: STEP);
        Heroine = World.Create("Heroine");
        Heroine.Tag = "Player";
        Heroine.Transform.SetPositionAndRotation(heroineAt ?? Vector3.Zero, Rotations.LookRotation(Vector3.UnitX));
        Body = Heroine.AddComponent<RigidBody>();
        Body.Constraints = RigidbodyConstraints.FreezeRotation;
        var collider = Heroine.AddComponent<SphereCollider>();
        collider.Radius = 0.5f;
        collider.Center = new Vector3(0f, 0.5f, 0f);
        Movement = Heroine.AddComponent<CharacterRigidbodyForwardMovement>();
        Probe = Heroine.AddComponent<VelocityProbe>();
    }

    public TestWorld World { get; }

    public SceneObject Heroine { get; }

    public RigidBody Body { get; }

    public CharacterRigidbodyForwardMovement Movement { get; }

    public VelocityProbe Probe { get; }

    /// <summary>A solid floor whose top is at y = 0, from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public BoxCollider Ground(float fromX = -50f, float toX = 50f) =>
        Box("ground", new Vector3((fromX + toX) / 2f, -0.5f, 0f), new Vector3(toX - fromX, 1f, 40f), TrackLayers.Ground, false);

    /// <summary>A pit volume just under the floor level, from <paramref name="fromX"/> to <paramref name="toX"/>.</summary>
    public BoxCollider Pit(float fromX, float toX) =>
        Box("pit", new Vector3((fromX + toX) / 2f, -0.6f, 0f), new Vector3(toX - fromX, 1f, 40f), TrackLayers.Pit, true);

    /// <summary>A trigger across the whole track around <paramref name="x"/>.</summary>
    public T Trigger<T>(float x, Quaternion? rotation = null)
        where T : Behaviour, new()
    {
        var box = Box(typeof(T).Name, new Vector3(x, 1f, 0f), new Vector3(0.5f, 4f, 40f), Layers.Default, true);
        box.Transform.Rotation = rotation ?? Quaternion.Identity;
        return box.SceneObject.AddComponent<T>();
    }

    public void Dispose() => World.Dispose();

    private BoxCollider Box(string name, Vector3 centre, Vector3 size, int layer, bool trigger)
    {
        var obj = World.Create(name);
        obj.Layer = layer;
        obj.Transform.Position = centre;
        var box = obj.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }
}
