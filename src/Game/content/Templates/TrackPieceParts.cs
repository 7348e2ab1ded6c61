using Content.Figures;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>What the track piece templates are built of: trigger volumes, floor marks and solid ground under her feet.</summary>
internal static class TrackPieceParts
{
    /// <summary>The runway's width across the track (Z), and so the side of a square corner pad.</summary>
    public const float RUNWAY_WIDTH = 6f;

    /// <summary>The heroine's running speed, units per second, that lengths of ramps and hops are laid out for.</summary>
    public const float RUN_SPEED = 8f;

    /// <summary>How high a floor mark lies over the runway's top, so the two never fight in the depth buffer.</summary>
    public const float MARK_LIFT = 0.02f;

    private const float SLOPE_THICKNESS = 0.4f;
    // Of the box's own size: a hair over its top face, and a little past its ends so that joined surfaces leave no seam.
    private const float SURFACE_LIFT = 0.02f;
    private const float SURFACE_OVERLAP = 0.02f;
    private const int SURFACE_TEXTURE_SIZE = 64;
    private const float SURFACE_EDGE = 0.04f;

    /// <summary>A trigger box on <paramref name="obj"/>, from the floor up.</summary>
    public static BoxCollider Trigger(SceneObject obj, Vector3 center, Vector3 size)
    {
        var trigger = obj.AddComponent<BoxCollider>();
        trigger.Center = center;
        trigger.Size = size;
        trigger.IsTrigger = true;
        return trigger;
    }

    /// <summary>A trigger box across the whole runway, <paramref name="length"/> along the track about <paramref name="x"/>.</summary>
    public static BoxCollider TriggerAcross(SceneObject obj, float x, float length, float height = 3f) =>
        Trigger(obj, new Vector3(x, height / 2f, 0f), new Vector3(length, height, RUNWAY_WIDTH));

    /// <summary>A look that casts no blob shadow: flat marks on the runway, and structures too big for one.</summary>
    public static Transform Mark(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var mark = ItemShapes.Part(parent, name, mesh, material, position, scale);
        mark.GetComponent<MeshRenderer>()!.CastShadows = false;
        return mark;
    }

    /// <summary>
    /// A walking surface for a solid box's top: <paramref name="edge"/> lines along both sides over <paramref name="ground"/>,
    /// crossed by <paramref name="stripes"/> bands of <paramref name="stripe"/> along the track.
    /// </summary>
    public static Material Surface(string name, Vector4 edge, Vector4 ground, Vector4 stripe, float stripes)
    {
        var sprite = new Sprite(name, SURFACE_TEXTURE_SIZE, SURFACE_TEXTURE_SIZE, pixels => HeroinePaint.Fill(pixels, SURFACE_TEXTURE_SIZE, SURFACE_TEXTURE_SIZE,
            (u, v) => u < SURFACE_EDGE || u > 1f - SURFACE_EDGE ? edge : v < 0.5f ? stripe : ground));
        return new Material(name, Vector4.One) { MainTexture = sprite, TextureScale = new Vector2(1f, stripes) };
    }

    /// <summary>Lays <paramref name="surface"/> over the top face of a unit box sized by <paramref name="box"/>'s transform, <paramref name="inset"/> of its width in from each side.</summary>
    public static void Cover(Transform box, Material surface, float inset = 0f)
    {
        Mark(box, "Surface", TrackMeshes.FloorQuad, surface, new Vector3(0f, 0.5f + SURFACE_LIFT, 0f), new Vector3(1f + SURFACE_OVERLAP, 1f, 1f - (2f * inset)));
    }

    /// <summary>A solid box the heroine's ground probe finds, sized by its transform.</summary>
    public static BoxCollider Ground(SceneObject obj)
    {
        obj.Layer = TrackLayers.Ground;
        return obj.AddComponent<BoxCollider>();
    }

    /// <summary>
    /// Lays a solid board across the runway so that its top face runs through <paramref name="middle"/> (x, height) along
    /// the track, rising at <paramref name="angle"/> radians.
    /// </summary>
    public static void Slope(Transform board, Vector2 middle, float angle, float length)
    {
        var (sin, cos) = MathF.SinCos(angle);
        var down = new Vector2(sin, -cos) * (SLOPE_THICKNESS / 2f);
        board.LocalPosition = new Vector3(middle.X + down.X, middle.Y + down.Y, 0f);
        board.LocalRotation = Rotations.Euler(0f, 0f, angle * MathUtil.Rad2Deg);
        board.LocalScale = new Vector3(length, SLOPE_THICKNESS, RUNWAY_WIDTH);
    }
}
