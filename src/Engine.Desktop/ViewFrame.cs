using System.Numerics;
using Engine.Rendering;

namespace Engine.Desktop;

/// <summary>What the 3D passes share about this frame's view: the camera, its axes and how far the fog lets one see.</summary>
internal readonly struct ViewFrame
{
    public ViewFrame(Camera camera, RenderWorld world, int width, int height)
    {
        var transform = camera.Transform;
        Position = transform.Position;
        Right = transform.Right;
        Up = transform.Up;
        Forward = transform.Forward;
        Width = width;
        Height = height;
        FogDensity = world.Fog ? world.FogDensity : 0f;
        FogColor = world.FogColor;
        DrawDistance = world.DrawDistance(camera);
        ViewProjection = camera.WorldToCameraMatrix * camera.ProjectionMatrix * ZeroToOneDepthToGl;
    }

    /// <summary>The engine's clip depth runs 0..1; GL's runs -1..1.</summary>
    public static Matrix4x4 ZeroToOneDepthToGl { get; } = new(1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 2, 0, 0, 0, -1, 1);

    public Vector3 Position { get; }

    public Vector3 Right { get; }

    public Vector3 Up { get; }

    public Vector3 Forward { get; }

    public int Width { get; }

    public int Height { get; }

    public float FogDensity { get; }

    public Vector4 FogColor { get; }

    /// <summary>Nothing farther than this is drawn: the fog has hidden it.</summary>
    public float DrawDistance { get; }

    public Matrix4x4 ViewProjection { get; }

    /// <summary>How much of a colour at this point the fog lets through (1 = all).</summary>
    public float FogVisibility(Vector3 point)
    {
        var d = FogDensity * Vector3.Distance(point, Position);
        return MathF.Exp(-d * d);
    }

    /// <summary>Whether a box is close enough to be seen through the fog.</summary>
    public bool WithinDrawDistance(in Engine.Physics.Bounds bounds)
        => Vector3.Distance(bounds.Center, Position) - bounds.Extents.Length() <= DrawDistance;
}
