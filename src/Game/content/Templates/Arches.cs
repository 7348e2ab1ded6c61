using System.Numerics;
using Content.Figures;
using Engine.Core;
using Engine.Rendering;

namespace Content.Templates;

/// <summary>
/// The arches over the runway at the start and at the finish of every level: two posts, a beam high over the
/// camera's path with a row of bulbs, and a banner under it, plain in the location's colour at the start,
/// checkered at the finish. Built for a runway of <see cref="SPAN"/> across; origin on the ground at the middle,
/// +X along the track. Nothing collides.
/// </summary>
public static class Arches
{
    /// <summary>The width between the posts.</summary>
    public const float SPAN = 10f;

    /// <summary>The name of the banner, whose material the runway gives the location's accent.</summary>
    public const string BANNER = "Banner";

    private const float POST = 0.5f;
    private const float HEIGHT = 8.4f;
    private const float BEAM = 0.7f;
    private const float BANNER_HEIGHT = 1f;
    private const int BULBS = 9;
    private const int CHECKS = 10;

    private static readonly Material Post = new("Arch post", HeroinePaint.Rgb(0.97f, 0.96f, 0.98f));
    private static readonly Material Gold = new("Arch gold", HeroinePaint.Rgb(1f, 0.78f, 0.25f));
    private static readonly Material Bulb = new("Arch bulb", HeroinePaint.Rgb(1f, 0.96f, 0.75f)) { Unlit = true };
    private static readonly Material Dark = new("Arch check dark", HeroinePaint.Rgb(0.14f, 0.13f, 0.18f));
    private static readonly Material Light = new("Arch check light", HeroinePaint.Rgb(1f, 1f, 1f));
    private static readonly Material Plain = new("Arch banner", HeroinePaint.Rgb(1f, 0.55f, 0.75f)) { Unlit = true };

    public static SceneObject Start()
    {
        var root = Frame("StartArch");
        Part(root.Transform, BANNER, Meshes.Box, Plain, new Vector3(0f, BannerY, 0f), new Vector3(0.14f, BANNER_HEIGHT, SPAN - 0.4f));
        return root;
    }

    public static SceneObject Finish()
    {
        var root = Frame("FinishArch");
        var checks = new MergedParts();
        var width = (SPAN - 0.4f) / CHECKS;
        for (var row = 0; row < 2; row++)
        {
            for (var i = 0; i < CHECKS; i++)
            {
                var z = (-(SPAN - 0.4f) / 2f) + ((i + 0.5f) * width);
                var y = BannerY + ((row - 0.5f) * BANNER_HEIGHT / 2f);
                checks.Add(Meshes.Box, (i + row) % 2 == 0 ? Dark : Light, new Vector3(0f, y, z), new Vector3(0.14f, BANNER_HEIGHT / 2f, width));
            }
        }
        checks.AddTo(root.Transform, BANNER);
        return root;
    }

    private static float BannerY => HEIGHT - BEAM - (BANNER_HEIGHT / 2f) - 0.1f;

    private static SceneObject Frame(string name)
    {
        var root = SceneObject.CreateTemplate(name);
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var z = side * ((SPAN / 2f) + (POST / 2f));
            Part(root.Transform, "Post", Meshes.Box, Post, new Vector3(0f, HEIGHT / 2f, z), new Vector3(POST, HEIGHT, POST));
            Part(root.Transform, "Foot", Meshes.Box, Gold, new Vector3(0f, 0.2f, z), new Vector3(POST + 0.25f, 0.4f, POST + 0.25f));
            Part(root.Transform, "Cap", Meshes.Sphere, Gold, new Vector3(0f, HEIGHT + 0.35f, z), new Vector3(0.7f, 0.7f, 0.7f));
        }
        Part(root.Transform, "Beam", Meshes.Box, Post, new Vector3(0f, HEIGHT - (BEAM / 2f), 0f), new Vector3(BEAM, BEAM, SPAN + (2f * POST)));
        var bulbs = new MergedParts();
        for (var i = 0; i < BULBS; i++)
        {
            var z = (-SPAN / 2f) + ((i + 0.5f) * SPAN / BULBS);
            bulbs.Add(Meshes.Box, Bulb, new Vector3(-(BEAM / 2f) - 0.02f, HEIGHT - (BEAM / 2f), z), new Vector3(0.08f, 0.22f, 0.22f));
        }
        bulbs.AddTo(root.Transform, "Bulbs");
        return root;
    }

    private static void Part(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3 scale)
        => ItemShapes.Part(parent, name, mesh, material, position, scale).GetComponent<MeshRenderer>()!.CastShadows = false;
}
