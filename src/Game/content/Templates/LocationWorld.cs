using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The location's world round a laid-out runway: the bands along its sides, the small things strewn on the ground,
/// the sea round the beach's sand, the arches at the start and the finish, and the horizon. Nothing collides.
/// </summary>
internal static class LocationWorld
{
    /// <summary>The object that holds the bands and the strewn things.</summary>
    public const string DRESSING = "Ground dressing";

    /// <summary>The object that holds the start and the finish arch.</summary>
    public const string ARCHES = "Arches";

    /// <summary>Where along the track the start arch stands, from the runway's start.</summary>
    public const float START_ARCH_AT = 1f;

    /// <summary>How far before the runway's end the finish arch stands: she runs through it onto the finish, and the camera is past it when she stops there.</summary>
    public const float FINISH_ARCH_BEFORE = 16f;

    private const float STRIP_TOP = -0.09f;
    private const float STRIP_THICKNESS = 0.02f;
    private const float STRIP_STEP = 0.002f;

    // The strewn things keep this far out from the runway's side, and as far again at most, clear of the corners.
    private const float SCATTER_OUT = 3f;
    private const float SCATTER_SPREAD = 7f;
    private const float SCATTER_CORNER_CLEARANCE = 6f;

    private const float SEA_TOP = -0.3f;
    private const float SEA_REACH = 160f;
    private const float FOAM_WIDTH = 1.4f;

    private static readonly Material Foam = new("Foam", new Vector4(0.95f, 0.98f, 1f, 1f));

    public static void Lay(Transform root, Game.RunwayPath path, DecorationSet decoration, Func<string, SceneObject> templates, Vector3 groundMin, Vector3 groundMax)
    {
        var dressing = new SceneObject(DRESSING, root).Transform;
        Strips(dressing, path, decoration);
        Scatter(dressing, path, decoration, templates);
        if (decoration.Sea is { } sea)
            Sea(dressing, sea, groundMin, groundMax);
        ArchesOf(root, path, decoration, templates);
        var horizon = EngineObject.Instantiate(templates(decoration.Horizon), root);
        horizon.Name = "Horizon";
    }

    private static void Strips(Transform parent, Game.RunwayPath path, DecorationSet decoration)
    {
        var half = path.Width / 2f;
        for (var i = 0; i < path.SegmentCount; i++)
        {
            var (start, _) = path.SegmentStart(i);
            var length = path.Lengths[i];
            var centre = start + (path.Forward(i) * (length / 2f));
            for (var k = 0; k < decoration.Strips.Count; k++)
            {
                var strip = decoration.Strips[k];
                // Corner pads: a band runs on past the segment by its own reach out, so the bands meet round the corner.
                var reach = half + strip.Out + strip.Width;
                var extended = length + (i < path.SegmentCount - 1 ? reach : 0f) + (i > 0 ? reach : 0f);
                var shift = ((i > 0 ? -reach : 0f) + (i < path.SegmentCount - 1 ? reach : 0f)) / 2f;
                foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
                {
                    var across = side * (half + strip.Out + (strip.Width / 2f));
                    var at = centre + (path.Forward(i) * shift) + (path.Left(i) * across) + new Vector3(0f, STRIP_TOP + (k * STRIP_STEP), 0f);
                    Flat(parent, "Strip", Meshes.Box, strip.Material, at, path.Yaws[i], new Vector3(extended, STRIP_THICKNESS, strip.Width));
                }
            }
        }
    }

