/*
 * Builds the scene the camera shake tests share and measures how far the shake moves the camera.
 * The brain writes the virtual camera's pose to the main camera and the shake goes on top, so the
 * tests step the world first and then call Deviation.
 */
using System.Numerics;
using Engine.Cameras;
using Engine.Core;
using Engine.Feedback;
using Engine.Mathematics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Feedback;

/// <summary>A main camera whose brain follows a virtual camera on a target, and a player that shakes it.</summary>
internal sealed class ShakeRig
{
    public const float Duration = 0.5f;
    public static readonly Vector3 PositionAmplitude = new(0.4f, 0.3f, 0.2f);
    public static readonly Vector3 RotationAmplitude = new(3f, 2f, 5f);

    public ShakeRig(TestWorld world, bool ignoreTimeScale = false)
    {
        var main = world.Create("Main Camera");
        // Camera means the type here; the property of the same name is still null until the next
        // line.
        main.Tag = Camera.MainCameraTag;
        Camera = main.AddComponent<Camera>();
        // A cut has no blend in between, so Live.State can stand for the brain's pose.
        main.AddComponent<CameraBrain>().DefaultBlend = new CameraBlendDefinition(BlendStyle.Cut, 0f);

        Target = world.Create("Target").Transform;
        Live = world.Create<VirtualCamera>("Follow");
        Live.Follow = Target;
        Live.LookAt = Target;
        Live.FollowOffset = new Vector3(-6f, 3f, 0f);

        Shake = new CameraShake
        {
            Duration = Duration,
            IgnoreTimeScale = ignoreTimeScale,
            PositionAmplitude = PositionAmplitude,
            RotationAmplitude = RotationAmplitude,
            Frequency = 12f,
            Target = Camera.Transform,
        };
        Player = world.Create<FeedbackPlayer>("Shake");
        Player.Feedbacks.Add(Shake);
    }

    public Camera Camera { get; }

    public Transform Target { get; }

    public VirtualCamera Live { get; }

    public CameraShake Shake { get; }

    public FeedbackPlayer Player { get; }

    /// <summary>The camera's offset from the brain's pose, in the brain pose's own axes, and its turn in degrees.</summary>
    public (Vector3 Offset, float Degrees) Deviation()
    {
        var brain = Live.State;
        // Undoing the brain's rotation turns the world offset into camera axes, where each
        // amplitude limits one component. With the brain facing +X, a world offset of (0.1, 0, 0)
        // becomes (0, 0, 0.1).
        var offset = Rotations.Rotate(Quaternion.Inverse(brain.Rotation), Camera.Transform.Position - brain.Position);
        return (offset, Rotations.Angle(brain.Rotation, Camera.Transform.Rotation));
    }
}
