/*
 * Builds the runway, its edges, the ground and the lamps out of scaled basic meshes. Build lays
 * everything out and calls Lamp for each lamp, and both go through Shape, which creates one object
 * with a renderer. The runway's top lies at height 0, where HeroineStage places the heroine.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;

namespace HeroineScene;

/// <summary>A straight pastel runway along +X with white edges, on a darker ground, with lamps beside it.</summary>
internal static class TestRunway
{
    /// <summary>
    /// With the length of 230 the runway spans X -30 to 200, so there is track behind her start at
    /// 0.
    /// </summary>
    public const float Start = -30f;
    public const float Length = 230f;
    public const float Width = 6f;

    private const float Thickness = 0.4f;
    private const float EdgeWidth = 0.12f;
    private const float EdgeHeight = 0.04f;
    /// <summary>
    /// Less than the runway's thickness of 0.4, so the slab reaches slightly below the ground and
    /// no gap shows under it.
    /// </summary>
    private const float GroundDrop = 0.35f;
    private const float GroundScale = 40f;
    private const float LampSpacing = 16f;
    private const float LampFirst = 6f;
    /// <summary>
    /// An upper limit, not a position: from 6 in steps of 16 the last pair stands at 134, making
    /// nine pairs.
    /// </summary>
    private const float LampLast = 140f;
    private const float LampSide = Width / 2f + 1.2f;
    private const float LampHeight = 3.2f;
    private const float LampPostWidth = 0.12f;
    private const float LampHeadSize = 0.45f;

    private static readonly Material Runway = new("TestRunway", new Vector4(0.97f, 0.80f, 0.87f, 1f));
    private static readonly Material Edge = new("TestRunwayEdge", Vector4.One);
    private static readonly Material Ground = new("TestGround", new Vector4(0.50f, 0.56f, 0.66f, 1f));
    private static readonly Material Post = new("TestLampPost", new Vector4(0.35f, 0.36f, 0.42f, 1f));
    private static readonly Material Head = new("TestLampHead", new Vector4(1f, 0.93f, 0.72f, 1f)) { Unlit = true };

    public static void Build()
    {
        var middle = Start + (Length / 2f);
        // Centring the box half its thickness down puts its top at height 0.
        var runway = Shape("Runway", Meshes.Box, Runway, new Vector3(middle, -Thickness / 2f, 0f), new Vector3(Length, Thickness, Width));
        // Shape adds only a renderer, so the layer and collider are set here, for the runway
        // alone.
        runway.Layer = TrackLayers.Ground;
        runway.AddComponent<BoxCollider>();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            // Gives 2.94 either way, so each strip's outer face is flush with the runway's side at
            // 3.
            var z = side * (Width - EdgeWidth) / 2f;
            Shape("Edge", Meshes.Box, Edge, new Vector3(middle, EdgeHeight / 2f, z), new Vector3(Length, EdgeHeight, EdgeWidth));
        }
        Shape("Ground", Meshes.Plane, Ground, new Vector3(middle, -GroundDrop, 0f), new Vector3(GroundScale, 1f, GroundScale));
        for (var x = LampFirst; x <= LampLast; x += LampSpacing)
        {
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                Lamp(new Vector3(x, 0f, side * LampSide));
        }
    }

    private static void Lamp(Vector3 foot)
    {
        Shape("LampPost", Meshes.Cylinder, Post, foot + new Vector3(0f, LampHeight / 2f, 0f), new Vector3(LampPostWidth, LampHeight, LampPostWidth));
        Shape("LampHead", Meshes.Sphere, Head, foot + new Vector3(0f, LampHeight, 0f), new Vector3(LampHeadSize));
    }

    private static SceneObject Shape(string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var shape = new SceneObject(name);
        shape.Transform.Position = position;
        shape.Transform.LocalScale = scale;
        var renderer = shape.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return shape;
    }
}