    // The location's strewn thing every few metres on alternate sides, at a spread that repeats irregularly.
    private static void Scatter(Transform parent, Game.RunwayPath path, DecorationSet decoration, Func<string, SceneObject> templates)
    {
        if (decoration.Scatter is not { } scatter)
            return;
        var template = templates(scatter);
        var half = path.Width / 2f;
        var index = 0;
        for (var distance = path.StartDistance - (2f * decoration.ScatterSpacing); distance <= path.EndDistance + decoration.ScatterSpacing; distance += decoration.ScatterSpacing, index++)
        {
            if (NearCorner(path, distance))
                continue;
            var side = index % 2 == 0 ? 1f : -1f;
            var spread = ((index * 37) % 11) / 10f;
            var at = path.PointAt(distance, side * (half + SCATTER_OUT + (spread * SCATTER_SPREAD)));
            var thing = EngineObject.Instantiate(template, parent);
            thing.Transform.LocalPosition = at;
            thing.Transform.LocalEulerAngles = new Vector3(0f, path.YawAt(distance) + ((index * 53) % 360), 0f);
        }
    }

    private static bool NearCorner(Game.RunwayPath path, float distance)
    {
        for (var i = 1; i < path.SegmentCount; i++)
        {
            if (MathF.Abs(distance - path.SegmentStart(i).Distance) < (path.Width / 2f) + SCATTER_CORNER_CLEARANCE)
                return true;
        }
        return false;
    }

    // Water out to the fog below the ground's top, and a band of foam round the ground's rim.
    private static void Sea(Transform parent, Material sea, Vector3 min, Vector3 max)
    {
        var centre = (min + max) / 2f;
        var size = max - min;
        Flat(parent, "Sea", Meshes.Box, sea, new Vector3(centre.X, SEA_TOP - 0.5f, centre.Z), 90f, new Vector3(size.X + (2f * SEA_REACH), 1f, size.Z + (2f * SEA_REACH)));
        var foamY = SEA_TOP + 0.01f;
        foreach (var z in (ReadOnlySpan<float>)[min.Z, max.Z])
            Flat(parent, "Foam", Meshes.Box, Foam, new Vector3(centre.X, foamY, z), 90f, new Vector3(size.X + FOAM_WIDTH, 0.02f, FOAM_WIDTH));
        foreach (var x in (ReadOnlySpan<float>)[min.X, max.X])
            Flat(parent, "Foam", Meshes.Box, Foam, new Vector3(x, foamY, centre.Z), 90f, new Vector3(FOAM_WIDTH, 0.02f, size.Z + FOAM_WIDTH));
    }

    // The start arch over her start, the finish arch just before the runway's end; both as wide as the runway needs.
    private static void ArchesOf(Transform root, Game.RunwayPath path, DecorationSet decoration, Func<string, SceneObject> templates)
    {
        var arches = new SceneObject(ARCHES, root).Transform;
        var widen = MathF.Max(1f, (path.Width + 2f) / Arches.SPAN);
        var start = Arch(arches, templates(ResourceCatalogue.Props.START_ARCH), path, path.StartDistance + START_ARCH_AT, widen);
        foreach (var renderer in start.GetComponentsInChildren<MeshRenderer>())
        {
            if (renderer.SceneObject.Name == Arches.BANNER)
                renderer.SharedMaterial = decoration.Accent;
        }
        Arch(arches, templates(ResourceCatalogue.Props.FINISH_ARCH), path, MathF.Max(path.StartDistance + START_ARCH_AT, path.EndDistance - FINISH_ARCH_BEFORE), widen);
    }

    private static SceneObject Arch(Transform parent, SceneObject template, Game.RunwayPath path, float distance, float widen)
    {
        var arch = EngineObject.Instantiate(template, parent);
        arch.Transform.LocalPosition = path.PointAt(distance, 0f);
        arch.Transform.LocalEulerAngles = new Vector3(0f, path.YawAt(distance) - 90f, 0f);
        arch.Transform.LocalScale = new Vector3(1f, 1f, widen);
        return arch;
    }

    private static void Flat(Transform parent, string name, Mesh mesh, Material material, Vector3 at, float yaw, Vector3 size)
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = at;
        part.Transform.LocalEulerAngles = new Vector3(0f, yaw - 90f, 0f);
        part.Transform.LocalScale = size;
        var renderer = part.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        renderer.CastShadows = false;
    }
}
