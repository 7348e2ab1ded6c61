using System.Numerics;
using Engine.Animation;
using Engine.Rendering;

/// <summary>One pose of a pose set: the heroine's clip, its icon and how far she turns from the camera.</summary>
[Serializable]
public sealed class Pose
{
    public AnimationClip? Clip { get; set; }

    public Sprite? Icon { get; set; }

    /// <summary>Background colour of the icon, RGBA.</summary>
    public Vector4 IconBGColor { get; set; } = Vector4.One;

    /// <summary>Turn away from the camera while holding the pose, in degrees.</summary>
    public float CharacterAngle { get; set; } = 90f;
}
