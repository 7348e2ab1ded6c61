using System.Numerics;

namespace Engine.Rendering;

/// <summary>One live particle; positions are in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>Diameter in world units, after the size over lifetime.</summary>
    public float Size { get; internal set; }

    /// <summary>RGBA, after the colour over lifetime.</summary>
    public Vector4 Color { get; internal set; }

    /// <summary>Seconds since it was emitted.</summary>
    public float Age { get; internal set; }

    public float Lifetime { get; internal set; }

    internal float StartSize { get; set; }

    internal Vector4 StartColor { get; set; }
}
