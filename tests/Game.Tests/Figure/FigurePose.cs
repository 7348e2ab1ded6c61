using System.Numerics;
using Content.Figures;
using Engine.Animation;
using Engine.Core;

namespace Game.Tests.Figure;

/// <summary>How far the heroine's bones are from their rest pose.</summary>
internal static class FigurePose
{
    public const float MOVED_DEGREES = 5f;

    public static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Quaternion.Normalize(a), Quaternion.Normalize(b))), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>The largest turn of any bone of the skeleton away from rest, in degrees.</summary>
    public static float LargestTurn(Skeleton skeleton) =>
        HeroineSkeleton.Layout.Max(bone => Degrees(skeleton.FindBone(bone.Bone)!.LocalRotation, Quaternion.Identity));

    /// <summary>The largest turn of any bone in a sampled pose, in degrees.</summary>
    public static float LargestTurn(ClipPose pose) => HeroineSkeleton.Layout.Max(bone =>
        pose.TryGetRotation(bone.Bone, out var rotation) ? Degrees(rotation, Quaternion.Identity) : 0f);

    public static ClipPose Sample(AnimationClip clip, float time)
    {
        var pose = new ClipPose(HeroineSkeleton.Layout.Select(static bone => bone.Bone));
        clip.Sampler!(time, pose);
        return pose;
    }

    public static Skeleton SkeletonOf(Component component) => component.GetComponentInChildren<Skeleton>()!;
}
