using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The horizon of each location: a ring of low-poly shapes far round the camera (a <see cref="HorizonView"/> keeps
/// it there), in colours near the fog's, on materials the fog veils less, so that they read as distant shapes
/// through the haze: the tutorial's soft hills, the beach's islands over the sea, the city's skyline, the
/// garden's hills with round trees and the snow's mountains.
/// </summary>
public static class Horizons
{
    /// <summary>How far out the ring stands: well inside the distance the fog hides everything at.</summary>
    public const float RADIUS = 105f;

    // The share of the scene's fog in front of the ring.
    private const float FOG_SCALE = 0.55f;

    public static SceneObject Tutorial() => Hills("HorizonTutorial", 14, Far("Hill lavender", 0.72f, 0.74f, 0.9f), Far("Hill mint", 0.7f, 0.86f, 0.82f), null);

    public static SceneObject Garden() => Hills("HorizonGarden", 14, Far("Hill green", 0.36f, 0.66f, 0.36f), Far("Hill olive", 0.5f, 0.72f, 0.38f), Far("Tree crown", 0.22f, 0.5f, 0.28f));

    public static SceneObject Beach()
    {
        var shapes = new MergedParts();
        var sand = Far("Island sand", 0.95f, 0.86f, 0.62f);
        var green = Far("Island green", 0.3f, 0.62f, 0.42f);
        var sail = Far("Sail", 1f, 1f, 1f);
        for (var i = 0; i < 9; i++)
        {
            var at = Around((i * 40f) + 12f, RADIUS + ((i % 3) * 6f));
            var size = 16f + ((i * 7) % 12);
            shapes.Add(Meshes.Sphere, sand, new Vector3(0f, -1f, 0f), new Vector3(size * 1.6f, 4f, size), frame: at);
            shapes.Add(Meshes.Sphere, green, new Vector3(size * 0.1f, 1f, 0f), new Vector3(size * 0.9f, 5f + (i % 3), size * 0.6f), frame: at);
            if (i % 2 == 0)
            {
                var boat = Around((i * 40f) + 32f, RADIUS - 20f);
                shapes.Add(Meshes.Box, sand, new Vector3(0f, 0.4f, 0f), new Vector3(4f, 0.8f, 1.4f), frame: boat);
                shapes.Add(Meshes.Cone, sail, new Vector3(0f, 3.2f, 0f), new Vector3(3f, 4.8f, 0.3f), frame: boat);
            }
        }
        return Ring("HorizonBeach", shapes);
    }

    public static SceneObject City()
    {
        var shapes = new MergedParts();
        Material[] towers = [Far("Tower violet", 0.3f, 0.18f, 0.48f), Far("Tower indigo", 0.22f, 0.16f, 0.42f), Far("Tower plum", 0.4f, 0.2f, 0.5f)];
        Material[] windows = [Neon("Windows pink", 0.85f, 0.42f, 0.75f), Neon("Windows cyan", 0.42f, 0.8f, 0.9f), Neon("Windows gold", 0.9f, 0.75f, 0.42f)];
        const int count = 28;
        for (var i = 0; i < count; i++)
        {
            var at = Around(i * 360f / count, RADIUS + ((i * 5) % 14));
            var height = 9f + ((i * 13) % 16);
            var width = 6f + ((i * 3) % 5);
            shapes.Add(Meshes.Box, towers[i % towers.Length], new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width), frame: at);
            // Two thin lit columns of windows down the face toward the middle.
            foreach (var side in (ReadOnlySpan<float>)[-0.22f, 0.22f])
                shapes.Add(Meshes.Box, windows[i % windows.Length], new Vector3(side * width, height * 0.55f, width / 2f), new Vector3(width * 0.12f, height * 0.7f, 0.2f), frame: at);
        }
        return Ring("HorizonCity", shapes);
    }

    public static SceneObject Snow()
    {
        var shapes = new MergedParts();
        var rock = Far("Mountain", 0.56f, 0.64f, 0.8f);
        var shade = Far("Mountain far", 0.66f, 0.74f, 0.88f);
        var cap = Far("Mountain snow", 0.97f, 0.98f, 1f);
        const int count = 13;
        for (var i = 0; i < count; i++)
        {
            var at = Around(i * 360f / count, RADIUS + ((i % 2) * 8f));
            var height = 14f + ((i * 11) % 12);
            var width = 34f + ((i * 7) % 16);
            shapes.Add(Meshes.Cone, i % 2 == 0 ? rock : shade, new Vector3(0f, height / 2f, 0f), new Vector3(width, height, width * 0.8f), frame: at);
            // The cap is the top third of the same cone: same slope, so it sits flush.
            shapes.Add(Meshes.Cone, cap, new Vector3(0f, (height * (5f / 6f)) + 0.2f, 0f), new Vector3((width / 3f) + 0.4f, height / 3f, (width * 0.8f / 3f) + 0.4f), frame: at);
        }
        return Ring("HorizonSnow", shapes);
    }

    private static SceneObject Hills(string name, int count, Material hill, Material other, Material? trees)
    {
        var shapes = new MergedParts();
        for (var i = 0; i < count; i++)
        {
            var at = Around(i * 360f / count, RADIUS + ((i % 3) * 5f));
            var width = 40f + ((i * 9) % 18);
            var height = 6f + ((i * 5) % 6);
            shapes.Add(Meshes.Sphere, i % 2 == 0 ? hill : other, Vector3.Zero, new Vector3(width, height * 2f, width * 0.7f), frame: at);
            if (trees is null || i % 2 == 1)
                continue;
            shapes.Add(Meshes.Sphere, trees, new Vector3(0f, height + 1.2f, 0f), new Vector3(5f, 5f, 5f), frame: at);
        }
        return Ring(name, shapes);
    }

    // The ring's shapes in a few merged meshes: it stands all round, so it is drawn whole anyway.
    private static SceneObject Ring(string name, MergedParts shapes)
    {
        var root = SceneObject.CreateTemplate(name);
        root.AddComponent<HorizonView>();
        shapes.AddTo(root.Transform, "Shapes");
        return root;
    }

    // A place on the ring at a bearing (degrees from +X toward +Z), turned to face its middle.
    private static Matrix4x4 Around(float bearing, float radius)
    {
        var (sin, cos) = MathF.SinCos(bearing * MathF.PI / 180f);
        var place = new Vector3(cos * radius, 0f, sin * radius);
        return Matrix4x4.CreateFromQuaternion(Engine.Mathematics.Rotations.LookRotation(-place)) * Matrix4x4.CreateTranslation(place);
    }

    private static Material Far(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b)) { FogScale = FOG_SCALE };

    private static Material Neon(string name, float r, float g, float b) => new(name, HeroinePaint.Rgb(r, g, b)) { FogScale = FOG_SCALE, Unlit = true };
}
