using System.Numerics;
using Content;
using Engine.Cameras;
using Engine.Core;
using Engine.Mathematics;
using Engine.Resources;
using Engine.Testing;

namespace Game.Tests.Presentation;

/// <summary>A test world with the real "Main/CameraController" loaded by the facade, and a runner heading along +X.</summary>
internal sealed class CameraFixture : IDisposable
{
    // A binary fraction, so blend seconds add up exactly frame by frame.
    public const double FrameTime = 1.0 / 64;
    public const int FramesPerSecond = 64;

    public CameraFixture(Action<ResourceStore>? register = null)
    {
        World = new TestWorld(frameTime: FrameTime);
        (register ?? RegisterController)(World.Context.Resources);
        InitTask = World.OnMainThread(global::CameraManager.Init);
        World.StepUntil(() => InitTask.IsCompleted, 100);
        World.Step();
        Runner = World.Create("Runner").Transform;
        Runner.Rotation = Rotations.Euler(0f, 90f, 0f);
    }

    public TestWorld World { get; }

    public Task InitTask { get; }

    public Transform Runner { get; }

    public CameraController Controller => EngineObject.FindObjectOfType<CameraController>()!;

    public CameraBrain Brain => global::CameraManager.Main!.GetComponent<CameraBrain>()!;

    public Transform MainCamera => global::CameraManager.Main!.Transform;

    public VirtualCamera[] VirtualCameras => Controller.GetComponentsInChildren<VirtualCamera>(true);

    /// <summary>Activates a camera on the runner and lets the blend to it run out.</summary>
    public VirtualCamera Settle(CameraTypeEnum type)
    {
        global::CameraManager.Activate(type);
        World.Step(2 * FramesPerSecond);
        return global::CameraManager.GetActiveCamera()!.camera!;
    }

    /// <summary>Points every camera at the runner, restarting them on her.</summary>
    public void TargetRunner()
    {
        global::CameraManager.SetTarget(Runner, true);
        World.Step();
    }

    /// <summary>Where a camera following the target sits without damping.</summary>
    public static Vector3 Desired(VirtualCamera camera, Transform target) => target.Position + Rotations.Rotate(target.Rotation, camera.FollowOffset);

    public void Dispose() => World.Dispose();

    private static void RegisterController(ResourceStore store) => ResourceCatalogue.System.Kind.RegisterOnly(store, ResourceCatalogue.System.CAMERA_CONTROLLER);
}
