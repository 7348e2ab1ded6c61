using Engine.Mathematics;

namespace Engine.Cameras;

/// <summary>A brain's move from one pose to a newly live virtual camera, which keeps being followed while it moves.</summary>
public sealed class CameraBlend
{
    private readonly CameraState _fromSnapshot;
    private readonly CameraBlendDefinition _definition;

    internal CameraBlend(VirtualCamera? from, in CameraState fromSnapshot, VirtualCamera to, CameraBlendDefinition definition)
    {
        From = from;
        _fromSnapshot = fromSnapshot;
        To = to;
        _definition = definition;
    }

    /// <summary>The camera blended from; none when the blend started from the middle of another blend.</summary>
    public VirtualCamera? From { get; }

    public VirtualCamera To { get; }

    public BlendStyle Style => _definition.Style;

    /// <summary>Seconds the whole blend lasts.</summary>
    public float Duration => _definition.Duration;

    /// <summary>Seconds of the blend done so far.</summary>
    public float TimeInBlend { get; private set; }

    /// <summary>Share of the duration done, 0 to 1.</summary>
    public float Progress => MathUtil.Clamp01(TimeInBlend / Duration);

    /// <summary>How far the pose has moved toward <see cref="To"/>, after the style's easing.</summary>
    public float Weight => _definition.Weight(Progress);

    public bool IsComplete => TimeInBlend >= Duration;

    /// <summary>The blended pose; the camera blended from keeps its last pose once it stops updating.</summary>
    public CameraState State => CameraState.Lerp(From?.State ?? _fromSnapshot, To.State, Weight);

    internal void Advance(float deltaTime) => TimeInBlend = MathF.Min(Duration, TimeInBlend + deltaTime);
}
