using System.Numerics;
using Engine.Animation;
using Engine.Rendering;
using Engine.Resources;

/// <summary>A pose set; poses are indexed from 0 here.</summary>
public sealed class PoseFinishPoses : DataAsset
{
    /// <summary>How far she turns from the camera for a pose the set does not hold.</summary>
    public const float DEFAULT_ANGLE = 90f;

    public Pose[]? Poses { get; set; }

    public int PoseCount => Poses?.Length ?? 0;

    /// <summary>Whether the set lacks entry <paramref name="num"/>; an empty set lacks every entry.</summary>
    public bool PoseIsInvalid(int num) => Poses is not { Length: > 0 } poses || num < 0 || poses.Length < num + 1;

    /// <summary>The heroine's clip for the pose, or none past the end of the set.</summary>
    public AnimationClip? GetClip(int num) => At(num)?.Clip;

    /// <summary>The pose's icon, or none past the end of the set.</summary>
    public Sprite? GetIcon(int num) => At(num)?.Icon;

    /// <summary>Her turn away from the camera in the pose, 90 degrees past the end of the set.</summary>
    public float GetAngle(int num) => At(num)?.CharacterAngle ?? DEFAULT_ANGLE;

    /// <summary>The pose's icon background, white past the end of the set.</summary>
    public Vector4 GetBGColor(int num) => At(num)?.IconBGColor ?? Vector4.One;

    private Pose? At(int num) => PoseIsInvalid(num) ? null : Poses![num];
}
