using System.Numerics;
using Content.Figures;

namespace Content.Templates;

/// <summary>The pose finish's five poses: the heroine's clip, the outline icon, the icon's colour and her turn from the camera.</summary>
public static class FinishPoseSet
{
    private static readonly Vector4[] Colors =
    [
        new(1f, 0.36f, 0.6f, 1f),
        new(1f, 0.58f, 0.16f, 1f),
        new(0.12f, 0.72f, 0.66f, 1f),
        new(0.56f, 0.36f, 0.96f, 1f),
        new(0.22f, 0.55f, 1f, 1f),
    ];

    // A little off the camera, so that each outline reads in three quarters; the star faces it square.
    private static readonly float[] Angles = [15f, -35f, 30f, 0f, -25f];

    public static readonly Lazy<PoseFinishPoses> Poses = new(Build);

    private static PoseFinishPoses Build()
    {
        var poses = new Pose[HeroineShowClips.POSE_COUNT];
        for (var i = 0; i < poses.Length; i++)
        {
            poses[i] = new Pose
            {
                Clip = HeroineShowClips.FinishPose(i + 1),
                Icon = PoseIcons.Icon(i),
                IconBGColor = Colors[i],
                CharacterAngle = Angles[i],
            };
        }
        return new PoseFinishPoses { Name = "FinishPoses", Poses = poses };
    }
}
