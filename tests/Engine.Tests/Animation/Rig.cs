using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Testing;

namespace Engine.Tests.Animation;

/// <summary>A figure with one bone, a skeleton, an animator and an event probe.</summary>
internal sealed class Rig
{
    public const string Bone = "bone";

    public Rig(TestWorld world, AnimatorController controller)
    {
        Root = world.Create("figure");
        BoneTransform = world.Create(Bone, Root.Transform).Transform;
        Root.AddComponent<Skeleton>();
        Probe = Root.AddComponent<EventProbe>();
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public SceneObject Root { get; }

    public Transform BoneTransform { get; }

    public Animator Animator { get; }

    public EventProbe Probe { get; }

    public float BoneX => BoneTransform.LocalPosition.X;

    public string State => Animator.GetCurrentStateInfo().Name;

    /// <summary>A looping clip that holds the bone at x = <paramref name="x"/>.</summary>
    public static AnimationClip Hold(string name, float x, float length = 1f, bool loop = true)
        => new(name, length, loop, (_, pose) => pose.SetOffset(Bone, new Vector3(x, 0f, 0f)));
}
