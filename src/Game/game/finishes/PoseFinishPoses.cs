using System.Numerics;
using Engine.Rendering;
using Engine.Resources;

/// <summary>A pose set; poses are indexed from 0 here.</summary>
public sealed class PoseFinishPoses : DataAsset
{
    public Pose[]? Poses { get; set; }

    /// <summary>The pose's icon, or none past the end of the set.</summary>
    public Sprite? GetIcon(int num) => At(num)?.Icon;

    /// <summary>The pose's icon background, white past the end of the set.</summary>
    public Vector4 GetBGColor(int num) => At(num)?.IconBGColor ?? Vector4.One;

    private Pose? At(int num) => Poses is not null && num >= 0 && num < Poses.Length ? Poses[num] : null;
}
