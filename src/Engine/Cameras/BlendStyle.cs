namespace Engine.Cameras;

/// <summary>How a brain moves from one live virtual camera to the next.</summary>
public enum BlendStyle
{
    /// <summary>Jumps to the new camera at once.</summary>
    Cut,

    /// <summary>Starts and ends slowly (smoothstep).</summary>
    EaseInOut,

    Linear,
}
