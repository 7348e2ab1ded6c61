using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>The shape and length of a blend between two virtual cameras.</summary>
public readonly record struct CameraBlendDefinition(BlendStyle Style, float Duration)
{
    /// <summary>A cut, or a blend too short to show.</summary>
    public bool IsCut => Style == BlendStyle.Cut || Duration <= 0f;

    /// <summary>How far the pose has moved toward the new camera at a linear progress in [0, 1].</summary>
    public float Weight(float progress) => Style switch
    {
        BlendStyle.Cut => 1f,
        BlendStyle.EaseInOut => MathUtil.SmoothStep(0f, 1f, progress),
        _ => MathUtil.Clamp01(progress),
    };
}
