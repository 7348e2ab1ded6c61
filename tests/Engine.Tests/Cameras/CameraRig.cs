using System.Numerics;
using Engine.Cameras;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Cameras;

/// <summary>A main camera with a brain, and a way to add virtual cameras at given poses.</summary>
internal sealed class CameraRig
{
    private readonly TestWorld _world;

    public CameraRig(TestWorld world, CameraBlendDefinition blend)
    {
        _world = world;
        var main = world.Create("Main Camera");
        main.Tag = Camera.MainCameraTag;
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
        Brain.DefaultBlend = blend;
        Brain.CameraActivated += (to, from) => Activations.Add((to.Name, from?.Name));
        Brain.BlendFinished += to => FinishedBlends.Add(to.Name);
    }

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    /// <summary>Every CameraActivated, as (to, from) names.</summary>
    public List<(string To, string? From)> Activations { get; } = [];

    /// <summary>The camera of every BlendFinished, by name.</summary>
    public List<string> FinishedBlends { get; } = [];

    public Vector3 Position => Camera.Transform.Position;

    public VirtualCamera Add(string name, Vector3 position, int priority = 10, float fieldOfView = 60f, Quaternion? rotation = null)
    {
        var camera = _world.Create<VirtualCamera>(name);
        camera.Transform.SetPositionAndRotation(position, rotation ?? Quaternion.Identity);
        camera.Priority = priority;
        camera.FieldOfView = fieldOfView;
        return camera;
    }
}
